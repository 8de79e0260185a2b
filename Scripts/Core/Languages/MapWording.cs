using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;

namespace Lusoveld.Languages;

/// <summary>Lets a map speak of its own plants: while a suffix is set, a text gives way to the one whose key has that suffix added.</summary>
public static class MapWording
{
    private static readonly Dictionary<LocalText, LocalText> Resolved = [];
    private static string? suffix;

    public static bool IsActive => !string.IsNullOrEmpty(suffix);

    public static void SetSuffix(string? wordingSuffix)
    {
        if (wordingSuffix == suffix) return;
        suffix = wordingSuffix;
        Resolved.Clear();
    }

    /// <summary>The map's variant of a text, or the text itself when it has none.</summary>
    public static LocalText Resolve(LocalText text)
    {
        if (!IsActive || !text.IsSet || !Locales.HasKey(text.Key)) return text;
        if (Resolved.TryGetValue(text, out var resolved)) return resolved;

        var variantKey = text.Key + suffix;
        return Resolved[text] = Locales.HasKey(variantKey) ? new LocalText(variantKey) : text;
    }

    /// <summary>The text as this map words it, or the fallback when it is unset or empty.</summary>
    public static string Read(LocalText text, string fallback) => Resolve(text).Or(fallback);

    public static void ApplyTo(IEnumerable<LocalLabel> labels)
    {
        foreach (var label in labels)
        {
            var resolved = Resolve(label.Text);
            if (resolved != label.Text) label.Text = resolved;
        }
    }
}
