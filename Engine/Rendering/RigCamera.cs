namespace Lusoveld.Engine.Rendering;

/// <summary>A point of view that a rig steers. It draws nothing itself: it has a lens, and look axes that input turns.</summary>
public sealed class RigCamera : Component
{
    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The gain of each look axis, by name.</summary>
    public Dictionary<string, float> AxisGains { get; } = [];
}
