/*
 * Counts time through a delay and then a duration, handing eased values to a callback. TweenRunner
 * calls Advance until the end, Stop or the loss of the owner sets IsDone, and then drops the
 * state.
 */
namespace Lusoveld.Engine.Tweens;

/// <summary>The progress of the animation behind a <see cref="Tween"/>.</summary>
internal sealed class TweenState(Component owner, float duration, float delay, TweenTime time)
{
    private float elapsed;

    public float Delay { get; set; } = delay;
    public TweenTime Time { get; set; } = time;
    public float From { get; set; }
    public Func<float>? ReadFrom { get; set; }
    public float To { get; init; }
    public Ease Ease { get; init; }
    public Action<float>? Apply { get; init; }
    public Action? Completed { get; set; }
    public bool IsDone { get; private set; }
    public float EndTime => Delay + duration;

    public void Advance()
    {
        IsDone |= !owner.Exists();
        if (IsDone)
        {
            return;
        }

        elapsed += Time == TweenTime.Scaled ? Clock.DeltaTime : Clock.UnscaledDeltaTime;
        if (elapsed >= EndTime)
        {
            Complete();
        }
        else if (elapsed >= Delay)
        {
            // The start is read once, in the first step after the delay that does not already
            // reach the end.
            From = ReadFrom?.Invoke() ?? From;
            ReadFrom = null;
            // Here elapsed is below Delay + duration, so the divisor is above 0.
            Apply?.Invoke(From + (To - From) * Ease.Evaluate((elapsed - Delay) / duration));
        }
    }

    public void Stop() => IsDone = true;

    public void Complete()
    {
        var wasRunning = !IsDone && owner.Exists();
        // Set before the callbacks, so that one which calls Complete again does nothing.
        IsDone = true;
        if (wasRunning)
        {
            Apply?.Invoke(To);
            Completed?.Invoke();
        }
    }
}
