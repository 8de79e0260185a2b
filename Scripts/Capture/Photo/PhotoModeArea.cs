/*
 * Decides whether the photo camera may be at a position, ignoring height. Begin stores where the
 * player stands, and Contains then accepts a point near the player, in a clearing that a note
 * keeps, in a discovered clearing, or near a cut stalk. The first match ends the search, so the
 * stalk query runs only when the other tests fail. A missing manager only makes its own test fail.
 */
using Lusoveld.Bamboo;
using Lusoveld.Minimap;
using Lusoveld.Run;

namespace Lusoveld.Capture;

/// <summary>Where the photo camera may fly, seen from above: nowhere that would let it scout the forest.</summary>
public sealed class PhotoModeArea
{
    private readonly PhotoModeSettings settings;
    private readonly BambooFieldManager? fieldManager;
    private readonly MinimapManager? minimapManager;
    private readonly RunManager? runManager;
    /// <summary>
    /// Filled by the stalk query and reused between calls; only the returned count matters here.
    /// </summary>
    private readonly List<StalkHandle> stalks = [];
    private Vector3 playerPosition;

    private PhotoModeArea(PhotoModeSettings settings, BambooFieldManager? field, MinimapManager? minimap, RunManager? run) =>
        (this.settings, fieldManager, minimapManager, runManager) = (settings, field, minimap, run);

    public static PhotoModeArea Create(PhotoModeSettings settings, BambooFieldManager? field, MinimapManager? minimap, RunManager? run)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new PhotoModeArea(settings, field, minimap, run);
    }

    /// <summary>
    /// Call this before Contains, or the player's reach is measured from the world's origin.
    /// </summary>
    public void Begin(Vector3 position) => playerPosition = position;

    public bool Contains(Vector3 position) =>
        IsWithin(position, playerPosition, settings.PlayerReach)
        || IsInKeptClearing(position)
        || IsInDiscoveredClearing(position)
        || fieldManager?.QueryCircle(position, settings.ClearedReach, stalks, EStalkQuery.Cut) > 0;

    /// <summary>
    /// Squares are compared to spare a root, and the edge counts as inside: a reach of 4 accepts a
    /// squared distance of 16.
    /// </summary>
    private static bool IsWithin(Vector3 position, Vector3 center, float radius) =>
        Vector3.FlatDistanceSquared(position, center) <= radius * radius;

    private static bool IsInKeptClearing(Vector3 position)
    {
        var notes = ForestNoteMarker.ActiveMarkers;
        for (var i = 0; i < notes.Count; i++)
        {
            if (notes[i].KeepsAreaClear && IsWithin(position, notes[i].Node.Position, notes[i].Radius)) return true;
        }

        return false;
    }

    private bool IsInDiscoveredClearing(Vector3 position)
    {
        if (minimapManager is null || runManager is null) return false;

        for (var i = 0; i < minimapManager.Markers.Count; i++)
        {
            var marker = minimapManager.Markers[i];
            // The marker only tells whether the clearing is discovered; its centre and radius come
            // from the run's slot, so a marker without one opens nothing.
            if (marker.Exists() && marker.IsDiscovered && runManager.TryGetSlot(marker, out var slot)
                && IsWithin(position, slot.Node.Position, slot.Radius)) return true;
        }

        return false;
    }
}
