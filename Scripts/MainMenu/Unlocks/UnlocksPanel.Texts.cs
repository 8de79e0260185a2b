/*
 * Fills the unlocks panel with words and states. UpdateTexts runs at setup, at each opening and on
 * a change of language; it refreshes the rows, then the counts taken from them, and last the
 * detail pane. Rows are matched to settings entries by position, so both must keep the order in
 * which BuildRows made them. InspectRow keeps inspectedRow and the detail pane in step.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Localization;
using Lusoveld.Stats;
using Lusoveld.Vows;

namespace Lusoveld.MainMenu;

public sealed partial class UnlocksPanel
{
    private const string ProgressSeparator = "    ·    ";

    internal LocalText titleText;
    internal LocalText runsFinishedText;
    internal LocalText stalksCutText;
    internal LocalText totalText;
    internal LocalText mapsHeaderText;
    internal LocalText katanaHeaderText;
    internal LocalText vowsHeaderText;
    internal LocalText katanaUnlockedText;
    internal LocalText backText;
    internal LocalText detailUnlockedText;
    internal LocalText detailLockedText;
    internal UnlockHintTexts hintTexts = new();

    private static ProfileDataModel Profile => SaveManager.Profile;

    private string ReadyToPickText => katanaUnlockedText.Or("Pick it when you start a new run.");

    private static int CountUnlocked(IEnumerable<UnlockRowElement> rows) => rows.Count(row => row.IsUnlocked);

    /// <summary>
    /// The count follows the name at about half opacity, as 80 in hexadecimal is 128 of 255. Two
    /// unlocked rows of five read "2 / 5".
    /// </summary>
    private static string GetHeader(string name, List<UnlockRowElement> rows) => $"{name}  <alpha=#80>{CountUnlocked(rows)} / {rows.Count}";

    private void UpdateTexts()
    {
        titleLabel.Text = titleText.Or("Unlocks");
        backButton.SetLabel(backText.Or("BACK"));
        progressLabel.Text = runsFinishedText.Or("Runs finished: {0}", Profile.RunsFinished) + ProgressSeparator
            + stalksCutText.Or("Stalks cut: {0}", RunStatSettings.Format(ERunStatFormat.Count, Profile.LifetimeStalksCut));

        // The rows come before the headers and the total, because CountUnlocked reads the
        // IsUnlocked that Set stores in each row.
        UpdateMapRows();
        UpdateKatanaRows();
        UpdateVowRows();
        mapsHeaderLabel?.Text = GetHeader(mapsHeaderText.Or("Maps"), mapRows);
        katanaHeaderLabel.Text = GetHeader(katanaHeaderText.Or("Katana"), katanaRows);
        vowsHeaderLabel.Text = GetHeader(vowsHeaderText.Or("Vows"), vowRows);
        totalLabel.Text = totalText.Or("Unlocked: {0} / {1}", CountUnlocked(AllRows), AllRows.Count());
        // Inspecting the same row again copies its new wording into the detail pane. The first row
        // stands in when none has been inspected yet.
        InspectRow(inspectedRow ?? GetFirstRow());
    }

    private void UpdateMapRows()
    {
        if (mapSettings is null) return;

        // Zip stops at the shorter side, so nothing happens when the map section was not built and
        // mapRows is empty.
        foreach (var (row, entry) in mapRows.Zip(mapSettings.Entries))
        {
            var isUnlocked = mapSettings.IsUnlocked(Profile, entry.Map);
            var text = isUnlocked ? ReadyToPickText : hintTexts.GetMapHint(mapSettings, Profile, entry.Map);
            row.Set(entry.Preview, entry.DisplayName.Or($"{entry.Map}"), text, isUnlocked);
        }
    }

    /// <summary>Shows what has really been earned, even in a build that lends every skin.</summary>
    private void UpdateKatanaRows()
    {
        foreach (var (row, entry) in katanaRows.Zip(katanaSkinSettings.Entries))
        {
            var isUnlocked = katanaSkinSettings.IsUnlocked(Profile, entry.Skin);
            // The map settings may be null here; the hint then counts runs instead of naming a
            // map.
            var text = isUnlocked ? ReadyToPickText : hintTexts.GetKatanaSkinHint(katanaSkinSettings, mapSettings, Profile, entry.Skin);
            row.Set(entry.Preview, entry.DisplayName.Or($"{entry.Skin}"), text, isUnlocked);
        }
    }

    private void UpdateVowRows()
    {
        foreach (var (row, entry) in vowRows.Zip(vowSettings.Entries))
        {
            var isUnlocked = VowSettings.IsUnlocked(Profile, entry.Vow);
            // An unlocked vow shows what it does, where an unlocked map or skin tells the player
            // to pick it for a new run.
            var text = isUnlocked ? entry.Description.Or("") : hintTexts.GetVowHint(entry.Unlock, vowSettings);
            // If no picture is listed for the vow either, Find returns a default VowPicture whose
            // Picture is null, and the row hides its image.
            var picture = entry.Icon ?? Array.Find(collectionVowPictures, candidate => candidate.Vow == entry.Vow).Picture;
            row.Set(picture, UnlockHintTexts.GetVowName(vowSettings, entry.Vow), text, isUnlocked);
        }
    }

    /// <summary>
    /// Also the handler of each row's OnInspected. A null row clears the marker and empties the
    /// detail pane.
    /// </summary>
    private void InspectRow(UnlockRowElement? row)
    {
        // Only a different row loses its marker, so refreshing the current one does not switch it
        // off and on.
        if (inspectedRow != row) inspectedRow?.SetInspected(false);
        inspectedRow = row;
        row?.SetInspected(true);
        detailNameLabel?.Text = row?.DisplayName ?? "";
        detailTextLabel?.Text = row?.Description ?? "";
        detailStatusLabel?.Text = row is null ? "" : row.IsUnlocked ? detailUnlockedText.Or("Unlocked") : detailLockedText.Or("Locked");
    }
}
