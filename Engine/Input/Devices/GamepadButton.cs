namespace Lusoveld.Engine.Input;

/// <summary>A gamepad's buttons; the four face buttons are named by their place.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    Select,
    Start,
    LeftStickPress,
    RightStickPress,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
