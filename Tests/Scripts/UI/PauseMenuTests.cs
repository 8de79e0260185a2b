/*
 * Covers how the game is paused and resumed, and what the pause menu shows and leads to. The tests
 * open it by key, by gamepad or by the loss of a controller, and then look at the clock, the
 * cursor, the selection and the open panels together. Several send a second input while a panel is
 * still fading, to show that closing controls no longer react. Those use Host for the early input,
 * because the rig's Tap and Click wait for the fade.
 */
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Tests.Core;
using Lusoveld.Tools;
using Lusoveld.UI;
using static Lusoveld.Tests.UI.InterfaceRig;

namespace Lusoveld.Tests.UI;

public sealed class PauseMenuTests
{
    [Fact]
    public void Escape_pauses_and_shows_the_map_and_then_closes_one_level_a_press()
    {
        using var rig = new InterfaceRig();
        var map = rig.Ui.minimapPanel!.mapGroup!;
        rig.Tap(Key.Escape);
        // The map's alpha is combined with that of its parents, so a hidden parent would also fail
        // here.
        Assert.Equal((0f, false, 1f), (Clock.TimeScale, Cursor.IsLocked, UiGroup.Combined(map.Node).Alpha));
        Assert.Null(Seen(rig.Ui.carryPanel!.countLabel));
        Assert.Same(rig.Pause.resumeButton.Node, UiEvents.Selected);

        rig.Tap(Key.DownArrow, Key.Enter);
        Assert.True(rig.Ui.IsPanelOpen(EUiPanel.Settings));
        // The settings lie over the pause menu: the clock stays stopped, but the map gives way to
        // them.
        Assert.Equal((0f, 0f), (Clock.TimeScale, map.Alpha));

        rig.Tap(Key.Escape);
        Assert.True(rig.Ui.IsOnlyPanelOpen(EUiPanel.PauseMenu));
        // The selection returns to the button that opened the settings, so keyboard users keep
        // their place.
        Assert.Same(rig.Pause.settingsButton.Node, UiEvents.Selected);

        rig.Tap(Key.Escape);
        Assert.Equal((1f, true, 0f), (Clock.TimeScale, Cursor.IsLocked, map.Alpha));
        Assert.Equal("0 / 20", Seen(rig.Ui.carryPanel.countLabel));
    }

    [Fact]
    public void A_gamepad_pauses_with_start_or_by_being_unplugged_but_never_with_its_back_button()
    {
        using var rig = new InterfaceRig();
        var pad = rig.Host.PlugGamepad();
        // East closes panels, but in play it must not open the menu.
        rig.Tap(pad, GamepadButton.East);
        Assert.False(rig.Pause.IsOpen);

        rig.Tap(pad, GamepadButton.Start);
        Assert.True(rig.Pause.IsOpen);
        // The menu opens with resume selected, so South goes straight back to the game.
        rig.Tap(pad, GamepadButton.South);
        Assert.False(rig.Pause.IsOpen);

        Inputs.Remove(pad);
        rig.Game.Step(2);
        Assert.True(rig.Pause.IsOpen);
    }

    [Fact]
    public void A_steam_controller_gets_the_menu_set_while_paused_and_pauses_when_it_is_lost()
    {
        var steam = new ScriptedSteam { Connected = { 1 } };
        using var game = new GameDriver(new TestHost { Steam = steam }).NewRun();
        // A held action makes this controller the one in use before it is lost.
        steam.Held.Add((1, "jump"));
        game.Step(2);
        var playSet = steam.ActiveSet;

        // Controller 1 is replaced by controller 2, so one is still connected. Losing the one in
        // use must pause all the same.
        steam.Connected[0] = 2;
        game.Step(4);
        Assert.True(game.Context.UiManager!.IsPanelOpen(EUiPanel.PauseMenu));
        Assert.Equal("MenuControls", steam.ActiveSet);
        Assert.NotEqual(playSet, steam.ActiveSet);
    }

    [Fact]
    public void Pausing_while_seated_raises_the_view_in_the_frame_the_menu_opens()
    {
        using var rig = new InterfaceRig();
        var (meditation, eye) = (rig.Player.meditationModule!, rig.Game.Context.MainCamera!.Node);
        rig.Host.FrameTime = 0.1f;
        rig.Game.Run(1f);
        // The standing pose is kept as the reference for the view after pausing.
        var standing = (eye.Position, eye.Rotation);
        rig.Game.RunUntil(() => meditation.IsMeditating, 70f);
        rig.Game.Run(3f);
        // Makes sure the view has really sunk, or the return to standing height would prove
        // nothing.
        Assert.True(standing.Position.Y - eye.Position.Y > 0.5f);

        rig.Host.Press(Key.Escape);
        // A single frame: the menu and the raised view must come together, with no slow rise
        // behind the menu.
        rig.Game.Step();
        Assert.True(rig.Pause.IsOpen);
        Assert.False(meditation.IsMeditating);
        Assert.Equal(standing.Position.Y, eye.Position.Y, 0.001f);
        Assert.InRange(Quaternion.Angle(standing.Rotation, eye.Rotation), 0f, 0.01f);

        // The key has to be up before the next tap can count as a new press.
        rig.Host.Release(Key.Escape);
        rig.Tap(Key.Escape);
        rig.Game.Run(3f);
        Assert.False(rig.Pause.IsOpen || meditation.IsMeditating);
        // Three seconds after resuming, the view must not have sunk again.
        Assert.Equal(standing.Position.Y, eye.Position.Y, 0.001f);
    }

    [Fact]
    public void A_jump_just_after_closing_does_not_press_the_button_that_is_still_fading()
    {
        using var rig = new InterfaceRig();
        var pad = rig.Host.PlugGamepad();
        rig.Tap(pad, GamepadButton.Start);
        // Exit is selected on purpose, as the button whose accidental press would do the most
        // harm.
        UiEvents.Select(rig.Pause.exitButton.Node);
        rig.Host.Tap(pad, GamepadButton.East);
        rig.Host.Tap(pad, GamepadButton.South);
        // Pressing exit makes the panel refuse manual closing, so a value of true shows that South
        // did not reach it.
        Assert.True(rig.Pause.CanBeManuallyClosed);
    }

    [Fact]
    public void A_move_just_after_closing_the_settings_does_not_stray_onto_their_fading_controls()
    {
        using var rig = new InterfaceRig();
        rig.Tap(Key.Escape);
        // All four directions are tried, since each could lead to a different control of the
        // closing panel.
        foreach (var key in new[] { Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow })
        {
            rig.Click(rig.Pause.settingsButton);
            // No time passes between this tap and the next key, so the key arrives while the
            // settings are fading.
            rig.Host.Tap(Key.Escape);
            rig.Tap(key);
            Assert.True(UiEvents.Selected!.IsWithin(rig.Pause.Node), $"{key} led to {UiEvents.Selected.Name}");
        }
    }

    [Fact]
    public void The_hints_name_every_control_for_the_device_in_use()
    {
        using var rig = new InterfaceRig();
        rig.Tap(Key.Escape);
        Assert.Equal("W A S D,Mouse,Shift,Space,LMB,E,RMB,Ctrl,Q,R,Esc", rig.Pause.controlKeysLabel.Text.Replace('\n', ','));

        // Gives the first hint a text for the keyboard and no control. On the gamepad it has to
        // drop out, which takes the eleven hints to ten and makes Look the first name.
        rig.Pause.controlHints[0] = new(default, KeyText: new("control.move.keys"));
        rig.Tap(rig.Host.PlugGamepad(), GamepadButton.DpadDown);
        var keys = rig.Pause.controlKeysLabel.Text.Split('\n');
        // For a gamepad the keys are drawn as sprites, so a plain text here would be a hint that
        // was not translated.
        Assert.All(keys, key => Assert.StartsWith("<sprite", key));
        Assert.StartsWith("Look\n", rig.Pause.controlNamesLabel.Text);
        Assert.Equal((10, 10), (keys.Length, rig.Pause.controlKeyCaps.Count(cap => cap.Node.IsActive)));
    }

    [Fact]
    public void Clicking_exit_saves_the_run_and_leaves_whatever_is_pressed_next()
    {
        using var rig = new InterfaceRig();
        rig.Progression.AddCurrency(77);
        rig.Tap(Key.Escape);
        var pause = rig.Pause;
        rig.Host.Click(UiRect.Of(pause.exitButton.Node).ScreenBounds.Center);
        // Once exit is pressed the menu locks: it can be neither closed nor resumed, and the
        // Escape below must not interrupt the exit.
        Assert.False(pause.CanBeManuallyClosed || pause.resumeButton.IsInteractable);

        rig.Host.Tap(Key.Escape);
        rig.Game.RunUntil(() => Stage.Active.Address == SceneLoader.MainMenuAddress);
        // The pause had stopped the clock, and it has to run again in the main menu.
        Assert.Equal(1f, Clock.TimeScale);
        rig.Game.WaitForScene();
        // Loads the run back, which shows that the exit saved the 77.
        Assert.Equal(77, rig.Game.ContinueRun().Context.ProgressionManager!.Currency);
    }

    [Fact]
    public void A_finished_run_has_a_new_goal_and_a_row_that_reviews_its_results()
    {
        using var rig = new InterfaceRig();
        var (run, window) = (rig.Game.Context.RunManager!, UiRect.Of(rig.Pause.resumeButton.Node).Parent!.Parent!);
        // Measured while the results row is still hidden, since the window is expected to grow by
        // that row.
        var baseHeight = window.Size.Y;
        run.EndRun();
        rig.Game.Run(1f);
        rig.Panel<EndScreenPanel>().ContinueRun();
        rig.Game.Run(2f);

        rig.Tap(Key.Escape);
        Assert.StartsWith("You found him", Seen(rig.Pause.objectiveLabel));
        // The window grows by the height of the row and 8 more: a row of 40 would add 48.
        Assert.Equal(baseHeight + UiRect.Of(rig.Pause.resultsButton!.Node).Size.Y + 8f, window.Size.Y, 0.1f);

        rig.Click(rig.Pause.resultsButton);
        Assert.True(rig.Ui.IsOnlyPanelOpen(EUiPanel.EndScreen));
        rig.Tap(Key.Escape);
        Assert.True(rig.Ui.IsOnlyPanelOpen(EUiPanel.PauseMenu));
        Assert.NotNull(Seen(rig.Pause.resultsButton.label));
    }

    [Fact]
    public void The_map_shows_a_place_once_it_is_found_and_turns_its_arrow_with_the_view()
    {
        using var rig = new InterfaceRig();
        var (map, panel) = (rig.Game.Context.MinimapManager!, rig.Ui.minimapPanel!);
        var marker = map.Markers.First(marker => !marker.IsVisibleOnMap);
        // Icons carry no link to their marker, so the right one is found by its anchor, which must
        // equal the marker's map position exactly.
        var icon = panel.view.iconParent.Node.Children.Select(UiRect.Of).First(rect => rect.AnchorMin == map.WorldToMap(marker.Node.Position));
        Assert.False(icon.Node.IsActive);

        map.DiscoverMarker(marker);
        rig.Player.cameraModule!.ApplyDataModel(new PlayerDataModel { Yaw = 90f });
        rig.Tap(Key.Escape);
        Assert.True(icon.Node.IsActive);
        // The arrow turns against the yaw: a view of 90 degrees gives an angle of -90.
        Assert.Equal(-90f, panel.playerMarker.Angle, 1f);
        // The player's arrow shares its parent with the icons and must remain the last child after
        // a place is discovered.
        Assert.Same(panel.playerMarker.Node, panel.view.iconParent.Node.Children[^1]);
    }
}
