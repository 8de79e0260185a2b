namespace Lusoveld.Engine.Input;

/// <summary>Where a finger is in its life on the screen.</summary>
public enum TouchPhase
{
    Began,
    Held,
    Ended,

    /// <summary>The system took the finger away; whatever it was pressing should not fire.</summary>
    Canceled,
}
