/*
 * Builds the language list, matching each language's own code to the names that Steam and the
 * operating system use for it, with one font from the caller shared by all three.
 */
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.Content.Tuning;

/// <summary>The three languages. One brush-like face serves them all.</summary>
internal static class LanguageTuning
{
    /// <summary>
    /// The font needs Latin, Simplified and Traditional glyphs.
    /// </summary>
    public static LanguageSettings Create(Font font) => new()
    {
        Name = "LanguageSettings",
        baseFonts = [font],
        entries =
        [
            new() { code = "en", nativeName = "English", steamLanguages = ["english"], systemLanguages = ["en"], font = font },
            new() { code = "zh-Hans", nativeName = "简体中文", steamLanguages = ["schinese"], systemLanguages = ["zh", "zh-CN", "zh-SG"], font = font },
            new() { code = "zh-Hant", nativeName = "繁體中文", steamLanguages = ["tchinese"], systemLanguages = ["zh-TW", "zh-HK"], font = font },
        ],
    };
}
