using System.Text;

namespace Lusoveld.UI;

/// <summary>
/// Writes how much of the forest is cleared and how many stalks are left, from a translated text with the share at <c>{0}</c> and the
/// count at <c>{1}</c>. The line changes with nearly every stalk that falls, so it is written into characters kept from one change to
/// the next rather than into a new string.
/// </summary>
internal sealed class ClearingProgressLine
{
    private readonly CompositeFormat format;
    private char[] characters = new char[64];

    /// <param name="splitsAtComma">Whether the line breaks at its first comma, the comma left out.</param>
    public ClearingProgressLine(string text, bool splitsAtComma)
    {
        if (splitsAtComma && text.IndexOfAny([',', '，', '、']) is >= 0 and var comma)
        {
            text = $"{text[..comma].TrimEnd()}\n{text[(comma + 1)..].TrimStart()}";
        }

        format = CompositeFormat.Parse(text);
    }

    /// <summary>The line for a share in tenths of a percent; valid until the next call.</summary>
    public ReadOnlySpan<char> Write(int tenths, int standing)
    {
        int written;
        while (!characters.AsSpan().TryWrite(null, format, out written, new TenthsFigure(tenths), new GroupedFigure(standing)))
        {
            characters = new char[characters.Length * 2];
        }

        return characters.AsSpan(0, written);
    }
}
