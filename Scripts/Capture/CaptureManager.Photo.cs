/*
 * Opens and closes photo mode around its panel and keeps the player's choices in properties. Each
 * setter clamps and stores a choice, then applies it to the look, overlay, letterbox or time
 * scale. TryBeginPhotoMode applies the stored choices again, and EndPhotoMode takes their effects
 * off without forgetting them. Both CreatePhotoEffects and CreatePhotoSurveyors must have run
 * before it can open.
 */
using Lusoveld.Engine.Input;
using Lusoveld.UI;

namespace Lusoveld.Capture;

// Opening and closing photo mode, and the choices made in its panel, which outlast a closing.
public sealed partial class CaptureManager
{
    internal PhotoModeSettings? photoSettings;
    internal InputAction? openPhotoModeAction;
    /// <summary>
    /// While false, HasPhotoMode is false and TryBeginPhotoMode refuses; ForcePhotoMode sets it.
    /// </summary>
    internal bool isPhotoModeAllowed = IsCaptureBuild;

    private PhotoModeEffects? effects;
    private PhotoModeLetterbox? letterbox;
    private PhotoModeFocus? focus;
    private PhotoModeArea? area;
    /// <summary>
    /// Whether the free camera was already flying when photo mode opened. If so, it has no limits
    /// and stays detached on closing.
    /// </summary>
    private bool isFreeCameraKeptByPhotoMode;

    public PhotoModeSettings? PhotoSettings => photoSettings;

    public PhotoModeEffects? Effects => effects;

    /// <summary>
    /// The area is made only when photoSettings is assigned, so this check also covers the
    /// settings, which the opening code then uses without a null check.
    /// </summary>
    public bool HasPhotoMode => isPhotoModeAllowed && isInitialized && area is not null && cameraModule is not null;

    public bool CanOpenPhotoMode => HasPhotoMode && !IsPhotoModeOpen && !IsIntroPlaying;

    public bool IsIntroPlaying => introModule is { IsPlaying: true };

    public bool IsPhotoModeOpen { get; private set; }

    public bool IsPhotoInterfaceHidden { get; private set; }

    public bool IsPhotoKatanaShown { get; private set; }

    public int PhotoFilterIndex { get; private set; }

    public float PhotoFilterStrength { get; private set; } = 1f;

    public int PhotoGuideIndex { get; private set; }

    public int PhotoLetterboxIndex { get; private set; }

    public int PhotoTimeIndex { get; private set; }

    /// <summary>For the panel to call as it opens.</summary>
    public bool TryBeginPhotoMode()
    {
        if (!CanOpenPhotoMode) return false;

        IsPhotoModeOpen = true;
        // Must precede the first camera tick, since it detaches the camera and sets the limits it
        // flies within.
        BeginPhotoCamera();
        SetPhotoInputEnabled(true);
        overlay.SetBelowGameUi(true);
        effects!.SetActive(true);
        letterbox!.SetActive(true);
        ApplyPhotoFilter();
        ApplyPhotoGuide();
        ApplyPhotoLetterbox();
        FollowPhotoMode();
        return true;
    }

    /// <summary>For the panel to call as it closes.</summary>
    public void EndPhotoMode()
    {
        if (!IsPhotoModeOpen) return;

        // Cleared before SetLookHeld, whose UpdateCursor then leaves the cursor as it is.
        IsPhotoModeOpen = false;
        SetPhotoInputEnabled(false);
        SetLookHeld(false);
        // Noted before Stop, after which IsPathPlaying is false. The event is raised at the very
        // end, so its listeners find photo mode closed.
        var wasPathPlaying = IsPathPlaying;
        // Stops the player directly and not through EndPath, which would also pose the free camera
        // and show a readout.
        pathPlayer.Stop();
        freeCamera.ClearLimits();
        if (!isFreeCameraKeptByPhotoMode) cameraModule!.SetCameraDetached(false);

        effects!.SetActive(false);
        // Gives the scene its own light back and sets the look's strength to 1.
        // PhotoFilterStrength keeps the player's value for the next opening.
        look.Clear();
        overlay.Show(null);
        overlay.SetBelowGameUi(false);
        letterbox!.SetActive(false);
        IsPhotoInterfaceHidden = false;
        FollowPhotoMode();
        if (wasPathPlaying) OnPathPlaybackChanged?.Invoke();
    }

    public void SetPhotoKatanaShown(bool isShown)
    {
        IsPhotoKatanaShown = isShown;
        UpdateViewmodel();
    }

    public void SetPhotoFilter(int index)
    {
        PhotoFilterIndex = ClampIndex(index, photoSettings!.Filters);
        ApplyPhotoFilter();
    }

    public void SetPhotoFilterStrength(float strength)
    {
        PhotoFilterStrength = Scalar.Clamp01(strength);
        look.SetStrength(PhotoFilterStrength);
        // Follows the change to the look, in the same order as in ApplyPhotoFilter.
        effects!.RefreshBaseline();
    }

    public void SetPhotoGuide(int index)
    {
        PhotoGuideIndex = ClampIndex(index, photoSettings!.Guides);
        ApplyPhotoGuide();
    }

    public void SetPhotoLetterbox(int index)
    {
        PhotoLetterboxIndex = ClampIndex(index, photoSettings!.Letterboxes);
        ApplyPhotoLetterbox();
    }

    public void SetPhotoTime(int index)
    {
        PhotoTimeIndex = ClampIndex(index, photoSettings!.TimeOptions);
        // The new index has no effect on the world until the time scale is worked out again.
        UpdateTimeScale();
    }

    /// <summary>Without any time option the world stands still.</summary>
    public float GetPhotoTimeScale(int index) =>
        photoSettings?.TimeOptions is { Count: > 0 } options ? options[ClampIndex(index, options)].Scale : 0f;

    public void SetPhotoInterfaceHidden(bool isHidden)
    {
        IsPhotoInterfaceHidden = isHidden;
        UpdateUiVisibility();
        // The cursor hides along with the interface, so it is updated too.
        UpdateCursor();
    }

    public bool TryToggleRain() => TryToggleRain(out _);

    /// <summary>Opens photo mode in a build that keeps it from players.</summary>
    internal void ForcePhotoMode()
    {
        // Set before the panel is triggered, because the panel calls TryBeginPhotoMode as it opens
        // and would be refused.
        isPhotoModeAllowed = true;
        uiManager?.TriggerPanel(EUiPanel.PhotoMode);
    }

    private void CreatePhotoEffects()
    {
        // Effects and letterbox are made together or not at all.
        if (photoSettings is not null) (effects, letterbox) = (PhotoModeEffects.Create(photoSettings, Node), PhotoModeLetterbox.Create(Node));
        else Log.Warning("[CaptureManager] Photo Settings is not assigned, so there is no photo mode. Run Lusoveld/Setup/UI/Build Photo Mode.");
    }

    private void CreatePhotoSurveyors()
    {
        // Without settings the area stays null, which keeps HasPhotoMode false.
        if (photoSettings is null) return;

        focus = PhotoModeFocus.Create(photoSettings, gameContext.BambooFieldManager);
        area = PhotoModeArea.Create(photoSettings, gameContext.BambooFieldManager, gameContext.MinimapManager, gameContext.RunManager);
    }

    private void FollowPhotoMode()
    {
        UpdateUiVisibility();
        UpdateTimeScale();
        UpdateViewmodel();
    }

    private void ApplyPhotoFilter()
    {
        // Set before Show, which multiplies the strength into the volume's weight. It is needed at
        // each opening, since look.Clear put it back to 1.
        look.SetStrength(PhotoFilterStrength);
        look.Show(photoSettings!.Filters.ElementAtOrDefault(PhotoFilterIndex).Preset);
        effects!.RefreshBaseline();
    }

    /// <summary>
    /// A guide marked as off passes null, which clears the overlay.
    /// </summary>
    private void ApplyPhotoGuide() =>
        overlay.Show(photoSettings!.Guides.ElementAtOrDefault(PhotoGuideIndex) is { IsOff: false } guide ? guide.Value : null);

    private void ApplyPhotoLetterbox() => letterbox!.SetAspect(photoSettings!.Letterboxes.ElementAtOrDefault(PhotoLetterboxIndex).Aspect);

    private void OpenPhotoModeAction_OnPerformed(InputAction action)
    {
        if (!isInitialized || uiManager is null) return;

        // Opens only when no panel is open, and closes only when photo mode is the sole one. With
        // its interface hidden, the action does nothing.
        if (!IsAnyPanelOpen) uiManager.TriggerPanel(EUiPanel.PhotoMode);
        else if (uiManager.IsOnlyPanelOpen(EUiPanel.PhotoMode) && !IsPhotoInterfaceHidden) uiManager.ClosePanel(EUiPanel.PhotoMode);
    }
}
