namespace Lusoveld.Engine.Rendering;

/// <summary>Where a scene's ambient light comes from.</summary>
public enum AmbientMode
{
    /// <summary>The sky colour, from all sides.</summary>
    Flat,

    /// <summary>Sky, equator and ground colours.</summary>
    Trilight,

    /// <summary>The coefficients last given to <see cref="Atmosphere.SetAmbientProbe"/>.</summary>
    Probe,
}
