namespace Lusoveld.Engine.Rendering;

/// <summary>A look for a <see cref="PostVolume"/>. A value left null keeps what the volumes below it gave.</summary>
public sealed class PostProfile : Asset
{
    /// <summary>Stops.</summary>
    public float? Exposure { get; set; }

    /// <summary>-100 to 100.</summary>
    public float? Contrast { get; set; }

    /// <summary>-100 (grey) to 100.</summary>
    public float? Saturation { get; set; }

    /// <summary>-100 (blue) to 100 (amber).</summary>
    public float? Temperature { get; set; }

    /// <summary>-100 (green) to 100 (magenta).</summary>
    public float? Tint { get; set; }

    /// <summary>Multiplies the picture.</summary>
    public Color? ColorFilter { get; set; }

    /// <summary>The colour that black becomes.</summary>
    public Color? ShadowLift { get; set; }

    /// <summary>0 to 1.</summary>
    public float? Vignette { get; set; }

    public Color? VignetteColor { get; set; }

    /// <summary>0 for none; 0.3 is gentle.</summary>
    public float? Bloom { get; set; }

    /// <summary>The linear brightness from which things bloom.</summary>
    public float? BloomThreshold { get; set; }

    /// <summary>0 to 1.</summary>
    public float? Grain { get; set; }

    /// <summary>Colour fringes toward the corners, 0 to 1.</summary>
    public float? Aberration { get; set; }

    public DepthOfField? DepthOfField { get; set; }
}
