/*
 * Lets a gamepad player type through Steam's keyboard, and falls back to normal editing where it
 * cannot be shown. OnSubmit calls TryShowKeyboard, which subscribes to the dismissal;
 * Keyboard_OnDismissed then takes over the text and raises OnKeyboardClosed. The waiting flag and
 * the subscription are set together and cleared together in StopWaiting.
 */
using Lusoveld.Controls;
using Lusoveld.Core;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>A text field that a gamepad edits with Steam's on-screen keyboard, where there is one.</summary>
public sealed class GamepadTextInputField : TextField
{
    private const int MaxLengthWithoutLimit = 256;

    private bool isWaitingForKeyboard;

    /// <summary>Raised with whether the text was submitted.</summary>
    public event Action<bool>? OnKeyboardClosed;

    /// <summary>The caption on the keyboard.</summary>
    public string KeyboardDescription { get; set; } = "";

    private static bool IsOnGamepad => InputPrompts.CurrentDevice == EInputDevice.Gamepad;

    /// <summary>True when the keyboard is showing for this field, newly or already.</summary>
    public bool TryShowKeyboard()
    {
        // A limit of 0 or less means none, but Steam is given a number: a limit of 20 passes 20, a
        // limit of 0 passes 256.
        var maxLength = CharacterLimit > 0 ? CharacterLimit : MaxLengthWithoutLimit;
        // Testing the flag first keeps a repeated call from subscribing twice.
        if (!isWaitingForKeyboard && SteamManager.Instance is { } steam && steam.TryShowGamepadTextInput(KeyboardDescription, Text, maxLength))
        {
            isWaitingForKeyboard = true;
            steam.OnGamepadTextInputDismissed += Keyboard_OnDismissed;
        }

        return isWaitingForKeyboard;
    }

    public override void OnSubmit()
    {
        if (IsEditing || !IsOnGamepad || !TryShowKeyboard())
        {
            base.OnSubmit();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InputPrompts.OnPromptsChanged += UpdateNavigation;
        UpdateNavigation();
    }

    protected override void OnDisable()
    {
        InputPrompts.OnPromptsChanged -= UpdateNavigation;
        // A field disabled while waiting ignores the later dismissal, so OnKeyboardClosed is not
        // raised for it.
        StopWaiting();
        base.OnDisable();
    }

    private void UpdateNavigation() => Navigation = IsOnGamepad ? Navigation.Automatic : Navigation.None;

    private void Keyboard_OnDismissed(bool wasSubmitted, string enteredText)
    {
        // Waiting ends before the event, so a listener may show the keyboard again straight away.
        StopWaiting();
        if (wasSubmitted)
        {
            Text = enteredText;
        }

        OnKeyboardClosed?.Invoke(wasSubmitted);
    }

    private void StopWaiting()
    {
        isWaitingForKeyboard = false;
        // Removing a handler that was not added does nothing, so this may run when no keyboard was
        // shown.
        SteamManager.Instance?.OnGamepadTextInputDismissed -= Keyboard_OnDismissed;
    }
}
