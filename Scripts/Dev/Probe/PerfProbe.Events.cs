/*
 * Listens to the panels and the player, and notes the frame in which each kind of event last
 * happened. CheckForHitch turns those frames into frames ago. For swings and abilities it also
 * keeps the recording's slot at the start, and hands it over with the number of cuts at the end.
 */
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.UI;

namespace Lusoveld.Dev;

// What the game was doing, for the recording's swings and for the hitch log.
public sealed partial class PerfProbe
{
    private EUiPanel lastPanel;
    /// <summary>
    /// This and the frames below are -1 until the event first happens; lastPanel means nothing
    /// before then.
    /// </summary>
    private int lastPanelFrame = -1;
    private int lastSwingFrame = -1;
    private int lastAbilityFrame = -1;
    private int lastCutFrame = -1;

    public void CountCut()
    {
        // Noted even when nothing is being recorded, since the hitch log uses it too.
        lastCutFrame = Clock.Frame;
        if (isRecording) recording.CountCut();
    }

    /// <summary>
    /// Panels come before the player check, so they are followed even in a scene without a player.
    /// </summary>
    private void Subscribe()
    {
        foreach (var panel in uiManager?.FullscreenPanels ?? []) panel.OnPanelOpened += Panel_OnPanelOpened;
        if (player is null) return;

        player.OnSwingStarted += Player_OnSwingStarted;
        player.OnStalkCut += Player_OnStalkCut;
        player.OnSwingEnded += Player_OnSwingEnded;
        player.OnAbilityStarted += Player_OnAbilityStarted;
        player.OnAbilityStalkCut += Player_OnAbilityStalkCut;
        player.OnAbilityEnded += Player_OnAbilityEnded;
    }

    /// <summary>
    /// Must mirror Subscribe: a handler left attached would go on being called, and one attached
    /// twice would count each cut twice.
    /// </summary>
    private void Unsubscribe()
    {
        foreach (var panel in uiManager?.FullscreenPanels ?? []) panel.OnPanelOpened -= Panel_OnPanelOpened;
        if (player is null) return;

        player.OnSwingStarted -= Player_OnSwingStarted;
        player.OnStalkCut -= Player_OnStalkCut;
        player.OnSwingEnded -= Player_OnSwingEnded;
        player.OnAbilityStarted -= Player_OnAbilityStarted;
        player.OnAbilityStalkCut -= Player_OnAbilityStalkCut;
        player.OnAbilityEnded -= Player_OnAbilityEnded;
    }

    private void AddSwingRecord(int startIndex, int cuts)
    {
        if (isRecording) recording.AddSwing(startIndex, cuts);
    }

    private void Panel_OnPanelOpened(FullscreenPanelBase panel) => (lastPanel, lastPanelFrame) = (panel.Panel, Clock.Frame);

    private void Player_OnSwingStarted(int comboIndex) => (swingStartIndex, lastSwingFrame) = (recording.SlotIndex, Clock.Frame);

    private void Player_OnStalkCut(StalkHandle stalk, int cutsSoFar) => CountCut();

    private void Player_OnSwingEnded(int cuts) => AddSwingRecord(swingStartIndex, cuts);

    /// <summary>
    /// Has a start index apart from the swing's, so that one starting during the other doesn't
    /// overwrite it.
    /// </summary>
    private void Player_OnAbilityStarted(EAbility ability) => (abilityStartIndex, lastAbilityFrame) = (recording.SlotIndex, Clock.Frame);

    private void Player_OnAbilityStalkCut(EAbility ability, StalkHandle stalk, int cutsSoFar) => CountCut();

    private void Player_OnAbilityEnded(EAbility ability, int cuts, float _) => AddSwingRecord(abilityStartIndex, cuts);
}
