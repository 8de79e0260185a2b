/*
 * Builds the focus meter, the ring for a held harvest, the row of abilities and the list of
 * blessings, each as a pane with its panel component. Abilities and charges vary in number, so
 * their panels get a parent and a factory method; the blessings are fixed by their enum and are
 * all built at once. Abilities and blessings take their places from the HudLayout, the other two
 * have fixed ones.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.Hut;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.Hud;

/// <summary>What the swordsman has to spend: focus, abilities and blessings.</summary>
internal static class PowersHud
{
    private const float FocusWidth = 340f;
    private const float SlotSize = 84f;

    /// <summary>A length of bamboo at the foot of the screen that fills joint by joint.</summary>
    public static FocusHudPanel Focus(Pane hud)
    {
        var meter = hud.Area("Focus").At(Anchor.Bottom, 0f, CornerHud.Margin).Size(FocusWidth, 10f);
        var bar = meter.Area("Bar");
        bar.Backdrop(Paper.Bar, Palette.Ink.WithAlpha(0.6f), new Edges(10f, 7f));
        // A faint bar for the whole length, then the fill over it. Both get the same full bar and
        // gap, so that their joints can fall in the same places however short the fill is.
        Jointed(bar, Palette.Cream.WithAlpha(0.16f));
        var fill = Jointed(bar, Color.White);
        // Measured from the meter's left edge, so it starts 22 beyond the right end. Four charges
        // take 4 * 38 + 3 * 4 = 164 of the 200; a fifth would need 206.
        var charges = meter.Row(4f).At(Anchor.Left, FocusWidth + 22f).Size(200f, 40f);
        // The ready label mirrors the charges on the left and ends 36 before the meter. Its right
        // alignment has to come last, because TextOnCap centres the text.
        return meter.Node.Add(new FocusHudPanel
        {
            canvasGroup = meter.Group,
            bar = bar.Rect,
            fill = fill.Rect,
            fillImage = fill,
            chargeIconParent = charges.Rect,
            chargeIconTemplate = ChargeIcon,
            readyLabel = meter.TextOnCap(TypeScale.Small).OneLine().At(Anchor.Right, -FocusWidth - 36f).Size(200f, 40f).Aligned(Anchor.Right),
            titleLabel = meter.TextOnCloud(TypeScale.Body).OneLine().At(Anchor.Bottom, 0f, 24f).Size(FocusWidth, 38f),
            titleText = new("hud.focus.title"),
            focusAction = GameInput.Focus,
            glyphSettings = GamepadGlyphs.Settings,
            chargingColor = Palette.Cream.WithAlpha(0.9f),
            readyColor = Palette.Gold,
            fullPulseAmount = 0.14f,
        });
    }

    public static HarvestHoldHudPanel HarvestHold(Pane hud)
    {
        var panel = hud.Area("Harvest Hold");
        var ring = panel.Area("Ring").At(Anchor.Center).Size(104f, 104f);
        ring.Backdrop(HudIcons.Hoop, Palette.Ink.WithAlpha(0.55f));
        // The same hoop as the dark one beneath, which shows wherever the gold has not yet come
        // round.
        var fill = ring.Backdrop(HudIcons.Hoop, Palette.Gold);
        fill.Fill = ImageFill.Clockwise;
        return panel.Node.Add(new HarvestHoldHudPanel { canvasGroup = panel.Group, ringGroup = ring.Group, ringFill = fill });
    }

    public static AbilityHudPanel Abilities(Pane hud, HudLayout layout)
    {
        // Fitted to its slots, the row grows from its anchor: rightwards from the bottom left, or
        // to both sides from the top.
        var row = hud.Row(layout.AbilityGap).At(layout.AbilityAnchor, layout.AbilityOffset.X, layout.AbilityOffset.Y).Height(SlotSize).FitWidth();
        return row.Node.Add(new AbilityHudPanel
        {
            canvasGroup = row.Group,
            iconParent = row.Rect,
            iconTemplate = AbilitySlot,
            glyphSettings = GamepadGlyphs.Settings,
        });
    }

    public static BlessingHudPanel Blessings(Pane hud, HudLayout layout)
    {
        var panel = hud.Area("Blessings");
        // The edges, labels and meters below all follow the order of this array, so the same index
        // means the same blessing in each of them.
        var blessings = Enum.GetValues<EFrogBlessing>();
        // One wash per blessing, clear to begin with, and made before the list so that it lies
        // behind the rows.
        var edges = Array.ConvertAll(blessings, _ => panel.Backdrop(Washes.Edges, Color.Clear));
        var list = panel.Column(26f).At(Anchor.TopLeft, CornerHud.Margin, -layout.BlessingTop).Width(370f).FitHeight();
        // ConvertAll builds each row once and keeps the pairs; the Selects below only take them
        // apart and create nothing.
        var rows = Array.ConvertAll(blessings, blessing => BlessingRow(list.Area(blessing.ToString())));
        return panel.Node.Add(new BlessingHudPanel
        {
            canvasGroup = panel.Group,
            edges = edges,
            labels = [.. rows.Select(row => row.Label)],
            meters = [.. rows.Select(row => row.Meter)],
        });
    }

    /// <summary>
    /// The sprite is null, so the bar is drawn as plain colour, cut into joints by the component.
    /// </summary>
    private static Image Jointed(Pane bar, Color color)
    {
        var image = bar.Backdrop(null, color);
        image.Node.Add(new HudSegmentedBar { fullBar = bar.Rect, gap = 4f });
        return image;
    }

    private static Image ChargeIcon() =>
        Pane.Template("Charge", Surface.World).Size(38f, 38f).Node.Add(new Image { Sprite = HudIcons.Gust, Color = Palette.Gold });

    private static AbilityIconElement AbilitySlot()
    {
        var slot = Pane.Template("Ability", Surface.World).Size(SlotSize, SlotSize);
        slot.Backdrop(HudIcons.Blot, Palette.Ink.WithAlpha(0.72f));
        // Empty until an ability's sprite is set; 84 * 0.56 makes it about 47 wide.
        var icon = slot.Icon(null, SlotSize * 0.56f).At(Anchor.Center);

        // The wait covers a golden rim; mirrored, it uncovers that clockwise as it runs out.
        slot.Backdrop(HudIcons.Hoop, Palette.Gold.WithAlpha(0.8f), new Edges(-2f));
        // Has the rim's size, to hide it completely when full. At a fill of 0.25 it covers the
        // last quarter of the turn, and the first three quarters show gold.
        var cooldown = slot.Backdrop(HudIcons.Hoop, Palette.Ink.WithAlpha(0.92f), new Edges(-2f));
        (cooldown.Fill, cooldown.Rect.Scale) = (ImageFill.Clockwise, new Vector2(-1f, 1f));
        // The key label hangs below the slot and is 96 wide, 6 more on each side. With the open
        // layout's gap of 14, neighbouring labels stay 2 apart.
        return slot.Node.Add(new AbilityIconElement
        {
            icon = icon,
            cooldownFill = cooldown,
            keyLabel = slot.TextOnCap(TypeScale.Small).OneLine().At(Anchor.Bottom, 0f, -34f).Size(SlotSize + 12f, 34f),
            readyColor = Palette.Cream,
            cooldownColor = Palette.Mist.WithAlpha(0.45f),
        });
    }

    private static (Label Label, Image Meter) BlessingRow(Pane row)
    {
        // Rows start inactive, so label and meter stay unseen until their row is activated.
        row.AsColumn(2f).WithSideStroke().Inactive();
        var label = row.HudText(TypeScale.Body).OneLine();
        row.Bar(out var meter, 10f);
        meter.Fill = ImageFill.FromLeft;
        return (label, meter);
    }
}
