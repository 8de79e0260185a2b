namespace Lusoveld.Content.Maps;

/// <summary>
/// A stream that winds along a straight axis, drops over a few rapids and widens into one deep pool. "Along" is metres downstream
/// from the origin; "side" is metres to the left of the axis.
/// </summary>
internal sealed class StreamCourse
{
    private const float Fall = 0.004f;
    private const float RapidDrop = 0.3f;
    private const float RapidReach = 3f;
    private const float BrookDepth = 0.4f;
    private const float PoolDepth = 2.15f;
    private const float PoolHalfWidth = 5.6f;
    private const float PoolReach = 11f;
    private const float BankHeight = 0.4f;
    private const float BankWidth = 2.2f;
    private const float ValleyWidth = 26f;

    /// <summary>The point of the axis where "along" is 0.</summary>
    public required Vector2 Origin { get; init; }

    /// <summary>Downstream, of unit length.</summary>
    public required Vector2 Direction { get; init; }

    /// <summary>How far along the pool is.</summary>
    public required float PoolAlong { get; init; }

    /// <summary>How far along each of the rapids is.</summary>
    public required float[] Rapids { get; init; }

    /// <summary>The water's height at the origin, not counting the rapids.</summary>
    public float Level { get; init; } = -0.8f;

    /// <summary>The stream runs from minus this to plus this along its axis, which is the whole of the ground.</summary>
    public float HalfLength { get; init; } = 140f;

    /// <summary>The middle of the water's surface over the deepest spot.</summary>
    public Vector3 PoolCenter => PointAt(PoolAlong);

    /// <summary>A box that holds all of the pool's water.</summary>
    public Bounds PoolBounds => new(PoolCenter + Vector3.Down * (PoolDepth / 2f), new Vector3(2f * PoolReach, PoolDepth, 2f * PoolReach));

    private Vector2 Left => new(-Direction.Y, Direction.X);

    public float CenterSideAt(float along) =>
        3.2f * (MathF.Cos(along * 0.085f) - 1f) - 7f * (1f - MathF.Cos(along * 0.031f)) + 0.7f * MathF.Sin(along * 0.23f);

    /// <summary>From the middle to the waterline on either side.</summary>
    public float HalfWidthAt(float along) => Scalar.Lerp(1.5f + 1.3f * Noise.Perlin(along * 0.09f, 0.37f), PoolHalfWidth, PoolShareAt(along));

    public float SurfaceHeightAt(float along)
    {
        var height = Level - Fall * along;
        foreach (var rapid in Rapids)
            height -= RapidDrop * (Scalar.SmoothRamp(-RapidReach, RapidReach, along - rapid) - (rapid < 0f ? 1f : 0f));
        return height;
    }

    /// <summary>0 in calm water, 1 in the middle of a rapid.</summary>
    public float RapidAt(float along) => Rapids.Max(rapid => Scalar.SmoothRamp(2f * RapidReach, 0.5f, MathF.Abs(along - rapid)));

    /// <summary>A point at the height of the water, some metres to the left of the stream's middle.</summary>
    public Vector3 PointAt(float along, float leftOfMiddle = 0f) =>
        (Origin + Direction * along + Left * (CenterSideAt(along) + leftOfMiddle)).AtHeight(SurfaceHeightAt(along));

    /// <summary>Metres to the waterline, negative in the water.</summary>
    public float DistanceToWater(Vector2 place)
    {
        var (along, fromMiddle) = Locate(place);
        return fromMiddle - HalfWidthAt(along);
    }

    /// <summary>The ground's height once bed, banks and valley have been dug into land of the given height.</summary>
    public float Carve(Vector2 place, float landHeight)
    {
        var (along, fromMiddle) = Locate(place);
        var (surface, halfWidth) = (SurfaceHeightAt(along), HalfWidthAt(along));
        var outward = fromMiddle / halfWidth;
        if (outward < 1f) return surface - Scalar.Lerp(BrookDepth, PoolDepth, PoolShareAt(along) * PoolShareAt(along)) * (1f - outward * outward);

        var ashore = fromMiddle - halfWidth;
        var belowBrink = 1f - Scalar.Clamp01(ashore / BankWidth);
        var bank = surface + BankHeight * (1f - belowBrink * belowBrink);
        return Scalar.Lerp(bank, landHeight, Scalar.SmoothRamp(0f, ValleyWidth, ashore));
    }

    private float PoolShareAt(float along) => Scalar.SmoothRamp(PoolReach, 1f, MathF.Abs(along - PoolAlong));

    private (float Along, float FromMiddle) Locate(Vector2 place)
    {
        var offset = place - Origin;
        var along = Vector2.Dot(offset, Direction);
        return (along, MathF.Abs(Vector2.Dot(offset, Left) - CenterSideAt(along)));
    }
}
