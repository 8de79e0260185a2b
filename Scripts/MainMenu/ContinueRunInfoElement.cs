/*
 * Turns a saved run into text for the main menu: map, time of day, share cleared, play time,
 * rescued pandas and the age of the save. Show stores the run, hides the card if there is none,
 * and calls UpdateTexts, which OnFrame repeats at each refresh interval. UpdateTexts fills the
 * separate labels if all of them are present and otherwise puts everything into the one label.
 * Both ways use the same small text getters, whose empty results Join leaves out.
 */
using System.Text;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Stats;
using Lusoveld.UI;

namespace Lusoveld.MainMenu;

/// <summary>The card that sums up the saved run. Given only <see cref="label"/>, it says it all there in two lines.</summary>
public sealed class ContinueRunInfoElement : Component
{
    private const string Separator = "  ·  ";
    private const long SecondsPerMinute = 60;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerDay = 86400;

    internal Label? label;
    internal Label? detailsLabel;
    internal Label? clearedLabel;
    internal Label? playedLabel;

    /// <summary>Needs a parent of its own, which is hidden while no panda is free.</summary>
    internal Label? pandasLabel;

    internal Label? savedLabel;
    internal Image? progressFill;
    internal MapSettings? mapSettings;
    internal TimeOfDaySettings? timeOfDaySettings;

    internal LocalText clearedText;
    internal LocalText playedText;
    internal LocalText pandasText;
    internal LocalText finishedText;
    internal LocalText savedJustNowText;
    internal LocalText savedMinutesText;
    internal LocalText savedHoursText;
    internal LocalText savedDaysText;

    /// <summary>Seconds between rewrites, which keep "saved ... ago" true.</summary>
    internal float refreshInterval = 30f;

    private readonly StringBuilder builder = new();
    private GameDataModel? run;
    private float nextRefreshTime;

    public void Show(GameDataModel? savedRun)
    {
        run = savedRun;
        Node.SetActive(run != null);
        UpdateTexts();
    }

    public void UpdateTexts()
    {
        if (run is null || label is null) return;

        // Set before either layout is written, so both are refreshed at the same pace.
        nextRefreshTime = Clock.UnscaledTime + refreshInterval;
        if (References.AnyMissing(detailsLabel, clearedLabel, playedLabel, pandasLabel, savedLabel, progressFill)) UpdateSingleLabel(run, label);
        else UpdateCard(run, label);
    }

    protected override void OnFrame()
    {
        if (run != null && Clock.UnscaledTime >= nextRefreshTime) UpdateTexts();
    }

    /// <summary>
    /// A statistic that the save doesn't hold counts as 0.
    /// </summary>
    private static float GetStat(GameDataModel saved, ERunStat stat) => saved.RunStats.Values.GetValueOrDefault(stat.ToString());

    /// <summary>
    /// The pattern also passes over null entries.
    /// </summary>
    private static int CountRescuedPandas(GameDataModel saved) => saved.Pandas.Pandas.Count(panda => panda is { IsRescued: true });

    private static string GetPlayTime(GameDataModel saved) =>
        RunStatSettings.Format(ERunStatFormat.Time, GetStat(saved, ERunStat.ActivePlayTime) + saved.RunStats.FreePlayTime);

    /// <summary>
    /// Prefers the time stored in the save and falls back on the file's last write time when that
    /// is below 1. Returns false if there is no file or it can't be read, and the card then shows
    /// no age.
    /// </summary>
    private static bool TryGetSecondsSinceSaved(GameDataModel saved, out long seconds)
    {
        seconds = 0;
        if (saved.SavedAtUnixSeconds >= 1)
        {
            // A clock that was set back since the save would give a negative age, so it is held at
            // 0 and reads as just saved.
            seconds = Math.Max(0, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - saved.SavedAtUnixSeconds);
            return true;
        }

        try
        {
            if (!File.Exists(SaveManager.FilePath)) return false;

            seconds = Math.Max(0, (long)(DateTime.UtcNow - File.GetLastWriteTimeUtc(SaveManager.FilePath)).TotalSeconds);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"[ContinueRunInfoElement] Couldn't read when the save was written: {exception.Message}");
            return false;
        }
    }

    private void UpdateSingleLabel(GameDataModel saved, Label target)
    {
        var pandas = CountRescuedPandas(saved);
        var place = Join(GetMapName(saved), GetDetails(saved));
        var progress = Join(
            GetClearedText(saved),
            playedText.Or("Played {0}", GetPlayTime(saved)),
            pandas > 0 ? pandasText.Or("Pandas: {0}", pandas) : "",
            GetSavedText(saved));
        target.Text = $"{place}\n{progress}";
    }

    private void UpdateCard(GameDataModel saved, Label heading)
    {
        var details = GetDetails(saved);
        detailsLabel!.Text = details;
        // While the details label is switched off, its text joins the map's name here so that it
        // isn't lost.
        heading.Text = Join(GetMapName(saved), detailsLabel.Node.IsActiveSelf ? "" : details);
        clearedLabel!.Text = GetClearedText(saved);
        playedLabel!.Text = GetPlayTime(saved);

        var pandas = CountRescuedPandas(saved);
        pandasLabel!.Text = $"{pandas}";
        // Hides the parent rather than the label, so whatever else sits beside the number goes
        // with it.
        pandasLabel.Node.Parent?.SetActive(pandas > 0);
        savedLabel!.Text = GetSavedText(saved);
        // The statistic is a percentage and the anchor a share: 45 fills the bar to 0.45, and
        // values beyond 100 stop at its full width.
        progressFill!.Rect.AnchorMax = new Vector2(Scalar.Clamp01(GetStat(saved, ERunStat.ForestCleared) / 100f), 1f);
    }

    private string GetMapName(GameDataModel saved)
    {
        // An unreadable map name falls back on the enum's default value, so the card still names a
        // map.
        if (!MapSettings.TryParse(saved.Run.Map, out var map)) map = default;
        return mapSettings != null && mapSettings.TryGetEntry(map, out var entry) ? entry.DisplayName.Or($"{map}") : $"{map}";
    }

    /// <summary>
    /// Empty when the settings are missing, the name can't be read or it has no entry, unlike the
    /// map, which always gets some name.
    /// </summary>
    private string GetTimeOfDayName(GameDataModel saved) =>
        timeOfDaySettings != null && SavedNames.TryParse(saved.Run.TimeOfDay, out ETimeOfDay time)
        && timeOfDaySettings.TryGetEntry(time, out var entry)
            ? entry.DisplayName.Or($"{time}")
            : "";

    private string GetDetails(GameDataModel saved) =>
        Join(GetTimeOfDayName(saved), saved.Run.IsFinished ? finishedText.Or("Katana laid to rest") : "");

    private string GetClearedText(GameDataModel saved) =>
        clearedText.Or("{0} cleared", RunStatSettings.Format(ERunStatFormat.Percent, GetStat(saved, ERunStat.ForestCleared)));

    /// <summary>
    /// The limits are tested from the smallest up, and whole division rounds down: 59 s is just
    /// now, 3599 s is 59 min and 7199 s is 1 h.
    /// </summary>
    private string GetSavedText(GameDataModel saved) => !TryGetSecondsSinceSaved(saved, out var seconds) ? "" : seconds switch
    {
        < SecondsPerMinute => savedJustNowText.Or("Saved just now"),
        < SecondsPerHour => savedMinutesText.Or("Saved {0} min ago", seconds / SecondsPerMinute),
        < SecondsPerDay => savedHoursText.Or("Saved {0} h ago", seconds / SecondsPerHour),
        _ => savedDaysText.Or("Saved {0} d ago", seconds / SecondsPerDay),
    };

    /// <summary>The parts that aren't empty, with the separator between them.</summary>
    private string Join(params ReadOnlySpan<string> parts)
    {
        // The builder is shared, which works for nested calls because the inner Join has returned
        // its string before the outer one clears it.
        builder.Clear();
        foreach (var part in parts)
        {
            if (part.Length > 0) builder.Append(builder.Length > 0 ? Separator : "").Append(part);
        }

        return builder.ToString();
    }
}
