using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>Draws the sun's shadow map: one square around what the camera sees within the shadow distance.</summary>
internal sealed class ShadowPass(GpuCache cache, Painter painter)
{
    // A sphere this far ahead and this large, in shadow distances, holds a view of about 90 degrees.
    private const float CenterAhead = 0.42f;
    private const float Radius = 0.74f;

    private const float FadeStart = 0.7f;
    private const float MetresTowardSun = 80f;
    private const float SlopeBias = 2f;
    private const float NormalOffsetTexels = 1.5f;

    /// <summary>From clip space to the map's 0 to 1.</summary>
    private static readonly Matrix4x4 ToMap = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly DrawList casters = new();

    /// <summary>Leaves the map bound and the view's shadow values filled in.</summary>
    public void Draw(ReadOnlySpan<DrawCall> calls, Camera camera, ref ViewData view)
    {
        var distance = Quality.DrawnShadowDistance;
        painter.ShadowDistance = view.ShadowStrength > 0f && distance > 0f ? distance : 0f;
        if (painter.ShadowDistance == 0f)
            return;

        var size = Math.Min(Quality.ShadowMapSize, Quality.Preset.MaxShadowMapSize);
        var texel = 2f * Radius * distance / size;
        var center = view.CameraPosition + view.CameraForward * (CenterAhead * distance);
        var projection = Fit(center, Radius * distance, -view.SunDirection, texel);
        casters.Volume.Set(new Frustum(projection));
        casters.Volume.KeepShadowsFallingInto(camera.Frustum, -view.SunDirection);
        casters.CollectCasters(calls, camera, distance);

        var map = cache.Scratch("Shadows", new FramebufferLayout(size, size, ColorDepth.None, HasDepth: true));
        map.Clear(Vector3.Zero);
        painter.SetView(view with { ViewProjection = projection });
        painter.DrawCasters(calls, casters, SlopeBias);
        BindForComparing(map.Depth!);

        view.WorldToShadow = projection * ToMap;
        view.ShadowFade = ViewData.Ramp(distance * FadeStart, distance);
        (view.ShadowTexel, view.ShadowNormalOffset) = (1f / size, texel * NormalOffsetTexels);
    }

    /// <summary>The square moves in whole texels, so that shadow edges hold still while the camera moves.</summary>
    private static Matrix4x4 Fit(Vector3 center, float radius, Vector3 light, float texel)
    {
        var turn = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, light, MathF.Abs(light.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var seen = Vector3.Round(Vector3.Transform(center, turn) / texel) * texel;
        return turn * Matrix4x4.CreateTranslation(-seen) *
            Matrix4x4.CreateOrthographicLeftHanded(2f * radius, 2f * radius, -radius - MetresTowardSun, radius) * ViewData.ToClipDepth;
    }

    private static void BindForComparing(GpuTexture depth)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + ShadowMapUnit);
        depth.Bind();
        GpuTexture.Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        GpuTexture.Set(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        GpuTexture.Set(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        Gl.ActiveTexture(TextureUnit.Texture0);
    }
}
