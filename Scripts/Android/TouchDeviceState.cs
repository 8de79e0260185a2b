namespace Lusoveld.Android;

/// <summary>What the fingers do in one input update.</summary>
public record struct TouchDeviceState
{
    public const string format = "LVTC";

    /// <summary>One bit for each held button; see <see cref="LusoveldTouchDevice.Mask"/>.</summary>
    public int buttons;

    /// <summary>The stick, of length 1 at most, y forward.</summary>
    public Vector2 move;

    /// <summary>This update's swipe in look units, y upward.</summary>
    public Vector2 look;
}
