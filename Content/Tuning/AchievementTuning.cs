/*
 * Ties the game's achievements and run statistics to the identifiers that the store knows them by.
 * An entry may carry a goal as its third argument, and the others leave it at its default. The
 * identifiers are plain strings that the compiler cannot check, so a changed one no longer matches
 * its counterpart in the store.
 */
using Lusoveld.Stats;
using static Lusoveld.Stats.EAchievement;

namespace Lusoveld.Content.Tuning;

/// <summary>The achievements and statistics under the names that the store has for them.</summary>
internal static class AchievementTuning
{
    /// <summary>
    /// The four lifetime goals rise from 1,000 to 50,000 stalks and should stay in ascending order.
    /// Among the statistics, AddRunValue is for totals that grow with each run, and PersonalBest
    /// for records. A record may be a low time or a high count, as with ActivePlayTime and
    /// BestMultiCut, and the mode given here does not tell which.
    /// </summary>
    public static AchievementSettings Create() => new()
    {
        Name = "Achievements",
        entries =
        [
            new(FirstCut, "ACH_FIRST_CUT"),
            new(FirstUpgrade, "ACH_FIRST_UPGRADE"),
            new(FirstShrine, "ACH_FIRST_SHRINE"),
            new(UnlockTornado, "ACH_UNLOCK_TORNADO"),
            new(UnlockThrow, "ACH_UNLOCK_THROW"),
            new(FirstPanda, "ACH_FIRST_PANDA"),
            new(AllPandas, "ACH_ALL_PANDAS"),
            new(AllSecrets, "ACH_ALL_SECRETS"),
            new(FinishRun, "ACH_FINISH_RUN"),
            new(FinishRunFast, "ACH_FINISH_RUN_FAST", 20),
            new(TornadoStalks, "ACH_TORNADO_STALKS", 20),
            new(ThrowStalks, "ACH_THROW_STALKS", 15),
            new(MultiCut, "ACH_MULTI_CUT", 5),
            new(HarvestWindPieces, "ACH_HARVEST_WIND_PIECES", 100),
            new(LifetimeStalks1, "ACH_LIFETIME_STALKS_1", 1_000),
            new(LifetimeStalks2, "ACH_LIFETIME_STALKS_2", 5_000),
            new(LifetimeStalks3, "ACH_LIFETIME_STALKS_3", 20_000),
            new(LifetimeStalks4, "ACH_LIFETIME_STALKS_4", 50_000),
            new(ForestCleared, "ACH_FOREST_CLEARED"),
            new(SkinnedKatana, "ACH_SKINNED_KATANA"),
            new(FinishRunWithVow, "ACH_FINISH_RUN_WITH_VOW"),
            new(PandaDeposits, "ACH_PANDA_DEPOSITS", 500),
            new(AllShrines, "ACH_ALL_SHRINES"),
            new(Meditate, "ACH_MEDITATE"),
        ],
        stats =
        [
            new(ERunStat.StalksCut, "STAT_STALKS_CUT", ESteamStatMode.AddRunValue),
            new(ERunStat.DistanceWalked, "STAT_DISTANCE_WALKED", ESteamStatMode.AddRunValue),
            new(ERunStat.PandasRescued, "STAT_PANDAS_RESCUED", ESteamStatMode.AddRunValue),
            new(ERunStat.ActivePlayTime, "STAT_FASTEST_RUN", ESteamStatMode.PersonalBest),
            new(ERunStat.BestMultiCut, "STAT_BEST_MULTI_CUT", ESteamStatMode.PersonalBest),
        ],
    };
}
