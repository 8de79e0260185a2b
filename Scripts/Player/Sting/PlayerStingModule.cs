/*
 * Turns a brush against a stalk into a sting. PostInitialize reads the context stored by
 * Initialize, finds the sibling modules and subscribes to the movement module's brush event.
 * OnStalkBrushed then filters by speed, player state and stalk state before Sting starts the
 * cooldown, gives the feedback and raises OnStung.
 */
using Lusoveld.Audio;
using Lusoveld.Bamboo;

namespace Lusoveld.Player;

/// <summary>On maps whose plants sting: running into one brings a yelp, a twitch of the view and a flash at the screen's edge.</summary>
public sealed class PlayerStingModule : Component, IPlayerModule
{
    private IGameContext gameContext = null!;
    private StingSettings? settings;
    private BambooFieldManager? fieldManager;
    private PlayerMovementModule? movementModule;
    private PlayerCameraModule? cameraModule;
    private PlayerMeditationModule? meditationModule;
    private PlayerIntroModule? introModule;
    private bool canControl = true;
    /// <summary>
    /// The Clock.Time from which the next sting is allowed.
    /// </summary>
    private float nextStingTime;

    public event Action<StingSettings>? OnStung;

    /// <summary>Only a player who is in control, and was not stung a moment ago, is stung.</summary>
    public bool CanSting =>
        canControl
        && gameContext.Player is not { IsInputBlocked: true }
        && Clock.Time >= nextStingTime
        && gameContext.TimeManager is not { IsPaused: true }
        && cameraModule is not { IsCameraDetached: true }
        && meditationModule is not { IsMeditating: true }
        && introModule is not { IsPlaying: true }
        && gameContext.CaptureManager is not ({ IsPhotoModeOpen: true } or { IsUiHidden: true });

    public void Initialize(IGameContext gameContext) => this.gameContext = gameContext;

    public void PostInitialize()
    {
        fieldManager = gameContext.BambooFieldManager;
        settings = fieldManager?.FieldData?.Settings?.stingSettings;
        // Without sting settings or a player nothing is subscribed, so CleanUp finds a null
        // movement module and does nothing.
        if (settings is null || gameContext.Player is not { } player)
            return;

        cameraModule = player.GetModule<PlayerCameraModule>();
        meditationModule = player.GetModule<PlayerMeditationModule>();
        introModule = player.GetModule<PlayerIntroModule>();
        movementModule = player.GetModule<PlayerMovementModule>();
        movementModule?.OnStalkBrushed += OnStalkBrushed;
    }

    public void OnFullscreenUiOpen() => canControl = false;

    public void OnFullscreenUiClose() => canControl = true;

    public void CleanUp() => movementModule?.OnStalkBrushed -= OnStalkBrushed;

    private void OnStalkBrushed(StalkHandle stalk, float approachSpeed)
    {
        // A speed equal to the minimum still stings: with the default of 1, 0.9 is ignored and 1.0
        // passes.
        if (settings is null || approachSpeed < settings.MinSpeed || !CanSting)
            return;

        // Cut and ancient stalks do not sting, nor does anything while there is no field.
        if (fieldManager?.Field is { } forest && !forest.IsCut(stalk) && !forest.IsAncient(stalk))
            Sting(settings);
    }

    private void Sting(StingSettings sting)
    {
        // Set before OnStung is raised, so listeners see the new cooldown. With the default of 5
        // to 10, a sting at 100 s allows the next between 105 and 110 s.
        nextStingTime = Clock.Time + Rng.Range(sting.Cooldown.X, sting.Cooldown.Y);
        AudioManager.Instance?.PlayEvent(sting.YelpSound, Node.Position);
        cameraModule?.AddRollKick(Rng.Value < 0.5f ? sting.TwitchRoll : -sting.TwitchRoll);
        OnStung?.Invoke(sting);
    }
}
