using Lusoveld.Engine.UI;

namespace Lusoveld.Minimap;

/// <summary>How one kind of marker looks on the map. The size is in canvas units.</summary>
public readonly record struct MinimapIconEntry(EMinimapIcon Icon, Color Color, float Size)
{
    public Sprite? Sprite { get; init; }
}
