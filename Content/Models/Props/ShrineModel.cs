/*
 * Builds the shrine and a paving stone once, when the class is first used, and keeps them as props
 * to be placed anywhere. The shrine is gathered from private builders for stone, doors, roof and
 * offerings, which share one set of heights, so a change to the sill or eaves moves the parts that
 * are measured from them. Those parts take the rough finish, while the brass and the glowing panel
 * are separate parts because each finish needs its own shape. RoofOutline gives the roof's slabs
 * as plain points, from the same curve as the visible copper.
 */
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>A little stone house for a forest god, with red doors, a bell and a copper roof gone green.</summary>
internal static class ShrineModel
{
    /// <summary>
    /// The middle of the glowing panel, from which the doors take their heights. The panel is 0.02
    /// deep, so at z 0.36 it lies between the stone's face at 0.35 and the backs of the bars at
    /// about 0.373. Static fields are set in the order they are written, so this and Verdigris must
    /// stay above Shrine, which reads them.
    /// </summary>
    public static readonly Vector3 Heart = new(0f, 1.4f, 0.36f);

    private const float Sill = 0.98f;
    /// <summary>
    /// The slope's middle line comes down to this height at its outer end, before any lift is
    /// added.
    /// </summary>
    private const float EaveHeight = 1.86f;

    private static readonly Color Verdigris = Color.Hex(0x5C9688);

    /// <summary>
    /// Occlusion is baked after the four builders' shapes are joined, so that they are treated as
    /// one body; the brass and the lamp stay out of it.
    /// </summary>
    public static PropModel Shrine { get; } = new PropModel(
        "Shrine",
        (new Shape(Masonry().Mossy(0.9f), Doors(), Roof(), Offerings()).BakeOcclusion(0.6f, 0.45f), PropMaterials.Rough),
        (new Shape(Shapes.Sphere(0.075f, 10).Move(0f, 1.8f, 0.74f), Shapes.Sphere(0.06f, 8).Move(0f, 2.3f, 0.97f)).Paint(Gold),
            PropMaterials.Brass),
        (Shapes.Box(0.5f, 0.62f, 0.02f, 0f).Move(Heart).Paint(Flame.Brightened(0.85f)), PropMaterials.Lamp)).Small();

    public static PropModel Paving { get; } = new PropModel("Paving", Flagstone(0.85f, 0.06f, 0.62f, 3).Mossy(0.6f)).Small();

    /// <summary>
    /// The courses are stacked with 0.01 of overlap up to the sill. They are moved into place
    /// before Mossy is called on the whole, because moss depends on height: its bonus near the
    /// ground, 1.2 - 3y, is gone by y = 0.4.
    /// </summary>
    private static Shape Masonry() => new(
        Block(2f, 0.8f, 1.9f, 0.06f).Move(0f, -0.58f, 0.1f),
        Block(1.5f, 0.26f, 1.45f, 0.04f).Move(0f, 0.21f, 0.05f),
        Block(0.95f, 0.4f, 0.85f).Move(0f, 0.46f, 0f),
        Block(1.25f, 0.13f, 1.2f).Move(0f, Sill - 0.13f, 0.06f),
        Block(0.86f, 1f, 0.7f).Move(0f, Sill, 0f));

    /// <summary>
    /// One door is built at positive x and then mirrored. The first upright spans 0.001 to 0.023,
    /// which leaves a slit of 0.002 between the doors. Whatever crosses the middle is added after
    /// Symmetric, or it would be doubled. The bell rope's stripes read Uv.Y, where Speckled has
    /// left the height on faces that look sideways: y = 1.11 gives 44.4 % 2 = 0.4, so paper, and y
    /// = 1.14 gives 1.6, so red.
    /// </summary>
    private static Shape Doors() =>
        new Shape(Enumerable.Range(0, 3).Select(bar => Board(0.022f, 0.66f, 0.025f, Vermilion).Move(0.012f + 0.088f * bar, Heart.Y, 0.385f)))
        .Add(Enumerable.Range(0, 5).Select(bar => Board(0.27f, 0.022f, 0.02f, Vermilion).Move(0.135f, Heart.Y - 0.2f + 0.12f * bar, 0.385f)))
        .Add(
            Board(0.07f, 0.8f, 0.07f, Vermilion).Move(0.29f, Heart.Y, 0.38f),
            Board(0.3f, 0.17f, 0.05f, Vermilion).Move(0.15f, Heart.Y - 0.32f, 0.38f),
            Board(0.08f, EaveHeight - Sill + 0.1f, 0.08f, Vermilion).Move(0.5f, (EaveHeight + Sill) / 2f + 0.05f, 0.56f))
        .Symmetric().Add(
            Board(1.3f, 0.09f, 0.09f, Vermilion).Move(0f, EaveHeight - 0.02f, 0.56f),
            Rope(0.028f, new(-0.5f, 1.8f, 0.62f), new(-0.25f, 1.71f, 0.63f), new(0.25f, 1.71f, 0.63f), new(0.5f, 1.8f, 0.62f)),
            Streamer(0.22f).Move(0.3f, 1.71f, 0.66f).Symmetric(),
            Rope(0.016f, new(0f, 1.75f, 0.74f), new(0.005f, 1.4f, 0.75f), new(0f, 1.1f, 0.75f))
                .Paint(vertex => vertex.Uv.Y * 40f % 2f < 1f ? Paper : Vermilion));

    /// <summary>
    /// Both the visible slope and RoofOutline are cut into this many steps, so their corners fall
    /// at the same places.
    /// </summary>
    private const int RoofSteps = 6;
    private const float RoofReach = 1.05f;
    private const float RoofRise = 0.62f;
    private const float CopperLift = 0.02f;
    private const float CopperMiddle = 0.12f;
    private const float CopperHalfDepth = 0.84f;

    /// <summary>
    /// Thin slabs just under the copper, one for each step of either slope from the ridge out to the eaves, front to back. What the
    /// shrine's solid box leaves open is only the eaves, but a slab over the box changes nothing.
    /// </summary>
    public static IEnumerable<Vector3[]> RoofOutline() =>
        from side in (float[])[-1f, 1f]
        from step in Enumerable.Range(0, RoofSteps)
        select (Vector3[])[.. from t in (float[])[step / (float)RoofSteps, (step + 1f) / RoofSteps]
            let point = SlopePoint(t, CopperMiddle, CopperLift)
            from z in (float[])[-CopperHalfDepth, CopperHalfDepth]
            from lift in (float[])[-0.06f, 0f]
            select new Vector3(side * point.X, point.Y + lift, point.Z + z)];

    /// <summary>A point on a slope's middle line, t of the way from the ridge to the eaves.</summary>
    private static Vector3 SlopePoint(float t, float z, float lift) =>
        new(RoofReach * t, EaveHeight + lift + RoofRise * MathF.Pow(1f - t, 1.9f), z);

    /// <summary>Gable to the front, each slope hollowed and ribbed.</summary>
    private static Shape Roof()
    {
        // The points run from the ridge, at t = 0, to the eaves. Halfway out the curve has dropped
        // to about 0.17 above the eaves, where a straight slope would be at 0.31, and this makes
        // the hollow.
        static Vector3[] Slope(float z, float lift) =>
            [.. Enumerable.Range(0, RoofSteps + 1).Select(step => SlopePoint(step / (float)RoofSteps, z, lift))];
        static Shape Sweep(float z, float lift, float halfWidth, float halfHeight) => Shapes.Loft(
            Slope(z, lift),
            _ => [new(-halfWidth, -halfHeight), new(halfWidth, -halfHeight), new(halfWidth, halfHeight), new(-halfWidth, halfHeight)], 40f);

        // The ribs are centred 0.04 above the sheet's middle, so they sink 0.015 into it and stand
        // 0.035 proud. The ridge board covers the joint between the two slopes, and is added after
        // the mirroring because it straddles it.
        var copper = new Shape(Enumerable.Range(0, 7)
            .Select(rib => Sweep(-0.66f + 0.26f * rib, 0.06f, 0.028f, 0.025f).Paint(Verdigris.Brightened(1.15f))))
            .Add(Sweep(CopperMiddle, CopperLift, CopperHalfDepth, 0.03f).Paint(Verdigris)).Symmetric()
            .Add(Board(0.16f, 0.15f, 1.85f, Verdigris.Brightened(0.8f), 0.03f).Move(0f, EaveHeight + 0.68f, 0.12f));
        return copper.Speckled().Mottle(0.2f, 2.5f).Add(
            new Shape(Sweep(0.92f, -0.06f, 0.025f, 0.055f), Sweep(-0.68f, -0.06f, 0.025f, 0.055f)).Symmetric().Paint(Vermilion).Speckled(),
            Shapes.Plate(0.95f, 0.01f, new(-0.58f, 0f), new(0.58f, 0f), new(0f, 0.5f)).Move(0f, EaveHeight + 0.03f, 0.08f).Paint(Paper).Plain(),
            Board(0.07f, 0.45f, 0.05f, Vermilion).Move(0f, EaveHeight + 0.24f, 0.57f));
    }

    /// <summary>
    /// Everything here stands on the second course of stone, whose top is at 0.47. Only the jars
    /// are mirrored, since the box lies across the middle.
    /// </summary>
    private static Shape Offerings() => new(
        Board(0.52f, 0.26f, 0.28f, Cedar).Move(0f, 0.6f, 0.6f),
        Board(0.58f, 0.04f, 0.33f, Smoked).Move(0f, 0.74f, 0.6f),
        Shapes.Lathe(8, (0.04f, 0f), (0.065f, 0.1f), (0.02f, 0.19f), (0.03f, 0.24f), (0f, 0.24f)).Move(0.52f, 0.47f, 0.58f).Paint(Paper)
            .Plain().Symmetric());
}
