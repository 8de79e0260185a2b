namespace Lusoveld.Bamboo;

/// <summary>How one stalk is bent at one moment, in metres along x and z. Mirrors StalkMotion.glsl: change both or neither.</summary>
public readonly record struct StalkBend(Vector2 Wind, Vector2 Wobble, Vector2 Droop, float DroopExponent)
{
    private const float GustPhaseShare = 0.37f;
    private const float FlutterShare = 0.3f;
    private const float FlutterRate = 1.31f;
    private const float FlutterPhaseShare = 1.7f;

    /// <summary>Least span of weights that a straightened bend is drawn across.</summary>
    private const float MinStraightSpan = 1e-4f;

    /// <summary>
    /// An offset of the whole axis, the same at every weight. Only a straightened bend has one; a standing stalk's is always zero, which
    /// is why the shaders know nothing of it.
    /// </summary>
    public Vector2 Shift { get; init; }

    public static StalkBend Evaluate(BambooFieldSettings settings, in StalkInstanceData stalk, float time, StalkSway sway, StalkWindBoost boost)
    {
        var foot = stalk.Position;
        var height = settings.referenceHeight * stalk.HeightScale;
        var wind = WindShape(settings, stalk, time, boost) * (boost.StrengthScale * settings.windStrength * height)
            + stalk.HeightScale * sway.Evaluate(foot.X, foot.Z, time);

        var sincePush = MathF.Max(0f, time - stalk.Wobble.Z);
        var ring = MathF.Exp(-settings.wobbleDecay * sincePush) * MathF.Cos(settings.wobbleFrequency * sincePush);

        var droop = new Vector2(MathF.Sin(stalk.Yaw), MathF.Cos(stalk.Yaw)) * (height * settings.tipDroop);
        return new StalkBend(wind, stalk.Wobble.AsVector2() * ring, droop, settings.tipDroopExponent);
    }

    /// <summary>The horizontal offset of the stalk's axis, at a weight of 0 for the base and 1 for the tip.</summary>
    public Vector2 GetOffset(float heightWeight)
    {
        var offset = Shift + Wind * (heightWeight * heightWeight) + Wobble * heightWeight;
        if (Droop != Vector2.Zero)
            offset += Droop * MathF.Pow(Scalar.Clamp01(heightWeight), DroopExponent);
        return offset;
    }

    /// <summary>
    /// The straight line through the bent axis at two weights. A piece cut free of its stalk takes it: nothing holds the piece bowed by
    /// the wind or drooping at the tip any more, and a straight piece lies along the ground as its straight collider does, where a bowed
    /// one would have its bow in the ground. Its ends stay where the stalk drew them. The second weight may lie below the first: a steep
    /// cut that crosses the axis above the tip takes off a sliver of the tip's rim, and the line still runs through both.
    /// </summary>
    public StalkBend Straightened(float fromWeight, float toWeight)
    {
        // Weights closer than the least span would divide a vanishing rise by a vanishing span. The line is then drawn across the least
        // span from the first weight, the same way round: it runs along the bend there, and so through the second weight all but exactly.
        if (MathF.Abs(toWeight - fromWeight) < MinStraightSpan)
            toWeight = fromWeight + MathF.CopySign(MinStraightSpan, toWeight - fromWeight);
        var (from, to) = (GetOffset(fromWeight), GetOffset(toWeight));
        var slope = (to - from) / (toWeight - fromWeight);
        return new StalkBend(Vector2.Zero, slope, Vector2.Zero, DroopExponent) { Shift = from - slope * fromWeight };
    }

    private static Vector2 WindShape(BambooFieldSettings settings, in StalkInstanceData stalk, float time, StalkWindBoost boost)
    {
        var downwind = settings.WindDirection;
        var phase = stalk.Yaw + (stalk.Position.X * downwind.X + stalk.Position.Z * downwind.Y) * settings.windSpatialFrequency;
        var wave = MathF.Sin(settings.windFrequency * time + phase) * 0.5f + 0.5f;
        var gust = boost.GustScale * settings.gustStrength * (MathF.Sin(settings.gustFrequency * time + GustPhaseShare * phase) * 0.5f + 0.5f);
        var flutter = FlutterShare * MathF.Sin(FlutterRate * settings.windFrequency * time + FlutterPhaseShare * phase);
        return (wave + gust) * downwind + flutter * new Vector2(-downwind.Y, downwind.X);
    }
}
