using Lusoveld.Core;
using Lusoveld.Engine.Input;
using static Lusoveld.Controls.SteamInputActions;

namespace Lusoveld.Controls;

/// <summary>Steam Input as one more device, so that the game's ordinary actions can bind to it.</summary>
public sealed class SteamInputDevice : InputDevice
{
    public const string PathPrefix = "<SteamInputDevice>/";
    public const string BindingGroup = "SteamInput";

    private readonly (InputControl Control, uint Mask)[] buttons;
    private readonly InputControl move, look, lookDelta, photoMove, photoLook, photoLookDelta;
    private SteamInputState lastState;
    private int lastFrame = -1;

    private SteamInputDevice() : base(nameof(SteamInputDevice))
    {
        buttons = [.. All.Where(action => !action.IsAnalog).Select(action => (AddButton(action.Control, action.Title), 1u << action.Bit))];
        move = AddAnalog(MoveControl);
        look = AddAnalog(LookControl);
        lookDelta = AddAnalog(LookDeltaControl);
        photoMove = AddAnalog(PhotoMoveControl);
        photoLook = AddAnalog(PhotoLookControl);
        photoLookDelta = AddAnalog(PhotoLookDeltaControl);
    }

    public static SteamInputDevice? Current { get; private set; }

    public static void Add()
    {
        if (Current is not { IsAdded: true })
            Current = Inputs.Add(new SteamInputDevice());
    }

    public static void Remove()
    {
        if (Current is not null)
            Inputs.Remove(Current);
        Current = null;
    }

    /// <summary>Whether a control gives a rate, to be scaled by the frame's time, where a pointer gives the frame's motion.</summary>
    public static bool IsRateControl(InputControl? control) => control is { Device: SteamInputDevice, Name: LookControl or PhotoLookControl };

    protected override void Poll()
    {
        if (lastFrame == Clock.Frame || SteamManager.Instance is not { } steam)
            return;

        lastFrame = Clock.Frame;
        var state = default(SteamInputState);
        steam.InputReader.Poll(ref state);
        if (state.IsCloseTo(lastState))
            return;

        // Presses go first. A button held through a change of action set moves from one control to another, and must not act twice.
        QueueButtons(state.buttons & ~lastState.buttons, isDown: true);
        QueueButtons(lastState.buttons & ~state.buttons, isDown: false);
        Queue(move, state.move);
        Queue(look, state.look);
        Queue(lookDelta, state.lookDelta);
        Queue(photoMove, state.photoMove);
        Queue(photoLook, state.photoLook);
        Queue(photoLookDelta, state.photoLookDelta);
        lastState = state;
    }

    private InputControl AddAnalog(string control) => AddVector(control, All[FindIndex(control)].Title);

    private void QueueButtons(uint changed, bool isDown)
    {
        foreach (var (control, mask) in buttons)
        {
            if ((changed & mask) != 0)
                Queue(control, isDown);
        }
    }
}
