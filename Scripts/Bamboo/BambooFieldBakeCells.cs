/*
 * Keeps the outcome of a bake in two parallel arrays, a stalk and a flag for each cell, found at x
 * + z * GridX. Reset has to size them before cells are set or read. The baker then fills the cells
 * in order and reads earlier ones back to test for crowding, and the collectors append the planted
 * cells of a range to the caller's list.
 */
namespace Lusoveld.Bamboo;

/// <summary>The baker's grid, with at most one stalk to a cell. Cells are numbered along x, then along z.</summary>
public sealed class BambooFieldBakeCells
{
    private BakedStalk[] stalks = [];
    private bool[] hasStalk = [];

    public int GridX { get; private set; }
    public int GridZ { get; private set; }
    public float CellSize { get; private set; }
    public Vector3 Min { get; private set; }

    public static bool IsSame(in BakedStalk a, in BakedStalk b) =>
        a.Position == b.Position && a.Lean == b.Lean && a.YRotation.Equals(b.YRotation) && a.Age.Equals(b.Age) && a.Variant == b.Variant;

    public void Reset(Vector3 min, float cellSize, int gridX, int gridZ)
    {
        (Min, CellSize, GridX, GridZ) = (min, cellSize, gridX, gridZ);
        // The arrays only grow, so they can be longer than the grid. When they are reused they
        // must be cleared, or stalks of the last bake would be read as neighbours.
        if (gridX * gridZ > stalks.Length)
        {
            stalks = new BakedStalk[gridX * gridZ];
            hasStalk = new bool[gridX * gridZ];
        }
        else
        {
            Array.Clear(stalks);
            Array.Clear(hasStalk);
        }
    }

    public bool TryGetStalk(int cell, out BakedStalk stalk)
    {
        stalk = stalks[cell];
        return hasStalk[cell];
    }

    /// <summary>Stores a cell's content and tells whether that changed it.</summary>
    public bool Set(int cell, bool isPlanted, in BakedStalk stalk)
    {
        // A cell that was empty and stays empty counts as unchanged, whatever stalk is passed in.
        // Rebake spreads to neighbours on this answer.
        var isChanged = hasStalk[cell] != isPlanted || (isPlanted && !IsSame(stalks[cell], stalk));
        hasStalk[cell] = isPlanted;
        stalks[cell] = isPlanted ? stalk : default;
        return isChanged;
    }

    /// <summary>Replaces the results with every stalk, in cell order.</summary>
    public void CollectStalks(List<BakedStalk> results)
    {
        results.Clear();
        Collect(0, 0, GridX - 1, GridZ - 1, results);
    }

    /// <summary>Appends the stalks of a rectangle's cells and of one cell more all round.</summary>
    public void CollectStalksInRect(float minX, float minZ, float maxX, float maxZ, List<BakedStalk> results) => Collect(
        Math.Max(0, CellAt(minX - Min.X) - 1),
        Math.Max(0, CellAt(minZ - Min.Z) - 1),
        Math.Min(GridX - 1, CellAt(maxX - Min.X) + 1),
        Math.Min(GridZ - 1, CellAt(maxZ - Min.Z) + 1),
        results);

    public (float MinX, float MinZ, float MaxX, float MaxZ) GetCellRect(int cell)
    {
        // With a GridX of 10, cell 23 is column 3 of row 2.
        var x = Min.X + cell % GridX * CellSize;
        var z = Min.Z + cell / GridX * CellSize;
        return (x, z, x + CellSize, z + CellSize);
    }

    /// <summary>
    /// Rounds down, not towards zero: with cells of 2 m, an offset of -0.5 gives -1 and one of 5
    /// gives 2.
    /// </summary>
    private int CellAt(float offset) => Scalar.FloorToInt(offset / CellSize);

    private void Collect(int firstX, int firstZ, int lastX, int lastZ, List<BakedStalk> results)
    {
        // Both ends are included, and a last cell before the first adds nothing, as for a
        // rectangle beyond the grid.
        for (var z = firstZ; z <= lastZ; z++)
        {
            for (var x = firstX; x <= lastX; x++)
            {
                if (TryGetStalk(x + z * GridX, out BakedStalk stalk))
                    results.Add(stalk);
            }
        }
    }
}
