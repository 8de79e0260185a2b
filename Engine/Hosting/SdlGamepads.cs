/*
 * Turns SDL's gamepad events into the state of Gamepad objects that the game reads through Inputs.
 * Handle takes one event at a time: a pad that is added gets opened, wrapped and registered, and
 * its later button and axis events find it by its SDL id until it is removed. The dictionary of
 * pads is what ties these together, so an event for an id that is not in it changes nothing.
 */
using Lusoveld.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Lusoveld.Engine.Hosting;

/// <summary>Keeps one <see cref="Gamepad"/> for each pad that is plugged in.</summary>
internal sealed unsafe class SdlGamepads : IDisposable
{
    /// <summary>
    /// An entry is made only once SDL has opened the pad, so one that failed to open stays out and
    /// its events are ignored.
    /// </summary>
    private readonly Dictionary<SDL_JoystickID, Gamepad> pads = [];
    private readonly bool isStarted;

    public SdlGamepads()
    {
        // A failure is only logged, and the game runs on without pads; Dispose then has nothing to
        // give back.
        isStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        if (!isStarted)
            Log.Warning($"[SdlGamepads] Gamepads are not available: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Open(e.gdevice.which);
                break;
            // The guard itself takes the pad out of the dictionary, so a removal for an unknown id
            // closes nothing.
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when pads.Remove(e.gdevice.which, out var pad):
                SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
                Inputs.Remove(pad);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                // Buttons that ToButton does not list give null and are dropped.
                if (ToButton(e.gbutton.Button) is { } button)
                    pads.GetValueOrDefault(e.gbutton.which)?.Press(button, e.gbutton.down ? 1f : 0f);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when pads.TryGetValue(e.gaxis.which, out var pad):
                // Scales SDL's 16-bit value to about -1 to 1: 16384 becomes 0.5, and -32768 falls
                // a hair below -1.
                MoveAxis(pad, e.gaxis.Axis, e.gaxis.value / (float)short.MaxValue);
                break;
        }
    }

    public void Dispose()
    {
        if (isStarted)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private void Open(SDL_JoystickID id)
    {
        // A second event for the same pad would otherwise register another Gamepad and lose track
        // of the first.
        if (pads.ContainsKey(id))
            return;

        var opened = SDL_OpenGamepad(id);
        if (opened is null)
        {
            Log.Warning($"[SdlGamepads] A gamepad could not be opened: {SDL_GetError()}");
            return;
        }

        var isPlayStation = SDL_GetGamepadType(opened)
            is SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5;
        pads[id] = Inputs.Add(new Gamepad(isPlayStation));
    }

    private static void MoveAxis(Gamepad pad, SDL_GamepadAxis axis, float value)
    {
        switch (axis)
        {
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX:
                // Each event carries one axis, so the stick's other axis is kept as it was.
                pad.LeftStick = pad.LeftStick with { X = value };
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                // SDL counts Y downward, so the sign is turned to make up positive: a raw -32767
                // becomes 1.
                pad.LeftStick = pad.LeftStick with { Y = -value };
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX:
                pad.RightStick = pad.RightStick with { X = value };
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY:
                pad.RightStick = pad.RightStick with { Y = -value };
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER:
                // Triggers rest at 0 and reach 1 when fully pulled, so they go in as buttons with
                // a strength between the two.
                pad.Press(GamepadButton.LeftTrigger, value);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                pad.Press(GamepadButton.RightTrigger, value);
                break;
        }
    }

    /// <summary>
    /// Face buttons are matched by where they sit, not by the letter or shape printed on them.
    /// </summary>
    private static GamepadButton? ToButton(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Select,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadButton.LeftStickPress,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadButton.RightStickPress,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.DpadUp,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.DpadDown,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.DpadLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.DpadRight,
        _ => null,
    };
}
