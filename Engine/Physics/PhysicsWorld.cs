namespace Lusoveld.Engine.Physics;

/// <summary>Everything solid in the loaded scenes: which layers meet, the stepping of bodies, and questions about what is where.</summary>
public static partial class PhysicsWorld
{
    private static readonly ProfileMarker StepMarker = ProfileMarker.Named("Physics.Step");
    private static readonly int[] ignoredLayers = new int[32];
    private static BodySimulation? simulation;

    internal static ColliderIndex Colliders { get; private set; } = new();

    internal static BodySimulation Simulation => simulation ??= new BodySimulation(Colliders);

    /// <summary>Lets bodies and characters of either layer pass through the other. All layers meet unless told so.</summary>
    public static void SeparateLayers(int first, int second)
    {
        ignoredLayers[first] |= 1 << second;
        ignoredLayers[second] |= 1 << first;
    }

    /// <summary>
    /// Makes room on a layer for this many colliders at once, as a layer that grows in play copies all that it holds. Each place costs
    /// about 140 bytes. A layer that holds colliders already is left as it is.
    /// </summary>
    public static void ReserveColliders(int layer, int count) => Colliders.Reserve(layer, count);

    internal static int GetCollidingLayers(int layer) => ~ignoredLayers[layer];

    internal static void Reset()
    {
        simulation?.Dispose();
        simulation = null;
        Colliders = new ColliderIndex();
        Array.Clear(ignoredLayers);
    }

    internal static void Step(float deltaTime)
    {
        using var timing = StepMarker.Measure();
        Colliders.Refresh();
        simulation?.Step(deltaTime);
    }

    /// <summary>Shows the bodies at a share of the way through their last step.</summary>
    internal static void Interpolate(float share) => simulation?.Interpolate(share);
}
