namespace Lusoveld.Engine.Physics;

/// <summary>Where a body's centre of mass is and how the body is turned.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation);
