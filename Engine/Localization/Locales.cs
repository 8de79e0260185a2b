using System.Text.Json;

namespace Lusoveld.Engine.Localization;

/// <summary>The string tables, one for each language code, and the one in use.</summary>
public static class Locales
{
    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> Tables = [];
    private static readonly List<(LocalText Text, Action<string> Handler)> Watchers = [];
    private static IReadOnlyDictionary<string, string>? table;

    /// <summary>The selected language code; null until one is selected.</summary>
    public static string? Current { get; private set; }

    /// <summary>Adds every <c>code.json</c> of a folder, each a flat object of keys and texts.</summary>
    public static void Load(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var entries = document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? "");
            Add(Path.GetFileNameWithoutExtension(path), entries);
        }
    }

    public static void Add(string code, IReadOnlyDictionary<string, string> entries) => Tables[code] = entries;

    public static bool Has(string code) => Tables.ContainsKey(code);

    /// <summary>Whether the selected language has a text for the key.</summary>
    public static bool HasKey(string key) => table?.ContainsKey(key) ?? false;

    /// <summary>Switches to a language that <see cref="Has"/> a table, and tells everyone who watches a text.</summary>
    public static void Select(string code)
    {
        table = Tables[code];
        Current = code;
        foreach (var (text, handler) in Watchers.ToArray())
        {
            handler(text.Get());
        }
    }

    internal static string Find(string key) => table?.GetValueOrDefault(key) ?? "";

    internal static void Watch(LocalText text, Action<string> handler) => Watchers.Add((text, handler));

    internal static void Unwatch(LocalText text, Action<string> handler) => Watchers.Remove((text, handler));

    internal static void Reset()
    {
        Tables.Clear();
        Watchers.Clear();
        table = null;
        Current = null;
    }
}
