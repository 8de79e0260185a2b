using Lusoveld.Look;

namespace Lusoveld.Content.Tuning;

internal static class RenderQualityTuning
{
    /// <summary>The draw distances are for a view from above; among the stalks the mist closes much sooner.</summary>
    /// <param name="needsLeafShadows">For a plant whose stems are too thin to give the ground any shade by themselves.</param>
    public static RenderQualitySettings Create(bool needsLeafShadows = false) => new()
    {
        Name = "Render Quality",
        entries =
        [
            new("Low", MaxDrawDistance: 80f, CastLeafShadows: needsLeafShadows, FogDownscaling: 4f),
            new("Medium", MaxDrawDistance: 105f, CastLeafShadows: true, FogDownscaling: 3f),
            new("Max", MaxDrawDistance: 140f, CastLeafShadows: true, FogDownscaling: 2f),
        ],
    };
}
