/*
 * Plays two rain loops, each with a volume that follows Intensity along its own curve. UpdateSound
 * smooths the cover over the camera, and UpdateLoop uses it to quieten and muffle the loop. A loop
 * starts when its volume rises above 0 and stops when it falls back.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Audio;

namespace Lusoveld.Weather;

public sealed partial class RainManager
{
    private LowPassFilter? lightFilter;
    private LowPassFilter? heavyFilter;

    /// <summary>How much of a roof is over the camera, 0 to 1.</summary>
    private float cover;

    private void UpdateSound(float deltaTime)
    {
        // Without rain or a camera the target is 0, so the cover eases out instead of jumping.
        var overhead = Intensity > 0f && gameContext.MainCamera is { } camera ? surfaceMap!.GetCover(camera.Node.Position) : 0f;
        cover += (overhead - cover) * Scalar.Smoothing(settings.ShelterSmoothing, deltaTime);
        UpdateLoop(lightSource, lightFilter, settings.LightLoop, settings.LightVolume);
        UpdateLoop(heavySource, heavyFilter, settings.HeavyLoop, settings.HeavyVolume);
    }

    private void UpdateLoop(Voice? source, LowPassFilter? filter, SoundData? sound, Curve volumeByIntensity)
    {
        if (source is null || sound is null) return;

        var volume = sound.Volume * MathF.Max(0f, volumeByIntensity.Evaluate(Intensity)) * Scalar.Lerp(1f, settings.ShelteredVolume, cover);
        // A silent loop is stopped instead of played at 0.
        if (volume <= 0f)
        {
            if (source.IsPlaying) source.Stop();
        }
        else if (source.IsPlaying || sound.TryStartSilentLoop(source, fromRandomSample: true))
        {
            source.Volume = volume;

            // The ear hears pitch in ratios, so the cutoff closes on a logarithmic scale.
            filter?.Cutoff = LowPassFilter.Open * MathF.Pow(settings.ShelteredCutoff / LowPassFilter.Open, cover);
        }
    }
}
