/*
 * Builds the sword box, its lid, the stand beneath it and the small parts of a stay, each as a
 * prop of its own so that they can be placed and moved separately. Box and lid are both measured
 * from Size and share the corner mounts and the crest, which keeps them matched. Within a prop,
 * lacquer, brass and cloth are separate shapes because each has its own finish. Shapes are mostly
 * built for one side or corner, then mirrored across x or copied by a half turn about y.
 */
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>The katana's box, black lacquer and gold, lined with red silk. It is opened from -z.</summary>
internal static class SwordBoxModel
{
    /// <summary>
    /// The plank's top is 0.005 below this height and the silk runner's is 0.004 above it.
    /// </summary>
    public const float StandHeight = 0.74f;
    /// <summary>
    /// The outer size of the box, without its brass. Like the two colours below, it must be set
    /// before the props that read it, since static initializers run in written order.
    /// </summary>
    public static readonly Vector3 Size = new(1.24f, 0.15f, 0.32f);

    private const float Wall = 0.02f;

    private static readonly Color Black = Color.Hex(0x241A1E);
    private static readonly Color Silk = Color.Hex(0xB82A2E);

    /// <summary>
    /// The hanging cloth is copied with Around, not Symmetric: it is centred on x, so a mirror
    /// would lay the copy on top of it, while a half turn carries it to the other side.
    /// </summary>
    public static PropModel Stand { get; } = new PropModel("Box Stand", new Shape(
        Flagstone(2f, 0.1f, 1.15f, 7).Mossy(0.6f),
        Board(1.5f, 0.06f, 0.5f, Cedar).Move(0f, StandHeight - 0.035f, 0f),
        new Shape(
            Board(0.07f, 0.56f, 0.07f, Smoked).Move(0.55f, 0.42f, 0.15f),
            Board(0.07f, 0.56f, 0.07f, Smoked).Move(0.55f, 0.42f, -0.15f),
            Board(0.11f, 0.08f, 0.54f, Smoked).Move(0.55f, 0.14f, 0f),
            Board(0.06f, 0.05f, 0.52f, Smoked).Move(0.73f, StandHeight + 0.01f, 0f)).Symmetric(),
        Board(0.56f, 0.012f, 0.52f, Silk).Plain().Move(0f, StandHeight - 0.002f, 0f),
        new Shape(Board(0.56f, 0.36f, 0.012f, Silk), Board(0.56f, 0.03f, 0.016f, Gold).Move(0f, -0.14f, 0f)).Plain()
            .Move(0f, StandHeight - 0.177f, -0.256f).Around(2)).BakeOcclusion(0.4f, 0.4f)).Small();

    /// <summary>
    /// The box has no floor beneath its four walls; the lining closes it. The crest is made lying
    /// flat, so it is tipped upright to sit on the -z side.
    /// </summary>
    public static PropModel Box { get; } = new PropModel(
        "Sword Box",
        (Sides().Paint(Black), PropMaterials.Lacquer),
        (new Shape(Corners(Size.Y - 0.004f).Move(0f, Size.Y / 2f, 0f), Crest(0.04f).Turn(-90f, 0f, 0f).Move(0f, 0.08f, -Size.Z / 2f)),
            PropMaterials.Brass),
        (Lining(), PropMaterials.Rough)).Small();

    /// <summary>Its origin lies on the box's rim.</summary>
    public static PropModel Lid { get; } = new PropModel(
        "Lid",
        (Shapes.Box(Size.X + 0.004f, 0.05f, Size.Z + 0.004f, 0.012f).Move(0f, 0.025f, 0f).Paint(Black), PropMaterials.Lacquer),
        (new Shape(Corners(0.044f).Move(0f, 0.022f, 0f), new Shape(Crest(0.095f), Spray().Around(2)).Move(0f, 0.05f, 0f)),
            PropMaterials.Brass)).Small();

    /// <summary>
    /// One unit long and centred, so a scale along y is also its length, with half to either side
    /// of its origin.
    /// </summary>
    public static PropModel StayArm { get; } = new PropModel("Stay Arm",
        (Shapes.Box(0.006f, 1f, 0.016f, 0.002f).Paint(Gold), PropMaterials.Brass)).Small();

    public static PropModel StayPin { get; } = new PropModel("Stay Pin", (Shapes.Sphere(0.013f, 6).Paint(Gold), PropMaterials.Brass)).Small();

    private static Shape Sides() => new Shape(
        Shapes.Box(Size.X, Size.Y, Wall, 0.004f).Move(0f, Size.Y / 2f, (Size.Z - Wall) / 2f),
        Shapes.Box(Wall, Size.Y, Size.Z, 0.004f).Move((Size.X - Wall) / 2f, Size.Y / 2f, 0f)).Around(2);

    /// <summary>
    /// The sheet runs to the middle of the walls, so no gap shows at its edge. Paint must come
    /// before Plain, which wipes the Uv.Y that darkens the silk from 1.05 in the middle to 0.6
    /// along the long sides.
    /// </summary>
    private static Shape Lining() => Shapes
        .Sheet(28, 4, (u, v) =>
            new Vector3((u - 0.5f) * (Size.X - Wall), 0.105f + 0.006f * MathF.Sin(u * 50f + v * 4f), (v - 0.5f) * (Size.Z - Wall)))
        .Paint(vertex => Silk.Brightened(0.6f + 1.8f * vertex.Uv.Y * (1f - vertex.Uv.Y))).Plain();

    /// <summary>
    /// One corner, of two plates, becomes two by the mirror and four by the half turn. The plates
    /// are centred on y = 0, so each caller lifts them.
    /// </summary>
    private static Shape Corners(float height) => new Shape(
            Shapes.Box(0.09f, height, 0.008f, 0.002f).Move(Size.X / 2f - 0.04f, 0f, Size.Z / 2f + 0.002f),
            Shapes.Box(0.008f, height, 0.07f, 0.002f).Move(Size.X / 2f + 0.002f, 0f, Size.Z / 2f - 0.03f))
        .Symmetric().Around(2).Paint(Gold);

    /// <summary>The school's crest, lying flat: the word for bamboo in a ring.</summary>
    private static Shape Crest(float radius) =>
        new Shape(Calligraphy.Bamboo.Scale(1.25f, 1.25f, 4f).Turn(0f, 180f, 0f).Turn(90f, 0f, 0f), Shapes.Torus(1f, 0.07f, 20, 4))
            .Scale(radius, radius * 0.4f, radius).Paint(Gold);

    /// <summary>
    /// Leaves alternate sides and close in on the stem, from 48 degrees to 18. Each lies 0.005
    /// higher than the last, so overlapping leaves do not share a plane, and the stem rises with
    /// them.
    /// </summary>
    private static Shape Spray() => new Shape(Enumerable.Range(0, 7).Select(leaf =>
            Leaf(0.13f).Turn(0f, 90f + (leaf % 2 * 2 - 1) * (48f - 5f * leaf), 0f).Move(0.15f + 0.045f * leaf, 0f, 0.005f * leaf)))
        .Add(Shapes.Tube([new(0.11f, 0f, -0.003f), new(0.3f, 0f, 0.017f), new(0.44f, 0f, 0.031f)], 0.003f, 4)).Paint(Gold);

    /// <summary>
    /// The leaf's base is at the origin, so Spray can turn it about the point where it joins the
    /// stem.
    /// </summary>
    private static Shape Leaf(float length) =>
        Shapes.Plate(0.04f, 0.015f, new(0f, 0f), new(0.13f, 0.35f), new(0f, 1f), new(-0.13f, 0.35f)).Turn(90f, 0f, 0f).Scale(length);
}
