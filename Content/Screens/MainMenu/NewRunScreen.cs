/*
 * Lays out the new-run screen and wires its parts into a NewRunPanel. Build starts from a panel
 * that holds only settings and texts, then passes it through AddChoices, AddFooter and AddBests,
 * each of which adds to its pane and stores the labels, parents and buttons in the panel. Tiles
 * and best rows are handed over as factory methods, not as built nodes. Hosting the panel comes
 * last, once those fields are filled.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Tuning;
using Lusoveld.Engine.UI;
using Lusoveld.MainMenu;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.MainMenu;

/// <summary>The choices for a run on parchment, and the bests to beat on ink beside them.</summary>
internal static class NewRunScreen
{
    public static NewRunPanel Build(Pane canvas)
    {
        var screen = canvas.Screen("New run", dimming: 0.2f);
        var panel = CreateWithSettingsAndTexts();
        var sheet = screen.MainSheet();
        panel.titleLabel = sheet.Title();
        // Goes into the pane that holds the title, to stand beside it, so the title has to be
        // built first.
        panel.warningLabel = panel.titleLabel.Container.Text(size: TypeScale.Small, color: sheet.Surface.Accent).OneLine();
        // Only the choices go into the scrolling column; the title above and the footer below stay
        // put.
        AddChoices(sheet.ScrollColumn(out _), panel);
        sheet.Rule();
        AddFooter(sheet.Row(20f, new Edges(0f, 6f, 0f, 0f)), panel);
        // Sheet and slip are centred as a pair. The sheet's middle is at -272 and its right edge
        // at -272 + 645 = 373, the slip's left edge is at 667 - 250 = 417, and the 44 between them
        // is the gutter.
        AddBests(screen.SideSlip(), panel);
        return screen.Host(panel);
    }

    /// <summary>
    /// Fills in what needs no pane. The settings are created anew for each panel, while the hints
    /// come from the fields that the unlocks screen also uses through UnlockHints.All.
    /// </summary>
    private static NewRunPanel CreateWithSettingsAndTexts() => new()
    {
        mapSettings = MapTuning.Create(),
        timeOfDaySettings = TimeOfDayChoices.Create(),
        katanaSkinSettings = KatanaSkinTuning.Create(),
        vowSettings = VowTuning.Create(),
        statSettings = RunStatTuning.Create(),
        titleText = new("newRun.title"),
        seedText = new("newRun.seed"),
        seedPlaceholderText = new("newRun.seedPlaceholder"),
        warningText = new("newRun.warning"),
        startText = new("newRun.start"),
        backText = new("menu.back"),
        mapHeaderText = new("newRun.map"),
        timeOfDayHeaderText = new("newRun.timeOfDay"),
        vowsHeaderText = new("menu.vows"),
        katanaHeaderText = new("menu.katana"),
        bestsHeaderText = new("newRun.bests"),
        bestsNoVowsText = new("newRun.bestsNoVows"),
        bestsWithVowsText = new("newRun.bestsWithVows"),
        noBestsText = new("newRun.noBests"),
        katanaUnlockNextText = UnlockHints.NextRun,
        katanaUnlockRunsText = UnlockHints.MoreRuns,
        katanaUnlockMapText = UnlockHints.WithMap,
        unlockFirstRunText = UnlockHints.FirstRun,
        unlockRunsText = UnlockHints.Runs,
        unlockOneVowText = UnlockHints.OneVow,
        unlockVowCountText = UnlockHints.VowCount,
        unlockWithVowText = UnlockHints.WithVow,
    };

    private static void AddChoices(Pane list, NewRunPanel panel)
    {
        // Both columns grow by the same share, so maps and times of day split the row evenly, with
        // three tile gaps (42) between them.
        var where = list.Row(MenuSheets.TileGap * 3f);
        (panel.mapHeaderLabel, panel.mapGroup) = AddSection(where.Column(4f).GrowWide(), columns: 2);
        (panel.timeOfDayHeaderLabel, panel.timeOfDayGroup) = AddSection(where.Column(4f).GrowWide(), columns: 2);
        (panel.katanaHeaderLabel, panel.katanaGroup) = AddSection(list, MenuSheets.TilesAcross);
        panel.vowsHeaderLabel = list.Section();
        // Unlike the sections above, this grid gets no ToggleGroup, so nothing here makes one vow
        // exclude another.
        panel.vowParent = list.Grid(2, MenuSheets.TileGap).Node;

        panel.mapTemplate = ChoiceTiles.Map;
        panel.timeOfDayTemplate = ChoiceTiles.TimeOfDay;
        panel.katanaTemplate = ChoiceTiles.Katana;
        panel.vowTemplate = ChoiceTiles.Vow;
    }

    /// <summary>
    /// The tuple is evaluated from left to right, which puts the header above its grid.
    /// </summary>
    private static (Label Header, ToggleGroup Group) AddSection(Pane column, int columns) =>
        (column.Section(), column.Grid(columns, MenuSheets.TileGap).Node.Add<ToggleGroup>());

    private static void AddFooter(Pane footer, NewRunPanel panel)
    {
        panel.seedLabel = footer.Text().OneLine();
        panel.seedField = footer.TextField(panel.maxSeedLength).Width(400f);
        panel.seedPlaceholderLabel = panel.seedField.Placeholder;
        // Takes up the free width and so pushes the buttons to the right; with a height of 0 it
        // asks nothing of the row's height.
        footer.Spacer().Height(0f);
        panel.backButton = footer.Button(EMenuAction.Back);
        panel.startButton = footer.Button(EMenuAction.Play, minWidth: 300f);

        // Keys pass a text field by unless they are sent to it.
        panel.backButton.Selectable.Navigation = Navigation.Automatic with { Left = panel.seedField };
    }

    private static void AddBests(Pane slip, NewRunPanel panel)
    {
        panel.bestsHeaderLabel = slip.Text(size: TypeScale.Heading).OneLine();
        panel.bestsSubtitleLabel = slip.Text(size: TypeScale.Small, color: slip.Surface.Accent).OneLine();
        slip.Rule();
        panel.noBestsLabel = slip.Note();
        panel.bestRowParent = slip.Column(0f).Node;
        panel.bestRowTemplate = CreateBestRow;
    }

    private static StatRowElement CreateBestRow()
    {
        var row = Pane.Template("Best", Surface.Ink).AsRow().Height(38f);
        row.With(new Image { Sprite = Paper.Plate, Color = Palette.Cream.WithAlpha(0.08f), Bleed = new Edges(18f, 5f) });
        // The name grows and pushes the value to the right edge. The element is given a bestLabel
        // too, but hidden and outside the layout, so it takes no room in the row.
        return row.Node.Add(new StatRowElement
        {
            nameLabel = row.Text(size: 22f, color: Palette.Mist).OneLine().GrowWide(),
            valueLabel = row.Text(size: TypeScale.Small).OneLine(),
            bestLabel = row.Text().OutsideLayout().Inactive(),
            normalColor = row.Surface.Text,
        });
    }
}
