namespace Lusoveld.Engine.Rendering;

/// <summary>The sun, shining along its node's forward axis, or a shadowless point light.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = new(1f, 1f, 1f, 1f);

    /// <summary>At 1, a white surface that faces the sun, or a point light one metre away, comes out white.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which a point light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>How much of the sun a shadow takes away, 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>See <see cref="Material.LightMask"/>.</summary>
    public uint Mask { get; set; } = 1;

    internal static LiveSet<Light> Lit { get; } = new();

    internal Vector3 Radiance => Color.Linear.Rgb * Intensity;

    protected override void OnEnable() => Lit.Add(this);

    protected override void OnDisable() => Lit.Remove(this);
}
