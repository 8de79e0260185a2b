/*
 * Layers the enabled volumes' profiles into one set of values. Evaluate resets this same object,
 * walks PostVolume.InPriorityOrder and has Blend mix each profile over what the lower ones left.
 * It returns the object itself, so the next call overwrites an earlier result. A later volume at
 * weight 1 hides the earlier ones wherever its profile sets a value.
 */
namespace Lusoveld.Engine.Rendering;

/// <summary>The look that results from blending all volumes. <see cref="PostProfile"/> tells each value's range.</summary>
public sealed class PostSettings
{
    public float Exposure { get; private set; }
    public float Contrast { get; private set; }
    public float Saturation { get; private set; }
    public float Temperature { get; private set; }
    public float Tint { get; private set; }
    public Color ColorFilter { get; private set; }
    public Color ShadowLift { get; private set; }
    public float Vignette { get; private set; }
    public Color VignetteColor { get; private set; }
    public float Bloom { get; private set; }
    public float BloomThreshold { get; private set; }
    public float Grain { get; private set; }
    public float Aberration { get; private set; }
    public DepthOfField? DepthOfField { get; private set; }

    /// <summary>Starts from the neutral look and blends in every enabled volume, from the lowest priority up.</summary>
    public PostSettings Evaluate()
    {
        Exposure = Contrast = Saturation = Temperature = Tint = Vignette = Bloom = Grain = Aberration = 0f;
        (ColorFilter, ShadowLift, VignetteColor) = (Color.White, Color.Black, Color.Black);
        (BloomThreshold, DepthOfField) = (1f, null);
        foreach (var volume in PostVolume.InPriorityOrder())
        {
            // Skips a volume without a profile or with a weight of 0 or less. The cap at 1 is
            // needed because Lerp would run past the profile's value.
            if (volume is { Profile: { } profile, Weight: > 0f })
                Blend(profile, Math.Min(volume.Weight, 1f));
        }
        return this;
    }

    private void Blend(PostProfile profile, float weight)
    {
        Exposure = Mix(Exposure, profile.Exposure);
        Contrast = Mix(Contrast, profile.Contrast);
        Saturation = Mix(Saturation, profile.Saturation);
        Temperature = Mix(Temperature, profile.Temperature);
        Tint = Mix(Tint, profile.Tint);
        ColorFilter = MixColor(ColorFilter, profile.ColorFilter);
        ShadowLift = MixColor(ShadowLift, profile.ShadowLift);
        Vignette = Mix(Vignette, profile.Vignette);
        VignetteColor = MixColor(VignetteColor, profile.VignetteColor);
        Bloom = Mix(Bloom, profile.Bloom);
        BloomThreshold = Mix(BloomThreshold, profile.BloomThreshold);
        Grain = Mix(Grain, profile.Grain);
        Aberration = Mix(Aberration, profile.Aberration);
        // Not mixed: a profile that has one replaces it whole, even at weight 0.1.
        DepthOfField = profile.DepthOfField ?? DepthOfField;

        // A null keeps the value below, which is then mixed with itself. With exposure 1 below, a
        // wanted 3 at weight 0.25 gives 1.5.
        float Mix(float below, float? wanted) => float.Lerp(below, wanted ?? below, weight);
        Color MixColor(Color below, Color? wanted) => Color.Lerp(below, wanted ?? below, weight);
    }
}
