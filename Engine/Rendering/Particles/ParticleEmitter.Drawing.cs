namespace Lusoveld.Engine.Rendering.Particles;

public sealed partial class ParticleEmitter
{
    private const int VectorsPerCard = 4;

    private static readonly ShaderProperty CardsProperty = "_Cards";
    private static readonly ShaderProperty FacingProperty = "_Facing";
    private static readonly Gradient FadeInAndOut = new((0f, Color.White.WithAlpha(0f)), (0.06f, Color.White), (0.65f, Color.White), (1f, Color.White.WithAlpha(0f)));

    private readonly DrawOverrides overrides = new();
    private RecordBuffer? cards;

    /// <summary>From <see cref="Lit"/> or <see cref="Glowing"/>.</summary>
    public required Material Material { get; set; }

    public ParticleFacing Facing { get; init; }

    /// <summary>A card's width as a share of its length.</summary>
    public float Width { get; init; } = 1f;

    /// <summary>Seconds of its motion by which a card that faces <see cref="ParticleFacing.Motion"/> is lengthened.</summary>
    public float Stretch { get; init; }

    /// <summary>Scales the size as a life goes from 0 to 1.</summary>
    public Curve? SizeOverLife { get; init; }

    /// <summary>Tints, in linear light, as a life goes from 0 to 1. Unless set, particles fade in quickly and out slowly.</summary>
    public Gradient ColorOverLife { get; init; } = FadeInAndOut;

    /// <summary>Fades all of them at once.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>A material for matter, which takes the scene's light.</summary>
    public static Material Lit(ParticleShape shape) =>
        new Material("Particle") { Blend = BlendMode.Alpha, IsTwoSided = true }.With("_Shape", (float)shape);

    /// <summary>A material for light, which adds to what lies behind it. Above a brightness of about 1 it blooms.</summary>
    public static Material Glowing(ParticleShape shape, float brightness = 2f) =>
        new Material("Particle") { Blend = BlendMode.Additive, IsTwoSided = true }.With("_Shape", (float)shape).With("_Glow", brightness);

    protected override void OnDestroy() => cards?.Dispose();

    private void MakeRoom()
    {
        if (particles.Length == 0) particles = new Particle[Capacity];
        cards ??= new RecordBuffer(Capacity, VectorsPerCard * 16);
    }

    private void Draw()
    {
        if (Count == 0 || Opacity <= 0f) return;
        var bounds = WriteCard(0);
        for (var i = 1; i < Count; i++) bounds = bounds.Including(WriteCard(i));

        overrides.SetBuffer(CardsProperty, cards);
        overrides.SetFloat(FacingProperty, (float)Facing);
        Graphics.Draw(new DrawCall(null, Material)
        {
            Overrides = overrides,
            VertexCount = 6,
            InstanceCount = Count,
            Bounds = bounds,
            Layer = Node.Layer,
            CastsShadows = false,
        });
    }

    /// <summary>Returns the box that the card stays within.</summary>
    private Bounds WriteCard(int index)
    {
        ref readonly var particle = ref particles[index];
        var life = particle.Age / particle.Lifetime;
        var position = FollowsNode ? Node.TransformPoint(particle.Position) : particle.Position;
        var motion = FollowsNode ? Node.TransformVector(particle.Velocity) : particle.Velocity;
        var size = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1f);
        var length = size + Stretch * motion.Length();

        cards!.SetData<Vector4>(
            [
                new(position, particle.Seed),
                particle.Color * ColorOverLife.Evaluate(life).Rgba * new Vector4(Vector3.One, Opacity),
                new(Facing == ParticleFacing.Motion ? motion : particle.SpinAxis, particle.Angle),
                new(size * Width, length, life, 0f),
            ],
            index);
        return new Bounds(position, new Vector3(length + size * Width));
    }
}
