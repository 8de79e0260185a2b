namespace Lusoveld.Content.Models.Kit;

/// <summary>A shape reduced to filled cells, through which short rays are cheap to follow.</summary>
internal sealed class OcclusionGrid
{
    private const int StepsPerReach = 8;
    private const int MostCellsAcross = 128;

    /// <summary>Spread over the half of the sky around +z, more of them near its middle.</summary>
    private static readonly Vector3[] Rays = [.. Enumerable.Range(0, 14).Select(i =>
    {
        var spread = (i + 0.5f) / 14f * 0.8f;
        return new Vector3(Vector3.FromYaw(i * 137.5f).XZ * MathF.Sqrt(spread), MathF.Sqrt(1f - spread));
    })];

    private readonly bool[,,] filled;
    private readonly Bounds bounds;
    private readonly float cell;
    private readonly float reach;
    private readonly bool onGround;

    public OcclusionGrid(Shape shape, float reach, bool onGround)
    {
        (this.reach, this.onGround, bounds) = (reach, onGround, shape.Bounds.Padded(0.001f));
        cell = MathF.Max(reach / StepsPerReach, bounds.Size.Length() / MostCellsAcross);
        var cells = bounds.Size / cell;
        filled = new bool[(int)cells.X + 2, (int)cells.Y + 2, (int)cells.Z + 2];
        foreach (var corners in shape.Triangles.Select(index => shape.Vertices[index].Position).Chunk(3)) Fill(corners[0], corners[1], corners[2]);
    }

    /// <summary>How much of the sky a point cannot see, 0 to 1, with near things counting most.</summary>
    public float Cover(Vector3 point, Vector3 normal)
    {
        var facing = Quaternion.LookRotation(normal);

        // Start clear of the cells that the surface itself fills.
        var start = point + normal * (cell * 1.5f);
        var cover = 0f;
        foreach (var ray in Rays)
        {
            var direction = facing * ray;
            var distance = cell * 0.5f;
            while (distance < reach && !IsSolid(start + direction * distance)) distance += cell;
            cover += 1f - MathF.Pow(Scalar.Clamp01(distance / reach), 2f);
        }

        return cover / Rays.Length;
    }

    private bool IsSolid(Vector3 point) => (onGround && point.Y < 0f) || (bounds.Contains(point) && CellAt(point));

    private ref bool CellAt(Vector3 point)
    {
        var index = (point - bounds.Min) / cell;
        return ref filled[(int)index.X, (int)index.Y, (int)index.Z];
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        var rows = Scalar.CeilToInt(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) / cell * 1.5f) + 1;
        for (var row = 0; row <= rows; row++)
        {
            var (from, to) = (Vector3.Lerp(a, b, (float)row / rows), Vector3.Lerp(a, c, (float)row / rows));
            var steps = Scalar.CeilToInt(Vector3.Distance(from, to) / cell * 1.5f) + 1;
            for (var step = 0; step <= steps; step++) CellAt(Vector3.Lerp(from, to, (float)step / steps)) = true;
        }
    }
}
