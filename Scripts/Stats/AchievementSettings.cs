using Ostrum.Extensions;

namespace Lusoveld.Stats;

/// <summary>The achievements and statistics as the store knows them. The names must match the store's own configuration.</summary>
public sealed class AchievementSettings : Asset
{
    internal List<Entry> entries = [];
    internal string runsFinishedStatName = "STAT_RUNS_FINISHED";
    internal List<StatEntry> stats = [];

    public IReadOnlyList<Entry> Entries => entries;
    public string RunsFinishedStatName => runsFinishedStatName;
    public IReadOnlyList<StatEntry> Stats => stats;

    public static bool HasThreshold(EAchievement achievement) =>
        achievement is EAchievement.PandaDeposits or (>= EAchievement.FinishRunFast and <= EAchievement.LifetimeStalks4);

    public bool TryGetEntry(EAchievement achievement, out Entry entry) => entries.TryFind(achievement, row => row.Achievement, out entry);

    /// <summary>One achievement. Where it has a threshold, 0 never unlocks it; that of the fast finish is in minutes.</summary>
    public readonly record struct Entry(EAchievement Achievement, string? SteamId, float Threshold = 0f);

    /// <summary>A store statistic that each finished run updates.</summary>
    public readonly record struct StatEntry(ERunStat Stat, string SteamName, ESteamStatMode Mode);
}
