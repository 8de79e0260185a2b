/*
 * Feeds the run's statistics from game events. Subscribe attaches one handler per event, and
 * nearly all of them go through Add or KeepHighest, which write to the shared values array and do
 * nothing once isRunFinished is set. Two differ: the lifetime count goes straight to the profile,
 * and the cleared share of the forest is measured afresh instead of summed. AchievementTracker
 * listens to some of the same events and reads these totals, so this class has to subscribe before
 * it does.
 */
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Pandas;
using Lusoveld.Player;

namespace Lusoveld.Stats;

// Which event feeds which statistic. All of them freeze when the run ends.
public sealed partial class StatsManager
{
    /// <summary>
    /// Kept so that Unsubscribe reaches the same module that Subscribe attached to; null without a
    /// player.
    /// </summary>
    private PlayerFocusModule? focusModule;

    /// <summary>
    /// Managers and modules that are null are skipped, and their statistics then keep the values
    /// that were loaded. Every line needs its counterpart in Unsubscribe.
    /// </summary>
    private void Subscribe()
    {
        if (gameContext.Player is { } player)
        {
            player.OnSwingStarted += CountSwing;
            player.OnStalkCut += CountSwordCut;
            player.OnAbilityStalkCut += CountAbilityCut;
            player.OnCompanionStalkCut += CountCompanionCut;
            player.OnBladeStopped += CountBladeStop;
            player.OnPickupCollected += CountPickup;
            player.OnMoved += CountDistance;
            player.OnAbilityEnded += CountAbility;
            focusModule = player.GetModule<PlayerFocusModule>();
        }

        focusModule?.OnGroundPiecesSwept += CountSweptPieces;
        focusModule?.OnHarvested += CountHarvest;
        gameContext.CutPieceManager?.OnPieceRecut += CountRecut;
        gameContext.BambooFieldManager?.OnStalkCut += CountLifetimeCut;
        gameContext.ProgressionManager?.OnBambooDeposited += CountDeposit;
        gameContext.PandaManager?.OnPandaRescued += CountRescue;
        gameContext.PandaManager?.OnBambooDeposited += CountPandaDeposit;
        gameContext.RunManager?.OnSecretFound += CountSecret;
        gameContext.MinimapManager?.OnClearProgressChanged += MeasureForestCleared;
    }

    private void Unsubscribe()
    {
        if (gameContext.Player is { } player)
        {
            player.OnSwingStarted -= CountSwing;
            player.OnStalkCut -= CountSwordCut;
            player.OnAbilityStalkCut -= CountAbilityCut;
            player.OnCompanionStalkCut -= CountCompanionCut;
            player.OnBladeStopped -= CountBladeStop;
            player.OnPickupCollected -= CountPickup;
            player.OnMoved -= CountDistance;
            player.OnAbilityEnded -= CountAbility;
        }

        focusModule?.OnGroundPiecesSwept -= CountSweptPieces;
        focusModule?.OnHarvested -= CountHarvest;
        gameContext.CutPieceManager?.OnPieceRecut -= CountRecut;
        gameContext.BambooFieldManager?.OnStalkCut -= CountLifetimeCut;
        gameContext.ProgressionManager?.OnBambooDeposited -= CountDeposit;
        gameContext.PandaManager?.OnPandaRescued -= CountRescue;
        gameContext.PandaManager?.OnBambooDeposited -= CountPandaDeposit;
        gameContext.RunManager?.OnSecretFound -= CountSecret;
        gameContext.MinimapManager?.OnClearProgressChanged -= MeasureForestCleared;
    }

    private void CountSwing(int swingIndex) => Add(ERunStat.Swings);

    /// <summary>
    /// StalksCut sums sword, ability and companion cuts, but only the sword's feed BestMultiCut.
    /// The count within the swing is offered at each cut, and the highest one stays.
    /// </summary>
    private void CountSwordCut(StalkHandle stalk, int cutsThisSwing)
    {
        Add(ERunStat.StalksCut);
        KeepHighest(ERunStat.BestMultiCut, cutsThisSwing);
    }

    private void CountAbilityCut(EAbility ability, StalkHandle stalk, int cutsSoFar) => Add(ERunStat.StalksCut);

    private void CountCompanionCut(StalkHandle stalk) => Add(ERunStat.StalksCut);

    private void CountBladeStop(StalkHandle stalk) => Add(ERunStat.BladeStops);

    private void CountPickup() => Add(ERunStat.BambooCollected);

    private void CountDistance(float meters) => Add(ERunStat.DistanceWalked, meters);

    /// <summary>
    /// A tornado counts only as used. A throw also offers its distance and its stalks as records,
    /// each on its own: throws of 12 m with 3 stalks and 9 m with 7 leave 12 and 7.
    /// </summary>
    private void CountAbility(EAbility ability, int stalksCut, float distance)
    {
        if (ability == EAbility.BladeTornado) Add(ERunStat.TornadoesUsed);
        if (ability != EAbility.KatanaThrow) return;

        Add(ERunStat.Throws);
        KeepHighest(ERunStat.LongestThrow, distance);
        KeepHighest(ERunStat.MostStalksInThrow, stalksCut);
    }

    /// <summary>
    /// Adds to the same statistic as CountPickup, which counts one piece per event where this
    /// counts a whole batch.
    /// </summary>
    private void CountSweptPieces(int pieces) => Add(ERunStat.BambooCollected, pieces);

    private void CountHarvest(int pieces) => Add(ERunStat.BambooSentHome, pieces);

    private void CountRecut() => Add(ERunStat.MidAirRecuts);

    /// <summary>Whoever cut it, and even after the ending.</summary>
    private static void CountLifetimeCut(StalkHandle stalk) => SaveManager.Profile.LifetimeStalksCut++;

    /// <summary>
    /// Counts pieces; the currency paid for them is not a run statistic.
    /// </summary>
    private void CountDeposit(int pieces, int currency) => Add(ERunStat.BambooDeposited, pieces);

    private void CountRescue(PandaController panda) => Add(ERunStat.PandasRescued);

    private void CountPandaDeposit(int pieces) => Add(ERunStat.BambooDepositedByPandas, pieces);

    private void CountSecret() => Add(ERunStat.SecretsFound);

    /// <summary>
    /// Overwrites the value with the current share, so a missed event is made good by the next
    /// call. Without a minimap or stalks the old value stays, which also avoids dividing by zero.
    /// </summary>
    private void MeasureForestCleared()
    {
        if (isRunFinished || gameContext.MinimapManager is not { StalkCount: > 0 } minimap) return;

        // Whole-number division rounds down, so 100 appears only when all are cleared: 2999 of
        // 3000 gives 999 and then 99.9. The long factor keeps the product from overflowing an int
        // on large counts.
        var wholeThousandths = minimap.ClearedStalkCount * 1000L / minimap.StalkCount;
        values[(int)ERunStat.ForestCleared] = wholeThousandths / 10f;
    }

    /// <summary>
    /// Amounts are summed as doubles, so small steps such as a frame's time are not lost against a
    /// large total.
    /// </summary>
    private void Add(ERunStat stat, float amount = 1f)
    {
        if (!isRunFinished) values[(int)stat] += amount;
    }

    /// <summary>
    /// Starts from the loaded value, so a record from an earlier sitting of the same run still has
    /// to be beaten.
    /// </summary>
    private void KeepHighest(ERunStat stat, float value)
    {
        if (!isRunFinished) values[(int)stat] = Math.Max(values[(int)stat], value);
    }
}
