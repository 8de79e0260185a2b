/*
 * Builds the minimap's settings: its scale, its ground and bamboo colours, and a tint and sprite
 * for each kind of icon. Icons of used places share one material and tint, which turn them grey
 * and half transparent.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Engine.UI;
using Lusoveld.Minimap;

namespace Lusoveld.Content.Tuning;

/// <summary>The look of the minimap.</summary>
internal static class MinimapTuning
{
    /// <summary>
    /// At 0.5 metres per pixel, 100 metres of ground take 200 pixels; halving the value quadruples
    /// the pixels for the same area. The gradient's keys run from 0 to 1 in rising order.
    /// </summary>
    public static MinimapSettings Create() => new()
    {
        Name = "Minimap",

        // Fine enough that a path one swing wide shows as a line.
        metersPerPixel = 0.5f,
        stalkRadius = 1.8f,
        groundColor = Color.Hex(0xC2BA88),
        clearedColor = Color.Hex(0xF6E7BC),
        bambooColor = new Gradient((0f, Color.Hex(0x9CAE6E)), (0.55f, Color.Hex(0x64804F)), (1f, Color.Hex(0x3A5240))),
        usedIconMaterial = new ImageMaterial(Saturation: 0f),
        usedIconTint = new Color(0.9f, 0.9f, 0.9f, 0.5f),
        icons =
        [
            new(EMinimapIcon.Hut, Color.Hex(0xFFE9B0), 38f) { Sprite = MapIcons.Hut },
            new(EMinimapIcon.Shrine, Color.Hex(0xFFC45C), 32f) { Sprite = MapIcons.Shrine },
            new(EMinimapIcon.Torii, Color.Hex(0xFF7A55), 32f) { Sprite = MapIcons.Torii },
            new(EMinimapIcon.Panda, Color.White, 32f) { Sprite = MapIcons.Panda },
            new(EMinimapIcon.Grave, Color.Hex(0xD5E2F2), 38f) { Sprite = MapIcons.Grave },
            new(EMinimapIcon.Secret, Color.Hex(0xD2B0FF), 32f) { Sprite = MapIcons.Secret },
        ],
    };
}
