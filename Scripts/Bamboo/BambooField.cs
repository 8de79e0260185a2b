/*
 * Builds the grid of chunks and answers which stalks reach into a circle. Create checks the data,
 * then the constructor fixes the grid's measures, BuildChunks sorts the stalks by chunk and
 * variant, and UpdateTotals derives the ids, totals and hash. A stalk is named by a handle of
 * chunk and index, or by an id that counts through the chunks in order. QueryCircle walks cells
 * numbered across the whole field and splits each into a chunk and a cell within it.
 */
namespace Lusoveld.Bamboo;

/// <summary>The forest as plain data: a grid of chunks whose stalks never move. During play only the field manager changes it.</summary>
public sealed partial class BambooField
{
    private readonly BambooFieldData data;
    private readonly BambooChunk[] chunks;

    /// <summary>The id of each chunk's first stalk, and last the stalk count.</summary>
    private readonly int[] chunkStarts;
    /// <summary>
    /// Per chunk, not for the whole field.
    /// </summary>
    private readonly int cellsPerAxis;
    private readonly float cellSize;
    private readonly float wobbleDecay;

    private BambooField(BambooFieldData data, IReadOnlyList<BakedStalk> stalks)
    {
        var settings = data.Settings;
        this.data = data;
        Min = data.Min;
        ChunkSize = settings.chunkSize;
        // Rounded up so that the grid covers the whole size: 95 metres in chunks of 20 take 5
        // chunks, which reach to 100.
        ChunksX = Math.Max(1, Scalar.CeilToInt(data.Size.X / ChunkSize));
        ChunksZ = Math.Max(1, Scalar.CeilToInt(data.Size.Y / ChunkSize));
        VariantCount = Math.Max(1, settings.VariantCount);
        // The cell size is adjusted so that whole cells fill a chunk: 20 metres with a wanted size
        // of 3 gives 7 cells of about 2.86.
        cellsPerAxis = Math.Max(1, Scalar.RoundToInt(ChunkSize / settings.cellSize));
        cellSize = ChunkSize / cellsPerAxis;
        wobbleDecay = settings.wobbleDecay;
        // BuildChunks uses the measures set above, also through GetChunkIndex, so it can't move
        // up. UpdateTotals in turn needs both the chunks and the chunkStarts array.
        chunks = BuildChunks(stalks);
        chunkStarts = new int[ChunkCount + 1];
        UpdateTotals();
    }

    public int ChunksX { get; }
    public int ChunksZ { get; }
    public float ChunkSize { get; }
    public Vector3 Min { get; }
    public int ChunkCount => ChunksX * ChunksZ;
    public int VariantCount { get; }
    public int StalkCount { get; private set; }
    public int AncientCount { get; private set; }
    /// <summary>
    /// An upper bound for each stalk's radius, which QueryCircle relies on.
    /// </summary>
    public float MaxStalkRadius { get; private set; }

    /// <summary>Tells layouts apart by where their stalks stand and in what order, so that a save is never applied to another.</summary>
    public int BakeHash { get; private set; }

    /// <summary>Every stalk, in id order. It allocates, so it is for set-up and not for every frame.</summary>
    public IEnumerable<StalkHandle> Handles => chunks.SelectMany((chunk, c) => Enumerable.Range(0, chunk.Count).Select(i => new StalkHandle(c, i)));

    /// <summary>
    /// The only way to make a field. Unusable data is refused with its reason before the
    /// constructor divides by any of the settings.
    /// </summary>
    public static BambooField Create(BambooFieldData data, IReadOnlyList<BakedStalk> stalks)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(stalks);
        if (!data.CanBuild(out string? reason))
            throw new ArgumentException($"BambooFieldData '{data.Name}' can't build a field: {reason}.");

        return new BambooField(data, stalks);
    }

    public BambooChunk GetChunk(int chunkIndex) => chunks[chunkIndex];

    /// <summary>The chunk over a position, or the nearest one for a position outside the field.</summary>
    public int GetChunkIndex(Vector3 position) =>
        Math.Clamp((int)((position.X - Min.X) / ChunkSize), 0, ChunksX - 1)
        + Math.Clamp((int)((position.Z - Min.Z) / ChunkSize), 0, ChunksZ - 1) * ChunksX;

    /// <summary>A number below <see cref="StalkCount"/>, in chunk order and then stalk order.</summary>
    public int GetStalkId(StalkHandle handle) => chunkStarts[handle.Chunk] + handle.Index;

    /// <summary>Replaces the results with the stalks that reach into a horizontal circle.</summary>
    public int QueryCircle(Vector3 center, float radius, List<StalkHandle> results, EStalkQuery query)
    {
        results.Clear();
        // Cells are filed by a stalk's base, and a base outside the circle can still reach in by
        // its radius. The search is widened by the largest radius, and QueryCell then tests each
        // stalk with its own.
        var reach = radius + MaxStalkRadius;
        // The limits are clamped to the grid. When the widened circle lies wholly outside, first
        // ends up above last and the loops don't run.
        var firstX = Math.Max(0, CellAt(center.X - reach - Min.X));
        var lastX = Math.Min(ChunksX * cellsPerAxis - 1, CellAt(center.X + reach - Min.X));
        var firstZ = Math.Max(0, CellAt(center.Z - reach - Min.Z));
        var lastZ = Math.Min(ChunksZ * cellsPerAxis - 1, CellAt(center.Z + reach - Min.Z));
        for (var z = firstZ; z <= lastZ; z++)
        {
            for (var x = firstX; x <= lastX; x++)
                QueryCell(x, z, center, radius, results, query);
        }

        return results.Count;
    }

    /// <summary>
    /// Recounts everything from the chunks. The hash takes in only x and z, so ages, cuts and
    /// removals leave it as it was.
    /// </summary>
    public void UpdateTotals()
    {
        MaxStalkRadius = 0f;
        AncientCount = 0;
        var hash = 17;
        for (var c = 0; c < chunks.Length; c++)
        {
            var chunk = chunks[c];
            // Chunks of 3, 0 and 2 stalks give starts of 0, 3, 3 and 5; the last one is the total.
            chunkStarts[c + 1] = chunkStarts[c] + chunk.Count;
            AncientCount += chunk.AncientCount;
            for (var i = 0; i < chunk.Count; i++)
            {
                MaxStalkRadius = MathF.Max(MaxStalkRadius, chunk.Radii[i]);
                // Multiplying before adding makes the order count, and the sum is meant to wrap.
                // Another formula would give the same layout a different hash.
                hash = unchecked(hash * 31 + BitConverter.SingleToInt32Bits(chunk.Stalks[i].Position.X));
                hash = unchecked(hash * 31 + BitConverter.SingleToInt32Bits(chunk.Stalks[i].Position.Z));
            }
        }

        StalkCount = chunkStarts[^1];
        BakeHash = hash;
    }

    /// <summary>
    /// Any other query takes in both standing and cut stalks, but not removed ones.
    /// </summary>
    private static bool Matches(BambooChunk chunk, int index, EStalkQuery query) => query switch
    {
        EStalkQuery.Removed => chunk.IsRemoved(index),
        EStalkQuery.Cut => chunk.IsCut(index),
        EStalkQuery.Standing => !chunk.IsRemoved(index) && !chunk.IsCut(index),
        _ => !chunk.IsRemoved(index),
    };

    /// <summary>
    /// Floor, not a cast: an offset just below zero must give -1, where a cast would give 0.
    /// </summary>
    private int CellAt(float offset) => Scalar.FloorToInt(offset / cellSize);

    private void QueryCell(int x, int z, Vector3 center, float radius, List<StalkHandle> results, EStalkQuery query)
    {
        // With 7 cells to a chunk, field cell 16 is cell 2 of chunk column 2.
        var chunkIndex = x / cellsPerAxis + ChunksX * (z / cellsPerAxis);
        var chunk = chunks[chunkIndex];
        chunk.GetCellRange(x % cellsPerAxis, z % cellsPerAxis, out int start, out int end);
        for (var position = start; position < end; position++)
        {
            var index = chunk.GetCellStalk(position);
            if (!Matches(chunk, index, query))
                continue;

            var offset = chunk.Stalks[index].Position - center;
            var reach = chunk.Radii[index] + radius;
            // Heights are left out, so the centre's y has no effect. A stalk that just touches the
            // circle counts.
            if (offset.X * offset.X + offset.Z * offset.Z <= reach * reach)
                results.Add(new StalkHandle(chunkIndex, index));
        }
    }

    /// <summary>A stable counting sort by chunk, then by variant.</summary>
    private BambooChunk[] BuildChunks(IReadOnlyList<BakedStalk> stalks)
    {
        // Variants past the last one share its bucket, though the stalk keeps its own number. With
        // 4 variants, variant 9 in chunk 2 goes to bucket 3 + 8 = 11.
        int BucketOf(BakedStalk stalk) => Math.Min(stalk.Variant, VariantCount - 1) + VariantCount * GetChunkIndex(stalk.Position);

        int[] bucketStarts = new int[ChunkCount * VariantCount + 1];
        // Counted one entry further along, so that the sums below turn into the start of each
        // bucket.
        foreach (var stalk in stalks)
            bucketStarts[BucketOf(stalk) + 1]++;
        for (var bucket = 1; bucket < bucketStarts.Length; bucket++)
            bucketStarts[bucket] += bucketStarts[bucket - 1];

        var sorted = new BakedStalk[stalks.Count];
        int[] next = [.. bucketStarts];
        // Stalks go in as they come, so a bucket keeps the input order. The same list therefore
        // gives the same ids and the same BakeHash.
        foreach (var stalk in stalks)
            sorted[next[BucketOf(stalk)]++] = stalk;

        var boundary = data.Boundary;
        var built = new BambooChunk[ChunkCount];
        for (var c = 0; c < built.Length; c++)
        {
            // One entry more than there are variants: the last is where the next chunk begins, and
            // so where this chunk's last variant ends.
            int[] starts = bucketStarts[(c * VariantCount)..((c + 1) * VariantCount + 1)];
            // Makes the starts count from the chunk's own first stalk: 10, 14, 15 becomes 0, 4, 5.
            int[] variantStarts = Array.ConvertAll(starts, start => start - starts[0]);
            // The reverse of GetChunkIndex: the remainder is the column along x, the quotient the
            // row along z.
            var corner = Min + new Vector3(c % ChunksX, 0f, c / ChunksX) * ChunkSize;
            // The range makes a new array, so each chunk owns its stalks and a raised age doesn't
            // reach the caller's list.
            built[c] = new BambooChunk(
                corner, ChunkSize, cellsPerAxis, sorted[starts[0]..starts[^1]], variantStarts, data.Settings, data.AgeSettings, boundary);
        }

        return built;
    }
}
