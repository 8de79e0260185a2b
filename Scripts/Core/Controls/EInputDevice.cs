namespace Lusoveld.Controls;

/// <summary>The families of devices that have prompts of their own.</summary>
public enum EInputDevice
{
    KeyboardMouse,
    Gamepad,
}
