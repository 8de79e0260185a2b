using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Content.Effects;

/// <summary>What flies off bamboo: chips at the blade, leaves from the crown.</summary>
internal static class CutEffects
{
    /// <summary>Solid things don't fade: they are there from the first frame and shrink away in the last few.</summary>
    public static readonly Gradient Solid = new((0f, Color.White), (1f, Color.White));

    public static readonly Curve ShrinkAtEnd = new((0f, 1f), (0.75f, 1f), (1f, 0f));

    /// <summary>Leaves are asked for in their stalk's colour; foliage is a little deeper than the culm.</summary>
    private static readonly Gradient Foliage = new((0f, new Color(0.55f, 0.68f, 0.55f)), (1f, new Color(0.9f, 0.78f, 0.5f)));

    private static readonly Curve UnfurlAndShrink = new((0f, 0.3f, 0f, 14f), (0.06f, 1f), (0.88f, 1f), (1f, 0f));

    /// <summary>Long pale slivers, quick off the blade and soon down.</summary>
    public static ParticleEmitter Splinters() => new Node("Cut Splinters").Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Lit(ParticleShape.Shard),
        Facing = ParticleFacing.Tumbling,
        Capacity = 768,
        Lifetime = (0.5f, 1f),
        Speed = (0.8f, 5f),
        Spread = 38f,
        SpawnRadius = 0.035f,
        Size = (0.018f, 0.075f),
        Width = 0.24f,
        Spin = (500f, 1400f),
        Gravity = 7f,
        Drag = 2.4f,
        ColorVariation = 0.14f,
        ColorOverLife = new((0f, new Color(2f, 1.7f, 1f)), (0.25f, Color.White), (1f, Color.White)),
        SizeOverLife = ShrinkAtEnd,
    });

    /// <summary>Stubby chips that burst out around a blade stuck fast.</summary>
    public static ParticleEmitter BladeStop() => Chips("Blade Stop", speed: (1.5f, 4.2f), spread: 65f, size: (0.025f, 0.07f), width: 0.45f);

    /// <summary>Big green shards of a culm coming apart.</summary>
    public static ParticleEmitter PieceBreak() => Chips("Piece Break", speed: (2f, 4f), spread: 55f, size: (0.08f, 0.2f), width: 0.24f, scatter: 0.3f);

    public static ParticleEmitter PandaChips() => Chips("Panda Chips", speed: (1f, 2.6f), spread: 50f, size: (0.03f, 0.07f), width: 0.6f);

    /// <summary>A handful of leaves shaken loose: thrown hard, caught by the air, then drifting down.</summary>
    public static ParticleEmitter LeafBurst() =>
        Leaves("Cut Leaves", lifetime: (2.6f, 4.2f), speed: (1.5f, 4.5f), scatter: 0.4f, gravity: 3.4f, flutter: 0.55f);

    /// <summary>The leaves that are still coming down when the stalk already lies on the ground.</summary>
    public static ParticleEmitter LeafFall() =>
        Leaves("Leaf Fall", lifetime: (5f, 7.5f), speed: (0.2f, 1.2f), scatter: 0.8f, gravity: 2.6f, flutter: 0.8f);

    /// <summary>Torn scraps of a nettle's broad leaves.</summary>
    public static ParticleEmitter NettleShreds() =>
        Leaves("Nettle Shreds", lifetime: (1.2f, 2.2f), speed: (1.2f, 3.8f), scatter: 0.15f, gravity: 4.5f, flutter: 0.4f, size: 0.07f, width: 0.6f);

    public static ParticleEmitter NettleLeafFall() =>
        Leaves("Nettle Leaf Fall", lifetime: (2f, 3.2f), speed: (0.4f, 1.6f), scatter: 0.25f, gravity: 2.8f, flutter: 0.7f, width: 0.55f);

    public static ParticleEmitter NettleChips() => Chips("Nettle Chips", speed: (1.2f, 3.5f), spread: 40f, size: (0.02f, 0.05f), width: 0.35f);

    private static ParticleEmitter Chips(string name, FloatRange speed, float spread, FloatRange size, float width, float scatter = 0.03f) =>
        new Node(name).Add(new ParticleEmitter
        {
            Material = ParticleEmitter.Lit(ParticleShape.Shard),
            Facing = ParticleFacing.Tumbling,
            Capacity = 384,
            Lifetime = (0.5f, 0.9f),
            Speed = speed,
            Spread = spread,
            SpawnRadius = scatter,
            Size = size,
            Width = width,
            Spin = (400f, 1100f),
            Gravity = 9f,
            Drag = 1.2f,
            ColorVariation = 0.18f,
            ColorOverLife = Solid,
            SizeOverLife = ShrinkAtEnd,
        });

    private static ParticleEmitter Leaves(
        string name, FloatRange lifetime, FloatRange speed, float scatter, float gravity, float flutter, float size = 0.14f, float width = 0.22f) =>
        new Node(name).Add(new ParticleEmitter
        {
            Material = ParticleEmitter.Lit(ParticleShape.Leaf),
            Facing = ParticleFacing.Tumbling,
            Capacity = 768,
            Lifetime = lifetime,
            Speed = speed,
            Spread = 60f,
            SpawnRadius = scatter,
            Size = (size, size * 1.7f),
            Width = width,
            Spin = (120f, 380f),
            Gravity = gravity,
            Drag = 2.4f,
            Flutter = flutter,
            Drift = new Vector3(0.15f, 0f, 0.25f),
            ColorVariation = 0.16f,
            ColorOverLife = Foliage,
            SizeOverLife = UnfurlAndShrink,
        });
}
