using Lusoveld.Maps;

namespace Lusoveld.Content.Maps;

/// <summary>The little grove behind the main menu: a path winds through young stalks to a red gate, with the low sun behind it.</summary>
internal static class MenuGroveMap
{
    /// <summary>The middle of the young stand in which the katana plays.</summary>
    public static readonly Vector2 Stand = new(1.4f, 5.9f);

    public static readonly Vector2 Gate = new(3.7f, 13f);

    public static MapDefinition Definition { get; } = new()
    {
        Map = EMap.BambooForest,
        Name = "MenuGrove",
        Seed = 777,
        Plant = new BambooPlant(),
        Palette = BambooForestMap.Palette,
        Daylight = BambooForestMap.Daylight with
        {
            SunYaw = 30f,
            SunElevation = 25f,
            SunColor = new Color(1f, 0.82f, 0.56f),
            MistDensity = 0.026f,
        },
        Growth = Growth,
        Footpaths = [new Footpath((-1f, -3f), (0.2f, 2.5f), (2.4f, 6.5f), (2.9f, 10f), (Gate.X, Gate.Y), (5.8f, 18f), (9.5f, 23f), (14f, 30f))],
        Size = 56f,
        AncientBandWidth = 0f,
        Relief = 0.5f,
        ClearingRadius = 2.6f,
        BoulderCount = 0,
    };

    /// <summary>Young and close where the katana plays, so that every stroke has something to fell.</summary>
    private static (float Density, float Age) Growth(Vector2 place)
    {
        var youth = Scalar.SmoothRamp(5f, 3f, Vector2.Distance(place, Stand));
        var age = Scalar.Lerp(0.45f + 0.45f * Noise.Perlin(place.X / 5f + 0.5f, place.Y / 5f + 0.5f), 0.32f, youth);
        return (Vector2.Distance(place, Gate) < 3f ? 0f : Scalar.Lerp(0.6f, 1f, youth), age);
    }
}
