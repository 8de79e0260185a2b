/*
 * Builds the template for one upgrade's tile. Create makes the card, puts a row element and its
 * skin on the card's node, then has AddHeading, AddStanding and AddPrice lay out the parts. Those
 * helpers return nothing: they store the labels, icon and button in the row or the skin, which is
 * how these two reach them later. The row's Settings are not set here, and AboutLabel needs them
 * once it starts.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>One upgrade's slip: what it is above, where it stands and what it costs below.</summary>
internal static class UpgradeTile
{
    public const float Height = 222f;

    /// <summary>
    /// Shared by both columns of the foot, so that they line up: a 28-high line over a 52-high one
    /// on either side.
    /// </summary>
    private const float NoteHeight = 28f;
    private const float ButtonHeight = 52f;

    /// <summary>
    /// The first four tint the whole card, the last two only the buy button's plate. Being static,
    /// they are shared by all tiles.
    /// </summary>
    private static readonly Sprite Resting = Paper.Tinted(Paper.Card, Color.Hex(0xF1E9D6));
    private static readonly Sprite Hovered = Paper.Tinted(Paper.Card, Color.Hex(0xFFFAEC));
    private static readonly Sprite Chosen = Paper.Tinted(Paper.Card, Color.Hex(0xFFF0C8));
    private static readonly Sprite Shut = Paper.Tinted(Paper.Card, Color.Hex(0xD2D0C4));
    private static readonly Sprite OutOfReach = Paper.Tinted(Paper.Plate, Surface.Parchment.Well);
    private static readonly Sprite Mastered = Paper.Tinted(Paper.Plate, Palette.Leaf.WithAlpha(0.75f));

    public static UpgradeRowElement Create()
    {
        var tile = Pane.Template("Upgrade", Surface.Parchment).AsCard().WithFocusFrame();
        // The skin comes first because the row's initializer takes it. It is still half empty
        // then, and the helpers below fill in the rest through the same reference.
        var skin = tile.Node.Add(CreateSkin(tile.Node.Get<Image>()!));
        var row = tile.Node.Add(new UpgradeRowElement
        {
            skin = skin,
            needMoreText = new("station.need"),
            priceText = new("station.price"),
            levelText = new("station.level"),
            maximumText = new("station.maxLevel"),
            requirementText = new("station.requires"),
            currencyText = new("station.currency"),
            affordableColor = Palette.Umber,
        });

        AddHeading(tile.Row(18f).GrowTall(), row, skin);
        var foot = tile.Row(12f);
        AddStanding(foot.Column(2f).GrowWide(), row, skin);
        AddPrice(foot.Column(2f).Width(216f), row, skin);
        return row;
    }

    /// <summary>
    /// Needs the image that the card's node already carries. CreatePip is handed over uncalled, so
    /// a pip is made only when the delegate is invoked.
    /// </summary>
    private static UpgradeRowSkin CreateSkin(Image background)
    {
        background.CatchesPointer = true;
        return new UpgradeRowSkin
        {
            tileLayout = true,
            background = background,
            upgradeIcons = UpgradeIcons.All,
            lockIcon = CommonIcons.Lock,
            normalRow = Resting,
            hoverRow = Hovered,
            selectedRow = Chosen,
            disabledRow = Shut,
            disabledButton = OutOfReach,
            maxedButton = Mastered,
            levelPipTemplate = CreatePip,
            newText = new("station.new"),
        };
    }

    private static void AddHeading(Pane heading, UpgradeRowElement row, UpgradeRowSkin skin)
    {
        skin.icon = heading.Icon(null, 90f);
        var words = heading.Column(0f).GrowWide();
        var nameLine = words.Row(8f);
        row.nameLabel = nameLine.Text(size: TypeScale.Lead).OneLine().GrowWide();
        row.nameLabel.Weight += 0.01f;
        skin.newLabel = nameLine.Text(size: TypeScale.Small, color: Palette.Vermilion).OneLine().Inactive();

        // Left without text here and not stored in the row, so AboutLabel alone gives it its
        // words.
        var about = words.Text(size: 22f, color: Palette.Umber).Aligned(Anchor.TopLeft).Height(56f);
        about.Node.Add(new AboutLabel(row));
    }

    private static void AddStanding(Pane standing, UpgradeRowElement row, UpgradeRowSkin skin)
    {
        var levelLine = standing.Row(10f).Height(NoteHeight);
        row.levelLabel = levelLine.Text(size: TypeScale.Least, color: Palette.Umber).OneLine();
        skin.levelPipParent = levelLine.Row(3f).Rect;
        row.valueLabel = standing.Text(size: TypeScale.Lead).OneLine().Height(ButtonHeight);
        // Shares the value label's height and starts inactive, so showing one in place of the
        // other leaves the column as tall as before.
        row.descriptionLabel = standing.Text(size: TypeScale.Least).Height(ButtonHeight).Inactive();
        row.descriptionLabel.LineHeight = 1.15f;
    }

    private static void AddPrice(Pane price, UpgradeRowElement row, UpgradeRowSkin skin)
    {
        row.costLabel = price.Text(size: TypeScale.Least, color: Palette.Umber).OneLine().Centered().Height(NoteHeight);

        var plate = price.Area("Buy").Height(ButtonHeight).AsRow(0f, new Edges(12f, 0f));
        var dab = plate.Backdrop(Paper.Plate, Color.White, new Edges(6f));
        skin.buttonLabel = plate.Text(size: TypeScale.Small).OneLine().Centered().GrowWide();
        // The label must exist before this call, which takes it as the button's own.
        row.buyButton = plate.AsMenuButton(EMenuAction.Buy, skin.buttonLabel);

        // The button's looks are aimed at the dab behind the label, with no dimmer: plate colour
        // normally, vermilion when highlighted.
        var button = row.buyButton.button;
        (button.Dimmer, button.Target, skin.button) = (null, dab, button);
        (button.NormalLook, button.HighlightedLook) = (new ControlLook(Tint: price.Surface.Plate), new ControlLook(Tint: Palette.Vermilion));

        // Keys and pads scroll by moving the selection, so they must be able to stop on what cannot be bought yet.
        button.IsReachableWhileOff = true;
    }

    private static Image CreatePip() =>
        Pane.Template("Pip", Surface.Parchment).Size(13f, 13f).Node.Add(new Image { Sprite = CommonIcons.Dot });

    /// <summary>Keeps the upgrade's description in view, since a tile gives its own description label to the lock's requirement.</summary>
    private sealed class AboutLabel(UpgradeRowElement row) : Component
    {
        /// <summary>
        /// Reads row.Settings, so they must be set before the tile starts. The text is resolved
        /// here once, and giving the row other settings afterwards does not change it.
        /// </summary>
        protected override void OnStart() => Node.Add(new LocalLabel { Text = MapWording.Resolve(row.Settings.Description) });
    }
}
