/*
 * Appends the details that need no knowledge of the game, read from the engine and machine at the
 * moment of the call. The order of the arguments is the order in the report, and FormatDuration is
 * public so that other durations can be written the same way.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;

namespace Ostrum.BugReports;

/// <summary>The details that any game's report has.</summary>
public static class BugReportSystemInfo
{
    /// <summary>
    /// A build kind given by the caller takes the place of the detected one; null asks
    /// GetBuildKind.
    /// </summary>
    public static void Collect(List<BugReportField> fields, string? buildKind = null) => fields.AddRange(
        new BugReportField("Version", $"{App.Version} ({buildKind ?? GetBuildKind()})"),
        new BugReportField(App.EngineName, App.Version),
        new BugReportField("OS", Machine.System),
        new BugReportField("CPU", $"{Machine.Processor}, {Machine.Threads} threads"),
        new BugReportField("Memory", $"{Machine.MemoryMegabytes} MB"),
        new BugReportField("GPU", $"{Graphics.Device.Name}, {Graphics.Device.MemoryMegabytes} MB, {Graphics.Device.Version}"),
        new BugReportField("Screen", $"{Screen.Width}×{Screen.Height}, {Machine.WindowMode}, {Machine.RefreshRate:0.#} Hz"),
        new BugReportField("Quality", Quality.Preset.Name),
        new BugReportField("Scene", Stage.Active.Address),
        new BugReportField("Session", FormatDuration(Clock.RealTime)));

    /// <summary>
    /// The editor is tested first, so it is named as such whatever the development flag says.
    /// </summary>
    public static string GetBuildKind() => App.IsEditor ? "Editor" : App.IsDevelopmentBuild ? "Development" : "Release";

    /// <summary>Hours, minutes and seconds; the hours count on past a day.</summary>
    public static string FormatDuration(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        // The hours come from the total, because the hours part of a TimeSpan starts again at 24:
        // 90,061 seconds gives 25:01:01. Fractions of a second are dropped.
        return $@"{(int)span.TotalHours}:{span:mm\:ss}";
    }
}
