using System.Runtime.InteropServices;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Bamboo.Slicing;

/// <summary>A stalk mesh under construction: its skin, and the flat caps that cuts have left. Made to be refilled.</summary>
public sealed class SliceMesh
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector2> Uv0 { get; } = [];

    /// <summary>x is the vertex's height weight: 0 at the stalk's foot, 1 at its tip.</summary>
    public List<Vector2> Uv1 { get; } = [];
    public List<int> SkinTriangles { get; } = [];
    public List<int> CapTriangles { get; } = [];
    public int VertexCount => Positions.Count;

    public static void Reserve<T>(List<T> list, int capacity)
    {
        if (list.Capacity < capacity)
            list.Capacity = capacity;
    }

    public void Reserve(int vertexCount, int skinIndexCount, int capIndexCount)
    {
        Reserve(Positions, vertexCount);
        Reserve(Normals, vertexCount);
        Reserve(Uv0, vertexCount);
        Reserve(Uv1, vertexCount);
        Reserve(SkinTriangles, skinIndexCount);
        Reserve(CapTriangles, capIndexCount);
    }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uv0.Clear();
        Uv1.Clear();
        SkinTriangles.Clear();
        CapTriangles.Clear();
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv0, Vector2 uv1)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uv0.Add(uv0);
        Uv1.Add(uv1);
        return VertexCount - 1;
    }

    public void ApplyBend(in StalkBend bend)
    {
        for (var i = 0; i < VertexCount; i++)
        {
            var offset = bend.GetOffset(Uv1[i].X);
            Positions[i] += offset.AtHeight(0f);
        }
    }

    public Bounds ComputeBounds() => Bounds.Around(CollectionsMarshal.AsSpan(Positions));

    /// <summary>Refills a mesh, with the skin as submesh 0 and the caps as submesh 1.</summary>
    public void ApplyTo(Mesh mesh, Bounds bounds)
    {
        mesh.Clear();
        mesh.SetPositions(CollectionsMarshal.AsSpan(Positions));
        mesh.SetNormals(CollectionsMarshal.AsSpan(Normals));
        mesh.SetUvs(0, CollectionsMarshal.AsSpan(Uv0));
        mesh.SetUvs(1, CollectionsMarshal.AsSpan(Uv1));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(SkinTriangles), 0);
        mesh.SetTriangles(CollectionsMarshal.AsSpan(CapTriangles), 1);
        mesh.Bounds = bounds;
    }
}
