/*
 * Builds the upgrade station and fills two objects: an UpgradeStationPanel and the
 * UpgradeStationSkin it refers to. The skin is created first because the panel takes it in its
 * initializer and the layout below writes labels into both. The sheet is made from top to bottom:
 * a title line with the currency, a scrolling grid for the tiles, and a footer. No tiles are made
 * here; the panel gets the grid as their parent and UpgradeTile.Create to make them with.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>The upgrade station: slips of parchment laid out on a field of ink.</summary>
internal static class StationScreen
{
    public static UpgradeStationPanel Build(Pane canvas, Sprite currencyIcon)
    {
        var screen = canvas.Screen("Upgrade station", dimming: 0.45f);
        var sheet = screen.Ink(1780f, 1026f);
        var skin = screen.Node.Add(CreateSkin());
        var panel = new UpgradeStationPanel
        {
            stationSkin = skin,
            titleLabel = sheet.Title(),
            rowTemplate = UpgradeTile.Create,
            titleText = new("station.title"),
            buyText = new("station.buy"),
            maxText = new("station.max"),
            closeText = new("station.back"),
            lockedText = new("station.locked"),
            unlockedText = new("station.unlocked"),
        };

        // Currency goes into the title's own container, so caption, icon and amount share the
        // title's line.
        var header = panel.titleLabel.Container;
        skin.currencyCaption = header.Text(color: Palette.Mist).OneLine();
        var purse = header.Row(6f);
        purse.Icon(currencyIcon, 54f, Palette.Leaf);
        panel.currencyLabel = purse.Text(size: TypeScale.Title, color: Palette.Gold).OneLine();

        // Tiles belong in the grid, not directly in the scrolling column. The three columns share
        // the width, and the row height comes from UpgradeTile so that the two agree.
        panel.rowParent = sheet.ScrollColumn(out var scroll).Grid(columns: 3, gap: 20f, UpgradeTile.Height).Rect;
        // Panel and skin must hold the same scroll view, as both work on this one list.
        panel.scrollRect = skin.scrollRect = scroll;

        // The count has a fixed width, so a change in its digits does not shift the hint beside
        // it.
        var footer = sheet.Row();
        skin.countLabel = footer.Note().OneLine().Width(220f);
        skin.scrollHintLabel = footer.Note().OneLine().Centered().GrowWide();
        panel.closeButton = footer.Button(EMenuAction.Back);
        return screen.Host(panel);
    }

    /// <summary>
    /// Sets only texts and the layout flag; Build fills in the skin's labels and scroll view
    /// afterwards.
    /// </summary>
    private static UpgradeStationSkin CreateSkin() => new()
    {
        tileLayout = true,
        currencyText = new("station.currency"),
        countText = new("station.count"),
        moreText = new("station.more"),
        endText = new("station.end"),
        requiredLevelText = new("station.requires.level"),
        requiredMaxText = new("station.requires.max"),
    };
}
