using Lusoveld.Actors.Components;
using Lusoveld.Bamboo;
using Lusoveld.Content.Models.Props;
using Lusoveld.Core.GameState;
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

    /// <summary>Seconds of walking after which a panda that has not got out from among stalks is held by them.</summary>
    private const float HoldTime = 2f;

    /// <summary>Metres about home within which nooks among the stalks are looked for, and that a panda held in one moves at most.</summary>
    private const float NookSearchRadius = 30f;
    private const float HeldDistance = 0.05f;

    /// <summary>Metres about a panda within which a stalk to push it beside is looked for, and the length of its way on past it.</summary>
    private const float WayRoundSearchRadius = 3f;
    private const float WayRoundLength = 1.2f;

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
        watch = new PandaWatch(panda, Manager, game.Context.BambooFieldManager, game.Root.player.movementModule!.streamWater);
    }

    private PandaManager Manager => keeper.Manager;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stretches of the pandas' sweep that showed each fault before it was mended, with the seconds that they took to show it:
    /// startles gathered out of sight, a snap among stalks and one up a step, pandas on the nettle field going home from its
    /// shallows into props by the edges of their cells and standing with work to do against the edge of a rock's cell by the yard
    /// and by the pool, pandas gathering pieces that lie where that shore's water is deep, one that ended its gathering on that
    /// shore inside a tight clump of stalks and set out for home from there, and one that going home from there met the slanting
    /// side of a rock and stood against it instead of sliding along it; one that came up to its gnaw spot in frames of a twentieth
    /// of a second and stepped to and fro across it, and one by the forest's boulder that came up to its gnaw spot where several
    /// faces of the ground meet, and stepped to and fro between the spots that each face gave it; one that the player,
    /// standing in its way, pressed into a stalk by the shallows; one in the yard whose gnaw spot lay a few millimetres into
    /// a prop behind it, which stood backed up against the prop and never got there; and, for the watch, one by the nettle field's
    /// shallows that braked on 8 cm into a stalk as it looked for work, in the frame it took up its path to more pieces, which the
    /// watch counted as a step along that path. Each is played on the game as it is now: where later mends changed what a stretch
    /// plays so that it could no longer show its fault, it gives way to one that does.
    /// </summary>
    public static TheoryData<string, EMap, int, int, int, string, string, int, float> Reproductions => new()
    {
        { PandaWatch.HighReaction, EMap.NettleField, 2, 8, 60, "Standing", "Yard", 1261, 90f },
        { PandaWatch.TippedReaction, EMap.NettleField, 2, 8, 60, "Standing", "Yard", 1261, 90f },
        { PandaWatch.Snap, EMap.BambooForest, 1, 8, 30, "Standing", "Yard", 1036, 65f },
        { PandaWatch.Snap, EMap.NettleField, 1, 3, 60, "Standing", "Boulder", 1191, 90f },
        { PandaWatch.Stuck, EMap.NettleField, 1, 8, 60, "Standing", "Yard", 6276, 78f },
        { PandaWatch.InProp, EMap.NettleField, 2, 1, 60, "InTheWay", "Shallows", 6311, 30f },
        { PandaWatch.InProp, EMap.NettleField, 3, 1, 60, "InTheWay", "Shallows", 6383, 78f },
        { PandaWatch.Stuck, EMap.NettleField, 3, 8, 60, "InTheWay", "Pool", 5429, 73f },
        { PandaWatch.DeepWater, EMap.NettleField, 1, 8, 30, "Standing", "Shallows", 7001, 10f },
        { PandaWatch.Stuck, EMap.NettleField, 2, 8, 30, "Standing", "Shallows", 7002, 20f },
        { PandaWatch.Stuck, EMap.NettleField, 3, 8, 60, "InTheWay", "Shallows", 1431, 40f },
        { PandaWatch.Stuck, EMap.BambooForest, 3, 3, 20, "Standing", "Shallows", 3087, 62f },
        { PandaWatch.Stuck, EMap.BambooForest, 2, 8, 30, "WalkingAbout", "Boulder", 3090, 40f },
        { PandaWatch.InStalk, EMap.NettleField, 3, 8, 30, "InTheWay", "Shallows", 5419, 10f },
        { PandaWatch.Stuck, EMap.NettleField, 1, 8, 30, "InTheWay", "Yard", 2272, 90f },
        { PandaWatch.InStalk, EMap.NettleField, 1, 8, 20, "InTheWay", "Shallows", 7143, 15f },
    };

    [Theory]
    [MemberData(nameof(Reproductions))]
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

    /// <summary>
    /// Walking slowly past a lone stalk, as a panda does while it slows for a waypoint, with the player close on its other side: the
    /// player's push, faster than its walk, presses it against the stalk, and the stalk holds it out as it walks on round it.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void A_panda_that_the_player_presses_against_a_stalk_walks_on_round_it_and_not_into_it(int framesPerSecond)
    {
        var frame = 1f / framesPerSecond;
        game.Host.FrameTime = frame;
        var (fields, grid) = (game.Context.BambooFieldManager!, Manager.Grid!);
        var field = fields.Field!;
        var stalk = field.Handles.First(each => !field.IsRemoved(each) && !fields.IsWalkableStump(each)
            && Vector3.FlatDistance(field.GetStalk(each).Position, Manager.DepositPoint) > 15f
            && Vector3.FlatDistance(field.GetStalk(each).Position, game.Root.player.Node.Position) > 8f
            && !grid.IsBodyInProp(field.GetStalk(each).Position, 1.5f));
        var foot = field.GetStalk(stalk).Position;
        List<StalkHandle> others = [];
        fields.QueryCircle(foot, 2f, others, EStalkQuery.All);
        foreach (var other in others.Where(other => other != stalk)) fields.RemoveStalksInCircle(field.GetStalk(other).Position, 0.001f);
        grid.Rebuild();

        var room = Manager.Settings.BodyRadius + field.GetRadius(stalk);
        var start = foot + Vector3.Right * (room + 0.001f);
        panda.Teleport(start, 0f);
        game.Root.player.movementModule!.Teleport(start + Vector3.Right * 0.5f);
        var deepest = 0f;
        for (var t = 0f; t < 1.5f; t += frame)
        {
            panda.MoveTo(start + Vector3.Forward * 3f, 0.2f * Manager.WalkSpeed, ignoresBamboo: false, 0.05f, frame);
            game.Step();
            deepest = MathF.Max(deepest, room - Vector3.FlatDistance(panda.Node.Position, foot));
        }

        Assert.InRange(deepest, float.NegativeInfinity, 0.005f);
        Assert.True(Vector3.Dot(panda.Node.Position - start, Vector3.Forward) > 0.15f);
    }

    /// <summary>
    /// Two stalks stand closer together than a panda is wide, with nothing else near, and it walks at the gap between them, square
    /// on or off to one side. Pushed out of one into the other, and not out of that again, it stood wedged 1.4 cm inside a stalk
    /// or slipped through the gap 11 cm inside one; it stops where it touches both.
    /// </summary>
    [Theory]
    [InlineData(0f, 60)]
    [InlineData(0.2f, 20)]
    [InlineData(-0.1f, 30)]
    public void A_panda_walking_at_a_gap_between_two_stalks_narrower_than_itself_stays_out_of_both(float aside, int framesPerSecond)
    {
        var frame = 1f / framesPerSecond;
        game.Host.FrameTime = frame;
        var (fields, grid) = (game.Context.BambooFieldManager!, Manager.Grid!);
        var field = fields.Field!;
        List<StalkHandle> near = [];
        var pair = field.Handles.Where(each => !field.IsAncient(each) && !fields.IsWalkableStump(each)
                && Vector3.FlatDistance(field.GetStalk(each).Position, Manager.DepositPoint) is > 10f and < 30f)
            .Select(each => (First: each, Second: NearestAt(each, 0.58f)))
            .First(found => found.Second is not null);
        var (first, second) = (field.GetStalk(pair.First).Position, field.GetStalk(pair.Second!.Value).Position);
        var middle = Vector3.Lerp(first, second, 0.5f);
        fields.QueryCircle(middle, 2.5f, near, EStalkQuery.All);
        foreach (var other in near.Where(other => other != pair.First && other != pair.Second).ToList())
            fields.RemoveStalksInCircle(field.GetStalk(other).Position, 0.001f);
        grid.Rebuild();

        var along = (second - first).Flat.Normalized;
        var across = new Vector3(-along.Z, 0f, along.X);
        panda.Teleport(middle - across * 1.5f + along * aside, across.Yaw);
        var deepest = 0f;
        for (var t = 0f; t < 3f; t += frame)
        {
            panda.MoveTo(middle + across * 1.5f + along * aside, Manager.WalkSpeed, ignoresBamboo: false, 0.05f, frame);
            game.Step();
            foreach (var stalk in (StalkHandle[])[pair.First, pair.Second.Value])
            {
                var room = Manager.Settings.BodyRadius + field.GetRadius(stalk);
                deepest = MathF.Max(deepest, room - Vector3.FlatDistance(panda.Node.Position, field.GetStalk(stalk).Position));
            }
        }

        Assert.InRange(deepest, float.NegativeInfinity, 0.002f);
        Assert.True(Vector3.Dot(panda.Node.Position - middle, across) < 0f);

        // A stalk within a few millimetres of the given distance from this one, as long as both stand clear of every other.
        StalkHandle? NearestAt(StalkHandle stalk, float distance)
        {
            var foot = field.GetStalk(stalk).Position;
            fields.QueryCircle(foot, distance + 0.3f, near, EStalkQuery.All);
            var others = near.Where(other => other != stalk && !field.IsAncient(other) && !fields.IsWalkableStump(other)).ToList();
            return others.Where(other => MathF.Abs(Vector3.FlatDistance(field.GetStalk(other).Position, foot) - distance) < 0.01f)
                .Select(other => (StalkHandle?)other).FirstOrDefault();
        }
    }

    /// <summary>
    /// Full in a nook of stalks that open away from home, as where it squeezed in to gnaw or to gather, it sets out for home from a
    /// cell that its path, open from the next cell on, does not count as open. Walking, it would stand pressed against them until it
    /// gave up and squeezed; it squeezes out, and says so, until it stands in the open.
    /// </summary>
    [Theory]
    [InlineData(EMap.NettleField, 1)]
    [InlineData(EMap.NettleField, 2)]
    [InlineData(EMap.NettleField, 3)]
    public void A_panda_that_ends_its_work_in_a_nook_of_stalks_squeezes_out_and_heads_home_at_once(EMap map, int seed)
    {
        game.Dispose();
        using var run = new GameDriver().NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
        run.Host.FrameTime = Frame;
        var pandas = new PandaKeeper(run);
        var (manager, walker) = (pandas.Manager, pandas.Adopt());
        manager.Enabled = false;
        var seen = new PandaWatch(walker, manager, run.Context.BambooFieldManager, run.Root.player.movementModule!.streamWater);
        var nooks = FindNooks(run, manager, walker).Take(3).ToList();
        Assert.NotEmpty(nooks);
        foreach (var (nook, _) in nooks)
        {
            walker.Teleport(nook, 0f);
            walker.SetCarried(manager.CarryCapacity);
            walker.Brain.State = EPandaState.FindWork;
            manager.Enabled = true;
            var isOut = false;
            for (var t = 0f; t < manager.Settings.StuckTime - 1f; t += Frame)
            {
                run.Step();
                seen.Check(run.Root.player.Node.Position, Frame, t);
                if (walker.Brain.IsFollowingPath && !isOut) Assert.Equal(EPandaActivity.Squeezing, walker.Brain.Activity);
                isOut |= !manager.Grid!.HasBamboo(manager.Grid.GetCell(walker.Node.Position));
            }

            manager.Enabled = false;

            Assert.Equal(EPandaState.WalkHome, walker.Brain.State);
            Assert.False(manager.Grid!.HasBamboo(manager.Grid.GetCell(walker.Node.Position)));
        }

        Assert.Empty(seen.Found);
    }

    /// <summary>
    /// Out of its nook and on its way home over open cells, it is pushed back among the stalks, as the player may push it: right
    /// behind the stalk, where they shut its way and it squeezes out again at once, or a little round it, with no other stalk near
    /// its way on, where it walks round the stalk as it walks round any on its way, and still reads as heading home. Either way it
    /// never walks into a stalk unless it squeezes, nor stands held by them.
    /// </summary>
    [Theory]
    [InlineData(EMap.NettleField, 1, true)]
    [InlineData(EMap.NettleField, 2, true)]
    [InlineData(EMap.NettleField, 3, true)]
    [InlineData(EMap.NettleField, 1, false)]
    [InlineData(EMap.NettleField, 2, false)]
    [InlineData(EMap.NettleField, 3, false)]
    public void A_panda_pushed_among_stalks_on_its_way_walks_round_them_or_squeezes_out_where_they_shut_it(EMap map, int seed, bool isShut)
    {
        game.Dispose();
        using var run = new GameDriver().NewRun(seed, new RunSetupDataModel { Map = map.ToString() });
        run.Host.FrameTime = Frame;
        var pandas = new PandaKeeper(run);
        var (manager, walker) = (pandas.Manager, pandas.Adopt());
        manager.Enabled = false;
        var grid = manager.Grid!;
        var seen = new PandaWatch(walker, manager, run.Context.BambooFieldManager, run.Root.player.movementModule!.streamWater);
        var pushes = 0;
        foreach (var (nook, foot) in FindNooks(run, manager, walker).ToList())
        {
            if (pushes == 3) break;

            walker.Teleport(nook, 0f);
            walker.SetCarried(manager.CarryCapacity);
            walker.Brain.State = EPandaState.FindWork;
            manager.Enabled = true;
            run.RunUntil(() => walker.Brain.IsFollowingPath && !grid.HasBamboo(grid.GetCell(walker.Node.Position)), HoldTime);
            run.Step();
            if ((isShut ? nook : FindWayRound(run, manager, walker.Node.Position, walker.Velocity.Flat.Normalized)) is not { } pushed)
            {
                manager.Enabled = false;
                continue;
            }

            pushes++;
            walker.Teleport(pushed, walker.Node.Rotation.EulerAngles.Y);
            var squeezed = false;
            for (var t = 0f; t < manager.Settings.StuckTime + 1f; t += Frame)
            {
                run.Step();
                seen.Check(run.Root.player.Node.Position, Frame, t);
                squeezed |= walker.Brain.Activity == EPandaActivity.Squeezing;
            }

            manager.Enabled = false;

            Assert.Equal(isShut, squeezed);
            Assert.Contains(walker.Brain.State, (EPandaState[])[EPandaState.WalkHome, EPandaState.Deposit]);
            Assert.False(grid.HasBamboo(grid.GetCell(walker.Node.Position)));
        }

        Assert.NotEqual(0, pushes);
        Assert.Empty(seen.Found);
    }

    /// <summary>
    /// Beside a stalk near the panda, a point an eighth of a turn round from right behind it as seen along the way the panda goes,
    /// so near that going straight on from there it would walk into that stalk, with no other stalk near that way.
    /// </summary>
    private static Vector3? FindWayRound(GameDriver run, PandaManager manager, Vector3 around, Vector3 way)
    {
        var (fields, radius) = (run.Context.BambooFieldManager!, manager.Settings.BodyRadius);
        var field = fields.Field!;
        List<StalkHandle> stalks = [];
        List<StalkHandle> near = [];
        fields.QueryCircle(around, WayRoundSearchRadius, stalks, EStalkQuery.Standing);
        foreach (var stalk in stalks.OrderBy(each => Vector3.FlatDistance(field.GetStalk(each).Position, around)).ToList())
        {
            var foot = field.GetStalk(stalk).Position;
            foreach (var turn in (ReadOnlySpan<float>)[45f, -45f])
            {
                var pushed = foot - Quaternion.Euler(0f, turn, 0f) * way * (radius + field.GetRadius(stalk) + 0.005f);
                if (!IsRoomAmongStalks(run, manager, pushed)) continue;

                fields.QueryCircle(pushed + way * (WayRoundLength / 2f), WayRoundLength / 2f + radius, near, EStalkQuery.All);
                if (near.All(each => each == stalk || fields.IsWalkableStump(each) || Apart(field.GetStalk(each).Position) > radius + field.GetRadius(each) + 0.05f))
                    return pushed with { Y = foot.Y };

                float Apart(Vector3 point) =>
                    Vector3.FlatDistance(point, pushed + way * Math.Clamp(Vector3.Dot((point - pushed).Flat, way), 0f, WayRoundLength));
            }
        }

        return null;
    }

    /// <summary>In a cell that counts stalks, with the whole body clear of them and of props.</summary>
    private static bool IsRoomAmongStalks(GameDriver run, PandaManager manager, Vector3 point)
    {
        var (fields, grid, radius) = (run.Context.BambooFieldManager!, manager.Grid!, manager.Settings.BodyRadius);
        List<StalkHandle> touching = [];
        fields.QueryCircle(point, radius, touching, EStalkQuery.All);
        return grid.HasBamboo(grid.GetCell(point)) && !grid.IsBodyInProp(point, radius) && !touching.Any(each => !fields.IsWalkableStump(each)
            && Vector3.FlatDistance(fields.Field!.GetStalk(each).Position, point) < radius + fields.Field.GetRadius(each));
    }

    /// <summary>
    /// Points just behind a stalk as seen from home, with the stalk's foot, in a cell that counts stalks, from which a panda's way
    /// home runs over open cells but which it cannot walk out of along that way without squeezing.
    /// </summary>
    private static IEnumerable<(Vector3 Nook, Vector3 Foot)> FindNooks(GameDriver run, PandaManager manager, PandaController walker)
    {
        var fields = run.Context.BambooFieldManager!;
        var (field, home) = (fields.Field!, manager.DepositPoint);
        var radius = manager.Settings.BodyRadius;
        List<StalkHandle> near = [];
        List<Vector3> path = [];
        fields.QueryCircle(home, NookSearchRadius, near, EStalkQuery.Standing);
        foreach (var stalk in near.OrderBy(each => Vector3.FlatDistance(field.GetStalk(each).Position, home)).ToList())
        {
            var foot = field.GetStalk(stalk).Position;
            var nook = foot - (home - foot).Flat.Normalized * (radius + field.GetRadius(stalk) + 0.005f);
            nook = nook with { Y = walker.GetGroundHeight(nook, out _) };
            if (!IsRoomAmongStalks(run, manager, nook)) continue;

            run.Step();
            if (!manager.TryFindPathHome(nook, path, out var isThroughBamboo) || isThroughBamboo || path.Count == 0) continue;

            walker.Teleport(nook, 0f);
            for (var t = 0f; t < HoldTime; t += Frame)
            {
                walker.MoveTo(path[0], manager.WalkSpeed, ignoresBamboo: false, 0.05f, Frame);
                run.Step();
            }

            if (Vector3.FlatDistance(walker.Node.Position, nook) < HeldDistance) yield return (nook, foot);
        }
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
