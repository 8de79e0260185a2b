/*
 * Drives a capsule body through small scenes built with PhysicsYard and checks where its feet end
 * up, whether it stands on ground and whether it overlaps a prop. xUnit makes a new instance for
 * each case, so a case gets its own running host and its own walker at the origin. Most tests go
 * through Walk, which calls Move at 60 steps a second with a steady downward speed added. The
 * others call Move themselves, where the frame length or the exact motion is the point of the
 * test.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Physics;
using static Lusoveld.Tests.Physics.PhysicsYard;

namespace Lusoveld.Tests.Physics;

public sealed class CharacterMoverTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    /// <summary>
    /// Half the height of 1.8 as centre puts the node's position at the feet. Layer 6 keeps the
    /// walker itself out of the overlap checks below, whose mask 1 covers layer 0 only.
    /// </summary>
    private readonly CharacterMover mover =
        new Node("Walker") { Layer = 6 }.Add(new CharacterMover { Radius = 0.3f, Height = 1.8f, Center = Vector3.Up * 0.9f });

    private Vector3 Feet => mover.Node.Position;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.1f, 4.5f, true)]
    [InlineData(0.34f, 4.5f, true)]
    [InlineData(0.34f, 0.5f, true)]
    [InlineData(0.34f, 25f, true)]
    [InlineData(0.42f, 4.5f, false)]
    [InlineData(0.42f, 25f, false)]
    public void Steps_are_climbed_up_to_the_step_height(float height, float speed, bool isClimbed)
    {
        AddGround((_, _) => 0f);
        // The top lies at exactly the given height and the front face at z = 11 - 10 = 1.
        AddBox(new Vector3(0f, height - 0.5f, 11f), new Vector3(20f, 1f, 20f));

        // The time shrinks as the speed grows, so that each case covers about 3 m. At 25 m/s that
        // is 0.12 s, which Walk rounds up to 8 moves and 3.33 m; hence the wide range for a
        // climbed step.
        Walk(Vector3.Forward * speed, 3f / speed);

        Assert.True(mover.IsGrounded);
        Assert.Equal(isClimbed ? height : 0f, Feet.Y, 0.005f);
        // A blocked body stops one radius short of the face: 1 - 0.3 = 0.7.
        Assert.InRange(Feet.Z, isClimbed ? 2.5f : 0.69f, isClimbed ? 3.5f : 0.71f);
    }

    [Theory]
    [InlineData(0.09f, false)]
    [InlineData(0.5f, true)]
    public void A_ledge_along_a_wall_is_climbed_only_where_the_body_fits_on_it(float ledge, bool isClimbed)
    {
        AddGround((_, _) => 0f);
        AddBox(new Vector3(0f, 0.15f, 11f), new Vector3(20f, 0.3f, 20f));
        // The wall's face is at z = 1 + ledge, so the body's axis gets no further than 0.7 +
        // ledge. With 0.09 that is 0.79, short of the step's rim at 1; with 0.5 it is 1.2, well
        // over the tread.
        AddBox(new Vector3(0f, 1.5f, 1.5f + ledge), new Vector3(20f, 3f, 1f));

        Walk(Vector3.Forward * 4.5f, 2f);

        Assert.Equal(isClimbed ? 0.3f : 0f, Feet.Y, 0.005f);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void A_foot_standing_over_a_step_s_rim_goes_down_off_it_rather_than_be_held_there()
    {
        AddGround((_, _) => 0f);
        AddBox(new Vector3(0f, 0.15f, 11f), new Vector3(20f, 0.3f, 20f));
        // The axis is 0.25 before the rim, less than the radius of 0.3. To reach the ground the
        // body must be let back to z = 0.7.
        mover.Node.Position = new Vector3(0f, 0.3f, 0.75f);

        Walk(Vector3.Zero, 0.5f);

        Assert.Equal(0f, Feet.Y, 0.005f);
        Assert.True(mover.IsGrounded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_stands_still_on_a_slope_and_runs_down_it_without_leaving_the_ground(bool isProp)
    {
        // Both kinds of ground fall towards +z equally steeply: a slope of 0.7 is 35 degrees.
        if (isProp) AddBox(Vector3.Zero, new Vector3(60f, 0.1f, 60f)).Node.Rotation = Quaternion.Euler(35f, 0f, 0f);
        else AddGround((_, z) => -0.7f * z);
        mover.Node.Position = Vector3.Up * 0.3f;
        // Lets the body drop and settle first, so that the landing does not count as drift.
        Walk(Vector3.Zero, 0.5f);
        var start = Feet;

        Walk(Vector3.Zero, 60f);
        Assert.InRange(Vector3.Distance(start, Feet), 0f, 0.002f);

        for (var frame = 0; frame < 30; frame++)
        {
            // At 15 frames a second a move goes 0.47 m forward, where the slope falls 0.33 m, but
            // only 0.16 m down. The mover has to follow the ground for the rest, or it would be in
            // the air.
            mover.Move(new Vector3(0f, -2.37f, 7f) / 15f);
            Assert.True(mover.IsGrounded);
        }
    }

    [Theory]
    [InlineData(47f)]
    [InlineData(55f)]
    public void A_body_falling_onto_a_face_too_steep_to_stand_on_slides_down_it_rather_than_be_shoved_aside(float angle)
    {
        AddBox(Vector3.Zero, new Vector3(60f, 0.1f, 60f)).Node.Rotation = Quaternion.Euler(angle, 0f, 0f);
        // Half the slab's thickness, measured straight up through the tilted face, is 0.05 /
        // cos(angle); the feet begin 0.2 above that.
        mover.Node.Position = Vector3.Up * (0.05f / MathF.Cos(float.DegreesToRadians(angle)) + 0.2f);
        var start = Feet;

        // A fall of 3 m/s at 20 frames a second: sliding down the face takes the body aside by less than half of each drop.
        for (var frame = 0; frame < 12; frame++)
        {
            var before = Feet;
            mover.Move(Vector3.Down * 0.15f);
            Assert.InRange((Feet - before).Flat.Length(), 0f, 0.09f);
            Assert.InRange(Feet.Y - before.Y, -0.15f, 0f);
        }

        Assert.False(mover.IsGrounded);
        // Twelve free drops would make 1.8 m. Sliding leaves sin² of the angle of each drop, at 47
        // degrees about 0.08 m, or 0.96 m in all.
        Assert.InRange(start.Y - Feet.Y, 0.6f, 1.8f);
    }

    [Fact]
    public void Ground_steeper_than_the_limit_is_not_walked_up()
    {
        // Flat up to z = 2, then rising at about 56 degrees.
        AddGround((_, z) => 1.5f * MathF.Max(0f, z - 2f));

        Walk(new Vector3(1f, 0f, 4f), 3f);

        Assert.InRange(Feet.Y, 0f, 0.1f);
        // The foot of the slope runs along x, so being stopped in z must not cost any of the 3 m
        // sideways.
        Assert.Equal(3f, Feet.X, 0.05f);
    }

    [Fact]
    public void At_sixty_metres_a_second_it_slides_along_a_thin_wall_unless_that_layer_is_excluded()
    {
        AddGround((_, _) => 0f);
        AddBox(new Vector3(0f, 2f, 5f), new Vector3(100f, 4f, 0.02f));

        // A move covers 4 m in z, from 0 to 4 and then to 8, so a mover that looked only at its
        // end positions would pass the 2 cm wall unnoticed.
        for (var frame = 0; frame < 5; frame++) mover.Move(new Vector3(10f, -2f, 60f) / 15f);
        Assert.Equal(4.69f, Feet.Z, 0.01f);
        Assert.Equal(50f / 15f, Feet.X, 0.02f);

        // Mask 1 is the wall's layer. The ground is on another layer and still holds the body.
        mover.ExcludedLayers = 1;
        mover.Move(Vector3.Forward);
        Assert.Equal(5.69f, Feet.Z, 0.01f);
    }

    [Fact]
    public void Wandering_and_jumping_among_rocks_never_ends_inside_one_or_under_the_ground()
    {
        var ground = AddGround((x, z) => 0.3f * MathF.Sin(x) + 0.2f * z);
        // The fixed seed makes a failing frame repeatable. Layout and steering draw from the same
        // sequence, so adding or moving one call of Next changes everything after it.
        var random = new Random(3);
        for (var i = 0; i < 24; i++)
        {
            var place = ground.Ground(new Vector2(Next(-5f, 5f), Next(-5f, 5f)));
            var size = new Vector3(Next(0.3f, 1.3f), Next(0.2f, 1.6f), Next(0.3f, 1.3f));
            // AddBox takes full sizes and AddRock half sizes, hence the doubling.
            Collider prop = i % 3 == 0 ? AddBox(place, size * 2f) : AddRock(place, size);
            prop.Node.Rotation = Quaternion.Euler(Next(0f, 30f), Next(0f, 360f), 0f);
        }

        mover.Node.Position = Vector3.Up * 4f;
        var (velocity, walked) = (Vector3.Zero, 0f);
        for (var frame = 0; frame < 6000; frame++)
        {
            // The pull of 0.7 times the position cancels the 7 m/s heading at 10 m out, which
            // keeps the body among the rocks and on the grid.
            if (frame % 20 == 0) velocity = (Vector3.FromYaw(Next(0f, 360f)) * 7f - Feet * 0.7f) with { Y = velocity.Y };
            if (mover.IsGrounded) velocity.Y = random.Next(25) == 0 ? 7f : -2f;
            velocity.Y -= 22f / 30f;
            var before = Feet;
            mover.Move(velocity / 30f);
            walked += (Feet - before).Flat.Length();

            Assert.InRange((Feet - before).Flat.Length(), 0f, velocity.Length() / 30f + 0.3f);
            Assert.InRange(Feet.Y - ground.HeightAt(Feet.X, Feet.Z), -0.001f, 6f);
            // The probe is 3 cm thinner than the body and starts 13 cm above the feet, so resting
            // contact does not count as being inside. Mask 1 leaves out the ground, which the
            // height check covers.
            Assert.False(PhysicsWorld.TouchesCapsule(Feet + Vector3.Up * 0.4f, Feet + Vector3.Up * 1.5f, 0.27f, 1), $"frame {frame}");
        }

        // A body stuck in one place would pass all the checks above; this one demands an average
        // of at least 3 m/s.
        Assert.InRange(walked, 600f, 2000f);

        float Next(float min, float max) => min + (max - min) * random.NextSingle();
    }

    [Fact]
    public void Put_inside_a_rock_it_comes_out()
    {
        AddGround((_, _) => 0f);
        AddRock(Vector3.Up * 1.2f, new Vector3(2f, 1.5f, 2f));

        Walk(Vector3.Zero, 0.5f);

        Assert.False(PhysicsWorld.TouchesCapsule(Feet + Vector3.Up * 0.4f, Feet + Vector3.Up * 1.5f, 0.27f, 1));
    }

    /// <summary>
    /// Two slabs too steep to stand on lean apart from a narrow gap at their feet. Put down deep between them, the body can get out
    /// only up the crease: pushed straight off either slab it goes into the other, and where it stood is as deep.
    /// </summary>
    [Theory]
    [InlineData(70f, 0.1f, 0.5f)]
    [InlineData(70f, 0.1f, 0.35f)]
    public void Put_deep_in_the_crease_of_two_steep_faces_it_comes_out_where_a_body_dropped_in_rests(float angle, float gap, float height)
    {
        AddGround((_, _) => 0f);
        var (cos, sin) = (MathF.Cos(float.DegreesToRadians(angle)), MathF.Sin(float.DegreesToRadians(angle)));
        for (var side = -1f; side <= 1f; side += 2f)
        {
            // Places the lower end of the slab's middle line at x = gap / 2 on the ground. For 70
            // degrees and a gap of 0.1 the centre is 0.73 to the side and 1.88 up.
            var slab = AddBox(new Vector3(side * (gap / 2f + 2f * cos), 2f * sin, 0f), new Vector3(0.2f, 4f, 6f));
            slab.Node.Rotation = Quaternion.Euler(0f, 0f, -side * (90f - angle));
        }

        mover.Node.Position = Vector3.Up * 2.5f;
        Walk(Vector3.Zero, 1f);
        var rest = Feet;
        // Shows that the start used below is deeper than where a body comes to rest. For 70
        // degrees the feet rest at about 0.73.
        Assert.InRange(rest.Y, height + 0.1f, 2f);

        // Slightly off the middle, so that one slab is nearer than the other.
        mover.Node.Position = new Vector3(0.02f, height, 0f);
        Assert.True(PhysicsWorld.TouchesCapsule(Feet + Vector3.Up * 0.32f, Feet + Vector3.Up * 1.5f, 0.28f, 1));

        // Asked what would push it out from there, as a dash that ends there asks, it is not told that nothing would.
        Assert.InRange(mover.PreviewMove(Vector3.Down * 0.01f, LayerMask.None).Length(), 0.005f, 1f);
        Walk(Vector3.Zero, 1f);

        Assert.False(PhysicsWorld.TouchesCapsule(Feet + Vector3.Up * 0.31f, Feet + Vector3.Up * 1.5f, 0.29f, 1));
        Assert.InRange(Vector3.Distance(rest, Feet), 0f, 0.005f);
        // Neither face can be stood on alone, yet wedged between the two the body counts as
        // standing.
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void A_trigger_lets_it_through_and_reports_its_coming_and_going_once()
    {
        var zone = AddBox(new Vector3(0f, 1f, 3f), new Vector3(2f));
        zone.IsTrigger = true;
        List<string> heard = [];
        zone.TriggerEntered += visitor => heard.Add($"{visitor.Name} in");
        zone.TriggerExited += visitor => heard.Add($"{visitor.Name} out");

        // The zone reaches from z = 2 to 4. Sixty moves of 0.1 m carry the body right through and
        // 2 m beyond, so a repeated report would be heard too.
        for (var frame = 0; frame < 60; frame++)
        {
            mover.Move(Vector3.Forward * 0.1f);
            host.Step();
        }

        Assert.Equal(["Walker in", "Walker out"], heard);
    }

    /// <summary>
    /// The downward speed is constant and does not build up as a fall would. A part of a frame
    /// counts as a whole one, and zero seconds make no move.
    /// </summary>
    private void Walk(Vector3 velocity, float seconds)
    {
        for (var frame = 0; frame < seconds * 60f; frame++) mover.Move((velocity + Vector3.Down * 2.37f) / 60f);
    }
}
