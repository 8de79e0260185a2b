using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Ostrum.GameSettings;

namespace Lusoveld.Languages;

/// <summary>Keeps the string table and the fonts in step with the language chosen in the settings.</summary>
public static class GameLanguage
{
    public const string FallbackCode = "zh-Hans";

    private static LanguageSettings? shippedSettings;
    private static IReadOnlyList<Font>? initialFallbacks;
    private static bool isLoaded;

    /// <summary>Raised when one language replaces another, and so not for the first.</summary>
    public static event Action? OnLanguageChanged;

    public static LanguageSettings? Settings { get; private set; }

    /// <summary>Null until a language has been applied.</summary>
    public static string? CurrentCode { get; private set; }

    /// <summary>Applies the language for the first time, as soon as there are settings to read it from.</summary>
    public static void EnsureLoaded()
    {
        if (isLoaded || !SettingsManager.InstanceExists) return;

        isLoaded = true;
        Settings = shippedSettings;
        if (Settings == null)
        {
            Log.Warning("[GameLanguage] No LanguageSettings at 'Resources/LanguageSettings', so the language can't be chosen. " +
                "Run Lusoveld/Setup/UI/Build Localization.");
            return;
        }

        SettingsManager.Instance.OnSettingsChanged += Apply;
        Apply();
    }

    public static void Apply()
    {
        var code = ResolveCode(SettingsManager.Instance?.Data.General.LanguageCode);
        if (code == CurrentCode) return;
        if (!Locales.Has(code))
        {
            Log.Warning($"[GameLanguage] There is no locale '{code}', so the language stays as it is. Run Lusoveld/Setup/UI/Build Localization.");
            return;
        }

        var isFirst = CurrentCode == null;
        CurrentCode = code;
        Locales.Select(code);
        RebuildFallbackFonts(code);
        if (!isFirst) OnLanguageChanged?.Invoke();
    }

    public static string ResolveCode(string? savedCode) => Settings?.HasLanguage(savedCode) == true ? savedCode : FallbackCode;

    /// <summary>Start-up hook, before any scene loads.</summary>
    internal static void ResetStatics(LanguageSettings? settings)
    {
        shippedSettings = settings;
        OnLanguageChanged = null;
        Settings = null;
        CurrentCode = null;
        initialFallbacks = null;
        isLoaded = false;
    }

    /// <summary>The chosen language's font comes first, since scripts that share characters draw them differently.</summary>
    private static void RebuildFallbackFonts(string code)
    {
        initialFallbacks ??= Font.Fallbacks;
        var languageFonts = Settings?.Entries.OrderByDescending(entry => entry.Code == code).Select(entry => entry.Font) ?? [];
        Font.Fallbacks = [.. languageFonts.Concat(initialFallbacks).OfType<Font>().Distinct()];
    }
}
