using Lusoveld.Maps;

namespace Lusoveld.Content.Maps;

/// <summary>
/// Everything that makes one piece of land what it is. The field is a square about the origin, with a level clearing in its middle
/// at height 0. Places are (x, z) in metres.
/// </summary>
internal sealed partial class MapDefinition
{
    private readonly Lock making = new();

    public required EMap Map { get; init; }

    /// <summary>Also names the bake file.</summary>
    public required string Name { get; init; }
    public required int Seed { get; init; }
    public required Plant Plant { get; init; }
    public required GroundPalette Palette { get; init; }
    public required Daylight Daylight { get; init; }

    /// <summary>How thickly the plant grows at a place and how old it is there, both from 0 to 1.</summary>
    public required Func<Vector2, (float Density, float Age)> Growth { get; init; }

    /// <summary>The field's side.</summary>
    public float Size { get; init; } = 200f;
    public float AncientBandWidth { get; init; } = 12f;

    /// <summary>Metres between the hollows and the rises of the rolling ground.</summary>
    public float Relief { get; init; } = 8f;
    public float ClearingRadius { get; init; } = 11f;
    public int BoulderCount { get; init; } = 110;
    public StreamCourse? Stream { get; init; }
    public Footpath[] Footpaths { get; init; } = [];

    public Vector3 ClearingCenter => Vector3.Zero;

    /// <summary>The middle of the hut's floor plan.</summary>
    public Vector3 HutPosition { get; init; } = new(0f, 0f, 4.5f);

    /// <summary>The way the hut's front faces, in degrees.</summary>
    public float HutYaw { get; init; } = 180f;
    public Vector3 PlayerStart { get; init; } = new(0.6f, 0f, -7.5f);
    public float PlayerStartYaw { get; init; }

    /// <summary>Every piece of land that has a bake.</summary>
    public static IReadOnlyList<MapDefinition> All => [BambooForestMap.Definition, NettleFieldMap.Definition, MenuGroveMap.Definition];

    public static MapDefinition For(EMap map) => map == EMap.NettleField ? NettleFieldMap.Definition : BambooForestMap.Definition;

    /// <summary>Whether something of this radius can stand at a place: dry, clear of boulders and paths, and inside the ancient band.</summary>
    public bool HasRoomFor(Vector2 place, float radius) =>
        DistanceToWater(place) > radius && DistanceToPath(place) > radius && Boundary.GetPlayableDistance(place.X, place.Y) > radius
        && Boulders.All(boulder => Vector2.Distance(boulder.Position.XZ, place) > boulder.Size + radius);

    /// <summary>Metres to the waterline, negative in the stream.</summary>
    public float DistanceToWater(Vector2 place) => Stream?.DistanceToWater(place) ?? float.MaxValue;

    /// <summary>Metres to the edge of the nearest footpath, negative on it.</summary>
    public float DistanceToPath(Vector2 place)
    {
        var nearest = float.MaxValue;
        foreach (var path in Footpaths) nearest = MathF.Min(nearest, path.DistanceTo(place));
        return nearest;
    }

    /// <summary>For what is slow to make: whoever asks while a worker is at it waits for that same work.</summary>
    private T MakeOnce<T>(ref T? made, Func<T> make) where T : class
    {
        lock (making) return made ??= make();
    }

    /// <summary>The map's own noise, from 0 to 1, with features of about the given size. Each layer is unrelated to the others.</summary>
    private float Patches(Vector2 place, float metres, int layer, int octaves = 2) =>
        Noise.Fractal(place.X / metres + Seed % 97 + layer * 31.7f, place.Y / metres + layer * 11.3f, octaves);
}
