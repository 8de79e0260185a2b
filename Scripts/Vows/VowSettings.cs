using Lusoveld.Core.GameState;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Progression;
using Ostrum.Extensions;

namespace Lusoveld.Vows;

/// <summary>The vows on offer, how each is unlocked, and how hard the measurable ones bite.</summary>
public sealed class VowSettings : Asset
{
    internal List<Entry> entries = [];
    internal float thickBambooCostMultiplier = 1.5f;
    internal float heavyLoadCapacityMultiplier = 0.6f;
    internal float dearBladeCostMultiplier = 1.5f;

    /// <summary>In display and unlock order.</summary>
    public IReadOnlyList<Entry> Entries => entries;

    public float ThickBambooCostMultiplier => thickBambooCostMultiplier;
    public float HeavyLoadCapacityMultiplier => heavyLoadCapacityMultiplier;
    public float DearBladeCostMultiplier => dearBladeCostMultiplier;

    public static bool IsUnlocked(ProfileDataModel profile, EVow vow) => profile.Vows.Unlocked.Contains(vow.ToString());

    public bool TryGetEntry(EVow vow, out Entry entry) => entries.TryFind(vow, row => row.vow, out entry);

    /// <summary>Unlocks every vow the profile has earned by now, and returns how many that were.</summary>
    public int UnlockEarned(ProfileDataModel profile, List<EVow>? unlocked = null)
    {
        var count = 0;
        foreach (var entry in entries)
        {
            if (IsUnlocked(profile, entry.vow) || !(entry.unlock?.IsMet(profile) ?? profile.RunsFinished > 0)) continue;

            profile.Vows.Unlocked.Add(entry.vow.ToString());
            unlocked?.Add(entry.vow);
            count++;
        }
        return count;
    }

    /// <summary>One vow on offer.</summary>
    public struct Entry
    {
        internal EVow vow;
        internal LocalText displayName;
        internal LocalText description;
        internal Sprite? icon;
        internal VowUnlockCondition? unlock;
        internal EUpgrade[]? hiddenUpgrades;

        public readonly EVow Vow => vow;
        public readonly LocalText DisplayName => displayName;
        public readonly LocalText Description => description;
        public readonly Sprite? Icon => icon;

        /// <summary>None means the first finished run.</summary>
        public readonly VowUnlockCondition? Unlock => unlock;

        /// <summary>Upgrades that would be of no use under this vow, and so are not sold.</summary>
        public readonly IReadOnlyList<EUpgrade> HiddenUpgrades => hiddenUpgrades ?? [];
    }
}
