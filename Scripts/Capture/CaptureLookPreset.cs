/*
 * Holds the values that CaptureLook applies when the preset is shown. Each override flag decides
 * whether the sun, ambient or fog values below it are used, while the profile needs no flag and
 * counts as soon as it is set.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Capture;

/// <summary>A look to lay over the scene's own. Shot setups refer to it by its name.</summary>
public sealed class CaptureLookPreset : Asset
{
    internal PostProfile? profile;
    /// <summary>
    /// Multiplied by the strength set in CaptureLook to give the volume's weight.
    /// </summary>
    internal float weight = 1f;

    internal bool overrideSun;
    internal Vector3 sunRotation = new(50f, -30f, 0f);
    internal Color sunColor = Color.White;
    internal float sunIntensity = 1f;

    internal bool overrideAmbient;
    internal Color ambientColor = new(0.5f, 0.5f, 0.5f);
    internal float ambientIntensity = 1f;

    internal bool overrideFog;
    /// <summary>
    /// With overrideFog on, false here turns the scene's fog off; with it off, this value is not
    /// read.
    /// </summary>
    internal bool isFogOn = true;
    internal Color fogColor = new(0.5f, 0.5f, 0.5f);
    internal float fogDensity = 0.01f;

    public PostProfile? Profile => profile;
    public float Weight => weight;
    public bool OverrideSun => overrideSun;
    public Vector3 SunRotation => sunRotation;
    public Color SunColor => sunColor;
    public float SunIntensity => sunIntensity;
    public bool OverrideAmbient => overrideAmbient;
    public Color AmbientColor => ambientColor;
    public float AmbientIntensity => ambientIntensity;
    public bool OverrideFog => overrideFog;
    public bool IsFogOn => isFogOn;
    public Color FogColor => fogColor;
    public float FogDensity => fogDensity;
}
