/*
 * Poses the katana model in each phase of a swing and lays its trail, using the same GetSweepPlane
 * as the cutting sweep. GetPhasePose picks a blend weight and an extra angle, has GetSwingPose
 * place the blade on the arc, and blends that with the rest pose. Points pass through
 * ToViewmodelSpace, which allows for the two cameras' fields of view. BeginSwing stores the pose
 * that a windup may start from, and HaltSwing restarts the timer behind the shudder.
 */
using Lusoveld.Katana;

namespace Lusoveld.Player;

// The model and its trail follow the very arc that the sweep cuts.
public sealed partial class PlayerKatanaModule
{
    /// <summary>The shudder's nod runs at this multiple of its wag, so that the two never fall into step.</summary>
    private const float ShudderNodRatio = 1.31f;

    /// <summary>
    /// Keeps GetShareAfter from dividing by zero when the start point is 1.
    /// </summary>
    private const float MinPhaseShare = 1e-4f;

    private Vector3 windupFromPosition;
    private Quaternion windupFromRotation = Quaternion.Identity;

    /// <summary>Real seconds since the blade was last stopped.</summary>
    private float bladeStopElapsed;

    /// <summary>
    /// Rescales what remains after the start to 0..1: a start of 0.2 and a progress of 0.6 give 0.4
    /// / 0.8 = 0.5. Earlier progress gives 0.
    /// </summary>
    private static float GetShareAfter(float start, float progress) => Scalar.Clamp01((progress - start) / MathF.Max(1f - start, MinPhaseShare));

    /// <summary>
    /// A weight of 0 is the rest pose and 1 the pose on the arc. Negative extra angles pull the
    /// blade back against its travel, as in the windup and the recoil, and positive ones carry it
    /// on. Phases without a case of their own stay fully on the arc.
    /// </summary>
    private BladePose GetPhasePose(BladePose rest)
    {
        SwingDefinition definition = swing.Definition;
        float progress = swing.PhaseProgress;
        (float weight, float extraAngle) = swing.Phase switch
        {
            ESwingPhase.Windup => (definition.WindupBlend.Evaluate(progress), -definition.WindupAngle * definition.WindupPull.Evaluate(progress)),
            ESwingPhase.Recovery => (
                1f - definition.RecoveryBlend.Evaluate(progress),
                definition.FollowThroughAngle * definition.FollowThroughCurve.Evaluate(progress)),
            ESwingPhase.Stopped => (
                1f - Scalar.SmoothStep(GetShareAfter(swingSettings.RecoilReturnPoint, progress)),
                -swingSettings.RecoilAngle * swingSettings.RecoilCurve.Evaluate(GetShareAfter(swingSettings.LodgePoint, progress))),
            _ => (1f, 0f),
        };

        BladePose onArc = GetSwingPose(definition, swing.ArcProgress, extraAngle);
        // Multiplied on the right, so the shudder turns about the blade's own axes.
        if (swing.Phase == ESwingPhase.Stopped)
            onArc = onArc with { Rotation = onArc.Rotation * GetLodgeShudder() };
        // Starts from the pose held when the swing began, so a swing chained out of a recovery
        // does not jump to rest first.
        if (swing.Phase == ESwingPhase.Windup && swingSettings.WindUpFromCurrentPose)
            rest = new BladePose(windupFromPosition, windupFromRotation);
        return rest.BlendTo(onArc, weight);
    }

    private BladePose GetSwingPose(SwingDefinition definition, float arc, float extraAngle)
    {
        SweepPlane plane = GetSweepPlane(definition);
        float sign = plane.DirectionSign;
        Vector3 normal = aim.InverseTransformDirection(plane.Normal);
        // The sign mirrors the whole angle: at the start of a 120 degree arc with an extra -10, a
        // swing to the right gives -70 and one to the left +70.
        float angle = sign * (GetArcAngle(arc) + extraAngle);
        float extraReach = swingSettings.ReachCurve.Evaluate(arc);
        // The hilt covers only a share of the blade's angle and lags behind it: at 60 degrees, a
        // share of 0.5 and a trail of 10 put it at 20 for a swing to the right.
        float hiltAngle = angle * swingSettings.HandArcShare - sign * swingSettings.HiltTrail;

        Vector3 tip = GetSlashPoint(plane, angle, extraReach + swingSettings.SlashDepth);
        Vector3 hilt = GetSlashPoint(plane, hiltAngle, extraReach + swingSettings.HiltDistance) - normal * swingSettings.HiltDrop;
        Vector3 blade = (tip - hilt).Normalized;
        // The plane's origin is the aim's position, which maps to zero here, so a point at
        // distance 1 serves as a direction. If it is almost parallel to the blade the cross
        // product vanishes, and the plane's normal is used as up instead.
        Vector3 up = Vector3.Cross(blade, GetSlashPoint(plane, angle + 90f, 1f));

        return new BladePose(
            swingSettings.ContactAlongBlade > 0f ? tip - blade * swingSettings.ContactAlongBlade : hilt,
            Quaternion.LookRotation(blade, up.LengthSquared() < MinDirectionSquared ? normal : up)
                * Quaternion.AngleAxis(sign * swingSettings.BladeFaceAngle, Vector3.Forward)
                * Quaternion.Euler(definition.GripEuler));
    }

    /// <summary>Degrees that the blade has travelled past the middle of its arc.</summary>
    private float GetArcAngle(float arc) => ArcWidth * (Scalar.Clamp01(arc) - 0.5f);

    private Vector3 GetSlashPoint(in SweepPlane plane, float angle, float distance) =>
        ToViewmodelSpace(plane.Origin + plane.GetBladeDirection(angle) * distance);

    private Vector3 ToViewmodelSpace(Vector3 worldPoint)
    {
        // Matches the screen position under both cameras: a viewmodel field of 50 degrees against
        // 90 gives tan 25 / tan 45, about 0.47. Only X and Y are scaled, so depth is kept.
        float stretch = mainCamera is null ? 1f : GetHalfHeight(viewmodelCamera.FieldOfView) / GetHalfHeight(mainCamera.FieldOfView);
        return aim.InverseTransformPoint(worldPoint) * new Vector3(stretch, stretch, 1f);

        static float GetHalfHeight(float fieldOfView) => MathF.Tan(fieldOfView / 2f * Scalar.DegToRad);
    }

    private Quaternion GetLodgeShudder()
    {
        float fade = 1f - Scalar.Clamp01(bladeStopElapsed / swingSettings.LodgeVibrationDuration);
        // The negated comparison also catches a NaN fade, which a plain test for zero or less
        // would let through.
        if (!(fade > 0f))
            return Quaternion.Identity;

        // Squaring makes the shudder die off early: halfway through, a quarter of the amplitude is
        // left.
        float amplitude = fade * fade * swingSettings.LodgeVibration;
        // The phase goes straight into the sine, so the frequency is in radians per second, not
        // cycles.
        float phase = bladeStopElapsed * swingSettings.LodgeVibrationFrequency;
        return Quaternion.Euler(0.5f * amplitude * MathF.Sin(ShudderNodRatio * phase), amplitude * MathF.Sin(phase), 0f);
    }

    /// <summary>The trail grows wider and brighter with every cut of the swing.</summary>
    private void ExtendTrail(float from, float to)
    {
        if (bladeTrail is null)
            return;

        SwingDefinition definition = swing.Definition;
        SweepPlane plane = GetSweepPlane(definition);
        // CarryBlade extends the trail before it sweeps, so cuts made by this slice's sweep show
        // only from the next slice on.
        int cuts = Math.Min(swingPass.FeedbackStep, swingSettings.TrailMaxCuts);
        float brightness = 1f + swingSettings.TrailBrightnessPerCut * cuts;
        float width = swingSettings.TrailWidth * (1f + swingSettings.TrailWidthPerCut * cuts);
        // From 0.2 to 0.5 of a 120 degree arc with 5 degree steps is 7.2, rounded up to 8. The
        // minimum of 1 keeps the division below valid.
        int segments = Math.Max(1, Scalar.CeilToInt((to - from) * ArcWidth / swingSettings.TrailStepDegrees));

        // Later slices skip their first point, because the previous slice already ended at that
        // share.
        for (int i = from <= 0f ? 0 : 1; i <= segments; i++)
        {
            float arc = Scalar.Lerp(from, to, (float)i / segments);
            Vector3 blade = GetSwingPose(definition, arc, 0f).Rotation * Vector3.Forward;
            float depth = swingSettings.SlashDepth + swingSettings.ReachCurve.Evaluate(arc);
            // The tip is worked out afresh, since the pose's position is the hilt or a point set
            // back along the blade.
            Vector3 tip = GetSlashPoint(plane, plane.DirectionSign * GetArcAngle(arc), depth);
            bladeTrail.AddSample(tip - blade * width, tip, brightness);
        }
    }
}
