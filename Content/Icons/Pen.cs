using Lusoveld.Content.Screens.Kit;
using Lusoveld.Engine.UI;
using SkiaSharp;

namespace Lusoveld.Content.Icons;

/// <summary>Draws an icon from SVG path data, on a square of 100 units with y downward.</summary>
internal sealed class Pen
{
    private const float Units = 100f;

    private static readonly Lazy<SKTypeface> Typeface = new(() => SKTypeface.FromFile(Theme.FontFile));

    private readonly SKCanvas canvas;

    private Pen(SKCanvas canvas) => this.canvas = canvas;

    /// <summary>A square sprite, drawn when it is first shown.</summary>
    public static Sprite Draw(int size, Action<Pen> icon) => DrawSheet(size, 1, [icon]);

    /// <summary>One sprite with the icons in rows from the top left.</summary>
    public static Sprite DrawSheet(int cellSize, int columns, Action<Pen>[] icons) =>
        IconSheet.Paint(cellSize * columns, cellSize * (icons.Length / columns), canvas =>
        {
            for (var i = 0; i < icons.Length; i++)
            {
                canvas.Save();
                canvas.Translate(i % columns * cellSize, i / columns * cellSize);
                canvas.Scale(cellSize / Units);
                icons[i](new Pen(canvas));
                canvas.Restore();
            }
        });

    public Pen Fill(string path, Color color) => Stroke(path, 0f, color);

    public Pen Stroke(string path, float width, Color color)
    {
        using var shape = SKPath.ParseSvgPathData(path);
        using var paint = PaintOf(color, width);
        canvas.DrawPath(shape, paint);
        return this;
    }

    /// <summary>Scales whatever is drawn from here on.</summary>
    public Pen Scale(float factor, Vector2 about)
    {
        canvas.Scale(factor, factor, about.X, about.Y);
        return this;
    }

    /// <summary>Writes bold letters in the middle of the square.</summary>
    public Pen Text(string text, float size, Color color)
    {
        using var font = new SKFont(Typeface.Value, size) { Embolden = true, Hinting = SKFontHinting.None, Subpixel = true };
        using var paint = PaintOf(color, 0f);
        font.MeasureText(text, out var bounds);
        canvas.DrawText(text, Units / 2f - bounds.MidX, Units / 2f - bounds.MidY, SKTextAlign.Left, font, paint);
        return this;
    }

    private static SKPaint PaintOf(Color32 color, float strokeWidth) => new()
    {
        Color = new SKColor(color.R, color.G, color.B, color.A),
        IsAntialias = true,
        IsStroke = strokeWidth > 0f,
        StrokeWidth = strokeWidth,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
