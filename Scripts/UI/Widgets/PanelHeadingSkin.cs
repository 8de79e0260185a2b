/*
 * Shows either the English title artwork or the live title, and refreshes that choice and the
 * caption on enabling and on language changes while enabled.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.UI;

/// <summary>Chooses between a panel's hand-lettered English title and its live one, and fills the caption beneath.</summary>
public sealed class PanelHeadingSkin : Component
{
    internal Node? englishTitle;
    internal Label? localizedTitle;
    internal Label? caption;
    internal LocalText captionText;
    internal bool useLiveTitle;

    protected override void OnEnable()
    {
        GameLanguage.OnLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => GameLanguage.OnLanguageChanged -= Refresh;

    private void Refresh()
    {
        // useLiveTitle wins over the language, so live text can be forced even in English.
        var showsArtwork = !useLiveTitle && EnglishCode.IsCurrent(StringComparison.Ordinal);
        englishTitle?.SetActive(showsArtwork);
        localizedTitle?.Node.SetActive(!showsArtwork);
        // An unset text leaves the caption label as it is.
        if (captionText.IsSet)
        {
            caption?.Text = captionText.Get();
        }
    }
}
