namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>
/// What the renderer compiles into a shader besides the material's keywords. Each is defined in capitals: <c>SHADOW_PASS</c>.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    ShadowPass = 1,
    OutlinePass = 2,
    Shadowed = 4,
    PointLit = 8,
    Wet = 16,

    /// <summary>The copies to draw come from a list that the renderer culled.</summary>
    Placed = 32,

    /// <summary>The draw has a "_BaseMap" texture; without one a shader can spare the fetch.</summary>
    HasBaseMap = 64,
}
