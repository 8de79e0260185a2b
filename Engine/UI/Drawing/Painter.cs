using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>The few things the interface draws, on a canvas whose y points up, without allocating.</summary>
internal sealed class Painter
{
    private const float ShadowBlur = 3f;
    private const float ShadowDrop = 1.5f;

    /// <summary>Screen pixels for each texel below which mipmaps are used.</summary>
    private const float MipmapScale = 0.6f;

    private static readonly SKSamplingOptions Plain = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // Textured quads have hard edges, so that the slices of a sprite meet without seams.
    private readonly SKPaint texturePaint = new();
    private readonly SKPaint solidPaint = new() { IsAntialias = true };
    private readonly SKPaint textPaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint shadowPaint = new() { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur) };

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>Premultiplies the pixels, without which filtering would darken soft edges.</summary>
    public static unsafe SKImage MakeImage(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        fixed (byte* bytes = MemoryMarshal.AsBytes(pixels))
        {
            using var source = new SKPixmap(info.WithAlphaType(SKAlphaType.Unpremul), (nint)bytes);
            source.ReadPixels(info, bitmap.GetPixels(), info.RowBytes);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public static SKRect ToSkia(Rect area) => SKRect.Create(area.X, area.Y, area.Width, area.Height);

    public void Transform(in Matrix3x2 m) => Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f));

    public void DrawRect(Rect area, Color color) => Canvas.DrawRect(ToSkia(area), Colored(solidPaint, color));

    public void DrawQuad(SKImage? image, in UiQuad quad, ImageMaterial? material)
    {
        if (image == null)
        {
            DrawRect(quad.Area, quad.Color);
            return;
        }

        var pixels = new Vector2(image.Width, image.Height);
        var source = new Rect(quad.Uv.Min * pixels, quad.Uv.Size * pixels);
        var matrix = Canvas.TotalMatrix;
        var scale = quad.Area.Size / source.Size * new Vector2(matrix.ScaleX, matrix.SkewY).Length();

        // A slice that is squeezed mostly one way would be blurred both ways by a mipmap.
        var (least, most) = (MathF.Min(scale.X, scale.Y), MathF.Max(scale.X, scale.Y));
        var sampling = most < MipmapScale && least > most / 2f ? Mipmapped : Plain;
        Canvas.DrawImage(image, ToSkia(source), ToSkia(quad.Area), sampling, Tinted(quad.Color, material));
    }

    /// <summary>Draws the share of a sprite that a clock's hand sweeps from the top.</summary>
    public void DrawSector(Sprite? sprite, Rect area, float share, Color tint, ImageMaterial? material)
    {
        var pixels = sprite == null ? Vector2.One : new Vector2(sprite.Width, sprite.Height);
        var whole = SKRect.Create(pixels.X, pixels.Y);
        var paint = sprite == null ? Colored(solidPaint, tint) : Tinted(tint, material);
        Canvas.Save();
        Transform(Matrix3x2.CreateScale(area.Size / pixels) * Matrix3x2.CreateTranslation(area.Min));
        Canvas.ClipRect(whole);
        paint.Shader = sprite?.Shader;
        Canvas.DrawArc(SKRect.Inflate(whole, pixels.X / 4f, pixels.Y / 4f), 90f, -360f * share, useCenter: true, paint);
        paint.Shader = null;
        Canvas.Restore();
    }

    /// <summary>Draws glyphs that were placed with y pointing down from the origin.</summary>
    public void DrawText(nint glyphs, Vector2 origin, Color color, Color shadow, float outline)
    {
        Canvas.Save();
        Canvas.Scale(1f, -1f);
        if (shadow.A > 0f)
        {
            TextBlobs.Draw(Canvas, glyphs, origin.X, ShadowDrop - origin.Y, Colored(shadowPaint, shadow with { A = shadow.A * color.A }));
        }

        textPaint.Style = outline > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        textPaint.StrokeWidth = outline;
        TextBlobs.Draw(Canvas, glyphs, origin.X, -origin.Y, Colored(textPaint, color));
        Canvas.Restore();
    }

    private static SKPaint Colored(SKPaint paint, Color color)
    {
        paint.ColorF = new SKColorF(color.R, color.G, color.B, color.A).Clamp();
        return paint;
    }

    private SKPaint Tinted(Color tint, ImageMaterial? material)
    {
        TintFilter.Set(texturePaint, Vector3.Clamp(new Vector3(tint.R, tint.G, tint.B), Vector3.Zero, Vector3.One), material);
        return Colored(texturePaint, tint);
    }
}
