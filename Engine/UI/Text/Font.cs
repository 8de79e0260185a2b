using SkiaSharp;

namespace Lusoveld.Engine.UI;

/// <summary>A typeface read from a file when it is first needed.</summary>
public sealed class Font
{
    // Outlines are measured unhinted at this size, so that text takes the same room at every scale.
    private const float MeasuringSize = 256f;

    private readonly Lazy<SKFont> face;
    private readonly Dictionary<int, (ushort Id, float Advance)> glyphs = [];

    public Font(string path) => face = new Lazy<SKFont>(() =>
        new SKFont(SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The font cannot be read.", path))
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        });

    /// <summary>The font of labels that name none.</summary>
    public static Font? Default { get; set; }

    /// <summary>Searched in order for the characters that a label's own font lacks.</summary>
    public static IReadOnlyList<Font> Fallbacks
    {
        get;
        set
        {
            field = value;
            FallbacksVersion++;
        }
    } = [];

    /// <summary>Changes whenever <see cref="Fallbacks"/> is set, which makes every label set its text anew.</summary>
    internal static int FallbacksVersion { get; private set; }

    /// <summary>The glyph of a character, 0 when the font has none, and its advance in ems.</summary>
    internal (ushort Id, float Advance) GetGlyph(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
        {
            var font = At(MeasuringSize, bold: false);
            var id = font.GetGlyph(codePoint);
            glyphs[codePoint] = glyph = (id, font.MeasureText([id]) / MeasuringSize);
        }

        return glyph;
    }

    /// <summary>The one shared drawing font of this face, set to a size and weight.</summary>
    internal SKFont At(float size, bool bold)
    {
        var font = face.Value;
        font.Size = size;
        font.Embolden = bold;
        return font;
    }
}
