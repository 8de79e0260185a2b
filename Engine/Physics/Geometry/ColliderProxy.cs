using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Lusoveld.Engine.Physics;

/// <summary>A collider's entry in its layer's bounding-box tree.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    public Collider Collider => collider;

    /// <summary>The layer whose tree holds this entry, or -1.</summary>
    public int Layer { get; set; } = -1;

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }

    public JVector Velocity => default;

    public JBoundingBox WorldBoundingBox { get; set; }
}
