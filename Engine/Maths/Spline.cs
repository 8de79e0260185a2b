namespace Lusoveld.Engine.Maths;

public static class Spline
{
    /// <summary>The Catmull-Rom curve through the points, at a place counted in points: 1.5 is half way from the second to the third.</summary>
    public static Vector3 Through(IReadOnlyList<Vector3> points, float place)
    {
        var last = points.Count - 1;
        var index = Scalar.Clamp(Scalar.FloorToInt(place), 0, Math.Max(0, last - 1));
        var (before, from) = (points[Math.Max(index - 1, 0)], points[index]);
        var (to, after) = (points[Math.Min(index + 1, last)], points[Math.Min(index + 2, last)]);
        var t = Scalar.Clamp01(place - index);
        return CatmullRom(new(before, 0f), new(from, 0f), new(to, 0f), new(after, 0f), t).AsVector3();
    }

    /// <summary>One stretch of such a curve, which is at <paramref name="from"/> when t is 0 and at <paramref name="to"/> when it is 1.</summary>
    public static Vector4 CatmullRom(Vector4 before, Vector4 from, Vector4 to, Vector4 after, float t) =>
        from + 0.5f * t * (to - before + t * (2f * before - 5f * from + 4f * to - after + t * (3f * (from - to) + after - before)));
}
