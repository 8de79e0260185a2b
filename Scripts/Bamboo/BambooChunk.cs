/*
 * Holds the stalks of one square as parallel arrays and keeps their size, colour and bounds in
 * step with their age. The constructor plants each stalk, sorts the indexes into query cells and
 * then measures the bounds. Positions don't change afterwards, so the cells are built once; ages
 * can still rise through TryRaiseAge, which refreshes all that depends on them. An index means the
 * same stalk in each per-stalk array except cellStalks, which lists indexes cell by cell.
 */
namespace Lusoveld.Bamboo;

/// <summary>One square of the field. Every array has an entry per stalk, in the same order, grouped by mesh variant.</summary>
public sealed partial class BambooChunk
{
    private readonly int cellsPerAxis;
    /// <summary>
    /// One entry more than there are cells, so the end of the last cell can be read like any other.
    /// </summary>
    private readonly int[] cellStarts;
    private readonly int[] cellStalks;

    /// <summary>Kept only once a stalk of this chunk has aged.</summary>
    private float[]? bakedAges;

    /// <summary>
    /// Keeps the stalks array and later writes ages into it, so the caller must hand over one of
    /// its own. The variantStarts count from this chunk's first stalk.
    /// </summary>
    public BambooChunk(
        Vector3 min, float chunkSize, int cellsPerAxis, BakedStalk[] stalks, int[] variantStarts,
        BambooFieldSettings settings, StalkAgeSettings ageSettings, in ForestBoundary boundary)
    {
        this.cellsPerAxis = cellsPerAxis;
        Stalks = stalks;
        VariantStarts = variantStarts;
        Instances = new StalkInstanceData[Count];
        Radii = new float[Count];
        // Rounds up to whole words: 64 stalks take one, 65 take two and none take zero.
        var words = (Count + 63) / 64;
        CutBits = new ulong[words];
        RemovedBits = new ulong[words];
        AncientBits = new ulong[words];
        cellStarts = new int[cellsPerAxis * cellsPerAxis + 1];
        cellStalks = new int[Count];

        for (var i = 0; i < Count; i++)
            Plant(i, settings, ageSettings, boundary.IsAncient(stalks[i].Position));
        SortIntoCells(min, chunkSize / cellsPerAxis);
        Bounds = MeasureBounds(min, chunkSize, settings.boundsMargin, ageSettings);
    }

    public BakedStalk[] Stalks { get; }
    public StalkInstanceData[] Instances { get; }
    public float[] Radii { get; }

    /// <summary>The stalks of variant v run from entry v up to entry v + 1.</summary>
    public int[] VariantStarts { get; }
    public ulong[] CutBits { get; }
    public ulong[] RemovedBits { get; }
    public ulong[] AncientBits { get; }
    /// <summary>
    /// Covers the stalks at full height and can only grow, upward, when one ages. Cutting or
    /// removing does not shrink it.
    /// </summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Metres from base to tip of the tallest stalk.</summary>
    public float TallestHeight { get; private set; }
    public int Count => Stalks.Length;
    public int CutCount { get; private set; }
    public int RemovedCount { get; private set; }
    public int AncientCount { get; private set; }

    /// <summary>The positions, for <see cref="GetCellStalk"/>, of a query cell's stalks; the end is exclusive.</summary>
    public void GetCellRange(int cellX, int cellZ, out int start, out int end)
    {
        // The coordinates are not checked: each must be from 0 to cellsPerAxis - 1, or the sum can
        // land in another row.
        var cell = cellX + cellZ * cellsPerAxis;
        start = cellStarts[cell];
        end = cellStarts[cell + 1];
    }

    public int GetCellStalk(int position) => cellStalks[position];

    /// <summary>
    /// Until the first raise there is no copy, and the stalk's own age still is the baked one.
    /// </summary>
    public float GetBakedAge(int index) => bakedAges?[index] ?? Stalks[index].Age;

    public bool TryRaiseAge(int index, float age, BambooFieldSettings settings, StalkAgeSettings ageSettings, bool isSakura)
    {
        age = Scalar.Clamp01(age);
        // Ages go only upward, and ancient or removed stalks keep theirs. The clamp comes first,
        // so 1.4 counts as 1 and is refused for a stalk already at 1.
        if (IsAncient(index) || IsRemoved(index) || age <= Stalks[index].Age)
            return false;

        // The copy has to be taken before the next line overwrites the first age; later raises
        // find it already there.
        bakedAges ??= Array.ConvertAll(Stalks, stalk => stalk.Age);
        Stalks[index].Age = age;
        SizeForAge(index, settings, ageSettings);
        if (!IsGolden(index))
            Instances[index].SetColor(ageSettings.GetColor(age, isSakura));

        // The same sum as in MeasureBounds: a base at 2, a height of 9 and a margin of 1 reach 12.
        // The stalk has not moved, so only the top can need raising.
        var top = Stalks[index].Position.Y + ageSettings.GetHeight(age) + settings.boundsMargin;
        if (top > Bounds.Max.Y)
            Bounds = Bounds.FromMinMax(Bounds.Min, Bounds.Max with { Y = top });
        return true;
    }

    public void Recolor(StalkAgeSettings ageSettings, bool isSakura)
    {
        for (var i = 0; i < Count; i++)
        {
            if (!IsAncient(i) && !IsGolden(i))
                Instances[i].SetColor(ageSettings.GetColor(Stalks[i].Age, isSakura));
        }
    }

    private void Plant(int index, BambooFieldSettings settings, StalkAgeSettings ageSettings, bool isAncient)
    {
        var stalk = Stalks[index];
        // The scales in LeanScale and the leaf scale in Wobble start at zero, so SizeForAge must
        // run after this assignment. The second value of Growth is the starting share, here 1 for
        // full height.
        Instances[index] = new StalkInstanceData
        {
            PositionRotation = new Vector4(stalk.Position, stalk.YRotation),
            LeanScale = new Vector4(stalk.Lean, 0f, 0f),
            Wobble = NoWobble,
            Extra = NoExtra,
            Growth = new Vector4(StalkInstanceData.Never, 1f, 0f, 0f),
        };
        SizeForAge(index, settings, ageSettings);
        Instances[index].SetColor(isAncient ? ageSettings.AncientColor : ageSettings.GetColor(stalk.Age));
        if (isAncient)
        {
            SetBit(AncientBits, index);
            AncientCount++;
        }
    }

    /// <summary>
    /// Radii keeps the true radius for queries, while the instance gets factors against the
    /// reference mesh: a radius of 0.06 with a reference of 0.04 gives 1.5. TallestHeight only ever
    /// rises.
    /// </summary>
    private void SizeForAge(int index, BambooFieldSettings settings, StalkAgeSettings ageSettings)
    {
        var age = Stalks[index].Age;
        Radii[index] = ageSettings.GetRadius(age);
        TallestHeight = MathF.Max(TallestHeight, ageSettings.GetHeight(age));
        ref StalkInstanceData instance = ref Instances[index];
        instance.LeanScale.Z = Radii[index] / settings.referenceRadius;
        instance.LeanScale.W = ageSettings.GetHeight(age) / settings.referenceHeight;
        instance.Wobble.W = ageSettings.GetLeafScale(age);
        instance.ColorAge.W = age;
    }

    private void SortIntoCells(Vector3 min, float cellSize)
    {
        // The clamp puts a stalk on or beyond the border into the nearest edge cell. The
        // numbering, x first and then rows of z, must match GetCellRange.
        int CellOf(Vector3 position) =>
            Math.Clamp((int)((position.X - min.X) / cellSize), 0, cellsPerAxis - 1)
            + Math.Clamp((int)((position.Z - min.Z) / cellSize), 0, cellsPerAxis - 1) * cellsPerAxis;

        // Each count goes one entry further along, so that the running sum yields starts: cells
        // with 2, 0 and 3 stalks give 0, 2, 0, 3 and then 0, 2, 2, 5.
        foreach (var stalk in Stalks)
            cellStarts[CellOf(stalk.Position) + 1]++;
        for (var cell = 1; cell < cellStarts.Length; cell++)
            cellStarts[cell] += cellStarts[cell - 1];

        // The copy moves forward as cells fill up, and cellStarts keeps the real starts.
        int[] next = [.. cellStarts];
        for (var i = 0; i < Count; i++)
            cellStalks[next[CellOf(Stalks[i].Position)]++] = i;
    }

    private Bounds MeasureBounds(Vector3 min, float chunkSize, float margin, StalkAgeSettings ageSettings)
    {
        // Min and Max throw on an empty sequence, so an empty chunk gets a flat box at the
        // corner's height. Sideways the box is the whole square, not the stalks in it.
        var bottom = Count == 0 ? min.Y : Stalks.Min(stalk => stalk.Position.Y);
        var top = Count == 0 ? min.Y : Stalks.Max(stalk => stalk.Position.Y + ageSettings.GetHeight(stalk.Age));
        return Bounds.FromMinMax(
            new Vector3(min.X, bottom, min.Z) - new Vector3(margin),
            new Vector3(min.X + chunkSize, top, min.Z + chunkSize) + new Vector3(margin));
    }
}
