using Lusoveld.Languages;

namespace Lusoveld.UI;

/// <summary>Tells the skins with English artwork when it applies.</summary>
internal static class EnglishCode
{
    /// <summary>Whether the language is any kind of English, or has not been chosen.</summary>
    public static bool IsCurrent(StringComparison comparison) =>
        GameLanguage.CurrentCode is not { Length: > 0 } code || code.Equals("en", comparison) || code.StartsWith("en-", comparison);
}
