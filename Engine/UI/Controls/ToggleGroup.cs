namespace Lusoveld.Engine.UI;

/// <summary>Toggles of which one at most is on, and which the player cannot turn all off.</summary>
public sealed class ToggleGroup : Component
{
    internal List<Toggle> Members { get; } = [];
}
