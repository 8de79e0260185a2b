/*
 * Builds the nettle map's land once, when the class is first used, and hands every caller that
 * same MapDefinition, so the ground and boulders it makes on demand stay with it. The seed steers
 * the definition's own noise, boulders and spawn slots, while Growth uses fixed offsets and gives
 * the same plants whatever the seed.
 */
using Lusoveld.Content.Models;
using Lusoveld.Maps;

namespace Lusoveld.Content.Maps;

/// <summary>The second map: open downs under a lilac morning haze, gone to nettles but for a few meadows of flowers.</summary>
internal static class NettleFieldMap
{
    /// <summary>
    /// The stream flows towards negative z, so "along" is minus z and its left is positive x. The
    /// pool at -23 thus lies at z 23, where the winding puts its middle near x -25.5. The second
    /// footpath crosses at the stream's origin, where the winding is zero; move one and the other
    /// must follow.
    /// </summary>
    public static MapDefinition Definition { get; } = new()
    {
        Map = EMap.NettleField,
        Name = "NettleField",
        Seed = 4242,
        Plant = new NettlePlant(),
        Palette = new GroundPalette
        {
            Moss = new Color(0.42f, 0.52f, 0.29f),
            DeepMoss = new Color(0.23f, 0.37f, 0.27f),
            Earth = new Color(0.46f, 0.44f, 0.37f),
            Litter = new Color(0.33f, 0.38f, 0.27f),
            Stone = new Color(0.56f, 0.57f, 0.57f),
            GrassTip = new Color(0.68f, 0.68f, 0.40f),
            ShadeGrass = 6f,
            Herb = UndergrowthModels.Wildflowers,
        },
        Daylight = new Daylight
        {
            SunYaw = 75f,
            SunElevation = 24f,
            SunColor = new Color(1f, 0.87f, 0.73f),
            SunIntensity = 2.7f,
            Zenith = new Color(0.38f, 0.52f, 0.8f),
            Hills = new Color(0.33f, 0.36f, 0.54f),
            Mist = new Color(0.52f, 0.57f, 0.69f),
            GroundFog = new Color(0.5f, 0.6f, 0.6f),
            MistDensity = 0.013f,
            MistHeight = 0.1f,
            ShadeFromAbove = new Color(0.62f, 0.66f, 0.8f),
            ShadeFromAround = new Color(0.6f, 0.62f, 0.7f),
        },
        Growth = Growth,
        Relief = 11f,
        BoulderCount = 140,
        Stream = new StreamCourse
        {
            Origin = new Vector2(-20f, 0f),
            Direction = -Vector2.UnitY,
            PoolAlong = -23f,
            Rapids = [-66f, -44f, 8f, 37f, 71f],
        },
        Footpaths =
        [
            new Footpath((0f, 0f), (0.8f, -6f), (2.5f, -13f), (7f, -20f), (8f, -29f), (14f, -37f)),
            new Footpath((0f, -1f), (-7f, -1.5f), (-13f, 0.5f), (-20f, 0f), (-27f, -2f), (-35f, -7f), (-43f, -8f)),
            new Footpath((0f, -1f), (7f, -0.5f), (14f, 2f), (22f, 7f), (31f, 8f), (40f, 14f), (46f, 22f)),
        ],
    };

    private static (float Density, float Age) Growth(Vector2 place)
    {
        var drifts = Noise.Fractal(place.X / 17f + 13.3f, place.Y / 26f + 28.1f, 2);
        // The noise shifts the distance by up to 17 m either way, so the ages do not form clean
        // rings.
        var outward = place.Length() + (Noise.Perlin(place.X / 27f + 1.7f, place.Y / 27f + 63.2f) - 0.5f) * 34f;
        // At a middling noise of 0.5 the age is 0.1 at 14 m, 0.525 at 48 m and 0.95 at 82 m.
        // SlotLayout wants 0.9 for a grave, which takes an outward of 78 m, so a gentler slope can
        // leave no room for graves.
        return (Scalar.SmoothRamp(0.24f, 0.44f, drifts), Scalar.Lerp(0.1f, 0.95f, (outward - 14f) / 68f));
    }
}
