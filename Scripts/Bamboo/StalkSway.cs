namespace Lusoveld.Bamboo;

/// <summary>A scripted wave that travels across the whole field; all zero is no sway.</summary>
/// <param name="Amount">Metres that the tip of a stalk of reference height travels.</param>
/// <param name="Period">Seconds per main wave.</param>
/// <param name="Ripple">Radians of phase per metre along the direction.</param>
/// <param name="Direction">Horizontal direction of the main wave.</param>
/// <param name="Side">Share of the slower sideways wave.</param>
public readonly record struct StalkSway(float Amount, float Period, float Ripple, Vector2 Direction, float Side)
{
    public const float SideRate = 0.61f;
    public const float SideRipple = 0.73f;
    public const float SidePhase = 1.3f;

    /// <summary>Radians per second of the main wave; 0 without a period.</summary>
    public float AngularSpeed => Period > 0f ? MathF.Tau / Period : 0f;

    public Vector2 Evaluate(float x, float z, float time)
    {
        if (Amount == 0f || Period <= 0f)
            return Vector2.Zero;

        var travel = Ripple * (Direction.X * x + Direction.Y * z);
        var main = MathF.Sin(AngularSpeed * time - travel);
        var side = MathF.Sin(SideRate * AngularSpeed * time - SideRipple * travel + SidePhase);
        return Amount * (Direction * main + new Vector2(-Direction.Y, Direction.X) * (Side * side));
    }
}
