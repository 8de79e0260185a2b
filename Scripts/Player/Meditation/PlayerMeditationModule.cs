/*
 * Seats a player who has kept still for StillTime, and blends camera, picture, sound and insects
 * in and out with the sit. Each unpaused frame, OnFrame checks for disturbance, switches
 * IsMeditating through SitDown or StandUp, moves progress towards that state and hands it to
 * ApplyEffects. Swings and abilities only set isDisturbed, which the next such frame reads and
 * clears. Initialize must come before PostInitialize, which finds the modules and takes the first
 * still pose; CleanUp puts the effects back to rest.
 */
using Lusoveld.Abilities;
using Lusoveld.Audio;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Player;

/// <summary>A hidden reward for stillness: a player who does nothing for long enough sits down, and the forest draws closer.</summary>
public sealed class PlayerMeditationModule : Component, IPlayerModule
{
    internal MeditationSettings settings = null!;
    internal PostVolume? meditationVolume;

    private IGameContext gameContext = null!;
    private PlayerCameraModule? cameraModule;
    private PlayerKatanaModule? katanaModule;
    private PlayerMovementModule? movementModule;
    private PlayerFocusModule? focusModule;
    private Node? body;
    private bool isInitialized;
    private bool isInputBlocked;
    private bool isDisturbed;
    /// <summary>
    /// Whether the last write to the effects was above rest, so that one final write at 0 still
    /// gets through.
    /// </summary>
    private bool isApplied;
    private float stillTime;

    /// <summary>0 standing, 1 fully seated.</summary>
    private float progress;

    private Vector3 stillPosition;
    private Vector2 stillLook;

    public event Action? OnMeditationStarted;

    public event Action? OnMeditationEnded;

    public bool IsMeditating { get; private set; }

    private Vector3 BodyPosition => body?.Position ?? Vector3.Zero;

    private Vector2 LookAngles => cameraModule?.LookAngles ?? Vector2.Zero;

    /// <summary>
    /// A camera module is required, but a missing movement, katana or focus module does not stand
    /// in the way: each pattern only refuses a module that is there and busy or off the ground.
    /// </summary>
    private bool CanSettle =>
        !isInputBlocked
        && cameraModule is { IsCameraDetached: false }
        && movementModule is not { IsGrounded: false }
        && katanaModule is not ({ IsSwinging: true } or { IsBladeHeld: true })
        && focusModule is not { IsHolding: true };

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        if (settings is null)
        {
            Log.Error("[PlayerMeditationModule] Settings is not assigned. Run Lusoveld/Setup/Run/Build Easter Eggs.");
            return;
        }

        meditationVolume?.Weight = 0f;
        isInitialized = true;
    }

    public void PostInitialize()
    {
        if (!isInitialized || gameContext.Player is not { } player) return;
        body = player.Node;
        cameraModule = player.GetModule<PlayerCameraModule>();
        katanaModule = player.GetModule<PlayerKatanaModule>();
        movementModule = player.GetModule<PlayerMovementModule>();
        focusModule = player.GetModule<PlayerFocusModule>();
        player.OnSwingStarted += HandleSwingStarted;
        player.OnAbilityStarted += HandleAbilityStarted;
        // Comes last because it reads the body and the camera found above; taken earlier, the pose
        // would be zero and the first frame would count as movement.
        RestartStillness();
    }

    public void OnFullscreenUiOpen()
    {
        isInputBlocked = true;
        if (!isInitialized) return;
        StandUp(sound: null);
        // Skips the slow rise and applies it here, since OnFrame does nothing while the game is
        // paused. The ended event is still raised, but without a sound.
        progress = 0f;
        ApplyEffects();
    }

    public void OnFullscreenUiClose()
    {
        isInputBlocked = false;
        RestartStillness();
    }

    public void CleanUp()
    {
        if (!isInitialized) return;
        isInitialized = false;
        gameContext.Player?.OnSwingStarted -= HandleSwingStarted;
        gameContext.Player?.OnAbilityStarted -= HandleAbilityStarted;
        (IsMeditating, progress) = (false, 0f);
        // With progress at 0 this writes the resting values once if any effect was showing.
        // Neither the sound nor the ended event is played out here.
        ApplyEffects();
    }

    protected override void OnFrame()
    {
        if (!isInitialized || gameContext.TimeManager is { IsPaused: true }) return;
        // TakeDisturbance stands first so that it runs on every unpaused frame; behind a failing
        // CanSettle it would be skipped, and an old swing would still count later.
        if (TakeDisturbance() || !CanSettle)
        {
            RestartStillness();
            StandUp(settings.StandSound);
        }
        else if (!IsMeditating && (stillTime += Clock.DeltaTime) >= settings.StillTime)
        {
            SitDown();
        }

        // Progress runs from wherever it is: at a StandDuration of 0.5 seconds, a player only half
        // seated is up again in 0.25.
        var (target, duration) = IsMeditating ? (1f, settings.SitDuration) : (0f, settings.StandDuration);
        progress = Scalar.MoveTowards(progress, target, Clock.DeltaTime / duration);
        ApplyEffects();
    }

    private bool TakeDisturbance()
    {
        var hasActed = isDisturbed;
        isDisturbed = false;
        // Drift is measured from the pose where the stillness began, not from the last frame, so
        // slow creeping adds up: two moves of 0.03 the same way exceed a tolerance of 0.05. The X
        // angle is compared round the circle, so 359 to 1 degrees is a turn of 2.
        return hasActed
            || Vector3.Distance(BodyPosition, stillPosition) > settings.MoveTolerance
            || MathF.Abs(Scalar.DeltaAngle(stillLook.X, LookAngles.X)) > settings.LookTolerance
            || MathF.Abs(LookAngles.Y - stillLook.Y) > settings.LookTolerance;
    }

    private void RestartStillness() => (stillTime, stillPosition, stillLook) = (0f, BodyPosition, LookAngles);

    private void SitDown()
    {
        IsMeditating = true;
        AudioManager.Instance?.PlayEvent(settings.SitSound, Node.Position);
        OnMeditationStarted?.Invoke();
    }

    private void StandUp(AudioEventPreset? sound)
    {
        // OnFrame calls this on every disturbed frame; the check lets sound and event through once
        // per sit.
        if (!IsMeditating) return;
        IsMeditating = false;
        AudioManager.Instance?.PlayEvent(sound, Node.Position);
        OnMeditationEnded?.Invoke();
    }

    private void ApplyEffects()
    {
        // Once back at rest, leave the dip and the music to whoever else sets them.
        if (progress <= 0f && !isApplied) return;
        isApplied = progress > 0f;

        // At 0 the factors for music and ambience are 1, which changes nothing. Half seated, a
        // music share of 0.25 gives 0.625 and an ambience boost of 1.3 gives 1.15.
        var seated = settings.EvaluateSit(progress);
        cameraModule?.SetDip(seated * settings.SitDepth, seated * settings.SitPitch);
        meditationVolume?.Weight = seated * settings.LookWeight;
        AudioManager.Instance?.SetMusicDuck(Scalar.Lerp(1f, settings.MusicShare, seated));
        gameContext.AmbienceManager?.SetLoopBoost(Scalar.Lerp(1f, settings.AmbienceBoost, seated));
        gameContext.InsectManager?.SetLure(BodyPosition, seated * settings.FireflyPull, settings.FireflyRing);
    }

    /// <summary>
    /// Marking the start catches even a swing that is over before the next frame looks at
    /// IsSwinging.
    /// </summary>
    private void HandleSwingStarted(int swingIndex) => isDisturbed = true;

    private void HandleAbilityStarted(EAbility ability) => isDisturbed = true;
}
