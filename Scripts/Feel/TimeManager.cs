namespace Lusoveld.Feel;

/// <summary>
/// The only writer of the clock's time scale and fixed step. It multiplies hit stop, slow motion and the capture tools'
/// scale, holds everything while paused, and gives the player and the sword their own delta times.
/// </summary>
public sealed partial class TimeManager : Component, IManager
{
    private const float MinSlowMoScale = 0.01f;

    /// <summary>The physics step shrinks with slow motion and the capture scale, so that slowed bodies still move smoothly.</summary>
    internal bool scaleFixedTimestep = true;

    private bool isInitialized;
    private float baseFixedDeltaTime;
    private float hitStopTimer;
    private float hitStopScale = 1f;
    private float bladeStopScale = 1f;
    private bool isCaptureStepping;
    private int captureStepFrame;
    private float captureStepScale;

    public float CaptureTimeScale { get; private set; } = 1f;
    public bool IsPaused { get; private set; }
    public bool IsHitStopActive => hitStopTimer > 0f;
    public float PlayerDeltaTime => Clock.DeltaTime * PlayerTimeScale;

    /// <summary>In a hit stop the sword moves at the blade's factor. The clock already carries the world's, so that is divided out.</summary>
    public float SwingDeltaTime
    {
        get
        {
            if (!IsHitStopActive)
                return PlayerDeltaTime;

            return hitStopScale <= 0f ? 0f : PlayerDeltaTime * MathF.Min(1f, bladeStopScale / hitStopScale);
        }
    }

    private float CaptureFactor => isCaptureStepping ? captureStepScale : CaptureTimeScale;

    public void Initialize(IGameContext gameContext)
    {
        baseFixedDeltaTime = Clock.FixedDeltaTime;
        isInitialized = true;
        ResetTime();
    }

    public void PostInitialize()
    {
    }

    public void CleanUp()
    {
        if (!isInitialized)
            return;

        ResetTime();
        isInitialized = false;
    }

    /// <summary>Slows the blade and the world for a moment of real time. Where two overlap, the stronger and longer wins.</summary>
    public void PlayHitStop(float duration, float bladeTimeScale, float worldTimeScale)
    {
        if (duration <= 0f || !isInitialized)
            return;

        bladeStopScale = IsHitStopActive ? MathF.Min(bladeStopScale, bladeTimeScale) : bladeTimeScale;
        hitStopScale = IsHitStopActive ? MathF.Min(hitStopScale, worldTimeScale) : worldTimeScale;
        hitStopTimer = MathF.Max(hitStopTimer, duration);
        ApplyTimeScale();
    }

    public void SetPaused(bool isPaused)
    {
        if (!isInitialized || IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        ApplyTimeScale();
    }

    /// <summary>From 0, which freezes time, to 1.</summary>
    public void SetCaptureTimeScale(float scale)
    {
        if (!isInitialized)
            return;

        CaptureTimeScale = Scalar.Clamp01(scale);
        ApplyToClock();
    }

    /// <summary>While the capture tools hold time frozen, lets exactly the next frame run at <paramref name="scale"/>.</summary>
    public void StepCaptureFrame(float scale)
    {
        if (!isInitialized || IsPaused || scale <= 0f || CaptureTimeScale > 0f)
            return;

        isCaptureStepping = true;
        captureStepFrame = Clock.Frame + 1;
        captureStepScale = Scalar.Clamp01(scale);
        ApplyToClock();
    }

    protected override void OnFrame()
    {
        if (!isInitialized)
            return;

        if (isCaptureStepping && Clock.Frame >= captureStepFrame)
        {
            isCaptureStepping = false;
            ApplyToClock();
        }

        if (IsPaused)
            return;

        if (easeProgress < 1f)
            AdvanceEase(Clock.UnscaledDeltaTime);
        if (IsHitStopActive)
            AdvanceHitStop(Clock.UnscaledDeltaTime);
    }

    private void AdvanceHitStop(float deltaTime)
    {
        hitStopTimer -= deltaTime;
        if (hitStopTimer > 0f)
            return;

        ClearHitStop();
        ApplyTimeScale();
    }

    private void ClearHitStop()
    {
        hitStopTimer = 0f;
        hitStopScale = bladeStopScale = 1f;
    }

    /// <summary>The clock outlives the scene, so nothing may be left in force: not even a hit stop that is still running.</summary>
    private void ResetTime()
    {
        IsPaused = false;
        isCaptureStepping = false;
        CaptureTimeScale = 1f;
        ClearHitStop();
        SnapToNormalTime();
    }

    private void ApplyToClock()
    {
        ApplyTimeScale();
        ApplyFixedTimestep();
    }

    private void ApplyTimeScale() => Clock.TimeScale = IsPaused ? 0f : SlowMoScale * hitStopScale * CaptureFactor;

    private void ApplyFixedTimestep()
    {
        if (scaleFixedTimestep)
            Clock.FixedDeltaTime = baseFixedDeltaTime * SlowMoScale * MathF.Max(CaptureFactor, MinSlowMoScale);
    }
}
