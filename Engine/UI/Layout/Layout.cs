namespace Lusoveld.Engine.UI;

/// <summary>Sizes and places the active children of a rectangle, in sibling order from the top left.</summary>
public abstract class Layout : UiElement, ILayoutSource
{
    private readonly List<UiRect> children = [];

    public Edges Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    public abstract LayoutSize Measure(Axis axis);

    internal abstract void Arrange(Axis axis);

    private protected List<UiRect> CollectChildren()
    {
        children.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.IsActiveSelf && child.Get<UiRect>() is { } rect && child.Get<LayoutItem>() is not { IsIgnored: true })
            {
                children.Add(rect);
            }
        }

        return children;
    }

    private protected float Room(Axis axis) => (Rect.Size - Padding.Total)[(int)axis];

    /// <summary>The distance from the left or top edge at which content starts that leaves this much room over.</summary>
    private protected float Start(Axis axis, float spare) =>
        axis == Axis.Horizontal ? Padding.Left + spare * Alignment.X : Padding.Top + spare * (1f - Alignment.Y);

    private protected static void Place(UiRect child, Axis axis, float start, float size)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.SizeDelta = child.SizeDelta.WithElement((int)axis, size);
        child.Position = axis == Axis.Horizontal
            ? child.Position with { X = start + size * child.Pivot.X }
            : child.Position with { Y = -start - size * (1f - child.Pivot.Y) };
    }
}
