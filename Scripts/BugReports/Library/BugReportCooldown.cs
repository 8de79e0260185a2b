namespace Ostrum.BugReports;

/// <summary>The wait between two reports, shared by every form in the process.</summary>
public static class BugReportCooldown
{
    private static double lastSentTime = double.NegativeInfinity;

    public static bool IsWaiting(BugReportSettings settings) => Clock.RealTime - lastSentTime < settings.Cooldown;

    public static void MarkSent() => lastSentTime = Clock.RealTime;

    internal static void ResetStatics() => lastSentTime = double.NegativeInfinity;
}
