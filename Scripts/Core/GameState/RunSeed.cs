using System.Globalization;

namespace Lusoveld.Core.GameState;

/// <summary>Turns what the player types into the seed a whole run grows from.</summary>
public static class RunSeed
{
    /// <summary>The seed word that brings the forest into blossom.</summary>
    public const string SakuraWord = "sakura";

    private const uint FnvOffsetBasis = 2166136261;
    private const uint FnvPrime = 16777619;
    private const int LargestRandomSeed = 999_999;

    /// <summary>A blank text gives a random seed, a whole number is its own seed, and anything else is hashed, whatever its case.</summary>
    public static int Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return CreateRandom();

        text = text.Trim();
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)) return number;

        return GetStableHash(text.ToUpperInvariant()) & int.MaxValue;
    }

    /// <summary>The same on every machine and in every version, unlike a string's own hash code.</summary>
    public static int GetStableHash(string text)
    {
        var hash = FnvOffsetBasis;
        foreach (var unit in text)
            hash = unchecked((hash ^ unit) * FnvPrime);
        return unchecked((int)hash);
    }

    /// <summary>A seed short enough to tell a friend.</summary>
    public static int CreateRandom() => Random.Shared.Next(1, LargestRandomSeed + 1);

    public static bool IsWord(int seed, string word) => Parse(word) == seed;
}
