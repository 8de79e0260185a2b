/*
 * Plays whole game runs through GameDriver and Feller and checks what a cut leaves behind: stumps,
 * pieces in the air, flopped tops and the segments that pieces break into. A typical test picks
 * stalks with Standing, strikes them with Sweep, Fell or Clear, steps the game and then reads the
 * manager's active pieces and pickups. The constructor's run, feller and grove are shared by the
 * tests, except that the nettle test starts a run on another map. The static helpers at the end
 * compare a segment with the terrain right under it.
 */
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Feel;
using Lusoveld.Katana;
using Lusoveld.Maps;
using Lusoveld.Tools;

namespace Lusoveld.Tests.CutPieces;

/// <summary>Cutting in the real scene.</summary>
public sealed class FellingTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().NewRun();
    private readonly Feller feller;
    private readonly Vector3 grove;

    public FellingTests()
    {
        // Field initializers run before this body, so the seed fixes only what is drawn from here
        // on and not the creation of the run.
        Rng.Seed(1);
        feller = new Feller(game);
        grove = feller.FindGrove(45f);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sweeps_cut_trim_recut_in_the_air_and_are_stopped_as_the_budget_says()
    {
        List<StalkHandle> stalks = feller.Standing(grove, 3f);
        // The cost depends on age, so the budget is built from the first stalk's own cost. The 0.5
        // left after that cut must not pay for the second stalk, or its result would no longer be
        // Unaffordable.
        float cost = game.Context.BambooFieldManager!.FieldData!.AgeSettings.GetCutCost(feller.Field.GetStalk(stalks[0]).Age);
        Assert.Equal([ECutResult.Cut, ECutResult.Unaffordable],
            feller.Sweep(stalks.Take(2).Select(stalk => Feller.At(feller.Field, stalk, 1.5f)), cost + 0.5f));
        Assert.True(game.Context.TimeManager!.IsHitStopActive);

        game.Run(0.7f);
        // The stump was left 1.5 high, so a strike at 0.9 still meets it and trims off another
        // piece.
        CutStrike[] second = [Feller.Across(feller.Pieces.ActivePieces[0], 0.2f), Feller.At(feller.Field, stalks[0], 0.9f)];
        Assert.Equal([ECutResult.Recut, ECutResult.Trimmed], feller.Sweep(second));
        // The first piece recut into two, plus the one trimmed from the stump.
        Assert.Equal(3, feller.Pieces.ActivePieces.Count);
    }

    /// <summary>A low cut down a steep face: the piece slides down it only until its low end meets the ground, and falls from there.</summary>
    [Fact]
    public void A_piece_cut_low_down_a_steep_face_slides_no_further_than_the_ground()
    {
        StalkHandle stalk = feller.Standing(grove, 3f)[0];
        Assert.Equal([ECutResult.Cut], feller.Sweep([Feller.At(feller.Field, stalk, 0.15f, new Vector3(0f, 0.6f, 0.8f))]));
        CutPiece piece = Assert.Single(feller.Pieces.ActivePieces);
        HeightGrid ground = game.Root.Node.Scene.Roots.SelectMany(root => root.GetAllInChildren<TerrainCollider>()).First().Grid;

        float deepest = float.NegativeInfinity;
        // Ends when the piece falls or after two seconds of game time. The state is asserted
        // afterwards, so running out of time fails the test.
        for (var end = game.Host.Now + 2f; game.Host.Now < end && piece.State != ECutPieceState.Falling;)
        {
            game.Step();
            piece.GetAxis(out Vector3 start, out Vector3 top);
            // Positive when the low end is under the ground, so the maximum over the slide is the
            // worst it sank, with 0.03 allowed.
            deepest = MathF.Max(deepest, ground.HeightAt(start.X, start.Z) - start.Y);
        }

        Assert.Equal(ECutPieceState.Falling, piece.State);
        Assert.InRange(deepest, float.NegativeInfinity, 0.03f);
    }

    [Fact]
    public void A_young_nettle_snaps_and_the_next_sweep_knocks_its_top_off()
    {
        // The constructor's feller belongs to its own run, so this run needs another.
        var nettles = new Feller(game.NewRun(setup: new RunSetupDataModel { Map = nameof(EMap.NettleField) }));
        StalkHandle nettle = nettles.Standing(Vector3.Zero, 25f).MinBy(stalk => nettles.Field.GetStalk(stalk).Age);
        var knock = new CutStrike { Stalk = nettle, IsFloppedTop = true };
        // The same knock strike is used twice: here there is no flopped top to hit yet and it
        // misses, half a second later it lands.
        Assert.Equal([ECutResult.Cut, ECutResult.Missed], nettles.Sweep([Feller.At(nettles.Field, nettle, 0.5f), knock]));

        game.Run(0.5f);
        Assert.True(nettles.Field.IsFlopped(nettle));
        // A budget of zero shows that knocking a top off costs nothing.
        Assert.Equal([ECutResult.Knocked], nettles.Sweep([knock], budget: 0f));
        Assert.Empty(nettles.Pieces.FloppedTops);
    }

    [Fact]
    public void A_piece_appears_where_the_swaying_stalk_stood()
    {
        BambooFieldManager forest = game.Context.BambooFieldManager!;
        StalkHandle stalk = feller.Standing(grove, 3f)[0];
        forest.AddWobble(stalk, new Vector2(1f, 0.5f));
        game.Run(0.05f);
        // The tip is worked out from the instance, clock, sway and wind as they stand before the
        // cut. No step may come between this and the sweep, or the stalk would have swayed on.
        StalkInstanceData before = feller.Field.GetInstance(stalk);
        Vector2 sway = StalkBend.Evaluate(forest.FieldData!.Settings, before, Clock.Time, forest.Sway, forest.WindBoost).GetOffset(1f);
        Vector3 tip = before.Position + before.Lean.AtHeight(1f) * (forest.FieldData.Settings.referenceHeight * before.HeightScale)
            + sway.AtHeight(0f);
        // Without a clear sway the comparison below would pass even if the piece ignored the bend.
        Assert.True(sway.Length() > 0.5f);

        feller.Sweep([Feller.At(feller.Field, stalk, 1.2f)]);
        CutPiece piece = feller.Pieces.ActivePieces[0];
        Vector3 pieceTip = piece.SlideStart + piece.Data.Positions.MaxBy(position => position.Y);
        Assert.True(Vector3.Distance(tip, pieceTip) < 0.03f, $"{tip} became {pieceTip}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stand_felled_on_a_slope_leaves_every_segment_lying_on_the_ground(bool isSavedMidFall)
    {
        // Level ground has a normal with Y = 1, so the smallest Y is the steepest. Below 0.95
        // means a slope of more than about 18 degrees.
        StalkHandle steepest = feller.Standing(Vector3.Zero, 70f).MinBy(stalk => GroundUnder(feller.FootOf(stalk)).Normal.Y);
        Assert.True(GroundUnder(feller.FootOf(steepest)).Normal.Y < 0.95f);
        feller.Clear(feller.FootOf(steepest), 5f, height: (0.3f, 1.6f));
        if (isSavedMidFall)
        {
            game.Run(1f);
            game.SaveAndReload();
        }
        else
        {
            game.RunUntil(() => feller.Pieces.ActivePieces.Count == 0, timeout: 8f);
            feller.Settle();
        }

        // Assert.All passes on an empty list, so enough segments must exist first.
        Assert.True(feller.Pieces.ActivePickups.Count > 50);
        Assert.All(feller.Pieces.ActivePickups, AssertLiesOnGround);
    }

    /// <summary>A tall stalk topples over its foot for seconds before it lies, and then lies still as long as any other piece must.</summary>
    [Fact]
    public void Tall_stalks_felled_low_break_once_they_lie_and_not_by_the_contact_timeout()
    {
        CutPieceSettings settings = feller.Pieces.Settings!;
        // Keyed by the stamp as well as the object, so that a CutPiece seen again under a new
        // stamp gets its own entry.
        Dictionary<(CutPiece, int), float> contactTimes = [];
        foreach (StalkHandle stalk in feller.Standing(grove, 12f).OrderByDescending(stalk => feller.Field.GetStalk(stalk).Age).Take(8))
        {
            feller.Fell([stalk], height: (0.3f, 0.6f));
            game.RunUntil(() =>
            {
                // Overwritten at each check, so what remains is the contact time last seen before
                // the piece was gone.
                foreach (CutPiece piece in feller.Pieces.ActivePieces)
                    contactTimes[(piece, piece.Stamp)] = piece.ContactTime;
                return feller.Pieces.ActivePieces.Count == 0;
            }, timeout: 12f);
        }

        Assert.NotEmpty(contactTimes);
        // A piece broken by the timeout would have a contact time close to the maximum. Staying
        // 0.1 below it shows that something else broke the piece.
        Assert.All(contactTimes.Values, time => Assert.InRange(time, 0f, settings.maxContactTime - 0.1f));
    }

    [Fact]
    public void A_save_made_mid_fall_brings_back_the_stumps_and_the_segments()
    {
        List<StalkHandle> stalks = feller.Standing(grove, 2.5f);
        feller.Clear(grove, 2.5f, height: 1.5f);
        game.Run(1f);
        List<float> yields = [.. feller.Pieces.ActivePieces.Select(piece => piece.YieldShare)];
        List<Vector4> cuts = [.. stalks.Select(feller.Field.GetCutPlane)];
        Assert.NotEmpty(stalks);
        Assert.Equal(stalks.Count, yields.Count);

        game.SaveAndReload();
        Assert.Equal(cuts, stalks.Select(feller.Field.GetCutPlane));
        Assert.Empty(feller.Pieces.ActivePieces);
        // Each piece may round its share down or up. Shares of 2.3 and 3.6, for example, allow 2 +
        // 3 = 5 to 3 + 4 = 7 segments.
        Assert.InRange(feller.Pieces.ActivePickups.Count, yields.Sum(MathF.Floor), yields.Sum(MathF.Ceiling));
        Assert.All(feller.Pieces.ActivePickups, AssertLiesOnGround);
    }

    [Fact]
    public void A_hundred_thousand_resting_segments_take_little_memory_few_draws_and_few_colliders()
    {
        const int Count = 100_000;
        // Rows of 316 places 0.55 apart, centred near the origin. The division is between
        // integers, so i = 317 is the second place of the second row, at -86.45 both ways.
        PickupsDataModel carpet = SegmentPickupTests.Lying(Enumerable.Range(0,
            Count).Select(i => new Vector3(i % 316 * 0.55f - 87f, -20f, i / 316 * 0.55f - 87f)));
        // Read after the carpet is built, so that its arrays are not counted against the segments.
        long before = GC.GetTotalMemory(forceFullCollection: true);
        feller.Pieces.ApplyDataModel(carpet);
        game.Step(100);

        Assert.Equal(Count, feller.Pieces.ActivePickups.Count);
        Assert.InRange((GC.GetTotalMemory(forceFullCollection: true) - before) / Count, 0, 800);
        Assert.InRange(feller.Pieces.ActivePickups.Count(pickup => pickup.IsPhysical), 1000, 4000);
        // The segment mesh has two submeshes, hence at most two draws for each chunk of the field.
        Assert.InRange(Graphics.Submitted.ToArray().Count(draw => draw.Mesh == feller.Pieces.PickupMesh), 2, 2 * feller.Field.ChunkCount);
    }

    [Fact]
    public void Once_the_pool_is_warm_a_cut_allocates_nothing()
    {
        StalkHandle stalk = feller.Standing(grove, 3f)[0];
        feller.Sweep([Feller.At(feller.Field, stalk, 1f)]);
        // Clearing the first cut's piece gives the pool one to hand out again, without which the
        // spawn below would have to create one.
        feller.Pieces.RemoveLooseInCircle(grove, 10f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool isSpawned = feller.Pieces.TrySpawnStalkPiece(stalk, Vector3.Left, 1, Vector3.Zero, 0.2f);
        // The second reading is taken while the arguments are built, before Assert.Equal can
        // allocate anything itself.
        Assert.Equal((true, 0), (isSpawned, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void Every_effect_has_particles_to_show()
    {
        VfxManager vfx = game.Context.VfxManager!;
        foreach (EVfx effect in Enum.GetValues<EVfx>())
            vfx.Emit(effect, Vector3.Zero, Vector3.Up, Color.White, 1);

        // An effect without an emitter, or one that turns a request for one particle into none,
        // leaves the count short.
        Assert.Equal(Enum.GetValues<EVfx>().Length, vfx.Node.GetAllInChildren<ParticleEmitter>().Count(emitter => emitter.Count == 1));
    }

    /// <summary>Its middle is above the ground, and its ends are too, but for the slack in which the solver lets bodies rest.</summary>
    private static void AssertLiesOnGround(SegmentPickup pickup)
    {
        const float Slack = 0.02f;
        // The upper bound leaves room for segments lying on others but catches one left hanging in
        // the air.
        Assert.InRange(pickup.Node.Position.Y - GroundUnder(pickup.Node.Position).Point.Y, 0f, 2f);
        foreach (Vector3 end in new[] { pickup.Node.TransformPoint(Vector3.Up / 2f), pickup.Node.TransformPoint(Vector3.Down / 2f) })
            Assert.True(end.Y - GroundUnder(end).Point.Y > -Slack, $"the segment at {pickup.Node.Position} has an end in the ground");
    }

    private static RayHit GroundUnder(Vector3 point)
    {
        // Runs from Y = 100 to -100 against the terrain layer alone, so stalks and other segments
        // are not taken for ground. A point with no terrain under it fails the test.
        Assert.True(PhysicsWorld.CastRay(point with { Y = 100f }, Vector3.Down, 200f, LayerMask.Of(GameLayers.Terrain), out RayHit hit));
        return hit;
    }
}
