namespace Lusoveld.Engine.Rendering;

/// <summary>Where the copies of an instanced draw stand.</summary>
/// <param name="Records">Records whose first three floats are a world position.</param>
/// <param name="First">The record of copy 0.</param>
/// <param name="Reach">A box, relative to that position, that holds any one copy.</param>
/// <param name="MaxDistance">Metres from the eye beyond which a copy is left out.</param>
public readonly record struct InstancePlaces(RecordBuffer Records, int First, Bounds Reach, float MaxDistance = float.MaxValue);
