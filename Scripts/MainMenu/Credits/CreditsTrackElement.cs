/*
 * Fills one credits row from a track and opens the track's link when its button is clicked. Set
 * writes the labels and keeps the full address in sourceUrl, while the source label gets the
 * shortened form from GetShownUrl. The click handler is attached only while the element is
 * enabled, and it reads sourceUrl at the moment of the click, so calling Set again redirects the
 * button.
 */
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.UI;
using Lusoveld.UI;

namespace Lusoveld.MainMenu;

/// <summary>One piece of music in the credits, with a link to its source if it has one.</summary>
public sealed class CreditsTrackElement : Component
{
    private const string HttpsPrefix = "https://";
    private const string HttpPrefix = "http://";

    internal Label titleLabel = null!;
    internal Label artistLabel = null!;
    internal Label? sourceLabel;
    internal float originalTitleAlpha = 0.5f;

    /// <summary>Without it the original title follows the title, fainter, in the same label.</summary>
    internal Label? originalTitleLabel;

    internal MenuButton? sourceButton;

    private string? sourceUrl;

    public static string GetShownUrl(string? url) => url switch
    {
        null => "",
        _ when url.StartsWith(HttpsPrefix, StringComparison.Ordinal) => url[HttpsPrefix.Length..],
        _ when url.StartsWith(HttpPrefix, StringComparison.Ordinal) => url[HttpPrefix.Length..],
        _ => url,
    };

    public void Set(in CreditsPanel.Track track)
    {
        var hasOriginalTitle = !string.IsNullOrEmpty(track.OriginalTitle);
        if (originalTitleLabel != null)
        {
            titleLabel.Text = track.Title;
            originalTitleLabel.Text = track.OriginalTitle;
            originalTitleLabel.Node.SetActive(hasOriginalTitle);
        }
        else
        {
            // The alpha becomes two hexadecimal digits, 0 giving 00 and 1 giving FF, so
            // originalTitleAlpha has to stay between 0 and 1 for the tag to keep its length.
            var original = hasOriginalTitle ? $"  <alpha=#{Scalar.RoundToInt(originalTitleAlpha * 255f):X2}>{track.OriginalTitle}" : "";
            titleLabel.Text = $"\"{track.Title}\"{original}";
        }

        artistLabel.Text = track.Artist;
        sourceLabel?.Text = GetShownUrl(track.Url);
        sourceUrl = track.Url;
        sourceButton?.Node.SetActive(!string.IsNullOrEmpty(sourceUrl));
    }

    protected override void OnEnable() => sourceButton?.OnButtonClicked += SourceButton_OnButtonClicked;

    protected override void OnDisable() => sourceButton?.OnButtonClicked -= SourceButton_OnButtonClicked;

    private void SourceButton_OnButtonClicked(MenuButton button)
    {
        // A missing, relative or malformed address, or one with a scheme other than http and
        // https, makes the click do nothing.
        if (Uri.TryCreate(sourceUrl, UriKind.Absolute, out var link) && (link.Scheme == Uri.UriSchemeHttps || link.Scheme == Uri.UriSchemeHttp))
        {
            App.Host.OpenLink(link.AbsoluteUri);
        }
    }
}
