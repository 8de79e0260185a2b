/*
 * Models the sharpener's place as two props, each built once: the bench with its grindstone and
 * bucket, and the awning. Small functions shape each part about its own origin, and the caller
 * moves it into place. Poles, cloth and CanvasOutline all start from AwningFront and AwningBack,
 * so changing those corners changes all three together. Both corners must be initialised before
 * Awning, which reads them while it is being built.
 */
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>The sharpener's place: a bench of whetstones and a grindstone, under an indigo awning.</summary>
internal static class BenchModel
{
    private const float Top = 0.86f;
    private const float AwningHalfWidth = 1.3f;

    private static readonly Vector3 AwningFront = new(AwningHalfWidth, 2.45f, 0.75f);
    private static readonly Vector3 AwningBack = new(AwningHalfWidth, 2.75f, -0.65f);

    /// <summary>
    /// Occlusion is baked once the parts are joined and in place, since it depends on what stands
    /// nearby, such as the bucket under the table.
    /// </summary>
    public static PropModel Bench { get; } = new PropModel(
        "Whetstone Bench", new Shape(Table().Move(0.35f, 0f, 0f), Grindstone().Move(-0.85f, 0f, 0.05f), Bucket().Move(0.6f, 0f, 0.02f))
            .Mottle(0.1f).BakeOcclusion(0.5f)).Small();

    public static PropModel Awning { get; } = new PropModel("Awning", (Poles(), PropMaterials.Rough), (Canvas(), PropMaterials.Cloth)).Small();

    /// <summary>The corners of a thin slab along the canvas, from its front edge up to its back.</summary>
    public static Vector3[] CanvasOutline() =>
        [.. from corner in (Vector3[])[AwningFront, AwningFront with { X = -AwningHalfWidth }, AwningBack,
                AwningBack with { X = -AwningHalfWidth }]
            from lift in (float[])[-0.06f, 0.04f]
            select corner + Vector3.Up * lift];

    private static Shape Table()
    {
        Color[] stones = [Color.Hex(0x5F7F86), Color.Hex(0xD9A877), Color.Hex(0xE6DDC2)];
        // Each stone turns about its own middle before it moves; the other way round, the turn
        // would swing it about the table's centre. The three lie at x = -0.48, -0.21 and 0.06,
        // turned by -12, -3 and 6 degrees.
        var whetstones = stones.Select((color, index) => new Shape(
                Board(0.17f, 0.04f, 0.38f, Smoked).Move(0f, 0.02f, 0f), Board(0.11f, 0.07f, 0.28f, color).Speckled().Move(0f, 0.07f, 0f))
            .Turn(0f, 9f * index - 12f, 0f).Move(0.27f * index - 0.48f, Top, 0.05f));
        // Tool 0 gets a short, broad head; the others get narrow blades that lengthen from 0.19 to
        // 0.25.
        var tools = Enumerable.Range(0, 4).Select(tool => new Shape(
                Board(0.035f, 0.2f, 0.035f, Cedar),
                Board(tool == 0 ? 0.15f : 0.03f, tool == 0 ? 0.07f : 0.16f + 0.03f * tool, 0.04f, Color.Hex(0x59606B)).Move(0f, -0.15f, 0f))
            .Move(0.24f * tool - 0.36f, Top + 0.52f, -0.24f));
        return new Shape(whetstones).Add(tools).Add(
            Board(1.5f, 0.11f, 0.66f, Cedar, 0.025f).Move(0f, Top - 0.055f, 0f),
            Timber(new(0.66f, 0f, 0.3f), new(0.56f, Top - 0.08f, 0.2f), 0.1f, 0.1f, Smoked).Symmetric().Around(2),
            Board(0.07f, 0.8f, 0.07f, Smoked).Move(0.62f, Top + 0.38f, -0.29f).Symmetric(),
            Board(1.5f, 0.09f, 0.05f, Smoked).Move(0f, Top + 0.62f, -0.29f),
            Board(0.3f, 0.04f, 0.24f, Vermilion).Plain().Turn(0f, 20f, 0f).Move(0.46f, Top + 0.02f, 0.1f));
    }

    /// <summary>
    /// The cylinder rises from its base, so it is lowered by half its thickness before the turn
    /// lays its axis along z. With radius 0.38 and its centre at 0.82, the wheel reaches down to
    /// 0.44, just into the trough, whose top is at 0.52.
    /// </summary>
    private static Shape Grindstone() => new(
        Shapes.Cylinder(0.38f, 0.14f, 20, 0.025f).Move(0f, -0.07f, 0f).Turn(90f, 0f, 0f).Paint(Color.Hex(0xC9B99A)).Speckled()
            .Move(0f, 0.82f, 0f),
        Shapes.Cylinder(0.08f, 0.17f, 8).Move(0f, -0.085f, 0f).Turn(90f, 0f, 0f).Paint(Ink).Move(0f, 0.82f, 0f),
        Shapes.Tube([new(0f, 0.82f, -0.22f), new(0f, 0.82f, 0.24f), new(0.1f, 0.98f, 0.27f), new(0.11f, 1f, 0.42f)], 0.02f).Paint(Ink),
        Timber(new(0.38f, 0f, 0.2f), new(0f, 0.86f, 0.14f), 0.06f, 0.08f, Smoked).Symmetric().Around(2),
        Board(0.8f, 0.2f, 0.26f, Weathered).Move(0f, 0.42f, 0f));

    /// <summary>
    /// The profile runs up the outside, over the rim and down to 0.27 inside, leaving the middle
    /// open. The water at 0.28 covers that gap, and its edge ends within the wall. Its profile runs
    /// inward, opposite to the base's, so that it faces up.
    /// </summary>
    private static Shape Bucket() => new(
        Shapes.Lathe(12, (0f, 0f), (0.17f, 0f), (0.21f, 0.34f), (0.185f, 0.34f), (0.18f, 0.27f)).Paint(Cedar).Grained(),
        Shapes.Lathe(12, (0.185f, 0.28f), (0f, 0.28f)).Paint(Color.Hex(0x6F9AA6)).Plain(),
        Shapes.Torus(0.2f, 0.014f, 12, 4).Move(0f, 0.25f, 0f).Paint(Ink));

    /// <summary>
    /// The cross bars start at x = 0 because mirroring supplies their other half.
    /// </summary>
    private static Shape Poles() => new Shape(
        Pole(AwningFront.Flat, AwningFront + Vector3.Up * 0.15f, 0.035f),
        Pole(AwningBack.Flat, AwningBack + Vector3.Up * 0.15f, 0.035f),
        Pole(AwningFront with { X = 0f }, AwningFront + Vector3.Right * 0.18f, 0.028f),
        Pole(AwningBack with { X = 0f }, AwningBack + Vector3.Right * 0.18f, 0.028f)).Symmetric();

    /// <summary>The roof sags between its poles, and falls in front as five short flaps.</summary>
    private static Shape Canvas()
    {
        // The sag is deepest halfway back: 0.035 - 0.6 * 0.25 = -0.115. At both ends the cloth
        // lies 0.035 above the line of the bars.
        var roof = Shapes.Sheet(4, 6, (u, v) =>
            Vector3.Lerp(AwningFront, AwningBack, v) * new Vector3(0.97f - 1.94f * u, 1f, 1f) + Vector3.Up * (0.035f - 0.6f * v * (1f - v)));
        // Flaps 0.486 wide at a spacing of 0.505 leave slits of 0.019, and together reach x =
        // 1.253, just short of the roof's edge at 1.261.
        var flaps = Enumerable.Range(-2, 5)
            .Select(flap => Shapes.Sheet(1, 3, (u, v) => new Vector3(flap * 0.505f + 0.243f - 0.486f * u, 0.5f * (v - 1f), 0f)));
        // Uv is taken from the height while the flaps still hang from y = 0, so it grows from 0 at
        // the top to 0.025 at the hem. After the move below it would come out negative. The
        // character gets the same value as the cloth behind it.
        var valance = new Shape(flaps).TwoSided().Paint(Indigo).Add(Calligraphy.Blade.Scale(0.36f).Move(0f, -0.25f, 0.004f).Paint(Paper))
            .Change(vertex => vertex with { Uv = new Vector2(-0.05f * vertex.Position.Y, 0f) });
        return roof.TwoSided().Paint(Indigo.Brightened(1.15f)).Plain().Add(valance.Move(0f, AwningFront.Y + 0.03f, AwningFront.Z + 0.03f));
    }
}
