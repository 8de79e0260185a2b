namespace Lusoveld.Engine.UI;

/// <summary>A horizontal slider. Without neighbours named to its left and right it takes those keys for its value.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private const float KeySteps = 10f;

    private float value;

    /// <summary>Raised at once, and only for a real change. A handler may set the value again.</summary>
    public event Action<float>? OnChanged;

    public float Min { get; private set; }
    public float Max { get; private set; } = 1f;

    /// <summary>What one key press adds; with 0, a tenth of the range.</summary>
    public float KeyStep { get; set; }

    /// <summary>Spans its parent from the left end up to the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Anchored along its parent at the value. That parent is the track which pointers are measured on.</summary>
    public UiRect? Handle { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var previous = this.value;
            this.value = Math.Clamp(value, Min, Max);
            Show();
            if (this.value != previous)
            {
                OnChanged?.Invoke(this.value);
            }
        }
    }

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, max);
        Value = value;
    }

    public override void OnMove(Direction direction)
    {
        if (direction is Direction.Up or Direction.Down || Navigation.Towards(direction) != null)
        {
            base.OnMove(direction);
        }
        else if (CanInteract)
        {
            Value += (KeyStep > 0f ? KeyStep : (Max - Min) / KeySteps) * (direction == Direction.Right ? 1f : -1f);
        }
    }

    public override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        SlideTo(point);
    }

    void IDragHandler.OnDrag(Vector2 from, Vector2 to) => SlideTo(to);

    protected override void OnCreate() => Show();

    private void SlideTo(Vector2 point)
    {
        var track = (Handle?.Parent ?? Rect).ScreenBounds;
        if (CanInteract && track.Width > 0f)
        {
            Value = float.Lerp(Min, Max, (point.X - track.X) / track.Width);
        }
    }

    private void Show()
    {
        var share = Max > Min ? (value - Min) / (Max - Min) : 0f;
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
