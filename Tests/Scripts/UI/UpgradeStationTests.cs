/*
 * Checks the upgrade station's panel against the progression behind it: prices, promised values,
 * locked tiles and navigation by mouse, keys and gamepad. Each test starts a run on the shared
 * driver, directly or through OpenWholeStock, before it touches Progression or Station, which look
 * up the current run's objects on every use. Tile then finds the row for one upgrade, and the
 * tests compare its labels with what buying or granting levels does. Currency is chosen to the
 * coin, since it decides what a button says and where the selection goes.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Progression;
using Lusoveld.Tools;
using Lusoveld.UI;

namespace Lusoveld.Tests.UI;

public sealed class UpgradeStationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no run or currency carries over
    /// to the next.
    /// </summary>
    private readonly GameDriver game = new();

    private ProgressionManager Progression => game.Context.ProgressionManager!;

    private UpgradeStationPanel Station => game.Panel<UpgradeStationPanel>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_mouse_buys_a_level_and_the_tile_shows_what_comes_next()
    {
        game.NewRun();
        Progression.AddCurrency(20);
        game.Use<UpgradeStationComponent>();
        game.Run(0.3f);
        var tile = Tile(EUpgrade.Sharpness);
        // While the level is affordable, the button carries the price and the cost label stays
        // empty.
        Assert.Equal(("6 <color=#47572F>→ 8</color>", "15 Bamboo", ""), (tile.valueLabel.Text, tile.buyButton.label.Text, tile.costLabel.Text));

        game.ClickOn(tile.BuyButton);
        // The first click spends 15 of the 20. The second must do nothing, as the next level costs
        // 35 and only 5 are left: the button then names the missing 30 and the price moves to the
        // cost label.
        game.ClickOn(tile.BuyButton);
        Assert.Equal(("5", "Level 1 / 8"), (Station.currencyLabel.Text, tile.levelLabel.Text));
        Assert.Equal(("Need 30 more", "35 Bamboo"), (tile.buyButton.label.Text, tile.costLabel.Text));
        var pips = tile.skin!.levelPipParent!.Node.GetAllInChildren<Image>();
        // GroupBy keeps the order of first appearance, so the first pip must have the colour that
        // occurs once: one level filled, seven to go.
        Assert.Equal([1, 7], pips.GroupBy(pip => pip.Color).Select(alike => alike.Count()));

        game.ClickOn(Station.closeButton);
        Assert.False(game.Context.UiManager!.IsAnyFullscreenOpen);
    }

    [Fact]
    public void Every_tile_promises_the_value_that_buying_gives_even_under_a_heavy_load()
    {
        OpenWholeStock(new RunSetupDataModel { Vows = ["HeavyLoad"] }, currency: 100_000);
        Assert.Equal("12 <color=#47572F>→ 18</color>", Tile(EUpgrade.CarryCapacity).valueLabel.Text);

        foreach (var upgrade in Progression.Upgrades)
        {
            var tile = Tile(upgrade.Upgrade);
            // Compares the value after the arrow with the first word of the label after the
            // purchase. "12 → 18" promises 18, so the next text must begin with 18. The upgrade is
            // in both tuples only so that a failure names it.
            for (var level = 0; level < upgrade.LevelCount; level++)
            {
                var promised = upgrade.IsUnlock ? "Unlocked" : tile.valueLabel.Text.Split("→ ")[1].Replace("</color>", "");
                tile.BuyButton.Click();
                Assert.Equal((upgrade.Upgrade, promised), (upgrade.Upgrade, tile.valueLabel.Text.Split(' ')[0]));
            }

            Assert.Equal("Max level", tile.buyButton.label.Text);
        }
    }

    [Fact]
    public void A_locked_tile_names_its_requirement_and_is_new_until_it_is_looked_at()
    {
        game.NewRun().OpenPanel<UpgradeStationPanel>();
        var tile = Tile(EUpgrade.HoldToSlice);
        Assert.Equal(Station.closeButton.Node, UiEvents.Selected);
        // The pattern's \s accepts any white space before the number, including a non-breaking
        // space.
        Assert.Matches(@"^Reach Quick Hands level\s2$", tile.descriptionLabel.Text);
        Assert.Equal("Max out Clear Mind", Tile(EUpgrade.FrenzyChance).descriptionLabel.Text);
        Assert.Equal((false, "10 upgrades"), (Tile(EUpgrade.DashDistance).Node.IsActive, Station.stationSkin!.countLabel!.Text));

        // Two levels of SwingSpeed meet the requirement just read, so the tile now shows its value
        // and is marked new. Clicking its name, not its button, clears the mark.
        Progression.GrantUpgradeLevels(EUpgrade.SwingSpeed, 2);
        Assert.True(tile.skin!.newLabel!.Node.IsActive && tile.valueLabel.Node.IsActive);
        game.ClickOn(tile.nameLabel);
        Assert.False(tile.skin.newLabel.Node.IsActive);
    }

    [Fact]
    public void A_gamepad_moves_on_from_what_it_cannot_afford_and_buys_nothing_once_closed()
    {
        game.NewRun();
        Progression.AddCurrency(45);
        game.OpenPanel<UpgradeStationPanel>();
        var pad = game.Host.PlugGamepad();
        // The press spends 15 of the 45. The remaining 30 is below the 35 that a second Sharpness
        // level costs, so the selection moves to ArcWidth.
        game.TapButtons(pad, GamepadButton.South);
        Assert.Equal(Tile(EUpgrade.ArcWidth).BuyButton.Node, UiEvents.Selected);

        game.TapButtons(pad, GamepadButton.East, GamepadButton.South);
        Assert.Equal((false, 30), (Station.IsOpen, Progression.Currency));

        game.OpenPanel<UpgradeStationPanel>();
        // Spends the last 30. With nothing left to afford, the selection falls back to the close
        // button.
        game.TapButtons(pad, GamepadButton.South);
        Assert.Equal((0, Station.closeButton.Node), (Progression.Currency, UiEvents.Selected));
    }

    [Fact]
    public void Keys_reach_every_tile_without_a_coin_and_the_list_follows()
    {
        OpenWholeStock(null, currency: 0);
        Assert.Equal("More below ↓", Station.stationSkin!.scrollHintLabel!.Text);
        // The walk must make one stop more than there are upgrades, so tiles stay selectable with
        // no currency.
        Assert.Equal(Progression.Upgrades.Count + 1, game.WalkSelection().Count);

        Tile(EUpgrade.ArcWidth).BuyButton.Selectable.Select();
        for (var row = 0; row < 8; row++) game.TapKeys(Key.DownArrow);
        Assert.True(Station.scrollRect!.IsInView(Tile(EUpgrade.PandaCarryCapacity).Node));
        Assert.Equal("All upgrades shown", Station.stationSkin.scrollHintLabel.Text);
    }

    [Fact]
    public void The_whole_stock_reads_well_among_the_nettles_in_every_language()
    {
        // A currency of 25 covers the price of 23, so the button shows the price and not a
        // shortfall. The same level costs 15 in a plain run.
        OpenWholeStock(new RunSetupDataModel { Map = "NettleField", Vows = ["DearBlade"] }, currency: 25);
        Progression.GrantUpgradeLevels(EUpgrade.TornadoRotations, 1);
        Assert.Equal("23 Nettles", Tile(EUpgrade.Sharpness).buyButton.label.Text);
        game.AuditInEveryLanguage(Station);
    }

    [Fact]
    public void As_a_list_the_station_hides_what_is_locked_and_colours_the_price()
    {
        game.NewRun();
        // The layout flags are set before the panel opens, on inactive rows too, so that no row
        // keeps the tile layout.
        Station.stationSkin!.tileLayout = false;
        Station.Node.GetAllInChildren<UpgradeRowSkin>(includeInactive: true).ForEach(skin => skin.tileLayout = false);
        Progression.GrantUpgradeLevels(EUpgrade.ArcWidth, 4);
        game.OpenPanel<UpgradeStationPanel>();

        var row = Tile(EUpgrade.SwingSpeed);
        Assert.Equal(("0 / 5", "1.0 <color=#B0C17C>→ 1.1</color>"), (row.levelLabel.Text, row.valueLabel.Text));
        Assert.Equal(("25", row.tooExpensiveColor), (row.costLabel.Text, row.costLabel.Color));
        Assert.Equal(("MAX", false), (Tile(EUpgrade.ArcWidth).costLabel.Text, Tile(EUpgrade.HoldToSlice).Node.IsActive));
    }

    /// <summary>
    /// Includes inactive rows, so hidden upgrades can be checked as well. Single throws if an
    /// upgrade has no row or more than one.
    /// </summary>
    private UpgradeRowElement Tile(EUpgrade upgrade) =>
        Station.Node.GetAllInChildren<UpgradeRowElement>(includeInactive: true).Single(row => row.Upgrade == upgrade);

    /// <summary>
    /// Unlocks every ability and asks for a bonus panda before opening, so that upgrades which
    /// depend on them are on offer. The currency is also added first, so the panel opens with the
    /// final amount.
    /// </summary>
    private void OpenWholeStock(RunSetupDataModel? setup, int currency)
    {
        game.NewRun(setup: setup);
        foreach (var ability in Enum.GetValues<EAbility>()) Progression.UnlockAbility(ability);
        game.Context.PandaManager!.TryGrantBonusPanda(game.Root.player.Node.Position);
        Progression.AddCurrency(currency);
        game.OpenPanel<UpgradeStationPanel>();
    }
}
