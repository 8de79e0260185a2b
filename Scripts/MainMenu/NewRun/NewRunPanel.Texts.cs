/*
 * Writes the panel's texts and brings its options, vows and personal bests in line with the
 * profile and the current selection. UpdateTexts refreshes everything, while the handlers for
 * choices call only the parts they affect, such as UpdateBests after a vow is toggled. The
 * selection fields are the source: the option methods copy them into the toggles and don't read
 * the toggles back.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Localization;
using Lusoveld.Languages;
using Lusoveld.Stats;
using Lusoveld.UI;
using Lusoveld.Vows;

namespace Lusoveld.MainMenu;

public sealed partial class NewRunPanel
{
    internal LocalText titleText;
    internal LocalText seedText;
    internal LocalText seedPlaceholderText;
    internal LocalText warningText;
    internal LocalText startText;
    internal LocalText backText;
    internal LocalText mapHeaderText;
    internal LocalText timeOfDayHeaderText;
    internal LocalText vowsHeaderText;
    internal LocalText katanaHeaderText;
    internal LocalText katanaUnlockNextText;
    internal LocalText katanaUnlockRunsText;
    internal LocalText katanaUnlockMapText;
    internal LocalText bestsHeaderText;
    internal LocalText bestsNoVowsText;
    internal LocalText bestsWithVowsText;
    internal LocalText noBestsText;
    internal LocalText unlockFirstRunText;
    internal LocalText unlockRunsText;
    internal LocalText unlockOneVowText;
    internal LocalText unlockVowCountText;
    internal LocalText unlockWithVowText;

    /// <summary>
    /// Has to be assigned before UpdateTexts runs, since locked options ask it for their hints.
    /// </summary>
    private UnlockHintTexts hintTexts = null!;

    /// <summary>In the selected map's own wording, where it has one.</summary>
    private static string GetText(LocalText text, string fallback) => MapWording.Read(text, fallback);

    private void UpdateTexts()
    {
        titleLabel.Text = GetText(titleText, "New run");
        seedLabel.Text = GetText(seedText, "Seed");
        seedPlaceholderLabel?.Text = GetText(seedPlaceholderText, "empty = random");
        (seedField as GamepadTextInputField)?.KeyboardDescription = seedLabel.Text;
        warningLabel.Text = GetText(warningText, "This replaces the run you could still continue.");
        startButton.SetLabel(GetText(startText, "START"));
        backButton.SetLabel(GetText(backText, "BACK"));
        mapHeaderLabel?.Text = GetText(mapHeaderText, "Map");
        timeOfDayHeaderLabel.Text = GetText(timeOfDayHeaderText, "Time of day");
        katanaHeaderLabel?.Text = GetText(katanaHeaderText, "Katana");
        vowsHeaderLabel.Text = GetText(vowsHeaderText, "Vows");
        bestsHeaderLabel.Text = GetText(bestsHeaderText, "Personal bests");

        // Each of these tolerates an empty list, so a panel without a map or katana section needs
        // no extra check here; the settings are only touched inside the loops.
        UpdateMapOptions();
        UpdateTimeOfDayOptions();
        UpdateKatanaOptions();
        UpdateVowElements();
        UpdateBests();
    }

    private void UpdateMapOptions()
    {
        foreach (var option in mapOptions)
        {
            mapSettings!.TryGetEntry(option.Map, out var entry);
            var isAvailable = mapSettings.IsUnlocked(Profile, option.Map);
            // The hint is worked out only for a locked map; an unlocked one gets an empty text.
            var hint = isAvailable ? "" : hintTexts.GetMapHint(mapSettings, Profile, option.Map);
            // The enum's own name is the fallback when the entry has no display name.
            option.Set(GetText(entry.DisplayName, $"{option.Map}"), entry.Preview, entry.Swatch, isAvailable, hint);
            // SetOn raises nothing, so showing the selection doesn't come back as a click through
            // MapOption_OnSelected.
            option.SetOn(option.Map == selectedMap);
        }
    }

    private void UpdateTimeOfDayOptions()
    {
        foreach (var option in timeOfDayOptions)
        {
            timeOfDaySettings.TryGetEntry(option.TimeOfDay, out var entry);
            // Times of day have no lock, so neither availability nor a hint is passed.
            option.Set(GetText(entry.DisplayName, $"{option.TimeOfDay}"), entry.Preview, entry.Swatch);
            option.SetOn(option.TimeOfDay == selectedTimeOfDay);
        }
    }

    private void UpdateKatanaOptions()
    {
        foreach (var option in katanaOptions)
        {
            katanaSkinSettings!.TryGetEntry(option.Skin, out var entry);
            var isAvailable = katanaSkinSettings.IsAvailable(Profile, option.Skin);
            // The map settings go along as well, and may be null when the panel has no maps.
            var hint = isAvailable ? "" : hintTexts.GetKatanaSkinHint(katanaSkinSettings, mapSettings, Profile, option.Skin);
            option.Set(GetText(entry.DisplayName, $"{option.Skin}"), entry.Preview, isAvailable, hint);
            // Shows a suggested skin as chosen too, because SetKatanaSkin stores suggestions and
            // picks in the same field.
            option.SetOn(option.Skin == selectedKatanaSkin);
        }
    }

    private void UpdateVowElements()
    {
        foreach (var element in vowElements)
        {
            vowSettings.TryGetEntry(element.Vow, out var entry);
            var isUnlocked = VowSettings.IsUnlocked(Profile, element.Vow);
            // The same label holds the description of an unlocked vow or, for a locked one, how to
            // earn it.
            var text = isUnlocked ? GetText(entry.Description, "") : hintTexts.GetVowHint(entry.Unlock, vowSettings);
            element.Set(entry.Icon, UnlockHintTexts.GetVowName(vowSettings, element.Vow), text, isUnlocked);
            // Several vows can be on at once, so each toggle is checked against the list instead
            // of a single selected value.
            element.SetOn(selectedVows.Contains(element.Vow));
        }
    }

    private void UpdateBests()
    {
        // Set before the texts below are read, so that they come in the selected map's wording.
        // Null is passed without a map section or an entry for the map.
        MapWording.SetSuffix(hasMapSection && mapSettings!.TryGetEntry(selectedMap, out var map) ? map.WordingSuffix : null);
        // Bests are kept for a map together with a set of vows, so changing either looks up a
        // different record. A failed lookup is handled row by row below.
        VowBests.TryGet(Profile, VowNames.GetBestsKey(selectedMap, selectedVows), out var bests);
        bestsSubtitleLabel.Text = selectedVows.Count == 0
            ? GetText(bestsNoVowsText, "Without vows")
            : GetText(bestsWithVowsText, "Under these vows");

        var shown = 0;
        foreach (var (row, entry, background) in bestRows)
        {
            // A row needs both a record and a value for its stat; otherwise it is hidden and not
            // counted.
            if (bests is null || !bests.Values.TryGetValue($"{entry.Stat}", out var value))
            {
                row.Node.SetActive(false);
                continue;
            }

            // The total belonged to the run that set the best, and isn't kept.
            var format = entry.Format == ERunStatFormat.OutOfTotal ? ERunStatFormat.Count : entry.Format;
            row.Set(GetText(entry.Label, $"{entry.Stat}"), format, value, 0, false, "");
            row.Complete();
            // Counts visible rows only, so the stripes alternate across hidden ones. If the first,
            // third and fourth rows have values, shown is 0, 1 and 2, and their backgrounds are
            // on, off and on.
            background?.Enabled = shown % 2 == 0;
            shown++;
        }

        noBestsLabel.Text = GetText(noBestsText, "No run finished under these vows yet.");
        // Appears when no row had a value, which covers a missing record and one without any of
        // the listed stats.
        noBestsLabel.Node.SetActive(shown == 0);
    }
}
