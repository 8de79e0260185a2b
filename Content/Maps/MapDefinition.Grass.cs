namespace Lusoveld.Content.Maps;

internal sealed partial class MapDefinition
{
    /// <summary>Grass cells along each side of the ground, each about a metre wide.</summary>
    public int GrassResolution => (int)Area.Width;

    /// <summary>The tufts of grass in each cell, and the herbs.</summary>
    public IReadOnlyList<byte[]> GrassLayers => field ?? MakeOnce(ref field, () => [CountPlants(GrassAt, 1), CountPlants(HerbsAt, 2)]);

    private byte[] CountPlants(Func<Vector2, float> perSquareMetre, int salt)
    {
        var (area, resolution) = (Heights.Area, GrassResolution);
        var counts = new byte[resolution * resolution];
        Parallel.For(0, counts.Length, cell =>
        {
            var place = area.Min + new Vector2(cell % resolution + 0.5f, cell / resolution + 0.5f) * area.Size / resolution;
            var isInSight = Boundary.GetEdgeDistance(place.X, place.Y) > -OutskirtsWidth / 4f;
            counts[cell] = isInSight ? (byte)(perSquareMetre(place) + Noise.Hash(cell, salt)) : (byte)0;
        });
        return counts;
    }
}
