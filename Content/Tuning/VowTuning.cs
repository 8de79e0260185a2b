/*
 * Builds the vow settings: each entry pairs a vow with its unlock condition and the upgrades it
 * hides, while its texts and icon are looked up from the enum value.
 */
using Lusoveld.Content.Icons;
using Lusoveld.Progression;
using Lusoveld.Vows;

namespace Lusoveld.Content.Tuning;

/// <summary>The vows. Two come with the first finished run; the rest reward finishing again, or finishing under a vow.</summary>
internal static class VowTuning
{
    /// <summary>
    /// Each call builds a new object. DearBlade's condition names HeavyLoad, so moving HeavyLoad's
    /// unlock also moves the earliest point at which DearBlade can open.
    /// </summary>
    public static VowSettings Create() => new()
    {
        Name = "Vows",
        entries =
        [
            Vow(EVow.ThickBamboo, new RunsFinishedCondition(1)),
            Vow(EVow.HeavyLoad, new RunsFinishedCondition(1)),
            Vow(EVow.NoMap, new RunsFinishedCondition(2)),
            Vow(EVow.NoPandas, new VowsInFinishedRunCondition(1), EUpgrade.PandaSpeed, EUpgrade.PandaCarryCapacity, EUpgrade.FocusDuration),
            Vow(EVow.DearBlade, new FinishedWithVowCondition(EVow.HeavyLoad)),
            Vow(EVow.NoAbilities, new RunsFinishedCondition(3)),
            Vow(EVow.StillMind, new VowsInFinishedRunCondition(2), EUpgrade.FocusDuration, EUpgrade.FocusFillRate, EUpgrade.FrenzyChance),
        ],
    };

    /// <summary>
    /// The description's key is the name's key plus ".about". With no upgrades passed,
    /// hiddenUpgrades is an empty array, not null.
    /// </summary>
    private static VowSettings.Entry Vow(EVow vow, VowUnlockCondition unlock, params EUpgrade[] hiddenUpgrades) => new()
    {
        vow = vow,
        displayName = new(TextKeys.Of("vow", vow)),
        description = new(TextKeys.Of("vow", vow) + ".about"),
        icon = VowIcons.For(vow),
        unlock = unlock,
        hiddenUpgrades = hiddenUpgrades,
    };
}
