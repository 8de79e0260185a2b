/*
 * Steps a swing state by hand through wind-up, sweep, recovery and stopping. Begin requests a
 * swing and ticks once, because the request takes effect in a tick, and TickUntil advances in
 * small steps until a condition holds. The flags and phase are read straight after the tick that
 * sets them.
 */
using Lusoveld.Katana;

namespace Lusoveld.Tests.Katana;

public class SwingStateTests
{
    private const float Tick = 0.01f;

    private readonly SwingState swing = SwingState.Create(new SwingSettings());

    [Fact]
    public void A_swing_sweeps_its_whole_arc_once_without_gaps()
    {
        Begin();
        float reached = 0f;
        while (swing.IsSwinging)
        {
            swing.Tick(Tick, 1f);
            if (!swing.HasSwept)
                continue;

            // Every swept part must start exactly where the last one ended. Starting from 0 and
            // ending at 1, this proves that the arc has no gap or overlap.
            Assert.Equal(reached, swing.SweptFrom);
            reached = swing.SweptTo;
        }

        Assert.Equal(1f, reached);
        Assert.True(swing.HasEnded);
    }

    [Fact]
    public void Prompt_swings_go_round_the_combo_and_a_pause_starts_it_again()
    {
        // The combo has three swings, and an index beyond them comes out as the last, 2; wrapping
        // 99 round would have given 0.
        swing.SetStartIndex(99);
        List<int> order = [];
        foreach (float pause in new[] { 0f, 0.3f, 0.3f, 0.5f })
        {
            swing.Tick(pause, 1f);
            Begin();
            order.Add(swing.SwingIndex);
            TickUntil(() => !swing.IsSwinging);
        }

        Assert.Equal([2, 0, 1, 2], order);
    }

    [Fact]
    public void A_request_early_in_the_recovery_waits_for_the_cancel_point_and_chains()
    {
        Begin();
        TickUntil(() => swing is { Phase: ESwingPhase.Recovery, PhaseProgress: > 0.2f });
        swing.RequestSwing();
        TickUntil(() => swing.PhaseProgress >= 0.45f);
        // The old swing ends and the next begins within this one tick, hence both flags at once.
        // The chained wind-up then takes 5 ticks of 0.01.
        swing.Tick(Tick, 1f);

        Assert.True(swing is { HasEnded: true, HasStarted: true, IsChained: true, SwingIndex: 1 });
        Assert.Equal(5, TickUntil(() => swing.Phase == ESwingPhase.Active));
    }

    [Fact]
    public void A_stopped_blade_recoils_and_forgets_what_was_asked_of_it()
    {
        Begin();
        // Stopping during the wind-up has no effect, as the blade is not sweeping yet.
        swing.StopBlade();
        Assert.Equal(ESwingPhase.Windup, swing.Phase);

        // Even a tick of ten seconds ends at the very start of the sweep, so a long frame cannot
        // skip over it.
        swing.Tick(10f, 1f);
        Assert.True(swing is { Phase: ESwingPhase.Active, PhaseProgress: 0f });
        // Asked for just before the stop, this swing must be forgotten; otherwise a new one would
        // be under way at the end.
        swing.RequestSwing();
        swing.StopBlade();
        swing.Tick(Tick, 31f);
        Assert.Equal(ESwingPhase.Stopped, swing.Phase);
        swing.Tick(Tick, 2f);
        swing.Tick(Tick, 1f);
        Assert.False(swing.IsSwinging);
    }

    private void Begin()
    {
        swing.RequestSwing();
        swing.Tick(Tick, 1f);
        Assert.True(swing.HasStarted);
    }

    private int TickUntil(Func<bool> condition)
    {
        int ticks = 0;
        for (; !condition(); ticks++)
        {
            // Fails after 200 ticks, two seconds of swing time, instead of looping for ever. The
            // result is 0 if the condition already holds.
            Assert.True(ticks < 200);
            swing.Tick(Tick, 1f);
        }

        return ticks;
    }
}
