namespace Lusoveld.Katana;

/// <summary>How a blade's trail is tinted and shaped. The head is the new end of a strip, the tail the old.</summary>
public readonly record struct TrailLook(Color HeadTint, Color TailTint, float WidthScale, float LifetimeScale, float Shimmer, float Core)
{
    public static TrailLook Default => new(Color.White, Color.White, 1f, 1f, 0f, 0f);

    /// <summary>One look worn over another: tints and scales multiply, the stronger shimmer and core show.</summary>
    public static TrailLook Layer(in TrailLook under, in TrailLook over) => new(
        under.HeadTint * over.HeadTint,
        under.TailTint * over.TailTint,
        under.WidthScale * over.WidthScale,
        under.LifetimeScale * over.LifetimeScale,
        MathF.Max(under.Shimmer, over.Shimmer),
        MathF.Max(under.Core, over.Core));

    /// <summary>Blends two looks; <paramref name="t"/> is not clamped.</summary>
    public static TrailLook Lerp(in TrailLook from, in TrailLook to, float t) => new(
        from.HeadTint * (1f - t) + to.HeadTint * t,
        from.TailTint * (1f - t) + to.TailTint * t,
        float.Lerp(from.WidthScale, to.WidthScale, t),
        float.Lerp(from.LifetimeScale, to.LifetimeScale, t),
        float.Lerp(from.Shimmer, to.Shimmer, t),
        float.Lerp(from.Core, to.Core, t));
}
