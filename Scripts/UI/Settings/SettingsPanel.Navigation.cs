/*
 * Builds explicit links between the panel's usable controls, so that directions follow what is on
 * screen. UpdateNavigation collects the list's controls, NumberRows groups them by height, the
 * footer buttons become one last row, and LinkRow connects neighbours. The links are fixed once
 * built, so UpdateNavigation has to run again whenever a control is shown, hidden, enabled or
 * disabled. OnFrame then scrolls to the row of a newly selected control.
 */
using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

// Keys and pads walk a grid of whichever controls are shown and usable, and the list scrolls after them.
public sealed partial class SettingsPanel
{
    /// <summary>
    /// Y grows upwards, so the larger value comes first.
    /// </summary>
    private static readonly Comparison<NavigationEntry> TopToBottom = (a, b) => b.Y.CompareTo(a.Y);
    private static readonly Comparison<NavigationEntry> ByRowThenLeftToRight = (a, b) => (a.Row, a.X).CompareTo((b.Row, b.X));

    private readonly List<NavigationEntry> navigationEntries = [];
    /// <summary>
    /// The index in navigationEntries at which each row begins; a row ends where the next one
    /// starts.
    /// </summary>
    private readonly List<int> navigationRowStarts = [];
    private Node? lastSelected;

    public void UpdateNavigation()
    {
        // Positions are read below, so the layout has to be up to date first.
        UiLayout.Rebuild(UiRect.Of(Node));
        navigationEntries.Clear();
        navigationRowStarts.Clear();

        var content = scrollRect.Content;
        Selectable[] footer = [applyButton.Selectable, backButton.Selectable, defaultsButton.Selectable];
        // The footer is kept out until the list's rows are numbered, so that its height on screen
        // can't mix it into one of them. Until then -1 stands in for the row.
        foreach (var control in content.Node.GetAllInChildren<Selectable>().Except(footer)) TryAddNavigationEntry(control, content, row: -1);
        var footerRow = NumberRows();
        // The count of rows is also the next free row number: after rows 0 to 4 the footer becomes
        // row 5.
        foreach (var control in footer) TryAddNavigationEntry(control, content, footerRow);

        navigationEntries.SortStable(ByRowThenLeftToRight);
        for (var i = 0; i < navigationEntries.Count; i++)
        {
            if (i == 0 || navigationEntries[i].Row != navigationEntries[i - 1].Row) navigationRowStarts.Add(i);
        }

        for (var row = 0; row < navigationRowStarts.Count; row++) LinkRow(row);
    }

    public void ScrollToRow(UiRect row) => scrollRect.Reveal(row, revealMargin);

    protected override void OnFrame()
    {
        if (!IsOpen || !SelectionWatch.TryTakeNew(ref lastSelected, out var selected)) return;

        var row = selected;
        while (row is not null && row.Parent != scrollRect.Content.Node) row = row.Parent;
        if (row is not null) ScrollToRow(UiRect.Of(row));
    }

    /// <summary>Goes by the control's own switch, since the grid is built before the panel takes input.</summary>
    private void TryAddNavigationEntry(Selectable control, UiRect content, int row)
    {
        if (!control.IsActiveAndEnabled || !control.Interactable || control.Navigation.Mode == NavigationMode.None) return;

        var center = control.Rect.BoundsIn(content).Center;
        navigationEntries.Add(new NavigationEntry(control, center.X, center.Y, control.Rect.Size.Y / 2f, row));
    }

    /// <summary>Groups the entries that lie side by side, from the top down, and returns how many rows they make.</summary>
    private int NumberRows()
    {
        navigationEntries.SortStable(TopToBottom);
        var (rowCount, opener) = (0, default(NavigationEntry));
        for (var i = 0; i < navigationEntries.Count; i++)
        {
            var entry = navigationEntries[i];
            // Each entry is compared with the one that opened the row, not with the one before it,
            // so small offsets can't add up and stretch a row. With an opener at -20 and half
            // heights of 15, an entry at -30 joins the row and one at -60 opens the next.
            if (i == 0 || MathF.Abs(opener.Y - entry.Y) > MathF.Max(opener.HalfHeight, entry.HalfHeight)) (rowCount, opener) = (rowCount + 1, entry);
            navigationEntries[i] = entry with { Row = rowCount - 1 };
        }

        return rowCount;
    }

    private void LinkRow(int row)
    {
        var (start, end) = (navigationRowStarts[row], GetRowEnd(row));
        for (var i = start; i < end; i++)
        {
            var (control, x) = (navigationEntries[i].Selectable, navigationEntries[i].X);

            // A slider keeps left and right for its value.
            var movesSideways = control is not Slider;
            // Null at an edge means that there is no neighbour in that direction; the links don't
            // wrap around.
            control.Navigation = Navigation.Explicit(
                left: movesSideways && i > start ? navigationEntries[i - 1].Selectable : null,
                right: movesSideways && i + 1 < end ? navigationEntries[i + 1].Selectable : null,
                up: row > 0 ? FindNearestInRow(row - 1, x) : null,
                down: row + 1 < navigationRowStarts.Count ? FindNearestInRow(row + 1, x) : null);
        }
    }

    private int GetRowEnd(int row) => row + 1 < navigationRowStarts.Count ? navigationRowStarts[row + 1] : navigationEntries.Count;

    /// <summary>
    /// A row holds at least one entry, since its start is recorded from an entry. At equal distance
    /// the left one wins, as the entries are sorted by X.
    /// </summary>
    private Selectable FindNearestInRow(int row, float x) =>
        navigationEntries[navigationRowStarts[row]..GetRowEnd(row)].MinBy(entry => MathF.Abs(entry.X - x)).Selectable;

    /// <summary>A control and its centre in the space of the list's content.</summary>
    private readonly record struct NavigationEntry(Selectable Selectable, float X, float Y, float HalfHeight, int Row);
}
