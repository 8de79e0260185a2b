namespace Lusoveld.Engine.Tweens;

/// <summary>The easing shapes as plain functions.</summary>
public static class Easing
{
    /// <summary>Maps linear progress in 0..1 to eased progress in 0..1.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        var rest = 1f - t;
        return ease switch
        {
            Ease.OutQuad => 1f - rest * rest,
            Ease.InQuad => t * t,
            Ease.OutCubic => 1f - rest * rest * rest,
            Ease.OutQuart => 1f - rest * rest * rest * rest,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            _ => t,
        };
    }
}
