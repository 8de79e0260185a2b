/*
 * Works out the time scale of the capture tools and hands it to the time manager. The keys'
 * methods change the flags, the step or the ease, and UpdateTimeScale then derives the result
 * anew, so a change to that state has no effect until it is called. OnFrame drives
 * TickSmoothSlowMo for as long as smoothSlowMoProgress is below 1.
 */
namespace Lusoveld.Capture;

// Stepped and smooth slow motion multiply; a freeze overrules both, and photo mode overrules all three.
public sealed partial class CaptureManager
{
    private bool isSlowMoOn;
    private bool isSmoothSlowMoOn;
    private bool isFrozen;
    /// <summary>
    /// Has to stay inside a list that isn't empty, since ChosenSlowMoScale doesn't check it.
    /// </summary>
    private int slowMoIndex;
    private float smoothSlowMoFactor = 1f;
    /// <summary>
    /// The factor at which the running ease began.
    /// </summary>
    private float smoothSlowMoFrom = 1f;

    /// <summary>1 while no ease runs.</summary>
    private float smoothSlowMoProgress = 1f;

    private float ChosenSlowMoScale => settings.SlowMoScales.Count > 0 ? settings.SlowMoScales[slowMoIndex] : 1f;

    /// <summary>
    /// The clamp keeps a scale above 1 in the settings from speeding time up.
    /// </summary>
    private float GetSlowMoScale() => isSlowMoOn ? Scalar.Clamp01(ChosenSlowMoScale) : 1f;

    private float GetSmoothSlowMoTarget() => isSmoothSlowMoOn ? Scalar.Clamp01(settings.SmoothSlowMoScale) : 1f;

    private float GetTimeScale() => GetSlowMoScale() * smoothSlowMoFactor;

    private void UpdateTimeScale() =>
        timeManager?.SetCaptureTimeScale(IsPhotoModeOpen ? GetPhotoTimeScale(PhotoTimeIndex) : isFrozen ? 0f : GetTimeScale());

    private void SetTimeFlags(bool isSlow, bool isStill)
    {
        (isSlowMoOn, isFrozen) = (isSlow, isStill);
        UpdateTimeScale();
        ShowReadout();
    }

    /// <summary>While slow motion is off, a step only switches it on.</summary>
    private void StepSlowMo(int direction)
    {
        if (settings.SlowMoScales.Count == 0) return;

        // With the default scales, one step up from index 1 goes from 0.25 to 0.1; at either end
        // the index stays put.
        if (isSlowMoOn) slowMoIndex = ClampIndex(slowMoIndex + direction, settings.SlowMoScales);
        SetTimeFlags(isSlow: true, isFrozen);
    }

    private void StepFrame()
    {
        // The first press merely freezes; later ones let a frame through, at the slow motion in
        // force.
        if (isFrozen) timeManager?.StepCaptureFrame(GetTimeScale());
        SetTimeFlags(isSlowMoOn, isStill: true);
    }

    /// <summary>
    /// Starts from the factor reached so far, so turning round halfway through an ease makes no
    /// jump.
    /// </summary>
    private void ToggleSmoothSlowMo()
    {
        (smoothSlowMoFrom, smoothSlowMoProgress, isSmoothSlowMoOn) = (smoothSlowMoFactor, 0f, !isSmoothSlowMoOn);
        TickSmoothSlowMo();
        ShowReadout(isSmoothSlowMoOn ? "Smooth slow-mo in" : "Smooth slow-mo out");
    }

    private void TickSmoothSlowMo()
    {
        // Progress stands still while the game is paused, and the ease goes on afterwards.
        if (timeManager is { IsPaused: true }) return;

        var duration = isSmoothSlowMoOn ? settings.SmoothSlowMoInDuration : settings.SmoothSlowMoOutDuration;
        // Unscaled time keeps the ease from slowing itself down: 0.125 s of a 0.25 s ease is a
        // progress of 0.5 at whatever time scale. A duration of zero finishes at once.
        smoothSlowMoProgress = duration > 0f ? Scalar.Clamp01(smoothSlowMoProgress + Clock.UnscaledDeltaTime / duration) : 1f;
        smoothSlowMoFactor = float.Lerp(smoothSlowMoFrom, GetSmoothSlowMoTarget(), Scalar.SmoothStep(smoothSlowMoProgress));
        UpdateTimeScale();
    }

    /// <summary>Among equally near steps the current one stays.</summary>
    private void ChooseNearestSlowMo(float scale)
    {
        // slowMoIndex holds the best step so far, and ChosenSlowMoScale follows it. Looking for
        // 0.2 from 0.5, the step 0.25 wins with a distance of 0.05, and 0.1 then loses with 0.1.
        for (var i = 0; i < settings.SlowMoScales.Count; i++)
        {
            if (MathF.Abs(settings.SlowMoScales[i] - scale) < MathF.Abs(ChosenSlowMoScale - scale)) slowMoIndex = i;
        }
    }
}
