/*
 * Turns a report into form parts and posts them from a routine that the caller advances. Send
 * picks a real upload or, in the editor with sending switched off, a pretence that only logs and
 * reports success. Both set the state behind IsSending while they run, and Abort clears it. The
 * outcome reaches the caller through the callback alone, which an aborted upload doesn't invoke.
 */
using System.Text.Json;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Network;

namespace Ostrum.BugReports;

/// <summary>Posts one report at a time. Nothing is tried again, and nothing is kept for later.</summary>
public sealed class BugReportSender(BugReportSettings settings)
{
    private const string KeyHeader = "X-Bug-Report-Key";
    private const int TooManyRequests = 429;

    private FormUpload? upload;
    private bool isPretending;

    /// <summary>
    /// Both routines are iterators, so this turns true when the routine is first advanced, not when
    /// Send returns.
    /// </summary>
    public bool IsSending => upload is not null || isPretending;

    public static List<FormPart> BuildForm(BugReport report)
    {
        // The fields part is present even when the list is empty; the others are added only when
        // they have content.
        List<FormPart> parts = [FormPart.Text("fields", JsonSerializer.Serialize(new FieldList(report.Fields)))];
        if (report.Description.Length > 0) parts.Add(FormPart.Text("description", report.Description));
        if (report.Email.Length > 0) parts.Add(FormPart.Text("email", report.Email));
        if (report.Screenshot is { Length: > 0 } picture) parts.Add(new FormPart("screenshot", picture, "screenshot.jpg", "image/jpeg"));
        if (report.Log is { Length: > 0 } log) parts.Add(new FormPart("log", log, "Player.log", "text/plain"));
        if (report.PreviousLog is { Length: > 0 } older) parts.Add(new FormPart("previousLog", older, "Player-prev.log", "text/plain"));
        return parts;
    }

    /// <summary>A routine for the caller to run.</summary>
    public IEnumerator<Wait> Send(BugReport report, Action<EBugReportResult>? onFinished) =>
        App.IsEditor && !settings.IsSendingFromEditor ? Pretend(report, onFinished) : Upload(report, onFinished);

    /// <summary>For when the routine's owner goes away.</summary>
    public void Abort()
    {
        // Clearing the field is also the signal that a waiting Upload looks for when it resumes.
        upload?.Dispose();
        (upload, isPretending) = (null, false);
    }

    private IEnumerator<Wait> Upload(BugReport report, Action<EBugReportResult>? onFinished)
    {
        var headers = new Dictionary<string, string>();
        if (settings.GameKey.Length > 0) headers[KeyHeader] = settings.GameKey;

        upload = new FormUpload(settings.Endpoint, BuildForm(report), headers, settings.TimeoutSeconds);
        yield return Wait.For(upload);
        // Abort ran during the wait and has already disposed of the upload, so there is no result
        // to read.
        if (upload is null) yield break;

        // The result is taken before the upload is disposed of, and the field is cleared before
        // the callback, so a callback sees IsSending as false and may send again.
        var (code, error) = upload.Result;
        upload.Dispose();
        upload = null;
        if (error is not null) Log.Warning($"[BugReportSender] The report was not sent: {code} {error}");
        // The status code matters only when there is an error: 429 becomes RateLimited, and every
        // other error becomes Failed.
        onFinished?.Invoke(error is null ? EBugReportResult.Sent
            : code == TooManyRequests ? EBugReportResult.RateLimited : EBugReportResult.Failed);
    }

    private IEnumerator<Wait> Pretend(BugReport report, Action<EBugReportResult>? onFinished)
    {
        isPretending = true;
        Log.Info($"[BugReportSender] Not sent (Is Sending From Editor is off on {settings.Name}): "
            + $"{report.Fields.Count} details, screenshot {report.Screenshot?.Length ?? 0} B, log {report.Log?.Length ?? 0} B.");
        // Waiting a frame makes the pretence finish later than it starts, as an upload does, so a
        // form passes through its sending state.
        yield return Wait.NextFrame;
        isPretending = false;
        onFinished?.Invoke(EBugReportResult.Sent);
    }

    /// <summary>
    /// Wraps the list so that the JSON is an object with a Fields property and not a bare array;
    /// renaming the property changes what is posted.
    /// </summary>
    private sealed record FieldList(List<BugReportField> Fields);
}
