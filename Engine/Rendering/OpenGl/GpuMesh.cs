using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>A mesh on the graphics card: its attributes one after another in one buffer, its submeshes in another.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const uint InstanceSlot = 5;

    private const uint PositionSlot = 0;
    private const uint NormalSlot = 1;
    private const uint ColorSlot = 2;
    private const uint Uv0Slot = 3;
    private const uint Uv1Slot = 4;

    private readonly uint vertexArray = Gl.GenVertexArray();
    private readonly uint vertices = Gl.GenBuffer();
    private readonly uint indices = Gl.GenBuffer();
    private int version = -1;

    /// <summary>Sets what shaders read for the attributes that a mesh leaves out.</summary>
    public static void SetMissingAttributes()
    {
        Gl.VertexAttrib4(PositionSlot, 0f, 0f, 0f, 1f);
        Gl.VertexAttrib4(NormalSlot, 0f, 1f, 0f, 0f);
        Gl.VertexAttrib4(ColorSlot, 1f, 1f, 1f, 1f);
        Gl.VertexAttrib4(Uv0Slot, 0f, 0f, 0f, 0f);
        Gl.VertexAttrib4(Uv1Slot, 0f, 0f, 0f, 0f);
    }

    /// <summary>
    /// Where a submesh's indices lie in the index buffer. They follow from the mesh itself, which the cache sends again before a draw
    /// if it changed, so a mesh first drawn in play costs no list of its own.
    /// </summary>
    public static (int Start, int Count) RangeOf(Mesh mesh, int submesh)
    {
        var start = 0;
        for (var i = 0; i < submesh; i++)
            start += mesh.GetTriangles(i).Length;
        return (start, mesh.GetTriangles(submesh).Length);
    }

    /// <summary>Binds the mesh, first sending it again if it changed.</summary>
    public GpuMesh Refresh(Mesh mesh)
    {
        Gl.BindVertexArray(vertexArray);
        if (version == mesh.Version)
            return this;
        var usage = version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        version = mesh.Version;
        SendVertices(mesh, usage);
        SendIndices(mesh, usage);
        return this;
    }

    public void Dispose()
    {
        Gl.DeleteVertexArray(vertexArray);
        Gl.DeleteBuffer(vertices);
        Gl.DeleteBuffer(indices);
    }

    private static void SendAttribute<T>(uint slot, ReadOnlySpan<T> values, int vertexCount, ref int offset) where T : unmanaged
    {
        if (values.Length < vertexCount)
        {
            Gl.DisableVertexAttribArray(slot);
            return;
        }
        Gl.BufferSubData(BufferTargetARB.ArrayBuffer, offset, values);
        Gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, (void*)offset);
        Gl.EnableVertexAttribArray(slot);
        offset += values.Length * sizeof(T);
    }

    private void SendVertices(Mesh mesh, BufferUsageARB usage)
    {
        var size = (mesh.VertexCount + mesh.Normals.Length) * sizeof(Vector3) +
            (mesh.Colors.Length + mesh.GetUvs(0).Length + mesh.GetUvs(1).Length) * sizeof(Vector4);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, usage);
        var offset = 0;
        SendAttribute(PositionSlot, mesh.Positions, mesh.VertexCount, ref offset);
        SendAttribute(NormalSlot, mesh.Normals, mesh.VertexCount, ref offset);
        SendAttribute(ColorSlot, mesh.Colors, mesh.VertexCount, ref offset);
        SendAttribute(Uv0Slot, mesh.GetUvs(0), mesh.VertexCount, ref offset);
        SendAttribute(Uv1Slot, mesh.GetUvs(1), mesh.VertexCount, ref offset);
    }

    private void SendIndices(Mesh mesh, BufferUsageARB usage)
    {
        var total = 0;
        for (var i = 0; i < mesh.SubmeshCount; i++)
            total += mesh.GetTriangles(i).Length;
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * sizeof(int)), null, usage);
        for (var i = 0; i < mesh.SubmeshCount; i++)
            Gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, RangeOf(mesh, i).Start * sizeof(int), mesh.GetTriangles(i));
    }
}
