/*
 * Owns the capture tools and ties them to the game's life cycle. Initialize checks what it needs
 * and builds the tools, PostInitialize fetches the other managers and player modules and connects
 * the photo mode action, OnFrame advances whatever runs over time, and CleanUp takes it down
 * again. isInitialized guards the last three, so a failed Initialize leaves them without effect.
 * What is visible is derived from flags by UpdateUiVisibility and UpdateViewmodel, which have to
 * be called after a flag changes.
 */
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using Lusoveld.Feel;
using Lusoveld.Player;
using Lusoveld.UI;

namespace Lusoveld.Capture;

/// <summary>The tools for filming the game, which only development builds have, and the back end of photo mode.</summary>
public sealed partial class CaptureManager : Component, IManager
{
    /// <summary>Whether players get photo mode.</summary>
    public const bool IsCaptureBuild = false;

    /// <summary>
    /// Has to be assigned before Initialize, which otherwise logs an error and leaves the tools
    /// off.
    /// </summary>
    internal CaptureSettings settings = null!;

    /// <summary>The sun that looks may override; the scene's own when unset.</summary>
    internal Light? sun;

    private IGameContext gameContext = null!;
    private Camera mainCamera = null!;
    /// <summary>
    /// This and the other nullable managers and modules stay null until PostInitialize, and
    /// afterwards too if the game has none, so their users check for null.
    /// </summary>
    private TimeManager? timeManager;
    private UiManager? uiManager;
    private PlayerCameraModule? cameraModule;
    private PlayerKatanaModule? katanaModule;
    private PlayerIntroModule? introModule;
    private FreeCamera freeCamera = null!;
    private CaptureOverlay overlay = null!;
    private CaptureLook look = null!;
    private CapturePathPlayer pathPlayer = null!;
    private CaptureTimelapse? timelapse;
    private bool isInitialized;
    /// <summary>
    /// Taken from IsAvailable once in Initialize, so that creating, ticking and removing the
    /// development tools agree with each other.
    /// </summary>
    private bool areDevToolsOn;

    public static bool IsAvailable => App.IsDevelopmentBuild;

    public bool IsUiHidden { get; private set; }

    public bool IsViewmodelHidden { get; private set; }

    /// <summary>
    /// Can be asked before Initialize, when gameContext is still null in spite of its type; the
    /// answer is then false. Rain that is stopping no longer counts.
    /// </summary>
    public bool IsRaining => gameContext?.RainManager is { IsRaining: true, IsStopping: false };

    private bool IsAnyPanelOpen => uiManager is { IsAnyFullscreenOpen: true };

    public void Initialize(IGameContext gameContext)
    {
        // With the action gone, PostInitialize and CleanUp skip their subscriptions to it.
        if (!isPhotoModeAllowed) openPhotoModeAction = null;
        this.gameContext = gameContext;
        if (settings is null)
        {
            Log.Error("[CaptureManager] Settings is not assigned, so photo mode and the capture tools are off. "
                + "Run Lusoveld/Setup/Platform/Build Capture Tools.");
            return;
        }

        if (gameContext.MainCamera is not { } camera)
        {
            Log.Error("[CaptureManager] The game context has no main camera, so photo mode and the capture tools are off.");
            return;
        }

        (mainCamera, areDevToolsOn) = (camera, IsAvailable);
        CreateTools();
        CreatePhotoEffects();
        if (areDevToolsOn)
        {
            CreateReadout();
            AddDevKeys();
        }

        // Set last, once the tools exist that OnFrame and CleanUp use without a null check.
        isInitialized = true;
    }

    public void PostInitialize()
    {
        if (!isInitialized) return;

        (timeManager, uiManager) = (gameContext.TimeManager, gameContext.UiManager);
        // Without a player the modules stay null, and what depends on them is skipped.
        gameContext.Player?.TryGetModule(out cameraModule);
        gameContext.Player?.TryGetModule(out katanaModule);
        gameContext.Player?.TryGetModule(out introModule);
        if (areDevToolsOn) timelapse = CreateTimelapse();
        CreatePhotoSurveyors();
        openPhotoModeAction?.OnPerformed += OpenPhotoModeAction_OnPerformed;
    }

    /// <summary>The camera and the player's input stay as they are, since the scene is going.</summary>
    public void CleanUp()
    {
        if (!isInitialized) return;

        // Comes first, so that OnFrame does nothing from here on and a second CleanUp returns at
        // once.
        isInitialized = IsFreeCameraActive = IsPhotoModeOpen = false;
        StopAllRoutines();
        openPhotoModeAction?.OnPerformed -= OpenPhotoModeAction_OnPerformed;
        SetPhotoInputEnabled(false);
        look.Clear();
        pathPlayer.Stop();
        effects?.Dispose();
        timelapse?.Dispose();
        timelapse = null;
        if (areDevToolsOn) DevKeys.Remove(this);
    }

    protected override void OnFrame()
    {
        if (!isInitialized) return;

        // Letters typed into a development text field must not set off the tools' keys.
        if (areDevToolsOn && !DevKeys.IsTyping) HandleKeys();
        if (smoothSlowMoProgress < 1f) TickSmoothSlowMo();
        // Runs on unscaled time, so slow motion and freezes don't stretch the interval; photo mode
        // and pauses are passed on as a held clock.
        timelapse?.Tick(Clock.UnscaledDeltaTime, isClockHeld: IsPhotoModeOpen || timeManager is { IsPaused: true });
        overlay.Tick();
        letterbox?.Tick();
        // Updates the canvas just on the frame in which the timer runs out. With 0.01 s left and a
        // frame of 0.016 s it drops to -0.006, and the first test then fails until ShowReadout
        // sets it again.
        if (readoutTimer > 0f && (readoutTimer -= Clock.UnscaledDeltaTime) <= 0f) UpdateUiVisibility();
    }

    /// <summary>
    /// An empty list gives 0, which is no valid index into it, so callers still have to allow for
    /// that. With three options, 5 becomes 2 and -1 becomes 0.
    /// </summary>
    private static int ClampIndex<T>(int index, IReadOnlyList<T> options) => Math.Clamp(index, 0, Math.Max(options.Count - 1, 0));

    private void CreateTools()
    {
        freeCamera = FreeCamera.Create(settings);
        overlay = CaptureOverlay.Create(settings, Node);
        look = CaptureLook.Create(settings, Node, sun ?? Atmosphere.Of(Node.Scene).Sun);
        pathPlayer = CapturePathPlayer.Create(settings, mainCamera);
        SetPathDuration(settings.DefaultPathDuration);
        SetSupersampleIndex(settings.DefaultSupersampleIndex);
        slowMoIndex = ClampIndex(settings.DefaultSlowMoIndex, settings.SlowMoScales);
    }

    /// <summary>Every visit to one map and seed films into the same folder.</summary>
    private CaptureTimelapse CreateTimelapse() => CaptureTimelapse.Create(
        settings, mainCamera, Node, GetScreenshotRoot(), gameContext.RunManager is { } run ? $"{run.Map}_{run.Seed}" : "NoRun",
        gameContext.BambooFieldManager, gameContext.CutPieceManager);

    /// <summary>
    /// Works out three canvases from the flags alone, so it can be called at whatever moment and as
    /// often as needed.
    /// </summary>
    private void UpdateUiVisibility()
    {
        // During a screenshot the choice made for the picture overrules IsUiHidden, so a picture
        // with interface shows it even if it was hidden before.
        uiManager?.SetCanvasVisible(isTakingScreenshot ? isScreenshotWithUi : !IsUiHidden);
        // Guides are kept out of screenshots, with or without interface, and go when photo mode
        // hides its own interface.
        overlay.SetVisible(!isTakingScreenshot && !(IsPhotoModeOpen && IsPhotoInterfaceHidden));
        readoutCanvas?.Enabled = !isTakingScreenshot && !IsReadoutHidden && readoutTimer > 0f
            && (!IsUiHidden || settings.ShowReadoutWhileUiHidden);
    }

    /// <summary>
    /// In photo mode its own katana switch decides; elsewhere the viewmodel goes while the free
    /// camera flies, as it belongs to the player's view. IsViewmodelHidden overrules both.
    /// </summary>
    private void UpdateViewmodel() =>
        katanaModule?.SetViewmodelVisible(!IsViewmodelHidden && (IsPhotoModeOpen ? IsPhotoKatanaShown : !IsFreeCameraActive));
}
