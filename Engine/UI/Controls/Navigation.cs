namespace Lusoveld.Engine.UI;

/// <summary>Where keys and sticks take the selection from a control. A neighbour that is named overrules the automatic one.</summary>
public readonly record struct Navigation(
    NavigationMode Mode, Selectable? Left = null, Selectable? Right = null, Selectable? Up = null, Selectable? Down = null)
{
    public static readonly Navigation Automatic = new(NavigationMode.Automatic);
    public static readonly Navigation None = new(NavigationMode.None);

    public static Navigation Explicit(Selectable? left = null, Selectable? right = null, Selectable? up = null, Selectable? down = null) =>
        new(NavigationMode.Explicit, left, right, up, down);

    internal Selectable? Towards(Direction direction) => direction switch
    {
        Direction.Left => Left,
        Direction.Right => Right,
        Direction.Up => Up,
        _ => Down,
    };
}
