namespace Lusoveld.Content.Places;

/// <summary>Marks where a lantern burns, for the night to put a light there.</summary>
internal sealed class LanternFlame : Component;
