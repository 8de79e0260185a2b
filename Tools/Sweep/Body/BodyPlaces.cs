using Lusoveld.Bamboo;
using Lusoveld.Content.Maps;
using Lusoveld.Engine.Physics;
using Lusoveld.Maps;
using Lusoveld.Player;

namespace Lusoveld.Tools.Sweep.Body;

/// <summary>
/// Where the body's episodes start: beside the solid things of the map, on open ground, by the stream and on steep slopes, always
/// where a body may stand, out of the solids and of the stalks' reach, as a body put down in a gap narrower than itself would be
/// squeezed about by no fault of its walk.
/// </summary>
internal sealed class BodyPlaces
{
    private const float SlopeSamples = 400;

    private readonly List<Collider> solids;
    private readonly LayerMask solidLayers;
    private readonly List<Vector3> slopes;
    private readonly MapDefinition map;
    private readonly BambooField? field;
    private readonly PlayerMovementSettings settings;
    private readonly List<StalkHandle> stalks = [];

    public BodyPlaces(GameDriver game, EMap map)
    {
        this.map = MapDefinition.For(map);
        var player = game.Root.player;
        field = game.Context.BambooFieldManager?.Field;
        settings = player.movementModule!.settings;
        var blocking = player.movementModule!.BlockingLayers.Bits & ~LayerMask.Of(GameLayers.Terrain, GameLayers.Player).Bits;
        solidLayers = blocking;
        var colliders = new List<Collider>();
        foreach (var root in player.Node.Scene.Roots) root.CollectInChildren(colliders);
        var reach = this.map.Size * 0.5f;
        solids = colliders.Where(collider => !collider.IsTrigger && collider is not CharacterMover && (blocking & (1 << collider.Node.Layer)) != 0
            && MathF.Abs(collider.Bounds.Center.X) < reach && MathF.Abs(collider.Bounds.Center.Z) < reach && collider.Bounds.Size.Y < 20f).ToList();

        var random = new Random(1);
        slopes = Enumerable.Range(0, (int)SlopeSamples)
            .Select(_ => new Vector2(((float)random.NextDouble() - 0.5f) * reach * 1.6f, ((float)random.NextDouble() - 0.5f) * reach * 1.6f))
            .Select(point => (point, steepness: Steepness(point)))
            .OrderByDescending(sample => sample.steepness).Take(40).Select(sample => Ground(sample.point)).ToList();
    }

    public int SolidCount => solids.Count;

    public Vector3 Ground(Vector2 point) => map.Heights.Ground(point);

    /// <summary>A point a little way from one of the map's solid things, and the direction toward it.</summary>
    public (Vector3 Place, Vector3 Toward) BesideSolid(Random random)
    {
        while (true)
        {
            var bounds = solids[random.Next(solids.Count)].Bounds;
            var away = Vector3.FromYaw((float)random.NextDouble() * 360f);
            var distance = MathF.Max(bounds.Extents.X, bounds.Extents.Z) + 0.35f + (float)random.NextDouble() * 2f;
            var place = Ground((bounds.Center + away * distance).XZ);
            if (IsClear(place)) return (place, -away);
        }
    }

    public Vector3 Anywhere(Random random) => Clear(() =>
    {
        var reach = map.Size * 0.5f * 0.85f;
        return Ground(new Vector2(((float)random.NextDouble() * 2f - 1f) * reach, ((float)random.NextDouble() * 2f - 1f) * reach));
    });

    public Vector3 ByStream(Random random) => map.Stream is { } stream
        ? Clear(() => Ground(stream.PointAt(((float)random.NextDouble() * 2f - 1f) * stream.HalfLength * 0.6f, ((float)random.NextDouble() * 2f - 1f) * 6f).XZ))
        : Anywhere(random);

    public Vector3 OnSlope(Random random) => Clear(() => slopes[random.Next(slopes.Count)]);

    private Vector3 Clear(Func<Vector3> draw)
    {
        while (true)
        {
            var place = draw();
            if (IsClear(place)) return place;
        }
    }

    /// <summary>
    /// Whether the whole body, feet to head, fits there out of the solids and the stalks' reach, as the watch sees it: a low prop
    /// under the height of a step is as much in the way as a wall.
    /// </summary>
    private bool IsClear(Vector3 place)
    {
        var (radius, height) = (settings.Radius, settings.Height);
        return !PhysicsWorld.TouchesCapsule(place + Vector3.Up * radius, place + Vector3.Up * (height - radius), radius, solidLayers) && IsClearOfStalks(place);
    }

    private bool IsClearOfStalks(Vector3 place)
    {
        if (field is null) return true;
        field.QueryCircle(place, settings.StalkCollisionRadius + settings.AncientCollisionPadding + 0.2f, stalks, EStalkQuery.All);
        return stalks.All(stalk => field.IsWalkable(stalk) || (place - field.GetStalk(stalk).Position).Flat.Length()
            >= settings.StalkCollisionRadius + field.GetRadius(stalk) + (field.IsAncient(stalk) ? settings.AncientCollisionPadding : 0f));
    }

    private float Steepness(Vector2 point)
    {
        const float step = 0.5f;
        var dx = map.Heights.Ground(point + new Vector2(step, 0f)).Y - map.Heights.Ground(point - new Vector2(step, 0f)).Y;
        var dz = map.Heights.Ground(point + new Vector2(0f, step)).Y - map.Heights.Ground(point - new Vector2(0f, step)).Y;
        return MathF.Sqrt(dx * dx + dz * dz) / (2f * step);
    }
}
