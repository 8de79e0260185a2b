/*
 * Builds the two emitters for rain striking a surface, rings that widen flat and drops that
 * scatter, each on a fresh node per call and both coloured from the one water tint.
 */
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Content.Effects;

/// <summary>What a raindrop makes where it lands.</summary>
internal static class RainEffects
{
    private static readonly Color Water = new(0.9f, 0.95f, 1f);

    /// <summary>
    /// At zero speed a ring stays where it spawns, and only its curves move it: the largest, 0.19,
    /// starts near 0.03 and widens as it fades.
    /// </summary>
    public static ParticleEmitter Splashes() => new Node("Rain Splashes").Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Lit(ParticleShape.Ring),
        Facing = ParticleFacing.Level,
        Lifetime = (0.25f, 0.42f),
        Speed = 0f,
        Size = (0.09f, 0.19f),
        SizeOverLife = new((0f, 0.15f, 0f, 2f), (1f, 1f)),
        ColorOverLife = new((0f, Water.WithAlpha(0.55f)), (1f, Water.WithAlpha(0f))),
    });

    /// <summary>
    /// At 1.6 straight up, gravity of 9.8 stops a drop after about 0.16, the shortest lifetime.
    /// </summary>
    public static ParticleEmitter Droplets() => new Node("Rain Droplets").Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Lit(ParticleShape.Disc),
        Lifetime = (0.16f, 0.3f),
        Speed = (0.8f, 1.6f),
        Spread = 40f,
        Size = (0.006f, 0.013f),
        Gravity = 9.8f,
        ColorOverLife = new((0f, Water.WithAlpha(0.9f)), (1f, Water.WithAlpha(0.3f))),
    });
}
