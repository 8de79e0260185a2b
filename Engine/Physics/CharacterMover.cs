namespace Lusoveld.Engine.Physics;

/// <summary>
/// An upright capsule that is walked about by <see cref="Move"/>: it slides along walls, climbs steps, keeps to the ground downhill
/// and stands still on any slope it can walk. Its node's origin is at its feet, so its centre is half its height up.
/// </summary>
public sealed partial class CharacterMover : CapsuleCollider
{
    /// <summary>A move goes in strides of this share of the radius, too short to reach the far side of the thinnest wall.</summary>
    private const float StrideShare = 0.5f;

    private const int MaxStrides = 256;

    /// <summary>A move that goes down by less than this, in metres, is meant to stay level and does not follow the ground.</summary>
    private const float MinDownwardPress = 0.00002f;

    private readonly List<Collider> nearby = [];
    private List<Collider> triggers = [];
    private List<Collider> triggersBefore = [];
    private Vector3 feet;

    /// <summary>The level part of the stride being taken.</summary>
    private Vector3 strideAcross;

    /// <summary>How far the stride being taken goes down, less what the body has slid back up along steep faces.</summary>
    private float strideDrop;

    /// <summary>Whether the move being made may climb the edges it meets.</summary>
    private bool climbsEdges = true;

    /// <summary>The highest step climbed, in metres.</summary>
    public float StepHeight { get; set; } = 0.35f;

    /// <summary>The steepest slope walked up, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Layers that the character passes through for now.</summary>
    public LayerMask ExcludedLayers { get; set; }

    /// <summary>The layers whose solids stand in the character's way, less those it passes through for now.</summary>
    public LayerMask BlockingLayers => PhysicsWorld.GetCollidingLayers(Node.Layer) & ~ExcludedLayers.Bits;

    /// <summary>Whether the last move ended on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Whether the last move was stopped by something overhead.</summary>
    public bool HitCeiling { get; private set; }

    private float MinFloorNormalY => MathF.Cos(float.DegreesToRadians(SlopeLimit));

    private Solid Shape => ShapeAt(feet);

    /// <param name="motion">The move, its rise or drop included.</param>
    /// <param name="followsGroundDown">
    /// Whether a grounded character that the move leaves in the air sinks onto a floor within reach; a caller that has already set
    /// the drop onto the ground it follows, through floors the character passes, says no, or it would sink through them.
    /// </param>
    /// <param name="climbsEdges">
    /// Whether the move may roll the character's foot up over an edge it meets; a caller that only puts back a character that is
    /// falling says no, or it would lift it onto the rim of a face too steep for it to stand on.
    /// </param>
    public void Move(Vector3 motion, bool followsGroundDown = true, bool climbsEdges = true)
    {
        if (!IsActiveAndEnabled) return;

        feet = Node.Position;
        HitCeiling = false;
        this.climbsEdges = climbsEdges;
        GatherNearby(motion);

        var wasGrounded = IsGrounded;
        var across = motion.Flat;
        var isOnFloor = Travel(across, motion.Y);
        if (!isOnFloor && followsGroundDown && wasGrounded && motion.Y < -MinDownwardPress) isOnFloor = FollowGroundDown(MathF.Max(StepHeight, across.Length()));

        IsGrounded = isOnFloor && motion.Y <= 0f;
        Node.Position = feet;
    }

    /// <summary>
    /// The level way that a move would take the body, were it to pass through only these layers; nothing is moved. It tells what the
    /// body would be pushed out of, if it stood where it is now with those layers solid again.
    /// </summary>
    public Vector3 PreviewMove(Vector3 motion, LayerMask excludedLayers) => PreviewMove(Node.Position, motion, excludedLayers);

    /// <summary>The same, for the body stood at other feet, as where a way out of something would take it.</summary>
    public Vector3 PreviewMove(Vector3 from, Vector3 motion, LayerMask excludedLayers)
    {
        if (!IsActiveAndEnabled) return Vector3.Zero;

        var (excludedBefore, hitCeilingBefore) = (ExcludedLayers, HitCeiling);
        ExcludedLayers = excludedLayers;
        feet = from;
        climbsEdges = true;
        GatherNearby(motion);
        Travel(motion.Flat, motion.Y);
        (ExcludedLayers, HitCeiling) = (excludedBefore, hitCeilingBefore);
        return (feet - from).Flat;
    }

    protected override void OnPhysicsStep()
    {
        (triggers, triggersBefore) = (triggersBefore, triggers);
        triggers.Clear();
        var shape = GetSolid();
        foreach (var collider in PhysicsWorld.Colliders.Near(shape.GetBox(), PhysicsWorld.GetCollidingLayers(Node.Layer)))
        {
            if (collider.IsTrigger && collider.Overlaps(shape)) triggers.Add(collider);
        }

        foreach (var trigger in triggersBefore)
        {
            if (trigger.IsActiveAndEnabled && !triggers.Contains(trigger)) trigger.RaiseExited(this);
        }

        foreach (var trigger in triggers)
        {
            if (!triggersBefore.Contains(trigger)) trigger.RaiseEntered(this);
        }
    }

    private void GatherNearby(Vector3 motion)
    {
        nearby.Clear();
        var reach = 2f * motion.Length() + StepHeight + Radius;
        foreach (var collider in PhysicsWorld.Colliders.Near(Shape.GetBox(reach), BlockingLayers.Bits))
        {
            if (collider != this && !collider.IsTrigger) nearby.Add(collider);
        }
    }

    private Solid ShapeAt(Vector3 at) => Solid.Capsule(at + new Vector3(0f, Height * 0.5f, 0f), Quaternion.Identity, Radius, Height);

    /// <summary>Returns whether the character ends on a floor.</summary>
    private bool Travel(Vector3 across, float rise)
    {
        var length = MathF.Sqrt(across.LengthSquared() + rise * rise);
        var strides = Math.Clamp((int)MathF.Ceiling(length / (Radius * StrideShare)), 1, MaxStrides);
        var isOnFloor = false;
        for (var i = 0; i < strides; i++)
        {
            isOnFloor = Stride(AvoidSteepGround(across / strides), rise / strides);
        }

        return isOnFloor;
    }

    /// <summary>Sinks straight onto a floor within reach, or stays in the air when there is none.</summary>
    private bool FollowGroundDown(float reach)
    {
        // A way down that shoves the body aside runs down a steep side, which is no floor: the body falls from here instead.
        var start = feet;
        if (Travel(Vector3.Zero, -reach) && (feet - start).Flat.LengthSquared() < Slack * Slack) return true;

        feet = start;
        return false;
    }
}
