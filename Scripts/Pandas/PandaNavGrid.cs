using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Pandas;

/// <summary>Square cells over the field that say where a panda can walk. Stalks are counted; props are probed when first asked about.</summary>
public sealed partial class PandaNavGrid
{
    /// <summary>A cell and the eight around it.</summary>
    public const int NeighborhoodSize = 9;

    private const float PropColumnHalfHeight = 60f;
    private const float TerrainRayStart = 1000f;
    private const float TerrainRayLength = 2000f;
    private const float MinPropBand = 0.01f;

    /// <summary>The straight steps, then the diagonal ones. Ties in every search follow this order.</summary>
    private static readonly (int X, int Z)[] Neighbors = [(1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, 1), (-1, -1), (1, -1)];

    private readonly BambooField field;
    private readonly Vector3 min;
    private readonly int width;
    private readonly int height;
    private readonly LayerMask obstacleMask;
    private readonly LayerMask terrainMask;
    private readonly float stepHeight;
    private readonly float clearance;
    private readonly float propHalfExtent;
    private readonly byte[] blockerCounts;
    private readonly EPropState[] propStates;
    private readonly bool[] isBlocking;
    private (Vector3 Center, float Radius)? keepOpen;

    public PandaNavGrid(BambooField field, PandaSettings settings, LayerMask groundMask, int pathBudget)
    {
        this.field = field;
        CellSize = settings.NavCellSize;
        min = field.Min;
        width = Math.Max(1, Scalar.CeilToInt(field.ChunkSize * field.ChunksX / CellSize));
        height = Math.Max(1, Scalar.CeilToInt(field.ChunkSize * field.ChunksZ / CellSize));
        obstacleMask = settings.ObstacleMask;
        terrainMask = groundMask & ~obstacleMask;
        stepHeight = settings.ObstacleStepHeight;
        clearance = MathF.Max(settings.ObstacleClearance, stepHeight + MinPropBand);
        propHalfExtent = CellSize / 2f + settings.ObstacleMargin;

        var cellCount = width * height;
        blockerCounts = new byte[cellCount];
        propStates = new EPropState[cellCount];
        isBlocking = new bool[field.StalkCount];
        visits = new Visit[cellCount];
        queue = new int[cellCount];
        heap = new CellHeap(Neighbors.Length * Math.Clamp(pathBudget, 1, cellCount) + 1);
        Rebuild();
    }

    private enum EPropState : byte
    {
        PropUnknown,
        PropFree,
        PropBlocked,
    }

    public float CellSize { get; }

    /// <summary>Counts every stalk afresh. What is known about props stays.</summary>
    public void Rebuild()
    {
        Array.Clear(blockerCounts);
        Array.Clear(isBlocking);
        foreach (var stalk in field.Handles) Refresh(stalk);
    }

    public void Refresh(StalkHandle stalk)
    {
        var cell = GetCell(field.GetStalk(stalk).Position);
        var id = field.GetStalkId(stalk);
        var blocks = !field.IsRemoved(stalk) && !field.IsWalkable(stalk);
        if (cell < 0 || blocks == isBlocking[id]) return;

        isBlocking[id] = blocks;
        blockerCounts[cell] = byte.CreateSaturating(blockerCounts[cell] + (blocks ? 1 : -1));
    }

    /// <summary>-1 outside the grid.</summary>
    public int GetCell(Vector3 point)
    {
        var (x, z) = GetCoordinates(point);
        return GetCell(x, z);
    }

    public Vector3 GetCellCenter(int cell) => min + new Vector3(cell % width + 0.5f, 0f, cell / width + 0.5f) * CellSize;

    /// <summary>Index 0 is the cell itself. -1 outside the grid.</summary>
    public int GetNeighborhoodCell(int cell, int index) =>
        index == 0 ? cell : GetCell(cell % width + Neighbors[index - 1].X, cell / width + Neighbors[index - 1].Z);

    /// <summary>No prop counts inside this circle, so that what stands there can always be reached.</summary>
    public void SetKeepOpen(Vector3 center, float radius) => keepOpen = (center, radius);

    public void ForgetProps(Vector3 center, float radius)
    {
        var (centerX, centerZ) = GetCoordinates(center);
        var reach = Scalar.CeilToInt(radius / CellSize);
        for (var z = Math.Max(0, centerZ - reach); z <= Math.Min(height - 1, centerZ + reach); z++)
        {
            for (var x = Math.Max(0, centerX - reach); x <= Math.Min(width - 1, centerX + reach); x++)
                propStates[GetCell(x, z)] = EPropState.PropUnknown;
        }
    }

    public bool IsWalkable(int cell) => cell >= 0 && blockerCounts[cell] == 0 && !HasProp(cell);

    /// <summary>Whether the cell counts a stalk that stands in a panda's way; false outside the grid.</summary>
    public bool HasBamboo(int cell) => cell >= 0 && blockerCounts[cell] > 0;

    public bool HasProp(int cell)
    {
        if (cell < 0) return false;

        if (propStates[cell] == EPropState.PropUnknown) propStates[cell] = FindProp(cell) ? EPropState.PropBlocked : EPropState.PropFree;
        return propStates[cell] == EPropState.PropBlocked;
    }

    /// <summary>
    /// Whether a prop stands within a body of the given half width whose feet are at the point, too high to step over and too low to
    /// walk under. Unlike the cells this sees the props as they are, near the deposit too.
    /// </summary>
    public bool IsBodyInProp(Vector3 feet, float halfWidth) =>
        !obstacleMask.IsEmpty && PhysicsWorld.TouchesBox(
            feet + Vector3.Up * ((stepHeight + clearance) / 2f), new Vector3(halfWidth, (clearance - stepHeight) / 2f, halfWidth), obstacleMask);

    public bool HasBambooNeighbor(int cell)
    {
        for (var i = 1; i < NeighborhoodSize; i++)
        {
            if (HasBamboo(GetNeighborhoodCell(cell, i))) return true;
        }

        return false;
    }

    /// <summary>Samples the line every half cell, leaving out its start.</summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to, bool ignoresBamboo)
    {
        var samples = Math.Max(1, Scalar.CeilToInt(Vector3.FlatDistance(from, to) / (CellSize / 2f)));
        for (var i = 1; i <= samples; i++)
        {
            if (!CanPass(GetCell(Vector3.Lerp(from, to, (float)i / samples)), ignoresBamboo)) return false;
        }

        return true;
    }

    private (int X, int Z) GetCoordinates(Vector3 point) =>
        (Scalar.FloorToInt((point.X - min.X) / CellSize), Scalar.FloorToInt((point.Z - min.Z) / CellSize));

    private int GetCell(int x, int z) => x >= 0 && x < width && z >= 0 && z < height ? x + z * width : -1;

    private bool IsCellWithin(int cell, Vector3 center, float radius) => Vector3.FlatDistanceSquared(GetCellCenter(cell), center) <= radius * radius;

    private bool CanPass(int cell, bool ignoresBamboo) => ignoresBamboo ? cell >= 0 && !HasProp(cell) : IsWalkable(cell);

    /// <summary>Only what is too high to step over and too low to walk under is in the way.</summary>
    private bool FindProp(int cell)
    {
        if (obstacleMask.IsEmpty || (keepOpen is { } open && IsCellWithin(cell, open.Center, open.Radius))) return false;

        var center = GetCellCenter(cell);
        if (terrainMask.IsEmpty) return TouchesProp(center, PropColumnHalfHeight);

        return PhysicsWorld.CastRay(center + Vector3.Up * TerrainRayStart, Vector3.Down, TerrainRayLength, terrainMask, out var ground)
            && TouchesProp(center with { Y = ground.Point.Y + (stepHeight + clearance) / 2f }, (clearance - stepHeight) / 2f);
    }

    private bool TouchesProp(Vector3 center, float halfHeight) =>
        PhysicsWorld.TouchesBox(center, new Vector3(propHalfExtent, halfHeight, propHalfExtent), obstacleMask);
}
