using Lusoveld.Audio;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Pandas;

/// <summary>How pandas move, work, carry and take to being petted. Metres, seconds and degrees.</summary>
public sealed class PandaSettings : Asset
{
    /// <summary>Freeing more than this only logs a warning.</summary>
    internal int maxPandas = 8;

    // Moving
    internal float walkSpeed = 1.1f;
    internal float carrySpeedMultiplier = 0.8f;
    internal float squeezeSpeedMultiplier = 0.45f;
    internal float acceleration = 2.5f;
    internal float turnSpeed = 240f;
    internal float bodyRadius = 0.3f;
    internal float playerAvoidRadius = 1f;
    internal float playerAvoidSpeed = 2f;
    internal float squeezeWobble = 0.25f;

    // Working
    /// <summary>Of the region around the deposit that is searched for work; it widens by a step whenever the work runs out.</summary>
    internal float workRadius = 35f;

    internal float workRadiusStep = 15f;
    internal float homeRadius = 5f;
    internal float depositDistance = 2f;
    internal float depositEdgeMargin = 0.8f;

    /// <summary>Cut cost gnawed through in a second.</summary>
    internal float biteStrength = 0.5f;

    internal float gnawHeight = 0.35f;
    internal float gnawDistance = 0.45f;
    internal float biteWobble = 0.12f;
    internal int chipsPerBite = 3;
    internal float snackChance = 0.15f;
    internal float startleRadius = 3f;

    /// <summary>For each bite.</summary>
    internal float sneezeChance;

    internal float sneezeMinInterval = 20f;

    // Collecting
    internal int carryCapacity = 6;
    internal float collectRadius = 1.2f;
    internal float collectSearchRadius = 10f;
    internal float collectInterval = 0.25f;
    internal float collectFlightDuration = 0.45f;
    internal float collectArcHeight = 0.4f;

    /// <summary>Collecting ends after this long without a piece in sight.</summary>
    internal float collectSettleTime = 1.5f;

    internal float maxCollectTime = 25f;
    internal float depositInterval = 0.3f;
    internal bool isHaulingLoosePieces = true;

    /// <summary>Pieces that are newer than this, or near the player, are left to the player.</summary>
    internal float loosePieceMinAge = 20f;

    internal float loosePiecePlayerDistance = 8f;

    /// <summary>How much farther than the nearest stalk a loose piece may lie and still be preferred.</summary>
    internal float loosePieceBias = 10f;

    // Getting unstuck, and resting
    internal float stuckTime = 4f;
    internal float stuckMinProgress = 0.3f;
    internal float teleportMinPlayerDistance = 20f;
    internal float idleChanceAfterDeposit = 0.35f;
    internal Vector2 idleGap = new(3f, 8f);

    /// <summary>Indexed by <see cref="EPandaIdle"/>.</summary>
    internal float[]? idleWeights = [3f, 1f, 2f, 3f];

    // Finding the way
    internal float navCellSize = 1f;
    internal LayerMask obstacleMask = LayerMask.Of(GameLayers.Default, GameLayers.Props);

    /// <summary>Props lower than this are stepped over, and those above the clearance are walked under.</summary>
    internal float obstacleStepHeight = 0.35f;

    internal float obstacleClearance = 1.2f;
    internal float obstacleMargin = 0.15f;

    /// <summary>Flood steps in one frame.</summary>
    internal int maxSearchCells = 6000;

    // The bundle
    internal Material? bundleMaterial;
    internal Material? bundleCapMaterial;
    internal Color bundleColor = new(0.45f, 0.68f, 0.28f);
    internal float bundlePieceLength = 0.42f;
    internal float bundlePieceRadius = 0.04f;
    internal int maxBundleLogs = 20;

    // Petting and names
    internal float petRange = 2.5f;
    internal float petTargetRadius = 0.4f;
    internal float petInterval = 0.4f;
    internal int petHearts = 4;
    internal float petHeartInterval = 0.45f;
    internal float heartLift = 0.15f;

    // Hearts rise this many metres to either side of the head, leaning outward by this much for each metre up, and so keep
    // clear of the name above it
    internal float heartSideways = 0.25f;
    internal float heartLean = 0.5f;
    internal Color heartColor = Color.White;
    internal float petCameraNod = 1.5f;
    internal float nameHeight = 0.45f;

    /// <summary>In UTF-16 units.</summary>
    internal int maxNameLength = 16;

    // Sounds
    internal AudioEventPreset? footstepSound;
    internal AudioEventPreset? crunchSound;
    internal AudioEventPreset? cheerSound;
    internal AudioEventPreset? rescueChirpSound;
    internal AudioEventPreset? struggleSound;
    internal AudioEventPreset? plopSound;
    internal AudioEventPreset? rustleSound;
    internal AudioEventPreset? sneezeSound;
    internal AudioEventPreset? petSound;

    public int MaxPandas => maxPandas;
    public float WalkSpeed => walkSpeed;
    public float CarrySpeedMultiplier => carrySpeedMultiplier;
    public float SqueezeSpeedMultiplier => squeezeSpeedMultiplier;
    public float Acceleration => acceleration;
    public float TurnSpeed => turnSpeed;
    public float BodyRadius => bodyRadius;
    public float PlayerAvoidRadius => playerAvoidRadius;
    public float PlayerAvoidSpeed => playerAvoidSpeed;
    public float SqueezeWobble => squeezeWobble;
    public float WorkRadius => workRadius;
    public float WorkRadiusStep => workRadiusStep;
    public float HomeRadius => homeRadius;
    public float DepositDistance => depositDistance;
    public float DepositEdgeMargin => depositEdgeMargin;
    public float BiteStrength => biteStrength;
    public float GnawHeight => gnawHeight;
    public float GnawDistance => gnawDistance;
    public float BiteWobble => biteWobble;
    public int ChipsPerBite => chipsPerBite;
    public float SnackChance => snackChance;
    public float StartleRadius => startleRadius;
    public float SneezeChance => sneezeChance;
    public float SneezeMinInterval => sneezeMinInterval;
    public int CarryCapacity => carryCapacity;
    public float CollectRadius => collectRadius;
    public float CollectSearchRadius => collectSearchRadius;
    public float CollectInterval => collectInterval;
    public float CollectFlightDuration => collectFlightDuration;
    public float CollectArcHeight => collectArcHeight;
    public float CollectSettleTime => collectSettleTime;
    public float MaxCollectTime => maxCollectTime;
    public float DepositInterval => depositInterval;
    public bool IsHaulingLoosePieces => isHaulingLoosePieces;
    public float LoosePieceMinAge => loosePieceMinAge;
    public float LoosePiecePlayerDistance => loosePiecePlayerDistance;
    public float LoosePieceBias => loosePieceBias;
    public float StuckTime => stuckTime;
    public float StuckMinProgress => stuckMinProgress;
    public float TeleportMinPlayerDistance => teleportMinPlayerDistance;
    public float IdleChanceAfterDeposit => idleChanceAfterDeposit;
    public Vector2 IdleGap => idleGap;
    public float[]? IdleWeights => idleWeights;
    public float NavCellSize => navCellSize;
    public LayerMask ObstacleMask => obstacleMask;
    public float ObstacleStepHeight => obstacleStepHeight;
    public float ObstacleClearance => obstacleClearance;
    public float ObstacleMargin => obstacleMargin;
    public int MaxSearchCells => maxSearchCells;
    public Material? BundleMaterial => bundleMaterial;
    public Material? BundleCapMaterial => bundleCapMaterial;
    public Color BundleColor => bundleColor;
    public float BundlePieceLength => bundlePieceLength;
    public float BundlePieceRadius => bundlePieceRadius;
    public int MaxBundleLogs => maxBundleLogs;
    public float PetRange => petRange;
    public float PetTargetRadius => petTargetRadius;
    public float PetInterval => petInterval;
    public int PetHearts => petHearts;
    public float PetHeartInterval => petHeartInterval;
    public float HeartLift => heartLift;
    public float HeartSideways => heartSideways;
    public float HeartLean => heartLean;
    public Color HeartColor => heartColor;
    public float PetCameraNod => petCameraNod;
    public float NameHeight => nameHeight;
    public int MaxNameLength => Math.Max(1, maxNameLength);
    public AudioEventPreset? FootstepSound => footstepSound;
    public AudioEventPreset? CrunchSound => crunchSound;
    public AudioEventPreset? CheerSound => cheerSound;
    public AudioEventPreset? RescueChirpSound => rescueChirpSound;
    public AudioEventPreset? StruggleSound => struggleSound;
    public AudioEventPreset? PlopSound => plopSound;
    public AudioEventPreset? RustleSound => rustleSound;
    public AudioEventPreset? SneezeSound => sneezeSound;
    public AudioEventPreset? PetSound => petSound;

    public float GetIdleWeight(EPandaIdle idle) =>
        idleWeights != null && (int)idle < idleWeights.Length ? MathF.Max(0f, idleWeights[(int)idle]) : 0f;
}
