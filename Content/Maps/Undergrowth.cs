/*
 * Scatters two layers of plants, grass tufts and the palette's herb, over a terrain. At the start
 * Plant turns the terrain's count for each cell into placements, leaving out cells on bare ground,
 * and a Scatter on the same node takes them. After that the placements stay as they are, and
 * OnFrame only adjusts how far and how densely they show.
 */
using Lusoveld.Content.Models;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Maps;

/// <summary>Grows a terrain's grass and herbs, as far and as thickly as the quality level allows.</summary>
internal sealed class Undergrowth(Terrain terrain, GroundPalette palette) : Component
{
    private static readonly ShaderProperty DistanceId = "_GrassDistance";

    private readonly Material grassMaterial = CreateMaterial(palette, isGrass: true);
    private readonly Material herbMaterial = CreateMaterial(palette, isGrass: false);
    private Scatter grass = null!;
    private Scatter herbs = null!;

    // Not before the start, when the run has chosen which of its places stand in the forest.
    protected override void OnStart()
    {
        grass = Node.Add(new Scatter(UndergrowthModels.Tuft, grassMaterial, Plant(0)));
        herbs = Node.Add(new Scatter(palette.Herb, herbMaterial, Plant(1)));
    }

    protected override void OnFrame()
    {
        // Set each frame, so a change of quality takes hold without planting again. Scatters and
        // materials must get the same distance; only the grass is thinned by density.
        var distance = MathF.Min(terrain.GrassDistance, Quality.GrassDistance);
        (grass.Distance, herbs.Distance, grass.Share) = (distance, distance, Quality.Preset.GrassDensity);
        grassMaterial.SetFloat(DistanceId, distance);
        herbMaterial.SetFloat(DistanceId, distance);
    }

    private static Material CreateMaterial(GroundPalette palette, bool isGrass)
    {
        var material = palette.CreateMaterial("Grass");
        material.IsTwoSided = true;
        material.SetKeyword("_GROUND_COLORED", isGrass);
        return material;
    }

    private static bool IsBare(List<BareGround> patches, Vector2 place)
    {
        foreach (var patch in patches)
        {
            if (patch.Covers(place)) return true;
        }

        return false;
    }

    private IEnumerable<Placement> Plant(int layer)
    {
        // Seeding with the layer grows the same plants each time. Skipped cells draw no numbers,
        // so moving a bare patch also reshuffles the cells after it.
        var dice = new Random(layer);
        var (area, resolution, counts) = (terrain.Heights.Area, terrain.GrassResolution, terrain.GrassLayers[layer]);
        var bare = Stage.FindAll<BareGround>();
        for (var cell = 0; cell < counts.Length; cell++)
        {
            // Cells run row by row: at a resolution of 4, cell 6 is column 2 of row 1. Its middle
            // decides for the whole cell whether it is bare.
            var middle = area.Min + new Vector2(cell % resolution + 0.5f, cell / resolution + 0.5f) * area.Size / resolution;
            if (counts[cell] == 0 || IsBare(bare, middle)) continue;

            for (var i = 0; i < counts[cell]; i++)
            {
                var inCells = new Vector2(cell % resolution + dice.NextSingle(), cell / resolution + dice.NextSingle());
                var place = area.Min + inCells * area.Size / resolution;
                // Noise gives neighbours similar sizes, then the dice vary each by up to a quarter
                // either way.
                var size = (0.45f + Noise.Perlin(place.X * 0.3f, place.Y * 0.3f) * 0.7f) * (0.75f + 0.5f * dice.NextSingle());
                yield return new Placement(terrain.Heights.Ground(place), size, dice.NextSingle() * MathF.Tau, dice.NextSingle());
            }
        }
    }
}
