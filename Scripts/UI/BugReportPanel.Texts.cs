/*
 * Fills the bug report form with wording in the current language and shows how a send is going.
 * UpdateTexts runs at the end of setup and on each language change; it writes the labels, then has
 * UpdateButtons and SetStatus redo what depends on the state of the send. Those read sender and
 * isSent, so UpdateTexts must not run before Initialize has created the sender.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

public sealed partial class BugReportPanel
{
    internal Label titleLabel = null!;
    internal Label descriptionCaptionLabel = null!;
    internal Label descriptionPlaceholderLabel = null!;
    internal Label emailCaptionLabel = null!;
    internal Label emailPlaceholderLabel = null!;
    internal Label screenshotCaptionLabel = null!;
    internal Label screenshotToggleLabel = null!;
    internal Label noteLabel = null!;
    internal Label statusLabel = null!;
    internal Color errorColor = new(0.78f, 0.27f, 0.2f);

    internal LocalText titleText;
    internal LocalText descriptionCaptionText;
    internal LocalText descriptionPlaceholderText;
    internal LocalText emailCaptionText;
    internal LocalText emailPlaceholderText;
    internal LocalText screenshotCaptionText;
    internal LocalText screenshotToggleText;
    internal LocalText noteText;
    internal LocalText sendText;
    internal LocalText cancelText;
    internal LocalText closeText;
    internal LocalText sendingText;
    internal LocalText sentText;
    internal LocalText failedText;
    internal LocalText rateLimitedText;
    internal LocalText invalidEmailText;
    internal LocalText waitText;

    /// <summary>
    /// The label's own colour, taken in Initialize before SetStatus first writes to the label; read
    /// later, it could turn out to be errorColor.
    /// </summary>
    private Color statusColor;
    /// <summary>
    /// Kept so that UpdateTexts can write the same status again in another language.
    /// </summary>
    private EStatus status;

    public void SetStatus(EStatus newStatus)
    {
        status = newStatus;
        statusLabel.Color = status is EStatus.None or EStatus.Sending or EStatus.Sent ? statusColor : errorColor;
        statusLabel.Text = status switch
        {
            EStatus.Sending => sendingText.Or("Sending…"),
            EStatus.Sent => sentText.Or("Thank you! Your report was sent."),
            EStatus.Failed => failedText.Or("The report could not be sent."),
            EStatus.RateLimited => rateLimitedText.Or("Too many reports at once."),
            EStatus.InvalidEmail => invalidEmailText.Or("That email address doesn't look right."),
            EStatus.Wait => waitText.Or("Please wait a moment before sending another report."),
            _ => "",
        };
    }

    private void UpdateTexts()
    {
        titleLabel.Text = titleText.Or("Report a bug");
        // One wording serves both as the visible caption and as the description for the field's
        // keyboard, so the two can't drift apart.
        descriptionField.KeyboardDescription = descriptionCaptionLabel.Text = descriptionCaptionText.Or("What happened?");
        descriptionPlaceholderLabel.Text = descriptionPlaceholderText.Get();
        emailField.KeyboardDescription = emailCaptionLabel.Text = emailCaptionText.Or("Email");
        emailPlaceholderLabel.Text = emailPlaceholderText.Get();
        screenshotCaptionLabel.Text = screenshotCaptionText.Or("Screenshot");
        screenshotToggleLabel.Text = screenshotToggleText.Or("Include the screenshot");
        noteLabel.Text = noteText.Get();
        sendButton.SetLabel(sendText.Or("SEND"));
        UpdateButtons();
        SetStatus(status);
    }

    /// <summary>
    /// Sending is blocked while a report is on its way and after a success, until Open clears
    /// isSent; a failed send leaves the button usable for another try. The second button changes
    /// its wording, not its action.
    /// </summary>
    private void UpdateButtons()
    {
        sendButton.SetInteractable(!sender.IsSending && !isSent);
        cancelButton.SetLabel(isSent ? closeText.Or("CLOSE") : cancelText.Or("CANCEL"));
    }
}
