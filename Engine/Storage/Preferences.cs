/*
 * Holds the values in memory and mirrors them to one JSON file. Open chooses the file and replaces
 * whatever was set before, so it has to come first; Set and Delete only note that something
 * changed, and Flush writes the whole dictionary if so.
 */
using System.Text.Json;

namespace Lusoveld.Engine.Storage;

/// <summary>Small texts kept by key between launches. They reach the disk on <see cref="Flush"/> and on quitting.</summary>
public static class Preferences
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static Dictionary<string, string?> values = [];
    private static string path = "";
    private static bool hasChanges;

    /// <summary>
    /// A key stored with null counts as missing, just as Get falls back for it.
    /// </summary>
    public static bool Has(string key) => values.GetValueOrDefault(key) is not null;

    public static string Get(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static void Set(string key, string value)
    {
        // Compared before storing, so setting the same text again causes no write.
        hasChanges |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void Delete(string key) => hasChanges |= values.Remove(key);

    public static void Flush()
    {
        if (!hasChanges) return;
        try
        {
            SafeFile.Write(path, stream => JsonSerializer.Serialize(stream, values, Indented));
            // Reached only when the write succeeded; after a failure the next Flush tries again.
            hasChanges = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Preferences] Could not write '{path}': {exception.Message}");
        }
    }

    internal static void Open(string folder)
    {
        path = Path.Combine(folder, "preferences.json");
        values = [];
        hasChanges = false;
        if (!File.Exists(path)) return;
        try
        {
            // A file holding just the JSON word null parses without error, so it is turned into
            // the same failure as damaged text.
            values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? throw new JsonException("It is empty.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Preferences] Could not read '{path}', using the defaults: {exception.Message} {KeepDamagedFile()}");
        }
    }

    private static string KeepDamagedFile()
    {
        try
        {
            var copy = SafeFile.KeepAside(path);
            // Makes the next Flush write a new file even if no value is set.
            hasChanges = true;
            return $"It was kept as '{copy}'.";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"It could not be kept aside: {exception.Message}";
        }
    }
}
