using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>A record buffer on the graphics card, as a buffer texture.</summary>
internal sealed unsafe class GpuRecords : IDisposable
{
    private readonly uint buffer = Gl.GenBuffer();
    private readonly uint texture = Gl.GenTexture();

    /// <summary>Vectors that the card's copy has room for, which a buffer grown in place outnumbers until it is sent whole.</summary>
    private int length = -1;

    /// <summary>Binds the records, first sending them whole when they are new or have grown, or else the range that changed.</summary>
    public GpuRecords Refresh(RecordBuffer records)
    {
        var vectors = records.Vectors;
        var (start, changed) = records.TakeChanges();
        if (vectors.Length != length)
        {
            length = vectors.Length;
            Gl.BindBuffer(BufferTargetARB.TextureBuffer, buffer);
            Gl.BufferData(BufferTargetARB.TextureBuffer, vectors, BufferUsageARB.DynamicDraw);
            Gl.BindTexture(TextureTarget.TextureBuffer, texture);
            Gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, buffer);
            return this;
        }
        if (changed > 0)
        {
            Gl.BindBuffer(BufferTargetARB.TextureBuffer, buffer);
            Gl.BufferSubData(BufferTargetARB.TextureBuffer, start * sizeof(Vector4), vectors.Slice(start, changed));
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
