/*
 * Lays one preset at a time over the scene's sun, ambient light and fog, and puts its profile on a
 * post volume made for this purpose. A change of preset goes through Show, which first writes the
 * remembered scene values back, then remembers them afresh and applies the new preset, so presets
 * do not pile up. Strength is kept apart from the preset and scales only the volume's weight.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Capture;

/// <summary>Lays a look preset over the scene, and gives the scene its own light back afterwards.</summary>
public sealed class CaptureLook
{
    private const int VolumePriority = 1000;

    private readonly CaptureSettings settings;
    private readonly PostVolume volume;
    private readonly Atmosphere air;
    private readonly Light? sun;
    private CaptureLookPreset? preset;
    private float strength = 1f;
    /// <summary>
    /// True from Remember until Restore, so that Restore writes values back only when some were
    /// taken.
    /// </summary>
    private bool hasOriginal;
    private (Quaternion Rotation, Color Color, float Intensity) originalSun;
    private (AmbientMode Mode, Color Color, Color Tint, float Intensity) originalAmbient;
    private (bool IsOn, Color Color, float Density) originalFog;

    private CaptureLook(CaptureSettings settings, Node parent, Light? sun)
    {
        (this.settings, this.sun, air) = (settings, sun, Atmosphere.Of(parent.Scene));
        volume = new Node("CaptureLookVolume", parent).Add(new PostVolume { Priority = VolumePriority, Weight = 0f, Enabled = false });
    }

    /// <summary>-1 when no preset is shown, or one that is not from the settings' list.</summary>
    public int PresetIndex { get; private set; } = -1;

    public string PresetName => preset?.Name ?? "";

    public static CaptureLook Create(CaptureSettings settings, Node parent, Light? sun)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(parent);
        return new CaptureLook(settings, parent, sun);
    }

    /// <summary>
    /// An index outside the list, such as -1, finds no preset and so shows the scene's own look.
    /// </summary>
    public void Show(int index) => Show(settings.LookPresets.ElementAtOrDefault(index), index);

    public void Show(CaptureLookPreset? newPreset, int index = -1)
    {
        // Must come before Remember, which would otherwise take the last preset's light for the
        // scene's own.
        Restore();
        (preset, PresetIndex) = (newPreset, newPreset is null ? -1 : index);
        if (preset is null) return;

        // Runs even if the preset overrides nothing, because Restore writes sun, ambient light and
        // fog back together.
        Remember();
        (volume.Profile, volume.Weight, volume.Enabled) = (preset.Profile, strength * preset.Weight, preset.Profile is not null);
        if (preset.OverrideSun) SetSun((Quaternion.Euler(preset.SunRotation), preset.SunColor, preset.SunIntensity));

        // One colour only means something to flat ambient light.
        if (preset.OverrideAmbient) SetAmbient((AmbientMode.Flat, preset.AmbientColor, Color.White, preset.AmbientIntensity));
        if (preset.OverrideFog) (air.IsFogOn, air.FogColor, air.FogDensity) = (preset.IsFogOn, preset.FogColor, preset.FogDensity);
    }

    /// <summary>
    /// The search starts after the shown index and skips empty slots. With three presets, index 2
    /// starts it at 3, which finds nothing and gives -1, the scene's own look; the next call starts
    /// at 0 again.
    /// </summary>
    public void ShowNext() => Show(Array.FindIndex(settings.lookPresets, PresetIndex + 1, candidate => candidate is not null));

    /// <summary>An empty name shows the scene's own look; an unknown one changes nothing.</summary>
    public bool TryShow(string? name)
    {
        var isOwn = string.IsNullOrEmpty(name);
        var index = isOwn ? -1 : Array.FindIndex(settings.lookPresets, candidate => candidate?.Name == name);
        if (isOwn || index >= 0) Show(index);
        return isOwn || index >= 0;
    }

    public void Clear()
    {
        // Reset before Show, so that the next preset starts at its full weight.
        strength = 1f;
        Show(null);
    }

    /// <summary>Weakens the preset's profile, but not what it does to sun, ambient light and fog.</summary>
    public void SetStrength(float value)
    {
        strength = Scalar.Clamp01(value);
        // Without a preset the strength is only stored, and the next Show multiplies it in: 0.5 on
        // a preset weight of 0.8 gives 0.4.
        if (preset is not null) volume.Weight = strength * preset.Weight;
    }

    private void Remember()
    {
        if (sun.Exists()) originalSun = (sun.Node.Rotation, sun.Color, sun.Intensity);
        originalAmbient = (air.AmbientMode, air.AmbientSkyColor, air.AmbientTint, air.AmbientIntensity);
        originalFog = (air.IsFogOn, air.FogColor, air.FogDensity);
        hasOriginal = true;
    }

    private void Restore()
    {
        // Nothing is overlaid, so the original fields hold no values worth writing back.
        if (!hasOriginal) return;

        (hasOriginal, volume.Enabled, volume.Profile) = (false, false, null);
        SetSun(originalSun);
        SetAmbient(originalAmbient);
        (air.IsFogOn, air.FogColor, air.FogDensity) = originalFog;
    }

    private void SetSun((Quaternion, Color, float) values)
    {
        if (sun.Exists()) (sun.Node.Rotation, sun.Color, sun.Intensity) = values;
    }

    private void SetAmbient((AmbientMode, Color, Color, float) values) =>
        (air.AmbientMode, air.AmbientSkyColor, air.AmbientTint, air.AmbientIntensity) = values;
}
