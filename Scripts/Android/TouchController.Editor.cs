namespace Lusoveld.Android;

public sealed partial class TouchController
{
    private const int ToolbarCount = (int)TouchToolbarItem.Count;
    private const float ResizeStep = 0.1f;

    // In density units.
    private const float EditorButtonWidth = 78f;
    private const float EntryButtonWidth = 100f;
    private const float ToolbarHeight = 47f;
    private const float ToolbarGap = 5f;
    private const float ToolbarTopMargin = 7f;

    /// <summary>This many toolbar buttons always fit across the safe area.</summary>
    private const float LeastButtonsAcross = 5.6f;

    private readonly Rect[] toolbarBounds = new Rect[ToolbarCount];

    // The control that Smaller and Larger act on.
    private TouchAction selected = TouchAction.Cut;

    /// <summary>All of the toolbar in the editor; otherwise just the button that opens it, while that is offered.</summary>
    private int ToolbarButtonsShown => view == View.Editor ? ToolbarCount : HasEditEntry ? 1 : 0;

    internal Rect GetBounds(TouchToolbarItem item) => toolbarBounds[(int)item];

    internal void OpenEditor()
    {
        layout.BeginEdit();
        SetEditing(true);
    }

    private void FindOverlaps()
    {
        Array.Clear(overlapping);
        overlapWarning = false;
        if (view != View.Editor) return;

        for (var i = 0; i < ControlCount; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (TouchLayout.Overlaps(buttonBounds[i], buttonBounds[j])) overlapping[i] = overlapping[j] = overlapWarning = true;
            }
        }
    }

    private void PositionToolbar()
    {
        var width = MathF.Min(density * (view == View.Editor ? EditorButtonWidth : EntryButtonWidth), safeArea.Width / LeastButtonsAcross);
        var height = density * ToolbarHeight;
        var gap = density * ToolbarGap;
        var bottom = safeArea.YMax - height - density * ToolbarTopMargin;
        if (view != View.Editor)
        {
            // On most screens the corner is shared with Back, which would be hidden and lose its touches.
            var (corner, back) = (new Rect(safeArea.XMax - width - gap, bottom, width, height), GetBounds(TouchAction.Pause));
            toolbarBounds[0] = view == View.Menu && corner.Overlaps(back) ? new Rect(corner.X, back.Y - gap - height, width, height) : corner;
            return;
        }

        var rowWidth = width * ToolbarCount + gap * (ToolbarCount - 1);
        var (row, buttonWidth) = PlaceRow(new Rect(safeArea.Center.X - rowWidth / 2f, bottom, rowWidth, height), width, gap);
        for (var i = 0; i < ToolbarCount; i++) toolbarBounds[i] = new Rect(row.X + i * (buttonWidth + gap), row.Y, buttonWidth, height);
    }

    /// <summary>
    /// Where the editor's toolbar goes, so that a touch meant for a control never lands on a toolbar button. It stays in the middle
    /// of the top edge while no control lies under it. Otherwise it moves along its row, as little as it can, to where it keeps
    /// 5 units clear of the controls and the edges; when the row has no such room it drops below the controls that fill it, and
    /// tries again. Where the whole row fits nowhere (large controls on a narrow screen), the buttons narrow to fill the longest
    /// free stretch of the top row, as long as they stay wider than tall; a screen lined with controls leaves it where it was.
    /// </summary>
    private (Rect Row, float ButtonWidth) PlaceRow(Rect top, float buttonWidth, float gap)
    {
        // Every step down passes at least one control, so this many steps reach the bottom.
        var row = top;
        for (var step = 0; step <= ControlCount && row.Y >= safeArea.Y; step++)
        {
            if (!CoversAControl(row)) return (row, buttonWidth);
            if (FindRoom(row, gap, out var left, out _)) return (row with { X = left }, buttonWidth);

            row = row with { Y = LowestInRow(row) - gap - row.Height };
        }

        FindRoom(top, gap, out _, out var longest);
        var narrowed = (longest.Length - gap * (ToolbarCount - 1)) / ToolbarCount;
        return narrowed >= top.Height ? (top with { X = longest.Start, Width = longest.Length }, narrowed) : (top, buttonWidth);
    }

    /// <summary>
    /// Whether the row fits between the controls in its band of the screen, and the left edge nearest to its own at which it does;
    /// and the longest stretch of the band that is free of them.
    /// </summary>
    private bool FindRoom(Rect row, float gap, out float nearest, out (float Start, float Length) longest)
    {
        (nearest, longest) = (row.X, (row.X, 0f));
        var nearestShift = float.PositiveInfinity;
        for (var i = -1; i < ControlCount; i++)
        {
            // A free stretch begins at the safe area's left edge or right of a control in the row, and ends at the next control.
            if (i >= 0 && !IsInRow(row, i)) continue;

            var (start, end) = (i < 0 ? safeArea.X + gap : buttonBounds[i].XMax + gap, safeArea.XMax - gap);
            for (var j = 0; j < ControlCount && start < end; j++)
            {
                if (!IsInRow(row, j)) continue;

                var (from, to) = (buttonBounds[j].X - gap, buttonBounds[j].XMax + gap);
                if (from < start && to > start) end = start;
                else if (from >= start) end = MathF.Min(end, from);
            }

            if (end - start > longest.Length) longest = (start, end - start);
            if (end - start < row.Width) continue;

            var left = Scalar.Clamp(row.X, start, end - row.Width);
            if (MathF.Abs(left - row.X) < nearestShift) (nearest, nearestShift) = (left, MathF.Abs(left - row.X));
        }

        return float.IsFinite(nearestShift);
    }

    private float LowestInRow(Rect row)
    {
        var lowest = row.Y;
        for (var i = 0; i < ControlCount; i++)
        {
            if (IsInRow(row, i)) lowest = MathF.Min(lowest, buttonBounds[i].Y);
        }

        return lowest;
    }

    private bool CoversAControl(Rect row)
    {
        for (var i = 0; i < ControlCount; i++)
        {
            if (IsInRow(row, i) && buttonBounds[i].Overlaps(row)) return true;
        }

        return false;
    }

    /// <summary>Whether a shown control reaches into the toolbar's band of the screen, wherever it lies across it.</summary>
    private bool IsInRow(Rect row, int control) => visible[control] && buttonBounds[control].Y < row.YMax && buttonBounds[control].YMax > row.Y;

    private void UseToolbar(int index)
    {
        if (!editing)
        {
            OpenEditor();
            return;
        }

        switch ((TouchToolbarItem)index)
        {
            case TouchToolbarItem.Cancel:
                SetEditing(false);
                break;
            case TouchToolbarItem.Reset:
                layout.ResetDraft();
                break;
            case TouchToolbarItem.Smaller:
                layout.Resize(selected, -ResizeStep);
                break;
            case TouchToolbarItem.Larger:
                layout.Resize(selected, ResizeStep);
                break;
            case TouchToolbarItem.Save:
                layout.Commit();
                SetEditing(false);
                break;
        }
    }

    private void SetEditing(bool isEditing)
    {
        editing = isEditing;
        ClearContacts();
    }
}
