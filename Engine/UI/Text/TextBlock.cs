using System.Runtime.InteropServices;

namespace Lusoveld.Engine.UI;

/// <summary>A parsed text, broken into lines for one size and width at a time.</summary>
internal sealed class TextBlock
{
    /// <summary>Canvas units by which text may exceed its room, so that rounding never wraps a text in its own preferred width.</summary>
    public const float Tolerance = 0.05f;

    public List<TextGlyph> Glyphs { get; } = [];
    public List<TextLine> Lines { get; } = [];

    /// <summary>Extra room after each character, in ems.</summary>
    public float Spacing { get; set; }

    /// <summary>In ems.</summary>
    public float LineHeight { get; set; }

    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was wider than the line and had to be broken.</summary>
    public bool SplitsWord { get; private set; }

    public void Break(float fontSize, float maxWidth)
    {
        Lines.Clear();
        FontSize = fontSize;
        Size = Vector2.Zero;
        SplitsWord = false;
        var glyphs = CollectionsMarshal.AsSpan(Glyphs);
        var first = 0;
        do
        {
            var end = FillLine(glyphs, first, maxWidth + Tolerance);
            AddLine(glyphs, first, end);
            first = end;
        }
        while (first < glyphs.Length);

        if (glyphs is [.., { CodePoint: '\n' }])
        {
            AddLine(glyphs, first, first);
        }
    }

    public float RightOf(in TextGlyph glyph) => glyph.X + glyph.Advance * FontSize;

    private int FillLine(Span<TextGlyph> glyphs, int first, float maxWidth)
    {
        var x = 0f;
        var lastBreak = first;
        for (var i = first; i < glyphs.Length; i++)
        {
            ref var glyph = ref glyphs[i];
            glyph.X = MathF.Max(x, glyph.Style.Indent);
            if (glyph.CodePoint == '\n')
            {
                return i + 1;
            }

            if (i > first && LineBreaking.IsAllowed(glyphs[i - 1], glyph))
            {
                lastBreak = i;
            }

            if (i > first && !glyph.IsBlank && RightOf(glyph) > maxWidth)
            {
                SplitsWord |= lastBreak == first;
                return lastBreak > first ? lastBreak : i;
            }

            x = RightOf(glyph) + Spacing * FontSize;
        }

        return glyphs.Length;
    }

    private void AddLine(Span<TextGlyph> glyphs, int first, int end)
    {
        var (width, scale) = (0f, first == end ? 1f : 0f);
        foreach (ref var glyph in glyphs[first..end])
        {
            width = glyph.IsBlank ? width : RightOf(glyph);
            scale = MathF.Max(scale, glyph.Style.Scale);
        }

        var height = FontSize * scale * LineHeight;
        Lines.Add(new TextLine(first, end, width, Size.Y, height, FontSize * scale));
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + height);
    }
}
