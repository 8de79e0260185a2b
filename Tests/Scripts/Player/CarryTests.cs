/*
 * Checks how many pieces the player carries: how lying segments are drawn in up to the capacity,
 * how upgrades and vows change that capacity, and how the load is restored and saved. Most tests
 * build a PlayerYard, change its pieces or carry module, run its host for a while, and compare
 * counts; the vow needs a whole run, and so uses a GameDriver.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Progression;
using Lusoveld.Tests.CutPieces;
using Lusoveld.Tools;
using Lusoveld.Vows;

namespace Lusoveld.Tests.Player;

public class CarryTests
{
    [Fact]
    public void The_magnet_draws_in_what_is_in_reach_up_to_the_capacity_and_resumes_when_there_is_room()
    {
        using var yard = new PlayerYard();
        var (pieces, collected) = (yard.Cutting.Pieces, 0);
        yard.Player.OnPickupCollected += () => collected++;
        Vector3[] outOfReach = [new(0f, 3f, -3f), new(0f, 0f, 0f)];
        pieces.ApplyDataModel(SegmentPickupTests.Lying([.. outOfReach, .. Enumerable.Range(0, 24).Select(i => new Vector3(i * 0.05f, 0.04f, -2f))]));

        yard.Host.Run(0.3f);
        // All 26 still lie there after 0.3 s, so the draw is not immediate.
        Assert.Equal(26, pieces.ActivePickups.Count);

        yard.Host.Run(2f);
        // Of the 24 within reach 20 fill the load; 4 of them stay behind with the 2 out of reach.
        Assert.Equal((20, 20, 6), (collected, yard.Carry.CarriedCount, pieces.ActivePickups.Count));

        // A negative request takes nothing. Taking 7 leaves 13, and the 4 waiting pieces then make
        // 17.
        Assert.Equal((0, 7), (yard.Carry.TakePieces(-1), yard.Carry.TakePieces(7)));
        yard.Host.Run(1f);
        Assert.Equal(17, yard.Carry.CarriedCount);
        Assert.Equal(outOfReach.ToHashSet(), pieces.ActivePickups.Select(pickup => pickup.Node.Position).ToHashSet());
    }

    [Fact]
    public void Drawing_segments_in_allocates_nothing_once_warm()
    {
        using var yard = new PlayerYard();
        var load = SegmentPickupTests.Lying(Enumerable.Range(0, 20).Select(i => new Vector3(i * 0.05f, 0.04f, -2f)));

        // A first load warms every list and gives each pooled segment its collider; the same segments come round again under the measure.
        yard.Cutting.Pieces.ApplyDataModel(load);
        yard.Host.Run(1.5f);
        yard.Carry.TakePieces(yard.Carry.CarriedCount);
        yard.Cutting.Pieces.ApplyDataModel(load);
        // The counter covers this thread only, so work on others would not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        yard.Host.Run(1.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((20, 0L), (yard.Carry.CarriedCount, allocated));
    }

    /// <summary>
    /// The bonuses land on halves above a capacity of 20: 20.5 goes down to 20 and 21.5 up to 22,
    /// where rounding halves up would give 21 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 20)]
    [InlineData(1.5f, 22)]
    public void An_upgrade_announces_the_capacity_rounded_half_to_even(float bonus, int capacity)
    {
        using var yard = new PlayerYard();
        List<(int, int)> announced = [];
        yard.Carry.OnCarriedCountChanged += (count, most) => announced.Add((count, most));

        yard.Grant(EUpgrade.CarryCapacity, bonus);

        Assert.Equal([(0, capacity)], announced);
    }

    [Fact]
    public void A_fresh_heavy_load_run_announces_its_smaller_capacity()
    {
        List<(int, int)> announced = [];
        // The handler is attached before the run starts, as the announcement comes during the
        // start itself.
        using var game = new GameDriver { BeforeStart = root => root.player.carryModule!.OnCarriedCountChanged += (count, most) => announced.Add((count, most)) };

        game.NewRun(setup: new RunSetupDataModel { Vows = [nameof(EVow.HeavyLoad)] });

        Assert.Equal([(0, 12)], announced);
    }

    [Fact]
    public void The_record_is_restored_within_bounds_and_saves_pieces_still_flying_to_the_pile()
    {
        // Yaw is brought within one turn, 690 - 360 = 330, and pitch is held at 85. The load of 25
        // is not cut to the 20 that the magnet fills up to.
        using var yard = new PlayerYard(tune: yard =>
            (yard.Saved.PositionX, yard.Saved.Yaw, yard.Saved.Pitch, yard.Saved.CarriedCount) = (7f, 690f, 100f, 25));

        // Three pieces leave the load for the flight, and the save adds them back: 22 + 3 = 25.
        yard.Carry.AddDepositTransit(yard.Carry.TakePieces(3));
        var saved = yard.Save();

        Assert.Equal((true, 7f, -3f, 330f, 85f, 25), (saved.HasState, saved.PositionX, saved.PositionZ, saved.Yaw, saved.Pitch, saved.CarriedCount));
        yard.Player.ApplyDataModel(new PlayerDataModel { HasState = true, CarriedCount = -3 });
        Assert.Equal(0, yard.Carry.CarriedCount);
    }
}
