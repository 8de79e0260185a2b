namespace Lusoveld.Pandas.Animation;

/// <summary>Turns the ground a panda has actually covered into a waddle, so that its feet never slide.</summary>
public sealed class PandaLocomotionLayer(PandaAnimationContext context, float startPhase)
{
    private const float PairOffset = 0.5f;
    private const float StanceShare = 0.5f;
    private const float MinStride = 0.01f;

    private readonly PandaAnimationSettings settings = context.Settings;
    private SpringFloat gait;
    private SpringFloat speedFollower;
    private SpringFloat slopePitch;
    private SpringFloat slopeRoll;
    private float phase = startPhase;
    private float stride = context.Settings.StrideLength.X;
    private float lastBob;

    /// <summary>Twice a cycle, once for each diagonal pair.</summary>
    public event Action? OnFootPlanted;

    public void Advance(float distance)
    {
        var pace = MathF.Abs(context.Speed) / settings.ReferenceSpeed;
        stride = context.SizeScale * MathF.Max(MinStride, Scalar.Lerp(settings.StrideLength.X, settings.StrideLength.Y, pace));

        var next = phase + distance / stride;
        var hasPlanted = MathF.Floor(2f * next) != MathF.Floor(2f * phase);
        phase = Scalar.Fraction(next);
        if (hasPlanted && gait.Value > 0.5f && context.DownAmount < 0.5f) OnFootPlanted?.Invoke();
    }

    public void Evaluate(PandaRigPose rig, float deltaTime)
    {
        gait.Step(MathF.Abs(context.Speed) > settings.IdleSpeed ? 1f : 0f, settings.GaitBlendFrequency, 1f, deltaTime);
        var upright = 1f - context.DownAmount;
        var walking = upright * Scalar.Clamp01(gait.Value);
        SwingLegs(rig, walking);

        var bob = -walking * settings.BodyBob * (0.5f + 0.5f * MathF.Cos(2f * MathF.Tau * phase));
        context.BodyBobVelocity = (bob - lastBob) / deltaTime;
        lastBob = bob;

        var (sin, cos) = MathF.SinCos(MathF.Tau * phase);
        var waddle = walking * settings.BodyRoll * sin * Scalar.Lerp(1f, settings.CarryRollMultiplier, context.CarryAmount);
        var walkRoll = waddle + upright * Limit(-context.YawRate * settings.TurnRoll, settings.MaxTurnRoll);
        speedFollower.Step(context.Speed, settings.LeanFrequency, 1f, deltaTime);
        var lean = upright * Limit(speedFollower.Velocity * settings.AccelerationLean, settings.MaxLean);
        FollowSlope(deltaTime);

        var sway = new Vector3(lean + slopePitch.Value, walking * settings.BodyYaw * cos, walkRoll + slopeRoll.Value);
        rig.Add(EPandaPart.Body, new PandaPartOffset(Vector3.Up * bob, sway), 1f);
        KeepLegsPlanted(rig, sway, walkRoll, lean, bob);

        var turnLook = upright * Limit(context.YawRate * settings.HeadTurnLook, settings.MaxHeadTurnLook);
        var steadying = -sway * settings.HeadStabilize;
        rig.AddRotation(EPandaPart.Head, steadying.X, steadying.Y + turnLook, steadying.Z);
    }

    /// <summary>
    /// The pitch (x) and roll (y), in degrees, to which a panda's body settles on ground of this normal, given in the panda's
    /// own space.
    /// </summary>
    public static Vector2 GetSlopeTilt(PandaAnimationSettings settings, Vector3 normal) => new(
        Limit(MathF.Atan2(normal.Z, normal.Y) * Scalar.RadToDeg, settings.MaxSlope),
        Limit(-MathF.Atan2(normal.X, normal.Y) * Scalar.RadToDeg, settings.MaxSlope));

    /// <summary>
    /// A panda at rest in a lowered pose, once it has settled to the slope: the body follows the ground and the head steadies
    /// against it. The legs, which stay upright, are left as they are.
    /// </summary>
    public static void AddSlopeTilt(PandaRigPose rig, PandaAnimationSettings settings, Vector2 tilt)
    {
        rig.AddRotation(EPandaPart.Body, x: tilt.X, z: tilt.Y);
        rig.AddRotation(EPandaPart.Head, x: -tilt.X * settings.HeadStabilize, z: -tilt.Y * settings.HeadStabilize);
    }

    private static float Limit(float value, float limit) => Scalar.Clamp(value, -limit, limit);

    private void SwingLegs(PandaRigPose rig, float walking)
    {
        // The sine of the swing that carries a foot a quarter of a stride to either side of its hip.
        var reach = MathF.Min(stride / context.SizeScale * 0.25f / context.LegLength, MathF.Sin(settings.MaxLegSwingAngle * Scalar.DegToRad));
        SwingPair(EPandaPart.LegFrontLeft, EPandaPart.LegBackRight, phase);
        SwingPair(EPandaPart.LegFrontRight, EPandaPart.LegBackLeft, Scalar.Fraction(phase + PairOffset));

        void SwingPair(EPandaPart front, EPandaPart back, float cycle)
        {
            var isPlanted = cycle < StanceShare;
            var swing = Scalar.InverseLerp(StanceShare, 1f, cycle);
            var travel = isPlanted ? 2f * cycle / StanceShare - 1f : 1f - 2f * Scalar.SmoothStep(swing);
            var lift = isPlanted ? 0f : settings.FootLiftCurve.Evaluate(swing) * settings.FootLift;
            var step = new PandaPartOffset(Vector3.Up * lift, Vector3.Right * (MathF.Asin(Limit(travel * reach, 1f)) * Scalar.RadToDeg));
            rig.Add(front, step, walking);
            rig.Add(back, step, walking);
        }
    }

    private void FollowSlope(float deltaTime)
    {
        var tilt = GetSlopeTilt(settings, context.Actor.InverseTransformDirection(context.GroundNormal));
        slopePitch.Step(tilt.X, settings.SlopeFrequency, 1f, deltaTime);
        slopeRoll.Step(tilt.Y, settings.SlopeFrequency, 1f, deltaTime);
    }

    /// <summary>The legs hang from the body, so they take back its tilt and its bob.</summary>
    private void KeepLegsPlanted(PandaRigPose rig, Vector3 sway, float walkRoll, float lean, float bob)
    {
        var sideLift = MathF.Sin(walkRoll * Scalar.DegToRad) * context.LegSideOffset;
        var frontDrop = MathF.Sin(lean * Scalar.DegToRad) * context.FrontLegOffset;
        Plant(EPandaPart.LegFrontLeft, frontDrop + sideLift);
        Plant(EPandaPart.LegFrontRight, frontDrop - sideLift);
        Plant(EPandaPart.LegBackLeft, sideLift);
        Plant(EPandaPart.LegBackRight, -sideLift);

        void Plant(EPandaPart leg, float lift)
        {
            rig.AddRotation(leg, x: -sway.X, z: -sway.Z);
            rig.AddPosition(leg, y: lift - bob);
        }
    }
}
