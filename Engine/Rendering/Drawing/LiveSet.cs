/*
 * Keeps the items in a list and each item's index in a dictionary; Add, Remove and Clear change
 * both together, so an index stays true.
 */
namespace Lusoveld.Engine.Rendering;

/// <summary>The enabled components of one kind, in a repeatable order, with constant-time removal.</summary>
internal sealed class LiveSet<T> where T : class
{
    private readonly List<T> items = [];
    private readonly Dictionary<T, int> indices = [];

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (indices.TryAdd(item, items.Count))
            items.Add(item);
    }

    public void Remove(T item)
    {
        if (!indices.Remove(item, out var index))
            return;
        // The last item fills the gap, so removing A from A, B, C leaves C, B; when the item is
        // itself last, nothing moves.
        var last = items[^1];
        items.RemoveAt(items.Count - 1);
        if (last != item)
            (items[index], indices[last]) = (last, index);
    }

    public void Clear()
    {
        items.Clear();
        indices.Clear();
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
}
