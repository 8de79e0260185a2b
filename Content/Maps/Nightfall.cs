using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Rendering;
using Lusoveld.Look;
using Lusoveld.Maps;

namespace Lusoveld.Content.Maps;

/// <summary>A map by night: indigo air under a full moon, bright enough to tell a young stalk from an old one.</summary>
internal static class Nightfall
{
    public static TimeOfDayPreset For(MapDefinition map)
    {
        var isOpenCountry = map.Map == EMap.NettleField;
        return new TimeOfDayPreset
        {
            Name = "Night",
            profile = CreateLook(),
            rainProfile = new PostProfile { Name = "Night Rain", Exposure = 1.15f, Saturation = -26f },

            // The moon hangs over the hut for one who comes home, and lower where there are no crowns to clear.
            sunRotation = isOpenCountry ? new Vector3(22f, 212f, 0f) : new Vector3(31f, 146f, 0f),
            sunColor = new Color(0.65f, 0.72f, 1f),
            sunIntensity = 1.2f,
            skybox = CreateSky(),
            ambientSkyColor = new Color(0.32f, 0.36f, 0.57f),
            ambientEquatorColor = new Color(0.32f, 0.35f, 0.56f),
            ambientGroundColor = new Color(0.13f, 0.15f, 0.25f),
            reflectionIntensity = 1.8f,
            fogColor = new Color(0.095f, 0.14f, 0.27f),
            fogDensity = map.Daylight.MistDensity * 1.25f,
            forestFogProfile = new FogProfile { Color = new Color(0.22f, 0.31f, 0.48f), Density = 0.055f, Height = 2.2f, SunGlow = 0.2f },

            // Everything is lit as it is drawn, so all there is to swap is the reflection.
            bakedLighting = new BakedLightingSet { Name = "Night Lighting", reflection = new Texture("Night Reflection", 1, 1) },
            forestLoop = isOpenCountry ? AmbienceSounds.NettleFieldNight : AmbienceSounds.ForestNight,
            cricketIntervalMultiplier = 0.35f,
            insectShare = 0.12f,
        };
    }

    private static Material CreateSky() => new Material("NightSky") { Name = "Night Sky" }
        .With("_ZenithColor", new Color(0.05f, 0.07f, 0.2f))
        .With("_HillColor", new Color(0.04f, 0.06f, 0.16f))
        .With("_CloudColor", new Color(0.2f, 0.24f, 0.4f));

    private static PostProfile CreateLook() => new()
    {
        Name = "Night",
        Exposure = 0.35f,
        Contrast = 10f,
        Saturation = -15f,
        Temperature = -14f,
        ShadowLift = new Color(0.02f, 0.025f, 0.07f),
        Vignette = 0.25f,
        VignetteColor = new Color(0.01f, 0.015f, 0.06f),
        Bloom = 0.45f,
        BloomThreshold = 0.6f,
    };
}
