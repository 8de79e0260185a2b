using System.Diagnostics;

namespace Lusoveld.Engine.Diagnostics;

/// <summary>Sums the time that a named stretch of main-thread code takes in each frame.</summary>
public sealed class ProfileMarker
{
    private static readonly Dictionary<string, ProfileMarker> ByName = [];

    private long ticks;

    private ProfileMarker() { }

    public double LastFrameMilliseconds { get; private set; }

    /// <summary>The same name always gives the same marker, whether to measure with or to read.</summary>
    public static ProfileMarker Named(string name)
    {
        if (!ByName.TryGetValue(name, out var marker)) ByName[name] = marker = new ProfileMarker();
        return marker;
    }

    /// <summary>Measures until the result is disposed: <c>using var _ = Marker.Measure();</c></summary>
    public Scope Measure() => new(this);

    internal static void BeginFrame()
    {
        foreach (var marker in ByName.Values)
        {
            marker.LastFrameMilliseconds = marker.ticks * 1000.0 / Stopwatch.Frequency;
            marker.ticks = 0;
        }
    }

    public readonly struct Scope(ProfileMarker marker) : IDisposable
    {
        private readonly long began = Stopwatch.GetTimestamp();

        public void Dispose() => marker.ticks += Stopwatch.GetTimestamp() - began;
    }
}
