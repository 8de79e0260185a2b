using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Physics;
using static Lusoveld.Tests.Physics.PhysicsYard;

namespace Lusoveld.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private static readonly Quaternion Lying = Quaternion.Euler(90f, 0f, 0f);

    private readonly TestHost host = new TestHost().Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.03f, 0.2f)]
    [InlineData(0.04f, 0.3f)]
    [InlineData(0.12f, 0.4f)]
    public void A_thin_block_set_rolling_down_a_slope_soon_stops(float thickness, float slope)
    {
        AddGround((x, _) => slope * x);
        var block = AddBlock(Vector3.Up * thickness, Lying, thickness);
        (block.Velocity, block.AngularVelocity) = (Vector3.Left * 0.5f, Vector3.Forward * 15f);

        host.Run(2f);

        Assert.InRange(block.AngularVelocity.Length(), 0f, 0.5f);
    }

    /// <summary>Short, stubby poles, such as the pieces that a low cut or a trim leaves, laid on the ground upright or on their side.</summary>
    [Theory]
    [InlineData(0.2f, 0.077f, 0f, 0f, 0f)]
    [InlineData(0.29f, 0.077f, 0f, 0f, 0f)]
    [InlineData(0.29f, 0.077f, 3f, 0.03f, 0f)]
    [InlineData(0.15f, 0.075f, 90f, 0f, 10f)]
    [InlineData(0.2f, 0.077f, 90f, 0.03f, 10f)]
    [InlineData(0.12f, 0.06f, 60f, 0.03f, 10f)]
    public void A_short_pole_comes_to_rest_on_the_ground_and_not_in_it(float length, float radius, float tilt, float slope, float spin)
    {
        var ground = AddGround((x, _) => slope * x);
        var pole = AddPole(Vector3.Up * 0.3f, Quaternion.Euler(tilt, 0f, 0f), length, radius);
        pole.AngularVelocity = Vector3.Right * spin;

        host.Run(2.5f);

        var axis = pole.Node.Up * (length / 2f - radius);
        var lowest = new[] { pole.CenterOfMass - axis, pole.CenterOfMass + axis }.Min(end => end.Y - ground.HeightAt(end.X, end.Z));
        Assert.InRange(lowest - radius, -0.012f, 0.02f);
        Assert.InRange(pole.Velocity.Length(), 0f, 0.05f);
        Assert.InRange(pole.AngularVelocity.Length(), 0f, 0.5f);
    }

    /// <summary>
    /// A short stub lying on the ground, with a long, heavy pole dropped across it: the pole lies on the stub, and the stub on the
    /// ground, not in it, whether the pole falls square across it or along it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.077f, 0f)]
    [InlineData(0.12f, 0.06f, 0f)]
    [InlineData(0.4f, 0.08f, 0f)]
    [InlineData(0.3f, 0.07f, 60f)]
    public void A_light_stub_under_a_heavy_pole_stays_on_the_ground_and_not_in_it(float length, float radius, float yaw)
    {
        var ground = AddGround((_, _) => 0f);
        var stub = AddPole(new Vector3(0f, radius, -length / 2f), Lying, length, radius);
        var across = Quaternion.Euler(0f, yaw, 0f) * Vector3.Right;
        var pole = AddPole(Vector3.Up * (2f * radius + 0.06f) - across * 3f, Quaternion.FromTo(Vector3.Up, across), 10f, 0.05f);
        pole.Velocity = Vector3.Down * 4f;

        var deepest = 0f;
        for (var time = 0f; time < 2.5f; time += 0.05f)
        {
            host.Run(0.05f);
            var axis = stub.Node.Up * (length / 2f - radius);
            var lowest = new[] { stub.CenterOfMass - axis, stub.CenterOfMass + axis }.Min(end => end.Y - ground.HeightAt(end.X, end.Z));
            deepest = MathF.Max(deepest, radius - lowest);
        }

        Assert.InRange(deepest, -1f, 0.02f);
        Assert.True(pole.CenterOfMass.Y > radius, "the pole lies on the stub");
    }

    /// <summary>
    /// Pieces shorter than their girth, which are balls to the physics, as the sweep found them ended by the contact timeout while
    /// they crept downhill: a nettle stub on a hillside, and two stubs of the forest.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0.027f, 0.3f)]
    [InlineData(0.04f, 0.027f, 0.5f)]
    [InlineData(0.09f, 0.062f, 0.3f)]
    [InlineData(0.13f, 0.083f, 0.15f)]
    public void A_stub_laid_on_a_hillside_stays_where_it_lies(float length, float radius, float slope)
    {
        var ground = AddGround((x, _) => slope * x);
        var stub = AddPole(new Vector3(0f, radius + 0.002f, 0f), Lying, length, radius);
        stub.Node.Get<CapsuleCollider>()!.Height = 2f * radius;

        host.Run(0.5f);
        var laid = stub.CenterOfMass;
        host.Run(2f);

        Assert.InRange(Vector3.Distance(stub.CenterOfMass, laid), 0f, 0.01f);
        Assert.InRange(stub.AngularVelocity.Length(), 0f, 0.2f);
        Assert.InRange(stub.CenterOfMass.Y - ground.HeightAt(stub.CenterOfMass.X, stub.CenterOfMass.Z), radius - 0.012f, radius + 0.02f);
    }

    /// <summary>
    /// Long logs, as the forest's felled stalks are, dropped across a ridge of the ground no wider than its grid, square across it or
    /// along the ground's own diagonal crease: the log lies on the ridge, which does not reach into it between the points where the
    /// log might have asked the ground.
    /// </summary>
    [Theory]
    [InlineData(7.06f, 0.036f, 0f, false)]
    [InlineData(10.05f, 0.054f, 30f, false)]
    [InlineData(8.52f, 0.039f, 20f, true)]
    public void A_long_log_dropped_across_a_ridge_lies_on_it_and_not_in_it(float length, float radius, float yaw, bool isDiagonal)
    {
        const float Rise = 0.4f;
        var ground = AddGround((x, z) => (isDiagonal ? x == z : x == 0f) ? Rise : 0f);
        var along = Quaternion.Euler(0f, yaw, 0f) * Vector3.Right;
        var middle = new Vector3(0.15f, Rise + radius + 0.02f, 0.35f);
        var log = AddLog(middle - along * (length / 2f), Quaternion.FromTo(Vector3.Up, along), length, radius, Vector3.Up);

        var deepest = float.NegativeInfinity;
        for (var time = 0f; time < 2f; time += 0.05f)
        {
            host.Run(0.05f);
            deepest = MathF.Max(deepest, GetDepth(ground, log, length, radius, Vector3.Up));
        }

        Assert.InRange(deepest, -1f, 0.015f);
    }

    /// <summary>
    /// Long logs toppling off a stump onto the ground with a mound near their foot, as felled stalks do: the mound meets the log
    /// while the end of each half of it is still falling faster, and the log lands on the mound, not in it.
    /// </summary>
    [Theory]
    [InlineData(10.8f, 0.042f, 0.23f, 50.8f, 333f, 0.14f, 0.26f, 1.33f)]
    [InlineData(8.54f, 0.05f, 0.41f, 65.6f, 332.8f, 0.16f, 0.23f, 1.2f)]
    public void A_long_log_toppling_off_a_stump_onto_a_mound_lands_on_it_and_not_in_it(
        float length, float radius, float stump, float tilt, float yaw, float moundAlong, float moundHeight, float moundRadius)
    {
        var along = Quaternion.Euler(0f, yaw, 0f) * Vector3.Right;
        var mound = (along * (moundAlong * length * MathF.Cos(0.15f))).XZ;
        var ground = AddGround((x, z) => MathF.Max(0f, moundHeight * (1f - Vector2.Distance(new Vector2(x, z), mound) / moundRadius)));
        AddBox(new Vector3(0f, stump / 2f, 0f), new Vector3(0.12f, stump, 0.12f));
        var leaning = along * MathF.Cos(tilt * MathF.PI / 180f) + Vector3.Up * MathF.Sin(tilt * MathF.PI / 180f);
        var log = AddLog(new Vector3(0f, stump + radius + 0.01f, 0f), Quaternion.FromTo(Vector3.Up, leaning), length, radius, Vector3.Up);
        log.AngularVelocity = Vector3.Cross(along, Vector3.Up) * 0.5f;

        var deepest = float.NegativeInfinity;
        for (var frame = 0; frame < 300; frame++)
        {
            host.Step();
            deepest = MathF.Max(deepest, GetDepth(ground, log, length, radius, Vector3.Up));
        }

        Assert.InRange(deepest, -1f, 0.02f);
    }

    /// <summary>
    /// Logs lying along the crest of a ridge, on the ground's own diagonal crease or just off a steep crest, and a stub standing on
    /// one: the rim that lies deepest against the slope on one side is over the other side, which falls away from it, and the log
    /// meets the crest between them, going no deeper into it than into flat ground, and rests on it rather than above it.
    /// </summary>
    [Theory]
    [InlineData(7f, 0.05f, 0.4f, true, 0f, false)]
    [InlineData(7f, 0.08f, 1f, false, 0.03f, false)]
    [InlineData(0.3f, 0.05f, 0.4f, false, 0f, true)]
    public void A_log_along_a_ridge_or_standing_on_it_rests_on_its_crest(
        float length, float radius, float rise, bool isDiagonal, float offCrest, bool isUpright)
    {
        var ground = AddGround((x, z) => (isDiagonal ? x == z : z == 0f) ? rise : 0f);
        var crest = new Vector3(0.15f, rise, isDiagonal ? 0.15f : 0f);
        var along = isUpright ? Vector3.Up : Quaternion.Euler(0f, isDiagonal ? -45f : 0f, 0f) * Vector3.Right;
        var middle = crest + (isUpright
            ? Vector3.Up * (length / 2f + 0.02f)
            : Vector3.Up * (radius + 0.02f) + Vector3.Cross(along, Vector3.Up) * offCrest);
        var log = AddLog(middle - along * (length / 2f), Quaternion.FromTo(Vector3.Up, along), length, radius, Vector3.Up);

        var deepest = float.NegativeInfinity;
        for (var time = 0f; time < 2f; time += 0.05f)
        {
            host.Run(0.05f);
            deepest = MathF.Max(deepest, GetDepth(ground, log, length, radius, Vector3.Up));
        }

        Assert.InRange(deepest, -0.01f, 0.015f);
    }

    /// <summary>
    /// Logs standing on a slanting cut just off a gentle ridge, the cut's long side reaching down over the crest: the crest crosses the
    /// face between the axis and that rim, and the rim, which lies lower than any point of the face on the way to it, stays out of
    /// the side beyond, which falls away from the plane under the axis only a little.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.06f, 50f, 0.03f)]
    [InlineData(0.2f, 0.075f, 40f, 0.03f)]
    [InlineData(1f, 0.055f, 55f, 0.1f)]
    public void A_log_standing_on_a_slanting_cut_over_a_ridge_keeps_its_rim_out_of_the_ground(
        float length, float radius, float slant, float rise)
    {
        var ground = AddGround((_, z) => z == 0f ? rise : 0f);
        var face = Quaternion.Euler(slant, 0f, 0f) * Vector3.Up;
        var reach = radius * MathF.Tan(slant * MathF.PI / 180f);
        var top = new Vector3(0.15f, rise + reach + 0.01f + length, -radius / 2f);
        var log = AddLog(top, Quaternion.Euler(180f, 0f, 0f), length, radius, face);

        var deepest = float.NegativeInfinity;
        for (var time = 0f; time < 2f; time += 0.02f)
        {
            host.Run(0.02f);
            deepest = MathF.Max(deepest, GetDepth(ground, log, length, radius, face));
        }

        Assert.InRange(deepest, -1f, 0.015f);
    }

    /// <summary>
    /// A short stub cut at a slant at both ends, as twin blades leave one, caught rocking on the rims of its faces as it lands on a
    /// gentle slope: the point on which it rests runs round a rim from one step to the next, and the stub settles on it, not in it.
    /// Each row starts from one of two moments of such a landing, at a share of the stub's speed then.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(0, 0.7f)]
    [InlineData(1, 1f)]
    [InlineData(1, 0.7f)]
    public void A_short_stub_rocking_on_its_slanting_cuts_stays_out_of_the_ground(int moment, float speed)
    {
        var ground = AddGround((x, z) => -0.0342f * x - 0.0633f * z);
        var (height, rotation, velocity, spin) = moment == 0
            ? (0.0312f, new Quaternion(0.2523f, -0.2736f, 0.3718f, 0.8505f), new Vector3(0.048f, -0.036f, -0.008f), new Vector3(-0.231f, -0.044f, -1.148f))
            : (0.0242f, new Quaternion(0.1705f, -0.2716f, 0.3062f, 0.8963f), new Vector3(0.051f, -0.066f, -0.06f), new Vector3(-1.645f, 0.12f, -1.534f));
        var capsule = new CapsuleCollider
        {
            Radius = 0.0515f,
            Height = 0.164f,
            Center = new Vector3(0.0188f, 1.3044f, -0.0183f),
            Tilt = Quaternion.Normalize(new Quaternion(-0.0041f, 0f, -0.0087f, 1f)),
            Log = new GroundLog(
                new LogEnd(-0.0375f, Vector3.Normalize(new Vector3(-0.547f, -0.7621f, 0.3464f)), 0.0516f),
                new LogEnd(0.0379f, Vector3.Normalize(new Vector3(0.629f, 0.7619f, -0.1541f)), 0.0513f)),
        };
        rotation = Quaternion.Normalize(rotation);
        var node = new Node("Stub") { Position = new Vector3(0f, height, 0f) - Vector3.Transform(capsule.Center, rotation), Rotation = rotation };
        node.Add(capsule);
        var stub = node.Add(new Body { Mass = 0.3f, LinearDamping = 0.05f, AngularDamping = 0.4f });
        (stub.Velocity, stub.AngularVelocity) = (velocity * speed, spin * speed);

        var deepest = float.NegativeInfinity;
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            deepest = MathF.Max(deepest, GetDepth(ground, capsule));
        }

        Assert.InRange(deepest, -1f, 0.02f);
    }

    /// <summary>
    /// Long, thin segments laid across a crest of a hillside, where the slope eases off: the ground's crease passes under the segment
    /// between its ends, through its middle or off it, square across it or at a slant, and the corners either side lie on the slopes
    /// below the crest. The segment rests on the crest and one end, not with the crest in its middle.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 0.6f, 0.008f, 0f, 0f)]
    [InlineData(0.5f, 0.1f, 0.6f, 0.008f, 20f, 0.1f)]
    [InlineData(0.4f, 0f, 0.6f, 0.008f, 40f, 0.05f)]
    [InlineData(0.6f, 0.2f, 0.45f, 0.012f, 0f, -0.05f)]
    public void A_thin_segment_lying_across_a_crest_rests_on_it_and_not_in_it(
        float below, float above, float length, float radius, float yaw, float offCrest)
    {
        var ground = AddGround((x, _) => x < 0f ? below * x : above * x);
        var along = Quaternion.Euler(0f, yaw, 0f) * Vector3.Right;
        var segment = AddBlock(new Vector3(offCrest, 0.05f, 0.4f), Quaternion.FromTo(Vector3.Up, along), 2f * radius);
        segment.Node.LocalScale = new Vector3(2f * radius, length, 2f * radius);

        host.Run(1f);
        var deepest = float.NegativeInfinity;
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            var half = segment.Node.Up * (length / 2f);
            for (var i = 0; i <= 40; i++)
            {
                var point = Vector3.Lerp(segment.Node.Position - half, segment.Node.Position + half, i / 40f);
                deepest = MathF.Max(deepest, ground.HeightAt(point.X, point.Z) - (point.Y - radius));
            }
        }

        Assert.InRange(deepest, -1f, 0.015f);
        Assert.InRange(segment.Velocity.Length(), 0f, 0.05f);
    }

    /// <summary>Segments of every girth flung tumbling onto a hillside, each far from the others, as a cut scatters them.</summary>
    [Fact]
    public void Blocks_flung_tumbling_onto_a_hillside_come_to_rest_with_no_corner_in_the_ground()
    {
        var ground = AddGround((x, z) => 0.3f * x + 0.15f * MathF.Sin(0.7f * z));
        var random = new Random(3);
        var blocks = Enumerable.Range(0, 96).Select(i =>
        {
            var place = new Vector3(i % 12 * 2f - 11f, 0f, i / 12 * 2f - 7f);
            var rotation = Quaternion.Euler(random.Next(360), random.Next(360), random.Next(360));
            var block = AddBlock(place with { Y = ground.HeightAt(place.X, place.Z) + 0.4f }, rotation, 0.03f + 0.12f * (float)random.NextDouble());
            block.Velocity = new Vector3((float)random.NextDouble() - 0.5f, -1f, (float)random.NextDouble() - 0.5f) * 1.5f;
            block.AngularVelocity = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 20f;
            return block;
        }).ToList();

        host.Run(2f);

        var deepest = blocks.Max(block => Enumerable.Range(0, 8)
            .Select(corner => block.Node.TransformPoint(new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f)))
            .Max(corner => ground.HeightAt(corner.X, corner.Z) - corner.Y));
        Assert.InRange(deepest, float.NegativeInfinity, 0.03f);
    }

    [Fact]
    public void Two_hundred_thin_poles_and_blocks_dropped_on_a_slope_end_above_it_and_the_blocks_at_rest()
    {
        var ground = AddGround((x, z) => 0.25f * x + 0.4f * MathF.Sin(0.4f * z));
        var bodies = DropHeap();

        // Round poles would roll downhill for ever and sweep the blocks along.
        foreach (var pole in bodies.Where(body => body.Name == "Pole"))
        {
            pole.ContactStayed += _ => pole.AngularVelocity = pole.AngularVelocity.ProjectOnPlane(pole.Node.Up);
        }

        host.Run(7f);

        Assert.Empty(host.Problems);
        Assert.All(bodies, body =>
        {
            foreach (var point in new[] { body.Node.Position, body.CenterOfMass, 2f * body.CenterOfMass - body.Node.Position })
            {
                Assert.InRange(point.Y - ground.HeightAt(point.X, point.Z), -0.03f, 3f);
            }
        });
        Assert.InRange(bodies.Count(body => body.Name == "Block" && body.Velocity.Length() >= 0.3f), 0, 2);
    }

    [Fact]
    public void A_warm_step_of_a_heap_allocates_next_to_nothing()
    {
        AddGround((_, _) => 0f);
        DropHeap();
        host.Run(5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);

        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 60, 0, 64);
    }

    [Fact]
    public void A_toppling_pole_turns_about_its_middle_reports_its_landing_speed_and_then_every_step_it_lies()
    {
        AddGround((_, _) => 0f);
        var pole = AddPole(Vector3.Zero, Quaternion.Euler(10f, 0f, 0f), 10f);
        var (reports, fastest, lowestTip) = (0, 0f, 0f);
        pole.ContactBegan += Count;
        pole.ContactStayed += Count;

        host.Run(6f);
        reports = 0;
        host.Run(1f);

        Assert.Equal(50, reports);
        Assert.InRange(fastest, 12f, 20f);
        Assert.InRange(lowestTip, -0.03f, 0f);
        Assert.InRange(pole.CenterOfMass.Y, 0.015f, 0.04f);
        Assert.InRange(pole.Velocity.Length(), 0f, 0.01f);

        void Count(Contact contact)
        {
            reports++;
            fastest = MathF.Max(fastest, contact.RelativeSpeed);
            lowestTip = MathF.Min(lowestTip, pole.Node.TransformPoint(Vector3.Up * 10f).Y);
        }
    }

    [Fact]
    public void Fast_bodies_land_on_a_thin_roof_and_fall_when_it_is_taken_away()
    {
        AddGround((_, _) => 0f);
        var roof = AddBox(new Vector3(0f, 3f, 0f), new Vector3(12f, 0.05f, 12f));
        Body[] bodies = [AddPole(new Vector3(1f, 15f, -2f), Quaternion.Euler(70f, 0f, 0f), 4f), AddBlock(new Vector3(-1f, 15f, 0f), Lying)];
        var began = 0;
        bodies[1].ContactBegan += _ => began++;

        host.Run(1f);
        Assert.Equal(0, began);

        host.Run(3f);
        Assert.All(bodies, body => Assert.InRange(body.CenterOfMass.Y, 3.03f, 3.07f));

        roof.Enabled = false;
        host.Run(2f);
        Assert.All(bodies, body => Assert.InRange(body.CenterOfMass.Y, 0f, 0.05f));
    }

    [Fact]
    public void Thin_blocks_flying_at_each_other_meet_instead_of_passing_unhindered()
    {
        AddGround((_, _) => 0f);

        // Together they close more than half a metre in a step, many times their thickness; the fifth step leaves 0.4 m between them,
        // more than the faster can cover alone.
        Body[] blocks = [AddBlock(new Vector3(-1.5f, 1f, 0f), Lying), AddBlock(new Vector3(1.64f, 1f, 0.1f), Lying)];
        (blocks[0].Velocity, blocks[1].Velocity) = (Vector3.Right * 15f, Vector3.Left * 12f);
        var met = false;
        blocks[0].ContactBegan += contact => met |= contact.Other.Body == blocks[1];

        host.Run(0.4f);

        Assert.True(met);
        Assert.All(blocks, block => Assert.InRange(MathF.Abs(block.Velocity.X), 0f, 4f));
    }

    [Fact]
    public void Bodies_born_inside_each_other_part_gently()
    {
        AddGround((_, _) => 0f);
        Body[] blocks = [.. Enumerable.Range(0, 4).Select(i => AddBlock(new Vector3(0.01f * i, 0.1f, 0.05f * i), Lying, 0.18f))];

        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            Assert.All(blocks, block => Assert.InRange(block.Velocity.Length(), 0f, 2.5f));
        }

        Assert.InRange(Vector3.Distance(blocks[0].CenterOfMass, blocks[1].CenterOfMass), 0.15f, 2f);
    }

    [Fact]
    public void A_reused_body_starts_from_its_new_pose_and_moves_evenly_between_steps()
    {
        var pole = AddPole(Vector3.Zero, Quaternion.Identity, 2f);
        host.Run(0.5f);
        pole.IsKinematic = true;
        pole.Node.Position = new Vector3(20f, 5f, 0f);
        host.Step(3);
        Assert.Equal(new Vector3(20f, 5f, 0f), pole.Node.Position);

        (pole.IsKinematic, pole.LinearDamping, pole.Velocity) = (false, 0f, Vector3.Right * 6f);
        host.Step(3);
        Assert.InRange(pole.Node.Position.X, 20.05f, 20.35f);
        for (var frame = 0; frame < 10; frame++)
        {
            var before = pole.Node.Position.X;
            host.Step();
            Assert.Equal(0.1f, pole.Node.Position.X - before, 0.001f);
        }
    }

    [Fact]
    public void A_block_rests_on_a_kinematic_one_unless_their_layers_are_separated()
    {
        AddGround((_, _) => -5f);
        AddBlock(Vector3.Zero, Lying, 0.18f).IsKinematic = true;
        var resting = AddBlock(new Vector3(0f, 0.4f, 0.1f), Quaternion.Euler(90f, 80f, 0f), 0.1f);
        var ghost = AddBlock(new Vector3(0f, 0.8f, -0.1f), Lying);
        ghost.Node.Layer = 7;
        PhysicsWorld.SeparateLayers(7, 0);

        host.Run(3f);

        Assert.Equal(0.14f, resting.CenterOfMass.Y, 0.02f);
        Assert.InRange(ghost.CenterOfMass.Y, -5f, -4.9f);
    }

    private static List<Body> DropHeap()
    {
        var random = new Random(7);
        return [.. Enumerable.Range(0, 200).Select(i =>
        {
            var (place, turn) = (new Vector3(Next(-8f, 8f), Next(4f, 12f), Next(-8f, 8f)), Quaternion.Euler(Next(0f, 90f), Next(0f, 360f), 0f));
            return i % 2 == 0 ? AddPole(place, turn, Next(0.5f, 10f), Next(0.015f, 0.09f)) : AddBlock(place, turn, Next(0.03f, 0.18f));
        })];

        float Next(float min, float max) => min + (max - min) * random.NextSingle();
    }

    /// <summary>A pole that meets the ground as a log, square across at its foot and cut across by a face at its tip.</summary>
    private static Body AddLog(Vector3 foot, Quaternion rotation, float length, float radius, Vector3 tipFace)
    {
        var log = AddPole(foot, rotation, length, radius);
        log.Node.Get<CapsuleCollider>()!.Log = new GroundLog(new LogEnd(-length / 2f, Vector3.Down, radius), new LogEnd(length / 2f, tipFace, radius));
        return log;
    }

    /// <summary>How far the surface of a capsule's log, between the faces of its two ends, reaches into the ground at the most.</summary>
    private static float GetDepth(HeightGrid ground, CapsuleCollider capsule)
    {
        var (foot, tip) = (capsule.Log!.Value.Foot, capsule.Log.Value.Tip);
        var deepest = float.NegativeInfinity;
        for (var turn = 0; turn < 32; turn++)
        {
            var across = new Vector3(MathF.Cos(turn * MathF.Tau / 32f), 0f, MathF.Sin(turn * MathF.Tau / 32f));
            var (footAlong, tipAlong) = (foot.Along - Vector3.Dot(foot.Face, across) * foot.Radius / foot.Face.Y, tip.Along - Vector3.Dot(tip.Face, across) * tip.Radius / tip.Face.Y);
            for (var step = 0; step <= 40; step++)
            {
                var share = step / 40f;
                var local = across * float.Lerp(foot.Radius, tip.Radius, share) + Vector3.Up * float.Lerp(footAlong, tipAlong, share);
                var point = capsule.Node.TransformPoint(capsule.Center + Vector3.Transform(local, capsule.Tilt));
                deepest = MathF.Max(deepest, ground.HeightAt(point.X, point.Z) - point.Y);
            }
        }

        return deepest;
    }

    /// <summary>How far the surface of a log laid by <see cref="AddLog"/> reaches into the ground at the most.</summary>
    private static float GetDepth(HeightGrid ground, Body log, float length, float radius, Vector3 tipFace)
    {
        var deepest = float.NegativeInfinity;
        for (var turn = 0; turn < 32; turn++)
        {
            var across = new Vector3(MathF.Cos(turn * MathF.Tau / 32f), 0f, MathF.Sin(turn * MathF.Tau / 32f)) * radius;
            var tip = length - Vector3.Dot(tipFace, across) / tipFace.Y;
            for (var step = 0; step <= 400; step++)
            {
                var point = log.Node.TransformPoint(across + Vector3.Up * (tip * step / 400f));
                deepest = MathF.Max(deepest, ground.HeightAt(point.X, point.Z) - point.Y);
            }
        }

        return deepest;
    }
}
