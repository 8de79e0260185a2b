/*
 * Copies a framebuffer into a pixel buffer without making the caller wait, then delivers the
 * pixels as a texture. The constructor issues the copy and a fence, HasArrived polls that fence
 * with a zero timeout, and Complete reads the buffer back. Complete may run only once, because it
 * deletes both the buffer and the fence.
 */
using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>A picture on its way from the graphics card.</summary>
internal sealed unsafe class PendingRead
{
    private readonly uint buffer = Gl.GenBuffer();
    private readonly FramebufferLayout layout;
    private readonly Action<Texture?> done;
    private readonly nint fence;

    public PendingRead(Framebuffer source, Action<Texture?> done)
    {
        (layout, this.done) = (source.Layout, done);
        Gl.BindBuffer(BufferTargetARB.PixelPackBuffer, buffer);
        var size = layout.Width * layout.Height * sizeof(Color32);
        Gl.BufferData(BufferTargetARB.PixelPackBuffer, (nuint)size, null, BufferUsageARB.StreamRead);
        source.ReadInto(buffer, null);
        Gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        // Set after the copy, so it signals only when the copy has finished too.
        fence = Gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
    }

    public bool HasArrived => Gl.ClientWaitSync(fence, SyncObjectMask.Bit, 0) != GLEnum.TimeoutExpired;

    /// <summary>Hands the picture over, waiting for it if need be.</summary>
    public void Complete()
    {
        var picture = new Texture("Picture", layout.Width, layout.Height);
        Gl.BindBuffer(BufferTargetARB.PixelPackBuffer, buffer);
        Gl.GetBufferSubData(BufferTargetARB.PixelPackBuffer, 0, picture.Pixels);
        // Deleting a bound buffer also unbinds it, so later pixel reads don't land in it.
        Gl.DeleteBuffer(buffer);
        Gl.DeleteSync(fence);
        try
        {
            done(picture);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
