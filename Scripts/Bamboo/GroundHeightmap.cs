/*
 * Measures ground height on a regular grid with downward rays and afterwards answers lookups by
 * interpolation, without further physics calls. Both factories go through the private constructor,
 * which fills the grid with a default height that ray hits then overwrite. The ray helper is
 * static and keeps no state, so it also serves callers who want one exact ground point.
 */
using Lusoveld.Engine.Physics;

namespace Lusoveld.Bamboo;

/// <summary>The ground's height over a field, sampled once so that the baker need not cast a ray for every stalk.</summary>
public sealed class GroundHeightmap
{
    private const float RayStartHeight = 1000f;
    private const int MostHitsPerRay = 64;

    private readonly float[] heights;
    private readonly int countX;
    private readonly int countZ;
    private readonly Vector3 min;
    private readonly float cellSizeX;
    private readonly float cellSizeZ;

    private GroundHeightmap(Vector3 min, Vector2 size, int intervalsX, int intervalsZ)
    {
        this.min = min;
        // Nodes outnumber intervals by one so that both edges are sampled: 10 m at a spacing of 3
        // gives 4 intervals, 5 nodes and 2.5 m cells.
        countX = intervalsX + 1;
        countZ = intervalsZ + 1;
        cellSizeX = size.X / Math.Max(1, intervalsX);
        cellSizeZ = size.Y / Math.Max(1, intervalsZ);
        heights = new float[countX * countZ];
        Array.Fill(heights, min.Y);
    }

    /// <summary>
    /// Zero intervals make a single node, which SampleHeight returns for every position.
    /// </summary>
    public static GroundHeightmap CreateFlat(float height) => new(new Vector3(0f, height, 0f), Vector2.One, 0, 0);

    /// <summary>Where a ray finds no ground, the height is that of <paramref name="min"/>.</summary>
    public static GroundHeightmap CreateFromColliders(Vector3 min, Vector2 size, float spacing, LayerMask groundMask, IReadOnlySet<Collider>? ignored)
    {
        var map = new GroundHeightmap(
            min, size, Math.Max(1, Scalar.CeilToInt(size.X / spacing)), Math.Max(1, Scalar.CeilToInt(size.Y / spacing)));
        for (var z = 0; z < map.countZ; z++)
        {
            for (var x = 0; x < map.countX; x++)
            {
                // The ray starts 1000 above min.Y and is 2000 long, so it finds ground up to 1000
                // above or below that height.
                var origin = min + new Vector3(x * map.cellSizeX, RayStartHeight, z * map.cellSizeZ);
                if (TryRaycastGround(origin, 2f * RayStartHeight, groundMask, ignored, out RayHit hit))
                    map.heights[x + z * map.countX] = hit.Point.Y;
            }
        }

        return map;
    }

    /// <summary>The nearest hit straight below that is not ignored.</summary>
    public static bool TryRaycastGround(Vector3 origin, float maxDistance, LayerMask mask, IReadOnlySet<Collider>? ignored, out RayHit hit)
    {
        if (!PhysicsWorld.CastRay(origin, Vector3.Down, maxDistance, mask, out hit))
            return false;
        if (ignored?.Contains(hit.Collider) != true)
            return true;

        // Reached only when the nearest hit is an ignored collider, so the array is not allocated
        // for ordinary rays. At most 64 hits are considered, and they are sorted here by distance.
        var hits = new RayHit[MostHitsPerRay];
        var count = PhysicsWorld.CastRayAll(origin, Vector3.Down, maxDistance, mask, hits);
        RayHit[] usable = [.. hits.Take(count).Where(other => !ignored.Contains(other.Collider)).OrderBy(other => other.Distance)];
        hit = usable.FirstOrDefault();
        return usable.Length > 0;
    }

    public float SampleHeight(float x, float z)
    {
        if (countX == 1 || countZ == 1)
            return heights[0];

        var gridX = Math.Clamp((x - min.X) / cellSizeX, 0f, countX - 1);
        var gridZ = Math.Clamp((z - min.Z) / cellSizeZ, 0f, countZ - 1);
        // Stopping at the last cell keeps the corner + 1 reads inside the row. With 5 nodes, gridX
        // 4 becomes column 3 with a fraction of 1.
        var column = Math.Min((int)gridX, countX - 2);
        var row = Math.Min((int)gridZ, countZ - 2);
        var corner = column + row * countX;
        var near = Scalar.Lerp(heights[corner], heights[corner + 1], gridX - column);
        var far = Scalar.Lerp(heights[corner + countX], heights[corner + countX + 1], gridX - column);
        return Scalar.Lerp(near, far, gridZ - row);
    }
}
