using Lusoveld.Engine.Rendering;

namespace Lusoveld.Dev;

/// <summary>The figures of one recording. All its room is taken at the outset, so that measuring allocates nothing.</summary>
internal sealed class PerfRecording(int maxFrames)
{
    private const int MaxSwings = 4096;

    private static readonly string[] MarkerNames =
    [
        "Katana.Sweep", "Katana.Cuts", "Ability.Tornado", "Ability.Throw", "CutPieces.SpawnStalkPiece",
        "CutPieces.Recut", "CutPieces.Break", "CutPieces.ReleaseTop", "Carry.Magnet", "Bamboo.Render",
    ];

    private readonly FrameRecord[] slots = new FrameRecord[Math.Max(1, maxFrames)];

    /// <summary>How many frames have begun; the current one's slot is the one before.</summary>
    public int SlotIndex { get; private set; }

    /// <summary>The finished frames: the last to begin has no length yet.</summary>
    public ReadOnlySpan<FrameRecord> Frames => slots.AsSpan(0, Math.Max(0, SlotIndex - 1));

    public List<SwingRecord> Swings { get; } = new(MaxSwings);

    public MarkerStats[] Markers { get; } = [.. MarkerNames.Select(name => new MarkerStats(name))];

    public (int Bodies, int Pieces, int Pickups) Peaks { get; private set; }

    public void Clear()
    {
        (SlotIndex, Peaks) = (0, default);
        Swings.Clear();
        foreach (var marker in Markers) marker.Clear();
    }

    /// <summary>Closes the slot of the frame that has just ended, and opens this frame's.</summary>
    public void BeginFrame(int bodies, int pieces, int pickups)
    {
        if (SlotIndex > 0)
        {
            ref var ended = ref slots[SlotIndex - 1];
            (ended.Ms, ended.CpuMs) = (Clock.UnscaledDeltaTime * 1000f, FrameCosts.WorkMilliseconds);
            (ended.GcBytes, ended.Render) = (FrameCosts.AllocatedBytes, Graphics.Counters);
            foreach (var marker in Markers) marker.Sample();
        }

        Peaks = (Math.Max(Peaks.Bodies, bodies), Math.Max(Peaks.Pieces, pieces), Math.Max(Peaks.Pickups, pickups));
        slots[SlotIndex++] = new FrameRecord { Pickups = pickups };
    }

    public void CountCut()
    {
        if (SlotIndex > 0) slots[SlotIndex - 1].Cuts++;
    }

    /// <summary>Notes a swing or an ability that ends now, given the slot index at which it began.</summary>
    public void AddSwing(int startIndex, int cuts)
    {
        if (SlotIndex > 0 && Swings.Count < MaxSwings) Swings.Add(new SwingRecord(Math.Max(0, startIndex - 1), SlotIndex - 1, cuts));
    }

    public record struct FrameRecord(float Ms, float CpuMs, long GcBytes, RenderCounters Render, int Cuts, int Pickups);

    public readonly record struct SwingRecord(int StartFrame, int EndFrame, int Cuts);

    /// <summary>One stretch of the game's code, over the frames in which it ran.</summary>
    public sealed class MarkerStats(string name)
    {
        private readonly ProfileMarker marker = ProfileMarker.Named(name);

        public string Name => name;

        public double TotalMs { get; private set; }

        public double MaxMs { get; private set; }

        public int ActiveFrames { get; private set; }

        public void Clear() => (TotalMs, MaxMs, ActiveFrames) = (0.0, 0.0, 0);

        public void Sample()
        {
            var ms = marker.LastFrameMilliseconds;
            if (ms > 0.0) (TotalMs, MaxMs, ActiveFrames) = (TotalMs + ms, Math.Max(MaxMs, ms), ActiveFrames + 1);
        }
    }
}
