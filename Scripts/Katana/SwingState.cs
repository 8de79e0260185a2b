namespace Lusoveld.Katana;

/// <summary>
/// Decides when a swing starts, which of the combo it is, how far the blade has come and when it ends. After each
/// <see cref="Tick"/> the owner reads <see cref="HasEnded"/>, <see cref="HasStarted"/> and <see cref="HasSwept"/>, in that order.
/// </summary>
public sealed class SwingState
{
    private readonly SwingSettings settings;
    private float phaseTime;
    private float clock;
    private float bufferTimer;
    private float lastEndTime;
    private bool hasSwungBefore;

    private SwingState(SwingSettings settings) => this.settings = settings;

    public ESwingPhase Phase { get; private set; }
    public int SwingIndex { get; private set; }

    /// <summary>Goes up by one with every swing.</summary>
    public int SwingId { get; private set; }

    public float PhaseProgress { get; private set; }
    public float ArcProgress { get; private set; }

    /// <summary>This tick the blade moved along its arc, from <see cref="SweptFrom"/> to <see cref="SweptTo"/>.</summary>
    public bool HasSwept { get; private set; }

    public float SweptFrom { get; private set; }
    public float SweptTo { get; private set; }
    public bool HasEnded { get; private set; }
    public bool HasStarted { get; private set; }

    /// <summary>The swing that opens a combo.</summary>
    public int StartIndex { get; private set; }

    /// <summary>This swing cut short the recovery of the one before.</summary>
    public bool IsChained { get; private set; }

    public SwingDefinition Definition => settings.Swings[SwingIndex];
    public bool IsSwinging => Phase != ESwingPhase.Idle;

    public static SwingState Create(SwingSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.Swings is not { Count: > 0 })
            throw new ArgumentException($"SwingSettings '{settings.Name}' has no swings.");

        return new SwingState(settings);
    }

    public void RequestSwing() => bufferTimer = settings.InputBufferTime;

    public void ClearRequest() => bufferTimer = 0f;

    public void SetStartIndex(int index) => StartIndex = Math.Clamp(index, 0, settings.Swings.Count - 1);

    /// <summary>The phases run at <paramref name="speed"/>; the combo window and the input buffer don't.</summary>
    public void Tick(float deltaTime, float speed)
    {
        HasSwept = HasEnded = HasStarted = false;
        bool isRequested = bufferTimer > 0f;
        clock += deltaTime;
        bufferTimer -= deltaTime;
        float step = deltaTime * speed;

        switch (Phase)
        {
            case ESwingPhase.Idle when isRequested:
                Begin(isChained: false);
                break;
            case ESwingPhase.Windup:
                if (Advance(Definition.WindupDuration * (IsChained ? settings.ComboWindupScale : 1f), step))
                    SetPhase(ESwingPhase.Active);
                break;
            case ESwingPhase.Active:
                Sweep(step);
                break;
            case ESwingPhase.Recovery when isRequested && PhaseProgress >= settings.ComboCancelPoint:
                End();
                Begin(isChained: true);
                break;
            case ESwingPhase.Recovery:
                if (Advance(Definition.RecoveryDuration, step))
                    End();
                break;
            case ESwingPhase.Stopped:
                if (Advance(settings.RecoilDuration, step))
                    End();
                break;
        }
    }

    public void StopBlade()
    {
        if (Phase is not (ESwingPhase.Active or ESwingPhase.Recovery))
            return;

        SetPhase(ESwingPhase.Stopped);
        ClearRequest();
    }

    /// <summary>Ends a recovering swing at once. The caller announces the end itself.</summary>
    public bool TryInterruptRecovery()
    {
        if (Phase != ESwingPhase.Recovery)
            return false;

        End();
        ClearRequest();
        HasEnded = false;
        return true;
    }

    private void Sweep(float step)
    {
        HasSwept = true;
        SweptFrom = ArcProgress;
        bool isComplete = Advance(Definition.ActiveDuration, step);
        ArcProgress = SweptTo = isComplete ? 1f : Scalar.Clamp01(Definition.SweepCurve.Evaluate(PhaseProgress));
        if (isComplete)
            SetPhase(ESwingPhase.Recovery);
    }

    private void Begin(bool isChained)
    {
        bool continuesCombo = hasSwungBefore && clock - lastEndTime <= settings.ComboWindow;
        SwingIndex = continuesCombo ? (SwingIndex + 1) % settings.Swings.Count : StartIndex;
        SwingId++;
        IsChained = isChained;
        HasStarted = true;
        ArcProgress = 0f;
        ClearRequest();
        SetPhase(ESwingPhase.Windup);
    }

    private void End()
    {
        hasSwungBefore = true;
        HasEnded = true;
        lastEndTime = clock;
        SetPhase(ESwingPhase.Idle);
    }

    private void SetPhase(ESwingPhase phase)
    {
        Phase = phase;
        phaseTime = 0f;
        PhaseProgress = 0f;
    }

    /// <summary>Moves the phase on and tells whether it is complete. Time left over is not carried into the next phase.</summary>
    private bool Advance(float duration, float step)
    {
        phaseTime += step;
        bool isComplete = MathF.Max(phaseTime, 0f) >= duration;
        PhaseProgress = isComplete ? 1f : phaseTime / duration;
        return isComplete;
    }
}
