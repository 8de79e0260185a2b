/*
 * Runs the bug report form from the screenshot to the result. Initialize checks the wiring,
 * creates the sender and the screenshot and subscribes to events; until then IsAvailable is false,
 * and Open and Send do nothing. The picture is taken when the pause menu opens, or in Open when
 * there is no fresh one, and is dropped once no fullscreen panel is open. Send checks the cooldown
 * and the email, then hands a report to the sender, whose answer comes back through
 * Sender_OnFinished.
 */
using Lusoveld.BugReports;
using Lusoveld.Controls;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Ostrum.BugReports;

namespace Lusoveld.UI;

/// <summary>The form that sends a bug report, in play and in the main menu.</summary>
public sealed partial class BugReportPanel : FullscreenPanelBase
{
    internal BugReportSettings settings = null!;
    internal GamepadTextInputField descriptionField = null!;
    internal GamepadTextInputField emailField = null!;
    internal TextureImage screenshotPreview = null!;
    internal Toggle screenshotToggle = null!;
    internal MenuButton sendButton = null!;
    internal MenuButton cancelButton = null!;

    private BugReportSender sender = null!;
    private BugReportScreenshot screenshot = null!;
    private bool isSetUp;
    /// <summary>
    /// True while the picture belongs to the current visit to the menus. Open then keeps it,
    /// because a new capture would show the menu instead of the game.
    /// </summary>
    private bool isCaptureFresh;

    /// <summary>The report of this opening has gone out.</summary>
    private bool isSent;

    public enum EStatus { None, Sending, Sent, Failed, RateLimited, InvalidEmail, Wait }

    public override bool CanBeManuallyClosed => true;

    public override EUiPanel Panel => EUiPanel.BugReport;

    /// <summary>False when there is nowhere to send a report; the menus then hide their button.</summary>
    public bool IsAvailable => isSetUp && settings.HasEndpoint;

    /// <summary>
    /// The rest of the class uses these without null checks, so a reference added to the form
    /// belongs in this list too.
    /// </summary>
    private bool IsWired => !References.AnyMissing(
        settings, titleLabel, descriptionCaptionLabel, descriptionPlaceholderLabel, emailCaptionLabel, emailPlaceholderLabel,
        screenshotCaptionLabel, screenshotToggleLabel, noteLabel, statusLabel, descriptionField, emailField, screenshotPreview,
        screenshotToggle, sendButton, cancelButton);

    public override void Initialize(IGameContext? context)
    {
        base.Initialize(context);
        // Hidden before the wiring is checked, so that a panel that fails the check stays
        // invisible and takes no input.
        canvasGroup.Alpha = 0f;
        canvasGroup.SetInput(false);
        if (!IsWired)
        {
            Log.Error("[BugReportPanel] The settings, a label, a field, the screenshot preview or toggle or a button is not assigned. "
                + "Run Lusoveld/Setup/UI/Build Bug Report.");
            return;
        }

        sender = new BugReportSender(settings);
        screenshot = new BugReportScreenshot(settings.ScreenshotMaxWidth);
        statusColor = statusLabel.Color;
        (descriptionField.CharacterLimit, emailField.CharacterLimit) = (settings.MaxDescriptionLength, settings.MaxEmailLength);
        // Shows the player's words as typed; with rich text on, something in angle brackets could
        // be read as formatting and vanish from view.
        descriptionField.Label.IsRichText = emailField.Label.IsRichText = false;

        sendButton.OnButtonClicked += Button_OnClicked;
        cancelButton.OnButtonClicked += Button_OnClicked;
        GameLanguage.OnLanguageChanged += UpdateTexts;
        context?.UiManager?.OnPauseMenuOpening += UiManager_OnPauseMenuOpening;
        context?.UiManager?.OnFullscreenPanelClosed += UiManager_OnFullscreenPanelClosed;
        // Set once everything above exists: OnDestroy takes it as the sign that there is a sender
        // to abort, a screenshot to release and events to unsubscribe from.
        isSetUp = true;
        UpdateTexts();
        UpdatePreview();
    }

    public override void Open()
    {
        if (!IsAvailable) return;

        if (!isCaptureFresh) CaptureLastFrame();
        base.Open();
        // Clears the description after a report that went out; after a failure or a cancel the
        // text is still there to send. This has to read isSent before the next line resets it.
        if (isSent) descriptionField.SetSilently("");
        isSent = false;
        // Close does not abort the sender, so a send may still be running when the form is opened
        // again, and its status must then stay.
        if (!sender.IsSending) SetStatus(EStatus.None);
        UpdatePreview();
        UpdateButtons();
        StartEditing();
    }

    public override void Close()
    {
        // The null checks let Close run on a panel whose fields were not assigned.
        descriptionField?.EndEditing();
        emailField?.EndEditing();
        UiEvents.Select(null);
        base.Close();
    }

    protected override void OnDestroy()
    {
        if (!isSetUp) return;

        sender.Abort();
        screenshot.Release();
        sendButton.OnButtonClicked -= Button_OnClicked;
        cancelButton.OnButtonClicked -= Button_OnClicked;
        GameLanguage.OnLanguageChanged -= UpdateTexts;
        gameContext?.UiManager?.OnPauseMenuOpening -= UiManager_OnPauseMenuOpening;
        gameContext?.UiManager?.OnFullscreenPanelClosed -= UiManager_OnFullscreenPanelClosed;
    }

    private void StartEditing()
    {
        descriptionField.Select();
        // With a gamepad the field is selected but editing waits for the player; with any other
        // device typing can start at once.
        if (InputPrompts.CurrentDevice != EInputDevice.Gamepad) descriptionField.BeginEditing();
    }

    private void Send()
    {
        if (!IsAvailable || sender.IsSending || isSent) return;

        var email = emailField.Text.Trim();
        // The cooldown comes first, so during the wait a wrong address is not mentioned. The email
        // is optional: a field that is empty or holds nothing but spaces trims to length 0 and
        // passes.
        if (BugReportCooldown.IsWaiting(settings))
        {
            SetStatus(EStatus.Wait);
        }
        else if (email.Length > 0 && !BugReportEmail.LooksValid(email))
        {
            SetStatus(EStatus.InvalidEmail);
            emailField.Select();
        }
        else
        {
            var report = BuildReport(email);
            // Written before the routine starts, since a result that came back at once would
            // otherwise be overwritten by Sending. UpdateButtons follows the start, when IsSending
            // can reflect the new send.
            SetStatus(EStatus.Sending);
            StartRoutine(sender.Send(report, Sender_OnFinished));
            UpdateButtons();
        }
    }

    private BugReport BuildReport(string email)
    {
        var report = new BugReport { Description = descriptionField.Text.Trim(), Email = email };
        report.AttachLogs(settings.LogTailBytes);
        BugReportInfo.Collect(gameContext, report.Fields);
        if (screenshotToggle.IsOn) report.Screenshot = screenshot.EncodeJpg(settings.ScreenshotQuality);
        return report;
    }

    /// <summary>
    /// The frame drawn last is the screen as the player saw it when asking for the form; from the next one on the form fades in
    /// over it. Before any frame is drawn there is nothing to take, and the next opening tries again.
    /// </summary>
    private void CaptureLastFrame()
    {
        screenshot.CaptureNow();
        isCaptureFresh = screenshot.HasCapture;
    }

    /// <summary>
    /// Has to run after the screenshot changes and before the form is seen. The handler that clears
    /// the picture leaves this to the next Open.
    /// </summary>
    private void UpdatePreview()
    {
        screenshotPreview.Texture = screenshot.HasCapture ? screenshot.Preview : null;
        screenshotPreview.Enabled = screenshotToggle.Interactable = screenshot.HasCapture;
    }

    private void Button_OnClicked(MenuButton button)
    {
        if (button.MenuAction == EMenuAction.Yes) Send();
        else if (button.MenuAction == EMenuAction.Cancel) Close();
    }

    private void Sender_OnFinished(EBugReportResult result)
    {
        // Any result but Sent and RateLimited is shown as Failed. The cooldown is marked on
        // success alone, so a failed report does not itself make the player wait.
        isSent = result == EBugReportResult.Sent;
        if (isSent) BugReportCooldown.MarkSent();
        SetStatus(isSent ? EStatus.Sent : result == EBugReportResult.RateLimited ? EStatus.RateLimited : EStatus.Failed);
        UpdateButtons();
        // Send can't be used after a success, so the selection moves to the button that closes the
        // form. The IsOpen check keeps a late answer from taking the selection away from another
        // screen.
        if (isSent && IsOpen) cancelButton.Selectable.Select();
    }

    /// <summary>The last moment at which the game can be seen without the menu.</summary>
    private void UiManager_OnPauseMenuOpening()
    {
        if (!IsAvailable) return;

        screenshot.CaptureNow();
        isCaptureFresh = true;
        UpdatePreview();
    }

    private void UiManager_OnFullscreenPanelClosed()
    {
        // One panel may close while another is still open, as when the form gives way to the menu
        // beneath it; the picture is kept until the last one is gone.
        if (gameContext!.UiManager!.IsAnyFullscreenOpen) return;

        screenshot.Clear();
        isCaptureFresh = false;
    }
}
