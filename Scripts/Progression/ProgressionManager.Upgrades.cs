/*
 * Keeps the level of each upgrade and answers whether it is on offer, what the next level costs
 * and what the bought levels add. Settings, levels and vow flags sit in parallel arrays indexed by
 * the enum value. Initialize registers the settings and then restores the saved levels, which are
 * clamped against them; vows follow in PostInitialize. Buying goes through TryGetPrice, which
 * joins the next level's cost with the availability rules, while grants bypass price and
 * availability.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Vows;

namespace Lusoveld.Progression;

// What is for sale, at what price, and what it does to a value.
public sealed partial class ProgressionManager
{
    private static readonly EUpgrade[] AllUpgrades = Enum.GetValues<EUpgrade>();

    internal UpgradeSettings[] upgrades = [];

    /// <summary>
    /// An entry stays null when no settings name that upgrade; such an upgrade has no price and
    /// cannot be bought or granted.
    /// </summary>
    private readonly UpgradeSettings?[] settingsByUpgrade = new UpgradeSettings?[AllUpgrades.Length];
    private readonly int[] levels = new int[AllUpgrades.Length];
    private readonly bool[] isHiddenByVow = new bool[AllUpgrades.Length];
    /// <summary>
    /// Stays 1 unless ApplyVows finds the vow that changes prices.
    /// </summary>
    private float costMultiplier = 1f;

    /// <summary>Carries the new level, whether it was bought or granted.</summary>
    public event Action<EUpgrade, int>? OnUpgradeBought;

    /// <summary>In the order the station shows them.</summary>
    public IReadOnlyList<UpgradeSettings> Upgrades => upgrades;

    public bool TryGetSettings(EUpgrade upgrade, [NotNullWhen(true)] out UpgradeSettings? settings) =>
        (settings = settingsByUpgrade[(int)upgrade]) != null;

    public int GetLevel(EUpgrade upgrade) => levels[(int)upgrade];

    /// <summary>A base value with the bonuses of every level bought.</summary>
    public float GetValue(EUpgrade upgrade, float baseValue) =>
        isInitialized && TryGetSettings(upgrade, out var settings) ? baseValue + settings.GetTotalBonus(GetLevel(upgrade)) : baseValue;

    /// <summary>
    /// False when the upgrade has no settings, so another upgrade that needs this one maxed stays
    /// locked.
    /// </summary>
    public bool IsUpgradeMaxed(EUpgrade upgrade) => TryGetSettings(upgrade, out var settings) && GetLevel(upgrade) >= settings.LevelCount;

    public bool IsUpgradeHiddenByVow(EUpgrade upgrade) => isHiddenByVow[(int)upgrade];

    /// <summary>
    /// Says nothing about levels left: a maxed upgrade can still be available. TryGetPrice checks
    /// both.
    /// </summary>
    public bool IsUpgradeAvailable(EUpgrade upgrade) =>
        TryGetSettings(upgrade, out var settings) && IsOfUse(settings) && HasRequiredLevel(settings);

    /// <summary>Only another upgrade that is on sale stands in the way, so the station shows this one locked instead of hiding it.</summary>
    public bool IsUpgradeWaitingForLevel(EUpgrade upgrade) =>
        TryGetSettings(upgrade, out var settings) && IsOfUse(settings) && !HasRequiredLevel(settings)
        && settings.RequiredMaxedUpgrade != upgrade && IsUpgradeAvailable(settings.RequiredMaxedUpgrade);

    /// <summary>
    /// Looks only at levels and price, not at vows or requirements, so a true result does not mean
    /// the upgrade can be bought.
    /// </summary>
    public bool TryGetNextLevel(EUpgrade upgrade, out int cost, out float bonus)
    {
        (cost, bonus) = (0, 0f);
        // The count of bought levels is also the zero-based index of the next one: with 2 bought,
        // entry 2 is the third level.
        var level = GetLevel(upgrade);
        if (!TryGetSettings(upgrade, out var settings) || level >= settings.LevelCount) return false;

        // Rounds up to whole currency after the multiplier: a cost of 50 at 1.25 gives 62.5 and so
        // 63.
        cost = (int)MathF.Ceiling(costMultiplier * settings.GetCost(level));
        bonus = settings.GetBonus(level);
        return true;
    }

    public bool CanBuyUpgrade(EUpgrade upgrade) => isInitialized && TryGetPrice(upgrade, out int cost) && Currency >= cost;

    public bool TryBuyUpgrade(EUpgrade upgrade)
    {
        if (!CanBuyUpgrade(upgrade)) return false;

        // Read before the level rises, since afterwards the same call would return the price of
        // the following level.
        TryGetPrice(upgrade, out var cost);
        Currency -= cost;
        // Currency and level have both changed before either event is raised, so listeners never
        // see a half-finished purchase.
        var level = ++levels[(int)upgrade];
        OnCurrencyChanged?.Invoke(Currency);
        OnUpgradeBought?.Invoke(upgrade, level);
        return true;
    }

    /// <summary>
    /// Leaves out maxed and unavailable upgrades but ignores what the player can afford. With
    /// nothing for sale it returns false and a cost of 0.
    /// </summary>
    public bool TryGetCheapestUpgradeCost(out int cost)
    {
        int? cheapest = null;
        foreach (var upgrade in AllUpgrades)
        {
            if (TryGetPrice(upgrade, out var price))
                cheapest = Math.Min(price, cheapest ?? price);
        }
        cost = cheapest ?? 0;
        return cheapest.HasValue;
    }

    /// <summary>Gives levels for free, whether or not the upgrade is on sale, and returns how many there was room for.</summary>
    public int GrantUpgradeLevels(EUpgrade upgrade, int count)
    {
        if (!isInitialized || count <= 0 || IsUpgradeMaxed(upgrade) || !TryGetSettings(upgrade, out var settings)) return 0;

        // Only the room left is granted: at level 3 of 5, a request for 4 gives 2. The event is
        // raised once, with the final level, not once per level.
        var granted = Math.Min(count, settings.LevelCount - GetLevel(upgrade));
        levels[(int)upgrade] += granted;
        OnUpgradeBought?.Invoke(upgrade, GetLevel(upgrade));
        return granted;
    }

    private bool TryGetPrice(EUpgrade upgrade, out int cost) => TryGetNextLevel(upgrade, out cost, out _) && IsUpgradeAvailable(upgrade);

    /// <summary>No vow rules it out, and the player has whatever it improves.</summary>
    private bool IsOfUse(UpgradeSettings settings) =>
        !IsUpgradeHiddenByVow(settings.Upgrade)
        && (!settings.RequiresAbility || IsAbilityUnlocked(settings.RequiredAbility))
        && (!settings.RequiresPanda || gameContext.PandaManager is { RescuedCount: > 0 });

    public bool HasRequiredLevel(UpgradeSettings settings)
    {
        if (!settings.RequiresMaxedUpgrade) return true;

        var required = settings.RequiredMaxedUpgrade;
        // With a required level of 3, level 3 is enough even if the other upgrade has 5; with 0 it
        // must reach all 5.
        return settings.RequiredUpgradeLevel <= 0 ? IsUpgradeMaxed(required) : GetLevel(required) >= settings.RequiredUpgradeLevel;
    }

    /// <summary>
    /// Must run before RestoreLevels, which needs the settings to know each upgrade's highest
    /// level. Null entries in the list are skipped.
    /// </summary>
    private void RegisterUpgrades()
    {
        foreach (var settings in upgrades.OfType<UpgradeSettings>())
        {
            if (TryGetSettings(settings.Upgrade, out var first))
                Log.Error($"[ProgressionManager] '{settings.Name}' and '{first.Name}' are both for {settings.Upgrade}; the first one is used.");
            else
                settingsByUpgrade[(int)settings.Upgrade] = settings;
        }
    }

    private void RestoreLevels(Dictionary<string, int> saved)
    {
        foreach (var upgrade in AllUpgrades)
        {
            // A name missing from the save gives level 0, and a saved 7 for an upgrade with 5
            // levels becomes 5.
            if (TryGetSettings(upgrade, out var settings))
                levels[(int)upgrade] = Math.Clamp(saved.GetValueOrDefault(upgrade.ToString()), 0, settings.LevelCount);
            else
                Log.Error($"[ProgressionManager] No Upgrade Settings for {upgrade}. Run Lusoveld/Setup/Player/Build Upgrade Station.");
        }
    }

    /// <summary>
    /// Without a run manager or its vow settings, prices stay as they are and nothing is hidden.
    /// </summary>
    private void ApplyVows()
    {
        if (gameContext.RunManager is not { VowSettings: { } vowSettings } run) return;

        costMultiplier = run.IsVowActive(EVow.DearBlade) ? vowSettings.DearBladeCostMultiplier : 1f;
        foreach (var vow in run.Vows)
        {
            vowSettings.TryGetEntry(vow, out var entry);
            // Flags are only ever set, so an upgrade hidden by several vows needs no special case.
            foreach (var upgrade in entry.HiddenUpgrades)
                isHiddenByVow[(int)upgrade] = true;
        }
    }
}
