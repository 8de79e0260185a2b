/*
 * Runs the pause menu: it shows the current goal and sends the player back to the game, to another
 * panel or to the main menu. Initialize checks the parts, subscribes to the buttons and to the
 * prompt, language and panel events, and sets isSetUp, without which Open and OnDestroy do
 * nothing. Open refreshes what may have changed since last time: the goal, and whether bug reports
 * and run results are on offer. Button presses arrive in one handler and are told apart by their
 * menu action. Once ExitToMenu has set isExiting, the menu can no longer be closed by hand and
 * stops moving the selection.
 */
using Lusoveld.Controls;
using Lusoveld.Core;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.UI;

/// <summary>The menu that holds the game still: the goal, the ways on and out, and the controls.</summary>
public sealed partial class PauseMenuPanel : FullscreenPanelBase
{
    internal Label titleLabel = null!;
    internal MenuButton resumeButton = null!;
    internal MenuButton? resultsButton;
    internal MenuButton settingsButton = null!;

    /// <summary>Taken away at set-up: the menu does not offer photo mode.</summary>
    internal MenuButton? photoModeButton;
    internal MenuButton exitButton = null!;
    internal Label? exitNoteLabel;
    internal MenuButton? reportBugButton;
    internal Label? objectiveHeaderLabel;
    internal Label? objectiveLabel;
    internal LocalText objectiveHeaderText;
    internal LocalText objectiveText;
    internal LocalText finishedObjectiveText;
    internal LocalText titleText;
    internal LocalText resumeText;
    internal LocalText resultsText;
    internal LocalText settingsText;
    internal LocalText exitText;
    internal LocalText exitNoteText;
    internal LocalText reportBugText;

    // Found among the manager's panels when unset.
    internal BugReportPanel? bugReportPanel;
    internal EndScreenPanel? endScreenPanel;

    /// <summary>The button that last opened another panel, to be selected again when that closes.</summary>
    private MenuButton? returnButton;
    private bool isSetUp;
    /// <summary>
    /// Set by ExitToMenu and not cleared in this class, since the scene is about to be replaced.
    /// </summary>
    private bool isExiting;

    public override EUiPanel Panel => EUiPanel.PauseMenu;

    public override bool CanBeManuallyClosed => !isExiting;

    private UiManager? Manager => gameContext?.UiManager;

    /// <summary>
    /// OfType drops the optional buttons that are not assigned, so subscribing, unsubscribing and
    /// disabling need no null checks.
    /// </summary>
    private IEnumerable<MenuButton> Buttons => new[] { resumeButton, settingsButton, exitButton, reportBugButton, resultsButton }.OfType<MenuButton>();

    /// <summary>
    /// The panel is looked up on first use and then kept. While none is found, the next call
    /// searches again, so a panel that the manager gets later is still picked up.
    /// </summary>
    private bool CanReportBug => (bugReportPanel ??= FindPanel<BugReportPanel>()) is { IsAvailable: true };

    private bool CanShowResults => (endScreenPanel ??= FindPanel<EndScreenPanel>()) is { CanShowResults: true };

    public override void Initialize(IGameContext? context)
    {
        // Comes before the check for missing parts, so the button is gone even when set-up fails.
        photoModeButton?.Node.SetActive(false);
        photoModeButton = null;
        base.Initialize(context);
        if (titleLabel is null || resumeButton is null || settingsButton is null || exitButton is null
            || controlKeysLabel is null || controlNamesLabel is null)
        {
            Log.Error("[PauseMenuPanel] The title, a button or a controls label is not assigned. Run Lusoveld/Setup/UI/Build Pause Menu.");
            return;
        }

        UpdateTexts();
        foreach (var button in Buttons) button.OnButtonClicked += Button_OnButtonClicked;
        // Has to come before SetResultsShown, which sizes the window from the heights recorded
        // here and, without them, just switches the button.
        MeasureResultsRow();
        SetResultsShown(false);
        controlKeysLabel.Sprites = glyphSettings?.SpriteAsset;
        UpdateControls();

        InputPrompts.OnPromptsChanged += UpdateControls;
        GameLanguage.OnLanguageChanged += GameLanguage_OnLanguageChanged;
        Manager?.OnFullscreenPanelClosed += UiManager_OnFullscreenPanelClosed;
        isSetUp = true;
    }

    public override void Open()
    {
        // A menu with missing parts stays shut, since the lines below use the labels and buttons
        // without checks.
        if (!isSetUp) return;

        base.Open();
        UpdateObjective();
        reportBugButton?.Node.SetActive(CanReportBug);
        SetResultsShown(CanShowResults);
        UiEvents.Select(resumeButton.Node);
    }

    /// <summary>While nothing lies over the menu, a selection that keys and pads cannot work from goes back to Resume.</summary>
    protected override void OnFrame()
    {
        if (IsOpen && !isExiting && Manager?.IsOnlyPanelOpen(Panel) == true && UiEvents.SelectedControl is null)
        {
            UiEvents.Select(resumeButton.Node);
        }
    }

    protected override void OnDestroy()
    {
        if (!isSetUp) return;

        foreach (var button in Buttons) button.OnButtonClicked -= Button_OnButtonClicked;
        InputPrompts.OnPromptsChanged -= UpdateControls;
        GameLanguage.OnLanguageChanged -= GameLanguage_OnLanguageChanged;
        Manager?.OnFullscreenPanelClosed -= UiManager_OnFullscreenPanelClosed;
    }

    private static void ShowUnlessEmpty(Label? label, string text)
    {
        // An empty text switches the whole node off, so the label takes no part in the menu.
        label?.Text = text;
        label?.Node.SetActive(text.Length > 0);
    }

    /// <summary>
    /// Of several panels of the type, the last in the manager's list wins. Without a manager the
    /// result is null, and the feature counts as unavailable.
    /// </summary>
    private T? FindPanel<T>() where T : FullscreenPanelBase => Manager?.FullscreenPanels.OfType<T>().LastOrDefault();

    private void UpdateTexts()
    {
        titleLabel.Text = MapWording.Read(titleText, "Paused");
        resumeButton.SetLabel(MapWording.Read(resumeText, "RESUME"));
        settingsButton.SetLabel(MapWording.Read(settingsText, "SETTINGS"));
        exitButton.SetLabel(MapWording.Read(exitText, "EXIT TO MENU"));
        resultsButton?.SetLabel(MapWording.Read(resultsText, "RUN RESULTS"));
        reportBugButton?.SetLabel(MapWording.Read(reportBugText, "REPORT BUG"));
        ShowUnlessEmpty(exitNoteLabel, MapWording.Read(exitNoteText, ""));
        UpdateObjective();
    }

    private void UpdateObjective()
    {
        if (objectiveLabel is null) return;

        // Without a run manager the run counts as not ended, and the usual goal shows. After the
        // run, a finished text that reads as empty hides both the goal and its header.
        var goal = gameContext?.RunManager is { IsRunEnded: true }
            ? MapWording.Read(finishedObjectiveText, "")
            : MapWording.Read(objectiveText, "Find your master's grave");
        ShowUnlessEmpty(objectiveLabel, goal);
        ShowUnlessEmpty(objectiveHeaderLabel, goal.Length > 0 ? MapWording.Read(objectiveHeaderText, "Goal") : "");
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        switch (button.MenuAction)
        {
            case EMenuAction.Resume:
                Close();
                break;
            case EMenuAction.Settings:
                // Remembered before the other panel opens, so that the closing event finds the
                // button to select again.
                returnButton = button;
                Manager?.TriggerPanel(EUiPanel.Settings);
                break;
            case EMenuAction.ReportBug:
                returnButton = button;
                // Asked again at the press, because the answer may have changed since Open showed
                // the button.
                if (CanReportBug) Manager?.TriggerPanel(EUiPanel.BugReport);
                break;
            // The guard also fills endScreenPanel, which is why the call below can do without a
            // null check.
            case EMenuAction.RunResults when CanShowResults:
                returnButton = button;
                endScreenPanel!.ShowResults();
                // The menu makes way only if the results did open; otherwise it stays, and the
                // player is not left without a panel.
                if (endScreenPanel.IsOpen) Close();
                break;
            case EMenuAction.ReturnToTitle:
                ExitToMenu();
                break;
        }
    }

    private void ExitToMenu()
    {
        // A second press must not ask for another save and another scene load.
        if (isExiting) return;

        isExiting = true;
        foreach (var button in Buttons) button.SetInteractable(false);
        // The save is requested before the load, while the run's scene is still there.
        Manager?.RequestGameSave();
        SceneLoader.Instance?.LoadSceneByAddress(SceneLoader.MainMenuAddress);
    }

    private void UiManager_OnFullscreenPanelClosed()
    {
        // IsOpen keeps the menu from taking the selection when it is closed itself. Settings is
        // the choice when no button has led to another panel yet.
        if (IsOpen && !isExiting) UiEvents.Select((returnButton ?? settingsButton).Node);
    }

    private void GameLanguage_OnLanguageChanged()
    {
        UpdateTexts();
        UpdateControls();
    }
}
