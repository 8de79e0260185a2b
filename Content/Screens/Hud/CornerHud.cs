/*
 * Builds the currency and carry figures as two lines of one corner, and the save mark in the
 * corner below. Both figures go through Figure, which takes their side, height and direction from
 * the HudLayout, so one layout value mirrors the whole block. The save mark ignores the layout.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.Hud;

/// <summary>The figures in a top corner, and the save mark at the bottom right.</summary>
internal static class CornerHud
{
    /// <summary>
    /// Also the margin of other HUD parts, and of the side stroke, which reaches 30 further to run
    /// past the screen's edge.
    /// </summary>
    public const float Margin = 48f;

    private const float RowHeight = 50f;
    /// <summary>
    /// From the top of one line to the top of the next: a row of 50 and a gap of 18.
    /// </summary>
    private const float RowPitch = 68f;
    private const float IconSize = 44f;

    public static CurrencyHudPanel Currency(Pane hud, HudLayout layout, Sprite icon)
    {
        var row = Figure(hud, layout, "Currency", line: 0, icon, Palette.Gold, out var amount);
        return row.Node.Add(new CurrencyHudPanel { canvasGroup = row.Group, amountLabel = amount });
    }

    public static CarryHudPanel Carry(Pane hud, HudLayout layout)
    {
        var row = Figure(hud, layout, "Carry", line: 1, HudIcons.Basket, Palette.Cream, out var count);
        // The label for a full basket hangs under the row's outer corner, outside the layout, so
        // its 420 do not push the count away from the icon.
        return row.Node.Add(new CarryHudPanel
        {
            canvasGroup = row.Group,
            countLabel = count,
            fullLabel = row.TextOnInk(TypeScale.Small).OneLine().Aligned(layout.FigureCorner with { Y = 0.5f })
                .OutsideLayout().At(layout.FigureCorner with { Y = 0f }, 16f * layout.Inward, -66f).Size(420f, 36f),
            fullText = new("hud.carry.full"),
            normalColor = Palette.Cream,
        });
    }

    public static SaveIndicatorHudPanel SaveIndicator(Pane hud)
    {
        var corner = hud.Area("Save").At(Anchor.BottomRight, -Margin, Margin).Size(52f, 52f);
        corner.Backdrop(Paper.Glow, Palette.Ink.WithAlpha(0.5f), new Edges(30f));
        corner.Icon(CommonIcons.Bamboo, 24f).At(Anchor.Center);
        // The panel gets only the ring's rect, so moving or turning it leaves the bamboo still.
        var ring = corner.Backdrop(CommonIcons.Ring, Palette.Cream);
        return corner.Node.Add(new SaveIndicatorHudPanel { canvasGroup = corner.Group, icon = ring.Rect });
    }

    private static Pane Figure(Pane hud, HudLayout layout, string name, int line, Sprite icon, Color color, out Label figure)
    {
        var row = hud.Area(name).At(layout.FigureCorner, Margin * layout.Inward, -layout.FigureTop - line * RowPitch);
        row.Height(RowHeight).AsRow(14f).FitWidth().WithSideStroke(layout.HasFiguresOnRight);
        figure = row.HudText(TypeScale.Heading, color).OneLine().Centered();

        // The icon stays at the screen's edge, and the figure grows inwards from it.
        var picture = row.Icon(icon, IconSize, color);
        // Creation order already suits the right side. On the left the icon takes the figure's
        // index, not zero, because the stroke is a child of the row too and has to stay behind
        // both.
        if (!layout.HasFiguresOnRight) picture.Node.SiblingIndex = figure.Node.SiblingIndex;
        return row;
    }
}
