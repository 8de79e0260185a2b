/*
 * Raises a landmark and a looping positional sound at an actor, then fades both together or cuts
 * them off. Initialize looks up the cue for slotType and builds whichever of the two parts the cue
 * supplies, so the later steps treat both as optional. FadeOut and HideAtOnce set isDismissed,
 * which bars a second fade and keeps a later Initialize from raising anything. Both paths end in
 * Hide, which stops the voice and deactivates the landmark but doesn't remove them.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Audio;
using Lusoveld.Run;

namespace Lusoveld.Actors.Components;

/// <summary>A landmark and a sound that lead the player to a point of interest until it is used.</summary>
public sealed class DiscoveryCueComponent : ActorComponent
{
    internal DiscoveryCueSettings? settings;
    internal ESpawnSlotType slotType;

    private Voice? audioSource;
    private Node? landmark;
    private CueLandmark? cueLandmark;
    private Routine? fade;
    private bool isDismissed;

    public ESpawnSlotType SlotType => slotType;

    public override void Initialize(IGameContext gameContext, ActorController actor)
    {
        base.Initialize(gameContext, actor);
        if (isDismissed) return;

        if (settings == null || !settings.TryGetCue(slotType, out var cue))
        {
            Log.Error($"[DiscoveryCueComponent] '{Name}' has no settings, or they have no cue for {slotType}. " +
                "Run Lusoveld/Setup/Run/Build Shrines And Katana Box.");
            return;
        }

        if (cue.LandmarkTemplate != null) RaiseLandmark(cue.LandmarkTemplate, cue.LandmarkHeight);
        if (cue.AudioLoop != null) StartLoop(cue.AudioLoop, cue.AudibleRadius);
    }

    public void FadeOut()
    {
        if (isDismissed) return;

        isDismissed = true;
        // With no settings, or a duration of zero or less, the cue is hidden at once, so Fade
        // never divides by zero.
        if (settings is { FadeOutDuration: > 0f } && IsActiveAndEnabled) fade = StartRoutine(Fade(settings));
        else Hide();
    }

    public void HideAtOnce()
    {
        isDismissed = true;
        // A running fade must stop first, or it would go on setting volume and visibility after
        // Hide.
        fade?.Stop();
        Hide();
    }

    private void RaiseLandmark(Func<Node> template, float height)
    {
        landmark = Node.Build(template, Node);
        landmark.SetLocalPose(Vector3.Up * height, Quaternion.Identity);
        cueLandmark = landmark.Get<CueLandmark>();
        cueLandmark?.Initialize(gameContext.BambooFieldManager?.FieldData?.Settings, gameContext.TimeOfDayManager?.Sun);
    }

    private void StartLoop(AudioEventPreset loop, float audibleRadius)
    {
        if (!loop.TryGetClip(out var clip)) return;

        // MinDistance is capped so the rolloff can't begin beyond its end: a preset minimum of 5
        // with a radius of 3 gives 3 for both.
        audioSource = Node.Add(new Voice
        {
            Clip = clip,
            Volume = loop.Volume,
            Group = loop.MixerGroup,
            Loop = true,
            SpatialBlend = 1f,
            Rolloff = Rolloff.Linear,
            MinDistance = MathF.Min(loop.MinDistance, audibleRadius),
            MaxDistance = audibleRadius,
        });
        audioSource.Play();
    }

    private IEnumerator<Wait> Fade(DiscoveryCueSettings timing)
    {
        // The curve scales the volume the loop had when the fade began: a curve value of 0.5 on a
        // loop at 0.6 gives 0.3.
        var startVolume = audioSource?.Volume ?? 0f;
        for (var elapsed = 0f; elapsed < timing.FadeOutDuration; elapsed += Clock.DeltaTime)
        {
            var visibility = Scalar.Clamp01(timing.FadeOutCurve.Evaluate(elapsed / timing.FadeOutDuration));
            audioSource?.Volume = visibility * startVolume;
            cueLandmark?.SetFade(visibility);
            yield return Wait.NextFrame;
        }

        Hide();
    }

    private void Hide()
    {
        fade = null;
        audioSource?.Stop();
        landmark?.SetActive(false);
    }
}
