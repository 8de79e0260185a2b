/*
 * Holds slow motion as one four-part value and eases it between states. BeginSlowMo, EndSlowMo and
 * SnapToNormalTime choose a target through StartEase. OnFrame then calls AdvanceEase with unscaled
 * time until easeProgress reaches 1, and every step passes the blended value to the clock, the
 * picture and the sound.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Feel;

// Slow motion, eased in and out on real time.
public sealed partial class TimeManager
{
    /// <summary>The picture's look in slow motion; its weight follows the ease.</summary>
    internal PostVolume? slowMoVolume;

    private SlowMo slowMo = SlowMo.Normal;
    private SlowMo easeFrom = SlowMo.Normal;
    private SlowMo easeTo = SlowMo.Normal;
    private float easeProgress = 1f;
    private float easeDuration;

    public float SlowMoScale => slowMo.Scale;

    /// <summary>How far slow motion is engaged, from 0 to 1.</summary>
    public float SlowMoAmount => slowMo.Amount;

    /// <summary>Gives the player back some of the time that slow motion takes; with full compensation, all of it.</summary>
    public float PlayerTimeScale => 1f + (1f / SlowMoScale - 1f) * Scalar.Clamp01(slowMo.Compensation);

    public void BeginSlowMo(float worldScale, float playerCompensation, float duration, bool showsLook)
    {
        // The lower clamp keeps the division in PlayerTimeScale finite. A scale of 0.25 with
        // compensation 0.5 makes PlayerTimeScale 2.5, so the player runs at 0.625 of normal speed.
        if (isInitialized)
            StartEase(new SlowMo(Math.Clamp(worldScale, MinSlowMoScale, 1f), Scalar.Clamp01(playerCompensation), 1f, showsLook ? 1f : 0f),
                duration);
    }

    public void EndSlowMo(float duration)
    {
        // A target that is already normal is left alone, so a second call can't restart the ease.
        // Compensation is kept because dropping it while the world is still slow would slow the
        // player on the way out; at scale 1 it has no effect.
        if (isInitialized && easeTo.Amount > 0f)
            StartEase(SlowMo.Normal with { Compensation = slowMo.Compensation }, duration);
    }

    public void SnapToNormalTime()
    {
        if (isInitialized)
            StartEase(SlowMo.Normal, 0f);
    }

    private void StartEase(SlowMo target, float duration)
    {
        // Starting from the current blend, not the old target, avoids a jump when one ease
        // interrupts another.
        easeFrom = slowMo;
        easeTo = target;
        easeDuration = duration;
        easeProgress = 0f;
        // Finishes within the call, so a snap takes effect even while paused, when OnFrame
        // advances no ease.
        if (duration <= 0f)
            AdvanceEase(0f);
    }

    private void AdvanceEase(float deltaTime)
    {
        easeProgress = easeDuration > 0f ? Scalar.Clamp01(easeProgress + deltaTime / easeDuration) : 1f;
        slowMo = SlowMo.Lerp(easeFrom, easeTo, Scalar.SmoothStep(easeProgress));
        ApplySlowMo();
    }

    private void ApplySlowMo()
    {
        ApplyToClock();
        slowMoVolume?.Weight = slowMo.Look;
        AudioManager.Instance?.SetSlowMoBlend(SlowMoAmount);
    }

    private readonly record struct SlowMo(float Scale, float Compensation, float Amount, float Look)
    {
        public static SlowMo Normal => new(1f, 0f, 0f, 0f);

        public static SlowMo Lerp(SlowMo from, SlowMo to, float t) => new(
            float.Lerp(from.Scale, to.Scale, t),
            float.Lerp(from.Compensation, to.Compensation, t),
            float.Lerp(from.Amount, to.Amount, t),
            float.Lerp(from.Look, to.Look, t));
    }
}
