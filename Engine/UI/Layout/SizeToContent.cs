namespace Lusoveld.Engine.UI;

/// <summary>Gives a rectangle that no layout places the size its own label or layout prefers.</summary>
public sealed class SizeToContent : UiElement
{
    public bool Width { get; set; }
    public bool Height { get; set; }

    internal void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? Width : Height)
        {
            Rect.Size = Rect.Size.WithElement((int)axis, UiLayout.Measure(Rect, axis).Preferred);
        }
    }
}
