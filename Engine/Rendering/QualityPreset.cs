namespace Lusoveld.Engine.Rendering;

/// <summary>What one quality level spends.</summary>
/// <param name="Name">The level's name in the settings.</param>
/// <param name="RenderScale">Size of the 3D picture against the screen; the interface is always sharp.</param>
/// <param name="MistDistance">Metres at which the mist hides everything, however thin the scene's fog is.</param>
/// <param name="LevelBias">Multiplies the distances at which meshes turn coarser.</param>
/// <param name="GrassDistance">Metres.</param>
/// <param name="GrassDensity">Share of the tufts that are drawn.</param>
/// <param name="MaxShadowDistance">Metres.</param>
/// <param name="MaxShadowMapSize">Pixels.</param>
/// <param name="MaxAntiAliasing">The most smoothing a camera gets.</param>
public sealed record QualityPreset(
    string Name, float RenderScale, float MistDistance, float LevelBias, float GrassDistance, float GrassDensity,
    float MaxShadowDistance, int MaxShadowMapSize, AntiAliasing MaxAntiAliasing);
