namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>Makes and refreshes the graphics card's copies of resources, and drops those that nothing draws any more.</summary>
internal sealed class GpuCache : IDisposable
{
    private const int FramesKept = 600;
    private const int FramesBetweenSweeps = 60;

    /// <summary>Short, because dragging the window's edge asks for a new size every frame.</summary>
    private const int FramesScratchIsKept = 3;

    private readonly HashSet<GpuResource> resident = [];
    private readonly Dictionary<(string Use, FramebufferLayout Layout), (Framebuffer Buffer, int LastUsedFrame)> scratch = [];
    private int frame;

    public int Count => resident.Count + scratch.Count;

    public GpuMesh Get(Mesh mesh) => ((GpuMesh)(Touch(mesh).GpuCopy ??= new GpuMesh())).Refresh(mesh);

    public GpuTexture Get(Texture texture) => ((GpuTexture)(Touch(texture).GpuCopy ??= new GpuTexture())).Refresh(texture);

    public GpuRecords Get(RecordBuffer records) => ((GpuRecords)(Touch(records).GpuCopy ??= new GpuRecords())).Refresh(records);

    public Framebuffer Get(RenderTarget target) =>
        (Framebuffer)(Touch(target).GpuCopy ??= new Framebuffer(new FramebufferLayout(target.Width, target.Height, ColorDepth.Bytes)));

    /// <summary>A working buffer that stays the same from frame to frame while it is asked for.</summary>
    public Framebuffer Scratch(string use, FramebufferLayout layout)
    {
        var buffer = scratch.TryGetValue((use, layout), out var kept) ? kept.Buffer : new Framebuffer(layout);
        scratch[(use, layout)] = (buffer, frame);
        return buffer;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, (buffer, lastUsedFrame)) in scratch)
        {
            if (frame - lastUsedFrame > FramesScratchIsKept && scratch.Remove(key))
                buffer.Dispose();
        }
        if (frame % FramesBetweenSweeps != 0)
            return;
        foreach (var resource in resident)
        {
            // A target's picture exists nowhere else, so only its owner may drop it.
            var isStale = resource is not RenderTarget && frame - resource.LastUsedFrame > FramesKept;
            if ((isStale || resource.GpuCopy is null) && resident.Remove(resource))
                resource.DropGpuCopy();
        }
    }

    public void Dispose()
    {
        foreach (var resource in resident)
            resource.DropGpuCopy();
        foreach (var (buffer, _) in scratch.Values)
            buffer.Dispose();
    }

    private GpuResource Touch(GpuResource resource)
    {
        if (resource.GpuCopy is null)
            resident.Add(resource);
        resource.LastUsedFrame = frame;
        return resource;
    }
}
