using Jitter2.Collision;

namespace Lusoveld.Engine.Physics;

/// <summary>The shortest way between two shapes.</summary>
/// <param name="Point">The nearest point on the first shape's surface.</param>
/// <param name="Normal">The direction in which the first shape gets clear of the second.</param>
/// <param name="Width">Metres between the surfaces; negative when they overlap.</param>
internal readonly record struct Gap(Vector3 Point, Vector3 Normal, float Width)
{
    private const float MinCoreDistance = 0.0001f;
    private const float SpinePrecision = 0.0002f;

    /// <summary>The nearest point on the second shape's surface.</summary>
    public Vector3 OtherPoint => Point - Normal * Width;

    public Gap Reversed => new(OtherPoint, -Normal, Width);

    public static Gap Between(in Solid a, in Solid b)
    {
        var cores = (a.IsRound, b.IsRound) switch
        {
            (true, true) => BetweenSpines(a, b),
            (true, false) when b.Hull is null => BetweenSpineAndBox(a, b),
            (false, true) when a.Hull is null => BetweenSpineAndBox(b, a).Reversed,
            _ => BetweenCores(a, b),
        };

        return new Gap(cores.Point - cores.Normal * a.Radius, cores.Normal, cores.Width - a.Radius - b.Radius);
    }

    /// <summary>The gap between the two spines, as if neither shape had any thickness.</summary>
    public static Gap BetweenSpines(in Solid a, in Solid b)
    {
        var (centerA, halfA, centerB, halfB) = (a.Center, a.HalfSpine, b.Center, b.HalfSpine);
        var offset = centerA - centerB;
        float aa = halfA.LengthSquared(), bb = halfB.LengthSquared(), ab = Vector3.Dot(halfA, halfB);
        float alongA = Vector3.Dot(halfA, offset), alongB = Vector3.Dot(halfB, offset);
        var skew = aa * bb - ab * ab;

        var s = skew > 1e-6f * aa * bb ? Share(ab * alongB - bb * alongA, skew) : 0f;
        var t = Share(ab * s + alongB, bb);
        s = Share(ab * t - alongA, aa);

        var point = centerA + halfA * s;
        var away = point - (centerB + halfB * t);
        var width = away.Length();
        return new Gap(point, width > MinCoreDistance ? away / width : Vector3.Up, width);

        static float Share(float part, float whole) => whole > 1e-12f ? Math.Clamp(part / whole, -1f, 1f) : 0f;
    }

    /// <summary>Along a line the distance to a box first falls and then rises, so halving finds where it is least.</summary>
    private static Gap BetweenSpineAndBox(in Solid round, in Solid box)
    {
        var toLocal = Quaternion.Conjugate(box.Rotation);
        var (point, stride) = (toLocal * (round.Center - box.Center), toLocal * round.HalfSpine);
        var away = point - Vector3.ClampNative(point, -box.Core, box.Core);
        for (var length = round.Core.Y; length > SpinePrecision; length *= 0.5f)
        {
            stride *= 0.5f;
            point -= stride * MathF.CopySign(1f, Vector3.Dot(away, stride));
            away = point - Vector3.ClampNative(point, -box.Core, box.Core);
        }

        var width = away.Length();
        return width > SpinePrecision ? new Gap(box.Center + box.Rotation * point, box.Rotation * away / width, width) : BetweenCores(round, box);
    }

    private static Gap BetweenCores(in Solid a, in Solid b)
    {
        if (NarrowPhase.Distance(a, b, a.Rotation, b.Rotation, a.Center, b.Center, out var point, out _, out var toB, out var width)
            && width > MinCoreDistance)
        {
            return new Gap(point, -toB, width);
        }

        if (NarrowPhase.MprEpa(a, b, a.Rotation, b.Rotation, a.Center, b.Center, out point, out _, out toB, out var depth)
            && toB.LengthSquared() > 0.5f)
        {
            return new Gap(point, -toB, -depth);
        }

        // The cores only just touch, which neither search can give a direction for.
        return BetweenSpines(a, b) with { Width = 0f };
    }
}
