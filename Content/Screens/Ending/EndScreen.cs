/*
 * Lays out the end of a run as panes and gathers their parts in one EndScreenPanel. Build creates
 * the panel first, with its texts, since AddCredits, AddDetails and AddHeading write their labels,
 * groups and buttons into it as they go; only then does the screen host it. Credits and results
 * are sibling areas with a group each, and the details are a further group inside the results.
 * Places are fixed offsets on a stage of set width, so the sizes here and in RunCard depend on one
 * another.
 */
using Lusoveld.Content.Controls;
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens;

/// <summary>The end of a run: a farewell, then the map's replay, the results and the card side by side, over what was unlocked.</summary>
internal static class EndScreen
{
    private const float StageWidth = 1760f;
    private const float MapSize = 610f;
    /// <summary>
    /// The left edge of the middle column: 610 + 56 = 666 from the stage's left.
    /// </summary>
    private const float MiddleLeft = MapSize + 56f;
    /// <summary>
    /// Offsets from a top anchor are negative downwards, so the body starts 150 below the stage's
    /// top.
    /// </summary>
    private const float BodyTop = -150f;

    public static EndScreenPanel Build(Pane canvas)
    {
        var screen = canvas.Screen("End screen", dimming: 0.9f);
        var panel = CreateWithTexts();
        AddCredits(screen.Area("Credits", Surface.Ink), panel);

        var results = screen.Area("Results", Surface.Ink);
        results.Backdrop(Paper.Grove, Palette.Leaf.WithAlpha(0.07f)).At(Anchor.BottomRight).Size(520f, 1040f);
        var stage = results.Area("Stage").At(Anchor.Center).Size(StageWidth, 990f);
        AddDetails(stage.Area("Details"), panel);
        // The card hangs on the stage and not on the details, so that changing detailsGroup leaves
        // it alone.
        panel.card = RunCard.Build(stage).At(Anchor.TopRight, 0f, -8f);
        // Added after the stage, so as the later sibling it lies over everything there.
        panel.cardBackButton = AddCardBackButton(results);
        panel.resultsGroup = results.Group;
        return screen.Host(panel);
    }

    /// <summary>
    /// Holds what needs no pane. The third credits line is left at its default and names no key;
    /// the fields for panes stay unset until Build fills them.
    /// </summary>
    private static EndScreenPanel CreateWithTexts() => new()
    {
        skipAction = GameInput.Skip,
        creditsDuration = 4.5f,
        creditsLines = [new("end.credits.blade"), new("end.credits.forest"), default, new("end.credits.thanks")],
        titleText = new("end.title"),
        continueText = new("end.continue"),
        backText = new("end.back"),
        sameSeedText = new("end.sameSeed"),
        newSeedText = new("end.newSeed"),
        menuText = new("end.menu"),
        copySeedText = new("end.copySeed"),
        copiedText = new("end.copied"),
        showCardText = new("end.showCard"),
        cardBackText = new("end.cardBack"),
        bestText = new("end.best"),
        noVowsText = new("end.noVows"),
        vowsText = new("end.vows"),
        seedText = new("end.seed"),
        katanaText = new("end.katana"),
    };

    private static void AddCredits(Pane credits, EndScreenPanel panel)
    {
        panel.creditsGroup = credits.Group;
        panel.creditsLabel = credits.Text(size: 46f).Centered().At(Anchor.Center, 0f, 50f).Size(1500f, 400f);
        (panel.creditsLabel.LineHeight, panel.creditsLabel.CharacterSpacing) = (1.7f, 4f);
        // The text box reaches from 250 above the middle to 150 below it; the 72 high seal,
        // centred at 210 below, starts 24 under that.
        credits.Icon(CommonIcons.Seal, 72f, Palette.Vermilion).At(Anchor.Center, 0f, -210f).Rect.Angle = 3f;
    }

    private static void AddDetails(Pane details, EndScreenPanel panel)
    {
        panel.detailsGroup = details.Group;
        AddHeading(details, panel);

        var replay = details.Column().At(Anchor.TopLeft, 0f, BodyTop).Width(MapSize).FitHeight();
        panel.timelapseView = TimelapseScreen.AddView(replay, MapSize, out var controls);
        // AddView sets only the pause and speed buttons of the view, so the replay button is added
        // to the same row here, as the third to share its 610.
        panel.timelapseView.replayButton = TimelapseScreen.AddControl(controls, EMenuAction.Restart);

        // Ends at 666 + 598 = 1264, which leaves 56 before the card's left edge at 1760 - 440 =
        // 1320. A wider map or card has to be taken off the 598 by hand.
        panel.statRowParent = details.Column(0f).At(Anchor.TopLeft, MiddleLeft, BodyTop + 6f).Size(598f, 460f).Rect;
        // A factory, called for a row when one is needed. At 58 each and no gap, seven rows fit
        // into the 460.
        panel.statRowTemplate = static () => StatRow.Create(Surface.Ink, height: 58f);
        // 1094 wide, so it runs under both the figures and the card to the stage's right edge.
        panel.unlockShowcase = RewardShelf.Build(details.Column(0f).At(Anchor.TopLeft, MiddleLeft, -640f).Size(StageWidth - MiddleLeft, 250f));

        // The card hangs 8 below the top and ends at 538; this row starts at 562 and ends at 616,
        // 24 above the unlocks at 640.
        var underCard = details.Row(18f).At(Anchor.TopRight, 0f, -RunCard.Height - 32f).Size(RunCard.Width, 54f);
        panel.copySeedButton = TimelapseScreen.AddControl(underCard, EMenuAction.CopySeed);
        panel.showCardButton = TimelapseScreen.AddControl(underCard, EMenuAction.ShowCard);

        var ways = details.Row(24f).At(Anchor.Bottom).Size(StageWidth, 64f);
        panel.continueButton = ways.Button(EMenuAction.Resume).GrowWide();
        panel.sameSeedButton = ways.Button(EMenuAction.Restart).GrowWide();
        panel.newSeedButton = ways.Button(EMenuAction.Play).GrowWide();
        panel.menuButton = ways.Button(EMenuAction.ReturnToTitle).GrowWide();
    }

    private static void AddHeading(Pane details, EndScreenPanel panel)
    {
        details.Backdrop(Paper.Slash, Palette.Vermilion).At(Anchor.TopLeft, -24f, -66f).Size(720f, 64f);
        panel.titleLabel = details.Text(size: 88f).OneLine().At(Anchor.TopLeft, 0f, 16f).Size(MapSize, 116f);
        panel.titleLabel.CharacterSpacing = 4f;
        // Shares the right edge of the figures (706 + 558 = 1264) and ends 28 above them; aligned
        // to the bottom right, longer text grows upwards, away from them.
        panel.vowsLabel = details.Note().Aligned(Anchor.BottomRight).At(Anchor.TopLeft, MiddleLeft + 40f, -20f).Size(558f, 96f);
    }

    /// <summary>Covers the screen, so that a click anywhere goes back even once its hint has faded.</summary>
    private static MenuButton AddCardBackButton(Pane results)
    {
        var cover = results.Area("Card back");
        return cover.AsMenuButton(EMenuAction.Back, cover.Note().Centered().At(Anchor.Bottom, 0f, 70f).Size(800f, 50f));
    }
}
