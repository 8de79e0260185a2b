/*
 * Turns one pointer's positions and buttons into hover, press, drag and click calls on nodes. The
 * caller moves the pointer before it presses or releases, since both work from the position and
 * hit that the move stored. A press picks its targets once, the nearest press and drag handlers at
 * or above the hit, and later moves choose no new ones.
 */
namespace Lusoveld.Engine.UI;

/// <summary>The mouse or one finger: what it hovers over, presses and drags.</summary>
internal sealed class UiPointer
{
    private const float DragThresholdPixels = 8f;

    private readonly List<Node> hovered = [];
    private Vector2 position;
    private Vector2 pressPosition;
    private Node? pressed;
    private Node? dragged;
    private bool isDragging;

    public Node? Hit { get; private set; }

    public void MoveTo(Vector2 point)
    {
        // The first drag starts from the press, so the distance under the threshold is not lost:
        // pressed at x 100, a move to 105 sends nothing, and one to 110 sends 100 to 110.
        var from = isDragging ? position : pressPosition;
        position = point;
        Hover(UiEvents.HitAt(point));
        if (dragged == null || !isDragging && Vector2.Distance(point, pressPosition) < DragThresholdPixels)
        {
            return;
        }

        isDragging = true;
        // A drag taken by another node cancels the press, so no click follows; a node that takes
        // both keeps its press.
        if (pressed != dragged)
        {
            LetGoOfPress();
        }

        UiEvents.Send<IDragHandler, (Vector2 From, Vector2 To)>(dragged, (from, point),
            static (handler, move) => handler.OnDrag(move.From, move.To));
    }

    public void Press()
    {
        pressPosition = position;
        pressed = NodeOf<IPressHandler>(Hit);
        dragged = NodeOf<IDragHandler>(Hit);

        // A click on empty space keeps the selection, so that keys and pads always have somewhere to go on from.
        if (UiEvents.Selected?.Get<TextField>() is { } typing && typing.Node != pressed)
        {
            typing.EndEditing();
        }

        UiEvents.Send<IPressHandler, Vector2>(pressed, position, static (handler, point) => handler.OnPointerDown(point));
    }

    public void Release()
    {
        // Judged before letting go, which clears the pressed node; the handler hears the up before
        // the click.
        var clicked = pressed != null && NodeOf<IPressHandler>(Hit) == pressed ? pressed : null;
        LetGo();
        UiEvents.Send<IPressHandler, bool>(clicked, false, static (handler, _) => handler.OnPointerClick());
    }

    /// <summary>Ends everything the pointer was doing, without a click.</summary>
    public void Leave()
    {
        LetGo();
        Hover(null);
    }

    private static Node? NodeOf<T>(Node? hit) where T : class => (hit?.GetInParents<T>() as Component)?.Node;

    private void LetGo()
    {
        LetGoOfPress();
        // A drag that never passed the threshold gets no end call.
        UiEvents.Send<IDragHandler, bool>(isDragging ? dragged : null, false, static (handler, _) => handler.OnDragEnd());
        (dragged, isDragging) = (null, false);
    }

    private void LetGoOfPress()
    {
        UiEvents.Send<IPressHandler, bool>(pressed, false, static (handler, _) => handler.OnPointerUp());
        pressed = null;
    }

    private void Hover(Node? hit)
    {
        Hit = hit;
        // Innermost first: when the hit moves from one child to its sibling, only that child is
        // left, and the parents they share hear nothing.
        while (hovered.Count > 0 && hit?.IsWithin(hovered[^1]) != true)
        {
            var left = hovered[^1];
            hovered.RemoveAt(hovered.Count - 1);
            UiEvents.Send<IHoverHandler, bool>(left, false, static (handler, _) => handler.OnPointerExit());
        }

        Enter(hit);
    }

    // Outermost first, so that the list always runs from the canvas down to the hit.
    private void Enter(Node? node)
    {
        if (node != null && !hovered.Contains(node))
        {
            Enter(node.Parent);
            hovered.Add(node);
            UiEvents.Send<IHoverHandler, bool>(node, false, static (handler, _) => handler.OnPointerEnter());
        }
    }
}
