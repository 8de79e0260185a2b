/*
 * Renders the touch overlay from hand-made frames and reads back the images it keeps under the
 * parent node. Render builds a frame that can flag one chosen control, and Control and Icon find a
 * control's plate and glyph by node name. Atlas gives each icon cell a colour worked out from its
 * number, so a pixel tells which cell it was cut from. One test measures that repeated drawing
 * allocates no memory.
 */
using Lusoveld.Android;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.UI;
using View = Lusoveld.Android.TouchController.View;

namespace Lusoveld.Tests.Android;

public sealed class TouchOverlayTests : IDisposable
{
    private const int Cell = 25;

    private static readonly Color32 Idle = new(206, 213, 189, 216);
    private static readonly Color32 Pressed = new(246, 217, 134);
    private static readonly Color32 Disabled = new(166, 171, 160, 112);
    private static readonly Color32 Conflict = new(247, 126, 95, 252);

    private readonly TestHost host = new TestHost().Start();
    private readonly Node parent = new("Touch");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Selection and overlap count in the editor alone, so the fourth case stays idle in gameplay.
    /// A press beats cooldown, and in the editor an overlap beats both press and selection.
    /// </summary>
    [Theory]
    [InlineData(View.Gameplay, false, false, false, false, "Idle")]
    [InlineData(View.Gameplay, true, false, false, false, "Disabled")]
    [InlineData(View.Gameplay, true, true, false, false, "Pressed")]
    [InlineData(View.Gameplay, false, false, true, true, "Idle")]
    [InlineData(View.Editor, false, false, true, false, "Pressed")]
    [InlineData(View.Editor, false, true, false, true, "Conflict")]
    [InlineData(View.Editor, false, false, true, true, "Conflict")]
    public void A_plate_shows_the_strongest_of_overlap_press_selection_and_cooldown(
        View view, bool isDimmed, bool isPressed, bool isSelected, bool isOverlapping, string plate)
    {
        var overlay = new TouchOverlay(parent, Atlas());
        // When Dash isn't to be the selected control, Cut takes its place, so the selection can't
        // colour the plate under test.
        Render(overlay, view, TouchAction.Dash, isDimmed, isPressed, isSelected ? TouchAction.Dash : TouchAction.Cut, isOverlapping);

        var expected = plate switch { "Idle" => Idle, "Disabled" => Disabled, "Pressed" => Pressed, _ => Conflict };
        Assert.Equal(expected, (Color32)Control(TouchAction.Dash).Color);
        // The glyph fades by cooldown alone: in the third case it stays at 0.52 though the plate
        // looks pressed.
        Assert.Equal(isDimmed ? 0.52f : 1f, Icon(TouchAction.Dash).Alpha);
    }

    [Fact]
    public void Icons_are_cut_row_by_row_from_the_top_left_and_the_pause_control_changes_its_own()
    {
        var overlay = new TouchOverlay(parent, Atlas());
        // The ten controls take cells 0 to 9, with Pause last; cells 10 and 11 are the other two
        // faces of Pause.
        foreach (var (view, pauseIcon) in new[] { (View.Gameplay, 9), (View.Intro, 10), (View.Menu, 11) })
        {
            Render(overlay, view, TouchAction.Cut);
            Assert.Equal(CellColor(pauseIcon), Icon(TouchAction.Pause).Sprite!.Pixels[0]);
        }

        Render(overlay, View.Editor, TouchAction.Cut);
        for (var control = TouchAction.Move; control < TouchAction.Count; control++)
        {
            var icon = Icon(control).Sprite!;
            // An icon takes 23 of its cell's 25 pixels each way, and a pixel of another colour
            // would show that the cut reached into a neighbour.
            Assert.Equal((23, 23), (icon.Width, icon.Height));
            Assert.All(icon.Pixels.ToArray(), pixel => Assert.Equal(CellColor((int)control), pixel));
        }
    }

    [Fact]
    public void Without_the_atlas_the_controls_are_drawn_bare_after_one_error()
    {
        var overlay = new TouchOverlay(parent, hudIcons: null);
        Render(overlay, View.Intro, TouchAction.Cut);
        // The second render must not report the missing atlas again.
        Render(overlay, View.Gameplay, TouchAction.Cut);

        Assert.Equal(["[Lusoveld Touch] HUD icon atlas is missing."], host.Problems);
        Assert.True(Control(TouchAction.Pause).Node.IsActiveSelf);
        Assert.False(Icon(TouchAction.Pause).Enabled);
    }

    [Fact]
    public void The_plate_is_a_dark_disc_with_a_bright_rim_that_fades_out_at_its_edge()
    {
        Render(new TouchOverlay(parent, Atlas()), View.Gameplay, TouchAction.Cut);
        var plate = Control(TouchAction.Move).Sprite!.Pixels.ToArray();
        Color32 At(int column, int row) => plate[row * 128 + column];

        // The plate is 128 pixels wide with its centre between 63 and 64: row 5 is still dark,
        // column 125 lies on the rim, and column 127 is nearly faded.
        Assert.Equal(new Color32(26, 26, 26, 182), At(64, 64));
        Assert.Equal(new Color32(26, 26, 26, 182), At(64, 5));
        Assert.Equal(new Color32(255, 255, 255, 251), At(125, 64));
        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(50, At(127, 64).A);
        // Rows 2 and 125 add up to 127, so they mirror each other and must match.
        Assert.Equal(At(64, 2), At(64, 125));
    }

    [Fact]
    public void Drawing_an_unchanged_screen_again_allocates_nothing()
    {
        var overlay = new TouchOverlay(parent, Atlas());
        // These arrays and the delegate are made before the measurement; inside the loop they
        // would count as allocations.
        var (shown, unflagged) = (Enumerable.Repeat(true, (int)TouchAction.Count).ToArray(), new bool[(int)TouchAction.Count]);
        var (bounds, toolbar) = (new Rect[(int)TouchAction.Count], new Rect[(int)TouchToolbarItem.Count]);
        Func<TouchAction, bool> isPressed = action => action == TouchAction.Move;
        for (var i = 0; i < bounds.Length; i++) bounds[i] = new Rect(100f * i, 0f, 90f, 90f);
        for (var i = 0; i < toolbar.Length; i++) toolbar[i] = new Rect(100f * i, 600f, 90f, 40f);

        var before = 0L;
        for (var frame = 0; frame < 10; frame++)
        {
            // The first two frames may set up what later ones reuse, so counting begins with the
            // third.
            if (frame == 2) before = GC.GetAllocatedBytesForCurrentThread();
            overlay.Render(new TouchOverlayFrame
            {
                View = View.Editor,
                Visible = shown,
                Dimmed = unflagged,
                Overlapping = unflagged,
                Bounds = bounds,
                Stick = Vector2.Zero,
                SafeArea = new Rect(0f, 0f, 1280f, 720f),
                Density = 2f,
                Selected = TouchAction.Jump,
                IsPressed = isPressed,
                HasEditEntry = false,
                ToolbarBounds = toolbar,
                HasOverlapWarning = false,
            });
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Icon 9, for example, is (180, 100, 70). The blue part stays above zero up to icon 12, which
    /// covers the atlas's twelve cells, numbered from 0.
    /// </summary>
    private static Color32 CellColor(int icon) => new((byte)(20 * icon), 100, (byte)(250 - 20 * icon));

    /// <summary>Four cells across and three down, each of one colour; the picture's rows count from the bottom.</summary>
    private static Sprite Atlas()
    {
        var pixels = new Color32[4 * Cell * 3 * Cell];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Pixel 0 is at the bottom left, in column 0 and row 2 from the top, so it gets the
            // colour of cell 8; pixel 7499, the last, gets that of cell 3.
            var (column, rowFromTop) = (i % (4 * Cell) / Cell, 2 - i / (4 * Cell) / Cell);
            pixels[i] = CellColor(rowFromTop * 4 + column);
        }

        return new Sprite(4 * Cell, 3 * Cell, pixels);
    }

    private Image Control(TouchAction control) => parent.GetAllInChildren<Image>().Single(image => image.Name == $"{control}");

    /// <summary>
    /// The glyphs share one name, so the parent's name tells them apart; Single fails if the glyph
    /// is missing or doubled.
    /// </summary>
    private Image Icon(TouchAction control) =>
        parent.GetAllInChildren<Image>().Single(image => image.Name == "Glyph" && image.Node.Parent!.Name == $"{control}");

    private static void Render(
        TouchOverlay overlay, View view, TouchAction control, bool isDimmed = false, bool isPressed = false,
        TouchAction selected = TouchAction.Cut, bool isOverlapping = false)
    {
        var bounds = new Rect[(int)TouchAction.Count];
        for (var i = 0; i < bounds.Length; i++) bounds[i] = new Rect(100f * i, 0f, 90f, 90f);
        var flagged = new bool[(int)TouchAction.Count];
        // The one array serves for both cooldown and overlap; a flag that is off gets an empty
        // array of the same length instead.
        flagged[(int)control] = true;
        overlay.Render(new TouchOverlayFrame
        {
            View = view,
            Visible = Enumerable.Repeat(true, (int)TouchAction.Count).ToArray(),
            Dimmed = isDimmed ? flagged : new bool[flagged.Length],
            Overlapping = isOverlapping ? flagged : new bool[flagged.Length],
            Bounds = bounds,
            Stick = Vector2.Zero,
            SafeArea = new Rect(0f, 0f, 1280f, 720f),
            Density = 2f,
            Selected = selected,
            IsPressed = action => isPressed && action == control,
            HasEditEntry = false,
            ToolbarBounds = new Rect[(int)TouchToolbarItem.Count],
            HasOverlapWarning = isOverlapping,
        });
    }
}
