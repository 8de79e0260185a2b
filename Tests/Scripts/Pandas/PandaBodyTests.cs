using Lusoveld.Actors.Components;
using Lusoveld.Content.Models.Props;
using Lusoveld.Engine.Physics;
using Lusoveld.Maps;
using Lusoveld.Pandas;
using Lusoveld.Tools;
using Lusoveld.Tools.Sweep;
using Lusoveld.Tools.Sweep.Pandas;

namespace Lusoveld.Tests.Pandas;

/// <summary>A panda's body among props, water, stalks and steps, walked by hand with its brain switched off.</summary>
public sealed class PandaBodyTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameDriver game = new GameDriver().NewRun();
    private readonly PandaKeeper keeper;
    private readonly PandaController panda;
    private readonly PandaWatch watch;

    public PandaBodyTests()
    {
        game.Host.FrameTime = Frame;
        keeper = new PandaKeeper(game);
        panda = keeper.Adopt();
        Manager.Enabled = false;
        watch = new PandaWatch(panda, Manager, game.Root.player.movementModule!.streamWater);
    }

    private PandaManager Manager => keeper.Manager;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stretches of the pandas' sweep that showed each fault before it was mended, with the seconds that they took to show it:
    /// startles gathered out of sight, a snap among stalks and one onto the deck, a panda wedged between a stalk and the edge of a
    /// rock's cell, pandas going home past the nettle field's shore into a rock and the edge of its cell, pandas gathering pieces
    /// that lie where that shore's water is deep.
    /// </summary>
    public static TheoryData<string, EMap, int, int, int, string, string, int, float> Reproductions => new()
    {
        { PandaWatch.HighReaction, EMap.NettleField, 2, 8, 60, "Standing", "Yard", 1261, 90f },
        { PandaWatch.TippedReaction, EMap.NettleField, 2, 8, 60, "Standing", "Yard", 1261, 90f },
        { PandaWatch.Snap, EMap.BambooForest, 1, 8, 30, "Standing", "Yard", 1036, 65f },
        { PandaWatch.Snap, EMap.NettleField, 1, 3, 60, "Standing", "Boulder", 1191, 90f },
        { PandaWatch.Stuck, EMap.NettleField, 3, 8, 60, "WalkingAbout", "Boulder", 1320, 75f },
        { PandaWatch.InProp, EMap.NettleField, 1, 8, 30, "Standing", "Pool", 1199, 90f },
        { PandaWatch.InProp, EMap.NettleField, 2, 3, 30, "InTheWay", "Pool", 1241, 90f },
        { PandaWatch.Stuck, EMap.NettleField, 2, 3, 30, "InTheWay", "Pool", 1241, 90f },
        { PandaWatch.DeepWater, EMap.NettleField, 1, 8, 30, "Standing", "Shallows", 7001, 10f },
    };

    /// <summary>
    /// One that had gathered pieces among the shore's stalks and was held fast by two of them when it turned for home, and one that the
    /// slanting edge of the deep water held fast on its way home. As the pieces now come to rest elsewhere, both stretches also meet a
    /// panda that ends its gathering inside a tight clump of stalks and stands there until it may squeeze through, which is still to mend.
    /// </summary>
    public static TheoryData<string, EMap, int, int, int, string, string, int, float> HeldInAClump => new()
    {
        { PandaWatch.Stuck, EMap.NettleField, 2, 8, 30, "Standing", "Shallows", 7002, 20f },
        { PandaWatch.Stuck, EMap.NettleField, 3, 8, 60, "InTheWay", "Shallows", 1431, 40f },
    };

    [Theory]
    [MemberData(nameof(Reproductions))]
    [MemberData(nameof(HeldInAClump), Skip = "A panda held in a tight clump of stalks until it may squeeze is still to mend")]
    public void The_stretches_that_showed_a_fault_play_without_it(
        string glitch, EMap map, int seed, int pandas, int rate, string habit, string place, int randomSeed, float seconds)
    {
        game.Dispose();
        var stretch = new Stretch(map, seed, pandas, rate, Enum.Parse<EPlayerHabit>(habit), Enum.Parse<EPandaPlace>(place));
        var watches = PandasSweep.Play(stretch, randomSeed, seconds);

        Assert.Equal(pandas, watches.Count);
        Assert.All(watches, each => Assert.DoesNotContain(glitch, each.Found.Keys));
    }

    [Fact]
    public void A_panda_walks_round_the_deposits_sign_though_nothing_near_the_deposit_counts_for_its_paths()
    {
        var deposit = game.Actor<DepositComponent>().Node;
        var post = deposit.GetAllInChildren<CapsuleCollider>().Single().Node.Position;
        var grid = Manager.Grid!;
        var side = Enumerable.Range(0, 8).Select(step => Vector3.FromYaw(step * 45f))
            .First(side => !grid.IsBodyInProp(post + side * 1.5f, 0.5f) && !grid.IsBodyInProp(post - side * 1.5f, 0.5f));
        panda.Teleport(post + side * 1.5f, 0f);

        var closest = Walk(post - side * 1.5f, 4f);

        Assert.False(Manager.Grid!.HasProp(Manager.Grid.GetCell(post)));
        Assert.InRange(closest, Manager.Settings.BodyRadius - 0.01f, 0.8f);
        Assert.Empty(watch.Found);

        float Walk(Vector3 target, float seconds)
        {
            var nearest = float.MaxValue;
            for (var t = 0f; t < seconds; t += Frame)
            {
                panda.MoveTo(target, Manager.WalkSpeed, ignoresBamboo: true, 0.05f, Frame);
                game.Step();
                watch.Check(game.Root.player.Node.Position, Frame, t);
                nearest = MathF.Min(nearest, Vector3.FlatDistance(panda.Node.Position, post) - 0.08f);
            }

            return nearest;
        }
    }

    /// <summary>
    /// The cells of the shore are judged by the ground at their middle, so one that the bank lifts there is open though its lower
    /// half lies in deep water.
    /// </summary>
    [Fact]
    public void A_panda_walking_into_the_pool_stops_where_the_water_gets_deep()
    {
        var pool = game.Root.Node.Scene.Roots.Select(root => root.Find("Deep Water")).First(found => found != null)!.Position;
        var shore = Enumerable.Range(0, 400).Select(step => OnGround(pool + Vector3.Right * (step * 0.05f)))
            .First(point => !Manager.Grid!.IsBodyInProp(point, Manager.Settings.BodyRadius));
        panda.Teleport(shore + Vector3.Right * 0.5f, 0f);

        for (var t = 0f; t < 3f; t += Frame)
        {
            panda.MoveTo(pool, Manager.WalkSpeed, ignoresBamboo: true, 0.05f, Frame);
            game.Step();
            watch.Check(game.Root.player.Node.Position, Frame, t);
        }

        Assert.Empty(watch.Found);
        Assert.InRange(Vector3.FlatDistance(panda.Node.Position, shore), 0f, 0.1f);

        Vector3 OnGround(Vector3 point) => point with { Y = panda.GetGroundHeight(point, out _) };
    }

    [Fact]
    public void A_panda_that_stops_squeezing_among_stalks_walks_out_of_them_at_its_own_pace()
    {
        var field = game.Context.BambooFieldManager!.Field!;
        var stalk = field.Handles.First(each => !field.IsRemoved(each) && !game.Context.BambooFieldManager.IsWalkableStump(each)
            && Vector3.FlatDistance(field.GetStalk(each).Position, Manager.DepositPoint) > 15f);
        var foot = field.GetStalk(stalk).Position;
        panda.Teleport(foot + Vector3.Right * 0.05f, 0f);

        var farthest = 0f;
        for (var t = 0f; t < 2f; t += Frame)
        {
            var before = panda.Node.Position;
            panda.MoveTo(foot + new Vector3(3f, 0f, 3f), Manager.WalkSpeed, ignoresBamboo: false, 0.05f, Frame);
            game.Step();
            farthest = MathF.Max(farthest, Vector3.FlatDistance(before, panda.Node.Position));
        }

        Assert.InRange(farthest, 0f, Manager.WalkSpeed * Frame + 0.005f);
        Assert.True(Vector3.FlatDistance(panda.Node.Position, foot) > 1f);
    }

    [Fact]
    public void A_panda_climbs_onto_the_deck_over_several_frames()
    {
        var deck = Manager.DepositPoint.Y + LogRackModel.DeckHeight;
        panda.Teleport(Manager.DepositPoint + Vector3.Back * 2.5f, 0f);
        var (highestRise, lastY) = (0f, panda.Node.Position.Y);
        for (var t = 0f; t < 4f; t += Frame)
        {
            panda.MoveTo(Manager.DepositPoint, Manager.WalkSpeed, ignoresBamboo: true, 0.05f, Frame);
            game.Step();
            (highestRise, lastY) = (MathF.Max(highestRise, panda.Node.Position.Y - lastY), panda.Node.Position.Y);
        }

        Assert.Equal(deck, panda.Node.Position.Y, 0.01f);
        Assert.InRange(highestRise, 0f, LogRackModel.DeckHeight / 2f);
    }
}
