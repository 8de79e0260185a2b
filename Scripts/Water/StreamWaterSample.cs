namespace Lusoveld.Water;

/// <summary>The stream at a point under its surface.</summary>
/// <param name="Depth">Metres from the surface down to the point.</param>
/// <param name="Flow">Downstream along the water, of unit length.</param>
/// <param name="Rapid">0 in calm water.</param>
public readonly record struct StreamWaterSample(float SurfaceHeight, float Depth, Vector3 Flow, float Rapid);
