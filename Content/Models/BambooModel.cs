using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models;

/// <summary>Three kinds of bamboo stalk, from slender to stout, each as a culm and a crown with their coarser levels.</summary>
internal static class BambooModel
{
    public const float Height = 8f;
    public const float Radius = 0.05f;

    /// <summary>As in BambooSkin.glsl.</summary>
    private const float NodesPerSkin = 2.5f;

    /// <summary>Nodes swell up to this height; above it nobody comes near enough to tell, and paint does the work.</summary>
    private const float ModelledNodesHeight = 3.4f;
    private const float GoldenAngle = 137.508f;
    private const int Sprays = 16;

    private static readonly (int Nodes, float CrownFrom)[] Kinds = [(19, 0.44f), (22, 0.55f), (26, 0.62f)];

    public static IReadOnlyList<Mesh> Culms { get; } = [.. Kinds.Select(kind => Culm(kind.Nodes))];
    public static IReadOnlyList<Mesh> Crowns { get; } = [.. Kinds.Select((kind, seed) => Crown(kind.CrownFrom, seed))];

    private static Mesh Culm(int nodes)
    {
        var skinPerMetre = nodes / Height / NodesPerSkin;
        var mesh = new PlantMesh(Height).AddStem(Radius, 12, skinPerMetre, NodeRings(Height / nodes)).ToMesh("Bamboo Culm")
            .AddLevel(Plain(7, 6), 2f).AddLevel(Plain(4, 4), 9f).AddLevel(Plain(3, 2), 24f);
        mesh.ShadowMesh = Plain(3, 2);
        return mesh;

        Mesh Plain(int sides, int lengths) => new PlantMesh(Height).AddStem(Radius, sides, skinPerMetre, lengths).ToMesh("Bamboo Culm");
    }

    private static IEnumerable<(float, float)> NodeRings(float internode)
    {
        yield return (0f, 0f);
        var y = internode;
        for (; y < ModelledNodesHeight; y += internode)
        {
            yield return (y - 0.03f, -0.01f);
            yield return (y, 0.1f);
            yield return (y + 0.025f, 0f);
        }

        const int upperLengths = 6;
        for (var ring = 0; ring <= upperLengths; ring++) yield return (Scalar.Lerp(y, Height, (float)ring / upperLengths), 0f);
    }

    /// <summary>Coarser crowns keep some of the same sprays and enlarge them, so that the outline holds.</summary>
    private static Mesh Crown(float from, int seed)
    {
        var mesh = Foliage(1, 1f, isArched: true)
            .AddLevel(Foliage(1, 1f, isArched: false), 14f)
            .AddLevel(Foliage(2, 1.3f, isArched: false), 26f)
            .AddLevel(Foliage(3, 1.6f, isArched: false), 48f);
        mesh.ShadowMesh = Foliage(4, 1.15f, isArched: false);
        return mesh;

        Mesh Foliage(int every, float scale, bool isArched)
        {
            var crown = new PlantMesh(Height);
            for (var spray = Sprays - 1; spray >= 0; spray -= every) AddSpray(crown, from, spray, seed, scale, isArched);
            return crown.ToMesh("Bamboo Crown");
        }
    }

    /// <summary>A branch that rises from the culm and bows under its leaves: long and level low down, short and steep at the tip.</summary>
    private static void AddSpray(PlantMesh crown, float crownFrom, int spray, int seed, float scale, bool isArched)
    {
        float Chance(int salt) => Noise.Hash(spray + seed * 100, salt);

        var up = (float)spray / (Sprays - 1);
        var root = Vector3.Up * (Height * Scalar.Lerp(crownFrom, 0.985f, MathF.Pow(up, 0.85f)));
        var length = scale * Scalar.Lerp(1.35f, 0.75f, up * up) * (0.85f + 0.3f * Chance(1));
        var turn = Quaternion.Euler(-Scalar.Lerp(14f, 66f, up * up * up) - 14f * Chance(2), spray * GoldenAngle + 40f * Chance(3), 0f);
        var middle = root + turn * new Vector3(0f, 0f, length * 0.5f);
        var tip = middle + turn * Quaternion.Euler(55f, 0f, 0f) * new Vector3(0f, 0f, length * 0.55f);

        // Rolled well over, so that the leaves hang and the spray is never seen edge on from the ground.
        var roll = (spray % 4 < 2 ? 1f : -1f) * (25f + 35f * Chance(4));
        var across = turn * Quaternion.Euler(0f, 0f, roll) * new Vector3(length * 0.4f, 0f, 0f);
        crown.AddLeaf(isArched ? [root, middle, tip] : [root, tip], across, new Color(Chance(5), Scalar.Lerp(0.58f, 1f, up), 0f));
    }
}
