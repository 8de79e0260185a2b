namespace Lusoveld.Pandas;

/// <summary>How far a pose takes one part from its rest, in metres and Euler degrees.</summary>
public readonly record struct PandaPartOffset(Vector3 Position, Vector3 Rotation);
