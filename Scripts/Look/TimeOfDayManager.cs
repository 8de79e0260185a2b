/*
 * Reads the saved time of day from the run's game state, picks the first preset made for it, and
 * writes that preset into the scene's sun, atmosphere, post volume and baked lighting. All of this
 * happens in Initialize; afterwards the manager only answers queries about the chosen preset, such
 * as its sounds, fog and insect share. Without a preset the scene keeps its own look, the insect
 * and cricket factors fall back to 1, and the TryGet methods return false.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Audio;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Look;

/// <summary>Gives the scene the run's day or night look, once, before any other manager starts.</summary>
public sealed class TimeOfDayManager : Component, IManager
{
    private const string BakeHint = "Run Lusoveld/Look/Bake Night Lighting.";

    internal TimeOfDayPreset?[] presets = [];
    internal Light? sun;
    internal PostVolume? volume;
    internal TimeOfDayObject?[] objects = [];

    public ETimeOfDay TimeOfDay { get; private set; }
    public TimeOfDayPreset? Preset { get; private set; }
    public Light? Sun => sun;
    public PostVolume? Volume => volume;
    public IReadOnlyList<TimeOfDayObject?> Objects => objects;
    public IReadOnlyList<TimeOfDayPreset?> Presets => presets;
    public float InsectShare => Preset?.InsectShare ?? 1f;
    public float CricketIntervalMultiplier => Preset?.CricketIntervalMultiplier ?? 1f;

    public void Initialize(IGameContext gameContext)
    {
        // A saved name that doesn't parse falls back to Day.
        TimeOfDay = SavedNames.TryParse(gameContext.GameState.Run.TimeOfDay, out ETimeOfDay saved) ? saved : ETimeOfDay.Day;
        Preset = Array.Find(presets, preset => preset?.TimeOfDay == TimeOfDay);
        // A missing preset is only worth a warning when it isn't day: the scene is built for day,
        // so day needs none.
        if (Preset is not null)
            Apply(Preset);
        else if (TimeOfDay != ETimeOfDay.Day)
            Log.Warning($"[TimeOfDayManager] No preset for {TimeOfDay}: the run looks like day. Run Lusoveld/Setup/Look/Build Time Of Day.");

        // Runs even without a preset, so night-only objects still appear in a night run that
        // otherwise looks like day.
        foreach (var thing in objects) thing?.Apply(TimeOfDay);
        Log.Info($"[TimeOfDayManager] The run is played by {TimeOfDay}.");
    }

    public void PostInitialize() { }

    public void CleanUp() { }

    public bool TryGetForestLoop([NotNullWhen(true)] out SoundData? loop) => (loop = Preset?.ForestLoop) is not null;

    public bool TryGetRainProfile([NotNullWhen(true)] out PostProfile? profile) => (profile = Preset?.RainProfile) is not null;

    public bool TryGetForestFogProfile([NotNullWhen(true)] out FogProfile? profile) => (profile = Preset?.ForestFogProfile) is not null;

    private void Apply(TimeOfDayPreset preset)
    {
        // The scene may not be the active one yet.
        var air = Atmosphere.Of(Node.Scene);
        ApplyEnvironment(preset, air);
        // A preset without a profile switches the volume off rather than leaving the previous
        // profile showing.
        if (volume is not null) (volume.Profile, volume.Weight, volume.Enabled) = (preset.Profile, preset.Weight, preset.Profile is not null);
        ApplyBakedLighting(preset, air);
    }

    private void ApplyEnvironment(TimeOfDayPreset preset, Atmosphere air)
    {
        if (preset.OverrideSun && sun is not null)
            (sun.Node.Rotation, sun.Color, sun.Intensity) = (Quaternion.Euler(preset.SunRotation), preset.SunColor, preset.SunIntensity);

        air.Sky = preset.Skybox ?? air.Sky;
        // Reflection intensity belongs to this switch too, so turning the ambient override off
        // also leaves reflections as strong as they were.
        if (preset.OverrideAmbient)
        {
            (air.AmbientMode, air.AmbientTint) = (preset.AmbientMode, Color.White);
            air.AmbientSkyColor = preset.AmbientSkyColor;
            air.AmbientEquatorColor = preset.AmbientEquatorColor;
            air.AmbientGroundColor = preset.AmbientGroundColor;
            (air.AmbientIntensity, air.ReflectionIntensity) = (preset.AmbientIntensity, preset.ReflectionIntensity);
        }

        if (preset.OverrideFog) (air.FogColor, air.FogDensity) = (preset.FogColor, preset.FogDensity);
    }

    private void ApplyBakedLighting(TimeOfDayPreset preset, Atmosphere air)
    {
        if (preset.BakedLighting is not { } baked)
        {
            Log.Warning($"[TimeOfDayManager] '{preset.Name}' has no baked lighting: the lightmaps are still the day's. {BakeHint}");
            return;
        }

        var installed = Node.Scene.Settings<BakedLightingSet>();
        // Checked before anything is written, so a mismatch leaves lightmaps, probes and
        // reflection all untouched; 4 baked against 5 installed stops here.
        if (baked.LightmapCount != installed.LightmapCount)
        {
            Log.Warning($"[TimeOfDayManager] '{baked.Name}' has {baked.LightmapCount} lightmaps, the scene "
                + $"{installed.LightmapCount}: the scene was baked again since. {BakeHint}");
            return;
        }

        // Copied into a new array so that the scene's set and the preset's asset don't share one.
        installed.lightmaps = [.. baked.lightmaps];
        if (baked.LightProbes is { } probes) air.SetAmbientProbe(probes);
        if (baked.Reflection is { } reflection) air.ReflectionName = reflection.Name;
    }
}
