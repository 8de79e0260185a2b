/*
 * Tests how pandas move: a spring, steps, poses, startles, blinking and looking, and last the test
 * bench as a scene. Apart from the spring and the bench, the tests tick an animator by hand at 60
 * frames per second, where Play moves it along and StartleAndWatch records its peaks, so the
 * outcome doesn't hang on the real clock. They start a host before they build a panda. CreatePanda
 * uses one fixed seed, which makes two pandas comparable.
 */
using Lusoveld.Content.Models.Pandas;
using Lusoveld.Content.Scenes;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Pandas;
using Lusoveld.Pandas.Animation;
using Lusoveld.Tools;

namespace Lusoveld.Tests.Pandas;

public class PandaAnimationTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void A_spring_ends_up_in_the_same_place_however_the_time_is_cut_up(float damping)
    {
        var fine = new SpringFloat { Value = 2f, Velocity = -5f };
        var coarse = fine;
        // Thirty steps of 0.01 s and one of 0.3 s cover the same time, so a long frame must end
        // where short ones do.
        for (var i = 0; i < 30; i++) fine.Step(1f, 2f, damping, 0.01f);
        coarse.Step(1f, 2f, damping, 0.3f);

        Assert.Equal(fine.Value, coarse.Value, 1e-4f);
        Assert.Equal(fine.Velocity, coarse.Velocity, 1e-3f);
        Assert.InRange(coarse.Value, 0.5f, 1.5f);
    }

    [Fact]
    public void Feet_plant_twice_a_stride_and_a_teleport_is_no_step()
    {
        using var host = new TestHost().Start();
        var (panda, plants) = (CreatePanda(), 0);
        var speed = panda.Settings!.ReferenceSpeed;
        Play(panda, 1f, speed);
        panda.OnFootPlanted += () => plants++;

        Play(panda, 5f, speed);
        // Two plants a stride: at 1 m/s with a stride of 0.5 m, five seconds would give 20. One
        // more or less is allowed for where in the stride the count begins.
        Assert.Equal(2f * 5f * speed / panda.Settings.StrideLength.Y, plants, 1f);

        // Ten metres in one frame would be 600 m/s; it has to read as standing still.
        panda.Node.Position += Vector3.Forward * 10f;
        panda.Tick(Frame);
        Assert.Equal(0f, panda.Speed);
    }

    [Fact]
    public void Out_of_sight_a_panda_still_bites_and_finishes_its_hop_though_no_part_moves()
    {
        using var host = new TestHost().Start();
        var (panda, bites, plops, hops) = (CreatePanda(), 0, 0, 0);
        var rest = panda.parts!.Head!.Position;
        panda.OnBite += () => bites++;
        panda.OnSatDown += () => plops++;
        panda.OnPoseFinished += _ => hops++;
        // At this level the parts stay put, but the events still have to come.
        panda.SetDetail(EPandaAnimationDetail.PositionOnly);

        panda.SetPose(EPandaPose.Rescued);
        Play(panda, 3f);
        panda.SetPose(EPandaPose.Gnaw);
        Play(panda, 2f);
        panda.SetPose(EPandaPose.Sit);
        Play(panda, 1f);

        Assert.Equal((1, 1, rest), (hops, plops, panda.parts.Head.Position));
        Assert.InRange(bites, 6, 8);
    }

    /// <summary>
    /// Six in a row while it is out of sight, or far off, then seen close by; eight two frames apart in view; ten at once, as one
    /// swing fells a stand. Its ears may flick on their own meanwhile, so they are held to a looser bound than the hop.
    /// </summary>
    [Theory]
    [InlineData(6, 0.3f, EPandaAnimationDetail.PositionOnly)]
    [InlineData(6, 0.3f, EPandaAnimationDetail.Reduced)]
    [InlineData(8, 2f * Frame, EPandaAnimationDetail.Full)]
    [InlineData(10, 0f, EPandaAnimationDetail.Full)]
    public void A_panda_starts_no_higher_however_many_things_startle_it(int startles, float gap, EPandaAnimationDetail detail)
    {
        using var host = new TestHost().Start();
        // The yardstick is one startle in full view. Its own lift is checked below too, since a
        // hop of zero would make the other limits meaningless.
        var once = StartleAndWatch(CreatePanda(), 1, 0f, EPandaAnimationDetail.Full);
        var many = StartleAndWatch(CreatePanda(), startles, gap, detail);

        Assert.InRange(once.Lift, 0.03f, 0.25f);
        Assert.InRange(many.Lift, 0f, once.Lift * 1.05f);
        Assert.InRange(many.Pitch, 0f, once.Pitch * 1.05f);
        Assert.InRange(many.Ear, 0f, once.Ear * 1.5f);
    }

    [Fact]
    public void A_panda_blinks_and_turns_its_head_to_someone_ahead_but_not_to_someone_behind()
    {
        using var host = new TestHost().Start();
        var (panda, narrowest) = (CreatePanda(), 1f);
        panda.SetLookTarget(new Vector3(2f, 0.4f, 2.2f));
        // Ticked here instead of through Play because a blink is short and the eye has to be read
        // in every frame.
        for (var i = 0; i < 7 * 60; i++)
        {
            panda.Tick(Frame);
            narrowest = MathF.Min(narrowest, panda.parts!.EyeLeft!.LocalScale.Y);
        }

        Assert.InRange(narrowest, 0.1f, 0.3f);
        Assert.Equal(45f, panda.parts!.Head!.Forward.Yaw, 2f);

        panda.SetLookTarget(new Vector3(0.5f, 0.4f, -2f));
        Play(panda, 2f);
        // The head goes back to straight ahead rather than staying turned to one side.
        Assert.InRange(Vector3.Angle(Vector3.Forward, panda.parts.Head.Forward), 0f, 1f);
    }

    [Fact]
    public void The_test_bench_walks_until_a_key_sets_every_panda_gnawing()
    {
        using var game = new GameDriver().Open(PandaBenchScene.Address);
        var bench = Stage.Active!.Roots.Select(root => root.Get<PandaAnimationTestBench>()).Single(found => found != null)!;
        game.Run(2f);
        // Time runs on both sides of the key, so that there are steps from the walk before it and
        // bites from the gnawing after it.
        game.Host.Tap(Key.Digit3);
        game.Run(2f);

        Assert.True(bench.FootPlants > 2 && bench.Bites > 2);
        Assert.Equal((EPandaPose.Gnaw, 0f), (bench.walker!.Pose, bench.walker.Speed));
        Assert.Empty(game.Host.Problems);
    }

    /// <summary>
    /// The most it was lifted and pitched while in view, and its ear turned while close by, from the startles on until it has long
    /// since landed.
    /// </summary>
    private static (float Lift, float Pitch, float Ear) StartleAndWatch(PandaAnimator panda, int startles, float gap, EPandaAnimationDetail detail)
    {
        var (lift, pitch, ear) = (0f, 0f, 0f);
        var earAtRest = panda.parts!.EarLeft!.LocalRotation;
        Play(panda, 1f);
        panda.SetDetail(detail);
        for (var i = 0; i < startles; i++)
        {
            panda.PlayReaction(EPandaReaction.Startle);
            // A gap of 0.3 s is 18 frames; one of 0 runs no frame at all, so the startles pile up
            // before the next tick.
            for (var frame = 0; frame < Scalar.RoundToInt(gap / Frame); frame++) Watch();
        }

        // Whatever built up out of sight or far off would show now, in the two seconds that
        // follow.
        panda.SetDetail(EPandaAnimationDetail.Full);
        for (var frame = 0; frame < 120; frame++) Watch();
        return (lift, pitch, ear);

        void Watch()
        {
            panda.Tick(Frame);
            // Time still passes out of sight, but what can't be seen isn't measured. At reduced
            // detail lift and pitch count and the ear doesn't.
            if (panda.Detail == EPandaAnimationDetail.PositionOnly) return;
            (lift, pitch) = (MathF.Max(lift, panda.ReactionLift), MathF.Max(pitch, MathF.Abs(panda.ReactionPitch)));
            if (panda.Detail == EPandaAnimationDetail.Full) ear = MathF.Max(ear, Quaternion.Angle(earAtRest, panda.parts.EarLeft.LocalRotation));
        }
    }

    private static PandaAnimator CreatePanda()
    {
        var panda = PandaModel.BuildPuppet(null);
        panda.Initialize(seed: 7);
        return panda;
    }

    private static void Play(PandaAnimator panda, float seconds, float speed = 0f)
    {
        for (var i = 0; i < Scalar.RoundToInt(seconds / Frame); i++)
        {
            // Moved before the tick, since the animator isn't told the speed and has to work it
            // out from the way covered.
            panda.Node.Position += Vector3.Forward * (speed * Frame);
            panda.Tick(Frame);
        }
    }
}
