namespace Lusoveld.Engine.Rendering;

/// <summary>A scene's sun, sky, ambient light and fog. Cameras draw with the active scene's.</summary>
public sealed class Atmosphere
{
    /// <summary>Coefficients in each colour channel of an ambient probe.</summary>
    public const int ProbeTerms = 9;

    private const float SightGainAboveFog = 45f;
    private const float DensityAboveFog = 0.4f;
    private const float HeightAboveFog = 0.2f;

    /// <summary>Metres over which the mist's top thins out.</summary>
    private const float FogTopDepth = 9f;

    private readonly Vector3[] probe = new Vector3[ProbeTerms];

    /// <summary>The atmosphere of the scene being built, else of the active scene.</summary>
    public static Atmosphere Current => Of(Stage.Current);

    public Light? Sun { get; set; }

    /// <summary>A material whose shader defines <c>sky</c>. Its shader is compiled when it is set, which is mostly while a scene loads.</summary>
    public Material? Sky
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                Graphics.Prepare(new DrawCall(null, value));
        }
    }

    public AmbientMode AmbientMode { get; set; } = AmbientMode.Trilight;

    /// <summary>Also the colour of <see cref="AmbientMode.Flat"/>.</summary>
    public Color AmbientSkyColor { get; set; } = new(0.55f, 0.6f, 0.72f, 1f);

    public Color AmbientEquatorColor { get; set; } = new(0.45f, 0.47f, 0.48f, 1f);
    public Color AmbientGroundColor { get; set; } = new(0.28f, 0.27f, 0.22f, 1f);
    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>Multiplies the ambient light in every mode: the way to grade a probe.</summary>
    public Color AmbientTint { get; set; } = new(1f, 1f, 1f, 1f);

    /// <summary>Names the surroundings that glossy things mirror. The picture itself is made from the ambient light and the mist.</summary>
    public string? ReflectionName { get; set; }

    public float ReflectionIntensity { get; set; } = 1f;

    /// <summary>Share of the sun that reaches unoccluded things beyond the shadow distance, standing in for the shadows not drawn there.</summary>
    public float DistantSunlight { get; set; } = 0.7f;

    public bool IsFogOn { get; set; }
    public Color FogColor { get; set; } = new(0.75f, 0.8f, 0.7f, 1f);

    /// <summary>Per metre: at distance d the fog covers 1 - exp(-(density × d)²).</summary>
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Share of the sun's light that the fog takes on when looking straight toward it.</summary>
    public float FogSunGlow { get; set; } = 0.25f;

    /// <summary>The sine of the angle above the horizon up to which the fog veils the sky.</summary>
    public float FogHeight { get; set; } = 0.5f;

    /// <summary>The height of the mist's top. An eye that rises above it sees farther, and through thinner air.</summary>
    public float FogTop { get; set; } = float.MaxValue;

    /// <summary>Metres at which the mist has closed for an eye at this place. Nothing beyond needs drawing.</summary>
    public float SightFrom(Vector3 eye) => IsFogOn ? Quality.MistDistance + SightGainAboveFog * RiseAboveFog(eye) : float.MaxValue;

    public static Atmosphere Of(Scene scene) => scene.Settings<Atmosphere>();

    /// <summary>
    /// Switches to spherical-harmonics ambient light: nine linear coefficients for red, then green, then blue,
    /// the factors of 1, y, z, x, xy, yz, 3z² - 1, xz and x² - y².
    /// </summary>
    public void SetAmbientProbe(ReadOnlySpan<float> coefficients)
    {
        for (var i = 0; i < ProbeTerms; i++)
            probe[i] = new Vector3(coefficients[i], coefficients[ProbeTerms + i], coefficients[2 * ProbeTerms + i]);
        AmbientMode = AmbientMode.Probe;
    }

    internal (float Density, float Height) FogFrom(Vector3 eye) =>
        (FogDensity * float.Lerp(1f, DensityAboveFog, RiseAboveFog(eye)), FogHeight * float.Lerp(1f, HeightAboveFog, RiseAboveFog(eye)));

    /// <summary>The ambient light of any mode as a probe's nine terms.</summary>
    internal void GetAmbientTerms(Span<Vector4> terms)
    {
        terms.Clear();
        var sky = AmbientSkyColor.Linear.Rgba;
        if (AmbientMode == AmbientMode.Flat)
            terms[0] = sky;
        else if (AmbientMode == AmbientMode.Trilight)
            FitTrilight(terms, sky, AmbientEquatorColor.Linear.Rgba, AmbientGroundColor.Linear.Rgba);
        else
        {
            for (var i = 0; i < ProbeTerms; i++)
                terms[i] = new Vector4(probe[i], 0f);
        }
        var scale = AmbientTint.Linear.Rgba * AmbientIntensity;
        foreach (ref var term in terms)
            term *= scale;
    }

    private float RiseAboveFog(Vector3 eye) => Scalar.SmoothStep((eye.Y - FogTop) / FogTopDepth);

    /// <summary>The parabola in y through the three colours, using y² = 1/3 - (3z² - 1)/6 - (x² - y²)/2.</summary>
    private static void FitTrilight(Span<Vector4> terms, Vector4 sky, Vector4 equator, Vector4 ground)
    {
        var bend = (sky + ground) / 2f - equator;
        terms[0] = equator + bend / 3f;
        terms[1] = (sky - ground) / 2f;
        terms[6] = -bend / 6f;
        terms[8] = -bend / 2f;
    }
}
