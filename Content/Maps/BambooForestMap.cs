/*
 * Describes the bamboo valley as data, plus one function, Growth, that shapes its forest.
 * Definition gathers the palette, the light, the stream and the paths, and passes Growth along as
 * a delegate. When the map is baked, Growth is sampled for the field's layout; the stalks then
 * come from the bake file, so a change to Growth reaches them only after a new bake.
 */
using Lusoveld.Content.Models;
using Lusoveld.Maps;

namespace Lusoveld.Content.Maps;

/// <summary>The first map: a misty valley late in the afternoon, young around the hut and older with every step away from it.</summary>
internal static class BambooForestMap
{
    /// <summary>Tall old stands at the clearing's rim: they frame the hut, and show early what a sharper blade is for.</summary>
    private static readonly Vector2[] ElderStands = [new(-9.5f, 10.5f), new(6f, 14f)];

    public static GroundPalette Palette { get; } = new()
    {
        Moss = new Color(0.43f, 0.52f, 0.24f),
        DeepMoss = new Color(0.25f, 0.38f, 0.23f),
        Earth = new Color(0.51f, 0.47f, 0.39f),
        Litter = new Color(0.53f, 0.5f, 0.35f),
        Stone = new Color(0.53f, 0.54f, 0.53f),
        GrassTip = new Color(0.57f, 0.67f, 0.31f),
        ShadeGrass = 4f,
        Herb = UndergrowthModels.Fern,
    };

    /// <summary>
    /// The sun stands close to -x and low: at 27 degrees a stalk of 11 metres casts a shadow of
    /// about 21.6 metres on level ground. Mist reaches up to about 16 degrees, so the sun stays
    /// above it.
    /// </summary>
    public static Daylight Daylight { get; } = new()
    {
        SunYaw = -80f,
        SunElevation = 27f,
        SunColor = new Color(1f, 0.86f, 0.62f),
        SunIntensity = 2.7f,
        Zenith = new Color(0.38f, 0.60f, 0.84f),
        Hills = new Color(0.26f, 0.41f, 0.48f),
        Mist = new Color(0.52f, 0.64f, 0.51f),
        GroundFog = new Color(0.48f, 0.62f, 0.46f),
        MistDensity = 0.021f,
        MistHeight = 0.27f,
        HasSunbeams = true,
    };

    /// <summary>
    /// Must stay below Palette and Daylight, because static initialisers run in textual order and
    /// would otherwise read null here. The probe is set on a copy, so the Daylight property itself
    /// has none. Name is also part of the bake file's path.
    /// </summary>
    public static MapDefinition Definition { get; } = new()
    {
        Map = EMap.BambooForest,
        Name = "BambooForest",
        Seed = 12345,
        Plant = new BambooPlant(),
        Palette = Palette,
        Daylight = Daylight with { Probe = (OriginalDaylight.ReflectionName, new Color(0.86f, 1.09f, 1.22f)) },
        Growth = Growth,
        Stream = new StreamCourse
        {
            Origin = new Vector2(0f, -19.5f),
            Direction = Vector2.UnitX,
            PoolAlong = 22f,
            Rapids = [-74f, -38f, -9f, 46f, 79f],
        },
        Footpaths =
        [
            new Footpath((0f, 0f), (0.8f, -6f), (-0.6f, -12f), (0.8f, -19f), (0f, -26f), (-4f, -33f), (-5f, -41f)),
            new Footpath((0f, -1f), (-7f, -1.5f), (-14f, 1.5f), (-22f, 3f), (-31f, 8f), (-40f, 9.5f), (-49f, 15f)),
            new Footpath((0f, -1f), (7f, 0f), (13f, 5f), (18f, 13f), (26f, 18f), (31f, 27f)),
        ],
    };

    private static (float Density, float Age) Growth(Vector2 place)
    {
        var thickets = Noise.Fractal(place.X / 21f + 3.3f, place.Y / 21f + 8.1f, 2);
        // Each noise lookup has its own offset and scale, so groves, thickets and the wavering of
        // the age rings don't line up.
        var oldGroves = Scalar.SmoothRamp(0.52f, 0.7f, Noise.Perlin(place.X / 13f + 41.5f, place.Y / 13f + 2.5f));
        // Distance from the centre, shifted by up to about 12 metres either way so that the age
        // rings are not perfect circles.
        var outward = place.Length() + (Noise.Perlin(place.X / 34f + 7.7f, place.Y / 34f + 19.2f) - 0.5f) * 24f;
        // Age climbs from 0.12 at 14 metres to 0.95 at 84; at 49 it is 0.535. Old groves add up to
        // 0.3, but fade in only between 11 and 18 metres from the centre, which keeps the hut's
        // surroundings young.
        var age = Scalar.Lerp(0.12f, 0.95f, (outward - 14f) / 70f) + 0.3f * oldGroves * Scalar.SmoothRamp(11f, 18f, place.Length());
        // The ramp runs backwards: full within 2.5 metres of the nearer stand, nothing beyond 5.5.
        // About 14 metres out, this lifts an age of 0.12 to 0.72.
        age += 0.6f * ElderStands.Max(stand => Scalar.SmoothRamp(5.5f, 2.5f, Vector2.Distance(place, stand)));
        // Density never falls below 0.3, so thin places still carry plants. The sum of the ages
        // can pass 1, hence the clamp.
        return (Scalar.Lerp(0.3f, 1f, Scalar.SmoothRamp(0.28f, 0.52f, thickets)), Scalar.Clamp01(age));
    }
}
