using System.Globalization;
using System.Text;

namespace Lusoveld.Engine.UI;

/// <summary>
/// Turns a text into glyphs. Tags are <c>b</c>, <c>color=#RRGGBB[AA]</c>, <c>size=70%</c>, <c>indent=N</c> and <c>noparse</c>, each with
/// its closing tag, and <c>alpha=#XX</c> and <c>sprite=name</c>. Anything else shows as it is written.
/// </summary>
public static class RichText
{
    private const string LiteralEnd = "</noparse>";
    private const int Ellipsis = '…';
    private const int FullStop = '.';
    private const int StopsInEllipsis = 3;
    private const int SpriteCodePoint = 0xFFFC;
    private const float TabWidth = 2f;

    private static readonly Stack<Color?> OuterColors = [];

    /// <summary>Wraps outside text so that any markup in it shows as typed.</summary>
    public static string Escape(string text) => text.Replace("<", "<noparse><" + LiteralEnd);

    internal static void Parse(ReadOnlySpan<char> text, bool hasTags, TextStyle plain, SpriteSet? sprites, List<TextGlyph> glyphs)
    {
        glyphs.Clear();
        OuterColors.Clear();
        var style = plain;
        var literalUntil = hasTags ? 0 : text.Length;
        for (var index = 0; index < text.Length;)
        {
            var tag = index >= literalUntil ? TagAt(text, index) : [];
            var length = tag.Length + 2;
            if (tag is "noparse")
            {
                literalUntil = text[index..].IndexOf(LiteralEnd, StringComparison.Ordinal) is >= 0 and var end ? index + end : text.Length;
            }
            else if (tag.StartsWith("sprite=") && SpriteSet.Find(tag["sprite=".Length..].ToString(), sprites) is { } sprite)
            {
                glyphs.Add(Shape(SpriteCodePoint, index, style) with { Sprite = sprite, Advance = sprite.Width * style.Scale });
            }
            else if (Restyle(tag, style, plain) is { } restyled)
            {
                style = restyled;
            }
            else
            {
                Rune.DecodeFromUtf16(text[index..], out var rune, out length);
                if (rune.Value != '\r')
                {
                    glyphs.Add(Shape(rune.Value, index, style));
                }
            }

            index += length;
        }

        for (var i = 0; i < glyphs.Count; i++)
        {
            if (glyphs[i].CodePoint == Ellipsis && IsLatinAt(glyphs, i))
            {
                glyphs[i] = ShapeEllipsis(glyphs[i].SourceIndex, glyphs[i].Style, isLatin: true);
            }
        }
    }

    /// <summary>
    /// The face's own ellipsis is the Chinese one, centred in the square of an ideograph. Latin text wants its three dots on the
    /// baseline, so there it is drawn as three full stops.
    /// </summary>
    internal static TextGlyph ShapeEllipsis(int sourceIndex, TextStyle style, bool isLatin)
    {
        if (!isLatin)
        {
            return Shape(Ellipsis, sourceIndex, style);
        }

        var stop = Shape(FullStop, sourceIndex, style);
        return stop with { CodePoint = Ellipsis, Advance = stop.Advance * StopsInEllipsis, Copies = StopsInEllipsis };
    }

    /// <summary>Whether the nearest letter, digit or ideograph before the glyph, or else after it, is not Chinese.</summary>
    internal static bool IsLatinAt(List<TextGlyph> glyphs, int index)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            if (IsLatin(glyphs[i].CodePoint) is { } isLatin) return isLatin;
        }

        for (var i = index + 1; i < glyphs.Count; i++)
        {
            if (IsLatin(glyphs[i].CodePoint) is { } isLatin) return isLatin;
        }

        return false;
    }

    /// <summary>Null for a character that belongs to no script in particular: a blank, a stop, a dash, a sprite.</summary>
    private static bool? IsLatin(int codePoint) =>
        IsChinese(codePoint) ? false : Rune.IsValid(codePoint) && Rune.IsLetterOrDigit(new Rune(codePoint)) ? true : null;

    /// <summary>Ideographs, kana and bopomofo, with their punctuation and full-width forms.</summary>
    private static bool IsChinese(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF)
            or (>= 0x20000 and <= 0x3FFFF);

    /// <summary>Takes the glyph from the style's font, or else from the first fallback that has it.</summary>
    internal static TextGlyph Shape(int codePoint, int sourceIndex, TextStyle style)
    {
        var (id, advance) = style.Font?.GetGlyph(codePoint) ?? (0, 0.5f);
        for (var i = 0; id == 0 && i < Font.Fallbacks.Count; i++)
        {
            if (Font.Fallbacks[i].GetGlyph(codePoint) is { Id: > 0 } found)
            {
                (id, advance) = found;
                style = style with { Font = Font.Fallbacks[i] };
            }
        }

        advance = codePoint switch { '\n' => 0f, '\t' => TabWidth, _ => advance };
        return new TextGlyph { CodePoint = codePoint, SourceIndex = sourceIndex, Style = style, Id = id, Advance = advance * style.Scale };
    }

    private static ReadOnlySpan<char> TagAt(ReadOnlySpan<char> text, int index) =>
        text[index] == '<' && text[index..].IndexOf('>') is > 0 and var end ? text.Slice(index + 1, end - 1) : [];

    private static TextStyle? Restyle(ReadOnlySpan<char> tag, TextStyle style, TextStyle plain)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..];
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b": return style with { IsBold = true };
            case "/b": return style with { IsBold = plain.IsBold };
            case "color" when value.Length is 7 or 9 && TryHex(value, out var bits):
                OuterColors.Push(style.Color);
                bits = value.Length == 7 ? bits << 8 | 0xFF : bits;
                return style with { Color = new Color(Channel(bits >> 24), Channel(bits >> 16), Channel(bits >> 8), Channel(bits)) };
            case "/color": return style with { Color = OuterColors.TryPop(out var outer) ? outer : null };
            case "alpha" when value.Length == 3 && TryHex(value, out var alpha): return style with { Alpha = Channel(alpha) };
            case "size" when value is [.. var digits, '%'] && TryNumber(digits, out var percent): return style with { Scale = percent / 100f };
            case "/size": return style with { Scale = 1f };
            case "indent" when TryNumber(value, out var indent): return style with { Indent = indent };
            case "/indent": return style with { Indent = 0f };
            case "/noparse": return style;
            default: return null;
        }
    }

    private static float Channel(uint bits) => (bits & 0xFF) / 255f;

    private static bool TryHex(ReadOnlySpan<char> value, out uint bits) =>
        uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out bits) && value[0] == '#';

    private static bool TryNumber(ReadOnlySpan<char> value, out float number) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out number);
}
