namespace Lusoveld.Pandas.Animation;

/// <summary>The small signs of life that never stop: breath, blinks, flicking ears, and an eye on the player.</summary>
public sealed class PandaSecondaryLayer
{
    private const float BlinkClosedScale = 0.1f;
    private const float DoubleBlinkGap = 0.12f;
    private const float BreathHeightShare = 0.5f;
    private const float LookGiveUpYaw = 120f;

    private readonly PandaAnimationContext context;
    private readonly PandaAnimationSettings settings;
    private SpringFloat earLeft;
    private SpringFloat earRight;
    private SpringFloat tail;
    private SpringFloat carry;
    private SpringFloat lookYaw;
    private SpringFloat lookPitch;
    private float breathPhase;
    private float blinkTimer;
    private float blinkTime;
    private bool isBlinking;
    private bool hasDoubleBlinkQueued;
    private float earLeftTimer;
    private float earRightTimer;

    public PandaSecondaryLayer(PandaAnimationContext context)
    {
        this.context = context;
        settings = context.Settings;
        breathPhase = context.Random01();
        blinkTimer = context.RandomRange(settings.BlinkInterval);
        earLeftTimer = context.RandomRange(settings.EarFlickInterval);
        earRightTimer = context.RandomRange(settings.EarFlickInterval);
    }

    public void KickEars(float impulse)
    {
        earLeft.AddImpulse(impulse);
        KickRightEar(impulse);
    }

    public void KickRightEar(float impulse) => earRight.AddImpulse(impulse);

    public void KickCarry(float impulse) => carry.AddImpulse(impulse);

    /// <summary>
    /// Lets the kicked ears and bundle swing back to rest where this layer is not drawn, so that a panda coming nearer shows only
    /// its last kicks rather than all it gathered while far off or out of sight.
    /// </summary>
    public void Settle(float deltaTime)
    {
        earLeft.Step(0f, settings.EarFrequency, settings.EarDamping, deltaTime);
        earRight.Step(0f, settings.EarFrequency, settings.EarDamping, deltaTime);
        carry.Step(0f, settings.CarryFrequency, settings.CarryDamping, deltaTime);
    }

    public void Evaluate(PandaRigPose rig, float deltaTime)
    {
        Breathe(rig, deltaTime);
        Blink(rig, deltaTime);
        Flick(ref earLeft, ref earLeftTimer, deltaTime);
        Flick(ref earRight, ref earRightTimer, deltaTime);
        FollowThrough(rig, deltaTime);
        Look(rig, deltaTime);
    }

    private void Breathe(PandaRigPose rig, float deltaTime)
    {
        breathPhase = Scalar.Fraction(breathPhase + settings.BreathRate * deltaTime);
        var swell = settings.BreathAmount * MathF.Sin(MathF.Tau * breathPhase);
        var breath = new Vector3(swell, BreathHeightShare * swell, swell);
        HoldHeadAgainst(rig, breath, context.GnawAmount);
        rig.AddScale(EPandaPart.Body, breath.X, breath.Y, breath.Z);
    }

    /// <summary>
    /// The head hangs from the body, so each breath in would carry it forward and grow it with the chest, and each breath out draw
    /// it back: a gnawing panda would bite into the bark at the top of a breath and at the air at the bottom. By the share that it
    /// gnaws, the head stays where and as large as it would be without the breath, and its nose keeps the bark that it stands for.
    /// </summary>
    private void HoldHeadAgainst(PandaRigPose rig, Vector3 breath, float share)
    {
        if (share <= 0f) return;

        var body = Vector3.One + rig.GetScale(EPandaPart.Body);
        var hold = share * (body / (body + breath) - Vector3.One);
        var (place, size) = (context.HeadOnBody + rig.GetPosition(EPandaPart.Head), Vector3.One + rig.GetScale(EPandaPart.Head));
        var (moved, grown) = (place * hold, size * hold);
        rig.AddPosition(EPandaPart.Head, moved.X, moved.Y, moved.Z);
        rig.AddScale(EPandaPart.Head, grown.X, grown.Y, grown.Z);
    }

    private void Blink(PandaRigPose rig, float deltaTime)
    {
        if (!isBlinking)
        {
            blinkTimer -= deltaTime;
            if (blinkTimer > 0f) return;
            (isBlinking, blinkTime) = (true, 0f);
        }

        blinkTime += deltaTime;
        var closure = Scalar.Clamp01(1f - MathF.Abs(2f * blinkTime / settings.BlinkDuration - 1f));
        rig.CloseEyes((1f - BlinkClosedScale) * closure);
        if (blinkTime < settings.BlinkDuration) return;

        isBlinking = false;
        hasDoubleBlinkQueued = !hasDoubleBlinkQueued && context.Random01() < settings.DoubleBlinkChance;
        blinkTimer = hasDoubleBlinkQueued ? DoubleBlinkGap : context.RandomRange(settings.BlinkInterval);
    }

    private void Flick(ref SpringFloat ear, ref float timer, float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0f) return;

        timer = context.RandomRange(settings.EarFlickInterval);
        ear.AddImpulse(settings.EarFlickImpulse);
    }

    private void FollowThrough(PandaRigPose rig, float deltaTime)
    {
        var lag = -context.BodyBobVelocity;
        rig.AddRotation(EPandaPart.EarLeft, x: earLeft.Step(lag * settings.EarLag, settings.EarFrequency, settings.EarDamping, deltaTime));
        rig.AddRotation(EPandaPart.EarRight, x: earRight.Step(lag * settings.EarLag, settings.EarFrequency, settings.EarDamping, deltaTime));
        rig.AddRotation(EPandaPart.Tail, x: tail.Step(lag * settings.TailLag, settings.TailFrequency, settings.TailDamping, deltaTime));
        rig.AddPosition(EPandaPart.Carry, y: carry.Step(lag * settings.CarryLag, settings.CarryFrequency, settings.CarryDamping, deltaTime));
    }

    private void Look(PandaRigPose rig, float deltaTime)
    {
        var (pitch, yaw) = GetLookAngles();
        var attention = 1f - context.BusyAmount;
        lookYaw.Step(yaw, settings.LookFrequency, 1f, deltaTime);
        lookPitch.Step(pitch, settings.LookFrequency, 1f, deltaTime);
        rig.AddRotation(EPandaPart.Head, lookPitch.Value * attention, lookYaw.Value * attention);
    }

    private (float Pitch, float Yaw) GetLookAngles()
    {
        if (!context.HasLookTarget || context.BusyAmount >= 0.5f) return default;

        var toTarget = context.Actor.InverseTransformPoint(context.LookTarget) - context.HeadRestPosition;
        var yaw = MathF.Atan2(toTarget.X, toTarget.Z) * Scalar.RadToDeg;
        if (MathF.Abs(yaw) >= LookGiveUpYaw || toTarget.Length() >= settings.LookRadius) return default;

        var pitch = -MathF.Atan2(toTarget.Y, toTarget.XZ.Length()) * Scalar.RadToDeg;
        return (Scalar.Clamp(pitch, -settings.LookMaxPitch, settings.LookMaxPitch), Scalar.Clamp(yaw, -settings.LookMaxYaw, settings.LookMaxYaw));
    }
}
