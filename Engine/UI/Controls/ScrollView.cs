namespace Lusoveld.Engine.UI;

/// <summary>Scrolls its content up and down. The content hangs from the viewport's top, so a larger y is further down.</summary>
public sealed class ScrollView : UiElement, IDragHandler
{
    private const float WheelStep = 90f;
    private const float SpeedKeptPerSecond = 0.05f;
    private const float RestingSpeed = 2f;

    private float speed;
    private bool isDragging;
    private Node? followed;

    public required UiRect Content { get; init; }

    /// <summary>The content's parent, which clips it.</summary>
    public UiRect Viewport => Content.Parent ?? Rect;

    /// <summary>Whether a newly selected control of the content is brought into view.</summary>
    public bool FollowsSelection { get; set; }

    /// <summary>How much taller the content is than the viewport; 0 when it fits.</summary>
    public float Overflow => MathF.Max(Content.Size.Y - Viewport.Size.Y, 0f);

    /// <summary>The content's anchored y, clamped when set.</summary>
    public float Offset
    {
        get => Content.Position.Y;
        set => Content.Position = Content.Position with { Y = Math.Clamp(value, 0f, Overflow) };
    }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => Overflow > 0f ? 1f - Offset / Overflow : 1f;
        set => Offset = (1f - value) * Overflow;
    }

    public void StopMovement() => speed = 0f;

    /// <summary>Scrolls as little as will show a rectangle of the content with a margin around it.</summary>
    public void Reveal(UiRect target, float margin = 0f)
    {
        var (bounds, view) = (target.BoundsIn(Viewport), Viewport.Area);
        var above = bounds.YMax + margin - view.YMax;
        var below = view.Y - bounds.Y + margin;
        StopMovement();
        Offset += above > 0f ? -above : MathF.Max(below, 0f);
    }

    void IDragHandler.OnDrag(Vector2 from, Vector2 to)
    {
        var step = Viewport.FromScreen(to).Y - Viewport.FromScreen(from).Y;
        isDragging = true;
        speed = Clock.UnscaledDeltaTime > 0f ? float.Lerp(speed, step / Clock.UnscaledDeltaTime, 0.5f) : 0f;
        Offset += step;
    }

    void IDragHandler.OnDragEnd() => isDragging = false;

    internal void TurnWheel(float notches)
    {
        StopMovement();
        Offset -= notches * WheelStep;
    }

    internal override bool Catches(Vector2 point, Rect area) => area.Contains(point);

    protected override void OnAfterFrame()
    {
        if (!isDragging)
        {
            speed = MathF.Abs(speed) < RestingSpeed ? 0f : speed * MathF.Pow(SpeedKeptPerSecond, Clock.UnscaledDeltaTime);
            Offset += speed * Clock.UnscaledDeltaTime;
        }

        if (FollowsSelection && followed != UiEvents.Selected)
        {
            followed = UiEvents.Selected;
            if (followed?.Get<Selectable>() is { IsPressed: false } control && followed.IsWithin(Content.Node))
            {
                Reveal(control.Rect, WheelStep / 3f);
            }
        }
    }

    protected override void OnDisable() => (isDragging, speed) = (false, 0f);
}
