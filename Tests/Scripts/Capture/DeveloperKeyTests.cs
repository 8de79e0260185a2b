/*
 * Taps the developers' keys in a small game and compares the status line and the state of the
 * world with what each key should do. The first test runs the players' build, where nothing may
 * change; the others run a development build. Many keys toggle or cycle, so the steps of a test
 * build on one another and can't be reordered freely. Clock, Quality and Atmosphere are read as
 * they stand after each press.
 */
using Lusoveld.Bamboo;
using Lusoveld.Dev;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Lusoveld.Stats;
using Lusoveld.Tests.Screens;
using Lusoveld.UI;

namespace Lusoveld.Tests.Capture;

public sealed class DeveloperKeyTests
{
    [Fact]
    public void In_the_players_build_no_developer_key_does_anything()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false);
        // Taken before the first key, as the state that each press is compared with.
        var (shown, fog, grass) = (Shown(), Atmosphere.Current.FogColor, Quality.GrassDistance);
        Key[] keys =
        [
            .. Enumerable.Range(0, 12).Select(i => Key.F1 + i), Key.LeftBracket, Key.RightBracket, Key.LeftAlt,
            Key.N, Key.B, Key.V, Key.O, Key.L, Key.J, Key.P, Key.Home, Key.Backquote, Key.Digit2,
        ];
        foreach (var key in keys)
        {
            rig.Press(key);
            Assert.Equal((1f, fog, grass, shown), (Clock.TimeScale, Atmosphere.Current.FogColor, Quality.GrassDistance, Shown()));
        }

        Assert.Empty(DevKeys.All);
        Assert.False(rig.Capture is { IsFreeCameraActive: true } or { IsViewmodelHidden: true } or { IsRaining: true } or { HasPhotoMode: true });
        Assert.False(rig.Capture.TryBeginPhotoMode());
        Assert.Equal(0, rig.Game.Root.player.katanaModule!.ComboStartIndex);
        Assert.All(Stage.FindAll<DebugOverlayPanel>(), panel => Assert.Equal(0f, panel.canvasGroup.Alpha));
        // Quitting comes before the look at the folders, so that a file written on the way out
        // would be found too. Files gives an empty list for a folder that does not exist.
        rig.Host.Quit();
        Assert.Empty(rig.Files("Screenshots").Concat(rig.Files("ProfilerCaptures")));
        Assert.Empty(rig.Host.Problems);

        // The names of the canvases in one string, so that a canvas that comes or goes changes it.
        static string Shown() => string.Join(' ', UiCanvas.All.Select(canvas => canvas.Name));
    }

    [Fact]
    public void The_time_keys_slow_ease_freeze_and_step_the_world()
    {
        using var rig = new CaptureRig();
        (Key, float)[] steps =
        [
            (Key.LeftBracket, 0.25f), (Key.LeftBracket, 0.1f), (Key.LeftBracket, 0.05f), (Key.LeftBracket, 0.05f), (Key.RightBracket, 0.1f),
            (Key.F5, 1f), (Key.LeftAlt, 0.1f), (Key.F5, 0.01f), (Key.LeftAlt, 0.1f), (Key.F6, 0f), (Key.F6, 0.1f), (Key.N, 0f),
        ];
        // The brackets move through fixed rates and stop at 0.05. F5 switches between normal speed
        // and the chosen rate, here 0.1, and Alt multiplies by a tenth: 1 becomes 0.1, then F5
        // makes it 0.1 × 0.1 = 0.01. F6 freezes and goes back to the rate before; N freezes as
        // well.
        foreach (var (key, scale) in steps)
        {
            rig.Press(key);
            // The scale eases towards its new value, so it is read after 0.6 s.
            rig.Game.Run(0.6f);
            Assert.Equal(scale, Clock.TimeScale, 4);
        }

        var frozenAt = Clock.Time;
        // Time is already frozen, so this press lets a single frame through at the slow rate. The
        // five steps that follow must add nothing to it.
        Assert.Contains("time FROZEN", rig.Press(Key.N));
        rig.Game.Step(5);
        Assert.Equal(0.1f * rig.Host.FrameTime, Clock.Time - frozenAt, 5);
    }

    [Fact]
    public void The_view_and_world_keys_do_what_their_legend_says()
    {
        using var rig = new CaptureRig();
        // The shot size is the 96×54 screen times 2. The status line still shows while the UI is
        // hidden.
        Assert.Equal("UI hidden\nplayer camera   |   time 1×   |   shot 2× (192×108)", rig.Press(Key.F1));
        Assert.False(rig.Game.Context.UiManager!.canvas.Enabled);
        rig.Press(Key.F2);
        Assert.False(rig.Camera.Overlay!.Enabled);
        Assert.StartsWith("Combo starts with strike 2", rig.Press(Key.Digit2));
        Assert.StartsWith("Rain starting", rig.Press(Key.V));
        Assert.StartsWith("Rain stopping", rig.Press(Key.V));
        Assert.StartsWith("No timelapse spot yet: turn the free camera on (F4) and press Home", rig.Press(Key.Home));
        Assert.Null(rig.Press(Key.Backquote));
        Assert.StartsWith("Status line on", rig.Press(Key.Backquote));

        var field = rig.Game.Context.BambooFieldManager!;
        var stalk = field.Field!.Handles.MinBy(handle => Vector3.Distance(field.Field.GetStalk(handle).Position, rig.Camera.Node.Position));
        var foot = field.Field.GetStalk(stalk).Position;
        rig.Capture.settings.resetRadius = 40f;
        // A level plane 1 m above the stalk's foot. The cut has to succeed, because the reset
        // below counts the stalks that it puts back.
        Assert.True(field.TryCutStalk(stalk, new Plane(Vector3.Up, -foot.Y - 1f)));
        Assert.StartsWith("Reset 40 m around the camera: 1 stalks stand again", rig.Press(Key.B));
        Assert.Equal(0, field.QueryCircle(foot, 1f, [], EStalkQuery.Cut));

        // Lets the last message run out; otherwise the null after O could not show that the key is
        // ignored in the pause menu.
        rig.Game.Run(3f);
        Assert.Null(rig.Readout);
        rig.Press(Key.Escape);
        Assert.Null(rig.Press(Key.O));
    }

    [Fact]
    public void Guides_and_looks_cycle_back_to_the_scene_as_it_was()
    {
        using var rig = new CaptureRig();
        Assert.StartsWith("Overlay: Rule of thirds", rig.Press(Key.O));
        rig.Press(Key.O);
        rig.Press(Key.O);
        var matte = rig.Canvas("CaptureOverlay")!.Node.Children[0].Get<UiRect>()!;
        // The third guide leaves a 9:16 picture in the middle: 54 × 9 / 16 = 30.375 wide, so each
        // side bar is (96 − 30.375) / 2 = 32.8125.
        Assert.Equal((CaptureRig.Width - CaptureRig.Height * 9f / 16f) / 2f, matte.ScreenBounds.Width, 2);
        // With the three presses above this makes ten, which goes once through the guides and back
        // to none.
        for (var i = 0; i < 7; i++) rig.Press(Key.O);
        Assert.False(rig.Canvas("CaptureOverlay")!.Enabled);

        var own = Light();
        foreach (var preset in rig.Capture.settings.LookPresets)
        {
            Assert.StartsWith("Look: " + preset!.Name, rig.Press(Key.L));
            Assert.NotEqual(own, Light());
        }

        // One press past the last preset must restore the light exactly as it was.
        Assert.StartsWith("Look: the scene's own", rig.Press(Key.L));
        Assert.Equal(own, Light());

        // The tuple is boxed, and its Equals compares element by element, so one changed value is
        // enough to make two results differ.
        static object Light() => (Atmosphere.Current.Sun!.Color, Atmosphere.Current.AmbientMode, Atmosphere.Current.AmbientTint,
            Atmosphere.Current.FogDensity, new PostSettings().Evaluate().Saturation);
    }

    [Fact]
    public void The_free_camera_flies_through_a_frozen_world_and_comes_back_to_the_player()
    {
        using var rig = new CaptureRig();
        rig.Game.Run(0.5f);
        var (eye, ahead, feet) = (rig.Camera.Node.Position, rig.Camera.Node.Forward, rig.Game.Root.player.Node.Position);
        rig.Press(Key.F4);
        rig.Hold(Key.W, 0.5f);
        // Freezes the world's time; the camera must fly on regardless.
        rig.Press(Key.F6);
        rig.Host.Press(Key.LeftShift);
        rig.Hold(Key.E, 0.5f);
        rig.Host.Release(Key.LeftShift);
        // Half a second of W gives 3 m ahead, or 6 m/s. Shift makes it three times as fast, so
        // half a second of E gives 9 m up.
        Assert.True(Vector3.Distance(eye + ahead * 3f + Vector3.Up * 9f, rig.Camera.Node.Position) < 0.05f);
        Assert.True(Vector3.Distance(feet, rig.Game.Root.player.Node.Position) < 0.01f);

        rig.Hold(Key.Z, 1f);
        Assert.Equal(45f, rig.Camera.Node.Rotation.EulerAngles.Z, 0);
        rig.Press(Key.X);
        // Far more than needed to look straight up, so the pitch runs into its limit, 1° short of
        // vertical.
        rig.Host.MoveMouse(new Vector2(0f, 5000f));
        rig.Host.Scroll(1f);
        rig.Game.Run(1.5f);
        Assert.Equal(1f, Vector3.Angle(rig.Camera.Node.Forward, Vector3.Up), 1);
        var fov = rig.Capture.PhotoFov;
        rig.Host.Press(Key.LeftCtrl);
        // With Ctrl the wheel narrows the field of view by 2; without it, the notch above raised
        // the speed from 6 to 7.5 m/s.
        rig.Host.Scroll(1f);
        rig.Game.Step();
        Assert.StartsWith($"free camera  7.5 m/s  FOV {fov - 2f:0}   |   path 0 keys, 8 s", rig.Readout);

        rig.Press(Key.F4);
        Assert.True(Vector3.Distance(eye, rig.Camera.Node.Position) < 0.05f);
        Assert.False(rig.Game.Root.player.IsInputBlocked);
    }

    [Fact]
    public void The_overlays_list_every_key_and_achievement_and_fit_the_screen()
    {
        using var rig = new CaptureRig();
        // The rig's own 96×54 screen is replaced by a usual size before the layout is audited.
        rig.Host.Resolution = (1280, 720);
        // Just past 7 s, so that the play time reads 0:07.
        rig.Game.Run(7.2f);
        rig.Press(Key.F3);
        var sheet = Stage.Find<StatsDebugPanel>()!;
        var text = string.Concat(sheet.Node.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.All(DevKeys.All, key => Assert.Contains(key.Description, text));
        Assert.All(["seed  <b>7</b>", "Active play time", "\n0:07"], part => Assert.Contains(part, text));
        ScreenAudit.Check(rig.Host, sheet.Node);

        rig.Press(Key.F3);
        rig.Press(Key.LeftShift, Key.J);
        var list = Stage.Find<AchievementsDebugPanel>()!;
        Assert.Equal((0f, 1f), (sheet.canvasGroup.Alpha, list.canvasGroup.Alpha));
        // Shift+J resets the achievements and opens the list, so each one must stand there with an
        // empty box.
        Assert.All(Enum.GetNames<EAchievement>(), name => Assert.Contains($"[ ] {name}", list.listLabel.Text));
        Assert.Contains(rig.Host.Logged, entry => entry.Message.EndsWith("Every achievement and Steam stat was reset."));
        ScreenAudit.Check(rig.Host, list.Node, isForDevelopers: true);
    }
}
