namespace Lusoveld.Bamboo;

/// <summary>How the top of a snapped stalk keels over on its stump. Mirrors StalkMotion.glsl: change both or neither.</summary>
public static class StalkFlop
{
    /// <summary>Added to a stored flop yaw, so that 0 can mean no flop.</summary>
    public const float YawOffset = 4f;
    public const float JitterRate = 7.31f;
    private const float Tiny = 0.0001f;

    /// <summary>Per radian of flop: the bend is let go of over the first 11 degrees or so.</summary>
    private const float StillnessRate = 5f;

    /// <summary>Seconds until the top reaches its rest angle; the yaw gives each stalk a pace of its own.</summary>
    public static float GetFallTime(StalkSnapSettings settings, float yaw, float topLength)
    {
        var dice = Scalar.Fraction(yaw * JitterRate);
        return MathF.Sqrt(MathF.Max(topLength, 0f)) * settings.fallTime * (1f + (2f * dice - 1f) * settings.fallTimeJitter);
    }

    /// <summary>
    /// A steady kick plus an accelerating fall, then a damped bounce that starts at the speed of arrival. The top comes to rest on what
    /// stopped it, so the bounce rebounds from the rest angle and never passes it.
    /// </summary>
    public static float GetAngle(StalkSnapSettings settings, float elapsed, float restAngle, float fallTime)
    {
        elapsed = MathF.Max(elapsed, 0f);
        fallTime = MathF.Max(fallTime, Tiny);
        var kick = MathF.Min(settings.kickSpeed * Scalar.DegToRad, restAngle / fallTime);
        var fall = restAngle - MathF.Min(fallTime * kick, restAngle);
        if (elapsed < fallTime)
            return elapsed * kick + MathF.Pow(elapsed / fallTime, settings.fallEase) * fall;

        var sinceArrival = elapsed - fallTime;
        var arrivalSpeed = kick + settings.fallEase * fall / fallTime;
        var bounce = MathF.Abs(MathF.Sin(settings.flopFrequency * sinceArrival)) * arrivalSpeed / settings.flopFrequency;
        return restAngle - bounce * MathF.Exp(-settings.flopDamping * sinceArrival);
    }

    /// <summary>
    /// How far a snapped stalk has let go of its bend, from 0 as the top starts to turn to 1 a few degrees on: from then on the stump,
    /// held by the top that lies on it, neither sways nor shakes, and the top rests where its rest was found, from the still stump.
    /// </summary>
    public static float GetStillness(float angle) => Scalar.Clamp01(angle * StillnessRate);

    /// <summary>Tips a vector from the hinge toward a unit direction; <paramref name="along"/> is 0 at the hinge and 1 at the tip.</summary>
    public static Vector3 Rotate(StalkSnapSettings settings, Vector3 relative, Vector2 direction, float angle, float along)
    {
        var (sin, cos) = MathF.SinCos((1f + settings.tipCurl * along) * angle);
        var ahead = relative.X * direction.X + relative.Z * direction.Y;
        var shift = ahead * cos + relative.Y * sin - ahead;
        return new Vector3(relative.X + direction.X * shift, relative.Y * cos - ahead * sin, relative.Z + direction.Y * shift);
    }
}
