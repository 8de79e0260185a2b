using Lusoveld.Abilities;
using Lusoveld.Engine.Localization;

namespace Lusoveld.Progression;

/// <summary>One upgrade: its words, what must come before it, and its levels.</summary>
public sealed class UpgradeSettings : Asset
{
    internal EUpgrade upgrade;
    internal LocalText displayName;
    internal LocalText description;
    internal int valueDecimals;
    internal bool isPercent;
    internal bool isUnlock;
    internal bool requiresAbility;
    internal EAbility requiredAbility;
    internal bool requiresPanda;
    internal bool requiresMaxedUpgrade;
    internal EUpgrade requiredMaxedUpgrade;
    internal int requiredUpgradeLevel;
    internal UpgradeLevel[] levels = [];

    public EUpgrade Upgrade => upgrade;
    public LocalText DisplayName => displayName;
    public LocalText Description => description;
    public int ValueDecimals => valueDecimals;
    public bool IsPercent => isPercent;

    /// <summary>A single step, shown as locked or unlocked instead of as a value.</summary>
    public bool IsUnlock => isUnlock;

    public bool RequiresAbility => requiresAbility;
    public EAbility RequiredAbility => requiredAbility;
    public bool RequiresPanda => requiresPanda;
    public bool RequiresMaxedUpgrade => requiresMaxedUpgrade;
    public EUpgrade RequiredMaxedUpgrade => requiredMaxedUpgrade;

    /// <summary>The level <see cref="RequiredMaxedUpgrade"/> must reach; 0 or less means its last.</summary>
    public int RequiredUpgradeLevel => requiredUpgradeLevel;

    public int LevelCount => levels.Length;

    /// <param name="level">Counted from zero.</param>
    public int GetCost(int level) => levels[level].Cost;

    /// <param name="level">Counted from zero.</param>
    public float GetBonus(int level) => levels[level].Bonus;

    public float GetTotalBonus(int levelsBought)
    {
        var total = 0f;
        for (var level = 0; level < Math.Min(levelsBought, LevelCount); level++)
            total += levels[level].Bonus;
        return total;
    }
}
