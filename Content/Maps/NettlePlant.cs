/*
 * Supplies the nettle's side of Plant: CreateSettings gathers meshes, materials, snapping and
 * sting for a field, and CreateAges turns an age from 0 to 1 into size and colour. Materials pass
 * through the two overrides, which start from the base material and then set the nettle's own
 * shader values. Outskirts reuses a field's settings and ages, so a change here also shows on the
 * slopes around it.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Effects;
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Rendering;
using Lusoveld.Player;

namespace Lusoveld.Content.Maps;

/// <summary>Nettles taller than a man. They sting, the young ones snap and keel over, and the old ones turn woody and wine red.</summary>
internal sealed class NettlePlant : Plant
{
    public override BambooFieldSettings CreateSettings()
    {
        var (stems, leaves) = (CreateMaterial("Stalk"), CreateLeafMaterial("StalkLeaves"));
        // Stem and foliage are separate materials, so each needs the keyword for both to be drawn
        // in the same way.
        stems.SetKeyword("_FLOPS");
        leaves.SetKeyword("_FLOPS");
        // The minimum spacing also sets the grid of the outskirts: 0.66 times 2.1 is 1.386 m, or
        // 202 cells along the 280 m side of the nettle map. Halving it would about quadruple the
        // plants there.
        return new BambooFieldSettings
        {
            Name = "Nettle Field",
            chunkSize = 25f,
            minSpacing = 0.66f,
            maxSpacing = 1.7f,
            maxLeanDegrees = 7f,
            groundMask = LayerMask.Of(GameLayers.Terrain),
            groundSampleSpacing = 0.5f,
            groundSink = 0.04f,
            stalkMeshes = [.. NettleModel.Stems],
            leafMeshes = [.. NettleModel.Foliage],
            stalkMaterial = stems.With("_LowStumpColor", new Color(0.55f, 0.5f, 0.34f)).With("_LowStumpBlend", 0.55f),
            leafMaterial = leaves.With("_Flutter", 0.025f),
            leavesAlongStem = true,
            snapSettings = Snapping(),
            stingSettings = new StingSettings { Name = "Nettle Sting", yelpSound = PlayerSounds.Yelp },
            referenceHeight = NettleModel.Height,
            referenceRadius = NettleModel.Radius,
            drawDistance = 100f,
            boundsMargin = 2f,
            windStrength = 0.04f,
            windFrequency = 1.6f,
            windSpatialFrequency = 0.3f,
            tipDroop = 0.12f,
        };
    }

    /// <summary>
    /// Keys run over age: at 0.5 a stem is 2.9 m tall with a radius of 0.0255 m. Outskirts plants
    /// draw ages from 0.65 to 0.95, so they stand between about 3.2 and 3.9 m.
    /// </summary>
    public override StalkAgeSettings CreateAges() => new()
    {
        Name = "Nettle Ages",
        radius = Curve.Linear(0f, 0.015f, 1f, 0.036f),
        height = Curve.Linear(0f, 1.8f, 1f, 4f),
        leafScale = Curve.Linear(0f, 0.8f, 1f, 1.45f),
        color = new Gradient(
            (0f, new Color(0.52f, 0.68f, 0.34f)),
            (0.4f, new Color(0.34f, 0.52f, 0.31f)),
            (0.75f, new Color(0.3f, 0.39f, 0.3f)),
            (1f, new Color(0.38f, 0.29f, 0.31f))),
        ancientColor = new Color(0.24f, 0.17f, 0.26f),
        sakuraBlend = new Curve((0f, 1f), (1f, 0.9f)),
    };

    /// <summary>
    /// Stump colour and blend are added only in CreateSettings, so a material made here for another
    /// use goes without them.
    /// </summary>
    public override Material CreateMaterial(string shader) => base.CreateMaterial(shader).With("_NodeStrength", 0f).With("_Wax", 0.2f);

    /// <summary>
    /// The base call must stay, since it makes the leaves two-sided and turns on alpha to coverage.
    /// </summary>
    public override Material CreateLeafMaterial(string shader) =>
        base.CreateLeafMaterial(shader).With("_LeafMap", LeafTextures.Nettle).With("_LeafColor", new Color(0.28f, 0.44f, 0.28f));

    /// <summary>
    /// At the age limit of 0.45 a stem is 2.79 m tall, and NettleFieldMap reaches that age about 42
    /// m out.
    /// </summary>
    private static StalkSnapSettings Snapping() => new()
    {
        Name = "Nettle Snap",

        // Just about all that an unsharpened blade can cut.
        maxAge = 0.45f,

        // A snapped nettle folds hard at the break and hangs almost straight, so it reads as broken and not as bent.
        flopAngle = 125f,
        tipCurl = 0.12f,
        snapSound = CutSounds.Snap,
        landSound = CutSounds.TopLanding,
        releaseSound = CutSounds.TopRelease,
        knockSound = CutSounds.Knock,
        leafBurstEffect = CutEffects.NettleShreds,
        leafFlutterEffect = CutEffects.NettleLeafFall,
        stemChipsEffect = CutEffects.NettleChips,
    };
}
