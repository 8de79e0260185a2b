/*
 * Checks that the game's window switches between full screen and windowed, and that the next start
 * opens it as it was left. The tests run the game in a TestHost with a chosen display size, act
 * through keys, a resize or stored JSON, and compare the host's live window with the graphics
 * settings in Preferences. A restart is played by quitting one host and opening a second on the
 * same data folder. Tests of stored values write them before Boot, then step a frame before they
 * look at the window.
 */
using System.Text.Json.Nodes;
using Lusoveld.Content;
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Storage;
using Lusoveld.Engine.UI;
using Lusoveld.Tests.MainMenu;
using Lusoveld.Tools;
using Ostrum.GameSettings;

namespace Lusoveld.Tests.Core;

public sealed class WindowModeSwitchTests
{
    /// <summary>The window's mode and size as the graphics settings hold them on disk.</summary>
    private static (int Mode, int Width, int Height) StoredWindow
    {
        // Parsed afresh on each read, so it shows what is stored at that moment. It needs settings
        // that were already saved with all three fields; a missing one throws and fails the test.
        get
        {
            var graphics = JsonNode.Parse(Preferences.Get("Settings.Graphics"))!;
            return ((int)graphics["WindowMode"]!, (int)graphics["ResolutionWidth"]!, (int)graphics["ResolutionHeight"]!);
        }
    }

    [Fact]
    public void F11_fills_the_screen_and_gives_the_window_back_and_the_next_start_opens_the_way_it_was_left()
    {
        using var first = new GameDriver(new TestHost { DisplaySize = (1920, 1080) }).OpenMainMenu();
        var button = UiRect.Of(first.Menu.newRunButton.Node);
        var windowedHeight = button.ScreenBounds.Size.Y;
        var copyFromBefore = SettingsManager.Instance!.GetSettingsCopy();

        first.Host.Tap(Key.F11);
        Assert.Equal((true, (1920, 1080)), (first.Host.IsFullScreen, first.Host.Resolution));
        // The menu scales with the window: from 720 to 1080 pixels in height is a factor of 1.5,
        // checked to within half a pixel.
        Assert.Equal(1.5f * windowedHeight, button.ScreenBounds.Size.Y, 0.5f);
        // Mode 1 fills the screen, but the stored size stays that of the window, not 1920x1080,
        // because it is the size to go back to.
        Assert.Equal((1, 1280, 720), StoredWindow);

        // The settings panel hands back a copy that it took before the switch.
        SettingsManager.Instance.ApplySettings(copyFromBefore);
        // The copy predates F11, so a stale copy must not put the old window mode back into the
        // stored settings.
        Assert.Equal((1, 1280, 720), StoredWindow);
        first.Host.Quit();

        using var second = new GameDriver(new TestHost(first.Host.DataFolder) { DisplaySize = (1920, 1080) }).OpenMainMenu();
        Assert.Equal((true, (1920, 1080)), (second.Host.IsFullScreen, second.Host.Resolution));
        // This host has only been full screen, so the 1280x720 it returns to can only come from
        // the stored settings.
        second.Host.Tap(Key.F11);
        Assert.Equal((false, (1280, 720)), (second.Host.IsFullScreen, second.Host.Resolution));
        Assert.Equal((3, 1280, 720), StoredWindow);
        Assert.Empty(second.Host.Problems);
    }

    [Fact]
    public void A_window_dragged_to_a_new_size_opens_at_that_size_next_time()
    {
        using var first = new GameDriver(new TestHost { DisplaySize = (1920, 1080) }).OpenMainMenu();
        first.Host.Resolution = (1600, 900);
        // The game gets a frame at the new size before it quits.
        first.Host.Step();
        first.Host.Quit();
        Assert.Equal((3, 1600, 900), StoredWindow);

        using var second = new GameDriver(new TestHost(first.Host.DataFolder) { DisplaySize = (1920, 1080) }).OpenMainMenu();
        Assert.Equal((false, (1600, 900)), (second.Host.IsFullScreen, second.Host.Resolution));
    }

    [Fact]
    public void Alt_with_enter_switches_the_window_and_works_no_button()
    {
        using var visit = new MenuVisit();
        visit.Host.Press(Key.LeftAlt);
        // Alt is still held from the line above, so this Enter must switch the window without also
        // pressing the menu's button.
        visit.Press(Key.Enter);
        Assert.True(visit.Host.IsFullScreen);
        Assert.False(visit.NewRun.IsOpen);

        visit.Press(Key.NumpadEnter);
        visit.Host.Release(Key.LeftAlt);
        Assert.False(visit.Host.IsFullScreen);
        // With Alt released, the same key opens the new run panel, which proves that the button
        // was within reach of Enter all along.
        visit.Press(Key.Enter);
        Assert.True(visit.NewRun.IsOpen);
    }

    [Fact]
    public void A_development_build_leaves_F11_enter_and_alt_to_its_tools_and_switches_on_a_listed_key_of_its_own()
    {
        using var visit = new MenuVisit(isDevelopmentBuild: true);
        visit.Host.Press(Key.LeftAlt);
        // Alt is held for both keys, so this covers F11 as well as Alt with Enter; Enter must
        // still reach the button.
        visit.Press(Key.F11, Key.Enter);
        Assert.False(visit.Host.IsFullScreen);
        Assert.True(visit.NewRun.IsOpen);

        visit.Host.Release(Key.LeftAlt);
        visit.Press(Key.F8);
        Assert.True(visit.Host.IsFullScreen);
        Assert.Contains(DevKeys.All, key => key is { Keys: "F8", Description: "Full screen / window" });
    }

    [Theory]
    [InlineData("""{"IsRainOn":false}""", null)]
    [InlineData("""{"ResolutionWidth":"wide","ResolutionHeight":1}""", "SettingsManager: failed to load 'Graphics', using defaults.")]
    public void A_window_without_a_readable_stored_size_opens_as_a_first_start_without_a_warning(string graphics, string? error)
    {
        using var host = new TestHost { DisplaySize = (1024, 768) }.Start();
        Preferences.Set("Settings.Graphics", graphics);
        LusoveldGame.Boot();
        host.Step();
        // A first start opens at 1280x720 where the display has room, as on 1920x1080. Here the
        // width allows only 1024, and the same 16:9 shape gives 1024 * 9 / 16 = 576.
        Assert.Equal((false, (1024, 576)), (host.IsFullScreen, host.Resolution));
        // Settings that merely lack a size are no problem, while unreadable ones leave just the
        // loader's error, with no second warning about the window.
        Assert.Equal(error is null ? 0 : 1, host.Problems.Count);
        if (error is not null) Assert.StartsWith(error, host.Problems[0]);
    }

    /// <summary>
    /// A size is kept if it fits the display and isn't too small, whatever its shape: 800x600 and
    /// 640x360 pass, while 639x576 is a pixel too narrow and falls back to 1024x576. Modes 0 and 1
    /// fill the display whatever the stored size, yet 0x0 is still warned about, with the size the
    /// window would get. An unknown mode such as 7 opens a window and keeps the stored size.
    /// </summary>
    [Theory]
    [InlineData(3, 1600, 900, false, 1024, 576, "size 1600x900 does not fit this display, so the window is 1024x576")]
    [InlineData(3, 800, 600, false, 800, 600, null)]
    [InlineData(1, 800, 600, true, 1024, 768, null)]
    [InlineData(0, 800, 600, true, 1024, 768, null)]
    [InlineData(3, 640, 360, false, 640, 360, null)]
    [InlineData(3, 1, 1, false, 1024, 576, "size 1x1 does not fit this display, so the window is 1024x576")]
    [InlineData(3, 100, 100, false, 1024, 576, "size 100x100 does not fit this display, so the window is 1024x576")]
    [InlineData(3, 639, 576, false, 1024, 576, "size 639x576 does not fit this display, so the window is 1024x576")]
    [InlineData(3, -800, 600, false, 1024, 576, "size -800x600 does not fit this display, so the window is 1024x576")]
    [InlineData(1, 0, 0, true, 1024, 768, "size 0x0 does not fit this display, so the window is 1024x576")]
    [InlineData(7, 800, 600, false, 800, 600, "mode 7 names no mode, so the game shows in a window, mode 3")]
    public void A_stored_window_opens_as_it_was_left_at_a_size_that_the_display_has_room_for(
        int mode, int width, int height, bool isFullScreen, int shownWidth, int shownHeight, string? warning)
    {
        // As small as a desktop lets the window be made.
        using var host = new TestHost { DisplaySize = (1024, 768), SmallestSize = GameWindow.SmallestSize((1024, 768)) }.Start();
        Preferences.Set("Settings.Graphics", $$"""{"WindowMode":{{mode}},"ResolutionWidth":{{width}},"ResolutionHeight":{{height}}}""");
        LusoveldGame.Boot();
        host.Step();
        Assert.Equal((isFullScreen, (shownWidth, shownHeight)), (host.IsFullScreen, host.Resolution));
        // The whole list is compared, so a null warning demands that nothing at all was reported.
        Assert.Equal(warning is null ? [] : [$"[WindowModeSwitch] The stored window {warning}."], host.Problems);
    }

    [Fact]
    public void The_warning_gives_the_size_that_the_window_has_once_it_is_shown()
    {
        using var host = new TestHost { DisplaySize = (1024, 768), SmallestSize = GameWindow.SmallestSize((1024, 768)) }.Start();
        Preferences.Set("Settings.Graphics", """{"WindowMode":3,"ResolutionWidth":1,"ResolutionHeight":1}""");
        LusoveldGame.Boot();

        // A desktop tells of the frame that it draws round the window only once the window is shown, which then fits it again.
        host.Resolution = (1008, 567);
        // The warning is written in this frame, not during Boot, so it names the 1008x567 that the
        // window has by now rather than the 1024x576 it was first given.
        host.Step();
        Assert.Equal(["[WindowModeSwitch] The stored window size 1x1 does not fit this display, so the window is 1008x567."], host.Problems);
    }
}
