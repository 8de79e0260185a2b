/*
 * Computes a camera pose along a curve that ends at the player's eyes, for a caller to apply.
 * Begin fixes the start and the two middle control points from the eye's pose; after that each
 * frame calls Tick to advance the time and Evaluate to read position, rotation and field of view.
 * The curve's end is passed in on each Evaluate, so the flight still lands if the eye has moved.
 */
namespace Lusoveld.Player;

/// <summary>Works out the swoop from high over the forest down into the player's eyes. It moves nothing itself.</summary>
public sealed class IntroCameraFlight
{
    /// <summary>The first frames of a scene are long, and must not eat the flight.</summary>
    private const float MaxStep = 0.05f;

    /// <summary>Seconds ahead and behind at which the path is sampled for speed and acceleration.</summary>
    private const float SampleStep = 1f / 30f;

    /// <summary>
    /// The share of the flight at each end over which banking fades in and out.
    /// </summary>
    private const float BankFadeShare = 0.12f;
    /// <summary>
    /// Different rows of the noise, so that pitch and yaw do not sway in step.
    /// </summary>
    private const float SwayPitchChannel = 3.7f;
    private const float SwayYawChannel = 11.3f;

    private readonly RunIntroSettings settings;
    private Vector3 start;
    private Vector3 launch;
    private Vector3 approach;
    private Quaternion startRotation;
    private float elapsed;

    private IntroCameraFlight(RunIntroSettings settings) => this.settings = settings;

    public bool IsFinished => elapsed >= settings.Duration;

    /// <summary>
    /// A duration of 0 counts as complete at once, in agreement with IsFinished.
    /// </summary>
    public float Progress => settings.Duration > 0f ? Scalar.Clamp01(elapsed / settings.Duration) : 1f;

    public static IntroCameraFlight Create(RunIntroSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new IntroCameraFlight(settings);
    }

    public void Begin(Vector3 eyePosition, Quaternion eyeRotation)
    {
        // Only the yaw is kept, so looking up or down at the start does not tilt the path's
        // offsets.
        var heading = Quaternion.Euler(0f, eyeRotation.EulerAngles.Y, 0f);
        start = eyePosition + heading * settings.StartOffset;
        launch = eyePosition + heading * settings.LaunchOffset;
        approach = eyePosition + heading * settings.ApproachOffset;
        startRotation = heading * Quaternion.Euler(settings.StartPitch, settings.StartYaw, 0f);
        elapsed = 0f;
    }

    /// <summary>
    /// A frame of 0.2 seconds advances the flight by only 0.05. Stopping exactly at the duration is
    /// what lets IsFinished turn true.
    /// </summary>
    public void Tick(float deltaTime) => elapsed = MathF.Min(elapsed + MathF.Min(deltaTime, MaxStep), settings.Duration);

    public void Finish() => elapsed = settings.Duration;

    /// <summary>The camera for this moment. The flight ends wherever the eye is now.</summary>
    public void Evaluate(Vector3 eyePosition, Quaternion eyeRotation, float eyeFov, out Vector3 position, out Quaternion rotation, out float fov)
    {
        var share = Progress;
        var step = SampleStep / settings.Duration;
        // Both samples use the present eye position, so the eye's own movement does not count as
        // flight speed. At either end one sample is clamped onto the path's end, and the speed
        // reads low there.
        var (behind, ahead) = (GetPoint(share - step, eyePosition), GetPoint(share + step, eyePosition));
        position = GetPoint(share, eyePosition);

        var look = Scalar.Clamp01(settings.LookCurve.Evaluate(share));
        var facing = Quaternion.SlerpClamped(startRotation, eyeRotation, look);
        // The second difference of three points: at 0, 0.10 and 0.21 metres it is 0.01, and
        // divided by (1/30)² that makes 9 m/s².
        var acceleration = (behind + ahead - 2f * position) / (SampleStep * SampleStep);
        var bank = GetBank(Vector3.Dot(acceleration, facing * Vector3.Right), share);
        // Dies away as the look curve nears 1, so the sway does not disturb the final match with
        // the eye.
        var sway = (1f - look) * settings.SwayDegrees;
        var tilt = settings.DiveTilt * settings.DiveTiltCurve.Evaluate(share);
        rotation = facing * Quaternion.Euler(tilt + sway * GetSway(SwayPitchChannel), sway * GetSway(SwayYawChannel), bank);

        var speed = Vector3.Distance(ahead, behind) / (2f * SampleStep);
        fov = Scalar.Lerp(settings.StartFov, eyeFov, settings.FovCurve.Evaluate(share))
            + MathF.Min(speed * settings.FovPerSpeed, settings.MaxSpeedFov);
    }

    /// <summary>A point of the cubic Bézier curve that the flight follows.</summary>
    private Vector3 GetPoint(float share, Vector3 end)
    {
        var done = Scalar.Clamp01(settings.PathCurve.Evaluate(Scalar.Clamp01(share)));
        var left = 1f - done;
        // The weights add up to 1. Halfway they are 1/8, 3/8, 3/8 and 1/8; at 0 and 1 the point is
        // exactly the start or the eye.
        return start * (left * left * left) + launch * (3f * done * left * left) + approach * (3f * done * done * left) + end * (done * done * done);
    }

    private float GetBank(float sidewaysAcceleration, float share)
    {
        // 0 at both ends, so the flight begins and lands level. At a share of 0.06 the bank is at
        // half strength.
        var fade = Scalar.Clamp01(share / BankFadeShare) * Scalar.Clamp01((1f - share) / BankFadeShare);
        return fade * Scalar.Clamp(-sidewaysAcceleration * settings.BankPerAcceleration, -settings.MaxBank, settings.MaxBank);
    }

    /// <summary>
    /// Stretches noise from 0 to 1 onto -1 to 1, so the sway goes both ways.
    /// </summary>
    private float GetSway(float channel) => 2f * Noise.Perlin(elapsed * settings.SwayFrequency, channel) - 1f;
}
