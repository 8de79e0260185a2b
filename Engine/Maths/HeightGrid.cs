namespace Lusoveld.Engine.Maths;

/// <summary>
/// Ground heights on a square lattice, in world space. Each cell is two triangles that share the diagonal from its lowest
/// corner to its highest, and what is drawn and what is stood on both follow them.
/// </summary>
public sealed class HeightGrid
{
    private readonly float[] heights;

    /// <summary>Samples <paramref name="heightAt"/>(x, z) over the area, every <paramref name="spacing"/> metres.</summary>
    public HeightGrid(Rect area, float spacing, Func<float, float, float> heightAt)
    {
        Spacing = spacing;
        Columns = Scalar.CeilToInt(area.Width / spacing) + 1;
        Rows = Scalar.CeilToInt(area.Height / spacing) + 1;
        Area = new Rect(area.X, area.Y, (Columns - 1) * spacing, (Rows - 1) * spacing);
        heights = new float[Columns * Rows];
        for (var i = 0; i < heights.Length; i++) heights[i] = heightAt(area.X + i % Columns * spacing, area.Y + i / Columns * spacing);
        Bounds = Bounds.FromMinMax(Area.Min.AtHeight(heights.Min()), Area.Max.AtHeight(heights.Max()));
    }

    /// <summary>What it covers in x and z.</summary>
    public Rect Area { get; }

    public Bounds Bounds { get; }

    public float Spacing { get; }

    /// <summary>Lattice points along x.</summary>
    public int Columns { get; }

    /// <summary>Lattice points along z.</summary>
    public int Rows { get; }

    /// <summary>Beyond the edge, the edge's height.</summary>
    public float this[int column, int row] => heights[Math.Clamp(row, 0, Rows - 1) * Columns + Math.Clamp(column, 0, Columns - 1)];

    public Vector3 Point(int column, int row) => new(Area.X + column * Spacing, this[column, row], Area.Y + row * Spacing);

    public float HeightAt(float x, float z) => Sample(x, z, out _);

    /// <summary>The point of the ground above or below a place.</summary>
    public Vector3 Ground(Vector2 place) => place.AtHeight(HeightAt(place.X, place.Y));

    /// <summary>The height at a place, and the normal of the triangle there.</summary>
    public float Sample(float x, float z, out Vector3 normal)
    {
        var gridX = Scalar.Clamp((x - Area.X) / Spacing, 0f, Columns - 1);
        var gridZ = Scalar.Clamp((z - Area.Y) / Spacing, 0f, Rows - 1);
        var (column, row) = (Math.Min((int)gridX, Columns - 2), Math.Min((int)gridZ, Rows - 2));
        var (u, v) = (gridX - column, gridZ - row);

        var at = row * Columns + column;
        var (low, alongX, alongZ, high) = (heights[at], heights[at + 1], heights[at + Columns], heights[at + Columns + 1]);
        var (riseX, riseZ) = u >= v ? (alongX - low, high - alongX) : (high - alongZ, alongZ - low);
        normal = Vector3.Normalize(new Vector3(-riseX, Spacing, -riseZ));
        return low + riseX * u + riseZ * v;
    }
}
