namespace Lusoveld.Engine.UI;

/// <summary>A way for the selection to move.</summary>
public enum Direction
{
    Left,
    Right,
    Up,
    Down,
}
