namespace Lusoveld.Bamboo;

/// <summary>Turns a painted layout into stalks. Every random value comes from the cell and the seed, so a bake always comes out the same.</summary>
public static partial class BambooFieldBaker
{
    public const float ClearThreshold = 0.5f;
    public const float MinDensity = 0.01f;
    private const float SameCornerTolerance = 1e-10f;

    private static readonly BambooFieldBakeCells SharedCells = new();

    /// <summary>Replaces the results with the stalks of a whole bake.</summary>
    public static void Bake(
        BambooFieldData data, Color32[] pixels, int width, int height, GroundHeightmap ground, IReadOnlyList<Vector3>? clearCircles,
        List<BakedStalk> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Bake(data, pixels, width, height, ground, clearCircles, SharedCells);
        SharedCells.CollectStalks(results);
    }

    public static void Bake(
        BambooFieldData data, Color32[] pixels, int width, int height, GroundHeightmap ground, IReadOnlyList<Vector3>? clearCircles,
        BambooFieldBakeCells cells)
    {
        var input = CreateInput(data, pixels, width, height, ground, clearCircles);
        cells.Reset(input.Min, input.Settings.minSpacing, input.GridX, input.GridZ);
        for (var z = 0; z < cells.GridZ; z++)
        {
            for (var x = 0; x < cells.GridX; x++)
                EvaluateCell(input, cells, x, z);
        }
    }

    /// <summary>Brings an earlier bake up to date after a rectangle of pixels was repainted, and appends the cells that changed.</summary>
    public static void Rebake(
        BambooFieldData data, Color32[] pixels, int width, int height, GroundHeightmap ground, IReadOnlyList<Vector3>? clearCircles,
        BambooFieldBakeCells cells, (int X, int Y, int Width, int Height) repainted, List<int> changedCells)
    {
        var input = CreateInput(data, pixels, width, height, ground, clearCircles);
        if (cells.GridX != input.GridX || cells.GridZ != input.GridZ || cells.CellSize != input.Settings.minSpacing
            || Vector3.DistanceSquared(cells.Min, input.Min) >= SameCornerTolerance)
            throw new ArgumentException("The cells were baked from another field or other settings.", nameof(cells));

        (int First, int Last) columns = CellsUnder(repainted.X, repainted.Width, input.Size.X / width, cells.CellSize, cells.GridX);
        (int First, int Last) rows = CellsUnder(repainted.Y, repainted.Height, input.Size.Y / height, cells.CellSize, cells.GridZ);
        if (columns.First > columns.Last || rows.First > rows.Last)
            return;

        // A changed cell may crowd out, or make room for, the neighbours that are tested against it: the next one and three in the next row.
        (int First, int Last) none = (int.MaxValue, -1);
        (int First, int Last) nextSpan = none;
        for (var z = rows.First; z < cells.GridZ; z++)
        {
            (int First, int Last) span = z <= rows.Last ? Widen(nextSpan, columns.First, columns.Last) : nextSpan;
            nextSpan = none;
            for (var x = span.First; x <= span.Last; x++)
            {
                if (!EvaluateCell(input, cells, x, z))
                    continue;

                changedCells.Add(x + z * cells.GridX);
                var right = Math.Min(x + 1, cells.GridX - 1);
                span = Widen(span, x, right);
                nextSpan = Widen(nextSpan, Math.Max(x - 1, 0), right);
            }
        }
    }

    public static BakeInput CreateInput(
        BambooFieldData data, Color32[] pixels, int width, int height, GroundHeightmap ground, IReadOnlyList<Vector3>? clearCircles)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentNullException.ThrowIfNull(ground);
        if (pixels.Length < width * height)
            throw new ArgumentException("Layout pixel buffer is smaller than width * height.");

        return new BakeInput
        {
            Settings = data.Settings,
            AgeSettings = data.AgeSettings,
            Pixels = pixels,
            LayoutWidth = width,
            LayoutHeight = height,
            Ground = ground,
            ClearCircles = clearCircles,
            Boundary = data.Boundary,
            Min = data.Min,
            Size = data.Size,
            Seed = data.Seed,
        };
    }

    /// <summary>The cells along one axis that a run of pixels can reach, with a margin for filtering and jitter.</summary>
    private static (int First, int Last) CellsUnder(int start, int length, float pixelSize, float cellSize, int cellCount) => (
        Math.Max(0, Scalar.FloorToInt((Math.Min(start, start + length) - 1) * pixelSize / cellSize) - 1),
        Math.Min(cellCount - 1, Scalar.CeilToInt((Math.Max(start, start + length) + 1) * pixelSize / cellSize) + 1));

    private static (int First, int Last) Widen((int First, int Last) span, int first, int last) =>
        (Math.Min(span.First, first), Math.Max(span.Last, last));
}
