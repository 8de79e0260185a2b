using Lusoveld.Actors.Components;
using Lusoveld.Bamboo;
using Lusoveld.Content.Models.Pandas;
using Lusoveld.Content.Models.Props;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Physics;
using Lusoveld.Hut;
using Lusoveld.Pandas;
using Lusoveld.Tools;
using Lusoveld.Tools.Sweep.Gnaw;
using Lusoveld.Tools.Tour;

namespace Lusoveld.Tests.Pandas;

public sealed class PandaWorkTests : IDisposable
{
    /// <summary>Degrees: a little steeper than the ground beside any stalk that pandas may fell, on either map.</summary>
    private const float SteepestGnawSlope = 25f;

    private readonly GameDriver game = new GameDriver().NewRun();
    private readonly PandaKeeper keeper;

    public PandaWorkTests() => keeper = new PandaKeeper(game);

    private PandaManager Manager => keeper.Manager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Eight_pandas_come_in_from_the_forest_and_each_delivers_without_sharing_a_stalk()
    {
        game.Host.FrameTime = 0.05f;
        var pandas = keeper.FreeAll();
        var (unloaded, booked) = (new int[pandas.Count], 0);
        Manager.OnBambooDeposited += pieces => booked += pieces;
        foreach (var (index, panda) in pandas.Index())
            panda.OnCarriedChanged += _ => unloaded[index] += panda.Brain.State == EPandaState.Deposit ? 1 : 0;

        game.RunUntil(
            () =>
            {
                Assert.Distinct(pandas.Where(panda => panda.Brain.HasTargetStalk).Select(panda => panda.Brain.TargetStalk));
                return unloaded.All(pieces => pieces > 0);
            },
            timeout: 900f);
        Manager.Enabled = false;
        game.Run(5f);

        Assert.Equal(8, pandas.Count);
        Assert.Equal(unloaded.Sum(), booked);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void Eight_pandas_work_half_an_hour_around_a_save_and_none_stops_for_good()
    {
        game.Host.FrameTime = 1f / 30f;
        keeper.FreeAll();
        foreach (var isReloaded in (bool[])[false, true])
        {
            if (isReloaded) game.SaveAndReload();
            var pandas = keeper.Pandas;
            var lastUnloads = new float[pandas.Count];
            foreach (var (index, panda) in pandas.Index())
                panda.OnCarriedChanged += _ => lastUnloads[index] = panda.Brain.State == EPandaState.Deposit ? Clock.Time : lastUnloads[index];

            game.Run(15f * 60f);

            Assert.Equal(8, pandas.Count(panda => panda.Brain.IsRescued));
            Assert.All(lastUnloads, time => Assert.InRange(time, Clock.Time - 5f * 60f, Clock.Time));
        }

        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_save_keeps_who_is_free_where_with_what_and_under_which_name()
    {
        var spot = game.Actor<PandaRescueComponent>();
        spot.GetActor().OnInteraction();
        var bonus = keeper.Adopt();
        game.Run(3f);
        spot.Panda!.SetCarried(4);
        Manager.Rename(bonus, "团团");
        var before = Describe();

        game.SaveAndReload();

        Assert.Equal(before.Select(panda => panda.Facts), Describe().Select(panda => panda.Facts));
        Assert.All(before.Zip(Describe()), pair => Assert.InRange(Vector3.Distance(pair.First.Place, pair.Second.Place), 0f, 0.1f));
        Assert.Equal((2, 1, 4), (Manager.RescuedCount, Manager.GetRescuedSlotPandaCount(), Manager.GetCarriedTotal()));
        Assert.Single(game.Actors<PandaRescueComponent>(), each => each.IsRescued);
        Assert.Distinct(keeper.Pandas.Select(panda => panda.PandaName));
        Assert.True(Manager.TryGrantBonusPanda(keeper.Yard));
        Assert.False(Manager.TryGrantBonusPanda(keeper.Yard));

        List<(string Facts, Vector3 Place)> Describe() => keeper.Pandas.ConvertAll(panda =>
            ($"{panda.SlotId} {panda.PandaName} {panda.parts!.SizeScale} {panda.Brain.IsRescued} {panda.Carried}", panda.Node.Position));
    }

    [Fact]
    public void A_petted_panda_stops_to_face_the_player_and_then_goes_on_with_its_work()
    {
        var (bound, panda, pettings) = (keeper.Pandas[0], keeper.Adopt(), 0);
        Manager.OnPandaPetted += _ => pettings++;
        game.RunUntil(() => panda.Brain.State == EPandaState.WalkToStalk && panda.Animator.Speed > 1f);
        var stalk = panda.Brain.TargetStalk;

        Manager.Pet(bound);
        Manager.Pet(panda);
        Manager.Pet(panda);
        game.Run(1.5f);

        Assert.Equal((1, EPandaActivity.Petted, Vector3.Zero), (pettings, panda.Brain.Activity, panda.Velocity));
        Assert.InRange(Vector3.Angle(panda.Node.Forward, (game.Root.player.Node.Position - panda.Node.Position).Flat), 0f, 3f);
        Assert.False(panda.CanBeInteractedWith().canInteract);
        Assert.True(IsAimedAt(panda, from: 2f));
        Assert.False(IsAimedAt(panda, from: 4f) || IsAimedAt(bound, from: 2f));

        game.Run(1f);
        Assert.Equal((EPandaActivity.OffToWork, stalk), (panda.Brain.Activity, panda.Brain.TargetStalk));

        bool IsAimedAt(PandaController target, float from) =>
            Manager.TryGetPandaAlongRay(target.BodyCenter + Vector3.Up * from, Vector3.Down, 10f, out var hit) && hit == target;
    }

    [Fact]
    public void A_panda_walks_up_to_its_stalk_until_its_muzzle_can_reach_the_bark()
    {
        var pandas = keeper.FreeAll();
        foreach (var each in pandas) each.Teleport(keeper.Yard, 0f);
        var panda = pandas.MaxBy(each => each.parts!.SizeScale)!;
        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw, timeout: 60f);
        var (stalk, place) = (panda.Brain.TargetStalk, panda.Node.Position);
        var (field, bite) = (game.Context.BambooFieldManager!.Field!, Manager.GetGnawPoint(stalk));
        var (baked, radius) = (field.GetStalk(stalk), field.GetRadius(stalk));
        var muzzle = panda.Animator.GetGnawMuzzle(bite - place, radius);
        var axis = baked.Position + new Vector3(baked.Lean.X, 1f, baked.Lean.Y) * (place.Y - baked.Position.Y + muzzle.Y);

        var standOff = Vector3.FlatDistance(place, axis) - radius;
        Assert.Equal(muzzle.Z, standOff, 0.008f);
        Assert.InRange(Vector3.Angle(panda.Node.Forward.Flat, (bite - place).Flat), 0f, 2f);
    }

    /// <summary>
    /// As after felling one, a panda picks a stalk right beside it: nearer than its gnaw spot, or with its back to it. It turns to
    /// the stalk where it stands, and only then steps back or up to its spot; once it has the stalk before it, it keeps it there.
    /// The last stalk of a clearing is found from the open cell beside the panda's, yet it goes straight to the stalk.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 1.2f)]
    [InlineData(0.25f, 180f, 1.2f)]
    [InlineData(0.8f, 150f, 1.2f)]
    [InlineData(0.25f, 0f, 2.2f)]
    public void A_panda_that_picks_a_stalk_close_by_never_turns_its_back_on_it(float distance, float turnedAway, float clearing)
    {
        var stalk = StandAlone(distance, clearing);
        var foot = game.Context.BambooFieldManager!.Field!.GetStalk(stalk).Position;
        var place = foot + Vector3.Back * distance;
        var panda = keeper.Adopt();
        panda.Teleport(place, (foot - place).Yaw + turnedAway);
        var (bite, hasFaced) = (Manager.GetGnawPoint(stalk), false);
        game.RunUntil(
            () =>
            {
                var angle = Vector3.Angle(panda.Node.Forward, (bite - panda.Node.Position).Flat);
                hasFaced |= angle <= 90f;
                if (hasFaced) Assert.InRange(angle, 0f, 90f);
                else Assert.InRange(Vector3.FlatDistance(panda.Node.Position, place), 0f, 0.01f);
                return panda.Brain.State == EPandaState.Gnaw;
            },
            timeout: 10f);

        // At its spot, whether that took it back or forward.
        Assert.Equal(stalk, panda.Brain.TargetStalk);
        Assert.InRange(Vector3.FlatDistance(panda.Node.Position, foot), 0.4f, 0.65f);
    }

    /// <summary>
    /// The ground rises toward the stalk and levels off where the panda would stand. Its reach on the slope would have it stand
    /// on the level, and its reach on the level on the slope, yet it comes to rest between the two and gnaws: on the slope, or on
    /// the level where the fold lies nearer the farther spot. Its body then takes the tilt that its spot was worked out for, and
    /// not that of the face under it, so that every bite goes into the bark: taking the face's own, it left 9 mm of air on the
    /// slope and went 16 mm in on the level.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 20)]
    [InlineData(0.5f, 60)]
    [InlineData(0.8f, 30)]
    public void A_panda_comes_to_rest_at_its_stalk_where_the_ground_levels_off_at_its_gnaw_spot(float foldShare, int framesPerSecond)
    {
        const float Rise = 8f;
        game.Host.FrameTime = 1f / framesPerSecond;
        var stalk = StandAlone(distance: 1.2f, clearing: 2.2f);
        var foot = game.Context.BambooFieldManager!.Field!.GetStalk(stalk).Position;
        var panda = keeper.Adopt();
        var uphill = Quaternion.LookRotation(Vector3.Forward * MathF.Cos(Rise * Scalar.DegToRad) + Vector3.Up * MathF.Sin(Rise * Scalar.DegToRad));
        var (onLevel, onSlope) = (StandOff(Vector3.Up), StandOff(uphill * Vector3.Up));
        Assert.True(onLevel - onSlope > 0.01f, $"{onLevel} {onSlope}");

        // A level slab from beyond the stalk to the fold, between the two spots, and a slope below it on the panda's side.
        var top = ((float[])[-1f, 0f, 1f, 2f]).Max(step => panda.GetGroundHeight(foot + Vector3.Back * step, out _)) + 0.2f;
        var fold = (foot + Vector3.Back * Scalar.Lerp(onSlope, onLevel, foldShare)) with { Y = top };
        AddGround(Quaternion.Identity, new Vector3(2f, 0.1f, 2f), fold + Vector3.Forward * 2f);
        AddGround(uphill, new Vector3(2f, 0.1f, 1.5f), fold);

        panda.Teleport(foot + Vector3.Back * 1.2f, 0f);
        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw, timeout: 10f);
        Assert.Equal(stalk, panda.Brain.TargetStalk);
        Assert.InRange(Vector3.FlatDistance(panda.Node.Position, foot), onSlope - 0.005f, onLevel + 0.005f);
        Assert.All(MeasureBites(panda, stalk), gap => Assert.InRange(-gap, 0f, 0.008f));

        float StandOff(Vector3 ground) => Vector3.FlatDistance(Manager.GetGnawSpot(stalk, foot + Vector3.Back, panda.Animator, ground), foot);
    }

    /// <summary>
    /// On level ground a panda comes to rest where its reach puts it, coming up to the stalk from afar or stepping back from
    /// close by, and not short of its spot: a few millimetres there leave air between nose and bark. In frames as slow as the
    /// game allows, each a stride longer than that, it still comes to rest there and gnaws.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0f, 60)]
    [InlineData(0.25f, 0f, 60)]
    [InlineData(0.8f, 150f, 60)]
    [InlineData(1.2f, 0f, 6)]
    [InlineData(0.8f, 150f, 4)]
    public void A_panda_stands_at_its_gnaw_spot_and_not_short_of_it(float distance, float turnedAway, int framesPerSecond)
    {
        game.Host.FrameTime = 1f / framesPerSecond;
        var stalk = StandAlone(distance, clearing: 2.2f);
        var foot = game.Context.BambooFieldManager!.Field!.GetStalk(stalk).Position;
        var panda = keeper.Adopt();
        var top = ((float[])[-1f, 0f, 1f, 2f]).Max(step => panda.GetGroundHeight(foot + Vector3.Back * step, out _)) + 0.2f;
        AddGround(Quaternion.Identity, new Vector3(3f, 0.1f, 4f), (foot + Vector3.Forward * 1.5f) with { Y = top });
        var place = foot + Vector3.Back * distance;
        panda.Teleport(place, (foot - place).Yaw + turnedAway);
        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw, timeout: 10f);

        var standing = panda.Node.Position;
        Assert.Equal((stalk, Vector3.Up), (panda.Brain.TargetStalk, panda.Animator.GroundNormal));
        Assert.InRange(Vector3.FlatDistance(Manager.GetGnawSpot(stalk, standing, panda.Animator), standing), 0f, 0.0015f);
    }

    /// <summary>
    /// A panda close by its stalk steps back to its spot, and a wall behind it reaches the given millimetres into its body there:
    /// the wall holds it short by as much. Held no farther than its bites are aimed into the bark, it gnaws from there.
    /// </summary>
    [Theory]
    [InlineData(1f, 20)]
    [InlineData(3.5f, 60)]
    public void A_panda_held_by_a_prop_just_short_of_its_gnaw_spot_gnaws_from_there(float intoBody, int framesPerSecond)
    {
        var (panda, stalk) = CloseByWalls(intoBody, [180f], framesPerSecond);
        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw, timeout: 3f);

        var shortBy = Vector3.FlatDistance(Manager.GetGnawSpot(stalk, panda.Node.Position, panda.Animator), panda.Node.Position);
        Assert.Equal(stalk, panda.Brain.TargetStalk);
        Assert.InRange(shortBy, intoBody / 1000f - 0.0005f, PandaManager.BiteDepth);
        Assert.All(MeasureBites(panda, stalk), gap => Assert.InRange(-gap, 0f, 0.008f));
    }

    /// <summary>
    /// As above, but the wall reaches deeper into the panda's body at its spot than its bites are aimed into the bark: it gnaws
    /// soon from a way round the stalk where the wall leaves it room, every bite in the bark, instead of standing held short
    /// (14 s, until the stuck check sent it home) or creeping along the wall. With walls as near all round the stalk, it finds
    /// room where two walls meet; nearer still, room nowhere round it: the panda leaves that stalk be and goes on to other work.
    /// </summary>
    [Theory]
    [InlineData(10f, false, true, 20)]
    [InlineData(30f, false, true, 60)]
    [InlineData(30f, true, true, 30)]
    [InlineData(200f, true, false, 60)]
    public void A_panda_that_a_prop_leaves_no_room_at_its_gnaw_spot_gnaws_from_round_the_stalk_or_not_at_all(
        float intoBody,
        bool isAllRound,
        bool hasRoom,
        int framesPerSecond)
    {
        var (panda, stalk) = CloseByWalls(intoBody, isAllRound ? [0f, 90f, 180f, 270f] : [180f], framesPerSecond);
        if (!hasRoom)
        {
            var targeted = 0;
            for (var frame = 0; frame < 8 * framesPerSecond; frame++, game.Step())
                targeted += panda.Brain.HasTargetStalk && panda.Brain.TargetStalk == stalk ? 1 : 0;
            Assert.InRange(targeted, 0, framesPerSecond / 2);
            return;
        }

        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw, timeout: 3f);
        Assert.Equal(stalk, panda.Brain.TargetStalk);
        Assert.False(Manager.Grid!.IsBodyInProp(panda.Node.Position, Manager.Settings.BodyRadius - PandaManager.BiteDepth));
        Assert.All(MeasureBites(panda, stalk), gap => Assert.InRange(-gap, 0f, 0.008f));
    }

    /// <summary>
    /// As above, with walls on three sides, so that the nearest way round with room lies far round the stalk from the side the
    /// panda comes up on, just clear of the stalk. Making straight for its spot there, it walked through the stalk it was about to
    /// gnaw, 10 to 20 cm deep into it; it goes round it, pressed a little into it only where a wall leaves it no room beside it.
    /// </summary>
    [Theory]
    [InlineData(150f, (float[])[90f, 180f, 270f], 0.005f, 30)]
    [InlineData(150f, (float[])[90f, 180f, 270f], 0.005f, 60)]
    [InlineData(250f, (float[])[135f, 180f, 225f], 0.02f, 20)]
    public void A_panda_going_far_round_a_stalk_to_gnaw_it_goes_round_it_not_through_it(
        float intoBody,
        float[] walls,
        float mostInStalk,
        int framesPerSecond)
    {
        var (panda, stalk) = CloseByWalls(intoBody, walls, framesPerSecond, startDistance: 0.36f);
        var field = game.Context.BambooFieldManager!.Field!;
        var (foot, room) = (field.GetStalk(stalk).Position, Manager.Settings.BodyRadius + field.GetRadius(stalk));
        var (start, deepest) = ((panda.Node.Position - foot).Flat, 0f);
        game.RunUntil(
            () =>
            {
                deepest = MathF.Max(deepest, room - Vector3.FlatDistance(panda.Node.Position, foot));
                return panda.Brain.State == EPandaState.Gnaw;
            },
            timeout: 4f);

        Assert.Equal(stalk, panda.Brain.TargetStalk);
        Assert.InRange(Vector3.Angle(start, (panda.Node.Position - foot).Flat), 100f, 180f);
        Assert.InRange(deepest, 0f, mostInStalk);
    }

    /// <summary>
    /// Walls all round a stalk on level ground, room round it only where two meet, or not even there: whether a panda finds room
    /// to gnaw it does not hang on the ground under that panda, which in a search may stand anywhere, on a slope far off. Taken
    /// on its own ground, the spot moved by centimetres with its tilt, and a panda tilted one way or another found room where none
    /// is (or, the other way, none where there is, and then no panda picked the stalk until one was freed).
    /// </summary>
    [Theory]
    [InlineData(120f, true)]
    [InlineData(125f, false)]
    [InlineData(130f, false)]
    public void Whether_there_is_room_to_gnaw_round_a_stalk_does_not_hang_on_the_ground_under_the_panda_that_asks(float intoBody, bool hasRoom)
    {
        var (panda, stalk) = CloseByWalls(intoBody, [0f, 90f, 180f, 270f], 30);
        foreach (var (pitch, roll) in ((float, float)[])[(25f, 0f), (-25f, 0f), (0f, 25f), (0f, 0f)])
        {
            panda.Animator.SetGroundNormal(Quaternion.Euler(pitch, 0f, roll) * Vector3.Up);
            Assert.Equal(hasRoom, Manager.TryFindGnawApproach(stalk, panda, panda.Node.Position, out _));
        }
    }

    /// <summary>
    /// Stalks of this forest, within a few metres of where the player stands at the start, by which a prop reaches deep into a
    /// panda's body at its gnaw spot when it comes up to them from the given side, as one does that picks a stalk close by where
    /// it stands. It gnaws them soon, from round them. Held short of its spot, it stood there for good: with the player near, the
    /// stuck check never sends it home.
    /// </summary>
    [Theory]
    [InlineData(-3.01f, -10.96f, 200f)]
    [InlineData(-5.03f, -11.72f, 110f)]
    [InlineData(11.52f, 0.30f, 115f)]
    public void A_panda_that_comes_up_to_a_stalk_by_a_prop_from_the_prop_s_side_gnaws_it_from_round_it(float x, float z, float side)
    {
        game.Host.FrameTime = 1f / 30f;
        var panda = keeper.Adopt();
        var forest = game.Context.BambooFieldManager!;
        var field = forest.Field!;
        var stalk = field.Handles.MinBy(each => Vector3.FlatDistance(field.GetStalk(each).Position, new Vector3(x, 0f, z)));
        var foot = field.GetStalk(stalk).Position;
        List<StalkHandle> others = [];
        forest.QueryCircle(foot, 1.5f, others, EStalkQuery.All);
        foreach (var other in others.Where(other => other != stalk)) forest.RemoveStalksInCircle(field.GetStalk(other).Position, 0.001f);
        Manager.Grid!.Rebuild();
        var place = foot + Vector3.FromYaw(side) * 0.3f;
        panda.Teleport(place, (foot - place).Yaw);

        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw, timeout: 3f);
        Assert.Equal(stalk, panda.Brain.TargetStalk);
        Assert.InRange(Vector3.FlatDistance(foot, game.Root.player.Node.Position), 0f, Manager.Settings.TeleportMinPlayerDistance);
        Assert.False(Manager.Grid.IsBodyInProp(panda.Node.Position, Manager.Settings.BodyRadius - PandaManager.BiteDepth));
    }

    /// <summary>
    /// On level ground every bite goes into the bark, whichever side the panda comes to its spot from and however slow the frames:
    /// at the deepest point that is drawn of each, the face is between bare contact and 8 mm into the bark. Aimed at bare contact,
    /// a panda that stopped a millimetre short left air before the bark at 20 frames a second, and the frames either side of the
    /// deepest instant showed more.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0f, 20)]
    [InlineData(1.2f, 0f, 60)]
    [InlineData(0.25f, 0f, 20)]
    [InlineData(0.8f, 150f, 30)]
    public void On_level_ground_every_bite_goes_into_the_bark(float distance, float turnedAway, int framesPerSecond)
    {
        game.Host.FrameTime = 1f / framesPerSecond;
        var stalk = StandAlone(distance, clearing: 2.2f);
        var field = game.Context.BambooFieldManager!.Field!;
        var foot = field.GetStalk(stalk).Position;
        var panda = keeper.Adopt();
        var top = ((float[])[-1f, 0f, 1f, 2f]).Max(step => panda.GetGroundHeight(foot + Vector3.Back * step, out _)) + 0.2f;
        AddGround(Quaternion.Identity, new Vector3(3f, 0.1f, 4f), (foot + Vector3.Forward * 1.5f) with { Y = top });
        var place = foot + Vector3.Back * distance;
        panda.Teleport(place, (foot - place).Yaw + turnedAway);
        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw, timeout: 10f);

        var deepest = MeasureBites(panda, stalk);
        Assert.Equal(Vector3.Up, panda.Animator.GroundNormal);
        Assert.All(deepest, gap => Assert.InRange(-gap, 0f, 0.008f));
    }

    /// <summary>
    /// The player comes up behind a panda just as it reaches its gnaw spot, and pushes it on toward the stalk as it stops. It
    /// gnaws only once it is back at its spot: begun where the push left it, its face would go a frame's push into the bark.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    public void A_panda_that_the_player_nudges_as_it_stops_goes_back_to_its_gnaw_spot_before_it_gnaws(int framesPerSecond)
    {
        game.Host.FrameTime = 1f / framesPerSecond;
        var stalk = StandAlone(distance: 1.2f, clearing: 2.2f);
        var foot = game.Context.BambooFieldManager!.Field!.GetStalk(stalk).Position;
        var panda = keeper.Adopt();
        var top = ((float[])[-1f, 0f, 1f, 2f, 3f]).Max(step => panda.GetGroundHeight(foot + Vector3.Back * step, out _)) + 0.2f;
        AddGround(Quaternion.Identity, new Vector3(3f, 0.1f, 5f), (foot + Vector3.Forward * 1.5f) with { Y = top });
        panda.Teleport(foot + Vector3.Back * 1.2f, 0f);
        game.RunUntil(() => panda.Brain.State == EPandaState.WalkToStalk && FromSpot() <= 0.001f, timeout: 10f);

        var mover = game.Root.player.movementModule!;
        mover.Teleport(panda.Node.Position + (panda.Node.Position - foot).Flat.Normalized * 0.8f);
        game.Run(0.5f);
        mover.Teleport((foot + Vector3.Back * 3f) with { Y = top });
        game.RunUntil(() => panda.Brain.State == EPandaState.Gnaw, timeout: 10f);
        Assert.InRange(FromSpot(), 0f, 0.0015f);

        float FromSpot() => Vector3.FlatDistance(Manager.GetGnawSpot(stalk, panda.Node.Position, panda.Animator), panda.Node.Position);
    }

    /// <summary>
    /// At its deepest, each bite brings the face to within a centimetre and a half of the bark, and no deeper into it: on level
    /// ground, and on ground as steep as it is beside any stalk that a panda may fell, uphill, downhill and across the slope.
    /// </summary>
    [Fact]
    public void A_gnawing_panda_meets_the_bark_with_its_muzzle_whatever_its_size_the_girth_of_the_stalk_and_the_slope()
    {
        var field = game.Context.BambooFieldManager!.Field!;
        var stalks = field.Handles.Where(stalk => !field.IsAncient(stalk)).ToArray();
        var girths = stalks.OrderBy(field.GetRadius).ToArray();
        var leaning = stalks.MaxBy(stalk => field.GetStalk(stalk).Lean.Length());
        var looks = PandaModel.BuildPuppet(null).parts!;
        var sizes = Enumerable.Range(0, 2000).OrderBy(SizeOf).ToArray();
        var side = Vector3.FromYaw(70f);
        var (sin, cos) = MathF.SinCos(SteepestGnawSlope * Scalar.DegToRad);
        (string Name, Vector3 Normal)[] grounds =
        [
            ("level", Vector3.Up), ("uphill", Vector3.Up * cos + side * sin), ("downhill", Vector3.Up * cos - side * sin),
            ("across", Vector3.Up * cos + Vector3.Cross(Vector3.Up, side) * sin),
        ];
        foreach (var seed in (int[])[sizes[0], sizes[^1]])
        {
            foreach (var stalk in (StalkHandle[])[girths[0], girths[^1], leaning])
            {
                foreach (var (name, normal) in grounds)
                {
                    var deepest = GnawAndMeasure(seed, stalk, side, normal);
                    var named = $"size {SizeOf(seed)}, radius {field.GetRadius(stalk)}, {name}: {string.Join(", ", deepest)}";
                    Assert.True(deepest.Count >= 3 && deepest.All(gap => gap is >= -0.015f and <= 0.015f), named);
                }
            }
        }

        float SizeOf(int seed)
        {
            looks.ApplyVariation(seed);
            return looks.SizeScale;
        }
    }

    /// <summary>The muzzle meets the bark well above the cut, where a leaning stalk has moved over toward or away from the panda.</summary>
    [Fact]
    public void A_leaning_stalk_is_met_as_closely_from_the_side_it_leans_to_as_from_the_other()
    {
        var field = game.Context.BambooFieldManager!.Field!;
        var stalk = field.Handles.Where(each => !field.IsAncient(each)).MaxBy(each => field.GetStalk(each).Lean.Length());
        var lean = field.GetStalk(stalk).Lean;
        var toward = new Vector3(lean.X, 0f, lean.Y).Normalized;

        var leaningOver = GnawAndMeasure(seed: 0, stalk, toward).Average();
        var leaningAway = GnawAndMeasure(seed: 0, stalk, -toward).Average();
        Assert.True(lean.Length() > 0.05f, $"lean {lean}");
        Assert.Equal(leaningOver, leaningAway, 0.003f);
    }

    /// <summary>A panda whose head has no mesh keeps the gnaw distance from the stalk's base, however the stalk leans.</summary>
    [Fact]
    public void Without_a_muzzle_the_gnaw_spot_keeps_the_gnaw_distance_from_the_base()
    {
        var field = game.Context.BambooFieldManager!.Field!;
        var stalk = field.Handles.Where(each => !field.IsAncient(each)).MaxBy(each => field.GetStalk(each).Lean.Length());
        var (foot, lean) = (field.GetStalk(stalk).Position, field.GetStalk(stalk).Lean);
        var from = foot + new Vector3(lean.X, 0f, lean.Y).Normalized * 3f;

        var spot = Manager.GetGnawSpot(stalk, from, Vector3.Zero);
        Assert.True(lean.Length() > 0.05f, $"lean {lean}");
        Assert.Equal(Manager.Settings.GnawDistance, Vector3.FlatDistance(spot, foot), 0.001f);
        Assert.InRange(Vector3.Angle((spot - foot).Flat, (from - foot).Flat), 0f, 0.1f);
        Assert.Equal(foot, Manager.GetGnawSpot(stalk, foot, Vector3.Zero));
    }

    /// <summary>
    /// A lone stalk on a level slab, a panda set down south of it facing it, 0.25 m away unless said otherwise, and walls round the
    /// stalk at the given yaws, each of which would reach the given millimetres into the panda's body at its gnaw spot on that side.
    /// </summary>
    private (PandaController Panda, StalkHandle Stalk) CloseByWalls(float intoBody, float[] yaws, int framesPerSecond, float startDistance = 0.25f)
    {
        game.Host.FrameTime = 1f / framesPerSecond;
        var stalk = StandAlone(distance: 0.25f, clearing: 2.2f);
        var foot = game.Context.BambooFieldManager!.Field!.GetStalk(stalk).Position;
        var panda = keeper.Adopt();
        var top = ((float[])[-1f, 0f, 1f, 2f]).Max(step => panda.GetGroundHeight(foot + Vector3.Back * step, out _)) + 0.2f;
        AddGround(Quaternion.Identity, new Vector3(3f, 0.1f, 4f), (foot + Vector3.Forward * 1.5f) with { Y = top });
        var place = (foot + Vector3.Back * 0.25f) with { Y = top };
        panda.Teleport(place, (foot - place).Yaw);

        var reach = Vector3.FlatDistance(Manager.GetGnawSpot(stalk, place, panda.Animator), foot) + Manager.Settings.BodyRadius;
        var face = reach - intoBody / 1000f;
        place = (foot + Vector3.Back * startDistance) with { Y = top };
        panda.Teleport(place, (foot - place).Yaw);
        foreach (var yaw in yaws)
        {
            var at = (foot + Vector3.FromYaw(yaw) * (face + 0.2f)) with { Y = top + 0.5f };
            new Node("Wall") { Layer = GameLayers.Props, Position = at, Rotation = Quaternion.Euler(0f, yaw, 0f) }
                .Add(new BoxCollider { Size = new Vector3(2f, 1f, 0.4f) });
        }

        return (panda, stalk);
    }

    /// <summary>Fells a stalk of a grove and lets it settle; gives a place 5 m from the grove and the piece nearest to it.</summary>
    private (Vector3 From, Vector3 Piece) FellByAGrove()
    {
        var feller = new Feller(game);
        var grove = feller.FindGrove(30f);
        feller.Sweep([Feller.At(feller.Field, feller.Standing(grove, 1f)[0], 0.3f)]);
        feller.Settle();
        var from = grove + Vector3.Back * 5f;
        Assert.True(Manager.TryFindPiece(from, from, isLooseOnly: false, out var piece, out _));
        return (from, piece);
    }

    /// <summary>
    /// A stalk with nothing else standing near enough to it, or to the panda that comes to stand the given distance south of it,
    /// to be picked instead. It stands near the middle of its cell, so that a panda close by finds it from where it stands, by
    /// the forest's edge, away from the player and clear of rocks.
    /// </summary>
    private StalkHandle StandAlone(float distance, float clearing)
    {
        var (forest, grid) = (game.Context.BambooFieldManager!, Manager.Grid!);
        var field = forest.Field!;
        var stalk = field.Handles.First(each => IsSuitable(each, field.GetStalk(each).Position));
        var foot = field.GetStalk(stalk).Position;

        List<StalkHandle> others = [];
        foreach (var cell in (Vector3[])[grid.GetCellCenter(grid.GetCell(foot)), grid.GetCellCenter(grid.GetCell(foot + Vector3.Back * distance))])
            forest.QueryCircle(cell, clearing, others, EStalkQuery.All);
        foreach (var other in others.Where(other => other != stalk)) forest.RemoveStalksInCircle(field.GetStalk(other).Position, 0.001f);
        grid.Rebuild();
        return stalk;

        bool IsSuitable(StalkHandle each, Vector3 at)
        {
            var offset = at - grid.GetCellCenter(grid.GetCell(at));
            return Manager.IsGnawable(each, out _) && MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Z)) < 0.15f
                && Vector3.FlatDistance(at, Manager.DepositPoint) is > 10f and < 25f
                && Vector3.FlatDistance(at, game.Root.player.Node.Position) > 8f
                && !((float[])[0f, 0.5f, 1f]).Any(step => grid.HasProp(grid.GetCell(at + Vector3.Back * step)));
        }
    }

    /// <summary>
    /// Lets a panda that has begun to gnaw a stalk settle into it, and gives the gap from the bark at the deepest point that is
    /// drawn of each of six bites, in metres, below 0 inside it. The stalk stays up and no sneeze lifts the head; seen from beside
    /// it, the panda is drawn in full, and it still gnaws at the end.
    /// </summary>
    private List<float> MeasureBites(PandaController panda, StalkHandle stalk)
    {
        var field = game.Context.BambooFieldManager!.Field!;
        (Manager.Settings.biteStrength, Manager.Settings.sneezeChance) = (0f, 0f);
        Framing.Look(panda.Node.TransformPoint(new Vector3(1.3f, 0.4f, 0.45f)), panda.Node.TransformPoint(new Vector3(0f, 0.4f, 0.45f)), 22f);
        game.Run(1.2f);
        var (head, radius) = (panda.parts!.Head!, field.GetRadius(stalk));
        var face = head.Get<MeshView>()!.Mesh!.Positions.ToArray();
        var deepest = new List<float>();
        panda.Animator.OnBite += () => deepest.Add(float.PositiveInfinity);
        while (deepest.Count < 7)
        {
            game.Step();
            if (deepest.Count > 0) deepest[^1] = MathF.Min(deepest[^1], BarkGap.Measure(head, face, field.GetStalk(stalk), radius));
        }

        Assert.Equal((EPandaState.Gnaw, EPandaAnimationDetail.Full), (panda.Brain.State, panda.Animator.Detail));
        return deepest[..^1];
    }

    /// <summary>A slab of ground whose top face ends at the given point on its far side.</summary>
    private static void AddGround(Quaternion rotation, Vector3 size, Vector3 end) =>
        new Node("Ground") { Layer = GameLayers.Terrain, Rotation = rotation, Position = end - rotation * new Vector3(0f, size.Y, size.Z) / 2f }
            .Add(new BoxCollider { Size = size });

    /// <summary>
    /// Sets a panda down at its gnaw spot on the given side of a stalk, on ground of the given normal through the stalk's foot,
    /// and lets it gnaw. Gives the gap from the bark at the deepest point of each whole bite, in metres; below 0 inside the stalk.
    /// </summary>
    private List<float> GnawAndMeasure(int seed, StalkHandle stalk, Vector3 side, Vector3? ground = null)
    {
        const float Frame = 1f / 60f;
        var field = game.Context.BambooFieldManager!.Field!;
        var panda = PandaModel.BuildPuppet(null);
        panda.parts!.ApplyVariation(seed);
        panda.Initialize(seed);
        var (normal, foot, bite) = (ground ?? Vector3.Up, field.GetStalk(stalk).Position, Manager.GetGnawPoint(stalk));
        panda.SetGroundNormal(normal);

        // It closes in as a walking panda does, asking again from where it has come to.
        var spot = OnGround(foot + side * 3f);
        for (var i = 0; i < 3; i++) spot = OnGround(Manager.GetGnawSpot(stalk, spot, panda));
        panda.Node.SetPose(spot, Quaternion.LookRotation((bite - spot).Flat));
        panda.ResetMotion();
        panda.SetGnawTarget(bite);
        panda.SetPose(EPandaPose.Gnaw);
        for (var i = 0; i < 120; i++) panda.Tick(Frame);

        var (baked, radius, head) = (field.GetStalk(stalk), field.GetRadius(stalk), panda.parts.Head!);
        var face = head.Get<MeshView>()!.Mesh!;
        var deepest = new List<float> { float.MaxValue };
        panda.OnBite += () => deepest.Add(float.MaxValue);
        for (var i = 0; i < 90; i++)
        {
            panda.Tick(Frame);
            deepest[^1] = MathF.Min(deepest[^1], BarkGap.Measure(head, face.Positions, baked, radius));
        }

        panda.Node.Destroy();
        return deepest[1..^1];

        Vector3 OnGround(Vector3 point) => point with { Y = foot.Y - Vector3.Dot((point - foot).Flat, normal) / normal.Y };
    }

    [Fact]
    public void Names_are_cleaned_and_only_a_real_change_is_announced()
    {
        var (panda, renames) = (keeper.Adopt(), 0);
        Manager.OnPandaRenamed += _ => renames++;
        (string Typed, string? Kept, int Renames)[] steps =
        [
            ("  Bo\tBo\n", "BoBo", 1), ("BoBo", "BoBo", 1), ("abcdefghijklmnopqrst", "abcdefghijklmnop", 2),
            ("abcdefghijklmn 🐼", "abcdefghijklmn", 3), (panda.GeneratedName, null, 4), ("   ", null, 4),
        ];
        foreach (var (typed, kept, count) in steps)
        {
            Manager.HoldForPlayer(panda, isHeld: true);
            Manager.Rename(panda, typed);
            Assert.Equal((kept, count, false), (panda.CustomName, renames, panda.Brain.IsWaitingForPlayer));
        }
    }

    [Fact]
    public void A_bundle_taken_on_the_way_home_sends_the_panda_back_to_work()
    {
        var panda = keeper.Adopt();
        Manager.Settings.carryCapacity = 2 * Manager.Settings.MaxBundleLogs;
        panda.SetCarried(5);
        Assert.Equal(3, panda.parts!.CarryAnchor!.Children.Count(piece => piece.IsActiveSelf));
        panda.SetCarried(Manager.CarryCapacity);
        game.RunUntil(() => panda.Brain.State == EPandaState.WalkHome);

        List<Vector3> places = [];
        Manager.TakeAllCarried(places);

        Assert.Equal([panda.Node.Position], places);
        Assert.Equal((0, EPandaState.FindWork), (panda.Carried, panda.Brain.State));
    }

    [Fact]
    public void A_panda_steps_up_onto_the_deck_to_unload()
    {
        var panda = keeper.Adopt();
        panda.SetCarried(Manager.CarryCapacity);
        game.RunUntil(() => panda.Brain.State == EPandaState.Deposit, timeout: 120f);

        Assert.Equal(Manager.DepositPoint.Y + LogRackModel.DeckHeight, panda.Node.Position.Y, 0.01f);
    }

    [Fact]
    public void Pandas_leave_golden_ancient_and_unaffordable_stalks_standing()
    {
        var (forest, field) = (game.Context.BambooFieldManager!, game.Context.BambooFieldManager!.Field!);
        var young = field.Handles.First(stalk => Manager.IsGnawable(stalk, out _));
        forest.SetGolden(young);

        StalkHandle[] spared =
        [
            young, field.Handles.First(field.IsAncient),
            field.Handles.First(stalk => !field.IsAncient(stalk) && Manager.GetCutCost(stalk) > Manager.CostLimit),
        ];
        Assert.All(spared, stalk => Assert.False(Manager.IsGnawable(stalk, out _)));
    }

    [Fact]
    public void Paths_go_around_props_and_through_bamboo_only_when_they_must()
    {
        var (grid, forest) = (Manager.Grid!, game.Context.BambooFieldManager!);
        var from = keeper.Yard;
        var (goal, path) = (from + Vector3.Back * 6f, new List<Vector3>());
        new Node("Wall") { Position = from + Vector3.Back * 3f }.Add(new BoxCollider { Size = new Vector3(3f, 2f, 0.2f) });

        Assert.False(grid.HasLineOfSight(from, goal, ignoresBamboo: true));
        Assert.True(grid.TryFindPath(from, goal, 1f, 1000, path));
        Assert.All(path.Prepend(from).Zip(path), leg => Assert.True(grid.HasLineOfSight(leg.First, leg.Second, ignoresBamboo: false)));

        var thicket = forest.Field!.GetStalk(forest.Field.Handles.First(stalk => Manager.IsGnawable(stalk, out _))).Position;
        Assert.False(grid.TryFindPath(from, grid.GetCellCenter(grid.GetCell(thicket)), 0.1f, 24000, path));
        Assert.True(grid.TryFindPathThroughBamboo(from, thicket, 1f, 24000, path));
        forest.RemoveStalksInCircle(thicket, 2f);
        grid.Rebuild();
        Assert.True(grid.IsWalkable(grid.GetCell(thicket)));
    }

    [Fact]
    public void Pandas_take_turns_at_searching_so_that_a_frame_holds_one_search()
    {
        var (panda, path) = (keeper.Adopt(), new List<Vector3>());
        Manager.Enabled = false;
        game.Step();
        Assert.True(Manager.TryFindPathHome(keeper.Yard, path, out _));
        Assert.False(Manager.TryFindPathHome(keeper.Yard, path, out _));
        Assert.False(Manager.TryFindWork(panda, path, out _));

        game.Step();
        Assert.True(Manager.TryFindPathHome(keeper.Yard, path, out _));
    }

    [Fact]
    public void A_panda_does_not_go_for_pieces_that_lie_behind_a_rock()
    {
        var (from, piece) = FellByAGrove();

        new Node("Rock") { Position = Vector3.Lerp(from, piece, 0.5f) }.Add(new BoxCollider { Size = new Vector3(0.5f, 8f, 0.5f) });
        Manager.Grid!.ForgetProps(from, 10f);
        Manager.TryFindPiece(from, from, isLooseOnly: false, out var next, out _);
        Assert.NotEqual(piece, next);
    }

    [Fact]
    public void A_panda_does_not_go_for_a_piece_that_lies_in_a_rock_even_where_it_gathers()
    {
        var (from, piece) = FellByAGrove();

        new Node("Rock") { Position = piece }.Add(new BoxCollider { Size = new Vector3(0.6f, 3f, 0.6f) });
        Manager.Grid!.ForgetProps(piece, 10f);
        Manager.TryFindPiece(piece, from, isLooseOnly: false, out var next, out _);
        Assert.NotEqual(piece, next);
    }

    /// <summary>The posts and the frog stone of a decoration stand where the pandas had found open ground before it was put up.</summary>
    [Theory]
    [InlineData(EHutCosmetic.Lantern)]
    [InlineData(EHutCosmetic.Banner)]
    [InlineData(EHutCosmetic.WindChime)]
    public void A_decoration_won_for_the_hut_is_in_the_pandas_way_where_they_had_found_open_ground(EHutCosmetic cosmetic)
    {
        var hut = game.Actor<HutCosmeticsComponent>();
        var decoration = hut.cosmetics.Single(row => row.Type == cosmetic).Target!;
        var cells = decoration.GetAllInChildren<CapsuleCollider>(includeInactive: true)
            .Select(post => Manager.Grid!.GetCell(post.Node.Position)).ToList();
        Assert.Contains(cells, cell => !Manager.Grid!.HasProp(cell));

        Assert.True(hut.TryUnlock(cosmetic));
        Assert.All(cells, cell => Assert.True(Manager.Grid!.HasProp(cell)));
    }

    /// <summary>A panda on its way home when a decoration is put up across it, its next waypoint now up against the frog stone.</summary>
    [Theory]
    [InlineData(EHutCosmetic.Lantern)]
    [InlineData(EHutCosmetic.WindChime)]
    public void A_panda_whose_way_a_decoration_is_put_up_across_finds_another_and_walks_on(EHutCosmetic cosmetic)
    {
        game.Host.FrameTime = 1f / 30f;
        var hut = game.Actor<HutCosmeticsComponent>();
        var frog = hut.cosmetics.Single(row => row.Type == cosmetic).Target!.GetAllInChildren<FrogHeroComponent>(includeInactive: true)
            .Single().Node.Position;
        var panda = keeper.Adopt();
        var grid = Manager.Grid!;
        var path = new List<Vector3>();
        // A start whose way home the pandas' grid finds past the stone, through the cell it will stand in.
        Manager.Enabled = false;
        Vector3? start = null;
        for (var i = 0; i < 72 && start is null; i++)
        {
            game.Step(2);
            var place = frog + Vector3.FromYaw(5f * i) * 2f;
            if (grid.IsWalkable(grid.GetCell(place)) && Manager.TryFindPathHome(place, path, out var isThroughBamboo) && !isThroughBamboo
                && path.Exists(point => Vector3.FlatDistance(point, frog) < 0.6f)) start = place;
        }

        Manager.Enabled = true;
        panda.Teleport(Assert.NotNull(start), 0f);
        panda.SetCarried(Manager.CarryCapacity);
        game.RunUntil(() => panda.Brain.IsFollowingPath, timeout: 5f);
        Assert.True(hut.TryUnlock(cosmetic));

        var (last, worstStep, anchor, still) = (panda.Node.Position, 0f, panda.Node.Position, 0f);
        game.RunUntil(
            () =>
            {
                var now = panda.Node.Position;
                worstStep = MathF.Max(worstStep, Vector3.FlatDistance(last, now));
                (last, still) = (now, Vector3.FlatDistance(anchor, now) < 0.05f ? still + game.Host.FrameTime : 0f);
                if (still == 0f) anchor = now;
                Assert.InRange(still, 0f, 3f);
                return panda.Brain.State == EPandaState.Deposit;
            },
            timeout: 20f);
        Assert.InRange(worstStep, 0f, Manager.WalkSpeed * game.Host.FrameTime + 0.1f);
    }

    [Fact]
    public void A_walled_in_panda_turns_up_at_home_but_never_while_the_player_is_near()
    {
        game.Host.FrameTime = 0.05f;
        var (panda, swordsman) = (keeper.Pandas[0], new Swordsman(game));
        var pen = panda.Node.Position;
        foreach (var yaw in (float[])[0f, 90f, 180f, 270f])
        {
            new Node("Fence") { Position = pen + Vector3.FromYaw(yaw) * 2.5f, Rotation = Quaternion.Euler(0f, yaw, 0f) }
                .Add(new BoxCollider { Size = new Vector3(6f, 6f, 0.5f) });
        }

        var awayFromHome = (pen - Manager.DepositPoint).Yaw;
        swordsman.Stand(pen + Vector3.FromYaw(awayFromHome) * 4f, awayFromHome);
        Manager.Rescue(panda);
        panda.SetCarried(Manager.CarryCapacity);
        game.Run(30f);
        Assert.InRange(Vector3.FlatDistance(panda.Node.Position, pen), 0f, 3f);

        swordsman.Stand(Manager.DepositPoint - Vector3.FromYaw(awayFromHome) * 30f, awayFromHome + 180f);
        game.RunUntil(() => panda.Brain.State == EPandaState.Deposit, timeout: 10f);
        Assert.True(Manager.IsHome(panda.Node.Position));
    }
}
