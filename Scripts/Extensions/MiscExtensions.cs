namespace Ostrum.Extensions;

/// <summary>Numbers as players read them, in the current culture.</summary>
public static class MiscExtensions
{
    /// <summary>A whole number with its thousands grouped, as <see cref="ToThousandCommas(int)"/> writes it.</summary>
    public const string ThousandCommasFormat = "N0";

    public static string ToSignedStringValue(this float value) => float.IsNegative(value) ? $"{value}" : $"+{value}";

    public static string ToSignedStringValue(this int value) => value < 0 ? $"{value}" : $"+{value}";

    public static string ToPercentageValue(this float value, int decimalPlaces) => (value * 100f).ToString($"F{decimalPlaces}") + "%";

    public static string ToThousandCommas(this float value, int decimalPlaces) => value.ToString($"N{decimalPlaces}");

    public static string ToThousandCommas(this int value) => value.ToString(ThousandCommasFormat);
}
