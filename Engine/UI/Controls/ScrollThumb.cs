namespace Lusoveld.Engine.UI;

/// <summary>Shows along its parent which share of a scroll view is in sight, and drags it. The parent hides while everything fits.</summary>
public sealed class ScrollThumb(ScrollView view, UiGroup track) : UiElement, IDragHandler
{
    private const float LeastShare = 0.1f;

    private float Share => MathF.Max(1f - view.Overflow / MathF.Max(view.Content.Size.Y, 1f), LeastShare);

    void IDragHandler.OnDrag(Vector2 from, Vector2 to)
    {
        view.StopMovement();
        view.NormalizedPosition += (to.Y - from.Y) / MathF.Max(track.Rect.ScreenBounds.Height * (1f - Share), 1f);
    }

    internal override bool Catches(Vector2 point, Rect area) => area.Contains(point);

    protected override void OnAfterFrame()
    {
        var share = Share;
        var bottom = view.NormalizedPosition * (1f - share);
        Rect.Span(new Vector2(0f, bottom), new Vector2(1f, bottom + share));
        track.Alpha = view.Overflow > 1f ? 1f : 0f;
    }
}
