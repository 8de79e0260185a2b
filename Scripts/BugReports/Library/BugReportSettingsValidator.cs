/*
 * Compares the endpoint's scheme and the possible size of a report with fixed limits, and adds a
 * sentence to the caller's list for each rule broken. The checks are independent, so one call can
 * report several problems.
 */
namespace Ostrum.BugReports;

/// <summary>Checks settings against what the receiving service takes, before they ship.</summary>
public static class BugReportSettingsValidator
{
    private const int MaxAttachmentBytes = 10 << 20;
    private const int MaxReportBytes = 12 << 20;
    private const int ScreenshotRoomBytes = 3 << 20;

    /// <summary>True when it had nothing to add to <paramref name="problems"/>.</summary>
    public static bool TryValidate(BugReportSettings settings, List<string> problems)
    {
        // The list may already hold problems from elsewhere, so success is judged by whether it
        // grew.
        var known = problems.Count;
        // A missing endpoint is no problem here; only one that is filled in must be https.
        if (settings.HasEndpoint && !settings.Endpoint.Trim().StartsWith("https://", StringComparison.Ordinal))
        {
            problems.Add($"Endpoint '{settings.Endpoint}' is not an https address: "
                + "the report (and the player's email) would go out unencrypted.");
        }

        if (settings.LogTailBytes > MaxAttachmentBytes)
        {
            problems.Add($"Log Tail Kilobytes ({settings.logTailKilobytes}) is over the card service's 10 MB per attachment, "
                + "so the log would be left off the card.");
        }

        // Two logs are sent, the current and the previous. With 3 MB kept for the screenshot, 9 MB
        // remain for both, so 4608 kilobytes still passes and 4609 doesn't. The long factor keeps
        // the doubling from overflowing.
        if (2L * settings.LogTailBytes + ScreenshotRoomBytes > MaxReportBytes)
        {
            problems.Add($"Two logs of Log Tail Kilobytes ({settings.logTailKilobytes}) and a screenshot can go over the 12 MB the Worker "
                + "takes, so the whole report would be turned away.");
        }

        return problems.Count == known;
    }
}
