/*
 * Sorts resting segments into square cells on the level plane, for searches by place and for
 * switching their physics. Add files a segment under its rest position and records its cell and
 * slot on the segment itself, so that Remove needs no search. UpdatePhysics first decides which
 * cells should be solid, then lets ApplyPending carry that over to the segments within a budget,
 * so a cell's IsPhysical is a target that its segments may lag behind. Positions outside the grid
 * belong to the border cells.
 */
namespace Lusoveld.CutPieces;

/// <summary>Finds resting segments by place, and keeps only those near the player solid, switching a bounded number each frame.</summary>
public sealed class PickupGrid
{
    private const int InitialCellCapacity = 16;

    /// <summary>
    /// Null until a first segment is laid there, which lets searches skip untouched ground.
    /// </summary>
    private readonly Cell?[] cells;

    /// <summary>
    /// Every cell, made at load (2,500 and about half a megabyte for a field 200 m across), so that segments laid where none lay
    /// before cost play nothing. A cell is in use once it is in <see cref="cells"/>.
    /// </summary>
    private readonly Cell[] madeCells;
    private readonly float minX;
    private readonly float minZ;
    private readonly float cellSize;
    private readonly int cellsX;
    private readonly int cellsZ;
    private readonly bool startsPhysical;
    /// <summary>
    /// Holds exactly the cells whose IsPhysical is true.
    /// </summary>
    private readonly List<Cell> physicalCells = [];
    /// <summary>
    /// Worked from the end, so the cell marked last is switched first.
    /// </summary>
    private readonly List<Cell> pendingCells = [];
    /// <summary>
    /// Null until the first UpdatePhysics. Until then, new cells follow startsPhysical.
    /// </summary>
    private Vector3? physicsCenter;
    private float sqrOnRadius;

    public PickupGrid(Vector3 min, float sizeX, float sizeZ, float cellSize, bool startsPhysical)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        (minX, minZ, this.cellSize, this.startsPhysical) = (min.X, min.Z, cellSize, startsPhysical);
        // Rounded up so that the last cell covers the remainder: a size of 10 with cells of 4
        // gives 3. There is at least one cell even for an empty field.
        cellsX = Math.Max(1, (int)MathF.Ceiling(sizeX / cellSize));
        cellsZ = Math.Max(1, (int)MathF.Ceiling(sizeZ / cellSize));
        cells = new Cell?[cellsX * cellsZ];
        madeCells = new Cell[cells.Length];
        for (int i = 0; i < madeCells.Length; i++)
            madeCells[i] = new Cell(i);
    }

    public void Add(SegmentPickup pickup)
    {
        // A segment that is already filed keeps its slot.
        if (pickup.GridCell >= 0)
            return;

        int index = GetCellIndex(pickup.RestPosition);
        Cell cell = cells[index] ??= CreateCell(index);
        pickup.SetGridSlot(index, cell.Pickups.Count);
        cell.Pickups.Add(pickup);
        // Applied at once, outside the budget. In a pending cell the newcomer takes the target
        // state, so ApplyPending passes over it.
        pickup.SetPhysical(cell.IsPhysical);
    }

    /// <summary>Leaves the segment solid or not, as it was.</summary>
    public void Remove(SegmentPickup pickup)
    {
        if (pickup.GridCell < 0)
            return;

        List<SegmentPickup> pickups = cells[pickup.GridCell]!.Pickups;
        // The last segment inherits the slot that is about to be vacated: removing A from A, B, C
        // moves C to slot 0. If the segment is itself the last, this changes nothing. Its own slot
        // is cleared at the end because the removal still reads it.
        pickups[^1].SetGridSlot(pickup.GridCell, pickup.GridIndex);
        pickups.SwapRemoveAt(pickup.GridIndex);
        pickup.SetGridSlot(-1, -1);
    }

    /// <summary>Appends the segments within a level distance of the centre.</summary>
    public void Collect(Vector3 center, float radius, List<SegmentPickup> results)
    {
        // Results are appended, so the caller clears the list if it wants only this search.
        if (radius <= 0f)
            return;

        GetCellRange(center, radius, out int fromX, out int toX, out int fromZ, out int toZ);
        for (int z = fromZ; z <= toZ; z++)
        {
            for (int x = fromX; x <= toX; x++)
            {
                if (cells[x + z * cellsX] is not { } cell)
                    continue;

                foreach (SegmentPickup pickup in cell.Pickups)
                {
                    // The cell range is a square around the circle, so each segment is still
                    // measured.
                    if ((pickup.RestPosition - center).XZ.LengthSquared() <= radius * radius)
                        results.Add(pickup);
                }
            }
        }
    }

    /// <summary>Cells turn solid within <paramref name="onRadius"/> and stay so until beyond <paramref name="offRadius"/>.</summary>
    public void UpdatePhysics(Vector3 center, float onRadius, float offRadius, int budget)
    {
        physicsCenter = center;
        sqrOnRadius = onRadius * onRadius;
        // The off radius is never taken as smaller than the on radius, so a cell switched off here
        // can't be switched on again just below. With radii of 12 and 16, a cell 14 away keeps
        // whatever state it has, which stops flicker at the edge.
        SwitchOffFarCells(center, MathF.Max(onRadius, offRadius));
        SwitchOnNearCells(center, onRadius);
        ApplyPending(budget);
    }

    private void SwitchOffFarCells(Vector3 center, float radius)
    {
        // Backwards, because the swap moves the last cell into the gap, and that one has already
        // been checked.
        for (int i = physicalCells.Count - 1; i >= 0; i--)
        {
            Cell cell = physicalCells[i];
            if (GetSqrDistance(cell.Index, center) <= radius * radius)
                continue;

            cell.IsPhysical = false;
            physicalCells.SwapRemoveAt(i);
            MarkPending(cell);
        }
    }

    private void SwitchOnNearCells(Vector3 center, float radius)
    {
        GetCellRange(center, radius, out int fromX, out int toX, out int fromZ, out int toZ);
        for (int z = fromZ; z <= toZ; z++)
        {
            for (int x = fromX; x <= toX; x++)
            {
                // Unused cells are skipped, as CreateCell works out their state when they are
                // first needed.
                if (cells[x + z * cellsX] is not { IsPhysical: false } cell || GetSqrDistance(cell.Index, center) > sqrOnRadius)
                    continue;

                cell.IsPhysical = true;
                physicalCells.Add(cell);
                MarkPending(cell);
            }
        }
    }

    private void ApplyPending(int budget)
    {
        while (pendingCells.Count > 0)
        {
            Cell cell = pendingCells[^1];
            foreach (SegmentPickup pickup in cell.Pickups)
            {
                // Segments already in the right state cost no budget, so a cell can be gone
                // through again from the start.
                if (pickup.IsPhysical == cell.IsPhysical)
                    continue;
                // The cell stays pending and the next call carries on with it: with a budget of 64
                // and 100 segments to switch, 64 change now and 36 in the next call.
                if (budget-- <= 0)
                    return;

                pickup.SetPhysical(cell.IsPhysical);
            }

            cell.IsPending = false;
            pendingCells.RemoveAt(pendingCells.Count - 1);
        }
    }

    private void MarkPending(Cell cell)
    {
        // Listed once at most. A cell that flips back while pending just has its target changed,
        // and ApplyPending follows the latest one.
        if (!cell.IsPending)
            pendingCells.Add(cell);
        cell.IsPending = true;
    }

    private Cell CreateCell(int index)
    {
        Cell cell = madeCells[index];
        // Only the on radius counts here, so a cell first used between the two radii starts out
        // not solid.
        cell.IsPhysical = physicsCenter is { } center ? GetSqrDistance(index, center) <= sqrOnRadius : startsPhysical;
        if (cell.IsPhysical)
            physicalCells.Add(cell);
        return cell;
    }

    /// <summary>
    /// Clamping puts whatever lies outside into the border cells. With minX at -100 and cells of 4,
    /// x = -93 gives 1.75 and column 1, while x = -120 gives -5 and column 0.
    /// </summary>
    private int GetColumn(float x) => Math.Clamp((int)MathF.Floor((x - minX) / cellSize), 0, cellsX - 1);

    private int GetRow(float z) => Math.Clamp((int)MathF.Floor((z - minZ) / cellSize), 0, cellsZ - 1);

    /// <summary>
    /// Row by row: with 50 columns, column 3 of row 2 is cell 103. GetSqrDistance reverses this
    /// with 103 % 50 = 3 and 103 / 50 = 2.
    /// </summary>
    private int GetCellIndex(Vector3 position) => GetColumn(position.X) + GetRow(position.Z) * cellsX;

    private void GetCellRange(Vector3 center, float radius, out int fromX, out int toX, out int fromZ, out int toZ)
    {
        (fromX, toX) = (GetColumn(center.X - radius), GetColumn(center.X + radius));
        (fromZ, toZ) = (GetRow(center.Z - radius), GetRow(center.Z + radius));
    }

    private float GetSqrDistance(int index, Vector3 point) =>
        new Vector2(GetGap(point.X - minX, index % cellsX, cellsX), GetGap(point.Z - minZ, index / cellsX, cellsZ)).LengthSquared();

    /// <summary>Distance along one axis to a cell. Border cells reach outward without end, since they hold all that lies beyond.</summary>
    private float GetGap(float offset, int cell, int cellCount)
    {
        // An inner cell 2 with size 4 spans 8 to 12: an offset of 5 is 3 short of it, 14 is 2
        // beyond it, and 9 makes both values negative, so the gap is 0.
        float before = cell > 0 ? cell * cellSize - offset : 0f;
        float beyond = cell < cellCount - 1 ? offset - (cell + 1) * cellSize : 0f;
        return MathF.Max(0f, MathF.Max(before, beyond));
    }

    private sealed class Cell(int index)
    {
        public int Index { get; } = index;
        public List<SegmentPickup> Pickups { get; } = new(InitialCellCapacity);
        public bool IsPhysical { get; set; }

        /// <summary>Some of its segments have yet to be switched to <see cref="IsPhysical"/>.</summary>
        public bool IsPending { get; set; }
    }
}
