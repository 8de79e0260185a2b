/*
 * Shows a flying crescent and what goes with it: trailing echoes, a glow, particles, a looping
 * whoosh and a ring that widens at a burst. Initialize must come first, as it stores the settings,
 * builds the meshes and hides the wave. Show then switches it on, Place poses it and sets its fade
 * for as long as it is shown, and Hide ends it. Burst and Tick run the ring apart from that, so it
 * can finish after the wave is hidden. Ring and sparks are unparented from the wave, which
 * therefore destroys them itself.
 */
using Lusoveld.Abilities;
using Lusoveld.Audio;
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Katana;

/// <summary>
/// The ancient spirit's flying crescent, with its echoes, its glow, its bursts and its whoosh. The ability decides where it goes.
/// </summary>
public sealed partial class AncientSpiritWave : Component
{
    /// <summary>
    /// Stops long rows of echoes from shrinking to nothing or turning inside out: with a shrink of
    /// 0.3, the fourth echo would come to -0.2 and gets 0.1.
    /// </summary>
    private const float MinEchoScale = 0.1f;
    /// <summary>
    /// Weakens the pulse in an echo's look; its size still follows the full pulse.
    /// </summary>
    private const float EchoPulseShare = 0.5f;

    private static readonly ShaderProperty FadeProperty = "_Fade";
    private static readonly ShaderProperty PulseProperty = "_Pulse";

    /// <summary>The crescent, then the echoes that trail it.</summary>
    internal MeshView?[] renderers = [];

    internal MeshView? glowRenderer;
    internal MeshView? ringRenderer;
    internal ParticleEmitter? motes;
    internal ParticleEmitter? sparks;
    internal Voice? whooshSource;

    /// <summary>
    /// Shared by crescent, echoes, glow and ring. The skin's colours stay in it, while SetLook
    /// overwrites fade and pulse before each use.
    /// </summary>
    private readonly DrawOverrides block = new();
    private AncientSpiritSettings settings = null!;
    private ParticleEmitter? flavour;
    private int flavourBurst;
    private Color? sparkColor;
    /// <summary>
    /// The volume at full strength. Place multiplies this and not the current volume, or the fade
    /// would compound from call to call.
    /// </summary>
    private float baseWhooshVolume = 1f;
    private RingBurst? ring;
    private float ringElapsed;
    private bool isShown;
    /// <summary>
    /// Lets Initialize run again without unparenting twice, and tells OnDestroy that ring and
    /// sparks need destroying separately.
    /// </summary>
    private bool isDetached;

    public IReadOnlyList<MeshView?> Renderers => renderers;
    public MeshView? GlowRenderer => glowRenderer;
    public MeshView? RingRenderer => ringRenderer;
    public ParticleEmitter? Motes => motes;
    public ParticleEmitter? Sparks => sparks;
    public Voice? WhooshSource => whooshSource;

    public void Initialize(AncientSpiritSettings settings)
    {
        this.settings = settings;
        // Reads the settings, so it has to follow the assignment. The same mesh objects are
        // cleared and refilled on a repeated call.
        BuildMeshes();
        ringRenderer?.Enabled = false;

        // Bursts stay where they happened while the wave flies on.
        if (!isDetached)
        {
            ringRenderer?.Node.SetParent(null);
            sparks?.Node.SetParent(null);
            isDetached = true;
        }

        Hide();
    }

    public void ApplyLook(AncientSpiritSkinLook? look)
    {
        if (look is null)
            return;

        // The colours are only stored here for the renderers; SetLook hands them over at the next
        // Place or Tick.
        if (look.OverridesColors)
        {
            block.SetColor("_CoreColor", look.CoreColor);
            block.SetColor("_BodyColor", look.BodyColor);
            block.SetColor("_FringeColor", look.FringeColor);
            block.SetColor("_GlowColor", look.GlowColor);
            block.SetFloat("_Flicker", look.GlowFlicker);
            sparkColor = look.SparkColor;
            motes?.StartColor = look.MoteColor;
        }

        // The flavour emitter is built once. A later look can change the colours but not swap
        // these particles.
        if (look.FlavourParticles is null || flavour is not null)
            return;

        flavour = Node.Build(look.FlavourParticles, Node);
        flavour.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        // Keeps the new emitter quiet until Show or Burst calls for it.
        flavour.Stop(clear: true);
        flavourBurst = look.FlavourBurst;
    }

    public void Show()
    {
        SetShown(true);
        motes?.Play();
        flavour?.Play();
    }

    /// <summary>The ring, and particles that are already out, live on.</summary>
    public void Hide()
    {
        SetShown(false);
        StopWhoosh();
        StopParticles();
    }

    public void Place(Vector3 centre, Quaternion rotation, float scale, float fade, float travelled, float eyeDistance, float pulse)
    {
        if (!isShown)
            return;

        Node.SetPose(centre, rotation);
        // A PulseScale of 0.1 at a full pulse makes everything 1.1 times as large, echoes and glow
        // included.
        scale *= 1f + settings.PulseScale * pulse;
        float strength = fade;
        for (int i = 0; i < renderers.Length; i++)
        {
            if (renderers[i] is not { } view)
                continue;

            // Distance behind the crescent: with a spacing of 1.5, the crescent is at 0 and the
            // second echo at 3.
            float spacing = settings.EchoSpacing * i;
            Pose(view, centre + rotation * Vector3.Back * spacing, rotation, scale * MathF.Max(MinEchoScale, 1f - settings.EchoShrink * i));
            if (i == 0)
                SetLook(view, strength, pulse);
            else
                SetLook(view, strength * GetEchoShare(spacing, travelled, eyeDistance), pulse * EchoPulseShare);
            // Builds up along the row: an EchoFade of 0.5 gives strengths of 1, 0.5 and 0.25 times
            // the fade.
            strength *= settings.EchoFade;
        }

        if (glowRenderer is not null)
        {
            Pose(glowRenderer, centre, rotation, scale);
            SetLook(glowRenderer, fade, pulse);
        }

        // Once the wave begins to fade, no new motes should come from it.
        if (fade < 1f)
            StopParticles();
        whooshSource?.Volume = baseWhooshVolume * fade;
    }

    public void Burst(
        int sparkCount, int moteCount, Vector3 position, Quaternion rotation, float startRadius,
        float endRadius, float duration, float ringOpacity)
    {
        // A new ring replaces one that is still running. The duration must be above zero because
        // Tick divides by it.
        if (ringRenderer is not null && ringOpacity > 0f && endRadius > 0f && duration > 0f)
        {
            ringRenderer.Node.SetPose(position, rotation);
            ring = new RingBurst(startRadius, endRadius, duration, ringOpacity);
            ringElapsed = 0f;
            // A step of no time gives the ring its starting size and look and enables it at once,
            // without waiting for the next Tick.
            Tick(0f);
        }

        // The sparks no longer follow the wave, so their node has to be moved before they are
        // emitted.
        if (sparkCount > 0)
            sparks?.Node.SetPose(position, rotation);
        // Emitted one by one, so that each spark gets its own random blend between the skin's
        // colour and white.
        for (int i = 0; i < sparkCount; i++)
            sparks?.Emit(1, sparkColor is { } color ? Color.Lerp(color, Color.White, Rng.Value) : null);
        motes?.Emit(moteCount);
        flavour?.Emit(flavourBurst);
    }

    /// <summary>Widens and fades the ring of the last burst.</summary>
    public void Tick(float deltaTime)
    {
        if (ring is not { } burst || ringRenderer is null)
            return;

        ringElapsed += deltaTime;
        // Runs from 1 down to 0. Halfway it is 0.5, so the radius has covered 1 - 0.125 = 0.875 of
        // its way while opacity is down to a quarter: the ring shoots out and then slows.
        float left = 1f - Scalar.Clamp01(ringElapsed / burst.Duration);
        // The ring mesh has an outer radius of 1, so the scale is the radius.
        ringRenderer.Node.LocalScale = new Vector3(Scalar.Lerp(burst.StartRadius, burst.EndRadius, 1f - left * left * left));
        SetLook(ringRenderer, left * left * burst.Opacity, 0f);
        ringRenderer.Enabled = left > 0f;
        if (left <= 0f)
            ring = null;
    }

    /// <summary>
    /// The base volume changes only when the loop really started; otherwise the earlier one stays.
    /// </summary>
    public void StartWhoosh(AudioEventPreset? preset)
    {
        if (preset is not null && preset.TryLoopOn(whooshSource))
            baseWhooshVolume = preset.Volume;
    }

    public void StopWhoosh() => whooshSource?.Stop();

    /// <summary>
    /// Nodes without this one as parent don't go down with it, so they are destroyed here, and the
    /// three meshes were created by this object.
    /// </summary>
    protected override void OnDestroy()
    {
        if (isDetached)
        {
            ringRenderer?.Node.Destroy();
            sparks?.Node.Destroy();
        }

        mesh.Dispose();
        glowMesh.Dispose();
        ringMesh.Dispose();
    }

    private static void Pose(MeshView view, Vector3 position, Quaternion rotation, float scale)
    {
        view.Node.SetPose(position, rotation);
        view.Node.LocalScale = new Vector3(scale);
    }

    /// <summary>An echo grows in once the wave has flown its spacing, and keeps out of the player's face.</summary>
    private float GetEchoShare(float spacing, float travelled, float eyeDistance)
    {
        // Halfway through its spacing an echo is at 0.5. Without a spacing it is full from the
        // start, which also avoids dividing by zero.
        float grown = spacing > 0f ? Scalar.Clamp01(travelled / spacing) : 1f;
        // An echo trails by its spacing, so it is taken to be that much nearer to the eye than the
        // crescent. With a near fade from 1 to 3, a crescent at 5 and a spacing of 3 leave 2,
        // which is halfway.
        return grown * Scalar.SmoothStep(Scalar.InverseLerp(settings.EchoNearFade.X, settings.EchoNearFade.Y, eyeDistance - spacing));
    }

    private void SetLook(MeshView view, float fade, float pulse)
    {
        block.SetFloat(FadeProperty, fade);
        block.SetFloat(PulseProperty, pulse);
        view.SetOverrides(block);
    }

    /// <summary>
    /// Leaves the ring alone, whose own timer in Tick switches it off.
    /// </summary>
    private void SetShown(bool shown)
    {
        isShown = shown;
        foreach (MeshView? view in renderers)
            view?.Enabled = shown;
        glowRenderer?.Enabled = shown;
    }

    private void StopParticles()
    {
        motes?.Stop();
        flavour?.Stop();
    }

    private readonly record struct RingBurst(float StartRadius, float EndRadius, float Duration, float Opacity);
}
