/*
 * Moves a camera in two stages. Steer and the movement in Tick change the target pose, and Tick
 * then blends the shown position, rotation and field of view towards it before writing them to the
 * camera. Begin or SetPose should come before the first Tick, as they set target and shown pose
 * together. With limits set, the target's movement passes through Limit, which keeps it within the
 * area and near the ground; the shown pose simply follows.
 */
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Capture;

/// <summary>Flies a camera. Input moves a target pose, which the camera follows smoothly.</summary>
public sealed class FreeCamera
{
    /// <summary>
    /// Stops short of straight up or down, where yaw and roll would turn about the same axis.
    /// </summary>
    private const float MaxPitch = 89f;
    private const float HalfTurn = 180f;
    /// <summary>
    /// Metres the target may move in one frame under limits, which at 60 frames a second comes to
    /// 60 metres a second. It keeps a fast flight or a long frame from stepping far past an edge
    /// before it is checked.
    /// </summary>
    private const float MaxLimitedMove = 1f;
    /// <summary>
    /// Lifts the ray's start a little, so that it doesn't begin right on the ground it should hit.
    /// </summary>
    private const float GroundRayMargin = 0.1f;
    /// <summary>
    /// A squared length, which stands for a move of 0.00001 metres.
    /// </summary>
    private const float MinSqrMove = 1e-10f;

    private readonly CaptureSettings settings;
    /// <summary>
    /// Holds meaningful values just while hasLimits is set.
    /// </summary>
    private FreeCameraLimits limits;
    private bool hasLimits;
    private Vector3 targetPosition;
    private Vector3 position;
    private Quaternion rotation = Quaternion.Identity;
    private float yaw;
    private float pitch;
    /// <summary>
    /// The blended field of view that the camera has; Fov is the one it is heading for.
    /// </summary>
    private float shownFov;

    private FreeCamera(CaptureSettings settings) => (this.settings, Speed) = (settings, settings.DefaultSpeed);

    /// <summary>Metres a second.</summary>
    public float Speed { get; private set; }

    public float Fov { get; private set; }

    public float Roll { get; private set; }

    private Quaternion TargetRotation => Quaternion.Euler(pitch, yaw, Roll);

    public static FreeCamera Create(CaptureSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new FreeCamera(settings);
    }

    /// <summary>The share of the way to its target that a smoothed value covers in a frame.</summary>
    public static float GetBlend(float smoothTime, float deltaTime) => smoothTime > 0f ? Scalar.Approach(1f / smoothTime, deltaTime) : 1f;

    /// <summary>Takes over from where the camera is, with the horizon level.</summary>
    public void Begin(Camera camera)
    {
        Adopt(camera.Node.Position, camera.Node.Rotation.EulerAngles with { Z = 0f });
        // Taken over without clamping, so that the view doesn't jump at the start; the range
        // applies from the first SetFov.
        Fov = shownFov = camera.FieldOfView;
    }

    public void Tick(Camera camera, in FreeCameraInput input, float deltaTime)
    {
        // Comes first, so that the movement below already follows this frame's heading.
        Steer(input, deltaTime);

        // Level input follows yaw and pitch but not roll, so a tilted camera still flies where it
        // looks. Vertical input goes along the world's up, whatever the pitch.
        var direction = Quaternion.Euler(pitch, yaw, 0f) * input.Move.Flat + Vector3.Up * input.Move.Y;
        var step = direction * (Speed * (input.IsBoosting ? settings.BoostMultiplier : 1f) * deltaTime);
        targetPosition = hasLimits ? Limit(targetPosition, step) : targetPosition + step;

        position = Vector3.LerpClamped(position, targetPosition, GetBlend(settings.PositionSmoothTime, deltaTime));
        rotation = Quaternion.SlerpClamped(rotation, TargetRotation, GetBlend(settings.RotationSmoothTime, deltaTime));
        shownFov = Scalar.Lerp(shownFov, Fov, GetBlend(settings.FovSmoothTime, deltaTime));
        Show(camera);
    }

    /// <summary>Jumps to a pose at once.</summary>
    public void SetPose(Camera camera, Vector3 newPosition, Quaternion newRotation, float fov)
    {
        // Keeps the roll of the given pose, unlike Begin. Limits aren't applied here; they act
        // from the next Tick.
        Adopt(newPosition, newRotation.EulerAngles);
        SetFov(fov);
        // Skips the blend, and takes the value that SetFov has clamped.
        shownFov = Fov;
        Show(camera);
    }

    /// <summary>The pose that the camera is heading for.</summary>
    public void GetPose(out Vector3 headedPosition, out Quaternion headedRotation) =>
        (headedPosition, headedRotation) = (targetPosition, TargetRotation);

    /// <summary>
    /// Nothing moves yet; the target is brought within the limits by the next Tick.
    /// </summary>
    public void SetLimits(in FreeCameraLimits newLimits) => (limits, hasLimits) = (newLimits, true);

    public void ClearLimits() => hasLimits = false;

    public void SetFov(float fov) => Fov = Scalar.Clamp(fov, settings.MinFov, settings.MaxFov);

    public void SetSpeed(float speed) => Speed = Scalar.Clamp(speed, settings.MinSpeed, settings.MaxSpeed);

    public void SetRoll(float roll) => Roll = roll;

    /// <summary>
    /// Maps angles of 0 to 360 to -180 to 180. A camera looking slightly up at 350 becomes -10;
    /// without this, the pitch clamp would turn 350 into 89, which is nearly straight down.
    /// </summary>
    private static float Signed(float angle) => angle > HalfTurn ? angle - 2f * HalfTurn : angle;

    private void Adopt(Vector3 place, Vector3 angles)
    {
        // Target and shown position are set together, so that no glide is left over from the old
        // place.
        targetPosition = position = place;
        (pitch, yaw, Roll) = (Scalar.Clamp(Signed(angles.X), -MaxPitch, MaxPitch), angles.Y, Signed(angles.Z));
        // Has to follow the angles, since TargetRotation is computed from them.
        rotation = TargetRotation;
    }

    private void Steer(in FreeCameraInput input, float deltaTime)
    {
        // Look input is an amount for the frame and isn't multiplied by deltaTime; roll is a rate,
        // and is.
        yaw += input.Look.X * settings.LookSensitivity;
        pitch = Scalar.Clamp(pitch - input.Look.Y * settings.LookSensitivity, -MaxPitch, MaxPitch);
        Roll = input.IsRollReset ? 0f : Roll - input.Roll * settings.RollSpeed * deltaTime;
        // Negative steps divide: two down from 6 with a factor of 1.25 give 3.84.
        if (input.SpeedSteps != 0) SetSpeed(Speed * MathF.Pow(settings.SpeedScrollFactor, input.SpeedSteps));
        if (input.FovSteps != 0) SetFov(Fov - settings.FovStep * input.FovSteps);
    }

    private void Show(Camera camera)
    {
        camera.Node.SetPose(position, rotation);
        camera.FieldOfView = shownFov;
    }

    /// <summary>
    /// The order matters: the step is shortened, pulled inside the boundary, checked against the
    /// area on the level plane, and only then fitted to the ground, whose height depends on the
    /// place finally reached.
    /// </summary>
    private Vector3 Limit(Vector3 from, Vector3 step)
    {
        var to = from + step.ClampLength(MaxLimitedMove);
        limits.Boundary.TryClampToHardLimit(ref to, out _);
        // Just the level part can be turned or stopped by the area, so rising and sinking still
        // work at its edge.
        to = (from.XZ + GetOpenMove(from, (to - from).XZ)).AtHeight(to.Y);
        // Looks down from the higher of the old and new heights, so a descent that ends below the
        // ground still finds the surface. Where no ground is found, the height stays as it is.
        if (TryGetGroundHeight(to with { Y = MathF.Max(from.Y, to.Y) }, out var ground))
            to.Y = Scalar.Clamp(to.Y, ground + limits.GroundClearance, ground + limits.MaxHeightAboveGround);
        return to;
    }

    /// <summary>A move that would leave the area slides along its edge, half a right angle to either side.</summary>
    private Vector2 GetOpenMove(Vector3 from, Vector2 move)
    {
        // A move straight up or down has no level direction to slide along.
        if (move.LengthSquared() < MinSqrMove) return move;

        // The move turned by a right angle, at equal length. For (1, 0) it is (0, 1), and the
        // halved sums below are (0.5, 0.5) and (0.5, -0.5): slides of about 0.71 of the length.
        var aside = new Vector2(-move.Y, move.X);
        foreach (var option in (ReadOnlySpan<Vector2>)[move, (move + aside) / 2f, (move - aside) / 2f])
        {
            if (limits.Area.Contains(from + option.AtHeight(0f))) return option;
        }

        // In a corner where neither slide stays inside, the level movement stops.
        return Vector2.Zero;
    }

    /// <summary>The second ray finds the ground of a slope that the camera has flown into.</summary>
    private bool TryGetGroundHeight(Vector3 place, out float height)
    {
        // The first ray covers the reach below the place. If it misses, the second starts one
        // reach higher and is twice as long: with a reach of 10 it runs from 10 above the origin
        // to 10 below.
        var (origin, reach) = (place + Vector3.Up * GroundRayMargin, limits.GroundRayHeight);
        var isFound = PhysicsWorld.CastRay(origin, Vector3.Down, reach, limits.GroundMask, out var hit)
            || PhysicsWorld.CastRay(origin + Vector3.Up * reach, Vector3.Down, 2f * reach, limits.GroundMask, out hit);
        // Means something only when the method returns true.
        height = hit.Point.Y;
        return isFound;
    }
}
