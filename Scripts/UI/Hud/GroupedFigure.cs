using Ostrum.Extensions;

namespace Lusoveld.UI;

/// <summary>
/// A whole number with its thousands grouped ("12,345", as <c>ToThousandCommas</c> writes it), for writing into characters rather than a
/// new string. Like a string, it ignores any format that a translation gives its placeholder.
/// </summary>
internal readonly struct GroupedFigure(int value) : ISpanFormattable
{
    /// <summary>Room for any whole number, sign and group separators included.</summary>
    public const int MostCharacters = 32;

    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        value.TryFormat(destination, out charsWritten, MiscExtensions.ThousandCommasFormat, provider);

    public string ToString(string? format, IFormatProvider? formatProvider) =>
        value.ToString(MiscExtensions.ThousandCommasFormat, formatProvider);

    public override string ToString() => ToString(null, null);
}
