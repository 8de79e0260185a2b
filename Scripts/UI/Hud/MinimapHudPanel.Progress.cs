using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Ostrum.Extensions;

namespace Lusoveld.UI;

public sealed partial class MinimapHudPanel
{
    private const string FallbackProgressText = "{0}% cleared, {1} left";
    private const long TenthsPerWhole = 1000;

    internal Label? progressLabel;
    internal LocalText progressText;

    /// <summary>Breaks the line at its first comma.</summary>
    internal bool splitProgressLines;

    private string progressFormat = FallbackProgressText;
    private int shownTenths = -1;
    private int shownStanding = -1;

    private void UpdateTexts()
    {
        progressFormat = progressText.Or(FallbackProgressText);
        if (splitProgressLines && progressFormat.IndexOfAny([',', '，', '、']) is >= 0 and var comma)
        {
            progressFormat = $"{progressFormat[..comma].TrimEnd()}\n{progressFormat[(comma + 1)..].TrimStart()}";
        }

        shownTenths = -1;
        UpdateProgress();
    }

    private void UpdateProgress()
    {
        var tenths = minimapManager.StalkCount > 0 ? (int)(minimapManager.ClearedStalkCount * TenthsPerWhole / minimapManager.StalkCount) : 0;
        var standing = minimapManager.StandingStalkCount;
        if (progressLabel is null || (tenths, standing) == (shownTenths, shownStanding)) return;

        (shownTenths, shownStanding) = (tenths, standing);
        progressLabel.Text = string.Format(progressFormat, $"{tenths / 10}.{tenths % 10}", standing.ToThousandCommas());
    }
}
