/*
 * Follows the naming of a panda from the prompt to the name shown above it, by keyboard, mouse and
 * gamepad. A test first meets a panda and holds the interact control until the panel opens, then
 * types or draws a name, and confirms or cancels it. What counts in the end is the panda's own
 * name and whether the panel has closed.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Pandas;
using Lusoveld.Tests.Screens;
using Lusoveld.Tools;
using Lusoveld.Tools.Tour.Moments;
using Lusoveld.UI;
using static Lusoveld.Tests.UI.InterfaceRig;

namespace Lusoveld.Tests.UI;

public sealed class PandaNamingTests : IDisposable
{
    private readonly InterfaceRig rig = new();
    /// <summary>
    /// Stays null until a test meets a panda, by itself or through OpenWithKey.
    /// </summary>
    private PandaController panda = null!;

    private PandaRenamePanel Panel => rig.Panel<PandaRenamePanel>();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_name_typed_with_markup_is_shown_as_typed_until_the_player_turns_away()
    {
        const string name = "<b>Bao</b>";
        panda = HudMoments.MeetPanda(rig.Game);
        Assert.Matches(@"^\[E\] \S.* {5}\[E\] \S", Seen(rig.Ui.interactionPanel!.promptLabel));
        rig.Host.Press(Key.E);
        rig.Game.RunUntil(() => Panel.IsOpen);
        rig.Game.Run(0.3f);
        // While the key that opened the panel is still down the field must not take text, or the
        // key could end up in the name.
        Assert.False(Panel.nameField.IsEditing);

        rig.Host.Release(Key.E);
        rig.Game.Step(2);
        rig.Host.Type(name);
        rig.Game.Step();
        ScreenAudit.Check(rig.Host, rig.Ui.Node);
        rig.Tap(Key.Enter);

        var tag = rig.Ui.pandaNamePanel!.nameLabel;
        // All ten characters of the name must count. Read as markup, the tags would vanish and
        // leave the three of Bao.
        Assert.Equal((false, name, name.Length), (Panel.IsOpen, Seen(tag), tag.CharacterCount));
        new Swordsman(rig.Game).Stand(rig.Player.Node.Position, yaw: 180f);
        Assert.Null(Seen(tag));
    }

    [Fact]
    public void The_naming_panel_reads_cleanly_in_every_language()
    {
        OpenWithKey();
        rig.Host.Type("Bao");
        rig.Game.AuditInEveryLanguage(Panel);
    }

    [Fact]
    public void One_escape_drops_the_typing_lets_the_panda_go_and_does_not_pause()
    {
        OpenWithKey();
        rig.Host.Type("Nobody");
        rig.Game.Step();
        rig.Tap(Key.Escape);
        // Cancelling has to release the panda as well as close the panel, and the same key press
        // may not open the pause menu.
        Assert.False(rig.Ui.IsAnyFullscreenOpen || panda.Brain.IsWaitingForPlayer);
        Assert.Equal(panda.GeneratedName, panda.PandaName);
    }

    [Fact]
    public void The_keyboard_and_the_mouse_each_reach_the_buttons()
    {
        OpenWithKey();
        // Tab leaves the text field, Down reaches the random button and Enter presses it, which
        // must leave the selection where it is.
        rig.Tap(Key.Tab, Key.DownArrow, Key.Enter);
        Assert.Same(Panel.randomButton.Node, UiEvents.Selected);
        rig.Tap(Key.UpArrow);
        Assert.Same(Panel.nameField.Node, UiEvents.Selected);

        Panel.nameField.Text = "Clicked";
        rig.Click(Panel.confirmButton);
        Assert.Equal((false, "Clicked"), (Panel.IsOpen, panda.PandaName));
    }

    [Fact]
    public void A_gamepad_without_a_keyboard_draws_a_name_and_confirms_it()
    {
        panda = HudMoments.MeetPanda(rig.Game);
        var pad = rig.Host.PlugGamepad();
        pad.Press(GamepadButton.West);
        rig.Game.RunUntil(() => Panel.IsOpen);
        pad.Release(GamepadButton.West);
        rig.Game.Step(2);
        // With a gamepad the panel opens on a button, since there is nothing to type with.
        Assert.Same(Panel.randomButton.Node, UiEvents.Selected);

        // Emptied without raising a change, so that the text read below comes from the press and
        // not from the opening.
        Panel.nameField.SetSilently("");
        rig.Tap(pad, GamepadButton.South);
        var drawn = Panel.nameField.Text;
        rig.Tap(pad, GamepadButton.DpadRight, GamepadButton.South);
        Assert.Equal((false, drawn), (Panel.IsOpen, panda.PandaName));
    }

    /// <summary>
    /// Meets a panda and holds E until the panel opens. The release and the short wait let the
    /// field become ready for typing, so callers can type at once.
    /// </summary>
    private void OpenWithKey()
    {
        panda = HudMoments.MeetPanda(rig.Game);
        rig.Host.Press(Key.E);
        rig.Game.RunUntil(() => Panel.IsOpen);
        rig.Host.Release(Key.E);
        rig.Game.Run(0.3f);
    }
}
