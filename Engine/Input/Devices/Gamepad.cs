namespace Lusoveld.Engine.Input;

/// <summary>One connected gamepad. The host, or a test, reports what its hands do.</summary>
public sealed class Gamepad : InputDevice
{
    private const float InnerDeadZone = 0.125f;
    private const float OuterDeadZone = 0.925f;

    private static readonly string[] ButtonNames =
        ["A", "B", "X", "Y", "View", "Menu", "LS", "RS", "LB", "RB", "LT", "RT", "D-Pad Up", "D-Pad Down", "D-Pad Left", "D-Pad Right"];

    private readonly InputControl[] buttons;
    private readonly InputControl leftStick;
    private readonly InputControl rightStick;

    public Gamepad(bool isPlayStation = false) : base("Gamepad")
    {
        IsPlayStation = isPlayStation;
        buttons = Array.ConvertAll(Enum.GetValues<GamepadButton>(), button => AddButton(ControlName(button), ButtonNames[(int)button]));
        leftStick = AddVector("leftStick", "Left Stick");
        rightStick = AddVector("rightStick", "Right Stick");
    }

    /// <summary>Whether its face buttons carry shapes instead of letters.</summary>
    public bool IsPlayStation { get; }

    /// <summary>Where the left stick is held, y upward, before the dead zone.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Where the right stick is held, y upward, before the dead zone.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Holds a button down, or a trigger part of the way.</summary>
    public void Press(GamepadButton button, float travel = 1f) => Queue(buttons[(int)button], new Vector2(travel, 0f));

    public void Release(GamepadButton button) => Press(button, 0f);

    protected internal override void Poll()
    {
        Write(leftStick, WithDeadZone(LeftStick));
        Write(rightStick, WithDeadZone(RightStick));
    }

    private static Vector2 WithDeadZone(Vector2 stick)
    {
        var tilt = stick.Length();
        return tilt <= InnerDeadZone ? Vector2.Zero : stick / tilt * MathF.Min((tilt - InnerDeadZone) / (OuterDeadZone - InnerDeadZone), 1f);
    }
}
