/*
 * Lays out the bug report form and returns the panel that runs it. Build first creates the panel
 * with its settings and texts, then adds the title, a row with the fields on the left and the
 * picture on the right, and a footer with the status and buttons. Each control is stored on the
 * panel as it is made, and LinkControls joins them for the arrow keys at the end. The labels here
 * are mostly left empty, since their texts lie on the panel.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>A letter to the makers, with a picture of the moment beside it. The same in play and in the main menu.</summary>
internal static class BugReportScreen
{
    /// <summary>
    /// PictureWidth is the whole width of the picture's column, with the mount's border of
    /// PictureMount on either side included.
    /// </summary>
    private const float PictureWidth = 512f;
    private const float PictureMount = 12f;

    public static BugReportPanel Build(Pane canvas)
    {
        var screen = canvas.Screen("Bug Report", dimming: 0.92f);
        var sheet = screen.Parchment(1480f);
        var panel = CreateWithTexts();
        panel.titleLabel = sheet.Title();
        var body = sheet.Row(48f, align: Anchor.TopLeft);
        // The picture's column has a fixed width and this one grows, so the fields take whatever
        // room the sheet has left.
        AddFields(body.Column(12f).GrowWide(), panel);
        AddPicture(body.Column(12f).Width(PictureWidth), panel);
        sheet.Spacer().Height(4f);
        sheet.Rule();

        var footer = sheet.Row(20f);
        // Grows to fill the row, which keeps the buttons at its far end whether or not there is a
        // status to show.
        panel.statusLabel = footer.Text().GrowWide();
        panel.cancelButton = footer.Button(EMenuAction.Cancel);
        panel.sendButton = footer.Button(EMenuAction.Yes);
        // Must come after the fields, the picture and the buttons, because it reads all of those
        // controls from the panel.
        LinkControls(panel);
        return screen.Host(panel);
    }

    private static BugReportPanel CreateWithTexts() => new()
    {
        settings = CaptureTuning.CreateBugReports(),
        errorColor = Palette.Vermilion,
        titleText = new("bug.title"),
        descriptionCaptionText = new("bug.description"),
        descriptionPlaceholderText = new("bug.description.placeholder"),
        emailCaptionText = new("bug.email"),
        emailPlaceholderText = new("bug.email.placeholder"),
        screenshotCaptionText = new("bug.screenshot"),
        screenshotToggleText = new("bug.screenshot.include"),
        noteText = new("bug.note"),
        sendText = new("bug.send"),
        cancelText = new("bug.cancel"),
        closeText = new("bug.close"),
        sendingText = new("bug.status.sending"),
        sentText = new("bug.status.sent"),
        failedText = new("bug.status.failed"),
        rateLimitedText = new("bug.status.rateLimited"),
        invalidEmailText = new("bug.status.invalidEmail"),
        waitText = new("bug.status.wait"),
    };

    private static void AddFields(Pane column, BugReportPanel panel)
    {
        panel.descriptionCaptionLabel = column.Section();
        panel.descriptionField = column.TextField(characterLimit: 0, lines: 8);
        // The text field makes its own placeholder label; the panel keeps a reference so that it
        // can reach it directly.
        panel.descriptionPlaceholderLabel = panel.descriptionField.Placeholder!;
        panel.emailCaptionLabel = column.Section();
        panel.emailField = column.TextField(characterLimit: 0);
        panel.emailPlaceholderLabel = panel.emailField.Placeholder!;
    }

    private static void AddPicture(Pane column, BugReportPanel panel)
    {
        panel.screenshotCaptionLabel = column.Section();
        // Keeps the space inside the border at 16:9. The inner width is 512 - 24 = 488, which
        // gives an inner height of 274.5, and the border adds 24 again for 298.5 in all.
        var mount = column.Area("Picture").Height((PictureWidth - 2f * PictureMount) * 9f / 16f + 2f * PictureMount)
            .With(new Image { Sprite = Paper.Card, Bleed = new Edges(Paper.CardBleed) });
        // Inset by the same border, so the preview gets just that 16:9 space. A picture of another
        // shape keeps its own proportions within it.
        panel.screenshotPreview = mount.Child("Preview", new TextureImage { KeepsAspect = true }).Fill(new Edges(PictureMount));

        var choice = column.Row(padding: new Edges(8f, 0f)).Height(60f).WithFocusWash();
        panel.screenshotToggle = choice.Checkbox();
        // The box starts ticked, so the picture is included unless the player clears it.
        panel.screenshotToggle.SetSilently(true);
        panel.screenshotToggleLabel = choice.Text().OneLine().GrowWide();
        panel.noteLabel = column.Note();
    }

    // The arrow keys find a text field only when they are told where it is.
    private static void LinkControls(BugReportPanel panel)
    {
        var (description, email, toggle) = (panel.descriptionField, panel.emailField, panel.screenshotToggle);
        var (cancel, send) = (panel.cancelButton.Selectable, panel.sendButton.Selectable);
        // The links follow the layout: description, email and cancel run down the left, toggle and
        // send down the right. Both text fields lead right to the toggle, but left from the toggle
        // goes only to the description. A new control needs links both to and from its neighbours,
        // or the arrow keys will pass it by.
        description.Navigation = Navigation.Explicit(right: toggle, down: email);
        email.Navigation = Navigation.Explicit(right: toggle, up: description, down: cancel);
        toggle.Navigation = Navigation.Explicit(left: description, down: send);
        cancel.Navigation = Navigation.Explicit(right: send, up: email);
        send.Navigation = Navigation.Explicit(left: cancel, up: toggle);
    }
}
