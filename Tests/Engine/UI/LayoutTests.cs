/*
 * Checks the sizes and places that rows, columns and grids give their children, and the exclusive
 * choice within a toggle group.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.UI;

namespace Lusoveld.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly TestHost host = new TestHost { Resolution = (1920, 1080) }.Start(Theme.Install);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_row_skips_inactive_children_and_shares_what_is_left()
    {
        host.Step();
        var row = Pane.Canvas("Canvas").Row(10f, new Edges(20f)).At(Anchor.BottomLeft, 100f, 100f).Size(500f, 100f);
        var icon = row.Icon(null, 40f);
        row.Icon(null, 40f).Inactive();
        var (third, rest) = (row.Spacer(), row.Spacer().Grow(3f));
        // Padding leaves 460 × 60 from (120, 120). The icon and two gaps take 40 + 20, so 400 is
        // shared 1 to 3 as 100 and 300; the inactive icon gets neither width nor a gap.
        UiLayout.Rebuild(row.Rect);
        Assert.Equal(new Rect(120f, 130f, 40f, 40f), icon.Rect.ScreenBounds);
        Assert.Equal(new Rect(170f, 120f, 100f, 60f), third.Rect.ScreenBounds);
        Assert.Equal(new Rect(280f, 120f, 300f, 60f), rest.Rect.ScreenBounds);
    }

    [Fact]
    public void A_column_grows_in_one_pass_as_its_text_wraps()
    {
        var column = Pane.Canvas("Canvas").Column(10f).At(Anchor.Center).Width(100f).FitHeight();
        column.Grid(2, 0f).Text(size: 24f).Text = "一二三四五";
        column.Icon(null, 40f);
        UiLayout.Rebuild(column.Rect);
        // Each grid column is 50 wide and holds two characters of 24 a line, so five make three
        // lines of 30; with the gap and the icon that is 140.
        Assert.Equal(3 * 30f + 10f + 40f, column.Rect.Size.Y);
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on()
    {
        var canvas = Pane.Canvas("Canvas");
        var group = canvas.Node.Add(new ToggleGroup());
        var toggles = new[] { canvas.Checkbox(), canvas.Checkbox() };
        var heard = new List<bool>();
        foreach (var toggle in toggles)
        {
            toggle.Group = group;
            toggle.OnChanged += heard.Add;
        }

        toggles[0].SetSilently(true);
        toggles[1].SetSilently(true);
        // Submitting the toggle that is already on must leave it on and raise no change.
        toggles[1].OnSubmit();
        Assert.Equal((false, true, 0), (toggles[0].IsOn, toggles[1].IsOn, heard.Count));

        toggles[0].OnSubmit();
        // Both toggles write to one list, so its order shows that the one going off is heard
        // before the one going on.
        Assert.Equal([false, true], heard);
    }
}
