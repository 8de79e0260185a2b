using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Rendering;

/// <summary>
/// Triangles in one or more submeshes. It lives in ordinary memory, may change at any time, and is sent to the graphics card when drawn.
/// A triangle (a, b, c) faces along (b - a) x (c - a).
/// </summary>
public sealed class Mesh(string name = "Mesh") : GpuResource
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector4>[] uvs = [[], []];
    private readonly List<List<int>> submeshes = [[]];
    private readonly List<(Mesh? Mesh, float From)> levels = [];

    public string Name { get; set; } = name;

    /// <summary>
    /// The box that culling uses. <see cref="SetPositions"/> recomputes it; set it afterwards when a shader moves the vertices.
    /// </summary>
    public Bounds Bounds { get; set; }

    /// <summary>A coarse stand-in, with the same submeshes, that casts this mesh's shadow. Without one the visible level casts it.</summary>
    public Mesh? ShadowMesh { get; set; }

    public int LevelCount => levels.Count + 1;
    public int VertexCount => positions.Count;
    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(positions);
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(normals);

    /// <summary>Vertex colours, which reach the shader unconverted. Empty means white.</summary>
    public ReadOnlySpan<Color> Colors => CollectionsMarshal.AsSpan(colors);

    public int SubmeshCount
    {
        get => submeshes.Count;
        set
        {
            while (submeshes.Count < value)
                submeshes.Add([]);
            submeshes.RemoveRange(value, submeshes.Count - value);
            Version++;
        }
    }

    internal int Version { get; private set; }

    public ReadOnlySpan<Vector4> GetUvs(int channel) => CollectionsMarshal.AsSpan(uvs[channel]);

    public ReadOnlySpan<int> GetTriangles(int submesh = 0) => CollectionsMarshal.AsSpan(submeshes[submesh]);

    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        Replace(positions, values);
        RecalculateBounds();
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => Replace(normals, values);

    public void SetColors(ReadOnlySpan<Color> values) => Replace(colors, values);

    /// <summary>Sets texture coordinate set 0 or 1.</summary>
    public void SetUvs(int channel, ReadOnlySpan<Vector4> values) => Replace(uvs[channel], values);

    public void SetUvs(int channel, ReadOnlySpan<Vector2> values)
    {
        uvs[channel].Clear();
        foreach (var uv in values)
            uvs[channel].Add(new Vector4(uv, 0f, 0f));
        Version++;
    }

    /// <summary>Sets a submesh's vertex indices, three to a triangle, adding submeshes up to it if need be.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int submesh = 0)
    {
        SubmeshCount = Math.Max(SubmeshCount, submesh + 1);
        Replace(submeshes[submesh], indices);
    }

    /// <summary>
    /// Adds a coarser mesh, with the same submeshes, drawn from <paramref name="fromDistance"/> metres on at the best quality and
    /// sooner at the others. Add levels near to far; a level without a mesh draws nothing.
    /// </summary>
    public Mesh AddLevel(Mesh? coarser, float fromDistance)
    {
        levels.Add((coarser, fromDistance));
        return this;
    }

    /// <summary>Makes room now, with an index count for each submesh, so that a mesh that is refilled during play never has to grow.</summary>
    public void Reserve(int vertexCount, params ReadOnlySpan<int> indexCounts)
    {
        positions.EnsureCapacity(vertexCount);
        normals.EnsureCapacity(vertexCount);
        foreach (var set in uvs)
            set.EnsureCapacity(vertexCount);
        SubmeshCount = Math.Max(SubmeshCount, indexCounts.Length);
        for (var i = 0; i < indexCounts.Length; i++)
            submeshes[i].EnsureCapacity(indexCounts[i]);
    }

    /// <summary>Empties the vertices and triangles, keeping their memory and the number of submeshes.</summary>
    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        foreach (var set in uvs)
            set.Clear();
        foreach (var indices in submeshes)
            indices.Clear();
        Bounds = default;
        Version++;
    }

    public void RecalculateBounds()
    {
        var min = positions.Count > 0 ? positions[0] : Vector3.Zero;
        var max = min;
        foreach (var position in Positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>The level for a distance at the best quality; 0 is this mesh.</summary>
    public int LevelAt(float distance)
    {
        var level = 0;
        while (level < levels.Count && distance >= levels[level].From)
            level++;
        return level;
    }

    public Mesh? GetLevel(int level) => level == 0 ? this : levels[level - 1].Mesh;

    private void Replace<T>(List<T> list, ReadOnlySpan<T> values)
    {
        CollectionsMarshal.SetCount(list, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(list));
        Version++;
    }
}
