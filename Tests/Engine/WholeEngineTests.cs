/*
 * Runs physics, sound, drawing and interface together in one Fairground scene, which is built anew
 * for each test and disposed after it. The tests drive its host by frames or by input, then judge
 * the state of the nodes, the recorded samples, the picture or the bytes allocated.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Lusoveld.Tests.Screens;

namespace Lusoveld.Tests;

public sealed class WholeEngineTests : IDisposable
{
    private readonly Fairground fair = new();

    public void Dispose() => fair.Dispose();

    [Fact]
    public void The_walker_walks_the_bodies_land_and_the_hum_is_heard_all_in_one_picture()
    {
        var start = fair.Walker.Node.Position;
        fair.Host.Run(2f);
        Assert.True(fair.Walker.IsGrounded);
        Assert.Equal(2f * Fairground.WalkingSpeed, Vector3.Distance(start, fair.Walker.Node.Position), 0.2f);
        Assert.All(fair.Bodies, body => Assert.InRange(body.Node.Position.Y, -0.1f, 1f));
        Assert.Contains(fair.Recorder.Samples.ToArray(), sample => sample > 0.05f);

        fair.DropBodies();
        fair.Host.Run(0.55f);
        var picture = fair.Host.TakePicture();
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "whole-engine.png"), picture.EncodePng());

        // The pattern "is var" matches any value and serves just to name the colour for the
        // comparison.
        Assert.True(fair.Grove.ColorAt(picture, fair.Walker.Node.Position + Vector3.Up) is var walker && walker.R > walker.G + 0.1f);
        Assert.True((Color)picture.Pixels[^1] is var sky && sky.B > sky.R + 0.1f);
        // Read before the next picture, which is drawn without grass. That one must still have
        // 50,000 triangles, and at least 1000 fewer than this.
        var withGrass = Graphics.Counters.Triangles;
        fair.Grove.Ground.GrassDistance = 0f;
        fair.Host.TakePicture();
        Assert.InRange(Graphics.Counters.Triangles, 50_000, withGrass - 1000);
    }

    [Fact]
    public void The_panel_changes_language_by_mouse_keyboard_and_gamepad()
    {
        var (host, pad) = (fair.Host, fair.Host.PlugGamepad());
        host.Step(2);

        host.Click(UiRect.Of(fair.Chinese.Node).ScreenBounds.Center);
        Assert.Equal("游乐场", fair.Title.Text);
        ScreenAudit.Check(host, fair.Panel);

        // Each device starts from the selection the last one left: the click leaves it on Chinese,
        // so up reaches English and down goes back.
        host.Tap(Key.UpArrow);
        host.Tap(Key.Enter);
        Assert.Equal("Fairground", fair.Title.Text);

        host.Tap(pad, GamepadButton.DpadDown);
        host.Tap(pad, GamepadButton.South);
        Assert.Equal("游乐场", fair.Title.Text);
    }

    [Fact]
    public void A_warm_frame_allocates_nothing_while_the_bodies_fall_and_land()
    {
        fair.Host.Resolution = (160, 90);
        fair.Host.FrameTime = 0.1f;
        long BytesOfOneDrop()
        {
            fair.DropBodies();
            fair.Recorder.Clear();
            // Read after the drop and the clearing, so that just the 15 frames, 1.5 seconds, are
            // counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            fair.Host.Step(15);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A body's lists grow when it first meets another, which for some takes a few drops.
        for (var drop = 0; drop < 10; drop++) BytesOfOneDrop();
        // One uncounted drop with drawing on warms the drawing too before the measured one.
        fair.Host.SkipsDrawing = false;
        BytesOfOneDrop();

        Assert.Equal(0, BytesOfOneDrop());
    }
}
