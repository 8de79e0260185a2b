/*
 * Writes the cut, removed and walkable stalks of the field into a save and puts them back. A
 * stalk's id, counted on through the chunks in order, is its place in the bit arrays, while the
 * cut planes lie packed in that same order, one for each set cut bit. Saving and restoring must
 * therefore walk the stalks alike, and the bake's hash and stalk count are compared before any id
 * is trusted. Restoring removes stalks first, then cuts them, then marks stumps walkable, and
 * uploads the result once at the end.
 */
using System.Runtime.InteropServices;
using Lusoveld.Core.GameState;

namespace Lusoveld.Bamboo;

public sealed partial class BambooFieldManager
{
    private const int FloatsPerPlane = 4;
    private const int BytesPerPlane = FloatsPerPlane * sizeof(float);

    /// <summary>The save did not say which stumps are walkable; their heights decide once the player is known.</summary>
    private bool isWalkableFromHeightPending;

    private readonly SaveBuffers savedCutBits = new();
    private readonly SaveBuffers savedRemovedBits = new();
    private readonly SaveBuffers savedWalkableBits = new();
    private readonly SaveBuffers savedCutPlanes = new();

    /// <summary>
    /// Rounds up to whole bytes: 8 stalks take one byte, 9 take two.
    /// </summary>
    private int BitArrayLength => (this.field.StalkCount + 7) / 8;

    public void ContributeToGameState(GameDataModel gameState)
    {
        if (IsInitialized)
            CaptureDataModel(gameState.Field);
    }

    /// <summary>Writes a bit per stalk, in id order, for cut, removed and walkable, and the plane of each cut stalk.</summary>
    public void CaptureDataModel(FieldDataModel model)
    {
        // The cuts are counted first because the plane buffer is sized before it is filled. The
        // chunks' counts must match what IsCut reports below, or the planes would overrun it or
        // leave unused entries.
        var cutCount = 0;
        for (var c = 0; c < field.ChunkCount; c++)
            cutCount += field.GetChunk(c).CutCount;

        model.BakeHash = field.BakeHash;
        model.StalkCount = field.StalkCount;
        model.CutBits = TakeClearedBits(savedCutBits);
        model.RemovedBits = TakeClearedBits(savedRemovedBits);
        model.WalkableBits = TakeClearedBits(savedWalkableBits);
        // Room for every stalk cut, so that the buffers never grow as the forest is felled.
        model.CutPlanes = savedCutPlanes.Take(cutCount * BytesPerPlane, field.StalkCount * BytesPerPlane);

        Span<byte> cutBits = model.CutBits.AsSpan(), removedBits = model.RemovedBits.AsSpan(), walkableBits = model.WalkableBits.AsSpan();
        Span<Vector4> planes = MemoryMarshal.Cast<byte, Vector4>(model.CutPlanes.AsSpan());
        // The id moves on with each stalk, the plane index only with a cut one: if stalks 2 and 9
        // are cut, their planes are entries 0 and 1.
        for (int c = 0, id = 0, planeIndex = 0; c < field.ChunkCount; c++)
        {
            var chunk = field.GetChunk(c);
            for (var i = 0; i < chunk.Count; i++, id++)
            {
                WriteBit(removedBits, id, chunk.IsRemoved(i));
                if (!chunk.IsCut(i))
                    continue;

                WriteBit(cutBits, id, true);
                WriteBit(walkableBits, id, chunk.IsWalkable(i));
                planes[planeIndex++] = chunk.Instances[i].CutPlane;
            }
        }
    }

    public void ApplyDataModel(FieldDataModel? model)
    {
        if (model is not { CutBits: { } cutBits, CutPlanes: { } cutPlanes })
            return;

        if (model.BakeHash != field.BakeHash || model.StalkCount != field.StalkCount || cutBits.Count != BitArrayLength)
        {
            Log.Warning("[BambooFieldManager] The save was made against a different bake of the field. "
                + "Its cut stalks are dropped and the whole forest stands again.");
            return;
        }

        // Missing removed bits, or ones of another length, skip only the removals; the cuts are
        // still restored.
        if (model.RemovedBits?.Count == cutBits.Count)
        {
            foreach (var handle in StalksMarkedIn(model.RemovedBits))
                field.TryRemove(handle);
        }

        // A missing array gives a null count, which also differs, so the heights decide then too.
        isWalkableFromHeightPending = model.WalkableBits?.Count != cutBits.Count;
        RestoreCuts(cutBits, MemoryMarshal.Cast<byte, Vector4>(cutPlanes.AsSpan()), isWalkableFromHeightPending ? null : model.WalkableBits);
        fieldRenderer?.UploadAll();
    }

    /// <summary>
    /// Eight stalks share a byte, lowest bit first: id 13 is bit 5 of byte 1.
    /// </summary>
    private static bool ReadBit(SavedBytes bits, int id) => (bits[id >> 3] & (1 << (id & 7))) != 0;

    /// <summary>
    /// Can set a bit but not clear one, so it needs a buffer that starts out zeroed.
    /// </summary>
    private static void WriteBit(Span<byte> bits, int id, bool isSet) => bits[id >> 3] |= (byte)(isSet ? 1 << (id & 7) : 0);

    private SavedBytes TakeClearedBits(SaveBuffers buffers)
    {
        var bits = buffers.Take(BitArrayLength);
        bits.AsSpan().Clear();
        return bits;
    }

    private void RestoreCuts(SavedBytes cutBits, ReadOnlySpan<Vector4> planes, SavedBytes? walkableBits)
    {
        var planeIndex = 0;
        foreach (var handle in StalksMarkedIn(cutBits))
        {
            if (planeIndex == planes.Length)
            {
                Log.Warning("[BambooFieldManager] The save has fewer cut planes than cut stalks. The rest are left standing.");
                return;
            }

            // A plane that a damaged save puts nowhere on the map leaves its stalk standing.
            var plane = planes[planeIndex++];
            // The plane is already taken from the list, so skipping it keeps later planes matched
            // to their stalks. The negated pattern also turns away a length that is NaN, which a
            // plain comparison could let through.
            if (plane.Length() is not (> 0f and < SavedPlace.Farthest))
                continue;

            field.GetChunk(handle.Chunk).TryRestoreCut(handle.Index, plane);
            if (walkableBits is not null && ReadBit(walkableBits, field.GetStalkId(handle)))
                field.SetWalkable(handle);
        }
    }

    /// <summary>
    /// A handle's position in the sequence serves as its id, so Handles must run in id order. The
    /// bits are read lazily, while the caller's loop is changing stalks.
    /// </summary>
    private IEnumerable<StalkHandle> StalksMarkedIn(SavedBytes bits) => field.Handles.Where((_, id) => ReadBit(bits, id));

    private void MarkLowStumpsWalkable()
    {
        // Cleared before the early return, so that the wait also ends when no stump height is
        // walkable.
        isWalkableFromHeightPending = false;
        if (WalkableStumpHeight <= 0f)
            return;

        foreach (var handle in field.Handles)
            UpdateWalkable(handle);
        fieldRenderer?.UploadAll();
    }
}
