/*
 * Lists the limits that the bench reports on, each joined to a measured figure by its key alone. A
 * key must be spelled exactly as the measurement writes it, or a full run reports the budget as
 * missing.
 */
namespace Lusoveld.Tools.Bench;

/// <summary>The most that a figure may be, at 1280x720 on the first map, on eight cores with software OpenGL.</summary>
internal sealed record Budget(string Key, double Limit, string Meaning)
{
    /// <summary>
    /// Reported in this order. A limit may be reached but not passed: 900 draws are ok, 901 are
    /// over, and a limit of 0 allows none at all.
    /// </summary>
    public static IReadOnlyList<Budget> All { get; } =
    [
        new("simBusyMedianMs", 2, "a busy frame without drawing, median"),
        new("simBusyP99Ms", 6, "a busy frame without drawing, 99th percentile"),
        new("allocWalkBytes", 64, "managed bytes a frame, walking"),
        new("allocBusyBytes", 1024, "managed bytes a frame, busy"),
        new("lowTriangles", 300_000, "triangles a frame in dense forest, Low"),
        new("maxTriangles", 3_000_000, "triangles a frame in dense forest, Max"),
        new("maxDrawCalls", 900, "draws in that frame, Max"),
        new("lowFrameMs", 66, "that whole frame, Low, median"),
        new("maxFrameMs", 500, "that whole frame, Max, median"),
        new("fullestLowTriangles", 300_000, "triangles a frame among 62,500 stalks and 100,000 segments, Low"),
        new("menuReadyMs", 3000, "start to menu, without fades"),
        new("mapLoadMs", 2000, "loading a map, without fades"),
        new("saveMainThreadMs", 10, "an autosave with the whole forest felled"),
        new("peakMemoryMb", 700, "resident memory, Low"),
        new("compilesBusy", 0, "shader variants compiled in busy play, after the map has loaded"),
    ];
}
