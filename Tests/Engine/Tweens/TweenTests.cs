/*
 * Checks how tweens and sequences stop, complete, pause and follow on, by running them on one
 * group for set times and reading the result.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly UiGroup group = new Node("Group").Add(new UiGroup { Alpha = 0f });
    private int calls;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Stopping_leaves_the_value_and_completing_jumps_to_the_end_once()
    {
        var stopped = group.FadeTo(1f, 1f).OnComplete(() => calls++);
        host.Run(0.5f);
        stopped.Stop();
        stopped.Complete();
        host.Run(1f);
        // Halfway through, the default ease has reached 0.75, where a linear one would be at 0.5.
        // The stopped tween keeps that value, and Complete no longer calls back.
        Assert.Equal((0.75f, 0), (MathF.Round(group.Alpha, 3), calls));

        var completed = group.FadeTo(0f, 1f, delay: 5f).OnComplete(() => calls++);
        completed.Complete();
        completed.Complete();
        default(Tween).Complete();
        Assert.Equal((0f, 1), (group.Alpha, calls));
    }

    [Fact]
    public void A_pause_holds_only_scaled_tweens_and_tweens_die_with_their_owner()
    {
        Clock.TimeScale = 0f;
        Tween.Delay(group, 0.1f, () => calls++, TweenTime.Scaled);
        // Runs on although game time stands still: after 0.3 s its 0.22 s are over, while the
        // scaled delay has not fired.
        group.Rect.Bump(0.5f, 0.22f);
        host.Step();
        Assert.True(group.Rect.Scale.X > 1.3f);
        host.Run(0.3f);
        Assert.Equal((Vector2.One, 0), (group.Rect.Scale, calls));

        Clock.TimeScale = 1f;
        group.Node.Destroy();
        host.Run(0.3f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Each_step_of_a_sequence_starts_from_where_the_last_one_ended()
    {
        // Both fades are made while alpha is 0, yet the second must start from 1. At 1.5 s the
        // fade and wait of 0.5 s each are over and it is half done, so alpha is 0.5.
        var sequence = new TweenSequence(group)
            .Then(group.FadeTo(1f, 0.5f)).Wait(0.5f).Then(group.FadeTo(0f, 1f, Ease.Linear)).Call(() => calls++);
        host.Run(1.5f);
        Assert.Equal((0.5f, 0), (MathF.Round(group.Alpha, 3), calls));
        host.Run(0.6f);
        Assert.Equal((0f, 1, false), (group.Alpha, calls, sequence.IsRunning));
    }
}
