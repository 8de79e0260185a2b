namespace Lusoveld.Core.GameState;

/// <summary>Reads back the enumeration values that saves keep by name.</summary>
public static class SavedNames
{
    /// <summary>Accepts one member's exact name only; anything else, a number included, gives the first member and fails.</summary>
    public static bool TryParse<T>(string? name, out T value) where T : struct, Enum
    {
        // By name alone: the framework's parser would also read "1" as the member worth 1.
        if (name != null && Enum.IsDefined(typeof(T), name))
            return Enum.TryParse(name, out value);

        value = default;
        return false;
    }

    /// <summary>
    /// Accepts one member's exact name or its decimal value; anything else gives the first member and fails. Only for the vows and
    /// the maps, whose records have always been read either way.
    /// </summary>
    public static bool TryParseNameOrValue<T>(string? text, out T value) where T : struct, Enum
    {
        // The framework would also take "NoMap,HeavyLoad" and combine the two into a third member, and " NoMap" for NoMap.
        if (text != null && !text.Contains(',', StringComparison.Ordinal) && text.Trim().Length == text.Length
            && Enum.TryParse(text, out value) && Enum.IsDefined(value))
            return true;

        value = default;
        return false;
    }

    /// <summary>The members that the names stand for, in order, skipping those that stand for none.</summary>
    public static IEnumerable<T> ParseAll<T>(IEnumerable<string?>? names, bool acceptsValues = false) where T : struct, Enum
    {
        foreach (var name in names ?? [])
        {
            if (acceptsValues ? TryParseNameOrValue(name, out T value) : TryParse(name, out value))
                yield return value;
        }
    }

    public static IEnumerable<string> Of<T>(IEnumerable<T> values) where T : struct, Enum => values.Select(value => value.ToString());
}
