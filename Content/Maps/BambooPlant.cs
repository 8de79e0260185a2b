/*
 * Supplies what sets bamboo apart from other plants: how its field is built and drawn, how a stalk
 * changes with age, and how its leaves look. MapDefinition.CreateFieldData calls CreateSettings
 * and CreateAges for each field asset, and each call returns a new object.
 */
using Lusoveld.Bamboo;
using Lusoveld.Content.Materials;
using Lusoveld.Content.Models;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Maps;

/// <summary>Bamboo: spring green when young, jade in its prime, olive and straw in old age.</summary>
internal sealed class BambooPlant : Plant
{
    /// <summary>
    /// The ground mask has to include the layer that Landscape.BuildGround gives the terrain, since
    /// the bake samples ground heights through it. Reference height and radius come from the same
    /// model as the meshes and must keep matching them.
    /// </summary>
    public override BambooFieldSettings CreateSettings() => new()
    {
        Name = "Bamboo Field",
        chunkSize = 25f,
        maxSpacing = 1.9f,
        ageNoise = 0.12f,
        maxLeanDegrees = 5f,
        groundMask = LayerMask.Of(GameLayers.Terrain),
        groundSampleSpacing = 0.5f,
        stalkMeshes = [.. BambooModel.Culms],
        leafMeshes = [.. BambooModel.Crowns],
        stalkMaterial = CreateMaterial("Stalk").With("_LowStumpColor", new Color(0.54f, 0.48f, 0.33f)).With("_LowStumpBlend", 0.55f),
        leafMaterial = CreateLeafMaterial("StalkLeaves"),
        referenceHeight = BambooModel.Height,
        referenceRadius = BambooModel.Radius,
        drawDistance = 140f,
        boundsMargin = 2.6f,
        tipDroop = 0.05f,
    };

    /// <summary>
    /// Curves and gradients run over age from 0 to 1, the range Growth clamps to. A stalk of age
    /// 0.5 is 8.6 metres tall with a radius of 0.059.
    /// </summary>
    public override StalkAgeSettings CreateAges() => new()
    {
        Name = "Bamboo Ages",
        radius = Curve.Linear(0f, 0.028f, 1f, 0.09f),
        height = Curve.Linear(0f, 6.2f, 1f, 11f),
        leafScale = Curve.Linear(0f, 0.8f, 1f, 1.35f),
        color = new Gradient(
            (0f, new Color(0.48f, 0.63f, 0.27f)),
            (0.25f, new Color(0.39f, 0.57f, 0.27f)),
            (0.5f, new Color(0.30f, 0.52f, 0.32f)),
            (0.78f, new Color(0.37f, 0.49f, 0.29f)),
            (1f, new Color(0.42f, 0.44f, 0.28f))),
        ancientColor = new Color(0.29f, 0.28f, 0.24f),
        sakuraColor = new Gradient((0f, new Color(0.78f, 0.54f, 0.6f)), (0.5f, new Color(0.64f, 0.38f, 0.47f)), (1f, new Color(0.55f, 0.3f, 0.38f))),
        sakuraBlend = new Curve((0f, 1f), (1f, 0.9f)),
    };

    /// <summary>
    /// Extends the base material, so the base settings stay in force. CreateSettings uses it for
    /// the stalks' leaves; another shader passed in gets the same leaf texture and colour.
    /// </summary>
    public override Material CreateLeafMaterial(string shader) =>
        base.CreateLeafMaterial(shader).With("_LeafMap", LeafTextures.BambooSpray).With("_LeafColor", new Color(0.3f, 0.46f, 0.22f));
}
