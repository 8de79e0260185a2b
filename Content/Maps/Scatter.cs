using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Maps;

/// <summary>Draws many copies of one mesh, with a shader that includes Scattered.glsl. They are kept in tiles, so that few need looking at.</summary>
internal sealed class Scatter(Mesh mesh, Material material, IEnumerable<Placement> placements) : Component
{
    private const float TileSize = 28f;

    private readonly float meshRadius = (Vector3.Abs(mesh.Bounds.Center) + mesh.Bounds.Extents).Length();
    private Tile[]? tiles;

    public bool CastsShadows { get; init; }

    /// <summary>Metres from the eye within which copies are drawn.</summary>
    public float Distance { get; set; } = float.MaxValue;

    /// <summary>The share of the copies that is drawn.</summary>
    public float Share { get; set; } = 1f;

    protected override void OnEnable() =>
        Graphics.Prepare(new DrawCall(mesh, material) { Places = new InstancePlaces(), CastsShadows = CastsShadows });

    protected override void OnAfterFrame()
    {
        if (!Graphics.DrawsThisFrame) return;

        foreach (var tile in tiles ??= BuildTiles())
        {
            Graphics.Draw(new DrawCall(mesh, material)
            {
                InstanceCount = Scalar.CeilToInt(tile.Records.Count * Share),
                Places = new InstancePlaces(tile.Records, 0, tile.Reach, Distance),
                Overrides = tile.Values,
                Bounds = tile.Bounds,
                CastsShadows = CastsShadows,
            });
        }
    }

    private static int TileNumberOf(Placement copy) =>
        Scalar.RoundToInt(copy.Position.Z / TileSize) * short.MaxValue + Scalar.RoundToInt(copy.Position.X / TileSize);

    private Tile[] BuildTiles() => [.. placements.GroupBy(TileNumberOf).ToList().AsParallel().AsOrdered().Select(BuildTile)];

    private Tile BuildTile(IEnumerable<Placement> members)
    {
        // In order of chance, so that any share of them is spread evenly.
        var copies = members.ToArray();
        Array.Sort(Array.ConvertAll(copies, copy => copy.Chance), copies);
        var records = new RecordBuffer(copies.Length, Placement.Stride);
        records.SetData<Placement>(copies);
        var values = new DrawOverrides();
        values.SetBuffer("_Placements", records);

        var radius = meshRadius * copies.Max(copy => copy.Size);
        var bounds = Bounds.Around(Array.ConvertAll(copies, copy => copy.Position)).Padded(radius);
        return new Tile(records, values, bounds, default(Bounds).Padded(radius));
    }

    private sealed record Tile(RecordBuffer Records, DrawOverrides Values, Bounds Bounds, Bounds Reach);
}
