/*
 * Builds the panel for naming a panda: a heading with an icon, a text field, and a row with
 * cancel, random and confirm buttons. The widgets are made first, then handed to a
 * PandaRenamePanel with the texts it shows. Navigation is linked once the buttons exist, and the
 * panel is hosted last, with its fields already set.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>A slip of parchment high on the screen, so that the panda being named stays in sight.</summary>
internal static class PandaRenameScreen
{
    public static PandaRenamePanel Build(Pane canvas)
    {
        var screen = canvas.Screen("Panda Rename", dimming: 0.2f);
        var sheet = screen.Parchment(900f).At(Anchor.Top, 0f, -56f);
        var heading = sheet.Row(20f);
        heading.Icon(MapIcons.Panda, 60f, Color.White);
        var title = heading.Text(size: TypeScale.Heading).OneLine().GrowWide();
        var field = sheet.TextField(characterLimit: 0);
        var buttons = sheet.Row(24f, new Edges(0f, 10f, 0f, 0f));
        var panel = new PandaRenamePanel
        {
            titleLabel = title,
            nameField = field,
            placeholderLabel = field.Placeholder!,
            cancelButton = buttons.Button(EMenuAction.Cancel).GrowWide(),
            randomButton = buttons.Button(EMenuAction.RandomName).GrowWide(),
            confirmButton = buttons.Button(EMenuAction.Yes).GrowWide(),
            titleText = new("rename.title"),
            confirmText = new("rename.confirm"),
            randomText = new("rename.random"),
            cancelText = new("rename.cancel"),
        };

        // The arrow keys find a text field only when they are told where it is.
        var (cancel, random, confirm) = (panel.cancelButton.Selectable, panel.randomButton.Selectable, panel.confirmButton.Selectable);
        // The links follow the order of the buttons in the row, so moving a button means changing
        // these too. Up leads to the field from all three, while cancel has no link to the left
        // and confirm none to the right.
        cancel.Navigation = Navigation.Explicit(right: random, up: field);
        random.Navigation = Navigation.Explicit(left: cancel, right: confirm, up: field);
        confirm.Navigation = Navigation.Explicit(left: random, up: field);
        return screen.Host(panel);
    }
}
