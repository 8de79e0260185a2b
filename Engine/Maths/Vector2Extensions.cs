namespace Lusoveld.Engine.Maths;

public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        /// <summary>Unit length, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => v.Length() is var length and > Vector3Extensions.ShortestLength ? v / length : Vector2.Zero;

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
            Vector3.MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxStep).XY;

        /// <summary>Reads it as a place on the ground, (x, z).</summary>
        public Vector3 AtHeight(float y) => new(v.X, y, v.Y);

        public Vector2 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;
    }
}
