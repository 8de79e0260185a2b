namespace Lusoveld.Languages;

// TODO: fill in.
public static class GameLanguage
{
    public static event Action? OnLanguageChanged { add { } remove { } }

    public static string? CurrentCode { get; private set; }

    public static void EnsureLoaded() { }
}
