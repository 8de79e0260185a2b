/*
 * Keeps one map icon for each marker, looked up by the marker when the minimap manager reports it
 * discovered or used. AddMarker serves both the markers present at set-up and those registered
 * later.
 */
using Lusoveld.Actors.Components;
using Lusoveld.Engine.Tweens;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

public sealed partial class MinimapHudPanel
{
    internal float discoverBumpStrength = 1f;
    internal float discoverBumpDuration = 0.5f;

    private readonly Dictionary<MinimapMarkerComponent, Image> icons = [];
    private Tween discoverBumpTween;

    private void AddMarker(MinimapMarkerComponent marker)
    {
        var icon = icons[marker] = view.AddIcon();
        MinimapView.SetIcon(icon, minimapManager.Settings!, marker.icon, minimapManager.WorldToMap(marker.Node.Position));
        MinimapView.SetUsed(icon, minimapManager.Settings!, marker.icon, marker.IsUsed);
        // A marker not yet visible has its icon made and placed already; discovery only has to
        // switch it on.
        icon.Node.SetActive(marker.IsVisibleOnMap);

        // The arrow is drawn over every icon.
        playerMarker.Node.SiblingIndex = playerMarker.Node.Parent!.Children.Count - 1;
    }

    private void MinimapManager_OnMarkerDiscovered(MinimapMarkerComponent marker)
    {
        if (!icons.TryGetValue(marker, out var icon)) return;

        icon.Node.SetActive(true);
        // Finished, not stopped, since it may belong to another marker's icon, which would stay
        // enlarged.
        discoverBumpTween.Complete();
        discoverBumpTween = icon.Rect.Bump(discoverBumpStrength, discoverBumpDuration);
    }

    private void MinimapManager_OnMarkerUsed(MinimapMarkerComponent marker)
    {
        if (icons.TryGetValue(marker, out var icon)) MinimapView.SetUsed(icon, minimapManager.Settings!, marker.icon, isUsed: true);
    }
}
