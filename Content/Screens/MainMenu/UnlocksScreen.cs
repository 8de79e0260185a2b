/*
 * Lays out the collection screen and wires it into an UnlocksPanel. Build adds three sections of
 * tiles to a scrolling list, a footer under it and a slip with the detail labels beside it, then
 * hosts the panel. The panel gets factories for its tiles: CreatePictureRow serves maps and
 * katana, CreateVowRow serves vows, and both end in Finish, which makes the tile selectable and
 * fills in the fields they share.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.UI;
using Lusoveld.MainMenu;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.MainMenu;

/// <summary>The collection as tiles on parchment, and on ink beside it the story of the one that is looked at.</summary>
internal static class UnlocksScreen
{
    public static UnlocksPanel Build(Pane canvas)
    {
        var screen = canvas.Screen("Unlocks", dimming: 0.2f);
        var panel = CreateWithSettingsAndTexts();
        var sheet = screen.MainSheet();
        panel.titleLabel = sheet.Title();
        panel.totalLabel = panel.titleLabel.Container.Text().OneLine();

        var list = sheet.ScrollColumn(out panel.scrollRect, gap: 10f);
        (panel.mapsHeaderLabel, panel.mapRowsParent) = AddSection(list, columns: 5);
        (panel.katanaHeaderLabel, panel.katanaRowsParent) = AddSection(list, MenuSheets.TilesAcross);
        (panel.vowsHeaderLabel, panel.vowRowsParent) = AddSection(list, MenuSheets.TilesAcross);
        // Maps lie five across and not seven, so their tiles are wider; they get a lower picture
        // and a shorter name than the katana tiles.
        panel.mapRowTemplate = () => CreatePictureRow(pictureHeight: 116f, nameHeight: 36f);
        panel.rowTemplate = () => CreatePictureRow(MenuSheets.PortraitHeight, nameHeight: 54f);
        panel.vowRowTemplate = CreateVowRow;

        var footer = sheet.Row();
        panel.progressLabel = footer.Note().OneLine().GrowWide();
        panel.backButton = footer.Button(EMenuAction.Back);

        var slip = screen.SideSlip();
        panel.detailNameLabel = slip.Text(size: TypeScale.Heading).OneLine();
        panel.detailStatusLabel = slip.Text(size: TypeScale.Small, color: slip.Surface.Accent).OneLine();
        slip.Rule();
        // Reserves 112 units whatever the text's length, and starts the text at the top of them.
        panel.detailTextLabel = slip.Text().Aligned(Anchor.TopLeft).Height(112f);
        return screen.Host(panel);
    }

    private static UnlocksPanel CreateWithSettingsAndTexts() => new()
    {
        mapSettings = MapTuning.Create(),
        katanaSkinSettings = KatanaSkinTuning.Create(),
        vowSettings = VowTuning.Create(),
        titleText = new("unlocks.title"),
        runsFinishedText = new("unlocks.runsFinished"),
        stalksCutText = new("unlocks.stalksCut"),
        totalText = new("unlocks.total"),
        mapsHeaderText = new("unlocks.maps"),
        katanaHeaderText = new("menu.katana"),
        vowsHeaderText = new("menu.vows"),
        katanaUnlockedText = new("unlocks.readyToPick"),
        backText = new("menu.back"),
        detailUnlockedText = new("unlocks.unlocked"),
        detailLockedText = new("unlocks.locked"),
        hintTexts = UnlockHints.All,
    };

    /// <summary>
    /// Hands back the grid's rect as the parent for rows, with no ToggleGroup, since these tiles
    /// are looked at and not chosen.
    /// </summary>
    private static (Label Header, UiRect Rows) AddSection(Pane list, int columns) =>
        (list.Section(), list.Grid(columns, MenuSheets.TileGap).Rect);

    private static UnlockRowElement CreatePictureRow(float pictureHeight, float nameHeight)
    {
        var tile = MenuSheets.Tile();
        var picture = tile.Picture(pictureHeight);
        // The padlock goes on the picture's outer frame, two containers up, so that fading the
        // inner area spares it. The caption is added after the picture because the tile stacks its
        // children in order.
        var row = Finish(tile, picture, tile.Caption(nameHeight), picture.Container.Container.Padlock(Palette.Gold));
        (row.lockedPictureMaterial, row.lockedAlpha) = (MenuSheets.LockedPicture, 0.9f);
        return row;
    }

    private static UnlockRowElement CreateVowRow()
    {
        var tile = MenuSheets.Tile();
        // Here the icon sits directly in the area whose group Finish takes as contentGroup, so the
        // padlock goes on the tile itself to stay out of that fading.
        var icon = tile.Area("Picture").Height(66f).Icon(null, 62f).At(Anchor.Center);
        return Finish(tile, icon, tile.Caption(54f), tile.Padlock(tile.Surface.Muted));
    }

    /// <summary>
    /// Expects a tile that already has its card Image, which becomes the selectable's target, and a
    /// picture whose container may fade as a whole. The text label and the inspected frame start
    /// out hidden; the story itself has its place on the slip.
    /// </summary>
    private static UnlockRowElement Finish(Pane tile, Image picture, Label name, Image padlock) => tile.Node.Add(new UnlockRowElement
    {
        selectable = tile.AsControl(new Selectable { Target = tile.Node.Get<Image>() }),
        nameLabel = name,
        textLabel = tile.Text().Inactive(),
        compactView = true,
        pictureImage = picture,
        contentGroup = picture.Container.Group,
        unlockedSprite = Paper.Card,
        lockedSprite = Paper.FadedCard,
        lockedMarker = padlock.Node,
        inspectedMarker = tile.Backdrop(Paper.Frame, Palette.Vermilion, new Edges(11f)).Inactive().Node,
    });
}
