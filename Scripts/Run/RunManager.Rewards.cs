/*
 * Turns the discovery of shrines and secrets into rewards. The two claim methods look up the
 * planned reward by order of discovery and hand it to Grant, which tries TryApply and pays
 * currency when that fails. Initialize first deals the secret lines and hut cosmetics into orders
 * drawn from the seed, and PostInitialize finds the component that unlocks cosmetics. Revealing a
 * point of interest relies on the slots and markers that ActivateSlots has registered.
 */
using System.Runtime.InteropServices;
using Lusoveld.Actors.Components;
using Lusoveld.Engine.Localization;
using Lusoveld.Hut;
using Lusoveld.Progression;
using Lusoveld.Vows;

namespace Lusoveld.Run;

// What shrines and secrets give.
public sealed partial class RunManager
{
    /// <summary>
    /// The two salts give lines and cosmetics separate generators, so the length of one list does
    /// not affect the order of the other.
    /// </summary>
    private const int SecretLineSalt = 0x5EC4E7;
    private const int CosmeticOrderSalt = 0xC05A37;

    private readonly List<EHutCosmetic> cosmeticOrder = [];
    /// <summary>
    /// Holds indices into the settings' secret lines, not the lines themselves.
    /// </summary>
    private int[] secretLineOrder = [];
    private CurrencyReward? fallbackReward;
    private HutCosmeticsComponent? hutCosmetics;

    public event Action<ShrineReward>? OnShrineRewardGranted;
    public event Action<LocalText>? OnSecretLineSpoken;
    public event Action? OnSecretFound;
    public event Action<ShrineReward>? OnSecretRewardGranted;

    /// <summary>Secrets opened, and so the index of the next secret's reward.</summary>
    public int SecretsFound { get; private set; }

    /// <summary>Grants the next shrine reward and returns what was given; null when there is no run to give it to.</summary>
    public ShrineReward? ClaimShrineReward(Vector3 position)
    {
        if (!isInitialized || gameContext.ProgressionManager is not { } progression) return null;

        // The lookup result is ignored on purpose: past the end of the list, or at an empty entry,
        // planned is null and Grant pays the fallback.
        settings.TryGetShrineReward(progression.RegisterShrineFound(), out var planned);
        var granted = Grant(planned, progression, position);
        OnShrineRewardGranted?.Invoke(granted);
        return granted;
    }

    /// <summary>Grants the next secret reward, speaks its line and returns what was given; null when there is no run to give it to.</summary>
    public ShrineReward? ClaimSecretReward(Vector3 position)
    {
        if (!isInitialized || gameContext.ProgressionManager is not { } progression) return null;

        // The first secret takes index 0. The count has already moved on when the events fire, so
        // listeners read a total that includes this secret.
        var index = SecretsFound++;
        settings.TryGetSecretReward(index, out var planned);
        var granted = Grant(planned, progression, position);
        if (TryGetSecretLine(index, out var line)) OnSecretLineSpoken?.Invoke(line);
        OnSecretFound?.Invoke();
        OnSecretRewardGranted?.Invoke(granted);
        return granted;
    }

    /// <summary>The lines come in the run's own order, and begin again after the last.</summary>
    public bool TryGetSecretLine(int discoveryIndex, out LocalText line)
    {
        line = default;
        return discoveryIndex >= 0 && secretLineOrder.Length > 0
            && settings.TryGetSecretLine(secretLineOrder[discoveryIndex % secretLineOrder.Length], out line);
    }

    /// <summary>
    /// Returns the reward that was really given, so callers and listeners must not assume that it
    /// is the planned one.
    /// </summary>
    private ShrineReward Grant(ShrineReward? planned, ProgressionManager progression, Vector3 position)
    {
        if (planned != null && TryApply(planned, progression, position)) return planned;

        fallbackReward ??= new CurrencyReward(settings.FallbackCurrency);
        TryApply(fallbackReward, progression, position);
        return fallbackReward;
    }

    /// <summary>
    /// False means that nothing was given and makes Grant pay the fallback. Vows are checked before
    /// the call that would give the reward, so a forbidden reward turns into currency.
    /// </summary>
    private bool TryApply(ShrineReward reward, ProgressionManager progression, Vector3 position)
    {
        switch (reward)
        {
            case UnlockAbilityReward unlock:
                return !IsVowActive(EVow.NoAbilities) && progression.UnlockAbility(unlock.Ability);
            case RevealPoiReward reveal:
                return !IsVowActive(EVow.NoMap) && TryReveal(reveal, position);
            case PandaReward:
                return !IsVowActive(EVow.NoPandas) && gameContext.PandaManager?.TryGrantBonusPanda(position) == true;
            case UpgradeLevelReward upgrade:
                return progression.GrantUpgradeLevels(upgrade.Upgrade, upgrade.Levels) > 0;
            case CurrencyReward currency:
                progression.AddCurrency(currency.Amount);
                return true;
            case HutCosmeticReward:
                // Exists stops at the first cosmetic that TryUnlock accepts, so one reward unlocks
                // one at most and passes over those refused.
                return hutCosmetics != null && cosmeticOrder.Exists(hutCosmetics.TryUnlock);
            default:
                Log.Error($"[RunManager] No way to apply a shrine reward of type {reward.GetType().Name}.");
                return false;
        }
    }

    private bool TryReveal(RevealPoiReward reward, Vector3 position)
    {
        // The grave is given away only when there is nothing else left to find.
        var marker = reward.Accepts(ESpawnSlotType.Grave) ? FindNearestHidden(position, type => type != ESpawnSlotType.Grave) : null;
        // Still null when the reward refuses graves or when the first search found nothing; the
        // reward's own rule then decides.
        marker ??= FindNearestHidden(position, reward.Accepts);
        return gameContext.MinimapManager?.DiscoverMarker(marker) == true;
    }

    /// <summary>
    /// Distance ignores height. Equal distances go to the slot chosen earlier, so the dictionary's
    /// order does not matter. With no match, the default pair has a null Key, which becomes the
    /// result.
    /// </summary>
    private MinimapMarkerComponent? FindNearestHidden(Vector3 position, Predicate<ESpawnSlotType> accepts) => slotsByMarker
        .Where(pair => !pair.Key.IsVisibleOnMap && accepts(pair.Value.SlotType))
        .OrderBy(pair => (pair.Value.Node.Position - position).XZ.LengthSquared())
        .ThenBy(pair => activeSlots.IndexOf(pair.Value))
        .FirstOrDefault().Key;

    private void FindHutCosmetics()
    {
        foreach (var actor in gameContext.ActorManager?.GetAllActors() ?? [])
        {
            if (actor.TryGetComp(out hutCosmetics)) return;
        }
    }

    private void DealSecretLines()
    {
        secretLineOrder = [.. Enumerable.Range(0, settings.SecretLineCount)];
        Shuffle(secretLineOrder.AsSpan(), SecretLineSalt);
    }

    private void DealHutCosmetics()
    {
        var rewards = settings.shrineRewards.Concat(settings.secretRewards);
        cosmeticOrder.Clear();
        // OfType also skips empty entries, and Distinct keeps a cosmetic named by several rewards
        // from taking several places.
        cosmeticOrder.AddRange(rewards.OfType<HutCosmeticReward>().Select(reward => reward.Cosmetic).Distinct());
        // The span is the list's own storage, so the shuffle works in place; the list must not
        // grow or shrink meanwhile.
        Shuffle(CollectionsMarshal.AsSpan(cosmeticOrder), CosmeticOrderSalt);
    }

    private void Shuffle<T>(Span<T> items, int salt)
    {
        // Given a seed, Random keeps to its original generator, so the order is the same in every build.
        var random = new Random(Seed ^ salt);
        // Swaps each place, from the last down, with one at or before it. Three items take two
        // draws; none or one take no draw.
        for (var i = items.Length - 1; i >= 1; i--)
        {
            // Next excludes its upper bound, so i + 1 lets an item stay where it is.
            var j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
