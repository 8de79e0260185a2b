/*
 * Finds places for the map. Markers come from the actors in the scene or through RegisterMarker,
 * and a timed distance check or a direct call to DiscoverMarker reveals them. A discovery notes
 * the play time under the marker's component id, then clears the stalks that the run removed
 * around its slot, which paints the clearing on the live picture.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Bamboo;

namespace Lusoveld.Minimap;

// Finding places. Until one is found its clearing stays painted as bamboo, so that the map gives nothing away.
public sealed partial class MinimapManager
{
    private readonly List<MinimapMarkerComponent> markers = [];
    private readonly List<StalkHandle> clearingStalks = [];
    private Dictionary<string, float> discoveryTimes = [];
    private float discoveryTimer;

    public event Action<MinimapMarkerComponent>? OnMarkerRegistered;
    public event Action<MinimapMarkerComponent>? OnMarkerDiscovered;
    public event Action<MinimapMarkerComponent>? OnMarkerUsed;

    public IReadOnlyList<MinimapMarkerComponent> Markers => markers;

    /// <summary>Adds a marker that came into the world after the scene started.</summary>
    public void RegisterMarker(MinimapMarkerComponent? marker)
    {
        if (marker == null || markers.Contains(marker)) return;

        Track(marker);
        OnMarkerRegistered?.Invoke(marker);
    }

    /// <returns>False when the marker was already on the map.</returns>
    public bool DiscoverMarker(MinimapMarkerComponent? marker)
    {
        // The pattern turns away null as well as a marker that already shows.
        if (!IsReady || marker is not { IsVisibleOnMap: false }) return false;

        marker.Discover();
        // A marker without an id is still revealed, but no time is kept, so TryGetDiscoveryTime
        // returns false for it.
        if (!string.IsNullOrEmpty(marker.ComponentId)) discoveryTimes[marker.ComponentId] = PlayTime;
        RevealClearing(marker);
        OnMarkerDiscovered?.Invoke(marker);
        return true;
    }

    public bool TryGetDiscoveryTime(MinimapMarkerComponent marker, out float playTime)
    {
        playTime = 0f;
        return !string.IsNullOrEmpty(marker.ComponentId) && discoveryTimes.TryGetValue(marker.ComponentId, out playTime);
    }

    private void CollectMarkers()
    {
        foreach (var actor in gameContext.ActorManager?.GetAllActors() ?? [])
        {
            if (actor.TryGetComp<MinimapMarkerComponent>(out var marker)) Track(marker);
        }
    }

    private void Track(MinimapMarkerComponent marker)
    {
        markers.Add(marker);
        marker.OnUsed += HandleMarkerUsed;
    }

    private void HandleMarkerUsed(MinimapMarkerComponent marker) => OnMarkerUsed?.Invoke(marker);

    private void DiscoverNearbyMarkers()
    {
        // The timer starts at zero, so the first frame after setup looks at once.
        discoveryTimer -= Clock.DeltaTime;
        if (discoveryTimer > 0f) return;

        discoveryTimer = settings.DiscoveryInterval;
        if (gameContext.Player is not { } player) return;
        // An index is used because DiscoverMarker raises an event, and a handler that registers
        // another marker would break a foreach over the list.
        for (var i = 0; i < markers.Count; i++)
        {
            // Height is ignored. With a radius of 12, a marker 5 metres east and 12 north lies 13
            // away: 169 is more than 144, so it stays hidden.
            var radius = markers[i].RevealRadius > 0f ? markers[i].RevealRadius : settings.DefaultRevealRadius;
            if ((markers[i].Node.Position - player.Node.Position).XZ.LengthSquared() <= radius * radius) DiscoverMarker(markers[i]);
        }
    }

    private void RevealDiscoveredClearings()
    {
        // A field reset empties the record and repaints the bamboo, so clearings already found
        // have to be cleared again.
        foreach (var marker in markers.Where(marker => marker.IsDiscovered)) RevealClearing(marker);
    }

    private void RevealClearing(MinimapMarkerComponent marker)
    {
        if (gameContext.RunManager is not { } run || !run.TryGetSlot(marker, out var slot)) return;

        forest.QueryCircle(slot.Node.Position, slot.Radius, clearingStalks, EStalkQuery.Removed);
        // These clears have no moment of their own; CatchUpTime keeps the record in ascending
        // order, which the timelapse's binary search needs.
        foreach (var stalk in clearingStalks) Clear(bamboo.GetStalkId(stalk), CatchUpTime);
    }
}
