/*
 * Builds the detail list of a report by appending to the caller's list, so the order of the calls
 * is the order of the details. The machine's share comes from BugReportSystemInfo, and the rest is
 * read from the game at the moment of the call.
 */
using Lusoveld.Controls;
using Lusoveld.Core;
using Lusoveld.Languages;
using Ostrum.BugReports;

namespace Lusoveld.BugReports;

/// <summary>The details of a report: the machine's, then the game's, then the run's if one is being played.</summary>
public static class BugReportInfo
{
    public static void Collect(IGameContext? context, List<BugReportField> fields)
    {
        BugReportSystemInfo.Collect(fields);
        Add("Language", string.IsNullOrEmpty(GameLanguage.CurrentCode) ? "?" : GameLanguage.CurrentCode);
        Add("Input", InputPrompts.CurrentDevice + (InputPrompts.IsSteamInput ? " (Steam Input)" : ""));
        Add("Steam", SteamManager.Instance is { IsAvailable: true } ? "running" : "not running");

        // Run, statistics and player are tested separately, so a report made without a context, or
        // with only some of them present, still carries whatever can be read.
        if (context?.RunManager is { } run)
        {
            Add("Map", $"{run.Map}");
            Add("Seed", $"{run.Seed}");
            Add("Time of day", $"{run.TimeOfDay}");
            Add("Vows", run.Vows.Count == 0 ? "none" : string.Join(", ", run.Vows));
            Add("Katana", $"{run.KatanaSkin}");
            // A run can be over while its manager is still there, which is the case the first
            // wording covers.
            Add("Run", run.IsRunEnded ? "finished, played on" : "in progress");
        }

        if (context?.StatsManager is { } stats) Add("Play time", BugReportSystemInfo.FormatDuration(stats.PlayTime));
        if (context?.Player?.Node.Position is { } place) Add("Position", $"{place.X:0.0}, {place.Y:0.0}, {place.Z:0.0}");

        void Add(string name, string value) => fields.Add(new BugReportField(name, value));
    }
}
