using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Player;

namespace Lusoveld.Content.Effects;

/// <summary>The Harvest Wind, with the gold dust that its pieces shed.</summary>
internal static class HarvestWind
{
    public static HarvestWindEffect Build()
    {
        // Apart from the player, so that pieces on their way home do not turn with the body.
        var node = new Node("Harvest Wind");
        var dust = new Node("Dust", node).Add(new ParticleEmitter
        {
            Material = ParticleEmitter.Glowing(ParticleShape.Glow, brightness: 1.7f),
            Capacity = 900,
            Lifetime = new FloatRange(0.7f, 1.4f),
            Size = new FloatRange(0.025f, 0.065f),
            SizeOverLife = new Curve((0f, 0.5f), (0.15f, 1f), (1f, 0.3f)),
            Gravity = 0.15f,
            Drag = 0.8f,
            ColorVariation = 0.15f,
        });
        return node.Add(new HarvestWindEffect { dust = dust });
    }
}
