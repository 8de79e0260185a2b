/*
 * Walks each shown canvas's nodes depth first, drawing a node before its children so that later
 * nodes cover earlier ones. Each level adds its transform to the target and its group's alpha to
 * the product passed down. The canvases share one painter, which must be given the target before
 * it draws.
 */
using Lusoveld.Engine.Rendering;
using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>Draws the canvases from back to front.</summary>
internal static class UiRenderer
{
    /// <summary>
    /// Half of one step in 8 bits, under which a colour rounds to nothing.
    /// </summary>
    private const float FaintestAlpha = 0.5f / 255f;

    private static readonly Lazy<Painter> SharedPainter = new();

    /// <summary>The target's origin is its top left corner, and its units are the screen's pixels.</summary>
    public static void Paint(SKCanvas target)
    {
        var painter = SharedPainter.Value;
        painter.Canvas = target;
        foreach (var canvas in UiCanvas.All)
        {
            if (canvas.IsShown)
            {
                target.Save();
                // The flip of y comes last: on a screen 1080 high, y 1080 at the top becomes 0.
                painter.Transform(canvas.Rect.LocalToScreen * new Matrix3x2(1f, 0f, 0f, -1f, 0f, Screen.Height));
                PaintTree(painter, canvas.Node, canvas.Rect.Area, UiGroup.Combined(canvas.Node).Alpha);
                target.Restore();
            }
        }
    }

    private static void PaintTree(Painter painter, Node node, Rect area, float alpha)
    {
        if (node.Get<UiClip>() is { Enabled: true })
        {
            // The clip holds for this node's graphic and its children, and lasts until the
            // caller's restore.
            painter.Canvas.ClipRect(Painter.ToSkia(area));
        }

        if (node.Get<Graphic>() is { Enabled: true } graphic && graphic.Alpha * alpha > FaintestAlpha)
        {
            graphic.Paint(painter, area, graphic.Color with { A = graphic.Alpha * alpha });
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            var childAlpha = child.Get<UiGroup>() is { Enabled: true } group ? alpha * group.Alpha : alpha;
            // Skipping a child here skips its whole subtree.
            if (childAlpha > FaintestAlpha && UiCanvas.TryGetMember(child, out var rect))
            {
                painter.Canvas.Save();
                painter.Transform(rect.LocalToParent(area));
                PaintTree(painter, child, rect.AreaIn(area), childAlpha);
                painter.Canvas.Restore();
            }
        }
    }
}
