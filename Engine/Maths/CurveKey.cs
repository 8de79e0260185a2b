namespace Lusoveld.Engine.Maths;

/// <summary>A point on a curve, with the slopes at which the curve arrives and leaves. Both are flat unless given.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator CurveKey((float Time, float Value, float InSlope, float OutSlope) key) =>
        new(key.Time, key.Value, key.InSlope, key.OutSlope);
}
