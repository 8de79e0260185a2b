/*
 * Flies the main camera from high above down to the player's eyes when a run has no saved player
 * state. Initialize creates the flight and decides whether it plays, PostInitialize finds the
 * camera and player modules and begins it, and OnAfterFrame then advances it and writes the camera
 * pose. Begin detaches the camera, blocks input and hides the katana; Finish undoes all three,
 * whether the flight lands or is skipped. Initialize must therefore come before PostInitialize,
 * and isInitialized together with IsPlaying guards everything after that.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Player;

/// <summary>Opens a fresh run with the camera's flight down to the player. A continued run starts without it.</summary>
public sealed class PlayerIntroModule : Component, IPlayerModule
{
    /// <summary>From this share of the flight on the camera may come closer to the ground, to meet the eyes.</summary>
    private const float ClearanceFadeStart = 0.8f;

    /// <summary>
    /// The ray starts this far above the camera and runs twice as far, so it also finds ground up
    /// to 100 m above a camera that is below the surface.
    /// </summary>
    private const float GroundRayHeight = 100f;

    internal RunIntroSettings settings = null!;

    private IGameContext gameContext = null!;
    private Camera mainCamera = null!;
    private IntroCameraFlight flight = null!;
    private PlayerCameraModule cameraModule = null!;
    private PlayerKatanaModule? katanaModule;
    private LayerMask groundMask;
    private bool isInitialized;
    private bool isDiveSoundPlayed;

    public event Action? OnIntroStarted;

    /// <summary>The intro landed, was skipped, or turned out not to be possible.</summary>
    public event Action? OnIntroFinished;

    public bool IsPlaying { get; private set; }

    protected override int ExecutionOrder => PlayerFrameOrder.Intro;

    public void Initialize(IGameContext gameContext)
    {
        this.gameContext = gameContext;
        if (settings is null)
        {
            Log.Error("[PlayerIntroModule] Settings are not assigned, so runs start without the intro. Run Lusoveld/Setup/Run/Build Run Intro.");
            return;
        }

        flight = IntroCameraFlight.Create(settings);
        isInitialized = true;
        // A missing player record counts as a fresh run, just like one without state. IsPlaying is
        // already true from here, before the flight begins in PostInitialize.
        IsPlaying = gameContext.GameState.Player is not { HasState: true };
    }

    public void PostInitialize()
    {
        if (!isInitialized) return;
        katanaModule = gameContext.Player?.GetModule<PlayerKatanaModule>();
        if (gameContext.Player?.GetModule<PlayerCameraModule>() is not { } module || gameContext.MainCamera is not { } camera)
        {
            Log.Error("[PlayerIntroModule] The player has no PlayerCameraModule or the context no main camera, so there is no intro.");
            // Kept because both flags are cleared before the event goes out; a continued run,
            // which was never playing, raises nothing.
            var wasPlaying = IsPlaying;
            isInitialized = IsPlaying = false;
            if (wasPlaying) OnIntroFinished?.Invoke();
            return;
        }

        (cameraModule, mainCamera) = (module, camera);
        // Without field settings the mask is empty, so the ray finds no ground and the flight
        // keeps its own height.
        groundMask = gameContext.BambooFieldManager?.FieldData?.Settings?.groundMask ?? LayerMask.None;
        if (IsPlaying) Begin();
    }

    public void OnFullscreenUiOpen() { }

    public void OnFullscreenUiClose() { }

    public void CleanUp() => isInitialized = IsPlaying = false;

    /// <summary>Hands over control at once, without the landing.</summary>
    public void Skip()
    {
        if (!isInitialized || !IsPlaying) return;
        flight.Finish();
        Finish(isLanding: false);
    }

    protected override void OnAfterFrame()
    {
        if (!isInitialized || !IsPlaying) return;
        flight.Tick(Clock.DeltaTime);
        // The test stays true for the rest of the flight, so the flag limits the sound to one
        // play.
        if (!isDiveSoundPlayed && flight.Progress >= settings.DiveSoundTime)
        {
            isDiveSoundPlayed = true;
            PlaySound(settings.DiveSound);
        }

        // The last frame sets no pose, because Finish gives the camera back to the camera module.
        if (flight.IsFinished) Finish(isLanding: true);
        else ApplyPose();
    }

    private void Begin()
    {
        cameraModule.GetRigPose(out var eyePosition, out var eyeRotation);
        flight.Begin(eyePosition, eyeRotation);
        isDiveSoundPlayed = false;
        cameraModule.SetCameraDetached(true);
        gameContext.Player?.SetInputBlocked(true);
        katanaModule?.SetViewmodelVisible(false);
        ApplyPose();
        OnIntroStarted?.Invoke();
    }

    private void ApplyPose()
    {
        // The eye pose is read anew on each call, so the flight heads for where the eyes are now,
        // not where they were at the start.
        cameraModule.GetRigPose(out var eyePosition, out var eyeRotation);
        flight.Evaluate(eyePosition, eyeRotation, cameraModule.BaseFov, out var position, out var rotation, out var fov);

        // Full clearance holds until 0.8 of the flight and shrinks to nothing at 1; otherwise the
        // camera could be held above the eyes at the end.
        var clearance = settings.GroundClearance * (1f - Scalar.SmoothRamp(ClearanceFadeStart, 1f, flight.Progress));
        var overhead = position + Vector3.Up * GroundRayHeight;
        if (clearance > 0f && PhysicsWorld.CastRay(overhead, Vector3.Down, 2f * GroundRayHeight, groundMask, out var ground))
        {
            position.Y = MathF.Max(position.Y, ground.Point.Y + clearance);
        }

        mainCamera.Node.SetPose(position, rotation);
        mainCamera.FieldOfView = fov;
    }

    private void Finish(bool isLanding)
    {
        // Cleared before the event below, so a listener that checks IsPlaying or calls Skip finds
        // the intro over.
        IsPlaying = false;
        cameraModule.SetCameraDetached(false);
        katanaModule?.SetViewmodelVisible(true);
        if (isLanding)
        {
            cameraModule.AddBump(settings.LandingBump);
            cameraModule.AddKick(settings.LandingKick, 0f);
            PlaySound(settings.LandingSound);
        }

        // Input returns only after the camera and katana are back, and listeners are told last.
        gameContext.Player?.SetInputBlocked(false);
        OnIntroFinished?.Invoke();
    }

    private void PlaySound(AudioEventPreset? sound) => AudioManager.Instance?.PlayEvent(sound, mainCamera.Node.Position);
}
