using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Lusoveld.Engine.Physics;

/// <summary>Holds a place in a bounding-box tree for a moment, so that the tree grows its arrays before it is needed.</summary>
internal sealed class TreeStandIn(JBoundingBox box) : IDynamicTreeProxy
{
    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }

    public JVector Velocity => default;

    public JBoundingBox WorldBoundingBox => box;
}
