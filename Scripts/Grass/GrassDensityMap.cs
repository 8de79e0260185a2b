/*
 * Adds all the terrain's grass layers into one grid of bytes, scaled so that the thickest cell is
 * 255. Create builds the grid once, and GetDensity then reads it without changing it, averaging
 * the cells around a world position. Grass that changes later needs a new map.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Grass;

/// <summary>How grassy the ground is at each place, as a share of the grassiest, for choosing footsteps.</summary>
public sealed class GrassDensityMap
{
    /// <summary>Cells to each side that are averaged with the one underfoot.</summary>
    private const int SampleExtent = 1;

    private readonly byte[] densities;
    private readonly int resolution;
    private readonly Vector3 origin;
    private readonly Vector3 size;

    private GrassDensityMap(byte[] densities, int resolution, Vector3 origin, Vector3 size) =>
        (this.densities, this.resolution, this.origin, this.size) = (densities, resolution, origin, size);

    public static GrassDensityMap Create(Terrain terrain)
    {
        int[] sums = new int[terrain.GrassResolution * terrain.GrassResolution];
        foreach (byte[] layer in terrain.GrassLayers)
        {
            for (int i = 0; i < sums.Length; i++)
                sums[i] += layer[i];
        }

        // An empty grid yields 0 here instead of throwing, and the floor of 1 keeps bare ground
        // from dividing by zero. With a largest sum of 12, a cell of 3 becomes 3 * 255 / 12 = 63.
        int largest = Math.Max(1, sums.DefaultIfEmpty().Max());
        return new GrassDensityMap(Array.ConvertAll(sums, sum => (byte)(sum * byte.MaxValue / largest)),
            terrain.GrassResolution, terrain.Origin, terrain.Size);
    }

    /// <summary>From 0 to 1; 0 off the terrain.</summary>
    public float GetDensity(Vector3 position)
    {
        if (resolution <= 0 || size.X <= 0f || size.Z <= 0f)
            return 0f;

        // Rounding down, not toward zero, turns -0.5 into -1, so a point just outside the near
        // edge is rejected below.
        int cellX = Scalar.FloorToInt((position.X - origin.X) / size.X * resolution);
        int cellZ = Scalar.FloorToInt((position.Z - origin.Z) / size.Z * resolution);
        if (cellX < 0 || cellZ < 0 || cellX >= resolution || cellZ >= resolution)
            return 0f;

        int sum = 0, count = 0;
        for (int z = Math.Max(0, cellZ - SampleExtent); z <= Math.Min(resolution - 1, cellZ + SampleExtent); z++)
        {
            for (int x = Math.Max(0, cellX - SampleExtent); x <= Math.Min(resolution - 1, cellX + SampleExtent); x++)
            {
                sum += densities[z * resolution + x];
                count++;
            }
        }

        // Dividing by the cells actually visited keeps borders from reading thin: a corner
        // averages 4 cells, an inner cell 9.
        return (float)sum / (count * byte.MaxValue);
    }
}
