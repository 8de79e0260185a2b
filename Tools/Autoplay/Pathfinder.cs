using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Tools.Autoplay;

/// <summary>Plans ways over the map: around whatever is solid or steep, and through as few stalks as is worth the detour.</summary>
internal sealed class Pathfinder(GameDriver game, Blade blade)
{
    private const float CellSize = 0.5f;
    private const int Side = 440;
    private const float BodyRadius = 0.4f;
    private const float MaxSlope = 0.85f;

    // In metres of detour, for each cell.
    private const float SoftStalkCost = 0.6f;
    private const float HardStalkCost = 4f;
    private const float SnagCost = 6f;

    /// <summary>Trades the shortest way for a quick search.</summary>
    private const float Greed = 1.25f;

    private static readonly int[] Neighbours = [1, -1, Side, -Side, Side + 1, Side - 1, 1 - Side, -1 - Side];
    private static readonly LayerMask Ground = LayerMask.Of(GameLayers.Terrain);
    private static readonly LayerMask Obstacles = LayerMask.Of(GameLayers.Default, GameLayers.Props, GameLayers.Walls);

    /// <summary>The ground's height, surveyed when first asked for; not a number where nobody can stand.</summary>
    private readonly float?[] heights = new float?[Side * Side];

    private readonly float[] snagCosts = new float[Side * Side];
    private readonly float[] costs = new float[Side * Side];

    /// <summary>Waypoints from one place to within a distance of another; empty if there is no way.</summary>
    public List<Vector3> Find(Vector3 from, Vector3 to, float within)
    {
        WeighStalks();
        var start = CellAt(from);
        heights[start] = from.Y;
        Dictionary<int, (float Cost, int From)> reached = new() { [start] = (0f, start) };
        HashSet<int> closed = [];
        PriorityQueue<int, float> open = new([(start, 0f)]);
        while (open.TryDequeue(out var cell, out _))
        {
            if (!closed.Add(cell)) continue;
            var here = PlaceOf(cell);
            if (Vector3.FlatDistance(here, to) <= within) return Trace(cell, reached);

            foreach (var next in Neighbours.Select(offset => cell + offset))
            {
                var there = PlaceOf(next);
                var length = Vector3.FlatDistance(here, there);
                var cost = reached[cell].Cost + length + costs[next];
                // From where the player stands, a drop of any height is a step: off a tall stump, say.
                var rise = there.Y - here.Y;
                var isPassable = rise <= MaxSlope * length && (cell == start || -rise <= MaxSlope * length);
                if (!isPassable || (reached.TryGetValue(next, out var known) && known.Cost <= cost)) continue;

                reached[next] = (cost, cell);
                open.Enqueue(next, cost + Greed * Vector3.FlatDistance(there, to));
            }
        }

        return [];
    }

    /// <summary>The ground at a place, if there is room to stand on it.</summary>
    public Vector3? FindFooting(Vector3 place) => PlaceOf(CellAt(place)) is { Y: not float.NaN } footing ? footing : null;

    /// <summary>Remembers a place that could not be walked through.</summary>
    public void Avoid(Vector3 place)
    {
        snagCosts[CellAt(place)] += SnagCost;
        SurveyAnew();
    }

    /// <summary>Things are put up in the course of a run, such as the hut's decorations.</summary>
    public void SurveyAnew() => Array.Clear(heights);

    private static int CellAt(Vector3 place) =>
        (Scalar.RoundToInt(place.Z / CellSize) + Side / 2) * Side + Scalar.RoundToInt(place.X / CellSize) + Side / 2;

    private static Vector3 CenterOf(int cell) => new Vector3(cell % Side - Side / 2, 0f, cell / Side - Side / 2) * CellSize;

    private Vector3 PlaceOf(int cell) => CenterOf(cell) with { Y = heights[cell] ??= Survey(CenterOf(cell)) };

    private float Survey(Vector3 place)
    {
        var isInside = game.Context.BambooFieldManager!.FieldData!.Boundary.GetPlayableDistance(place.X, place.Z) > BodyRadius;
        if (!isInside || !PhysicsWorld.CastRay(place with { Y = 100f }, Vector3.Down, 200f, Ground, out var hit)) return float.NaN;

        var (knee, head) = (hit.Point + Vector3.Up * 0.6f, hit.Point + Vector3.Up * 1.5f);
        return PhysicsWorld.TouchesCapsule(knee, head, BodyRadius, Obstacles) ? float.NaN : hit.Point.Y;
    }

    private void WeighStalks()
    {
        snagCosts.CopyTo(costs, 0);
        var field = game.Context.BambooFieldManager!.Field!;
        foreach (var stalk in field.Handles.Where(stalk => !field.IsRemoved(stalk) && !field.IsWalkable(stalk)))
        {
            var foot = field.GetStalk(stalk).Position;
            var cost = blade.CanCut(stalk) ? SoftStalkCost : HardStalkCost;
            var cell = CellAt(foot);
            costs[cell] += cost;
            foreach (var offset in Neighbours)
            {
                if (Vector3.FlatDistance(CenterOf(cell + offset), foot) < BodyRadius) costs[cell + offset] += cost;
            }
        }
    }

    private List<Vector3> Trace(int end, Dictionary<int, (float Cost, int From)> reached)
    {
        List<Vector3> way = [PlaceOf(end)];
        for (var cell = end; reached[cell].From != cell; cell = reached[cell].From) way.Add(PlaceOf(reached[cell].From));
        way.Reverse();
        return way;
    }
}
