namespace Lusoveld.Engine.Physics;

/// <summary>The solid convex wrap of some points, for rocks and roofs. It cannot carry a body.</summary>
public sealed class HullCollider : Collider
{
    /// <summary>A hull keeps the outermost point in each of this many directions, so a whole mesh's vertices may be handed in.</summary>
    private const int Directions = 96;

    private readonly Vector3[] corners;
    private readonly Vector3[] scaledCorners;
    private readonly Vector3 middle;
    private readonly Vector3 halfSize;

    /// <param name="points">In the node's space.</param>
    public HullCollider(IReadOnlyList<Vector3> points)
    {
        corners = [.. Enumerable.Range(0, Directions).Select(GetDirection).Select(d => points.MaxBy(p => Vector3.Dot(p, d))).Distinct()];
        scaledCorners = new Vector3[corners.Length];
        Vector3 min = corners.Aggregate(Vector3.Min), max = corners.Aggregate(Vector3.Max);
        (middle, halfSize) = ((min + max) * 0.5f, Vector3.Max((max - min) * 0.5f, new Vector3(0.001f)));
    }

    internal override Solid GetSolid()
    {
        var scale = Node.WorldScale;
        for (var i = 0; i < corners.Length; i++)
        {
            scaledCorners[i] = (corners[i] - middle) * scale;
        }

        return new Solid(Node.TransformPoint(Center + middle), Node.Rotation, Vector3.Abs(halfSize * scale), 0f, scaledCorners);
    }

    /// <summary>Spreads directions evenly over the sphere, on a spiral that turns by the golden angle.</summary>
    private static Vector3 GetDirection(int index)
    {
        var y = 1f - (2f * index + 1f) / Directions;
        var (sin, cos) = MathF.SinCos(index * MathF.PI * (3f - MathF.Sqrt(5f)));
        var ring = MathF.Sqrt(1f - y * y);
        return new Vector3(cos * ring, y, sin * ring);
    }
}
