using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>A record buffer on the graphics card, as a buffer texture.</summary>
internal sealed unsafe class GpuRecords : IDisposable
{
    private readonly uint buffer = Gl.GenBuffer();
    private readonly uint texture = Gl.GenTexture();

    public GpuRecords(RecordBuffer records)
    {
        records.TakeChanges();
        Gl.BindBuffer(BufferTargetARB.TextureBuffer, buffer);
        Gl.BufferData(BufferTargetARB.TextureBuffer, records.Vectors, BufferUsageARB.DynamicDraw);
        Gl.BindTexture(TextureTarget.TextureBuffer, texture);
        Gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, buffer);
    }

    /// <summary>Binds the records, first sending the range that changed.</summary>
    public GpuRecords Refresh(RecordBuffer records)
    {
        if (records.TakeChanges() is (var start, > 0 and var length))
        {
            Gl.BindBuffer(BufferTargetARB.TextureBuffer, buffer);
            Gl.BufferSubData(BufferTargetARB.TextureBuffer, start * sizeof(Vector4), records.Vectors.Slice(start, length));
        }
        Gl.BindTexture(TextureTarget.TextureBuffer, texture);
        return this;
    }

    public void Dispose()
    {
        Gl.DeleteTexture(texture);
        Gl.DeleteBuffer(buffer);
    }
}
