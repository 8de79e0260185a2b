using Lusoveld.Engine.UI;

namespace Lusoveld.UI;

// The window and its column of buttons are laid out without the results' row, and grow by it when it shows.
public sealed partial class PauseMenuPanel
{
    private UiRect? buttonColumn;
    private UiRect? window;
    private float windowBaseHeight;
    private float columnBaseHeight;
    private Vector2 columnBasePosition;
    private float resultsRowHeight;

    private static bool IsStretchedVertically(UiRect rect) => rect.AnchorMin.Y != rect.AnchorMax.Y;

    private void MeasureResultsRow()
    {
        if (resultsButton?.Node.Get<UiRect>() is not { Parent: { Parent: { } frame } column } row) return;
        if (IsStretchedVertically(column) || IsStretchedVertically(frame)) return;

        (buttonColumn, window) = (column, frame);
        UiLayout.Rebuild(column);
        resultsRowHeight = row.Size.Y + (column.Node.Get<StackLayout>()?.Spacing ?? 0f);
        (windowBaseHeight, columnBaseHeight, columnBasePosition) = (frame.SizeDelta.Y, column.SizeDelta.Y, column.Position);
    }

    private void SetResultsShown(bool isShown)
    {
        resultsButton?.Node.SetActive(isShown);
        if (buttonColumn is null || window is null) return;

        var extra = isShown ? resultsRowHeight : 0f;
        window.SizeDelta = window.SizeDelta with { Y = windowBaseHeight + extra };
        buttonColumn.SizeDelta = buttonColumn.SizeDelta with { Y = columnBaseHeight + extra };

        // The edge that the column is anchored by stays where it was.
        var shift = buttonColumn.AnchorMin.Y == 0f ? buttonColumn.Pivot.Y : buttonColumn.Pivot.Y - 1f;
        buttonColumn.Position = columnBasePosition + new Vector2(0f, extra * shift);
    }
}
