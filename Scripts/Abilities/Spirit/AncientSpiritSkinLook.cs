using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;

namespace Lusoveld.Abilities;

/// <summary>The wave's look for one katana skin. Its colours may be brighter than white.</summary>
public sealed class AncientSpiritSkinLook
{
    public const float MaxCore = 1.45f;
    public const float MaxBody = 1.2f;

    internal EKatanaSkin skin;
    internal bool overridesColors = true;
    internal Color coreColor = new(1.3f, 1.45f, 1.35f);
    internal Color bodyColor = new(0.35f, 1.05f, 0.78f);

    /// <summary>Also the glow of the scars that it leaves in the ground.</summary>
    internal Color fringeColor = new(0.1f, 0.45f, 0.5f);

    internal Color glowColor = new(0.45f, 1.1f, 0.85f);
    internal float glowFlicker = 0.35f;
    internal Color sparkColor = new(0.6f, 1f, 0.85f);

    /// <summary>A factor on every count of sparks.</summary>
    internal float sparkScale = 1f;

    internal Color moteColor = new(0.75f, 1f, 0.9f, 0.9f);

    /// <summary>Particles of the skin's own, such as embers or petals.</summary>
    internal Func<ParticleEmitter>? flavourParticles;

    internal int flavourBurst = 20;

    public EKatanaSkin Skin => skin;
    public bool OverridesColors => overridesColors;
    public Color CoreColor => coreColor;
    public Color BodyColor => bodyColor;
    public Color FringeColor => fringeColor;
    public Color GlowColor => glowColor;
    public float GlowFlicker => glowFlicker;
    public Color SparkColor => sparkColor;
    public float SparkScale => sparkScale;
    public Color MoteColor => moteColor;
    public Func<ParticleEmitter>? FlavourParticles => flavourParticles;
    public int FlavourBurst => flavourBurst;

    public static Color Clamp(Color color, float max) => new(MathF.Min(color.R, max), MathF.Min(color.G, max), MathF.Min(color.B, max));

    /// <summary>A look in the colours of a skin's trail, for a skin that has none of its own.</summary>
    public static AncientSpiritSkinLook FromTrail(EKatanaSkin skin, in TrailLook trail)
    {
        Color spark = Color.Lerp(Color.White, trail.HeadTint, 0.6f).WithAlpha(1f);
        return new AncientSpiritSkinLook
        {
            skin = skin,
            coreColor = Clamp(trail.HeadTint, MaxCore),
            bodyColor = Clamp(Color.Lerp(trail.HeadTint, trail.TailTint, 0.45f), MaxBody),
            fringeColor = Clamp(trail.TailTint, MaxBody) * 0.5f,
            glowColor = Clamp(trail.HeadTint * 0.75f, MaxBody),
            glowFlicker = Scalar.Lerp(0.2f, 0.8f, trail.Shimmer),
            sparkColor = spark,
            moteColor = spark,
            flavourBurst = 0,
        };
    }
}
