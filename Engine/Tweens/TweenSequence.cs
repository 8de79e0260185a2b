namespace Lusoveld.Engine.Tweens;

/// <summary>Lays freshly made tweens out on one timeline and one clock, so that they can be stopped together.</summary>
public sealed class TweenSequence(Component owner, TweenTime time = TweenTime.Unscaled)
{
    private readonly List<Tween> parts = [];
    private float stepStart;
    private float end;

    public bool IsRunning => parts.Exists(static part => part.IsRunning);

    /// <summary>Starts a tween when everything before it has ended.</summary>
    public TweenSequence Then(Tween tween)
    {
        stepStart = end;
        return With(tween);
    }

    /// <summary>Starts a tween together with the one given to the last <see cref="Then"/>.</summary>
    public TweenSequence With(Tween tween)
    {
        if (tween.State is { } state)
        {
            state.Delay += stepStart;
            state.Time = time;
            end = MathF.Max(end, state.EndTime);
            parts.Add(tween);
        }

        return this;
    }

    public TweenSequence Wait(float seconds)
    {
        end += seconds;
        return this;
    }

    /// <summary>Makes a call when everything before it has ended.</summary>
    public TweenSequence Call(Action call) => Then(Tween.Delay(owner, 0f, call));

    public void Stop() => parts.ForEach(static part => part.Stop());
}
