/*
 * Translates between indices into the label's text and places in its laid-out lines, and paints
 * from the result. TextField hands over the mark and caret through Place, and asks AreaAt and
 * IndexAt when it scrolls, follows a pointer or moves by line. Both work on glyphs, which carry
 * the index of the text they came from, and measure through AreaBefore.
 */
namespace Lusoveld.Engine.UI;

/// <summary>Lies over a field's label and draws the caret, the marked text and the line under a composition.</summary>
internal sealed class TextCaret(Label label) : Graphic
{
    private const float Thickness = 2f;
    private const float MarkAlpha = 0.25f;
    private const double BlinkSeconds = 1.0;

    private (int Mark, int Caret, bool IsComposing) place;
    private double movedAt;

    private TextBlock Block => label.Arranged(label.Rect.Size);

    public void Place(int mark, int caret, bool isComposing)
    {
        // The time changes only with the place, so a caret that has just moved starts a fresh
        // blink and is visible for its first half second.
        if (place != (mark, caret, isComposing))
        {
            (place, movedAt) = ((mark, caret, isComposing), Clock.RealTime);
        }
    }

    /// <summary>Where a caret stands before an index of the text, in the label's space.</summary>
    public Rect AreaAt(int index)
    {
        var block = Block;
        var glyph = 0;
        while (glyph < block.Glyphs.Count && block.Glyphs[glyph].SourceIndex < index)
        {
            glyph++;
        }

        var line = 0;
        // A glyph that begins a line belongs to that line, so the caret stands at its start and
        // not at the end of the line above.
        while (line + 1 < block.Lines.Count && block.Lines[line + 1].First <= glyph)
        {
            line++;
        }

        return AreaBefore(block, block.Lines[line], glyph);
    }

    /// <summary>The index of the text that is nearest to a point of the label's space.</summary>
    public int IndexAt(Vector2 point)
    {
        var block = Block;
        var row = 0;
        while (row + 1 < block.Lines.Count && point.Y < AreaBefore(block, block.Lines[row], block.Lines[row].First).Y)
        {
            row++;
        }

        var line = block.Lines[row];
        // Except in the last line, the place after the final glyph is the start of the next line,
        // so the search stops one glyph earlier to stay in this row.
        var last = row + 1 < block.Lines.Count ? line.End - 1 : line.End;
        var glyph = line.First;
        // Passing a glyph's middle moves on to the next: if it is 10 wide, a point 4 in stays
        // before it and one 6 in goes after it.
        while (glyph < last && point.X > AreaBefore(block, line, glyph).X + block.Glyphs[glyph].Advance * block.FontSize / 2f)
        {
            glyph++;
        }

        return glyph < block.Glyphs.Count ? block.Glyphs[glyph].SourceIndex : label.Text.Length;
    }

    internal override void Paint(Painter painter, Rect area, Color tint)
    {
        var block = Block;
        foreach (var line in block.Lines)
        {
            PaintMarked(painter, block, line, tint);
        }

        if ((Clock.RealTime - movedAt) % BlinkSeconds < BlinkSeconds / 2)
        {
            painter.DrawRect(AreaAt(place.Caret), tint);
        }
    }

    private void PaintMarked(Painter painter, TextBlock block, in TextLine line, Color tint)
    {
        // Starts as an inverted, empty range, so a line without marked glyphs fails the check
        // below and paints nothing.
        var (first, end) = (line.End, line.First);
        for (var i = line.First; i < line.End; i++)
        {
            var index = block.Glyphs[i].SourceIndex;
            if (index >= Math.Min(place.Mark, place.Caret) && index < Math.Max(place.Mark, place.Caret))
            {
                (first, end) = (Math.Min(first, i), i + 1);
            }
        }

        if (first < end)
        {
            var start = AreaBefore(block, line, first);
            var span = start with { Width = AreaBefore(block, line, end).X - start.X };
            // During a composition the mark and caret enclose the composed text, which gets a thin
            // line along the bottom instead of a faint block.
            painter.DrawRect(place.IsComposing ? span with { Height = Thickness } : span,
                place.IsComposing ? tint : tint.WithAlpha(tint.A * MarkAlpha));
        }
    }

    private Rect AreaBefore(TextBlock block, in TextLine line, int glyph)
    {
        var area = label.Rect.Area;
        var offset = label.OffsetOf(line, area.Size);
        var x = glyph > line.First ? block.RightOf(block.Glyphs[glyph - 1]) : 0f;
        // Lines are measured down from the top while y grows upwards, hence the subtraction from
        // YMax.
        return new Rect(area.X + offset.X + x, area.YMax - offset.Y - line.Top - line.Height, Thickness, line.Height);
    }
}
