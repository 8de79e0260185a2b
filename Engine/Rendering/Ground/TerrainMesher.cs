/*
 * Colours every lattice point in the constructor, then BuildChunks cuts the grid into squares of
 * up to 24 cells a side and builds each at steps 1, 2 and 4, the coarser ones attached to the
 * finest as levels. The levels read the same heights, normals and colours and differ in which
 * lattice lines they keep and how deep their skirts hang. BuildLevel lays vertices out row by row,
 * which Triangles relies on for its indices.
 */
namespace Lusoveld.Engine.Rendering;

/// <summary>Cuts a height grid into meshes with coarser levels.</summary>
internal sealed class TerrainMesher
{
    private const int ChunkCells = 24;
    private const int CoarsestStep = 4;

    /// <summary>A level is used from this many of its own cells away.</summary>
    private const float CellsToLevel = 16f;

    /// <summary>How far a chunk's rim hangs down, in cells, to hide the cracks beside a neighbour of another level.</summary>
    private const float SkirtDepth = 0.5f;

    private readonly HeightGrid grid;
    private readonly Color[] colors;

    public TerrainMesher(HeightGrid grid, Func<Vector3, Vector3, Color>? paint)
    {
        this.grid = grid;
        colors = new Color[grid.Columns * grid.Rows];
        Parallel.For(0, colors.Length, i =>
        {
            var (row, column) = Math.DivRem(i, grid.Columns);
            colors[i] = paint?.Invoke(grid.Point(column, row), NormalAt(column, row)) ?? Color.White;
        });
    }

    public List<Mesh> BuildChunks()
    {
        var chunks = new List<Mesh>();
        // Neighbouring chunks share their border line: 50 rows give starts 0, 24 and 48, the last
        // chunk one cell deep.
        for (var row = 0; row < grid.Rows - 1; row += ChunkCells)
        {
            for (var column = 0; column < grid.Columns - 1; column += ChunkCells)
            {
                var chunk = BuildLevel(column, row, 1);
                for (var step = 2; step <= CoarsestStep; step *= 2)
                    chunk.AddLevel(BuildLevel(column, row, step), CellsToLevel * step * grid.Spacing);
                chunks.Add(chunk);
            }
        }
        return chunks;
    }

    /// <summary>The lattice lines that a level keeps along one axis, the first and last twice: once more for the skirt.</summary>
    private static int[] Lines(int first, int count, int step)
    {
        var last = Math.Min(first + ChunkCells, count - 1);
        // With first 24, count 31 and step 4 this gives 24, 24, 28, 30, 30: the last line is kept
        // even off the step, so all levels end at the same border.
        return [first, .. Enumerable.Range(first, last - first).Where(line => (line - first) % step == 0), last, last];
    }

    private static int[] Triangles(int columns, int rows)
    {
        var triangles = new List<int>();
        for (var z = 0; z < rows - 1; z++)
        {
            for (var low = z * columns; low < (z + 1) * columns - 1; low++)
                triangles.AddRange(low, low + columns, low + columns + 1, low, low + columns + 1, low + 1);
        }
        return [.. triangles];
    }

    private Mesh BuildLevel(int firstColumn, int firstRow, int step)
    {
        var (columns, rows) = (Lines(firstColumn, grid.Columns, step), Lines(firstRow, grid.Rows, step));
        var count = columns.Length * rows.Length;
        var (positions, normals, painted, uvs) = (new Vector3[count], new Vector3[count], new Color[count], new Vector2[count]);
        for (var i = 0; i < count; i++)
        {
            var (z, x) = Math.DivRem(i, columns.Length);
            var isSkirt = x == 0 || z == 0 || x == columns.Length - 1 || z == rows.Length - 1;
            // Outermost vertices repeat the border point and drop, which makes a vertical wall; at
            // step 4 it hangs two grid cells deep.
            positions[i] = grid.Point(columns[x], rows[z]) - Vector3.UnitY * (isSkirt ? SkirtDepth * step * grid.Spacing : 0f);
            normals[i] = NormalAt(columns[x], rows[z]);
            painted[i] = colors[rows[z] * grid.Columns + columns[x]];
            uvs[i] = new Vector2(columns[x] / (grid.Columns - 1f), rows[z] / (grid.Rows - 1f));
        }

        var mesh = new Mesh("Terrain");
        mesh.SetPositions(positions);
        mesh.SetNormals(normals);
        mesh.SetColors(painted);
        mesh.SetUvs(0, uvs);
        mesh.SetTriangles(Triangles(columns.Length, rows.Length));
        return mesh;
    }

    /// <summary>
    /// Takes the slope from the neighbours on both sides, so level ground gives straight up. At the
    /// edges it asks for index -1 and for Columns or Rows, which the grid's indexer has to accept.
    /// </summary>
    private Vector3 NormalAt(int column, int row) => Vector3.Normalize(
        new Vector3(grid[column - 1, row] - grid[column + 1, row], 2f * grid.Spacing, grid[column, row - 1] - grid[column, row + 1]));
}
