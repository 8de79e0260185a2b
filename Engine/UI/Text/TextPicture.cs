/*
 * Collects glyphs at their places and draws them later, as often as wanted. Begin empties the
 * picture and sets the font size, Add takes the glyphs one by one, and EndRun must follow the
 * last, or its run is missing from Paint. Ids and Points are shared by all pictures and hold the
 * open run, so one picture has to reach EndRun before another adds glyphs.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>Placed glyphs, gathered into runs of one style that can be drawn in any tint without being set again.</summary>
/// <remarks>The runs live in Skia's memory; a picture that is never cleared lets them go when it is collected.</remarks>
internal sealed class TextPicture
{
    private static readonly Lazy<SKTextBlobBuilder> Builder = new();
    private static readonly List<ushort> Ids = [];
    private static readonly List<SKPoint> Points = [];

    private readonly List<(nint Glyphs, TextStyle Style)> runs = [];
    private readonly List<(Sprite Sprite, Rect Area, TextStyle Style)> sprites = [];
    private TextStyle runStyle;
    private float fontSize;

    ~TextPicture() => Release();

    public void Begin(float size)
    {
        Clear();
        fontSize = size;
    }

    /// <summary>Adds a glyph whose baseline starts at this distance right of and below the origin.</summary>
    public void Add(in TextGlyph glyph, float right, float down)
    {
        if (glyph.Sprite is { } inline)
        {
            var em = fontSize * glyph.Style.Scale;
            // Y points up in the area, while down counts downwards. With a rise of 0.34, a height
            // of 1.2 and an em of 20, the box reaches from 5.2 below the baseline to 18.8 above
            // it.
            var area = new Rect(right, (inline.Rise - inline.Height / 2f) * em - down, inline.Width * em, inline.Height * em);
            sprites.Add((inline.Sprite, area, glyph.Style));
        }
        else if (!glyph.IsBlank)
        {
            if (glyph.Style != runStyle)
            {
                EndRun();
                runStyle = glyph.Style;
            }

            Ids.Add(glyph.Id);
            Points.Add(new SKPoint(right, down));
            // The advance covers all copies together: 0.9 em at size 20 with three copies sets
            // them 6 units apart.
            for (var copy = 1; copy < glyph.Copies; copy++)
            {
                Ids.Add(glyph.Id);
                Points.Add(new SKPoint(right + copy * glyph.Advance * fontSize / glyph.Copies, down));
            }
        }
    }

    public void EndRun()
    {
        if (Ids.Count > 0 && runStyle.Font is { } font)
        {
            var face = font.At(fontSize * runStyle.Scale, runStyle.IsBold);
            Builder.Value.AddPositionedRun(CollectionsMarshal.AsSpan(Ids), face, CollectionsMarshal.AsSpan(Points));
            var glyphs = TextBlobs.Build(Builder.Value);
            if (glyphs != 0)
                runs.Add((glyphs, runStyle));
        }

        Ids.Clear();
        Points.Clear();
    }

    public void Paint(Painter painter, Vector2 origin, Color tint, Color shadow, float weight)
    {
        foreach (var (glyphs, style) in runs)
        {
            painter.DrawText(glyphs, origin, style.Tint(tint), shadow, weight * fontSize * style.Scale);
        }

        foreach (var (sprite, area, style) in sprites)
        {
            // The sprite keeps its own colours and takes only its opacity from the tint.
            var color = Color.White with { A = style.Tint(tint).A };
            painter.DrawQuad(sprite.Image, new UiQuad(new Rect(origin + area.Min, area.Size), UiQuad.WholeSprite, color), null);
        }
    }

    public void Clear()
    {
        // Comes first because the list holds the handles; emptying it afterwards keeps the
        // finalizer from releasing them again.
        Release();
        runs.Clear();
        sprites.Clear();
    }

    private void Release()
    {
        foreach (var (glyphs, _) in runs)
            TextBlobs.Release(glyphs);
    }
}
