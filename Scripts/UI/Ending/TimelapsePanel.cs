/*
 * Gives the timelapse a full-screen panel with a title, a replay button and a close button. The
 * replay itself lives in the TimelapseView; this panel starts it on opening, restarts it on
 * request and stops it on closing. Opening does nothing until Initialize has found its references
 * and set isSetUp.
 */
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.UI;

/// <summary>The replay of the clearing on a screen of its own.</summary>
public sealed class TimelapsePanel : FullscreenPanelBase
{
    internal TimelapseView timelapseView = null!;
    internal Label titleLabel = null!;
    internal MenuButton replayButton = null!;
    internal MenuButton closeButton = null!;
    internal LocalText titleText, replayText, closeText;

    private bool isSetUp;

    public override bool CanBeManuallyClosed => true;

    public override EUiPanel Panel => EUiPanel.Timelapse;

    public override void Initialize(IGameContext? context)
    {
        base.Initialize(context);
        if (timelapseView is null || titleLabel is null || replayButton is null || closeButton is null)
        {
            Log.Error("[TimelapsePanel] The timelapse view, the title or a button is not assigned. Run Lusoveld/Setup/Run/Build Minimap.");
            return;
        }

        timelapseView.Initialize(context);
        UpdateTexts();
        replayButton.OnButtonClicked += Button_OnButtonClicked;
        closeButton.OnButtonClicked += Button_OnButtonClicked;
        GameLanguage.OnLanguageChanged += UpdateTexts;
        // Set last, so that it also tells OnDestroy that the subscriptions above exist.
        isSetUp = true;
    }

    public override void Open()
    {
        if (!isSetUp) return;

        base.Open();
        // Each opening starts the replay from the beginning, wherever the last one was stopped.
        timelapseView.Play();
        replayButton.Selectable.Select();
    }

    public override void Close()
    {
        // Stopped before the fade, since the view would otherwise go on advancing with each frame
        // behind the closed panel.
        timelapseView.Stop();
        base.Close();
    }

    protected override void OnDestroy()
    {
        if (!isSetUp) return;

        replayButton.OnButtonClicked -= Button_OnButtonClicked;
        closeButton.OnButtonClicked -= Button_OnButtonClicked;
        GameLanguage.OnLanguageChanged -= UpdateTexts;
    }

    private void UpdateTexts()
    {
        titleLabel.Text = titleText.Or("Timelapse");
        replayButton.SetLabel(replayText.Or("Replay"));
        closeButton.SetLabel(closeText.Or("Back"));
    }

    private void Button_OnButtonClicked(MenuButton button)
    {
        // Both buttons share this handler and are told apart by their menu action; other actions
        // are ignored.
        if (button.MenuAction == EMenuAction.Back) Close();
        else if (button.MenuAction == EMenuAction.Restart) timelapseView.Play();
    }
}
