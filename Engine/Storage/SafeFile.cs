namespace Lusoveld.Engine.Storage;

/// <summary>File operations that never leave the player with less than they had.</summary>
public static class SafeFile
{
    /// <summary>Writes beside the file with ".tmp" appended, flushes to disk, and only then swaps the new one in.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Copies a file that could not be read to a name that no earlier copy has, and returns that name.</summary>
    public static string KeepAside(string path)
    {
        var copy = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable-{number}").First(name => !Path.Exists(name));
        File.Copy(path, copy);
        return copy;
    }
}
