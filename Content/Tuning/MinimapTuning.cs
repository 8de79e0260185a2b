using Lusoveld.Engine.UI;
using Lusoveld.Minimap;

namespace Lusoveld.Content.Tuning;

/// <summary>The look of the minimap.</summary>
internal static class MinimapTuning
{
    public static MinimapSettings Create() => new()
    {
        Name = "Minimap",

        // Fine enough that a path one swing wide shows as a line.
        metersPerPixel = 0.5f,
        stalkRadius = 1.8f,
        usedIconMaterial = new ImageMaterial(Saturation: 0f),
    };
}
