using Lusoveld.Run;

namespace Lusoveld.Content.Maps;

/// <summary>Finds a map's spawn slots: dry, fairly level spots, so far apart that a run may use any of them together.</summary>
internal static class SlotLayout
{
    private const float Spacing = 20.2f;
    private const float HutDistance = 26f;
    private const float Radius = 4.5f;
    private const int Graves = 4;
    private const float GraveSpacing = 70f;
    private const float GraveAge = 0.9f;
    private const float SurveyStep = 2f;

    /// <summary>The most that the ground may rise or fall within <see cref="LevelRadius"/> of a slot.</summary>
    private const float MaxRise = 0.36f;
    private const float LevelRadius = 2.5f;

    /// <summary>Dealt out from the hut outwards, so that every kind can be both near and far.</summary>
    private static readonly ESpawnSlotType[] Deal =
        [ESpawnSlotType.Shrine, ESpawnSlotType.Panda, ESpawnSlotType.Shrine, ESpawnSlotType.Secret, ESpawnSlotType.Panda];

    public static IEnumerable<SlotPlace> Survey(MapDefinition map)
    {
        var sites = FindSites(map);
        List<Vector2> taken = [];
        Take(sites.Where(site => IsFitForGrave(map, site)), taken, GraveSpacing, Graves);
        var graves = taken.Count;
        Take(sites, taken, Spacing, int.MaxValue);

        var kinds = taken.Take(graves).Select(place => (Place: place, Type: ESpawnSlotType.Grave))
            .Concat(taken.Skip(graves).OrderBy(place => place.Length())
                .Select((place, index) => (Place: place, Type: Deal[index % Deal.Length])));
        return kinds.GroupBy(slot => slot.Type).SelectMany(kind =>
            kind.Select((slot, index) => new SlotPlace($"{kind.Key}{index + 1:00}", kind.Key, map.Heights.Ground(slot.Place), Radius)));
    }

    /// <summary>Everywhere that a slot could be, shuffled.</summary>
    private static Vector2[] FindSites(MapDefinition map)
    {
        var side = (int)(map.Size / SurveyStep);
        var sites = Enumerable.Range(0, side * side)
            .Select(cell => new Vector2(cell % side, cell / side) * SurveyStep - new Vector2(map.Size / 2f))
            .Where(site => Vector2.Distance(site, map.HutPosition.XZ) >= HutDistance && IsLevel(map, site) && map.HasRoomFor(site, Radius))
            .ToArray();
        new Random(map.Seed).Shuffle(sites);
        return sites;
    }

    private static void Take(IEnumerable<Vector2> sites, List<Vector2> taken, float spacing, int most)
    {
        foreach (var site in sites)
        {
            if (taken.Count < most && taken.TrueForAll(other => Vector2.Distance(site, other) >= spacing)) taken.Add(site);
        }
    }

    private static bool IsLevel(MapDefinition map, Vector2 site) =>
        Around(site, LevelRadius).All(place => MathF.Abs(map.Heights.Ground(place).Y - map.Heights.Ground(site).Y) <= MaxRise);

    private static bool IsFitForGrave(MapDefinition map, Vector2 site) =>
        Around(site, Radius).Append(site).All(place => map.Growth(place) is { Age: >= GraveAge, Density: > 0.5f });

    private static IEnumerable<Vector2> Around(Vector2 site, float radius) =>
        Enumerable.Range(0, 6).Select(i => site + Vector3.FromYaw(60f * i).XZ * radius);
}
