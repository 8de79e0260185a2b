/*
 * Builds the grave, a clump of lilies and an old sword as separate models. The grave is stacked
 * from Terrace upward, and its sword rest is placed by Rest, the same point that tells where a
 * sword lies. Rest and Slate must stay above Grave, whose initializer reads them.
 */
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>The master's grave: a standing stone with one word on it, his straw hat, and an empty sword rest.</summary>
internal static class GraveModel
{
    /// <summary>Where a sword lies on the rest.</summary>
    public static readonly Vector3 Rest = new(0f, 0.87f, 0.62f);

    /// <summary>
    /// Height of the terrace's upper face. Its block is 0.9 tall, so it reaches 0.66 below ground,
    /// which covers uneven terrain.
    /// </summary>
    private const float Terrace = 0.24f;

    private static readonly Color Slate = Color.Hex(0x667076);

    /// <summary>
    /// The plinth under the rest tops out at 0.24 + 0.34 = 0.58, exactly where the rest's foot
    /// begins (0.87 - 0.27 - 0.02). Raising Terrace alone would bury that foot.
    /// </summary>
    public static PropModel Grave { get; } = new PropModel("Grave", new Shape(
            new Shape(
                Block(2.7f, 0.9f, 2.3f, 0.07f).Move(0f, Terrace - 0.9f, 0.1f),
                Block(1.45f, 0.3f, 0.9f, 0.05f).Move(0f, Terrace, -0.3f),
                Block(1.15f, 0.34f, 0.4f).Move(0f, Terrace, Rest.Z)).Mossy(0.45f),
            Stele().Move(0f, Terrace + 0.28f, -0.3f),
            SwordRest(),
            Hat().Turn(62f, 25f, 0f).Move(0.92f, Terrace + 0.31f, 0.12f),
            Shapes.Lathe(8, (0.05f, 0f), (0.085f, 0.1f), (0.025f, 0.22f), (0.035f, 0.27f), (0f, 0.27f)).Move(-0.85f, Terrace, 0.6f)
                .Paint(Paper).Plain(),
            Shapes.Lathe(8, (0.02f, 0f), (0.055f, 0.04f), (0f, 0.02f)).Move(-0.74f, Terrace, 0.8f).Paint(Vermilion).Plain())
        .BakeOcclusion(0.6f, 0.45f)).Small();

    /// <summary>A clump of red spider lilies, the flower of partings.</summary>
    public static PropModel Lilies { get; } = new PropModel("Lilies", new Shape(Enumerable.Range(0, 6).Select(Lily)).Plain()).Small();

    /// <summary>A sword that another student left, point down and rusting.</summary>
    public static PropModel OldSword { get; } = new PropModel("Old Sword", new Shape(
        Shapes.Box(0.04f, 1f, 0.012f, 0.005f, rings: 4).Move(0f, 0.25f, 0f).Paint(Granite)
            .Stain(Color.Hex(0x8A4B2C), vertex => 1.5f * Noise.Solid(vertex.Position * 6f)),
        Shapes.Cylinder(0.055f, 0.014f, 8, 0.003f).Move(0f, 0.75f, 0f).Paint(Ink),
        Shapes.Box(0.036f, 0.27f, 0.028f, 0.008f).Move(0f, 0.895f, 0f).Paint(Indigo)).Speckled().Turn(7f, 0f, 9f)).Small();

    private static Shape Stele()
    {
        // The ten rings give the bend something to move. The fifth power leaves the sides nearly
        // straight, 0.99 of their width at half height, and draws them in to 0.58 at the top. The
        // Y term slants the top, higher toward +X, and keeps the foot level because it scales with
        // height.
        var stone = Shapes.Box(0.92f, 1.95f, 0.32f, 0.06f, rings: 10).Move(0f, 0.975f, 0f)
            .Bend(point => point with
            {
                X = point.X * (1f - 0.42f * MathF.Pow(point.Y / 1.95f, 5f)) + 0.1f * (Noise.Perlin(point.Y * 2.3f, point.X * 3f + 5f) - 0.5f),
                Y = point.Y * (1f + 0.14f * point.X),
            }, 30f)
            .Paint(Slate).Speckled().Mossy(0.8f);
        // Added after the bend, so the character stays undistorted and free of moss. The bend
        // leaves Z alone, so the face is still flat at 0.16, just behind it.
        return stone.Add(Calligraphy.Master.Scale(0.56f).Move(0f, 1.17f, 0.161f).Paint(Color.Hex(0xEBCF8A)));
    }

    /// <summary>
    /// Modelled around the sword, with the origin at the blade, and moved to Rest at the end. The
    /// cradles dip to 0.028 below it.
    /// </summary>
    private static Shape SwordRest() => new Shape(
            Board(0.04f, 0.25f, 0.07f, Ink).Move(0.2f, -0.15f, 0f),
            Shapes.Tube(Shapes.Path(4, new(0.2f, 0.04f, -0.05f), new(0.2f, -0.028f, 0f), new(0.2f, 0.04f, 0.05f)), 0.013f).Paint(Vermilion))
        .Symmetric().Add(Board(0.62f, 0.04f, 0.18f, Ink).Move(0f, -0.27f, 0f)).Move(Rest);

    /// <summary>
    /// The outline runs from the hollow underside out to the brim and back over the crown, so the
    /// hat has both an inside and an outside. Only the brim's edge lies below 0.02 and is darkened.
    /// </summary>
    private static Shape Hat() =>
        Shapes.Lathe(16, (0f, 0.1f), (0.34f, 0f), (0.35f, 0.012f), (0.3f, 0.04f), (0.16f, 0.11f), (0.03f, 0.19f), (0f, 0.2f))
        .Paint(vertex => Straw.Brightened(vertex.Position.Y < 0.02f ? 0.7f : 1f))
        .Change(vertex => vertex with { Uv = vertex.Uv * new Vector2(3f, 0.1f) });

    private static Shape Lily(int index)
    {
        // A sunflower spiral: the square root keeps the spacing even as stems move outward, from 0
        // for the first to 0.31 for the sixth.
        var foot = Vector3.FromYaw(index * 137.5f) * (0.14f * MathF.Sqrt(index));
        // Scaling the foot by 1.35 makes the outer stems lean away from the middle.
        var head = foot * 1.35f + Vector3.Up * (0.42f + 0.25f * Noise.Hash(index));
        // Narrows from 0.037 at the base to 0.003 at the tip. The cube curls the tip upward, while
        // the sine stops reaching outward near the end. The sheet has no thickness, so it needs
        // both sides.
        var petal = Shapes.Sheet(1, 3, (u, v) =>
            new Vector3((u - 0.5f) * 0.034f * (1.1f - v), 0.09f * v * v * v, 0.125f * MathF.Sin(v * 1.9f))).TwoSided();
        return new Shape(
            Shapes.Tube([foot + Vector3.Down * 0.15f, head], 0.007f, 3).Paint(Moss),
            petal.Around(9).Paint(Color.Hex(0xF5302A)).Turn(14f, index * 70f, 0f).Move(head));
    }
}
