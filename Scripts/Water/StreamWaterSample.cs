namespace Lusoveld.Water;

// TODO: fill in.
public readonly record struct StreamWaterSample(float SurfaceHeight, float Depth, Vector3 Flow, float Rapid);
