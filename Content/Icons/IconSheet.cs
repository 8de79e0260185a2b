using System.Runtime.InteropServices;
using Lusoveld.Engine.UI;
using SkiaSharp;

namespace Lusoveld.Content.Icons;

/// <summary>Turns drawing on a Skia canvas into a sprite.</summary>
internal static class IconSheet
{
    /// <summary>The drawing is in pixels from the top left, and is done when the sprite is first shown.</summary>
    public static Sprite Paint(int width, int height, Action<SKCanvas> draw) => new(width, height, () =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));

        // Upside down, since a sprite's rows count from the bottom.
        surface.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(1f, -1f, 0f, height));
        draw(surface.Canvas);

        using var straight = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        return MemoryMarshal.Cast<byte, Color32>(straight.GetPixelSpan()).ToArray();
    });
}
