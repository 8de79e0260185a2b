/*
 * Draws outlines in two steps per object, using stencil numbers to keep the rim outside the
 * object's own shape. CollectParts gathers the object's visible draws into a shared list, and
 * DrawParts sends them through Painter, first in place and then shifted in eight directions. The
 * bound framebuffer needs a stencil cleared to 0.
 */
using Silk.NET.OpenGL;
using static Lusoveld.Engine.Rendering.OpenGl.Gpu;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>Marks each outlined object in the stencil, then draws it again, shifted all round, wherever it is not marked.</summary>
internal sealed class OutlinePass(Painter painter)
{
    private const int Directions = 8;
    private const float ReferenceHeight = 1080f;

    private readonly List<DrawCall> parts = [];

    public void Draw(Camera camera)
    {
        var mark = 0;
        foreach (var outline in Outline.Shown)
        {
            CollectParts(outline.Node, camera);
            Gl.Enable(EnableCap.StencilTest);
            Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
            // Each outline takes the next number, so earlier marks need no clearing. Replace also
            // marks the rim as it is drawn, so overlapping shifted copies do not blend twice.
            Gl.StencilFunc(StencilFunction.Notequal, ++mark, 0xFF);
            // Zero alpha leaves the picture alone, and skipping the depth test marks hidden parts
            // too.
            DrawParts(Vector4.Zero, Vector2.Zero, testsDepth: false);

            // Clip space is 2 units high, so a width of 3 gives 6 / 1080 = 0.0056 upwards, and
            // 0.0031 sideways at an aspect of 16:9.
            var reach = new Vector2(1f / camera.Aspect, 1f) * (2f * outline.Width / ReferenceHeight);
            for (var i = 0; i < Directions; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / Directions);
                DrawParts(outline.Color.Linear.Rgba, new Vector2(cos, sin) * reach, testsDepth: true);
            }
            Gl.Disable(EnableCap.StencilTest);
        }
    }

    private void CollectParts(Node root, Camera camera)
    {
        parts.Clear();
        foreach (var view in MeshView.Shown)
        {
            if (view.Node.IsWithin(root) && camera.VisibleLayers.Contains(view.Node.Layer))
                view.AddDraws(parts);
        }
    }

    private void DrawParts(Vector4 color, Vector2 shift, bool testsDepth)
    {
        foreach (var part in parts)
        {
            if (part.Material.Blend == BlendMode.Opaque)
                painter.DrawSilhouette(part, color, shift, testsDepth);
        }
    }
}
