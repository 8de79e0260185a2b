/*
 * Plays the menus with mouse, touch, keys and gamepad to check two things: a closing panel lets
 * presses through to the buttons below, and a lost selection returns to a usable button. MenuVisit
 * stands for the main menu and InterfaceRig for the pause menu in a run. Presses go to a point on
 * the screen, not to a control, so a panel still in the way would catch them. Waiting for
 * MenuVisit.PanelFade lets a fade finish before the state is judged.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Tests.MainMenu;
using Lusoveld.UI;

namespace Lusoveld.Tests.UI;

/// <summary>A panel that is fading out is out of the way, and keys and pads always have a control to go on from.</summary>
public sealed class ClosingPanelTests
{
    public enum EPanel { Unlocks, BugReport, SettingsOverPause }

    /// <summary>
    /// The ways to lose the selection: nothing selected, a control selected inside a closed panel,
    /// or such a control brought back when a hidden menu is shown again.
    /// </summary>
    public enum ELoss { Cleared, LeftInClosedPanel, ShownAgainAfterItsPanelClosed }

    [Theory]
    [InlineData(EPanel.Unlocks, false, 4)]
    [InlineData(EPanel.Unlocks, false, 10)]
    [InlineData(EPanel.Unlocks, true, 4)]
    [InlineData(EPanel.Unlocks, true, 10)]
    [InlineData(EPanel.BugReport, false, 4)]
    [InlineData(EPanel.BugReport, false, 10)]
    [InlineData(EPanel.BugReport, true, 4)]
    [InlineData(EPanel.BugReport, true, 10)]
    [InlineData(EPanel.SettingsOverPause, false, 4)]
    [InlineData(EPanel.SettingsOverPause, false, 10)]
    [InlineData(EPanel.SettingsOverPause, true, 4)]
    [InlineData(EPanel.SettingsOverPause, true, 10)]
    public void A_press_while_a_panel_fades_out_works_the_button_under_it_and_a_pad_goes_on_from_there(
        EPanel closing, bool byTouch, int framesBetween)
    {
        if (closing == EPanel.SettingsOverPause) PressUnderSettingsOverPause(byTouch, framesBetween);
        else PressUnderMainMenuPanel(closing == EPanel.BugReport, byTouch, framesBetween);
    }

    [Theory]
    [InlineData(false, ELoss.Cleared)]
    [InlineData(false, ELoss.LeftInClosedPanel)]
    [InlineData(false, ELoss.ShownAgainAfterItsPanelClosed)]
    [InlineData(true, ELoss.Cleared)]
    [InlineData(true, ELoss.LeftInClosedPanel)]
    public void A_selection_that_keys_cannot_work_from_goes_back_to_the_default_button(bool onPauseMenu, ELoss loss)
    {
        if (onPauseMenu)
        {
            using var rig = new InterfaceRig();
            var (host, pause, settings) = (rig.Host, rig.Pause, rig.Panel<SettingsPanel>());
            rig.Tap(Key.Escape);
            // Opening and closing are passed as actions, because the two menus are worked
            // differently while the ways to lose the selection are the same.
            Lose(host, loss, settings, () => rig.Ui.TriggerPanel(EUiPanel.Settings), () => rig.Tap(Key.Escape));
            Assert.True(pause.resumeButton.Selectable.IsSelected, UiEvents.Selected?.Name);
            // Being selected is not enough: the pad must be able to move on from the button to its
            // neighbour.
            host.Tap(host.PlugGamepad(), GamepadButton.DpadDown);
            Assert.True(pause.settingsButton.Selectable.IsSelected, UiEvents.Selected?.Name);
            Assert.Empty(host.Problems);
        }
        else
        {
            using var visit = new MenuVisit(isDevelopmentBuild: true);
            var (host, menu) = (visit.Host, visit.Menu);
            Lose(host, loss, menu.unlocksPanel, () => visit.Click(menu.unlocksButton), () => visit.Press(Key.Escape));
            Assert.True(menu.newRunButton.Selectable.IsSelected, UiEvents.Selected?.Name);
            host.Tap(host.PlugGamepad(), GamepadButton.DpadDown);
            Assert.True(menu.unlocksButton.Selectable.IsSelected, UiEvents.Selected?.Name);
            Assert.Empty(host.Problems);
        }

        static void Lose(TestHost host, ELoss loss, FullscreenPanelBase panel, Action open, Action close)
        {
            if (loss == ELoss.Cleared)
            {
                // Leaves nothing selected, so there is no control from which a direction key could
                // move.
                UiEvents.Select(null);
            }
            else if (loss == ELoss.LeftInClosedPanel)
            {
                open();
                close();
                // Selected after the panel has closed, so closing cannot be what repairs it.
                UiEvents.Select(panel.Node.GetAllInChildren<Selectable>().First().Node);
            }
            else
            {
                // The developers' key that hides the menu brings the selection back as it was when the menu was hidden.
                open();
                // The panel closes while the menu is hidden. Showing the menu again then restores
                // a selection that lies in the closed panel.
                host.Tap(Key.F1);
                close();
                host.Tap(Key.F1);
            }

            // The selection is put right within this one frame; without it the callers would look
            // at the lost state.
            host.Step();
        }
    }

    private static void PressUnderMainMenuPanel(bool isBugReport, bool byTouch, int framesBetween)
    {
        using var visit = new MenuVisit(profile => profile.RunsFinished = 2);
        var (host, menu, form) = (visit.Host, visit.Menu, visit.Menu.bugReportPanel!);
        // The host name ends in .invalid, which is reserved and does not resolve, so no report can
        // reach a server.
        form.settings.endpoint = "https://reports.invalid";
        menu.reportBugButton!.Node.SetActive(true);
        FullscreenPanelBase panel = isBugReport ? form : menu.unlocksPanel;
        Press(host, isBugReport ? menu.reportBugButton : menu.unlocksButton, byTouch);
        host.Run(MenuVisit.PanelFade);
        Assert.True(panel.IsOpen);

        // The two panels are closed in different ways: the form by its own button, the unlocks by
        // Escape.
        if (isBugReport) Press(host, form.cancelButton, byTouch);
        else host.Tap(Key.Escape);
        host.Step(framesBetween);
        // Pressed 4 or 10 frames after the close. If the fading panel still took the press, NewRun
        // would not be open below.
        Press(host, menu.newRunButton, byTouch);
        host.Run(MenuVisit.PanelFade);
        AssertOpenWithSelection(visit.NewRun);
        // After the bug report, this shows that its text field no longer holds the keyboard.
        Assert.False(TextEntry.IsActive);

        var pad = host.PlugGamepad();
        // East closes the panel, and the selection has to return to the button that opened it,
        // even though that button was pressed during a fade.
        host.Tap(pad, GamepadButton.East);
        host.Run(MenuVisit.PanelFade);
        Assert.True(!visit.NewRun.IsOpen && menu.newRunButton.Selectable.IsSelected);
        host.Tap(pad, GamepadButton.DpadDown);
        Assert.True(menu.unlocksButton.Selectable.IsSelected);
        Assert.Empty(host.Problems);
    }

    private static void PressUnderSettingsOverPause(bool byTouch, int framesBetween)
    {
        using var rig = new InterfaceRig();
        var (host, pause, settings) = (rig.Host, rig.Pause, rig.Panel<SettingsPanel>());
        rig.Tap(Key.Escape);
        Press(host, pause.settingsButton, byTouch);
        host.Run(MenuVisit.PanelFade);
        Assert.True(settings.IsOpen);

        host.Tap(Key.Escape);
        host.Step(framesBetween);
        // Opens the very panel that is still fading out, so the old fade must not close it again
        // or leave the selection outside.
        Press(host, pause.settingsButton, byTouch);
        host.Run(MenuVisit.PanelFade);
        AssertOpenWithSelection(settings);

        var pad = host.PlugGamepad();
        host.Tap(pad, GamepadButton.East);
        host.Run(MenuVisit.PanelFade);
        // East closes just the settings; the pause menu has to stay, with the button that opened
        // them selected.
        Assert.True(!settings.IsOpen && pause.settingsButton.Selectable.IsSelected);
        // Resume lies above settings, so one step up and South end the pause, and time must run at
        // full speed again.
        host.Tap(pad, GamepadButton.DpadUp);
        host.Tap(pad, GamepadButton.South);
        host.Run(MenuVisit.PanelFade);
        Assert.Equal((false, 1f), (pause.IsOpen, Clock.TimeScale));
        Assert.Empty(host.Problems);
    }

    private static void Press(TestHost host, Component control, bool byTouch)
    {
        // Aims at the centre of the control as laid out on the screen, whatever may lie over it.
        var point = UiRect.Of(control.Node).ScreenBounds.Center;
        if (byTouch) host.TapScreen(point);
        else host.Click(point);
    }

    /// <summary>
    /// Open alone would not do for keys and pads: the selection must lie inside the panel. The
    /// message names the panel and what was selected instead.
    /// </summary>
    private static void AssertOpenWithSelection(FullscreenPanelBase panel) =>
        Assert.True(panel.IsOpen && UiEvents.Selected!.IsWithin(panel.Node), $"{panel.Name} open: {panel.IsOpen}; selected: {UiEvents.Selected?.Name}");
}
