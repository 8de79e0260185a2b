/*
 * Lays out children in rows of Columns cells, filled left to right and then downward. The
 * horizontal pass sets each child's width and column, the vertical pass its height and row. Widths
 * have to be settled first, because a row without a fixed height measures its children, and a
 * text's height depends on its width.
 */
namespace Lusoveld.Engine.UI;

/// <summary>Rows of equally wide cells.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>
    /// Has to be at least 1, since the row loops advance by it and the shared cell width is divided
    /// by it.
    /// </summary>
    public int Columns { get; set; } = 1;
    public Vector2 Spacing { get; set; }

    /// <summary>With a width of 0 the cells share the row; with a height of 0 each row is as tall as its tallest child.</summary>
    public Vector2 CellSize { get; set; }

    public override LayoutSize Measure(Axis axis)
    {
        var size = Padding.Total[(int)axis] + (axis == Axis.Horizontal ? Width(CellSize.X) : Height(CollectChildren()));
        return new LayoutSize(size, size);
    }

    internal override void Arrange(Axis axis)
    {
        var children = CollectChildren();
        if (axis == Axis.Horizontal)
        {
            ArrangeColumns(children);
        }
        else
        {
            ArrangeRows(children);
        }
    }

    private void ArrangeColumns(List<UiRect> children)
    {
        var room = Room(Axis.Horizontal);
        // Width(0f) is the gaps alone: with 320 of room, 3 columns and a spacing of 10 they take
        // 20, and each cell gets 100.
        var cell = CellSize.X > 0f ? CellSize.X : (room - Width(0f)) / Columns;
        var start = Start(Axis.Horizontal, room - Width(cell));
        for (var i = 0; i < children.Count; i++)
        {
            Place(children[i], Axis.Horizontal, start + i % Columns * (cell + Spacing.X), cell);
        }
    }

    private void ArrangeRows(List<UiRect> children)
    {
        var next = Start(Axis.Vertical, Room(Axis.Vertical) - Height(children));
        for (var first = 0; first < children.Count; first += Columns)
        {
            var height = RowHeight(children, first);
            for (var i = first; i < Math.Min(first + Columns, children.Count); i++)
            {
                Place(children[i], Axis.Vertical, next, height);
            }

            next += height + Spacing.Y;
        }
    }

    private float Width(float cell) => Columns * (cell + Spacing.X) - Spacing.X;

    private float Height(List<UiRect> children)
    {
        var height = 0f;
        for (var first = 0; first < children.Count; first += Columns)
        {
            height += RowHeight(children, first) + (first > 0 ? Spacing.Y : 0f);
        }

        return height;
    }

    private float RowHeight(List<UiRect> children, int first)
    {
        var height = CellSize.Y;
        // A fixed CellSize.Y skips the loop, so no child is measured; Math.Min covers a last row
        // that is not full.
        for (var i = first; CellSize.Y <= 0f && i < Math.Min(first + Columns, children.Count); i++)
        {
            height = MathF.Max(height, UiLayout.Measure(children[i], Axis.Vertical).Preferred);
        }

        return height;
    }
}
