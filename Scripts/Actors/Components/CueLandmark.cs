/*
 * Fades a landmark's meshes and particles together, sets its motes drifting on the wind and tilts
 * chosen parts along the light shaft. Initialize must come first, as it collects the renderers and
 * emitters, inactive ones included; until then SetVisibility does nothing. After that
 * SetVisibility controls emission, mesh fade and particle opacity in one call.
 */
using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Actors.Components;

/// <summary>Light and drifting motes that mark a place. They follow the wind and the sun, and can be faded.</summary>
public sealed class CueLandmark : Component
{
    /// <summary>Keeps the lean finite when the sun is on the horizon.</summary>
    private const float MinLightHeight = 0.05f;

    private static readonly ShaderProperty Lean = "_Lean";
    private static readonly ShaderProperty MaxLean = "_MaxLean";
    private static readonly ShaderProperty Fade = "_Fade";

    internal ParticleEmitter[] windDriftSystems = [];

    /// <summary>Metres a second.</summary>
    internal float windDrift = 1.6f;
    internal Curve driftOverLifetime = new(new CurveKey(0f, 0f, OutSlope: 1.4f), (1f, 1f));

    /// <summary>Its material says how far it leans toward the sun.</summary>
    internal MeshView? lightShaft;
    internal Node[] leanWithShaft = [];

    private readonly DrawOverrides fadeBlock = new();
    /// <summary>
    /// Null until Initialize has run, which is how SetVisibility knows; an empty array counts as
    /// ready.
    /// </summary>
    private MeshView[]? renderers;
    private ParticleEmitter[] particleSystems = [];
    private bool isEmitting = true;
    /// <summary>
    /// Whether the renderers hold fadeBlock now, so that it is taken off once and not on each call
    /// at full visibility.
    /// </summary>
    private bool isBlockApplied;

    public void Initialize(BambooFieldSettings? fieldSettings, Light? sun)
    {
        renderers = [.. Node.GetAllInChildren<MeshView>(includeInactive: true)];
        particleSystems = [.. Node.GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        StartDrift(fieldSettings?.WindDirection ?? Vector2.Zero);
        if (sun != null && lightShaft?.Material is { } material) LeanToward(sun, material);
    }

    public void SetVisibility(float visibility, bool isEmitting)
    {
        if (renderers == null) return;

        SetEmitting(isEmitting);
        visibility = Scalar.Clamp01(visibility);
        // Also true at full visibility when emission is off, as after SetFade(1); the block then
        // simply holds 1.
        var isFaded = visibility < 1f || !isEmitting;
        fadeBlock.SetFloat(Fade, visibility);
        foreach (var renderer in renderers)
        {
            renderer.Enabled = visibility > 0f;
            if (isFaded || isBlockApplied) renderer.SetOverrides(isFaded ? fadeBlock : null);
        }

        // Must wait until the loop is over: cleared inside it, only the first renderer would lose
        // the block on the return to full visibility.
        isBlockApplied = isFaded;
        foreach (var system in particleSystems) system.Opacity = visibility;
    }

    public void SetFade(float fade) => SetVisibility(fade, isEmitting: false);

    public void SetEmitting(bool isEmitting)
    {
        // Acts only on a change, so repeated calls to SetVisibility don't restart the emitters.
        if (isEmitting == this.isEmitting) return;

        this.isEmitting = isEmitting;
        foreach (var system in particleSystems)
        {
            if (isEmitting) system.Play();
            else system.Stop();
        }
    }

    private void StartDrift(Vector2 wind)
    {
        foreach (var system in windDriftSystems)
        {
            (system.Drift, system.DriftOverLife) = (wind.AtHeight(0f) * windDrift, driftOverLifetime);
            // Clears motes that were emitted before the drift was set.
            system.Stop(clear: true);
            system.Play();
        }
    }

    /// <summary>Mirrors the shaft's shader, so that motes stay inside the light.</summary>
    private void LeanToward(Light sun, Material shaft)
    {
        var light = sun.Node.Forward;
        // Light falling at 45 degrees gives a lean of length 1; a _MaxLean of 30 degrees cuts that
        // to 0.58. A _Lean of 0.5 then halves it to 0.29, a tilt of about 16 degrees.
        var lean = (-light.XZ / MathF.Max(-light.Y, MinLightHeight)).ClampLength(MathF.Tan(shaft.GetFloat(MaxLean) * Scalar.DegToRad));
        var rotation = Quaternion.FromTo(Vector3.Up, (lean * shaft.GetFloat(Lean)).AtHeight(1f).Normalized);
        foreach (var part in leanWithShaft) part.Rotation = rotation;
    }
}
