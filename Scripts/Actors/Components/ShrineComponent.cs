/*
 * Runs the prayer as a routine: an interaction that passes the checks starts Pray, which blocks
 * the player's input, drives the light and the view along their curves, then grants the reward and
 * marks the shrine as used. isPraying bars a second prayer while one runs, IsUsed after it has
 * ended. Only IsUsed goes into the save, and loading goes straight to SetUsed, past the whole
 * routine.
 */
using Lusoveld.Audio;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Rendering;
using Lusoveld.Player;

namespace Lusoveld.Actors.Components;

/// <summary>A shrine that answers one prayer a run.</summary>
public sealed class ShrineComponent : SerializableActorComponent
{
    internal float prayerDuration = 1.5f;
    internal AudioEventPreset? bellSound;
    internal float bowImpulse = 1.4f;
    internal AudioEventPreset? rewardSound;

    /// <summary>Degrees by which the view lifts toward the sky.</summary>
    internal float skyPitch = 12f;
    internal Curve skyPitchCurve = new((0f, 0f), (0.45f, 1f), (0.8f, 1f), (1f, 0f));

    internal Light? pulseLight;
    internal float pulseIntensity = 6f;
    internal Curve pulseCurve = new((0f, 0f), (0.75f, 1f), (1f, 0f));

    private bool isPraying;

    public event Action<ShrineComponent>? OnUsed;

    public bool IsUsed { get; private set; }

    public override void Initialize(IGameContext gameContext, ActorController actor)
    {
        base.Initialize(gameContext, actor);
        pulseLight?.Enabled = false;
    }

    public override bool CanInteract(out string reason) => base.CanInteract(out reason) && !IsUsed && !isPraying;

    public override void OnInteraction()
    {
        if (isInitialized && CanInteract(out _)) StartRoutine(Pray(gameContext.Player));
    }

    public override void ContributeToGameSave(WorldDataModel world)
    {
        // IsUsed stays false until the prayer ends, so a save made during one leaves the shrine
        // usable after loading.
        if (CanSave("a save forgets it was used.")) world.SimpleBoolStates[componentId] = IsUsed;
    }

    public override void ApplyLoadedGame(WorldDataModel world)
    {
        if (IsFlagSet(world)) SetUsed(fadesCue: false);
    }

    public void SetUsed(bool fadesCue)
    {
        IsUsed = true;
        Retire(fadesCue);
    }

    private IEnumerator<Wait> Pray(PlayerController? player)
    {
        isPraying = true;
        player?.SetInputBlocked(true);
        AudioManager.Instance?.PlayEvent(bellSound, Node.Position);
        var view = player?.GetModule<PlayerCameraModule>();
        view?.AddBump(bowImpulse);
        pulseLight?.Enabled = true;

        // A duration of 0 skips the loop, so nothing is divided by it and the reward still
        // follows. With 1.5 s, t is 0.45 after 0.675 s and the view is lifted by the full 12
        // degrees.
        for (var elapsed = 0f; elapsed < prayerDuration; elapsed += Clock.DeltaTime)
        {
            var t = elapsed / prayerDuration;
            pulseLight?.Intensity = pulseIntensity * Scalar.Clamp01(pulseCurve.Evaluate(t));
            view?.SetDip(0f, -skyPitch * Scalar.Clamp01(skyPitchCurve.Evaluate(t)));
            yield return Wait.NextFrame;
        }

        // The loop ends before t = 1 is evaluated, so the rest pose has to be set here.
        view?.SetDip(0f, 0f);
        pulseLight?.Enabled = false;
        gameContext.RunManager?.ClaimShrineReward(Node.Position);
        AudioManager.Instance?.PlayEvent(rewardSound, Node.Position);
        // No yield separates this from SetUsed, so no frame passes with both flags down.
        isPraying = false;
        SetUsed(fadesCue: true);
        player?.SetInputBlocked(false);
        OnUsed?.Invoke(this);
    }
}
