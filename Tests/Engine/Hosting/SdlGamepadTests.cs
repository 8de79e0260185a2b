/*
 * Drives SdlGamepads with SDL's virtual joystick instead of hardware. The test changes the
 * joystick's state, Pump carries the resulting SDL events to the gamepads, and a host step then
 * brings the controls up to date before they are read. Reading them without both steps would show
 * the old state.
 */
using System.Runtime.InteropServices;
using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Lusoveld.Tests.Hosting;

/// <summary>The desktop's gamepads, with a pad that SDL itself pretends is plugged in.</summary>
public sealed unsafe class SdlGamepadTests : IDisposable
{
    private readonly TestHost host = new TestHost().Start();
    private readonly SdlGamepads gamepads = new();

    public void Dispose()
    {
        // The gamepads go first, while the host is still running.
        gamepads.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_pad_plugged_in_mid_play_is_heard_and_unplugging_it_takes_it_away()
    {
        var id = AttachPad();
        Pump();
        var pad = Assert.Single(Inputs.Devices.OfType<Gamepad>());

        var joystick = SDL_OpenJoystick(id);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        // SDL counts a stick's Y axis downwards, so its minimum is fully up and has to arrive as a
        // positive Y.
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        Pump();
        host.Step();
        Assert.True(Control(pad, "south").IsPressed);
        Assert.True(Control(pad, "leftStick").Vector.Y > 0.9f, "pushing the stick away is up");

        SDL_CloseJoystick(joystick);
        SDL_DetachVirtualJoystick(id);
        Pump();
        host.Step();
        Assert.Empty(Inputs.Devices.OfType<Gamepad>());
        Assert.False(pad.IsAdded);
    }

    private static InputControl Control(Gamepad pad, string name) => pad.Controls.Single(control => control.Name == name);

    private static SDL_JoystickID AttachPad()
    {
        // This unmanaged name has to live until the attach call returns. It is freed before the
        // assertion, so a failure does not leak it.
        var name = Marshal.StringToHGlobalAnsi("Pretend pad");
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            name = (byte*)name,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        Marshal.FreeHGlobal(name);
        // SDL reports failure with an id of 0.
        Assert.True(id != 0, SDL_GetError());
        return id;
    }

    private void Pump()
    {
        // The virtual state turns into events only on an update, so this precedes the polling,
        // which then empties the queue.
        SDL_UpdateJoysticks();
        SDL_Event e;
        while (SDL_PollEvent(&e))
            gamepads.Handle(e);
    }
}
