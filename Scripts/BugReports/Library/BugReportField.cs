namespace Ostrum.BugReports;

/// <summary>One line of a report's details.</summary>
public readonly struct BugReportField(string name, string? value)
{
    public string Name { get; } = name;

    public string Value { get; } = value ?? "";
}
