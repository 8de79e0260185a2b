/*
 * Holds each vow to its exact effect. Observe plays the same short routine in any run and
 * condenses it into a Terms record. The run without a vow gives the baseline, and each promise is
 * a copy of it with only the vow's own fields changed. Since records compare by all their fields,
 * a side effect fails the test just as a missing effect does.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Progression;
using Lusoveld.Stats;
using Lusoveld.Tools;
using Lusoveld.Vows;

namespace Lusoveld.Tests.Tuning;

public class VowsInPlayTests
{
    [Fact]
    public void Each_vow_changes_what_it_says_and_nothing_else_even_after_a_reload()
    {
        using var game = new GameDriver();
        // Has to come first, as the promises are worked out from it. A price of 15, for example,
        // becomes 22.5 under DearBlade and is rounded up to 23.
        var free = Observe(game.NewRun());
        (EVow Vow, Terms Terms)[] promises =
        [
            (EVow.ThickBamboo, free with { CutCost = free.CutCost * 1.5f }),
            (EVow.HeavyLoad, free with { Capacity = Scalar.RoundToInt(free.Capacity * 0.6f) }),
            (EVow.NoMap, free with { IsMapShown = false, Revealed = 0 }),
            (EVow.NoPandas, free with { Pandas = 0 }),
            (EVow.DearBlade, free with { Price = Scalar.CeilToInt(free.Price * 1.5f) }),
            (EVow.NoAbilities, free with { Abilities = 0 }),
            (EVow.StillMind, free with { HasFlow = false, HasFocus = false, IsFocusShown = false, IsFocusSold = false }),
        ];

        // Without these, a vow that takes something away could pass merely because the baseline
        // never had it.
        Assert.True(free is { IsMapShown: true, Revealed: > 0, Pandas: > 6, Abilities: 4, HasFlow: true, HasFocus: true });
        Assert.True(free is { IsFocusShown: true, IsFocusSold: true });
        foreach (var (vow, terms) in promises)
        {
            // The reload comes before anything is observed, so the vow has to survive being saved.
            game.NewRun(setup: new RunSetupDataModel { Vows = [vow.ToString()] }).SaveAndReload();
            // The vow is on both sides only so that a failure names it.
            Assert.Equal((vow, terms), (vow, Observe(game)));
        }

        // Ends the run of the last promise, which still has its vow.
        game.Context.RunManager!.EndRun();
        Assert.True(game.Context.StatsManager!.Achievements!.IsUnlocked(EAchievement.FinishRunWithVow));
        Assert.Empty(game.Host.Problems);
    }

    /// <summary>Swings once in a grove, takes all that the shrines give, frees every panda, and notes what came of it.</summary>
    private static Terms Observe(GameDriver game)
    {
        var (progression, hud) = (game.Context.ProgressionManager!, game.Context.UiManager!);
        var player = new Swordsman(game).EnterGrove(fromHut: 22f).Player;
        // The swing comes first because flow and focus are read from what it stirred up.
        game.Host.Tap(MouseButton.Left);
        game.Run(0.5f);
        // Read before the shrines are claimed, so that their gifts have no part in the price.
        progression.TryGetNextLevel(EUpgrade.CarryCapacity, out var price, out _);
        hud.minimapPanel!.SetMapShown(true);
        game.Step(3);

        var revealed = 0;
        // Subscribed only now, so that markers found while walking in or swinging are not counted.
        game.Context.MinimapManager!.OnMarkerDiscovered += _ => revealed++;
        foreach (var shrine in game.Actors<ShrineComponent>()) game.Context.RunManager!.ClaimShrineReward(shrine.Node.Position);
        foreach (var snare in game.Actors<PandaRescueComponent>()) snare.OnInteraction();

        return new Terms(
            game.Context.PandaManager!.GetCutCost(age: 1f), player.carryModule!.Capacity, price, hud.minimapPanel.mapGroup!.Alpha > 0f, revealed,
            game.Context.PandaManager.RescuedCount, Enum.GetValues<EAbility>().Count(progression.IsAbilityUnlocked), player.flowModule!.Flow > 0f,
            player.focusModule!.Meter > 0f, hud.focusPanel!.canvasGroup.Alpha > 0f, progression.IsUpgradeAvailable(EUpgrade.FocusFillRate));
    }

    /// <summary>
    /// A field added here is compared for each vow without further work.
    /// </summary>
    private sealed record Terms(
        float CutCost, int Capacity, int Price, bool IsMapShown, int Revealed, int Pandas, int Abilities, bool HasFlow, bool HasFocus,
        bool IsFocusShown, bool IsFocusSold);
}
