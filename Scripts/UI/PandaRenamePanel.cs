/*
 * Lets the player name a freed panda and hands the outcome back to the panda manager. A rename
 * request stores the panda, fills the field and opens the panel; OnFrame then holds the typing
 * back until the interact key is up. Confirm sends the name to the manager, while Close with a
 * panda still stored counts as a cancel. The stored panda therefore marks a request that has no
 * answer yet: it must be set before Open, and cleared before Close once the name has been given.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Pandas;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>Where the player names a freed panda, which waits meanwhile. The game runs on.</summary>
public sealed class PandaRenamePanel : FullscreenPanelBase
{
    internal Label titleLabel = null!;
    internal GamepadTextInputField nameField = null!;
    internal Label placeholderLabel = null!;
    internal MenuButton confirmButton = null!;
    internal MenuButton randomButton = null!;
    internal MenuButton cancelButton = null!;
    internal LocalText titleText;
    internal LocalText confirmText;
    internal LocalText randomText;
    internal LocalText cancelText;

    private PandaManager pandaManager = null!;
    private PlayerHoverModule? hoverModule;
    private PandaController? panda;
    private bool isSetUp;

    /// <summary>The key that asked for the panel must come up first, or it would type itself into the name.</summary>
    private bool isWaitingForRelease;

    public override EUiPanel Panel => EUiPanel.PandaRename;

    public override bool CanBeManuallyClosed => true;

    private static bool IsOnGamepad => InputPrompts.CurrentDevice == EInputDevice.Gamepad;

    private MenuButton[] Buttons => [confirmButton, randomButton, cancelButton];

    public override void Initialize(IGameContext? context)
    {
        base.Initialize(context);
        canvasGroup.Alpha = 0f;
        canvasGroup.SetInput(false);
        hoverModule = context?.Player?.GetModule<PlayerHoverModule>();
        // Any missing part leaves isSetUp false, so Open does nothing and OnDestroy has no
        // handlers to take off.
        if (context?.PandaManager is not { Settings: { } settings } manager
            || titleLabel is null || nameField is null || placeholderLabel is null || Buttons.Any(button => button is null))
        {
            Log.Error("[PandaRenamePanel] The panda manager, a label, the name field or a button is missing. "
                + "Run Lusoveld/Setup/Pandas/Build Panda Rename.");
            return;
        }

        pandaManager = manager;
        nameField.CharacterLimit = settings.maxNameLength;
        // Tags typed into a name then show as plain characters instead of styling the label.
        nameField.Label.IsRichText = false;
        nameField.OnSubmitted += NameField_OnSubmitted;
        nameField.OnKeyboardClosed += NameField_OnKeyboardClosed;
        foreach (var button in Buttons) button.OnButtonClicked += Button_OnButtonClicked;
        pandaManager.OnRenameRequested += PandaManager_OnRenameRequested;
        GameLanguage.OnLanguageChanged += UpdateTexts;
        isSetUp = true;
        UpdateTexts();
    }

    public override void Open()
    {
        if (isSetUp && panda is not null) base.Open();
    }

    public override void Close()
    {
        // Confirm has already emptied the field by the time it gets here, so a named panda is not
        // cancelled as well. EndEditing follows the clearing, so a submission raised by it would
        // find no panda to name.
        if (panda is not null) pandaManager.CancelRename(panda);
        (panda, isWaitingForRelease) = (null, false);
        nameField.EndEditing();
        UiEvents.Select(null);
        base.Close();
    }

    protected override void OnFrame()
    {
        // Without a hover module there is no key to wait for, and editing starts on the first
        // frame after opening.
        if (!IsOpen || !isWaitingForRelease || hoverModule is { IsInteractHeld: true }) return;

        isWaitingForRelease = false;
        // A pad player gets the on-screen keyboard or, when it cannot be shown, the random button,
        // so that the pad has a selection to move from.
        if (IsOnGamepad) UiEvents.Select(nameField.TryShowKeyboard() ? nameField.Node : randomButton.Node);
        else nameField.BeginEditing();
    }

    protected override void OnDestroy()
    {
        if (!isSetUp) return;

        nameField.OnSubmitted -= NameField_OnSubmitted;
        nameField.OnKeyboardClosed -= NameField_OnKeyboardClosed;
        foreach (var button in Buttons) button.OnButtonClicked -= Button_OnButtonClicked;
        pandaManager.OnRenameRequested -= PandaManager_OnRenameRequested;
        GameLanguage.OnLanguageChanged -= UpdateTexts;
    }

    private void UpdateTexts()
    {
        nameField.KeyboardDescription = titleLabel.Text = titleText.Get();
        confirmButton.SetLabel(confirmText.Get());
        randomButton.SetLabel(randomText.Get());
        cancelButton.SetLabel(cancelText.Get());
    }

    private void Confirm()
    {
        if (!IsOpen || panda is not { } named) return;

        // Cleared before Close, which would otherwise cancel the rename just made.
        panda = null;
        pandaManager.Rename(named, nameField.Text);
        Close();
    }

    private void PandaManager_OnRenameRequested(PandaController requested)
    {
        // One request at a time: a second is turned down at once, so its panda is not left waiting
        // and the name being typed stays as it is.
        if (IsOpen)
        {
            pandaManager.CancelRename(requested);
            return;
        }

        (panda, isWaitingForRelease) = (requested, true);
        nameField.SetSilently(requested.PandaName);
        placeholderLabel.Text = requested.GeneratedName;
        Open();
    }

    private void NameField_OnSubmitted(string text)
    {
        // On a pad a submission merely ends the typing. The confirm button is selected when the
        // keyboard closes, and the name is accepted by a separate press.
        if (!IsOnGamepad) Confirm();
    }

    private void NameField_OnKeyboardClosed(bool wasSubmitted)
    {
        if (IsOpen && wasSubmitted) UiEvents.Select(confirmButton.Node);
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        switch (button.MenuAction)
        {
            case EMenuAction.Yes:
                Confirm();
                break;
            case EMenuAction.Cancel:
                Close();
                break;
            // Puts a proposal into the field; the panda keeps its old name until Confirm.
            case EMenuAction.RandomName when panda is not null:
                nameField.Text = pandaManager.GetRandomName(panda);
                break;
        }
    }
}
