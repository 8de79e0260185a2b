/*
 * Writes the share of stalks cleared and the number still standing, and touches the label only
 * when one of the two figures has changed. UpdateTexts rebuilds the format for the current
 * language and then forces a new write.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

public sealed partial class MinimapHudPanel
{
    private const string FallbackProgressText = "{0}% cleared, {1} left";
    private const long TenthsPerWhole = 1000;

    internal Label? progressLabel;
    internal LocalText progressText;

    /// <summary>Breaks the line at its first comma.</summary>
    internal bool splitProgressLines;

    private ClearingProgressLine progressFormat = new(FallbackProgressText, splitsAtComma: false);
    private int shownTenths = -1;
    private int shownStanding = -1;

    private void UpdateTexts()
    {
        progressFormat = new ClearingProgressLine(progressText.Or(FallbackProgressText), splitProgressLines);
        // The figures may be the same in the new language, so the shown share is set to a value
        // that no real share has.
        shownTenths = -1;
        UpdateProgress();
    }

    private void UpdateProgress()
    {
        // Rounds down: 1 of 3 gives 333, and 1000 is reached only when all are cleared. The
        // constant is a long, so the product does not overflow an int. No stalks gives 0.
        var tenths = minimapManager.StalkCount > 0 ? (int)(minimapManager.ClearedStalkCount * TenthsPerWhole / minimapManager.StalkCount) : 0;
        var standing = minimapManager.StandingStalkCount;
        if (progressLabel is null || (tenths, standing) == (shownTenths, shownStanding)) return;

        (shownTenths, shownStanding) = (tenths, standing);
        progressLabel.SetText(progressFormat.Write(tenths, standing));
    }
}
