/*
 * Builds grass, ferns and flowers from a few flat faces per plant, as meshes made once. Variation
 * comes from hashing an index, so the results are the same on each run, and plants are spread by
 * turning each one 137.5 degrees past the last. Grass and ferns also have simpler levels, made by
 * the same builders with smaller counts, so a level keeps the general form of the one it replaces.
 */
using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models;

/// <summary>The small plants of the floor. They are all lit as the ground is, so their normals do not matter.</summary>
internal static class UndergrowthModels
{
    private static readonly Color FernHeart = new(0.2f, 0.33f, 0.19f);
    private static readonly Color FernTip = new(0.42f, 0.57f, 0.28f);
    private static readonly Color Pollen = new(0.95f, 0.75f, 0.2f);
    /// <summary>
    /// Pollen must be set before this array, which copies it, and all the colours before the meshes
    /// below. Nine flowers taken in turn from five entries give four white, four violet and one
    /// yellow.
    /// </summary>
    private static readonly Color[] Petals =
        [new(0.9f, 0.9f, 0.86f), new(0.58f, 0.5f, 0.86f), new(0.9f, 0.9f, 0.86f), new(0.7f, 0.55f, 0.85f), Pollen];

    /// <summary>
    /// Blades widen as they grow fewer, to keep the clump's cover. Blade 0 has the same height, bow
    /// and place at each level, and so on up, so a change of level drops blades without moving the
    /// rest.
    /// </summary>
    public static Mesh Tuft { get; } = Blades(13, 0.008f, isCurved: true)
        .AddLevel(Blades(8, 0.016f, isCurved: false), 11f)
        .AddLevel(Blades(4, 0.04f, isCurved: false), 24f);

    public static Mesh Fern { get; } = Fronds(11).AddLevel(Fronds(4), 12f);

    /// <summary>A clump of daisies, with harebells and a buttercup among them.</summary>
    public static Mesh Wildflowers { get; } = new Shape(Enumerable.Range(0, 9).Select(Flower)).ToMesh("Wildflowers");

    private static Shape Flower(int index)
    {
        var head = new Vector3(0f, 0.38f + 0.3f * Noise.Hash(index, 7), 0.1f + 0.3f * Noise.Hash(index, 8));
        var stem = new Shape().AddFace(new Vector3(-0.008f, 0f, 0.05f), head, new Vector3(0.008f, 0f, 0.05f)).Paint(FernTip);
        // The centre is found by exact comparison, so the petal must be painted before it is
        // turned or moved.
        var petals = new Shape()
            .AddFace(Vector3.Zero, new Vector3(-0.02f, 0.015f, 0.04f), new Vector3(0f, 0.02f, 0.06f), new Vector3(0.02f, 0.015f, 0.04f))
            .Paint(vertex => vertex.Position == Vector3.Zero ? Pollen : Petals[index % Petals.Length]).Around(5);
        return stem.Add(petals.Turn(35f, 0f, 0f).Move(head)).Turn(0f, index * 137.5f, 0f);
    }

    private static Mesh Blades(int count, float halfWidth, bool isCurved) => new Shape(Enumerable.Range(0, count).Select(blade =>
    {
        var (height, bow) = (0.15f + 0.2f * Noise.Hash(blade, 1), 0.06f + 0.18f * Noise.Hash(blade, 2));
        var (across, knee, tip) = (Vector3.Right * halfWidth, new Vector3(0f, height * 0.6f, bow * 0.3f), new Vector3(0f, height, bow));
        var shape = isCurved
            ? new Shape().AddFace(-across, knee - across * 0.85f, tip, knee + across * 0.85f, across)
            : new Shape().AddFace(-across, tip, across);
        // The first turn twists the blade about its own root. It is then moved outwards, with its
        // foot sunk 0.02, and the second turn carries it round the clump.
        return shape.Turn(0f, 90f * Noise.Hash(blade, 4) - 45f, 0f)
            .Move(0f, -0.02f, 0.03f + 0.17f * Noise.Hash(blade, 3)).Turn(0f, blade * 137.5f, 0f);
    })).ToMesh("Grass Tuft");

    private static Mesh Fronds(int leaflets) => new Shape(Enumerable.Range(0, 8).Select(frond =>
        Frond(leaflets).Scale(0.7f + 0.4f * Noise.Hash(frond, 5)).Turn(-24f * Noise.Hash(frond, 6), frond * 137.5f, 0f))).ToMesh("Fern");

    private static Shape Frond(int leaflets)
    {
        // Rises to about 0.39 at two thirds of its length, then droops to 0.3 at the tip.
        static Vector3 Spine(float t) => new(0f, 1.15f * t - 0.85f * t * t, 0.75f * t);

        var half = new Shape();
        for (var i = 0; i < leaflets; i++)
        {
            // Each leaflet starts where the last ended, leaving the first 0.15 of the spine bare.
            // With four leaflets the first covers 0.15 to 0.3625.
            var (from, to) = (Scalar.Lerp(0.15f, 1f, (float)i / leaflets), Scalar.Lerp(0.15f, 1f, (i + 1f) / leaflets));
            // Widest, at 0.185, about 0.4 of the way along. The added 0.015 keeps the last
            // leaflets from shrinking to nothing.
            var reach = 0.17f * MathF.Sin(MathF.PI * MathF.Pow(from, 0.75f)) + 0.015f;
            half.AddFace(Spine(from), Spine(to), Spine(to) + new Vector3(reach, -reach * 0.25f, reach * 0.2f));
        }

        // Colour uses the distance from the spine, so the mirrored half matches.
        return half.Symmetric().Paint(vertex => Color.Lerp(FernHeart, FernTip, vertex.Position.Z * 1.1f + MathF.Abs(vertex.Position.X) * 2f));
    }
}
