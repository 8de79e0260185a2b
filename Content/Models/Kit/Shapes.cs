namespace Lusoveld.Content.Models.Kit;

/// <summary>The blanks that models are made from. All are white, in metres, and face outwards.</summary>
internal static class Shapes
{
    /// <summary>A surface over u and v from 0 to 1. It faces the viewer who sees u run to the right and v upwards.</summary>
    public static Shape Sheet(int columns, int rows, Func<float, float, Vector3> point, float creaseAngle = 50f) =>
        Grid(columns, rows, (column, row) => point((float)column / columns, (float)row / rows)).Smooth(creaseAngle);

    /// <summary>Turns a profile of (radius, height) about the y axis. List it from the bottom up; a radius of 0 closes an end.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile) => Grid(sides, profile.Length - 1, (side, ring) =>
            Vector3.FromYaw(-360f * (side % sides + 0.5f) / sides) * profile[ring].Radius + Vector3.Up * profile[ring].Y)
        .Smooth(CreaseFor(sides));

    /// <summary>Standing on the origin, with chamfered rims.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 10, float bevel = 0.01f) => Lathe(
        sides, (0f, 0f), (radius - bevel, 0f), (radius, bevel), (radius, height - bevel), (radius - bevel, height), (0f, height));

    /// <summary>About the origin. Scale it for an egg, roughen it for a stone.</summary>
    public static Shape Sphere(float radius, int sides = 12) => Sheet(
        sides, Math.Max(3, sides * 2 / 3), (u, v) => Quaternion.Euler(90f - 180f * v, -360f * u, 0f) * Vector3.Forward * radius, 100f);

    /// <summary>A ring lying flat about the origin.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 16, int tubeSides = 6) => Sheet(
        sides,
        tubeSides,
        (u, v) => Quaternion.Euler(0f, -360f * u, 0f) * (Vector3.Forward * radius + Quaternion.Euler(-360f * v, 0f, 0f) * Vector3.Forward * thickness),
        100f);

    /// <summary>About the origin, with every edge chamfered. <paramref name="rings"/> divides its height, for bending and for colour.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0.015f, int rings = 1)
    {
        bevel = MathF.Min(bevel, MathF.Min(width, MathF.Min(height, depth)) * 0.45f);
        var (x, y, z) = (width / 2f, height / 2f, depth / 2f);
        Vector2[] Ring(float inset) =>
        [
            new(-x + bevel, -z + inset), new(x - bevel, -z + inset), new(x - inset, -z + bevel), new(x - inset, z - bevel),
            new(x - bevel, z - inset), new(-x + bevel, z - inset), new(-x + inset, z - bevel), new(-x + inset, -z + bevel),
        ];

        var sides = Enumerable.Range(0, rings + 1).Select(ring => (0f, Scalar.Lerp(bevel - y, y - bevel, (float)ring / rings)));
        (float Inset, float Y)[] levels = [(bevel, -y), .. sides, (bevel, y)];
        return Skin([.. levels.Select(level => Ring(level.Inset).Select(corner => corner.AtHeight(level.Y)).ToArray())]).Smooth(20f);
    }

    /// <summary>A chamfered timber from one point to another.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float width, float height, float bevel = 0.015f) =>
        Box(width, Vector3.Distance(from, to), height, bevel, rings: 3).Turn(90f, 0f, 0f).Turn(Quaternion.LookRotation(to - from)).Move((from + to) / 2f);

    /// <summary>A rope, pole or limb along a path, with a radius for each share of the way.</summary>
    public static Shape Tube(IReadOnlyList<Vector3> path, Func<float, float> radius, int sides = 6) => Loft(
        path, along => [.. Enumerable.Range(0, sides).Select(side => Vector3.FromYaw(-360f * side / sides).XZ * radius(along))], CreaseFor(sides));

    public static Shape Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6) => Tube(path, _ => radius, sides);

    /// <summary>
    /// Carries a cross-section along a path and closes both ends. The section is asked for at each share of the way, and lists its
    /// corners anticlockwise as (right, up), for one who looks along the path's start.
    /// </summary>
    public static Shape Loft(IReadOnlyList<Vector3> path, Func<float, Vector2[]> section, float creaseAngle = 50f)
    {
        var frame = Quaternion.LookRotation(path[1] - path[0]);
        var rings = new Vector3[path.Count][];
        for (var i = 0; i < path.Count; i++)
        {
            var heading = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            frame = Quaternion.FromTo(frame * Vector3.Forward, heading) * frame;
            rings[i] = [.. section(i / (path.Count - 1f)).Reverse().Select(corner => path[i] + frame * new Vector3(corner, 0f))];
        }

        return Skin(rings).Smooth(creaseAngle);
    }

    /// <summary>A plate about z = 0, from an anticlockwise outline in x and y whose every corner can be seen from its middle.</summary>
    public static Shape Plate(float thickness, float bevel, params Vector2[] outline)
    {
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        var half = thickness / 2f;
        (float Inset, float Z)[] levels = [(bevel, half), (0f, half - bevel), (0f, bevel - half), (bevel, -half)];
        return Skin([.. levels.Select(level => outline.Select(c => new Vector3(Vector2.MoveTowards(c, middle, level.Inset), level.Z)).ToArray())])
            .Smooth(30f);
    }

    /// <summary>A weathered boulder about the origin.</summary>
    public static Shape Stone(Vector3 size, int seed, int sides = 10) =>
        Sphere(0.5f, sides).Roughen(0.22f, 1.4f, seed).Roughen(0.06f, 4f, seed + 1).Scale(size.X, size.Y, size.Z).Smooth(35f);

    /// <summary>A smooth path through the points, in <paramref name="steps"/> pieces.</summary>
    public static Vector3[] Path(int steps, params Vector3[] points) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => Spline.Through(points, (points.Length - 1f) * step / steps))];

    /// <summary>Square and three-sided things keep their edges; rounder ones are smooth all the way round.</summary>
    private static float CreaseFor(int sides) => sides <= 4 ? 40f : MathF.Max(50f, 360f / sides + 8f);

    /// <summary>Joins closed rings one to the next, and caps the first and the last.</summary>
    private static Shape Skin(Vector3[][] rings)
    {
        var corners = rings[0].Length;
        Vector3[] Middle(Vector3[] ring) => [.. Enumerable.Repeat(ring.Aggregate(Vector3.Add) / corners, corners)];
        Vector3[][] closed = [Middle(rings[0]), .. rings, Middle(rings[^1])];
        return Grid(corners, closed.Length - 1, (corner, ring) => closed[ring][corner % corners]);
    }

    private static Shape Grid(int columns, int rows, Func<int, int, Vector3> point)
    {
        var shape = new Shape();
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var here = shape.Vertices.Count;
                shape.Vertices.Add(new ShapeVertex(point(column, row), Vector3.Up, Color.White, new((float)column / columns, (float)row / rows)));
                var above = here + columns + 1;
                if (row < rows && column < columns) shape.Triangles.AddRange([here, above, above + 1, here, above + 1, here + 1]);
            }
        }

        return shape;
    }
}
