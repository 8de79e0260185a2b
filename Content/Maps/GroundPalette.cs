using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Maps;

/// <summary>The colours of a map's floor, and what small things grow on it.</summary>
internal sealed record GroundPalette
{
    public required Color Moss { get; init; }
    public required Color DeepMoss { get; init; }
    public required Color Earth { get; init; }
    public required Color Litter { get; init; }
    public required Color Stone { get; init; }
    public required Color GrassTip { get; init; }

    /// <summary>Tufts to the square metre in the grassy patches under the plants.</summary>
    public required float ShadeGrass { get; init; }

    /// <summary>What grows among the grass: a fern, a flower.</summary>
    public required Mesh Herb { get; init; }

    /// <summary>A material of a shader that includes ForestFloor.glsl.</summary>
    public Material CreateMaterial(string shader) => new Material(shader)
        .With("_FloorMap", Materials.FloorTexture.Texture)
        .With("_MossColor", Moss)
        .With("_DeepMossColor", DeepMoss)
        .With("_EarthColor", Earth)
        .With("_LitterColor", Litter)
        .With("_StoneColor", Stone)
        .With("_GrassTipColor", GrassTip);
}
