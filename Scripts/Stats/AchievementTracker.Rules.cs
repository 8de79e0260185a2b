/*
 * Listens to the player, three of its modules and the game's managers, and turns their events into
 * unlocks. Subscribe attaches the handlers and ends with CheckLoadedRun, which tests saved
 * progress. A handler either judges the figures its event carries or calls a Check method that
 * rereads the current total from a manager or the profile, so the same check serves live events
 * and a loaded run. Every path ends in Unlock, which ignores what is already unlocked, so
 * repeating a check does no harm. StatsManager must have subscribed first, because several checks
 * read totals that its own handlers raise on the same event.
 */
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Katana;
using Lusoveld.Pandas;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Run;

namespace Lusoveld.Stats;

// What earns each achievement.
public sealed partial class AchievementTracker
{
    /// <summary>
    /// The modules are kept from Subscribe, so that Unsubscribe detaches from the very instances it
    /// attached to. Without a player they stay null and their events are skipped.
    /// </summary>
    private PlayerFocusModule? focusModule;
    private PlayerKatanaModule? katanaModule;
    private PlayerMeditationModule? meditationModule;

    /// <summary>
    /// Call once per tracker and pair with Unsubscribe; a second call would attach each handler
    /// twice. A manager that is null here is passed over and not tried again later.
    /// </summary>
    public void Subscribe()
    {
        if (gameContext.Player is { } player)
        {
            player.OnStalkCut += HandleSwordCut;
            player.OnAbilityStalkCut += HandleAbilityCut;
            player.OnAbilityEnded += HandleAbilityEnded;
            focusModule = player.GetModule<PlayerFocusModule>();
            katanaModule = player.GetModule<PlayerKatanaModule>();
            meditationModule = player.GetModule<PlayerMeditationModule>();
        }

        focusModule?.OnHarvested += HandleHarvested;
        katanaModule?.OnKatanaTaken += CheckKatanaSkin;
        meditationModule?.OnMeditationStarted += HandleMeditationStarted;
        gameContext.BambooFieldManager?.OnStalkCut += HandleAnyCut;
        gameContext.ProgressionManager?.OnUpgradeBought += HandleUpgradeBought;
        gameContext.ProgressionManager?.OnAbilityUnlocked += HandleAbilityUnlocked;
        gameContext.MinimapManager?.OnClearProgressChanged += CheckForestCleared;
        gameContext.PandaManager?.OnPandaRescued += HandlePandaRescued;
        gameContext.PandaManager?.OnBambooDeposited += HandlePandaDeposit;
        gameContext.RunManager?.OnShrineRewardGranted += HandleShrineReward;
        gameContext.RunManager?.OnSecretFound += CheckSecrets;
        // Comes last, when the modules are set, because CheckKatanaSkin reads katanaModule.
        CheckLoadedRun();
    }

    /// <summary>
    /// Mirrors Subscribe line for line; a handler added there must be removed here, or the event
    /// keeps the old tracker alive and reacting.
    /// </summary>
    public void Unsubscribe()
    {
        gameContext.Player?.OnStalkCut -= HandleSwordCut;
        gameContext.Player?.OnAbilityStalkCut -= HandleAbilityCut;
        gameContext.Player?.OnAbilityEnded -= HandleAbilityEnded;
        focusModule?.OnHarvested -= HandleHarvested;
        katanaModule?.OnKatanaTaken -= CheckKatanaSkin;
        meditationModule?.OnMeditationStarted -= HandleMeditationStarted;
        gameContext.BambooFieldManager?.OnStalkCut -= HandleAnyCut;
        gameContext.ProgressionManager?.OnUpgradeBought -= HandleUpgradeBought;
        gameContext.ProgressionManager?.OnAbilityUnlocked -= HandleAbilityUnlocked;
        gameContext.MinimapManager?.OnClearProgressChanged -= CheckForestCleared;
        gameContext.PandaManager?.OnPandaRescued -= HandlePandaRescued;
        gameContext.PandaManager?.OnBambooDeposited -= HandlePandaDeposit;
        gameContext.RunManager?.OnShrineRewardGranted -= HandleShrineReward;
        gameContext.RunManager?.OnSecretFound -= CheckSecrets;
    }

    /// <summary>Catches up on what was earned while the store was not listening.</summary>
    private void CheckLoadedRun()
    {
        // Saved figures pass the same gate as live events, so on a run that is already over only
        // the achievements named in OutlastsTheRun can still unlock here.
        UnlockIf(EAchievement.FirstCut, GetStat(ERunStat.StalksCut) > 0f);
        UnlockAt(EAchievement.MultiCut, GetStat(ERunStat.BestMultiCut));
        UnlockAt(EAchievement.ThrowStalks, GetStat(ERunStat.MostStalksInThrow));
        CheckPandaDeposits();
        CheckLifetimeStalks();
        CheckKatanaSkin();
        CheckAbilities();
        CheckShrines();
        CheckPandas();
        CheckSecrets();
    }

    /// <summary>
    /// The swing's count is tested at each cut, so with a threshold of 5 the cut that reports 5
    /// unlocks it, without waiting for the swing to end.
    /// </summary>
    private void HandleSwordCut(StalkHandle stalk, int cutsThisSwing)
    {
        Unlock(EAchievement.FirstCut);
        UnlockAt(EAchievement.MultiCut, cutsThisSwing);
    }

    private void HandleAbilityCut(EAbility ability, StalkHandle stalk, int cutsSoFar) => Unlock(EAchievement.FirstCut);

    /// <summary>
    /// Judged once, when the ability ends, on the stalks of that single use. Tornado and throw have
    /// thresholds of their own; other abilities earn nothing here.
    /// </summary>
    private void HandleAbilityEnded(EAbility ability, int stalksCut, float distance)
    {
        if (ability == EAbility.BladeTornado) UnlockAt(EAchievement.TornadoStalks, stalksCut);
        if (ability == EAbility.KatanaThrow) UnlockAt(EAchievement.ThrowStalks, stalksCut);
    }

    private void HandleHarvested(int pieces) => UnlockAt(EAchievement.HarvestWindPieces, pieces);

    private void HandleMeditationStarted() => Unlock(EAchievement.Meditate);

    private void HandleAnyCut(StalkHandle stalk) => CheckLifetimeStalks();

    private void HandleUpgradeBought(EUpgrade upgrade, int level) => Unlock(EAchievement.FirstUpgrade);

    /// <summary>
    /// The event's ability is not looked at: CheckAbilities asks the progression about both, which
    /// lets it serve a loaded run too.
    /// </summary>
    private void HandleAbilityUnlocked(EAbility ability) => CheckAbilities();

    private void HandlePandaRescued(PandaController panda) => CheckPandas();

    private void HandlePandaDeposit(int pieces) => CheckPandaDeposits();

    private void HandleShrineReward(ShrineReward reward) => CheckShrines();

    private void CheckPandaDeposits() => UnlockAt(EAchievement.PandaDeposits, GetStat(ERunStat.BambooDepositedByPandas));

    /// <summary>
    /// Walks the tiers by enum value, so the four must stay adjacent and in order. Each has its own
    /// threshold: with 100 and 500, a total of 120 unlocks the first and leaves the second.
    /// </summary>
    private void CheckLifetimeStalks()
    {
        for (var tier = EAchievement.LifetimeStalks1; tier <= EAchievement.LifetimeStalks4; tier++)
        {
            UnlockAt(tier, SaveManager.Profile.LifetimeStalksCut);
        }
    }

    /// <summary>
    /// Needs the katana in hand as well as a skin other than Classic; a missing module or run
    /// manager fails the pattern and earns nothing.
    /// </summary>
    private void CheckKatanaSkin() => UnlockIf(
        EAchievement.SkinnedKatana, katanaModule is { HasKatana: true } && gameContext.RunManager is { KatanaSkin: not EKatanaSkin.Classic });

    private void CheckAbilities()
    {
        if (gameContext.ProgressionManager is not { } progression) return;

        UnlockIf(EAchievement.UnlockTornado, progression.IsAbilityUnlocked(EAbility.BladeTornado));
        UnlockIf(EAchievement.UnlockThrow, progression.IsAbilityUnlocked(EAbility.KatanaThrow));
    }

    private void CheckShrines()
    {
        var found = gameContext.ProgressionManager?.ShrinesFound ?? 0;
        UnlockIf(EAchievement.FirstShrine, found > 0);
        UnlockIf(EAchievement.AllShrines, AreAllFound(ESpawnSlotType.Shrine, found));
    }

    private void CheckPandas()
    {
        if (gameContext.PandaManager is not { } pandas) return;

        var rescued = pandas.GetRescuedSlotPandaCount();
        UnlockIf(EAchievement.FirstPanda, rescued > 0);
        // The first test matters when there are no slot pandas: 0 >= 0 would otherwise count as
        // all rescued.
        UnlockIf(EAchievement.AllPandas, rescued > 0 && rescued >= pandas.SlotPandaCount);
    }

    private void CheckSecrets() =>
        UnlockIf(EAchievement.AllSecrets, AreAllFound(ESpawnSlotType.Secret, gameContext.RunManager?.SecretsFound ?? 0));

    /// <summary>
    /// An empty minimap has nothing standing either, so StalkCount &gt; 0 keeps it from passing as
    /// a cleared forest.
    /// </summary>
    private void CheckForestCleared() =>
        UnlockIf(EAchievement.ForestCleared, gameContext.MinimapManager is { StalkCount: > 0, StandingStalkCount: <= 0 });

    /// <summary>
    /// No run manager or no active slots gives false, so 0 found of 0 is not a full set; 3 of 3 is.
    /// </summary>
    private bool AreAllFound(ESpawnSlotType type, int found) =>
        gameContext.RunManager?.GetActiveSlotCount(type) is > 0 and var total && found >= total;

    private float GetStat(ERunStat stat) => gameContext.StatsManager?.GetStat(stat) ?? 0f;
}
