/*
 * Chooses the sentence that tells a player how to earn something locked. Each sentence comes from
 * a LocalText given to the constructor, with an English fallback at the point of use. Maps and
 * katana skins share the wording for remaining runs, while vows are worded by the type of their
 * unlock condition.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Localization;
using Lusoveld.Katana;
using Lusoveld.Maps;
using Lusoveld.Vows;

namespace Lusoveld.MainMenu;

/// <summary>Tells how a map, a katana or a vow is unlocked.</summary>
public sealed class UnlockHintTexts(
    LocalText katanaNextText,
    LocalText katanaRunsText,
    LocalText katanaMapText,
    LocalText vowFirstRunText,
    LocalText vowRunsText,
    LocalText vowOneVowText,
    LocalText vowCountText,
    LocalText vowWithVowText)
{
    /// <summary>Hints in English.</summary>
    public UnlockHintTexts()
        : this(default, default, default, default, default, default, default, default)
    {
    }

    /// <summary>
    /// Falls back to the enum's own name when there are no settings, no entry or no display name.
    /// </summary>
    public static string GetVowName(VowSettings? vows, EVow vow) =>
        vows != null && vows.TryGetEntry(vow, out var entry) ? entry.DisplayName.Or($"{vow}") : $"{vow}";

    public static string GetComingSoonText(MapSettings maps) => maps.ComingSoonText.Or("Coming soon");

    /// <param name="runs">How many more have to be finished.</param>
    public string GetKatanaHint(int runs) =>
        runs < 2 ? katanaNextText.Or("Finish a run to unlock.") : katanaRunsText.Or("Finish {0} more runs to unlock.", runs);

    /// <summary>
    /// Coming soon is tested first, since finishing runs does not unlock such a map. Otherwise a
    /// map that needs 5 runs, with 3 finished, gives 2 and "Finish 2 more runs to unlock."; with 4
    /// finished it gives "Finish a run to unlock."
    /// </summary>
    public string GetMapHint(MapSettings maps, ProfileDataModel profile, EMap map) =>
        maps.IsComingSoon(map) ? GetComingSoonText(maps) : GetKatanaHint(maps.GetRunsUntilUnlocked(profile, map));

    public string GetKatanaSkinHint(KatanaSkinSettings skins, MapSettings? maps, ProfileDataModel profile, EKatanaSkin skin)
    {
        // The hint names a map only if the skin unlocks with one and that map has an entry.
        // Anything else falls back to counting runs.
        if (maps is null || !skins.TryGetEntry(skin, out var entry) || !entry.UnlocksWithMap || !maps.TryGetEntry(entry.Map, out var map))
        {
            return GetKatanaHint(skins.GetRunsUntilUnlocked(profile, skin));
        }

        return map.IsComingSoon ? GetComingSoonText(maps) : katanaMapText.Or("Unlocks with the {0} map.", map.DisplayName.Or($"{map.Map}"));
    }

    /// <summary>
    /// The order of the arms matters: counts of 2 or more are matched first, so a vow count of 1
    /// reaches the singular sentence. A run count of 1 and a null condition both end in the last
    /// arm.
    /// </summary>
    public string GetVowHint(VowUnlockCondition? condition, VowSettings vows) => condition switch
    {
        RunsFinishedCondition { Count: >= 2 } runs => vowRunsText.Or("Finish {0} runs to unlock.", runs.Count),
        VowsInFinishedRunCondition { Count: >= 2 } held => vowCountText.Or("Finish a run under {0} vows at once to unlock.", held.Count),
        VowsInFinishedRunCondition => vowOneVowText.Or("Finish a run under a vow to unlock."),
        FinishedWithVowCondition with => vowWithVowText.Or("Finish a run under {0} to unlock.", GetVowName(vows, with.Vow)),
        _ => vowFirstRunText.Or("Lay the katana at the grave to unlock."),
    };
}
