/*
 * Holds the nodes and meshes of one panda's model and turns a seed into its looks. ApplyVariation
 * draws one Hash01 value per salt for size, ears and fur tint, so the same seed and look settings
 * give the same panda again. Parts that aren't assigned are skipped.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Pandas;

/// <summary>The parts of a panda's model, and the size, ears and fur that its seed gives it.</summary>
public sealed class PandaParts : Component
{
    /// <summary>
    /// The salts must differ, or two traits would rise and fall together. Changing one gives
    /// existing seeds a different look.
    /// </summary>
    private const int TintSalt = 1;
    private const int SizeSalt = 2;
    private const int EarSalt = 3;
    private static readonly ShaderProperty TintId = "_Tint";

    internal PandaLookSettings? lookSettings;
    internal Node? root;
    internal Node? body;
    internal Node? head;
    internal Node? earLeft;
    internal Node? earRight;
    internal Node? eyeLeft;
    internal Node? eyeRight;
    internal Node? legFrontLeft;
    internal Node? legFrontRight;
    internal Node? legBackLeft;
    internal Node? legBackRight;
    internal Node? tail;
    internal Node? carryAnchor;
    internal Node? mouthAnchor;

    /// <summary>Everything that takes the fur tint.</summary>
    internal MeshView?[] renderers = [];

    private readonly DrawOverrides propertyBlock = new();

    public float SizeScale { get; set; } = 1f;

    public Node? Root => root;
    public Node? Body => body;
    public Node? Head => head;
    public Node? EarLeft => earLeft;
    public Node? EarRight => earRight;
    public Node? EyeLeft => eyeLeft;
    public Node? EyeRight => eyeRight;
    public Node? LegFrontLeft => legFrontLeft;
    public Node? LegFrontRight => legFrontRight;
    public Node? LegBackLeft => legBackLeft;
    public Node? LegBackRight => legBackRight;
    public Node? Tail => tail;
    public Node? CarryAnchor => carryAnchor;
    public Node? MouthAnchor => mouthAnchor;

    /// <summary>From 0 up to, but never, 1. Each salt gives an unrelated value for the same seed.</summary>
    public static float Hash01(int seed, int salt)
    {
        // Wraps on overflow by design, so negative seeds work too.
        var hash = unchecked((uint)seed * 0x165667B1 + (uint)salt * 0x27D4EB2F);
        hash ^= hash >> 13;
        hash = unchecked(hash * 0x4BF19F61);
        hash ^= hash >> 16;
        // Keeps 24 bits because a float holds that many exactly: the largest result is 16777215 /
        // 16777216. More bits could round up to 1.
        return (hash & 0xFFFFFF) / (float)(1 << 24);
    }

    /// <summary>In the part's own space; null when it has no mesh.</summary>
    public static Bounds? GetMeshBounds(Node? part) => part?.Get<MeshView>()?.Mesh?.Bounds;

    public void ApplyVariation(int seed)
    {
        // Without look settings SizeScale and the model keep the values they had.
        if (lookSettings is not { } looks)
        {
            Log.Error("[PandaParts] Look Settings is not assigned, so every panda looks the same.");
            return;
        }

        // With a size range of 0.9 to 1.1, a hash of 0.25 gives 0.95.
        SizeScale = Scalar.Lerp(looks.SizeRange.X, looks.SizeRange.Y, Hash01(seed, SizeSalt));
        var earScale = new Vector3(Scalar.Lerp(looks.EarSizeRange.X, looks.EarSizeRange.Y, Hash01(seed, EarSalt)));
        root?.LocalScale = new Vector3(SizeScale);
        earLeft?.LocalScale = earScale;
        earRight?.LocalScale = earScale;

        propertyBlock.SetColor(TintId, Color.Lerp(looks.FurTintA, looks.FurTintB, Hash01(seed, TintSalt)));
        foreach (var renderer in renderers) renderer?.SetOverrides(propertyBlock);
    }

    /// <summary>For trying out the look settings.</summary>
    public void PreviewRandomVariation() => ApplyVariation(Rng.Range(int.MinValue, int.MaxValue));
}
