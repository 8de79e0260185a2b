using SkiaSharp;

namespace Lusoveld.Content.Icons;

internal sealed partial class Brush
{
    private const int CapPoints = 7;

    /// <summary>The usual stroke: pressed down at its start, lifted to a point at its end, and running dry on the way.</summary>
    public Brush Stroke(string path, float width = Weight, float dryness = 0.4f) =>
        Sweep(path, width, dryness, static t => (0.86f + 0.14f * MathF.Cos(t * 7f)) * (1f - 0.82f * MathF.Pow(t, 3.5f)));

    /// <summary>A stroke of nearly even width with blunt ends, for outlines and stalks.</summary>
    public Brush Line(string path, float width = Weight * 0.7f, float dryness = 0f) =>
        Sweep(path, width, dryness, static t => 0.9f + 0.1f * MathF.Cos(t * MathF.Tau));

    /// <summary>A stroke pointed at both ends, for leaves, slashes and gusts.</summary>
    public Brush Leaf(string path, float width = Weight, float dryness = 0f) =>
        Sweep(path, width, dryness, static t => MathF.Pow(MathF.Max(MathF.Sin(MathF.Pow(t, 0.7f) * MathF.PI), 0f), 1.15f));

    private Brush Sweep(string path, float width, float dryness, Func<float, float> pressure)
    {
        foreach (var points in Trace(path))
        {
            var seed = NextSeed();
            float HalfWidth(PathPoint at, float side) => pressure(at.Share) * width / 2f * (1f + 0.11f * Waver(at.Distance, seed + side));

            // On a layer of its own, so that the dry streaks uncover what lies beneath instead of cutting through it.
            canvas.SaveLayer(InkPaint());
            PaintBody(points, HalfWidth);
            PaintDryStreaks(points, HalfWidth, (int)(dryness * 16f));
            canvas.Restore();
        }

        return this;
    }

    private void PaintBody(PathPoint[] points, Func<PathPoint, float, float> halfWidth)
    {
        IEnumerable<SKPoint> Cap(PathPoint at, float side) =>
            from i in Enumerable.Range(1, CapPoints)
            let turn = MathF.PI * i / (CapPoints + 1)
            let radius = halfWidth(at, side) * side
            select at.Beside(MathF.Cos(turn) * radius, MathF.Sin(turn) * radius * (0.7f + 0.25f * MathF.Cos(turn)));

        using var outline = new SKPathBuilder();
        outline.AddPoly([
            .. points.Select(at => at.Beside(halfWidth(at, 1f))), .. Cap(points[^1], 1f),
            .. points.Reverse().Select(at => at.Beside(-halfWidth(at, -1f))), .. Cap(points[0], -1f),
        ]);
        Draw(outline, Loaded(Ink.WithAlpha(1f), erases: false));
    }

    private void PaintDryStreaks(PathPoint[] points, Func<PathPoint, float, float> halfWidth, int count)
    {
        using var outline = new SKPathBuilder();
        for (var i = 0; i < count; i++)
        {
            var lane = (i + Noise.Hash(marks, i)) / count * 1.8f - 0.9f;
            var start = 0.3f + 0.5f * Noise.Hash(marks, i + 100);
            var length = 0.2f + 0.5f * Noise.Hash(marks, i + 200);
            var run = points.Where(at => at.Share >= start && at.Share <= start + length).ToArray();
            SKPoint Edge(PathPoint at, float side) =>
                at.Beside(halfWidth(at, 1f) * (lane + side * 0.07f * MathF.Sin((at.Share - start) / length * MathF.PI)));

            outline.AddPoly([.. run.Select(at => Edge(at, 1f)), .. run.Reverse().Select(at => Edge(at, -1f))]);
        }

        Draw(outline, Loaded(Color.White, erases: true));
    }
}
