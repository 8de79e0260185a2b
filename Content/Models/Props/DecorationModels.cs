/*
 * Builds the hanging post, the banner and the wind chime. Post and banner stand on the ground,
 * while the chime hangs down from its origin, so placing it at Hook on a post joins the two. The
 * banner's cloth is a separate part with its own material, and its vertices carry in their texture
 * coordinates how far they may flap.
 */
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>The banner, the wind chime, and the post that a chime or a lantern hangs from.</summary>
internal static class DecorationModels
{
    /// <summary>
    /// Relative to the post's foot. The arm is centred at 2.26 and 0.09 deep, so its underside is
    /// at 2.215 and the hook sits just inside the wood; move both together.
    /// </summary>
    public static readonly Vector3 Hook = new(0.62f, 2.22f, 0f);

    private const float BannerTop = 3.7f;
    private const float BannerLength = 2.3f;
    private const float BannerWidth = 0.66f;

    /// <summary>
    /// Each roof board is shifted sideways before it is tilted, so the slope pivots at the ridge,
    /// and the half turn adds the other slope.
    /// </summary>
    public static PropModel Post { get; } = new PropModel("Post", new Shape(
        Timber(Vector3.Down * 0.1f, Vector3.Up * 2.45f, 0.11f, 0.11f, Smoked),
        Timber(new(-0.2f, 2.26f, 0f), new(0.85f, 2.26f, 0f), 0.07f, 0.09f, Smoked),
        Timber(new(0f, 1.88f, 0f), new(0.34f, 2.24f, 0f), 0.05f, 0.05f, Smoked),
        Board(1.25f, 0.03f, 0.24f, Weathered).Move(0f, 0f, 0.1f).Turn(28f, 0f, 0f).Around(2).Move(0.33f, 2.47f, 0f),
        Flagstone(0.4f, 0.14f, 0.4f, 12).Mossy())).Small();

    public static PropModel Banner { get; } = new PropModel(
        "Banner",
        (new Shape(
            Pole(Vector3.Zero, Vector3.Up * (BannerTop + 0.25f), 0.035f),
            Pole(new(-0.1f, BannerTop, 0f), new(BannerWidth + 0.12f, BannerTop, 0f), 0.018f),
            Block(0.32f, 0.3f, 0.32f).Mossy()), PropMaterials.Rough),
        (BannerCloth(), PropMaterials.Cloth)).Small();

    /// <summary>Hangs from its origin: a ring of brass tubes about a clapper, and a paper tail to catch the wind.</summary>
    public static PropModel Chime { get; } = new PropModel(
        "Wind Chime",
        (new Shape(
            Shapes.Cylinder(0.005f, 0.95f, 4, 0f).Move(0f, -0.95f, 0f).Paint(Ink),
            Shapes.Lathe(12, (0f, -0.2f), (0.2f, -0.21f), (0.12f, -0.14f), (0.02f, -0.08f)).Paint(Color.Hex(0x5C9688)),
            Shapes.Cylinder(0.06f, 0.025f).Move(0f, -0.5f, 0f).Paint(Cedar),
            Board(0.1f, 0.32f, 0.006f, Vermilion).Turn(8f, 20f, 0f).Move(0f, -1.08f, 0f)).Plain(), PropMaterials.Rough),
        (new Shape(Enumerable.Range(0, 7).Select(tube =>
            Shapes.Cylinder(0.018f, 0.3f + 0.05f * tube, 6, 0.003f).Move(0f, -0.53f - 0.05f * tube, 0.135f).Turn(0f, 360f * tube / 7f, 0f)))
                .Paint(Gold),
            PropMaterials.Brass)).Small();

    /// <summary>
    /// Modelled hanging down from y = 0 and centred on x = 0, and only then moved to the pole. The
    /// half turn must come before that move, so that the back lies against the front and its
    /// characters read the right way round.
    /// </summary>
    private static Shape BannerCloth()
    {
        // The top edge is at v = 1. Rows are chosen to be 0.12 to 0.13 tall in each panel, so the
        // cloth bends evenly, and the shared four columns make the seams meet vertex for vertex.
        static Shape Panel(float top, float length, int rows) =>
            Shapes.Sheet(4, rows, (u, v) => new Vector3(BannerWidth * (0.5f - u), -top - length * (1f - v), 0f));

        // The panels follow on without a gap: 0 to 0.26, to 2.18, to 2.3. The flap weight set
        // below is 0.05 * 0.70 * 2.3 = 0.08 at the far lower corner and zero along the top, which
        // holds only while y is still measured from the top.
        var face = new Shape(
            Panel(0f, 0.26f, 2).Paint(Paper),
            Panel(0.26f, BannerLength - 0.38f, 16).Paint(Vermilion),
            Panel(BannerLength - 0.12f, 0.12f, 1).Paint(Paper),
            new Shape(Calligraphy.Bamboo.Move(0f, -1.3f, 0f), Calligraphy.Blade.Move(0f, -2.5f, 0f), Calligraphy.Heart.Move(0f, -3.7f, 0f))
                .Scale(0.48f).Move(0f, 0f, 0.01f).Paint(Paper));

        // It is tied along the top and down the pole, so the far lower corner flaps most.
        return face.Around(2).Move(BannerWidth / 2f + 0.04f, 0f, 0f)
            .Change(vertex => vertex with { Uv = new Vector2(-0.05f * vertex.Position.X * vertex.Position.Y, 0f) }).Move(0f, BannerTop, 0f);
    }
}
