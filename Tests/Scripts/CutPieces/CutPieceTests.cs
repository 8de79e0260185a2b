using Lusoveld.Bamboo;
using Lusoveld.Content.Models.Kit;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;
using Lusoveld.Katana;
using Lusoveld.Tests.Katana;
using Lusoveld.Tests.Physics;
using Lusoveld.Tools;

namespace Lusoveld.Tests.CutPieces;

public class CutPieceTests
{
    [Fact]
    public void A_piece_holds_slides_topples_with_the_blade_and_breaks_into_its_yield()
    {
        using var yard = new CuttingYard([1f]);
        yard.Forest.SetWalkableStumpHeight(0.5f);
        yard.Strike(0, 0.4f);
        CutPiece piece = yard.Pieces.ActivePieces[0];
        List<ECutPieceState> states = [];
        yard.Host.RunUntil(() =>
        {
            states.Add(piece.State);
            return yard.Pieces.ActivePieces.Count == 0;
        }, timeout: 6f);
        yard.Settle();

        Assert.Equal([ECutPieceState.Holding, ECutPieceState.Sliding, ECutPieceState.Falling], states.Distinct());
        Assert.Equal(6, yard.Pieces.ActivePickups.Count);
        Assert.InRange(yard.Pieces.ActivePickups.Average(pickup => pickup.Node.Position.Z), 3f, 9f);
    }

    [Fact]
    public void A_walkable_stump_was_paid_for_with_its_stalk_and_yields_nothing_more()
    {
        using var yard = new CuttingYard([1f]);
        yard.Forest.SetWalkableStumpHeight(0.5f);
        foreach (float height in new[] { 2.2f, 0.45f, 0.1f })
            yard.Strike(0, height);

        Assert.Equal([4.8f, 1.2f, 0f], yard.Pieces.ActivePieces.Select(piece => MathF.Round(piece.YieldShare, 2)));
        Assert.Equal([true, false, false], yard.Pieces.ActivePieces.Select(piece => piece.HasLeaves));
    }

    [Fact]
    public void Leaves_along_the_stem_are_shared_between_the_halves_of_a_recut()
    {
        using var yard = new CuttingYard([1f], yard => yard.FieldSettings.leavesAlongStem = true);
        yard.Strike(0);
        int triangles = yard.Pieces.ActivePieces[0].LeavesMesh.GetTriangles().Length;
        yard.Swing();
        yard.Strike(Feller.Across(yard.Pieces.ActivePieces[0], 0.5f));

        Assert.All(yard.Pieces.ActivePieces, half => Assert.True(half.HasLeaves));
        Assert.Equal(triangles, yard.Pieces.ActivePieces.Sum(half => half.LeavesMesh.GetTriangles().Length));
    }

    [Fact]
    public void In_the_menu_a_piece_stands_still_for_a_beat_and_later_shrinks_away_without_yield()
    {
        using var yard = new CuttingYard([0.5f], yard => (yard.Pieces.stillTime, yard.Pieces.shrinkSettledPieces) = (0.5f, true));
        yard.Strike(0);
        yard.Host.Run(0.45f);
        Assert.Equal(Vector3.Zero, yard.Pieces.ActivePieces[0].Node.Position);
        Assert.Equal(StalkInstanceData.NeverWobbled, yard.Field.GetInstance(yard[0]).Wobble.Z);

        yard.Host.Run(0.1f);
        Assert.True(yard.Field.GetInstance(yard[0]).Wobble.Y > 0f);
        yard.Settle();
        Assert.Empty(yard.Pieces.ActivePickups);
    }

    [Fact]
    public void A_recut_over_the_body_budget_pools_its_shorter_half_only_once()
    {
        using var yard = new CuttingYard([1f, 1f, 1f, 1f, 1f], yard =>
            (yard.PieceSettings.maxPhysicsBodies, yard.Pieces.shrinkSettledPieces) = (1, true));
        yard.Strike(0);
        yard.Strike(1);
        yard.Swing();
        Assert.Equal(ECutResult.Recut, yard.Strike(Feller.Across(yard.Pieces.ActivePieces[0], 0.3f)));

        for (int stalk = 2; stalk < 5; stalk++)
            yard.Strike(stalk);
        Assert.Equal(4, yard.Pieces.ActivePieces.Count);
        Assert.Distinct(yard.Pieces.ActivePieces);
    }

    [Fact]
    public void At_the_body_budget_a_new_cut_lays_an_old_piece_down_as_segments()
    {
        using var yard = new CuttingYard([1f, 1f], yard => yard.PieceSettings.maxPhysicsBodies = 1);
        yard.Strike(0);
        yard.Host.Run(0.4f);
        Assert.True(yard.Pieces.ActivePieces[0].HasSupport);
        yard.Strike(1);

        Assert.Equal(1, yard.Pieces.PhysicsBodyCount);
        Assert.InRange(yard.Pieces.ActivePickups.Count, 5, 6);
        Assert.All(yard.Pieces.ActivePickups, pickup => Assert.Equal(pickup.Radius, pickup.Node.Position.Y, 3));
        Assert.False(PhysicsWorld.TouchesSphere(Vector3.Up * 0.6f, 0.1f, LayerMask.Of(GameLayers.CutPieces)),
            "the stump's support is left standing");
    }

    /// <summary>
    /// A tall stalk whose tip droops and which the wind bows comes off its stump straight, with its cut end on the stump and its tip
    /// where the stalk drew it, so that its straight collider holds all of it: lying on level ground, whichever way it rolled, none of
    /// it is in the ground. The stalks' yaws, which the droop follows, lie every way to the blade's.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void A_felled_stalk_comes_off_straight_and_lies_on_the_ground_not_in_it(float bladeYaw)
    {
        using var yard = new CuttingYard([1f, 1f, 1f, 1f], yard => yard.FieldSettings.tipDroop = 0.05f);
        BambooFieldSettings settings = yard.FieldSettings;
        for (var stalk = 0; stalk < 4; stalk++)
        {
            StalkInstanceData before = yard.Field.GetInstance(yard[stalk]);
            float height = settings.referenceHeight * before.HeightScale;
            StalkBend bend = StalkBend.Evaluate(settings, before, Clock.Time, yard.Forest.Sway, yard.Forest.WindBoost);
            Assert.True((bend.GetOffset(1f) - bend.GetOffset(0.5f) * 2f).Length() > 0.25f, "the stalk is bowed");

            yard.Swing();
            Assert.Equal(ECutResult.Cut, yard.Strike(Feller.At(yard.Field, yard[stalk], 0.8f, direction: Vector3.FromYaw(bladeYaw))));
            CutPiece piece = yard.Pieces.ActivePieces[^1];
            Vector3 moved = piece.Node.Position - before.Position;
            foreach (float y in new[] { 0.8f, height })
            {
                Vector3 drawn = before.Position + before.Lean.AtHeight(1f) * y + bend.GetOffset(y / height).AtHeight(0f) + moved;
                Assert.True(Vector3.Distance(drawn, MiddleAt(piece, y)) < 0.01f, $"at {y:0.00} m the piece is off the stalk's pose");
            }

            Assert.InRange(GetBulge(piece), -1f, 0.005f);
            Assert.InRange(GetDepthAsItBreaks(yard, piece), -1f, 0.02f);
            yard.Pieces.RemoveLooseInCircle(Vector3.Zero, 30f);
        }
    }

    /// <summary>
    /// A felled stalk that tapers from a thick foot to a thin tip lies on the ground along its whole length as it was drawn: its foot,
    /// thicker than its middle, is not in the ground, and its tip, thinner, does not hang above it. It tips over its foot and rolls
    /// whichever way the blade sends it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void A_tapered_felled_stalk_lies_on_its_skin_from_its_thick_foot_to_its_thin_tip(float bladeYaw)
    {
        using var yard = new CuttingYard([1f], yard => yard.FieldSettings.stalkMeshes = [TaperedPole()]);
        Assert.Equal(ECutResult.Cut, yard.Strike(Feller.At(yard.Field, yard[0], 0.5f, direction: Vector3.FromYaw(bladeYaw))));
        CutPiece piece = yard.Pieces.ActivePieces[0];
        Assert.InRange(piece.GetRadius(piece.LocalBounds.Min.Y) - piece.Radius, 0.02f, 1f);

        float depth = GetDepthAsItBreaks(yard, piece, out float tipClearance);
        Assert.InRange(depth, -1f, 0.01f);
        Assert.InRange(tipClearance, -0.01f, 0.01f);
    }

    /// <summary>
    /// The rim of a cut, square or slanting, reaches past the round end that a capsule would give the piece: whether a felled stalk
    /// tips over its foot, or a short, thick stub trimmed off a stump lands on its edge, the rim stays out of the ground all the way.
    /// The last stub's slanting cut reaches past its middle, so that only the way its cap looks out of it tells which end it closes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.5f, 0.3f, 0f)]
    [InlineData(0.5f, 0f, 0.3f)]
    [InlineData(0.3f, 0f, 0f)]
    [InlineData(0.3f, 0.12f, 0.8f)]
    public void The_rim_of_a_cut_stays_out_of_the_ground_as_the_piece_tips_over_it(float stumpHeight, float stubLength, float cutSlant)
    {
        using var yard = new CuttingYard([1f], yard => yard.FieldSettings.stalkMeshes = [TaperedPole()]);
        Vector3 slanted = Vector3.Normalize(new Vector3(cutSlant, 1f, 0f));
        Assert.Equal(ECutResult.Cut, yard.Strike(0, stumpHeight + stubLength, slanted));
        if (stubLength > 0f)
        {
            yard.Pieces.RemoveLooseInCircle(Vector3.Zero, 20f);
            yard.Swing();
            Assert.Equal(ECutResult.Trimmed, yard.Strike(0, stumpHeight));
        }

        CutPiece piece = yard.Pieces.ActivePieces[0];
        float deepest = 0f;
        yard.Host.RunUntil(() =>
        {
            if (piece.State == ECutPieceState.Falling)
                deepest = MathF.Max(deepest, piece.Data.Positions.Max(position => -piece.Node.TransformPoint(position).Y));
            return !yard.Pieces.ActivePieces.Contains(piece);
        }, timeout: 12f);
        Assert.InRange(deepest, -1f, 0.02f);
    }

    /// <summary>A stalk 8 m tall that thins from 9 cm at its foot to 3 cm at its tip, as the forest's old stalks do.</summary>
    private static Mesh TaperedPole()
    {
        Mesh mesh = Shapes.Lathe(8, [.. Enumerable.Range(0, 9).Select(y => (0.09f - 0.0075f * y, (float)y))]).ToMesh("TaperedPole");
        Vector2[] weights = [.. mesh.Positions.ToArray().Select(position => new Vector2(position.Y / 8f, 0f))];
        mesh.SetUvs(0, weights);
        mesh.SetUvs(1, weights);
        return mesh;
    }

    /// <summary>
    /// A felled stalk that leans, bowed and drooping, comes off along a slanting axis, longer than the piece is tall: its axis and its
    /// collider run from the middle of its cut to the middle of its tip, so that neither end reaches past the collider into the ground
    /// as the piece tips over its foot.
    /// </summary>
    [Fact]
    public void A_leaning_felled_stalk_has_its_axis_and_collider_reach_both_of_its_ends()
    {
        using var yard = new CuttingYard([1f], yard =>
        {
            yard.FieldSettings.tipDroop = 0.05f;
            float[] baked = yard.Forest.fieldData!.bakedValues!;
            (baked[4], baked[5]) = (0.12f, 0.04f);
        });
        StalkInstanceData before = yard.Field.GetInstance(yard[0]);
        float height = yard.FieldSettings.referenceHeight * before.HeightScale;
        StalkBend bend = StalkBend.Evaluate(yard.FieldSettings, before, Clock.Time, yard.Forest.Sway, yard.Forest.WindBoost);
        Assert.Equal(ECutResult.Cut, yard.Strike(0, 0.8f));
        CutPiece piece = yard.Pieces.ActivePieces[0];

        // Where the stalk was drawn at a height, as the piece has moved off its stump.
        Vector3 moved = piece.Node.Position - before.Position;
        Vector3 Drawn(float y) => before.Position + before.Lean.AtHeight(1f) * y + bend.GetOffset(y / height).AtHeight(0f) + moved;
        piece.GetAxis(out Vector3 start, out Vector3 end);
        Assert.True(Vector3.Distance(start, Drawn(0.8f)) < 0.003f, $"the axis starts {Vector3.Distance(start, Drawn(0.8f)):0.000} m off the foot");
        Assert.True(Vector3.Distance(end, Drawn(height)) < 0.003f, $"the axis ends {Vector3.Distance(end, Drawn(height)):0.000} m off the tip");
        Assert.Equal(Vector3.Distance(start, end), piece.Node.Get<CapsuleCollider>()!.Height, 0.003f);
    }

    /// <summary>
    /// A steep cut that crosses the axis above the stalk's tip, and so takes off only a sliver of the tip's rim, leaves that sliver
    /// where the tip was drawn: straightened from the cut's height down to the tip's, the bend has its two heights the other way
    /// round, and must still run through both of them, rather than be stretched tens of metres off the stalk.
    /// </summary>
    [Fact]
    public void A_sliver_cut_from_the_tip_above_its_top_stays_where_the_tip_was()
    {
        using var yard = new CuttingYard([1f]);
        yard.Forest.AddWobble(yard[0], new Vector2(1f, 0.5f));
        yard.Host.Run(0.05f);
        StalkInstanceData before = yard.Field.GetInstance(yard[0]);
        float height = yard.FieldSettings.referenceHeight * before.HeightScale;
        StalkBend bend = StalkBend.Evaluate(yard.FieldSettings, before, Clock.Time, yard.Forest.Sway, yard.Forest.WindBoost);
        Assert.Equal(ECutResult.Cut, yard.Strike(0, height + 0.01f, new Vector3(0.8f, 0.6f, 0f)));

        CutPiece piece = yard.Pieces.ActivePieces[0];
        Assert.InRange(piece.Length, 0.001f, 0.2f);
        Vector3 tip = before.Position + before.Lean.AtHeight(1f) * height + bend.GetOffset(1f).AtHeight(0f) + piece.Node.Position - before.Position;
        float farthest = piece.Data.Positions.Max(position => Vector3.FlatDistance(piece.Node.TransformPoint(position), tip));
        Assert.True(farthest < 0.1f, $"the sliver reaches {farthest:0.00} m from where the tip was drawn");
    }

    /// <summary>Where the piece's drawn axis crosses a height of its stalk: the middle of its vertices there.</summary>
    private static Vector3 MiddleAt(CutPiece piece, float y)
    {
        Vector3[] ring = [.. piece.Data.Positions.Where(position => MathF.Abs(position.Y - y) < 0.001f)];
        return piece.Node.TransformPoint(ring.Aggregate(Vector3.Zero, (sum, position) => sum + position) / ring.Length);
    }

    /// <summary>
    /// A short piece cut from a stalk that leans keeps the lean in its frame, and its collider leans with it: lying, neither of its ends
    /// is in the ground. The lower half of a recut near the foot is under a metre long.
    /// </summary>
    [Fact]
    public void A_short_piece_from_a_leaning_stalk_lies_along_its_collider_and_on_the_ground()
    {
        using var yard = new CuttingYard([1f], yard =>
        {
            float[] baked = yard.Forest.fieldData!.bakedValues!;
            (baked[4], baked[5]) = (0.12f, 0f);
        });
        yard.Strike(0, 0.5f);
        yard.Swing();
        Assert.Equal(ECutResult.Recut, yard.Strike(Feller.Across(yard.Pieces.ActivePieces[0], 0.08f)));
        CutPiece piece = yard.Pieces.ActivePieces.MinBy(piece => piece.Length)!;
        Assert.InRange(piece.Length, 0.3f, 1f);
        Assert.InRange(GetBulge(piece), -1f, 0.005f);
        Assert.InRange(GetDepthAsItBreaks(yard, piece), -1f, 0.02f);
    }

    /// <summary>A stub shorter than its segment breaks upright on a low stump: the segment reaches past its ends, and is lifted off the ground.</summary>
    [Fact]
    public void A_stub_that_breaks_upright_lays_its_longer_segment_on_the_ground_not_in_it()
    {
        using var yard = new CuttingYard([1f], yard =>
        {
            (yard.PieceSettings.segmentLengthRange, yard.PieceSettings.maxFallTime) = (new Vector2(0.6f), 0f);
            yard.Forest.FieldData!.AgeSettings.segmentYield = Curve.Linear(0f, 100f, 1f, 100f);
        });
        yard.Strike(0, 0.25f);
        yard.Pieces.RemoveLooseInCircle(Vector3.Zero, 20f);
        yard.Swing();
        Assert.Equal(ECutResult.Trimmed, yard.Strike(0, 0.1f));
        yard.Host.RunUntil(() => yard.Pieces.ActivePieces.Count == 0, timeout: 3f);

        Assert.NotEmpty(yard.Pieces.ActivePickups);
        Assert.All(yard.Pieces.ActivePickups, segment =>
        {
            Vector3 lower = segment.Node.TransformPoint(Vector3.Down / 2f);
            Assert.True(segment.Node.Up.Y > 0.9f, "the stub breaks as it stood");
            Assert.InRange(lower.Y, -0.005f, 0.05f);
        });
    }

    /// <summary>
    /// A top snapped toward a block comes down on it with its skin, not its axis, along its whole length, though the block's edge lies
    /// between the points whose paths are followed, and stays out of it when its stump is shaken; so do the segments laid along it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void A_top_that_flops_onto_a_rock_rests_on_its_skin_and_leaves_its_segments_outside_it(float shake)
    {
        using var yard = new CuttingYard([0.3f], yard => yard.FieldSettings.snapSettings = new StalkSnapSettings());
        PhysicsYard.AddBox(new Vector3(2f, 0.5f, 0f), new Vector3(1f, 1f, 2f)).Node.Layer = GameLayers.Props;
        Assert.Equal(ECutResult.Cut, yard.Strike(Feller.At(yard.Field, yard[0], 0.5f, direction: Vector3.Right)));
        float skin = yard.Field.GetRadius(yard[0]) * 0.5f;
        LayerMask rocks = LayerMask.Of(GameLayers.Props);

        bool hasRested = false, isShaken = false;
        while (yard.Field.IsFlopped(yard[0]))
        {
            hasRested |= yard.Forest.IsFlopStopped(yard[0]);
            if (!isShaken && Clock.Time > 1f)
            {
                yard.Forest.AddWobble(yard[0], new Vector2(shake, 0f));
                isShaken = true;
            }

            for (float along = 0.05f; along <= 1.001f; along += 0.05f)
                Assert.False(PhysicsWorld.TouchesSphere(yard.Forest.GetFloppedTopPoint(yard[0], along), skin, rocks), $"{along:0.00} of the top is in the block");
            yard.Host.Step();
        }

        Assert.True(hasRested);
        Assert.NotEmpty(yard.Pieces.ActivePickups);
        Assert.All(yard.Pieces.ActivePickups, segment => AssertClearOf(rocks, segment));
    }

    /// <summary>A piece lying on the ground is thinner in the middle than at its foot; the lower half of a recut is as thick as its own.</summary>
    [Fact]
    public void The_halves_of_a_piece_recut_as_it_lies_start_on_the_ground_not_in_it()
    {
        using var yard = new CuttingYard([1f], yard => (yard.PieceSettings.landedBreakDelay, yard.PieceSettings.maxContactTime) = (60f, 60f));
        yard.Strike(0, 0.1f);
        CutPiece piece = yard.Pieces.ActivePieces[0];
        yard.Host.RunUntil(() => piece.State == ECutPieceState.Falling && piece.RestTime > 0.5f, timeout: 8f);
        Assert.True(MathF.Abs(piece.Up.Y) < 0.2f, "the piece lies down");

        yard.Swing();
        Assert.Equal(ECutResult.Recut, yard.Strike(Feller.Across(piece, 0.1f)));
        Assert.All(yard.Pieces.ActivePieces, half =>
        {
            half.GetAxis(out Vector3 start, out Vector3 end);
            Assert.InRange(MathF.Min(start.Y, end.Y) - half.Radius * MathF.Sqrt(1f - half.Up.Y * half.Up.Y), -0.002f, 0.05f);
        });
    }

    /// <summary>A piece that lies under a low ledge breaks into segments that lie where it lay, not up on the ledge.</summary>
    [Fact]
    public void A_piece_that_breaks_under_a_ledge_leaves_its_segments_under_it()
    {
        using var yard = new CuttingYard([1f], yard => (yard.PieceSettings.landedBreakDelay, yard.PieceSettings.maxContactTime) = (60f, 60f));
        yard.Strike(0, 0.1f);
        CutPiece piece = yard.Pieces.ActivePieces[0];
        yard.Host.RunUntil(() => piece.State == ECutPieceState.Falling && piece.RestTime > 0.5f, timeout: 8f);
        Vector3 middle = piece.Node.TransformPoint(piece.LocalBounds.Center);
        float underside = middle.Y + piece.Radius + 0.05f;
        PhysicsYard.AddBox(middle + Vector3.Up * (underside + 0.025f - middle.Y), new Vector3(4f, 0.05f, 4f)).Node.Layer = GameLayers.Props;

        yard.PieceSettings.landedBreakDelay = 0.1f;
        yard.Host.RunUntil(() => yard.Pieces.ActivePickups.Count > 0, timeout: 3f);

        Assert.All(yard.Pieces.ActivePickups, segment => Assert.InRange(segment.Node.Position.Y, float.NegativeInfinity, underside));
    }

    /// <summary>
    /// A piece that lies with its end against a rock touches it with its rounded body, but its flat end and the segment laid there reach
    /// on to the rock's face: the segment starts clear of it.
    /// </summary>
    [Fact]
    public void A_piece_that_breaks_with_its_end_against_a_rock_leaves_its_segments_outside_it()
    {
        using var yard = new CuttingYard([1f], yard =>
        {
            (yard.PieceSettings.landedBreakDelay, yard.PieceSettings.maxContactTime, yard.PieceSettings.scatterSpeed) = (60f, 60f, 0f);
            // Segments as long as their share of the piece, so that the last one reaches its end.
            yard.Forest.FieldData!.AgeSettings.segmentYield = Curve.Linear(0f, 20f, 1f, 20f);
        });
        yard.Strike(0, 0.1f);
        CutPiece piece = yard.Pieces.ActivePieces[0];
        yard.Host.RunUntil(() => piece.State == ECutPieceState.Falling && piece.RestTime > 0.5f, timeout: 8f);
        piece.GetAxis(out Vector3 start, out Vector3 end);
        Vector3 ahead = Vector3.Normalize(end - start);
        PhysicsYard.AddBox(end + ahead * 0.501f, Vector3.One).Node.Rotation = Quaternion.FromTo(Vector3.Forward, ahead);

        yard.PieceSettings.landedBreakDelay = 0.1f;
        yard.Host.RunUntil(() => yard.Pieces.ActivePickups.Count > 0, timeout: 3f);

        Assert.All(yard.Pieces.ActivePickups, segment => AssertClearOf(LayerMask.Of(GameLayers.Default), segment));
    }

    /// <summary>A segment is in what it touches along its axis with half its thickness.</summary>
    private static void AssertClearOf(LayerMask rocks, SegmentPickup segment)
    {
        Vector3 half = segment.Node.Rotation * Vector3.Up * (segment.Length / 2f);
        for (int i = 0; i <= 8; i++)
        {
            Vector3 point = Vector3.Lerp(segment.Node.Position - half, segment.Node.Position + half, i / 8f);
            Assert.False(PhysicsWorld.TouchesSphere(point, segment.Radius * 0.5f, rocks), $"a segment starts in the rock at {i}/8 of its length");
        }
    }

    [Fact]
    public void Tops_that_are_due_together_are_released_three_a_frame()
    {
        using var yard = new CuttingYard(new float[7], yard => yard.FieldSettings.snapSettings = new StalkSnapSettings { beat = Vector2.One });
        for (int stalk = 0; stalk < 7; stalk++)
            yard.Strike(stalk);

        yard.Host.RunUntil(() => yard.Pieces.FloppedTops.Count < 7);
        Assert.Equal(4, yard.Pieces.FloppedTops.Count);
        Assert.All(yard.Pieces.FloppedTops, top => Assert.Equal(float.PositiveInfinity, top.LandTime));
        Assert.Equal(1f, Clock.Time, 0.05f);
    }

    [Fact]
    public void A_young_top_too_short_to_flop_and_a_trimmed_young_stump_turn_straight_into_segments()
    {
        // Ten segments to the metre of a young stalk, which stands 3.5 m.
        using var yard = new CuttingYard([0f, 0f], yard => (yard.FieldSettings.snapSettings, yard.Forest.FieldData!.AgeSettings.segmentYield) =
            (new StalkSnapSettings(), Curve.Linear(0f, 35f, 1f, 35f)));
        yard.Strike(0, 3.3f);
        Assert.Empty(yard.Pieces.FloppedTops);
        Assert.InRange(yard.Pieces.ActivePickups.Count, 1, 3);

        yard.Strike(1, 2.5f);
        Assert.True(yard.Field.IsFlopped(yard[1]));
        yard.Swing();
        Assert.Equal(ECutResult.Trimmed, yard.Strike(1, 1.5f));

        Assert.False(yard.Field.IsFlopped(yard[1]));
        Assert.Equal((0, 0), (yard.Pieces.FloppedTops.Count, yard.Pieces.ActivePieces.Count));
        Assert.InRange(yard.Pieces.ActivePickups.Count, 1 + 19, 3 + 21);
    }

    [Fact]
    public void Clearing_an_area_takes_pieces_and_tops_without_yield()
    {
        using var yard = new CuttingYard([0.2f, 1f, 0f, 1f], yard => yard.FieldSettings.snapSettings = new StalkSnapSettings());
        foreach (int stalk in new[] { 0, 1, 3 })
            yard.Strike(stalk);

        Assert.Equal(2, yard.Pieces.RemoveLooseInCircle(Vector3.Zero, 3f));
        Assert.False(yard.Field.IsFlopped(yard[0]));
        Assert.Equal((1, 0), (yard.Pieces.ActivePieces.Count, yard.Pieces.ActivePickups.Count));
    }

    /// <summary>Lets the piece fall until it breaks, and returns how deep its drawn surface was in the level ground as it broke.</summary>
    private static float GetDepthAsItBreaks(CuttingYard yard, CutPiece piece) => GetDepthAsItBreaks(yard, piece, out _);

    /// <summary>... and how high the lowest point of the last tenth of its length, its tip, was over the ground.</summary>
    private static float GetDepthAsItBreaks(CuttingYard yard, CutPiece piece, out float tipClearance)
    {
        (float depth, float clearance) = (0f, 0f);
        yard.Host.RunUntil(() =>
        {
            if (piece.State == ECutPieceState.Falling)
            {
                depth = piece.Data.Positions.Max(position => -piece.Node.TransformPoint(position).Y);
                clearance = piece.Data.Positions.Where(position => position.Y > piece.LocalBounds.Max.Y - 0.1f * piece.Length)
                    .Min(position => piece.Node.TransformPoint(position).Y);
            }

            return !yard.Pieces.ActivePieces.Contains(piece);
        }, timeout: 12f);
        tipClearance = clearance;
        return depth;
    }

    /// <summary>How far the drawn piece reaches past its collider at the most, in metres.</summary>
    private static float GetBulge(CutPiece piece)
    {
        piece.GetAxis(out Vector3 start, out Vector3 end);
        Vector3 axis = Vector3.Normalize(end - start);
        return piece.Data.Positions.Max(position =>
        {
            Vector3 offset = piece.Node.TransformPoint(position) - start;
            return (offset - axis * Vector3.Dot(offset, axis)).Length() - piece.GetRadius(position.Y);
        });
    }
}
