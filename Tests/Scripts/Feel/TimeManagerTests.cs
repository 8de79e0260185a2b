/*
 * Checks how hit stops, pauses, slow motion and frozen capture time combine into the global clock
 * and the separate player and swing times. Every frame lasts 0.01 s, so durations can be counted
 * in steps. The clock is shared static state, which is why the tests read it directly after acting
 * on the manager.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Feel;

namespace Lusoveld.Tests.Feel;

public sealed class TimeManagerTests : IDisposable
{
    private const float Frame = 0.01f;

    private readonly TestHost host = new TestHost { FrameTime = Frame }.Start();
    private readonly TimeManager time;

    public TimeManagerTests()
    {
        time = new Node("Time").Add<TimeManager>();
        time.Initialize(new GameContext());
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_strongest_hit_stop_wins_and_waits_out_a_pause()
    {
        time.PlayHitStop(0.03f, 0.05f, 1f);
        // This one holds against both the weaker one before it and the weaker one after it.
        time.PlayHitStop(0.14f, 0.02f, 0.4f);
        time.PlayHitStop(0.01f, 0.5f, 0.9f);
        host.Step();
        Assert.Equal(0.4f * Frame, time.PlayerDeltaTime, 5);
        Assert.Equal(0.02f * Frame, time.SwingDeltaTime, 5);

        time.SetPaused(true);
        // The hit stop lasts 14 frames. One has passed, the 50 paused ones do not count, 12 more
        // make 13 and it still holds, and two more end it.
        host.Step(50);
        Assert.Equal(0f, Clock.DeltaTime);
        time.SetPaused(false);
        host.Step(12);
        Assert.Equal(0.4f, Clock.TimeScale);
        host.Step(2);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_hit_stop_does_not_outlive_its_scene()
    {
        time.PlayHitStop(0.14f, 0.02f, 0.4f);
        time.CleanUp();
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Frozen_time_steps_on_by_exactly_one_frame()
    {
        float step = Clock.FixedDeltaTime;
        time.SetCaptureTimeScale(-1f);
        Assert.Equal(step * 0.01f, Clock.FixedDeltaTime);

        float before = Clock.Time;
        time.StepCaptureFrame(0.5f);
        // Five steps run, but time moves by half a frame once and then stands still again.
        host.Step(5);
        Assert.Equal(0.5f * Frame, Clock.Time - before, 5);
    }

    [Fact]
    public void Slow_motion_eases_in_and_out_and_can_spare_the_player()
    {
        time.BeginSlowMo(0.2f, playerCompensation: 1f, 0.2f, showsLook: false);
        // Easing takes 20 frames, so after 10 the scale is halfway from 1 to 0.2, at 0.6.
        host.Step(10);
        Assert.Equal(0.6f, Clock.TimeScale, 2);
        host.Step(12);
        Assert.Equal(Frame, time.PlayerDeltaTime, 5);

        // A duration of 0 ends it within the call, with no step needed.
        time.EndSlowMo(0f);
        Assert.Equal((1f, 0f), (Clock.TimeScale, time.SlowMoAmount));
    }
}
