namespace Lusoveld.Engine.Rendering.Particles;

/// <summary>How a particle's card is turned. The shader knows these by number.</summary>
public enum ParticleFacing
{
    /// <summary>Square to the view: dust, glows.</summary>
    Camera,

    /// <summary>Its length lies along its motion: sparks, drops.</summary>
    Motion,

    /// <summary>Turning freely in space: leaves, chips.</summary>
    Tumbling,

    /// <summary>Lying level: ripples.</summary>
    Level,
}
