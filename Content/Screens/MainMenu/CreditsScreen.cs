/*
 * Builds the credits sheet and fills a CreditsPanel with its labels, texts and tracks. Build lays
 * the sheet out from top to bottom, takes the track list from Soundtrack.Pieces and hands the
 * finished panel to the screen, while CreateTrack is passed on as the factory for the rows.
 */
using Lusoveld.Content.Screens.Kit;
using Lusoveld.Content.Sounds.Music;
using Lusoveld.Engine.UI;
using Lusoveld.MainMenu;
using Lusoveld.UI;

namespace Lusoveld.Content.Screens.MainMenu;

/// <summary>Who made the game, and the pieces of its soundtrack.</summary>
internal static class CreditsScreen
{
    public static CreditsPanel Build(Pane canvas)
    {
        var screen = canvas.Screen("Credits", dimming: 0.35f);
        var sheet = screen.Parchment(960f).WithGrove();
        // The initialiser runs in written order and each call on the sheet adds the next item
        // down, so moving a line here moves it on screen.
        var panel = new CreditsPanel
        {
            titleLabel = sheet.Title(),
            developerHeaderLabel = sheet.Section(),
            developerLabel = sheet.Text(size: 48f),
            musicHeaderLabel = sheet.Section(),
            trackParent = sheet.Column(8f, new Edges(0f, 0f, 0f, 20f)).Node,
            trackTemplate = CreateTrack,
            backButton = sheet.Row(align: Anchor.Right).Button(EMenuAction.Back),
            titleText = new("credits.title"),
            developerHeaderText = new("credits.developer"),
            musicHeaderText = new("credits.music"),
            backText = new("menu.back"),
        };
        // Set apart from the initialiser because it reads developerName from the finished panel.
        panel.tracks =
            [.. Soundtrack.Pieces.Select(piece => new CreditsPanel.Track(piece.Title, piece.OriginalTitle, panel.developerName, Url: ""))];
        return screen.Host(panel);
    }

    private static CreditsTrackElement CreateTrack()
    {
        var row = Pane.Template("Track", Surface.Parchment).AsRow().Height(44f);
        // The fixed title width starts the second column at the same place in each row; the
        // original title takes what is left and so pushes the artist to the right.
        return row.Node.Add(new CreditsTrackElement
        {
            titleLabel = row.Text().OneLine().Width(380f),
            originalTitleLabel = row.Text(color: row.Surface.Muted).OneLine().GrowWide(),
            artistLabel = row.Note().OneLine(),
        });
    }
}
