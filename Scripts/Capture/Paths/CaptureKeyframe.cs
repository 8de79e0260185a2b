namespace Lusoveld.Capture;

/// <summary>A camera's pose in the world and its field of view.</summary>
public readonly record struct CaptureKeyframe(Vector3 Position, Quaternion Rotation, float Fov);
