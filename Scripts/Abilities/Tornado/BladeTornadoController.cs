/*
 * Runs one spin of the katana. Begin takes hold of the blade, fixes the spin's stats and opens the
 * cut pass; each TickActive then moves the swept angle on, sweeps the arc just added and lets the
 * cutter work. Results come back through the pass's event, which drives trail flashes, cut notices
 * and deflections. The blade is given back once time is up and nothing in the pass is pending.
 */
using Lusoveld.Core.GameState;
using Lusoveld.Feel;
using Lusoveld.Katana;
using Lusoveld.Progression;

namespace Lusoveld.Abilities;

/// <summary>Spins the katana round the player for whole turns, cutting everything within its radius in the order in which it passes.</summary>
public sealed partial class BladeTornadoController : AbilityController
{
    private const float FullTurn = 360f;

    private readonly BladeTornadoSettings settings;
    private readonly CutPass pass = new();
    private readonly BladeTargetFinder targetFinder;
    private float elapsed;
    private float duration;
    private float totalAngle;
    private float sweptAngle;
    private float startYaw;
    private float spinSign;
    private float deflectSoundTimer;
    private int rotationsStarted;
    /// <summary>
    /// Copied from the stat in Begin, like rotations, so that a spin under way keeps the values it
    /// began with.
    /// </summary>
    private float radius;
    private int rotations;

    public BladeTornadoController(BladeTornadoSettings settings, AbilityDataModel dataModel, AbilityContext context)
        : base(settings, dataModel, context)
    {
        this.settings = settings;
        targetFinder = new BladeTargetFinder(context.GameContext, context.Cutter, pass);
        pass.OnStrikeResolved += OnStrikeResolved;
    }

    public override float Cooldown => MathF.Max(0f, GetStat(EUpgrade.TornadoCooldown, settings.Cooldown));
    public float Radius => GetStat(EUpgrade.TornadoRadius, settings.Radius);
    /// <summary>
    /// At least one turn: with none, duration would be 0 and TickActive would end the spin without
    /// sweeping anything.
    /// </summary>
    public int Rotations => Math.Max(1, Scalar.RoundToInt(GetStat(EUpgrade.TornadoRotations, settings.Rotations)));
    public float BudgetMultiplier => GetStat(EUpgrade.TornadoPower, settings.BudgetMultiplier);
    public float Budget => context.KatanaModule.BoostedCutBudget * BudgetMultiplier;

    public override void CleanUp()
    {
        // Unsubscribing first keeps anything raised during Halt from reaching this controller.
        pass.OnStrikeResolved -= OnStrikeResolved;
        pass.Halt();
        if (State == EAbilityState.Active)
            context.KatanaModule.ReleaseBlade();
    }

    protected override float? GetUpgradeValue(EUpgrade upgrade) => upgrade switch
    {
        EUpgrade.TornadoRadius => Radius,
        EUpgrade.TornadoRotations => Rotations,
        EUpgrade.TornadoCooldown => Cooldown,
        EUpgrade.TornadoPower => BudgetMultiplier,
        _ => null,
    };

    protected override bool CanBegin() => context.KatanaModule.CanHoldBlade && context.Cutter.CanCut;

    protected override bool Begin()
    {
        if (!context.KatanaModule.TryHoldBlade())
            return false;

        spinSign = settings.IsClockwise ? 1f : -1f;
        startYaw = context.Body.Forward.Yaw;
        radius = Radius;
        rotations = Rotations;
        totalAngle = rotations * FullTurn;
        duration = settings.SecondsPerRotation * rotations;
        elapsed = sweptAngle = deflectSoundTimer = 0f;
        rotationsStarted = 0;

        BeginPass(pass, Budget, settings.CutHitStopScale, settings.CutTraumaScale, settings.HighlightDuration);
        context.TornadoTrail?.BeginStrip();
        context.CameraModule?.AddTrauma(settings.StartTrauma);
        context.CameraModule?.AddKick(-settings.StartKickDown, 0f);
        context.CameraModule?.AddKickback(settings.StartKickback, settings.StartKickbackFov, settings.StartKickbackDuration);
        return true;
    }

    protected override void TickActive(float deltaTime)
    {
        deflectSoundTimer -= deltaTime;
        if (elapsed < duration)
            Spin(deltaTime);

        // Runs even after the last sweep, since strikes may still be pending then.
        context.Cutter.Process();
        if (elapsed < duration || pass.PendingCount > 0)
            return;

        context.KatanaModule.ReleaseBlade();
        End(pass.Cuts, 0f);
    }

    protected override void TickAlways(float deltaTime) =>
        context.TornadoTrail?.Tick(deltaTime, settings.TrailLifetime, settings.TrailColor, settings.TrailFlashDuration);

    private void Spin(float deltaTime)
    {
        float from = sweptAngle;
        elapsed += deltaTime;
        // Two turns of 0.5 s make 720 degrees in 1 s; on a linear curve, 0.25 s gives a share of
        // 0.25, or 180 degrees. The last tick forces 1, so the whole angle is covered wherever the
        // curve ends.
        float share = elapsed >= duration ? 1f : Scalar.Clamp01(settings.AngleCurve.Evaluate(elapsed / duration));
        // Holds the angle still where the curve dips, so that no arc is swept backwards.
        sweptAngle = MathF.Max(from, totalAngle * share);

        // The first kick comes on the first tick, as 0 degrees passes the test, and the next at
        // 360. The bound on rotations keeps the end of the last turn from counting as another.
        for (; rotationsStarted < rotations && sweptAngle >= rotationsStarted * FullTurn; rotationsStarted++)
            context.CameraModule?.AddRollKick(spinSign * settings.RollKick);
        if (sweptAngle > from)
            Sweep(from, sweptAngle);
        PoseKatana();
    }

    private void PoseKatana()
    {
        // Blends in and out: with a blend time of 0.08 s, the weight is 0.5 both 0.04 s after the
        // start and 0.04 s before the end. Without a blend time it is full throughout, which also
        // avoids dividing by zero.
        float weight = settings.WhipBlendTime > 0f ? MathF.Min(elapsed, duration - elapsed) / settings.WhipBlendTime : 1f;
        Quaternion whip = Quaternion.AngleAxis(spinSign * sweptAngle * settings.WhipsPerRotation, Vector3.Up);
        context.KatanaModule.SetPoseOverride(settings.WhipPivot, Quaternion.Euler(settings.WhipEuler) * whip, weight);
    }

    private void OnStrikeResolved(CutStrike strike, ECutResult result)
    {
        RaiseSliced(strike, result);
        if (result is ECutResult.Cut or ECutResult.Trimmed)
            context.TornadoTrail?.AddFlash(settings.TrailCutFlash);

        if (result == ECutResult.Cut)
            RaiseStalkCut(strike.Stalk, pass.Cuts);
        else if (result == ECutResult.Unaffordable)
            Deflect(strike);
    }

    /// <summary>The blade glances off and spins on.</summary>
    private void Deflect(in CutStrike strike)
    {
        Rebuff(strike.Stalk, strike.Direction, settings.DeflectWobble, settings.HighlightDuration);
        vfxManager?.Emit(EVfx.BladeStop, strike.Point, -strike.Direction, Color.White, settings.DeflectSparks);
        // Each deflection wobbles and sparks, but sounds only if the interval has run out. Begin
        // zeroes the timer, so a spin's first deflection is heard.
        if (deflectSoundTimer > 0f)
            return;

        deflectSoundTimer = settings.DeflectSoundInterval;
        PlaySound(settings.DeflectSound, strike.Point);
    }
}
