/*
 * Holds one button control per key and answers queries from the controls' current state. Reported
 * changes are queued rather than applied, so a query sees them only after an input update has
 * stored them.
 */
namespace Lusoveld.Engine.Input;

/// <summary>The physical keys, readable whatever action maps are enabled.</summary>
public sealed class Keyboard : InputDevice
{
    /// <summary>
    /// Indexed by the key's numeric value, up to 231; values that no key uses stay null.
    /// </summary>
    private readonly InputControl?[] keys = new InputControl?[(int)Key.RightMeta + 1];

    internal Keyboard() : base("Keyboard")
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
                keys[(int)key] = AddButton(ControlName(key), DisplayName(key));
        }
    }

    public bool IsShiftPressed => IsPressed(Key.LeftShift) || IsPressed(Key.RightShift);

    public bool IsCtrlPressed => IsPressed(Key.LeftCtrl) || IsPressed(Key.RightCtrl);

    public bool IsPressed(Key key) => Find(key) is { IsPressed: true };

    /// <summary>Whether the key went down in this frame.</summary>
    public bool WasPressed(Key key) => Find(key) is { WasPressed: true };

    internal void Report(Key key, bool isDown)
    {
        if (Find(key) is { } control)
            Queue(control, isDown);
    }

    /// <summary>
    /// The cast turns a negative value into a huge one, so one comparison rejects both ends of the
    /// range.
    /// </summary>
    private InputControl? Find(Key key) => (uint)key < keys.Length ? keys[(int)key] : null;

    /// <summary>
    /// The digits run from 30 to 39 with Digit0 last, so the range covers all ten: Digit7 gives
    /// "7".
    /// </summary>
    private static string DisplayName(Key key) => key switch
    {
        >= Key.Digit1 and <= Key.Digit0 => key.ToString()[^1..],
        Key.Escape => "Esc",
        Key.LeftShift => "Shift",
        Key.LeftCtrl => "Ctrl",
        Key.LeftAlt => "Alt",
        Key.UpArrow => "↑",
        Key.DownArrow => "↓",
        Key.LeftArrow => "←",
        Key.RightArrow => "→",
        _ => key.ToString(),
    };
}
