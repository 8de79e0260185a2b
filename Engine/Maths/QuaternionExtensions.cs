namespace Lusoveld.Engine.Maths;

/// <summary>Rotations in degrees. In <c>a * b</c>, b acts first. Note that <c>default</c> is not the identity.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion q)
    {
        /// <summary>Unit length; a zero quaternion gives the identity.</summary>
        public Quaternion Normalized => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll, each in 0..360, with pitch in 0..90 or 270..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var (forward, right, up) = (q * Vector3.Forward, q * Vector3.Right, q * Vector3.Up);
                var level = forward.Flat.Length();
                var pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll are one turn; call all of it yaw.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y))
                    : (MathF.Atan2(-right.Z, right.X), 0f);
                return new Vector3(ToTurn(pitch), ToTurn(yaw), ToTurn(roll));
            }
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

        /// <summary>Rolls about z, then pitches about x (positive looks down), then yaws about y (positive turns right).</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Scalar.DegToRad, pitch * Scalar.DegToRad, roll * Scalar.DegToRad);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        /// <summary>The axis may have any length; without a direction it gives the identity.</summary>
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit != Vector3.Zero
                ? Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegToRad)
                : Quaternion.Identity;

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>Turns +z onto <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero) return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.CreateFromRotationMatrix(basis).Normalized;
        }

        /// <summary>The shortest turn from one direction onto another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var w = 1f + Vector3.Dot(from, to);
            return w < 1e-6f ? new Quaternion(from.Perpendicular, 0f) : new Quaternion(Vector3.Cross(from, to), w).Normalized;
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a) * b;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.RadToDeg;
        }

        /// <summary>By the shortest way. <see cref="Quaternion.Slerp"/> itself does not clamp, and so can overshoot.</summary>
        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Scalar.Clamp01(t)).Normalized;

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle and > 0f ? Quaternion.SlerpClamped(from, to, maxDegrees / angle) : to;
    }

    // Rounding noise just under zero must read 0, not 360.
    private static float ToTurn(float radians) => radians < -1e-6f ? radians * Scalar.RadToDeg + 360f : MathF.Max(radians, 0f) * Scalar.RadToDeg;
}
