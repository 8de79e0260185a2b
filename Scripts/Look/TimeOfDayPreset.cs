/*
 * Holds the values that TimeOfDayManager writes into a scene once at the start of a run, or hands
 * out later on request, such as the rain profile. Sun, ambient light and fog each have a switch,
 * and their values count only while it is on. The references may be left empty, and what an empty
 * one means differs from field to field. The internal fields are the data, and the public
 * properties only read them.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Look;

/// <summary>How a scene built for day looks and sounds at another time.</summary>
public sealed class TimeOfDayPreset : Asset
{
    internal ETimeOfDay timeOfDay = ETimeOfDay.Night;
    /// <summary>
    /// When null, the manager disables the post volume.
    /// </summary>
    internal PostProfile? profile;
    internal float weight = 1f;
    internal bool overrideSun = true;
    /// <summary>
    /// Euler degrees that replace the sun's whole rotation rather than adding to it.
    /// </summary>
    internal Vector3 sunRotation = new(35f, 150f, 0f);
    internal Color sunColor = new(0.55f, 0.65f, 1f);
    internal float sunIntensity = 0.3f;
    /// <summary>
    /// When null, the sky already in the scene stays.
    /// </summary>
    internal Material? skybox;
    internal bool overrideAmbient = true;
    internal AmbientMode ambientMode = AmbientMode.Trilight;
    internal Color ambientSkyColor = new(0.08f, 0.1f, 0.18f);
    internal Color ambientEquatorColor = new(0.05f, 0.06f, 0.1f);
    internal Color ambientGroundColor = new(0.02f, 0.02f, 0.03f);
    internal float ambientIntensity = 1f;
    /// <summary>
    /// Applied only with overrideAmbient, although it concerns reflections.
    /// </summary>
    internal float reflectionIntensity = 0.4f;
    internal bool overrideFog = true;
    internal Color fogColor = new(0.04f, 0.05f, 0.09f);
    internal float fogDensity = 0.02f;
    internal FogProfile? forestFogProfile;
    /// <summary>
    /// When null, the scene keeps its installed lightmaps and the manager logs a warning.
    /// </summary>
    internal BakedLightingSet? bakedLighting;
    internal SoundData? forestLoop;
    internal PostProfile? rainProfile;
    internal float cricketIntervalMultiplier = 0.6f;

    /// <summary>Share of the day's insects that are still about.</summary>
    internal float insectShare = 0.25f;

    public ETimeOfDay TimeOfDay => timeOfDay;
    public PostProfile? Profile => profile;
    public float Weight => weight;
    public bool OverrideSun => overrideSun;
    public Vector3 SunRotation => sunRotation;
    public Color SunColor => sunColor;
    public float SunIntensity => sunIntensity;
    public Material? Skybox => skybox;
    public bool OverrideAmbient => overrideAmbient;
    public AmbientMode AmbientMode => ambientMode;
    public Color AmbientSkyColor => ambientSkyColor;
    public Color AmbientEquatorColor => ambientEquatorColor;
    public Color AmbientGroundColor => ambientGroundColor;
    public float AmbientIntensity => ambientIntensity;
    public float ReflectionIntensity => reflectionIntensity;
    public bool OverrideFog => overrideFog;
    public Color FogColor => fogColor;
    public float FogDensity => fogDensity;
    public FogProfile? ForestFogProfile => forestFogProfile;
    public BakedLightingSet? BakedLighting => bakedLighting;
    public SoundData? ForestLoop => forestLoop;
    public PostProfile? RainProfile => rainProfile;
    public float CricketIntervalMultiplier => cricketIntervalMultiplier;
    public float InsectShare => insectShare;
}
