namespace Lusoveld.Core.GameState;

/// <summary>Reads back the enumeration values that saves keep by name.</summary>
public static class SavedNames
{
    /// <summary>Accepts one member's exact name or its decimal value; anything else gives the first member and fails.</summary>
    public static bool TryParse<T>(string? name, out T value) where T : struct, Enum
    {
        // The framework would also take "NoMap,HeavyLoad" and combine the two into a third member, and " NoMap" for NoMap.
        if (name != null && !name.Contains(',', StringComparison.Ordinal) && name.Trim().Length == name.Length
            && Enum.TryParse(name, out value) && Enum.IsDefined(value))
            return true;

        value = default;
        return false;
    }

    /// <summary>The members that the names stand for, in order, skipping those that stand for none.</summary>
    public static IEnumerable<T> ParseAll<T>(IEnumerable<string?>? names) where T : struct, Enum
    {
        foreach (var name in names ?? [])
        {
            if (TryParse(name, out T value))
                yield return value;
        }
    }

    public static IEnumerable<string> Of<T>(IEnumerable<T> values) where T : struct, Enum => values.Select(value => value.ToString());
}
