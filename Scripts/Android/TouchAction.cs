namespace Lusoveld.Android;

/// <summary>The touch controls; the value is the control's index in every per-control array.</summary>
public enum TouchAction
{
    Move,
    Cut,
    Interact,
    Jump,
    Sprint,
    Focus,
    Dash,
    Tornado,
    Throw,
    Pause,
    Count,
}
