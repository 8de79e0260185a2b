using Lusoveld.Engine.Input;
using Lusoveld.Katana;
using Lusoveld.Progression;

namespace Lusoveld.Player;

// From the attack button to a swing, and the swing's work in each frame.
public sealed partial class PlayerKatanaModule
{
    private bool isAttackHeld;

    /// <summary>Carries the swing's place in the combo.</summary>
    public event Action<int>? OnSwingStarted;

    /// <summary>Carries the number of stalks that the swing cut.</summary>
    public event Action<int>? OnSwingEnded;

    /// <summary>Carries the swing's plane and the shares of its arc between which the blade has just moved.</summary>
    public event Action<SweepPlane, float, float>? OnSwingSwept;

    public bool IsSwinging => swing?.IsSwinging ?? false;
    public int ComboStartIndex => swing?.StartIndex ?? 0;
    public int ComboLength => swingSettings?.Swings?.Count ?? 0;

    private bool IsBetweenSwings => swing.Phase is ESwingPhase.Idle or ESwingPhase.Recovery;
    private bool HasHoldToSlice => progressionManager?.GetLevel(EUpgrade.HoldToSlice) > 0;

    public void SetComboStartIndex(int index) => swing?.SetStartIndex(index);

    protected override void OnFrame()
    {
        if (!isInitialized || SwingDeltaTime is not (> 0f and var deltaTime))
            return;

        cutter.Process();
        isAttackHeld &= attackAction.IsPressed;
        if (isAttackHeld && HasHoldToSlice && IsBetweenSwings)
            RequestSwing();

        swing.Tick(deltaTime, SwingSpeed);
        if (swing.HasEnded)
            OnSwingEnded?.Invoke(swingPass.Cuts);
        if (swing.HasStarted)
            BeginSwing(swing.Definition);
        if (swing.HasSwept)
            CarryBlade(swing.SweptFrom, swing.SweptTo);
    }

    private void OnAttackPerformed(InputAction action)
    {
        isAttackHeld = canControl;
        RequestSwing();
    }

    private void RequestSwing()
    {
        if (!canControl || !IsBladeInHand)
            return;

        isFlourishing = false;
        swing.RequestSwing();
    }

    private void BeginSwing(SwingDefinition definition)
    {
        cutter.BeginPass(swingPass, BoostedCutBudget);
        swingPass.Weight = definition.Weight;
        swingPass.HitSound = SwingHitSound;
        hasSplashed = hasBitGround = hasContactKick = false;
        groundScar = default;
        (windupFromPosition, windupFromRotation) = (posePosition, poseRotation);
        bladeTrail?.BeginStrip();

        Vector2 kick = cutFeelSettings.SwingKick * definition.Weight;
        cameraModule?.AddKick(kick.X, kick.Y * definition.DirectionSign);
        PlaySound(definition.SwingSound ?? cutFeelSettings.SwingSound, aim.Position);
        OnSwingStarted?.Invoke(swing.SwingIndex);
    }

    private void CarryBlade(float from, float to)
    {
        ExtendTrail(from, to);
        Sweep(from, to);

        // The plane is worked out only for someone who listens.
        if (OnSwingSwept is { } swept)
            swept(GetSweepPlane(swing.Definition), from, to);
    }
}
