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

        var left = safeArea.Center.X - (width * ToolbarCount + gap * (ToolbarCount - 1)) / 2f;
        for (var i = 0; i < ToolbarCount; i++) toolbarBounds[i] = new Rect(left + i * (width + gap), bottom, width, height);
    }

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
