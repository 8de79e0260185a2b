/*
 * Carves the frog and its drum as a single shape under one material, whose shader tells the
 * glowing parts by their alpha. The frog is modelled with its feet at y = 0 and lifted by Seat
 * onto the drum. The glowing inlays join after speckling and shading, so neither pass touches
 * their colour.
 */
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>A plump stone frog in a red bib, on a drum of granite.</summary>
internal static class FrogModel
{
    private const float Seat = 0.42f;

    private static readonly Color Jade = Color.Hex(0x7FA088);

    /// <summary>With no alpha, which its shader takes for the parts that glow.</summary>
    private static readonly Color Inlay = Color.Hex(0x3F4A44, 0f);

    public static PropModel Frog { get; } = new PropModel("Frog Stone", (Carve(), PropMaterials.Frog)).Small();

    private static Shape Carve()
    {
        var drum = Shapes.Lathe(12, (0.4f, -0.1f), (0.4f, 0.1f), (0.31f, 0.16f), (0.3f, 0.3f), (0.37f, 0.36f), (0.36f, Seat), (0f, Seat))
            .Paint(Granite).Mossy();
        // Only the right-hand limbs and eye are listed. The trunk and head lie on the middle line
        // and are added after the mirroring, or they would be doubled.
        var side = new Shape(
            Blob(0.1f, 0.125f, 0.17f).Turn(-15f, 25f, 0f).Move(0.21f, 0.11f, -0.06f),
            Blob(0.065f, 0.03f, 0.11f).Turn(0f, 35f, 0f).Move(0.25f, 0.02f, 0.08f),
            Shapes.Tube(Shapes.Path(4, new(0.15f, 0.27f, 0.08f), new(0.17f, 0.14f, 0.16f), new(0.12f, 0.01f, 0.2f)), 0.04f, 8),
            Blob(0.06f, 0.028f, 0.06f).Move(0.115f, 0.02f, 0.23f),
            Blob(0.075f, 0.075f, 0.075f).Move(0.115f, 0.485f, 0.11f));
        // Paler where the skin faces forward and down: a normal straight ahead gives 0.5 * (1 -
        // 0.4) = 0.3 of the paper colour, one halfway down 0.5, and one facing up none.
        var body = side.Symmetric().Add(Blob(0.22f, 0.22f, 0.24f).Move(0f, 0.19f, -0.03f), Blob(0.215f, 0.125f, 0.18f).Move(0f, 0.385f, 0.08f))
            .Paint(vertex => Color.Lerp(Jade, Paper, 0.5f * Scalar.Clamp01(vertex.Normal.Z - vertex.Normal.Y - 0.4f))).Mottle(0.1f, 8f);
        // The curve follows the head's ellipsoid a hair inside its surface, so about half of the
        // tube shows. Its ends, at step 5, lie some 60 degrees round and 0.03 higher than the
        // middle.
        var smile = Shapes.Tube([.. Enumerable.Range(-5, 11).Select(step => new Vector3(
            0.212f * MathF.Sin(step * 0.21f), 0.365f + 0.0012f * step * step, 0.08f + 0.178f * MathF.Cos(step * 0.21f)))], 0.007f, 4);
        var bib = new Shape(
            Shapes.Torus(0.185f, 0.022f, 16, 5).Turn(12f, 0f, 0f).Move(0f, 0.3f, 0.04f),
            Blob(0.115f, 0.1f, 0.03f).Move(0f, 0.195f, 0.205f)).Paint(Vermilion);
        // The ring belongs to the drum, so Seat is taken off here to cancel the later lift. It
        // ends at 0.23, midway up the drum's neck.
        var inlays = new Shape(
            Blob(0.052f, 0.052f, 0.04f).Move(0.122f, 0.492f, 0.152f).Symmetric(),
            Shapes.Torus(0.305f, 0.016f, 12, 4).Move(0f, 0.23f - Seat, 0f)).Paint(Inlay);
        // Eyeball, inlay and pupil reach forward to 0.185, 0.192 and 0.198, so each shows in front
        // of the last.
        var pupils = Blob(0.03f, 0.014f, 0.01f).Move(0.124f, 0.494f, 0.188f).Symmetric();
        return drum.Add(new Shape(body, bib, new Shape(smile, pupils).Paint(Ink)).Move(0f, Seat, 0f)).Speckled().BakeOcclusion(0.2f, 0.35f)
            .Add(inlays.Move(0f, Seat, 0f));
    }

    /// <summary>
    /// Only the x radius decides the detail, so the trunk and head get 16 and the smaller parts 9.
    /// </summary>
    private static Shape Blob(float x, float y, float z) => Shapes.Sphere(1f, x > 0.2f ? 16 : 9).Scale(x, y, z);
}
