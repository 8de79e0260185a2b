/*
 * Plays runs through a GameDriver and checks that achievements unlock at the deed itself and not
 * before it. Most tests arrange the player's state, assert that the achievement is still locked,
 * do the one thing that should earn it, and read the result through Has and Stats. The statistics
 * are compared as well, so that a deed credited twice or to the wrong source shows up.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Progression;
using Lusoveld.Stats;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Tuning;

/// <summary>The real forest and the real thresholds, so that each of these is known to be within a player's reach.</summary>
public sealed class AchievementsInPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no unlocked achievement
    /// carries over from one to another.
    /// </summary>
    private readonly GameDriver game = new();

    /// <summary>
    /// Looked up at each use, so that it follows the context through a new run or a reload.
    /// </summary>
    private StatsManager Stats => game.Context.StatsManager!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(EAbility.BladeTornado, Key.Q, EAchievement.TornadoStalks, ERunStat.TornadoesUsed)]
    [InlineData(EAbility.KatanaThrow, Key.R, EAchievement.ThrowStalks, ERunStat.Throws)]
    public void A_mastered_ability_earns_its_achievement_in_a_thicket(EAbility ability, Key key, EAchievement achievement, ERunStat uses)
    {
        new Swordsman(game.NewRun()).Master(Enum.GetValues<EUpgrade>()).EnterGrove(fromHut: 30f).Learn(ability);
        Assert.False(Has(achievement));

        game.Host.Tap(key);
        // Stops as soon as the use is counted, so the achievement has to be there by then.
        game.RunUntil(() => Stats.GetStat(uses) == 1f);
        Assert.True(Has(achievement) && Has(EAchievement.FirstCut), $"Only {Stats.GetStat(ERunStat.StalksCut)} stalks fell.");
    }

    [Fact]
    public void A_wide_swing_and_a_rich_harvest_earn_theirs()
    {
        var player = new Swordsman(game.NewRun()).Master(Enum.GetValues<EUpgrade>()).EnterGrove(fromHut: 30f).Player;
        game.Host.Tap(MouseButton.Left);
        game.Run(1f);
        Assert.True(Has(EAchievement.MultiCut));

        // A full load and one frenzy charge are put in directly, which spares the test from
        // earning them. The full load is also the least that must be sent home below.
        var load = new PlayerDataModel { CarriedCount = player.carryModule!.Capacity, FrenzyCharges = 1 };
        player.carryModule.ApplyDataModel(load);
        player.focusModule!.ApplyDataModel(load);
        game.Host.Press(MouseButton.Right);
        game.RunUntil(() => Has(EAchievement.HarvestWindPieces), timeout: 3f);
        Assert.InRange(Stats.GetStat(ERunStat.BambooSentHome), load.CarriedCount, Stats.GetStat(ERunStat.BambooDeposited));
    }

    [Fact]
    public void Only_pandas_found_in_the_forest_earn_achievements_and_a_reload_counts_none_of_them_twice()
    {
        // Shrine rewards are claimed until one of them brings a panda. That panda enters the
        // statistic but must not unlock FirstPanda.
        var keeper = new PandaKeeper(game.NewRun());
        while (keeper.Manager.RescuedCount == 0) game.Context.RunManager!.ClaimShrineReward(keeper.Yard);
        Assert.Equal((1f, false), (Stats.GetStat(ERunStat.PandasRescued), Has(EAchievement.FirstPanda)));

        game.Use<PandaRescueComponent>();
        Assert.Equal((true, false), (Has(EAchievement.FirstPanda), Has(EAchievement.AllPandas)));

        // The count is compared with both totals after the reload, so it has to take in the pandas
        // rescued earlier too.
        var freed = keeper.FreeAll().Count;
        Assert.True(Has(EAchievement.AllPandas));

        game.SaveAndReload();
        Assert.Equal((freed, freed), (Stats.GetStat(ERunStat.PandasRescued), keeper.Manager.RescuedCount));
    }

    [Fact]
    public void The_piece_that_a_panda_brings_home_to_reach_the_threshold_earns_the_achievement()
    {
        var panda = new PandaKeeper(game.NewRun()).Adopt();
        Stats.AchievementSettings!.TryGetEntry(EAchievement.PandaDeposits, out var goal);
        // Leaves the pandas one piece short. With a threshold of 50, they would have 49 and the
        // player 7: 56 in all, yet still locked, because the player's pieces do not count towards
        // it.
        game.Actor<DepositComponent>().TrySendHome(playerPieces: 7, (int)goal.Threshold - 1, launchDelay: 0f);
        Assert.False(Has(EAchievement.PandaDeposits));

        game.Context.PandaManager!.TryDepositPiece(panda);
        Assert.True(Has(EAchievement.PandaDeposits));
        Assert.Equal((goal.Threshold, goal.Threshold + 7f), (Stats.GetStat(ERunStat.BambooDepositedByPandas), Stats.GetStat(ERunStat.BambooDeposited)));
    }

    [Fact]
    public void Taking_another_katana_than_the_first_and_sitting_still_earn_theirs()
    {
        game.NewRun().Use<KatanaBoxComponent>();
        game.Context.RunManager!.EndRun();
        // Ending the first run has to unlock at least one skin, or this index throws.
        var skin = Stats.Result!.UnlockedKatanaSkins[0];

        game.NewRun(setup: new RunSetupDataModel { KatanaSkin = skin.ToString() });
        // Starting a run with the skin is not enough; it has to be taken from the box.
        Assert.False(Has(EAchievement.SkinnedKatana));
        game.Use<KatanaBoxComponent>();
        Assert.Equal((true, false), (Has(EAchievement.SkinnedKatana), Has(EAchievement.Meditate)));

        // Long frames make the wait cheap: 90 seconds are at most 360 frames. No key is touched
        // meanwhile, since sitting still is what is tested.
        game.Host.FrameTime = 0.25f;
        game.RunUntil(() => Has(EAchievement.Meditate), timeout: 90f);
    }

    private bool Has(EAchievement achievement) => Stats.Achievements!.IsUnlocked(achievement);
}
