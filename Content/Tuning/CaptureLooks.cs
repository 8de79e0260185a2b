/*
 * Defines the looks that the capture tools and photo mode offer. The first two replace sun and fog
 * as well as the grading, and the rest go through Grade, which sets nothing but a name and a
 * profile. Each property builds a new preset whenever it is read, so changing one that was read
 * earlier leaves later reads untouched, and two reads are never the same object. Compare looks by
 * name, not by reference.
 */
using Lusoveld.Capture;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Tuning;

/// <summary>Looks for trailers and photos. Shot files know them by name, so a name once used stays.</summary>
internal static class CaptureLooks
{
    /// <summary>The last half hour of sun, coming in level between the stalks.</summary>
    public static CaptureLookPreset GoldenHour => new()
    {
        Name = "Golden Hour",
        profile = new PostProfile { Temperature = 14f, Contrast = 18f, Saturation = 6f, Bloom = 0.45f, Vignette = 0.3f },
        overrideSun = true,
        sunRotation = new Vector3(15f, 110f, 0f),
        sunColor = Color.Hex(0xFFBE7A),
        sunIntensity = 3.2f,
        overrideFog = true,
        fogColor = Color.Hex(0xE3BC8C),
        fogDensity = 0.016f,
    };

    /// <summary>A cold, shadowless morning.</summary>
    public static CaptureLookPreset MorningMist => new()
    {
        Name = "Morning Mist",
        profile = new PostProfile { Temperature = -12f, Contrast = 4f, Saturation = -18f, Bloom = 0.35f },
        overrideSun = true,
        sunRotation = new Vector3(24f, -60f, 0f),
        sunColor = Color.Hex(0xEAF1FF),
        sunIntensity = 0.9f,
        overrideAmbient = true,
        ambientColor = Color.Hex(0xA9BAC2),
        overrideFog = true,
        fogColor = Color.Hex(0xCBD8D8),
        fogDensity = 0.045f,
    };

    // The rest only grade, so they suit day and night, and fade with a photo's filter strength.
    public static CaptureLookPreset InkWash => Grade("Ink Wash", new PostProfile
    {
        Exposure = 0.35f,
        Saturation = -100f,
        Contrast = 42f,
        ShadowLift = new Color(0.05f, 0.045f, 0.04f),
        Vignette = 0.32f,
        VignetteColor = Color.Black,
        Grain = 0.25f,
    });

    /// <summary>
    /// Saturation stops at -55, not at the -100 of Ink Wash, so some colour survives under the warm
    /// tint. The filter leaves red whole and holds blue to 0xC8, or 200 of 255, about 0.78.
    /// </summary>
    public static CaptureLookPreset OldScroll => Grade("Old Scroll", new PostProfile
    {
        Saturation = -55f,
        Contrast = 8f,
        Temperature = 45f,
        ColorFilter = Color.Hex(0xFFEBC8),
        ShadowLift = new Color(0.13f, 0.09f, 0.05f),
        Vignette = 0.45f,
        VignetteColor = Color.Hex(0x33200E),
        Grain = 0.35f,
    });

    /// <summary>
    /// Cool and green, with temperature and tint both negative where Ember has them positive. It is
    /// offered only as a photo filter and is not among the presets of CaptureSettings.
    /// </summary>
    public static CaptureLookPreset Jade => Grade("Jade", new PostProfile
    {
        Saturation = 14f,
        Contrast = 24f,
        Temperature = -22f,
        Tint = -10f,
        ShadowLift = new Color(0.01f, 0.05f, 0.06f),
    });

    /// <summary>
    /// The slightly lowered exposure makes room for the stronger bloom. Like Jade, it is used only
    /// by photo mode.
    /// </summary>
    public static CaptureLookPreset Ember => Grade("Ember", new PostProfile
    {
        Exposure = -0.2f,
        Saturation = -14f,
        Contrast = 22f,
        Temperature = 34f,
        Tint = 18f,
        Bloom = 0.5f,
        Vignette = 0.32f,
    });

    /// <summary>
    /// Sets no override, so the scene keeps its own sun, ambient light and fog. A look that needs
    /// those must be written out like GoldenHour.
    /// </summary>
    private static CaptureLookPreset Grade(string name, PostProfile profile) => new() { Name = name, profile = profile };
}
