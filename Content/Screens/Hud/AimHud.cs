/*
 * Builds three independent parts of the HUD that start from the middle of the view: a dot, a
 * prompt with a bar for holding a key, and a name tag for a panda. Each method adds its own area
 * to the HUD and returns the group or panel through which it is shown; they share no state.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Pandas;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.Hud;

/// <summary>What is said about the thing in the middle of the view.</summary>
internal static class AimHud
{
    public static UiGroup Dot(Pane hud)
    {
        var dot = hud.Area("Aim Dot").At(Anchor.Center).Size(7f, 7f);
        // Two larger on each side, 11 by 11, and added first, so it shows as a dark rim around the
        // light dot.
        dot.Backdrop(CommonIcons.Dot, Palette.Ink.WithAlpha(0.45f), new Edges(2f));
        dot.Backdrop(CommonIcons.Dot, Palette.Cream.WithAlpha(0.9f));
        return dot.Group;
    }

    public static InteractionHudPanel Interaction(Pane hud)
    {
        var panel = hud.Area("Interaction");
        // The prompt covers 190 to 234 below the middle and the bar 256 to 268, which keeps them
        // 22 apart.
        var bar = panel.Bar(out var fill, 12f, Palette.Gold).At(Anchor.Center, 0f, -262f).Size(220f, 12f);
        // With the pivot at the left, a change of the fill's width or scale leaves its left end in
        // place.
        fill.Rect.Pivot = Anchor.Left;
        // Prompt and quote have the same centre, so they would overlap if both had text at once.
        return panel.Node.Add(new InteractionHudPanel
        {
            canvasGroup = panel.Group,
            promptLabel = panel.TextOnInk(TypeScale.Body).OneLine().At(Anchor.Center, 0f, -212f).Size(1100f, 44f),
            quoteLabel = panel.TextOnInk(TypeScale.Lead).At(Anchor.Center, 0f, -212f).Size(1000f, 100f),
            holdBarRoot = bar.Node,
            holdBarFill = fill.Rect,
        });
    }

    public static PandaNameHudPanel PandaName(Pane hud)
    {
        var area = hud.Area("Panda Name");
        var tag = area.Area("Tag").At(Anchor.Center).Size(620f, 76f);
        // Set after the tag is placed: from here on its position is that of its foot, and the tag
        // stands above that point.
        tag.Rect.Pivot = Anchor.Bottom;
        // Drawn in by 90 at the sides and out by 40 above and below: 440 by 156 behind a tag of
        // 620 by 76.
        tag.Backdrop(Washes.Cloud, Palette.Ink.WithAlpha(0.62f), new Edges(-90f, 40f));
        // Each activity but None gets a text by its enum name, so a new one needs an entry under
        // "hud.panda", and a lookup of None finds nothing.
        return area.Node.Add(new PandaNameHudPanel
        {
            canvasGroup = area.Group,
            anchor = tag.Rect,
            nameLabel = tag.HudText(TypeScale.Lead).OneLine().Centered().At(Anchor.Top).Size(620f, 44f),
            activityLabel = tag.HudText(TypeScale.Small, Lettering.PaleGold).OneLine().Centered().At(Anchor.Bottom).Size(620f, 32f),
            activityTexts = Enum.GetValues<EPandaActivity>().Except([EPandaActivity.None])
                .ToDictionary(activity => activity, activity => new LocalText(TextKeys.Of("hud.panda", activity))),
        });
    }
}
