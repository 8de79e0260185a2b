using System.Runtime.InteropServices;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering.OpenGl;

namespace Lusoveld.Engine.Rendering;

/// <summary>Takes the frame's draws. The renderer culls, sorts and levels them for each camera, and forgets them at the next frame.</summary>
public static class Graphics
{
    /// <summary>Room made in each copy of overrides. A copy serves a different draw each frame, so each needs the most that any draw sets.</summary>
    private const int ValuesPerCopy = 8;

    private static readonly List<DrawCall> Draws = [];
    private static readonly List<DrawOverrides> OverrideCopies = [];
    private static int overrideCopiesUsed;
    private static bool isFrameDrawn = true;

    /// <summary>Raised while the GL context is still current, just before it goes.</summary>
    internal static event Action? OnContextClosing;

    public static GraphicsDevice Device => Renderer?.Device ?? GraphicsDevice.None;

    /// <summary>False under a host that draws nothing, where work that only feeds the picture may be skipped.</summary>
    public static bool IsDrawing => Renderer is not null;

    /// <summary>False in a frame that will not be drawn, such as a paused or a skipped one, whose draws would be forgotten unseen.</summary>
    public static bool DrawsThisFrame => IsDrawing && isFrameDrawn;

    /// <summary>Graphics memory in use; 0 when the driver does not tell.</summary>
    public static int UsedMegabytes => Device.MemoryMegabytes > 0 ? Device.MemoryMegabytes - Gpu.ReadFreeMegabytes() : 0;

    /// <summary>The last frame's figures.</summary>
    public static RenderCounters Counters { get; private set; }

    /// <summary>Shader variants compiled since drawing began: none should be compiled in play once a scene has loaded.</summary>
    public static int CompiledVariants => Renderer?.CompiledVariants ?? 0;

    /// <summary>Whether the graphics card is asked how long its frames take.</summary>
    public static bool TimesFrames { get; set; }

    /// <summary>The draws submitted so far this frame.</summary>
    public static ReadOnlySpan<DrawCall> Submitted => CollectionsMarshal.AsSpan(Draws);

    /// <summary>
    /// Paints the interface after the cameras, given a framebuffer and its width and height. It may leave any GL state behind.
    /// </summary>
    internal static Action<uint, int, int>? OverlayPainter { get; set; }

    internal static Renderer? Renderer { get; private set; }

    /// <summary>
    /// Submits a draw for this frame. Its overrides are copied; its mesh, material and buffers are read when cameras draw.
    /// A frame that will not be drawn takes nothing.
    /// </summary>
    public static void Draw(in DrawCall call)
    {
        if (call.InstanceCount <= 0 || !isFrameDrawn)
            return;
        Draws.Add(call with
        {
            Overrides = call.Overrides is { IsEmpty: false } ? CopyOf(call.Overrides) : null,
            Bounds = call is { Bounds: null, InstanceCount: 1, Places: null, Mesh: { } mesh } && !call.Transform.IsIdentity
                ? mesh.Bounds.Transformed(call.Transform)
                : call.Bounds,
        });
    }

    /// <summary>
    /// Makes, while a scene loads, the copies of overrides that this many draws in a frame will need, so that play does not make them
    /// as it reaches new highs. A second call keeps whatever is already made.
    /// </summary>
    public static void ReserveOverrides(int draws)
    {
        while (OverrideCopies.Count < draws)
            OverrideCopies.Add(new DrawOverrides());
        foreach (var copy in OverrideCopies)
            copy.Reserve(ValuesPerCopy);
    }

    /// <summary>
    /// Compiles now the shaders that drawing such a call will need, so that play need not stop for them. Call it while a scene loads for
    /// what will be drawn later, such as the templates of a pool; a later call for the same kind of draw costs only a look-up.
    /// </summary>
    public static void Prepare(in DrawCall call)
    {
        try
        {
            Renderer?.Prepare(call);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Compiles now, for a material's present keywords, the shaders of every kind of draw that it was prepared for.</summary>
    public static void PrepareAgain(Material material)
    {
        try
        {
            Renderer?.PrepareAgain(material);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Compiles now the passes that every picture goes through after it is drawn, for a look that includes this profile.</summary>
    internal static void PreparePost(PostProfile look)
    {
        try
        {
            Renderer?.PreparePost(look);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Starts afresh, drawing into the window if there is one.</summary>
    internal static void Open(GlWindow? window, (int Width, int Height) screenSize)
    {
        Close();
        MeshView.Shown.Clear();
        Outline.Shown.Clear();
        Light.Lit.Clear();
        PostVolume.Live.Clear();
        ScreenPass.Live.Clear();
        Terrain.Shown.Clear();
        Camera.Reset();
        Shader.Globals.Clear();
        BeginFrame(screenSize);
        Counters = default;
        Renderer = window is null ? null : new Renderer(window);
        Quality.Reset(Device.IsSoftware ? Quality.Low : Quality.Max);
    }

    internal static void Close()
    {
        if (Renderer is null)
            return;
        OnContextClosing?.Invoke();
        Renderer.Dispose();
        Renderer = null;
    }

    internal static void BeginFrame((int Width, int Height) screenSize, bool isDrawn = true)
    {
        isFrameDrawn = isDrawn;
        Screen.Resize(screenSize.Width, screenSize.Height);
        Draws.Clear();
        overrideCopiesUsed = 0;
    }

    /// <summary>Draws every camera and then the interface.</summary>
    internal static void DrawFrame()
    {
        try
        {
            Counters = Renderer?.DrawFrame() ?? default;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal static void Present() => Renderer?.Present();

    private static DrawOverrides CopyOf(DrawOverrides overrides)
    {
        if (overrideCopiesUsed == OverrideCopies.Count)
            OverrideCopies.Add(new DrawOverrides());
        var copy = OverrideCopies[overrideCopiesUsed++];
        copy.CopyFrom(overrides);
        return copy;
    }
}
