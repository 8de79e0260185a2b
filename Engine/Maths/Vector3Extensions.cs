namespace Lusoveld.Engine.Maths;

/// <summary>The world is left-handed: x right, y up, z forward. Angles are in degrees.</summary>
public static class Vector3Extensions
{
    /// <summary>A vector no longer than this has no direction.</summary>
    internal const float ShortestLength = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Right => new(1f, 0f, 0f);

        public static Vector3 Left => new(-1f, 0f, 0f);

        public static Vector3 Up => new(0f, 1f, 0f);

        public static Vector3 Down => new(0f, -1f, 0f);

        public static Vector3 Forward => new(0f, 0f, 1f);

        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>Unit length, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() is var length and > ShortestLength ? v / length : Vector3.Zero;

        /// <summary>With y set to 0.</summary>
        public Vector3 Flat => new(v.X, 0f, v.Z);

        public Vector2 XZ => new(v.X, v.Z);

        public Vector2 XY => new(v.X, v.Y);

        /// <summary>Its heading, clockwise from +z when seen from above, in −180..180.</summary>
        public float Yaw => MathF.Atan2(v.X, v.Z) * Scalar.RadToDeg;

        /// <summary>Some unit vector at right angles to it.</summary>
        public Vector3 Perpendicular => Vector3.Cross(v, MathF.Abs(v.Y) < 0.9f * v.Length() ? Vector3.Up : Vector3.Right).Normalized;

        public static Vector3 FromYaw(float degrees) => new(MathF.Sin(degrees * Scalar.DegToRad), 0f, MathF.Cos(degrees * Scalar.DegToRad));

        /// <summary>Over the ground, whatever their heights.</summary>
        public static float FlatDistance(Vector3 a, Vector3 b) => (a - b).XZ.Length();

        public static float FlatDistanceSquared(Vector3 a, Vector3 b) => (a - b).XZ.LengthSquared();

        /// <summary><see cref="Vector3.Lerp(Vector3, Vector3, float)"/> itself does not clamp.</summary>
        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
        {
            var distance = Vector3.Distance(current, target);
            return distance <= maxStep || distance == 0f ? target : current + (target - current) * (maxStep / distance);
        }

        public static float Angle(Vector3 a, Vector3 b) => MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * Scalar.RadToDeg;

        /// <summary>Turns the direction evenly and blends the length, with <paramref name="t"/> clamped.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            if (from.Length() <= ShortestLength || to.Length() <= ShortestLength) return Vector3.LerpClamped(from, to, t);
            var turn = Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * Scalar.Lerp(from.Length(), to.Length(), t);
        }

        /// <summary>Turns towards the target's direction and keeps its own length.</summary>
        public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees) =>
            Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromTo(current, target), maxDegrees) * current;

        public Vector3 ProjectOn(Vector3 direction) =>
            direction.LengthSquared() is var squared and > 1e-12f ? direction * (Vector3.Dot(v, direction) / squared) : Vector3.Zero;

        public Vector3 ProjectOnPlane(Vector3 normal) => v - v.ProjectOn(normal);

        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;
    }
}
