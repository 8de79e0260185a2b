/*
 * Builds the insect settings: shared limits on spawning and glow lights, plus one entry for each
 * of four species. Create calls a private method per species, and three of those get their wing
 * material from Colored, while the firefly makes its own. The species methods name only what
 * differs, so the rest comes from the defaults of InsectTypeSettings. Nothing is cached, so
 * another call to Create makes new entries and materials.
 */
using Lusoveld.Content.Models;
using Lusoveld.Engine.Rendering;
using Lusoveld.Insects;

namespace Lusoveld.Content.Tuning;

/// <summary>
/// Keep despawnRadius above spawnRadius: the 5 between 16 and 21 lets an insect that appears at the
/// edge drift outwards without being removed at once.
/// </summary>
internal static class InsectTuning
{
    /// <summary>The stalks hide an insect within a few metres, so they all keep close.</summary>
    public static InsectSettings Create() => new()
    {
        Name = "Insects",
        types = [Butterfly(), Dragonfly(), Beetle(), Firefly()],
        spawnRadius = 16f,
        despawnRadius = 21f,
        minSpawnDistance = 3f,
        glowLightCount = 5,
        glowLightDistance = 12f,
        glowLightRange = 2.5f,
        groundMask = GameLayers.Solid,
    };

    /// <summary>
    /// Names the fewest values of the four, so a change to the defaults of InsectTypeSettings shows
    /// here first, for instance in flight height or fleeing.
    /// </summary>
    private static InsectTypeSettings Butterfly() => new()
    {
        insect = EInsect.Butterfly,
        mesh = InsectModels.Butterfly,
        material = Colored(0xFF9A26, 0xFFF3C4, 0x4FB4FF).With("_WingLift", 0.4f).With("_WingRest", 0.75f),
        maxCount = 56,
        speed = 1.2f,
        flapRate = 7f,
        perchedFlapAngle = 32f,
    };

    /// <summary>
    /// Flees at 7 against a normal 4.2, and is the one species here that is barred from landing on
    /// the ground.
    /// </summary>
    private static InsectTypeSettings Dragonfly() => new()
    {
        insect = EInsect.Dragonfly,
        mesh = InsectModels.Dragonfly,
        material = Colored(0xE8452C, 0x2FA8D8, 0x35C9A0).With("_WingLift", 0.05f).With("_Gloss", 0.6f),
        maxCount = 44,
        flyHeight = (0.8f, 2.4f),
        speed = 4.2f,
        acceleration = 16f,
        turnRate = 720f,
        wanderDistance = (1f, 4f),
        hoverChance = 0.55f,
        bob = new Vector2(0.015f, 1.2f),
        flutter = new Vector2(0.01f, 0.9f),
        flyTime = (12f, 28f),
        landsOnGround = false,
        skittishness = 1.2f,
        fleeSpeed = 7f,
        fleeTime = 0.8f,
        fleeClimb = 0.3f,
        flapRate = 23f,
        flapAngle = 20f,
    };

    /// <summary>
    /// Perches for 15 to 40 but flies for only 2 to 6, so at a given moment far more beetles sit
    /// than fly.
    /// </summary>
    private static InsectTypeSettings Beetle() => new()
    {
        insect = EInsect.Beetle,
        mesh = InsectModels.Beetle,
        material = Colored(0xB8862B, 0xB5351F, 0x3A4FB0).With("_WingLift", 0.5f).With("_WingsFold", 1f).With("_Gloss", 0.8f),
        maxCount = 26,
        rainShare = 0.4f,
        flyHeight = (0.4f, 1.6f),
        speed = 0.9f,
        acceleration = 2f,
        turnRate = 180f,
        bob = new Vector2(0.025f, 2.2f),
        flutter = new Vector2(0.03f, 1.1f),
        flyTime = (2f, 6f),
        perchTime = (15f, 40f),
        stalkChance = 0.85f,
        perchHeight = (0.8f, 1.8f),
        skittishness = 0.5f,
        fleeSpeed = 2.5f,
        flapRate = 26f,
        flapAngle = 35f,
    };

    /// <summary>
    /// Skips Colored because it is lit by its glow settings and blends premultiplied. It is the
    /// only species marked nocturnal, and its 320 outnumber the other three together, which reach
    /// 126.
    /// </summary>
    private static InsectTypeSettings Firefly() => new()
    {
        insect = EInsect.Firefly,
        mesh = InsectModels.Firefly,
        material = new Material("Firefly") { Blend = BlendMode.Premultiplied, IsTwoSided = true }.With("_WingsFold", 1f),
        glowColor = new Color(0.92f, 1f, 0.16f),
        glowIntensity = 5f,
        glowFloor = 0.16f,
        maxCount = 320,
        isNocturnal = true,
        rainShare = 0.25f,
        flyHeight = (0.35f, 2.6f),
        speed = 0.45f,
        acceleration = 0.8f,
        turnRate = 140f,
        wanderDistance = (1f, 3f),
        hoverChance = 0.25f,
        hoverTime = (1f, 3f),
        bob = new Vector2(0.07f, 0.35f),
        flutter = new Vector2(0.05f, 0.27f),
        flyTime = (20f, 50f),
        skittishness = 0.45f,
        fleeSpeed = 1.6f,
        flapRate = 19f,
    };

    /// <summary>
    /// Makes a new material per call, so the species do not share one and the wing values chained
    /// on afterwards stay with their own. The three colours are given as 0xRRGGBB.
    /// </summary>
    private static Material Colored(int first, int second, int third) => new Material("Insect") { IsTwoSided = true }
        .With("_FirstColor", Color.Hex(first)).With("_SecondColor", Color.Hex(second)).With("_ThirdColor", Color.Hex(third));
}
