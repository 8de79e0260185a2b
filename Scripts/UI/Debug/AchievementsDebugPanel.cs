/*
 * Writes the achievements and their state into one label, four times a second while the overlay is
 * visible, and resets them all on Shift with the toggle key. TrySetUp lets it run in a development
 * build alone; the base class then supplies the key check, the visibility and the refresh timer.
 * The tracker is looked up through the game context at each use, and both the list and the reset
 * cope with its absence.
 */
using System.Text;
using Lusoveld.Core;
using Lusoveld.Dev;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;
using Lusoveld.Stats;

namespace Lusoveld.UI;

/// <summary>Lists the achievements in a development build, and can take them all back.</summary>
public sealed class AchievementsDebugPanel : DebugOverlayPanel
{
    private const string UnlockedColor = "#9BE06B";
    private const string LockedColor = "#B0B0B0";
    /// <summary>
    /// Enum.GetValues orders by numeric value, so the list on screen follows the values of the
    /// members.
    /// </summary>
    private static readonly EAchievement[] Achievements = Enum.GetValues<EAchievement>();

    internal Label listLabel = null!;

    private readonly StringBuilder builder = new(1024);

    public AchievementsDebugPanel() => (toggleKey, refreshInterval) = (Key.J, 0.25f);

    private AchievementTracker? Tracker => gameContext.StatsManager?.Achievements;

    protected override bool TrySetUp()
    {
        if (!App.IsDevelopmentBuild) return false;

        DevKeys.Add(this, DebugGroup, toggleKey, "Achievements list");
        // OnFrame tests Shift itself, so a change of the combination has to be made there as well
        // as in this legend text.
        DevKeys.Add(this, DebugGroup, "Shift + " + DevKeys.GetName(toggleKey), "Reset all achievements and Steam stats");
        return true;
    }

    protected override void OnFrame()
    {
        // A reset leaves the overlay on, so that its effect can be seen; without a tracker the
        // overlay stays as it was. SetToggled zeroes the refresh timer, so TickRefresh is due in
        // this same frame and the list does not open with old text.
        if (WasKeyPressed) SetToggled(Inputs.Keyboard.IsShiftPressed ? TryResetAchievements() || isToggledOn : !isToggledOn);
        if (TickRefresh()) UpdateList();
    }

    private bool TryResetAchievements()
    {
        if (Tracker is not { } tracker) return false;

        tracker.ResetAll();
        Log.Info("[AchievementsDebugPanel] Every achievement and Steam stat was reset.");
        return true;
    }

    private void UpdateList()
    {
        var connection = SteamManager.Instance is { IsAvailable: true } ? "Steam connected" : "Steam not connected: this session only";
        builder.Clear().Append($"<b>Achievements</b>  {connection}\n");
        if (Tracker is not { } tracker)
        {
            builder.Append("StatsManager has no Achievement Settings.");
        }
        else
        {
            foreach (var achievement in Achievements)
            {
                var (color, box) = tracker.IsUnlocked(achievement) ? (UnlockedColor, "[x] ") : (LockedColor, "[ ] ");
                builder.Append($"<color={color}>{box}{achievement}  <size=70%>{tracker.GetSteamId(achievement)}</size></color>\n");
            }
        }

        listLabel.Text = builder.ToString();
    }
}
