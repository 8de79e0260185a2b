namespace Lusoveld.UI;

/// <summary>
/// A share in tenths, written as its whole part, a point and one digit ("12.3"), straight into a longer text. Like a string, it
/// ignores any format that a translation gives its placeholder.
/// </summary>
internal readonly struct TenthsFigure(int tenths) : ISpanFormattable
{
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        destination.TryWrite(provider, $"{tenths / 10}.{tenths % 10}", out charsWritten);

    public string ToString(string? format, IFormatProvider? formatProvider) => string.Create(formatProvider, $"{tenths / 10}.{tenths % 10}");

    public override string ToString() => ToString(null, null);
}
