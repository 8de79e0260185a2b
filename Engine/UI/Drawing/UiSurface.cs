using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Rendering;
using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>Lends Skia the renderer's GL context and framebuffer.</summary>
internal static class UiSurface
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;

    private static GRContext? context;
    private static SKSurface? surface;
    private static SKCanvas? canvas;
    private static (uint, int, int) surfaceFor;

    static UiSurface() => Graphics.OnContextClosing += Close;

    /// <summary>The framebuffer may be a multiple of the screen's size, for a capture.</summary>
    public static void Draw(uint framebuffer, int width, int height)
    {
        if (UiCanvas.All.Count == 0)
        {
            return;
        }

        context ??= CreateContext();
        context.ResetContext();
        if (canvas == null || surfaceFor != (framebuffer, width, height))
        {
            surfaceFor = (framebuffer, width, height);
            surface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(framebuffer, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            canvas = surface.Canvas;
        }

        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Scale((float)width / Screen.Width, (float)height / Screen.Height);
        UiRenderer.Paint(canvas);
        context.Flush();
    }

    private static GRContext CreateContext()
    {
        // Skia would take any answer for an EGL function as a sign that it runs on EGL, and GLX answers every name.
        using var functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GlWindow.GetProcAddress(name));
        return GRContext.CreateGl(functions) ?? throw new InvalidOperationException("The interface cannot draw on this OpenGL context.");
    }

    private static void Close()
    {
        surface?.Dispose();
        context?.AbandonContext(releaseResources: true);
        context?.Dispose();
        (context, surface, canvas) = (null, null, null);
    }
}
