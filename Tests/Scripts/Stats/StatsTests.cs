/*
 * Checks the figures a run leaves behind: their written form, the play clock, the final result,
 * personal bests, achievements and the unlocking of maps. A RunYard plays short runs by calling
 * the managers directly, while SaveManager.Profile and the Steam statistics outlive each NewRun or
 * Load of the same yard. That split is what the tests rest on: the run's own state comes from the
 * save, the bests and lifetime counts from the profile.
 */
using Lusoveld.Content.Tuning;
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Maps;
using Lusoveld.Stats;
using Lusoveld.Tests.Run;
using Lusoveld.Vows;

namespace Lusoveld.Tests.Stats;

public class StatsTests
{
    /// <summary>
    /// Time and percent are cut off, not rounded: 59.9 s is still 0:59, and 99.99 does not pass for
    /// 100%. A count is rounded, so 3.5 becomes 4. The total of 5 passed below shows up only in
    /// OutOfTotal.
    /// </summary>
    [Theory]
    [InlineData(ERunStatFormat.Time, 59.9f, "0:59")]
    [InlineData(ERunStatFormat.Time, 3723f, "1:02:03")]
    [InlineData(ERunStatFormat.Meters, 1234.5f, "1,234 m")]
    [InlineData(ERunStatFormat.OutOfTotal, 3f, "3/5")]
    [InlineData(ERunStatFormat.Percent, 42.3f, "42.3%")]
    [InlineData(ERunStatFormat.Percent, 99.99f, "99.9%")]
    [InlineData(ERunStatFormat.Count, 3.5f, "4")]
    public void A_statistic_is_written_in_its_format(ERunStatFormat format, float value, string text)
    {
        using var host = new Engine.Hosting.TestHost().Start();
        Assert.Equal(text, RunStatSettings.Format(format, value, 5));
    }

    [Fact]
    public void The_play_clock_keeps_time_hours_into_a_run()
    {
        using var yard = new RunYard();
        // At 20,000 a float moves in steps of about 0.00195. A frame of 1/144 s would be rounded
        // to four steps, and 144 frames would add 1.125 s instead of 1, far outside the tolerance.
        // The clock therefore cannot be a plain float sum.
        yard.Load(new GameDataModel { RunStats = { Values = { ["ActivePlayTime"] = 20_000f } } });
        yard.Host.FrameTime = 1f / 144f;

        yard.Host.Step(144);

        Assert.Equal(20_001f, yard.Stats.PlayTime, 0.005f);
    }

    [Fact]
    public void A_finished_run_is_booked_once_and_shows_the_same_result_when_loaded()
    {
        using var yard = new RunYard();
        // This is the only deposit that may count; the 5 added after the reload must leave the 12
        // alone.
        yard.Progression.DepositBamboo(12, 1);
        yard.Run.EndRun();
        var result = yard.Stats.FinalizeRun();
        Assert.Equal([EVow.ThickBamboo, EVow.HeavyLoad], result.UnlockedVows);
        Assert.Equal([EMap.NettleField], result.UnlockedMaps);
        Assert.NotEmpty(result.UnlockedKatanaSkins);
        Assert.Equal(3, result.GetTotal(ERunStat.SecretsFound));

        // The lists are read by member name only: a number stands for nothing.
        var saved = yard.Save();
        var lists = saved.RunStats;
        foreach (var names in (List<string>[])[lists.NewBests, lists.UnlockedVows, lists.UnlockedKatanaSkins, lists.UnlockedMaps])
            names.Add("1");
        yard.Load(saved);
        // From here the finished run is ended, fed and finalized again, and none of it may alter
        // the result or book a second run.
        yard.Run.EndRun();
        yard.Progression.DepositBamboo(5, 1);
        yard.Cut(yard.Field.Handles.First());
        yard.Host.Run(1f);

        var reloaded = yard.Stats.FinalizeRun();
        Assert.Equivalent(result, reloaded, strict: true);
        // IsNewBest is a method, which a comparison of public members does not reach, so it is
        // asked for each statistic.
        Assert.Equal(Enum.GetValues<ERunStat>().Where(result.IsNewBest), Enum.GetValues<ERunStat>().Where(reloaded.IsNewBest));
        Assert.True(yard.Stats.Result!.IsNewBest(ERunStat.BambooDeposited));
        // The statistics stay as booked, while PlayTime below goes on counting the second that
        // passed.
        Assert.Equal((12f, 0f), (yard.Stats.GetStat(ERunStat.BambooDeposited), yard.Stats.GetStat(ERunStat.ActivePlayTime)));
        Assert.Equal(1f, yard.Stats.PlayTime, 0.01f);
        // The stalk cut after the reload still counts for the lifetime total, though not for the
        // finished run.
        Assert.Equal((1, 1), (SaveManager.Profile.RunsFinished, SaveManager.Profile.LifetimeStalksCut));
        Assert.True(SteamManager.Instance!.TryGetStat("STAT_RUNS_FINISHED", out var finished) && finished == 1);
    }

    [Fact]
    public void A_best_must_beat_the_runs_under_the_same_vows_and_an_overall_best_all_of_them()
    {
        using var yard = new RunYard();

        // Zero is no best, and it leaves no previous best behind either: the next run reports
        // null, not 0.
        Assert.Equal((false, false, null), Finish(deposited: 0));
        Assert.Equal((true, true, null), Finish(deposited: 12));
        // Equalling the 12 is not enough; a best has to be beaten.
        Assert.Equal((false, false, 12f), Finish(deposited: 12));
        // The first run under these two vows is a best among its own kind with 5, but not overall,
        // where 12 stands.
        Assert.Equal((true, false, null), Finish(deposited: 5, EVow.NoMap, EVow.HeavyLoad));
        // The key does not follow the order in which the vows were given, and runs without vows
        // add no key here.
        Assert.Equal("HeavyLoad+NoMap", SaveManager.Profile.VowBests.Keys.Single());
        Assert.All(Enum.GetValues<EVow>(), vow => Assert.True(VowSettings.IsUnlocked(SaveManager.Profile, vow)));

        (bool IsBest, bool IsOverallBest, float? Previous) Finish(int deposited, params EVow[] vows)
        {
            const ERunStat Stat = ERunStat.BambooDeposited;
            // NewRun resets the run but not the profile, so bests build up from call to call.
            yard.NewRun(1, vows);
            yard.Progression.DepositBamboo(deposited, 1);
            var result = yard.Stats.FinalizeRun();
            return (result.IsNewBest(Stat), result.IsNewOverallBest(Stat), result.TryGetPreviousBest(Stat, out var previous) ? previous : null);
        }
    }

    [Fact]
    public void Finding_everything_earns_its_achievements_and_a_loaded_run_earns_them_again()
    {
        using var yard = new RunYard();
        // Seven of eight shrines and two of three secrets: one short of both complete sets.
        for (var i = 0; i < 7; i++) yard.Run.ClaimShrineReward(Vector3.Zero);
        for (var i = 0; i < 2; i++) yard.Run.ClaimSecretReward(Vector3.Zero);
        EAchievement[] onTheWay = [EAchievement.FirstShrine, EAchievement.UnlockTornado, EAchievement.UnlockThrow];
        Assert.Equal([EAchievement.FirstUpgrade, .. onTheWay], ListUnlocked(yard));

        yard.Run.ClaimShrineReward(Vector3.Zero);
        yard.Run.ClaimSecretReward(Vector3.Zero);
        // The order is that of the enum, which ListUnlocked walks, not the order of earning.
        Assert.Equal([EAchievement.FirstUpgrade, .. onTheWay, EAchievement.AllSecrets, EAchievement.AllShrines], ListUnlocked(yard));

        yard.Stats.Achievements!.ResetAll();
        Assert.Empty(ListUnlocked(yard));
        yard.Load(yard.Save());
        // Loading grants again what the saved run proves. FirstUpgrade is not among it.
        Assert.Equal([.. onTheWay, EAchievement.AllSecrets, EAchievement.AllShrines], ListUnlocked(yard));
    }

    /// <summary>
    /// The two times lie on either side of 1,200 s, or 20 minutes.
    /// </summary>
    [Theory]
    [InlineData(1199f, true)]
    [InlineData(1201f, false)]
    public void After_the_ending_only_the_patient_achievements_are_left(float playTime, bool isFast)
    {
        using var yard = new RunYard();
        yard.Load(new GameDataModel { RunStats = { Values = { ["ActivePlayTime"] = playTime } } });
        yard.Run.EndRun();

        // The shrine claimed after the end must not bring FirstShrine, whereas the cuts still
        // count for the lifetime and forest achievements.
        yard.Run.ClaimShrineReward(Vector3.Zero);
        foreach (var stalk in yard.Field.Handles) yard.Cut(stalk);
        yard.Host.Step();

        EAchievement[] finish = isFast ? [EAchievement.FinishRun, EAchievement.FinishRunFast] : [EAchievement.FinishRun];
        Assert.Equal([.. finish, EAchievement.LifetimeStalks1, EAchievement.LifetimeStalks2, EAchievement.ForestCleared], ListUnlocked(yard));
    }

    [Fact]
    public void A_map_can_be_chosen_only_once_it_is_unlocked()
    {
        var maps = MapTuning.Create();
        var (novice, veteran) = (new ProfileDataModel(), new ProfileDataModel { RunsFinished = 5 });
        // A saved choice that is still locked falls back to BambooForest; one finished run opens
        // NettleField.
        Assert.Equal((EMap.BambooForest, 1), (maps.ResolveChoice(novice, "NettleField"), maps.GetRunsUntilUnlocked(novice, EMap.NettleField)));
        Assert.Equal((EMap.NettleField, 0), (maps.ResolveChoice(veteran, "NettleField"), maps.GetRunsUntilUnlocked(veteran, EMap.NettleField)));
        // The map name leads the key here, even with no vows; the key checked above, from
        // BambooForest, has no such prefix.
        Assert.Equal("NettleField:", VowNames.GetBestsKey(EMap.NettleField, []));
        // Missing settings and an empty name still lead to a scene, so a run can start without
        // either.
        Assert.True(MapSettings.TryGetSceneAddress(null, "", out _));
        Assert.False(MapSettings.TryGetSceneAddress(maps, "5", out _));

        // Coming soon outweighs the finished runs: the map is locked again, and the lookup returns
        // false but still hands out an address to use.
        maps.entries[1] = maps.entries[1] with { isComingSoon = true };
        Assert.False(maps.IsUnlocked(veteran, EMap.NettleField));
        Assert.Equal((false, "Gameplay"), (MapSettings.TryGetSceneAddress(maps, "NettleField", out var address), address));
    }

    /// <summary>As the store has them.</summary>
    private static List<EAchievement> ListUnlocked(RunYard yard) =>
        [.. Enum.GetValues<EAchievement>().Where(each => SteamManager.Instance!.IsAchievementUnlocked(yard.Stats.Achievements!.GetSteamId(each)))];
}
