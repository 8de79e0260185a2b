namespace Lusoveld.Controls;

/// <summary>The sets of Steam Input actions; one is active at a time.</summary>
public enum ESteamActionSet
{
    Gameplay,
    Menu,
    PhotoMode,
}
