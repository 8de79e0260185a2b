/*
 * A binary min-heap by score: TryPush lifts a new entry towards the root, TryPop refills the root
 * from the end, and the children of entry i sit at 2i + 1 and 2i + 2.
 */
namespace Lusoveld.Pandas;

/// <summary>The open cells of a path search, lowest score first, in an array that never grows.</summary>
internal sealed class CellHeap(int capacity)
{
    private readonly (int Cell, float Score)[] entries = new (int, float)[capacity];
    private int count;

    public void Clear() => count = 0;

    public bool TryPush(int cell, float score)
    {
        // When full, the cell is refused and the heap stays as it was.
        if (count == entries.Length) return false;

        var hole = count++;
        for (; hole > 0 && score < entries[(hole - 1) / 2].Score; hole = (hole - 1) / 2) entries[hole] = entries[(hole - 1) / 2];
        entries[hole] = (cell, score);
        return true;
    }

    public bool TryPop(out int cell, out float score)
    {
        (cell, score) = entries[0];
        if (count == 0) return false;

        var last = entries[--count];
        var hole = 0;
        // Sinks the last entry from the root, lifting the lower-scoring child until neither scores
        // below it.
        for (var child = 1; child < count; child = 2 * hole + 1)
        {
            if (child + 1 < count && entries[child + 1].Score < entries[child].Score) child++;
            if (last.Score <= entries[child].Score) break;

            entries[hole] = entries[child];
            hole = child;
        }

        entries[hole] = last;
        return true;
    }
}
