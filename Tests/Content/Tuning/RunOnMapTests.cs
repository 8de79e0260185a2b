/*
 * Checks what a run on a map promises: golden stalks that can be placed and pay once, and
 * statistics that agree with what the player did. Each test starts its own GameDriver run, acts
 * through key presses or a Feller, and then compares the managers' figures with each other or with
 * positions in the world.
 */
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Maps;
using Lusoveld.Progression;
using Lusoveld.Run;
using Lusoveld.Stats;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Tuning;

public class RunOnMapTests
{
    [Theory]
    [InlineData(EMap.BambooForest)]
    [InlineData(EMap.NettleField)]
    public void Every_seed_finds_a_place_for_its_golden_stalks(EMap map)
    {
        using var game = new GameDriver().NewRun(setup: new RunSetupDataModel { Map = map.ToString() });
        var (run, field) = (game.Context.RunManager!, game.Context.BambooFieldManager!.Field!);
        List<StalkHandle> golden = [];

        Assert.Equal((map, map), (run.Map, run.SceneMap));
        // The predicate picks out seeds for which selection fails, so the assertion holds only if
        // all 200 succeed.
        Assert.DoesNotContain(
            Enumerable.Range(1, 200), seed => !GoldenStalkSelector.TrySelect(seed, field, run.Settings!, run.GetHutPosition(default), golden));
    }

    [Fact]
    public void Golden_stalks_pay_once_each_and_the_bonus_once_across_reloads()
    {
        using var game = new GameDriver().NewRun(seed: 9);
        var (golden, settings) = (game.Context.RunManager!.GoldenStalks.ToList(), game.Context.RunManager.Settings!);

        // The first pass cuts one golden stalk and the second cuts them all, that one included.
        // Paying a stalk twice, or paying again on a reload, would push the currency over the
        // total below.
        foreach (var batch in (List<StalkHandle>[])[golden[..1], golden])
        {
            var feller = new Feller(game);
            // The comparison is by reference, and golden[..1] is a new list, so the first pass
            // cuts at 1.5 and the second at 0.3, low enough to meet what is left of the first
            // stalk.
            feller.Sweep(batch.Select(stalk => Feller.At(feller.Field, stalk, height: batch == golden ? 0.3f : 1.5f)));
            Assert.Equal(golden, game.SaveAndReload().Context.RunManager!.GoldenStalks);
        }

        Assert.Equal(golden.Count * settings.GoldenCurrency + settings.GoldenSetBonus, game.Context.ProgressionManager!.Currency);
    }

    [Fact]
    public void Swings_and_throws_in_the_forest_feed_the_statistics_and_the_achievements()
    {
        using var game = new GameDriver().NewRun();
        var stats = game.Context.StatsManager!;
        new Swordsman(game).Master(EUpgrade.Sharpness, EUpgrade.Reach).EnterGrove(fromHut: 30f).Learn(EAbility.KatanaThrow);

        game.Host.Tap(MouseButton.Left);
        game.Run(1.5f);
        var bySword = stats.GetStat(ERunStat.StalksCut);
        Assert.True(bySword > 0f && stats.Achievements!.IsUnlocked(EAchievement.FirstCut));
        // There has been only one swing, so its cut is both the total and the best.
        Assert.Equal((1f, bySword), (stats.GetStat(ERunStat.Swings), stats.GetStat(ERunStat.BestMultiCut)));

        game.Host.Tap(Key.R);
        game.RunUntil(() => stats.GetStat(ERunStat.Throws) == 1f);
        Assert.True(stats.GetStat(ERunStat.LongestThrow) > 1f);
        // The throw's stalks are added to the sword's, and none is counted under both.
        Assert.Equal(bySword + stats.GetStat(ERunStat.MostStalksInThrow), stats.GetStat(ERunStat.StalksCut));
        Assert.Equal(stats.LifetimeStalksCut, stats.GetStat(ERunStat.StalksCut));
    }

    [Fact]
    public void Walking_is_counted_and_a_pause_stops_the_play_clock()
    {
        using var game = new GameDriver().NewRun();
        var (player, stats) = (game.Context.Player!.Node, game.Context.StatsManager!);
        // Gives the player a moment to settle before the starting position is taken.
        game.Run(0.3f);
        var start = player.Position;

        game.Host.Press(Key.S);
        game.Run(0.5f);
        // S stays pressed through the pause, so the play clock has to stop although input goes on.
        game.Context.TimeManager!.SetPaused(true);
        var playTime = stats.PlayTime;
        game.Run(0.5f);

        // Height is dropped from the measured path, and a tenth either way is allowed.
        Assert.InRange(stats.GetStat(ERunStat.DistanceWalked) / (player.Position - start).XZ.Length(), 0.9f, 1.1f);
        // 0.3 and 0.5 seconds have been run, which makes 0.8.
        Assert.InRange(playTime, 0.8f, 1f);
        Assert.Equal(playTime, stats.PlayTime);
    }
}
