/*
 * Checks particle emitters and ribbon trails in two ways. Counts and states are read with drawing
 * skipped; places are checked by looking for red against the blue sky in a picture. Time passes
 * only as the host is run or stepped, so the expected numbers follow from rates, lifetimes and
 * speeds.
 */
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Tests.Rendering;

public sealed class ParticleTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f);
    /// <summary>
    /// Higher than the camera, so that the sky and not the ground is behind it.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 3f, 4f);

    private readonly Grove grove = new();

    public void Dispose() => grove.Dispose();

    private static Material Discs => ParticleEmitter.Glowing(ParticleShape.Disc, brightness: 4f);

    [Fact]
    public void An_emitter_throws_its_burst_and_its_rate_waits_out_a_pause_and_ends_with_its_last_particle()
    {
        grove.Host.SkipsDrawing = true;
        // The burst gives 5 and 20 a second over 0.52 s gives 10.4, so 10 whole particles: 15 in
        // all. After 0.8 s the throwing is over, but the first particles still have 0.2 s to live.
        var emitter = new Node("Sparks").Add(new ParticleEmitter { Material = Discs, Burst = 5, Rate = 20f, Duration = 0.52f, Lifetime = 1f });
        emitter.Play();
        grove.Host.Run(0.8f);
        Assert.Equal((15, false, true), (emitter.Count, emitter.IsEmitting, emitter.IsPlaying));

        Clock.TimeScale = 0f;
        // Twice the lifetime passes with time stopped, and not one particle may age.
        grove.Host.Run(2f);
        Assert.Equal(15, emitter.Count);

        Clock.TimeScale = 1f;
        // This brings the emitter's own time to 1.6 s. The last particle came at about 0.5 s and
        // has lived out its second.
        grove.Host.Run(0.8f);
        Assert.False(emitter.IsPlaying);

        // One more than fits: the surplus is dropped and nothing is thrown.
        emitter.Emit(emitter.Capacity + 1);
        Assert.Equal(emitter.Capacity, emitter.Count);
    }

    [Fact]
    public void A_frame_left_undrawn_takes_no_draws_and_the_next_drawn_one_has_them()
    {
        grove.Host.SkipsDrawing = true;
        var emitter = new Node("Sparks") { Position = Ahead }.Add(new ParticleEmitter { Material = Discs, Burst = 5, Lifetime = 10f });
        emitter.Play();
        grove.Host.Step(3);
        Assert.Equal(5, emitter.Count);
        Assert.True(Graphics.Submitted.IsEmpty);

        grove.Host.TakePicture();
        // The ground and other things submit draws too, so the emitter's is picked out by its
        // material. Its particles must come as one draw of five instances.
        Assert.Equal(5, Assert.Single(Graphics.Submitted.ToArray(), draw => draw.Material == emitter.Material).InstanceCount);
    }

    [Fact]
    public void Stopping_reaches_the_emitters_beneath_and_outlasts_being_switched_off_and_on()
    {
        grove.Host.SkipsDrawing = true;
        var top = new Node("Fire").Add(new ParticleEmitter { Material = Discs });
        var smoke = new Node("Smoke", top.Node).Add(new ParticleEmitter { Material = Discs, Rate = 60f, PlaysOnEnable = true });
        grove.Host.Run(0.2f);
        top.Stop();
        // Stopping ends the throwing only; the smoke already in the air keeps the emitter playing.
        Assert.Equal((false, true), (smoke.IsEmitting, smoke.IsPlaying));

        top.Node.SetActive(false);
        // The smoke plays on being enabled, but an earlier Stop must win over that.
        top.Node.SetActive(true);
        Assert.False(smoke.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_particle_is_drawn_where_its_throw_and_gravity_take_it_and_goes_with_its_node_only_if_told_to(bool follows)
    {
        var emitter = new Node("Ember").Add(new ParticleEmitter
        {
            Material = Discs,
            StartColor = Red,
            Size = 0.5f,
            Lifetime = 2f,
            Gravity = 8f,
            FollowsNode = follows,
        });
        // In 0.5 s the particle goes 1 m right and falls 8 * 0.5² / 2 = 1 m, which brings it from
        // 1 m above to the point right of Ahead.
        emitter.EmitAt(Ahead + Vector3.Up, Vector3.Right * 2f);
        grove.Host.Run(0.5f);
        // Moved after the flight, so a particle that follows its node appears 2 m further left and
        // the other stays put.
        emitter.Node.Position = Vector3.Left * 2f;

        Assert.Equal((!follows, follows), (IsRed(Ahead + Vector3.Right), IsRed(Ahead + Vector3.Left)));
    }

    [Fact]
    public void A_ribbon_lies_along_its_nodes_path_allocates_nothing_and_is_gone_after_its_lifetime()
    {
        // Starts 5 m to the left. Thirty steps of 0.15 m end at -0.5 and five more at 0.25, just
        // past Ahead and short of the point 1 m right.
        var ribbon = new Node("Streak") { Position = Ahead + Vector3.Left * 5f }.Add(new RibbonTrail { Width = 0.8f, Lifetime = 0.4f });
        ribbon.Material.With("_Tint", Red).With("_Intensity", 6f);
        void Fly(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                ribbon.Node.Position += Vector3.Right * 0.15f;
                grove.Host.Step();
            }
        }

        // Warms up every path and covers the longest ribbon, so that the five measured frames must
        // allocate nothing at all.
        Fly(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fly(5);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((true, false, false), (IsRed(Ahead), IsRed(Ahead + Vector3.Up), IsRed(Ahead + Vector3.Right)));

        // Without this the ribbon would go on being laid where the node now rests.
        ribbon.IsEmitting = false;
        grove.Host.Run(0.4f);
        Assert.False(IsRed(Ahead));
    }

    /// <summary>Against the blue sky.</summary>
    private bool IsRed(Vector3 point) => grove.ColorAt(point) is var seen && seen.R > seen.G + 0.1f;
}
