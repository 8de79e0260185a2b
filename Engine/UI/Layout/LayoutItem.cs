namespace Lusoveld.Engine.UI;

/// <summary>Tells the parent's layout how to size this rectangle, or to leave it alone.</summary>
public sealed class LayoutItem : UiElement, ILayoutSource
{
    public LayoutSize Width { get; set; } = LayoutSize.None;
    public LayoutSize Height { get; set; } = LayoutSize.None;

    /// <summary>Keeps the rectangle on its own anchors, as for a background.</summary>
    public bool IsIgnored { get; set; }

    public int LayoutPriority => 1;

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal ? Width : Height;
}
