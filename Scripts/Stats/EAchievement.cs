/*
 * Names the achievements; the values run from 0 without gaps because AchievementTracker uses them
 * as indices.
 */
namespace Lusoveld.Stats;

/// <summary>The store achievements. The values index arrays.</summary>
public enum EAchievement
{
    FirstCut,
    FirstUpgrade,
    FirstShrine,
    UnlockTornado,
    UnlockThrow,
    FirstPanda,
    AllPandas,
    AllSecrets,
    FinishRun,
    /// <summary>
    /// HasThreshold covers the whole range from here to LifetimeStalks4.
    /// </summary>
    FinishRunFast,
    TornadoStalks,
    ThrowStalks,
    MultiCut,
    HarvestWindPieces,
    LifetimeStalks1,
    LifetimeStalks2,
    LifetimeStalks3,
    LifetimeStalks4,
    ForestCleared,
    SkinnedKatana,
    FinishRunWithVow,
    PandaDeposits,
    AllShrines,
    Meditate,
}
