/*
 * Fades a black cover and the content on top of it as two separate groups. SceneLoader drives it
 * in order: FadeToBlack, then HideContent once the next scene is loaded, then FadeFromBlack once
 * that scene is active. ShowImmediately skips the first fade at boot. The routines share
 * contentFade, which must be stopped before anything else fades the content, and contentShownTime,
 * from which the minimum showing time is counted.
 */
using Lusoveld.Engine.Audio;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.Rendering;
using Lusoveld.Engine.UI;
using Lusoveld.Languages;

namespace Lusoveld.Core;

/// <summary>The black that covers a change of scene, and what is shown on it. All of it runs on unscaled time.</summary>
public sealed class LoadingScreen : Component
{
    /// <summary>Seconds; a long hitch slows a fade instead of skipping it.</summary>
    private const float MaxFrameStep = 1f / 30f;

    private const string FallbackText = "LOADING";

    internal UiGroup blackGroup = null!;
    internal UiGroup contentGroup = null!;
    internal Label? label;
    internal LocalText loadingText;

    /// <summary>With the listener, keeps picture and sound alive while no other scene is active.</summary>
    internal Camera? backdropCamera;

    internal Listener? audioListener;
    internal float toBlackDuration = 0.45f;
    internal float fromBlackDuration = 0.9f;
    internal float contentFadeDuration = 0.2f;
    internal float minimumContentTime = 0.6f;

    /// <summary>Frames that the new scene gets to draw before it is revealed.</summary>
    internal int settleFrames = 3;

    internal Curve fadeEase = Curve.EaseInOut(0f, 0f, 1f, 1f);

    private Routine? contentFade;
    private float contentShownTime;

    public void ShowImmediately()
    {
        blackGroup.Alpha = 1f;
        blackGroup.BlocksPointer = true;
        SetBackdropActive(true);
        ShowContent();
    }

    public IEnumerator<Wait> FadeToBlack()
    {
        // Blocked before the fade starts, so nothing underneath can be clicked while the scene is
        // on its way out.
        blackGroup.BlocksPointer = true;
        yield return Wait.For(Fade(blackGroup, 1f, toBlackDuration));
        ShowContent();
    }

    public IEnumerator<Wait> HideContent()
    {
        // Keeps a quick load from making the content flicker: shown at 10.0 s with a minimum of
        // 0.6, it stays until 10.6 even if the scene was ready at 10.2.
        while (Clock.UnscaledTime - contentShownTime < minimumContentTime)
        {
            yield return Wait.NextFrame;
        }

        // A fade-in that is still running would write the same alpha as the fade-out below.
        contentFade?.Stop();
        yield return Wait.For(Fade(contentGroup, 0f, contentFadeDuration));
    }

    public IEnumerator<Wait> FadeFromBlack()
    {
        for (var frame = 0; frame < settleFrames; frame++)
        {
            yield return Wait.NextFrame;
        }

        contentFade?.Stop();
        contentGroup.Alpha = 0f;
        // Released before the fade, so the new scene takes the pointer while the black is still
        // clearing.
        blackGroup.BlocksPointer = false;
        yield return Wait.For(Fade(blackGroup, 0f, fromBlackDuration));
    }

    public void SetBackdropActive(bool isActive)
    {
        backdropCamera?.Enabled = isActive;
        audioListener?.Enabled = isActive;
    }

    public void ShowContent()
    {
        contentFade?.Stop();
        contentShownTime = Clock.UnscaledTime;
        contentFade = StartRoutine(Fade(contentGroup, 1f, contentFadeDuration));
    }

    protected override void OnCreate()
    {
        blackGroup.Alpha = 0f;
        blackGroup.BlocksPointer = false;
        contentGroup.Alpha = 0f;
        SetBackdropActive(false);
    }

    /// <summary>
    /// The first language raises no change event, so the label is also set directly here.
    /// </summary>
    protected override void OnEnable()
    {
        GameLanguage.EnsureLoaded();
        GameLanguage.OnLanguageChanged += UpdateLabel;
        UpdateLabel();
    }

    protected override void OnDisable() => GameLanguage.OnLanguageChanged -= UpdateLabel;

    private void UpdateLabel() => label?.Text = loadingText.Or(FallbackText);

    private IEnumerator<Wait> Fade(UiGroup group, float target, float duration)
    {
        // Starting from the current alpha lets a fade take over from an interrupted one without a
        // jump.
        var start = group.Alpha;
        // Starting at 1 skips the loop, which also avoids dividing by a duration of 0.
        var progress = Scalar.Approximately(start, target) || duration <= 0f ? 1f : 0f;
        while (progress < 1f)
        {
            yield return Wait.NextFrame;
            // With a duration of 0.45 s, a hitch of 0.5 s advances progress by only about 0.074,
            // not to the end.
            progress = Scalar.MoveTowards(progress, 1f, MathF.Min(Clock.UnscaledDeltaTime, MaxFrameStep) / duration);
            group.Alpha = start + (target - start) * fadeEase.Evaluate(progress);
        }

        // Lands exactly on the target, whatever the curve gives at its end.
        group.Alpha = target;
    }
}
