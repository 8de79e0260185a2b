/*
 * Drives the main menu by arrow keys and gamepad. One test searches the menu and five of its
 * panels for what the arrows can reach; the others check quick taps and play through whole tasks.
 * The tasks go through Use, which compares the screen bounds of the selected control and the
 * wanted one, taps a direction until the two are the same and then presses South. Search and
 * steering both work from the selection UiEvents holds, so a screen must have one before they
 * start.
 */
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.UI;
using Ostrum.GameSettings;

namespace Lusoveld.Tests.MainMenu;

/// <summary>The menu without a pointer.</summary>
public sealed class MenuNavigationTests
{
    private static readonly Dictionary<GamepadButton, Key> Directions = new()
    {
        [GamepadButton.DpadUp] = Key.UpArrow,
        [GamepadButton.DpadDown] = Key.DownArrow,
        [GamepadButton.DpadLeft] = Key.LeftArrow,
        [GamepadButton.DpadRight] = Key.RightArrow,
    };

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(9, true)]
    public void On_every_screen_each_usable_control_can_be_reached_and_is_then_in_view(int runsFinished, bool withGamepad)
    {
        using var visit = new MenuVisit(profile => (profile.RunsFinished, profile.Run) = (runsFinished, runsFinished > 0 ? new() : null));
        var (host, menu, pad) = (visit.Host, visit.Menu, visit.Host.PlugGamepad());
        var first = UiEvents.Selected;
        menu.bugReportPanel!.settings.endpoint = "https://reports.invalid";
        // Shown by hand so that the report form takes part; its endpoint is under the reserved
        // invalid domain, which doesn't resolve.
        menu.reportBugButton!.Node.SetActive(true);
        Explore(menu);
        foreach (var (button, panel) in new (MenuButton, FullscreenPanelBase)[]
        {
            (menu.newRunButton, menu.newRunPanel), (menu.unlocksButton, menu.unlocksPanel),
            (menu.settingsButton, menu.settingsPanel), (menu.creditsButton, menu.creditsPanel),
            (menu.reportBugButton, menu.bugReportPanel),
        })
        {
            button.Selectable.Select();
            Tap(GamepadButton.South, Key.Enter);

            // The report form opens ready for typing, in which the arrow keys move the caret.
            if (TextEntry.IsActive) host.Tap(Key.Escape);
            Explore(panel);
            Tap(GamepadButton.East, Key.Escape);
            host.Run(MenuVisit.PanelFade);
            // Closing returns the selection to where the menu began, not to the button that opened
            // the panel.
            Assert.True(!panel.IsOpen && UiEvents.Selected == first, panel.Name);
        }

        Assert.Empty(host.Problems);

        void Tap(GamepadButton button, Key key)
        {
            if (withGamepad) host.Tap(pad, button);
            else host.Tap(key);
        }

        // Searches breadth first: the list grows while it is walked, so a newly found control gets
        // its own turn at the four directions, and the loop ends once no control is left that
        // hasn't had one. If down from A finds B, B becomes the next start.
        void Explore(Component screen)
        {
            List<Node> reached = [UiEvents.Selected!];
            for (var i = 0; i < reached.Count; i++)
            {
                foreach (var (button, key) in Directions)
                {
                    // The tap before may have moved the selection, so each direction has to start
                    // from the same control again.
                    UiEvents.Select(reached[i]);
                    Tap(button, key);
                    var selected = UiEvents.Selected!;
                    if (!reached.Contains(selected)) reached.Add(selected);
                    // In a scrolling list the view must follow the selection: the centre of the
                    // control has to lie inside the viewport.
                    if (selected.GetInParents<ScrollView>() is { } list)
                        Assert.True(list.Viewport.ScreenBounds.Contains(UiRect.Of(selected).ScreenBounds.Center), selected.Name);
                }
            }

            var usable = screen.Node.GetAllInChildren<Selectable>().Where(control => control.CanInteract);
            // Checked both ways: what can be used was reached, and what was reached belongs to
            // this screen, so the selection can't wander off to the menu behind a panel.
            Assert.All(usable, control => Assert.True(reached.Contains(control.Node), control.Name));
            Assert.All(reached, node => Assert.True(node.IsActive && node.IsWithin(screen.Node), node.Name));
        }
    }

    [Fact]
    public void Two_quick_taps_of_an_arrow_within_one_slow_frame_move_two_steps()
    {
        using var visit = new MenuVisit();
        var menu = visit.Menu;
        Assert.True(menu.newRunButton.Selectable.IsSelected);
        // Both taps are over before a frame runs, so a menu that just looked at which keys are
        // down would miss them. Two steps below new run is settings.
        for (var tap = 0; tap < 2; tap++)
        {
            visit.Host.Press(Key.DownArrow);
            visit.Host.Release(Key.DownArrow);
        }

        visit.Host.Run(0.2f);
        Assert.True(menu.settingsButton.Selectable.IsSelected);
    }

    [Fact]
    public void A_gamepad_alone_looks_through_the_unlocks_changes_a_setting_and_quits()
    {
        using var visit = new MenuVisit();
        var (menu, pad) = (visit.Menu, visit.Host.PlugGamepad());
        Use(visit, pad, menu.unlocksButton.Selectable);
        Use(visit, pad, MenuVisit.Find(menu.unlocksPanel, "Vow_NoMap"));
        Assert.Equal("Finish 2 runs to unlock.", menu.unlocksPanel.detailTextLabel!.Text);
        Use(visit, pad, menu.unlocksPanel.backButton.Selectable);

        Use(visit, pad, menu.creditsButton.Selectable);
        Assert.True(menu.creditsPanel.IsOpen);
        Use(visit, pad, menu.creditsPanel.backButton.Selectable);

        Use(visit, pad, menu.settingsButton.Selectable);
        Use(visit, pad, menu.settingsPanel.invertY.Selectable);
        // Use has already pressed South on the toggle, and the setting is read after West as well,
        // so the check covers the two presses together.
        visit.Host.Tap(pad, GamepadButton.West);
        Assert.True(SettingsManager.Instance!.Data.General.InvertLookY);
        Use(visit, pad, menu.settingsPanel.backButton.Selectable);

        Assert.False(App.IsQuitRequested);
        Use(visit, pad, menu.quitButton.Selectable);
        Assert.True(App.IsQuitRequested);
    }

    [Fact]
    public void A_gamepad_alone_sets_up_a_run_and_is_not_caught_in_the_seed_field()
    {
        using var visit = new MenuVisit(profile => (profile.RunsFinished, profile.Run) = (3, new GameDataModel()));
        var pad = visit.Host.PlugGamepad();
        Use(visit, pad, visit.Menu.newRunButton.Selectable);
        // Use presses South here too, and the next call must still be able to steer away from the
        // field.
        Use(visit, pad, visit.NewRun.seedField);
        foreach (var choice in (string[])["Vow_HeavyLoad", "Map_NettleField", "TimeOfDay_Night", "Katana_Moonveil"])
            Use(visit, pad, MenuVisit.Find(visit.NewRun, choice));
        Use(visit, pad, visit.NewRun.startButton.Selectable);
        visit.Game.WaitForScene();

        var run = visit.Game.Context.GameState.Run;
        Assert.Equal(("NettleField", "Night", "Moonveil", "HeavyLoad"), (run.Map, run.TimeOfDay, run.KatanaSkin, Assert.Single(run.Vows)));
    }

    /// <summary>Steers to a control as one would by eye, first to its height and then along, and presses it.</summary>
    private static void Use(MenuVisit visit, Gamepad pad, Selectable control)
    {
        // Height comes first: for a control between 100 and 140, a start at 80 goes up, one at 150
        // down and one at 120 sideways. Bounds are read anew for each tap because a list may have
        // scrolled. Thirty presses without arriving fail the test instead of looping for ever.
        for (var presses = 0; !control.IsSelected; presses++)
        {
            Assert.True(presses < 30, $"The way to {control.Name} ends at {UiEvents.Selected?.Name}.");
            var (from, to) = (UiRect.Of(UiEvents.Selected!).ScreenBounds, control.Rect.ScreenBounds);
            visit.Host.Tap(pad, from.Center.Y < to.Y ? GamepadButton.DpadUp
                : from.Center.Y > to.YMax ? GamepadButton.DpadDown
                : from.Center.X < to.Center.X ? GamepadButton.DpadRight
                : GamepadButton.DpadLeft);
        }

        visit.Host.Tap(pad, GamepadButton.South);
        visit.Host.Run(MenuVisit.PanelFade);
    }
}
