using System.Diagnostics;

namespace Lusoveld.Tools.Bench;

/// <summary>What a stretch of frames took in time and in managed memory.</summary>
internal sealed class FrameSample
{
    private readonly double[] milliseconds;

    /// <param name="prepare">Runs before each frame, and is not counted.</param>
    public FrameSample(GameDriver game, int frames, Action? prepare = null)
    {
        milliseconds = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            prepare?.Invoke();
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            game.Step();
            BytesPerFrame += (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / frames;
            milliseconds[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }

        Array.Sort(milliseconds);
    }

    public double BytesPerFrame { get; }

    public double MedianMs => milliseconds[milliseconds.Length / 2];

    public double P99Ms => milliseconds[milliseconds.Length * 99 / 100];
}
