/*
 * Checks when a run is saved, what a save brings back and when none may be written. Saves are
 * counted through the log, and time is moved on by running the game between counts. The save file
 * lives in the host's data folder, so a second game on that folder continues the first one's run.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Look;
using Lusoveld.Progression;
using Lusoveld.Tools;
using Lusoveld.Vows;

namespace Lusoveld.Tests;

public class GameplayManagerTests
{
    [Fact]
    public void A_run_saved_by_quitting_is_there_at_the_next_start()
    {
        using var first = new GameDriver().NewRun(seed: 42, new RunSetupDataModel { TimeOfDay = "Night", Vows = ["NoMap"] });
        first.Context.ProgressionManager!.DepositBamboo(40, 1);
        // The upgrade costs 15 of the 40 deposited, which leaves the 25 expected after the
        // restart.
        first.Context.ProgressionManager.TryBuyUpgrade(EUpgrade.Sharpness);
        first.Run(0.5f);
        first.Host.Quit();

        using var second = new GameDriver(new TestHost(first.Host.DataFolder)).ContinueRun();

        var (run, progression) = (second.Context.RunManager!, second.Context.ProgressionManager!);
        Assert.Equal((42, ETimeOfDay.Night, EVow.NoMap), (run.Seed, run.TimeOfDay, run.Vows.Single()));
        Assert.Equal((25, 1), (progression.Currency, progression.GetLevel(EUpgrade.Sharpness)));
        // The half second played before quitting carries over, and the rest of the range leaves
        // room for frames run while continuing.
        Assert.InRange(second.Context.GameState.TotalTimePlayed, 0.5f, 0.7f);
    }

    [Fact]
    public void Deposits_wait_for_quiet_and_for_the_last_save_to_age_while_rewards_and_the_ending_do_not()
    {
        using var game = new GameDriver(new TestHost { FrameTime = 0.1f }).NewRun();
        var (run, progression) = (game.Context.RunManager!, game.Context.ProgressionManager!);

        progression.DepositBamboo(1, 1);
        // The deposit has long gone quiet, so it is the age of the last save, about 30 s, that
        // holds this one back.
        AssertSavesAfter(game, 29f, within: 1.5f);

        // A deposit every second never leaves the two quiet seconds a save waits for, so the count
        // stays at 1 although the last save is old enough.
        for (var second = 0; second < 31; second++)
        {
            game.Run(1f);
            progression.DepositBamboo(1, 1);
        }
        Assert.Equal(1, CountSaves(game));
        AssertSavesAfter(game, 1.8f);

        progression.DepositBamboo(1, 1);
        // The save just made is too young for a deposit to cause another, but the reward saves
        // within a second. The deposit after it must not push that back.
        run.ClaimShrineReward(Vector3.Zero);
        progression.DepositBamboo(1, 1);
        AssertSavesAfter(game, 0.3f);

        run.EndRun();
        // No frame runs in between, so the ending has to save within its own call.
        Assert.Equal(4, CountSaves(game));
        Assert.True(SaveManager.Profile.Run!.Run.IsFinished);
    }

    [Fact]
    public void Pausing_saves_and_a_write_that_failed_is_not_logged_as_saved()
    {
        using var game = new GameDriver().NewRun();
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        Assert.Equal(1, CountSaves(game));

        // A directory standing where the temporary file would go makes the write fail.
        Directory.CreateDirectory(SaveManager.FilePath + ".tmp");
        game.Host.SetPaused(true);
        Assert.Equal(1, CountSaves(game));
    }

    [Fact]
    public void A_map_opened_without_the_menu_starts_a_day_run_of_its_own_with_the_last_skin_and_no_vows()
    {
        using var game = new GameDriver().Boot();
        // Every value differs from what the new run should have, except the skin, the one thing
        // taken over.
        SaveManager.Profile.LastRunSetup = new RunSetupDataModel { Map = "BambooForest", TimeOfDay = "Night", Vows = ["NoMap"], KatanaSkin = "JadeOath" };

        game.Open("NettleField");

        var run = game.Context.GameState.Run;
        Assert.Equal(("NettleField", "", "JadeOath"), (run.Map, run.TimeOfDay, run.KatanaSkin));
        Assert.Empty(run.Vows);
        Assert.InRange(run.Seed, 1, 999_999);
        // The run's empty time of day is read as day.
        Assert.Equal(ETimeOfDay.Day, game.Context.RunManager!.TimeOfDay);
    }

    [Theory]
    [InlineData("a manager is missing", "[GameplayManager] Manager #17 in the initialization order is not assigned")]
    [InlineData("a manager throws", "System.ArgumentNullException")]
    [InlineData("saving is disabled", null)]
    public void Quitting_writes_no_save_when(string trouble, string? reported)
    {
        using var game = new GameDriver
        {
            SkipsIntro = false,
            BeforeStart = root =>
            {
                // The damage is done before the managers start. In the first two cases start-up
                // reports a problem, and quitting must then leave no save of a half-built run.
                root.isSavingDisabled = trouble == "saving is disabled";
                if (trouble == "a manager is missing") root.uiManager = null;
                if (trouble == "a manager throws") root.progressionManager!.upgrades = null!;
            },
        }.NewRun();
        if (reported != null) Assert.Contains(game.Host.Problems, message => message.StartsWith(reported));

        game.Host.Quit();

        Assert.False(File.Exists(SaveManager.FilePath));
    }

    /// <summary>
    /// Counts from the start of the game, so callers compare it with an earlier count or know the
    /// total.
    /// </summary>
    private static int CountSaves(GameDriver game) => game.Host.Logged.Count(entry => entry.Message.StartsWith("[GameplayManager] Game saved"));

    /// <summary>
    /// Demands no save for the given seconds and exactly one in the span after them. With 1.8 and
    /// 0.4 the save must fall between 1.8 and 2.2 s from now.
    /// </summary>
    private static void AssertSavesAfter(GameDriver game, float seconds, float within = 0.4f)
    {
        var saves = CountSaves(game);
        game.Run(seconds);
        Assert.Equal(saves, CountSaves(game));
        game.Run(within);
        Assert.Equal(saves + 1, CountSaves(game));
    }
}
