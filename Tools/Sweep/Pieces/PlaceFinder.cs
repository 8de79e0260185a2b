/*
 * Finds a standing stalk that is not ancient for a wanted kind of place. The constructor gathers
 * the prop and water colliders once, so a finder serves only the game it was made for. Find
 * searches around a known centre with Near, or tests the candidates that Pick draws across the
 * map. Both use the Random passed in, so each search also shifts the draws that follow it.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Tools.Sweep.Pieces;

/// <summary>Picks standing stalks of each kind of place on a map: open level ground, by the hut, beside a prop, at the stream, on a slope.</summary>
internal sealed class PlaceFinder
{
    private const float Beside = 4f;
    private const int Tries = 60;

    private readonly GameDriver game;
    private readonly HeightGrid ground;
    private readonly Random random;
    private readonly List<Collider> props;
    private readonly List<Collider> water;
    /// <summary>
    /// Buffer reused by each search in Near; only one handle picked from it leaves the method.
    /// </summary>
    private readonly List<StalkHandle> found = [];

    public PlaceFinder(GameDriver game, HeightGrid ground, Random random)
    {
        (this.game, this.ground, this.random) = (game, ground, random);
        var colliders = game.Root.Node.Scene.Roots.SelectMany(root => root.GetAllInChildren<Collider>(includeInactive: false)).ToList();
        props = colliders.Where(collider => collider.Node.Layer == GameLayers.Props && !collider.IsTrigger).ToList();
        water = colliders.Where(collider => collider.Node.Layer == GameLayers.DeepWater).ToList();
    }

    private BambooField Field => game.Context.BambooFieldManager!.Field!;

    /// <summary>A standing stalk at such a place, or none where the map has no such place left.</summary>
    public StalkHandle? Find(EPiecePlace place) => place switch
    {
        EPiecePlace.Hut => Near(game.Actor<DepositComponent>().Node.Position, 14f),
        EPiecePlace.Prop => props.Count == 0 ? null : Near(props[random.Next(props.Count)].Bounds.Center, Beside),
        EPiecePlace.Stream => water.Count == 0 ? null : Near(water[random.Next(water.Count)].Bounds.Center, Beside),
        EPiecePlace.Slope => Pick(Tries).MinBy(handle => Slant(handle)),
        _ => Pick(Tries).FirstOrDefault(handle => Slant(handle) > 0.98f && !IsBesideProp(handle)),
    };

    public Vector3 FootOf(StalkHandle handle) => Field.GetStalk(handle).Position;

    /// <summary>The ground's normal's upward part under a stalk: 1 on level ground.</summary>
    private float Slant(StalkHandle handle)
    {
        var foot = FootOf(handle);
        ground.Sample(foot.X, foot.Z, out var normal);
        return normal.Y;
    }

    /// <summary>
    /// The limit grows with the prop's size: flat extents of 3 and 4 have length 5, so stalks
    /// within 9 m of its centre count as beside it.
    /// </summary>
    private bool IsBesideProp(StalkHandle handle) =>
        props.Any(prop => Vector3.FlatDistance(prop.Bounds.Center, FootOf(handle)) < Beside + prop.Bounds.Extents.XZ.Length());

    private StalkHandle? Near(Vector3 center, float radius)
    {
        // Tries three circles, each twice as wide: 14, 28 and 56 m for the hut. The stalk can thus
        // lie well outside the radius asked for.
        for (var reach = radius; reach < 8f * radius; reach *= 2f)
        {
            Field.QueryCircle(center, reach, found, EStalkQuery.Standing);
            // Removed before the count, so a circle holding only ancient stalks widens the search.
            found.RemoveAll(handle => Field.IsAncient(handle));
            if (found.Count > 0) return found[random.Next(found.Count)];
        }

        return null;
    }

    /// <summary>
    /// Runs lazily: a caller that stops at the first match makes fewer draws than one that compares
    /// all candidates. Points with no stalk near yield nothing, and a stalk can come up twice.
    /// </summary>
    private IEnumerable<StalkHandle> Pick(int tries)
    {
        var area = ground.Area;
        for (var i = 0; i < tries; i++)
        {
            var place = new Vector3(area.X + (float)random.NextDouble() * area.Width, 0f, area.Y + (float)random.NextDouble() * area.Height);
            if (Near(place, 3f) is { } handle) yield return handle;
        }
    }
}
