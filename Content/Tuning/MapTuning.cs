/*
 * Builds the two map entries that the menus show, with their names, pictures, swatches and scenes.
 * KatanaSkinTuning calls Create as well and gets its own object, so a change made to one result
 * does not reach another.
 */
using Lusoveld.Maps;

namespace Lusoveld.Content.Tuning;

/// <summary>The maps as the menus list them.</summary>
internal static class MapTuning
{
    /// <summary>A text whose key ends in this replaces its namesake among the nettles.</summary>
    public const string NettleSuffix = ".nettle";

    /// <summary>
    /// Previews are null until they have been baked.
    /// </summary>
    public static MapSettings Create() => new()
    {
        Name = "Maps",
        comingSoonText = new("map.comingSoon"),
        entries =
        [
            new()
            {
                // Sets neither runsToUnlock nor wordingSuffix, so both keep their defaults.
                map = EMap.BambooForest,
                displayName = new("map.bambooForest"),
                preview = Previews.Of(EMap.BambooForest),
                swatch = Color.Hex(0x8FAE5A),
                sceneAddress = MapSettings.DefaultSceneAddress,
            },
            new()
            {
                map = EMap.NettleField,
                displayName = new("map.nettleField"),
                preview = Previews.Of(EMap.NettleField),
                swatch = Color.Hex(0x4F8A6B),
                sceneAddress = "NettleField",
                runsToUnlock = 1,
                wordingSuffix = NettleSuffix,
            },
        ],
    };
}
