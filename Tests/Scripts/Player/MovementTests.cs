/*
 * Checks how the player's body moves: walking, sprinting, jumping and dashing, and what stops it,
 * lets it through or gives way to it. The tests press keys or set a dash velocity, run the yard
 * for a set time and compare the position of the feet with worked distances. Starting places come
 * from the saved position and yaw, and boxes added to the physics world serve as walls, ledges and
 * floors. Several tests run at more than one frame rate or with long frames, because the results
 * must not depend on the frame time.
 */
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Input;
using Lusoveld.Progression;
using Lusoveld.Tests.Physics;

namespace Lusoveld.Tests.Player;

public class MovementTests
{
    /// <summary>
    /// The rows hold three rules besides the speeds: W with D is no faster than W alone, Shift does
    /// nothing for walking backwards, and 15 frames a second cover the same ground as 60.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 60, Key.W)]
    [InlineData(4.5f, 15, Key.W, Key.D)]
    [InlineData(7f, 60, Key.W, Key.LeftShift)]
    [InlineData(7f, 15, Key.W, Key.LeftShift)]
    [InlineData(4.5f, 60, Key.S, Key.LeftShift)]
    public void Keys_walk_and_sprint_at_their_speeds_at_any_frame_rate(float speed, int frameRate, params Key[] keys)
    {
        using var yard = new PlayerYard();
        yard.Host.FrameTime = 1f / frameRate;
        foreach (var key in keys) yard.Host.Press(key);
        // The first half second is left out of the measurement, as getting up to speed would
        // shorten the distance. From then on one second must cover as many metres as the speed.
        yard.Host.Run(0.5f);
        var (start, reported) = (yard.Feet, 0f);
        yard.Player.OnMoved += distance => reported += distance;

        yard.Host.Run(1f);

        Assert.Equal(speed, Vector3.Distance(start, yard.Feet), 0.01f);
        Assert.Equal(speed, reported, 0.01f);
    }

    [Fact]
    public void A_half_tilted_stick_walks_at_half_the_upgraded_speed_and_a_block_stops_it()
    {
        using var yard = new PlayerYard();
        var pad = yard.Host.PlugGamepad();
        pad.LeftStick = new Vector2(0f, 0.5f);
        yard.Host.Run(0.5f);
        var plain = yard.Movement.HorizontalSpeed;
        // Half of the walking speed of 4.5 is 2.25, within this range. The upgrade of 20 below is
        // a percentage, so the same stick then gives 1.2 times the measured speed.
        Assert.InRange(plain, 1.8f, 2.3f);

        yard.Grant(EUpgrade.MovementSpeed, 20f);
        yard.Host.Run(0.5f);
        Assert.Equal(1.2f * plain, yard.Movement.HorizontalSpeed, 0.01f);

        yard.Player.SetInputBlocked(true);
        // The jump is pressed while the stick is still tilted, so the zeros below show that the
        // block holds back both walking and jumping.
        yard.Host.Tap(Key.Space);
        yard.Host.Run(0.2f);
        Assert.Equal((0f, 0f), (yard.Movement.HorizontalSpeed, yard.Feet.Y));
    }

    [Fact]
    public void A_jump_reaches_its_height_lands_once_and_can_be_pressed_just_before_landing()
    {
        using var yard = new PlayerYard();
        List<float> landings = [];
        yard.Movement.OnLanded += landings.Add;

        yard.Host.Tap(Key.Space);
        yard.Host.Run(0.28f);
        Assert.InRange(yard.Feet.Y, 1.02f, 1.1f);
        // The feet are above 0.4 m when this wait begins, so it ends on the way down. The press
        // that follows comes in the air and has to be remembered until the landing.
        yard.Host.RunUntil(() => yard.Feet.Y < 0.4f);
        yard.Host.Tap(Key.Space);
        yard.Host.Run(0.3f);

        // There is one landing because the second jump is still in the air. A fall from about 1.06
        // m at 22 m/s² arrives at the square root of 2 * 22 * 1.06, about 6.8 m/s.
        Assert.InRange(Assert.Single(landings), 6.5f, 7.2f);
        Assert.InRange(yard.Feet.Y, 0.8f, 1.1f);
    }

    [Fact]
    public void A_jump_is_not_lost_in_a_frame_longer_than_its_buffer()
    {
        using var yard = new PlayerYard();
        yard.Host.FrameTime = 0.15f;

        yard.Host.Tap(Key.Space);

        // The press and the jump have to be handled within a frame of 0.15 s. If the buffer's time
        // were taken off before the press was looked at, the jump would be gone.
        Assert.True(yard.Feet.Y > 0.4f);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(9, false)]
    public void A_jump_still_starts_just_after_walking_off_an_edge(int framesLate, bool jumps)
    {
        using var yard = new PlayerYard(tune: yard => yard.Saved.PositionY = 5f);
        PhysicsYard.AddBox(new Vector3(0f, 2.5f, -3f), new Vector3(2f, 5f, 2f));
        yard.Host.Run(0.2f);
        yard.Host.Press(Key.W);
        yard.Host.RunUntil(() => !yard.Movement.IsGrounded);

        yard.Host.Step(framesLate);
        yard.Host.Tap(Key.Space);
        yard.Host.Run(0.25f);

        // The ledge's top is at 5 m and the body has left it, so feet above 5 m mean that the late
        // jump was granted.
        Assert.Equal(jumps, yard.Feet.Y > 5f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void A_body_held_back_by_a_wall_keeps_no_speed_into_it_to_leap_on_with_when_it_rises_past_the_top(int frameRate)
    {
        using var yard = new PlayerYard();
        yard.Host.FrameTime = 1f / frameRate;
        PhysicsYard.AddBox(new Vector3(0f, 0.3f, -1f), new Vector3(4f, 0.6f, 2f));
        yard.Host.Press(Key.W);
        yard.Host.Press(Key.LeftShift);
        yard.Host.Run(0.5f);
        var held = yard.Feet;
        // The box's front face is at -2 and the body stops 0.3 m short of it. This place is the
        // measure for the end of the test.
        Assert.Equal(-2.3f, held.Z, 0.01f);

        // The keys are released before the jump, so any way gained over the 0.6 m high box could
        // come only from speed kept while pushing against it.
        yard.Host.Release(Key.W);
        yard.Host.Release(Key.LeftShift);
        yard.Host.Tap(Key.Space);
        var highest = 0f;
        for (var frame = 0; frame < frameRate; frame++)
        {
            yard.Host.Step();
            highest = MathF.Max(highest, yard.Feet.Y);
        }

        Assert.InRange(highest, 0.6f, 2f);
        Assert.Equal(held.Z, yard.Feet.Z, 0.05f);
    }

    [Fact]
    public void A_body_falling_between_a_stalk_and_a_steep_face_slides_on_down_round_the_stalk_no_faster_than_it_falls()
    {
        using var yard = new PlayerYard([0.3f]);
        yard.Host.FrameTime = 1f / 30f;
        // A face too steep to stand on leans out over the stalk at its foot: the body falling past the stalk meets the face, which
        // pushes it into the stalk.
        PhysicsYard.AddBox(new Vector3(0f, 0f, 0.031f), new Vector3(4f, 0.2f, 8f)).Node.Rotation = Quaternion.Euler(-60f, 0f, 0f);
        yard.Movement.Teleport(new Vector3(0f, 3f, 0.32f));

        for (var frame = 1; frame <= 30; frame++)
        {
            var before = yard.Feet;
            yard.Host.Step();
            // Falling at 22 m/s², the body has a speed of 22 * frame / 30 after that many frames,
            // so it moves 22 / 900 * frame metres in one: about 0.73 m in the thirtieth. The 0.02
            // is slack. A larger step would mean that the squeeze had thrown the body out.
            Assert.InRange((yard.Feet - before).Length(), 0f, 22f / (30f * 30f) * frame + 0.02f);
        }

        Assert.InRange(yard.Feet.Y, -0.01f, 0.05f);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1.4f, true)]
    [InlineData(0.5f, false)]
    public void Stalks_and_tall_stumps_stop_the_body_and_low_stumps_are_stepped_on(float? cutHeight, bool blocks)
    {
        using var yard = new PlayerYard([0.3f]);
        var stalk = yard.Cutting[0];
        // A plane with an upward normal and a distance of -height lies at y = height, so the stalk
        // is cut level and leaves a stump of that height.
        if (cutHeight is { } height) Assert.True(yard.Cutting.Forest.TryCutStalk(stalk, new Plane(Vector3.Up, -height)));
        List<string> heard = [];
        yard.Movement.OnStalkBrushed += (_, speed) => heard.Add($"brushed at {speed:0.0}");
        yard.Player.OnStumpStepped += _ => heard.Add("stepped");

        yard.Host.Press(Key.W);
        yard.Host.Run(1.5f);

        // The whole list is compared, so leaning on the stalk for the rest of the run must not
        // report a second brush.
        Assert.Equal([blocks ? "brushed at 4.5" : "stepped"], heard);
        if (blocks) Assert.Equal(-0.28f - yard.Cutting.Field.GetRadius(stalk), yard.Feet.Z, 0.001f);
        else Assert.True(yard.Feet.Z > 3f);
    }

    [Fact]
    public void The_hard_limit_cannot_be_passed_and_is_slid_along()
    {
        using var yard = new PlayerYard(tune: yard => (yard.Saved.PositionZ, yard.Saved.Yaw) = (40f, 20f));

        yard.Host.Press(Key.W);
        yard.Host.Run(4f);

        Assert.Equal(44f, yard.Feet.Z, 0.05f);
        // Four seconds of walking make about 18 m, and at a yaw of 20 the sideways share is 18 *
        // sin 20°, about 6.2 m. The limit takes the forward part and must leave this one whole.
        Assert.InRange(yard.Feet.X, 5f, 7f);
    }

    [Fact]
    public void A_dash_goes_through_stalks_and_props_reporting_each_stalk_once_and_afterwards_they_block_again()
    {
        using var yard = new PlayerYard([0.1f, 0.5f, 0.9f], yard => (yard.Saved.PositionX, yard.Saved.PositionZ, yard.Saved.Yaw) = (-2f, 0f, 90f));
        PhysicsYard.AddBox(new Vector3(5.5f, 1f, 0f), new Vector3(1f, 2f, 4f));
        List<StalkHandle> passed = [];
        yard.Movement.OnStalkPassedThrough += passed.Add;
        var wasInside = false;

        yard.Movement.BeginDash(new DashSettings());
        // At 30 m/s, 20 frames of a sixtieth of a second make 10 m, from -2 to 8, the same as with
        // nothing in the way. The box covers 5 to 6 on that line.
        yard.Movement.SetDashVelocity(yard.Movement.GetMoveDirection(0.2f) * 30f);
        for (var frame = 0; frame < 20; frame++)
        {
            yard.Host.Step();
            wasInside |= yard.Movement.IsInsideObstacle(1);
            Assert.True(yard.Movement.IsGrounded);
        }

        yard.Movement.EndDash(Vector3.Zero);
        Assert.Equal([yard.Cutting[0], yard.Cutting[1], yard.Cutting[2]], passed);
        Assert.True(wasInside);
        Assert.Equal(8f, yard.Feet.X, 0.01f);

        yard.Host.Press(Key.S);
        yard.Host.Run(1f);
        // Walking back from 8, the body is stopped 0.3 m before the box's far face at 6, so the
        // passing through ended with the dash.
        Assert.Equal(6.3f, yard.Feet.X, 0.01f);
        Assert.False(yard.Movement.IsInsideObstacle(1));
    }

    /// <param name="depth">Metres that the block reaches along the dash: a floor beyond a clearing run, or a block soon passed.</param>
    [Theory]
    [InlineData(6f, 1.7f)]
    [InlineData(0.6f, 8f)]
    [InlineData(2.5f, 8f)]
    public void A_dash_stops_at_a_floor_higher_than_its_step_but_passes_through_a_block_as_high(float depth, float endX)
    {
        using var yard = new PlayerYard([], yard => (yard.Saved.PositionX, yard.Saved.PositionZ, yard.Saved.Yaw) = (-2f, 0f, 90f));
        // The box begins at x = 2 and is 0.56 m high in all rows; only its depth differs. At 6 m
        // it reaches to 8, where a free dash would end, and the body stops at 1.7. The shallower
        // ones end at 2.6 and 4.5 and are passed.
        PhysicsYard.AddBox(new Vector3(2f + depth / 2f, 0.28f, 0f), new Vector3(depth, 0.56f, 6f));

        yard.Movement.BeginDash(new DashSettings());
        yard.Movement.SetDashVelocity(yard.Movement.GetMoveDirection(0.2f) * 30f);
        for (var frame = 0; frame < 20; frame++) yard.Host.Step();
        // Read before EndDash, so it tells where the dash itself left the body.
        var isInside = yard.Movement.IsInsideObstacle(1);
        yard.Movement.EndDash(Vector3.Zero);

        Assert.Equal(endX, yard.Feet.X, 0.02f);
        Assert.Equal(0f, yard.Feet.Y, 0.05f);
        Assert.False(isInside);
    }

    [Fact]
    public void An_ancient_stalk_stops_even_a_dash_from_farther_off_and_is_met_once()
    {
        using var yard = new PlayerYard(tune: yard =>
        {
            // The test above is held at 44 by the hard limit. Taking the inset away lets the body
            // go on to the ancient stalk at 49.
            yard.Cutting.Forest.FieldData!.hardLimitInset = 0f;
            yard.Saved.PositionZ = 46f;
        });
        var met = 0;
        yard.Player.OnAncientBambooMet += () => met++;

        yard.Movement.BeginDash(new DashSettings());
        yard.Movement.SetDashVelocity(Vector3.Forward * 20f);
        yard.Host.Run(0.5f);

        Assert.Equal(1, met);
        // The gap to the stalk's surface is 0.63 m here, against 0.28 m for an ordinary stalk. The
        // dash would cover 10 m in its half second, so the body is pressed against this limit for
        // most of it, yet the meeting is raised once.
        Assert.Equal(49f - 0.63f - yard.Cutting.Field.GetRadius(yard.Cutting.Ancient), yard.Feet.Z, 0.001f);
    }

    [Fact]
    public void Walking_shoves_a_loose_piece_aside_without_being_stopped_by_it()
    {
        using var yard = new PlayerYard();
        var piece = PhysicsYard.AddBlock(new Vector3(0.15f, 0.05f, -1f), Quaternion.Euler(90f, 0f, 0f), 0.1f);
        piece.Node.Layer = GameLayers.CutPieces;

        yard.Host.Press(Key.W);
        yard.Host.Run(1.5f);

        Assert.InRange(piece.CenterOfMass.X, 0.17f, 3f);
        // The piece lies 0.15 m beside the path and has to give way, while the body must be
        // neither turned aside nor lifted onto it.
        Assert.Equal((0f, 0f), (yard.Feet.X, yard.Feet.Y));
    }

    [Fact]
    public void Walking_and_looking_allocate_nothing()
    {
        using var yard = new PlayerYard([0.3f]);
        yard.Host.Press(Key.W);
        yard.Host.PlugGamepad().RightStick = new Vector2(0.4f, 0f);
        // Five seconds of play come first, so that work done once, such as compiling methods and
        // growing lists, is over before the count begins. The stick keeps turning the view
        // throughout. The limit is 960 bytes for 120 frames.
        yard.Host.Run(5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        yard.Host.Step(120);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 120 * 8);
    }
}
