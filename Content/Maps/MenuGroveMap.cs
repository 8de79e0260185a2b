using Lusoveld.Maps;

namespace Lusoveld.Content.Maps;

/// <summary>The little grove behind the main menu, seen from the small clearing in its middle.</summary>
internal static class MenuGroveMap
{
    public static MapDefinition Definition { get; } = new()
    {
        Map = EMap.BambooForest,
        Name = "MenuGrove",
        Seed = 777,
        Plant = new BambooPlant(),
        Palette = BambooForestMap.Palette,
        Daylight = BambooForestMap.Daylight with { SunYaw = 35f },
        Growth = place => (0.7f, 0.25f + 0.55f * Noise.Perlin(place.X / 9f + 0.5f, place.Y / 9f + 0.5f)),
        Size = 48f,
        AncientBandWidth = 0f,
        Relief = 2f,
        ClearingRadius = 4f,
        BoulderCount = 8,
    };
}
