namespace Lusoveld.Minimap;

/// <summary>When a marker appears on the minimap.</summary>
public enum EMinimapReveal
{
    Always,
    WhenNearby,
}
