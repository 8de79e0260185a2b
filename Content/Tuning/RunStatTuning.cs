using Lusoveld.Stats;
using static Lusoveld.Stats.ERunStat;

namespace Lusoveld.Content.Tuning;

/// <summary>The statistics in the order they are shown. Each row on the end screen lengthens the ending, so few are there.</summary>
internal static class RunStatTuning
{
    public static RunStatSettings Create() => new()
    {
        Name = "Run Statistics",
        entries =
        [
            OnCard(ActivePlayTime, ERunStatFormat.Time) with { best = ERunStatBest.Lower },
            OnCard(StalksCut),
            OnCard(ForestCleared, ERunStatFormat.Percent),
            OnEndScreen(BambooDeposited),
            OnCard(BestMultiCut),
            OnEndScreen(DistanceWalked, ERunStatFormat.Meters) with { best = ERunStatBest.None },
            OnEndScreen(PandasRescued),
            OnEndScreen(SecretsFound, ERunStatFormat.OutOfTotal),

            Kept(MidAirRecuts),
            Kept(LongestThrow, ERunStatFormat.Meters),
            Kept(MostStalksInThrow),
            Kept(BambooDepositedByPandas),
            Kept(BambooSentHome),

            Counted(Swings),
            Counted(BladeStops),
            Counted(BambooCollected),
            Counted(TornadoesUsed),
            Counted(Throws),
        ],
    };

    private static RunStatSettings.Entry Counted(ERunStat stat) => new() { stat = stat, label = new(TextKeys.Of("stat", stat)) };

    /// <summary>Counted, with a best.</summary>
    private static RunStatSettings.Entry Kept(ERunStat stat, ERunStatFormat format = ERunStatFormat.Count) =>
        Counted(stat) with { format = format, best = ERunStatBest.Higher };

    private static RunStatSettings.Entry OnEndScreen(ERunStat stat, ERunStatFormat format = ERunStatFormat.Count) =>
        Kept(stat, format) with { isOnEndScreen = true };

    /// <summary>On the end screen, and on the card that is made for sharing.</summary>
    private static RunStatSettings.Entry OnCard(ERunStat stat, ERunStatFormat format = ERunStatFormat.Count) =>
        OnEndScreen(stat, format) with { isOnCard = true };
}
