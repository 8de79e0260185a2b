/*
 * Serves connections one after another on a background task, from the constructor until the
 * listener is disposed. Each request replaces Head and Parts before its answer is written, so a
 * test may read them once the sender has its answer. Status has to be set before the request is
 * sent.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Lusoveld.Tests.BugReports;

/// <summary>A real HTTP server on this machine that keeps the last request, read as one character a byte.</summary>
internal sealed class LoopbackReceiver : IDisposable
{
    public const int NeverAnswers = 0;

    /// <summary>
    /// Port 0 lets the system choose a free port, which Address then reports.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackReceiver()
    {
        listener.Start();
        Task.Run(Serve);
    }

    public string Address => $"http://{listener.LocalEndpoint}/report";

    /// <summary>The answer to anything but a GET, which gets 200, as a redirect's target would give.</summary>
    public int Status { get; set; } = 200;

    public string Head { get; private set; } = "";

    public OrderedDictionary<string, byte[]> Parts { get; } = [];

    public string Text(string part) => Encoding.UTF8.GetString(Parts[part]);

    public void Dispose() => listener.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
            await Receive(reader);
            var status = Head.StartsWith("GET") ? 200 : Status;
            var answer = $"HTTP/1.1 {status} X\r\nLocation: /elsewhere\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            if (status != NeverAnswers) await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(answer));
            // Holds the connection until the client closes it; with NeverAnswers that is when the
            // client gives up.
            await reader.ReadToEndAsync();
        }
    }

    private async Task Receive(StreamReader reader)
    {
        Head = "";
        while (await reader.ReadLineAsync() is { Length: > 0 } line) Head += line + "\n";
        // Without a Content-Length the match is empty, and the leading "0" makes the length 0
        // instead of a parse error.
        var body = new char[int.Parse("0" + Regex.Match(Head, @"Content-Length: (\d+)").Groups[1].Value)];
        if (body.Length > 0) await reader.ReadBlockAsync(body);

        Parts.Clear();
        var boundary = Regex.Match(Head, "boundary=\"(.+)\"").Groups[1].Value;
        foreach (Match part in Regex.Matches(new string(body), $"(?s) name=\"(\\w+)\".*?\r\n\r\n(.*?)\r\n--{boundary}"))
            Parts[part.Groups[1].Value] = Encoding.Latin1.GetBytes(part.Groups[2].Value);
    }
}
