using Lusoveld.Actors.Components;
using Lusoveld.Content.Tuning;
using Lusoveld.Run;

namespace Lusoveld.Tools.Autoplay;

/// <summary>
/// Combs the map from the hut outwards. It looks nothing up that a player could not know, so that its times say something about
/// the pacing: a place is noticed once it is on the map or plainly to be heard.
/// </summary>
internal sealed class Search
{
    /// <summary>Of the distance that a place's sound carries, the share within which it stands out from the forest's.</summary>
    private const float PlainlyHeard = 0.55f;

    private const float LookoutSpacing = 14f;
    private const int LookoutsEachWay = 7;
    private const float LookoutRadius = 7f;

    /// <summary>How much a metre from the hut counts against a lookout, beside a metre from the player.</summary>
    private const float HomeBias = 1.5f;

    private readonly GameDriver game;
    private readonly DiscoveryCueSettings cues = DiscoveryCueTuning.Create();
    private readonly HashSet<Vector3> noticed = [];
    private readonly List<Vector3> lookouts;
    private readonly Vector3 hut;

    public Search(GameDriver game)
    {
        this.game = game;
        hut = game.Context.RunManager!.GetHutPosition(Vector3.Zero);
        var boundary = game.Context.BambooFieldManager!.FieldData!.Boundary;
        var lines = Enumerable.Range(-LookoutsEachWay, 2 * LookoutsEachWay + 1).Select(line => line * LookoutSpacing).ToList();
        lookouts = [.. from x in lines from z in lines where boundary.GetPlayableDistance(x, z) > 0f select new Vector3(x, 0f, z)];
    }

    public float DistanceFromHut => Vector3.FlatDistance(Feet, hut);

    public Vector3? NextLookout =>
        lookouts.Count == 0 ? null : lookouts.MinBy(it => Vector3.FlatDistance(it, Feet) + HomeBias * Vector3.FlatDistance(it, hut));

    /// <summary>The places that have been noticed and not yet used, nearest first.</summary>
    public IEnumerable<DiscoveryCueComponent> Leads => Unused.Where(place => noticed.Contains(place.Node.Position))
        .OrderBy(place => Vector3.FlatDistance(place.Node.Position, Feet));

    private IEnumerable<DiscoveryCueComponent> Unused => game.Actors<DiscoveryCueComponent>().Where(place => !MarkerOf(place).IsUsed);

    private Vector3 Feet => game.Root.player.Node.Position;

    public int CountUsed(ESpawnSlotType type) => game.Actors<DiscoveryCueComponent>().Count(it => it.SlotType == type && MarkerOf(it).IsUsed);

    /// <summary>Takes in the surroundings, and tells whether there is a new place among them.</summary>
    public bool LookAround()
    {
        lookouts.RemoveAll(lookout => Vector3.FlatDistance(lookout, Feet) <= LookoutRadius);
        return Unused.Where(IsNoticeable).Count(place => noticed.Add(place.Node.Position)) > 0;
    }

    public void GiveUp(Vector3 lookout) => lookouts.Remove(lookout);

    private static MinimapMarkerComponent MarkerOf(DiscoveryCueComponent place) => place.Node.Get<MinimapMarkerComponent>()!;

    private bool IsNoticeable(DiscoveryCueComponent place) => MarkerOf(place).IsDiscovered
        || Vector3.FlatDistance(place.Node.Position, Feet) < PlainlyHeard * cues.cues.First(cue => cue.Type == place.SlotType).AudibleRadius;
}
