using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Content.Effects;

/// <summary>What a happy panda gives off.</summary>
internal static class PandaEffects
{
    /// <summary>They pop out a little too big, settle, and float up.</summary>
    public static ParticleEmitter Hearts() => new Node("Panda Hearts").Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Lit(ParticleShape.Heart),
        Capacity = 64,
        Lifetime = (1.1f, 1.6f),
        Speed = (0.7f, 1.4f),
        Spread = 25f,
        SpawnRadius = 0.12f,
        Size = (0.13f, 0.22f),
        Gravity = -0.7f,
        Drag = 2f,
        Flutter = 0.18f,
        ColorOverLife = new((0f, new Color(1f, 0.6f, 0.7f)), (0.7f, new Color(0.9f, 0.55f, 0.65f)), (1f, new Color(0.9f, 0.55f, 0.65f, 0f))),
        SizeOverLife = new((0f, 0f, 0f, 12f), (0.14f, 1.25f), (0.3f, 1f), (1f, 0.8f)),
    });
}
