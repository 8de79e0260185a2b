/*
 * Plays the closing sequence of a run and, later, the review of its results. Initialize checks the
 * references and hooks Open to the end of the run. Open starts PlaySequence, which waits out the
 * fade, shows the credits, builds the results and counts up the rows before it hands over the
 * buttons. ShowResults reaches the same finished state at once, without the routine. A few flags
 * tie these paths together: isSetUp gates both openings, isReview allows closing by hand, and a
 * skip counts only until the buttons are enabled.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Run;
using Lusoveld.Stats;

namespace Lusoveld.UI;

/// <summary>Closes a run with credits and results. Once the player has played on, the pause menu can bring the results back as a review.</summary>
public sealed partial class EndScreenPanel : FullscreenPanelBase
{
    internal UiGroup creditsGroup = null!;
    internal UiGroup resultsGroup = null!;
    internal TimelapseView timelapseView = null!;
    internal InputAction? skipAction;

    // All in unscaled seconds.
    internal float fadeDuration = 2.5f;
    internal float creditsFadeDuration = 1f;
    internal float creditsDuration = 6f;
    internal float resultsFadeDuration = 0.6f;
    internal float rowInterval = 0.3f;
    internal float countDuration = 0.8f;

    /// <summary>
    /// Both managers stay null until Initialize has passed its checks, so code that uses them must
    /// test isSetUp first.
    /// </summary>
    private RunManager runManager = null!;
    private StatsManager statsManager = null!;
    private Tween creditsTween;
    private Tween resultsTween;
    private bool isSetUp;
    private bool isSkipRequested;
    private bool areButtonsEnabled;
    private bool isLeaving;
    private bool isReview;

    public override bool CanBeManuallyClosed => isReview && !isLeaving;

    public override EUiPanel Panel => EUiPanel.EndScreen;

    /// <summary>
    /// isSetUp has to come first, since the managers behind the later tests may still be null.
    /// IsOpen turns false as soon as the closing fade starts, so the review can be offered again
    /// during that fade.
    /// </summary>
    public bool CanShowResults => isSetUp && !IsOpen && runManager.IsRunContinued && statsManager.Result is not null;

    private bool HasReferences => !References.AnyMissing(
        [creditsGroup, resultsGroup, detailsGroup, creditsLabel, titleLabel, statRowParent, statRowTemplate, timelapseView, card, .. Buttons]);

    public override void Initialize(IGameContext? context)
    {
        base.Initialize(context);
        if (!HasReferences)
        {
            Log.Error("[EndScreenPanel] A group, a label, the stat row template, the timelapse view, the card or a button is not assigned. "
                + "Run Lusoveld/Setup/Run/Build Ending.");
            return;
        }

        if (context is not { RunManager: { } run, StatsManager: { } stats })
        {
            Log.Error("[EndScreenPanel] The RunManager or the StatsManager is missing, so the run can't end.");
            return;
        }

        (runManager, statsManager) = (run, stats);
        timelapseView.Initialize(context);
        UpdateTexts();
        foreach (var button in Buttons) button.OnButtonClicked += Button_OnButtonClicked;
        // Both groups start invisible, and the results also refuse input, so that their buttons
        // can't be pressed before the rows have played.
        creditsGroup.Alpha = resultsGroup.Alpha = 0f;
        resultsGroup.SetInput(false);
        cardBackButton.Node.SetActive(false);

        runManager.OnRunEnded += Open;
        GameLanguage.OnLanguageChanged += UpdateTexts;
        skipAction?.OnPerformed += SkipAction_OnPerformed;
        isSetUp = true;
    }

    /// <summary>
    /// Replaces the base opening rather than calling it, because the fade here is much longer.
    /// FadePanel and CompleteOpening must therefore both be called here.
    /// </summary>
    public override void Open()
    {
        if (!isSetUp || IsOpen) return;

        isReview = false;
        UpdateContinueLabel();
        FadePanel(isOpening: true, fadeDuration);
        CompleteOpening();
        StartRoutine(PlaySequence());
    }

    /// <summary>Opens the review: the same results, with no credits and no counting.</summary>
    public void ShowResults()
    {
        if (!CanShowResults) return;

        (isLeaving, isReview, isSkipRequested) = (false, true, false);
        UpdateContinueLabel();
        // A fade left running from the sequence would overwrite the alphas set below.
        creditsTween.Stop();
        resultsTween.Stop();
        (creditsGroup.Alpha, resultsGroup.Alpha) = (0f, 1f);

        BuildResults();
        // Freshly set rows are hidden until played, so completing them is what makes them appear,
        // with their final values.
        CompleteRows();
        timelapseView.Play();
        FadePanel(isOpening: true, resultsFadeDuration);
        SetButtonsEnabled(true);
        CompleteOpening();
        continueButton.Selectable.Select();
    }

    public override void Close()
    {
        if (!CanBeManuallyClosed) return;

        // Steps back one level at a time: the first close leaves the card for the results, the
        // next one leaves the review.
        if (isCardOnly) SetCardOnly(false);
        else CloseResults();
    }

    /// <summary>Goes back from a review to the pause menu.</summary>
    public void CloseResults()
    {
        timelapseView.Stop();

        // Before the menu opens, since leaving the card moves the selection.
        SetCardOnly(false);
        isReview = false;
        SetButtonsEnabled(false);
        UpdateContinueLabel();
        // IsOpen becomes false in this call and not when the fade ends, which is what lets
        // CanShowResults be true for the menu opened next.
        FadePanel(isOpening: false, resultsFadeDuration);

        // The menu offers the review only if this panel is closed by now, and opens before the closing is reported so that play never resumes.
        gameContext?.UiManager?.TriggerPanel(EUiPanel.PauseMenu);
        CompleteClosing();
    }

    protected override void OnDestroy()
    {
        // The events are subscribed only at the end of a successful Initialize, so without it
        // there is nothing to undo and runManager may be null.
        if (!isSetUp) return;

        GameLanguage.OnLanguageChanged -= UpdateTexts;
        runManager.OnRunEnded -= Open;
        skipAction?.OnPerformed -= SkipAction_OnPerformed;
        foreach (var button in Buttons) button.OnButtonClicked -= Button_OnButtonClicked;
    }

    private IEnumerator<Wait> PlaySequence()
    {
        // The opening fade can't be skipped, and a press during it is forgotten, because the next
        // Hold clears the request.
        yield return Wait.For(Hold(fadeDuration, isSkippable: false));
        if (creditsLines.Count > 0) yield return Wait.For(PlayCredits());

        BuildResults();
        resultsTween = resultsGroup.FadeTo(1f, resultsFadeDuration);
        timelapseView.Play();
        yield return Wait.For(PlayRows());

        SetButtonsEnabled(true);
        continueButton.Selectable.Select();
    }

    private IEnumerator<Wait> PlayCredits()
    {
        creditsLabel.Text = GetCreditsText();
        creditsTween = creditsGroup.FadeTo(1f, creditsFadeDuration);
        // The hold covers the fade in as well: with the defaults, 1 + 6 = 7 seconds from the first
        // visible frame to the start of the fade out.
        yield return Wait.For(Hold(creditsFadeDuration + creditsDuration));

        // A skip can end the hold while the fade in is still running, for example after 0.4 of its
        // 1 second, and the two fades would then pull the alpha in opposite directions.
        creditsTween.Stop();
        creditsTween = creditsGroup.FadeTo(0f, creditsFadeDuration);
        yield return Wait.For(Hold(creditsFadeDuration));
    }

    private IEnumerator<Wait> PlayRows()
    {
        // Rows overlap: with the defaults a row starts every 0.3 seconds but counts for 0.8, so
        // the third starts before the first is done. A skip during any of these waits completes
        // all the rows, including those not yet started.
        foreach (var row in rows)
        {
            row.Play(countDuration);
            yield return Wait.For(Hold(rowInterval));
            if (!isSkipRequested) continue;

            isSkipRequested = false;
            CompleteRows();
            yield break;
        }
    }

    /// <summary>A skip shortens only the wait during which it is pressed.</summary>
    private IEnumerator<Wait> Hold(float seconds, bool isSkippable = true)
    {
        // Drops a press left over from an earlier wait, so that one press can't skip two steps.
        isSkipRequested = false;
        for (var waited = 0f; waited < seconds && !(isSkippable && isSkipRequested); waited += Clock.UnscaledDeltaTime)
        {
            yield return Wait.NextFrame;
        }
    }

    private void SetButtonsEnabled(bool areEnabled)
    {
        // The flag is kept beside the group's input state because the skip action doesn't go
        // through the group and has to be told when to stop counting.
        areButtonsEnabled = areEnabled;
        resultsGroup.SetInput(areEnabled);
    }

    private void SkipAction_OnPerformed(InputAction action)
    {
        if (IsOpen && !areButtonsEnabled && !isLeaving) isSkipRequested = true;
    }
}
