/*
 * Swaps a button's caption between English artwork and live text, and carries the button's state
 * over to the tint and focus mark. Refresh feeds the real language and selection into
 * RefreshForPreview on enabling, on a language change and after each frame.
 */
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.UI;

/// <summary>Shows a button's hand-lettered English caption wherever that says the same as its live label.</summary>
public sealed class MainMenuButtonSkin : Component
{
    private static readonly Color Ivory = new Color32(243, 237, 216);

    internal Selectable? selectable;
    internal Label? localizedLabel;
    internal Image? englishLabel;

    /// <summary>Shown while the button is the selection.</summary>
    internal Image? focusCut;

    /// <summary>The caption that the artwork depicts.</summary>
    internal string artworkText = "";

    internal float disabledLabelAlpha = 0.36f;

    public void RefreshForPreview(bool isEnglish, bool isFocused)
    {
        if (selectable == null || localizedLabel == null || englishLabel == null)
        {
            return;
        }

        var isInteractable = selectable.CanInteract;
        // Case and outer spaces are ignored, so " new game " matches "New Game"; a label with
        // other words shows live text even in English.
        var showsArtwork = isEnglish && localizedLabel.Text.AsSpan().Trim().Equals(artworkText, StringComparison.OrdinalIgnoreCase);
        englishLabel.Enabled = showsArtwork;
        localizedLabel.Enabled = !showsArtwork;

        var alpha = isInteractable ? 1f : disabledLabelAlpha;
        englishLabel.Color = Color.White.WithAlpha(alpha);
        localizedLabel.Color = Ivory.WithAlpha(alpha);
        focusCut?.Enabled = isFocused && isInteractable;
    }

    protected override void OnEnable()
    {
        GameLanguage.OnLanguageChanged += Refresh;
        Refresh();
    }

    /// <summary>
    /// Label text, interactability and selection have no event here, so they are polled. This also
    /// overwrites values passed to RefreshForPreview from elsewhere.
    /// </summary>
    protected override void OnAfterFrame() => Refresh();

    protected override void OnDisable()
    {
        GameLanguage.OnLanguageChanged -= Refresh;
        // No refresh follows while disabled, so the mark is cleared here.
        focusCut?.Enabled = false;
    }

    private void Refresh() => RefreshForPreview(EnglishCode.IsCurrent(StringComparison.OrdinalIgnoreCase), UiEvents.Selected == Node);
}
