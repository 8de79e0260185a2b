/*
 * Fills the upgrade station's captions in the current language, for one of two layouts chosen by
 * tileLayout. RefreshLanguage sets the currency caption, then goes to the tile branch (count line
 * and scroll hint) or the list branch (English artwork or live lettering, and column headings).
 * The tile branch stores its format and hint words in fields, which SetCounts and the per-frame
 * scroll check reuse without reading the texts again. Until RefreshLanguage has run, those fields
 * hold the fallback format and empty hints.
 */
using Lusoveld.Abilities;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Progression;

namespace Lusoveld.UI;

/// <summary>The station's captions: column headings for a list, or a count and a scroll hint for tiles.</summary>
public sealed class UpgradeStationSkin : Component
{
    private const string CountFallback = "{0} upgrades";
    private const string RequiredLevelFallback = "Reach {0} level {1}";
    private const string RequiredMaxFallback = "Max out {0}";
    private const float NegligibleOverflow = 1f;
    /// <summary>
    /// Scroll positions run down towards 0, so a value at or below this counts as the bottom.
    /// </summary>
    private const float EndPosition = 0.001f;

    private static readonly string[] DefaultColumns = ["Level", "Upgrade", "Improvement", "Cost"];

    internal bool tileLayout;
    internal Label? currencyCaption;
    internal LocalText currencyText;

    internal List<Node> englishArtwork = [];
    internal List<Node> localizedLettering = [];
    internal List<Label> columnLabels = [];
    internal List<LocalText> columnTexts = [];

    internal Label? countLabel;
    internal Label? scrollHintLabel;
    internal ScrollView? scrollRect;
    internal LocalText countText, moreText, endText;
    internal LocalText pandaText, tornadoText, throwText, dashText, ancientSpiritText;
    internal LocalText requiredLevelText, requiredMaxText;

    private string countFormat = CountFallback;
    private string moreLabel = "";
    private string endLabel = "";
    private int total;
    /// <summary>
    /// The state the hint last showed, which lets the per-frame check leave the label alone until
    /// it changes.
    /// </summary>
    private bool wasAtEnd;

    public bool IsTileLayout => tileLayout;

    public void RefreshLanguage()
    {
        var currencyName = MapWording.Read(currencyText, "Bamboo");
        currencyCaption?.Text = tileLayout ? currencyName : currencyName.ToUpperInvariant();
        if (tileLayout) RefreshTileCaptions();
        else RefreshListCaptions();
    }

    public void SetCounts(int shownUpgrades)
    {
        // Kept so that a language change can write the same count again in the new format.
        total = shownUpgrades;
        countLabel?.Text = string.Format(countFormat, total);
    }

    public void RefreshScrollHint(bool isForced)
    {
        if (scrollHintLabel is null || scrollRect is null) return;

        // A list that fits without scrolling counts as being at its end, whatever its position
        // says.
        var isAtEnd = scrollRect.Overflow <= NegligibleOverflow || scrollRect.NormalizedPosition <= EndPosition;
        if (!isForced && isAtEnd == wasAtEnd) return;

        wasAtEnd = isAtEnd;
        scrollHintLabel.Text = isAtEnd ? endLabel : moreLabel;
    }

    /// <summary>
    /// A required level of 0 or less stands for the maximum. With the fallback texts, level 3 of
    /// "Dash" gives "Reach Dash level 3", and level 0 gives "Max out Dash".
    /// </summary>
    public string GetLevelHint(UpgradeSettings settings, string requiredName) => settings.RequiredUpgradeLevel <= 0
        ? string.Format(MapWording.Read(requiredMaxText, RequiredMaxFallback), requiredName)
        : string.Format(MapWording.Read(requiredLevelText, RequiredLevelFallback), requiredName, settings.RequiredUpgradeLevel);

    /// <summary>The hint for an upgrade that waits for a panda or an ability.</summary>
    public string GetUnlockHint(UpgradeSettings settings) => settings switch
    {
        { RequiresPanda: true } => MapWording.Read(pandaText, "Rescue a panda"),
        { RequiresAbility: false } => "",
        { RequiredAbility: EAbility.BladeTornado } => MapWording.Read(tornadoText, "Discover Blade Tornado"),
        { RequiredAbility: EAbility.Dash } => MapWording.Read(dashText, "Discover Dash"),
        { RequiredAbility: EAbility.AncientSpirit } => MapWording.Read(ancientSpiritText, "Discover Ancient Spirit"),
        _ => MapWording.Read(throwText, "Discover Katana Throw"),
    };

    protected override void OnAfterFrame()
    {
        if (tileLayout) RefreshScrollHint(isForced: false);
    }

    private void RefreshTileCaptions()
    {
        countFormat = MapWording.Read(countText, CountFallback);
        moreLabel = MapWording.Read(moreText, "More below ↓");
        endLabel = MapWording.Read(endText, "All upgrades shown");
        SetCounts(total);
        // Forced because the words have changed even where the scroll state has not; it must
        // follow the assignments above, or the old words would be written again.
        RefreshScrollHint(isForced: true);
    }

    private void RefreshListCaptions()
    {
        // The comparison is case-sensitive: "en" and "en-US" bring up the artwork, "EN" brings up
        // the lettering.
        var isEnglish = EnglishCode.IsCurrent(StringComparison.Ordinal);
        foreach (var artwork in englishArtwork) artwork.SetActive(isEnglish);
        foreach (var lettering in localizedLettering) lettering.SetActive(!isEnglish);
        for (var i = 0; i < columnLabels.Count; i++)
        {
            // The list of texts may be shorter than the list of labels, but DefaultColumns is
            // indexed for each label, so there can be at most four labels.
            columnLabels[i].Text = MapWording.Read(columnTexts.ElementAtOrDefault(i), DefaultColumns[i]).ToUpperInvariant();
        }
    }
}
