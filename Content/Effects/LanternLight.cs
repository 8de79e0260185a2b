/*
 * Gives a lantern's flame a flickering amber light and a halo. Build puts the light, this
 * component, the halo and a TimeOfDayObject on one child node of the flame and returns the last;
 * OnFrame then varies the light.
 */
using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Rendering;
using Lusoveld.Look;

namespace Lusoveld.Content.Effects;

/// <summary>The amber pool around a lantern at night, breathing with its flame, and its halo in the damp air.</summary>
internal sealed class LanternLight(Light light) : Component
{
    private const float Intensity = 3.2f;
    private const float FlickerShare = 0.3f;
    private const float FlickerRate = 2.5f;
    private const float HaloRadius = 0.8f;

    private static readonly Color Amber = new(1f, 0.64f, 0.27f);
    /// <summary>
    /// One mesh and one material serve every lantern, so neither may be changed for a single one.
    /// </summary>
    private static readonly Mesh Halo = Shapes.Sheet(1, 1, (u, v) => new Vector3(2f * u - 1f, 2f * v - 1f, 0f) * HaloRadius).ToMesh("Lantern Halo");
    private static readonly Material HaloMaterial = new Material("LanternHalo") { Blend = BlendMode.Additive, IsTwoSided = true }.With("_Tint", Amber);

    public static TimeOfDayObject Build(Node flame)
    {
        var node = new Node("Lantern Light", flame);
        node.Add(new LanternLight(node.Add(new Light { Color = Amber, Intensity = Intensity, Range = 7.5f })));
        node.Add(new MeshView(Halo, HaloMaterial));
        return node.Add<TimeOfDayObject>();
    }

    /// <summary>
    /// Noise from 0 to 1 gives 0.85 to 1.15 times Intensity, or 2.72 to 3.68. The x position keeps
    /// lanterns at different places out of step.
    /// </summary>
    protected override void OnFrame() =>
        light.Intensity = Intensity * (1f + FlickerShare * (Noise.Perlin(Clock.Time * FlickerRate, Node.Position.X) - 0.5f));
}
