using System.Diagnostics.CodeAnalysis;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Bamboo;

/// <summary>One field: where it lies, how it is bounded, its settings and its baked stalks. Lengths are in metres.</summary>
public sealed class BambooFieldData : Asset
{
    /// <summary>Checked by <see cref="CanBuild"/>, like the age settings, and relied on after that.</summary>
    internal BambooFieldSettings settings = null!;
    internal StalkAgeSettings ageSettings = null!;

    /// <summary>What the baker plants from: red is density, green is age, blue is clearing.</summary>
    internal Texture? layout;
    internal int seed = 12345;
    internal Vector3 center;
    internal Vector2 size = new(200f, 200f);

    /// <summary>0 leaves the field without a band, and so without a hard limit.</summary>
    internal float ancientBandWidth;
    internal float ancientBandWobble = 3f;
    internal float ancientBandWobbleScale = 25f;
    internal float ancientBandCornerRadius = 40f;
    internal float hardLimitInset = 6f;
    internal int stalkCount;
    internal bool isBakeOutdated;
    internal BinaryAsset? bakeFile;

    /// <summary>The stalks of a field that has no bake file: seven floats and a variant each.</summary>
    internal float[]? bakedValues;
    internal byte[]? bakedVariants;

    public BambooFieldSettings Settings => settings;
    public StalkAgeSettings AgeSettings => ageSettings;
    public Texture? Layout => layout;
    public int Seed => seed;
    public Vector3 Center => center;
    public Vector2 Size => size;
    public int StalkCount => stalkCount;
    public bool IsBakeOutdated => isBakeOutdated;
    public BinaryAsset? BakeFile => bakeFile;
    public float AncientBandWidth => ancientBandWidth;
    public float AncientBandWobble => ancientBandWobble;
    public float HardLimitInset => hardLimitInset;
    public Vector3 Min => new(center.X - size.X / 2f, center.Y, center.Z - size.Y / 2f);

    public ForestBoundary Boundary => new(
        seed, new Vector2(Min.X, Min.Z), size, ancientBandWidth, ancientBandWobble, ancientBandWobbleScale, ancientBandCornerRadius, hardLimitInset);

    public bool CanBuild([NotNullWhen(false)] out string? reason)
    {
        reason = settings is null ? "Settings is not assigned" : ageSettings is null ? "Age Settings is not assigned" : null;
        return reason is null;
    }

    /// <summary>The baked stalks, or none when they cannot be read.</summary>
    public BakedStalk[] CreateStalkArray()
    {
        if (bakeFile is null)
        {
            byte[] variants = bakedVariants ?? [];
            var isComplete = bakedValues?.Length >= variants.Length * BambooBakeFile.ValuesPerStalk;
            return isComplete ? BambooBakeFile.Unpack(bakedValues, variants) : [];
        }

        if (BambooBakeFile.TryRead(bakeFile, out BakedStalk[]? stalks))
            return stalks;

        Log.Error($"[BambooFieldData] '{bakeFile.Name}' is not a bake file this version can read. Bake '{Name}' again.");
        return [];
    }
}
