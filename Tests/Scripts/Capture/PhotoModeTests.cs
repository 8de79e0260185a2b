/*
 * Drives photo mode inside the running game through CaptureRig, by key, mouse, gamepad, Steam
 * controller or clicks on the panel, and checks the camera, time scale, look, window and saved
 * pictures that result. Tests open photo mode either by input, after allowing it before the start,
 * or through ForcePhotoMode, and then run the game on for a moment. Camera readings needed for
 * comparison are taken before it opens. The autofocus and time scale tests need no open window.
 */
using Lusoveld.Bamboo;
using Lusoveld.Capture;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Steam;
using Lusoveld.Tests.Core;
using Lusoveld.Tests.Screens;
using Lusoveld.Tests.UI;
using Lusoveld.Tools;
using Lusoveld.UI;

namespace Lusoveld.Tests.Capture;

public sealed class PhotoModeTests
{
    [Fact]
    public void The_photo_camera_stays_near_the_player_under_the_canopy_and_closing_undoes_everything()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false, beforeStart: root => root.captureManager!.isPhotoModeAllowed = true);
        new Swordsman(rig.Game).EnterGrove(fromHut: 40f);
        rig.Game.Run(0.5f);
        var (eye, saturation) = (rig.Camera.Node.Position, new PostSettings().Evaluate().Saturation);
        rig.Press(Key.P);
        Assert.Equal(0f, Clock.TimeScale);
        // Time stands still here, so the camera has to move by unscaled time. Three seconds each
        // way push it against its limits: about 4 along the ground, and no more than 3.5 up under
        // the canopy.
        rig.Hold(Key.W, 3f);
        rig.Hold(Key.E, 3f);
        Assert.Equal(0f, rig.Game.Context.UiManager!.aimDotCanvas!.Alpha);
        Assert.InRange(Vector3.FlatDistance(eye, rig.Camera.Node.Position), 3.5f, 4.1f);
        Assert.InRange(rig.Camera.Node.Position.Y - eye.Y, 0.5f, 3.5f);

        var heading = rig.Camera.Node.Forward.Yaw;
        // Without the right button the mouse must not turn the view; with it, 500 units give 40
        // degrees. One reading of the heading serves both passes because the first leaves it
        // unchanged.
        foreach (var isHeld in new[] { false, true })
        {
            if (isHeld) rig.Host.Press(MouseButton.Right);
            rig.Host.MoveMouse(new Vector2(500f, 0f));
            rig.Game.Run(1f);
            Assert.Equal(isHeld ? 40f : 0f, Scalar.DeltaAngle(heading, rig.Camera.Node.Forward.Yaw), 0.1f);
        }

        // Index 99 must still give a look rather than fail: the slider's 20 goes on top of −55,
        // making −35.
        rig.Capture.SetPhotoFilter(99);
        rig.Capture.Effects!.SetValue(EPhotoEffect.Saturation, 20f);
        Assert.Equal(-55f + 20f, new PostSettings().Evaluate().Saturation);

        // H hides the window, so the first Escape just brings it back and a second one is needed
        // to close photo mode.
        rig.Press(Key.H);
        rig.Press(Key.Escape);
        Assert.True(rig.Capture is { IsPhotoModeOpen: true, IsPhotoInterfaceHidden: false });
        rig.Press(Key.Escape);
        Assert.Equal((1f, saturation, true), (Clock.TimeScale, new PostSettings().Evaluate().Saturation, Cursor.IsLocked));
        Assert.True(Vector3.Distance(eye, rig.Camera.Node.Position) < 0.1f);
        Assert.Empty(rig.Host.Problems);
    }

    [Fact]
    public void A_gamepad_alone_flies_the_camera_and_works_the_window()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false, beforeStart: root => root.captureManager!.isPhotoModeAllowed = true);
        var pad = rig.Host.PlugGamepad();
        rig.Game.Run(0.5f);
        var (eye, heading) = (rig.Camera.Node.Position, rig.Camera.Node.Forward.Yaw);
        rig.Game.TapButtons(pad, GamepadButton.Select);
        rig.Game.Run(0.3f);
        var fov = rig.Capture.PhotoFov;

        (pad.RightStick, pad.LeftStick) = (Vector2.UnitX, Vector2.UnitY);
        pad.Press(GamepadButton.RightTrigger);
        rig.Game.Run(0.5f);
        // The sticks rest at 0.2 instead of zero, and that must not turn the view any further.
        // Half a second at full tilt gives 55 degrees, or 110 a second, and the long run lets any
        // remaining motion settle before the check.
        pad.RightStick = pad.LeftStick = new Vector2(0.2f, 0f);
        pad.Release(GamepadButton.RightTrigger);
        rig.Game.Run(1.5f);
        Assert.Equal(55f, Scalar.DeltaAngle(heading, rig.Camera.Node.Forward.Yaw), 0.1f);
        Assert.True(Vector3.FlatDistance(eye, rig.Camera.Node.Position) > 2f && rig.Camera.Node.Position.Y > eye.Y + 0.5f);

        rig.Game.TapButtons(pad, GamepadButton.DpadRight);
        Assert.Equal(fov + 1f, rig.Capture.PhotoFov, 0.5f);
        // The shoulder button goes back one tab, from the first round to the last, where the path
        // is kept; two presses of South there add two keyframes.
        rig.Game.TapButtons(pad, GamepadButton.LeftShoulder, GamepadButton.DpadDown, GamepadButton.South, GamepadButton.South);
        Assert.Equal(2, rig.Capture.PathKeyframeCount);
        Assert.DoesNotContain("<b></b>", rig.Panel<PhotoModePanel>().hintsLabel.Text);
        ScreenAudit.Check(rig.Host, rig.Panel<PhotoModePanel>().Node);

        // North hides the window. While it is hidden South adds no keyframe, which the count of 2
        // shows, and East brings the window back instead of closing photo mode. Once it shows,
        // South adds the third and East closes.
        rig.Game.TapButtons(pad, GamepadButton.North, GamepadButton.South, GamepadButton.East);
        Assert.True(rig.Capture is { IsPhotoModeOpen: true, IsPhotoInterfaceHidden: false, PathKeyframeCount: 2 });
        rig.Game.TapButtons(pad, GamepadButton.South, GamepadButton.East);
        Assert.True(rig.Capture is { IsPhotoModeOpen: false, PathKeyframeCount: 3 });
        Assert.Empty(rig.Host.Problems);
    }

    [Fact]
    public void Steam_input_turns_the_camera_at_a_rate_and_the_photo_goes_to_its_library()
    {
        var steam = new ScriptedSteam { Connected = { 1 } };
        using var rig = new CaptureRig(isDevelopmentBuild: false, draws: true, steam: steam);
        rig.Game.Run(0.5f);
        var heading = rig.Camera.Node.Forward.Yaw;
        rig.Capture.ForcePhotoMode();
        rig.Game.Run(0.3f);
        // This input is not marked mouse-like, so it is taken as a rate: half a second of full
        // tilt must turn the view by the same 55 degrees as a gamepad's stick.
        steam.Analogs[(1, "photo_look")] = new SteamAnalog(IsActive: true, Vector2.UnitX);
        rig.Game.Run(0.5f);
        steam.Analogs.Clear();
        rig.Game.Run(1f);
        Assert.Equal(55f, Scalar.DeltaAngle(heading, rig.Camera.Node.Forward.Yaw), 2f);

        steam.Held.Add((1, "photo_take"));
        rig.Game.Step(2);
        rig.WaitFor(() => !rig.Capture.IsTakingPhoto);
        Assert.Contains("screenshot 192x108", steam.Calls);
    }

    [Fact]
    public void Autofocus_finds_the_near_side_of_a_stalk()
    {
        using var rig = new CaptureRig();
        var manager = rig.Game.Context.BambooFieldManager!;
        var stalk = manager.Field!.Handles.MinBy(handle => manager.Field.GetStalk(handle).Position.XZ.Length());
        var foot = manager.Field.GetStalk(stalk).Position;
        var outward = foot.Flat.Normalized;
        // An empty layer mask leaves a physics ray nothing to hit, so the distance must come from
        // the field's own stalks.
        var focus = PhotoModeFocus.Create(new PhotoModeSettings { autofocusMask = LayerMask.None }, manager);
        // The ray starts 3 from the stalk's axis at a height of 1, so it meets the surface at 3
        // minus the radius. From a height of 30 the same ray must find nothing.
        Assert.True(focus.TryFind(new Ray(foot + Vector3.Up - outward * 3f, outward), out var distance));
        Assert.Equal(3f - manager.Field.GetRadius(stalk), distance, 0.01f);
        Assert.False(focus.TryFind(new Ray(foot + Vector3.Up * 30f - outward * 3f, outward), out _));
    }

    [Fact]
    public void The_arrows_skip_rows_that_are_off_and_every_page_reads_in_every_language()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false);
        rig.Capture.ForcePhotoMode();
        rig.Game.Run(0.3f);
        // After C has changed the tab, two steps down must reach Exposure, passing over rows that
        // are off, and Right adds one step of 0.1.
        foreach (var key in new[] { Key.C, Key.DownArrow, Key.DownArrow, Key.RightArrow }) rig.Press(key);
        Assert.Equal(0.1f, rig.Capture.Effects!.GetValue(EPhotoEffect.Exposure), 3);

        // One step at once, the next after 0.4 s, then one every five frames.
        rig.Hold(Key.RightArrow, 0.55f);
        // From 0.1 there are three steps: at once, at 0.4 s and, at sixty frames a second, at
        // about 0.48 s. The next would come at 0.57 s, after the key is up.
        Assert.Equal(0.4f, rig.Capture.Effects.GetValue(EPhotoEffect.Exposure), 3);

        foreach (var language in new[] { "en", "zh-Hans", "zh-Hant" })
        {
            rig.Game.ChangeSettings(settings => settings.General.LanguageCode = language);
            // As many presses as there are tabs go once round, so each page is audited in each
            // language.
            foreach (var _ in rig.Panel<PhotoModePanel>().tabs)
            {
                rig.Press(Key.Z);
                ScreenAudit.Check(rig.Host, rig.Panel<PhotoModePanel>().Node);
            }
        }

        Assert.Empty(rig.Host.Problems);
    }

    [Fact]
    public void Rows_and_buttons_that_could_not_act_are_switched_off()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false);
        rig.Capture.ForcePhotoMode();
        rig.Game.Run(0.3f);
        var panel = rig.Panel<PhotoModePanel>();
        // Stepping from Off goes to Manual, Auto and round to Off. The distance can be set by hand
        // in Manual alone, while the aperture counts in both focusing modes.
        foreach (var (focus, isDistanceUsable, isApertureUsable) in new[] { (EPhotoFocus.Manual, true, true), (EPhotoFocus.Auto, false, true), (EPhotoFocus.Off, false, false) })
        {
            panel.focusChoice!.Step(1);
            Assert.Equal(focus, rig.Capture.Effects!.Focus);
            Assert.Equal((isDistanceUsable, isApertureUsable), (panel.focusDistanceSlider!.Selectable.Interactable, panel.apertureSlider!.Selectable.Interactable));
        }

        // One tab before the first is the last, which holds the path.
        rig.Press(Key.Z);
        Assert.True(panel.tabs[^1].Page!.Node.IsActiveSelf);
        Assert.Equal((true, false, false), PathButtons());
        panel.addKeyframeButton!.Click();
        rig.Game.Step();
        panel.addKeyframeButton.Click();
        Assert.Equal((true, true, true), PathButtons());
        Assert.Equal("Keyframes: 2", panel.pathLabel!.Text);

        panel.playPathButton!.Click();
        // While the path plays its keyframes are locked, and the play button itself stays usable
        // because it now stops the path.
        Assert.Equal((false, false, false), PathButtons());
        Assert.Equal("STOP", panel.playPathButton.label.Text);
        panel.playPathButton.Click();
        Assert.Equal((true, true, true), PathButtons());

        (bool Add, bool Remove, bool Clear) PathButtons() =>
            (panel.addKeyframeButton!.IsInteractable, panel.removeKeyframeButton!.IsInteractable, panel.clearPathButton!.IsInteractable);
    }

    /// <summary>
    /// Scales below 0 and above 1 are held to that range. 0.4 is the tie: its reciprocal, 2.5, lies
    /// midway between 2 and 3, and it has to read as 1/2.
    /// </summary>
    [Theory]
    [InlineData(0f, "0×")]
    [InlineData(-1f, "0×")]
    [InlineData(0.1f, "1/10×")]
    [InlineData(0.25f, "1/4×")]
    [InlineData(0.4f, "1/2×")]
    [InlineData(1.5f, "1×")]
    public void A_time_scale_reads_as_the_nearest_fraction_of_one(float scale, string text) =>
        Assert.Equal(text, PhotoModePanel.FormatTimeScale(scale));

    [Fact]
    public void A_photo_has_its_letterbox_but_not_the_window_which_then_comes_back()
    {
        using var rig = new CaptureRig(isDevelopmentBuild: false, draws: true);
        rig.Capture.ForcePhotoMode();
        rig.Capture.SetPhotoLetterbox(3);
        rig.Game.Run(0.3f);
        rig.Press(Key.Space);
        rig.WaitFor(() => !rig.Capture.IsTakingPhoto);

        var file = Assert.Single(rig.Files("Screenshots"));
        // The picture is twice CaptureRig.Width across, so each chunk is one row and index Width
        // is its middle column. The first 40 pixels must be bar on every row, and the middle must
        // show some of the scene.
        var rows = TextureFiles.Decode("Photo", File.ReadAllBytes(file))!.Pixels.ToArray().Chunk(2 * CaptureRig.Width).ToList();
        Assert.All(rows.SelectMany(row => row[..40]), pixel => Assert.Equal(Color.Black, (Color)pixel));
        Assert.Contains(rows, row => row[CaptureRig.Width].G > 50);
        Assert.Contains(file, rig.Panel<PhotoModePanel>().noteLabel.Text);
        Assert.True(rig.Game.Context.UiManager!.canvas.Enabled);

        // With the window hidden, the flash alone says that a photo was taken.
        var panel = rig.Panel<PhotoModePanel>();
        rig.Press(Key.H);
        rig.Press(Key.Space);
        rig.WaitFor(() => !rig.Capture.IsTakingPhoto);
        Assert.Equal(2, rig.Files("Screenshots").Length);
        Assert.True(panel.flashGroup!.Alpha > 0.5f);
        Assert.EndsWith("Show interface", panel.noteLabel.Text);
    }
}
