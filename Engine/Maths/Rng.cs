namespace Lusoveld.Engine.Maths;

/// <summary>Chance for looks and sounds, on the main thread. Nothing that a run's seed decides comes from here.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>From 0 to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle => Vector3.FromYaw(Range(0f, 360f)).XZ * MathF.Sqrt(Value);

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            var y = Range(-1f, 1f);
            return Vector3.FromYaw(Range(0f, 360f)) * MathF.Sqrt(1f - y * y) + Vector3.Up * y;
        }
    }

    public static Quaternion Rotation => Quaternion.LookRotation(OnUnitSphere, OnUnitSphere);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Up to but not including <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    /// <summary>Makes what follows repeat, for tests and staged pictures.</summary>
    public static void Seed(int seed) => source = new Random(seed);
}
