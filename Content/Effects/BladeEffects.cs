/*
 * Makes the particle emitters that shed glowing bits along a sword's blade. The variants choose
 * shape, brightness, colour, size and weight, and AlongBlade supplies the rest on a new node. That
 * node has no parent yet, and its spawn box runs along +z towards KatanaModel.TipAt, so it has to
 * be placed in the sword's own space.
 */
using Lusoveld.Content.Models.Katanas;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Content.Effects;

/// <summary>What the finer swords shed while they swing.</summary>
internal static class BladeEffects
{
    public static ParticleEmitter JadeLeaves() =>
        AlongBlade(ParticleEmitter.Glowing(ParticleShape.Leaf, 1.2f), 0x5FE0A0, size: 0.05f, gravity: 0.6f, ParticleFacing.Tumbling, width: 0.35f);

    /// <summary>
    /// Negative gravity lets the embers rise.
    /// </summary>
    public static ParticleEmitter Embers() => AlongBlade(ParticleEmitter.Glowing(ParticleShape.Glow, 5f), 0xFF7A26, size: 0.024f, gravity: -1.2f);

    public static ParticleEmitter Starlight() => AlongBlade(ParticleEmitter.Glowing(ParticleShape.Star, 3f), 0xBFCAFF, size: 0.05f, gravity: 0f);

    public static ParticleEmitter Static() =>
        AlongBlade(ParticleEmitter.Glowing(ParticleShape.Shard, 4f), 0x7ADCFF, size: 0.06f, gravity: 0f, ParticleFacing.Tumbling, width: 0.08f);

    public static ParticleEmitter GoldLeaf() =>
        AlongBlade(ParticleEmitter.Glowing(ParticleShape.Shard, 2.5f), 0xFFC857, size: 0.018f, gravity: 1f, ParticleFacing.Tumbling);

    /// <summary>
    /// The given size is the largest, with half of it the smallest. At 110 a second and at most 0.7
    /// s of life, about 77 are alive, within the Capacity of 96; raise them together.
    /// </summary>
    private static ParticleEmitter AlongBlade(
        Material material, int color, float size, float gravity, ParticleFacing facing = ParticleFacing.Camera, float width = 1f) =>
        new Node("Blade Particles").Add(new ParticleEmitter
        {
            Material = material,
            StartColor = Color.Hex(color),
            Facing = facing,
            Width = width,
            Size = (size * 0.5f, size),
            Gravity = gravity,
            SpawnBox = Bounds.FromMinMax(new(-0.01f, 0f, 0.25f), new(0.04f, 0f, KatanaModel.TipAt)),
            Rate = 110f,
            Capacity = 96,
            Lifetime = (0.3f, 0.7f),
            Speed = (0.1f, 0.5f),
            Spread = 180f,
            Spin = (90f, 400f),
            Drag = 2f,
        });
}
