/*
 * Builds the fog volume for a map's daylight. The ground heights are painted once into a texture,
 * which the material receives together with the area it covers.
 */
using Lusoveld.Engine.Rendering;
using Lusoveld.Water;

namespace Lusoveld.Content.Maps;

/// <summary>The fog that lies between a map's stalks, following the rise and fall of the ground.</summary>
internal static class GroundFog
{
    private const int HeightPixels = 128;

    public static FogVolume Build(MapDefinition map, Material? sunbeams)
    {
        var area = map.Area;
        // _GroundArea holds the corner and the inverse size, so a place maps to the texture by one
        // subtraction and one multiplication.
        var material = new Material("ForestFog") { Blend = BlendMode.Premultiplied }
            .With("_GroundHeights", PaintHeights(map))
            .With("_GroundArea", new Vector4(area.X, area.Y, 1f / area.Width, 1f / area.Height));
        var byDay = new FogProfile { Color = map.Daylight.GroundFog, Density = 0.045f, Height = 2.6f, SunGlow = 0.22f };
        // Cameras to which the underwater feature applies are left out.
        return new Node("Forest Fog").Add(new FogVolume(material, camera => !UnderwaterRendererFeature.AppliesTo(camera))
        {
            SharedProfile = byDay,
            Shafts = sunbeams,
        });
    }

    private static Texture PaintHeights(MapDefinition map)
    {
        var heights = new Texture("Ground Heights", HeightPixels, HeightPixels, TextureFormat.Float);
        for (var i = 0; i < heights.Floats.Length; i++)
        {
            // Samples pixel centres, row by row; the integer division gives the row. Over 256
            // metres, the first sample lies 1 metre in.
            var place = map.Area.Min + map.Area.Size * new Vector2(i % HeightPixels + 0.5f, i / HeightPixels + 0.5f) / HeightPixels;
            heights.Floats[i] = map.Heights.Ground(place).Y;
        }

        return heights;
    }
}
