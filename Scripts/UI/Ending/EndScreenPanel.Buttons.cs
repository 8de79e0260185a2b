/*
 * Carries out what the player picks on the results: play on, start another run, go to the menu,
 * copy the seed or see the card alone. Clicks reach Button_OnButtonClicked, which chooses by the
 * button's MenuAction and ignores them while areButtonsEnabled is false. ContinueRun, StartNewRun
 * and ExitToMenu must first get past TryLeave, which sets isLeaving and so lets one of them
 * through. The last two ask by way of TryLeaveScene, which also saves a run under review.
 */
using Lusoveld.Core;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.UI;

// The ways on from the results.
public sealed partial class EndScreenPanel
{
    /// <summary>All of the results but the card.</summary>
    internal UiGroup detailsGroup = null!;

    internal MenuButton continueButton = null!;
    internal MenuButton sameSeedButton = null!;
    internal MenuButton newSeedButton = null!;
    internal MenuButton menuButton = null!;
    internal MenuButton copySeedButton = null!;
    internal MenuButton showCardButton = null!;
    internal MenuButton cardBackButton = null!;
    internal LocalText continueText, backText, sameSeedText, newSeedText, menuText, copySeedText, copiedText, showCardText, cardBackText;
    internal float copiedDuration = 1.5f;
    /// <summary>
    /// The wait before the hint on the card's back button starts to fade; the fade itself lasts
    /// resultsFadeDuration.
    /// </summary>
    internal float cardHintDuration = 1.5f;
    internal float continueFadeDuration = 1.5f;

    private Tween detailsTween;
    private Tween copiedTween;
    private Tween hintTween;
    private bool isCardOnly;

    private MenuButton[] Buttons => [continueButton, sameSeedButton, newSeedButton, menuButton, copySeedButton, showCardButton, cardBackButton];

    public void UpdateTexts()
    {
        titleLabel.Text = MapWording.Read(titleText, "The Last Cut");
        UpdateContinueLabel();
        sameSeedButton.SetLabel(MapWording.Read(sameSeedText, "NEW RUN (SAME SEED)"));
        newSeedButton.SetLabel(MapWording.Read(newSeedText, "NEW RUN (NEW SEED)"));
        menuButton.SetLabel(MapWording.Read(menuText, "MAIN MENU"));
        // If COPIED is showing at this moment, it gives way to COPY SEED at once.
        ResetCopyLabel();
        showCardButton.SetLabel(MapWording.Read(showCardText, "SHOW CARD"));
        cardBackButton.SetLabel(MapWording.Read(cardBackText, "Press to go back"));
    }

    /// <summary>
    /// The wording depends on isReview, so this must run again when that changes. The button's
    /// action is Resume in both cases.
    /// </summary>
    public void UpdateContinueLabel() =>
        continueButton.SetLabel(isReview ? MapWording.Read(backText, "BACK") : MapWording.Read(continueText, "CONTINUE"));

    /// <summary>Puts the buttons out of use; false when a way on has been chosen already.</summary>
    public bool TryLeave()
    {
        if (isLeaving) return false;

        isLeaving = true;
        SetButtonsEnabled(false);
        return true;
    }

    /// <summary>Plays on in the same forest.</summary>
    public void ContinueRun()
    {
        if (!TryLeave()) return;

        timelapseView.Stop();
        runManager.ContinueRun();
        FadePanel(isOpening: false, continueFadeDuration);
        CompleteClosing();
    }

    /// <summary>Starts over with the same map, time of day, vows and katana.</summary>
    public void StartNewRun(int newSeed)
    {
        if (!TryLeaveScene()) return;

        var run = gameContext!.GameState.Run;
        // The spread copies the vows into a new collection, so the setup does not share one with
        // the run being left.
        var setup = new RunSetupDataModel { Map = run.Map, TimeOfDay = run.TimeOfDay, Vows = [.. run.Vows], KatanaSkin = run.KatanaSkin };
        // Stored before the load begins, so that the request is in place when the run scene comes
        // up.
        GameLoadRequest.RequestNewRun(newSeed, setup);
        SceneLoader.Instance?.LoadSceneByAddress(runManager.GetRunSceneAddress());
    }

    public void ExitToMenu()
    {
        if (!TryLeaveScene()) return;

        GameLoadRequest.ResetPendingState();
        SceneLoader.Instance?.LoadSceneByAddress(SceneLoader.MainMenuAddress);
    }

    public void CopySeed()
    {
        App.Host.Clipboard = seed.ToString();
        card.PlayCopied();
        copySeedButton.SetLabel(MapWording.Read(copiedText, "COPIED"));
        // A second copy starts the wait anew. Without the stop, copies at 0 and 1 seconds would
        // lose the word COPIED at 1.5 instead of 2.5.
        copiedTween.Stop();
        copiedTween = Tween.Delay(this, copiedDuration, ResetCopyLabel);
    }

    public void SetCardOnly(bool isOn)
    {
        // A repeated call would otherwise restart the fades and move the selection again.
        if (isOn == isCardOnly) return;

        isCardOnly = isOn;
        card.Node.Get<EndScreenCardSpotlight>()?.SetSpotlight(isOn);
        detailsTween.Stop();
        detailsTween = detailsGroup.FadeTo(isOn ? 0f : 1f, resultsFadeDuration);
        // Input changes at once and not at the end of the fade, so buttons that are fading out
        // can't be pressed.
        detailsGroup.SetInput(!isOn);

        // A fade left from the last showing would go on lowering the alpha that is set to 1 below.
        hintTween.Stop();
        cardBackButton.Node.SetActive(isOn);
        if (isOn && cardBackButton.Node.Get<UiGroup>() is { } hint)
        {
            // The hint fades, to leave a clean picture; the button works on.
            hint.Alpha = 1f;
            hintTween = hint.FadeTo(0f, resultsFadeDuration, delay: cardHintDuration);
        }

        (isOn ? cardBackButton : showCardButton).Selectable.Select();
    }

    /// <summary>The run was saved when it ended, so only a review has newer play to keep.</summary>
    private bool TryLeaveScene()
    {
        // Comes first, so that a second choice does not ask for another save. The callers load
        // their scene after this returns, so the save is requested before the load.
        if (!TryLeave()) return false;

        if (isReview) gameContext?.UiManager?.RequestGameSave();
        return true;
    }

    private void ResetCopyLabel() => copySeedButton.SetLabel(MapWording.Read(copySeedText, "COPY SEED"));

    private void Button_OnButtonClicked(MenuButton button)
    {
        if (!areButtonsEnabled) return;

        switch (button.MenuAction)
        {
            // In a review Resume closes the results. The guarded case has to stand before the
            // plain one, which takes Resume in any state.
            case EMenuAction.Resume when isReview: CloseResults(); break;
            case EMenuAction.Resume: ContinueRun(); break;
            // Restart uses the seed of the result on screen, Play a new random one; the rest of
            // the setup is the same for both.
            case EMenuAction.Restart: StartNewRun(seed); break;
            case EMenuAction.Play: StartNewRun(RunSeed.CreateRandom()); break;
            case EMenuAction.ReturnToTitle: ExitToMenu(); break;
            case EMenuAction.CopySeed: CopySeed(); break;
            case EMenuAction.ShowCard: SetCardOnly(true); break;
            case EMenuAction.Back: SetCardOnly(false); break;
        }
    }
}
