using Lusoveld.Content.Icons;
using Lusoveld.Engine.UI;

namespace Lusoveld.Content.Screens.Kit;

/// <summary>The sheets, strokes and washes that screens are made of. All but the parchments are white, to be tinted.</summary>
internal static class Paper
{
    /// <summary>The room a sheet's sprite has around it for its shadow or its stray bristles.</summary>
    public const float SheetBleed = 40f;

    public const float CardBleed = 12f;

    private static readonly Color Stain = Color.Hex(0xB39868);

    /// <summary>What the middle of a <see cref="Parchment"/> sheet comes to, away from its worn edges.</summary>
    public static readonly Color ParchmentTone = Color.Lerp(Palette.Parchment, Stain, 0.13f);

    public static readonly Sprite Parchment = Sliced(1100, 860, 130f, 1f, (at, size) =>
        ParchmentAt(at, size, SheetBleed, Palette.Parchment, 1f));

    /// <summary>A small slip of paler parchment.</summary>
    public static readonly Sprite Card = Sliced(400, 280, 40f, 1f, (at, size) =>
        ParchmentAt(at, size, CardBleed, Color.Hex(0xFAF4E2), 0.42f));

    /// <summary><see cref="Card"/> in vermilion, for the one that is chosen.</summary>
    public static readonly Sprite ChosenCard = Sliced(400, 280, 40f, 1f, (at, size) => ParchmentAt(at, size, CardBleed, Palette.Vermilion, 0.3f));

    /// <summary><see cref="Card"/> gone dull, for one that can't be had.</summary>
    public static readonly Sprite FadedCard = Sliced(400, 280, 40f, 1f, (at, size) => ParchmentAt(at, size, CardBleed, Color.Hex(0xD6CAAB), 0.42f));

    /// <summary>A large field of ink, laid with a wide brush from side to side.</summary>
    public static readonly Sprite InkField = Sliced(900, 760, 120f, 1f, (at, size) => White(BrushedAt(at, size, SheetBleed, 46f, 12f)));

    /// <summary>A short, solid dab behind a button or a field.</summary>
    public static readonly Sprite Plate = Sliced(480, 120, 44f, 1.6f, (at, size) => White(BrushedAt(at, size, 12f, 20f, 7f)));

    /// <summary>A brushed outline, for the focus on a card.</summary>
    public static readonly Sprite Frame = Sliced(400, 160, 30f, 1.4f, (at, size) =>
    {
        var offLine = MathF.Abs(DepthIn(at, size, 10f, 12f) + 3f * Signed(at.X * 0.03f, at.Y * 0.03f + 9f));
        return White(Edge(3.6f + 5f * Signed(at.X * 0.02f, at.Y * 0.02f) - offLine));
    });

    /// <summary>A line with round, uneven ends, for tracks and bars of any length.</summary>
    public static readonly Sprite Bar = Sliced(320, 32, 15f, 1f, (at, size) =>
        White(Edge((DepthIn(at, size, 3f, 13f) + 4f * Signed(at.X * 0.045f, at.Y * 0.09f)) / 2f)));

    /// <summary>A smooth rounded square.</summary>
    public static readonly Sprite Cap = Sliced(64, 64, 24f, 2f, (at, size) => White(Edge(DepthIn(at, size, 2f, 16f))));

    /// <summary>The outline of <see cref="Cap"/>, heavier at the foot like a key's.</summary>
    public static readonly Sprite CapRim = Sliced(64, 64, 24f, 2f, (at, size) =>
        White(Edge(DepthIn(at, size, 2f, 16f)) - Edge(DepthIn(at - new Vector2(0f, 4f), size - new Vector2(0f, 4f), 5.5f, 13f))));

    /// <summary>One broad stroke from the left that runs dry on the right: the highlight.</summary>
    public static readonly Sprite Swash = Painted(900, 140, (at, size) => White(SwashAt(at / size)));

    /// <summary>A long hairline that thins out to the right.</summary>
    public static readonly Sprite Rule = Brush.Picture(1200, 24, brush => brush.Stroke("M40 52 C1200 30 3000 70 4980 46", 44f, 0.3f));

    /// <summary>A sword cut, pointed at both ends.</summary>
    public static readonly Sprite Slash = Brush.Picture(900, 90, brush => brush.Leaf("M10 78 Q480 22 990 30", 24f, 0.7f));

    /// <summary>Full on the left and gone on the right, to darken the world behind a menu.</summary>
    public static readonly Sprite Fade = Painted(256, 4, (at, size) => White(Scalar.SmoothRamp(1f, 0.15f, at.X / size.X)));

    /// <summary>Gone along its top edge and full at its bottom: to let a scrolling list sink into the sheet under it.</summary>
    public static readonly Sprite FadeDown = Painted(4, 64, (at, size) => White(1f - Scalar.SmoothRamp(0f, 1f, at.Y / size.Y)));

    /// <summary>A soft, round glow or shade.</summary>
    public static readonly Sprite Glow = Painted(128, 128, (at, size) =>
        White(Scalar.SmoothRamp(1f, 0.1f, (at / size * 2f - Vector2.One).Length())));

    /// <summary>Two stalks and their leaves, twice as tall as wide, for the corner of a sheet.</summary>
    public static readonly Sprite Grove = Brush.Picture(440, 880, PaintGrove);

    /// <summary>Paints the large sheets on a worker, so that the first panel to open doesn't wait for them.</summary>
    public static void Prepare() => Task.Run(() => Array.ForEach([Swash, InkField, Parchment, Grove], sprite => _ = sprite.Pixels));

    /// <summary>A copy with a colour painted in, for the places that swap sprites but cannot tint them.</summary>
    public static Sprite Tinted(Sprite sprite, Color tint) =>
        new(sprite.Width, sprite.Height, () => Array.ConvertAll(sprite.Pixels.ToArray(), pixel => (Color32)((Color)pixel * tint)))
        {
            Border = sprite.Border,
            Density = sprite.Density,
        };

    /// <summary>A sprite from a function of each pixel's middle and the sprite's size, both in pixels from the bottom left.</summary>
    public static Sprite Painted(int width, int height, Func<Vector2, Vector2, Color> colorAt) => Sliced(width, height, 0f, 1f, colorAt);

    private static Sprite Sliced(int width, int height, float border, float density, Func<Vector2, Vector2, Color> colorAt)
    {
        return new Sprite(width, height, Paint) { Border = new Edges(border), Density = density };

        Color32[] Paint()
        {
            var pixels = new Color32[width * height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = colorAt(new Vector2(i % width + 0.5f, i / width + 0.5f), new Vector2(width, height));
            }

            return pixels;
        }
    }

    private static Color White(float alpha) => Color.White.WithAlpha(alpha);

    private static float Edge(float depth) => Scalar.Clamp01(depth / 1.4f + 0.5f);

    private static float Signed(float x, float y) => Noise.Perlin(x, y) - 0.5f;

    /// <summary>How far a point lies inside a rounded rectangle that keeps a margin from the sprite's edges.</summary>
    private static float DepthIn(Vector2 at, Vector2 size, float margin, float radius)
    {
        var outside = Vector2.Abs(at - size / 2f) - size / 2f + new Vector2(margin + radius);
        return radius - Vector2.Max(outside, Vector2.Zero).Length() - MathF.Min(MathF.Max(outside.X, outside.Y), 0f);
    }

    private static Color ParchmentAt(Vector2 at, Vector2 size, float bleed, Color paper, float wear)
    {
        var tear = Signed(at.X * 0.014f, at.Y * 0.014f) * 1.1f + Signed(at.X * 0.07f, at.Y * 0.07f) * 0.5f;
        var grain = Signed(at.X * 0.45f, at.Y * 0.45f);
        var depth = DepthIn(at, size, bleed, 6f) + tear * bleed * 0.24f + grain * 1.8f;

        var mottle = Noise.Fractal(at.X * 0.005f + 3f, at.Y * 0.005f, 4) - 0.5f;
        var fibres = MathF.Max(Signed(at.X * 0.035f + mottle * 9f, at.Y * 0.4f + tear * 6f) - 0.2f, 0f);
        var age = MathF.Exp(-MathF.Max(depth, 0f) / (bleed * 1.3f)) * (0.34f + mottle * 0.7f) + MathF.Exp(-MathF.Max(depth, 0f) / 2.5f) * 0.3f;
        var sheet = Color.Lerp(paper, Stain, (age + 0.08f + mottle * 0.28f) * wear).Brightened(1f + grain * 0.045f + fibres * 0.13f);

        var shadow = Scalar.SmoothRamp(-bleed * 0.75f, bleed * 0.4f, DepthIn(at + new Vector2(0f, bleed * 0.2f), size, bleed, 6f)) * 0.5f * wear;
        var cover = Edge(depth);
        var alpha = float.Lerp(shadow, 1f, cover);
        return Color.Lerp(Palette.Ink, sheet, alpha > 0f ? cover / alpha : 0f).WithAlpha(alpha);
    }

    /// <summary>The cover of ink brushed sideways: bristles fray the two ends far, and the top and bottom a little.</summary>
    private static float BrushedAt(Vector2 at, Vector2 size, float margin, float endFray, float sideFray)
    {
        var passes = Signed(at.X * 0.002f + 5f, at.Y * 0.017f);
        var bristles = Signed(at.X * 0.008f, at.Y * 0.62f) + Signed(at.X * 0.011f + 9f, at.Y * 0.17f) * 0.6f;
        var grain = Signed(at.X * 0.3f, at.Y * 0.6f);
        var inside = size / 2f - Vector2.Abs(at - size / 2f) - new Vector2(margin);
        var corner = MathF.Exp(-MathF.Max(inside.Y, 0f) / sideFray) * endFray * 0.5f;
        var ends = (inside.X - corner) / endFray + passes * 0.7f + bristles * 0.5f + grain * 0.42f;
        var sides = inside.Y / sideFray + Signed(at.X * 0.007f, at.Y * 0.25f + 7f) + bristles * 0.5f + grain * 0.35f;
        var cover = MathF.Min(Scalar.SmoothRamp(-0.15f, 0.09f, ends), Scalar.SmoothRamp(-0.16f, 0.16f, sides));
        return cover * (0.975f + (passes + bristles * 0.5f) * 0.05f);
    }

    private static float SwashAt(Vector2 at)
    {
        var across = (at.Y - 0.49f - 0.04f * MathF.Sin(at.X * 3.4f) + 0.02f * at.X) / (0.4f - 0.09f * at.X);
        var bristles = Signed(at.X * 2.2f, across * 15f) + Signed(at.X * 1.3f + 4f, across * 4.2f) * 0.8f;
        var grain = Signed(at.X * 130f, across * 30f);
        var head = (at.X - 0.018f - 0.012f * across - 0.026f * across * across * across * across + bristles * 0.016f + grain * 0.004f) * 500f;
        var sides = (1f - MathF.Abs(across) + Signed(at.X * 9f, across * 2f + 11f) * 0.16f + grain * 0.05f) * 50f;
        var load = 1f - 1.75f * Scalar.SmoothRamp(0.32f, 1.12f, at.X) - 0.62f * MathF.Pow(MathF.Abs(across), 5f) * (0.6f + at.X);
        var ink = (load + bristles * 1.1f + grain * 0.5f) * 7f;
        return Edge(MathF.Min(MathF.Min(head, sides), ink)) * (0.95f + bristles * 0.12f) * Scalar.SmoothRamp(1f, 0.94f, at.X);
    }

    private static void PaintGrove(Brush brush)
    {
        brush.Ink = White(0.5f);
        brush.Line("M29 100 L28.3 82 M28.2 79.6 L26.8 61 M26.6 58.8 L24.2 42", 1.9f, 0.5f);
        brush.Stroke("M23.9 40 Q22.6 32 20.4 25", 1.9f);
        PaintSpray(brush, 23f, 41f, 150f, 0.17f);
        PaintSpray(brush, 20.5f, 24f, 205f, 0.15f);
        PaintSpray(brush, 27f, 72f, 130f, 0.16f);

        brush.Ink = Color.White;
        brush.Line("M40 100 L40.3 86 M40.3 82.6 L40.5 64 M40.5 60.8 L40.1 43 M40 40 L39 23", 3.1f, 0.45f);
        brush.Stroke("M38.8 20.4 Q38.3 11 36.6 2", 3f, 0.8f);
        brush.Leaf("M37.6 83.8 Q40 85 43 83.8 M37.8 61.9 Q40.4 63 43.2 61.9 M37.4 41.1 Q40 42.1 42.8 40.9 M36.4 21.4 Q39 22.3 41.5 21", 0.9f);
        brush.Stroke("M39 62 Q35 56 30 54 M38.6 21.5 Q35 15.5 30 13.5", 0.6f, 0f);
        PaintSpray(brush, 30f, 54f, 140f, 0.22f);
        PaintSpray(brush, 30f, 13.5f, 155f, 0.2f);
    }

    private static void PaintSpray(Brush brush, float x, float y, float angle, float scale) => brush.Placed(x, y, angle, scale, static spray =>
        spray.Leaf("M53 50 Q90 56 135 46 M52 54 Q82 78 116 88 M52 46 Q80 26 108 4 M48 45 Q52 22 46 -6", 12f));
}
