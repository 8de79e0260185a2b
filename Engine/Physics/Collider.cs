using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Lusoveld.Engine.Physics;

/// <summary>A shape that rays hit and bodies and characters bump into. It follows its node, and is on its node's layer.</summary>
// A collider is its own entry in its layer's bounding-box tree, so that placing a new one makes no second object.
public abstract class Collider : Component, IDynamicTreeProxy
{
    private protected Collider()
    {
    }

    /// <summary>Raised on a trigger when a character has come into it.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Raised on a trigger when a character has left it.</summary>
    public event Action<Collider>? TriggerExited;

    /// <summary>The middle of the shape, in the node's space.</summary>
    public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>A trigger stops nothing: it reports characters, and is met only by rays that ask for triggers.</summary>
    public bool IsTrigger { get; set; }

    public bool IsTerrain => this is TerrainCollider;

    /// <summary>The body on the same node, if there is one.</summary>
    public Body? Body { get; internal set; }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var box = GetSolid().GetBox();
            return Bounds.FromMinMax(box.Min, box.Max);
        }
    }

    /// <summary>The shape as the physics last placed it.</summary>
    internal Solid Solid;

    /// <summary>The layer whose tree holds this collider, or -1.</summary>
    internal int EntryLayer { get; set; } = -1;

    /// <summary>The box that the tree holds for this collider, which may be grown beyond the shape.</summary>
    internal JBoundingBox EntryBox { get; set; }

    /// <summary>Tells this collider's contacts from all others.</summary>
    internal ulong Id => field != 0 ? field : field = Jitter2.World.RequestId();

    internal bool IsStale { get; set; }

    private protected Vector3 WorldCenter => Node.TransformPoint(Center);

    int IPartitionedSetIndex.SetIndex { get; set; } = -1;

    int IDynamicTreeProxy.NodePtr { get; set; }

    JVector IDynamicTreeProxy.Velocity => default;

    JBoundingBox IDynamicTreeProxy.WorldBoundingBox => EntryBox;

    internal void Reshape() => Solid = GetSolid();

    /// <summary>The shape where its node now is.</summary>
    internal abstract Solid GetSolid();

    internal virtual bool CastRay(Vector3 origin, Vector3 direction, float length, out RayHit hit)
    {
        var isHit = SolidRays.Cast(Solid, origin, direction, out var distance, out var normal) && distance <= length;
        hit = isHit ? new RayHit(this, origin + direction * distance, normal, distance) : default;
        return isHit;
    }

    internal virtual bool Overlaps(in Solid other) => Gap.Between(other, Solid).Width <= 0f;

    internal void RaiseEntered(Collider visitor) => TriggerEntered?.Invoke(visitor);

    internal void RaiseExited(Collider visitor) => TriggerExited?.Invoke(visitor);

    internal override void OnPoseChanged()
    {
        if (IsActiveAndEnabled && Body is not { IsPlacingNode: true }) PhysicsWorld.Colliders.NoteChanged(this);
    }

    internal override void OnLayerChanged() => OnPoseChanged();

    protected override void OnCreate() => Node.Get<Body>()?.Adopt(this);

    protected override void OnEnable() => PhysicsWorld.Colliders.NoteChanged(this);

    protected override void OnDisable() => PhysicsWorld.Colliders.NoteChanged(this);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        OnPoseChanged();
    }
}
