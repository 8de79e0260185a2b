using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Lusoveld.Engine.Physics;

/// <summary>
/// A convex shape placed in the world: a core grown by a radius. The core is a hull, or a box that may be as thin as a line (a capsule)
/// or a point (a sphere). Distances are measured between cores, which stays exact while the grown shapes overlap. A round solid may
/// also say what the ground meets of it: <see cref="Log"/>, left unset where it says nothing.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 Core, float Radius, Vector3[]? Hull = null, GroundLog Log = default)
    : ISupportMappable
{
    private const float BoxRounding = 0.01f;
    private const float MinHalfSize = 0.0001f;

    /// <summary>True of spheres and capsules, whose core is no more than their spine.</summary>
    public bool IsRound => Core.X == 0f;

    /// <summary>From the centre to one end of the line along the shape's local y.</summary>
    public Vector3 HalfSpine => Rotation * new Vector3(0f, Core.Y, 0f);

    /// <summary>No point of the shape is farther than this from its spine.</summary>
    public float Girth => MathF.Sqrt(Core.X * Core.X + Core.Z * Core.Z) + Radius;

    public static Solid Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public static Solid Capsule(Vector3 center, Quaternion rotation, float radius, float height) =>
        new(center, rotation, new Vector3(0f, MathF.Max(0f, height * 0.5f - radius), 0f), radius);

    public static Solid Box(Vector3 center, Quaternion rotation, Vector3 halfSize)
    {
        halfSize = Vector3.Max(halfSize, new Vector3(MinHalfSize));
        var rounding = MathF.Min(BoxRounding, 0.5f * MathF.Min(halfSize.X, MathF.Min(halfSize.Y, halfSize.Z)));
        return new Solid(center, rotation, halfSize - new Vector3(rounding), rounding);
    }

    /// <summary>The axis-aligned box around the shape, with a margin on every side.</summary>
    public JBoundingBox GetBox(float margin = 0f)
    {
        var extents = Vector3.Abs(HalfSpine) + new Vector3(Radius + margin);
        if (!IsRound)
        {
            extents += Vector3.Abs(Vector3.Transform(new Vector3(Core.X, 0f, 0f), Rotation));
            extents += Vector3.Abs(Vector3.Transform(new Vector3(0f, 0f, Core.Z), Rotation));
        }

        return new JBoundingBox(Center - extents, Center + extents);
    }

    /// <summary>One of <paramref name="count"/> equal lengths of the shape, cut across its spine.</summary>
    public Solid GetSection(int index, int count) =>
        this with { Center = Center + HalfSpine * ((2f * index + 1f) / count - 1f), Core = Core with { Y = Core.Y / count } };

    /// <summary>The point of the surface that lies farthest in a direction of length 1.</summary>
    public Vector3 GetFarthestPoint(Vector3 direction)
    {
        SupportMap(Quaternion.Conjugate(Rotation) * direction, out var corner);
        return Center + Rotation * (Vector3)corner + direction * Radius;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        if (Hull is null)
        {
            result = Vector3.CopySign(Core, direction);
            return;
        }

        var farthest = float.NegativeInfinity;
        result = default;
        foreach (var point in Hull)
        {
            var reach = Vector3.Dot(point, direction);
            if (reach > farthest) (farthest, result) = (reach, point);
        }
    }

    public void GetCenter(out JVector point)
    {
        var sum = Vector3.Zero;
        foreach (var corner in Hull ?? []) sum += corner / Hull!.Length;

        point = sum;
    }
}
