/*
 * Finds where a ray first meets a solid and which way the surface faces there. Cast moves the ray
 * into the solid's local space, hands it to the hull, capsule or box routine, then turns the
 * answer back to world terms. Nothing is kept between calls. The direction must have length 1, and
 * the distance and normal mean something only when the result is true.
 */
using Jitter2.Collision;

namespace Lusoveld.Engine.Physics;

/// <summary>Rays against convex shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class SolidRays
{
    public static bool Cast(in Solid solid, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // Start just short of the shape: rays come from as far as a kilometre up, where squares run out of digits.
        var approach = MathF.Max(0f, Vector3.Dot(solid.Center - origin, direction) - solid.Core.Length() - solid.Radius - 0.1f);
        // For a sphere of radius 0.5 whose centre is 1000 m ahead, the approach is 999.4, the
        // local cast finds 0.1, and the sum is 999.5.
        var toLocal = Quaternion.Conjugate(solid.Rotation);
        origin = Vector3.Transform(origin - solid.Center + direction * approach, toLocal);
        direction = Vector3.Transform(direction, toLocal);

        var isHit = solid.Hull is not null ? CastHull(solid, origin, direction, out distance, out normal)
            : solid.IsRound ? CastCapsule(solid.Core.Y, solid.Radius, origin, direction, out distance, out normal)
            : CastBox(solid.Core + new Vector3(solid.Radius), origin, direction, out distance, out normal);
        distance += approach;
        normal = Vector3.Transform(normal, solid.Rotation);
        return isHit;
    }

    private static bool CastHull(in Solid solid, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var isHit = NarrowPhase.RayCast(solid, origin, direction, out distance, out var facing);
        normal = facing;
        return isHit && distance > 0f;
    }

    private static bool CastBox(Vector3 halfSize, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, Vector3.Zero);
        var exit = float.PositiveInfinity;
        // The ray is inside the box from its last entry through a pair of faces to its first exit.
        // With half size 1, origin -3 and direction +1 on an axis, entry is 2 and exit 4. A start
        // inside leaves each entry negative, so it fails the final test.
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-8f)
            {
                if (MathF.Abs(origin[axis]) > halfSize[axis]) return false;
                continue;
            }

            var farFace = MathF.CopySign(halfSize[axis], direction[axis]);
            var entry = (-farFace - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (farFace - origin[axis]) / direction[axis]);
            if (entry > distance)
            {
                (distance, normal) = (entry, Vector3.Zero);
                normal[axis] = -MathF.Sign(farFace);
            }
        }

        return distance >= 0f && distance <= exit;
    }

    private static bool CastCapsule(float halfLength, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0f, Vector3.Zero);
        if (FromSpine(origin).LengthSquared() < radius * radius) return false;

        // The tube is tested as if endless, and its hit counts only between the spine's ends;
        // otherwise the end spheres decide.
        var tube = Enter(origin.Flat, direction.Flat);
        var end = new Vector3(0f, halfLength, 0f);
        distance = MathF.Abs(origin.Y + direction.Y * tube) <= halfLength
            ? tube
            : MathF.Min(Enter(origin - end, direction), Enter(origin + end, direction));
        if (float.IsInfinity(distance)) return false;

        normal = FromSpine(origin + direction * distance).Normalized;
        return true;

        Vector3 FromSpine(Vector3 point) => point with { Y = point.Y - Math.Clamp(point.Y, -halfLength, halfLength) };

        float Enter(Vector3 from, Vector3 along)
        {
            float square = along.LengthSquared(), toward = -Vector3.Dot(from, along);
            var spread = toward * toward - square * (from.LengthSquared() - radius * radius);
            // A miss takes the root of a negative number, and an upright ray against the tube
            // gives 0 / 0. Both make NaN, which fails the comparison below and so becomes
            // infinity.
            var entry = (toward - MathF.Sqrt(spread)) / square;
            return entry >= 0f ? entry : float.PositiveInfinity;
        }
    }
}
