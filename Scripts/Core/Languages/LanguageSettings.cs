using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.UI;
using Ostrum.Extensions;

namespace Lusoveld.Languages;

/// <summary>The languages the game can be played in.</summary>
public sealed class LanguageSettings : Asset
{
    internal string defaultCode = "en";
    internal List<Entry> entries = [];
    internal List<Font> baseFonts = [];

    /// <summary>The language the texts were written in. A first start does not go by it.</summary>
    public string DefaultCode => defaultCode;

    /// <summary>In menu order.</summary>
    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>The fonts that labels are set in, which turn to the languages' fonts for characters they lack.</summary>
    public IReadOnlyList<Font> BaseFonts => baseFonts;

    public bool TryGetEntry(string? code, out Entry entry) => entries.TryFind(code, row => row.code, out entry);

    public bool HasLanguage([NotNullWhen(true)] string? code) => !string.IsNullOrEmpty(code) && TryGetEntry(code, out _);

    public bool TryGetCodeForSteam(string steamLanguage, [NotNullWhen(true)] out string? code) =>
        (code = entries.Find(entry => entry.SteamLanguages.Contains(steamLanguage, StringComparer.OrdinalIgnoreCase)).code) != null;

    public bool TryGetCodeForSystem(string systemLanguage, [NotNullWhen(true)] out string? code) =>
        (code = entries.Find(entry => entry.SystemLanguages.Contains(systemLanguage)).code) != null;

    /// <summary>One language.</summary>
    public struct Entry
    {
        internal string code;
        internal string nativeName;
        internal string[]? steamLanguages;
        internal string[]? systemLanguages;
        internal Font? font;

        /// <summary>Names its string table, as "zh-Hans" does.</summary>
        public readonly string Code => code;

        public readonly string NativeName => nativeName;
        public readonly IReadOnlyList<string> SteamLanguages => steamLanguages ?? [];

        /// <summary>Culture names, such as "zh-TW".</summary>
        public readonly IReadOnlyList<string> SystemLanguages => systemLanguages ?? [];

        public readonly Font? Font => font;
    }
}
