using Lusoveld.Content.Models.Katanas;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.Rendering.Particles;
using Lusoveld.Katana;

namespace Lusoveld.Content.Effects;

/// <summary>One of the twin blades: the ghost of the plain katana, a metre from grip to point.</summary>
internal static class SpiritBlade
{
    /// <summary>Metres along the blade at which it crosses the plane that it cuts in.</summary>
    private const float Pivot = 0.65f;

    private static readonly Color Tint = Color.Hex(0x62B4FF);

    public static Node Build()
    {
        var root = new Node("Spirit Katana");
        KatanaModel katana = KatanaModels.For(EKatanaSkin.Classic);
        Material ghost = new Material("SpiritBlade") { Blend = BlendMode.Alpha }.With("_Tint", Tint);

        // It always points away from the eye, so it is raised and turned flat-on: a level blade would be seen end on.
        var blade = new Node("Blade", root);
        Quaternion raised = Quaternion.Euler(-38f, 0f, 0f);
        blade.SetLocalPose(Vector3.Forward * Pivot - raised * Vector3.Forward * Pivot, raised);
        var model = new Node("Model", blade) { LocalScale = new Vector3(2.1f, 1.4f, 1f / KatanaModel.TipAt) };
        model.Add(new MeshView(katana.Mesh, Array.ConvertAll(katana.Materials, _ => ghost)) { CastsShadows = false });

        var ribbon = new Node("Wake", blade) { LocalPosition = new Vector3(0.03f, 0f, Pivot) }.Add(new RibbonTrail { Lifetime = 0.13f, Width = 0.11f });
        ribbon.Material.With("_Tint", Tint).With("_Intensity", 2f);

        blade.Add(new ParticleEmitter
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
