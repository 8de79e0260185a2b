/*
 * Lays out the pause window and fills a PauseMenuPanel with its labels, buttons, texts and control
 * hints. Build makes the window and the panel, then AddButtons, AddGoal and AddControls each place
 * one block and write their share of the panel's fields. The panel is hosted only after all three
 * have run. Blocks are placed by fixed offsets from the window's edges, so a change to one size
 * may call for changes to the others.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>A field of ink with the menu on its left and the controls on its right. The map slides in beside it.</summary>
internal static class PauseScreen
{
    private const float Inset = 68f;
    /// <summary>
    /// Offsets from a top anchor are negative going down, so the body starts 156 below the window's
    /// top edge.
    /// </summary>
    private const float BodyTop = -156f;
    private const float MenuWidth = 400f;
    private const float ControlsWidth = 390f;
    private const float KeyWidth = 132f;
    private const float HintHeight = 50f;

    public static PauseMenuPanel Build(Pane canvas, UiManager ui)
    {
        var screen = canvas.Screen("Pause", dimming: 0.5f);
        var window = screen.Area("Window", Surface.Ink).At(Anchor.Center, 416f).Size(968f, 820f);
        window.Backdrop(Paper.InkField, Palette.Ink.WithAlpha(0.95f), new Edges(Paper.SheetBleed));
        // The condition holds while more than one panel is counted as open, that is, when another
        // is open on top of the pause menu itself.
        window.With(new StepAside(window.Group, () => ui.CountOpenPanels() > 1));

        // The title spans the window less one inset on either side: 968 - 2 × 68 = 832.
        var panel = new PauseMenuPanel
        {
            titleLabel = window.Column().At(Anchor.TopLeft, Inset, -48f).Size(968f - 2f * Inset, 100f).Title(),
            titleText = new("pause.title"),
        };
        AddButtons(window, panel);
        AddGoal(window, panel);
        AddControls(window, panel);
        return screen.Host(panel);
    }

    private static void AddButtons(Pane window, PauseMenuPanel panel)
    {
        // The column starts 12 left of the inset and 16 above the body line, at 56 and -172.
        // Entries appear in the order of the calls below, with the exit note last, under the exit
        // button it belongs to.
        var column = window.Column(8f).At(Anchor.TopLeft, Inset - 12f, BodyTop - 16f).Size(MenuWidth, 380f);
        (panel.resumeButton, panel.resumeText) = (column.MenuEntry(EMenuAction.Resume), new("pause.resume"));
        (panel.resultsButton, panel.resultsText) = (column.MenuEntry(EMenuAction.RunResults), new("pause.results"));
        (panel.settingsButton, panel.settingsText) = (column.MenuEntry(EMenuAction.Settings), new("pause.settings"));
        (panel.reportBugButton, panel.reportBugText) = (column.MenuEntry(EMenuAction.ReportBug), new("pause.reportBug"));
        (panel.exitButton, panel.exitText) = (column.MenuEntry(EMenuAction.ReturnToTitle), new("pause.exit"));
        (panel.exitNoteLabel, panel.exitNoteText) = (column.Column(padding: new Edges(41f, 0f, 0f, 0f)).Note(), new("pause.exitNote"));
    }

    private static void AddGoal(Pane window, PauseMenuPanel panel)
    {
        // Anchored to the bottom and aligned to it, so that a longer objective grows upwards.
        var goal = window.Column(6f, align: Anchor.Bottom).At(Anchor.BottomLeft, Inset, 58f).Size(MenuWidth - 20f, 180f);
        (panel.objectiveHeaderLabel, panel.objectiveHeaderText) = (goal.Section(), new("pause.goal"));
        panel.objectiveLabel = goal.Text(size: TypeScale.Lead);
        (panel.objectiveText, panel.finishedObjectiveText) = (new("pause.goal.find"), new("pause.goal.found"));
    }

    private static void AddControls(Pane window, PauseMenuPanel panel)
    {
        // The hints are listed first because their number sets the height of the list, the number
        // of key caps and the height of the key label.
        var hints = ListHints();
        var column = window.Column(0f).At(Anchor.TopRight, -Inset, BodyTop).Width(ControlsWidth).FitHeight();
        column.Section("pause.controls");

        // Eleven hints of 50 make 550. The column starts 156 down in a window 820 high, which
        // leaves 114 for the section heading and the margin below.
        var list = column.Area("Hints").Height(hints.Length * HintHeight);
        // Caps are made in the order of the hints, so the cap and the hint with the same index
        // share a line.
        panel.controlKeyCaps = [.. hints.Select((_, line) => KeyCap(list, line))];
        // The keys share one label and the names another, one line for each hint, so a text that
        // broke into two lines would push the later ones off their caps.
        panel.controlKeysLabel = Lines(list, TypeScale.Body).At(Anchor.TopLeft).Size(KeyWidth, hints.Length * HintHeight).Aligned(Anchor.Top);
        panel.controlNamesLabel = Lines(list, TypeScale.Small).Fill(new Edges(KeyWidth + 20f, 0f, 0f, 0f)).Aligned(Anchor.TopLeft);
        (panel.controlHints, panel.glyphSettings) = (hints, GamepadGlyphs.Settings);
    }

    /// <summary>
    /// Whether the device has touch is asked once, when the screen is built. On touch, move and
    /// look get an action as their second argument; elsewhere it is null and the key text stands
    /// in.
    /// </summary>
    private static PauseMenuPanel.ControlHint[] ListHints()
    {
        // Moving and looking have no single key, though each has a word among the touch controls.
        var isTouch = App.Host.IsTouchDevice;
        return
        [
            new(new("control.move"), isTouch ? GameInput.Move : null, GameInput.Move, new("control.move.keys")),
            new(new("control.look"), isTouch ? GameInput.Look : null, GameInput.Look, new("control.look.keys")),
            Hint("control.sprint", GameInput.Sprint),
            Hint("control.jump", GameInput.Jump),
            Hint("control.cut", GameInput.Attack),
            Hint("control.interact", GameInput.Interact),
            Hint("control.harvest", GameInput.Focus),
            Hint("ability.dash", GameInput.Dash),
            Hint("ability.bladeTornado", GameInput.BladeTornado),
            Hint("ability.katanaThrow", GameInput.KatanaThrow),
            new(new("control.pause"), isTouch ? GameInput.Pause : GameInput.Cancel, GameInput.Pause),
        ];

        // For controls with a single action on every device; the remaining arguments keep their
        // defaults.
        static PauseMenuPanel.ControlHint Hint(string key, InputAction action) => new(new(key), action);
    }

    private static Image KeyCap(Pane list, int line) =>
        list.Backdrop(Paper.Cap, Surface.Ink.Well).At(Anchor.TopLeft, 0f, -line * HintHeight - 4f).Size(KeyWidth, HintHeight - 8f);

    /// <summary>A label whose lines keep step with the key caps.</summary>
    private static Label Lines(Pane list, float size)
    {
        var label = list.Text(size: size).OneLine();
        (label.MinFontSize, label.LineHeight) = (0f, HintHeight / size);
        return label;
    }
}
