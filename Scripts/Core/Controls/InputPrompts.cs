using Lusoveld.Engine.Hosting;
using Lusoveld.Engine.Input;

namespace Lusoveld.Controls;

/// <summary>Follows the device that the player used last, and words the prompts for it.</summary>
public static partial class InputPrompts
{
    public const string KeyboardMouseGroup = "Keyboard&Mouse";
    public const string GamepadGroup = "Gamepad";
    public const string GamepadPathPrefix = "<Gamepad>/";

    /// <summary>Real seconds after gamepad input in which keys and clicks are not believed: some pads send those as well.</summary>
    private const float GamepadHoldTime = 0.5f;

    private static bool hasSeenInput;
    private static double lastGamepadTime = double.NegativeInfinity;

    /// <summary>Raised when the device or the bindings changed, so that prompts have to be rebuilt.</summary>
    public static event Action? OnPromptsChanged;

    public static EInputDevice CurrentDevice { get; private set; }

    public static EGamepadStyle GamepadStyle { get; private set; }

    /// <summary>Whether the last gamepad input came through Steam Input.</summary>
    public static bool IsSteamInput { get; private set; }

    /// <summary>Shows gamepad prompts from the start, unless the player has used something already.</summary>
    public static void StartOnGamepad(bool isSteamInput)
    {
        if (hasSeenInput)
            return;

        CurrentDevice = EInputDevice.Gamepad;
        IsSteamInput = isSteamInput;
        OnPromptsChanged?.Invoke();
    }

    public static void NotifyBindingsChanged() => OnPromptsChanged?.Invoke();

    internal static void ResetStatics()
    {
        OnPromptsChanged = null;
        (CurrentDevice, GamepadStyle, IsSteamInput) = (EInputDevice.KeyboardMouse, EGamepadStyle.Xbox, false);
        hasSeenInput = false;
        lastGamepadTime = double.NegativeInfinity;
    }

    /// <summary>The start-up hook, run after the first scene has loaded.</summary>
    internal static void Subscribe()
    {
        Inputs.OnActionPerformed -= FollowDevice;
        Inputs.OnActionPerformed += FollowDevice;
    }

    private static void FollowDevice(InputAction action)
    {
        switch (action.ActiveControl)
        {
            case { Device: SteamInputDevice } control:
                Follow(control, EInputDevice.Gamepad, GamepadStyle, isSteamInput: true);
                break;
            case { Device: Gamepad pad } control:
                Follow(control, EInputDevice.Gamepad, pad.IsPlayStation ? EGamepadStyle.PlayStation : EGamepadStyle.Xbox, isSteamInput: false);
                break;
            case { Device: Keyboard or Mouse, IsButton: true } control when Clock.RealTime - lastGamepadTime >= GamepadHoldTime:
                Follow(control, EInputDevice.KeyboardMouse, GamepadStyle, IsSteamInput);
                break;
        }
    }

    private static void Follow(InputControl control, EInputDevice device, EGamepadStyle style, bool isSteamInput)
    {
        hasSeenInput = true;
        if (device == EInputDevice.Gamepad)
            lastGamepadTime = Clock.RealTime;
        if (device == CurrentDevice && style == GamepadStyle && isSteamInput == IsSteamInput)
            return;

        if (App.IsDevelopmentBuild && device != CurrentDevice)
            Log.Info($"[InputPrompts] Prompts now follow {device}, after {control.Path}.");
        (CurrentDevice, GamepadStyle, IsSteamInput) = (device, style, isSteamInput);
        OnPromptsChanged?.Invoke();
    }
}
