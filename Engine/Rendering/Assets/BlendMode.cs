namespace Lusoveld.Engine.Rendering;

/// <summary>
/// How a surface joins what is behind it. All but <see cref="Opaque"/> are drawn far to near, write no depth and cast no shadow.
/// </summary>
public enum BlendMode
{
    Opaque,
    Alpha,

    /// <summary>Adds its colour, weighted by its alpha.</summary>
    Additive,

    /// <summary>Adds its colour as it is and hides the background by its alpha, so one draw can both glow and cover.</summary>
    Premultiplied,
}
