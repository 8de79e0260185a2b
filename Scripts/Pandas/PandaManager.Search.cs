using Lusoveld.Bamboo;

namespace Lusoveld.Pandas;

// All pandas share one search a frame, so that eight of them cost no more than one.
public sealed partial class PandaManager
{
    /// <summary>In cells: how far from a flooded cell's centre a stalk may stand.</summary>
    private const float StalkSearchReach = 1.5f;

    private readonly HashSet<int> claimedStalks = [];
    private readonly HashSet<int> claimedCells = [];

    /// <summary>A loose piece for each cell that had one when the search began.</summary>
    private readonly Dictionary<int, Vector3> looseCells = [];
    private readonly List<StalkHandle> stalkBuffer = [];
    private float maxWorkRadius;
    private long searchFrame = -1;
    private PandaController? searchOwner;
    private long ownerFrame;
    private float ownerHutDistance;
    private float nearestLooseHutDistance;
    private FoundStalk? foundStalk;

    /// <summary>Of the region around the deposit in which pandas look for work. It only ever widens.</summary>
    public float WorkRadius { get; private set; }

    private bool CanHaul => looseCells.Count > 0;

    public void ClaimStalk(StalkHandle stalk) => claimedStalks.Add(field.GetStalkId(stalk));

    public void ReleaseStalk(StalkHandle stalk) => claimedStalks.Remove(field.GetStalkId(stalk));

    public void ClaimCell(int cell) => claimedCells.Add(cell);

    public void ReleaseCell(int cell) => claimedCells.Remove(cell);

    /// <summary>False means "ask again next frame". True may still bring no work, when there is none.</summary>
    public bool TryFindWork(PandaController panda, List<Vector3> path, out PandaWork work)
    {
        work = default;
        if (!TryTakeSearch(panda)) return false;

        if (searchOwner != panda) BeginWorkSearch(panda);
        ownerFrame = Clock.Frame;
        for (var steps = 0; steps < settings.MaxSearchCells; steps++)
        {
            if (!grid.TryStepFlood(out var cell)) return !TryWidenSearch() && FinishWorkSearch(path, out work);

            var distance = grid.GetDistance(cell);
            if (distance > foundStalk?.Cutoff) return FinishWorkSearch(path, out work);

            if (CanHaul && TryFindLooseWork(cell, distance, out work))
            {
                grid.BuildPath(cell, path);
                searchOwner = null;
                return true;
            }

            if (foundStalk is null && TryNoteStalk(cell, distance) && !CanHaul) return FinishWorkSearch(path, out work);
        }

        return false;
    }

    /// <summary>False means "ask again next frame". The path is empty when there is no way at all.</summary>
    public bool TryFindPathHome(Vector3 from, List<Vector3> path, out bool isThroughBamboo)
    {
        isThroughBamboo = false;
        if (!TryTakeSearch(null)) return false;

        var goalRadius = GetDepositDistance(from);
        isThroughBamboo = !grid.TryFindPath(from, DepositPoint, goalRadius, PathBudget, path);
        if (isThroughBamboo) grid.TryFindPathThroughBamboo(from, DepositPoint, goalRadius, PathBudget, path);
        return true;
    }

    private void ResetWorkRadius()
    {
        var size = new Vector2(field.ChunksX, field.ChunksZ) * field.ChunkSize;
        var fromMin = (DepositPoint - field.Min).XZ;
        var toFarthestCorner = Vector2.Max(Vector2.Abs(fromMin), Vector2.Abs(size - fromMin));
        WorkRadius = settings.WorkRadius;
        maxWorkRadius = MathF.Max(WorkRadius, toFarthestCorner.Length());
    }

    private float GetHutDistance(Vector3 position) => Vector3.FlatDistance(position, DepositPoint);

    private bool IsClaimed(StalkHandle stalk) => claimedStalks.Contains(field.GetStalkId(stalk));

    /// <summary>A search that spans frames keeps the grid for as long as its panda keeps asking.</summary>
    private bool TryTakeSearch(PandaController? panda)
    {
        if (searchFrame == Clock.Frame) return false;

        if (searchOwner != null && searchOwner != panda)
        {
            if (Clock.Frame - ownerFrame <= 1) return false;
            searchOwner = null;
        }

        searchFrame = Clock.Frame;
        return true;
    }

    private void BeginWorkSearch(PandaController panda)
    {
        (searchOwner, foundStalk, ownerHutDistance) = (panda, null, GetHutDistance(panda.Node.Position));
        MarkLoosePieces();
        grid.BeginFlood(panda.Node.Position, DepositPoint, WorkRadius);
    }

    private void MarkLoosePieces()
    {
        looseCells.Clear();
        nearestLooseHutDistance = float.PositiveInfinity;
        if (!settings.IsHaulingLoosePieces) return;

        foreach (var pickup in GetPickups(DepositPoint, WorkRadius))
        {
            var position = pickup.Node.Position;
            var cell = grid.GetCell(position);
            if (!IsLoose(pickup, position) || cell < 0 || claimedCells.Contains(cell) || grid.HasProp(cell)) continue;

            looseCells[cell] = position;
            nearestLooseHutDistance = MathF.Min(nearestLooseHutDistance, GetHutDistance(position));
        }
    }

    private bool TryFindLooseWork(int cell, float distance, out PandaWork work)
    {
        work = default;
        for (var i = 0; i < PandaNavGrid.NeighborhoodSize; i++)
        {
            var neighbor = grid.GetNeighborhoodCell(cell, i);
            if (!looseCells.TryGetValue(neighbor, out var position)) continue;
            if (!IsLooseWorthIt(distance, position)) return false;

            work = new PandaWork(EPandaWork.LoosePieces, Stalk: default, IsStump: false, position, neighbor);
            return true;
        }

        return false;
    }

    /// <summary>Pandas tidy from the hut outward: a piece nearer to it than the stalk is always worth the walk.</summary>
    private bool IsLooseWorthIt(float distance, Vector3 position) =>
        foundStalk is not { } found || distance <= found.Distance + settings.LoosePieceBias || found.HutDistance >= GetHutDistance(position);

    private bool TryNoteStalk(int cell, float distance)
    {
        if (!grid.HasBambooNeighbor(cell) || !TryFindGnawable(grid.GetCellCenter(cell), searchOwner!, out var stalk)) return false;

        var hutDistance = GetHutDistance(field.GetStalk(stalk).Position);
        var reach = hutDistance >= nearestLooseHutDistance ? MathF.Max(distance, hutDistance + ownerHutDistance) : distance;
        foundStalk = new FoundStalk(stalk, cell, distance, hutDistance, Cutoff: reach + settings.LoosePieceBias);
        return true;
    }

    /// <summary>The nearest stalk that a panda coming from the centre can gnaw, from there or from a way round it.</summary>
    private bool TryFindGnawable(Vector3 center, PandaController panda, out StalkHandle nearest)
    {
        fieldManager.QueryCircle(center, StalkSearchReach * grid.CellSize, stalkBuffer, EStalkQuery.All);
        while (TryFindNearestGnawable(center, out nearest))
        {
            if (TryFindGnawApproach(nearest, panda, center with { Y = field.GetStalk(nearest).Position.Y }, out _)) return true;
        }

        return false;
    }

    /// <summary>Of the stalks found round the centre, leaving out those that pandas find no room round.</summary>
    private bool TryFindNearestGnawable(Vector3 center, out StalkHandle nearest)
    {
        nearest = default;
        var nearestDistance = float.PositiveInfinity;
        foreach (var stalk in stalkBuffer)
        {
            var position = field.GetStalk(stalk).Position;
            var distance = Vector3.FlatDistanceSquared(position, center);
            if (distance >= nearestDistance || IsClaimed(stalk) || crampedStalks.Contains(field.GetStalkId(stalk)) || !IsGnawable(stalk, out _)) continue;
            if (GetHutDistance(position) <= WorkRadius && !grid.HasProp(grid.GetCell(position))) (nearest, nearestDistance) = (stalk, distance);
        }

        return float.IsFinite(nearestDistance);
    }

    /// <summary>When the region has run out of work, or the panda stands just outside it, the next search covers more.</summary>
    private bool TryWidenSearch()
    {
        var wider = WorkRadius + settings.WorkRadiusStep;
        var isJustOutside = ownerHutDistance > WorkRadius && ownerHutDistance <= wider;
        wider = MathF.Min(wider, maxWorkRadius);
        if (foundStalk != null || !(grid.IsFloodCut || isJustOutside) || wider <= WorkRadius) return false;

        (WorkRadius, searchOwner) = (wider, null);
        return true;
    }

    private bool FinishWorkSearch(List<Vector3> path, out PandaWork work)
    {
        (searchOwner, work) = (null, default);
        path.Clear();
        if (foundStalk is not { } found) return true;

        // A search can span frames, in which much may have happened to the stalk.
        if (!IsGnawable(found.Stalk, out var isStump) || IsClaimed(found.Stalk)) return false;

        work = new PandaWork(EPandaWork.Stalk, found.Stalk, isStump, field.GetStalk(found.Stalk).Position, Cell: 0);
        grid.BuildPath(found.Cell, path);
        return true;
    }

    /// <param name="Cutoff">The flood distance up to which the search goes on in the hope of loose pieces.</param>
    private readonly record struct FoundStalk(StalkHandle Stalk, int Cell, float Distance, float HutDistance, float Cutoff);
}
