using System.Text.Encodings.Web;
using System.Text.Json;
using Lusoveld.Engine.Storage;

namespace Lusoveld.Capture;

/// <summary>The capture tools' small JSON files, which people read and edit. Failures are logged, never thrown.</summary>
internal static class CaptureFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static bool TryWrite<T>(string path, T model)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SafeFile.Write(path, stream => JsonSerializer.Serialize(stream, model, Options));
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }

    /// <summary>Null when the file is missing, or unreadable, which is logged after the <paramref name="complaint"/>.</summary>
    public static T? Read<T>(string path, string complaint) where T : class
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options) : null;
        }
        catch (Exception failure)
        {
            Log.Error(complaint + failure.Message);
            return null;
        }
    }
}
