/*
 * Shows the developer's name and one row for each entry in tracks. Initialize checks the
 * references, builds the rows, subscribes to the back button and to language changes, then fills
 * in the texts. isSetUp records that this succeeded; without it Open shows nothing and OnDestroy
 * has nothing to unsubscribe. A language change runs UpdateTexts again, which leaves the track
 * rows alone.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.UI;

namespace Lusoveld.MainMenu;

/// <summary>Names the developer and the music.</summary>
public sealed class CreditsPanel : FullscreenPanelBase
{
    internal Label titleLabel = null!;
    internal Label developerHeaderLabel = null!;
    internal Label developerLabel = null!;
    internal Label musicHeaderLabel = null!;
    internal Node trackParent = null!;
    internal Func<CreditsTrackElement> trackTemplate = null!;
    internal MenuButton backButton = null!;
    internal string developerName = "ostrum";
    internal List<Track> tracks = [];

    internal LocalText titleText;
    internal LocalText developerHeaderText;
    internal LocalText musicHeaderText;
    internal LocalText backText;

    private bool isSetUp;

    public override bool CanBeManuallyClosed => true;

    public override EUiPanel Panel => EUiPanel.Credits;

    public override void Initialize(IGameContext? context)
    {
        base.Initialize(context);
        if (References.AnyMissing(titleLabel, developerHeaderLabel, developerLabel, musicHeaderLabel, trackParent, trackTemplate, backButton))
        {
            Log.Error("[CreditsPanel] A label, the track template or the back button is not assigned. Run Lusoveld/Setup/UI/Build Main Menu.");
            return;
        }

        // Needs to run once per panel: another call would append the same rows again and subscribe
        // both handlers a second time.
        BuildTracks();
        backButton.OnButtonClicked += Button_OnButtonClicked;
        GameLanguage.OnLanguageChanged += UpdateTexts;
        isSetUp = true;
        UpdateTexts();
    }

    public override void Open()
    {
        if (!isSetUp) return;

        base.Open();
        backButton.Selectable.Select();
    }

    protected override void OnDestroy()
    {
        if (!isSetUp) return;

        GameLanguage.OnLanguageChanged -= UpdateTexts;
        backButton.OnButtonClicked -= Button_OnButtonClicked;
    }

    private void BuildTracks()
    {
        // The position in the list keeps the node names apart even when titles repeat: the first
        // two rows are Track_0 and Track_1.
        foreach (var (index, track) in tracks.Index()) MenuLists.AddRow(trackTemplate, trackParent, $"Track_{index}").Set(track);
    }

    private void UpdateTexts()
    {
        titleLabel.Text = titleText.Or("Credits");
        developerHeaderLabel.Text = developerHeaderText.Or("Developer");
        // A plain string without a localized variant, so it reads the same in each language.
        developerLabel.Text = developerName;
        musicHeaderLabel.Text = musicHeaderText.Or("Music");
        backButton.SetLabel(backText.Or("BACK"));
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        // The assigned button must carry the Back action, or a click on it does nothing.
        if (button.MenuAction == EMenuAction.Back) Close();
    }

    /// <summary>One piece of music. Its original title and its link may be empty.</summary>
    public readonly record struct Track(string Title, string OriginalTitle, string Artist, string Url);
}
