namespace Lusoveld.Engine.Rendering;

/// <summary>The look of a <see cref="FogVolume"/>.</summary>
public sealed record FogProfile
{
    public Color Color { get; init; } = Color.White;

    /// <summary>Share of the light that a metre of the thickest fog takes away.</summary>
    public float Density { get; set; } = 0.03f;

    public float Brightness { get; set; } = 1f;

    /// <summary>Metres above the ground at which the fog has thinned to a third.</summary>
    public float Height { get; init; } = 3f;

    /// <summary>Share of the sun's light that the fog scatters toward the eye.</summary>
    public float SunGlow { get; init; } = 0.2f;
}
