using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Content.Effects;

/// <summary>The golden specks that rise round a player who is in the flow.</summary>
internal static class FlowMotes
{
    /// <summary>They begin mostly ahead of the body, where they will be seen and walked through.</summary>
    public static ParticleEmitter Build(Node body) => new Node("Flow Motes", body).Add(new ParticleEmitter
    {
        Material = ParticleEmitter.Glowing(ParticleShape.Glow, brightness: 3.5f),
        StartColor = Color.Hex(0xFFCE73),
        ColorVariation = 0.15f,
        SpawnBox = Bounds.FromMinMax(new(-1.8f, 0.3f, 0.3f), new(1.8f, 1.3f, 2.6f)),
        Capacity = 96,
        Lifetime = (1.2f, 2.2f),
        Size = (0.018f, 0.045f),
        Speed = (0f, 0.15f),
        Spread = 180f,
        Gravity = -0.55f,
        Drag = 0.6f,
        Flutter = 0.18f,
    });
}
