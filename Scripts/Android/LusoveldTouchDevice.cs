using Lusoveld.Engine.Input;

namespace Lusoveld.Android;

/// <summary>The on-screen controls as one more device, so that nothing behind the input actions has to know about fingers.</summary>
public sealed class LusoveldTouchDevice : InputDevice
{
    public const string BindingPrefix = "<LusoveldTouchDevice>/";
    public const string DisplayName = "Lusoveld Touch";

    private readonly InputControl[] buttons;
    private readonly InputControl move;
    private readonly InputControl look;

    public LusoveldTouchDevice() : base(nameof(LusoveldTouchDevice))
    {
        buttons =
        [
            AddButton("cut", "Cut"), AddButton("interact", "Interact"), AddButton("jump", "Jump"), AddButton("sprint", "Sprint"),
            AddButton("focus", "Zen Focus"), AddButton("dash", "Dash"), AddButton("tornado", "Blade Tornado"),
            AddButton("throw", "Katana Throw"), AddButton("pause", "Pause"),
        ];
        move = AddVector("move", "Move");
        look = AddVector("look", "Look");
    }

    /// <summary>A button's bit in <see cref="TouchDeviceState.buttons"/>.</summary>
    public static int Mask(TouchAction action) => 1 << ((int)action - 1);

    /// <summary>Takes on a state at once. Even the look keeps its value until the next state, so a steady swipe needs no new one.</summary>
    internal void SetState(TouchDeviceState state)
    {
        Write(move, state.move);
        Write(look, state.look);
        for (var i = 0; i < buttons.Length; i++) Write(buttons[i], (state.buttons & 1 << i) != 0);
    }
}
