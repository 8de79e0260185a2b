/*
 * Holds the unlock state and the gate that all achievements pass, and writes the store statistics
 * of a finished run. The constructor spreads the settings over an array indexed by achievement and
 * reads from the store what is already unlocked. UnlockAt and UnlockIf test a condition and hand
 * over to Unlock, which marks the achievement and tells the store. HandleRunFinished closes the
 * gate for all but a few achievements.
 */
using Lusoveld.Core;
using Lusoveld.Core.GameState;

namespace Lusoveld.Stats;

/// <summary>Turns what happens in a run into store achievements, and a finished run into store statistics.</summary>
public sealed partial class AchievementTracker
{
    private const float SecondsPerMinute = 60f;

    private static readonly EAchievement[] AllAchievements = Enum.GetValues<EAchievement>();

    private readonly IGameContext gameContext;
    private readonly AchievementSettings settings;
    private readonly SteamManager? steam = SteamManager.Instance;
    /// <summary>
    /// Indexed by the enum value. An achievement without a settings entry keeps the default, with
    /// no ID and threshold 0; of duplicate entries the last one wins.
    /// </summary>
    private readonly AchievementSettings.Entry[] entries = new AchievementSettings.Entry[AllAchievements.Length];
    private readonly bool[] isUnlocked = new bool[AllAchievements.Length];
    private bool isRunOver;

    public AchievementTracker(IGameContext gameContext, AchievementSettings settings)
    {
        this.gameContext = gameContext;
        this.settings = settings;
        isRunOver = gameContext.GameState.Run.IsFinished;
        // Must run before ReadUnlocked, which takes the store IDs from this array.
        foreach (var entry in settings.Entries) entries[(int)entry.Achievement] = entry;
        ReadUnlocked();
    }

    public bool IsUnlocked(EAchievement achievement) => isUnlocked[(int)achievement];

    public string GetSteamId(EAchievement achievement) => entries[(int)achievement].SteamId ?? "";

    /// <summary>
    /// Replaces the local marks with the store's answer. Without an ID or a store the answer is
    /// false.
    /// </summary>
    public void ReadUnlocked()
    {
        foreach (var achievement in AllAchievements)
        {
            isUnlocked[(int)achievement] = GetSteamId(achievement) is { Length: > 0 } id && steam?.IsAchievementUnlocked(id) == true;
        }
    }

    public void ResetAll()
    {
        steam?.ResetAllStats();
        ReadUnlocked();
    }

    public void HandleRunFinished(RunResult result)
    {
        if (isRunOver) return;

        Unlock(EAchievement.FinishRun);
        // The threshold is in minutes and the play time in seconds: 30 becomes 1800, and a run of
        // exactly 1800 seconds still counts.
        var fastTime = GetThreshold(EAchievement.FinishRunFast) * SecondsPerMinute;
        UnlockIf(EAchievement.FinishRunFast, result.GetValue(ERunStat.ActivePlayTime) <= fastTime);
        UnlockIf(EAchievement.FinishRunWithVow, result.Vows.Count > 0);
        // Set only after the unlocks above, since Unlock would turn them down once the run is
        // over. It also stops a second call from adding the run to the store again.
        isRunOver = true;
        if (steam != null) UpdateStoreStats(steam, result);
    }

    /// <summary>
    /// AddRunValue adds the rounded figure to the stored one: 120 and a run of 35.4 give 155. The
    /// other mode copies the profile's overall best, so the bests must be recorded before this
    /// runs; a statistic without one is left alone.
    /// </summary>
    private void UpdateStoreStats(SteamManager store, RunResult result)
    {
        AddToStat(settings.RunsFinishedStatName, 1);
        foreach (var (stat, name, mode) in settings.Stats)
        {
            if (mode == ESteamStatMode.AddRunValue)
                AddToStat(name, Scalar.RoundToInt(result.GetValue(stat)));
            else if (SaveManager.Profile.OverallBests.Values.TryGetValue(stat.ToString(), out var best))
                store.SetStat(name, Scalar.RoundToInt(best));
        }
        store.StoreStats();

        void AddToStat(string name, int amount) => store.SetStat(name, (store.TryGetStat(name, out var stored) ? stored : 0) + amount);
    }

    private float GetThreshold(EAchievement achievement) => entries[(int)achievement].Threshold;

    /// <summary>
    /// The first test keeps a missing threshold of 0 from being met by any value, even 0.
    /// </summary>
    private void UnlockAt(EAchievement achievement, float value) =>
        UnlockIf(achievement, GetThreshold(achievement) > 0f && value >= GetThreshold(achievement));

    private void UnlockIf(EAchievement achievement, bool isEarned)
    {
        if (isEarned) Unlock(achievement);
    }

    private void Unlock(EAchievement achievement)
    {
        if (IsUnlocked(achievement) || (isRunOver && !OutlastsTheRun(achievement))) return;

        // Marked before the ID is looked at, so a missing ID is warned about once and not at every
        // further event.
        isUnlocked[(int)achievement] = true;
        if (GetSteamId(achievement) is { Length: > 0 } id)
        {
            steam?.UnlockAchievement(id);
            return;
        }
        Log.Warning($"[AchievementTracker] '{achievement}' has no Steam ID on '{settings.Name}', so it can't be unlocked. " +
            "Run Lusoveld/Setup/Platform/Build Steam.");
    }

    private static bool OutlastsTheRun(EAchievement achievement) =>
        achievement is (>= EAchievement.LifetimeStalks1 and <= EAchievement.LifetimeStalks4)
            or EAchievement.ForestCleared or EAchievement.Meditate;
}
