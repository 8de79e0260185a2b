/*
 * Builds the four kinds of tile that the new-run screen offers as choices, a fresh node tree at
 * each call. Map, TimeOfDay and Katana stack a picture over a caption and end in Finish, while Vow
 * lays out its own row and calls AddSkin directly. On both routes the option's labels are set
 * first, then AddSkin gives it a toggle and a skin, and the option itself joins the tile's node
 * last.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.MainMenu;

namespace Lusoveld.Content.Screens.MainMenu;

/// <summary>The new-run screen's choices: slips of paper that turn vermilion when they are taken.</summary>
internal static class ChoiceTiles
{
    private const float NameHeight = 36f;
    private const float TwoLineNameHeight = 54f;

    public static MapOptionElement Map()
    {
        var tile = MenuSheets.Tile();
        var picture = tile.Picture(MenuSheets.LandscapeHeight);
        var option = new MapOptionElement { previewImage = picture, nameLabel = tile.Caption(NameHeight), lockedAlpha = 0.25f };
        AddLock(option, picture);
        return Finish(tile, option, MenuSheets.LandscapeHeight + NameHeight);
    }

    public static TimeOfDayOptionElement TimeOfDay()
    {
        var tile = MenuSheets.Tile();
        var picture = tile.Picture(MenuSheets.LandscapeHeight);
        var option = new TimeOfDayOptionElement { previewImage = picture, nameLabel = tile.Caption(NameHeight) };
        return Finish(tile, option, MenuSheets.LandscapeHeight + NameHeight);
    }

    public static KatanaSkinOptionElement Katana()
    {
        var tile = MenuSheets.Tile();
        var picture = tile.Picture(MenuSheets.PortraitHeight);
        var option = new KatanaSkinOptionElement
        {
            previewImage = picture,
            nameLabel = tile.Caption(TwoLineNameHeight),
            lockedPreviewMaterial = MenuSheets.LockedPicture,
        };
        AddLock(option, picture);
        return Finish(tile, option, MenuSheets.PortraitHeight + TwoLineNameHeight);
    }

    public static VowToggleElement Vow()
    {
        var tile = Pane.Template("Vow", Surface.Parchment).With(new Image { Bleed = new Edges(Paper.CardBleed) });
        var content = tile.Area("Content");
        // The margins keep the words clear of their neighbours: the icon ends at 14 + 60 = 74 and
        // the words start at 84, while the checkbox takes 14 + 38 = 52 of the 56 left free on the
        // right.
        var words = content.Column(0f).Fill(new Edges(84f, 5f, 56f, 0f));
        // The lock hangs on the tile and not on the content, so fading the content's group to
        // lockedAlpha leaves the lock at full strength.
        var vow = new VowToggleElement
        {
            iconImage = content.Icon(null, 60f).At(Anchor.Left, 14f),
            nameLabel = words.Text(size: 26f).OneLine(),
            descriptionLabel = words.Text(size: TypeScale.Least),
            lockedMarker = tile.Icon(CommonIcons.Lock, 32f, tile.Surface.Muted).At(Anchor.Right, -16f).Node,
            canvasGroup = content.Group,
            lockedAlpha = 0.7f,
        };

        var box = tile.Area("Checkbox").At(Anchor.Right, -14f).Size(38f, 38f);
        box.Backdrop(CommonIcons.Ring, tile.Surface.Text.WithAlpha(0.6f));
        var tick = box.Backdrop(CommonIcons.Tick, Palette.Cream, new Edges(-4f, 6f, 8f, -5f));

        // AddSkin creates vow.toggle, so it has to run before the tick is made the toggle's mark
        // below.
        var skin = AddSkin(tile, vow, minimumHeight: 78f);
        (skin.checkbox, skin.description, skin.fitDescription) = (box.Node, vow.descriptionLabel, true);
        // Replaces the list from AddSkin, which holds just the name, so that the description is
        // tinted along with it.
        skin.foregroundLabels = [vow.nameLabel, vow.descriptionLabel];
        vow.toggle.Mark = tick;
        return tile.Node.Add(vow);
    }

    /// <summary>A locked picture dims, and its hint is written across it.</summary>
    private static void AddLock(LockableChoiceElement option, Image picture)
    {
        // The first Container is the "Fading" area round the image and the second is the "Picture"
        // frame. Dimming the inner one's group leaves the padlock and the hint, which sit on the
        // frame, undimmed.
        var frame = picture.Container.Container;
        option.canvasGroup = picture.Container.Group;
        option.lockedMarker = frame.Padlock(Palette.Gold).Node;
        option.lockedLabel = frame.Text(size: TypeScale.Least).Centered().Fill(new Edges(4f, 28f, 4f, 2f));
        option.lockedLabel.LineHeight = 1.1f;
    }

    private static T Finish<T>(Pane tile, T option, float contentHeight) where T : ChoiceElement
    {
        var layout = tile.Node.Get<StackLayout>()!;
        // Adds the one gap between picture and caption to their heights and the padding. A map
        // tile comes to 140 + 36 + 10 + 2 = 188, a katana tile to 136 + 54 + 10 + 2 = 202.
        AddSkin(tile, option, contentHeight + layout.Padding.Total.Y + layout.Spacing);
        return tile.Node.Add(option);
    }

    private static NewRunChoiceSkin AddSkin(Pane tile, ChoiceElement choice, float minimumHeight)
    {
        choice.toggle = tile.AsControl(new Toggle());

        // A locked choice must stay legible: it tells how it is earned.
        choice.toggle.Dimmer = null;
        // Reads choice.nameLabel and the tile's own Image, so both must exist by now.
        return tile.Node.Add(new NewRunChoiceSkin
        {
            toggle = choice.toggle,
            background = tile.Node.Get<Image>(),
            defaultSprite = Paper.Card,
            checkedSprite = Paper.ChosenCard,
            disabledSprite = Paper.FadedCard,
            focusIndicator = tile.Backdrop(Paper.Frame, Palette.Ink, new Edges(11f)),
            minimumHeight = minimumHeight,
            tintLabels = true,
            foregroundLabels = [choice.nameLabel],
            normalForeground = tile.Surface.Text,
            checkedForeground = Palette.Cream,
            disabledForeground = tile.Surface.Text.WithAlpha(0.85f),
        });
    }
}
