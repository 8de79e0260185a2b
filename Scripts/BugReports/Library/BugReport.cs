namespace Ostrum.BugReports;

/// <summary>One report, as it is put together for sending.</summary>
public sealed class BugReport
{
    public string Description { get; set; } = "";

    public string Email { get; set; } = "";

    public List<BugReportField> Fields { get; } = [];

    /// <summary>A JPEG file.</summary>
    public byte[]? Screenshot { get; set; }

    public byte[]? Log { get; set; }

    public byte[]? PreviousLog { get; set; }

    public void AttachLogs(int maxBytes) => (Log, PreviousLog) = (BugReportLog.ReadCurrent(maxBytes), BugReportLog.ReadPrevious(maxBytes));
}
