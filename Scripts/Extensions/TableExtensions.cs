namespace Ostrum.Extensions;

/// <summary>Look-ups in the short tables that settings assets hold.</summary>
public static class TableExtensions
{
    /// <summary>The first row whose key equals the one given; false and an empty row when there is none.</summary>
    public static bool TryFind<TRow, TKey>(this IReadOnlyList<TRow> rows, TKey key, Func<TRow, TKey> keyOf, out TRow row)
        where TRow : struct
    {
        for (var i = 0; i < rows.Count; i++)
        {
            row = rows[i];
            if (EqualityComparer<TKey>.Default.Equals(keyOf(row), key)) return true;
        }
        row = default;
        return false;
    }
}
