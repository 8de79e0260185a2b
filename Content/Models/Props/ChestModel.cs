/*
 * Builds the chest, its lid, its rope and the rocks around it as four separate models, each made
 * once by a static initializer. Chest and rope stand on y = 0, but the lid is modelled from the
 * rim, so it must be raised by Size.Y to close the chest. Static initializers run from top to
 * bottom, so Size and the colours have to stay above the models whose helpers read them.
 */
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Kit;
using static Lusoveld.Content.Models.Props.Stock;

namespace Lusoveld.Content.Models.Props;

/// <summary>A secret: an iron-bound chest, roped shut and sealed, in a nook of mossy rocks.</summary>
internal static class ChestModel
{
    public const float SlabHeight = 0.16f;
    public static readonly Vector3 Size = new(0.82f, 0.44f, 0.54f);

    private const float LidHeight = 0.11f;

    private static readonly Color Wood = Color.Hex(0x9A6238);
    private static readonly Color Iron = Color.Hex(0x3E3D44);

    public static PropModel Chest { get; } = new PropModel(
        "Chest", (new Shape(Sides(), Keepsakes()).BakeOcclusion(0.3f, 0.4f), PropMaterials.Rough), (Fittings(), PropMaterials.Brass)).Small();

    /// <summary>Its origin lies on the chest's rim.</summary>
    public static PropModel Lid { get; } = new PropModel(
        "Lid",
        (new Shape(Enumerable.Range(-1, 3).Select(plank =>
            Board(Size.X + 0.05f, LidHeight, 0.195f, Wood.Brightened(1.05f + 0.08f * plank), 0.02f)
                .Move(0f, LidHeight / 2f, plank * 0.195f))), PropMaterials.Rough),
        (Shapes.Box(0.07f, LidHeight + 0.012f, Size.Z + 0.06f, 0.02f).Move(0.35f, LidHeight / 2f, 0f).Symmetric().Paint(Iron),
            PropMaterials.Brass)).Small();

    public static PropModel Binding { get; } = new PropModel("Rope", Bind()).Small();

    /// <summary>
    /// Moss goes on before the toadstools are added, which keeps them clean, and the shade is baked
    /// last so that they darken the stone about them.
    /// </summary>
    public static PropModel Nook { get; } = new PropModel("Nook", new Shape(
            Flagstone(1.75f, SlabHeight, 1.35f, 21),
            Boulder(new(1.3f, 2.1f, 1f), 3).Move(-0.45f, 0.35f, -1.15f),
            Boulder(new(1.15f, 1.3f, 1f), 5).Move(0.65f, 0.2f, -1.05f),
            Boulder(new(0.7f, 0.7f, 0.8f), 8).Move(-1.2f, 0.1f, -0.35f))
        .Mossy().Add(Enumerable.Range(0, 5).Select(Toadstool)).BakeOcclusion()).Small();

    private static Shape Boulder(Vector3 size, int seed) => Shapes.Stone(size, seed, 14).Paint(Granite.Brightened(0.85f)).Speckled();

    /// <summary>
    /// The stem runs from 0.15 below the ground to 0.15 above, so the lean never lifts its foot
    /// clear. Steps of 137 degrees scatter the five around a ring: 0, 137, 274, 51 and 188.
    /// </summary>
    private static Shape Toadstool(int index) => new Shape(
            Shapes.Cylinder(0.02f, 0.3f, 5).Move(0f, -0.15f, 0f).Paint(Paper),
            Shapes.Lathe(8, (0f, 0.13f), (0.08f, 0.12f), (0.06f, 0.17f), (0f, 0.195f)).Paint(Vermilion))
        .Plain().Scale(0.7f + 0.7f * Noise.Hash(index)).Turn(12f, index * 137f, 0f)
            .Move(Vector3.FromYaw(index * 137f) * 0.17f + new Vector3(-1.1f, 0f, 0.4f));

    /// <summary>
    /// Each of three courses has one long and one short board, and the half turn supplies the
    /// opposite two sides. Course centres lie at 0.073, 0.22 and 0.367.
    /// </summary>
    private static Shape Sides() => new Shape(Enumerable.Range(0, 3).Select(plank => new Shape(
            Board(Size.X, Size.Y / 3f, 0.04f, Wood.Brightened(0.9f + 0.15f * Noise.Hash(plank))).Move(0f, 0f, Size.Z / 2f - 0.02f),
            Board(0.04f, Size.Y / 3f, Size.Z, Wood).Move(Size.X / 2f - 0.02f, 0f, 0f))
        .Move(0f, Size.Y * (plank + 0.5f) / 3f, 0f))).Around(2);

    /// <summary>
    /// The cloth hides that the chest has no bottom. Its top is at 0.28 + 0.02 = 0.30, and the
    /// scroll (0.335 - 0.035) and the letter (0.315 - 0.015) rest exactly there.
    /// </summary>
    private static Shape Keepsakes() => new(
        Board(Size.X - 0.06f, 0.04f, Size.Z - 0.06f, Indigo).Move(0f, 0.28f, 0f),
        Shapes.Cylinder(0.035f, 0.36f).Turn(90f, 70f, 0f).Move(-0.25f, 0.335f, -0.12f).Paint(Paper).Plain(),
        Board(0.2f, 0.03f, 0.14f, Paper).Plain().Turn(0f, -15f, 0f).Move(0.18f, 0.315f, 0.04f));

    /// <summary>
    /// One corner is modelled, then mirrored and half turned to make four. The iron stands 0.008
    /// proud of the wood, which keeps their faces from coinciding.
    /// </summary>
    private static Shape Fittings() =>
        Shapes.Box(0.09f, Size.Y, 0.09f, 0.01f).Move(Size.X / 2f - 0.037f, Size.Y / 2f, Size.Z / 2f - 0.037f).Paint(Iron)
        .Add(Enumerable.Range(0, 3)
            .Select(stud => Shapes.Sphere(0.014f, 5).Move(Size.X / 2f - 0.04f, 0.08f + 0.14f * stud, Size.Z / 2f + 0.008f).Paint(Gold)))
        .Symmetric().Around(2);

    private static Shape Bind()
    {
        // The rope's centre line over the lid: 0.44 + 0.11 + 0.02 = 0.57. A change in the height
        // of chest or lid carries the loops and the bow with it.
        var top = Size.Y + LidHeight + 0.02f;
        // An open arch with both ends on the ground, so nothing passes beneath the chest. Half
        // must exceed the lid's overhang: 0.46 against 0.435 across the width.
        Shape Loop(float half) => Rope(0.02f,
            new(-half + 0.02f, 0f, 0f), new(-half + 0.01f, top * 0.4f, 0f), new(-half, top - 0.1f, 0f),
            new(-half + 0.035f, top - 0.005f, 0f), new(-half + 0.14f, top, 0f),
            new(half - 0.14f, top, 0f), new(half - 0.035f, top - 0.005f, 0f), new(half, top - 0.1f, 0f), new(half - 0.01f, top * 0.4f, 0f),
            new(half - 0.02f, 0f, 0f));

        var bow = Rope(0.018f, new(0f, top, 0f), new(0.09f, top + 0.1f, 0.05f), new(0.19f, top + 0.08f, 0.1f),
            new(0.13f, top + 0.02f, 0.08f), new(0f, top, 0f));
        // The tag hangs at Size.Z / 2 + 0.075, just in front of the rope that runs down at + 0.05,
        // and its heart floats 0.001 off the paper.
        return new Shape(
            Loop(Size.X / 2f + 0.05f),
            Loop(Size.Z / 2f + 0.05f).Turn(0f, 90f, 0f),
            bow.Around(2),
            Shapes.Sphere(0.045f, 7).Move(0f, top + 0.015f, 0f).Paint(Straw).Speckled(),
            new Shape(Board(0.13f, 0.28f, 0.006f, Paper).Plain(), Calligraphy.Heart.Scale(0.1f).Move(0f, 0f, 0.004f).Paint(Vermilion))
                .Turn(0f, 0f, 6f).Move(0f, 0.3f, Size.Z / 2f + 0.075f));
    }
}
