/*
 * Builds both kinds once, when the class is initialised, with stems and foliage in separate lists.
 * Both lists follow the order of LeafPairs, so one index picks a stem and the leaves that belong
 * on it. PlantMesh gathers the vertices, and each local function is called again with coarser
 * settings for distance and shadow. LeafPairs has to stand above the lists, because static
 * initialisers run in textual order.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models;

/// <summary>Two kinds of nettle: a thin stem with pairs of drooping leaves, each pair across the one below.</summary>
internal static class NettleModel
{
    public const float Height = 2.6f;
    public const float Radius = 0.02f;

    private static readonly int[] LeafPairs = [11, 13];

    public static IReadOnlyList<Mesh> Stems { get; } = [.. LeafPairs.Select(_ => Stem())];
    public static IReadOnlyList<Mesh> Foliage { get; } = [.. LeafPairs.Select(Leaves)];

    // Many rings nearby, so that a snapped stem kinks close to its cut.
    private static Mesh Stem()
    {
        var mesh = Tube(6, 20).AddLevel(Tube(3, 5), 4f).AddLevel(Tube(3, 2), 14f).AddLevel(null, 40f);
        mesh.ShadowMesh = Tube(3, 3);
        return mesh;

        static Mesh Tube(int sides, int lengths) => new PlantMesh(Height).AddStem(Radius, sides, 1f, lengths).ToMesh("Nettle Stem");
    }

    private static Mesh Leaves(int pairs)
    {
        // The far level keeps a third of the pairs at 1.6 times the size. Width grows with length,
        // so about 2.56 / 3, or 85%, of the leaf area remains.
        var mesh = Pairs(1, 1f, steps: 3).AddLevel(Pairs(1, 1.05f, steps: 1), 7f).AddLevel(Pairs(3, 1.6f, steps: 1), 28f);
        mesh.ShadowMesh = Pairs(3, 1.25f, steps: 1);
        return mesh;

        Mesh Pairs(int every, float scale, int steps)
        {
            var leaves = new PlantMesh(Height);
            // Counting down from the top keeps the tip's pair at any step: 11 pairs by threes give
            // 10, 7, 4 and 1. Three quarter turns still cross neighbouring pairs, which a step of
            // two would not.
            for (var pair = pairs - 1; pair >= 0; pair -= every)
            {
                var (up, yaw) = ((float)pair / (pairs - 1), pair * 90f + 30f * Noise.Hash(pair, pairs));
                AddLeaf(leaves, up, yaw, scale, steps, Noise.Hash(pair, 1));
                AddLeaf(leaves, up, yaw + 180f, scale, steps, Noise.Hash(pair, 2));
            }

            return leaves.ToMesh("Nettle Leaves");
        }
    }

    /// <summary>The low leaves are large and hang; toward the tip they crowd together, shrink and reach up.</summary>
    private static void AddLeaf(PlantMesh leaves, float up, float yaw, float scale, int steps, float chance)
    {
        var root = Vector3.Up * (Height * Scalar.Lerp(0.16f, 0.995f, 1f - MathF.Pow(1f - up, 1.3f)));
        var length = scale * (0.17f + 0.33f * MathF.Sqrt(1f - up)) * (0.9f + 0.2f * chance);
        // At t = 1 the spine ends at rise - droop: with chance 0, that is -0.6 lengths for the
        // lowest leaf and +0.15 for the topmost.
        var (rise, droop) = (Scalar.Lerp(0.3f, 0.75f, up * up), Scalar.Lerp(0.9f, 0.6f, up) + 0.25f * chance);
        var turn = Quaternion.Euler(0f, yaw, 0f);
        Vector3 Spine(float t) => root + turn * new Vector3(0f, rise * t - droop * t * t, t - 0.2f * t * t) * length;

        var across = turn * Quaternion.Euler(0f, 0f, 50f * chance - 25f) * new Vector3(length * 0.3f, 0f, 0f);
        var shade = new Color(0.25f * chance + 0.9f * up * up, Scalar.Lerp(0.55f, 1f, up), 0f);
        leaves.AddLeaf([.. Enumerable.Range(0, steps + 1).Select(step => Spine((float)step / steps))], across, shade);
    }
}
