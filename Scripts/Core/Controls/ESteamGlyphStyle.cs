namespace Lusoveld.Controls;

/// <summary>The styles in which Steam draws its button pictures, with Steam's own values.</summary>
public enum ESteamGlyphStyle
{
    Knockout,
    Light,
    Dark,
}
