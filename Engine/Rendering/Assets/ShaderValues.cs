using Lusoveld.Engine.Rendering.OpenGl;

namespace Lusoveld.Engine.Rendering;

/// <summary>
/// Named values for shaders. A draw takes each uniform from its overrides, else its material, else <see cref="Shader.Globals"/>.
/// </summary>
public class ShaderValues
{
    private readonly Dictionary<int, ShaderValue> values = [];

    public bool IsEmpty => values.Count == 0;

    public bool Has(ShaderProperty property) => TryGet(property, out _);

    public void SetFloat(ShaderProperty property, float value) => SetVector(property, new Vector4(value, 0f, 0f, 0f));

    public void SetVector(ShaderProperty property, Vector4 value) => values[property.Id] = new ShaderValue(value);

    /// <summary>Sets an sRGB colour, which the shader receives linear.</summary>
    public void SetColor(ShaderProperty property, Color value) =>
        values[property.Id] = new ShaderValue(value.Linear.Rgba) { GivenColor = value };

    public void SetTexture(ShaderProperty property, Texture? value) => values[property.Id] = new ShaderValue(default, value);

    public void SetBuffer(ShaderProperty property, RecordBuffer? value) => values[property.Id] = new ShaderValue(default, value);

    /// <summary>Sets a <c>vec4</c> array to a copy of the given vectors.</summary>
    public void SetVectors(ShaderProperty property, ReadOnlySpan<Vector4> vectors)
    {
        if (values.GetValueOrDefault(property.Id).Reference is Vector4[] kept && kept.Length == vectors.Length)
            vectors.CopyTo(kept);
        else
            values[property.Id] = new ShaderValue(default, vectors.ToArray());
    }

    public float GetFloat(ShaderProperty property) => Get(property).Numbers.X;

    public Vector4 GetVector(ShaderProperty property) => Get(property).Numbers;

    public Color GetColor(ShaderProperty property)
    {
        var value = Get(property);
        return value.GivenColor ?? new Color(value.Numbers.X, value.Numbers.Y, value.Numbers.Z, value.Numbers.W).Gamma;
    }

    public Texture? GetTexture(ShaderProperty property) => Get(property).Reference as Texture;

    public RecordBuffer? GetBuffer(ShaderProperty property) => Get(property).Reference as RecordBuffer;

    public void Remove(ShaderProperty property) => values.Remove(property.Id);

    public void Clear() => values.Clear();

    /// <summary>Makes room for this many values, so that filling it later allocates nothing.</summary>
    public void Reserve(int count) => values.EnsureCapacity(count);

    /// <summary>Replaces every value with those of <paramref name="source"/>, or with none.</summary>
    public void CopyFrom(ShaderValues? source)
    {
        if (source == this)
            return;
        values.Clear();
        if (source is null)
            return;
        foreach (var (id, value) in source.values)
            values[id] = value.Reference is Vector4[] vectors ? new ShaderValue(default, vectors.Clone()) : value;
    }

    internal void SetDrawn(ShaderProperty property, GpuTexture? texture) => values[property.Id] = new ShaderValue(default, texture);

    internal bool TryGetOwn(ShaderProperty property, out ShaderValue value) => values.TryGetValue(property.Id, out value);

    private protected virtual bool TryGet(ShaderProperty property, out ShaderValue value) => TryGetOwn(property, out value);

    private ShaderValue Get(ShaderProperty property) => TryGet(property, out var value) ? value : default;
}
