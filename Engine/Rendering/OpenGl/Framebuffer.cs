/*
 * Builds an OpenGL framebuffer from a layout and owns whatever is attached to it. With one sample
 * the attachments are textures, which later passes read through Color and Depth; with more they
 * are renderbuffers, whose contents have to go through CopyTo before they can be sampled. Methods
 * bind what they need and leave it bound, so the latest call decides where the next draws land.
 * Read goes through ReadInto, which can also fill a pixel buffer.
 */
using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>Something to draw into. With one sample a pixel, its colour and depth can then be sampled.</summary>
internal sealed unsafe class Framebuffer : IDisposable
{
    private readonly List<uint> renderbuffers = [];

    public Framebuffer(FramebufferLayout layout)
    {
        Layout = layout;
        // Attach works on whatever framebuffer is bound, so binding comes first, and Bind in turn
        // reads Layout for the viewport.
        Bind();
        if (layout.Color == ColorDepth.None)
        {
            // With no colour attachment, drawing and reading are pointed at nothing, so a
            // framebuffer with depth alone still counts as complete.
            Gl.DrawBuffer(DrawBufferMode.None);
            Gl.ReadBuffer(ReadBufferMode.None);
        }
        else
        {
            var storage = layout.Color == ColorDepth.Hdr ? InternalFormat.Rgba16f : InternalFormat.Rgba8;
            Color = Attach(FramebufferAttachment.ColorAttachment0, storage, PixelFormat.Rgba, PixelType.UnsignedByte);
        }
        if (layout.HasDepth)
        {
            Depth = Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, PixelFormat.DepthStencil,
                PixelType.UnsignedInt248);
        }
    }

    public uint Handle { get; } = Gl.GenFramebuffer();
    public FramebufferLayout Layout { get; }
    /// <summary>
    /// Null when the layout has no colour or has more than one sample.
    /// </summary>
    public GpuTexture? Color { get; }
    public GpuTexture? Depth { get; }

    public void Bind()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        Gl.Viewport(0, 0, (uint)Layout.Width, (uint)Layout.Height);
    }

    /// <summary>Binds and clears it, the colour to a linear value.</summary>
    public void Clear(Vector3 color)
    {
        Bind();
        // Clearing obeys the depth mask, and a fill or a blended draw leaves it off; without this
        // line the old depth would survive.
        Gl.DepthMask(true);
        Gl.ClearColor(color.X, color.Y, color.Z, 1f);
        Gl.ClearStencil(0);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Copies into a framebuffer of the same size, merging samples.</summary>
    public void CopyTo(uint destination, bool withDepth = false)
    {
        // Afterwards the destination stays bound for drawing, while the viewport is untouched.
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination);
        var parts = ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        Gl.BlitFramebuffer(0, 0, Layout.Width, Layout.Height, 0, 0, Layout.Width, Layout.Height, parts, BlitFramebufferFilter.Nearest);
    }

    public Texture Read()
    {
        var picture = new Texture("Picture", Layout.Width, Layout.Height);
        fixed (Color32* pixels = picture.Pixels)
            ReadInto(0, pixels);
        return picture;
    }

    /// <summary>Reads the colour to an address, or to an offset in a pixel buffer if one is given.</summary>
    public void ReadInto(uint pixelBuffer, void* destination)
    {
        // OpenGL refuses to read pixels straight from a multisampled framebuffer, so the layout
        // must have one sample. Binding buffer 0 makes the destination a plain address, as Read
        // needs.
        Bind();
        Gl.BindBuffer(BufferTargetARB.PixelPackBuffer, pixelBuffer);
        Gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        Gl.ReadPixels(0, 0, (uint)Layout.Width, (uint)Layout.Height, PixelFormat.Rgba, PixelType.UnsignedByte, destination);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffer(Handle);
        Color?.Dispose();
        Depth?.Dispose();
        renderbuffers.ForEach(Gl.DeleteRenderbuffer);
    }

    private GpuTexture? Attach(FramebufferAttachment attachment, InternalFormat storage, PixelFormat format, PixelType type)
    {
        if (Layout.Samples > 1)
        {
            renderbuffers.Add(Gl.GenRenderbuffer());
            Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffers[^1]);
            Gl.RenderbufferStorageMultisample(
                RenderbufferTarget.Renderbuffer, (uint)Layout.Samples, storage, (uint)Layout.Width, (uint)Layout.Height);
            Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, renderbuffers[^1]);
            // The renderbuffer stays in the list for Dispose; the caller's Color or Depth becomes
            // null.
            return null;
        }
        // Colour is filtered smoothly, but depth takes the nearest texel, since its format is not
        // Rgba.
        var texture = GpuTexture.Blank(Layout.Width, Layout.Height, storage, format, type, isSmooth: format == PixelFormat.Rgba);
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture.Handle, 0);
        return texture;
    }
}
