/*
 * Builds a stone lantern that stands on the ground and a paper one that hangs from its origin,
 * each with its glowing part in the lamp material. The two constants tell where the flame is,
 * measured up from the foot of one and down from the hook of the other, and must follow the
 * geometry. Within this class the name Paper means the lantern, not the colour that other props
 * paint with.
 */
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>Lanterns of stone and of paper.</summary>
internal static class LanternModels
{
    /// <summary>
    /// Nearly the middle of the glowing core, which runs from 0.9 to 1.15. The six small pillars
    /// around the flame are centred on it.
    /// </summary>
    public const float StoneFlameHeight = 1.02f;

    /// <summary>How far a paper lantern's flame hangs below its hook.</summary>
    public const float PaperFlameDrop = 0.4f;

    /// <summary>
    /// The foot goes 0.5 underground. The ring of pillars is turned by 30 degrees, half of its
    /// 60-degree step, after the copies are made. Smoothing comes before the colour and moss, and
    /// the core stays out of the baked shade.
    /// </summary>
    public static PropModel Stone { get; } = new PropModel(
        "Stone Lantern",
        (new Shape(
                Shapes.Lathe(6, (0.3f, -0.5f), (0.3f, 0.12f), (0.24f, 0.2f), (0.1f, 0.24f)),
                Shapes.Lathe(10, (0.12f, 0.2f), (0.095f, 0.46f), (0.115f, 0.49f), (0.095f, 0.52f), (0.11f, 0.76f)),
                Shapes.Lathe(6, (0.1f, 0.72f), (0.27f, 0.83f), (0.27f, 0.9f), (0f, 0.9f)),
                Shapes.Box(0.06f, 0.26f, 0.05f).Move(0f, StoneFlameHeight, 0.16f).Around(6).Turn(0f, 30f, 0f),
                Shapes.Lathe(6, (0f, 1.14f), (0.38f, 1.13f), (0.41f, 1.2f), (0.24f, 1.26f), (0.12f, 1.35f), (0.06f, 1.42f)),
                Shapes.Lathe(8, (0.04f, 1.4f), (0.085f, 1.47f), (0.06f, 1.53f), (0f, 1.61f)))
            .Smooth(40f).Paint(Granite).Speckled().Mossy().BakeOcclusion(0.3f, 0.35f), PropMaterials.Rough),
        (Shapes.Cylinder(0.14f, 0.25f, 6).Move(0f, 0.9f, 0f).Paint(Flame), PropMaterials.Lamp)).Small();

    /// <summary>Hangs from its origin.</summary>
    public static PropModel Paper { get; } = new PropModel(
        "Paper Lantern",
        (new Shape(
            Shapes.Cylinder(0.006f, 0.16f, 4, 0f).Move(0f, -0.16f, 0f).Paint(Ink),
            Shapes.Cylinder(0.09f, 0.54f).Move(0f, -0.67f, 0f).Paint(Ink),
            Shapes.Lathe(6, (0f, -0.85f), (0.028f, -0.85f), (0.012f, -0.67f)).Paint(Gold)), PropMaterials.Rough),
        (Shapes.Sheet(12, 18, (u, v) =>
            Vector3.FromYaw(-360f * u) * (0.09f + 0.115f * MathF.Sqrt(4f * v * (1f - v))) + Vector3.Up * (0.46f * v - 0.63f))
            .Paint(vertex => Color.Lerp(Color.Hex(0xA81E14), Color.Hex(0xF2602A), MathF.Pow(4f * vertex.Uv.Y * (1f - vertex.Uv.Y), 3f))
                .Brightened((int)MathF.Round(vertex.Uv.Y * 18f) % 2 == 0 ? 0.84f : 1f)), PropMaterials.Lamp)).Small();
}
