namespace Lusoveld.Pandas.Animation;

/// <summary>Short jolts played on springs: a start, a catch, a wiggle, a sneeze.</summary>
public sealed class PandaReactionLayer(PandaAnimationContext context, PandaSecondaryLayer secondary)
{
    private const float NoSneeze = -1f;
    private const float SquashBulge = 0.5f;
    private const float ShakeHeadShare = -0.4f;
    private const float ShakeEarDelay = 1f;
    private const float WiggleEarShare = 1.5f;

    /// <summary>Metres, and metres a second upward, below which a hop has come back down.</summary>
    private const float LandedLift = 0.01f;
    private const float LandedRise = 0.25f;

    private readonly PandaAnimationSettings settings = context.Settings;
    private SpringFloat hop;
    private SpringFloat pitch;
    private SpringFloat headPitch;
    private SpringFloat squash;
    private float shakeTime;
    private float shakeDuration;
    private float shakeAngle;
    private float shakeRate;
    private float shakeEarFlap;

    /// <summary>Seconds into the breath before a sneeze.</summary>
    private float sneezeBreath = NoSneeze;

    public event Action? OnSneezed;

    /// <summary>Metres, as last drawn.</summary>
    public float Lift => MathF.Max(0f, hop.Value);

    /// <summary>Degrees, as last drawn.</summary>
    public float Pitch => pitch.Value;

    private bool IsInTheAir => hop.Value > LandedLift || hop.Velocity > LandedRise;

    public void Play(EPandaReaction reaction)
    {
        switch (reaction)
        {
            // However many things startle it at once, or while it is still in the air from the last, it starts only once.
            case EPandaReaction.Startle when !IsInTheAir:
                hop.AddImpulse(settings.StartleHop);
                pitch.AddImpulse(-settings.StartlePitch);
                secondary.KickEars(-settings.StartleEars);
                break;
            case EPandaReaction.Catch:
                Squash(settings.CatchSquash);
                secondary.KickCarry(-settings.CatchBundleDip);
                break;
            case EPandaReaction.HappyWiggle:
                Wiggle();
                break;
            case EPandaReaction.LeanBack:
                Wiggle();
                pitch.AddImpulse(-settings.LeanBackImpulse);
                break;
            case EPandaReaction.Sneeze when sneezeBreath < 0f:
                sneezeBreath = 0f;
                break;
        }
    }

    /// <summary>Flattens the body by a share of its height and lets it spring back.</summary>
    public void Squash(float amount) => squash.Reset(-amount);

    public void Shake(float angle, float rate, float duration, float earFlap) =>
        (shakeTime, shakeAngle, shakeRate, shakeDuration, shakeEarFlap) = (0f, angle, rate, duration, earFlap);

    /// <summary>Lets the springs play on where nothing is drawn, so that a panda coming into view has long since landed.</summary>
    public void Settle(float deltaTime)
    {
        hop.Step(0f, settings.ReactionFrequency, settings.ReactionDamping, deltaTime);
        pitch.Step(0f, settings.ReactionFrequency, settings.ReactionDamping, deltaTime);
        headPitch.Step(0f, settings.ReactionFrequency, settings.ReactionDamping, deltaTime);
        squash.Step(0f, settings.SquashFrequency, settings.SquashDamping, deltaTime);
    }

    public void Evaluate(PandaRigPose rig, float deltaTime)
    {
        Settle(deltaTime);
        if (sneezeBreath >= 0f) EvaluateSneeze(rig, deltaTime);

        rig.AddPosition(EPandaPart.Root, y: MathF.Max(0f, hop.Value));
        rig.AddRotation(EPandaPart.Body, x: pitch.Value);
        rig.AddRotation(EPandaPart.Head, x: headPitch.Value);
        rig.AddScale(EPandaPart.Body, -SquashBulge * squash.Value, squash.Value, -SquashBulge * squash.Value);
        if (shakeTime < shakeDuration) EvaluateShake(rig, deltaTime);
    }

    private void Wiggle() => Shake(settings.WiggleAngle, settings.WiggleRate, settings.WiggleDuration, WiggleEarShare * settings.WiggleAngle);

    private void EvaluateShake(PandaRigPose rig, float deltaTime)
    {
        shakeTime += deltaTime;
        var envelope = Scalar.Clamp01(1f - shakeTime / shakeDuration);
        var turn = MathF.Tau * shakeRate * shakeTime;
        var roll = envelope * shakeAngle * MathF.Sin(turn);
        var flap = envelope * shakeEarFlap * MathF.Sin(turn - ShakeEarDelay);
        rig.AddRotation(EPandaPart.Body, z: roll);
        rig.AddRotation(EPandaPart.Head, z: ShakeHeadShare * roll);
        rig.AddRotation(EPandaPart.EarLeft, z: flap);
        rig.AddRotation(EPandaPart.EarRight, z: flap);
    }

    private void EvaluateSneeze(PandaRigPose rig, float deltaTime)
    {
        sneezeBreath += deltaTime;
        if (sneezeBreath < settings.SneezeBreathTime)
        {
            var breath = Scalar.SmoothStep(sneezeBreath / settings.SneezeBreathTime);
            var swell = settings.SneezeSwell * breath;
            rig.AddRotation(EPandaPart.Head, x: -settings.SneezeHeadLift * breath);
            rig.AddRotation(EPandaPart.Body, x: -settings.SneezeBodyLift * breath);
            rig.AddScale(EPandaPart.Body, swell, swell, swell);
            return;
        }

        // The springs take over from where the breath left off, so nothing jumps.
        sneezeBreath = NoSneeze;
        hop.AddImpulse(settings.SneezeHop);
        pitch = new SpringFloat { Value = -settings.SneezeBodyLift, Velocity = settings.SneezeBodySnap };
        headPitch = new SpringFloat { Value = -settings.SneezeHeadLift, Velocity = settings.SneezeHeadSnap };
        Squash(settings.SneezeSquash);
        secondary.KickEars(-settings.SneezeEars);
        OnSneezed?.Invoke();
    }
}
