using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lusoveld.Core;

/// <summary>The keys and addresses that come in a small file beside the program, so that none is built into it.</summary>
/// <param name="SaveKey">32 lower-case hexadecimal digits. Changing it makes every existing save unreadable.</param>
/// <param name="BugReportEndpoint">Where bug reports are posted; empty when there is nowhere to send them.</param>
/// <param name="BugReportKey">Sent along with each report; may be empty.</param>
public sealed partial record ShippedSettings(string SaveKey, string BugReportEndpoint, string BugReportKey)
{
    public const string FileName = "lusoveld.settings.json";

    /// <exception cref="InvalidDataException">The file is missing, unreadable, or holds no usable save key.</exception>
    public static ShippedSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var values = Read(path);
        string Get(string name) => values.GetValueOrDefault(name) ?? "";

        if (!SaveKeyPattern.IsMatch(Get(nameof(SaveKey))))
            throw new InvalidDataException($"\"SaveKey\" in {path} must be 32 lower-case hexadecimal digits.");
        return new ShippedSettings(Get(nameof(SaveKey)), Get(nameof(BugReportEndpoint)), Get(nameof(BugReportKey)));
    }

    /// <summary>Keeps the keys out of logs.</summary>
    public override string ToString() => FileName;

    [GeneratedRegex(@"^[0-9a-f]{32}\z")]
    private static partial Regex SaveKeyPattern { get; }

    private static Dictionary<string, string?> Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"{path}, which holds the save key, can't be read. {failure.Message}");
        }
    }
}
