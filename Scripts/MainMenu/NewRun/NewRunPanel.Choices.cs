/*
 * Holds what the player has chosen for the next run and changes it as options are clicked.
 * RestoreLastSetup fills the selection from the last setup, the handlers update it and refresh
 * what depends on it, and ConfirmRun turns it into a setup and raises OnRunConfirmed. The katana
 * can also change by itself, when a map suggests its own.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Katana;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Vows;

namespace Lusoveld.MainMenu;

public sealed partial class NewRunPanel
{
    private readonly List<EVow> selectedVows = [];
    private readonly List<EVow> savedVows = [];
    private EMap selectedMap;
    private ETimeOfDay selectedTimeOfDay;
    private EKatanaSkin selectedKatanaSkin;
    private bool isKatanaSkinChanged;
    private bool isKatanaPickedByHand;
    private bool hasSuggestedSkin;
    private EKatanaSkin skinBeforeSuggestion;

    /// <summary>Whatever of the setup is gone or locked falls back to the first choice.</summary>
    private void RestoreLastSetup(RunSetupDataModel? setup)
    {
        selectedMap = hasMapSection ? mapSettings!.ResolveChoice(Profile, setup?.Map) : default;
        // A saved time counts only if its name parses and the settings still have an entry for it.
        selectedTimeOfDay = SavedNames.TryParse(setup?.TimeOfDay, out ETimeOfDay time) && timeOfDaySettings.TryGetEntry(time, out _)
            ? time
            : timeOfDaySettings.Entries.Select(entry => entry.TimeOfDay).FirstOrDefault();
        selectedKatanaSkin = katanaSkinSettings?.ResolveChoice(Profile, setup?.KatanaSkin) ?? default;
        isKatanaSkinChanged = isKatanaPickedByHand = hasSuggestedSkin = false;

        VowNames.Parse(setup?.Vows, savedVows);
        // A saved vow that is locked in this profile is dropped without a message.
        SelectVows(element => savedVows.Contains(element.Vow) && VowSettings.IsUnlocked(Profile, element.Vow));
    }

    private void SelectVows(Func<VowToggleElement, bool> isTaken)
    {
        selectedVows.Clear();
        // The result follows the order of vowElements, not the order in which the vows were
        // clicked.
        selectedVows.AddRange(vowElements.Where(isTaken).Select(element => element.Vow));
    }

    /// <summary>A map that has never been played offers its own katana, until the player picks one by hand.</summary>
    private void UpdateSkinSuggestion()
    {
        if (!hasKatanaSection || isKatanaPickedByHand) return;

        // Remembers the player's skin only when no suggestion is active. With A chosen, an
        // unplayed map offering B stores A; another one offering C keeps A stored; a map with no
        // suggestion then brings A back.
        if (!hasSuggestedSkin) skinBeforeSuggestion = selectedKatanaSkin;
        hasSuggestedSkin = TryGetSuggestedSkin(out var suggested);
        var target = hasSuggestedSkin ? suggested : skinBeforeSuggestion;
        if (target != selectedKatanaSkin) SetKatanaSkin(target);
    }

    /// <summary>
    /// The map test comes last and fails for a map in MapsPlayed, so a suggestion ends once a run
    /// on that map has been confirmed.
    /// </summary>
    private bool TryGetSuggestedSkin(out EKatanaSkin skin) =>
        katanaSkinSettings!.TryGetSkinOfMap(selectedMap, out skin) && katanaSkinSettings.IsAvailable(Profile, skin)
        && hasMapSection && !Profile.MapsPlayed.Contains($"{selectedMap}");

    private void SetKatanaSkin(EKatanaSkin skin)
    {
        selectedKatanaSkin = skin;
        Profile.LastRunSetup.KatanaSkin = $"{skin}";
        isKatanaSkinChanged = true;
        // Raised for suggestions as well as for picks by hand, so listeners follow both.
        OnKatanaSkinPicked?.Invoke(skin);
    }

    /// <summary>The profile changes in memory only; the run's first save writes it.</summary>
    private void ConfirmRun()
    {
        var setup = new RunSetupDataModel { Map = $"{selectedMap}", TimeOfDay = $"{selectedTimeOfDay}", KatanaSkin = $"{selectedKatanaSkin}" };
        VowNames.Write(selectedVows, setup.Vows);
        // The profile gets a clone, so it and the listeners of OnRunConfirmed don't hold the same
        // setup object.
        Profile.LastRunSetup = setup.Clone();
        if (!Profile.MapsPlayed.Contains(setup.Map)) Profile.MapsPlayed.Add(setup.Map);
        OnRunConfirmed?.Invoke(RunSeed.Parse(seedField.Text), setup);
    }

    private void MapOption_OnSelected(MapOptionElement option)
    {
        if (!option.IsAvailable || option.Map == selectedMap) return;

        selectedMap = option.Map;
        // The suggestion has to be settled first, because UpdateKatanaOptions sets the toggles
        // from selectedKatanaSkin.
        UpdateSkinSuggestion();
        UpdateKatanaOptions();
        UpdateBests();
    }

    private void TimeOfDayOption_OnSelected(TimeOfDayOptionElement option) => selectedTimeOfDay = option.TimeOfDay;

    private void KatanaOption_OnSelected(KatanaSkinOptionElement option)
    {
        if (!option.IsAvailable || option.Skin == selectedKatanaSkin) return;

        // Stops suggestions until RestoreLastSetup clears the flag.
        isKatanaPickedByHand = true;
        SetKatanaSkin(option.Skin);
    }

    private void VowElement_OnToggled(VowToggleElement toggled)
    {
        // Rebuilds the list from all toggles, so it can't drift from what is shown. The bests
        // depend on the vows and are refreshed after it.
        SelectVows(element => element.IsOn);
        UpdateBests();
    }
}
