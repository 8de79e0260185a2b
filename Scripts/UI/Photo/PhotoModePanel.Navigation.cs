/*
 * Moves the photo panel's selection through its tabs and rows from an input action of its own.
 * TickNavigation turns that action into single steps with a repeat, Navigate sends a step up or
 * down to StepRow or sideways to the row's element, and ShowTab changes the page. The state shared
 * between them is tabIndex, which picks the list in pageRows, and rowIndex, the place in that
 * list. InitializeRows has to fill pageRows first, with one list per tab in the order of tabs.
 */
using Lusoveld.Controls;
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Localization;
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

// The sticks and WASD fly the camera, so the panel walks its rows itself, with an action of its own.
public sealed partial class PhotoModePanel
{
    private const float NavigateThreshold = 0.5f;

    internal Tab[] tabs = [];
    internal ScrollView? scrollRect;
    internal InputAction navigateAction = null!;

    /// <summary>The interface's usual navigation, which is off while the panel is open.</summary>
    internal InputAction? uiNavigateAction;
    internal float repeatDelay = 0.4f;
    internal float repeatInterval = 0.08f;

    private List<Row>[] pageRows = [];
    private int tabIndex;
    /// <summary>
    /// -1 means that no row is picked, so a step down lands on the first usable row and a step up
    /// does nothing.
    /// </summary>
    private int rowIndex = -1;
    private (int X, int Y) heldDirection;
    private float nextRepeatTime;

    private static bool IsOnGamepad => InputPrompts.CurrentDevice == EInputDevice.Gamepad;

    private List<Row> ShownRows => pageRows[tabIndex];

    /// <summary>
    /// Walks the tree in child order, which becomes the order of steps. It does not look inside a
    /// row or button it has found, so controls nested in a row are not listed as rows of their own.
    /// </summary>
    private static IEnumerable<Row> CollectRows(Node? parent) => (parent?.Children ?? []).SelectMany(child =>
        child.Get<SettingsRowElement>() is { } element ? [new Row(element.Selectable, element)]
        : child.Get<MenuButton>() is { } button ? [new Row(button.Selectable, null)]
        : CollectRows(child));

    /// <summary>
    /// The threshold itself still counts as rest: 0.5 gives 0, 0.6 gives 1 and -0.6 gives -1.
    /// </summary>
    private static int ToDirection(float axis) => axis > NavigateThreshold ? 1 : axis < -NavigateThreshold ? -1 : 0;

    /// <summary>Keeps a clicked row from staying highlighted.</summary>
    private static void ClearMouseSelection()
    {
        if (!IsOnGamepad && Inputs.Mouse.Left is { WasReleased: true, IsPressed: false }) UiEvents.Select(null);
    }

    private void ShowTab(int index)
    {
        tabIndex = Scalar.Wrap(index, tabs.Length);
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Page?.Node.SetActive(i == tabIndex);
            tabs[i].Button?.SetInteractable(i != tabIndex);
        }

        // Back to the top before a row is selected, as StepRow may scroll on from there.
        scrollRect?.NormalizedPosition = 1f;
        rowIndex = -1;
        if (IsOpen && IsOnGamepad) StepRow(1);
        else UiEvents.Select(null);
    }

    private void TickNavigation()
    {
        var direction = (X: ToDirection(navigateAction.Vector.X), Y: ToDirection(navigateAction.Vector.Y));
        // A new direction acts at once and then waits out the longer delay. With the defaults, a
        // stick held from second 10 steps at about 10, 10.4, 10.48 and so on. Unscaled time keeps
        // this going while the game's time is slowed or stopped.
        var isHeld = direction == heldDirection;
        if (isHeld && Clock.UnscaledTime < nextRepeatTime) return;

        (heldDirection, nextRepeatTime) = (direction, Clock.UnscaledTime + (isHeld ? repeatInterval : repeatDelay));
        if (direction != (0, 0)) Navigate(direction.X, direction.Y);
    }

    private void Navigate(int horizontal, int vertical)
    {
        // A mouse click may have selected another row, and the step should start from there.
        // Without a selected row the last index stands.
        SyncRowWithSelection();
        // On a diagonal the vertical part wins, so moving between rows does not change a value by
        // accident.
        if (vertical != 0)
        {
            StepRow(-vertical);
            return;
        }

        // With rowIndex at -1 this yields an empty Row, whose null Selectable fails the pattern. A
        // plain button has no element, so the steps below pass it by.
        if (ShownRows.ElementAtOrDefault(rowIndex) is not { Selectable.CanInteract: true } row) return;

        (row.Element as SettingsSliderElement)?.Step(horizontal);
        (row.Element as SettingsChoiceElement)?.Step(horizontal);
        (row.Element as SettingsToggleElement)?.Flip();
    }

    private void SyncRowWithSelection()
    {
        if (ShownRows.FindIndex(static row => row.Selectable.IsSelected) is >= 0 and var selected) rowIndex = selected;
    }

    private void StepRow(int direction)
    {
        // Rows that cannot be used are skipped. At either end the loop runs out and the old row
        // stays, without wrapping round.
        for (var i = rowIndex + direction; i >= 0 && i < ShownRows.Count; i += direction)
        {
            if (ShownRows[i].Selectable is not { CanInteract: true } control) continue;

            rowIndex = i;
            control.Select();
            ScrollTo(control.Rect);
            return;
        }
    }

    /// <summary>Brings a row as near the middle of the view as the page allows.</summary>
    private void ScrollTo(UiRect row)
    {
        if (scrollRect is null) return;

        UiLayout.Rebuild(scrollRect.Content);
        if (scrollRect.Overflow <= 0f) return;

        // Position 1 is the top and 0 the bottom. With a view 400 high and an overflow of 600, a
        // row centred 500 below the top gives 1 - (500 - 200) / 600 = 0.5, and one at 100 is held
        // at 1.
        var depth = scrollRect.Content.Area.YMax - row.BoundsIn(scrollRect.Content).Center.Y;
        scrollRect.NormalizedPosition = 1f - Scalar.Clamp01((depth - scrollRect.Viewport.Size.Y / 2f) / scrollRect.Overflow);
    }

    public readonly record struct Tab(MenuButton? Button, UiRect? Page, LocalText Title);

    /// <summary>A plain button has no element.</summary>
    private readonly record struct Row(Selectable Selectable, SettingsRowElement? Element);
}
