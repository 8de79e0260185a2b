namespace Lusoveld.Core.GameState;

/// <summary>A run's statistics and, once it has ended, what it earned.</summary>
public sealed class RunStatsDataModel
{
    /// <summary>Value by statistic name.</summary>
    public Dictionary<string, float> Values { get; set; } = [];

    /// <summary>Seconds played on after the ending.</summary>
    public float FreePlayTime { get; set; }

    public List<string> NewBests { get; set; } = [];

    public List<string> UnlockedVows { get; set; } = [];

    public List<string> UnlockedKatanaSkins { get; set; } = [];

    public List<string> UnlockedMaps { get; set; } = [];
}
