/*
 * Assembles the gate from two mirrored posts, a tie beam, two curved lintels, a name board
 * readable from both sides, and a rope with paper streamers. Most heights hang from Height, but
 * the rope, its streamers and the post's middle are fixed numbers, so a change of Height needs
 * those checked too. Mottling and shade are applied once everything is joined.
 */
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>A red gate, hung with a straw rope. Its posts go on underground, for the sake of slopes.</summary>
internal static class GateModel
{
    public const float PostOffset = 1.15f;
    public const float PostRadius = 0.14f;
    public const float Height = 3.1f;

    /// <summary>
    /// The streamers trace the rope's sag: at the middle one hangs from 2.17 under a rope at 2.19,
    /// and at 0.55 to either side from 2.21. The gold characters stand 0.002 off the board's face
    /// at 0.08.
    /// </summary>
    public static PropModel Gate { get; } = new PropModel("Gate", new Shape(
        Post().Symmetric(),
        Board(3.15f, 0.2f, 0.11f, Vermilion).Move(0f, Height - 0.62f, 0f),
        Lintel(1.72f, 0.12f, 0.1f).Paint(Vermilion).Move(0f, Height, 0f),
        Lintel(1.9f, 0.19f, 0.06f).Paint(Ink.Brightened(1.3f)).Move(0f, Height + 0.16f, 0f),
        Board(0.34f, 0.48f, 0.16f, Ink).Move(0f, Height - 0.3f, 0f),
        Calligraphy.Bamboo.Scale(0.23f).Move(0f, Height - 0.3f, 0.082f).Paint(Gold).Around(2),
        Rope(0.04f, new(-PostOffset, 2.4f, 0.12f), new(-0.6f, 2.24f, 0.12f), new(0f, 2.19f, 0.12f), new(0.6f, 2.24f, 0.12f),
            new(PostOffset, 2.4f, 0.12f)))
        .Add(Enumerable.Range(-1, 3).Select(i => Streamer(0.3f).Move(i * 0.55f, 2.17f + 0.04f * i * i, 0.13f)))
        .Mottle(0.1f, 1.6f).BakeOcclusion(0.5f, 0.35f)).Small();

    /// <summary>
    /// The post is painted and tilted about its own foot before it moves outward, so the shading
    /// follows its length and the foot stays at PostOffset. The mirror image tilts the opposite
    /// way. Its lower end, at 0.3, is hidden in the dark collar, which reaches up to 0.5, and the
    /// stone base goes down to 0.58 below ground.
    /// </summary>
    private static Shape Post() => new Shape(
            Shapes.Lathe(12, (PostRadius, 0.3f), (PostRadius, 1.2f), (0.13f, 2.1f), (0.12f, Height - 0.14f), (0.17f, Height - 0.13f),
                (0.17f, Height - 0.07f))
                .Paint(vertex => Vermilion.Brightened(0.86f + 0.07f * vertex.Position.Y)).Grained(),
            Shapes.Cylinder(PostRadius + 0.025f, 0.9f, 12).Move(0f, -0.4f, 0f).Paint(Ink.Brightened(1.3f)).Grained(),
            Shapes.Cylinder(0.27f, 0.7f, 10, 0.06f).Move(0f, -0.58f, 0f).Paint(Granite).Speckled().Mossy())
        .Turn(0f, 0f, 1.6f).Move(PostOffset, 0f, 0f);

    /// <summary>A beam that curves up toward both ends.</summary>
    private static Shape Lintel(float halfLength, float halfDepth, float halfHeight) => Shapes.Loft(
            [.. Enumerable.Range(-6, 13).Select(step => step / 6f * halfLength)
                .Select(x => new Vector3(x, 0.036f * MathF.Pow(MathF.Abs(x), 3f), 0f))],
            _ => [new(-halfDepth * 0.85f, -halfHeight), new(halfDepth * 0.85f, -halfHeight), new(halfDepth, halfHeight * 0.7f),
                new(0f, halfHeight * 1.5f), new(-halfDepth, halfHeight * 0.7f)],
            25f)
        .Turn(0f, 0f, 90f).Grained().Turn(0f, 0f, -90f);
}
