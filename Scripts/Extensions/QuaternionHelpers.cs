namespace Ostrum.Extensions;

/// <summary>Rotations made from axes and points.</summary>
public static class QuaternionHelpers
{
    private const float ParallelTolerance = 1e-6f;

    /// <summary>The angle is in radians, and the axis is taken as it is, unnormalised.</summary>
    public static Quaternion CreateFromAxisAngle(Vector3 axis, float angle) => Quaternion.CreateFromAxisAngle(axis, angle);

    /// <summary>The shortest turn from the forward axis to the direction between two points. It does not keep the horizon level.</summary>
    public static Quaternion LookAt(Vector3 source, Vector3 destination)
    {
        var direction = (destination - source).Normalized;
        var alignment = Vector3.Dot(Vector3.Forward, direction);
        if (MathF.Abs(alignment + 1f) < ParallelTolerance) return CreateFromAxisAngle(Vector3.Up, MathF.PI);
        if (MathF.Abs(alignment - 1f) < ParallelTolerance) return Quaternion.Identity;
        return CreateFromAxisAngle(Vector3.Cross(Vector3.Forward, direction).Normalized, MathF.Acos(alignment));
    }
}
