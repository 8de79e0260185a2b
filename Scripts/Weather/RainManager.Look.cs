/*
 * Moves the sun, fog, sky, forest fog, grading and bamboo wind between their dry state and a rainy
 * one. RememberDryLook stores the dry values at set-up, TickLook lets lookAmount follow Intensity,
 * and the Apply methods write the result. Sun, fog and sky are written as the stored dry value
 * times a factor from Scaled, not as a change to the present value, so repeated writes do not pile
 * up. RestoreLook puts the dry state back at clean-up.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Weather;

public sealed partial class RainManager
{
    /// <summary>Smaller changes of the look are not worth writing.</summary>
    private const float LookEpsilon = 0.002f;

    private static readonly ShaderProperty Exposure = "_Exposure";
    private static readonly ShaderProperty SkyTint = "_SkyTint";
    private static readonly ShaderProperty Tint = "_Tint";
    private static readonly ShaderProperty SunSize = "_SunSize";

    private float lookAmount;
    /// <summary>
    /// The lookAmount last written to the scene, against which TickLook measures whether a new
    /// write is worth it.
    /// </summary>
    private float appliedLook;
    private Light? sun;
    private float baseSunIntensity;
    private float baseShadowStrength;
    private float baseFogDensity;
    private Color baseFogColor;

    /// <summary>The scene's own sky, untouched, and the copy that the rain darkens; both from the first rain on.</summary>
    private (Material Dry, Material Rainy)? skybox;
    private FogVolume? fogVolume;
    private (FogProfile Dry, FogProfile Rainy)? fogProfile;

    private Atmosphere Air => Atmosphere.Of(Node.Scene);

    /// <summary>
    /// Must run while the scene is still dry, since the values read here are the base of each later
    /// write.
    /// </summary>
    private void RememberDryLook()
    {
        var timeOfDay = gameContext.TimeOfDayManager;
        sun = timeOfDay?.Sun ?? Air.Sun;
        if (sun is not null) (baseSunIntensity, baseShadowStrength) = (sun.Intensity, sun.ShadowStrength);
        (baseFogDensity, baseFogColor) = (Air.FogDensity, Air.FogColor);
        fogVolume = gameContext.ForestFogManager?.FogVolume;
        lookVolume?.Profile = timeOfDay is not null && timeOfDay.TryGetRainProfile(out var profile) ? profile : settings.LookProfile;
        appliedLook = 0f;
    }

    private void TickLook(float deltaTime)
    {
        lookAmount += (Intensity - lookAmount) * Scalar.Smoothing(settings.LookSmoothing, deltaTime);
        // Smoothing only creeps towards 0, so the last remainder is cut off once no rain falls.
        if (lookAmount < LookEpsilon && Intensity <= 0f) lookAmount = 0f;

        // The step to exactly 0 is written even when it is smaller than LookEpsilon; otherwise a
        // trace of rain would stay and the volume would remain enabled.
        var isLastStep = lookAmount <= 0f && appliedLook > 0f;
        if (!isLastStep && MathF.Abs(lookAmount - appliedLook) < LookEpsilon) return;
        ApplyLook();
        ApplyForestFog();
    }

    /// <summary>
    /// Gives 1 when dry and the full value at full rain: a share of 0.35 at a lookAmount of 0.5
    /// gives 0.675.
    /// </summary>
    private float Scaled(float atFullRain) => Scalar.Lerp(1f, atFullRain, lookAmount);

    private Color Scaled(Color atFullRain) => Color.Lerp(Color.White, atFullRain, lookAmount);

    private void ApplyLook()
    {
        appliedLook = lookAmount;
        lookVolume?.Weight = lookAmount * settings.LookWeight;
        lookVolume?.Enabled = lookAmount > 0f && lookVolume.Profile is not null;
        sun?.Intensity = baseSunIntensity * Scaled(settings.SunShare);
        sun?.ShadowStrength = baseShadowStrength * Scaled(settings.ShadowShare);
        Air.FogDensity = baseFogDensity * Scaled(settings.FogDensityScale);
        Air.FogColor = baseFogColor * Scaled(settings.FogColorScale);
        ApplySky();
        gameContext.BambooFieldManager?.SetWindBoost(new StalkWindBoost(lookAmount * settings.WindStrengthBoost, lookAmount * settings.WindGustBoost));
    }

    private void ApplySky()
    {
        // The copy is made once, when the look first rises above 0, and takes the sky's place, so
        // that the writes below go to it and the scene's own material stays the dry reference.
        if (skybox is null && lookAmount > 0f && Air.Sky is { } own) skybox = (own, Air.Sky = new Material(own) { Name = $"{own.Name} (rain)" });
        if (skybox is not var (dry, rainy)) return;

        // Sky shaders differ in their properties, so each is scaled only if the dry sky has it.
        if (dry.Has(Exposure)) rainy.SetFloat(Exposure, dry.GetFloat(Exposure) * Scaled(settings.SkyExposureShare));
        if (dry.Has(SkyTint)) rainy.SetColor(SkyTint, dry.GetColor(SkyTint) * Scaled(settings.SkyTintScale));
        if (dry.Has(Tint)) rainy.SetColor(Tint, dry.GetColor(Tint) * Scaled(settings.SkyTintScale));
        if (dry.Has(SunSize)) rainy.SetFloat(SunSize, dry.GetFloat(SunSize) * Scaled(settings.SunDiskShare));
    }

    private void ApplyForestFog()
    {
        // The shared profile is kept as the dry reference, while the changes go to the working
        // profile.
        if (fogProfile is null && lookAmount > 0f && fogVolume is { SharedProfile: { } shared }) fogProfile = (shared, fogVolume.WorkingProfile!);
        if (fogProfile is not var (dry, rainy)) return;

        rainy.Density = dry.Density * Scaled(settings.ForestFogDensityScale);
        rainy.Brightness = dry.Brightness * Scaled(settings.ForestFogBrightnessShare);
        fogVolume!.UpdateMaterial();
    }

    private void RestoreLook()
    {
        // At 0 each factor is 1, so ApplyLook writes the dry values back and takes the boost off
        // the bamboo.
        lookAmount = 0f;
        ApplyLook();
        // Only the rain's own copy is replaced; a sky that was set by other code in the meantime
        // stays.
        if (skybox is { } sky && Air.Sky == sky.Rainy) Air.Sky = sky.Dry;
        if (fogProfile is { } fog) fogVolume!.SharedProfile = fog.Dry;
        (skybox, fogProfile) = (null, null);
    }
}
