namespace Lusoveld.Bamboo;

/// <summary>A field's rounded rectangle, the wavering band of ancient stalks inside its edge, and the limit nobody passes.</summary>
public readonly struct ForestBoundary
{
    private const float NoiseOrigin = 1000f;
    private const float NoiseSeedScale = 0.6180339f;

    private readonly Vector2 center;
    private readonly Vector2 halfSize;
    private readonly float bandWidth;
    private readonly float wobble;
    private readonly float wobbleScale;
    private readonly float cornerRadius;
    private readonly float hardLimitInset;
    private readonly Vector2 noiseOffset;

    public ForestBoundary(
        int seed, Vector2 min, Vector2 size, float bandWidth, float wobble, float wobbleScale, float cornerRadius, float hardLimitInset)
    {
        halfSize = size / 2f;
        center = min + halfSize;
        this.bandWidth = MathF.Max(0f, bandWidth);
        this.wobble = MathF.Max(0f, wobble);
        this.wobbleScale = MathF.Max(1f, wobbleScale);
        this.cornerRadius = cornerRadius < 0f ? 0f : MathF.Min(cornerRadius, MathF.Min(halfSize.X, halfSize.Y));
        this.hardLimitInset = MathF.Max(0f, hardLimitInset);

        var offset = NoiseOrigin + NoiseOrigin * Scalar.Fraction(seed * NoiseSeedScale);
        noiseOffset = new Vector2(offset, offset / 2f);
    }

    public bool HasBand => bandWidth > 0f;

    /// <summary>Metres to the edge, positive inside.</summary>
    public float GetEdgeDistance(float x, float z)
    {
        var beyond = BeyondCorners(x, z);
        return cornerRadius - Vector2.Max(beyond, Vector2.Zero).Length() - MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f);
    }

    public float GetBandWidth(float x, float z) =>
        bandWidth + wobble * (2f * Noise.Perlin(x / wobbleScale + noiseOffset.X, z / wobbleScale + noiseOffset.Y) - 1f);

    /// <summary>Metres to the ancient band, negative within it.</summary>
    public float GetPlayableDistance(float x, float z) => HasBand ? GetEdgeDistance(x, z) - GetBandWidth(x, z) : float.PositiveInfinity;

    public bool IsAncient(float x, float z) => GetPlayableDistance(x, z) < 0f;

    public bool IsAncient(Vector3 position) => IsAncient(position.X, position.Z);

    /// <summary>Pulls a position that is too near the edge back to the limit; true when it had to.</summary>
    public bool TryClampToHardLimit(ref Vector3 position, out Vector3 outward)
    {
        outward = Vector3.Zero;
        var overstep = hardLimitInset - GetEdgeDistance(position.X, position.Z);
        if (!HasBand || overstep <= 0f)
            return false;

        outward = GetOutward(position.X, position.Z);
        position -= outward * overstep;
        return true;
    }

    /// <summary>The horizontal unit direction out through the nearest edge.</summary>
    public Vector3 GetOutward(float x, float z)
    {
        var beyond = BeyondCorners(x, z);
        var direction = beyond is { X: > 0f, Y: > 0f } ? Vector2.Normalize(beyond) : beyond.X > beyond.Y ? Vector2.UnitX : Vector2.UnitY;
        return new Vector3(x >= center.X ? direction.X : -direction.X, 0f, z >= center.Y ? direction.Y : -direction.Y);
    }

    /// <summary>How far a point lies, along each axis, outside the rectangle spanned by the corners' centres.</summary>
    private Vector2 BeyondCorners(float x, float z) => Vector2.Abs(new Vector2(x, z) - center) - halfSize + new Vector2(cornerRadius);
}
