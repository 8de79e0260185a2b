namespace Lusoveld.Engine.Rendering;

/// <summary>A lens that blurs what is out of focus.</summary>
/// <param name="FocusDistance">Metres.</param>
/// <param name="Aperture">The f-number: smaller blurs more.</param>
/// <param name="FocalLength">Millimetres: longer blurs more.</param>
public readonly record struct DepthOfField(float FocusDistance, float Aperture, float FocalLength);
