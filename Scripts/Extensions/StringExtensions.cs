using System.Diagnostics.CodeAnalysis;

namespace Ostrum.Extensions;

/// <summary>Small operations on texts that may be missing.</summary>
public static class StringExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>The suffix comes on top of <paramref name="maxLength"/>, and only when something was cut.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Truncate(this string? text, int maxLength, string suffix) =>
        string.IsNullOrEmpty(text) || text.Length <= maxLength ? text : text[..maxLength] + suffix;
}
