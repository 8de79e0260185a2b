namespace Lusoveld.Engine.Rendering;

/// <summary>One uniform's value: up to four numbers as the shader gets them, or a texture, record buffer or vector array.</summary>
internal readonly record struct ShaderValue(Vector4 Numbers, object? Reference = null)
{
    /// <summary>The colour as it was given, before it was made linear, so that it reads back exactly.</summary>
    public Color? GivenColor { get; init; }
}
