namespace Lusoveld.Languages;

// TODO: fill in.
public static class GameLanguage
{
    public static string? CurrentCode { get; private set; }
}
