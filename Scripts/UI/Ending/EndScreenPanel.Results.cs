/*
 * Turns the result of the run into what the end screen shows: the rows of statistics, the vows,
 * the unlocks and the summary card. BuildResults is the way in; it gets the result, keeps its seed
 * for the buttons and passes it on to BuildRows, ShowUnlocks and FillCard. Wording is read through
 * MapWording, mostly with an English text or the name of the enum member to fall back on. Unlocks
 * go to unlockShowcase when there is one, and otherwise to the plain labels.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Katana;
using Lusoveld.Languages;
using Lusoveld.Stats;
using Lusoveld.Vows;

namespace Lusoveld.UI;

// Fills the rows, the unlocks and the card from the run's result.
public sealed partial class EndScreenPanel
{
    private const string VowSeparator = " · ";

    internal Label creditsLabel = null!;
    internal Label titleLabel = null!;
    internal UiRect statRowParent = null!;
    internal Func<StatRowElement> statRowTemplate = null!;
    internal RunSummaryCardElement card = null!;
    internal Label? vowsLabel;
    internal EndScreenRewardsView? unlockShowcase;

    // These tell of the unlocks when there is no showcase.
    internal Label? vowUnlockLabel;
    internal Node? katanaUnlockGroup;
    internal Label? katanaUnlockLabel;
    internal Image? katanaUnlockImage;

    internal List<LocalText> creditsLines = [];
    internal LocalText titleText, bestText, noVowsText, vowsText, vowUnlockText, katanaUnlockText, cardTitleText, seedText, katanaText;

    /// <summary>
    /// The rows of the latest result, kept so that CompleteRows can finish them and the next
    /// BuildRows can destroy them.
    /// </summary>
    private readonly List<StatRowElement> rows = [];
    /// <summary>
    /// Set by BuildResults, and read by CopySeed and by the restart with the same seed, so the
    /// results must be built before those are used.
    /// </summary>
    private int seed;

    /// <summary>
    /// Without settings this is empty, which leaves the screen without rows and the card without
    /// statistics.
    /// </summary>
    private IEnumerable<RunStatSettings.Entry> Stats => statsManager.Settings?.Entries ?? [];

    public void BuildResults()
    {
        // A result that exists is used as it is; the run is finalized here only when there is none
        // yet.
        var result = statsManager.Result ?? statsManager.FinalizeRun();
        seed = result.Seed;
        BuildRows(result);

        // The card needs this line too, so it is made even when there is no vowsLabel.
        var vowLine = result.Vows.Count == 0 ? MapWording.Read(noVowsText, "No vows") : Format(vowsText, "Vows: {0}", GetVowNames(result.Vows));
        vowsLabel?.Text = vowLine;
        ShowUnlocks(result);
        FillCard(result, vowLine);
    }

    public string GetCreditsText() => string.Join('\n', creditsLines.Select(line => MapWording.Read(line, "")));

    /// <summary>
    /// Without vow settings, or without an entry for a vow, the text is left at its default and the
    /// name of the enum member is the fallback.
    /// </summary>
    public string GetVowNames(IEnumerable<EVow> vows) => string.Join(VowSeparator, vows.Select(vow =>
        MapWording.Read(runManager.VowSettings?.TryGetEntry(vow, out var entry) == true ? entry.DisplayName : default, vow.ToString())));

    public string GetKatanaName(EKatanaSkin skin) => MapWording.Read(FindKatana(skin)?.DisplayName ?? default, skin.ToString());

    private static string Format(LocalText text, string fallback, object argument) => MapWording.Resolve(text).Or(fallback, argument);

    private static string GetName(RunStatSettings.Entry entry) => MapWording.Read(entry.Label, entry.Stat.ToString());

    private KatanaSkinSettings.Entry? FindKatana(EKatanaSkin skin) =>
        runManager.KatanaSkinSettings?.TryGetEntry(skin, out var entry) == true ? entry : null;

    private void BuildRows(RunResult result)
    {
        // Without this a second call would add another set of rows below the first.
        rows.ForEach(static row => row.Node.Destroy());
        rows.Clear();

        var best = MapWording.Read(bestText, "NEW BEST");
        foreach (var entry in Stats.Where(entry => entry.IsOnEndScreen))
        {
            var row = Node.Build(statRowTemplate, statRowParent.Node);
            row.Set(GetName(entry), entry.Format, result.GetValue(entry.Stat), result.GetTotal(entry.Stat), result.IsNewBest(entry.Stat), best);
            rows.Add(row);
        }
    }

    private void CompleteRows() => rows.ForEach(static row => row.Complete());

    private void ShowUnlocks(RunResult result)
    {
        unlockShowcase?.Set(result, runManager.VowSettings, runManager.KatanaSkinSettings, runManager.MapSettings);

        var listsVows = unlockShowcase is null && result.UnlockedVows.Count > 0;
        // Set in both cases, because an earlier result may have left the label on.
        vowUnlockLabel?.Node.SetActive(listsVows);
        if (listsVows) vowUnlockLabel?.Text = Format(vowUnlockText, "Unlocked for your next runs: {0}", GetVowNames(result.UnlockedVows));
        UpdateKatanaUnlock(result);
    }

    private void UpdateKatanaUnlock(RunResult result)
    {
        var isShown = unlockShowcase is null && result.UnlockedKatanaSkins.Count > 0;
        katanaUnlockGroup?.SetActive(isShown);
        katanaUnlockLabel?.Node.SetActive(isShown);
        if (!isShown) return;

        // With several new katanas the last in the list is the one named and pictured: of two, the
        // second.
        var skin = result.UnlockedKatanaSkins[^1];
        katanaUnlockLabel?.Text = Format(katanaUnlockText, "New katana unlocked: {0}", GetKatanaName(skin));
        katanaUnlockImage?.Sprite = FindKatana(skin)?.Preview;
        // A skin without an entry or a preview hides the image, so that no empty frame is shown.
        katanaUnlockImage?.Enabled = katanaUnlockImage.Sprite is not null;
    }

    private void FillCard(RunResult result, string vowLine)
    {
        var onCard = Stats.Where(entry => entry.IsOnCard).ToList();
        var names = string.Join('\n', onCard.Select(GetName));
        var values = string.Join('\n', onCard.Select(entry =>
            RunStatSettings.Format(entry.Format, result.GetValue(entry.Stat), result.GetTotal(entry.Stat))));
        card.Set(MapWording.Read(cardTitleText, "Lusoveld"), Format(seedText, "Seed {0}", seed), vowLine, names, values);
        // The skin is the one runManager holds when the card is filled, whereas the statistics
        // come from the result.
        card.SetKatana(Format(katanaText, "Katana: {0}", GetKatanaName(runManager.KatanaSkin)));
    }
}
