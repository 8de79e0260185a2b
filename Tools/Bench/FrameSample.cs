using System.Diagnostics;

namespace Lusoveld.Tools.Bench;

/// <summary>What some frames took in time and in the main thread's managed memory. A drawn frame ends when the driver has finished it.</summary>
internal sealed class FrameSample(GameDriver game)
{
    private readonly List<double> milliseconds = [];
    private long bytes;

    public int Count => milliseconds.Count;

    public double BytesPerFrame => (double)bytes / Count;

    public double MedianMs => milliseconds.Order().ElementAt(Count / 2);

    public double P99Ms => milliseconds.Order().ElementAt(Count * 99 / 100);

    /// <summary>Plays frames and adds them to the sample.</summary>
    public FrameSample Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            game.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            milliseconds.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        return this;
    }
}
