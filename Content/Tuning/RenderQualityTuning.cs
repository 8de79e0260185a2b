using Lusoveld.Look;

namespace Lusoveld.Content.Tuning;

internal static class RenderQualityTuning
{
    /// <summary>The draw distances are for a view from above; among the stalks the mist closes much sooner.</summary>
    public static RenderQualitySettings Create() => new()
    {
        Name = "Render Quality",
        entries =
        [
            new("Low", MaxDrawDistance: 80f, CastLeafShadows: true, FogDownscaling: 4f),
            new("Medium", MaxDrawDistance: 105f, CastLeafShadows: true, FogDownscaling: 3f),
            new("Max", MaxDrawDistance: 140f, CastLeafShadows: true, FogDownscaling: 2f),
        ],
    };
}
