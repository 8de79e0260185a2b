/*
 * Checks the main menu and its panels from the outside: a test opens a MenuVisit, sends keys or
 * clicks, then reads labels, selection and the host's lists of problems and opened links. What the
 * menu should know on opening, such as a saved run or finished runs, goes in through the callback
 * that prepares the profile, because that runs before the menu opens. SavedRun builds the save
 * behind the continue card, and the expected texts follow from its numbers.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.MainMenu;
using Lusoveld.Stats;
using Lusoveld.Tests.Screens;
using Lusoveld.UI;

namespace Lusoveld.Tests.MainMenu;

public sealed class MainMenuTests
{
    [Fact]
    public void Keys_open_each_panel_and_escape_closes_it_again()
    {
        using var visit = new MenuVisit();
        var menu = visit.Menu;
        Assert.False(menu.continueButton.Node.IsActive || menu.continueInfo!.Node.IsActive);

        (int, FullscreenPanelBase)[] entries = [(0, menu.newRunPanel), (1, menu.unlocksPanel), (2, menu.settingsPanel), (4, menu.creditsPanel)];
        // Steps count down from the new run button, where the selection starts when there is
        // nothing to continue. Step 3 is missing because it is the quit button, which is pressed
        // last.
        foreach (var (steps, panel) in entries)
        {
            visit.Press([.. Enumerable.Repeat(Key.DownArrow, steps), Key.Enter]);
            Assert.True(panel.IsOpen && UiEvents.Selected!.IsWithin(panel.Node), panel.Name);

            visit.Press(Key.Escape);
            // Escape has to bring the selection back to the new run button whichever button opened
            // the panel, or the next count of steps would start from the wrong place.
            Assert.True(!panel.IsOpen && menu.newRunButton.Selectable.IsSelected, panel.Name);
        }

        visit.Press(Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.Enter);
        Assert.True(App.IsQuitRequested);
        Assert.Empty(visit.Host.Problems);
    }

    [Fact]
    public void A_saved_run_is_summed_up_and_continued_once_however_often_it_is_asked_for()
    {
        using var visit = new MenuVisit(profile => profile.Run = SavedRun(secondsAgo: 7300));
        var card = visit.Menu.continueInfo!;
        Assert.Equal(["Nettle Field", "1", "Night  ·  Katana laid to rest", "25.0% cleared", "2:05", "Saved 2 h ago"], MenuVisit.Read(card));
        Assert.Equal(0.25f, card.progressFill!.Rect.AnchorMax.X);

        // Without a label of its own for the age, the card puts the whole summary into its one
        // general label.
        card.savedLabel = null;
        card.UpdateTexts();
        Assert.Equal(
            "Nettle Field  ·  Night  ·  Katana laid to rest\n25.0% cleared  ·  Played 2:05  ·  Pandas: 1  ·  Saved 2 h ago", card.label!.Text);

        // The click comes before the scene has loaded, so it asks again while the first request is
        // under way. Seed 77 shows that the saved run was taken up.
        visit.Host.Tap(Key.Enter);
        visit.Menu.continueButton.Click();
        visit.Game.WaitForScene();
        Assert.Equal(("NettleField", 77), (Stage.Active.Address, visit.Game.Context.RunManager!.Seed));
        Assert.DoesNotContain(visit.Host.Problems, problem => problem.Contains("[SceneLoader]"));
    }

    [Fact]
    public void The_card_tells_how_long_ago_the_run_was_saved()
    {
        using var visit = new MenuVisit();
        var card = visit.Menu.continueInfo!;
        (int, string)[] ages =
            [(-500, "just now"), (50, "just now"), (60, "1 min ago"), (3590, "59 min ago"), (86000, "23 h ago"), (86400, "1 d ago")];
        // Ages are rounded down: 3590 s is 59 min 50 s and reads 59 min. A negative age, a save
        // from the future, counts as just now. The spare seconds leave room for the clock to move
        // on during the test.
        foreach (var (seconds, text) in ages)
        {
            card.Show(SavedRun(seconds));
            Assert.Equal($"Saved {text}", card.savedLabel!.Text);
        }

        // A save that doesn't say goes by its file, once there is one.
        card.Show(new GameDataModel());
        Assert.Equal("", card.savedLabel!.Text);
        SaveManager.SaveProfile();
        File.SetLastWriteTimeUtc(SaveManager.FilePath, DateTime.UtcNow.AddDays(-3));
        // Quarter-second frames make the wait cheap. Show isn't called again, so the new text
        // proves that the card refreshes itself.
        visit.Host.FrameTime = 0.25f;
        visit.Host.Run(card.refreshInterval + 1f);
        Assert.Equal("Saved 3 d ago", card.savedLabel.Text);
    }

    [Fact]
    public void A_run_on_an_unknown_map_is_not_offered()
    {
        using var visit = new MenuVisit(profile => (profile.Run = new GameDataModel()).Run.Map = "Moon");
        Assert.True(visit.Menu.newRunButton.Selectable.IsSelected && !visit.Menu.continueButton.Node.IsActive);
        Assert.Contains("on map 'Moon'", Assert.Single(visit.Host.Problems));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_developer_can_hide_the_menu_and_it_comes_back_with_its_selection(bool isDevelopmentBuild)
    {
        using var visit = new MenuVisit(isDevelopmentBuild: isDevelopmentBuild);
        var canvas = visit.Menu.Node.GetInChildren<UiCanvas>()!;
        visit.Press(Key.Enter, Key.F1);
        // Outside a development build F1 does nothing, so the canvas stays enabled; the second
        // press then has nothing to undo, and both cases end alike.
        Assert.Equal(!isDevelopmentBuild, canvas.Enabled);

        visit.Press(Key.F1);
        Assert.True(canvas.Enabled && Cursor.IsVisible && visit.NewRun.startButton.Selectable.IsSelected);
    }

    [Theory]
    [InlineData("en", 0)]
    [InlineData("zh-Hans", 0)]
    [InlineData("zh-Hant", 0)]
    [InlineData("en", 9)]
    [InlineData("zh-Hans", 9)]
    [InlineData("zh-Hant", 9)]
    public void Every_screen_reads_cleanly(string language, int runsFinished)
    {
        using var visit = new MenuVisit(language: language, history: profile =>
        {
            (profile.RunsFinished, profile.Vows.MostInFinishedRun, profile.Run) = (runsFinished, runsFinished, SavedRun(90));
            profile.PersonalBests.Values = Enum.GetNames<ERunStat>().ToDictionary(name => name, _ => 12345f);
        });
        var menu = visit.Menu;
        ScreenAudit.Check(visit.Host, menu.Node);
        foreach (var button in (MenuButton[])[menu.newRunButton, menu.unlocksButton, menu.creditsButton, menu.settingsButton])
        {
            visit.Click(button);
            ScreenAudit.Check(visit.Host, menu.Node);
            visit.Press(Key.Escape);
        }

        var rows = menu.unlocksPanel.Node.GetAllInChildren<UnlockRowElement>();
        // An English word in a Chinese row would mean a missing translation.
        if (language != "en") Assert.DoesNotContain(rows, row => row.Description.Contains("unlock"));
    }

    [Fact]
    public void The_unlocks_are_counted_and_each_tells_how_it_is_earned()
    {
        using var visit = new MenuVisit(profile => (profile.RunsFinished, profile.LifetimeStalksCut) = (1, 12345), isDevelopmentBuild: true);
        var panel = visit.Menu.unlocksPanel;
        visit.Click(visit.Menu.unlocksButton);
        // Opening the panel writes the profile. Taking the file here lets the check further down
        // show that a second opening writes nothing.
        Assert.True(MenuVisit.TakeSaveFile());
        Assert.Equal("Runs finished: 1    ·    Stalks cut: 12,345", panel.progressLabel.Text);
        Assert.Equal(("Katana  <alpha=#80>3 / 7", "Unlocked: 7 / 16"), (panel.katanaHeaderLabel.Text, panel.totalLabel.Text));

        foreach (var (row, status, text) in new[]
        {
            ("Katana_JadeOath", "Unlocked", "Pick it when you start a new run."),
            ("Katana_EmberShogun", "Locked", "Finish a run to unlock."),
            ("Katana_Stormcall", "Locked", "Finish 3 more runs to unlock."),
            ("Vow_NoMap", "Locked", "Finish 2 runs to unlock."),
            ("Vow_NoPandas", "Locked", "Finish a run under a vow to unlock."),
            ("Vow_DearBlade", "Locked", "Finish a run under Heavy Load to unlock."),
            ("Vow_StillMind", "Locked", "Finish a run under 2 vows at once to unlock."),
        })
        {
            visit.Click(MenuVisit.Find(panel, row));
            Assert.Equal((status, text), (panel.detailStatusLabel!.Text, panel.detailTextLabel!.Text));
        }

        visit.Press(Key.DownArrow, Key.Enter);
        Assert.False(panel.IsOpen);
        visit.Click(visit.Menu.unlocksButton);
        Assert.False(MenuVisit.TakeSaveFile());
        // Reopened, the panel starts on Bamboo Forest and not on the vow last looked at.
        Assert.Equal("Bamboo Forest", panel.detailNameLabel!.Text);
    }

    [Fact]
    public void A_track_opens_web_links_and_no_others()
    {
        using var visit = new MenuVisit();
        var track = visit.Menu.creditsPanel.Node.GetInChildren<CreditsTrackElement>()!;
        var row = track.Node.Get<Content.Screens.Kit.Pane>()!;
        // The parts are swapped while the element is disabled, so that enabling it starts it with
        // the new ones. With no label for the original title, the title label has to carry both.
        track.Enabled = false;
        (track.sourceButton, track.sourceLabel, track.originalTitleLabel) = (row.Button(EMenuAction.Credits), row.Text(), null);
        track.Enabled = true;
        visit.Click(visit.Menu.creditsButton);

        // Just the https address loses its scheme on screen and is opened; the file address and
        // the relative one are shown as they came, and clicking them opens nothing.
        foreach (var (url, shown) in new[] { ("https://example.com/a", "example.com/a"), ("file:///secret", "file:///secret"), ("a/b", "a/b") })
        {
            track.Set(new CreditsPanel.Track("Rain", "雨", "Someone", url));
            track.sourceButton.Click();
            Assert.Equal(shown, track.sourceLabel.Text);
        }

        Assert.Equal(["https://example.com/a"], visit.Host.OpenedLinks);
        Assert.Equal("\"Rain\"  <alpha=#80>雨", track.titleLabel.Text);
    }

    /// <summary>
    /// The age is taken off the current time, so a negative one lies in the future. The card's
    /// figures come from here: 120 s of active and 5 s of free play make 2:05, a clearing of 25
    /// percent fills a quarter of the bar, and one of the two pandas is rescued.
    /// </summary>
    private static GameDataModel SavedRun(int secondsAgo) => new()
    {
        SavedAtUnixSeconds = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - secondsAgo,
        Run = { Seed = 77, Map = "NettleField", TimeOfDay = "Night", IsFinished = true },
        RunStats = { FreePlayTime = 5f, Values = { ["ForestCleared"] = 25f, ["ActivePlayTime"] = 120f } },
        Pandas = { Pandas = [new() { IsRescued = true }, new()] },
    };
}
