/*
 * Reads drawn pixels back to check how images and text come out, and checks that warm interface
 * frames allocate no managed memory. Each test starts its own drawing host, builds a canvas or
 * sample screen and steps it. The two allocation tests run their elements until warm, then compare
 * the thread's byte counter before and after a loop, with pictures taken outside that stretch.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.UI;
using Lusoveld.Tests.Screens;

namespace Lusoveld.Tests.UI;

public sealed class UiDrawingTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Black = new(0, 0, 0);

    [Fact]
    public void Images_come_out_upright_tinted_filled_and_clipped()
    {
        using var host = new TestHost { Draws = true, Resolution = (400, 100) }.Start();
        var canvas = UiRect.Create("Canvas", null).Node.Add(new UiCanvas()).Node;
        canvas.Add(new Image { Color = Color.Black });
        var white = new Sprite(1, 1, [Color.White]);
        // Cells are 100 wide and as tall as the picture, so cell 2 covers X from 200 to 300.
        Image Cell(int index, Image image) =>
            UiRect.Create("Cell", canvas).Pin(Anchor.BottomLeft, new(index * 100f, 0f), new(100f)).Node.Add(image);
        Cell(0, new Image { Sprite = new Sprite(1, 2, [Red, Green]) });
        // The red of 1.25 has to be capped at 255 to match Red.
        Cell(1, new Image { Sprite = white, Color = new Color(1.25f, 0f, 0f), Fill = ImageFill.Clockwise, FillAmount = 0.25f });
        Cell(2, new Image { Sprite = white, Color = Green, Fill = ImageFill.FromRight, FillAmount = 0.3f });
        var clip = Cell(3, new Image { Enabled = false }).Node.Add(new UiClip());
        // It reaches from X 200 to 500, so without the clip it would paint over cell 2, where
        // (260, 50) must stay black.
        UiRect.Create("Too wide", clip.Node).Stretch(new Edges(-100f, 0f)).Node.Add(new Image { Color = Red });

        var picture = host.TakePicture();
        (int X, int Y)[] points = [(50, 5), (50, 95), (190, 90), (190, 10), (110, 90), (260, 50), (280, 50), (310, 50)];
        // Pixels lie row by row, 400 to a row, in the sprite's own row order: its first pixel,
        // Red, shows at row 5 and its second at row 95.
        Assert.Equal([Red, Green, Red, Black, Black, Black, Green, Red], points.Select(at => picture.Pixels[at.Y * 400 + at.X]));
    }

    [Fact]
    public void Frames_in_which_only_colours_and_fills_change_allocate_nothing()
    {
        using var host = new TestHost { Draws = true, Resolution = (320, 180) }.Start();
        var screen = new SampleScreen("zh-Hans");
        var ring = screen.Canvas.Icon(Paper.Glow, 100f);
        ring.Fill = ImageFill.Clockwise;
        screen.Seed.BeginEditing();
        host.PointAt(screen.Apply.Selectable.Rect.ScreenBounds.Center);
        ring.FillAmount = screen.Canvas.Group.Alpha = 0.05f;
        host.Run(0.3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Nine frames, with shares from 0.1 to about 0.9.
        for (var share = 0.1f; share < 1f; share += 0.1f)
        {
            ring.Color = screen.Resume.label.Color = new Color(share, 0.5f, 1f - share);
            ring.FillAmount = screen.Canvas.Group.Alpha = share;
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_counter_that_changes_every_frame_is_drawn_anew_without_allocating()
    {
        using var host = new TestHost { Draws = true, Resolution = (320, 180) }.Start();
        var canvas = UiRect.Create("Canvas", null).Node.Add(new UiCanvas()).Node;
        canvas.Add(new Image { Color = Color.Black });
        var counter = UiRect.Create("Counter", canvas).Stretch(default).Node.Add(new Label { Font = Theme.Font, Color = Color.White, FontSize = 40f });
        counter.SetText("{0} left", 16500);
        host.Run(0.3f);
        var first = host.TakePicture().Pixels.ToArray();
        // The first change of text comes before the count, so whatever it sets up is not measured.
        counter.SetText("{0} left", 16499);
        host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var left = 16498; left > 16488; left--)
        {
            counter.SetText("{0} left", left);
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Contains(new Color32(255, 255, 255), first);
        // Without this, a counter that was never redrawn would pass for one that allocates
        // nothing.
        Assert.NotEqual(first, host.TakePicture().Pixels.ToArray());
    }
}
