using System.Runtime.CompilerServices;

namespace Lusoveld.Engine.Maths;

/// <summary>The six planes around what a view can see.</summary>
public readonly struct Frustum
{
    private readonly SixPlanes planes;

    /// <summary>From a matrix that takes the world to clip space, with depth from −w to w.</summary>
    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = columns.GetRow(3) + columns.GetRow(axis);
            planes[axis * 2 + 1] = columns.GetRow(3) - columns.GetRow(axis);
        }
    }

    /// <summary>One of the six planes, facing inward.</summary>
    public Plane this[int index] => new(planes[index]);

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Touches(in Bounds box)
    {
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, box.Center) + Vector3.Dot(Vector3.Abs(normal), box.Extents) + plane.W < 0f) return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct SixPlanes
    {
        private Vector4 first;
    }
}
