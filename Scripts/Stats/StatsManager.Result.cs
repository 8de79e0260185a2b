/*
 * Turns the counted values into a RunResult and books it in the profile. FinalizeRun takes the
 * figures, records bests, counts the run with its unlocks, and only then freezes the statistics
 * and informs the achievements. A run that was already over when loaded gets its result from
 * RebuildSettledResult, which books nothing. Because Result is then set, FinalizeRun returns it
 * and the profile is not credited twice.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Katana;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Run;
using Lusoveld.Vows;

namespace Lusoveld.Stats;

// Settling a finished run with the profile, which happens exactly once.
public sealed partial class StatsManager
{
    /// <summary>Books the run's bests and unlocks. Later calls return the same result and book nothing.</summary>
    public RunResult FinalizeRun()
    {
        if (Result != null) return Result;

        // Has to come before isRunFinished is set, after which the measurement does nothing.
        MeasureForestCleared();
        var result = CreateResult();
        RecordBests(SaveManager.Profile, result);
        RecordFinishedRun(SaveManager.Profile, result);

        Result = result;
        isRunFinished = true;
        // Comes after RecordBests, because the store's personal bests are read from the profile's
        // overall bests.
        Achievements?.HandleRunFinished(result);
        return result;
    }

    /// <summary>
    /// Copies the current values, with daytime and no vows if there is no run manager. Only
    /// SecretsFound gets a total, so that it can be shown as 3/5.
    /// </summary>
    private RunResult CreateResult()
    {
        var run = gameContext.RunManager;
        var result = new RunResult(gameContext.GameState.Run.Seed, run?.TimeOfDay ?? ETimeOfDay.Day, run?.Vows ?? [], AllStats.Length);
        var secrets = run?.GetActiveSlotCount(ESpawnSlotType.Secret) ?? 0;
        foreach (var stat in AllStats) result.SetValue(stat, GetStat(stat), stat == ERunStat.SecretsFound ? secrets : 0);
        return result;
    }

    private void RecordBests(ProfileDataModel profile, RunResult result)
    {
        // Bests are kept per map and set of vows, and once more over all runs, so a run can be a
        // new best here without being one overall.
        var bests = VowBests.GetOrCreate(profile, VowNames.GetBestsKey(gameContext.RunManager?.Map ?? default, result.Vows));
        foreach (var stat in AllStats)
        {
            var name = stat.ToString();
            // Read before TryStoreBest overwrites it, since the result must show the best as it
            // stood before this run.
            if (bests.Values.TryGetValue(name, out var previous)) result.SetPreviousBest(stat, previous);
            if (settings == null || !settings.TryGetEntry(stat, out var entry) || entry.Best == ERunStatBest.None) continue;

            if (TryStoreBest(bests, name, entry.Best, GetStat(stat))) result.SetNewBest(stat);
            if (TryStoreBest(profile.OverallBests, name, entry.Best, GetStat(stat))) result.SetNewOverallBest(stat);
        }
    }

    /// <summary>
    /// With nothing stored yet, a value of 0 is refused where higher is better but accepted where
    /// lower is. After that only a real improvement replaces the stored value.
    /// </summary>
    private static bool TryStoreBest(PersonalBestsDataModel bests, string name, ERunStatBest direction, float value)
    {
        // Never having thrown the katana is no record for the longest throw.
        var isBest = bests.Values.TryGetValue(name, out var previous)
            ? RunStatSettings.IsBetter(direction, value, previous)
            : direction != ERunStatBest.Higher || value > 0f;
        if (isBest) bests.Values[name] = value;
        return isBest;
    }

    private void RecordFinishedRun(ProfileDataModel profile, RunResult result)
    {
        var run = gameContext.RunManager;
        // Raised first, because the map unlocks are those between the old and the new count: the
        // fifth run asks for 4 to 5.
        profile.RunsFinished++;
        profile.Vows.MostInFinishedRun = Math.Max(profile.Vows.MostInFinishedRun, result.Vows.Count);
        // Except leaves out the vows already listed, so each name is saved once. The new list is
        // complete before AddRange changes the one it was compared with.
        profile.Vows.FinishedWith.AddRange([.. SavedNames.Of(result.Vows).Except(profile.Vows.FinishedWith)]);

        List<EMap> maps = [];
        run?.MapSettings?.GetUnlockedBetween(profile.RunsFinished - 1, profile.RunsFinished, maps);
        Announce("Maps", maps, result.AddUnlockedMap);

        List<EKatanaSkin> skins = [];
        // Skins and vows are judged on the profile as this run leaves it, so the count and the vow
        // records above must be up to date.
        run?.KatanaSkinSettings?.UnlockEarned(profile, skins);
        Announce("Katana skins", skins, result.AddUnlockedKatanaSkin);

        List<EVow> vows = [];
        run?.VowSettings?.UnlockEarned(profile, vows);
        Announce("Vows", vows, result.AddUnlockedVow);
    }

    private static void Announce<T>(string kind, List<T> unlocked, Action<T> addToResult)
    {
        unlocked.ForEach(addToResult);
        if (unlocked.Count > 0) Log.Info($"[StatsManager] {kind} unlocked: {string.Join(", ", unlocked)}.");
    }

    /// <summary>The result of a run that ended in an earlier sitting. Previous bests and overall bests are not saved with it.</summary>
    private RunResult RebuildSettledResult(RunStatsDataModel saved)
    {
        // Relies on Initialize having loaded the saved values, which no longer change once the run
        // is over.
        var result = CreateResult();
        foreach (var stat in SavedNames.ParseAll<ERunStat>(saved.NewBests)) result.SetNewBest(stat);
        foreach (var vow in SavedNames.ParseAll<EVow>(saved.UnlockedVows)) result.AddUnlockedVow(vow);
        foreach (var skin in SavedNames.ParseAll<EKatanaSkin>(saved.UnlockedKatanaSkins)) result.AddUnlockedKatanaSkin(skin);
        foreach (var map in SavedNames.ParseAll<EMap>(saved.UnlockedMaps)) result.AddUnlockedMap(map);
        return result;
    }
}
