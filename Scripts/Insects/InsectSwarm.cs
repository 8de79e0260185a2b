/*
 * Keeps one kind of insect in an array of slots that are reused rather than reallocated. Tick
 * refreshes the density and the wanted count, then takes each active slot through fading, the
 * threat check, its state and, while the world's shared budget lasts, a decision; last it may try
 * to spawn. An insect that leaves fades out first and gives up its slot when its presence reaches
 * zero, so ActiveCount covers leavers and leavingCount tells how many of them there are. Scare
 * starts the same flight from outside Tick. The world's frame values and threats must be set
 * before Tick, and Dispose releases the instance buffer.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Insects;

/// <summary>All insects of one kind: a fixed pool of them that wander, hover, perch and flee around the camera.</summary>
public sealed partial class InsectSwarm : IDisposable
{
    /// <summary>
    /// Cosine of the view cone's half angle; 0.3 takes in about 72.5 degrees to either side of the
    /// camera's forward.
    /// </summary>
    private const float ViewCosine = 0.3f;
    /// <summary>
    /// Keeps the division in TickPresence finite when the fade time is zero.
    /// </summary>
    private const float MinFadeTime = 0.01f;

    private readonly InsectTypeSettings type;
    private readonly Insect[] insects;
    private int leavingCount;

    private InsectSwarm(InsectTypeSettings type)
    {
        this.type = type;
        // A MaxCount of zero or less still gets one slot. The array has to exist before the next
        // lines, because Capacity reads its length.
        insects = new Insect[Math.Max(1, type.MaxCount)];
        instances = new InstanceData[Capacity];
        instanceBuffer = new RecordBuffer(Capacity, InstanceData.Stride);
        properties.SetBuffer(InstancesProperty, instanceBuffer);
        if (type.Material is not null)
            Graphics.Prepare(new DrawCall(type.Mesh, type.Material) { CastsShadows = false });
    }

    internal enum EState : byte
    {
        Fly,
        Approach,
        Perched,
        Flee,
    }

    public InsectTypeSettings Type => type;
    public int Capacity => insects.Length;

    /// <summary>Counts those that are fading out too.</summary>
    public int ActiveCount { get; private set; }

    internal ReadOnlySpan<Insect> Insects => insects;

    /// <summary>
    /// Leavers don't count towards the target, so a successor can be tried while they fade: 40
    /// active with 5 leaving count as 35.
    /// </summary>
    private int StayingCount => ActiveCount - leavingCount;

    /// <summary>
    /// The constructor is private, so this check is what lets drawing rely on a mesh and a
    /// material.
    /// </summary>
    public static InsectSwarm Create(InsectTypeSettings type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type is { Mesh: not null, Material: not null }
            ? new InsectSwarm(type)
            : throw new ArgumentException($"Insect type '{type.Insect}' has no mesh or no material.");
    }

    public static bool IsStanding(InsectWorld world, StalkHandle stalk) => !world.Field.IsCut(stalk) && !world.Field.IsRemoved(stalk);

    /// <summary>
    /// Comparing with the cosine times the distance saves normalising: a point 10 m away is in view
    /// when more than 3 m of that lies along CameraForward, which must have unit length. Closer
    /// than 1 cm the direction means little, so the point counts as seen.
    /// </summary>
    public static bool IsInView(InsectWorld world, Vector3 point)
    {
        var away = point - world.CameraPosition;
        var distance = away.Length();
        return distance < 0.01f || Vector3.Dot(away, world.CameraForward) > ViewCosine * distance;
    }

    public void Tick(InsectWorld world, float share)
    {
        RefreshDensity(world);
        var targetCount = GetTargetCount(share);

        // Each frame starts at another slot, so that the few decisions are shared out fairly.
        for (var i = 0; i < Capacity; i++)
        {
            // Taken by reference, as a copy of the struct would lose its changes. With 40 slots,
            // frame 83 starts at slot 3; a negative frame would give a negative index.
            ref var insect = ref insects[(world.Frame + i) % Capacity];
            if (!insect.IsActive || !TickPresence(world, ref insect)) continue;

            // Runs before TickState, so that a startled insect already flees in this frame. One in
            // flight is passed over, or its flight would start anew as long as the threat is near.
            if (insect.State != EState.Flee && TryGetThreat(world, insect.Position, out var threat)) StartFlee(world, ref insect, threat);
            TickState(world, ref insect);
            // The need is tested first, so an insect without one costs no budget. One that finds
            // the budget empty keeps its flag for a later frame.
            if (insect.NeedsDecision && world.TrySpendDecision()) Decide(world, ref insect, targetCount);
        }

        // At most one spawn is tried in a Tick, after this swarm's own insects have had their
        // claim on the budget.
        if (StayingCount < targetCount && world.TrySpendDecision()) TrySpawn(world, isPrewarm: false);
    }

    public void Scare(InsectWorld world, Vector3 position, float radius)
    {
        foreach (ref var insect in insects.AsSpan())
        {
            if (insect is { IsActive: true, State: not EState.Flee } && IsWithinReach(insect.Position, position, radius))
                StartFlee(world, ref insect, position);
        }
    }

    public void Dispose() => instanceBuffer.Dispose();

    /// <summary>
    /// Skittishness scales the radius: 1.5 turns a 4 m threat into one of 6 m. The edge itself
    /// counts as within reach.
    /// </summary>
    private bool IsWithinReach(Vector3 point, Vector3 threat, float radius) => Vector3.Distance(point, threat) <= radius * type.Skittishness;

    /// <summary>
    /// Returns the first threat in reach in the order they were added, which need not be the
    /// nearest.
    /// </summary>
    private bool TryGetThreat(InsectWorld world, Vector3 point, out Vector3 position)
    {
        for (var i = 0; i < world.ThreatCount; i++)
        {
            var threat = world.GetThreat(i);
            position = threat.AsVector3();
            if (IsWithinReach(point, position, threat.W)) return true;
        }

        position = default;
        return false;
    }

    /// <summary>Fades an insect in or out; false once it is gone.</summary>
    private bool TickPresence(InsectWorld world, ref Insect insect)
    {
        // The share of a whole fade that this frame covers: 0.03 s of a 1.5 s fade is 0.02.
        var step = world.DeltaTime / MathF.Max(type.FadeTime, MinFadeTime);
        if (!insect.IsLeaving)
        {
            insect.Presence = MathF.Min(1f, insect.Presence + step);
            // Measured on the level, so height above or below the camera doesn't count. The insect
            // is still ticked this frame and starts to fade in the next Tick.
            if (Vector2.Distance(insect.Position.XZ, world.CameraPosition.XZ) > world.Settings.DespawnRadius) StartLeaving(ref insect);
            return true;
        }

        insect.Presence -= step;
        if (insect.Presence > 0f) return true;

        // Both counts drop together, which leaves StayingCount as it was; it already fell when the
        // insect began to leave.
        insect.IsActive = false;
        ActiveCount--;
        leavingCount--;
        return false;
    }

    internal struct Insect
    {
        public bool IsActive;
        public bool IsLeaving;

        /// <summary>Fades from 0 to 1 as it appears, and back as it leaves.</summary>
        public float Presence;
        public bool NeedsDecision;
        public bool IsHovering;
        public bool HasStalk;
        public EState State;
        public uint Id;
        public StalkHandle Stalk;
        public Vector3 Position;
        public Vector3 Velocity;

        /// <summary>The point to reach; while fleeing, the direction.</summary>
        public Vector3 Target;
        public Vector3 Home;

        /// <summary>The perch as it lies when no wind bends the stalk.</summary>
        public Vector3 PerchBase;
        public float PerchHeight;
        public float PerchYaw;
        public float Yaw;
        public float Pitch;
        public float StateTimer;

        /// <summary>Seconds until it looks for a perch.</summary>
        public float FlightLeft;
        public float Scale;
        public float Phase;

        /// <summary>1 in flight, 0 at rest.</summary>
        public float Wings;
    }
}
