/*
 * Carries the state that swarms share in a frame: clock, camera, sway, lure, threats and a budget
 * of decisions. The owner sets the frame values, refills DecisionBudget and renews the threats
 * with ClearThreats and AddThreat before the swarms tick. Swarms then read the threats, pay for
 * decisions out of the one budget and draw from one random generator, so the order in which they
 * run affects what each gets. Ground and water queries go through here too.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;
using Lusoveld.Water;

namespace Lusoveld.Insects;

/// <summary>What every swarm reads in a frame, and the one generator that they all draw from.</summary>
public sealed class InsectWorld(InsectSettings settings, BambooFieldManager fieldManager, InsectHabitatMap habitat, StreamWater? stream, uint seed)
{
    /// <summary>
    /// Size of the fixed threat array; AddThreat drops what comes after the sixteenth.
    /// </summary>
    private const int MaxThreats = 16;
    /// <summary>
    /// Rays start this far above the field's lowest point and run twice as far, so they cover 1000
    /// m above it and 1000 m below.
    /// </summary>
    private const float RayHeight = 1000f;

    private readonly Vector4[] threats = new Vector4[MaxThreats];
    /// <summary>
    /// An empty mask falls back to the field's own. It is chosen once at construction, when the
    /// field data must already be loaded.
    /// </summary>
    private readonly LayerMask groundMask = settings.GroundMask.IsEmpty ? fieldManager.FieldData!.Settings.groundMask : settings.GroundMask;
    private readonly float rayTop = fieldManager.FieldData!.Min.Y + RayHeight;
    /// <summary>
    /// A xorshift generator with a state of zero would yield nothing but zeros, so seed 0 becomes
    /// 1.
    /// </summary>
    private XorShift32 random = new(Math.Max(seed, 1));

    public InsectSettings Settings => settings;
    public BambooFieldManager FieldManager => fieldManager;
    public BambooField Field => fieldManager.Field!;
    public BambooFieldSettings FieldSettings => fieldManager.FieldData!.Settings;
    public InsectHabitatMap Habitat => habitat;
    public List<StalkHandle> StalkBuffer { get; } = [];
    public float SizeMultiplier { get; init; } = 1f;

    public float DeltaTime { get; set; }
    public float Time { get; set; }
    public int Frame { get; set; }
    public Vector3 CameraPosition { get; set; }
    public Vector3 CameraForward { get; set; }
    public StalkSway Sway { get; set; }
    public StalkWindBoost WindBoost { get; set; }

    /// <summary>The point that draws glowing insects, and in w how strongly.</summary>
    public Vector4 Lure { get; set; }

    /// <summary>The inner and outer radius of the ring that they keep to around the lure.</summary>
    public Vector2 LureRing { get; set; }
    public int DecisionBudget { get; set; }
    public int ThreatCount { get; private set; }

    public float NextValue() => random.NextLowFloat();

    public float NextRange(FloatRange range) => range.At(NextValue());

    /// <summary>A level direction, as (x, z).</summary>
    public Vector2 NextDirection() => DirectionAt(NextValue() * MathF.Tau);

    /// <summary>
    /// 0 gives (1, 0) and a quarter turn gives (0, 1); the second component is meant for z.
    /// </summary>
    public static Vector2 DirectionAt(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>
    /// A refusal leaves the budget at its value, so callers can simply ask again in a later frame.
    /// </summary>
    public bool TrySpendDecision()
    {
        if (DecisionBudget <= 0) return false;
        DecisionBudget--;
        return true;
    }

    /// <summary>
    /// Resets the count alone. Old entries stay in the array, so GetThreat is to be called with
    /// indices below ThreatCount.
    /// </summary>
    public void ClearThreats() => ThreatCount = 0;

    public void AddThreat(Vector3 position, float radius)
    {
        if (radius > 0f && ThreatCount < MaxThreats) threats[ThreatCount++] = new Vector4(position, radius);
    }

    /// <summary>Its position, and in w its radius.</summary>
    public Vector4 GetThreat(int index) => threats[index];

    /// <summary>
    /// The height means something only when this returns true.
    /// </summary>
    public bool TryGetGround(float x, float z, out float height)
    {
        var isFound = PhysicsWorld.CastRay(new Vector3(x, rayTop, z), Vector3.Down, 2f * RayHeight, groundMask, out var hit);
        height = hit.Point.Y;
        return isFound;
    }

    /// <summary>
    /// Asks the stream about the point on the ground, so the height must be the ground's and not
    /// the insect's. Without a stream nothing is under water.
    /// </summary>
    public bool IsUnderWater(float x, float groundHeight, float z) => stream is not null && stream.TryGetWater(new Vector3(x, groundHeight, z), out _);
}
