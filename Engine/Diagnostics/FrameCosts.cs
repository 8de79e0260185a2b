using System.Diagnostics;

namespace Lusoveld.Engine.Diagnostics;

/// <summary>What the last frame cost the main thread.</summary>
public static class FrameCosts
{
    private static long began;
    private static long allocatedBefore;
    private static TimeSpan collectedBefore;

    /// <summary>The frame's work, without the wait for the display or the frame cap.</summary>
    public static float WorkMilliseconds { get; private set; }

    public static long AllocatedBytes { get; private set; }

    /// <summary>How long the garbage collector held everything up.</summary>
    public static double CollectorMilliseconds { get; private set; }

    internal static void BeginFrame()
    {
        var (allocated, collected) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration());
        (AllocatedBytes, CollectorMilliseconds) = (allocated - allocatedBefore, (collected - collectedBefore).TotalMilliseconds);
        (allocatedBefore, collectedBefore, began) = (allocated, collected, Stopwatch.GetTimestamp());
    }

    internal static void EndWork() => WorkMilliseconds = (float)Stopwatch.GetElapsedTime(began).TotalMilliseconds;
}
