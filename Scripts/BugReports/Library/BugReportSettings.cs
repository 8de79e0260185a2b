/*
 * Holds the tunable values for sending reports, as internal fields with read-only properties over
 * them for other assemblies. Nothing is checked here; BugReportSettingsValidator compares the
 * values with the service's limits.
 */
namespace Ostrum.BugReports;

/// <summary>Where reports go and how much they may hold.</summary>
public sealed class BugReportSettings : Asset
{
    internal string endpoint = "";
    internal string gameKey = "";
    internal int timeoutSeconds = 30;

    /// <summary>Seconds that must pass between two reports.</summary>
    internal float cooldown = 30f;

    /// <summary>
    /// Matters only in the editor: when off, BugReportSender logs a summary there and reports
    /// success without posting.
    /// </summary>
    internal bool isSendingFromEditor = true;
    internal int maxDescriptionLength = 4000;
    internal int maxEmailLength = 254;
    internal int screenshotMaxWidth = 1280;
    internal int screenshotQuality = 80;
    internal int logTailKilobytes = 512;

    public string Endpoint => endpoint;
    public string GameKey => gameKey;
    public int TimeoutSeconds => timeoutSeconds;
    public float Cooldown => cooldown;
    public bool IsSendingFromEditor => isSendingFromEditor;
    public int MaxDescriptionLength => maxDescriptionLength;
    public int MaxEmailLength => maxEmailLength;
    public int ScreenshotMaxWidth => screenshotMaxWidth;
    public int ScreenshotQuality => screenshotQuality;
    /// <summary>
    /// The setting is in kilobytes and the log readers take bytes: the default 512 gives 524,288.
    /// </summary>
    public int LogTailBytes => logTailKilobytes * 1024;
    /// <summary>
    /// An endpoint of nothing but spaces counts as none.
    /// </summary>
    public bool HasEndpoint => !string.IsNullOrWhiteSpace(endpoint);
}
