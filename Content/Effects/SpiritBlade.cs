using Lusoveld.Content.Models.Katanas;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;

namespace Lusoveld.Content.Effects;

/// <summary>One of the twin blades: the ghost of the plain katana, a metre from grip to point.</summary>
internal static class SpiritBlade
{
    private static readonly Color Tint = Color.Hex(0x62B4FF);

    public static Node Build()
    {
        var root = new Node("Spirit Katana");
        KatanaModel katana = KatanaModels.For(EKatanaSkin.Classic);
        Material ghost = new Material("SpiritBlade") { Blend = BlendMode.Alpha }.With("_Tint", Tint);

        // Broader than the steel one, since it is seen from farther off.
        var model = new Node("Model", root) { LocalScale = new Vector3(1.9f, 1.9f, 1f / KatanaModel.TipAt) };
        model.Add(new MeshView(katana.Mesh, Array.ConvertAll(katana.Materials, _ => ghost)) { CastsShadows = false });

        var ribbon = new Node("Point", root) { LocalPosition = new Vector3(0.09f, 0f, 0.98f) }.Add(new RibbonTrail { Lifetime = 0.3f, Width = 0.09f });
        ribbon.Material.With("_Tint", Tint).With("_Intensity", 3.5f);

        root.Add(new ParticleEmitter
        {
            Material = ParticleEmitter.Glowing(ParticleShape.Star, brightness: 3f),
            StartColor = Color.Lerp(Tint, Color.White, 0.3f),
            SpawnBox = Bounds.FromMinMax(new(-0.03f, 0f, 0.1f), new(0.07f, 0f, 1f)),
            PlaysOnEnable = true,
            Rate = 45f,
            Capacity = 64,
            Lifetime = (0.4f, 0.9f),
            Size = (0.025f, 0.06f),
            Speed = (0f, 0.12f),
            Spread = 180f,
            Gravity = -0.4f,
        });
        return root;
    }
}
