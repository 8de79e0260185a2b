namespace Lusoveld.Engine.Maths;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The smallest box that holds the points; for none, an empty one at the origin.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        var min = points.IsEmpty ? Vector3.Zero : points[0];
        var max = min;
        foreach (var point in points) (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromMinMax(min, max);
    }

    public Bounds Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>With every face moved outwards by <paramref name="margin"/>.</summary>
    public Bounds Padded(float margin) => new(Center, Size + new Vector3(margin * 2f));

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public float DistanceSquared(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    /// <summary>The box around this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * Size.X
        + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * Size.Y
        + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * Size.Z);
}
