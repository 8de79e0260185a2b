namespace Lusoveld.Engine.UI;

/// <summary>A component with a say in the size of its rectangle. Widths are settled before heights are asked for.</summary>
public interface ILayoutSource
{
    /// <summary>Labels and layouts have 0 and a <see cref="LayoutItem"/> has 1; the highest with a preference wins.</summary>
    int LayoutPriority => 0;

    LayoutSize Measure(Axis axis);
}
