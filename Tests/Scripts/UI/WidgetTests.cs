/*
 * Tests single interface parts on a bare canvas, without starting a game: panel fading, a
 * segmented bar, a menu button skin and a key binding row. Every test gets a fresh host with the
 * theme installed, builds its widget on the canvas and checks the resulting state. Only the fading
 * test runs time; the others call the widget and read it at once.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Controls;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Field initializers run in order, so the host is started and themed before the canvas is
    /// created.
    /// </summary>
    private readonly TestHost host = new TestHost().Start(Theme.Install);
    private readonly Pane canvas = Pane.Canvas("Canvas");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_panel_reopened_in_mid_fade_stays_usable_even_while_paused()
    {
        // Time is stopped for the whole test, so the fades can finish only if they ignore the time
        // scale.
        Clock.TimeScale = 0f;
        var screen = canvas.Screen("Panel");
        var panel = screen.Host(new PlainPanel());
        var openWhenClosed = new List<bool>();
        panel.OnPanelClosed += closed => openWhenClosed.Add(closed.IsOpen);
        panel.Open();
        panel.Close();
        host.Run(0.1f);
        // The closed event comes once, while the fade is still running, and the panel already
        // reports itself as not open.
        Assert.Equal([false], openWhenClosed);
        Assert.True(screen.Group is { Alpha: > 0f, Interactable: false, BlocksPointer: false });

        // Reopening starts the fade again from 0 instead of going on from the current alpha.
        panel.Open();
        Assert.Equal(0f, screen.Group.Alpha);
        host.Run(0.5f);
        Assert.True(screen.Group is { Alpha: 1f, Interactable: true, BlocksPointer: true });

        panel.Close();
        host.Run(0.35f);
        Assert.True(screen.Group is { Alpha: 0f, Interactable: false, BlocksPointer: false });
    }

    /// <summary>
    /// Six segments on a width of 120 start every 20 units, and each but the last ends 6 short:
    /// 0-14, 20-34, up to 100-120. A fill of 0.4 cuts the third at 48 without moving any gap. At a
    /// width of 10 the first of two keeps 1 unit, and zero segments leave the fill whole.
    /// </summary>
    [Theory]
    [InlineData(120f, 1f, 6, "0-14 20-34 40-54 60-74 80-94 100-120")]
    [InlineData(120f, 0.4f, 6, "0-14 20-34 40-48")]
    [InlineData(10f, 1f, 2, "0-1 5-10")]
    [InlineData(120f, 0.5f, 0, "0-60")]
    [InlineData(120f, 0f, 6, "")]
    public void A_segmented_bar_keeps_its_gaps_in_place_as_it_fills(float width, float share, int segments, string expected)
    {
        var bar = canvas.Bar(out var fill).At(Anchor.Center).Width(width);
        fill.Rect.AnchorMax = new Vector2(share, 1f);
        // The area is read after the anchor is set, so the quad covers the filled part alone,
        // while fullBar still gives the full width.
        var area = fill.Rect.Area;
        List<UiQuad> mesh = [new(area, UiQuad.WholeSprite, Color.White)];
        fill.Node.Add(new HudSegmentedBar { fullBar = bar.Rect, segments = segments }).ModifyMesh(mesh);
        // Abs keeps a left edge of negative zero from being printed as "-0".
        Assert.Equal(expected, string.Join(' ', mesh.Select(quad => $"{MathF.Abs(quad.Area.X - area.X):0}-{quad.Area.XMax - area.X:0}")));
    }

    [Fact]
    public void Artwork_stands_in_only_for_the_English_caption_it_depicts()
    {
        var (button, artwork, cut) = (canvas.MenuEntry(EMenuAction.Play), canvas.Icon(null, 10f), canvas.Icon(null, 10f));
        var skin = button.Node.Add(new MainMenuButtonSkin
        {
            selectable = button.Selectable,
            localizedLabel = button.label,
            englishLabel = artwork,
            focusCut = cut,
            artworkText = "PLAY",
        });
        // " Play " must match "PLAY", so the comparison ignores case and surrounding spaces.
        button.SetLabel(" Play ");
        skin.RefreshForPreview(isEnglish: true, isFocused: true);
        Assert.Equal((true, false, true), (artwork.Enabled, button.label.Enabled, cut.Enabled));

        // With the group not interactable, the focus cut stays hidden despite isFocused, and the
        // label is dimmed.
        canvas.Group.Interactable = false;
        skin.RefreshForPreview(isEnglish: false, isFocused: true);
        Assert.Equal((false, true, false, 0.36f), (artwork.Enabled, button.label.Enabled, cut.Enabled, button.label.Alpha));
    }

    [Fact]
    public void A_binding_row_disables_the_device_that_has_no_binding()
    {
        var (keys, pad) = (canvas.Button(EMenuAction.Yes), canvas.Button(EMenuAction.No));
        var row = canvas.Node.Add(new RebindRowElement
        {
            nameLabel = canvas.Text(),
            keyboardButton = keys.button,
            keyboardLabel = keys.label,
            gamepadButton = pad.button,
            gamepadLabel = pad.label,
        });
        var requests = new List<EInputDevice>();
        row.OnRebindRequested += (_, device) => requests.Add(device);
        // The "up" part of Move has a key but no gamepad binding, so the pad's label becomes "-"
        // and its click raises no request.
        row.Initialize(GameInput.Move, "up", "Forward", null);
        keys.Click();
        pad.Click();
        Assert.Equal(("W", "-"), (keys.label.Text, pad.label.Text));
        Assert.Equal([EInputDevice.KeyboardMouse], requests);
    }

    /// <summary>
    /// The smallest concrete panel: it overrides just these two members and leaves all else to the
    /// base class.
    /// </summary>
    private sealed class PlainPanel : FullscreenPanelBase
    {
        public override bool CanBeManuallyClosed => true;

        public override EUiPanel Panel => default;
    }
}
