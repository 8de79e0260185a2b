using System.Runtime.InteropServices;
using Lusoveld.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Lusoveld.Engine.Hosting;

/// <summary>Hands a window's input events to the devices, and the game's wishes for the cursor and for typing back to the window.</summary>
internal sealed unsafe class SdlInput
{
    private readonly SDL_Window* window;
    private readonly List<(SDL_TouchID Screen, SDL_FingerID Finger, int Id)> fingers = [];
    private int nextTouchId;
    private bool isCursorLocked;
    private bool isCursorVisible = true;
    private Rect? textArea;

    public SdlInput(SDL_Window* window)
    {
        this.window = window;

        // Fingers and the mouse are separate devices; posing as each other they would act twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
    }

    /// <summary>The window's size in its own units, in which SDL gives positions; a dense screen has several pixels to each.</summary>
    private Vector2 WindowSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    private float PixelDensity => SDL_GetWindowPixelDensity(window);

    private bool IsFocusedAndShown =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN))
        == SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                TextEntry.Composition = "";
                TextEntry.Report(new TextEdit(Marshal.PtrToStringUTF8((nint)e.text.text) ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING when TextEntry.IsActive:
                TextEntry.Composition = Marshal.PtrToStringUTF8((nint)e.edit.text) ?? "";
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Inputs.Mouse.ReportMotion(new Vector2(e.motion.xrel, -e.motion.yrel));
                Inputs.Mouse.ReportPosition(ToPixels(new Vector2(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleMouseButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Inputs.Mouse.ReportScroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                fingers.Add((e.tfinger.touchID, e.tfinger.fingerID, nextTouchId++));
                HandleFinger(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                HandleFinger(e.tfinger, TouchPhase.Held);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                HandleFinger(e.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.tfinger, TouchPhase.Canceled);
                break;
        }
    }

    /// <summary>Applies what changed in the cursor's visibility and the text entry's state.</summary>
    public void UpdateWindow()
    {
        if (isCursorVisible != Cursor.IsVisible)
            _ = (isCursorVisible = Cursor.IsVisible) ? SDL_ShowCursor() : SDL_HideCursor();
        UpdateTextEntry(TextEntry.IsActive ? TextEntry.Area : null);
    }

    /// <summary>
    /// Holds the pointer for the view, or lets it go, as the game wishes. SDL itself frees the pointer while focus is elsewhere and holds
    /// it again when focus comes back; but asked to hold it for a window that was hidden since the events were last read, it is refused
    /// by the screen, and after some seconds of asking gives up on holding for good, so that no motion reaches the game again. The hold
    /// therefore waits until the window is shown and has focus; letting go never waits.
    /// </summary>
    public void UpdateCursorLock()
    {
        if (isCursorLocked == Cursor.IsLocked || (Cursor.IsLocked && !IsFocusedAndShown)) return;
        SDL_SetWindowRelativeMouseMode(window, isCursorLocked = Cursor.IsLocked);
    }

    private void UpdateTextEntry(Rect? wanted)
    {
        if (wanted == textArea)
            return;

        if (wanted is { } area)
        {
            var size = area.Size / PixelDensity;
            var corner = area.Min / PixelDensity;
            var place = new SDL_Rect { x = (int)corner.X, y = (int)(WindowSize.Y - corner.Y - size.Y), w = (int)size.X, h = (int)size.Y };
            SDL_SetTextInputArea(window, &place, 0);
            if (textArea is null)
                SDL_StartTextInput(window);
        }
        else
        {
            SDL_StopTextInput(window);
        }

        textArea = wanted;
    }

    private static void HandleKey(in SDL_KeyboardEvent e)
    {
        // While an input method composes, Enter, Escape and the arrows are its own.
        if (e.down && TextEntry.Composition.Length > 0)
            return;

        var key = (Key)e.scancode;

        // The window's own keys reach neither the game nor a text field. Held down, they switch once.
        if (e.down && GameWindow.Claims(key, (e.mod & SDL_Keymod.SDL_KMOD_ALT) != 0))
        {
            if (!e.repeat)
                GameWindow.Switch();
            return;
        }

        if (!e.repeat)
            Inputs.Keyboard.Report(key, e.down);
        if (!e.down)
            return;

        // Shortcuts follow the letter printed on the key, wherever the layout has put it.
        if (e.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z)
            key = Key.A + (int)(e.key - SDL_Keycode.SDLK_A);
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        TextEntry.Report(new TextEdit(null, key, Shift: (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, Shortcut: (e.mod & shortcut) != 0));
    }

    private static void HandleMouseButton(in SDL_MouseButtonEvent e)
    {
        var button = (MouseButton)(e.button - 1);
        if (button is >= MouseButton.Left and <= MouseButton.Forward)
            Inputs.Mouse.Report(button, e.down);
    }

    private void HandleFinger(in SDL_TouchFingerEvent e, TouchPhase phase)
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Screen != e.touchID || fingers[i].Finger != e.fingerID)
                continue;

            var touch = new Touch(fingers[i].Id, ToPixels(new Vector2(e.x, e.y) * WindowSize), phase);
            Inputs.Touchscreen.Report(touch);
            if (touch.IsLifted)
                fingers.RemoveAt(i);
            return;
        }
    }

    private Vector2 ToPixels(Vector2 fromTopLeft) => new Vector2(fromTopLeft.X, WindowSize.Y - fromTopLeft.Y) * PixelDensity;
}
