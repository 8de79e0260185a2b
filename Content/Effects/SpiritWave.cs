/*
 * Assembles the node tree for the spirit's wave and wires its parts into one AncientSpiritWave on
 * the root. Build makes every view, emitter and voice while it fills in that component, so the
 * component holds direct references and needs no lookup by name. Spread is a separate step for an
 * emitter made elsewhere, and it shares the spawn box of the motes so that both shed over the same
 * area.
 */
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;

namespace Lusoveld.Content.Effects;

/// <summary>The ancient spirit's crescent, with its echoes, its halo, its ring and what it sheds.</summary>
internal static class SpiritWave
{
    /// <summary>
    /// These come on top of the crescent, so renderers holds four views, with the crescent first
    /// and the echoes after it in order.
    /// </summary>
    private const int Echoes = 3;

    private static readonly Bounds Band = Bounds.FromMinMax(new(-2.4f, 0f, -0.4f), new(2.4f, 0.8f, 0.5f));

    public static Node Build()
    {
        var root = new Node("Spirit Wave");
        // The argument is evaluated before the call, so the child nodes and the voice are already
        // on the root when the wave component is added.
        root.Add(new AncientSpiritWave
        {
            // The body covers what lies behind it, so that it keeps its colour against bright mist.
            renderers =
            [
                AddView(root, "Crescent", "SpiritWave", BlendMode.Alpha),
                .. Enumerable.Range(1, Echoes).Select(i => AddView(root, $"Echo {i}", "SpiritWave", BlendMode.Additive)),
            ],
            glowRenderer = AddView(root, "Halo", "SpiritHalo", BlendMode.Additive),
            ringRenderer = AddView(root, "Ring", "SpiritRing", BlendMode.Additive),
            motes = new Node("Motes", root).Add(new ParticleEmitter
            {
                Material = ParticleEmitter.Glowing(ParticleShape.Glow, brightness: 3f),
                SpawnBox = Band,
                Rate = 220f,
                Lifetime = (0.6f, 1.4f),
                Size = (0.015f, 0.05f),
                Speed = (0.5f, 3f),
                Spread = 70f,
                Gravity = -0.5f,
                Drag = 2.5f,
                Flutter = 0.2f,
            }),
            sparks = new Node("Sparks", root).Add(new ParticleEmitter
            {
                Material = ParticleEmitter.Glowing(ParticleShape.Shard, brightness: 4f),
                SpawnBox = new Bounds(Vector3.Zero, new Vector3(1.6f, 0.1f, 0.2f)),
                Facing = ParticleFacing.Motion,
                Width = 0.25f,
                Stretch = 0.025f,
                Lifetime = (0.25f, 0.6f),
                Size = (0.04f, 0.08f),
                Speed = (5f, 14f),
                Spread = 65f,
                Gravity = 4f,
                Drag = 3f,
            }),
            whooshSource = root.Add<Voice>(),
        });
        return root;
    }

    /// <summary>Spreads what a sword sheds along the whole crescent, large enough to be seen from the player's distance.</summary>
    public static ParticleEmitter Spread(ParticleEmitter shedding)
    {
        shedding.SpawnBox = Band;
        // Scales whatever size the emitter already has, so a second call on the same emitter would
        // make it 16 times as large. The box and the lifetime are simply overwritten.
        shedding.Size = (shedding.Size.Min * 4f, shedding.Size.Max * 4f);
        shedding.Lifetime = (0.5f, 1.1f);
        return shedding;
    }

    /// <summary>
    /// Each view gets a new Material, so a value set on one does not reach the others that use the
    /// same shader.
    /// </summary>
    private static MeshView AddView(Node root, string name, string shader, BlendMode blend) =>
        new Node(name, root).Add(new MeshView { Material = new Material(shader) { Blend = blend, IsTwoSided = true } });
}
