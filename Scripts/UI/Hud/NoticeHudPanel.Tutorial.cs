/*
 * Leads the player through tutorialSteps in order on tutorialLabel, and lends that label to the
 * harvest prompt while no step is current. SetUpTutorial collects the highlights and, when a
 * tutorial is due, starts step 0 after a delay or once the intro ends. Game events then call
 * CompleteStep, which moves on only if the event belongs to the current step. UpdateTutorial
 * derives highlights, fade and text from tutorialIndex and isHarvestPromptWanted, so both must be
 * set before it is called.
 */
using Lusoveld.Abilities;
using Lusoveld.Actors.Components;
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Controls;
using Lusoveld.Core.GameState;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;
using Lusoveld.Progression;

namespace Lusoveld.UI;

public sealed partial class NoticeHudPanel
{
    private const int NoStep = -1;

    /// <summary>The tutorial is scheduled only when it begins with taking the katana.</summary>
    internal TutorialStep[] tutorialSteps = [];
    internal float firstPromptDelay = 2.5f;
    internal float afterIntroPromptDelay = 0.8f;

    /// <summary>Stands in for the cheapest upgrade's price when nothing is on sale.</summary>
    internal int depositGoal = 15;
    internal LocalText harvestPromptText;
    internal InputAction? harvestPromptAction;
    internal SoundData? tutorialSfx;

    private readonly List<TutorialHighlightComponent> highlights = [];
    private Tween tutorialTween;
    private Tween startDelayTween;
    private bool isTutorialWaitingForIntro;
    private bool isHarvestPromptWanted;
    private int tutorialIndex = NoStep;
    private int tutorialDeposited;
    private int? depositGoalCache;

    /// <summary>
    /// ElementAtOrDefault gives null for an index outside the array, so NoStep (-1) means no step
    /// both before the start and after the end.
    /// </summary>
    private TutorialStep? CurrentStep => tutorialSteps.ElementAtOrDefault(tutorialIndex);

    /// <summary>
    /// Worked out on first use and then kept, so the goal does not shift when prices change. A
    /// price of 0 becomes a goal of 1; depositGoal is used as it is.
    /// </summary>
    private int DepositGoal => depositGoalCache ??=
        progressionManager is not null && progressionManager.TryGetCheapestUpgradeCost(out var cost) ? Math.Max(1, cost) : depositGoal;

    private void SetUpTutorial(IGameContext gameContext)
    {
        // Comes before the early return below, because the harvest prompt and the upgrade news
        // need these events even when no tutorial is due.
        SubscribeTutorial();
        foreach (var actor in gameContext.ActorManager?.GetAllActors() ?? [])
        {
            if (actor.TryGetComp<TutorialHighlightComponent>(out var highlight)) highlights.Add(highlight);
        }

        // A save that has state but no record of the katana counts as having it, so such a player
        // gets no tutorial.
        if (!IsTutorialDue(gameContext.GameState.Player)) return;
        // Only one path starts the tutorial: the delay here, or IntroModule_OnIntroFinished when
        // the intro is still playing.
        isTutorialWaitingForIntro = introModule is { IsPlaying: true };
        if (!isTutorialWaitingForIntro) StartTutorialAfter(firstPromptDelay);
    }

    /// <summary>A saved player is asked in place of the module, which is given its saved state only later.</summary>
    private bool IsTutorialDue(PlayerDataModel saved) =>
        katanaModule is not null && !(saved.HasState ? saved.HasKatana ?? true : katanaModule.HasKatana)
        && tutorialSteps is [{ Step: ETutorialStep.TakeKatana }, ..];

    private void SubscribeTutorial()
    {
        katanaModule?.OnKatanaTaken += KatanaModule_OnKatanaTaken;
        introModule?.OnIntroFinished += IntroModule_OnIntroFinished;
        focusModule?.OnChargeGained += FocusModule_OnChargeGained;
        focusModule?.OnHarvested += FocusModule_OnHarvested;
        player?.OnStalkCut += Player_OnStalkCut;
        player?.OnAbilityStalkCut += Player_OnAbilityStalkCut;
        player?.OnPickupCollected += Player_OnPickupCollected;
        progressionManager?.OnBambooDeposited += ProgressionManager_OnBambooDeposited;
        progressionManager?.OnUpgradeBought += ProgressionManager_OnUpgradeBought;
        InputPrompts.OnPromptsChanged += RewriteTutorial;
        GameLanguage.OnLanguageChanged += RewriteTutorial;
    }

    private void CleanUpTutorial()
    {
        tutorialTween.Stop();
        // A delay left running would call GoToStep after the panel had been cleaned up.
        startDelayTween.Stop();
        highlights.Clear();
        katanaModule?.OnKatanaTaken -= KatanaModule_OnKatanaTaken;
        introModule?.OnIntroFinished -= IntroModule_OnIntroFinished;
        focusModule?.OnChargeGained -= FocusModule_OnChargeGained;
        focusModule?.OnHarvested -= FocusModule_OnHarvested;
        player?.OnStalkCut -= Player_OnStalkCut;
        player?.OnAbilityStalkCut -= Player_OnAbilityStalkCut;
        player?.OnPickupCollected -= Player_OnPickupCollected;
        progressionManager?.OnBambooDeposited -= ProgressionManager_OnBambooDeposited;
        progressionManager?.OnUpgradeBought -= ProgressionManager_OnUpgradeBought;
        InputPrompts.OnPromptsChanged -= RewriteTutorial;
        GameLanguage.OnLanguageChanged -= RewriteTutorial;
    }

    /// <summary>
    /// The handle is kept so that taking the katana early can cancel the wait.
    /// </summary>
    private void StartTutorialAfter(float delay) => startDelayTween = Tween.Delay(this, delay, () => GoToStep(0), TweenTime.Scaled);

    private void GoToStep(int index)
    {
        // Moving past the last step ends the tutorial: with three steps, index 3 becomes NoStep.
        // UpdateTutorial then fades the label out or gives it to a waiting harvest prompt.
        tutorialIndex = index < tutorialSteps.Length ? index : NoStep;
        UpdateTutorial(isNewStep: true);
    }

    private void CompleteStep(ETutorialStep step)
    {
        // An event for another step is ignored, so a pickup collected during the Cut step does not
        // count towards Collect.
        if (CurrentStep?.Step == step) GoToStep(tutorialIndex + 1);
    }

    private void RewriteTutorial()
    {
        // New keys or a new language change only the wording, so the line is rewritten without
        // bump or sound.
        if (CurrentStep is not null || isHarvestPromptWanted) UpdateTutorial(isNewStep: false);
    }

    private void UpdateTutorial(bool isNewStep)
    {
        var step = CurrentStep;
        // Done before the early return, so highlights are brought up to date even when there is no
        // line left to show.
        foreach (var highlight in highlights) highlight.SetShown(highlight.Step == step?.Step);

        var hasLine = step is not null || isHarvestPromptWanted;
        tutorialTween.Stop();
        tutorialTween = tutorialLabel.FadeTo(hasLine ? 1f : 0f, fadeDuration);
        // The old text is left in place so that it can still be read while it fades.
        if (!hasLine) return;

        // A step takes the label before the harvest prompt does.
        tutorialLabel.Text = step is null
            ? LeadWithPrompt(harvestPromptAction, Word(harvestPromptText, "Hold to send your bamboo home on the Harvest Wind"))
            : LeadWithPrompt(step.Action, DescribeStep(step));
        if (isNewStep) DrawAttention(tutorialLabel, tutorialSfx);
    }

    private string DescribeStep(TutorialStep step)
    {
        var text = Word(step.Text, step.Step.ToString());
        // Currency from earlier steps counts too, so the sum may pass the goal before this step
        // begins. The cap makes 20 of 15 read 15/15.
        return step.Step == ETutorialStep.Deposit ? $"{text} {Math.Min(tutorialDeposited, DepositGoal)}/{DepositGoal}" : text;
    }

    private string LeadWithPrompt(InputAction? action, string text) => action is null ? text : $"{KeyPrompt.Of(action, glyphSettings)} {text}";

    private void IntroModule_OnIntroFinished()
    {
        // The intro also ends when no tutorial is waiting for it, and then nothing may start.
        if (!isTutorialWaitingForIntro) return;
        isTutorialWaitingForIntro = false;
        StartTutorialAfter(afterIntroPromptDelay);
    }

    private void KatanaModule_OnKatanaTaken()
    {
        // The katana can be taken before the first prompt appears. Without this stop the delay
        // would run out later and throw the tutorial back to step 0.
        startDelayTween.Stop();
        isTutorialWaitingForIntro = false;
        // Makes step 0 current so that CompleteStep has something to match and can go on to step
        // 1.
        if (CurrentStep is null) GoToStep(0);
        CompleteStep(ETutorialStep.TakeKatana);
    }

    private void Player_OnStalkCut(StalkHandle stalk, int cutIndex) => CompleteStep(ETutorialStep.Cut);

    private void Player_OnAbilityStalkCut(EAbility ability, StalkHandle stalk, int cutIndex) => CompleteStep(ETutorialStep.Cut);

    private void Player_OnPickupCollected() => CompleteStep(ETutorialStep.Collect);

    private void ProgressionManager_OnBambooDeposited(int pieces, int currency)
    {
        if (CurrentStep is not { } step) return;
        // Adds up currency, not pieces, since the goal is a price. Deposits made during other
        // steps are added as well.
        tutorialDeposited += currency;
        if (step.Step != ETutorialStep.Deposit) return;

        // Short of the goal only the count is rewritten, without drawing attention again.
        if (tutorialDeposited >= DepositGoal) CompleteStep(ETutorialStep.Deposit);
        else UpdateTutorial(isNewStep: false);
    }

    private void ProgressionManager_OnUpgradeBought(EUpgrade upgrade, int level)
    {
        CompleteStep(ETutorialStep.Upgrade);
        // Runs whether or not a step is current, so upgrade news goes on after the tutorial.
        AnnounceNewUpgrades(upgrade);
    }

    private void FocusModule_OnChargeGained()
    {
        // The prompt is wanted from a gained charge until the first harvest. The module cannot be
        // null here, as it raised the event.
        if (!isHarvestPromptWanted && !focusModule!.HasHarvested) SetHarvestPromptWanted(true);
    }

    private void FocusModule_OnHarvested(int pieces)
    {
        if (isHarvestPromptWanted) SetHarvestPromptWanted(false);
    }

    private void SetHarvestPromptWanted(bool isWanted)
    {
        isHarvestPromptWanted = isWanted;
        // While a step holds the label only the flag changes. The prompt then appears when the
        // steps run out and GoToStep calls UpdateTutorial.
        if (CurrentStep is null) UpdateTutorial(isNewStep: true);
    }

    /// <summary>One lesson. Its action's prompt, when it has one, leads the text.</summary>
    public sealed record TutorialStep(ETutorialStep Step, LocalText Text, InputAction? Action = null);
}
