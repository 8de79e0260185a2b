using System.Text.Json;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>One way of compiling a shader.</summary>
internal readonly record struct ShaderVariant(Shader Shader, string Keywords, ShaderFeatures Features, BlendMode Blend, int QualityLevel)
{
    /// <summary>
    /// The whole text of a stage: the switches, the shared lighting, the shader's own file and the <c>main</c> that calls it.
    /// </summary>
    public string Compose(string stage)
    {
        var features = Features;
        string[] switches =
        [
            stage,
            $"QUALITY {QualityLevel}",
            Capitals($"Kind{Shader.Kind}"),
            Capitals($"Blend{Blend}"),
            .. Shader.MovesVertices ? ["MOVES_VERTICES"] : Array.Empty<string>(),
            .. Enum.GetValues<ShaderFeatures>().Where(feature => (features & feature) != 0).Select(feature => Capitals($"{feature}")),
            .. Keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        ];
        var main = Shader.Kind is ShaderKind.Sky or ShaderKind.Screen ? "ScreenMain.glsl" : "MeshMain.glsl";
        return string.Join('\n',
        [
            "#version 410 core",
            .. switches.Select(name => $"#define {name}"),
            Shader.ReadFile("View.glsl"),
            Shader.ReadFile("Lighting.glsl"),
            "#line 1",
            Shader.Source,
            Shader.ReadFile(main),
        ]);
    }

    private static string Capitals(string name) => JsonNamingPolicy.SnakeCaseUpper.ConvertName(name);
}
