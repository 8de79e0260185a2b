namespace Lusoveld.Engine.Diagnostics;

/// <summary>The game's log. Any thread may write, and every line is on disk before the call returns.</summary>
public static class Log
{
    /// <summary>
    /// Characters of one message that are kept. A stack trace fits with room to spare; a message that quotes a damaged file may not,
    /// and would otherwise put megabytes on one line.
    /// </summary>
    public const int MostCharacters = 16384;

    private static readonly Lock Gate = new();
    private static StreamWriter? file;

    /// <summary>Raised on the thread that wrote.</summary>
    public static event Action<LogEntry>? OnWritten;

    /// <summary>This launch's log, which can be read while it is open. The one before has "-prev" added to its name.</summary>
    public static string FilePath { get; private set; } = "";

    public static void Info(string message) => Write(LogKind.Info, message);

    public static void Warning(string message) => Write(LogKind.Warning, message);

    public static void Error(string message) => Write(LogKind.Error, message);

    public static void Exception(Exception exception) => Write(LogKind.Exception, exception.ToString());

    internal static void Open(string folder)
    {
        Close();
        FilePath = Path.Combine(folder, "Lusoveld.log");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(folder, "Lusoveld-prev.log"), overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            lock (Gate) file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Warning($"[Log] Cannot write '{FilePath}': {exception.Message}");
        }
    }

    internal static void Close()
    {
        lock (Gate)
        {
            file?.BaseStream.Dispose();
            file = null;
        }
    }

    private static void Write(LogKind kind, string message)
    {
        if (message.Length > MostCharacters)
            message = $"{message.AsSpan(0, MostCharacters)}… ({message.Length - MostCharacters:N0} more characters left out)";
        var line = $"{DateTime.Now:HH:mm:ss.fff} {kind,-9} {message}";
        lock (Gate)
        {
            try
            {
                (file ?? Console.Error).WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
                Console.Error.WriteLine(line);
            }
        }

        OnWritten?.Invoke(new LogEntry(kind, message));
    }
}
