/*
 * Shows one action's bindings and passes button presses on as OnRebindRequested; it does no
 * rebinding itself. Initialize stores the action and hooks both buttons, and UpdateBindings then
 * reads the current bindings through InputPrompts. The owner writes a waiting text over a label
 * while it listens, and calls UpdateBindings afterwards to bring the binding text back.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

/// <summary>An action's name with a button for each kind of device; pressing one asks the owner to rebind it.</summary>
public sealed class RebindRowElement : Component
{
    private const string NoBinding = "-";

    internal Label nameLabel = null!;
    internal Button keyboardButton = null!;
    internal Label keyboardLabel = null!;
    internal Button gamepadButton = null!;
    internal Label gamepadLabel = null!;

    private InputGlyphSettings? glyphSettings;

    public event Action<RebindRowElement, EInputDevice>? OnRebindRequested;

    public InputAction? Action { get; private set; }

    /// <summary>The part of a composite binding that the row stands for, such as its "up".</summary>
    public string? CompositePart { get; private set; }

    public Button KeyboardButton => keyboardButton;

    /// <summary>
    /// Call it once for each row: a second call would hook the buttons again, so that one press
    /// raised the request twice, and OnDestroy takes off just one pair of handlers.
    /// </summary>
    public void Initialize(InputAction? action, string? compositePart, string displayName, InputGlyphSettings? glyphs)
    {
        glyphSettings = glyphs;
        Action = action;
        // Empty and null both mean the whole action, so the lookups and StartRebind have just one
        // form to handle.
        CompositePart = string.IsNullOrEmpty(compositePart) ? null : compositePart;
        SetName(displayName);
        // Without a sprite asset the label keeps the sprites it already has.
        gamepadLabel.Sprites = glyphs?.SpriteAsset ?? gamepadLabel.Sprites;
        keyboardButton.OnClicked += RequestKeyboardRebind;
        gamepadButton.OnClicked += RequestGamepadRebind;
        UpdateBindings();
    }

    public void UpdateBindings()
    {
        UpdateBinding(EInputDevice.KeyboardMouse, keyboardButton, keyboardLabel);
        UpdateBinding(EInputDevice.Gamepad, gamepadButton, gamepadLabel);
    }

    public void UpdateBinding(EInputDevice device, Button button, Label label)
    {
        // A row without an action keeps its texts and buttons as they are.
        if (Action == null)
        {
            return;
        }

        // A negative index means that the action has no binding for this device: the button is
        // then disabled and the label shows a dash, so no rebind can be requested from it.
        var index = InputPrompts.FindBindingIndex(Action, device, CompositePart);
        button.Interactable = index >= 0;
        label.Text = index >= 0 ? InputPrompts.GetBindingText(Action, index, device, glyphSettings) : NoBinding;
    }

    public void SetName(string text) => nameLabel.Text = text;

    /// <summary>
    /// Any device other than the gamepad counts as the keyboard, here and in SetWaitingText.
    /// </summary>
    public Button GetButton(EInputDevice device) => device == EInputDevice.Gamepad ? gamepadButton : keyboardButton;

    public void SetGamepadVisible(bool isVisible) => gamepadButton.Node.SetActive(isVisible);

    public void SetWaitingText(EInputDevice device, string text) => (device == EInputDevice.Gamepad ? gamepadLabel : keyboardLabel).Text = text;

    protected override void OnDestroy()
    {
        keyboardButton.OnClicked -= RequestKeyboardRebind;
        gamepadButton.OnClicked -= RequestGamepadRebind;
    }

    private void RequestKeyboardRebind() => OnRebindRequested?.Invoke(this, EInputDevice.KeyboardMouse);

    private void RequestGamepadRebind() => OnRebindRequested?.Invoke(this, EInputDevice.Gamepad);
}
