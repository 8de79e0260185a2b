namespace Lusoveld.Android;

/// <summary>Everything that the touch controller decided for one frame, for the overlay to draw. The spans go by control.</summary>
public readonly ref struct TouchOverlayFrame
{
    public required TouchController.View View { get; init; }
    public required ReadOnlySpan<bool> Visible { get; init; }

    /// <summary>The abilities that are active or cooling down.</summary>
    public required ReadOnlySpan<bool> Dimmed { get; init; }

    public required ReadOnlySpan<bool> Overlapping { get; init; }
    public required ReadOnlySpan<Rect> Bounds { get; init; }
    public required Vector2 Stick { get; init; }
    public required Rect SafeArea { get; init; }
    public required float Density { get; init; }
    public required TouchAction Selected { get; init; }
    public required Func<TouchAction, bool> IsPressed { get; init; }
    public required bool HasEditEntry { get; init; }
    public required ReadOnlySpan<Rect> ToolbarBounds { get; init; }
    public required bool HasOverlapWarning { get; init; }

    public bool IsEditor => View == TouchController.View.Editor;
}
