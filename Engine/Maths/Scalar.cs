namespace Lusoveld.Engine.Maths;

/// <summary>Arithmetic on single numbers that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Scalar
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/> it accepts limits that cross: the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>With <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where the value lies between the two, clamped to 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Eases a clamped <paramref name="t"/> in and out: 3t² − 2t³.</summary>
    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Eases from 0 at one edge to 1 at the other, as a shader's smoothstep does.</summary>
    public static float SmoothRamp(float edge0, float edge1, float value) => SmoothStep(InverseLerp(edge0, edge1, value));

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(1f, target - current) * maxStep;

    /// <summary>The share of the remaining way that an exponential approach covers in <paramref name="deltaTime"/>.</summary>
    public static float Approach(float rate, float deltaTime) => 1f - MathF.Exp(-rate * deltaTime);

    /// <summary>As <see cref="Approach"/>, from a time constant in seconds. Without one the whole way is covered at once.</summary>
    public static float Smoothing(float seconds, float deltaTime) => seconds > 0f ? Approach(1f / seconds, deltaTime) : 1f;

    /// <summary>Wraps into 0..length, also from below.</summary>
    public static float Wrap(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    public static int Wrap(int value, int count) => (value % count + count) % count;

    public static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>The shortest turn from one angle to another, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Wrap(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float MoveTowardsAngle(float current, float target, float maxStep)
    {
        var delta = DeltaAngle(current, target);
        return MathF.Abs(delta) < maxStep ? target : MoveTowards(current, current + delta, maxStep);
    }

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
