/*
 * Checks the rules of the upgrade shop on a RunYard: what deposits earn, when an upgrade may be
 * bought, how vows change the offer and how saved levels are read. The tests call
 * ProgressionManager directly and step no frames, so results and events must be there as soon as a
 * call returns.
 */
using Lusoveld.Abilities;
using Lusoveld.Core.GameState;
using Lusoveld.Progression;
using Lusoveld.Tests.Run;
using Lusoveld.Vows;

namespace Lusoveld.Tests.Progression;

public class ProgressionTests
{
    [Fact]
    public void Deposits_buy_upgrades_and_each_step_is_announced_in_order()
    {
        using var yard = new RunYard();
        var progression = yard.Progression;
        List<string> heard = [];
        // Records the currency at the moment of the event, which shows that a deposit is announced
        // before its earnings are added.
        progression.OnBambooDeposited += (pieces, earned) => heard.Add($"{pieces} for {earned} on top of {progression.Currency}");
        progression.OnCurrencyChanged += currency => heard.Add($"{currency}");
        progression.OnUpgradeBought += (upgrade, level) => heard.Add($"{upgrade} {level}");

        progression.DepositBamboo(0, 1);
        progression.DepositBamboo(3, 0);
        progression.DepositBamboo(7, 2);
        Assert.False(progression.TryBuyUpgrade(EUpgrade.Sharpness));
        progression.AddCurrency(1);
        Assert.True(progression.TryBuyUpgrade(EUpgrade.Sharpness));

        // The empty deposit is silent, and the worthless one announces no change of currency.
        // Seven pieces at 2 earn 14, one short of the price of 15, and the refused purchase leaves
        // no entry either.
        Assert.Equal(["3 for 0 on top of 0", "7 for 14 on top of 0", "14", "15", "0", "Sharpness 1"], heard);
        Assert.Equal((10, 8f), (progression.TotalDeposited, progression.GetValue(EUpgrade.Sharpness, 6f)));
        Assert.True(progression.TryGetCheapestUpgradeCost(out var cheapest) && cheapest == 20);
    }

    [Fact]
    public void An_upgrade_goes_on_sale_when_what_it_needs_is_there()
    {
        using var yard = new RunYard();
        var progression = yard.Progression;
        EUpgrade[] gated = [EUpgrade.HoldToSlice, EUpgrade.FrenzyChance, EUpgrade.DashDistance, EUpgrade.PandaSpeed];
        // Plenty of currency, so that a refusal below comes from an unmet need and not from the
        // price.
        progression.AddCurrency(9999);
        progression.GrantUpgradeLevels(EUpgrade.SwingSpeed, 1);
        progression.GrantUpgradeLevels(EUpgrade.FocusFillRate, 3);
        Assert.DoesNotContain(gated, progression.TryBuyUpgrade);
        // The first two wait for levels of other upgrades. The last two need an ability or a
        // rescued panda, which does not count as waiting for a level.
        Assert.Equal(gated[..2], gated.Where(progression.IsUpgradeWaitingForLevel));

        progression.GrantUpgradeLevels(EUpgrade.SwingSpeed, 1);
        // Grants stop at the top level: with 3 of 4 held, asking for 5 gives 1, and asking again
        // gives 0.
        Assert.Equal(1, progression.GrantUpgradeLevels(EUpgrade.FocusFillRate, 5));
        Assert.Equal(0, progression.GrantUpgradeLevels(EUpgrade.FocusFillRate, 5));
        Assert.True(progression.UnlockAbility(EAbility.Dash) && !progression.UnlockAbility(EAbility.Dash));
        yard.Context.PandaManager = new() { RescuedCount = 1 };

        // TryBuyUpgrade really buys as the filter runs, which is why a second HoldToSlice is
        // refused afterwards.
        Assert.Equal(gated, gated.Where(progression.TryBuyUpgrade));
        Assert.False(progression.TryBuyUpgrade(EUpgrade.HoldToSlice));
    }

    [Fact]
    public void Vows_raise_prices_and_hide_what_would_be_useless()
    {
        using var yard = new RunYard(vows: [EVow.DearBlade, EVow.StillMind]);

        Assert.True(yard.Progression.TryGetNextLevel(EUpgrade.SwingSpeed, out var cost, out _));
        Assert.Equal(38, cost);
        Assert.False(yard.Progression.IsUpgradeAvailable(EUpgrade.FocusFillRate));
        // An upgrade whose need can't be met under these vows must not be shown as waiting for it.
        Assert.False(yard.Progression.IsUpgradeWaitingForLevel(EUpgrade.FrenzyChance));
    }

    [Fact]
    public void Saved_levels_are_kept_within_what_is_on_sale_today()
    {
        using var yard = new RunYard();

        // Levels are saved by upgrade name. Reach is cut from 99 to its top level of 4, negative
        // numbers become 0, and a name that matches no upgrade must not break the load.
        yard.Load(new GameDataModel { Progression = { UpgradeLevels = { ["Reach"] = 99, ["ArcWidth"] = -1, ["Gone"] = 2 }, ShrinesFound = -1 } });

        Assert.Equal((4, 0, 0),
            (yard.Progression.GetLevel(EUpgrade.Reach), yard.Progression.GetLevel(EUpgrade.ArcWidth), yard.Progression.ShrinesFound));
    }
}
