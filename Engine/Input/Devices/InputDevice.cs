namespace Lusoveld.Engine.Input;

/// <summary>A set of controls that actions can bind to. Derive from it for a virtual device, and hand that to <see cref="Inputs.Add"/>.</summary>
/// <param name="layout">The name between the angle brackets of its controls' paths.</param>
public abstract class InputDevice(string layout)
{
    private readonly List<InputControl> controls = [];

    public string Layout { get; } = layout;

    public IReadOnlyList<InputControl> Controls => controls;

    public bool IsAdded { get; internal set; }

    /// <summary>Called at the start of each input update, for a device that has to be polled.</summary>
    protected internal virtual void Poll()
    {
    }

    internal virtual bool HasLayout(ReadOnlySpan<char> name) => name.Equals(Layout, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a queued change has to wait for the next frame. A press lasts a frame at least, so nobody misses a quick tap.</summary>
    internal virtual bool MustPostpone(InputControl control, Vector2 value) =>
        control.IsPressed && control.WasPressed && !control.IsPressedAt(value);

    protected InputControl AddButton(string name, string displayName) => Add(new InputControl(this, name, displayName, isButton: true));

    protected InputControl AddVector(string name, string displayName) => Add(new InputControl(this, name, displayName, isButton: false));

    /// <summary>Changes a control in the next input update, in order with every other queued change.</summary>
    protected static void Queue(InputControl control, Vector2 value) => Inputs.Queue(control, value);

    protected static void Queue(InputControl button, bool isDown) => Queue(button, isDown ? Vector2.UnitX : Vector2.Zero);

    /// <summary>Changes a control at once; the callbacks of its actions run before this returns.</summary>
    protected static void Write(InputControl control, Vector2 value) => Inputs.Apply(control, value);

    protected static void Write(InputControl button, bool isDown) => Write(button, isDown ? Vector2.UnitX : Vector2.Zero);

    /// <summary>A control's name in paths, from the member of an enumeration.</summary>
    private protected static string ControlName(Enum member)
    {
        var name = member.ToString();
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private InputControl Add(InputControl control)
    {
        controls.Add(control);
        return control;
    }
}
