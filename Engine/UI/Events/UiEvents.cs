using Lusoveld.Engine.Input;

namespace Lusoveld.Engine.UI;

/// <summary>Turns the devices into the interface's events, and keeps its one selection.</summary>
public static class UiEvents
{
    private const float MoveThreshold = 0.5f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.1f;

    private static readonly Dictionary<int, UiPointer> Fingers = [];
    private static UiPointer mouse = new();
    private static Node? selected;
    private static Direction? heldDirection;
    private static float untilRepeat;

    /// <summary>The actions that move the selection and press it; whoever sets them keeps them enabled.</summary>
    public static InputAction? NavigateAction { get; set; }

    public static InputAction? SubmitAction { get; set; }

    /// <summary>Switched off by a screen that reads the directions itself. Pointers work on.</summary>
    public static bool NavigationEnabled { get; set; } = true;

    public static Node? Selected => selected.Exists() ? selected : null;

    /// <summary>The selected control if keys and pads can work from it: it runs and no group above it has stopped taking input.</summary>
    public static Selectable? SelectedControl =>
        Selected?.Get<Selectable>() is { IsActiveAndEnabled: true } control && UiGroup.Combined(control.Node).Interactable ? control : null;

    public static void Select(Node? node) => Select(node, byNavigation: false);

    /// <summary>The frontmost node that catches a pointer at a screen point.</summary>
    public static Node? HitAt(Vector2 point) => UiHits.Find(point, static _ => true);

    /// <summary>Whether anything at a screen point, covered or not, or anything it lies in, takes presses or drags.</summary>
    public static bool IsOverInteractive(Vector2 point) =>
        UiHits.Find(point, static node => node.GetInParents<IPressHandler>() != null || node.GetInParents<IDragHandler>() != null) != null;

    internal static void Select(Node? node, bool byNavigation)
    {
        var previous = Selected;
        if (node == previous)
        {
            return;
        }

        selected = node;
        Send<ISelectionHandler, bool>(previous, false, static (handler, _) => handler.OnDeselected());
        Send<ISelectionHandler, bool>(node, byNavigation, static (handler, state) => handler.OnSelected(state));
    }

    /// <summary>Calls every running component of a kind on a node.</summary>
    internal static void Send<THandler, TState>(Node? node, TState state, Action<THandler, TState> call)
    {
        foreach (var component in node is { IsActive: true } ? node.Components : [])
        {
            if (component.IsActiveAndEnabled && component is THandler handler)
            {
                call(handler, state);
            }
        }
    }

    internal static void Reset()
    {
        Fingers.Clear();
        mouse = new UiPointer();
        (selected, heldDirection, NavigateAction, SubmitAction, NavigationEnabled) = (null, null, null, null, true);
    }

    internal static void Process()
    {
        try
        {
            ProcessMouse();
            ProcessTouches();
            ProcessMove();
            if (SubmitAction is { WasPressed: true })
            {
                ControlFor(SubmitAction)?.OnSubmit();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void ProcessMouse()
    {
        var device = Inputs.Mouse;
        if (Cursor.IsLocked)
        {
            mouse.Leave();
            return;
        }

        mouse.MoveTo(device.Position);
        if (device.Left.WasPressed)
        {
            mouse.Press();
        }

        if (!device.Left.IsPressed)
        {
            mouse.Release();
        }

        if (device.Scroll.Y != 0f)
        {
            mouse.Hit?.GetInParents<ScrollView>()?.TurnWheel(device.Scroll.Y);
        }
    }

    private static void ProcessTouches()
    {
        foreach (var touch in Inputs.Touchscreen.Touches)
        {
            if (!Fingers.TryGetValue(touch.Id, out var finger))
            {
                Fingers[touch.Id] = finger = new UiPointer();
            }

            finger.MoveTo(touch.Position);
            if (touch.Phase == TouchPhase.Began)
            {
                finger.Press();
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                finger.Release();
            }

            if (touch.IsLifted)
            {
                finger.Leave();
                Fingers.Remove(touch.Id);
            }
        }
    }

    private static void ProcessMove()
    {
        var direction = NavigateAction == null ? null : DirectionOf(NavigateAction.Vector);

        // A key let go and tapped again within one frame is held throughout, but it started anew, and that is one more step.
        var isFresh = direction != heldDirection || NavigateAction is { WasPressed: true };
        heldDirection = direction;
        if (direction == null || ControlFor(NavigateAction!) is not { } control)
        {
            // A key still held from walking must not run through the menu that has just opened.
            untilRepeat = float.PositiveInfinity;
            return;
        }

        untilRepeat -= Clock.UnscaledDeltaTime;
        if (isFresh || untilRepeat <= 0f)
        {
            untilRepeat = isFresh ? RepeatDelay : RepeatInterval;
            control.OnMove(direction.Value);
        }
    }

    /// <summary>The selected control, unless it is shut away or the keys are busy typing.</summary>
    private static Selectable? ControlFor(InputAction action) =>
        NavigationEnabled && !(TextEntry.IsActive && action.ActiveDevice is Keyboard) ? SelectedControl : null;

    private static Direction? DirectionOf(Vector2 vector)
    {
        if (vector.Length() < MoveThreshold)
        {
            return null;
        }

        return MathF.Abs(vector.X) > MathF.Abs(vector.Y)
            ? vector.X > 0f ? Direction.Right : Direction.Left
            : vector.Y > 0f ? Direction.Up : Direction.Down;
    }
}
