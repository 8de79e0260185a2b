/*
 * Makes the emitters for dust, dirt, water and sparks where something strikes the ground. Each
 * call builds a new node with its own emitter, and the two kinds of dust share one recipe. No
 * rate, burst or start on enable is set here, so the caller has to see to when and how much they
 * emit.
 */
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Content.Effects;

/// <summary>What blades and falling bamboo raise from earth, water and stone.</summary>
internal static class GroundEffects
{
    /// <summary>
    /// Smaller, shorter-lived and closer together than PieceDust, as it comes from one spot and not
    /// from a whole length of culm.
    /// </summary>
    public static ParticleEmitter StumpDust() => Dust("Stump Dust", size: (0.12f, 0.26f), lifetime: (0.4f, 0.8f), scatter: 0.08f);

    /// <summary>The low clouds along a piece as it breaks, which cover its turning into segments.</summary>
    public static ParticleEmitter PieceDust() => Dust("Piece Dust", size: (0.7f, 1.4f), lifetime: (0.7f, 1.3f), scatter: 0.4f);

    /// <summary>
    /// Borrows the curves of the bamboo chips, so clods stay opaque and shrink only in the last
    /// quarter of their life; a change to those curves in CutEffects shows here too.
    /// </summary>
    public static ParticleEmitter Dirt() => new Node("Ground Dirt").Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Lit(ParticleShape.Shard),
        Facing = ParticleFacing.Camera,
        Capacity = 512,
        Lifetime = (0.45f, 0.85f),
        Speed = (1.4f, 4f),
        Spread = 30f,
        SpawnRadius = 0.06f,
        Size = (0.015f, 0.05f),
        Width = 1.3f,
        Spin = (100f, 600f),
        Gravity = 10f,
        Drag = 0.8f,
        ColorVariation = 0.3f,
        ColorOverLife = CutEffects.Solid,
        SizeOverLife = CutEffects.ShrinkAtEnd,
    });

    /// <summary>
    /// Drops vanish by fading, not by shrinking: alpha is 0.7 at 60 % of their life and 0 at the
    /// end. They face along their motion, which lets Stretch draw them out into streaks.
    /// </summary>
    public static ParticleEmitter WaterSplash() => new Node("Water Splash").Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Lit(ParticleShape.Disc),
        Facing = ParticleFacing.Motion,
        Capacity = 512,
        Lifetime = (0.4f, 0.8f),
        Speed = (1.4f, 4f),
        Spread = 28f,
        SpawnRadius = 0.1f,
        Size = (0.012f, 0.042f),
        Stretch = 0.018f,
        Gravity = 9.8f,
        Drag = 0.5f,
        ColorOverLife = new((0f, Color.White), (0.6f, new Color(0.7f, 0.85f, 1f, 0.7f)), (1f, Color.White.WithAlpha(0f))),
    });

    /// <summary>White-hot as they leave the steel, and orange by the time they fall.</summary>
    public static ParticleEmitter Sparks() => new Node("Sparks").Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Glowing(ParticleShape.Glow, brightness: 6f),
        Facing = ParticleFacing.Motion,
        Capacity = 512,
        Lifetime = (0.25f, 0.65f),
        Speed = (2f, 7.5f),
        Spread = 65f,
        Size = (0.018f, 0.034f),
        Stretch = 0.05f,
        Gravity = 7f,
        Drag = 2.2f,
        ColorOverLife = new((0f, new Color(1f, 0.8f, 0.45f)), (0.35f, new Color(1f, 0.45f, 0.12f)), (1f, new Color(0.8f, 0.25f, 0.08f, 0f))),
    });

    /// <summary>
    /// Puffs thicken quickly to an alpha of 0.55 at 8 % of their life, then thin out to nothing
    /// while they grow from 0.45 to 1.3 times their size. A piece's puff of 1.4 thus starts at 0.63
    /// and ends at 1.82. The wide spread and strong drag make a low cloud that soon stops, and the
    /// slight negative gravity lifts it.
    /// </summary>
    private static ParticleEmitter Dust(string name, FloatRange size, FloatRange lifetime, float scatter) =>
        new Node(name).Add(new ParticleEmitter
        {
            Material = ParticleEmitter.Lit(ParticleShape.Puff),
            Capacity = 256,
            Lifetime = lifetime,
            Speed = (0.6f, 1.8f),
            Spread = 88f,
            SpawnRadius = scatter,
            Size = size,
            Spin = (10f, 50f),
            Gravity = -0.25f,
            Drag = 3.5f,
            ColorVariation = 0.08f,
            ColorOverLife = new((0f, Color.White.WithAlpha(0.3f)), (0.08f, Color.White.WithAlpha(0.55f)),
            (0.4f, Color.White.WithAlpha(0.28f)), (1f, Color.White.WithAlpha(0f))),
            SizeOverLife = new((0f, 0.45f, 0f, 2f), (1f, 1.3f)),
        });
}
