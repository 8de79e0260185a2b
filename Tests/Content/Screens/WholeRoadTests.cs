/*
 * Plays one whole run in a single test, from the first boot to the quit button. The steps share
 * one game and must run in their written order, since each starts from the state that the last one
 * left: the tutorial buys the upgrade that is looked for after continuing, and the grave leads to
 * the ending. Menus handles the panels and Errands the tasks in the world, both driving the same
 * GameDriver.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Katana;
using Lusoveld.Look;
using Lusoveld.MainMenu;
using Lusoveld.Maps;
using Lusoveld.Progression;
using Lusoveld.Tools;
using Lusoveld.Tools.Autoplay;
using Lusoveld.UI;
using Lusoveld.Vows;
using Ostrum.GameSettings;
using static Lusoveld.Tests.UI.InterfaceRig;

namespace Lusoveld.Tests.Screens;

/// <summary>Every screen that a player meets, in the order they meet them, by keyboard and mouse alone.</summary>
public sealed class WholeRoadTests : IDisposable
{
    /// <summary>
    /// Serves both to start the run and to check it, after the start and again after continuing
    /// from the save.
    /// </summary>
    private static readonly RunChoices Choices = new(Seed: 20817)
    {
        Map = EMap.NettleField,
        TimeOfDay = ETimeOfDay.Night,
        Skin = EKatanaSkin.JadeOath,
        Vows = [EVow.HeavyLoad],
    };

    /// <summary>
    /// Fades and the intro are left on, so steps have to wait for what they need to appear.
    /// </summary>
    private readonly GameDriver game = new() { SkipsFades = false, SkipsIntro = false };
    private readonly Menus menus;
    private readonly Errands errands;

    public WholeRoadTests() => (menus, errands) = (new Menus(game), new Errands(game));

    /// <summary>
    /// Read from the context at each use, as Progression is, so no manager is held on to while a
    /// run is left and continued.
    /// </summary>
    private UiManager Ui => game.Context.UiManager!;

    private ProgressionManager Progression => game.Context.ProgressionManager!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_player_gets_from_the_main_menu_to_the_grave_and_out_of_the_game()
    {
        StartRun();
        FollowTheTutorial();
        ReadTheMapAndChangeASetting();
        ExitAndContinue();
        errands.Use(game.Actor<GraveComponent>());
        WatchTheReplayAndLeave();
        BrowseTheMenuAndQuit();
        // Checked last, so that a problem the host noted at any step of the road fails the test.
        Assert.Empty(game.Host.Problems);
    }

    private void StartRun()
    {
        game.Boot();
        // The profile is unlocked after Boot and before the main menu opens, so that the choices
        // are there to be picked when the menu starts the run.
        Choices.Unlock(SaveManager.Profile);
        game.OpenMainMenu();
        menus.StartRun(Choices);
        AssertRunIsAsChosen();
    }

    private void FollowTheTutorial()
    {
        game.RunUntil(() => Seen(Ui.noticePanel!.tutorialLabel) is not null);
        AssertLesson("[E] Take the katana");
        errands.TakeKatana();
        AssertLesson("[LMB] Cut");

        errands.GatherArmful();
        AssertLesson("Carry");
        // Spaces are removed before comparing, so "12 / 12" passes as "12/12".
        Assert.Equal("12/12", Seen(Ui.carryPanel!.countLabel)?.Replace(" ", ""));
        errands.Deposit();
        // The lesson on buying is expected after a second armful has been deposited.
        errands.GatherArmful();
        errands.Deposit();
        AssertLesson("[E] Buy an upgrade");

        // The last pieces may still be landing on the pile, and the purse counts up to each new amount.
        game.Run(1f);
        Assert.Equal($"{Progression.Currency}", Seen(Ui.currencyPanel!.amountLabel));

        errands.Shop();
        AssertLesson(null);
    }

    private void ReadTheMapAndChangeASetting()
    {
        var map = Ui.minimapPanel!.mapGroup!;
        // The map is hidden during play and has a second to appear once the game is paused.
        Assert.Equal(0f, map.Alpha);
        var pause = menus.Pause();
        game.Run(1f);
        Assert.Equal(1f, UiGroup.Combined(map.Node).Alpha);

        menus.Click(pause.settingsButton);
        var settings = menus.WaitFor<SettingsPanel>();
        // One click flips the toggle, so the check below relies on head bob having been on. The
        // setting is read after Apply.
        menus.Click(settings.headBob.Selectable);
        menus.Click(settings.applyButton);
        Assert.False(SettingsManager.Instance!.Data.General.IsHeadBobEnabled);

        // Escape closes the settings and goes back to the pause menu, not straight to the game.
        game.Host.Tap(Key.Escape);
        Assert.True(Ui.IsOnlyPanelOpen(EUiPanel.PauseMenu));
        menus.Click(pause.resumeButton);
        Assert.True(Ui.AreAllPanelsClosed());
    }

    private void ExitAndContinue()
    {
        // Both values are taken before leaving, to compare with the run as it is loaded again. The
        // position may differ by up to 0.1, but the currency must match exactly.
        var (place, currency) = (game.Root.player.Node.Position, Progression.Currency);
        menus.ExitToMenu();
        menus.ContinueRun();
        AssertRunIsAsChosen();
        Assert.Equal((1, currency), (Progression.GetLevel(EUpgrade.Sharpness), Progression.Currency));
        Assert.InRange(Vector3.Distance(place, game.Root.player.Node.Position), 0f, 0.1f);
    }

    private void WatchTheReplayAndLeave()
    {
        var ending = menus.WatchEnding();
        Assert.NotEmpty(ending.Node.GetAllInChildren<EndScreenUnlockItem>());

        var replay = ending.timelapseView;
        // The first showing has to end before the replay button is clicked, or IsPlaying would be
        // true without it. It gets up to 60 seconds.
        game.RunUntil(() => !replay.IsPlaying, timeout: 60f);
        menus.Click(replay.replayButton!);
        Assert.True(replay.IsPlaying);
        menus.Leave(ending.menuButton);
    }

    private void BrowseTheMenuAndQuit()
    {
        var menu = game.Menu;
        menus.Click(menu.unlocksButton);
        var rows = menu.unlocksPanel.Node.GetAllInChildren<UnlockRowElement>();
        // Single throws unless exactly one row has this name, so a renamed or doubled entry fails
        // here too.
        Assert.True(rows.Single(row => row.DisplayName == "Dear Blade").IsUnlocked);
        menus.Click(menu.unlocksPanel.backButton);

        menus.Click(menu.creditsButton);
        Assert.True(menu.creditsPanel.IsOpen);
        game.Host.Tap(Key.Escape);

        // Checked before the click as well, so that the request can only have come from the quit
        // button.
        Assert.False(App.IsQuitRequested);
        menus.Click(menu.quitButton);
        Assert.True(App.IsQuitRequested);
    }

    private void AssertRunIsAsChosen() => Assert.True(Choices.AreThoseOf(game.Context.RunManager!));

    /// <summary>
    /// Runs a second first, so the notice can change. Null means that no lesson may be showing;
    /// otherwise the beginning of the text is enough.
    /// </summary>
    private void AssertLesson(string? start)
    {
        game.Run(1f);
        var lesson = Seen(Ui.noticePanel!.tutorialLabel);
        if (start is null) Assert.Null(lesson);
        else Assert.StartsWith(start, lesson);
    }
}
