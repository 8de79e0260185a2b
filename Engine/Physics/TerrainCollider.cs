namespace Lusoveld.Engine.Physics;

/// <summary>
/// The ground: solid everywhere below a height grid, which is in world space, so the node gives it nothing but its layer.
/// Past the grid's edge rays find nothing, while bodies and characters go on at the edge's height.
/// </summary>
public sealed class TerrainCollider(HeightGrid grid) : Collider
{
    private ulong firstPointId;

    public HeightGrid Grid => grid;

    /// <summary>
    /// Each corner at which the ground holds a box is a pair of its own for the solver. Held together, the solver would keep the corners
    /// of earlier steps beside the new ones, four at most, and could hold one corner by two of them while it turned away a corner that
    /// had since gone in: the box would rest tilted on that corner, deep in the ground. A log's ends and halves are pairs of their own
    /// too: once a pair holds four points, the solver makes room for each new one by dropping the point whose loss leaves the others
    /// spread widest, and along a line that is no particular one, often the point given just before. In one pair, the points of
    /// earlier steps about a log's middle held on while its foot, given first in each step, was dropped again at once, and the foot
    /// came down into a bank unheld. A round body without a log offers points along its spine in one pair, which costs the solver less.
    /// </summary>
    internal ulong GetPointId(int point) =>
        (firstPointId != 0 ? firstPointId : firstPointId = Jitter2.World.RequestId(BodySimulation.GroundPoints).Item1) + (ulong)point;

    internal float GetHeight(Vector3 point) => grid.HeightAt(point.X, point.Z);

    /// <summary>The height and the normal of the ground at once, for the price of one.</summary>
    internal float GetHeight(Vector3 point, out Vector3 normal) => grid.Sample(point.X, point.Z, out normal);

    internal Vector3 GetNormal(Vector3 point)
    {
        grid.Sample(point.X, point.Z, out var normal);
        return normal;
    }

    internal override Solid GetSolid() => Solid.Box(grid.Bounds.Center, Quaternion.Identity, grid.Bounds.Extents);

    internal override bool Overlaps(in Solid other)
    {
        var lowest = other.GetFarthestPoint(-GetNormal(other.Center));
        return lowest.Y <= GetHeight(lowest);
    }

    internal override bool CastRay(Vector3 origin, Vector3 direction, float length, out RayHit hit)
    {
        hit = default;
        var (from, to) = Clip(origin, direction, length);
        if (from > to) return false;

        // The ray's height over the ground changes evenly from one triangle edge to the next.
        var start = origin + direction * from;
        var cell = new Vector2(start.X - grid.Area.X, start.Z - grid.Area.Y) / grid.Spacing;
        var lines = new Vector3(cell.X, cell.Y, cell.X - cell.Y);
        var lineRates = new Vector3(direction.X, direction.Z, direction.X - direction.Z) / grid.Spacing;
        var clearance = start.Y - GetHeight(start);
        for (var travelled = 0f; travelled < to - from;)
        {
            var next = MathF.Min(to - from, travelled + ToNextLine(lines + lineRates * travelled, lineRates));
            var point = start + direction * next;
            var nextClearance = point.Y - GetHeight(point);
            if (clearance >= 0f && nextClearance < 0f)
            {
                var distance = float.Lerp(travelled, next, clearance / (clearance - nextClearance));
                point = start + direction * distance;
                hit = new RayHit(this, point with { Y = grid.Sample(point.X, point.Z, out var normal) }, normal, from + distance);
                return true;
            }

            (travelled, clearance) = (next, nextClearance);
        }

        return false;
    }

    /// <summary>
    /// Metres from a point along a way of length 1 until the point comes over the next of the ground's flat triangles, and a hair
    /// more; infinite for a way straight up or down.
    /// </summary>
    internal float ToNextCrease(Vector3 point, Vector3 way)
    {
        var cell = new Vector2(point.X - grid.Area.X, point.Z - grid.Area.Y) / grid.Spacing;
        return ToNextLine(new Vector3(cell.X, cell.Y, cell.X - cell.Y), new Vector3(way.X, way.Z, way.X - way.Z) / grid.Spacing);
    }

    /// <summary>The distance until the first of three steadily changing values is a whole number, and a hair more.</summary>
    private static float ToNextLine(Vector3 values, Vector3 rates)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var past = values[i] - MathF.Floor(values[i]);
            if (rates[i] != 0f) nearest = MathF.Min(nearest, (rates[i] > 0f ? 1f - past : past) / MathF.Abs(rates[i]));
        }

        return nearest + 0.001f;
    }

    /// <summary>The stretch of a ray that lies in the box around the ground.</summary>
    private (float From, float To) Clip(Vector3 origin, Vector3 direction, float length)
    {
        var box = grid.Bounds.Padded(0.01f);
        var (from, to) = (0f, length);
        for (var axis = 0; axis < 3; axis++)
        {
            var (first, second) = ((box.Min[axis] - origin[axis]) / direction[axis], (box.Max[axis] - origin[axis]) / direction[axis]);
            from = float.MaxNumber(from, float.MinNumber(first, second));
            to = float.MinNumber(to, float.MaxNumber(first, second));
        }

        return (from, to);
    }
}
