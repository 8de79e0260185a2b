namespace Lusoveld.Engine.Tweens;

/// <summary>A handle to an animation. It dies with its owner, and every operation is harmless on a dead or default handle.</summary>
public readonly struct Tween
{
    private const float PunchesPerSecond = 10f;

    private Tween(TweenState state)
    {
        State = state;
        TweenRunner.Add(state);
    }

    public bool IsRunning => State is { IsDone: false };

    internal TweenState? State { get; }

    /// <summary>Calls <paramref name="apply"/> every frame with a value that goes from one number to another.</summary>
    public static Tween Value(Component owner, float from, float to, float duration, Action<float> apply,
        Ease ease = Ease.OutQuad, float delay = 0f, TweenTime time = TweenTime.Unscaled) =>
        new(new TweenState(owner, duration, delay, time) { From = from, To = to, Apply = apply, Ease = ease });

    /// <summary>Like <see cref="Value"/>, but starts from whatever <paramref name="read"/> gives once the delay is over.</summary>
    public static Tween Towards(Component owner, Func<float> read, float to, float duration, Action<float> apply,
        Ease ease = Ease.OutQuad, float delay = 0f, TweenTime time = TweenTime.Unscaled) =>
        new(new TweenState(owner, duration, delay, time) { ReadFrom = read, To = to, Apply = apply, Ease = ease });

    /// <summary>Makes a call after a delay.</summary>
    public static Tween Delay(Component owner, float seconds, Action call, TweenTime time = TweenTime.Unscaled) =>
        new(new TweenState(owner, 0f, seconds, time) { Completed = call });

    /// <summary>Calls <paramref name="apply"/> with an offset that swings ten times a second and decays to exactly 0.</summary>
    public static Tween Punch(Component owner, float strength, float duration, Action<float> apply) =>
        Value(owner, 0f, 1f, duration, t => apply(strength * (1f - t) * MathF.Sin(t * duration * PunchesPerSecond * MathF.Tau)), Ease.Linear);

    /// <summary>Sets the call made when the tween reaches its end.</summary>
    public Tween OnComplete(Action call)
    {
        State?.Completed = call;
        return this;
    }

    /// <summary>Ends the tween where it is, without its completion call.</summary>
    public void Stop() => State?.Stop();

    /// <summary>Jumps to the end and makes the completion call at once.</summary>
    public void Complete() => State?.Complete();
}
