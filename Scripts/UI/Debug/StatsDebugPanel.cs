using System.Text;
using System.Text.RegularExpressions;
using Lusoveld.Capture;
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Stats;

namespace Lusoveld.UI;

/// <summary>A sheet with the run's statistics and the legend of every developer key.</summary>
public sealed partial class StatsDebugPanel : DebugOverlayPanel
{
    private const string CaptureGroup = "Capture";
    private static readonly ERunStat[] RunStats = Enum.GetValues<ERunStat>();

    /// <summary>The column of names, and the model for every other label.</summary>
    internal Label statsLabel = null!;

    private readonly StringBuilder builder = new(512);

    public StatsDebugPanel() => (toggleKey, refreshInterval) = (Key.F3, 0.2f);

    /// <summary>A capture build that is no development build shows its own keys and no statistics.</summary>
    private static bool IsCaptureOnly => !App.IsDevelopmentBuild && CaptureManager.IsCaptureBuild;

    [GeneratedRegex("(?<=[a-z])[A-Z]")]
    private static partial Regex WordStart { get; }

    protected override bool TrySetUp()
    {
        if (!App.IsDevelopmentBuild && !IsCaptureOnly) return false;
        if (statsLabel is null)
        {
            Log.Error("[StatsDebugPanel] The stats label is not assigned, so the dev overlay is off.");
            return false;
        }

        BuildLayout();
        if (IsCaptureOnly) DevKeys.Add(this, CaptureGroup, toggleKey, "Capture keys (this overlay)");
        else DevKeys.Add(this, DebugGroup, toggleKey, "Stats and dev keys (this overlay)");
        return true;
    }

    protected override void OnFrame()
    {
        if (!isAvailable || gameContext.StatsManager is not { } stats) return;

        if (WasKeyPressed) SetToggled(!isToggledOn);
        if (IsVisible && (root.Size != layoutSize || DevKeys.Version != layoutVersion)) UpdateLayout();
        if (!IsCaptureOnly && TickRefresh()) UpdateValues(stats);
    }

    private static IEnumerable<string> GetReadableNames() =>
        RunStats.Select(stat => WordStart.Replace(stat.ToString(), letter => " " + letter.Value.ToLowerInvariant()));

    /// <summary>The first line stays empty, beside the title of the names.</summary>
    private void UpdateValues(StatsManager stats)
    {
        builder.Clear();
        foreach (var stat in RunStats)
        {
            var value = stats.GetStat(stat);
            if (stat == ERunStat.ActivePlayTime) builder.Append($"\n{(int)value / 60}:{(int)value % 60:00}");
            else builder.Append($"\n{Scalar.RoundToInt(value)}{(stat == ERunStat.DistanceWalked ? " m" : "")}");
        }

        valuesLabel.Text = builder.ToString();
    }
}
