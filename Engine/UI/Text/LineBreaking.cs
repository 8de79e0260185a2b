/*
 * Decides whether a line may end between two neighbouring glyphs; TextBlock asks this while it
 * fills a line and goes back to the last place allowed when a glyph no longer fits.
 */
namespace Lusoveld.Engine.UI;

/// <summary>Where a line may end: after blanks and hyphens, and between Chinese characters unless punctuation would be stranded.</summary>
internal static class LineBreaking
{
    private const string NeverFirst = "，。、；：？！）》」』】〉”’…—·％,.;:?!)]%";
    private const string NeverLast = "（《「『【〈“‘([";

    public static bool IsAllowed(in TextGlyph before, in TextGlyph after)
    {
        if (after.IsBlank || before.IsBlank)
        {
            // Blanks stay with the line they end: in "a b" the only break is before b.
            return !after.IsBlank;
        }

        return !IsIn(NeverFirst, after.CodePoint) && !IsIn(NeverLast, before.CodePoint)
            && (before.CodePoint is '-' or '—' || IsIdeographic(before.CodePoint) || IsIdeographic(after.CodePoint));
    }

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    private static bool IsIdeographic(int codePoint) =>
        codePoint is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;
}
