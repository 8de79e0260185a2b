namespace Lusoveld.Engine.Input;

/// <summary>One button or two-dimensional value of a device.</summary>
public sealed class InputControl
{
    internal const float PressPoint = 0.5f;

    // Lower than the press point, so that a trigger resting near it doesn't chatter.
    private const float ReleasePoint = 0.375f;

    private long pressedIn = -1;
    private long releasedIn = -1;

    internal InputControl(InputDevice device, string name, string displayName, bool isButton)
    {
        Device = device;
        Name = name;
        DisplayName = displayName;
        IsButton = isButton;
        Path = $"<{device.Layout}>/{name}";
    }

    public InputDevice Device { get; }

    public string Name { get; }

    public string DisplayName { get; }

    /// <summary>How bindings name this control, as in "&lt;Gamepad&gt;/start".</summary>
    public string Path { get; }

    public bool IsButton { get; }

    /// <summary>The control's value; a button's travel, 0 to 1, is in x.</summary>
    public Vector2 Vector { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether the button went down in this frame.</summary>
    public bool WasPressed => pressedIn == Inputs.UpdateCount;

    /// <summary>Whether the button came up in this frame.</summary>
    public bool WasReleased => releasedIn == Inputs.UpdateCount;

    /// <summary>The update in which a change of this control was last put off; its later changes wait behind that one.</summary>
    internal long PostponedIn { get; set; } = -1;

    internal bool IsPressedAt(Vector2 value) => IsButton && value.X >= (IsPressed ? ReleasePoint : PressPoint);

    internal void Store(Vector2 value)
    {
        var pressed = IsPressedAt(value);
        if (pressed && !IsPressed)
            pressedIn = Inputs.UpdateCount;
        else if (!pressed && IsPressed)
            releasedIn = Inputs.UpdateCount;
        IsPressed = pressed;
        Vector = value;
    }

    /// <summary>Whether a path names this control: exactly, as its whole device ("&lt;Mouse&gt;"), or by a final "*".</summary>
    internal bool Matches(string path)
    {
        var close = path.IndexOf('>');
        if (close < 0 || path[0] != '<' || !Device.HasLayout(path.AsSpan(1, close - 1)))
            return false;

        var name = path.AsSpan(close + 1).TrimStart('/');
        return name.IsEmpty || (name[^1] == '*'
            ? Name.AsSpan().StartsWith(name[..^1], StringComparison.OrdinalIgnoreCase)
            : name.Equals(Name, StringComparison.OrdinalIgnoreCase));
    }
}
