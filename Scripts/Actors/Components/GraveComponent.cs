/*
 * Plays the end of a run: takes the katana from the player, lowers a prop of it onto the stand and
 * ends the run. OnInteraction claims the blade and starts PlayEnding, which blocks input, waits
 * for Lower, holds still, and gives control back only once the run is continued. Initialize hides
 * the prop and the light, then goes straight to the final state through ShowLaidDown if the run is
 * already finished. Both paths set isEnding, which is not cleared again, so the ending can't start
 * twice.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;
using Lusoveld.Player;

namespace Lusoveld.Actors.Components;

/// <summary>The master's grave. Laying the katana down here ends the run.</summary>
public sealed class GraveComponent : ActorComponent
{
    private const string NeedsKatanaFallback = "You need your katana in hand";

    internal Node? katanaProp;
    internal KatanaSkinView? katanaSkinView;
    internal Node? standAnchor;

    /// <summary>Where the katana starts, in the camera's space.</summary>
    internal Vector3 handOffset = new(0.28f, -0.3f, 0.65f);

    internal Vector3 handEuler = new(-15f, -10f, 0f);
    internal float lowerDuration = 4f;
    internal Curve lowerCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    internal float arcHeight = 0.2f;
    internal AudioEventPreset? layDownSound;

    /// <summary>Degrees a second at which the view is drawn to the grave.</summary>
    internal float turnSpeed = 60f;

    internal float dipDistance = 0.35f;
    internal float dipPitch = 6f;
    internal Curve dipCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    internal AudioEventPreset? startSound;
    internal MusicTrack? music;
    internal ParticleEmitter[] particles = [];
    internal Node? lightShafts;
    internal Light? shaftLight;
    internal float shaftIntensity = 4f;
    internal Curve shaftCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Seconds of stillness between laying the katana down and the end screen.</summary>
    internal float holdTime = 2.5f;

    internal LocalText needsKatanaText;

    private bool isEnding;

    /// <summary>The pose in which the katana comes to rest.</summary>
    public Node? StandAnchor => standAnchor;

    public Node? KatanaProp => katanaProp;

    /// <summary>
    /// The module is kept once found; while it is still null, each read tries again, so a player
    /// who appears after Initialize is picked up.
    /// </summary>
    private PlayerKatanaModule? KatanaModule => field ??= gameContext?.Player?.GetModule<PlayerKatanaModule>();

    public override void Initialize(IGameContext gameContext, ActorController actor)
    {
        base.Initialize(gameContext, actor);
        katanaProp?.SetActive(false);
        if (gameContext.RunManager is { } run && run.TryGetKatanaSkin(out var skin)) katanaSkinView?.Apply(skin);
        lightShafts?.SetActive(false);
        shaftLight?.Enabled = false;
        if (gameContext.GameState.Run.IsFinished) ShowLaidDown();
    }

    public override bool CanInteract(out string reason)
    {
        var hasKatanaInHand = KatanaModule is { CanHoldBlade: true };
        // A reason is given only when the missing blade is the obstacle; once the ending has
        // begun, it stays empty.
        reason = isEnding || hasKatanaInHand ? "" : needsKatanaText.Or(NeedsKatanaFallback);
        return !isEnding && hasKatanaInHand;
    }

    public override void OnInteraction()
    {
        if (!isInitialized || isEnding || katanaProp == null || standAnchor == null) return;
        // The blade is claimed only after the checks above, because nothing but the end of
        // PlayEnding releases it.
        if (KatanaModule is { } katana && katana.TryHoldBlade())
            StartRoutine(PlayEnding(gameContext.Player!, katana, katanaProp, standAnchor));
    }

    private IEnumerator<Wait> PlayEnding(PlayerController player, PlayerKatanaModule katana, Node prop, Node anchor)
    {
        isEnding = true;
        Retire(fadesCue: true);
        gameContext.RainManager?.StopRain();
        player.SetInputBlocked(true);
        var view = player.GetModule<PlayerCameraModule>();

        PlayKatanaSound(startSound);
        if (music != null) AudioManager.Instance?.PlayMusic(music);
        // The light is switched on dark, and Lower then brings it up along shaftCurve.
        LightUp(intensity: 0f);
        katana.SetKatanaVisible(false);
        yield return Wait.For(Lower(prop, anchor, view));

        PlayKatanaSound(layDownSound);
        yield return Wait.Seconds(holdTime);
        // Input stays blocked and the blade held until the run manager reports that the run is
        // continued. Without a run manager the pattern below doesn't match, so the wait ends at
        // once.
        gameContext.RunManager?.EndRun();
        while (gameContext.RunManager is { IsRunContinued: false }) yield return Wait.NextFrame;

        view?.SetDip(0f, 0f);
        katana.ReleaseBlade();
        katana.SetKatanaVisible(true);
        player.SetInputBlocked(false);
    }

    /// <summary>Carries the katana from the player's hand to its place, while the view bows after it and the light grows.</summary>
    private IEnumerator<Wait> Lower(Node prop, Node anchor, PlayerCameraModule? view)
    {
        var eye = gameContext.MainCamera!.Node;
        // The starting pose is taken once in world space, so the prop doesn't swing with the
        // camera while the view turns to the grave.
        var (from, fromRotation) = (eye.TransformPoint(handOffset), eye.Rotation * Quaternion.Euler(handEuler));
        prop.SetPose(from, fromRotation);
        prop.SetActive(true);

        for (var elapsed = 0f; elapsed < lowerDuration; elapsed += Clock.DeltaTime)
        {
            var t = elapsed / lowerDuration;
            var amount = Scalar.Clamp01(lowerCurve.Evaluate(t));
            // A parabola over amount that is zero at both ends and reaches arcHeight in the
            // middle: at 0.5 it gives 0.5 * 4 * 0.2 * 0.5 = 0.2, and at 0.25 it gives 0.15.
            var arc = Vector3.Up * ((1f - amount) * 4f * arcHeight * amount);
            prop.SetPose(Vector3.Lerp(from, anchor.Position, amount) + arc, Quaternion.Slerp(fromRotation, anchor.Rotation, amount));

            var dip = Scalar.Clamp01(dipCurve.Evaluate(t));
            view?.TurnToward(anchor.Position, turnSpeed * Clock.DeltaTime);
            view?.SetDip(dip * dipDistance, dip * dipPitch);
            shaftLight?.Intensity = GetShaftIntensity(t);
            yield return Wait.NextFrame;
        }
        // The loop ends before t reaches 1, so the exact pose is set here. A lowerDuration of zero
        // skips the loop and lands here directly.
        prop.SetPose(anchor.Position, anchor.Rotation);
    }

    private void ShowLaidDown()
    {
        isEnding = true;
        Retire(fadesCue: false);
        LightUp(GetShaftIntensity(1f));
        // The grave is retired and lit even when the prop or the stand is missing; only the katana
        // is left out.
        if (katanaProp == null || standAnchor == null) return;

        katanaProp.SetPose(standAnchor.Position, standAnchor.Rotation);
        katanaProp.SetActive(true);
    }

    private void LightUp(float intensity)
    {
        foreach (var emitter in particles) emitter.Play();
        lightShafts?.SetActive(true);
        shaftLight?.Intensity = intensity;
        shaftLight?.Enabled = true;
    }

    private float GetShaftIntensity(float t) => shaftIntensity * Scalar.Clamp01(shaftCurve.Evaluate(t));
}
