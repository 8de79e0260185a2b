/*
 * Runs a frame from the draw calls to the window. DrawFrame delivers finished reads, draws the
 * cameras that have a target, then the main camera and the interface into a scratch buffer, which
 * Present copies to the window. For each camera, Draw gathers the calls, lets ScenePass light them
 * in HDR and hands the result to PostPass, all sharing one cache and one painter. Capture takes
 * the same path into a buffer of its own.
 */
using System.Runtime.InteropServices;
using Lusoveld.Engine.Hosting;
using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>Draws frames with OpenGL 4.1. A frame is finished in a buffer of its own, which is then copied to the window.</summary>
internal sealed class Renderer : IDisposable
{
    private const int Samples = 4;

    /// <summary>A software renderer draws a forest this much larger sooner than it can multisample it.</summary>
    private const float SoftwareOversampling = 1.5f;

    /// <summary>A picture taller than this needs no extra samples, and they would take gigabytes.</summary>
    private const int MaxMultisampledHeight = 2400;

    private readonly GlWindow window;
    private readonly GpuCache cache = new();
    private readonly Painter painter;
    private readonly ScenePass scene;
    private readonly PostPass post;
    private readonly List<DrawCall> calls = [];
    private readonly Queue<PendingRead> reads = [];
    private readonly GpuTimer timer = new();
    /// <summary>
    /// Null until the first DrawFrame; the buffer belongs to the cache, so it isn't disposed here.
    /// </summary>
    private Framebuffer? frame;

    public Renderer(GlWindow window)
    {
        this.window = window;
        // Connecting comes before the painter is made, which needs to know whether the device is a
        // software renderer.
        Device = Connect(GlWindow.GetProcAddress);
        if (Device.IsSoftware)
            DriverHeap.KeepFreedMemory();
        painter = new Painter(cache, Device.IsSoftware);
        scene = new ScenePass(cache, painter);
        post = new PostPass(cache, painter);
    }

    public GraphicsDevice Device { get; }

    public int CompiledVariants => painter.CompiledVariants;

    public void Prepare(in DrawCall call) => painter.Prepare(call);

    public void PrepareAgain(Material material) => painter.PrepareAgain(material);

    public void PreparePost(PostProfile look) => post.PrepareShaders(look);

    public RenderCounters DrawFrame()
    {
        using var timing = timer.Measure(Graphics.TimesFrames);
        painter.Reset();
        // Stops at the first read that has not arrived, so callbacks run in the order of their
        // requests.
        while (reads.TryPeek(out var read) && read.HasArrived)
            reads.Dequeue().Complete();

        // Targets are drawn before the main camera, so a material that shows one there gets this
        // frame's picture.
        for (var i = 0; i < Camera.Live.Count; i++)
        {
            if (Camera.Live[i] is { Target: { } target } camera)
                DrawAnnounced(camera, cache.Get(target), 1f);
        }
        frame = cache.Scratch("Frame", ScreenLayout(1));
        if (Camera.Main is { } main)
            DrawAnnounced(main, frame, Quality.Preset.RenderScale);
        else
            frame.Clear(Vector3.Zero);
        DrawInterface(frame);

        cache.EndFrame();
        // This is evaluated before the timing above is disposed, so the current measurement is
        // still open when the milliseconds are read.
        return painter.TakeCounters() with { GpuMilliseconds = timer.Milliseconds };
    }

    public void Present()
    {
        if (!window.IsVisible)
        {
            // Nothing else would make the frame take its true time, or keep the queue from growing.
            Gl.Finish();
            return;
        }
        frame?.CopyTo(0);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        window.Swap(Quality.IsVerticalSyncOn);
    }

    public Texture? ReadFrame() => frame?.Read();

    public Texture? Read(RenderTarget target) => (target.GpuCopy as Framebuffer)?.Read();

    /// <summary>
    /// False means that the target has no framebuffer yet and that the callback will not be called.
    /// Otherwise it runs during a later DrawFrame, or in Dispose.
    /// </summary>
    public bool TryReadLater(RenderTarget target, Action<Texture?> done)
    {
        if (target.GpuCopy is not Framebuffer drawn)
            return false;
        reads.Enqueue(new PendingRead(drawn, done));
        return true;
    }

    public Texture Capture(int scale, bool withInterface)
    {
        // Keeps the longer side within the texture limit: at 1920 × 1080 with a limit of 16384, a
        // scale of 10 becomes 16384 / 1920 = 8. The outer Max keeps it at 1 or more.
        scale = Math.Max(1, Math.Min(scale, Device.MaxTextureSize / Math.Max(Screen.Width, Screen.Height)));
        using var picture = new Framebuffer(ScreenLayout(scale));
        painter.Reset();
        picture.Clear(Vector3.Zero);
        if (Camera.Main is { } main)
            Draw(main, picture, 1f);
        if (withInterface)
            DrawInterface(picture);
        return picture.Read();
    }

    public void Dispose()
    {
        // Completes what is still queued, waiting if need be, so that no accepted callback is
        // dropped.
        while (reads.TryDequeue(out var read))
            read.Complete();
        cache.Dispose();
    }

    /// <summary>The depth comes along for its stencil, which the interface needs.</summary>
    private static FramebufferLayout ScreenLayout(int scale) =>
        new(Screen.Width * scale, Screen.Height * scale, ColorDepth.Bytes, HasDepth: true);

    private void DrawAnnounced(Camera camera, Framebuffer output, float renderScale)
    {
        camera.AnnounceBegin();
        Draw(camera, output, renderScale);
        camera.AnnounceEnd();
    }

    private void Draw(Camera camera, Framebuffer output, float renderScale)
    {
        CollectCalls();
        // The lower of the camera's wish and the preset's limit, which relies on the enum's values
        // rising with quality.
        var smoothing = (AntiAliasing)Math.Min((int)camera.AntiAliasing, (int)Quality.Preset.MaxAntiAliasing);
        var takesMoreSamples = smoothing >= AntiAliasing.Medium && output.Layout.Height <= MaxMultisampledHeight;
        var multisamples = takesMoreSamples && !Device.IsSoftware;
        // At the highest quality a software device gets a larger picture instead of samples: a
        // 1080-line output at scale 1 is drawn with 1620 lines, and PostPass resizes it.
        if (takesMoreSamples && !multisamples && Quality.Level == Quality.Max)
            renderScale *= SoftwareOversampling;
        var layout = output.Layout.Scaled(renderScale, ColorDepth.Hdr) with { HasDepth = true, Samples = multisamples ? Samples : 1 };

        post.Prepare(camera);
        // NeedsDepth holds for this camera only after post.Prepare. The span looks straight into
        // the list, so nothing may add calls while the scene draws.
        var lit = scene.Draw(CollectionsMarshal.AsSpan(calls), camera, layout, post.NeedsDepth);
        // With multisampling only High also smooths edges, so Medium relies on the samples alone;
        // without it, any setting but None does.
        post.Draw(lit, output, smoothsEdges: multisamples ? smoothing == AntiAliasing.High : smoothing != AntiAliasing.None);
    }

    private void CollectCalls()
    {
        calls.Clear();
        calls.AddRange(Graphics.Submitted);
        foreach (var view in MeshView.Shown)
            view.AddDraws(calls);
        foreach (var terrain in Terrain.Shown)
            terrain.AddDraws(calls);
    }

    private void DrawInterface(Framebuffer target)
    {
        // Outside code draws here with the raw handle and may change OpenGL's state, so the
        // painter is reset before it draws again.
        Graphics.OverlayPainter?.Invoke(target.Handle, target.Layout.Width, target.Layout.Height);
        painter.Reset();
    }
}
