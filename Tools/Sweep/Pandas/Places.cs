using Lusoveld.Engine.Physics;

namespace Lusoveld.Tools.Sweep.Pandas;

/// <summary>Finds the places of a running game where the pandas of a stretch are set down.</summary>
internal sealed class Places(GameDriver game, Vector3 yard)
{
    /// <summary>Metres from the edge of the water or the rock to where the pandas are set down.</summary>
    private const float Beside = 1.2f;
    private const float Probe = 0.25f;
    private const float WadingHeight = 0.5f;

    private IEnumerable<Node> Named(string name) =>
        game.Root.Node.Scene.Roots.SelectMany(root => Descendants(root)).Where(node => node.Name == name);

    /// <summary>The yard itself when the map has no such place.</summary>
    public Vector3 Find(EPandaPlace place) => place switch
    {
        EPandaPlace.Pool or EPandaPlace.Shallows => Named("Deep Water").Select(ByThePool).FirstOrDefault(yard),
        EPandaPlace.Boulder => Named("Boulder").MinBy(boulder => Vector3.FlatDistance(boulder.Position, yard)) is { } rock ? ByTheRock(rock) : yard,
        _ => yard,
    };

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);

    /// <summary>From the middle of the pool toward the yard, until the water is shallow enough to wade.</summary>
    private Vector3 ByThePool(Node water)
    {
        var toYard = (yard - water.Position).Flat.Normalized;
        var point = water.Position;
        for (var i = 0; i < 400 && IsDeep(point); i++) point += toYard * Probe;
        return OnGround(point + toYard * Beside);
    }

    private Vector3 ByTheRock(Node rock)
    {
        var bounds = rock.Get<HullCollider>()!.Bounds;
        var toYard = (yard - bounds.Center).Flat.Normalized;
        return OnGround(bounds.Center + toYard * (MathF.Max(bounds.Extents.X, bounds.Extents.Z) + Beside));
    }

    private bool IsDeep(Vector3 point) => PhysicsWorld.TouchesSphere(OnGround(point) + Vector3.Up * WadingHeight, 0.01f, LayerMask.Of(GameLayers.DeepWater));

    private static Vector3 OnGround(Vector3 point) =>
        PhysicsWorld.CastRay(point with { Y = 100f }, Vector3.Down, 200f, LayerMask.Of(GameLayers.Terrain), out var ground) ? ground.Point : point;
}
