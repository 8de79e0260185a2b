/*
 * Decides how much of the HUD is visible and fades the aim dot. RegisterHudPanels gathers the
 * assigned panels into hudPanels, and UpdateHud then shows them all, hides them all or keeps one.
 * It works from current state rather than from what changed, so panel changes and the player's
 * intro and meditation events can all call it. SubscribeToPlayer finds the two player modules
 * behind those events, and UnsubscribeFromPlayer lets go of them.
 */
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Player;

namespace Lusoveld.UI;

public sealed partial class UiManager
{
    private const float AimDotFadeDuration = 0.2f;

    internal UiGroup? aimDotCanvas;
    internal CarryHudPanel? carryPanel;
    internal CurrencyHudPanel? currencyPanel;
    internal StatsDebugPanel? statsDebugPanel;
    internal AchievementsDebugPanel? achievementsDebugPanel;
    internal InteractionHudPanel? interactionPanel;
    internal FocusHudPanel? focusPanel;
    internal AbilityHudPanel? abilityPanel;
    internal HarvestHoldHudPanel? harvestHoldPanel;
    internal NoticeHudPanel? noticePanel;
    internal MinimapHudPanel? minimapPanel;
    internal SaveIndicatorHudPanel? saveIndicatorPanel;
    internal PandaNameHudPanel? pandaNamePanel;
    internal RunIntroHudPanel? introPanel;
    internal StingHudPanel? stingPanel;
    internal BlessingHudPanel? blessingPanel;
    internal DashHudPanel? dashPanel;
    internal bool keepMinimapInPauseMenu = true;

    private readonly List<IHudPanel> hudPanels = [];
    private PlayerIntroModule? introModule;
    private PlayerMeditationModule? meditationModule;
    private Tween aimDotTween;
    /// <summary>
    /// Records the last call, not what is visible: it is false even when HideHUD kept one panel, so
    /// the next toggle shows everything.
    /// </summary>
    private bool isHudOn = true;

    public bool IsIntroPlaying => introModule is { IsPlaying: true };

    public bool IsMeditating => meditationModule is { IsMeditating: true };

    /// <summary>Shows as much of the HUD as suits what the player is doing.</summary>
    public void UpdateHud()
    {
        // A second panel over the pause menu makes the open count 2, which hides the map again.
        var showsMap = keepMinimapInPauseMenu && IsOnlyPanelOpen(EUiPanel.PauseMenu) && !IsIntroPlaying;
        minimapPanel?.SetMapShown(showsMap);

        // The order sets the priority: a full-screen panel outranks the intro, and the intro
        // outranks meditation. Meditating under a lone pause menu therefore still keeps the
        // minimap.
        if (IsAnyFullscreenOpen) HideHUD(showsMap ? minimapPanel : null);
        else if (IsIntroPlaying) HideHUD(introPanel);
        else if (IsMeditating) HideHUD(null);
        else ShowHUD();
    }

    public void ShowHUD()
    {
        isHudOn = true;
        foreach (var panel in hudPanels) panel.Show();
    }

    public void HideHUD(IHudPanel? keptPanel)
    {
        isHudOn = false;
        foreach (var panel in hudPanels)
        {
            // The kept panel is actively shown, so it appears even if it was hidden before. The
            // list holds no nulls, so a null argument hides every panel.
            if (panel == keptPanel) panel.Show();
            else panel.Hide();
        }
    }

    public void ToggleHUD()
    {
        if (isHudOn) HideHUD(null);
        else ShowHUD();
    }

    public void ShowSaveIndicator() => saveIndicatorPanel?.Play();

    /// <summary>Fades on game time, so the dot stays as it is under the pause menu.</summary>
    public void FadeAimDot(float alpha)
    {
        if (aimDotCanvas is null) return;
        // Two fades at once would both write the dot's alpha.
        aimDotTween.Stop();

        // Photo mode stops the clock without covering the middle of the screen.
        var time = IsPanelOpen(EUiPanel.PhotoMode) ? TweenTime.Unscaled : TweenTime.Scaled;
        aimDotTween = aimDotCanvas.FadeTo(alpha, AimDotFadeDuration, time: time);
    }

    private void RegisterHudPanels()
    {
        IHudPanel?[] inOrder =
        [
            carryPanel, currencyPanel, statsDebugPanel, achievementsDebugPanel, interactionPanel, focusPanel, abilityPanel, harvestHoldPanel,
            noticePanel, minimapPanel, saveIndicatorPanel, pandaNamePanel, introPanel, stingPanel, blessingPanel, dashPanel,
        ];
        // OfType drops the panels that are not assigned, so the loops over hudPanels need no null
        // checks.
        hudPanels.AddRange(inOrder.OfType<IHudPanel>());
    }

    private void SubscribeToPlayer()
    {
        meditationModule = gameContext.Player?.GetModule<PlayerMeditationModule>();
        meditationModule?.OnMeditationStarted += MeditationModule_OnChanged;
        meditationModule?.OnMeditationEnded += MeditationModule_OnChanged;

        introModule = gameContext.Player?.GetModule<PlayerIntroModule>();
        introModule?.OnIntroStarted += IntroModule_OnIntroStarted;
        introModule?.OnIntroFinished += IntroModule_OnIntroFinished;
        // An intro that began before this subscription raises no further start event, so its
        // effect is applied here.
        if (!IsIntroPlaying) return;

        UpdateHud();
        // Set directly instead of faded, so the dot is gone from the outset.
        aimDotCanvas?.Alpha = 0f;
    }

    private void UnsubscribeFromPlayer()
    {
        // The handlers come off while the fields still point at the modules; clearing the fields
        // first would turn these lines into no-ops.
        meditationModule?.OnMeditationStarted -= MeditationModule_OnChanged;
        meditationModule?.OnMeditationEnded -= MeditationModule_OnChanged;
        introModule?.OnIntroStarted -= IntroModule_OnIntroStarted;
        introModule?.OnIntroFinished -= IntroModule_OnIntroFinished;
        (meditationModule, introModule) = (null, null);
    }

    private void MeditationModule_OnChanged()
    {
        // Under a full-screen panel the HUD is already dealt with, and closing the last panel runs
        // UpdateHud again.
        if (IsAnyFullscreenOpen) return;
        UpdateHud();
        // Start and end share this handler, so the target comes from current state: meditation
        // that ends during an intro leaves the dot hidden.
        FadeAimDot(IsMeditating || IsIntroPlaying ? 0f : 1f);
    }

    private void IntroModule_OnIntroStarted()
    {
        UpdateHud();
        FadeAimDot(0f);
    }

    private void IntroModule_OnIntroFinished()
    {
        UpdateHud();
        // UpdateHud checks for open panels itself, but the dot does not, and it must stay hidden
        // while the cursor is free.
        if (!IsAnyFullscreenOpen) FadeAimDot(1f);
    }
}
