/*
 * Builds the insects' meshes once, from small shapes in metres. Body, Limb, Blade and Wing each
 * make one coloured part and pass it through Marked, which writes the part's number where the
 * shader looks for it. Wings and limbs are made for one side and mirrored by Symmetric, then
 * everything is joined and turned into a mesh.
 */
using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models;

/// <summary>The four insects, at life size and facing +z. Where a colour's alpha is 0, the shader adds the insect's own colour.</summary>
internal static class InsectModels
{
    // What InsectMotion.glsl finds in a vertex's first texture coordinate.
    private const float BodyPart = 0f;
    private const float WingPart = 1f;
    private const float HaloPart = 2f;

    /// <summary>
    /// Static initialisers run from top to bottom and the meshes below read these colours while
    /// being built, so the colours must stay above them.
    /// </summary>
    private static readonly Color Own = Color.White.WithAlpha(0f);
    private static readonly Color Ink = new(0.13f, 0.11f, 0.12f);
    private static readonly Color Gauze = new(0.56f, 0.64f, 0.68f);

    /// <summary>
    /// The fore wing spans headings 24 to 100 and the hind wing 86 to 166. Where they overlap, the
    /// hind wing lies 0.3 mm lower, so the two surfaces do not coincide.
    /// </summary>
    public static Mesh Butterfly { get; } = new Shape(
        Body(Ink, 4, (0f, -0.015f), (0.002f, -0.004f), (0.0024f, 0.006f), (0f, 0.012f)),
        Limb(new(0f, 0.001f, 0.01f), new(0.007f, 0.004f, 0.024f)).Symmetric(),
        Wing(24f, 100f, 0.044f, ButterflyPattern).Move(0f, 0f, 0.002f).Symmetric(),
        Wing(86f, 166f, 0.031f, ButterflyPattern).Move(0f, -0.0003f, 0f).Symmetric()).ToMesh("Butterfly");

    public static Mesh Dragonfly { get; } = new Shape(
        Body(Own, 4, (0f, -0.052f), (0.0019f, -0.048f), (0.0014f, -0.008f), (0.004f, 0.002f), (0.002f, 0.01f), (0.0045f, 0.014f), (0f, 0.018f)),
        Blade(80f, 0.044f, 0.009f).Move(0f, 0.002f, 0.005f).Symmetric(),
        Blade(103f, 0.041f, 0.011f).Move(0f, 0.002f, -0.001f).Symmetric()).ToMesh("Dragonfly");

    /// <summary>
    /// The dark front body starts as an open ring at z 0.004, hidden inside the rear body, which
    /// reaches to 0.006. The legs -1, 0 and 1 splay backwards, sideways and forwards, and mirroring
    /// makes them six.
    /// </summary>
    public static Mesh Beetle { get; } = new Shape(
        Body(Own, 6, (0f, -0.014f), (0.0055f, -0.011f), (0.0075f, -0.003f), (0.006f, 0.005f), (0f, 0.006f)).Scale(1f, 0.7f, 1f).Move(0f, 0.002f, 0f),
        Body(Ink, 5, (0.004f, 0.004f), (0.0045f, 0.008f), (0.002f, 0.012f), (0f, 0.018f)).Scale(1f, 0.7f, 1f).Move(0f, 0.001f, 0f),
        new Shape(new[] { -1f, 0f, 1f }.Select(leg => Limb(new(0.003f, 0f, leg * 0.003f), new(0.013f, -0.004f, leg * 0.011f)))).Symmetric(),
        Blade(112f, 0.024f, 0.009f).Move(0f, 0.003f, 0.002f).Symmetric()).ToMesh("Beetle");

    /// <summary>
    /// The halo is a square one unit wide around the origin, unlike the body, which is 12 mm long.
    /// </summary>
    public static Mesh Firefly { get; } = new Shape(
        Body(Ink, 3, (0f, -0.004f), (0.002f, 0.002f), (0f, 0.008f)),
        Blade(110f, 0.01f, 0.004f).Move(0f, 0.001f, 0.004f).Symmetric(),
        Marked(HaloPart, Shapes.Sheet(1, 1, (u, v) => new Vector3(u - 0.5f, v - 0.5f, 0f)))).ToMesh("Firefly");

    /// <summary>
    /// Replaces any texture coordinates the shape already had, so a part cannot carry a texture
    /// layout of its own.
    /// </summary>
    private static Shape Marked(float part, Shape shape) => shape.Change(vertex => vertex with { Uv = new Vector2(part, 0f) });

    /// <summary>
    /// The profile runs from tail to head, and a radius of 0 closes an end. The lathe's axis stands
    /// upright, so a quarter turn lays it along z.
    /// </summary>
    private static Shape Body(Color color, int sides, params (float Radius, float Z)[] profile) =>
        Marked(BodyPart, Shapes.Lathe(sides, profile).Turn(90f, 0f, 0f).Paint(color));

    /// <summary>
    /// A single triangle, about 1.6 mm wide at the body and running to a point.
    /// </summary>
    private static Shape Limb(Vector3 from, Vector3 to) =>
        Marked(BodyPart, new Shape().AddFace(from, to, from + new Vector3(0.0007f, 0f, -0.0014f)).Paint(Ink));

    /// <summary>A narrow, clear wing that points some degrees round from the head.</summary>
    private static Shape Blade(float heading, float length, float width) => Marked(WingPart, new Shape()
        .AddFace(
            new(0f, 0f, 0.001f), new(-width * 0.3f, 0f, length * 0.5f), new(-width * 0.2f, 0f, length * 0.95f), new(width * 0.2f, 0f, length),
            new(width * 0.7f, 0f, length * 0.65f))
        .Paint(Gauze).Stain(Ink, vertex => Scalar.SmoothRamp(0.9f, 1.05f, vertex.Position.Z / length)).Turn(0f, heading, 0f));

    /// <summary>A rounded fan between two headings, painted by its rib and its ring.</summary>
    private static Shape Wing(float from, float to, float length, Func<int, int, Color> pattern)
    {
        // The reach of each rib as a share of the length, spread evenly over the headings. In the
        // fore wing the third rib is the longest, at 54.4 degrees.
        float[] ribs = [0.72f, 0.98f, 1f, 0.92f, 0.8f, 0.6f];
        // Shares of a rib. ButterflyPattern knows the rings by index, so the two must change
        // together; the close pair at 0.76 and 0.83 makes the hem begin sharply.
        float[] rings = [0.03f, 0.76f, 0.83f, 1f];
        var wing = new Shape();
        for (var rib = 0; rib < ribs.Length; rib++)
        {
            for (var ring = 0; ring < rings.Length; ring++)
            {
                var point = Vector3.FromYaw(Scalar.Lerp(from, to, rib / (ribs.Length - 1f))) * (length * ribs[rib] * rings[ring]);
                // Taken before the vertex is added, so this is its index to be, and the other is
                // the same ring on the previous rib. Rib 1, ring 1 has 5 and 1, giving triangles
                // 0, 1, 5 and 0, 5, 4.
                var (here, before) = (wing.Vertices.Count, wing.Vertices.Count - rings.Length);
                wing.Vertices.Add(new ShapeVertex(point, Vector3.Up, pattern(rib, ring), default));
                if (rib > 0 && ring > 0) wing.Triangles.AddRange([before - 1, before, here, before - 1, here, here - 1]);
            }
        }

        return Marked(WingPart, wing);
    }

    /// <summary>Dusky at the root and veined, with a dark, scalloped hem.</summary>
    private static Color ButterflyPattern(int rib, int ring) => ring switch
    {
        0 => Own.Brightened(0.6f),
        1 => Own.Brightened(rib % 2 == 0 ? 0.8f : 1f),
        3 when rib % 2 == 1 => new Color(0.36f, 0.33f, 0.3f),
        _ => Ink,
    };
}
