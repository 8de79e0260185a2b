namespace Lusoveld.Engine.Maths;

/// <summary>Two limits to pick between. A single number or a pair converts to one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) limits) => new(limits.Min, limits.Max);

    /// <summary>The value a share of the way from the one limit to the other.</summary>
    public float At(float share) => Scalar.Lerp(Min, Max, share);

    public float Pick() => Rng.Range(Min, Max);
}
