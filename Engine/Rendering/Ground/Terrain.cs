namespace Lusoveld.Engine.Rendering;

/// <summary>Draws a height grid in chunks that turn coarser with distance, and knows where grass grows on it.</summary>
public sealed class Terrain(HeightGrid heights) : Component
{
    private Lazy<List<Mesh>>? chunks;

    /// <summary>In world space: the node's pose plays no part.</summary>
    public HeightGrid Heights { get; } = heights;

    public Material? Material { get; set; }

    /// <summary>The vertex colour for a point of the ground and its normal. Asked before the first draw, from several threads at once.</summary>
    public Func<Vector3, Vector3, Color>? Paint { get; init; }

    public bool CastsShadows { get; set; }

    /// <summary>The lowest corner.</summary>
    public Vector3 Origin => Heights.Bounds.Min;

    public Vector3 Size => Heights.Bounds.Size;

    /// <summary>Grass cells along each side.</summary>
    public int GrassResolution { get; init; }

    /// <summary>For each kind of grass, the tufts in each cell, at index z × <see cref="GrassResolution"/> + x.</summary>
    public List<byte[]> GrassLayers { get; init; } = [];

    /// <summary>Metres within which this terrain shows grass, if <see cref="Quality.GrassDistance"/> allows as much.</summary>
    public float GrassDistance { get; set; } = 80f;

    internal static LiveSet<Terrain> Shown { get; } = new();

    internal void AddDraws(List<DrawCall> draws)
    {
        if (Material is null)
            return;
        foreach (var chunk in chunks!.Value)
            draws.Add(new DrawCall(chunk, Material) { Bounds = chunk.Bounds, Layer = Node.Layer, CastsShadows = CastsShadows });
    }

    protected override void OnEnable()
    {
        // Workers make the meshes while the rest of the scene starts.
        chunks ??= new(() => new TerrainMesher(Heights, Paint).BuildChunks());
        if (Graphics.IsDrawing)
            Task.Run(() => chunks.Value);
        Shown.Add(this);
        if (Material is not null)
            Graphics.Prepare(new DrawCall(null, Material) { CastsShadows = CastsShadows });
    }

    protected override void OnDisable() => Shown.Remove(this);
}
