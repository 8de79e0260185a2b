/*
 * Builds the upgrades on sale, with their prices, bonuses and conditions. Upgrade makes the basic
 * object, Even and Unlock are shorthands for it, and the extension methods chained behind set
 * further fields through With. They change that same object and return it, so their order in a
 * chain does not matter as long as they set different fields.
 */
using Lusoveld.Abilities;
using Lusoveld.Progression;
using static Lusoveld.Progression.EUpgrade;

namespace Lusoveld.Content.Tuning;

/// <summary>The station's stock, in the order it is shown. One segment brought home is one unit of currency.</summary>
internal static class UpgradeTuning
{
    /// <summary>
    /// Shared by most ability upgrades, so a fourth price here would give each of them a fourth
    /// level: the tornado's cooldown would drop by 4 in all, not 3. Even only reads the array.
    /// </summary>
    private static readonly int[] AbilityCosts = [80, 200, 450];

    /// <summary>
    /// The first three Sharpness levels add 6 for 170 in all, and the first five add 12 for 690, so
    /// the strengths of 12 and 18 rest on a starting value of 6.
    /// </summary>
    public static UpgradeSettings[] Create() =>
    [
        // The first armful buys the first edge. The oldest bamboo needs 12, which is level 3, or 18 under Thick Bamboo, which is level 5.
        Upgrade(Sharpness, (15, 2), (35, 2), (120, 2), (200, 3), (320, 3), (480, 4), (700, 5), (1000, 6)),
        Even(ArcWidth, 15f, 30, 80, 180, 400),
        Even(SwingSpeed, 0.1f, 25, 60, 130, 260, 500).Decimals(1),
        Even(Reach, 0.2f, 40, 100, 220, 450).Decimals(1),
        Unlock(HoldToSlice, 150).After(SwingSpeed, level: 2),

        Upgrade(CarryCapacity, (20, 10), (50, 15), (120, 25), (280, 30), (600, 50)),
        Even(MovementSpeed, 10f, 40, 120, 300).Percent(),
        Even(SureFooting, 25f, 80, 240).Percent(),

        Even(FocusFillRate, 0.25f, 60, 140, 300, 600).Decimals(2),
        Even(FrenzyChance, 1f, 200, 600).After(FocusFillRate),
        Unlock(FocusDuration, 250).ForPandas(),

        Even(TornadoRadius, 0.4f, AbilityCosts).Decimals(1).For(EAbility.BladeTornado),
        Even(TornadoPower, 1f, AbilityCosts).For(EAbility.BladeTornado),
        Even(TornadoRotations, 1f, 300, 1200).For(EAbility.BladeTornado),
        Even(TornadoCooldown, -1f, AbilityCosts).For(EAbility.BladeTornado),

        Even(DashDistance, 1.5f, AbilityCosts).Decimals(1).For(EAbility.Dash),
        Even(DashCooldown, -1f, AbilityCosts).For(EAbility.Dash),

        Even(ThrowRange, 3f, AbilityCosts).For(EAbility.KatanaThrow),
        Even(ThrowDiscSize, 0.25f, AbilityCosts).Decimals(2).For(EAbility.KatanaThrow),
        Even(ThrowSpeed, 4f, AbilityCosts).For(EAbility.KatanaThrow),
        Even(ThrowCooldown, -1f, AbilityCosts).For(EAbility.KatanaThrow),

        Even(AncientSpiritPower, 0.5f, AbilityCosts).Decimals(1).For(EAbility.AncientSpirit),
        Even(AncientSpiritRange, 4f, AbilityCosts).For(EAbility.AncientSpirit),
        Even(AncientSpiritThreshold, -5f, AbilityCosts).For(EAbility.AncientSpirit),

        Even(PandaSpeed, 0.25f, 50, 120, 260, 500).Decimals(2).ForPandas(),
        Even(PandaCarryCapacity, 6f, 60, 150, 350).ForPandas(),
    ];

    /// <summary>
    /// ArcWidth gets the keys "upgrade.arcWidth" and "upgrade.arcWidth.about", so both texts must
    /// exist under the member's name. Costs are per level, not running totals.
    /// </summary>
    private static UpgradeSettings Upgrade(EUpgrade upgrade, params (int Cost, float Bonus)[] levels) => new()
    {
        Name = upgrade.ToString(),
        upgrade = upgrade,
        displayName = new(TextKeys.Of("upgrade", upgrade)),
        description = new(TextKeys.Of("upgrade", upgrade) + ".about"),
        levels = [.. levels.Select(level => new UpgradeLevel(level.Cost, level.Bonus))],
    };

    /// <summary>Every level adds the same.</summary>
    private static UpgradeSettings Even(EUpgrade upgrade, float bonus, params int[] costs) =>
        Upgrade(upgrade, [.. costs.Select(cost => (cost, bonus))]);

    /// <summary>
    /// A single level with a bonus of 1, flagged as an unlock.
    /// </summary>
    private static UpgradeSettings Unlock(EUpgrade upgrade, int cost) => Upgrade(upgrade, (cost, 1f)).With(it => it.isUnlock = true);

    /// <summary>
    /// Give as many decimals as the bonus has: 0.25 takes 2, 0.1 takes 1.
    /// </summary>
    private static UpgradeSettings Decimals(this UpgradeSettings upgrade, int count) => upgrade.With(it => it.valueDecimals = count);

    /// <summary>
    /// Only sets the flag; the bonus stays in whole points, so 10 is written as 10 and not 0.1.
    /// </summary>
    private static UpgradeSettings Percent(this UpgradeSettings upgrade) => upgrade.With(it => it.isPercent = true);

    /// <summary>
    /// Independent of For and After, so it can be combined with them.
    /// </summary>
    private static UpgradeSettings ForPandas(this UpgradeSettings upgrade) => upgrade.With(it => it.requiresPanda = true);

    /// <summary>
    /// The flag is set along with the ability because the enumeration value alone cannot say that
    /// none is needed. A second call would replace the first ability.
    /// </summary>
    private static UpgradeSettings For(this UpgradeSettings upgrade, EAbility ability) =>
        upgrade.With(it => (it.requiresAbility, it.requiredAbility) = (true, ability));

    /// <summary>Sold once another upgrade has reached a level; without one, its last.</summary>
    private static UpgradeSettings After(this UpgradeSettings upgrade, EUpgrade other, int level = 0) =>
        upgrade.With(it => (it.requiresMaxedUpgrade, it.requiredMaxedUpgrade, it.requiredUpgradeLevel) = (true, other, level));

    /// <summary>
    /// Lets a chain of settings stay one expression inside the list in Create.
    /// </summary>
    private static UpgradeSettings With(this UpgradeSettings upgrade, Action<UpgradeSettings> change)
    {
        // Alters the object in place, which harms no other entry because Upgrade has just made it.
        change(upgrade);
        return upgrade;
    }
}
