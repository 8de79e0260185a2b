/*
 * Turns embedded GLSL text into facts that can be queried: the expanded source, its kind and its
 * uniforms' initial values. Find looks a name up in a shared cache and, on a miss, reads the
 * resource and runs the constructor, which pastes in the includes before scanning the result with
 * regular expressions. Nothing here compiles GLSL, so a declaration counts only when its layout
 * fits those patterns.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Lusoveld.Engine.Rendering;

/// <summary>An embedded <c>.glsl</c> file of any of the game's projects. docs/rendering.md tells how to write one.</summary>
public sealed partial class Shader
{
    private const string Extension = ".glsl";

    /// <summary>
    /// Keyed by name without extension. Two threads that miss together may both build a shader, but
    /// GetOrAdd hands both the one that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Shader> Loaded = new();

    internal Shader(string name, string text)
    {
        Name = name;
        Source = ExpandIncludes(text, []);
        // Scans the expanded text, so the entry function may come from an include; the first match
        // decides. For example, "void sky(" captures "sky", which parses to ShaderKind.Sky.
        var entry = EntryPoint().Match(Source);
        Kind = entry.Success ? Enum.Parse<ShaderKind>(entry.Groups[1].Value, ignoreCase: true) : ShaderKind.Include;
        MovesVertices = VertexFunction().IsMatch(Source);
        UsesLighting = Kind == ShaderKind.Surface || LightingCall().IsMatch(Source);
        foreach (Match uniform in Uniform().Matches(Source))
            Defaults[uniform.Groups["name"].Value] = new ShaderValue(ParseDefault(uniform.Groups["value"].Value));
    }

    /// <summary>Values that every shader sees. They outlive scenes.</summary>
    public static ShaderValues Globals { get; } = new();

    public string Name { get; }

    internal string Source { get; }
    internal ShaderKind Kind { get; }
    internal bool MovesVertices { get; }
    internal bool UsesLighting { get; }

    /// <summary>Every uniform the file declares, with its initial value.</summary>
    internal Dictionary<ShaderProperty, ShaderValue> Defaults { get; } = [];

    /// <summary>The names that the file tests with <c>#ifdef</c> and that a material may enable: those starting with an underscore.</summary>
    internal IEnumerable<string> Keywords => Keyword().Matches(Source).Select(match => match.Groups[1].Value).Distinct();

    internal static IEnumerable<string> AllNames =>
        Libraries.SelectMany(library => library.GetManifestResourceNames()).Where(file => file.EndsWith(Extension))
            .Select(file => file[..^Extension.Length]);

    private static IEnumerable<Assembly> Libraries => AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => !assembly.IsDynamic && assembly.FullName!.StartsWith(nameof(Lusoveld), StringComparison.Ordinal));

    /// <summary>The shader of the file with this name, given without its extension.</summary>
    public static Shader Find(string name) => Loaded.GetOrAdd(name, static name => new Shader(name, ReadFile(name + Extension)));

    internal static string ReadFile(string file)
    {
        // Stops at the first library that holds the file. The name needs its extension, so an
        // include must write it out.
        var stream = Libraries.Select(library => library.GetManifestResourceStream(file)).FirstOrDefault(found => found is not null);
        using var reader = new StreamReader(stream ?? throw new FileNotFoundException($"There is no shader file '{file}'."));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// One set is passed down through all levels, so a file is pasted at its first mention and
    /// later mentions become empty text; this also ends circular includes.
    /// </summary>
    private static string ExpandIncludes(string text, HashSet<string> included) => Include().Replace(text, match =>
        included.Add(match.Groups[1].Value) ? ExpandIncludes(ReadFile(match.Groups[1].Value), included) : "");

    /// <summary>Reads "0.5", "vec4(1.0)" or "vec3(1, 0, 0)".</summary>
    private static Vector4 ParseDefault(string initialiser)
    {
        var numbers = Number().Matches(initialiser);
        // A lone number in a constructor fills all four parts: "vec4(1.0)" gives (1, 1, 1, 1),
        // while "0.5" gives (0.5, 0, 0, 0). A uniform without an initial value arrives as an empty
        // string and stays zero.
        var fillsAll = numbers.Count == 1 && initialiser.Contains('(');
        var result = Vector4.Zero;
        for (var i = 0; i < (fillsAll ? 4 : Math.Min(4, numbers.Count)); i++)
            result[i] = float.Parse(numbers[fillsAll ? 0 : i].Value, CultureInfo.InvariantCulture);
        return result;
    }

    [GeneratedRegex("""^#include\s+"([^"]+)"\s*?$""", RegexOptions.Multiline)]
    private static partial Regex Include();

    [GeneratedRegex(@"^(?:void|vec[34])\s+(surface|fragment|sky|screen)\s*\(", RegexOptions.Multiline)]
    private static partial Regex EntryPoint();

    [GeneratedRegex(@"^void\s+vertex\s*\(", RegexOptions.Multiline)]
    private static partial Regex VertexFunction();

    [GeneratedRegex(@"\b(shade|sunlight|pointLight)\(")]
    private static partial Regex LightingCall();

    [GeneratedRegex(@"^\s*uniform\s+\w+\s+(?<name>\w+)[^=;]*(=(?<value>[^;]*))?;", RegexOptions.Multiline)]
    private static partial Regex Uniform();

    /// <summary>
    /// The look-behind skips digits inside a word, so the 3 of "vec3(1, 0, 0)" is not read as a
    /// value.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])-?\d*\.?\d+(e-?\d+)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"(?:#ifn?def\s+|defined\s*\(\s*)(_\w+)")]
    private static partial Regex Keyword();
}
