/*
 * Drives a blade cutter through its queue of strikes and checks how each one is resolved and what
 * it leaves behind. Each test builds a CuttingYard, whose constructor already opens a pass with a
 * large budget, then sends strikes through Queue and Process or through Strike, which does both
 * for a single strike. Outcomes are read from the yard's results, from the pass and from the field
 * and its pieces. Calling Swing opens a new pass on the same pass object, which matters where a
 * test depends on an earlier or a later sweep.
 */
using Lusoveld.Bamboo;
using Lusoveld.CutPieces;
using Lusoveld.Katana;
using Lusoveld.Tools;
using static Lusoveld.Katana.ECutResult;

namespace Lusoveld.Tests.Katana;

public class BladeCutterTests
{
    /// <summary>
    /// Inverts a cost that rises in a straight line from 1 at age 0 to 12 at age 1, so a test can
    /// name a price and get the age. A cost of 4 gives 3 / 11, about 0.27.
    /// </summary>
    private static float AgeCosting(float cost) => (cost - 1f) / 11f;

    [Fact]
    public void A_swing_cuts_in_order_until_a_stalk_costs_more_than_is_left()
    {
        // The first two stalks cost 2 + 3 = 5 of the 6, and the third asks 2 of the 1 that is
        // left. The fourth costs exactly 1 and could still be paid for, so it stays standing
        // because of the halt and not for want of budget.
        using var yard = new CuttingYard([AgeCosting(2f), AgeCosting(3f), AgeCosting(2f), 0f]);
        yard.Pass.OnStrikeResolved += (_, result) =>
        {
            // Runs while Process is still working through the queue, so halting here has to drop
            // the strike that is waiting behind this one.
            if (result == Unaffordable)
                yard.Pass.Halt();
        };
        yard.Swing(budget: 6f);
        for (int i = 0; i < 4; i++)
            yard.Queue(i);
        yard.Cutter.Process();

        Assert.Equal([Cut, Cut, Unaffordable], yard.Results);
        Assert.Equal(1f, yard.Pass.RemainingBudget, 3);
        Assert.Equal((2, 0), (yard.Pass.Cuts, yard.Pass.PendingCount));
        Assert.False(yard.Field.IsCut(yard[3]));
    }

    [Fact]
    public void Eight_cuts_are_made_in_a_frame_and_misses_do_not_count_toward_them()
    {
        using var yard = new CuttingYard(new float[12]);
        // Each stalk is queued twice, so the second strike finds it already cut and misses. If
        // misses used up the frame's allowance of eight, fewer than eight stalks would fall.
        for (int i = 0; i < 12; i++)
        {
            yard.Queue(i);
            yard.Queue(i);
        }

        yard.Cutter.Process();
        // A second call within the same frame must add nothing, since the allowance belongs to the
        // frame and not to the call. The last four cuts wait for the host to step.
        yard.Cutter.Process();
        Assert.Equal(8, yard.Pass.Cuts);

        yard.Host.Step();
        yard.Cutter.Process();
        Assert.Equal((12, 0), (yard.Pass.Cuts, yard.Pass.PendingCount));
        Assert.Equal(0.05f, yard.Pass.HitStopDuration, 5);
    }

    [Fact]
    public void Props_ancient_stalks_and_stalks_over_the_cap_stop_the_blade_for_free()
    {
        using var yard = new CuttingYard([AgeCosting(4f)]);
        List<StalkHandle> struck = [];
        yard.Cutter.OnAncientStruck += struck.Add;
        // The stalk costs 4, which the budget of 10 would cover, so the cap of 3 is what refuses
        // it.
        yard.Pass.MaxStalkCost = 3f;
        yard.Swing(budget: 10f);

        Assert.Equal(Blocked, yard.Strike(new CutStrike { IsProp = true }));
        Assert.Equal(Unaffordable, yard.Strike(Feller.At(yard.Field, yard.Ancient, 1f)));
        Assert.Equal(Unaffordable, yard.Strike(0));
        // The stalk over the cap gets the same result as the ancient one but must not raise this
        // event.
        Assert.Equal([yard.Ancient], struck);
        Assert.Equal(10f, yard.Pass.RemainingBudget);
    }

    [Fact]
    public void Strikes_of_an_earlier_sweep_are_dropped_without_a_word()
    {
        using var yard = new CuttingYard([0f]);
        // Queued under the pass that the yard's constructor opened. The swing after it makes the
        // strike stale, and the empty results show that it is not even reported as a miss.
        yard.Queue(0);
        yard.Swing();
        yard.Cutter.Process();

        Assert.Empty(yard.Results);
        Assert.False(yard.Field.IsCut(yard[0]));
    }

    [Fact]
    public void A_trim_is_fitted_under_the_old_cut_or_misses()
    {
        using var yard = new CuttingYard([1f]);
        var slanted = new Vector3(1f, 1f, 0f);
        yard.Strike(0, 2f);
        Assert.Equal((1.86f, 2.04f), (MathF.Round(yard.Cutter.GetTrimCeiling(yard[0], slanted), 2),
            MathF.Round(yard.Cutter.GetTrimReach(yard[0], slanted), 2)));

        // 2.06 lies above the reach of 2.04, so no trim can be fitted. The next strike at 2 is
        // within reach but above the ceiling of 1.86, so it is lowered to 1.95 and loses its whole
        // slant.
        Assert.Equal(Missed, yard.Strike(0, 2.06f, slanted));
        Assert.Equal(Trimmed, yard.Strike(0, 2f, slanted));
        Assert.Equal(1.95f, yard.Field.GetStumpHeight(yard[0]), 3);
        Assert.Equal(1f, yard.Field.GetCutPlane(yard[0]).Y, 4);
        Assert.Equal(0.05f, yard.Pieces.ActivePieces[^1].Length, 3);

        // Half the clearance that the full slant needs: the cut keeps half its slope.
        Assert.Equal(Trimmed, yard.Strike(0, 1.855f, slanted));
        // The first trim needed 2 - 1.86 = 0.14 below the old cut for its full slant and 0.05 when
        // level. Here 1.95 - 1.855 = 0.095 is halfway between them, so the slope of -1 that this
        // normal asks for becomes -0.5.
        Assert.Equal(-0.5f, BladeCutter.GetGradient(yard.Field.GetCutPlane(yard[0]).AsVector3()).X, 2);
    }

    /// <summary>
    /// Strikes at the lowest cut height, level and ever steeper: each cut is raised until the low side of its face is at that height,
    /// so that neither the stump's face nor the piece above it reaches into the ground.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(70f)]
    public void A_steep_cut_made_low_keeps_its_whole_face_above_the_lowest_cut_height(float tilt)
    {
        using var yard = new CuttingYard([1f]);
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(tilt));
        Assert.Equal(Cut, yard.Strike(0, 0.1f, new Vector3(sin, cos, 0f)));

        Assert.Equal(0.1f, LowestOfCut(yard), 3);
        CutPiece piece = Assert.Single(yard.Pieces.ActivePieces);
        Assert.InRange(piece.Data.Positions.Min(position => position.Y), 0.05f, float.PositiveInfinity);
    }

    /// <summary>A steep trim under a low stump could keep under the old cut only by reaching into the ground, so it misses.</summary>
    [Fact]
    public void A_steep_trim_made_low_is_raised_to_the_lowest_cut_height_or_misses()
    {
        using var yard = new CuttingYard([1f, 1f]);
        var steep = new Vector3(2.75f, 1f, 0f);
        yard.Strike(0, 1f);
        // Leaves just 0.02 between the old cut and the lowest cut height, too little for a face
        // this steep, while the other stalk has 0.9 to spare.
        yard.Strike(1, 0.12f);

        Assert.Equal(Trimmed, yard.Strike(0, 0.1f, steep));
        Assert.Equal(0.1f, LowestOfCut(yard), 3);
        Assert.Equal(Missed, yard.Strike(1, 0.1f, steep));
        Assert.Equal(0.12f, yard.Field.GetStumpHeight(yard[1]), 3);
    }

    [Fact]
    public void A_piece_is_recut_by_a_later_sweep_only_across_its_grain_and_keeps_its_worth()
    {
        using var yard = new CuttingYard([1f]);
        yard.Strike(0);
        yard.Host.Run(0.6f);
        // Worth and length are read before the recut, because the two halves are compared with the
        // uncut piece.
        CutPiece piece = yard.Pieces.ActivePieces[0];
        (float worth, float length, CutStrike strike) = (piece.YieldShare, piece.Length, Feller.Across(piece, 0.25f));
        Assert.Equal(Missed, yard.Strike(strike));

        // The strike is refused for a different reason each time: the sweep that made the piece,
        // too small a budget, a plane along the grain, and an outdated stamp. Only then does the
        // unchanged strike succeed, so none of the refusals may have altered the piece.
        yard.Swing(budget: 0.4f);
        Assert.Equal(Missed, yard.Strike(strike));
        yard.Swing();
        Assert.Equal(Missed, yard.Strike(strike with { PlaneNormal = piece.Node.Right }));
        Assert.Equal(Missed, yard.Strike(strike with { PieceStamp = piece.Stamp - 1 }));
        Assert.Equal(Recut, yard.Strike(strike));

        (CutPiece lower, CutPiece upper) = (yard.Pieces.ActivePieces[0], yard.Pieces.ActivePieces[1]);
        Assert.Equal(worth, lower.YieldShare + upper.YieldShare, 4);
        // The third argument is a tolerance here because it is a float, whereas the integer in the
        // line above counts decimal places.
        Assert.Equal(length / 4f, lower.Length, 0.05f);
        Assert.Equal((false, true), (lower.HasLeaves, upper.HasLeaves));
        Assert.All(yard.Pieces.ActivePieces, half => Assert.Equal(ECutPieceState.Falling, half.State));
        // The halves belong to the sweep that made them, so it cannot cut them again.
        Assert.Equal(Missed, yard.Strike(Feller.Across(upper, 0.5f)));
    }

    [Fact]
    public void A_young_top_flops_and_only_a_later_sweep_knocks_it_off()
    {
        using var yard = new CuttingYard([0.3f], yard => yard.FieldSettings.snapSettings = new StalkSnapSettings());
        Assert.Equal(Cut, yard.Strike(0));
        Assert.True(yard.Field.IsFlopped(yard[0]));
        Assert.Empty(yard.Pieces.ActivePieces);

        var knock = new CutStrike { Stalk = yard[0], IsFloppedTop = true };
        Assert.Equal(Missed, yard.Strike(knock));
        // With a budget of zero the knock still succeeds, so it must cost nothing. What it needs
        // is a later pass than the one that made the top flop.
        yard.Swing(budget: 0f);
        Assert.Equal(Knocked, yard.Strike(knock));
        Assert.False(yard.Field.IsFlopped(yard[0]));
        Assert.InRange(yard.Pieces.ActivePickups.Count, 2, 3);
    }

    /// <summary>The height of the first stalk's cut at the low side of its rim.</summary>
    private static float LowestOfCut(CuttingYard yard) => yard.Field.GetStumpHeight(yard[0])
        - yard.Field.GetRadius(yard[0]) * BladeCutter.GetGradient(yard.Field.GetCutPlane(yard[0]).AsVector3()).Length();
}
