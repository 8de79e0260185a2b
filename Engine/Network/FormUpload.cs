using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Lusoveld.Engine.Network;

/// <summary>An HTTP POST of a multipart form, which starts when it is made. Failures end up in the result.</summary>
public sealed class FormUpload : IPending, IDisposable
{
    private readonly CancellationTokenSource abort = new();
    private readonly Task<UploadResult> sending;

    /// <param name="timeoutSeconds">0 or less waits for ever.</param>
    public FormUpload(string address, IReadOnlyList<FormPart> parts, IReadOnlyDictionary<string, string> headers, int timeoutSeconds)
    {
        if (timeoutSeconds > 0) abort.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        var token = abort.Token;
        sending = Task.Run(() => Send(address, parts, headers, token));
    }

    public bool IsDone => sending.IsCompleted;

    /// <summary>Waits unless <see cref="IsDone"/>.</summary>
    public UploadResult Result => sending.Result;

    /// <summary>Breaks the upload off if it is still under way.</summary>
    public void Dispose()
    {
        abort.Cancel();
        abort.Dispose();
    }

    private static async Task<UploadResult> Send(
        string address, IReadOnlyList<FormPart> parts, IReadOnlyDictionary<string, string> headers, CancellationToken token)
    {
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new UploadResult(0, "Malformed address");
        if (headers.Values.Any(value => value.Any(char.IsControl))) return new UploadResult(0, "Malformed header");

        try
        {
            // A redirected POST would be sent on as a GET, whose success would pass for the form's.
            using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !uri.IsLoopback });
            client.Timeout = Timeout.InfiniteTimeSpan;
            using var request = new HttpRequestMessage(HttpMethod.Post, uri) { Content = Pack(parts) };
            foreach (var (name, value) in headers) request.Headers.TryAddWithoutValidation(name, value);

            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            return new UploadResult((int)response.StatusCode, response.IsSuccessStatusCode ? null : response.StatusCode.ToString());
        }
        catch (Exception failure)
        {
            return new UploadResult(0, Describe(failure));
        }
    }

    /// <summary>The client's own messages can quote the proxy's address, password and all.</summary>
    private static string Describe(Exception failure) => failure switch
    {
        OperationCanceledException => "Request timed out",
        { InnerException: SocketException socket } => socket.SocketErrorCode.ToString(),
        HttpRequestException request => request.HttpRequestError.ToString(),
        _ => failure.GetType().Name,
    };

    private static MultipartFormDataContent Pack(IReadOnlyList<FormPart> parts)
    {
        var form = new MultipartFormDataContent();
        foreach (var part in parts)
        {
            // Strict servers want the names in quotes, which the form would leave out.
            var content = new ByteArrayContent(part.Data);
            content.Headers.ContentType = MediaTypeHeaderValue.Parse(part.ContentType);
            content.Headers.ContentDisposition = new ContentDispositionHeaderValue("form-data")
            {
                Name = $"\"{part.Name}\"",
                FileName = part.FileName is null ? null : $"\"{part.FileName}\"",
            };
            form.Add(content);
        }

        return form;
    }
}
