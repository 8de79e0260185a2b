namespace Lusoveld.Engine.UI;

/// <summary>One character of a label, from parsing through to its place.</summary>
internal struct TextGlyph
{
    public int CodePoint;

    /// <summary>Where the character starts in the label's text.</summary>
    public int SourceIndex;

    public TextStyle Style;
    public ushort Id;
    public InlineSprite? Sprite;

    /// <summary>In ems of the label's size.</summary>
    public float Advance;

    /// <summary>How many times the glyph is drawn side by side across its advance, if more than once.</summary>
    public byte Copies;

    /// <summary>The distance from the start of its line, in canvas units.</summary>
    public float X;

    public readonly bool IsBlank => CodePoint is ' ' or '\n' or '\t' or '\u3000';
}
