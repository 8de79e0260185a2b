/*
 * Builds the title screen and stores its labels, buttons and texts in the MainMenuManager that is
 * passed in. Build lays a dark fade down the left, then AddName, AddEntries and AddFooter each
 * place their own block against the left edge, with BuildCard making the saved run's card beside
 * the entries. Chain links the buttons for up and down once all of them exist. The title's pane is
 * returned to the caller.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.UI;
using Lusoveld.MainMenu;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.MainMenu;

/// <summary>The game's name and the menu's buttons, down the left of the screen.</summary>
internal static class TitleScreen
{
    private const float Margin = 110f;
    private const float EntryWidth = 440f;

    public static Pane Build(Pane canvas, MainMenuManager menu)
    {
        var screen = canvas.Area("Title");
        // The span between the two left anchors has no width of its own; the margin of -1350 on
        // the right widens it to 1350 units at full height.
        screen.Backdrop(Paper.Fade, Palette.Ink.WithAlpha(0.86f)).Rect.Span(Anchor.BottomLeft, Anchor.TopLeft, new Edges(0f, 0f, -1350f, 0f));
        AddName(screen, menu);
        AddEntries(screen, menu);
        AddFooter(screen, menu);
        // Needs the buttons that AddEntries and AddFooter have just stored. The order here is the
        // order in which up and down step through them.
        Chain(menu.continueButton, menu.newRunButton, menu.unlocksButton, menu.settingsButton, menu.quitButton,
            menu.creditsButton, menu.reportBugButton!);

        menu.titleText = new("menu.title");
        menu.continueText = new("menu.continue");
        menu.newRunText = new("menu.newRun");
        menu.unlocksText = new("menu.unlocks");
        menu.settingsText = new("menu.settings");
        menu.quitText = new("menu.quit");
        menu.creditsText = new("menu.credits");
        menu.reportBugText = new("menu.reportBug");
        return screen;
    }

    private static void AddName(Pane screen, MainMenuManager menu)
    {
        var block = screen.Area("Name").At(Anchor.Left, Margin + 30f, 290f).Size(900f, 260f);
        block.Backdrop(Paper.Slash, Palette.Vermilion).At(Anchor.BottomLeft, -60f, 24f).Size(860f, 80f);

        // Fitting the width to the content keeps the seal right behind the title, however long the
        // title is in the current language.
        var line = block.Row(26f).At(Anchor.TopLeft).Height(190f).FitWidth();
        menu.titleLabel = line.Text(size: 156f).OneLine();
        (menu.titleLabel.CharacterSpacing, menu.titleLabel.Weight) = (3f, 0.024f);
        var seal = line.Area("Seal").Size(76f, 76f);
        // The margin of -11 makes this ground 76 + 22 = 98 units wide, a cream rim round the seal.
        // It has to be added before the seal to lie beneath it.
        seal.Backdrop(null, Palette.Cream, new Edges(-11f));
        seal.Backdrop(CommonIcons.Seal, Palette.Vermilion);
        // Turns the area and not an image, so ground and seal tilt together.
        seal.Rect.Angle = -4f;
        block.Text("menu.motto", TypeScale.Body, Palette.Gold).OneLine().At(Anchor.BottomLeft, 10f, -16f).Size(760f, 40f).CharacterSpacing = 3f;
    }

    private static void AddEntries(Pane screen, MainMenuManager menu)
    {
        // Pinned by its left middle, the column reaches from -170 + 210 = 40 down to -380 about
        // the screen's middle. The footer starts at -440 + 50 = -390, so a taller column would run
        // into it.
        var entries = screen.Column(2f).At(Anchor.Left, Margin, -170f).Size(EntryWidth, 420f);
        menu.buttonsGroup = entries.Group;
        menu.continueButton = Entry(EMenuAction.Load);
        menu.newRunButton = Entry(EMenuAction.Play);
        menu.unlocksButton = Entry(EMenuAction.Unlocks);
        menu.settingsButton = Entry(EMenuAction.Settings);
        menu.quitButton = Entry(EMenuAction.Exit);
        // Starts at 110 + 440 = 550, just where the entries' column ends. Its height fits its
        // content and it is pinned by its middle, so it grows up and down alike.
        menu.continueInfo = BuildCard(screen.Card("Saved run").At(Anchor.Left, Margin + EntryWidth, -62f).Width(400f));

        MenuButton Entry(EMenuAction action) => entries.MenuEntry(action, size: 44f);
    }

    private static ContinueRunInfoElement BuildCard(Pane card)
    {
        var info = new ContinueRunInfoElement
        {
            mapSettings = MapTuning.Create(),
            timeOfDaySettings = TimeOfDayChoices.Create(),
            clearedText = new("continue.cleared"),
            playedText = new("continue.played"),
            pandasText = new("continue.pandas"),
            finishedText = new("continue.finished"),
            savedJustNowText = new("continue.savedJustNow"),
            savedMinutesText = new("continue.savedMinutes"),
            savedHoursText = new("continue.savedHours"),
            savedDaysText = new("continue.savedDays"),
        };

        var heading = card.Row();
        info.label = heading.Text(size: TypeScale.Lead).OneLine().GrowWide();
        var pandas = heading.Row(4f);
        pandas.Icon(MapIcons.Panda, 36f, Color.White);
        info.pandasLabel = pandas.Text().OneLine();
        info.detailsLabel = card.Text(size: TypeScale.Least, color: card.Surface.Accent).OneLine();
        card.Bar(out info.progressFill);

        var figures = card.Row();
        info.clearedLabel = figures.Text(size: TypeScale.Small).OneLine().GrowWide();
        info.playedLabel = figures.Text(size: TypeScale.Small).OneLine();
        info.savedLabel = card.Text(size: TypeScale.Least, color: card.Surface.Muted).OneLine();
        // The element joins the node only after its labels and bar are set.
        return card.FitHeight().Node.Add(info);
    }

    private static void AddFooter(Pane screen, MainMenuManager menu)
    {
        var footer = screen.Column(0f).At(Anchor.Left, Margin, -440f).Size(300f, 100f);
        menu.creditsButton = footer.MenuEntry(EMenuAction.Credits, size: 26f);
        menu.reportBugButton = footer.MenuEntry(EMenuAction.ReportBug, size: 26f);
        // Aligned to the right inside its 300 units, so that a text of any shorter length ends at
        // the same distance from the screen's edge.
        screen.Note().OneLine().Aligned(Anchor.Right).At(Anchor.BottomRight, -40f, 28f).Size(300f, 34f).Node.Add<VersionLabelElement>();
    }

    /// <summary>Spelled out, since the nearest control may belong to a panel that is still fading away.</summary>
    private static void Chain(params MenuButton[] buttons)
    {
        foreach (var (index, button) in buttons.Index())
        {
            // Outside the array ElementAtOrDefault gives null, so the first button has nothing
            // above it, the last has nothing below, and the chain doesn't wrap round. Settings, at
            // index 3, gets unlocks above and quit below.
            var (above, below) = (buttons.ElementAtOrDefault(index - 1), buttons.ElementAtOrDefault(index + 1));
            button.Selectable.Navigation = Navigation.Explicit(up: above?.Selectable, down: below?.Selectable);
        }
    }
}
