namespace Lusoveld.Engine.Maths;

/// <summary>Matrices take row vectors, so in <c>a * b</c> it is a that acts first.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Pose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var pose = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
            pose.Translation = position;
            return pose;
        }
    }
}
