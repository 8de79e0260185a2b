using Lusoveld.Abilities;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;
using Lusoveld.Progression;
using Lusoveld.Tests.Player;
using static Lusoveld.Tests.Player.SwordYard;

namespace Lusoveld.Tests.Abilities;

public class AbilityTests
{
    private const float East = 90f;

    /// <summary>In line with the row, two metres short of its first stalk.</summary>
    private static readonly Vector2 RowEnd = new(-2f, 0f);

    [Fact]
    public void A_press_early_in_the_cooldown_is_denied_and_one_just_before_its_end_waits()
    {
        using var yard = new SwordYard([], Vector2.Zero);
        var denials = 0;
        yard.Abilities.OnAbilityDenied += _ => denials++;
        yard.Use(EAbility.Dash, Key.LeftCtrl);
        AbilityController dash = yard.Learn(EAbility.Dash);

        yard.Host.Tap(Key.LeftCtrl);
        yard.Host.RunUntil(() => dash.CooldownRemaining < 0.25f);
        yard.Host.Tap(Key.LeftCtrl);
        yard.Host.Run(0.3f);

        Assert.Equal((1, EAbilityState.Active), (denials, dash.State));
    }

    [Fact]
    public void The_tornado_cuts_in_the_order_it_turns_and_spins_on_past_a_stalk_that_no_swing_could_cut()
    {
        using var yard = new SwordYard([Young, Old, Young, Young, Young], new Vector2(3f, -1f));
        yard.Yard.Grant(EUpgrade.TornadoRadius, 1.2f);

        Assert.Equal(3, yard.Use(EAbility.BladeTornado, Key.Q).Cuts);
        Assert.Equal([0, 3, 2], yard.CutOrder);
        Assert.True(yard.Katana.CanHoldBlade);
    }

    [Theory]
    [InlineData(0.1f, false, new[] { 0, 1, 2, 3 }, 12.6f)]
    [InlineData(Old, false, new[] { 0, 1 }, 6f)]
    [InlineData(0.1f, true, new[] { 0, 1 }, 4.4f)]
    public void A_throw_turns_back_at_its_range_a_tough_stalk_or_a_rock_and_returns_to_the_hand(float thirdAge, bool hasRock, int[] cuts, float distance)
    {
        using var yard = new SwordYard([0.1f, 0.1f, thirdAge, 0.1f], RowEnd, East);
        if (hasRock) AddRock(new Vector3(3.25f, 1f, 0f), new Vector3(0.5f, 2f, 2f));

        Assert.Equal(distance, yard.Use(EAbility.KatanaThrow, Key.R).Distance, 0.35f);
        Assert.Equal(cuts, yard.CutOrder);
        yard.Host.Run(0.15f);
        Assert.True(yard.Katana.CanHoldBlade && yard.Katana.katana.IsActive);
    }

    /// <summary>On the terrain layer the wall is a bank: the ground itself rises almost sheer to 4 m, well above the eye.</summary>
    [Theory]
    [InlineData(0.3f, GameLayers.Default)]
    [InlineData(0.3f, GameLayers.Props)]
    [InlineData(0.3f, GameLayers.Terrain)]
    [InlineData(1f, GameLayers.Default)]
    public void A_throw_with_a_wall_close_ahead_turns_back_from_the_wall_and_cuts_nothing_behind_it(float wallDistance, int layer)
    {
        using var yard = new SwordYard([0.1f, 0.1f], RowEnd, East);
        float face = RowEnd.X + wallDistance;
        if (layer == GameLayers.Terrain)
        {
            Stage.Find<TerrainCollider>()!.Enabled = false;
            var bank = new HeightGrid(new Rect(-10f, -10f, 20f, 20f), 0.1f, (x, _) => x > face - 0.05f ? 4f : 0f);
            new Node("Bank") { Layer = layer }.Add(new TerrainCollider(bank));
        }
        else
        {
            new Node("Wall") { Layer = layer, Position = new Vector3(face + 0.1f, 1.5f, 0f) }
                .Add(new BoxCollider { Size = new Vector3(0.2f, 3f, 4f) });
        }

        var (cuts, distance) = yard.Use(EAbility.KatanaThrow, Key.R);

        Assert.Equal(0, cuts);
        Assert.Empty(yard.CutOrder);
        Assert.InRange(distance, 0f, wallDistance);
        yard.Host.Run(0.15f);
        Assert.True(yard.Katana.CanHoldBlade && yard.Katana.katana.IsActive);
    }

    /// <summary>
    /// The blade turns back close ahead, at a wall or at the end of a short range in the open, and meanwhile a jump has lifted the
    /// hand far above it. It rises toward the hand no more than its flight height a frame, up to the catch, even at a low frame rate.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blade_turned_back_close_by_rises_to_a_lifted_hand_no_faster_than_it_may_climb(bool isAtWall)
    {
        using var yard = new SwordYard([], RowEnd, East);
        if (isAtWall)
        {
            new Node("Wall") { Layer = GameLayers.Props, Position = new Vector3(RowEnd.X + 2.6f, 1.5f, 0f) }
                .Add(new BoxCollider { Size = new Vector3(0.2f, 3f, 4f) });
        }

        AbilityController katanaThrow = yard.Learn(EAbility.KatanaThrow);
        if (!isAtWall) ((KatanaThrowSettings)katanaThrow.Settings).range = 1.4f;
        Node disc = yard.Abilities.ThrownKatana!.Node;
        yard.Host.FrameTime = 1f / 30f;
        yard.Host.Tap(Key.R);
        for (Vector3 still = new(float.NaN); disc.Position != still; yard.Host.Step()) still = disc.Position;
        yard.Yard.Movement.Teleport(new Vector3(RowEnd.X, 1.5f, 0f));

        var (leap, seconds) = (0f, 0f);
        for (Vector3 last = disc.Position; katanaThrow.State == EAbilityState.Active && seconds < 2f; seconds += yard.Host.FrameTime)
        {
            yard.Host.Step();
            leap = MathF.Max(leap, MathF.Abs(disc.Position.Y - last.Y));
            last = disc.Position;
        }

        Assert.InRange(leap, 0f, ((KatanaThrowSettings)katanaThrow.Settings).FlightHeight + 0.001f);
    }

    /// <summary>The block's foot is 1.5 m ahead; its top rises to well above the blade's flight, and its back is too sheer to count as a floor.</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(55f)]
    public void A_throw_up_a_sloped_block_climbs_it_flies_on_beyond_it_and_comes_back_over_it(float slope)
    {
        using var yard = new SwordYard([0.1f, 0.1f], new Vector2(-6f, 0f), East);
        var block = AddSlopedBlock(foot: -4.5f, slope);

        var (deepest, _, seconds) = Throw(yard, block);

        Assert.True(deepest <= 0f, $"The blade went {deepest:F2} m into the block.");
        Assert.Equal([0, 1], yard.CutOrder);
        Assert.InRange(seconds, 0.5f, 2f);
    }

    /// <summary>
    /// A slab hangs across the row a little above the blade, as a bench's awning or a roof's eaves do: at a low frame rate its top is
    /// near enough over a step to be climbed to, but only through the slab itself, so the blade flies on beneath it, there and back.
    /// </summary>
    [Fact]
    public void A_throw_under_a_low_slab_flies_on_beneath_it_rather_than_up_through_it_onto_its_top()
    {
        using var yard = new SwordYard([0.1f, 0.1f], RowEnd, East);
        yard.Host.FrameTime = 1f / 30f;
        var slab = new Node("Slab") { Layer = GameLayers.Props, Position = new Vector3(1.5f, 1.375f, 0f) }
            .Add(new BoxCollider { Size = new Vector3(2f, 0.15f, 4f) });

        var (deepest, highest, _) = Throw(yard, slab);

        Assert.True(deepest <= 0f, $"The blade went {deepest:F2} m into the slab.");
        Assert.True(highest < 1.3f, $"The blade rose to {highest:F2} m, onto the slab.");
        Assert.Equal([0, 1], yard.CutOrder);
    }

    /// <summary>
    /// The wall rises between the hand and the blade on its way back, across the way it went out, as a prop that moves in would. Climbing
    /// it would take the blade far above the ground, and under eaves it could not even do that, so it is caught at once, never held.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blade_flying_back_into_a_wall_that_shuts_every_way_never_enters_it_and_is_caught_at_once(bool hasEaves)
    {
        using var yard = new SwordYard([], RowEnd, East);
        AbilityController katanaThrow = yard.Learn(EAbility.KatanaThrow);
        Node disc = yard.Abilities.ThrownKatana!.Node;
        yard.Host.Tap(Key.R);
        yard.Host.RunUntil(() => disc.Position.X > 6f);
        var wall = new Node("Wall") { Layer = GameLayers.Props, Position = new Vector3(3f, 1.5f, 0f) }.Add(new BoxCollider { Size = new Vector3(0.4f, 3f, 4f) });
        if (hasEaves) AddRock(new Vector3(4f, 3.1f, 0f), new Vector3(2.4f, 0.2f, 4f));

        var (deepest, highest, seconds) = Throw(yard, wall, isUnderway: true);

        Assert.True(deepest <= 0f, $"The blade went {deepest:F2} m into the wall.");
        Assert.True(highest <= 2.5f, $"The blade flew {highest:F2} m high.");
        Assert.InRange(seconds, 0f, 1f);
        Assert.Equal(EAbilityState.Cooldown, katanaThrow.State);
        yard.Host.Run(0.15f);
        Assert.True(yard.Katana.CanHoldBlade && yard.Katana.katana.IsActive);
    }

    /// <summary>
    /// A long wall runs beside the way out, and by the time the blade turns the thrower stands behind it, as at the hut's front wall
    /// for one who strafes away from its door. The blade goes back along its way out until the hand is in sight past the wall's end.
    /// </summary>
    [Fact]
    public void A_blade_whose_straight_way_back_is_shut_comes_back_along_its_way_out_and_round_to_the_hand()
    {
        using var yard = new SwordYard([], RowEnd, East);
        var wall = new Node("Wall") { Layer = GameLayers.Props, Position = new Vector3(4.25f, 1.5f, -1.5f) }.Add(new BoxCollider { Size = new Vector3(9.5f, 3f, 0.2f) });
        AbilityController katanaThrow = yard.Learn(EAbility.KatanaThrow);
        Node disc = yard.Abilities.ThrownKatana!.Node;
        yard.Host.Tap(Key.R);
        for (Vector3 last = new(float.NaN); disc.Position != last; yard.Host.Step()) last = disc.Position;
        yard.Yard.Movement.Teleport(new Vector3(RowEnd.X, 0f, -3.5f));

        var (deepest, highest, seconds) = Throw(yard, wall, isUnderway: true);

        Assert.True(deepest <= 0f, $"The blade went {deepest:F2} m into the wall.");
        Assert.True(highest <= 2.5f, $"The blade flew {highest:F2} m high.");
        Assert.InRange(seconds, 0.4f, 1.2f);
        Assert.True((disc.Position - yard.Yard.Feet).Flat.Length() < 1f, "The blade was caught away from the hand.");
    }

    /// <summary>
    /// The thrower strafes along a long wall that stands just ahead of them, so that neither the blade's way back nor the spot where it
    /// set off has the hand in sight past the wall, as for one strafing along the hut's front wall. The blade comes back along its way
    /// and on along the thrower's own walk to the hand, rather than being caught where it set off.
    /// </summary>
    [Fact]
    public void A_blade_cut_off_from_the_hand_all_along_its_way_comes_on_along_the_throwers_walk()
    {
        using var yard = new SwordYard([], RowEnd, East);
        var wall = new Node("Wall") { Layer = GameLayers.Props, Position = new Vector3(RowEnd.X + 0.465f, 1.5f, -6.5f) }
            .Add(new BoxCollider { Size = new Vector3(0.17f, 3f, 12f) });
        yard.Learn(EAbility.KatanaThrow);
        yard.Host.Press(Key.D);
        yard.Host.Tap(Key.R);

        var (deepest, highest, seconds) = Throw(yard, wall, isUnderway: true);
        yard.Host.Release(Key.D);

        Assert.True(yard.Yard.Feet.Z < -2.5f, $"The thrower only strafed to {yard.Yard.Feet.Z:F2} m.");
        Assert.True(deepest <= 0f, $"The blade went {deepest:F2} m into the wall.");
        Assert.True(highest <= 2.5f, $"The blade flew {highest:F2} m high.");
        Assert.InRange(seconds, 0.4f, 2f);
        Assert.True((yard.Abilities.ThrownKatana!.Node.Position - yard.Yard.Feet).Flat.Length() < 1f, "The blade was caught away from the hand.");
    }

    [Theory]
    [InlineData(2f, 7f)]
    [InlineData(7f, 8.3f)]
    [InlineData(20f, 0.7f)]
    public void A_dash_passes_through_stalks_and_rock_and_never_ends_inside(float rockDepth, float distance)
    {
        using var yard = new SwordYard([Old], new Vector2(0f, -0.6f));
        AddRock(new Vector3(0f, 1.5f, 0.4f + rockDepth / 2f), new Vector3(4f, 3f, rockDepth));

        Assert.Equal(distance, yard.Use(EAbility.Dash, Key.LeftCtrl).Distance, 0.75f);
        Assert.False(yard.Yard.Movement.IsInsideObstacle(GameLayers.Obstacles));
    }

    [Theory]
    [InlineData(false, new[] { 0, 2, 3 })]
    [InlineData(true, new[] { 0 })]
    public void The_swing_that_fills_the_count_sends_a_wave_past_tough_stalks_as_far_as_a_rock(bool hasRock, int[] cuts)
    {
        using var yard = new SwordYard([0.1f, Old, 0.1f, 0.1f], new Vector2(-3f, 0f), East, pitch: -12f);
        if (hasRock) AddRock(new Vector3(3f, 1.5f, 0f), new Vector3(0.5f, 3f, 1f));
        AbilityController spirit = yard.Learn(EAbility.AncientSpirit);
        for (int i = 0; i < 26; i++) yard.Swing();
        Assert.Equal((26, EAbilityState.Ready), (spirit.PassiveCount, spirit.State));

        yard.Host.Run(1f);
        yard.Swing();
        Assert.Equal((0, EAbilityState.Active), (spirit.PassiveCount, spirit.State));
        yard.Host.RunUntil(() => spirit.State == EAbilityState.Ready, timeout: 2f);
        Assert.Equal(cuts, yard.CutOrder);
    }

    /// <summary>
    /// Throws, or goes on with a throw already under way, to its catch. Returns how deep the disc's centre went into the collider, how
    /// high it flew, and the seconds it took.
    /// </summary>
    private static (float Deepest, float Highest, float Seconds) Throw(SwordYard yard, Collider collider, bool isUnderway = false)
    {
        AbilityController katanaThrow = yard.Learn(EAbility.KatanaThrow);
        Node disc = yard.Abilities.ThrownKatana!.Node;
        if (!isUnderway)
            yard.Host.Tap(Key.R);

        var (deepest, highest, seconds) = (float.NegativeInfinity, float.NegativeInfinity, 0f);
        while (katanaThrow.State == EAbilityState.Active && seconds < 5f)
        {
            deepest = MathF.Max(deepest, DepthInside(collider, disc.Position));
            highest = MathF.Max(highest, disc.Position.Y);
            yard.Host.Step();
            seconds += yard.Host.FrameTime;
        }

        return (deepest, highest, seconds);
    }

    /// <summary>A wedge across the whole row, sunk a little at its foot, whose top rises from there at the slope to a sheer back 1.2 m high.</summary>
    private static HullCollider AddSlopedBlock(float foot, float slope)
    {
        const float Height = 1.2f, Sunk = 0.05f;
        float back = foot + Height / MathF.Tan(slope * Scalar.DegToRad);
        Vector3[] side = [new(foot, -Sunk, 0f), new(back, Height, 0f), new(back, -Sunk, 0f)];
        return new Node("Block") { Layer = GameLayers.Props }
            .Add(new HullCollider([.. side.Select(corner => corner with { Z = -1.5f }), .. side.Select(corner => corner with { Z = 1.5f })]));
    }

    [Fact]
    public void A_wave_breaks_on_an_ancient_stalk()
    {
        using var yard = new SwordYard([], new Vector2(0f, 44f), pitch: -12f, tune: yard => yard.Cutting.Forest.FieldData!.hardLimitInset = 0f);
        AbilityController spirit = yard.Learn(EAbility.AncientSpirit);
        var (flown, met) = (0f, 0);
        spirit.OnEnded += (_, _, distance) => flown = distance;
        yard.Yard.Player.OnAncientBambooMet += () => met++;
        while (flown == 0f && yard.Swings.Count < 40) yard.Swing();

        // Five metres to the stalk, and its drift while it fades.
        Assert.InRange(flown, 5f, 9.5f);
        Assert.Equal(1, met);
    }

    [Fact]
    public void A_wave_sent_at_the_ground_ends_there()
    {
        using var yard = new SwordYard([], Vector2.Zero, pitch: 18f);
        AbilityController spirit = yard.Learn(EAbility.AncientSpirit);
        var flown = 0f;
        spirit.OnEnded += (_, _, distance) => flown = distance;
        while (flown == 0f && yard.Swings.Count < 40) yard.Swing();

        // Half its range at most, even with its drift while it fades.
        Assert.InRange(flown, 3f, 8f);
    }
}
