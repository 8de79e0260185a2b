/*
 * Runs the main menu until a run is loaded or the program quits. OnStart checks the references,
 * sets the texts, decides whether the saved run can be continued and connects buttons, panels and
 * the cancel action; only then does it set isSetUp, which OnFrame and OnDestroy require. Clicks go
 * through Button_OnButtonClicked, and the panels report back through their opened and closed
 * events, which keep openPanel and the state of the buttons in step. A continued run and a
 * confirmed new one both end in LoadGameplay, where isLeaving stops further input.
 */
using Lusoveld.Controls;
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Katana;
using Lusoveld.Languages;
using Lusoveld.MainMenu.Backdrop;
using Lusoveld.Maps;
using Lusoveld.UI;

namespace Lusoveld.MainMenu;

/// <summary>Answers the main menu's buttons: opens one panel at a time, and leaves for a run exactly once.</summary>
public sealed partial class MainMenuManager : Component
{
    internal UiGroup buttonsGroup = null!;
    internal Label titleLabel = null!;
    internal MenuButton continueButton = null!;
    internal ContinueRunInfoElement? continueInfo;
    internal MenuButton newRunButton = null!;
    internal MenuButton unlocksButton = null!;
    internal MenuButton settingsButton = null!;
    internal MenuButton quitButton = null!;

    // These two lie outside the group.
    internal MenuButton creditsButton = null!;
    internal MenuButton? reportBugButton;

    internal NewRunPanel newRunPanel = null!;
    internal SettingsPanel settingsPanel = null!;
    internal CreditsPanel creditsPanel = null!;
    internal BugReportPanel? bugReportPanel;
    internal UnlocksPanel unlocksPanel = null!;
    internal MapSettings? mapSettings;
    internal MenuBackdropManager? backdrop;
    internal InputAction cancelAction = null!;

    internal LocalText titleText;
    internal LocalText continueText;
    internal LocalText newRunText;
    internal LocalText unlocksText;
    internal LocalText settingsText;
    internal LocalText quitText;
    internal LocalText creditsText;
    internal LocalText reportBugText;

    private bool isSetUp;
    /// <summary>
    /// Set once in LoadGameplay and not reset, so after that clicks, cancel presses and per-frame
    /// work are ignored.
    /// </summary>
    private bool isLeaving;
    private FullscreenPanelBase? openPanel;
    /// <summary>
    /// Starts at -1 so that no panel change is on record before the first one.
    /// </summary>
    private int lastPanelChangeFrame = -1;

    private MenuButton?[] Buttons => [continueButton, newRunButton, unlocksButton, settingsButton, quitButton, creditsButton, reportBugButton];

    private FullscreenPanelBase?[] Panels => [newRunPanel, settingsPanel, creditsPanel, unlocksPanel, bugReportPanel];

    protected override void OnStart()
    {
        if (References.AnyMissing(buttonsGroup, titleLabel, continueButton, newRunButton, unlocksButton, settingsButton, quitButton,
            creditsButton, newRunPanel, settingsPanel, creditsPanel, unlocksPanel, cancelAction))
        {
            Log.Error("[MainMenuManager] A button, a panel or the cancel action is not assigned. Run Lusoveld/Setup/UI/Build Main Menu.");
            return;
        }

        Cursor.Unlock();
        GameLanguage.EnsureLoaded();
        UpdateTexts();
        GameLanguage.OnLanguageChanged += UpdateTexts;

        OfferSavedRun();
        ConnectButtonsAndPanels();
        ListenForCancel();
        RegisterHideUiKey();
        isSetUp = true;
        // Comes after OfferSavedRun, which decides whether the continue button is active and so
        // which button is the default.
        SelectDefaultButton();
    }

    protected override void OnDestroy()
    {
        // When OnStart stopped at the reference check nothing was subscribed, and the fields used
        // below may be null.
        if (!isSetUp) return;

        RemoveHideUiKey();
        cancelAction.OnPerformed -= CancelAction_OnPerformed;
        GameLanguage.OnLanguageChanged -= UpdateTexts;
        newRunPanel.OnRunConfirmed -= NewRunPanel_OnRunConfirmed;
        newRunPanel.OnKatanaSkinPicked -= NewRunPanel_OnKatanaSkinPicked;
        foreach (var button in Buttons) button?.OnButtonClicked -= Button_OnButtonClicked;
        foreach (var panel in Panels)
        {
            panel?.OnPanelOpened -= Panel_OnPanelOpened;
            panel?.OnPanelClosed -= Panel_OnPanelClosed;
        }
    }

    protected override void OnFrame()
    {
        if (!isSetUp || isLeaving) return;

        // The key is handled before the selection is checked, so hiding the UI already counts for
        // KeepSelectionUsable in the same frame.
        ToggleUiOnKey();
        KeepSelectionUsable();
    }

    private static void Quit() => App.Quit();

    private void UpdateTexts()
    {
        titleLabel.Text = titleText.Or("Lusoveld");
        continueButton.SetLabel(continueText.Or("CONTINUE"));
        newRunButton.SetLabel(newRunText.Or("NEW RUN"));
        unlocksButton.SetLabel(unlocksText.Or("UNLOCKS"));
        settingsButton.SetLabel(settingsText.Or("SETTINGS"));
        quitButton.SetLabel(quitText.Or("QUIT"));
        creditsButton.SetLabel(creditsText.Or("CREDITS"));
        reportBugButton?.SetLabel(reportBugText.Or("REPORT BUG"));
        continueInfo?.UpdateTexts();
    }

    private void OfferSavedRun()
    {
        // HasRun has to be tested first, because CanLoadSavedRun reads the profile's run without a
        // null check.
        var canContinue = SaveManager.HasRun && CanLoadSavedRun();
        continueButton.Node.SetActive(canContinue);
        // Null tells the info element that there is no run to describe, also when a saved run
        // exists but its map has no scene.
        continueInfo?.Show(canContinue ? SaveManager.Profile.Run : null);
    }

    private bool CanLoadSavedRun()
    {
        var mapName = SaveManager.Profile.Run!.Run.Map;
        if (MapSettings.TryGetSceneAddress(mapSettings, mapName, out _)) return true;

        Log.Error($"[MainMenuManager] The saved run is on map '{mapName}', which has no scene here, so it can't be continued.");
        return false;
    }

    private void ConnectButtonsAndPanels()
    {
        // One handler serves all the buttons; it tells them apart by their MenuAction.
        foreach (var button in Buttons) button?.OnButtonClicked += Button_OnButtonClicked;
        foreach (var panel in Panels)
        {
            // Each panel is initialized before its events are connected, so an open or close
            // raised during Initialize would not reach this class.
            panel?.Initialize(context: null);
            panel?.OnPanelOpened += Panel_OnPanelOpened;
            panel?.OnPanelClosed += Panel_OnPanelClosed;
        }

        newRunPanel.OnRunConfirmed += NewRunPanel_OnRunConfirmed;
        newRunPanel.OnKatanaSkinPicked += NewRunPanel_OnKatanaSkinPicked;
        // The pattern also fails for a null panel, so the button is hidden both without a panel
        // and with one that isn't available.
        reportBugButton?.Node.SetActive(bugReportPanel is { IsAvailable: true });
    }

    private void ListenForCancel()
    {
        SteamManager.Instance?.InputReader.SetActionSet(ESteamActionSet.Menu);
        InputBindingStore.EnsureLoaded(cancelAction.Asset);
        cancelAction.Map.Enable();
        cancelAction.OnPerformed += CancelAction_OnPerformed;
    }

    /// <summary>
    /// The continue button comes first when OfferSavedRun left it active; otherwise the new-run
    /// button is selected.
    /// </summary>
    private void SelectDefaultButton() => (continueButton.Node.IsActiveSelf ? continueButton : newRunButton).Selectable.Select();

    /// <summary>With no panel open, a selection that keys and pads cannot work from goes back to the default button.</summary>
    private void KeepSelectionUsable()
    {
        // SetUiHidden clears the selection on purpose. Without the isUiHidden test this method
        // would bring one back in the same frame.
        if (openPanel is null && !isUiHidden && UiEvents.SelectedControl is null) SelectDefaultButton();
    }

    private void SetButtonsInteractable(bool isInteractable)
    {
        buttonsGroup.Interactable = isInteractable;
        // The group's flag is not enough for these two, which are switched individually.
        creditsButton.SetInteractable(isInteractable);
        reportBugButton?.SetInteractable(isInteractable);
    }

    private void ContinueRun()
    {
        if (SaveManager.Profile.Run is not { } saved) return;

        SaveManager.WaitForPendingWrite();
        // The request is placed before LoadGameplay starts the scene change, so it is already
        // there when the new scene comes up.
        GameLoadRequest.RequestLoad(saved);
        LoadGameplay(saved.Run.Map);
    }

    private void LoadGameplay(string mapName)
    {
        // Keeps a second confirmation or click from starting another scene load.
        if (isLeaving) return;

        isLeaving = true;
        SetButtonsInteractable(false);
        MapSettings.TryGetSceneAddress(mapSettings, mapName, out var address);
        SceneLoader.Instance!.LoadSceneByAddress(address);
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        // Also covers clicks that arrive while a panel is open, so a second panel can't open on
        // top of the first from here.
        if (isLeaving || openPanel != null) return;

        switch (button.MenuAction)
        {
            // Load continues the saved run, while Play only opens the panel; its run starts later,
            // through OnRunConfirmed.
            case EMenuAction.Load: ContinueRun(); break;
            case EMenuAction.Play: newRunPanel.Open(); break;
            case EMenuAction.Unlocks: unlocksPanel.Open(); break;
            case EMenuAction.Settings: settingsPanel.Open(); break;
            case EMenuAction.Credits: creditsPanel.Open(); break;
            case EMenuAction.ReportBug: bugReportPanel?.Open(); break;
            case EMenuAction.Exit: Quit(); break;
        }
    }

    private void Panel_OnPanelOpened(FullscreenPanelBase panel)
    {
        (openPanel, lastPanelChangeFrame) = (panel, Clock.Frame);
        SetButtonsInteractable(false);
    }

    private void Panel_OnPanelClosed(FullscreenPanelBase panel)
    {
        (openPanel, lastPanelChangeFrame) = (null, Clock.Frame);
        // A panel that closes while the run is loading must not make the buttons usable again.
        if (isLeaving) return;

        SetButtonsInteractable(true);
        SelectDefaultButton();
    }

    private void CancelAction_OnPerformed(InputAction action)
    {
        // In a text field the key only ends the typing.
        if (action.ActiveDevice is Keyboard && DevKeys.IsTyping) return;

        // The frame test keeps one press from both changing a panel and closing it. If a panel
        // opens in frame 500, a cancel in frame 500 is ignored and one in frame 501 closes it,
        // provided the panel allows closing by hand.
        if (!isLeaving && Clock.Frame != lastPanelChangeFrame && openPanel is { CanBeManuallyClosed: true }) openPanel.Close();
    }

    private void NewRunPanel_OnRunConfirmed(int seed, RunSetupDataModel setup)
    {
        GameLoadRequest.RequestNewRun(seed, setup);
        LoadGameplay(setup.Map);
    }

    /// <summary>
    /// Without a backdrop the pick has no visible effect here; the panel has already stored it.
    /// </summary>
    private void NewRunPanel_OnKatanaSkinPicked(EKatanaSkin skin) => backdrop?.SetKatanaSkin(skin);
}
