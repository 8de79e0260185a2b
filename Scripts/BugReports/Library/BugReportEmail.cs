namespace Ostrum.BugReports;

/// <summary>Catches slips of the finger in an e-mail address, and no more.</summary>
public static class BugReportEmail
{
    public static bool LooksValid(string? email)
    {
        if (string.IsNullOrEmpty(email)) return false;

        var (at, dot) = (email.IndexOf('@'), email.LastIndexOf('.'));
        return at >= 1 && email.LastIndexOf('@') == at && dot > at + 1 && dot < email.Length - 1 && !email.Contains(' ');
    }
}
