using Lusoveld.Bamboo;
using Ostrum.GameSettings;

namespace Lusoveld.Player;

// Everything that moves the view without moving the aim: bob, bump, dip, kickback, kicks, shake and the field of view.
public sealed partial class PlayerCameraModule
{
    /// <summary>The springs are not stable over longer steps.</summary>
    private const float MaxSpringStep = 1f / 30f;

    private const float NoiseChannelSpacing = 17.3f;

    /// <summary>The share of a kickback spent rising.</summary>
    private const float KickbackPeak = 0.2f;

    private float bobPhase;
    private float bobWeight;
    private Vector2 bobOffset;
    private float bobRoll;
    private float bumpOffset;
    private float bumpVelocity;
    private float kickbackOffset;
    private float kickbackDistance;
    private float kickbackFov;
    private float kickbackDuration;
    private float kickbackElapsed;
    private float blendedFov;
    private float fovOffset;
    private float trauma;
    private Vector3 shakeEuler;
    private Vector3 shakeOffset;
    private Vector2 kickAngles;
    private Vector2 kickVelocity;
    private float rollKick;
    private float rollKickVelocity;
    private float dipOffset;
    private float dipPitch;

    public void AddTrauma(float amount) => trauma = Scalar.Clamp01(trauma + amount);

    /// <summary>Knocks the view, which springs back. A positive pitch knocks it up.</summary>
    public void AddKick(float pitchDegrees, float yawDegrees) => kickAngles += new Vector2(pitchDegrees, yawDegrees) * shakeStrength;

    public void AddRollKick(float degrees) => rollKick += degrees * shakeStrength;

    /// <summary>How much of the shake of cutting the player has asked for.</summary>
    public float GetHitShakeShare() => hitShake switch
    {
        HitShakeLevel.Off => 0f,
        HitShakeLevel.Mild => shakeSettings?.MildHitShare ?? 0.5f,
        _ => 1f,
    };

    public void AddHitTrauma(float amount)
    {
        // The share is meant for the shake's size, which is a power of trauma.
        var share = GetHitShakeShare();
        if (share > 0f) AddTrauma(MathF.Pow(share, 1f / (shakeSettings?.TraumaExponent ?? 1f)) * amount);
    }

    public void AddHitKick(float pitchDegrees, float yawDegrees) => AddKick(pitchDegrees * GetHitShakeShare(), yawDegrees * GetHitShakeShare());

    public void AddHitRollKick(float degrees) => AddRollKick(degrees * GetHitShakeShare());

    public void AddBump(float downwardSpeed) => bumpVelocity -= downwardSpeed;

    /// <summary>Pushes the view back and widens it for a moment, in place of any such push still running.</summary>
    public void AddKickback(float distance, float fovDegrees, float duration)
    {
        if (duration <= 0f) return;
        (kickbackDistance, kickbackFov) = (distance * shakeStrength, fovDegrees * shakeStrength);
        (kickbackDuration, kickbackElapsed) = (duration, 0f);
    }

    public void SetFovOffset(float degrees) => fovOffset = degrees;

    /// <summary>Lowers the view and tips it down, at once, until set again.</summary>
    public void SetDip(float meters, float pitchDegrees)
    {
        (dipOffset, dipPitch) = (meters, pitchDegrees);

        // Nothing poses the view while the game is paused, and a seated player who pauses stands up before the menu shows.
        if (isInitialized) PoseShakeRoot();
    }

    private static void StepSpring(ref float offset, ref float velocity, float stiffness, float damping, float step)
    {
        velocity += (-stiffness * offset - damping * velocity) * step;
        offset += velocity * step;
    }

    private void HandleStumpStepped(StalkHandle stump) => AddBump(settings.StumpBumpImpulse);

    private void HandleLanded(float impactSpeed) => AddBump(MathF.Min(settings.LandingDipMax, settings.LandingDipPerSpeed * impactSpeed));

    private void UpdateMotion()
    {
        var deltaTime = timeManager?.PlayerDeltaTime ?? Clock.DeltaTime;
        if (deltaTime > 0f)
        {
            UpdateBob(deltaTime);
            StepSpring(ref bumpOffset, ref bumpVelocity, settings.BumpStiffness, settings.BumpDamping, MathF.Min(deltaTime, MaxSpringStep));
            var kickback = AdvanceKickback(deltaTime);
            kickbackOffset = -kickbackDistance * kickback;
            if (!IsCameraDetached) UpdateFov(deltaTime, kickback);
        }

        // On real time, so that the view still trembles through a hit stop.
        if (shakeSettings is not null) UpdateShake(shakeSettings, MathF.Min(Clock.UnscaledDeltaTime, MaxSpringStep));
        PoseShakeRoot();
    }

    private void PoseShakeRoot()
    {
        var kicks = shakeSettings is null ? Vector3.Zero : new Vector3(-kickAngles.X, kickAngles.Y, rollKick);
        cameraShakeRoot.SetLocalPose(
            new Vector3(bobOffset.X, bobOffset.Y + bumpOffset - dipOffset, kickbackOffset) + shakeOffset,
            Quaternion.Euler(shakeEuler + kicks + new Vector3(dipPitch, 0f, bobRoll)));
    }

    private void UpdateBob(float deltaTime)
    {
        var targetWeight = 0f;
        if (movementModule is { IsGrounded: true })
        {
            if (isHeadBobEnabled) targetWeight = Scalar.Clamp01(movementModule.SpeedRatio);
            bobPhase = Scalar.Wrap(bobPhase + MathF.Tau * movementModule.HorizontalSpeed * settings.BobCyclesPerMeter * deltaTime, MathF.Tau);
        }

        bobWeight = Scalar.MoveTowards(bobWeight, targetWeight, settings.BobBlendSpeed * deltaTime);
        var (sin, cos) = MathF.SinCos(bobPhase);
        bobOffset = new Vector2(settings.BobHorizontal * cos, -settings.BobVertical * MathF.Abs(sin)) * bobWeight;
        bobRoll = -bobWeight * cos * settings.BobRollDegrees;
    }

    /// <summary>Returns how far the kickback is out, from 0 to 1.</summary>
    private float AdvanceKickback(float deltaTime)
    {
        if (kickbackDuration <= 0f) return 0f;
        kickbackElapsed += deltaTime;
        if (kickbackElapsed >= kickbackDuration) return kickbackDuration = 0f;

        var share = kickbackElapsed / kickbackDuration;
        var untilPeak = 1f - share / KickbackPeak;
        return share < KickbackPeak ? 1f - untilPeak * untilPeak : 1f - Scalar.SmoothRamp(KickbackPeak, 1f, share);
    }

    private void UpdateFov(float deltaTime, float kickback)
    {
        var target = BaseFov + (movementModule is { IsSprinting: true } ? settings.SprintFovKick : 0f) + fovOffset;
        if (blendedFov <= 0f) blendedFov = playerCamera.FieldOfView;
        blendedFov = Scalar.Lerp(blendedFov, target, Scalar.Approach(settings.FovBlendSpeed, deltaTime));
        playerCamera.FieldOfView = blendedFov + kickback * kickbackFov;
    }

    private void UpdateShake(CameraShakeSettings shake, float step)
    {
        StepSpring(ref kickAngles.X, ref kickVelocity.X, shake.KickStiffness, shake.KickDamping, step);
        StepSpring(ref kickAngles.Y, ref kickVelocity.Y, shake.KickStiffness, shake.KickDamping, step);
        StepSpring(ref rollKick, ref rollKickVelocity, shake.KickStiffness, shake.KickDamping, step);

        trauma = MathF.Max(0f, trauma - shake.TraumaDecay * step);
        if (trauma <= 0f)
        {
            shakeEuler = shakeOffset = Vector3.Zero;
            return;
        }

        var amplitude = MathF.Pow(trauma, shake.TraumaExponent) * shakeStrength;
        var time = (float)(Clock.RealTime * shake.Frequency);
        shakeEuler = shake.MaxRotation * new Vector3(Channel(0), Channel(1), Channel(2)) * amplitude;
        shakeOffset = new Vector3(Channel(3), Channel(4), 0f) * (amplitude * shake.MaxOffset);

        float Channel(int index) => 2f * Noise.Perlin(time, index * NoiseChannelSpacing) - 1f;
    }
}
