/*
 * Builds the settings for rain: the falling drops, their splashes, the wet ground, the dimmed
 * light and the two sound loops.
 */
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Rendering;
using Lusoveld.Weather;

namespace Lusoveld.Content.Tuning;

internal static class RainTuning
{
    /// <summary>
    /// The drops fill a limited box, so enlarging it without raising maxDrops thins the rain. The
    /// values named as scales multiply: 1.7 thickens the fog, while the colour scales, all below 1,
    /// darken.
    /// </summary>
    public static RainSettings Create() => new()
    {
        Name = "Rain",
        dropMaterial = new Material("RainDrop") { Blend = BlendMode.Alpha, IsTwoSided = true },

        // Farther drops are thinner than a pixel, and the mist stands in for them.
        maxDrops = 4500,
        boxRadius = 8f,
        boxHeight = 9f,
        boxDepth = 3f,
        dropLength = 0.45f,
        dropWidth = 0.005f,
        shelterMask = GameLayers.RainShelters,
        splashRate = 380f,
        splashDistance = (0.8f, 9f),
        lookProfile = new PostProfile { Name = "Rain", Exposure = 0.15f, Contrast = 18f, Saturation = 4f, Temperature = -16f, Vignette = 0.28f },
        wetDarken = 0.6f,
        wetSheen = 0.9f,
        rippleStrength = 0.7f,
        sunShare = 0.22f,
        skyExposureShare = 0.7f,
        skyTintScale = new Color(0.8f, 0.76f, 0.68f),
        fogDensityScale = 1.7f,
        fogColorScale = new Color(0.92f, 0.84f, 0.97f),
        lightLoop = AmbienceSounds.RainLight,
        heavyLoop = AmbienceSounds.RainHeavy,
    };
}
