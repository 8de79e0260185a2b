using Lusoveld.Engine.UI;
using SkiaSharp;

namespace Lusoveld.Content.Icons;

/// <summary>
/// Paints the game's icons. Shapes are SVG path data on a sheet 100 units high with y pointing down. Icons are white, to be tinted
/// where they are shown. The same calls always give the same picture.
/// </summary>
internal sealed partial class Brush
{
    /// <summary>The weight of an icon's main strokes; details take about half of it.</summary>
    public const float Weight = 9f;

    private const float SheetHeight = 100f;
    private const float SampleStep = 0.6f;

    private readonly SKCanvas canvas;
    private readonly SKPaint paint;
    private int marks;

    private Brush(SKCanvas canvas, SKPaint paint) => (this.canvas, this.paint) = (canvas, paint);

    /// <summary>What the following marks are made with; lower its alpha for a wash.</summary>
    public Color Ink { get; set; } = Color.White;

    /// <summary>Makes the following marks take ink away.</summary>
    public bool Erases { get; set; }

    /// <summary>A square icon on a sheet of 100 by 100.</summary>
    public static Sprite Icon(Action<Brush> draw, int pixels = 160) => Picture(pixels, pixels, draw);

    /// <summary>A picture of any shape; its sheet is as wide as its proportions make it.</summary>
    public static Sprite Picture(int width, int height, Action<Brush> draw) => IconSheet.Paint(width, height, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Scale(height / SheetHeight);
        draw(new Brush(canvas, paint));
    });

    /// <summary>Fills a shape, with an edge that wavers like ink on paper.</summary>
    public Brush Fill(string path, float roughness = 0.5f)
    {
        using var outline = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var contour in Trace(path))
        {
            var seed = NextSeed();
            outline.AddPoly([.. contour.Select(at => at.Beside(Waver(at.Distance, seed) * roughness))]);
        }

        Draw(outline, InkPaint());
        return this;
    }

    public Brush Dot(float x, float y, float radius) => Fill(Circle(x, y, radius), MathF.Min(radius / 12f, 0.6f));

    /// <summary>A circle in one stroke that does not quite close.</summary>
    public Brush Ring(float x, float y, float radius, float width = Weight) =>
        Stroke($"M{x - radius * 0.5f} {y - radius * 0.866f} A{radius} {radius} 0 1 1 {x - radius * 0.707f} {y - radius * 0.707f}", width);

    /// <summary>Draws a part moved, turned clockwise in degrees and scaled about the middle of a square sheet.</summary>
    public Brush Placed(float x, float y, float angle, float scale, Action<Brush> draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(angle);
        canvas.Scale(scale);
        canvas.Translate(-SheetHeight / 2f, -SheetHeight / 2f);
        draw(this);
        canvas.Restore();
        return this;
    }

    /// <summary>Makes marks that take ink away.</summary>
    public Brush Erasing(Action draw)
    {
        Erases = true;
        draw();
        Erases = false;
        return this;
    }

    public static string Circle(float x, float y, float radius) =>
        $"M{x - radius} {y} a{radius} {radius} 0 1 1 {2f * radius} 0 a{radius} {radius} 0 1 1 {-2f * radius} 0Z";

    private static IEnumerable<PathPoint[]> Trace(string data)
    {
        using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"'{data}' is not a path.");
        using var measure = new SKPathMeasure(path, forceClosed: false, resScale: 8f);
        do
        {
            var points = new PathPoint[Math.Max((int)(measure.Length / SampleStep), 12)];
            for (var i = 0; i < points.Length; i++)
            {
                var share = i / (points.Length - 1f);
                measure.GetPositionAndTangent(share * measure.Length, out var position, out var tangent);
                points[i] = new PathPoint(new Vector2(position.X, position.Y), new Vector2(tangent.X, tangent.Y), share * measure.Length, share);
            }

            yield return points;
        }
        while (measure.NextContour());
    }

    /// <summary>About -1 to 1: a slow sway with a little grain on it.</summary>
    private static float Waver(float distance, float seed) =>
        (Noise.Perlin(distance * 0.09f, seed) - 0.5f) * 2.4f + (Noise.Perlin(distance * 0.55f, seed + 0.7f) - 0.5f) * 1.2f;

    private float NextSeed() => ++marks * 3.17f;

    private SKPaint InkPaint() => Loaded(Ink, Erases);

    private SKPaint Loaded(Color color, bool erases)
    {
        paint.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
        paint.BlendMode = erases ? SKBlendMode.DstOut : SKBlendMode.SrcOver;
        return paint;
    }

    private void Draw(SKPathBuilder outline, SKPaint with)
    {
        using var path = outline.Detach();
        canvas.DrawPath(path, with);
    }

    private readonly record struct PathPoint(Vector2 Position, Vector2 Tangent, float Distance, float Share)
    {
        public SKPoint Beside(float offset, float ahead = 0f) =>
            new(Position.X - Tangent.Y * offset + Tangent.X * ahead, Position.Y + Tangent.X * offset + Tangent.Y * ahead);
    }
}
