using Lusoveld.Actors.Components;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Hut;

public sealed class DepositTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().NewRun();

    private DepositComponent Deposit => game.Actor<DepositComponent>();
    private int Carried => game.Root.player.carryModule!.CarriedCount;
    private int Currency => game.Context.ProgressionManager!.Currency;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_load_streams_ever_faster_onto_the_pile_and_a_save_on_the_way_loses_none_of_it()
    {
        Load(20);
        game.Run(0.5f);
        Assert.Equal(20, Carried);

        game.Root.player.movementModule!.Teleport(Deposit.Node.TransformPoint(Vector3.Forward * 3f));
        game.Run(0.15f);
        Assert.Equal((19, 0), (Carried, Currency));
        game.Run(0.6f);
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

        Deposit.Settings!.flightDuration = 100f;
        game.Run(6f);
        Assert.Equal((24, 40), (Deposit.pile.FlightCount, Currency));
    }

    [Fact]
    public void Pandas_are_credited_with_their_own_pieces_only()
    {
        List<int> credited = [];
        Deposit.OnPandaPiecesDeposited += credited.Add;
        Assert.True(Deposit.TryDepositFromPanda(Vector3.Zero) && Deposit.TrySendHome(5, 3, 0f));
        Assert.False(Deposit.TrySendHome(-2, 0, 0f));

        game.Run(3f);
        Assert.Equal([1, 3], credited);
        Assert.Equal(9, Currency);
    }

    private void Load(int pieces)
    {
        var load = new PlayerDataModel { CarriedCount = pieces, FrenzyCharges = 1 };
        game.Root.player.carryModule!.ApplyDataModel(load);
        game.Root.player.focusModule!.ApplyDataModel(load);
    }
}
