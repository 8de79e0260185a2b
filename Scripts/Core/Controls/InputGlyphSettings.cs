using Lusoveld.Engine.UI;

namespace Lusoveld.Controls;

/// <summary>How gamepad buttons are shown in prompt texts.</summary>
public sealed class InputGlyphSettings : Asset
{
    internal const float DefaultSteamGlyphScale = 0.675f;
    internal const float DefaultSteamGlyphBearingY = 100f;

    internal SpriteSet? spriteAsset;
    internal Glyph[] glyphs = [];
    internal ESteamGlyphStyle steamGlyphStyle = ESteamGlyphStyle.Knockout;
    internal float steamGlyphScale = DefaultSteamGlyphScale;
    internal float steamGlyphBearingY = DefaultSteamGlyphBearingY;

    public SpriteSet? SpriteAsset => spriteAsset;

    public ESteamGlyphStyle SteamGlyphStyle => steamGlyphStyle;

    public float SteamGlyphScale => steamGlyphScale;

    /// <summary>How far the top of a Steam glyph stands above the baseline, in the glyph's own pixels.</summary>
    public float SteamGlyphBearingY => steamGlyphBearingY;

    /// <summary>The control's sprite tag or, failing that, its name in brackets.</summary>
    public bool TryGetGlyphText(string controlPath, EGamepadStyle style, out string text)
    {
        var row = Array.Find(glyphs, glyph => controlPath.Equals(glyph.ControlPath, StringComparison.OrdinalIgnoreCase));
        var (sprite, name) = style == EGamepadStyle.PlayStation
            ? (row?.PlayStationSprite, row?.PlayStationText)
            : (row?.XboxSprite, row?.XboxText);

        if (spriteAsset is not null && !string.IsNullOrEmpty(sprite))
            text = SpriteSet.Tag(sprite);
        else
            text = string.IsNullOrEmpty(name) ? "" : $"[{name}]";
        return text.Length > 0;
    }

    /// <summary>One gamepad control, by its path without the device, with its sprite and fallback text in each style.</summary>
    public sealed record Glyph(string ControlPath, string XboxSprite, string PlayStationSprite, string XboxText, string PlayStationText);
}
