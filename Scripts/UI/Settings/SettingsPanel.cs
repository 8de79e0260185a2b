/*
 * Runs the settings screen around a working copy of the stored settings. Initialize checks the
 * references, hooks the events and builds the rows, and sets isSetUp last; Open and OnDestroy do
 * nothing until then. Open loads a fresh copy, edits call MarkChanged to enable Apply, and
 * ApplySettings hands the copy to the SettingsManager. Button presses meet in
 * Button_OnButtonClicked, and the apply and defaults shortcuts click the same buttons. While
 * isRebinding is set, manual closing and shortcuts are refused.
 */
using Lusoveld.Controls;
using Lusoveld.Core;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Ostrum.GameSettings;

namespace Lusoveld.UI;

/// <summary>Edits a copy of the settings. Apply stores the copy; closing drops whatever was not applied.</summary>
public sealed partial class SettingsPanel : FullscreenPanelBase
{
    private const string SetUpHint = "Run Lusoveld/Setup/UI/Build Settings Panel.";

    internal ScrollView scrollRect = null!;

    /// <summary>Pixels kept between a row reached by keys or pad and the ends of the list, where the list may fade into its sheet.</summary>
    internal float revealMargin;
    internal MenuButton applyButton = null!;
    internal MenuButton backButton = null!;
    internal MenuButton defaultsButton = null!;
    internal MenuButton resetBindingsButton = null!;
    internal MenuButton? configureControllerButton;
    internal InputAction? applyAction;
    internal InputAction? defaultsAction;
    internal InputAction? backAction;

    private bool isSetUp;

    public override bool CanBeManuallyClosed => !isRebinding;

    public override EUiPanel Panel => EUiPanel.Settings;

    public bool CanUseShortcut => IsOpen && !isRebinding && canvasGroup.Interactable;

    /// <summary>
    /// Lists only what the panel cannot work without. Optional controls such as
    /// configureControllerButton are left out and are reached with a null check instead. The scroll
    /// view is tested through its Content, so one without content counts as missing too.
    /// </summary>
    private bool HasReferences => !References.AnyMissing(
        titleLabel, scrollRect?.Content, applyButton, backButton, defaultsButton, masterVolume, musicVolume, sfxVolume, lookSensitivity, invertY,
        fieldOfView, headBob, cameraShake, resolution, windowMode, vSync, quality, rebindRowParent, rebindRowTemplate, resetBindingsButton);

    public override void Initialize(IGameContext? context)
    {
        base.Initialize(context);
        if (!HasReferences)
        {
            // Returning here leaves isSetUp false, so a panel with missing references logs once
            // and then never opens.
            Log.Error($"[SettingsPanel] A button, a row or the scroll rect is not assigned. {SetUpHint}");
            return;
        }

        foreach (var button in new[] { applyButton, backButton, defaultsButton, resetBindingsButton, configureControllerButton })
        {
            button?.OnButtonClicked += Button_OnButtonClicked;
        }

        applyAction?.OnPerformed += ApplyAction_OnPerformed;
        defaultsAction?.OnPerformed += DefaultsAction_OnPerformed;
        GivePromptsTheirGlyphs();
        InitializeRows();
        BuildLanguageOptions();
        BuildRebindRows();
        // Needs the option rows and the rebind rows in place, because it fills in their names and
        // choices.
        UpdateTexts();
        InputPrompts.OnPromptsChanged += InputPrompts_OnPromptsChanged;
        GameLanguage.OnLanguageChanged += GameLanguage_OnLanguageChanged;
        isSetUp = true;
    }

    public override void Open()
    {
        if (!isSetUp) return;
        if (SettingsManager.Instance is not { } manager)
        {
            Log.Error($"[SettingsPanel] There is no SettingsManager. {SetUpHint}");
            return;
        }

        SetWorkingCopy(manager.GetSettingsCopy());
        // Comes after the copy is loaded, so the panel opens with nothing to apply.
        SetApplyInteractable(false);
        UpdateRebindRows();
        base.Open();
        SetShortcutsEnabled(true);
        lastSelected = null;
        scrollRect.NormalizedPosition = 1f;
        masterVolume.Selectable.Select();
    }

    public override void Close()
    {
        // A rebind still waiting for input must end before the panel goes, since Close itself does
        // not test isRebinding.
        CancelRebind();
        SetShortcutsEnabled(false);
        // Ends the preview that LoadDefaults may have started, so volumes that were only tried out
        // do not outlast the panel.
        SettingsManager.Instance?.EndAudioPreview();
        base.Close();
    }

    public void ApplySettings()
    {
        SettingsManager.Instance?.ApplySettings(workingCopy);
        SetApplyInteractable(false);
    }

    /// <summary>Shows the defaults; nothing is stored until they are applied.</summary>
    public void LoadDefaults()
    {
        if (SettingsManager.Instance is not { } manager) return;

        // Only the working copy is replaced. The audio group is previewed so that the default
        // volumes can be heard before they are applied.
        SetWorkingCopy(manager.CreateDefaultData());
        manager.PreviewAudioSettings(audioGroup);
        // Nothing is compared here: Apply becomes available even if the defaults equal the stored
        // settings.
        MarkChanged();
    }

    public void MarkChanged() => SetApplyInteractable(true);

    public void SetApplyInteractable(bool isInteractable)
    {
        // Leaving early when nothing changes spares a navigation update on every further edit.
        if (applyButton.IsInteractable == isInteractable) return;

        applyButton.SetInteractable(isInteractable);
        // Moves the selection off the Apply button once it is disabled, so that keys or pad are
        // not left on a button that cannot be pressed.
        if (!isInteractable && applyButton.Selectable.IsSelected) backButton.Selectable.Select();
        UpdateNavigation();
    }

    public void SetShortcutsEnabled(bool isEnabled)
    {
        // backAction is not switched here; it supplies the back button's prompt.
        foreach (var action in new[] { applyAction, defaultsAction })
        {
            if (isEnabled) action?.Enable();
            else action?.Disable();
        }
    }

    protected override void OnDestroy()
    {
        if (!isSetUp) return;

        CancelRebind();
        InputPrompts.OnPromptsChanged -= InputPrompts_OnPromptsChanged;
        GameLanguage.OnLanguageChanged -= GameLanguage_OnLanguageChanged;
        applyAction?.OnPerformed -= ApplyAction_OnPerformed;
        defaultsAction?.OnPerformed -= DefaultsAction_OnPerformed;
        foreach (var row in rebindRows) row.OnRebindRequested -= StartRebind;
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        switch (button.MenuAction)
        {
            case EMenuAction.Apply: ApplySettings(); break;
            case EMenuAction.Back: Close(); break;
            case EMenuAction.Default: LoadDefaults(); break;
            // Acts on the input asset directly and not on the working copy, so a reset of the
            // bindings does not wait for Apply.
            case EMenuAction.ResetBindings: InputBindingStore.ResetToDefaults(inputAsset); break;
            case EMenuAction.ConfigureController: SteamManager.Instance?.InputReader.ShowBindingPanel(); break;
        }
    }

    private void ApplyAction_OnPerformed(InputAction action)
    {
        if (CanUseShortcut) applyButton.Click();
    }

    private void DefaultsAction_OnPerformed(InputAction action)
    {
        if (CanUseShortcut) defaultsButton.Click();
    }

    private void InputPrompts_OnPromptsChanged()
    {
        UpdateShortcutLabels();
        // A prompt change in the middle of a rebind must not redraw the row that is waiting for
        // input.
        if (!isRebinding) UpdateRebindRows();
    }

    private void GameLanguage_OnLanguageChanged()
    {
        UpdateRowNames();
        UpdateTexts();
    }
}
