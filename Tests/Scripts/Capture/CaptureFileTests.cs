/*
 * Works the capture tools by key in a small game and checks what they leave on disk: screenshots,
 * timelapse frames, the timelapse spot and shot setups. Press gives back the status line after the
 * tap, which is how most messages are read. Screenshots end on other threads, so those tests wait
 * for IsTakingPhoto to clear before they look at files. The rig plays seed 7, which is part of the
 * timelapse folder's name. One test evaluates a camera path without a game.
 */
using Lusoveld.Capture;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Tests.Capture;

public sealed class CaptureFileTests
{
    [Fact]
    public void Screenshots_and_timelapse_frames_land_as_opaque_pictures_with_their_names()
    {
        using var rig = new CaptureRig(draws: true, beforeStart: root =>
            (root.captureManager!.settings.timelapseWidth, root.captureManager.settings.timelapseHeight) = (64, 32));
        rig.Game.SetQuality(Quality.Low);
        // The rig skips drawing by default, but AssertPicture needs real pixels.
        rig.Host.SkipsDrawing = false;
        // The size starts at 2× and Shift+F12 at the end of each round moves it on, to 4× and then
        // 1×. Ctrl adds the UI to the shot and "_ui" to the name.
        foreach (var (factor, withUi) in new[] { (2, false), (4, true), (1, false) })
        {
            rig.Press(withUi ? [Key.LeftCtrl, Key.F12] : [Key.F12]);
            // Has to be read before the wait, while the shot is still under way: the canvas stays
            // on just for a shot with UI, and the status line is hidden in both cases.
            Assert.Equal((withUi, null), (rig.Game.Context.UiManager!.canvas.Enabled, rig.Readout));
            rig.WaitFor(() => !rig.Capture.IsTakingPhoto);

            var file = Assert.Single(rig.Files("Screenshots", $"*_{factor}x*"));
            Assert.Matches($@"Screenshots.\d{{4}}-\d\d-\d\d.Lusoveld_\d{{6}}_{factor}x{(withUi ? "_ui" : "")}\.png$", file);
            AssertPicture(file, factor * CaptureRig.Width, factor * CaptureRig.Height);
            Assert.StartsWith("Saved " + Path.GetFileName(file), rig.Readout);
            rig.Press(Key.LeftShift, Key.F12);
        }

        var (mist, shadows) = (Quality.MistDistance, Quality.DrawnShadowDistance);
        var whileFilming = (0f, 0f);
        // Keeps the distances seen by a camera that draws into a target, and ignores one that
        // draws to the screen.
        Camera.OnBeginDraw += camera => whileFilming = camera.Target is null ? whileFilming : (Quality.MistDistance, Quality.DrawnShadowDistance);
        rig.Press(Key.F4);
        Assert.StartsWith("Timelapse spot set here, frames from 1 go to", rig.Press(Key.Home));
        rig.Game.Step(3);
        // A frame is filmed with mist at 400 and shadows at 300 although the quality is Low, and
        // the player's own distances must be back afterwards.
        Assert.Equal(((400f, 300f), mist, shadows), (whileFilming, Quality.MistDistance, Quality.DrawnShadowDistance));
        rig.Capture.settings.isTimelapseJpg = true;
        rig.Press(Key.Home);
        rig.Game.Step(3);
        // The files are read right after quitting, so frames still being written must be finished
        // by then.
        rig.Host.Quit();
        AssertPicture(Assert.Single(rig.Files("Screenshots/Timelapse/BambooForest_7", "frame_00001.png")), 64, 32);
        var jpeg = Assert.Single(rig.Files("Screenshots/Timelapse", "frame_00002.jpg"));
        // FF D8 are the two bytes that open a JPEG file, so the format is checked and not just the
        // extension.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(jpeg)[..2]);
        AssertPicture(jpeg, 64, 32);
        Assert.Empty(rig.Host.Problems);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_not_called_saved()
    {
        // The folder can be made, so the failure comes from the write itself.
        using var rig = new CaptureRig(draws: true, beforeStart: root => root.captureManager!.settings.filePrefix = "missing/Lusoveld");
        rig.Press(Key.F12);
        rig.WaitFor(() => !rig.Capture.IsTakingPhoto);
        Assert.StartsWith("Could not write the screenshot, see the log", rig.Readout);
        Assert.Contains("DirectoryNotFound", Assert.Single(rig.Host.Problems));
        // The shot hid the canvas; a failed write must still bring it back.
        Assert.True(rig.Game.Context.UiManager!.canvas.Enabled);
    }

    [Fact]
    public void A_timelapse_goes_on_from_its_spot_and_last_frame_unless_the_spot_is_damaged()
    {
        using var rig = new CaptureRig();
        var folder = Directory.CreateDirectory(Path.Combine(rig.Host.DataFolder, "Screenshots/Timelapse/BambooForest_7")).FullName;
        var spot = Path.Combine(folder, "Spot.json");
        // Frames 7 and 12 count whatever their format. The names with -99 and 50_2 are not frame
        // numbers, so the next frame is 13, not 51.
        foreach (var name in new[] { "frame_00007.png", "frame_00012.jpg", "frame_-99.png", "frame_50_2.png" })
            File.WriteAllText(Path.Combine(folder, name), "");
        rig.Press(Key.F4);
        rig.Press(Key.Home);
        rig.Press(Key.F4);
        Assert.StartsWith("Timelapse paused", rig.Press(Key.Home));

        // The same seed leads to the same folder, where the spot is found again; the timelapse
        // comes back paused.
        rig.Game.NewRun(seed: 7);
        Assert.Contains("timelapse paused, next frame 13", rig.Press(Key.F2));
        var saved = File.ReadAllText(spot);
        rig.Press(Key.LeftShift, Key.Home);
        // The four planted frames remain, so Shift+Home has removed the spot's file and nothing
        // else.
        Assert.Equal(4, Directory.GetFiles(folder).Length);

        // The first 40 characters break off inside the JSON. The spot is then reported in the log
        // and treated as if there were none.
        File.WriteAllText(spot, saved[..40]);
        rig.Game.NewRun(seed: 7);
        Assert.StartsWith($"[CaptureTimelapse] '{spot}' can't be read as a timelapse spot: ", rig.Host.Problems[^1]);
        Assert.StartsWith("No timelapse spot yet", rig.Press(Key.Home));
    }

    [Fact]
    public void A_shot_setup_brings_back_camera_time_look_guide_and_a_path_that_plays()
    {
        using var rig = new CaptureRig();
        rig.Press(Key.F4);
        Assert.StartsWith("A camera path needs at least 2 keyframes", rig.Press(Key.Enter));
        var start = rig.Camera.Node.Position;
        rig.Press(Key.K);
        rig.Hold(Key.E, 1f);
        // Three keyframes less the one that Backspace removes leave 2. The path lasts 8 s at
        // first, and two minuses and one equals make it 7 s.
        foreach (var key in new[] { Key.K, Key.K, Key.Backspace, Key.Minus, Key.Minus, Key.Equals, Key.L, Key.O, Key.F5 }) rig.Press(key);
        Assert.Contains("Shot_3.json", rig.Press(Key.LeftShift, Key.Digit3));

        // A different seed shows that the shot still loads, with a note naming both seeds.
        rig.Game.NewRun(seed: 8);
        rig.Press(Key.F4);
        Assert.Matches(
            @"^Shot 3 loaded\nIt was set up in seed 7, this run is seed 8\n.*path 2 keys, 7 s.*look Golden Hour.*time 0.25×", rig.Press(Key.Digit3));
        Assert.True(rig.Canvas("CaptureOverlay")!.Enabled);
        Assert.Equal(start.Y + 6f, rig.Camera.Node.Position.Y, 0.01f);

        rig.Press(Key.Enter);
        // Half of the 7 s path, less a little for the frame of the key press. The camera rose 6 m
        // between the keyframes, so it must now be 3 m up; the next 3.6 s carry it past the end.
        rig.Game.Run(3.47f);
        Assert.Equal(start.Y + 3f, rig.Camera.Node.Position.Y, 0.05f);
        rig.Game.Run(3.6f);
        Assert.StartsWith("Camera path finished", rig.Readout);
        Assert.Contains("path 0 keys", rig.Press(Key.LeftShift, Key.Backspace));
    }

    [Fact]
    public void Damaged_shot_files_give_their_messages()
    {
        using var rig = new CaptureRig();
        var path = CaptureShotStore.GetPath(rig.Capture.settings, 1);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        rig.Press(Key.F4);
        (string Json, string Message)[] cases =
        [
            ("null", "Shot 1 is empty"),
            ("""{"Seed": """, "Shot 1 is empty"),
            ("""{"Camera": {"PositionX": 1e99}}""", "Shot 1 is empty"),
            ("""{"Path": [{"RotationX": 1e30, "RotationY": 1e30}]}""", "Shot 1 is empty"),
            ("""{"Camera": null}""", "Shot 1 has no camera in its file"),
            ("""{"Path": null, "Guide": "A", "LookPreset": "B"}""", "Shot 1 loaded; there is no look preset 'B' any more; there is no overlay 'A'"),
            ("""{"Path": [{"RotationW": 0}, null, {"Fov": 900}], "Guide": null}""", "FOV 10   |   path 2 keys, 8 s"),
        ];
        // A cut-off file, and numbers too large for a float or for a rotation's length, make the
        // shot count as empty. A camera left out is accepted, while one written as null is not. In
        // the last case the null keyframe is dropped and the other two stay.
        foreach (var (json, message) in cases)
        {
            File.WriteAllText(path, json);
            Assert.Contains(message, rig.Press(Key.Digit1));
        }

        Assert.StartsWith("Camera path playing", rig.Press(Key.Enter));
        // Four cases give the message that the shot is empty, but three are logged: a file holding
        // just null is valid JSON.
        Assert.Equal(3, rig.Host.Problems.Count);
        Assert.All(rig.Host.Problems, problem => Assert.StartsWith($"[CaptureShotStore] '{path}' can't be read as a shot setup: ", problem));
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so halfway between them the heading
    /// must not have moved. The field of view is then midway too: (40 + 60) / 2 = 50.
    /// </summary>
    [Fact]
    public void A_path_between_opposite_quaternions_of_one_heading_does_not_spin()
    {
        var (path, heading) = (new CapturePath(), Quaternion.Euler(10f, 70f, 0f));
        path.Add(new CaptureKeyframe(Vector3.Zero, heading, 40f));
        path.Add(new CaptureKeyframe(Vector3.One, -heading, 60f));
        path.Evaluate(0.5f, out var rotation, out var fov);
        Assert.True(Quaternion.Angle(heading, rotation) < 0.1f);
        Assert.Equal(50f, fov, 3);
    }

    private static void AssertPicture(string file, int width, int height)
    {
        var picture = TextureFiles.Decode("Picture", File.ReadAllBytes(file))!;
        var pixels = picture.Pixels.ToArray();
        Assert.Equal((width, height), (picture.Width, picture.Height));
        // More than 200 different colours rule out a blank or single-coloured picture.
        Assert.True(pixels.All(pixel => pixel.A == 255) && pixels.Distinct().Count() > 200);
    }
}
