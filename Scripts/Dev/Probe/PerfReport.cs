/*
 * Turns a finished recording into the lines of its summary. Describe assembles the sections in
 * order, and most of them call Sorted for an ascending array of one figure, from which they read
 * percentiles and extremes. Counters pair a label with a reader, so the same code describes each,
 * and those marked as fitted also get a line relating them to the pickups on the ground. Swings,
 * markers and peaks come from the recording itself.
 */
using Lusoveld.Engine.Rendering;
using static Lusoveld.Dev.PerfRecording;

namespace Lusoveld.Dev;

/// <summary>Sums a recording up in lines of text.</summary>
internal sealed class PerfReport(PerfRecording recording)
{
    /// <summary>
    /// With a smaller range of pickups the slope is not computed, as a few draws of noise would
    /// swamp it.
    /// </summary>
    private const int MinPickupSpread = 20;
    private const int WorstFrameCount = 10;

    /// <summary>The renderer merges no draws, so it has no batches to count.</summary>
    private static readonly Counter[] Counters =
    [
        new("Draw calls", frame => frame.Render.DrawCalls, IsFitted: true),
        new("Batches", null),
        new("SetPass calls", frame => frame.Render.ProgramSwitches),
        new("Shadow casters", frame => frame.Render.ShadowCasters, IsFitted: true),
    ];

    /// <summary>
    /// Copied to an array because a span can be neither kept in a field nor queried with LINQ. The
    /// frame still open is already left out.
    /// </summary>
    private readonly FrameRecord[] frames = recording.Frames.ToArray();

    /// <summary>By nearest rank.</summary>
    public static T Percentile<T>(T[] sorted, float share) =>
        sorted[Math.Clamp(Scalar.CeilToInt(sorted.Length * share) - 1, 0, sorted.Length - 1)];

    /// <summary>
    /// The empty case is settled here, because the sections below read the last element of sorted
    /// arrays and divide by the frame count.
    /// </summary>
    public string[] Describe(float frameBudgetMs, int bigSwingCuts) => frames.Length == 0 ? ["No frames recorded."] :
    [
        .. DescribeFrameTimes(frameBudgetMs),
        DescribeTimings("CPU main thread ms: ", frame => frame.CpuMs),
        DescribeTimings("GPU ms:             ", frame => frame.Render.GpuMilliseconds),
        .. DescribeLoad(),
        .. Counters.Select(DescribeCounter),
        .. Counters.Where(counter => counter is { IsFitted: true, IsValid: true }).Select(DescribePickupFit),
        DescribeSwings(bigSwingCuts),
        "",
        "Markers (frames in which they ran)",
        .. recording.Markers.Select(DescribeMarker),
        .. DescribeWorstFrames("Worst frames", minCuts: 0),
        .. DescribeWorstFrames("Worst frames with cuts", minCuts: 1),
    ];

    /// <summary>
    /// The mean is over the frames in which the marker ran, not the whole recording: 3 ms over 2
    /// active frames gives 1.500. The floor of 1 makes a marker that never ran print 0.000.
    /// </summary>
    private static string DescribeMarker(MarkerStats marker) =>
        $"  {marker.Name,-28} mean {marker.TotalMs / Math.Max(1, marker.ActiveFrames):0.000} ms   "
        + $"max {marker.MaxMs:0.000} ms   {marker.ActiveFrames} frames";

    /// <summary>
    /// Ascending, so callers take [0] as the least and [^1] as the greatest. Each call makes a new
    /// array and leaves the frames in their order.
    /// </summary>
    private T[] Sorted<T>(Func<FrameRecord, T> read) => [.. frames.Select(read).Order()];

    private string[] DescribeFrameTimes(float budgetMs)
    {
        // With 10 frames the median is the fifth value (index 4), and p95 is the tenth, since 9.5
        // rounds up to rank 10.
        var ms = Sorted(frame => frame.Ms);
        // Summed as doubles so that rounding does not build up over thousands of frames. The
        // average rate below is frames over total time: 250 frames in 5 s give 50.0. A frame
        // exactly on budget does not count as over.
        var (seconds, over) = (ms.Sum(time => (double)time) / 1000.0, ms.Count(time => time > budgetMs));
        return
        [
            $"Frames: {ms.Length} over {seconds:0.0} s ({ms.Length / seconds:0.0} fps average)",
            $"Frame time ms:       median {Percentile(ms, 0.5f):0.00}   p95 {Percentile(ms, 0.95f):0.00}   "
                + $"p99 {Percentile(ms, 0.99f):0.00}   max {ms[^1]:0.00}",
            $"Over {budgetMs:0.0} ms:        {over} frames ({100.0 * over / ms.Length:0.00} %)",
        ];
    }

    /// <summary>
    /// Zero readings are dropped first, so the figures cover just the frames that have a timing. If
    /// none has, the empty pattern reports the timing as unavailable.
    /// </summary>
    private string DescribeTimings(string title, Func<FrameRecord, float> read) => Array.FindAll(Sorted(read), time => time > 0f) switch
    {
        [] => title + " not available on this platform",
        var ms => $"{title} median {Percentile(ms, 0.5f):0.00}   p95 {Percentile(ms, 0.95f):0.00}   max {ms[^1]:0.00}",
    };

    private string[] DescribeLoad()
    {
        // Peaks are kept by the recording as frames begin, so they also take in the last frame,
        // which the sorted arrays lack.
        var (bytes, cuts, peaks) = (Sorted(frame => frame.GcBytes), Sorted(frame => frame.Cuts), recording.Peaks);
        return
        [
            $"GC alloc:            {bytes.Sum()} B total, {bytes.Average():0.0} B per frame, {bytes[^1]} B max in a frame, "
                + $"{bytes.Count(amount => amount > 0)} frames allocated",
            $"Physics bodies:      peak {peaks.Bodies} (falling pieces peak {peaks.Pieces}), pickups on the ground peak {peaks.Pickups}",
            $"Cuts:                {cuts.Sum()} total, {cuts[^1]} max in a frame, {recording.Swings.Count} swings",
        ];
    }

    private string DescribeCounter(Counter counter)
    {
        if (!counter.IsValid) return $"{counter.Label + ":",-21}not available";

        var counts = Sorted(counter.Read!);
        return $"{counter.Label + ":",-21}median {Percentile(counts, 0.5f)}   p95 {Percentile(counts, 0.95f)}   max {counts[^1]}";
    }

    /// <summary>What one more pickup on the ground adds to a counter, by least squares.</summary>
    private string DescribePickupFit(Counter counter)
    {
        var (title, pickups) = (counter.Label + " per pickup:", Sorted(frame => frame.Pickups));
        // The array is sorted, so this difference is the whole range. Requiring 20 also keeps the
        // divisor of the slope above zero.
        if (pickups[^1] - pickups[0] < MinPickupSpread)
        {
            return $"{title,-21}not measured (pickups on the ground only ranged {pickups[0]} to {pickups[^1]}; "
                + $"let at least {MinPickupSpread} more pile up during the recording)";
        }

        var (meanPickups, meanCount) = (pickups.Average(), frames.Average(counter.Read!));
        // Covariance over variance. Frames with 0 and 20 pickups and 100 and 140 draw calls have
        // means 10 and 120, so 400 / 200 gives 2.00 draws per pickup. The products must read the
        // unsorted frames, where both figures belong to the same frame.
        var slope = frames.Sum(frame => (frame.Pickups - meanPickups) * (counter.Read!(frame) - meanCount))
            / pickups.Sum(count => (count - meanPickups) * (count - meanPickups));
        return $"{title,-21}{slope:0.00} (fit over {frames.Length} frames, pickups {pickups[0]} to {pickups[^1]})";
    }

    private string DescribeSwings(int bigCuts)
    {
        // DefaultIfEmpty gives 0 when there were no swings, where Max would throw.
        var biggest = recording.Swings.Select(swing => swing.Cuts).DefaultIfEmpty().Max();
        // The end frame is included, so a swing over frames 5 to 7 takes 5..8. A swing may end in
        // the frame that was never closed; Take clips the range there, and an empty one counts as
        // 0 ms.
        var slowest = recording.Swings.Where(swing => swing.Cuts >= bigCuts)
            .Select(swing => frames.Take(swing.StartFrame..(swing.EndFrame + 1)).Select(frame => frame.Ms).DefaultIfEmpty().Max())
            .Order().ToArray();
        // The median is the lower middle value: of 4 swings, index (4 - 1) / 2 = 1.
        return slowest.Length == 0
            ? $"Swings with {bigCuts}+ cuts: none (the biggest swing cut {biggest})"
            : $"Swings with {bigCuts}+ cuts: {slowest.Length} (biggest {biggest}); "
                + $"slowest frame of each: median {slowest[(slowest.Length - 1) / 2]:0.00} ms, max {slowest[^1]:0.00} ms";
    }

    private string[] DescribeWorstFrames(string title, int minCuts)
    {
        // Frames are numbered before the filter, so the printed index is the place in the
        // recording. Frames of equal length keep their recorded order.
        var lines =
            from slot in frames.Index()
            let frame = slot.Item
            where frame.Cuts >= minCuts
            orderby frame.Ms descending
            select $"  frame {slot.Index,6}   {frame.Ms,7:0.00} ms   {frame.Cuts,3} cuts   {frame.GcBytes,8} B";
        return ["", title, .. lines.Take(WorstFrameCount).DefaultIfEmpty("  none")];
    }

    private sealed record Counter(string Label, Func<FrameRecord, int>? Read, bool IsFitted = false)
    {
        /// <summary>
        /// False for a counter without a reader and while the renderer is not drawing. Read must
        /// not be called before this has been checked.
        /// </summary>
        public bool IsValid => Read is not null && Graphics.IsDrawing;
    }
}
