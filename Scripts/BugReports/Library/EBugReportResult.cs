namespace Ostrum.BugReports;

/// <summary>What became of a report.</summary>
public enum EBugReportResult
{
    Sent,
    Failed,
    RateLimited,
}
