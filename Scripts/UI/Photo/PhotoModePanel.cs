/*
 * Runs photo mode on top of the capture manager, which holds whether the interface is hidden and
 * whether a shot is under way; the panel reads those states from it and keeps no copy. Initialize
 * has to finish before Open does anything. While the window is open the UI's own navigate action
 * is off and OnFrame walks the rows instead, until Close or OnDestroy turns that action on again.
 * The input actions share one handler, which decides by the action and by whether the interface is
 * hidden.
 */
using Lusoveld.Capture;
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.UI;

/// <summary>Photo mode's window: tabs of rows that steer the camera, the effects and the scene.</summary>
public sealed partial class PhotoModePanel : FullscreenPanelBase
{
    internal UiGroup interfaceGroup = null!;
    internal InputAction takePhotoAction = null!;
    internal InputAction hideInterfaceAction = null!;
    internal InputAction? previousTabAction;
    internal InputAction? nextTabAction;
    internal InputAction? cancelAction;

    private CaptureManager captureManager = null!;
    private PhotoModeSettings photoSettings = null!;
    /// <summary>
    /// Turns true only at the end of a complete Initialize. The manager can already be set while
    /// this is still false, so Open and OnDestroy go by this flag.
    /// </summary>
    private bool isSetUp;

    /// <summary>The press that brings a hidden window back must not close it too.</summary>
    public override bool CanBeManuallyClosed => !IsHidden && Clock.Frame != interfaceShownFrame && !IsTakingPhoto;

    public override EUiPanel Panel => EUiPanel.PhotoMode;

    /// <summary>
    /// The pattern also covers the time before Initialize, when the manager is still null: the
    /// answer is then false.
    /// </summary>
    public bool IsHidden => captureManager is { IsPhotoInterfaceHidden: true };

    public bool IsTakingPhoto => captureManager is { IsTakingPhoto: true };

    private bool IsInUse => IsOpen && !IsHidden;

    /// <summary>
    /// Lists what the panel can't do without. The tab and cancel actions may stay null and are not
    /// checked; one tab at least is needed because Initialize shows tab 0.
    /// </summary>
    private bool IsWired => tabs.Length > 0 && !References.AnyMissing(
        interfaceGroup, titleLabel, hintsLabel, noteGroup, noteLabel, takePhotoAction, hideInterfaceAction, navigateAction);

    public override void Initialize(IGameContext? context)
    {
        base.Initialize(context);
        if (context?.CaptureManager is not { PhotoSettings: { } settings } manager)
        {
            Log.Warning("[PhotoModePanel] The CaptureManager has no photo mode settings, so photo mode is off. "
                + "Run Lusoveld/Setup/UI/Build Photo Mode.");
            return;
        }

        (captureManager, photoSettings) = (manager, settings);
        if (!IsWired)
        {
            Log.Error("[PhotoModePanel] The interface group, title, tabs, hints, note or an input action is not assigned. "
                + "Run Lusoveld/Setup/UI/Build Photo Mode.");
            return;
        }

        InitializeRows();
        UpdateTexts();
        if (glyphSettings?.SpriteAsset is { } sprites) hintsLabel.Sprites = noteLabel.Sprites = sprites;
        noteGroup.Alpha = 0f;
        flashGroup?.Alpha = 0f;
        Subscribe();
        ShowTab(0);
        isSetUp = true;
    }

    public override void Open()
    {
        // The manager can refuse, so it is asked before base.Open: a refusal then leaves the
        // window closed and the navigate action untouched.
        if (!isSetUp || !captureManager.TryBeginPhotoMode()) return;

        base.Open();
        isRainRefused = false;
        interfaceTween.Stop();
        interfaceGroup.Alpha = 1f;
        interfaceGroup.SetInput(true);
        // TickNavigation moves through the rows from here on, so the UI's own navigation must not
        // answer the same presses.
        uiNavigateAction?.Disable();
        UpdateValues();
        ShowTab(tabIndex);
    }

    public override void Close()
    {
        if (!IsOpen) return;

        base.Close();
        captureManager.EndPhotoMode();
        uiNavigateAction?.Enable();
        HideNote();
        // Below zero means that no row is chosen.
        rowIndex = -1;
        UiEvents.Select(null);
    }

    protected override void OnFrame()
    {
        if (!IsInUse) return;

        TickNavigation();
        ClearMouseSelection();
    }

    protected override void OnDestroy()
    {
        interfaceTween.Stop();
        noteTween.Stop();
        flashTween.Stop();
        if (!isSetUp) return;

        Unsubscribe();
        // Destruction while open does not pass through Close, so the navigate action is given back
        // here.
        if (IsOpen) uiNavigateAction?.Enable();
    }

    private void Subscribe()
    {
        foreach (var action in GetActions()) action.OnPerformed += Action_OnPerformed;
        foreach (var button in GetButtons()) button.OnButtonClicked += Button_OnClicked;
        captureManager.OnPhotoTaken += CaptureManager_OnPhotoTaken;
        captureManager.OnPathPlaybackChanged += UpdateStateLabels;
        InputPrompts.OnPromptsChanged += InputPrompts_OnPromptsChanged;
        GameLanguage.OnLanguageChanged += UpdateTexts;
    }

    private void Unsubscribe()
    {
        foreach (var action in GetActions()) action.OnPerformed -= Action_OnPerformed;
        foreach (var button in GetButtons()) button.OnButtonClicked -= Button_OnClicked;
        captureManager.OnPhotoTaken -= CaptureManager_OnPhotoTaken;
        captureManager.OnPathPlaybackChanged -= UpdateStateLabels;
        InputPrompts.OnPromptsChanged -= InputPrompts_OnPromptsChanged;
        GameLanguage.OnLanguageChanged -= UpdateTexts;
    }

    /// <summary>
    /// OfType drops the optional actions that are null, so the callers need no checks. Subscribe
    /// and Unsubscribe must get the same actions from it, or a handler stays attached.
    /// </summary>
    private IEnumerable<InputAction> GetActions() =>
        new[] { takePhotoAction, hideInterfaceAction, previousTabAction, nextTabAction, cancelAction }.OfType<InputAction>();

    /// <summary>
    /// Photos can be taken while the interface is hidden, but tabs can't be changed. The last
    /// branch is left with the two tab actions: from tab 2, next asks for 3 and previous for 1.
    /// From tab 0, previous asks for -1, so ShowTab is handed numbers outside the tabs.
    /// </summary>
    private void Action_OnPerformed(InputAction action)
    {
        if (!IsOpen) return;

        if (action == takePhotoAction) captureManager.TryTakePhoto();
        else if (action == hideInterfaceAction) SetInterfaceHidden(!IsHidden);
        else if (action == cancelAction) SetInterfaceHidden(false);
        else if (!IsHidden) ShowTab(tabIndex + (action == nextTabAction ? 1 : -1));
    }

    private void InputPrompts_OnPromptsChanged()
    {
        UpdateHints();
        // A gamepad needs a chosen row to move from, so a switch to it picks one unless a row is
        // chosen already.
        if (IsInUse && IsOnGamepad && rowIndex < 0) StepRow(1);
    }
}
