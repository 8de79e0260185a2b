/*
 * Checks the way of bamboo from the player or a panda onto the deposit and into the currency, and
 * how the pile blocks the player. Each test has its own running game. Loads are set directly
 * through the player's data model, and the tests then run the game and compare pieces carried,
 * pieces booked and logs shown. Positions are judged in the deposit's own space.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Hut;

public sealed class DepositTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().NewRun();

    /// <summary>
    /// This and the properties below look their objects up at each use, so they still hold after a
    /// reload.
    /// </summary>
    private DepositComponent Deposit => game.Actor<DepositComponent>();
    private int Carried => game.Root.player.carryModule!.CarriedCount;
    private int Currency => game.Context.ProgressionManager!.Currency;
    /// <summary>
    /// In the deposit's space positive Z is in front of it, whatever way it is turned in the world.
    /// </summary>
    private Vector3 Feet => Deposit.Node.InverseTransformPoint(game.Root.player.Node.Position);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_load_streams_ever_faster_onto_the_pile_and_a_save_on_the_way_loses_none_of_it()
    {
        Load(20);
        // Away from the deposit nothing is taken.
        game.Run(0.5f);
        Assert.Equal(20, Carried);

        game.Root.player.movementModule!.Teleport(Deposit.Node.TransformPoint(Vector3.Forward * 3f));
        game.Run(0.15f);
        // One piece has left the hands but not landed, so it counts nowhere yet.
        Assert.Equal((19, 0), (Carried, Currency));
        game.Run(0.6f);
        // Six have left and three have landed. The save below is made with the other three in the
        // air, and all 20 must still arrive.
        Assert.Equal((14, 3), (Carried, Currency));

        game.SaveAndReload().Run(3f);
        Assert.Equal((0, 20, 20), (Carried, Currency, Deposit.pile.VisibleLogs));
    }

    [Fact]
    public void The_harvest_wind_books_a_load_from_afar_at_once_and_drops_some_of_it_for_show()
    {
        Load(40);
        game.Host.Press(MouseButton.Right);
        game.RunUntil(() => Currency > 0, timeout: 3f);
        Assert.Equal((0, 40), (Carried, Currency));

        // With such long flights nothing lands during the wait, so the flight count shows how many
        // of the 40 pieces were dropped for show.
        Deposit.Settings!.flightDuration = 100f;
        game.Run(6f);
        Assert.Equal((24, 40), (Deposit.pile.FlightCount, Currency));
    }

    [Fact]
    public void Pandas_are_credited_with_their_own_pieces_only()
    {
        List<int> credited = [];
        Deposit.OnPandaPiecesDeposited += credited.Add;
        // One piece comes from the first call and 5 + 3 from the second. The currency gains all 9,
        // but the pandas are credited with only 1 and 3.
        Assert.True(Deposit.TryDepositFromPanda(Vector3.Zero) && Deposit.TrySendHome(5, 3, 0f));
        Assert.False(Deposit.TrySendHome(-2, 0, 0f));

        game.Run(3f);
        Assert.Equal([1, 3], credited);
        Assert.Equal(9, Currency);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(1500, true)]
    [InlineData(9999, true)]
    public void The_player_walks_over_a_low_pile_but_not_into_a_tall_one(int logs, bool isStopped)
    {
        game.Context.ProgressionManager!.AddCurrency(logs);
        // The player starts 3 in front, facing the deposit, so walking ahead leads over its
        // middle. A low pile lets them out at the far side, below -2, and a tall one stops them
        // about 2 short of the middle.
        new Swordsman(game).Stand(Deposit.Node.TransformPoint(Vector3.Forward * 3f), (-Deposit.Node.Forward).Yaw);
        game.Host.Press(Key.W);
        game.Run(1.5f);
        Assert.InRange(Feet.Z, isStopped ? 1.8f : -20f, isStopped ? 2.4f : -2f);
    }

    [Fact]
    public void A_pile_that_grows_around_the_player_pushes_them_aside_and_lets_them_walk_out()
    {
        new Swordsman(game).Stand(Deposit.Node.TransformPoint(Vector3.Right * 0.5f), (-Deposit.Node.Forward).Yaw);
        // The pile grows in small steps with frames in between, so the player is pushed while it
        // rises around them.
        for (var load = 0; load < 40; load++)
        {
            game.Context.ProgressionManager!.AddCurrency(100);
            game.Run(0.1f);
        }

        Assert.True(Feet.X > 2f, $"The player is still in the middle, at {Feet}.");
        // The player faces the deposit's back, so stepping backwards leads out at the front.
        game.Host.Press(Key.S);
        game.RunUntil(() => Feet.Z > 3f, timeout: 3f);
    }

    /// <summary>
    /// One data model serves both modules: the carry module takes the pieces, and the focus module
    /// the charge that the harvest wind needs.
    /// </summary>
    private void Load(int pieces)
    {
        var load = new PlayerDataModel { CarriedCount = pieces, FrenzyCharges = 1 };
        game.Root.player.carryModule!.ApplyDataModel(load);
        game.Root.player.focusModule!.ApplyDataModel(load);
    }
}
