namespace Lusoveld.Pandas;

// The flood and the path search share their bookkeeping, so only one of them is live at a time.
public sealed partial class PandaNavGrid
{
    private const float DiagonalStep = 1.41421356f;
    private const float HeuristicWeight = 1.5f;
    private const float StaleTolerance = 0.001f;

    private readonly Visit[] visits;
    private readonly int[] queue;
    private readonly CellHeap heap;

    /// <summary>Raised by each search, which spares it clearing the visits.</summary>
    private int stamp;
    private int queueTail;
    private Vector3 regionCenter;
    private float regionRadius;

    /// <summary>Whether the flood would have gone farther but for its region.</summary>
    public bool IsFloodCut { get; private set; }

    /// <summary>Cells the flood has handed out.</summary>
    public int FloodCount { get; private set; }

    /// <summary>Along the way by which the current search reached the cell.</summary>
    public float GetDistance(int cell) => visits[cell].Distance;

    public void BeginFlood(Vector3 from, Vector3 center, float radius)
    {
        (regionCenter, regionRadius, IsFloodCut) = (center, radius, false);
        if (TryBeginSearch(from, out var start)) queue[queueTail++] = start;
    }

    /// <summary>Hands out the next cell, breadth first; false when there is none left.</summary>
    public bool TryStepFlood(out int cell)
    {
        cell = FloodCount < queueTail ? queue[FloodCount++] : -1;
        if (cell < 0) return false;

        foreach (var step in Neighbors)
        {
            if (!TryStep(cell, step, ignoresBamboo: false, out var next, out var distance) || visits[next].Stamp == stamp) continue;

            if (IsCellWithin(next, regionCenter, regionRadius))
            {
                visits[next] = new Visit(stamp, cell, distance);
                queue[queueTail++] = next;
            }
            else
            {
                IsFloodCut |= IsCellWithin(cell, regionCenter, regionRadius);
            }
        }

        return true;
    }

    /// <summary>The cell centres by which the current search reached a cell, without the one it started from.</summary>
    public void BuildPath(int cell, List<Vector3> path)
    {
        path.Clear();
        for (; visits[cell].Parent >= 0; cell = visits[cell].Parent) path.Add(GetCellCenter(cell));
        path.Reverse();
    }

    public bool TryFindPath(Vector3 from, Vector3 goal, float goalRadius, int maxCells, List<Vector3> path) =>
        TryFindPathAStar(from, goal, goalRadius, maxCells, path, ignoresBamboo: false);

    public bool TryFindPathThroughBamboo(Vector3 from, Vector3 goal, float goalRadius, int maxCells, List<Vector3> path) =>
        TryFindPathAStar(from, goal, goalRadius, maxCells, path, ignoresBamboo: true);

    private bool TryFindPathAStar(Vector3 from, Vector3 goal, float goalRadius, int maxCells, List<Vector3> path, bool ignoresBamboo)
    {
        path.Clear();
        heap.Clear();
        if (!TryBeginSearch(from, out var start)) return false;

        var (goalX, goalZ) = GetCoordinates(goal);
        heap.TryPush(start, Score(start));
        for (var expansions = 0; expansions < maxCells && heap.TryPop(out var cell, out var score);)
        {
            if (score > Score(cell) + StaleTolerance) continue;

            if (IsCellWithin(cell, goal, goalRadius))
            {
                BuildPath(cell, path);
                return true;
            }

            expansions++;
            foreach (var step in Neighbors)
            {
                if (!TryStep(cell, step, ignoresBamboo, out var next, out var distance)) continue;
                if (visits[next].Stamp == stamp && distance >= visits[next].Distance) continue;

                visits[next] = new Visit(stamp, cell, distance);
                if (!heap.TryPush(next, Score(next))) return false;
            }
        }

        return false;

        // The rest of the way is overrated on purpose: a slightly longer path is found much sooner.
        float Score(int cell)
        {
            var (dx, dz) = (Math.Abs(cell % width - goalX), Math.Abs(cell / width - goalZ));
            var remaining = ((DiagonalStep - 1f) * Math.Min(dx, dz) + Math.Max(dx, dz)) * CellSize - goalRadius;
            return visits[cell].Distance + MathF.Max(0f, remaining) * HeuristicWeight;
        }
    }

    private bool TryBeginSearch(Vector3 from, out int start)
    {
        FloodCount = queueTail = 0;
        start = GetCell(from);
        if (start >= 0) visits[start] = new Visit(++stamp, Parent: -1, Distance: 0f);
        return start >= 0;
    }

    /// <summary>A diagonal step needs both cells beside it, so that no corner is cut.</summary>
    private bool TryStep(int cell, (int X, int Z) step, bool ignoresBamboo, out int next, out float distance)
    {
        var isDiagonal = step.X != 0 && step.Z != 0;
        next = GetCell(cell % width + step.X, cell / width + step.Z);
        distance = visits[cell].Distance + (isDiagonal ? DiagonalStep : 1f) * CellSize;
        return CanPass(next, ignoresBamboo)
            && (!isDiagonal || (CanPass(cell + step.X, ignoresBamboo) && CanPass(cell + step.Z * width, ignoresBamboo)));
    }

    private readonly record struct Visit(int Stamp, int Parent, float Distance);
}
