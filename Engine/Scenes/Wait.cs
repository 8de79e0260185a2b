namespace Lusoveld.Engine.Scenes;

/// <summary>What a routine yields: the thing it is waiting for.</summary>
public readonly struct Wait
{
    private Wait(Kinds kind, float duration = 0f, object? target = null) => (Kind, Duration, Target) = (kind, duration, target);

    internal enum Kinds { NextFrame, EndOfFrame, Seconds, RealSeconds, Condition, Pending, Nested }

    public static Wait NextFrame => default;

    /// <summary>Until everything is drawn, just before the frame is shown.</summary>
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    internal Kinds Kind { get; }

    internal float Duration { get; }

    internal object? Target { get; }

    /// <summary>Game time, which a pause holds.</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(Kinds.Condition, target: condition);

    /// <summary>Until a scene change or another routine is over, however it ends.</summary>
    public static Wait For(IPending? work) => new(Kinds.Pending, target: work);

    /// <summary>Runs the steps as part of the waiting routine: they stop when it does, and cost no frame unless they wait.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kinds.Nested, target: steps);
}
