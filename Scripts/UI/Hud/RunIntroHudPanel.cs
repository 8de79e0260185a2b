/*
 * Plays a title during the opening flight as one sequence: wait, entry, hold, exit. Initialize
 * stores the title's resting position and listens for the intro's start and finish. PlayTitle
 * resets the values the tweens touch and builds the sequence through AddEntry and AddExit. If the
 * intro ends first, a short fade takes its place. titleSequence holds whichever is playing, so it
 * must be stopped before another is stored.
 */
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;
using Lusoveld.Player;

namespace Lusoveld.UI;

/// <summary>The title that settles into place and drifts away during a run's opening flight.</summary>
public sealed class RunIntroHudPanel : FadingHudPanel
{
    /// <summary>
    /// Keeps the underline's drawing time above zero when its delay is as long as the entry or
    /// longer.
    /// </summary>
    private const float MinUnderlineDuration = 0.01f;

    internal UiGroup titleGroup = null!;
    internal Label titleLabel = null!;
    internal UiRect? underline;
    internal float showDelay = 0.9f;
    internal float fadeInDuration = 1.1f;
    internal float holdDuration = 0.6f;
    internal float fadeOutDuration = 0.7f;
    internal float cutShortDuration = 0.25f;
    internal float startSpacing = 60f;
    internal float settledSpacing = 18f;

    /// <summary>Added to the spacing on the way out.</summary>
    internal float outSpacing = 10f;
    internal float startScale = 1.08f;
    internal float outRise = 14f;
    internal float underlineDelay = 0.4f;

    private PlayerIntroModule? introModule;
    private Vector2 titlePosition;
    private TweenSequence? titleSequence;

    private UiRect Title => titleGroup.Rect;

    public override void Initialize(IGameContext gameContext)
    {
        titleGroup.Alpha = 0f;
        // Read before any tween has moved the title. The exit lifts it, and a replay must start
        // from this place again.
        titlePosition = Title.Position;
        introModule = gameContext.Player?.GetModule<PlayerIntroModule>();
        introModule?.OnIntroStarted += PlayTitle;
        introModule?.OnIntroFinished += IntroModule_OnIntroFinished;
    }

    public override void CleanUp()
    {
        base.CleanUp();
        titleSequence?.Stop();
        introModule?.OnIntroStarted -= PlayTitle;
        introModule?.OnIntroFinished -= IntroModule_OnIntroFinished;
    }

    public void PlayTitle()
    {
        titleSequence?.Stop();
        (titleGroup.Alpha, titleLabel.CharacterSpacing) = (0f, startSpacing);
        (Title.Position, Title.Scale) = (titlePosition, new Vector2(startScale));
        underline?.Scale = new Vector2(0f, 1f);

        // With the default values the wait ends at 0.9 seconds, the entry at 2.0, the hold at 2.6
        // and the exit at 3.3.
        titleSequence = new TweenSequence(this, TweenTime.Scaled).Wait(showDelay);
        // Both helpers rely on the sequence being extended in place, since what they return is
        // dropped.
        AddEntry(titleSequence);
        AddExit(titleSequence.Wait(holdDuration));
    }

    private void AddEntry(TweenSequence sequence)
    {
        sequence.Then(titleGroup.FadeTo(1f, fadeInDuration, Ease.OutSine))
            .With(Spread(startSpacing, settledSpacing, fadeInDuration, Ease.OutCubic))
            .With(Tween.Value(this, startScale, 1f, fadeInDuration, scale => Title.Scale = new Vector2(scale), Ease.OutCubic));
        if (underline is null) return;

        // What is left of the entry after the delay, 1.1 - 0.4 = 0.7 seconds, so the line is
        // finished together with the title's fade.
        var drawTime = MathF.Max(fadeInDuration - underlineDelay, MinUnderlineDuration);
        sequence.With(Tween.Value(this, 0f, 1f, drawTime, width => underline.Scale = new Vector2(width, 1f), Ease.OutQuart, underlineDelay));
    }

    /// <summary>
    /// Starts from the values the entry ended on, so nothing jumps: spacing goes from 18 to 28
    /// while the title rises by 14.
    /// </summary>
    private void AddExit(TweenSequence sequence) => sequence
        .Then(titleGroup.FadeTo(0f, fadeOutDuration, Ease.InSine))
        .With(Spread(settledSpacing, settledSpacing + outSpacing, fadeOutDuration, Ease.InSine))
        .With(Tween.Value(this, 0f, outRise, fadeOutDuration, rise => Title.Position = titlePosition + new Vector2(0f, rise), Ease.InSine));

    private Tween Spread(float from, float to, float duration, Ease ease) =>
        Tween.Value(this, from, to, duration, spacing => titleLabel.CharacterSpacing = spacing, ease);

    private void IntroModule_OnIntroFinished()
    {
        // A title that has already played out, or never began, has nothing to cut short.
        if (titleSequence is not { IsRunning: true }) return;
        // Left running, the old sequence would fight the short fade over the same alpha. Spacing,
        // scale and position stay where they were until PlayTitle resets them.
        titleSequence.Stop();
        titleSequence = new TweenSequence(this, TweenTime.Scaled).Then(titleGroup.FadeTo(0f, cutShortDuration));
    }
}
