using Lusoveld.Engine.Localization;
using Ostrum.Extensions;

namespace Lusoveld.Stats;

/// <summary>How each statistic is named and written, where it is shown, and whether it keeps a best.</summary>
public sealed class RunStatSettings : Asset
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    internal List<Entry> entries = [];

    public IReadOnlyList<Entry> Entries => entries;

    /// <param name="total">Read only by <see cref="ERunStatFormat.OutOfTotal"/>.</param>
    public static string Format(ERunStatFormat format, float value, int total = 0) => format switch
    {
        ERunStatFormat.Time => FormatTime(Scalar.FloorToInt(value)),
        ERunStatFormat.Meters => FormatCount(value) + " m",
        ERunStatFormat.OutOfTotal => $"{FormatCount(value)}/{total.ToThousandCommas()}",

        // Rounded down, so that 100% means all of it; the nudge keeps a stored 42.3 from reading as 42.2.
        ERunStatFormat.Percent => $"{MathF.Floor(value * 10f + 0.001f) / 10f:0.0}%",
        _ => FormatCount(value),
    };

    /// <summary>A tie is not better.</summary>
    public static bool IsBetter(ERunStatBest best, float value, float previous) =>
        (best == ERunStatBest.Higher && value > previous) || (best == ERunStatBest.Lower && value < previous);

    public bool TryGetEntry(ERunStat stat, out Entry entry) => entries.TryFind(stat, row => row.stat, out entry);

    private static string FormatCount(float value) => Scalar.RoundToInt(value).ToThousandCommas();

    private static string FormatTime(int totalSeconds)
    {
        var (hours, rest) = Math.DivRem(totalSeconds, SecondsPerHour);
        var (minutes, seconds) = Math.DivRem(rest, SecondsPerMinute);
        return hours > 0 ? $"{hours}:{minutes:00}:{seconds:00}" : $"{minutes}:{seconds:00}";
    }

    /// <summary>One statistic.</summary>
    public struct Entry
    {
        internal ERunStat stat;
        internal LocalText label;
        internal ERunStatFormat format;
        internal ERunStatBest best;
        internal bool isOnEndScreen;
        internal bool isOnCard;

        public readonly ERunStat Stat => stat;
        public readonly LocalText Label => label;
        public readonly ERunStatFormat Format => format;
        public readonly ERunStatBest Best => best;
        public readonly bool IsOnEndScreen => isOnEndScreen;
        public readonly bool IsOnCard => isOnCard;
    }
}
