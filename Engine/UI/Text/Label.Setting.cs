/*
 * Turns the label's text into glyphs, lines and finally a picture, redoing only the stages whose
 * inputs changed. Parsed fills the block with glyphs, Arranged breaks them into lines and shrinks
 * them to fit, and Paint rebuilds the picture when needed before drawing it. Measuring breaks
 * lines in the same block, so it invalidates the arrangement. Code that reads the block's lines
 * has to call Arranged first.
 */
namespace Lusoveld.Engine.UI;

// Each stage of setting the text remembers what it was last given, and is redone only when that differs.
public sealed partial class Label
{
    private const float ShrinkStep = 0.96f;

    private readonly TextBlock block = new();
    private readonly TextPicture picture = new();
    /// <summary>
    /// The text itself is represented by textVersion, which spares comparing characters.
    /// </summary>
    private (int, bool, Font?, bool, SpriteSet?, int) parsedFor;
    private (float, float, float, float, bool) metrics;
    private float? preferredWidth;
    private (float Width, float Height)? preferredHeight;
    private Vector2? arrangedFor;
    private (Vector2, int, bool)? picturedFor;

    /// <summary>The width of the text when only its own line breaks end its lines.</summary>
    public float PreferredWidth
    {
        get
        {
            Parsed();
            return preferredWidth ??= MeasureAt(float.PositiveInfinity).X;
        }
    }

    public float GetPreferredHeight(float width)
    {
        // Comes before the cache is checked, because it clears the cached height when the text or
        // its metrics changed.
        Parsed();
        if (preferredHeight?.Width != width)
        {
            preferredHeight = (width, MeasureAt(width).Y);
        }

        return preferredHeight.Value.Height;
    }

    /// <summary>The text broken into lines for a rectangle of this size.</summary>
    internal TextBlock Arranged(Vector2 room)
    {
        Parsed();
        if (arrangedFor != room)
        {
            arrangedFor = room;
            // The picture holds positions from the old lines, so a new arrangement discards it.
            picturedFor = null;
            Break(FontSize, room.X);
            // Each step breaks the lines anew at 96% of the size, never going below the minimum:
            // from 24 with a minimum of 22 it tries 23.04, 22.12 and then 22, where it stops even
            // if the text still does not fit.
            while (MinFontSize > 0f && block.FontSize > MinFontSize && !Fits(block, room))
            {
                Break(MathF.Max(MinFontSize, block.FontSize * ShrinkStep), room.X);
            }
        }

        return block;
    }

    /// <summary>How far right of and below the rectangle's top left corner an arranged line is moved by the alignment.</summary>
    internal Vector2 OffsetOf(in TextLine line, Vector2 room)
    {
        var spare = room - new Vector2(line.Width, block.Size.Y);
        // Alignment.Y counts from the bottom while offsets run downward, hence the inversion. A
        // centred line of 140 in a room of 100 starts at -20 and spills over both sides; when
        // truncating it starts at 0, so that only its end is cut.
        return (Truncates ? Vector2.Max(spare, Vector2.Zero) : spare) * new Vector2(Alignment.X, 1f - Alignment.Y);
    }

    internal override void Paint(Painter painter, Rect area, Color tint)
    {
        Arranged(area.Size);
        // Tint, shadow and weight are missing here because they are handed over at each paint and
        // need no new picture.
        if (picturedFor != (Alignment, VisibleCharacters, Truncates))
        {
            picturedFor = (Alignment, VisibleCharacters, Truncates);
            BuildPicture(area.Size);
        }

        picture.Paint(painter, new Vector2(area.Min.X, area.Max.Y), tint, Shadow, Weight);
    }

    private static bool Fits(TextBlock text, Vector2 room) =>
        !text.SplitsWord && text.Size.X <= room.X + TextBlock.Tolerance && text.Size.Y <= room.Y + TextBlock.Tolerance;

    /// <summary>
    /// Every reader of the block's glyphs goes through here first, so that changed properties take
    /// effect without their setters doing anything.
    /// </summary>
    private TextBlock Parsed()
    {
        var font = Font ?? Font.Default;
        var source = (textVersion, IsRichText, font, IsBold, Sprites, Font.FallbacksVersion);
        var wanted = (FontSize, MinFontSize, CharacterSpacing, LineHeight, Wraps);
        if (parsedFor != source || metrics != wanted)
        {
            (parsedFor, metrics) = (source, wanted);
            (preferredWidth, preferredHeight, arrangedFor) = (null, null, null);
            block.Spacing = CharacterSpacing / 100f;
            block.LineHeight = LineHeight;
            RichText.Parse(Shown, IsRichText, new TextStyle(font, IsBold), Sprites, block.Glyphs);
        }

        return block;
    }

    private Vector2 MeasureAt(float width)
    {
        // The block is about to hold lines for another width, so the next Arranged has to break
        // them again.
        arrangedFor = null;
        Break(FontSize, width);
        return block.Glyphs.Count > 0 ? block.Size : Vector2.Zero;
    }

    private void Break(float size, float width) => block.Break(size, Wraps ? width : float.PositiveInfinity);

    private void BuildPicture(Vector2 room)
    {
        picture.Begin(block.FontSize);
        var lines = block.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            // Looks one line ahead, so that the last line that fits carries the ellipsis. The
            // first line is drawn even when it is too tall itself.
            var hidesRest = Truncates && i + 1 < lines.Count && lines[i + 1].Top + lines[i + 1].Height > room.Y + TextBlock.Tolerance;
            AddLine(lines[i], room, hidesRest || Truncates && lines[i].Width > room.X + TextBlock.Tolerance);
            if (hidesRest)
            {
                break;
            }
        }

        picture.EndRun();
    }

    private void AddLine(in TextLine line, Vector2 room, bool endsInEllipsis)
    {
        var offset = OffsetOf(line, room);
        // Keeps one em free at the right for the ellipsis.
        var limit = endsInEllipsis ? room.X - block.FontSize : float.PositiveInfinity;
        var right = 0f;
        var i = line.First;
        // Glyph indices run through the whole text, so VisibleCharacters limits all lines
        // together; hidden glyphs keep their room because the lines were broken with them.
        for (; i < Math.Min(line.End, VisibleCharacters) && block.RightOf(block.Glyphs[i]) <= limit; i++)
        {
            picture.Add(block.Glyphs[i], offset.X + block.Glyphs[i].X, offset.Y + line.Baseline);
            right = block.RightOf(block.Glyphs[i]);
        }

        if (endsInEllipsis)
        {
            // Takes its style from the line's first glyph and sits after the last glyph drawn, or
            // at the line's start when none was.
            var ellipsis = RichText.ShapeEllipsis(0, block.Glyphs[line.First].Style, RichText.IsLatinAt(block.Glyphs, i));
            picture.Add(ellipsis, offset.X + right, offset.Y + line.Baseline);
        }
    }
}
