/*
 * Turns raw touches into the state of the touch device. ReadTouch runs after each input update: it
 * lets PrepareFrame settle the view and the bounds, gives each new finger a Contact with a fixed
 * role through Begin, moves known contacts with Follow and ends them with Lift. GetState then
 * folds the remaining contacts and the summed swipe into buttons, stick and look, and WriteState
 * passes a changed result to the device. A finger can get a role only in its Began phase, so after
 * ClearContacts a finger that is still down stays ignored until it touches again.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Engine.UI;

namespace Lusoveld.Android;

public sealed partial class TouchController
{
    /// <summary>The share of the safe area, from its left edge, that is left to the stick's thumb: no swipe starts there.</summary>
    private const float LookAreaStart = 0.32f;

    /// <summary>How far from the stick's centre a finger gives full tilt, as a share of the stick's width.</summary>
    private const float StickReach = 0.36f;

    private const float StickDeadZone = 0.1f;
    /// <summary>
    /// A swipe over the full height of the safe area gives 720 look units on any screen: with 1080
    /// pixels of height, 108 pixels give 72.
    /// </summary>
    private const float LookUnitsPerHeight = 720f;

    /// <summary>
    /// Keyed by touch id. A finger that was given no role has no entry.
    /// </summary>
    private readonly Dictionary<int, Contact> contacts = new(10);
    private readonly HashSet<int> seenContacts = [];
    private TouchDeviceState lastState;

    private enum ContactRole
    {
        Button,
        Move,
        Look,
        Toolbar,
        EditHandle,
    }

    private void ReadTouch()
    {
        // The safe area is empty until OnFrame has run PrepareFrame for the first time, so touches
        // wait for that.
        if (!focused || paused || safeArea.Width <= 0f) return;

        // This can clear the contacts when the view or the screen has changed, so it has to come
        // before the touches are read.
        PrepareFrame();
        var lookDelta = Vector2.Zero;
        seenContacts.Clear();
        foreach (var touch in Inputs.Touchscreen.Touches)
        {
            if (touch.Phase == TouchPhase.Began && !contacts.ContainsKey(touch.Id)) Begin(touch.Id, touch.Position);
            if (!contacts.TryGetValue(touch.Id, out var contact)) continue;

            seenContacts.Add(touch.Id);
            // A lifting finger is followed first, so its last motion counts and Lift tests its
            // final position.
            if (touch.Phase != TouchPhase.Canceled) lookDelta += Follow(contact, touch.Position);
            if (touch.IsLifted) Lift(touch, contact);
        }

        // Drops contacts whose finger left the touchscreen without a lift, which would otherwise
        // hold their button down. A Dictionary allows Remove while its keys are enumerated, but
        // not adding.
        foreach (var id in contacts.Keys)
        {
            if (!seenContacts.Contains(id)) contacts.Remove(id);
        }

        WriteState(GetState(lookDelta));
    }

    /// <summary>Gives a new finger its role for as long as it stays down, or ignores it.</summary>
    private void Begin(int id, Vector2 point)
    {
        // The toolbar is tested first, in any view and even outside the safe area, so it wins over
        // a control beneath it.
        for (var i = 0; i < ToolbarButtonsShown; i++)
        {
            if (!toolbarBounds[i].Contains(point)) continue;
            contacts[id] = new Contact(ContactRole.Toolbar, point) { toolbar = i };
            return;
        }

        if (!safeArea.Contains(point) || view == View.None) return;

        switch (FindButton(point))
        {
            // Has to stay the first case: in the editor it also takes a touch that hit no control,
            // so none presses a button or turns the view.
            case var control when view == View.Editor:
                BeginDrag(id, control, point);
                break;
            // The finger gets no contact, so it cannot go on to hold Pause in the view that
            // follows.
            case TouchAction.Pause when view == View.Intro:
                game.SkipIntro();
                break;
            case null when CanLookFrom(point):
                contacts[id] = new Contact(ContactRole.Look, point);
                break;
            // While one finger has the stick, a second one on it matches no case and is ignored,
            // since the last case excludes Move.
            case TouchAction.Move when !HasRole(ContactRole.Move):
                contacts[id] = new Contact(ContactRole.Move, point) { button = TouchAction.Move };
                break;
            case { } button and not TouchAction.Move:
                Hold(id, button, point);
                break;
        }
    }

    private void BeginDrag(int id, TouchAction? control, Vector2 point)
    {
        if (control is null || HasRole(ContactRole.EditHandle)) return;

        selected = control.Value;
        // The offset keeps the control from jumping to the finger: gripped 20 pixels left of its
        // centre, the centre stays 20 pixels right of the finger.
        contacts[id] = new Contact(ContactRole.EditHandle, point) { button = selected, editOffset = GetBounds(selected).Center - point };
    }

    private void Hold(int id, TouchAction button, Vector2 point) => contacts[id] = new Contact(ContactRole.Button, point) { button = button };

    private bool CanLookFrom(Vector2 point) =>
        view == View.Gameplay && point.X >= safeArea.X + LookAreaStart * safeArea.Width
        && !HasRole(ContactRole.Look) && !UiEvents.IsOverInteractive(point);

    /// <summary>Moves a contact along with its finger, and returns the pixels by which that turns the view.</summary>
    private Vector2 Follow(Contact contact, Vector2 point)
    {
        // Taken before the position is overwritten. A contact starts at its finger's first point,
        // so its first motion is zero.
        var motion = point - contact.position;
        contact.position = point;
        if (contact.role == ContactRole.EditHandle) layout.Move(contact.button, point + contact.editOffset, safeArea, density);
        return contact.role == ContactRole.Look ? motion : Vector2.Zero;
    }

    private void Lift(Touch touch, Contact contact)
    {
        contacts.Remove(touch.Id);
        // A toolbar button acts on release, and only if the finger is still on it; sliding off or
        // a cancelled touch drops the press.
        if (touch.Phase == TouchPhase.Ended && contact.role == ContactRole.Toolbar && toolbarBounds[contact.toolbar].Contains(contact.position))
            UseToolbar(contact.toolbar);
    }

    /// <summary>Of the shown controls under a point, the one whose centre is nearest.</summary>
    private TouchAction? FindButton(Vector2 point)
    {
        TouchAction? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < ControlCount; i++)
        {
            var distance = Vector2.DistanceSquared(buttonBounds[i].Center, point);
            if (visible[i] && TouchLayout.Contains(buttonBounds[i], point) && distance < nearestDistance)
                (nearest, nearestDistance) = ((TouchAction)i, distance);
        }

        return nearest;
    }

    private bool IsPressed(TouchAction action)
    {
        foreach (var contact in contacts.Values)
        {
            // The alternatives belong to the pattern, so the button test applies to both roles. A
            // toolbar contact must be kept out, because its button field merely holds the default
            // value.
            if (contact.role is ContactRole.Button or ContactRole.Move && contact.button == action) return true;
        }

        return false;
    }

    private bool HasRole(ContactRole role) => FindContact(role) is not null;

    private Contact? FindContact(ContactRole role)
    {
        foreach (var contact in contacts.Values)
        {
            if (contact.role == role) return contact;
        }

        return null;
    }

    private Vector2 CurrentMove(Vector2 withoutFinger)
    {
        if (FindContact(ContactRole.Move) is not { } contact) return withoutFinger;

        var square = GetBounds(TouchAction.Move);
        // On a stick 200 pixels wide full tilt is at 72 pixels. A finger 36 pixels out has tilt
        // 0.5, which becomes (0.5 - 0.1) / 0.9, about 0.44, so the output grows from zero at the
        // edge of the dead zone.
        var stick = (contact.position - square.Center) / (StickReach * square.Width);
        var tilt = stick.Length();
        return tilt > StickDeadZone ? stick / tilt * Scalar.InverseLerp(StickDeadZone, 1f, tilt) : Vector2.Zero;
    }

    private TouchDeviceState GetState(Vector2 lookDelta)
    {
        var state = default(TouchDeviceState);
        foreach (var contact in contacts.Values)
        {
            var counts = view == View.Gameplay || (view == View.Menu && contact.button == TouchAction.Pause);
            if (contact.role == ContactRole.Button && counts) state.buttons |= LusoveldTouchDevice.Mask(contact.button);
        }

        if (view != View.Gameplay) return state;

        // Both belong to the left thumb, so Sprint alone runs forward.
        var isSprinting = (state.buttons & LusoveldTouchDevice.Mask(TouchAction.Sprint)) != 0;
        state.move = CurrentMove(isSprinting ? Vector2.UnitY : Vector2.Zero);
        state.look = lookDelta * LookUnitsPerHeight / MathF.Max(safeArea.Height, 1f);
        return state;
    }

    private void WriteState(TouchDeviceState state)
    {
        if (state == lastState) return;

        lastState = state;
        // OnStart creates the device before it subscribes ReadTouch, and ClearContacts checks for
        // it first.
        device!.SetState(state);
    }

    private void ClearContacts()
    {
        contacts.Clear();
        // Releases held buttons at once instead of at the next input update. The device is null
        // before OnStart.
        if (device is { IsAdded: true }) WriteState(default);
    }

    /// <summary>A finger that has a role.</summary>
    private sealed class Contact(ContactRole role, Vector2 position)
    {
        public readonly ContactRole role = role;
        public Vector2 position = position;
        public TouchAction button;
        public int toolbar;

        /// <summary>From the finger to the centre of the control that it drags.</summary>
        public Vector2 editOffset;
    }
}
