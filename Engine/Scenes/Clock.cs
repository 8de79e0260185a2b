using Lusoveld.Engine.Hosting;

namespace Lusoveld.Engine.Scenes;

/// <summary>The game's clocks, in seconds. A frame's deltas are fixed as it begins, so a new time scale acts on the next one.</summary>
public static class Clock
{
    /// <summary>After a longer frame the game loses time instead of leaping.</summary>
    private const float LongestFrame = 0.25f;

    private const float DefaultFixedDeltaTime = 0.02f;

    private static double startedAt;
    private static double frameBeganAt;
    private static double fixedTime;
    private static float frameDeltaTime;

    public static int Frame { get; private set; }

    /// <summary>Scaled length of this frame, or of the step during a physics step. Exactly 0 while paused.</summary>
    public static float DeltaTime => IsInPhysicsStep ? FixedDeltaTime : frameDeltaTime;

    /// <summary>How long the last frame really took, unclamped.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    public static float Time => (float)(IsInPhysicsStep ? fixedTime : PreciseTime);

    public static float UnscaledTime => (float)PreciseUnscaledTime;

    /// <summary>Time since start-up; unlike the others it moves during a frame.</summary>
    public static double RealTime => App.Host.Now - startedAt;

    public static float TimeScale { get; set => field = MathF.Max(value, 0f); } = 1f;

    public static float FixedDeltaTime { get; set => field = MathF.Max(value, 0.0001f); } = DefaultFixedDeltaTime;

    /// <summary>Game time of the latest physics step.</summary>
    public static float FixedTime => (float)fixedTime;

    internal static double PreciseTime { get; private set; }

    internal static double PreciseUnscaledTime { get; private set; }

    internal static bool IsInPhysicsStep { get; private set; }

    /// <summary>How far the frame has come from the latest physics step towards the next, 0 to 1.</summary>
    internal static float StepFraction => Scalar.Clamp01((float)((PreciseTime - fixedTime) / FixedDeltaTime));

    internal static void Reset(double now)
    {
        startedAt = frameBeganAt = now;
        PreciseTime = PreciseUnscaledTime = fixedTime = 0.0;
        frameDeltaTime = UnscaledDeltaTime = 0f;
        Frame = 0;
        TimeScale = 1f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        IsInPhysicsStep = false;
    }

    internal static void BeginFrame(double now)
    {
        Frame++;
        UnscaledDeltaTime = (float)(now - frameBeganAt);
        frameBeganAt = now;
        frameDeltaTime = MathF.Min(UnscaledDeltaTime, LongestFrame) * TimeScale;
        PreciseUnscaledTime += UnscaledDeltaTime;
        PreciseTime += frameDeltaTime;
    }

    /// <summary>Leaves time spent loading out of the next frame's deltas.</summary>
    internal static void Forgive(double seconds) => frameBeganAt += seconds;

    /// <summary>Enters the next physics step, or returns false when the steps have caught up with the frame.</summary>
    internal static bool NextPhysicsStep()
    {
        IsInPhysicsStep = frameDeltaTime > 0f && fixedTime + FixedDeltaTime <= PreciseTime + 1e-7;
        if (IsInPhysicsStep) fixedTime += FixedDeltaTime;
        return IsInPhysicsStep;
    }
}
