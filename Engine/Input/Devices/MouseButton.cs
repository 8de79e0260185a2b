namespace Lusoveld.Engine.Input;

/// <summary>The buttons of a mouse.</summary>
public enum MouseButton
{
    Left,
    Middle,
    Right,
    Back,
    Forward,
}
