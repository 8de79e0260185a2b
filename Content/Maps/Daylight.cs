using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Maps;

/// <summary>A map's light by day: sun, sky, shade and mist.</summary>
internal sealed record Daylight
{
    /// <summary>Where the sun stands, in degrees clockwise from +z and above the horizon.</summary>
    public required float SunYaw { get; init; }
    public required float SunElevation { get; init; }
    public required Color SunColor { get; init; }
    public required float SunIntensity { get; init; }
    public required Color Zenith { get; init; }
    public required Color Hills { get; init; }
    public required Color Mist { get; init; }
    /// <summary>The colour of the fog that lies between the stalks.</summary>
    public required Color GroundFog { get; init; }

    public required float MistDensity { get; init; }

    /// <summary>The sine of the angle up to which mist veils the sky: enough that no hill shows where far stalks go undrawn.</summary>
    public required float MistHeight { get; init; }

    /// <summary>Whether there is a canopy for the light to fall through in shafts.</summary>
    public bool HasSunbeams { get; init; }
    public Color ShadeFromAbove { get; init; } = new(0.56f, 0.62f, 0.76f);
    public Color ShadeFromAround { get; init; } = new(0.58f, 0.62f, 0.64f);
    public Color ShadeFromBelow { get; init; } = new(0.34f, 0.36f, 0.27f);

    /// <summary>Set for the one scene whose shade comes from the stored daylight probe, with the tint that grades that probe.</summary>
    public (string ReflectionName, Color Tint)? Probe { get; init; }

    public Material CreateSky() => new Material("Sky") { Name = "Day Sky" }.With("_ZenithColor", Zenith).With("_HillColor", Hills);

    /// <summary>Lights the scene being built, and returns its sun.</summary>
    public Light Apply(Node parent)
    {
        var sun = new Node("Sun", parent) { Rotation = Quaternion.Euler(SunElevation, SunYaw + 180f, 0f) }
            .Add(new Light { Kind = LightKind.Sun, Color = SunColor, Intensity = SunIntensity, ShadowStrength = 0.94f });

        var air = Atmosphere.Current;
        (air.Sun, air.Sky, air.DistantSunlight) = (sun, CreateSky(), 0.95f);
        (air.AmbientSkyColor, air.AmbientEquatorColor, air.AmbientGroundColor) = (ShadeFromAbove, ShadeFromAround, ShadeFromBelow);
        (air.IsFogOn, air.FogColor, air.FogDensity, air.FogSunGlow, air.FogHeight, air.FogTop) = (true, Mist, MistDensity, 0.43f, MistHeight, 7f);
        if (Probe is { } probe) (air.ReflectionName, air.AmbientTint) = probe;
        return sun;
    }

    public static PostProfile CreateLook() => new()
    {
        Name = "Daylight",
        Exposure = 0f,
        Contrast = 16f,
        Saturation = -3f,
        ShadowLift = new Color(0.022f, 0.015f, 0.08f),
        Vignette = 0.22f,
        VignetteColor = new Color(0.03f, 0.06f, 0.07f),
        Bloom = 0.25f,
        BloomThreshold = 0.9f,
    };
}
