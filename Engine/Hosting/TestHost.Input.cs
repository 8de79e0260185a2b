using Lusoveld.Engine.Input;

namespace Lusoveld.Engine.Hosting;

// A player's hands. Whatever they do is seen by the game in the next frame that is stepped.
public sealed partial class TestHost
{
    // Down at once, as the desktop's modifier state is, rather than in the next frame.
    private readonly HashSet<Key> heldKeys = [];

    public void Press(Key key)
    {
        // As on the desktop, a key that switches the window reaches nothing else.
        if (GameWindow.Claims(key, heldKeys.Contains(Key.LeftAlt) || heldKeys.Contains(Key.RightAlt)))
        {
            GameWindow.Switch();
            return;
        }

        heldKeys.Add(key);
        Inputs.Keyboard.Report(key, isDown: true);
        TextEntry.Report(new TextEdit(null, key));
    }

    public void Release(Key key)
    {
        heldKeys.Remove(key);
        Inputs.Keyboard.Report(key, isDown: false);
    }

    /// <summary>Presses and releases a key, and steps the two frames that takes.</summary>
    public void Tap(Key key)
    {
        Press(key);
        Release(key);
        Step(2);
    }

    public void Press(MouseButton button) => Inputs.Mouse.Report(button, isDown: true);

    public void Release(MouseButton button) => Inputs.Mouse.Report(button, isDown: false);

    /// <summary>Presses and releases a mouse button, and steps the two frames that takes.</summary>
    public void Tap(MouseButton button)
    {
        Press(button);
        Release(button);
        Step(2);
    }

    /// <summary>Puts the pointer on a pixel, counted from the bottom-left corner.</summary>
    public void PointAt(Vector2 position) => Inputs.Mouse.ReportPosition(position);

    /// <summary>Points at a pixel for a frame, then clicks it.</summary>
    public void Click(Vector2 position)
    {
        PointAt(position);
        Step();
        Tap(MouseButton.Left);
    }

    /// <summary>Moves the mouse by raw counts, y upward, as when looking about.</summary>
    public void MoveMouse(Vector2 motion) => Inputs.Mouse.ReportMotion(motion);

    public void Scroll(float notches) => Inputs.Mouse.ReportScroll(new Vector2(0f, notches));

    /// <summary>Plugs in a gamepad, to be worked through its own members and unplugged with <see cref="Inputs.Remove"/>.</summary>
    public Gamepad PlugGamepad(bool isPlayStation = false) => Inputs.Add(new Gamepad(isPlayStation));

    /// <summary>Presses and releases a gamepad's button, and steps the two frames that takes.</summary>
    public void Tap(Gamepad pad, GamepadButton button)
    {
        pad.Press(button);
        pad.Release(button);
        Step(2);
    }

    /// <summary>Puts a finger down, moves it (<see cref="TouchPhase.Held"/>) or lifts it.</summary>
    public void Finger(int id, Vector2 position, TouchPhase phase) => Inputs.Touchscreen.Report(new Touch(id, position, phase));

    /// <summary>Taps the screen with a finger of its own, and steps the two frames that takes.</summary>
    public void TapScreen(Vector2 position)
    {
        Finger(int.MaxValue, position, TouchPhase.Began);
        Finger(int.MaxValue, position, TouchPhase.Ended);
        Step(2);
    }

    /// <summary>Types finished text, which ends any composition, and steps a frame.</summary>
    public void Type(string text) => Edit(new TextEdit(text));

    /// <summary>Gives the text field one edit, such as a key with a modifier, and steps a frame.</summary>
    public void Edit(TextEdit edit)
    {
        TextEntry.Composition = "";
        TextEntry.Report(edit);
        Step();
    }

    /// <summary>Shows an input method's unfinished text.</summary>
    public void Compose(string text) => TextEntry.Composition = text;
}
