namespace Lusoveld.Minimap;

/// <summary>The icons a minimap marker can show.</summary>
public enum EMinimapIcon
{
    Hut,
    Shrine,
    Torii,
    Panda,
    Grave,
    Secret,
}
