using Lusoveld.Engine.Rendering;

namespace Lusoveld.Look;

/// <summary>The light that was worked out beforehand for one time of day. A scene keeps the one it is lit by among its settings.</summary>
public sealed class BakedLightingSet : Asset
{
    internal Lightmap[] lightmaps = [];

    /// <summary>Coefficients for <see cref="Atmosphere.SetAmbientProbe"/>.</summary>
    internal float[]? lightProbes;
    internal Texture? reflection;

    public float[]? LightProbes => lightProbes;
    public Texture? Reflection => reflection;
    public int LightmapCount => lightmaps.Length;

    public Lightmap GetLightmap(int index) => lightmaps[index];

    public readonly record struct Lightmap(Texture? Color, Texture? Direction, Texture? ShadowMask);
}
