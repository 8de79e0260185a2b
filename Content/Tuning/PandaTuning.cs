using Lusoveld.Actors.Actions;
using Lusoveld.Content.Maps;
using Lusoveld.Content.Materials;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Localization;
using Lusoveld.Pandas;
using static Lusoveld.Pandas.PandaAnimationSettings;

namespace Lusoveld.Content.Tuning;

/// <summary>How the pandas work, sound and carry themselves.</summary>
internal static class PandaTuning
{
    public static ActorAction Pet() => new() { Name = "Pet", nameKey = new LocalText("action.pet") };

    public static ActorAction Rename() => new() { Name = "Rename", nameKey = new LocalText("action.rename"), isHoldToUse = true };

    public static PandaSettings Behaviour(Plant plant) => new()
    {
        Name = "Panda Settings",

        // Brisk enough that each panda freed shows in the pile.
        walkSpeed = 1.5f,
        acceleration = 4f,
        carrySpeedMultiplier = 0.9f,
        biteStrength = 1.4f,
        carryCapacity = 12,
        depositInterval = 0.2f,

        // Felled stalks topple into standing ones, so a panda spends much of its day squeezing and reaching in between them.
        squeezeSpeedMultiplier = 0.85f,
        collectRadius = 2f,

        // It waits for whatever is falling nearby, its neighbours' stalks too. What it leaves behind is tidied up later.
        maxCollectTime = 10f,
        collectSettleTime = 0.7f,

        obstacleMask = GameLayers.Obstacles | LayerMask.Of(GameLayers.DeepWater),
        sneezeChance = 0.02f,
        heartLift = 0.22f,
        heartColor = Color.Hex(0xFF7F96),
        nameHeight = 0.52f,
        bundleMaterial = PieceMaterials.Skin(plant),
        bundleCapMaterial = PieceMaterials.Cap(plant),
        bundlePieceLength = 0.56f,
        bundlePieceRadius = 0.034f,
        maxBundleLogs = 9,
        footstepSound = PandaSounds.Footstep,
        crunchSound = PandaSounds.Crunch,
        cheerSound = PandaSounds.Cheer,
        rescueChirpSound = PandaSounds.RescueChirp,
        struggleSound = PandaSounds.Struggle,
        plopSound = PandaSounds.Plop,
        rustleSound = PandaSounds.Rustle,
        sneezeSound = PandaSounds.Sneeze,
        petSound = PandaSounds.Pet,
    };

    /// <summary>The poses allow for a head so big that it would otherwise end up in the ground.</summary>
    public static PandaAnimationSettings Animation { get; } = new()
    {
        Name = "Panda Animation",
        strideLength = new Vector2(0.26f, 0.52f),
        bodyRoll = 6.5f,
        pettedSquint = 0.82f,
        carryPose = new PandaPoseData(head: Offset(0f, -0.01f, 0.02f, -4f, 0f, 0f), tail: Turn(-10f, 0f, 0f)),
        stuckPose = new PandaPoseData(
            body: Offset(0f, -0.075f, 0f, 3f, 0f, 0f), head: Offset(0f, -0.1f, 0.03f, -10f, 0f, 7f), ears: Turn(0f, 0f, -18f),
            frontLegs: Offset(0.03f, -0.04f, 0.04f, -72f, 30f, 0f), backLegs: Offset(0.01f, -0.02f, -0.03f, 72f, -25f, 0f)),
        rollOverPose = new PandaPoseData(
            root: Offset(0f, 0.53f, 0f, 0f, 0f, 170f), head: Offset(0f, -0.11f, 0.04f, 22f, 0f, 0f),
            frontLegs: Turn(-10f, 0f, 22f), backLegs: Turn(20f, 0f, 18f), blendFrequency: 1.4f, blendDamping: 0.75f),
        pettedPose = new PandaPoseData(
            body: Offset(0f, -0.08f, 0f, -52f, 0f, 0f), head: Offset(0f, -0.04f, 0.04f, 42f, 0f, 10f), ears: Turn(-20f, 0f, -8f),
            frontLegs: Turn(-22f, 0f, 4f), backLegs: Offset(0f, -0.04f, 0f, -40f, 0f, 22f), blendFrequency: 2.6f, blendDamping: 0.5f),
    };
}
