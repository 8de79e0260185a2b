/*
 * Holds the tuning values for the player's movement as plain data with defaults: code in the same
 * assembly can write the internal fields, while other code reads them through get-only properties
 * that compute nothing.
 */
using Lusoveld.Audio;

namespace Lusoveld.Player;

/// <summary>Walking, jumping, meeting stalks and stumps, and the sounds of it. Metres and seconds throughout.</summary>
public sealed class PlayerMovementSettings : Asset
{
    internal float walkSpeed = 4.5f;
    internal float sprintSpeed = 7f;
    /// <summary>
    /// From rest, 40 m/s² reaches the walking speed of 4.5 in about 0.11 s and the sprint's 7 in
    /// about 0.18 s, and braking from a sprint at 50 takes 0.14 s. Raising a speed alone therefore
    /// lengthens the run-up as well.
    /// </summary>
    internal float groundAcceleration = 40f;
    internal float groundDeceleration = 50f;
    internal float airAcceleration = 12f;
    /// <summary>
    /// Height and gravity together settle the take-off: rising 1.1 m against 22 m/s² needs √(2 × 22
    /// × 1.1) ≈ 6.96 m/s and lasts about 0.32 s.
    /// </summary>
    internal float jumpHeight = 1.1f;
    internal float gravity = 22f;

    /// <summary>How long after leaving the ground a jump still starts.</summary>
    internal float coyoteTime = 0.1f;

    /// <summary>How long before landing a jump may be pressed.</summary>
    internal float jumpBufferTime = 0.12f;

    internal float radius = 0.3f;
    internal float height = 1.8f;
    /// <summary>
    /// Lower than walkableStumpHeight, so a stump between 0.35 m and 1 m is above this step height
    /// and yet counts as walkable.
    /// </summary>
    internal float stepOffset = 0.35f;
    internal float slopeLimit = 45f;

    /// <summary>The body's radius against stalks, which have no colliders.</summary>
    internal float stalkCollisionRadius = 0.28f;

    internal int pushOutIterations = 3;

    /// <summary>Widens ancient stalks, so that their band cannot be slipped through.</summary>
    internal float ancientCollisionPadding = 0.35f;

    /// <summary>
    /// At 0.06 per m/s a walk gives 0.27. A sprint would give 0.42, over the maximum of 0.4, which
    /// is reached at about 6.7 m/s.
    /// </summary>
    internal float brushWobblePerSpeed = 0.06f;
    internal float brushWobbleMax = 0.4f;
    internal float brushMinSpeed = 0.5f;

    /// <summary>Stumps up to this height are walked over.</summary>
    internal float walkableStumpHeight = 1f;

    internal float stumpStepRadius = 0.2f;
    internal float stumpStepInterval = 0.2f;

    /// <summary>The loose pieces that the feet shove aside.</summary>
    internal LayerMask pieceLayers;

    /// <summary>
    /// This is 0.25 m more than the body's radius, so a piece comes within reach before the body
    /// meets it.
    /// </summary>
    internal float piecePushRadius = 0.55f;
    internal float piecePushAcceleration = 12f;
    /// <summary>
    /// A sound may be left null, so a reader has to allow for its absence.
    /// </summary>
    internal AudioEventPreset? footstepSound;
    internal AudioEventPreset? sprintFootstepSound;
    internal AudioEventPreset? grassFootstepSound;
    internal AudioEventPreset? grassSprintFootstepSound;
    internal float grassDensityThreshold = 0.5f;
    internal AudioEventPreset? waterFootstepSound;
    internal AudioEventPreset? waterSprintFootstepSound;
    internal float waterFootstepMinDepth = 0.02f;
    /// <summary>
    /// A walk covers this length about 3.8 times a second, a sprint about 5.9 times.
    /// </summary>
    internal float strideLength = 1.19f;
    internal AudioEventPreset? jumpSound;
    internal AudioEventPreset? landSound;
    /// <summary>
    /// Under the gravity above, a drop of about 0.2 m is enough to reach 3 m/s.
    /// </summary>
    internal float landSoundMinSpeed = 3f;

    /// <summary>
    /// The properties read their fields on each call, so a value changed during play reaches the
    /// next reader, but not a copy taken earlier.
    /// </summary>
    public float WalkSpeed => walkSpeed;
    public float SprintSpeed => sprintSpeed;
    public float GroundAcceleration => groundAcceleration;
    public float GroundDeceleration => groundDeceleration;
    public float AirAcceleration => airAcceleration;
    public float JumpHeight => jumpHeight;
    public float Gravity => gravity;
    public float CoyoteTime => coyoteTime;
    public float JumpBufferTime => jumpBufferTime;
    public float Radius => radius;
    public float Height => height;
    public float StepOffset => stepOffset;
    public float SlopeLimit => slopeLimit;
    public float StalkCollisionRadius => stalkCollisionRadius;
    public int PushOutIterations => pushOutIterations;
    public float AncientCollisionPadding => ancientCollisionPadding;
    public float BrushWobblePerSpeed => brushWobblePerSpeed;
    public float BrushWobbleMax => brushWobbleMax;
    public float BrushMinSpeed => brushMinSpeed;
    public float WalkableStumpHeight => walkableStumpHeight;
    public float StumpStepRadius => stumpStepRadius;
    public float StumpStepInterval => stumpStepInterval;
    public LayerMask PieceLayers => pieceLayers;
    public float PiecePushRadius => piecePushRadius;
    public float PiecePushAcceleration => piecePushAcceleration;
    public AudioEventPreset? FootstepSound => footstepSound;
    public AudioEventPreset? SprintFootstepSound => sprintFootstepSound;
    public AudioEventPreset? GrassFootstepSound => grassFootstepSound;
    public AudioEventPreset? GrassSprintFootstepSound => grassSprintFootstepSound;
    public float GrassDensityThreshold => grassDensityThreshold;
    public AudioEventPreset? WaterFootstepSound => waterFootstepSound;
    public AudioEventPreset? WaterSprintFootstepSound => waterSprintFootstepSound;
    public float WaterFootstepMinDepth => waterFootstepMinDepth;
    public float StrideLength => strideLength;
    public AudioEventPreset? JumpSound => jumpSound;
    public AudioEventPreset? LandSound => landSound;
    public float LandSoundMinSpeed => landSoundMinSpeed;
}
