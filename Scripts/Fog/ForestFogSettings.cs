namespace Lusoveld.Fog;

/// <summary>How standing stalks turn into fog.</summary>
public sealed class ForestFogSettings : Asset
{
    internal float metersPerPixel = 1.5f;

    /// <summary>Metres over which one stalk counts toward the density.</summary>
    internal float stalkRadius = 4f;

    /// <summary>Standing stalks to the square metre at which the fog is thickest.</summary>
    internal float fullDensity = 0.8f;
    internal Curve fogByDensity = Curve.EaseInOut(0f, 0.08f, 1f, 1f);

    /// <summary>Seconds from full fog to none.</summary>
    internal float fadeTime = 1.5f;

    public float MetersPerPixel => metersPerPixel;
    public float StalkRadius => stalkRadius;
    public float FullDensity => fullDensity;
    public Curve FogByDensity => fogByDensity;
    public float FadeTime => fadeTime;

    public float GetFog(float density) => Scalar.Clamp01(fogByDensity.Evaluate(Scalar.Clamp01(density / fullDensity)));
}
