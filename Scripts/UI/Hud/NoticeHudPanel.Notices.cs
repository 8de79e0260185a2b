/*
 * Turns events of the run into one-line notices. SetUpNotices subscribes to the player, the focus
 * module and the run manager, and CleanUpNotices undoes exactly those subscriptions. The handlers
 * word a text, with a built-in English fallback, and hand it to ShowNotice. News of upgrades takes
 * another path: AnnounceNewUpgrades runs after a purchase and checks announcedUpgrades, which
 * set-up fills beforehand. The module fields must be filled before SetUpNotices runs, because a
 * null one is skipped without a word.
 */
using Lusoveld.Abilities;
using Lusoveld.Engine.Localization;
using Lusoveld.Languages;
using Lusoveld.Player;
using Lusoveld.Progression;
using Lusoveld.Run;
using Ostrum.Extensions;

namespace Lusoveld.UI;

public sealed partial class NoticeHudPanel
{
    internal LocalText harvestNothingText;
    internal LocalText abilityRewardText;
    internal LocalText upgradeRewardText;
    internal LocalText currencyRewardText;
    internal LocalText revealRewardText;
    internal LocalText cosmeticRewardText;
    internal LocalText pandaRewardText;
    internal LocalText newUpgradeText;
    internal LocalText ancientBambooText;
    internal LocalText goldenClearedText;

    private readonly HashSet<EUpgrade> announcedUpgrades = [];
    /// <summary>
    /// Neither set-up nor clean-up resets this, so the notice comes once in the life of the panel.
    /// </summary>
    private bool hasShownAncientNotice;

    private void SetUpNotices()
    {
        player?.OnAncientBambooMet += Player_OnAncientBambooMet;
        focusModule?.OnHarvestDenied += FocusModule_OnHarvestDenied;
        runManager?.OnShrineRewardGranted += AnnounceReward;
        runManager?.OnSecretRewardGranted += AnnounceReward;
        runManager?.OnGoldenStalkCut += RunManager_OnGoldenStalkCut;
        runManager?.OnGoldenStalksCleared += RunManager_OnGoldenStalksCleared;

        // What was on offer when the run was loaded is no news.
        announcedUpgrades.Clear();
        // IsEarned uses progressionManager without a null check. That holds here because a null
        // manager gives an empty list, so the filter never runs.
        announcedUpgrades.UnionWith(from settings in progressionManager?.Upgrades ?? [] where IsEarned(settings) select settings.Upgrade);
    }

    private void CleanUpNotices()
    {
        player?.OnAncientBambooMet -= Player_OnAncientBambooMet;
        focusModule?.OnHarvestDenied -= FocusModule_OnHarvestDenied;
        runManager?.OnShrineRewardGranted -= AnnounceReward;
        runManager?.OnSecretRewardGranted -= AnnounceReward;
        runManager?.OnGoldenStalkCut -= RunManager_OnGoldenStalkCut;
        runManager?.OnGoldenStalksCleared -= RunManager_OnGoldenStalksCleared;
    }

    /// <summary>
    /// Chosen by the reward's type. A type with no case gives an empty string, which ShowNotice
    /// ignores, so it passes silently.
    /// </summary>
    private void AnnounceReward(ShrineReward reward) => ShowNotice(reward switch
    {
        UnlockAbilityReward { Ability: var ability } => DescribeLearning(ability),
        UpgradeLevelReward { Upgrade: var upgrade } => Word(upgradeRewardText, "{0} improved", GetUpgradeName(upgrade)),
        CurrencyReward { Amount: var amount } => DescribeGain(amount),
        RevealPoiReward => Word(revealRewardText, "A place has been marked on your map"),
        HutCosmeticReward => Word(cosmeticRewardText, "Something new stands by the hut"),
        PandaReward => Word(pandaRewardText, "A panda was hiding here"),
        _ => "",
    });

    /// <summary>
    /// Shared by currency rewards and single golden stalks, so that both gains read alike.
    /// </summary>
    private string DescribeGain(int amount) => Word(currencyRewardText, "+{0}", amount.ToThousandCommas());

    private string DescribeLearning(EAbility ability)
    {
        // Without a controller the name stays default, and the ability's enum name is offered as
        // the fallback. The key prompt is added only when the ability has an action.
        var name = abilityModule is not null && abilityModule.TryGetController(ability, out var controller) ? controller.Settings.DisplayName : default;
        var text = Word(abilityRewardText, "Learned {0}", Word(name, ability.ToString()));
        return abilityModule is not null && abilityModule.TryGetAction(ability, out var action) ? $"{text} {KeyPrompt.Of(action, glyphSettings)}" : text;
    }

    private string GetUpgradeName(EUpgrade upgrade)
    {
        var name = progressionManager is not null && progressionManager.TryGetSettings(upgrade, out var settings) ? settings.DisplayName : default;
        return MapWording.Read(name, upgrade.ToString());
    }

    /// <summary>Whether an upgrade waits on another, and that one has come far enough.</summary>
    private bool IsEarned(UpgradeSettings settings) => settings.RequiresMaxedUpgrade && progressionManager!.HasRequiredLevel(settings);

    private void AnnounceNewUpgrades(EUpgrade bought)
    {
        foreach (var settings in progressionManager!.Upgrades)
        {
            var upgrade = settings.Upgrade;
            // Add must stay last because it also records the upgrade. While B's required level of
            // A is not reached, purchases of A stop at IsEarned and leave B unrecorded. The
            // purchase that reaches it records and announces B, and for later ones Add returns
            // false.
            var isNews = settings.RequiredMaxedUpgrade == bought && IsEarned(settings) && announcedUpgrades.Add(upgrade);
            // An upgrade that fails this test has already been recorded above, so it is not
            // announced by a later purchase either.
            if (isNews && progressionManager.IsUpgradeAvailable(upgrade) && !progressionManager.IsUpgradeMaxed(upgrade))
            {
                ShowNotice(Word(newUpgradeText, "New upgrade at the station: {0}", GetUpgradeName(upgrade)));
            }
        }
    }

    private void Player_OnAncientBambooMet()
    {
        // The event may come again with each meeting, but only the first one is worth a notice.
        if (hasShownAncientNotice) return;
        hasShownAncientNotice = true;
        ShowNotice(Word(ancientBambooText, "This bamboo is older than you. No blade will cut it."));
    }

    private void FocusModule_OnHarvestDenied(EHarvestDenial denial)
    {
        // Other reasons for a denial pass without a notice.
        if (denial == EHarvestDenial.NothingCarried) ShowNotice(Word(harvestNothingText, "Nothing to send home"));
    }

    private void RunManager_OnGoldenStalkCut(int currency) => ShowNotice(DescribeGain(currency));

    private void RunManager_OnGoldenStalksCleared(int bonus) =>
        ShowNotice(Word(goldenClearedText, "The golden grove is yours. +{0}", bonus.ToThousandCommas()));
}
