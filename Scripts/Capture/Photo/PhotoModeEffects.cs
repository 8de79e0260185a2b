/*
 * Applies the photographer's grading and depth of field through a volume of its own. The setters
 * store a value and rewrite the profile straight away: effects through Apply, focus and aperture
 * through ApplyLens. Effects are added to a baseline sampled from the other volumes, so
 * RefreshBaseline must run again when the scene's look changes under an effect in use. SetActive
 * does this whenever the volume is switched on.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Capture;

/// <summary>Photo mode's own grading and lens. Each effect is an offset from what the scene and the filter give.</summary>
public sealed class PhotoModeEffects : IDisposable
{
    public const int VolumePriority = 1001;
    public const float ColorRange = 100f;
    public static readonly int EffectCount = Enum.GetValues<EPhotoEffect>().Length;

    private const float MinFocusDistance = 0.1f;
    private const float MinAperture = 1f;
    private const float MaxAperture = 32f;

    private readonly PhotoModeSettings settings;
    private readonly PostProfile profile = new() { Name = "PhotoModeProfile (runtime)" };
    private readonly PostVolume volume;
    private readonly PostSettings baseline = new();
    /// <summary>
    /// Indexed by the effect's enum value, so the members of EPhotoEffect must keep counting from 0
    /// without gaps.
    /// </summary>
    private readonly float[] values = new float[EffectCount];

    private PhotoModeEffects(PhotoModeSettings settings, Node parent)
    {
        this.settings = settings;
        volume = new Node("PhotoModeVolume", parent).Add(new PostVolume { Profile = profile, Priority = VolumePriority, Enabled = false });
        // The baseline has not been sampled yet, which does no harm: with every offset at 0 the
        // profile's effects are all null.
        ResetValues();
    }

    public EPhotoFocus Focus { get; private set; }

    public float FocusDistance { get; private set; }

    /// <summary>The f-number.</summary>
    public float Aperture { get; private set; }

    public static PhotoModeEffects Create(PhotoModeSettings settings, Node parent)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(parent);
        return new PhotoModeEffects(settings, parent);
    }

    public void SetActive(bool isActive)
    {
        volume.Enabled = isActive;
        // Switching off keeps the values, so the same look returns when the volume is switched on
        // again.
        if (isActive) RefreshBaseline();
    }

    /// <summary>Reads what the other volumes give.</summary>
    public void RefreshBaseline()
    {
        var wasEnabled = volume.Enabled;
        // The volume must be off while sampling, or its own offsets would be counted twice: a
        // scene exposure of 1 with an offset of 0.5 would be read as 1.5 and become 2.
        volume.Enabled = false;
        baseline.Evaluate();
        volume.Enabled = wasEnabled;
        Apply();
    }

    public float GetValue(EPhotoEffect effect) => values[(int)effect];

    public void SetValue(EPhotoEffect effect, float offset)
    {
        values[(int)effect] = offset;
        Apply();
    }

    public void SetFocus(EPhotoFocus focus)
    {
        Focus = focus;
        ApplyLens();
    }

    public void SetFocusDistance(float distance)
    {
        FocusDistance = MathF.Max(distance, MinFocusDistance);
        ApplyLens();
    }

    public void SetAperture(float aperture)
    {
        // Kept as given; the range of 1 to 32 is applied only when the lens is built, so the
        // property can lie outside it.
        Aperture = aperture;
        ApplyLens();
    }

    public void ResetValues()
    {
        Array.Clear(values);
        (Focus, FocusDistance, Aperture) = (EPhotoFocus.Off, settings.DefaultFocusDistance, settings.DefaultAperture);
        Apply();
        ApplyLens();
    }

    public void Dispose() => (volume.Enabled, volume.Profile) = (false, null);

    private void Apply()
    {
        // Adding a null offset gives null, so an untouched exposure is not overridden. Unlike the
        // other effects it has no limits.
        profile.Exposure = baseline.Exposure + GetOffset(EPhotoEffect.Exposure);
        profile.Contrast = Shift(baseline.Contrast, EPhotoEffect.Contrast, -ColorRange, ColorRange);
        profile.Saturation = Shift(baseline.Saturation, EPhotoEffect.Saturation, -ColorRange, ColorRange);
        profile.Temperature = Shift(baseline.Temperature, EPhotoEffect.Temperature, -ColorRange, ColorRange);
        profile.Tint = Shift(baseline.Tint, EPhotoEffect.Tint, -ColorRange, ColorRange);
        profile.Vignette = Shift(baseline.Vignette, EPhotoEffect.Vignette, 0f, 1f);
        // Bloom is scaled, not shifted: an offset of 0.5 turns 0.8 into 1.2, and -1 removes it. A
        // scene without bloom therefore stays without it.
        profile.Bloom = GetOffset(EPhotoEffect.Bloom) is { } gain ? MathF.Max(0f, baseline.Bloom * (gain + 1f)) : null;
        profile.Grain = Shift(baseline.Grain, EPhotoEffect.FilmGrain, 0f, 1f);
        profile.Aberration = Shift(baseline.Aberration, EPhotoEffect.ChromaticAberration, 0f, 1f);
    }

    /// <summary>
    /// Null leaves depth of field to the other volumes. Manual and Auto build the same lens; they
    /// differ only in who sets the distance.
    /// </summary>
    private void ApplyLens() => profile.DepthOfField = Focus == EPhotoFocus.Off
        ? null
        : new DepthOfField(FocusDistance, Scalar.Clamp(Aperture, MinAperture, MaxAperture), settings.FocalLength);

    /// <summary>Null for an untouched effect, which lets the scene's own value show through as it changes.</summary>
    private float? GetOffset(EPhotoEffect effect) => Scalar.Approximately(GetValue(effect), 0f) ? null : GetValue(effect);

    /// <summary>
    /// The sum is clamped, not the offset: a saturation of 80 with an offset of 40 ends at 100.
    /// </summary>
    private float? Shift(float from, EPhotoEffect effect, float min, float max) =>
        GetOffset(effect) is { } offset ? Scalar.Clamp(from + offset, min, max) : null;
}
