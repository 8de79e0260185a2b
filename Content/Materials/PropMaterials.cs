using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Materials;

/// <summary>The finishes of everything that people have built. The colour is in the models.</summary>
internal static class PropMaterials
{
    /// <summary>Speckle when laid evenly, and wood grain or straw when drawn out along one way.</summary>
    private static readonly Texture Grain = Texture.Paint("Grain", 128, 128, uv =>
        Color.White.Brightened(0.66f + 0.2f * Noise.Tiling(uv, 6) + 0.17f * Noise.Tiling(uv, 19) + 0.13f * Noise.Tiling(uv, 53)));

    public static Material Rough { get; } = new Material("Lit").With("_BaseMap", Grain).With("_Gloss", 0f);

    public static Material Lacquer { get; } = new Material("Lit").With("_Gloss", 0.62f);

    public static Material Brass { get; } = new Material("Lit").With("_Gloss", 0.55f).With("_Metal", 0.4f);

    /// <summary>Paper with a flame behind it.</summary>
    public static Material Lamp { get; } = new Material("Unlit").With("_Intensity", 1.9f);

    /// <summary>Paper screens, which hold a little of the hearth's light.</summary>
    public static Material Screen { get; } = new Material("Lit").With("_Gloss", 0f).With("_EmissionColor", new Color(0.52f, 0.39f, 0.19f));

    public static Material Cloth { get; } = new("Cloth");

    public static Material Frog { get; } = new Material("FrogStone").With("_BaseMap", Grain);
}
