using Lusoveld.Engine.Rendering;
using Lusoveld.Look;

namespace Lusoveld.Content.Tuning;

internal static class RenderQualityTuning
{
    /// <summary>Stalks are drawn as far as the mist lets them be seen.</summary>
    public static RenderQualitySettings Create() => new()
    {
        Name = "Render Quality",
        entries = [Level(Quality.Low, fogDownscaling: 4f), Level(Quality.Medium, fogDownscaling: 3f), Level(Quality.Max, fogDownscaling: 2f)],
    };

    private static RenderQualitySettings.Entry Level(int level, float fogDownscaling) =>
        new(Quality.Presets[level].Name, Quality.Presets[level].MistDistance * 0.9f, CastLeafShadows: true, fogDownscaling);
}
