/*
 * Checks the katana in a yard of stalks: what a swing reaches and what stops it, when the button
 * swings at all, and what flow, stings and blessings add. SwordYard places the stalks by their
 * ages and the player by a position, and records the swings and the order of cuts. Most tests make
 * a swing and compare those records or the events raised; the later ones let game time pass to
 * watch boosts and cooldowns run out.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Hut;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Tests.CutPieces;
using static Lusoveld.Tests.Player.SwordYard;

namespace Lusoveld.Tests.Player;

public class KatanaTests
{
    /// <summary>From here the first stalk is ahead to the left and the second ahead to the right.</summary>
    private static readonly Vector2 BetweenTwo = new(1f, -1.4f);

    [Theory]
    [InlineData(0, new[] { 1, 0 })]
    [InlineData(1, new[] { 0, 1 })]
    public void A_swing_cuts_what_it_reaches_in_the_order_it_gets_there_even_within_one_frame(int swing, int[] order)
    {
        using var yard = new SwordYard([0.1f, 0.1f, 0.1f], BetweenTwo);
        // Frames of 0.2 s let one frame cover much of the sweep and both stalks, so the order has
        // to come from where the blade passes. Swing 0 comes from the right and meets stalk 1
        // first; swing 1 comes from the left.
        yard.Host.FrameTime = 0.2f;
        yard.Katana.SetComboStartIndex(swing);
        yard.Swing();

        Assert.Equal(order, yard.CutOrder);
    }

    [Theory]
    [InlineData(Old, false)]
    [InlineData(Young, true)]
    public void A_tough_stalk_or_a_rock_stops_the_blade_and_spares_what_lies_beyond(float age, bool hasRock)
    {
        // The first swing comes from the right, so the obstacle is on that side, either the old
        // stalk or the rock. The young stalk on the left lies beyond it and must stay uncut. A
        // stalk raises OnBladeStopped and a rock OnBladeBlocked, never both here.
        using var yard = new SwordYard([Young, age], BetweenTwo);
        if (hasRock) AddRock(new Vector3(2.1f, 1f, -0.5f), new Vector3(0.3f, 2f, 0.3f));
        var (stops, blocks) = (0, 0);
        yard.Katana.OnBladeStopped += _ => stops++;
        yard.Katana.OnBladeBlocked += () => blocks++;
        yard.Swing();

        Assert.Equal(hasRock ? (0, 1) : (1, 0), (stops, blocks));
        Assert.Empty(yard.CutOrder);
    }

    [Fact]
    public void A_held_button_swings_once_until_hold_to_slice_is_bought_and_never_under_a_panel()
    {
        using var yard = new SwordYard([], Vector2.Zero);
        yard.Host.Press(MouseButton.Left);
        yard.Host.Run(1.5f);
        Assert.Equal([0], yard.Swings);

        yard.Yard.Grant(EUpgrade.HoldToSlice, 1f);
        // The button has been down since the start, so the upgrade takes effect without a new
        // press. After the idle time the combo begins again at 0 and then runs 0, 1, 2, 0.
        yard.Host.RunUntil(() => yard.Swings.Count == 5, timeout: 2f);
        yard.Yard.Player.SetInputBlocked(true);
        yard.Host.Run(1f);
        yard.Yard.Player.SetInputBlocked(false);
        yard.Host.Run(1f);
        // No sixth swing follows the unblock though the button is still down: a block ends the
        // held swinging, and it does not resume by itself.
        Assert.Equal([0, 0, 1, 2, 0], yard.Swings);
    }

    [Fact]
    public void The_katana_swings_only_once_it_is_given_and_drawn_and_is_then_saved_as_owned()
    {
        using var yard = new SwordYard([], Vector2.Zero, tune: it => it.Saved.HasKatana = false);
        yard.Swing();
        Assert.False(yard.Katana.katana.IsActive || yard.Yard.Save().HasKatana != false);

        yard.Katana.GiveKatana();
        // This press comes while the katana is still being drawn. It is dropped, not kept for
        // later, as the empty list a second later shows.
        yard.Swing();
        yard.Host.Run(1f);
        Assert.Empty(yard.Swings);

        yard.Swing();
        Assert.Single(yard.Swings);
        Assert.True(yard.Katana.katana.IsActive && yard.Yard.Save().HasKatana == true);
    }

    [Fact]
    public void A_low_swing_kicks_up_the_segment_under_the_blade_and_leaves_the_one_behind()
    {
        // With no carrying capacity the player can't pick up the segments, so both stay on the
        // ground for the swing to reach or miss. One lies about a metre ahead and the other a
        // metre behind.
        using var yard = new SwordYard([], Vector2.Zero, pitch: 45f, tune: yard => yard.Carry.settings.baseCapacity = 0);
        yard.Yard.Cutting.Pieces.ApplyDataModel(SegmentPickupTests.Lying([new(0f, 0.04f, 1.05f), new(0f, 0.04f, -1f)]));

        yard.Host.Tap(MouseButton.Left);
        yard.Host.Run(0.3f);

        Assert.True(Assert.Single(yard.Yard.Cutting.Pieces.ActivePickups, pickup => pickup.IsDynamic).Node.Position.Y > 0.15f);
    }

    [Fact]
    public void Looking_straight_down_the_sweep_leans_no_further_than_its_limit()
    {
        using var yard = new SwordYard([], Vector2.Zero, pitch: 85f);
        PlayerKatanaModule.SweepPlane plane = yard.Katana.GetSweepPlane(yard.Katana.swingSettings.Swings[0]);

        Assert.Equal(yard.Katana.Settings.MaxPlaneTilt, Vector3.Angle(plane.Normal, Vector3.Up), 0.01f);
        // Limiting the lean must keep the plane's own axes at right angles, or the sweep would
        // leave the plane that it cuts along.
        Assert.Equal(90f, Vector3.Angle(plane.Normal, plane.Forward), 0.01f);
    }

    [Fact]
    public void Cuts_feed_the_flow_which_deepens_the_cut_holds_a_while_and_drains()
    {
        using var yard = new SwordYard([0.1f, 0.1f], BetweenTwo);
        PlayerFlowModule flow = yard.Yard.Player.flowModule!;
        yard.Swing();
        Assert.Equal(0.07f, flow.Flow, 1e-4f);

        for (int i = 0; i < 27; i++) flow.AddSlice(isAbility: false, isRecut: false);
        // After 2.4 s without a cut the budget still has its full 35 percent on top of 6, which
        // gives 8.1. By 7.6 s the flow has drained and the budget is back at 6.
        yard.Host.Run(2.4f);
        Assert.Equal(6f * 1.35f, yard.Katana.BoostedCutBudget, 0.01f);
        Assert.True(flow.motes!.Count > 0);

        yard.Host.Run(5.2f);
        Assert.Equal(6f, yard.Katana.BoostedCutBudget, 0.01f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Running_into_a_stinging_plant_stings_once_within_its_cooldown(bool plantsSting, int expected)
    {
        using var yard = new SwordYard([Young], new Vector2(0.02f, -1.5f), tune: it => it.Cutting.FieldSettings.stingSettings = plantsSting ? new() : null);
        var (stings, brushes) = (0, 0);
        yard.Yard.Player.stingModule!.OnStung += _ => stings++;
        yard.Yard.Movement.OnStalkBrushed += (_, _) => brushes++;
        yard.Host.Press(Key.W);
        for (int i = 0; i < 3; i++)
        {
            // W stays down, so going back to the start makes the body run into the stalk again.
            // Three brushes in about 1.8 s give one sting, as the later two fall within its
            // cooldown.
            yard.Yard.Movement.Teleport(new Vector3(0.02f, 0f, -1.5f));
            yard.Host.Run(0.6f);
        }

        Assert.Equal((3, expected), (brushes, stings));
    }

    [Fact]
    public void Blessings_work_side_by_side_for_their_time_and_return_after_their_cooldown()
    {
        using var yard = new SwordYard([0.1f], new Vector2(0f, -2.6f));
        PlayerBlessingModule blessings = yard.Yard.Player.blessingModule!;
        var companionCuts = 0;
        yard.Yard.Player.OnCompanionStalkCut += _ => companionCuts++;
        Assert.All(Enum.GetValues<EFrogBlessing>(), blessing => Assert.True(blessings.TryCollect(blessing)));

        // The stalk is beyond the katana's reach, but not the spirit blades'.
        yard.Swing();
        Assert.Equal((0, 1), (yard.CutOrder.Count, companionCuts));
        Assert.Equal((1.5f, 1.4f, 6f * 1.75f), (blessings.MovementMultiplier, yard.Katana.SwingSpeed, yard.Katana.BoostedCutBudget));

        // Frames of 0.1 s bring the 90 seconds below down to about 900 steps. After 30 s the
        // effects have ended but Wind is still refused; after 90 s it can be collected again.
        yard.Host.FrameTime = 0.1f;
        yard.Host.Run(30f);
        Assert.Equal((1f, 1f, 6f), (blessings.MovementMultiplier, yard.Katana.SwingSpeed, yard.Katana.BoostedCutBudget));
        Assert.False(blessings.TryCollect(EFrogBlessing.Wind));
        yard.Host.Run(60f);
        Assert.True(blessings.TryCollect(EFrogBlessing.Wind));
    }
}
