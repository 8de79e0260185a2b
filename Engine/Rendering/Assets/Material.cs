namespace Lusoveld.Engine.Rendering;

/// <summary>A shader with its values and its way of being drawn. Uniforms that are never set read as the shader's own defaults.</summary>
public sealed class Material(Shader shader) : ShaderValues
{
    private readonly SortedSet<string> keywords = new(StringComparer.Ordinal);

    public Material(string shaderName) : this(Shader.Find(shaderName))
    {
    }

    /// <summary>A copy that changes independently of its source.</summary>
    public Material(Material source) : this(source.Shader)
    {
        CopyFrom(source);
        keywords.UnionWith(source.keywords);
        (Name, Keywords, Blend, IsTwoSided) = (source.Name, source.Keywords, source.Blend, source.IsTwoSided);
        (IgnoresDepth, DepthBias, Order, LightMask) = (source.IgnoresDepth, source.DepthBias, source.Order, source.LightMask);
        AlphaToCoverage = source.AlphaToCoverage;
    }

    public Shader Shader { get; } = shader;
    public string Name { get; set; } = shader.Name;
    public BlendMode Blend { get; set; }
    public bool IsTwoSided { get; set; }

    /// <summary>An opaque material's alpha softens its cut-out edges when the picture has several samples a pixel.</summary>
    public bool AlphaToCoverage { get; set; }

    /// <summary>Shows through whatever is in front of it.</summary>
    public bool IgnoresDepth { get; set; }

    /// <summary>Pulls the surface toward the eye by this many depth steps, for marks that lie on the ground.</summary>
    public float DepthBias { get; set; }

    /// <summary>Lower orders are drawn first, whatever their distance.</summary>
    public int Order { get; set; }

    /// <summary>A point light reaches this material when their masks share a bit.</summary>
    public uint LightMask { get; set; } = uint.MaxValue;

    /// <summary>The enabled keywords, sorted and separated by blanks.</summary>
    internal string Keywords { get; private set; } = "";

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    /// <summary>Switches a name that the shader tests with <c>#ifdef</c>.</summary>
    public void SetKeyword(string keyword, bool isEnabled = true)
    {
        if (isEnabled ? keywords.Add(keyword) : keywords.Remove(keyword))
            Keywords = string.Join(' ', keywords);
    }

    /// <summary>Sets the tiling of a texture: the first two numbers of the uniform named after it with "_ST".</summary>
    public void SetTextureScale(string texture, Vector2 scale)
    {
        ShaderProperty tiling = texture + "_ST";
        SetVector(tiling, GetVector(tiling) with { X = scale.X, Y = scale.Y });
    }

    public Material With(ShaderProperty property, float value)
    {
        SetFloat(property, value);
        return this;
    }

    public Material With(ShaderProperty property, Vector4 value)
    {
        SetVector(property, value);
        return this;
    }

    public Material With(ShaderProperty property, Color value)
    {
        SetColor(property, value);
        return this;
    }

    public Material With(ShaderProperty property, Texture value)
    {
        SetTexture(property, value);
        return this;
    }

    private protected override bool TryGet(ShaderProperty property, out ShaderValue value) =>
        TryGetOwn(property, out value) || Shader.Defaults.TryGetValue(property, out value);
}
