using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>Draws what a camera sees, in linear light: shadows, the overlay, opaque things, the sky, blended things and outlines.</summary>
internal sealed class ScenePass(GpuCache cache, Painter painter)
{
    /// <summary>
    /// The overlay is squeezed into the front of the depth range, where the world only has its first two millimetres,
    /// so it covers everything and still shares the world's samples. View.glsl has the same number.
    /// </summary>
    private const float OverlayDepth = 0.02f;

    private readonly ShadowPass shadows = new(cache, painter);
    private readonly OutlinePass outlines = new(painter);
    private readonly DrawList world = new();
    private readonly DrawList overlay = new();

    /// <summary>Returns a buffer whose colour and depth can be sampled, and leaves the camera's view set.</summary>
    public Framebuffer Draw(ReadOnlySpan<DrawCall> calls, Camera camera, FramebufferLayout layout, bool needsDepth)
    {
        var atmosphere = Atmosphere.Of(Stage.Active);
        var view = new ViewData { ScreenSize = layout.Size };
        view.SetCamera(camera);
        view.SetAtmosphere(atmosphere);
        painter.DistantSunlight = float.Lerp(1f, atmosphere.DistantSunlight, view.ShadowStrength);
        shadows.Draw(calls, camera, ref view);

        world.CollectVisible(calls, camera, atmosphere.SightFrom(view.CameraPosition));
        painter.Lights.Collect(world.Volume, view.CameraPosition);
        var front = camera.Overlay is { IsActiveAndEnabled: true } enabled ? enabled : null;
        if (front is not null)
            overlay.CollectVisible(calls, front, float.MaxValue);

        var scene = cache.Scratch("Scene", layout);
        painter.IsMultisampled = layout.Samples > 1;
        scene.Clear(camera.Background.Linear.Rgb);
        DrawOverlay(calls, front, view, 0, overlay.OpaqueCount);
        painter.DrawLit(calls, world, 0, world.OpaqueCount);
        if (atmosphere.Sky is { } sky)
            painter.Fill(sky, null);
        painter.DrawLit(calls, world, world.OpaqueCount, world.Count);
        outlines.Draw(camera);
        DrawOverlay(calls, front, view, overlay.OpaqueCount, overlay.Count);

        if (layout.Samples == 1)
            return scene;
        var merged = cache.Scratch("Scene", layout with { Samples = 1 });
        scene.CopyTo(merged.Handle, needsDepth);
        return merged;
    }

    private void DrawOverlay(ReadOnlySpan<DrawCall> calls, Camera? camera, in ViewData worldView, int from, int to)
    {
        if (camera is not null && to > from)
        {
            var view = worldView;
            view.SetCamera(camera);
            painter.SetView(view);
            Gl.DepthRange(0d, OverlayDepth);
            painter.DrawLit(calls, overlay, from, to);
            Gl.DepthRange(0d, 1d);
        }
        painter.SetView(worldView);
    }
}
