/*
 * Holds the numbers behind the pandas' procedural animation, grouped by what the panda is doing:
 * walking, holding a pose, chewing, struggling, idling or reacting. The internal fields carry the
 * defaults, and the get-only properties hand them to the code that animates. Poses are built with
 * Turn and Offset, which pack metres and degrees into one offset for a part of the rig. Many
 * values only make sense in pairs, such as a rate with its duration or an impulse with the
 * frequency of its spring, so tune them together.
 */
namespace Lusoveld.Pandas;

/// <summary>
/// Tunes the pandas' procedural animation. Metres, seconds, degrees and hertz; a range runs from x to y, and an impulse is a kick
/// to a spring in units a second.
/// </summary>
public sealed class PandaAnimationSettings : Asset
{
    // The stride
    internal float referenceSpeed = 1.2f;

    /// <summary>Ground covered by one walk cycle: x when barely moving, y at the reference speed.</summary>
    internal Vector2 strideLength = new(0.22f, 0.42f);

    /// <summary>
    /// Stride and speed together set the pace: at the reference speed of 1.2 metres a second, a
    /// stride of 0.42 gives about 2.9 walk cycles a second. Longer strides make for slower legs.
    /// </summary>
    internal float maxLegSwingAngle = 40f;
    internal float idleSpeed = 0.05f;
    internal float gaitBlendFrequency = 3f;
    /// <summary>
    /// The curve below peaks at 1, so this is the full height of a step, reached three tenths of
    /// the way through the swing.
    /// </summary>
    internal float footLift = 0.05f;

    /// <summary>Over a foot's forward swing: quick up, slow down.</summary>
    internal Curve footLiftCurve = new((0f, 0f, 0f, 6f), (0.3f, 1f), (1f, 0f, -2f, 0f));

    // The waddle
    internal float bodyBob = 0.018f;
    /// <summary>
    /// With a bundle the multiplier of 1.4 makes this 7 degrees. The head cancels a share of 0.7,
    /// so 1.5 of the plain 5 degrees are left in it.
    /// </summary>
    internal float bodyRoll = 5f;
    internal float bodyYaw = 3f;
    internal float carryRollMultiplier = 1.4f;
    /// <summary>
    /// Works against the cap below: at 2.5 degrees for each metre a second squared, the lean stops
    /// growing at an acceleration of 3.2.
    /// </summary>
    internal float accelerationLean = 2.5f;
    internal float maxLean = 8f;
    internal float leanFrequency = 2.5f;
    /// <summary>
    /// At this factor the cap of 6 degrees is met at a yaw rate of 200 degrees a second.
    /// </summary>
    internal float turnRoll = 0.03f;
    internal float maxTurnRoll = 6f;

    /// <summary>The share of the body's swaying that the head cancels.</summary>
    internal float headStabilize = 0.7f;

    internal float headTurnLook = 0.15f;
    internal float maxHeadTurnLook = 25f;
    internal float slopeFrequency = 2f;
    internal float maxSlope = 30f;

    // Poses
    internal PandaPoseData sitPose = new(
        body: Offset(0f, -0.09f, 0f, -40f, 0f, 0f), head: Turn(30f, 0f, 0f), frontLegs: Turn(-30f, 0f, -8f),
        backLegs: Turn(-45f, 0f, 15f), blendFrequency: 2.2f, blendDamping: 0.55f);

    /// <summary>
    /// The head hangs from the body, so its 32 degrees undo the body's -30 and leave it almost
    /// level. Changing the body's tilt alone would also move the mouth.
    /// </summary>
    internal PandaPoseData gnawPose = new(
        body: Offset(0f, -0.09f, 0f, -30f, 0f, 0f), head: Turn(32f, 0f, 0f), frontLegs: Turn(-55f, 0f, -22f),
        backLegs: Turn(-55f, 0f, 18f), blendFrequency: 2.5f, blendDamping: 0.8f);

    /// <summary>
    /// Names only the head and tail; the body and legs are left to the defaults of PandaPoseData.
    /// </summary>
    internal PandaPoseData carryPose = new(
        head: Turn(-12f, 0f, 0f), tail: Turn(-10f, 0f, 0f), blendFrequency: 2.5f,
        blendDamping: 0.8f);

    internal PandaPoseData stuckPose = new(
        body: Offset(0f, -0.08f, 0f, 4f, 0f, 0f), head: Turn(14f, 0f, 0f), ears: Turn(0f, 0f, -18f),
        frontLegs: Turn(-70f, 0f, 35f), backLegs: Turn(65f, 0f, 30f), blendFrequency: 2.5f,
        blendDamping: 0.8f);

    /// <summary>
    /// Sits much like the sitting pose, but the front legs swing to -78 degrees instead of -30, and
    /// the head undoes only 22 of the body's 42.
    /// </summary>
    internal PandaPoseData eatPose = new(
        body: Offset(0f, -0.09f, 0f, -42f, 0f, 0f), head: Turn(22f, 0f, 0f), frontLegs: Turn(-78f, 0f, -20f),
        backLegs: Turn(-45f, 0f, 15f), blendFrequency: 2.2f, blendDamping: 0.6f);

    /// <summary>
    /// Moves the root rather than the body, so the whole rig turns. The turn of 170 degrees and the
    /// lift of 0.62 metres belong together: changing one alone shifts where the panda lies. It also
    /// has the slowest blend of the poses.
    /// </summary>
    internal PandaPoseData rollOverPose = new(
        root: Offset(0f, 0.62f, 0f, 0f, 0f, 170f), head: Turn(-15f, 0f, 0f), frontLegs: Turn(-25f, 0f, 12f),
        backLegs: Turn(20f, 0f, 12f), blendFrequency: 1.4f, blendDamping: 0.75f);

    /// <summary>
    /// Here the head tilts the same way as the body instead of undoing it, and the blend has the
    /// lowest damping of the poses.
    /// </summary>
    internal PandaPoseData pettedPose = new(
        body: Offset(0f, -0.08f, 0f, -48f, 0f, 0f), head: Turn(-14f, 0f, 10f), ears: Turn(-25f, 0f, 0f),
        frontLegs: Turn(-35f, 0f, -6f), backLegs: Turn(-45f, 0f, 15f), blendFrequency: 2.6f,
        blendDamping: 0.5f);

    // Sitting down
    internal float plopDelay = 0.25f;
    internal float plopSquash = 0.08f;
    internal float squashFrequency = 3.5f;
    internal float squashDamping = 0.35f;

    // Chewing
    internal float biteRate = 3.5f;

    /// <summary>How much faster it chews when the stalk is about to fall.</summary>
    internal float gnawRateBoost = 1.3f;

    internal float biteHeadTilt = 6f;
    internal float bitePeck = 0.015f;
    internal float biteBodyRock = 2f;
    internal float pawSqueeze = 4f;
    internal float cheekPuff = 0.06f;
    internal float gnawAimMaxYaw = 20f;

    // Tied down
    internal float struggleDuration = 1.4f;
    /// <summary>
    /// The wait between struggles, x at the shortest and y at the longest. With a struggle of 1.4
    /// seconds, one begins every 2.9 to 4.9 seconds.
    /// </summary>
    internal Vector2 struggleGap = new(1.5f, 3.5f);
    internal float paddleAngle = 22f;
    /// <summary>
    /// Seven strokes fit into one struggle of 1.4 seconds.
    /// </summary>
    internal float paddleRate = 5f;
    internal float struggleHeadShake = 14f;
    internal float struggleBodyWiggle = 5f;
    internal float restingEarDroop = 15f;

    // Freed: a hop, then a shake like a wet dog's
    internal float hopHeight = 0.25f;
    /// <summary>
    /// Matches the height: under normal gravity a free jump of 0.25 metres lasts about 0.45
    /// seconds. Changing one without the other makes the hop look floaty or heavy.
    /// </summary>
    internal float hopDuration = 0.45f;
    internal float landSquash = 0.14f;
    internal float shakeDuration = 0.6f;
    internal float shakeAngle = 14f;
    /// <summary>
    /// About four swings within the 0.6 seconds of the shake.
    /// </summary>
    internal float shakeRate = 7f;
    internal float shakeEarFlap = 30f;

    // Idling
    internal float eatDuration = 4f;
    internal float rollOverDuration = 3f;
    internal float rollOverWiggle = 15f;
    /// <summary>
    /// Gives 7.5 wiggles in the three seconds of the roll.
    /// </summary>
    internal float rollOverWiggleRate = 2.5f;
    internal float scratchDuration = 2.2f;
    internal float scratchLegRaise = 70f;
    internal float scratchAngle = 12f;
    internal float scratchRate = 8f;
    internal float scratchHeadTilt = 14f;
    internal float lookAroundDuration = 3f;
    internal float lookAroundAngle = 45f;

    // Petted
    internal float pettedDuration = 2.2f;
    internal float pettedSway = 7f;
    /// <summary>
    /// Slow beside the tail: 2.2 seconds of petting hold fewer than three sways but almost nine
    /// wags.
    /// </summary>
    internal float pettedSwayRate = 1.2f;
    internal float pettedSquint = 0.75f;
    internal float pettedTailWag = 25f;
    internal float pettedTailWagRate = 4f;

    // Breathing and blinking
    internal float breathRate = 0.25f;
    /// <summary>
    /// One breath takes four seconds at the rate above.
    /// </summary>
    internal float breathAmount = 0.015f;
    internal Vector2 blinkInterval = new(2f, 6f);
    internal float blinkDuration = 0.12f;
    internal float doubleBlinkChance = 0.2f;

    // Ears, tail and bundle; a lag is given for each metre a second of the body's bobbing
    internal Vector2 earFlickInterval = new(3f, 9f);
    /// <summary>
    /// A speed, not an angle. A spring of 5 hertz at rest swings at most 400 / (2π × 5), about 13
    /// degrees, and less with damping. A stiffer ear therefore needs a larger kick for the same
    /// flick.
    /// </summary>
    internal float earFlickImpulse = 400f;
    internal float earFrequency = 5f;
    internal float earDamping = 0.3f;
    /// <summary>
    /// When the body bobs at 0.1 metres a second, the ears trail by 6 degrees and, with its own lag
    /// of 80, the tail by 8.
    /// </summary>
    internal float earLag = 60f;
    internal float tailFrequency = 4f;
    internal float tailDamping = 0.3f;
    internal float tailLag = 80f;
    internal float carryLag = 0.05f;
    internal float carryFrequency = 3f;
    internal float carryDamping = 0.4f;

    // Looking at the player
    internal float lookRadius = 4f;
    internal float lookMaxYaw = 55f;
    internal float lookMaxPitch = 25f;
    internal float lookFrequency = 2f;

    // Reactions
    internal float reactionFrequency = 3f;
    internal float reactionDamping = 0.4f;
    /// <summary>
    /// An upward speed. On a spring of 3 hertz, 2.5 metres a second lifts the body by at most 0.13
    /// metres, and the pitch kick of 120 turns it by at most 6.4 degrees.
    /// </summary>
    internal float startleHop = 2.5f;
    internal float startlePitch = 120f;
    internal float startleEars = 500f;
    internal float catchSquash = 0.05f;
    internal float catchBundleDip = 0.4f;
    internal float wiggleDuration = 0.5f;
    internal float wiggleAngle = 8f;
    /// <summary>
    /// Three whole cycles in half a second, so the wiggle ends where it began.
    /// </summary>
    internal float wiggleRate = 6f;
    internal float leanBackImpulse = 150f;
    internal float sneezeBreathTime = 0.45f;
    /// <summary>
    /// The lifts are angles for the breath before the sneeze, while the snaps below are impulses in
    /// degrees a second, so the two cannot be compared directly.
    /// </summary>
    internal float sneezeHeadLift = 24f;
    internal float sneezeBodyLift = 7f;
    internal float sneezeSwell = 0.06f;
    internal float sneezeHeadSnap = 900f;
    internal float sneezeBodySnap = 260f;
    internal float sneezeSquash = 0.14f;
    internal float sneezeHop = 0.5f;
    internal float sneezeEars = 600f;

    /// <summary>Beyond this a panda is animated only once in each reduced interval.</summary>
    internal float reducedDistance = 25f;

    /// <summary>
    /// Equals 12.5 updates a second. A panda at the reference speed covers about 0.1 metres between
    /// two of them.
    /// </summary>
    internal float reducedInterval = 0.08f;

    /// <summary>
    /// The properties read their fields anew on each call, so a value changed while the game runs
    /// takes effect at the next read.
    /// </summary>
    public float ReferenceSpeed => referenceSpeed;
    public Vector2 StrideLength => strideLength;
    public float MaxLegSwingAngle => maxLegSwingAngle;
    public float IdleSpeed => idleSpeed;
    public float GaitBlendFrequency => gaitBlendFrequency;
    public float FootLift => footLift;
    public Curve FootLiftCurve => footLiftCurve;
    public float BodyBob => bodyBob;
    public float BodyRoll => bodyRoll;
    public float BodyYaw => bodyYaw;
    public float CarryRollMultiplier => carryRollMultiplier;
    public float AccelerationLean => accelerationLean;
    public float MaxLean => maxLean;
    public float LeanFrequency => leanFrequency;
    public float TurnRoll => turnRoll;
    public float MaxTurnRoll => maxTurnRoll;
    public float HeadStabilize => headStabilize;
    public float HeadTurnLook => headTurnLook;
    public float MaxHeadTurnLook => maxHeadTurnLook;
    public float SlopeFrequency => slopeFrequency;
    public float MaxSlope => maxSlope;
    public PandaPoseData SitPose => sitPose;
    public PandaPoseData GnawPose => gnawPose;
    public PandaPoseData CarryPose => carryPose;
    public PandaPoseData StuckPose => stuckPose;
    public PandaPoseData EatPose => eatPose;
    public PandaPoseData RollOverPose => rollOverPose;
    public PandaPoseData PettedPose => pettedPose;
    /// <summary>
    /// Goes with the sitting pose's blend: half a swing at 2.2 hertz takes about 0.23 seconds, so
    /// the squash comes roughly as the body arrives. A slower blend wants a longer delay.
    /// </summary>
    public float PlopDelay => plopDelay;
    public float PlopSquash => plopSquash;
    public float SquashFrequency => squashFrequency;
    public float SquashDamping => squashDamping;
    public float BiteRate => biteRate;
    /// <summary>
    /// At the full boost, 3.5 bites a second become 4.55.
    /// </summary>
    public float GnawRateBoost => gnawRateBoost;
    public float BiteHeadTilt => biteHeadTilt;
    public float BitePeck => bitePeck;
    public float BiteBodyRock => biteBodyRock;
    public float PawSqueeze => pawSqueeze;
    public float CheekPuff => cheekPuff;
    public float GnawAimMaxYaw => gnawAimMaxYaw;
    public float StruggleDuration => struggleDuration;
    public Vector2 StruggleGap => struggleGap;
    public float PaddleAngle => paddleAngle;
    public float PaddleRate => paddleRate;
    public float StruggleHeadShake => struggleHeadShake;
    public float StruggleBodyWiggle => struggleBodyWiggle;
    public float RestingEarDroop => restingEarDroop;
    public float HopHeight => hopHeight;
    public float HopDuration => hopDuration;
    public float LandSquash => landSquash;
    public float ShakeDuration => shakeDuration;
    public float ShakeAngle => shakeAngle;
    public float ShakeRate => shakeRate;
    public float ShakeEarFlap => shakeEarFlap;
    public float EatDuration => eatDuration;
    public float RollOverDuration => rollOverDuration;
    public float RollOverWiggle => rollOverWiggle;
    public float RollOverWiggleRate => rollOverWiggleRate;
    public float ScratchDuration => scratchDuration;
    public float ScratchLegRaise => scratchLegRaise;
    public float ScratchAngle => scratchAngle;
    public float ScratchRate => scratchRate;
    public float ScratchHeadTilt => scratchHeadTilt;
    public float LookAroundDuration => lookAroundDuration;
    public float LookAroundAngle => lookAroundAngle;
    public float PettedDuration => pettedDuration;
    public float PettedSway => pettedSway;
    public float PettedSwayRate => pettedSwayRate;
    public float PettedSquint => pettedSquint;
    public float PettedTailWag => pettedTailWag;
    public float PettedTailWagRate => pettedTailWagRate;
    public float BreathRate => breathRate;
    public float BreathAmount => breathAmount;
    public Vector2 BlinkInterval => blinkInterval;
    public float BlinkDuration => blinkDuration;
    public float DoubleBlinkChance => doubleBlinkChance;
    public Vector2 EarFlickInterval => earFlickInterval;
    public float EarFlickImpulse => earFlickImpulse;
    public float EarFrequency => earFrequency;
    public float EarDamping => earDamping;
    public float EarLag => earLag;
    public float TailFrequency => tailFrequency;
    public float TailDamping => tailDamping;
    public float TailLag => tailLag;
    public float CarryLag => carryLag;
    public float CarryFrequency => carryFrequency;
    public float CarryDamping => carryDamping;
    public float LookRadius => lookRadius;
    public float LookMaxYaw => lookMaxYaw;
    public float LookMaxPitch => lookMaxPitch;
    public float LookFrequency => lookFrequency;
    public float ReactionFrequency => reactionFrequency;
    public float ReactionDamping => reactionDamping;
    public float StartleHop => startleHop;
    public float StartlePitch => startlePitch;
    public float StartleEars => startleEars;
    public float CatchSquash => catchSquash;
    public float CatchBundleDip => catchBundleDip;
    public float WiggleDuration => wiggleDuration;
    public float WiggleAngle => wiggleAngle;
    public float WiggleRate => wiggleRate;
    public float LeanBackImpulse => leanBackImpulse;
    public float SneezeBreathTime => sneezeBreathTime;
    public float SneezeHeadLift => sneezeHeadLift;
    public float SneezeBodyLift => sneezeBodyLift;
    public float SneezeSwell => sneezeSwell;
    public float SneezeHeadSnap => sneezeHeadSnap;
    public float SneezeBodySnap => sneezeBodySnap;
    public float SneezeSquash => sneezeSquash;
    public float SneezeHop => sneezeHop;
    public float SneezeEars => sneezeEars;
    public float ReducedDistance => reducedDistance;
    public float ReducedInterval => reducedInterval;

    /// <summary>
    /// Static because the field initialisers above call it, and an initialiser cannot use instance
    /// members.
    /// </summary>
    public static PandaPartOffset Turn(float x, float y, float z) => new(Vector3.Zero, new Vector3(x, y, z));

    /// <summary>
    /// The position in metres comes first, then the angles in degrees; swapping the two groups
    /// would still compile.
    /// </summary>
    public static PandaPartOffset Offset(float px, float py, float pz, float x, float y, float z) =>
        new(new Vector3(px, py, pz), new Vector3(x, y, z));
}
