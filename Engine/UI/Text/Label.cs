using System.Globalization;
using System.Text;

namespace Lusoveld.Engine.UI;

/// <summary>Draws a text; see <see cref="RichText"/> for its tags.</summary>
public sealed partial class Label : Graphic, ILayoutSource
{
    private static readonly StringBuilder Scratch = new();

    private char[] characters = [];
    private int length;

    /// <summary>Null while the text is only in <see cref="characters"/>, until someone reads <see cref="Text"/>.</summary>
    private string? text = "";

    /// <summary>Goes up whenever the text changes, so that it is parsed again.</summary>
    private int textVersion;

    /// <summary>What the label shows, tags and all. Given as characters, it is made a string only when read.</summary>
    public string Text
    {
        get => text ??= new string(characters, 0, length);
        set
        {
            if (!ReferenceEquals(value, text) && !value.AsSpan().SequenceEqual(Shown)) textVersion++;
            text = value;
        }
    }

    /// <summary>With none, <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set; }

    public float FontSize { get; set; } = 24f;

    /// <summary>When above 0, a text that does not fit shrinks, down to this size.</summary>
    public float MinFontSize { get; set; }

    /// <summary>Thickens every stroke by this many ems, without changing the room the text takes.</summary>
    public float Weight { get; set; }

    public bool IsBold { get; set; }
    public bool IsRichText { get; set; } = true;
    public bool Wraps { get; set; } = true;

    /// <summary>Ends a text that does not fit with an ellipsis, instead of letting it spill over.</summary>
    public bool Truncates { get; set; }

    /// <summary>Where the text sits in its rectangle; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Left;

    /// <summary>Extra room between characters, in hundredths of an em.</summary>
    public float CharacterSpacing { get; set; }

    /// <summary>In ems.</summary>
    public float LineHeight { get; set; } = 1.25f;

    /// <summary>Only this many characters are drawn; the rest keep their room.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The sprites that tags name.</summary>
    public SpriteSet? Sprites { get; set; }

    /// <summary>A soft shadow that keeps the text legible over the world; none while its alpha is 0.</summary>
    public Color Shadow { get; set; }

    /// <summary>The number of characters, tags left out and a sprite counting as one.</summary>
    public int CharacterCount => Parsed().Glyphs.Count;

    /// <summary>Whether a character is in no font, and so shows as a box.</summary>
    public bool HasMissingGlyph => Parsed().Glyphs.Exists(static glyph => glyph is { Id: 0, Sprite: null, IsBlank: false });

    /// <summary>Whether the text, even shrunk, exceeds its rectangle or has a word broken in two.</summary>
    public bool IsCutOff => CharacterCount > 0 && !Fits(Arranged(Rect.Size), Rect.Size);

    /// <summary>The size the text is drawn at, once shrunk to fit.</summary>
    public float FittedFontSize => Arranged(Rect.Size).FontSize;

    /// <summary>The part of the rectangle's own space that the text covers.</summary>
    public Rect TextArea
    {
        get
        {
            var area = Rect.Area;
            var size = Arranged(area.Size).Size;
            return new Rect(area.Min + (area.Size - size) * Alignment, size);
        }
    }

    /// <summary>
    /// Fills a pattern with numbers, and allocates only when the text changes. In "{0:1}" the digit after the colon is the number of
    /// decimals, halves rounding up; "{0}" shows up to two.
    /// </summary>
    public void SetText(string pattern, params ReadOnlySpan<float> numbers)
    {
        Scratch.Clear();
        for (var rest = pattern.AsSpan(); !rest.IsEmpty;)
        {
            var index = rest is ['{', var digit, ..] ? digit - '0' : -1;
            var hasNumber = index >= 0 && index < numbers.Length;
            if (hasNumber && rest is [_, _, ':', >= '0' and <= '9' and var decimals, '}', ..])
            {
                AppendNumber(numbers[index], decimals - '0', ['F', decimals]);
                rest = rest["{0:0}".Length..];
            }
            else if (hasNumber && rest is [_, _, '}', ..])
            {
                AppendNumber(numbers[index], 2, "0.##");
                rest = rest["{0}".Length..];
            }
            else
            {
                Scratch.Append(rest[0]);
                rest = rest[1..];
            }
        }

        if (!Scratch.Equals(Shown))
        {
            Scratch.CopyTo(0, Hold(Scratch.Length), Scratch.Length);
        }
    }

    /// <summary>
    /// Shows a copy of the characters. Only a text longer than any the label has held allocates, and a string is made only when
    /// <see cref="Text"/> is read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> shown)
    {
        if (!shown.SequenceEqual(Shown))
        {
            shown.CopyTo(Hold(shown.Length));
        }
    }

    public LayoutSize Measure(Axis axis) => new(0f, axis == Axis.Horizontal ? PreferredWidth : GetPreferredHeight(Rect.Size.X));

    protected override void OnDestroy() => picture.Clear();

    /// <summary>The text as it stands, without making a string of it.</summary>
    private ReadOnlySpan<char> Shown => text is null ? characters.AsSpan(0, length) : text.AsSpan();

    /// <summary>Makes the characters the text, to be filled with this many; their old content is lost.</summary>
    private Span<char> Hold(int count)
    {
        if (characters.Length < count) characters = new char[Math.Max(count, characters.Length * 2)];
        (length, text) = (count, null);
        textVersion++;
        return characters.AsSpan(0, count);
    }

    private static void AppendNumber(float number, int decimals, ReadOnlySpan<char> format)
    {
        Span<char> digits = stackalloc char[48];
        var rounded = float.IsFinite(number) ? Math.Round((decimal)number, decimals, MidpointRounding.AwayFromZero) : 0m;
        rounded.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture);
        Scratch.Append(digits[..length]);
    }
}
