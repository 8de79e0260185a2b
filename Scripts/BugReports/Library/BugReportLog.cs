/*
 * Reads the last part of a log file and returns it as UTF-8 bytes, or null when there is no file
 * or it can't be read. Both public readers only work out a path and leave the rest to ReadTail,
 * which cuts, decodes, scrubs and encodes again. Scrubbing works on text, so it has to come after
 * decoding and before the bytes are handed out.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Ostrum.BugReports;

/// <summary>Reads the ends of the log files, without the player's folder and name.</summary>
public static class BugReportLog
{
    private const string PreviousSuffix = "-prev";
    private const string CutNote = "[The start of the log is left out.]\n";
    private const string ProfileStandIn = "%USERPROFILE%";
    private const string UserStandIn = "<user>";

    public static byte[]? ReadCurrent(int maxBytes) => ReadTail(Log.FilePath, maxBytes);

    /// <summary>The log of the launch before this one, which is where a crash will be.</summary>
    public static byte[]? ReadPrevious(int maxBytes)
    {
        var path = Log.FilePath;
        var extension = Path.GetExtension(path);
        // The suffix goes between name and extension: Player.log becomes Player-prev.log. An empty
        // path is turned away first, or the suffix alone would be taken for a file name.
        return path.Length == 0 ? null : ReadTail(path[..^extension.Length] + PreviousSuffix + extension, maxBytes);
    }

    public static byte[]? ReadTail(string? path, int maxBytes)
    {
        if (!File.Exists(path)) return null;

        try
        {
            // The log may still be open for writing, so the sharing flags let others go on
            // writing, renaming or deleting it while it is read.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var length = file.Length;
            // The length is taken once, so lines appended meanwhile don't shift the cut. A
            // negative limit counts as 0.
            var tail = new byte[Math.Min(length, Math.Max(0, maxBytes))];
            file.Position = length - tail.Length;
            var text = Encoding.UTF8.GetString(tail, 0, file.ReadAtLeast(tail, tail.Length, throwOnEndOfStream: false));
            // A cut mostly lands inside a line, perhaps inside a character, so everything up to
            // the first line break is dropped. Without a line break the index is -1 and the whole
            // text stays. The note comes on top of the byte limit.
            if (tail.Length < length) text = CutNote + text[(text.IndexOf('\n') + 1)..];
            return Encoding.UTF8.GetBytes(Scrub(text));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[BugReportLog] Could not read {Path.GetFileName(path)}: {failure.Message}");
            return null;
        }
    }

    public static string Scrub(string text) =>
        Scrub(text, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Environment.UserName);

    public static string ReplaceIgnoringCase(string text, string value, string replacement) =>
        text.Replace(value, replacement, StringComparison.OrdinalIgnoreCase);

    internal static string Scrub(string text, string profileFolder, string userName)
    {
        // Replacing an empty string would throw, so an unknown folder is skipped.
        if (profileFolder.Length > 0)
        {
            text = ReplaceIgnoringCase(text, profileFolder, ProfileStandIn);
            // Paths are also logged with forward slashes, which the first pass would miss.
            text = ReplaceIgnoringCase(text, profileFolder.Replace('\\', '/'), ProfileStandIn);
        }

        if (userName.Length == 0) return text;
        // This catches user folders outside the profile path, such as one on another drive. The
        // name must stand between separators after Users, so a short name inside other words is
        // left alone, and it is escaped because it may hold regex characters.
        return Regex.Replace(text, @"([\\/]Users[\\/])" + Regex.Escape(userName) + @"(?=[\\/])", "$1" + UserStandIn, RegexOptions.IgnoreCase);
    }
}
