/*
 * Shows a ring while the player holds the harvest, driven by the focus module's events. A started
 * hold resets the ring and fades it in, OnFrame copies the progress while the hold lasts, and a
 * cancel or a harvest fades it out. The ring has its own group and tween, apart from the fade of
 * the whole panel.
 */
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>The ring that fills while the harvest wind is held, and pops when it is let go.</summary>
public sealed class HarvestHoldHudPanel : FadingHudPanel
{
    internal UiGroup ringGroup = null!;
    internal Image ringFill = null!;
    internal float ringFadeIn = 0.08f;
    internal float ringFadeOut = 0.25f;
    internal float releaseBump = 0.35f;
    internal float bumpDuration = 0.25f;

    private PlayerFocusModule? focusModule;
    private Tween ringTween;
    private Tween bumpTween;

    public override void Initialize(IGameContext gameContext)
    {
        // Comes before the module is looked up, so the ring is invisible even when there is none.
        ringGroup.Alpha = ringFill.FillAmount = 0f;
        focusModule = gameContext.Player?.GetModule<PlayerFocusModule>();
        if (focusModule is null)
        {
            Log.Error("[HarvestHoldHudPanel] The player has no PlayerFocusModule. Run Lusoveld/Setup/Player/Build Harvest Wind.");
            return;
        }

        focusModule.OnHoldStarted += FocusModule_OnHoldStarted;
        focusModule.OnHoldCancelled += FocusModule_OnHoldCancelled;
        focusModule.OnHarvested += FocusModule_OnHarvested;
    }

    public override void CleanUp()
    {
        focusModule?.OnHoldStarted -= FocusModule_OnHoldStarted;
        focusModule?.OnHoldCancelled -= FocusModule_OnHoldCancelled;
        focusModule?.OnHarvested -= FocusModule_OnHarvested;
        focusModule = null;
        ringTween.Stop();
        bumpTween.Stop();
        base.CleanUp();
    }

    protected override void OnFrame()
    {
        // Once the hold has ended the fill is left alone, so a cancelled ring fades out at the
        // progress it had reached.
        if (focusModule is { IsHolding: true }) ringFill.FillAmount = focusModule.HoldProgress;
    }

    private void FadeRing(float alpha, float duration)
    {
        ringTween.Stop();
        ringTween = ringGroup.FadeTo(alpha, duration);
    }

    private void FocusModule_OnHoldStarted()
    {
        bumpTween.Stop();
        // A new hold can begin during the bump of the last release; stopping that bump leaves the
        // scale where it was, so it is set back here.
        ringGroup.Rect.Scale = Vector2.One;
        ringFill.FillAmount = 0f;
        FadeRing(1f, ringFadeIn);
    }

    private void FocusModule_OnHoldCancelled() => FadeRing(0f, ringFadeOut);

    private void FocusModule_OnHarvested(int pieces)
    {
        // The last frame may have drawn a little less than the whole, such as 0.97, so the ring is
        // closed before it pops.
        ringFill.FillAmount = 1f;
        FadeRing(0f, ringFadeOut);
        bumpTween.Stop();
        bumpTween = ringGroup.Rect.Bump(releaseBump, bumpDuration);
    }
}
