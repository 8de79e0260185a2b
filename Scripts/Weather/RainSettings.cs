/*
 * Holds the tuning of the rain: its schedule, drops, surface map, splashes, look, wetness and
 * sound. Values sit in internal fields with defaults, and other code reads them through the public
 * properties; SurfaceSize is derived from two of them. RainManager reads most of them as it runs,
 * and RainDrops reads the box and streak values at each draw. The resolution, cell size, mask and
 * ray height go into the surface map when it is created in RainManager.Initialize, so a later
 * change does not reach that map through these properties.
 */
using Lusoveld.Audio;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Weather;

/// <summary>When it rains, and how rain looks and sounds. Shares and scales are those of the heaviest rain.</summary>
public sealed class RainSettings : Asset
{
    /// <summary>Dry seconds at the start of a scene, and then after each rain.</summary>
    internal FloatRange firstRainDelay = (360f, 540f);
    internal FloatRange interval = (300f, 720f);
    /// <summary>
    /// Seconds from first to last drop, both ramps included. A draw shorter than rampIn plus
    /// rampOut, 25 with these defaults, is lengthened to that.
    /// </summary>
    internal FloatRange duration = (30f, 120f);
    /// <summary>
    /// Drawn anew for each scheduled rain and clamped to 0 to 1; TryStartRain takes the upper end.
    /// </summary>
    internal FloatRange peakIntensity = (0.35f, 1f);
    internal float rampIn = 10f;
    internal float rampOut = 15f;

    /// <summary>Seconds in which a rain that is told to stop dies away.</summary>
    internal float stopTime = 6f;
    internal Material? dropMaterial;
    /// <summary>
    /// The count at an intensity of 1, and the cap on instances. An intensity of 0.35 asks for 5600
    /// drops.
    /// </summary>
    internal int maxDrops = 16000;

    /// <summary>Drops fall in a box around the camera, which reaches <see cref="boxDepth"/> metres below it.</summary>
    internal float boxRadius = 14f;
    internal float boxHeight = 16f;
    internal float boxDepth = 5f;
    internal float fallSpeed = 10f;
    internal float fallSpeedJitter = 0.2f;
    /// <summary>
    /// Multiplies the wind direction, and grows with the look by windStrengthBoost: 1.6 * (1.2 + 1)
    /// = 3.52 at full look.
    /// </summary>
    internal float windDrift = 1.6f;
    /// <summary>
    /// Length at normal game speed; slow motion shortens it, though not below twice dropWidth.
    /// </summary>
    internal float dropLength = 0.55f;
    internal float dropWidth = 0.008f;
    internal float nearFade = 0.6f;

    /// <summary>What stops the rain: the ground as well as roofs.</summary>
    internal LayerMask shelterMask;
    /// <summary>
    /// Together with the cell size this sets how far the map reaches. The defaults cover 32, a
    /// little more than the drop box's width of 2 * 14 = 28.
    /// </summary>
    internal int surfaceResolution = 64;
    internal float surfaceCellSize = 0.5f;
    internal int surfaceRaycastsPerFrame = 96;
    internal float surfaceRayHeight = 30f;

    /// <summary>Splashes a second.</summary>
    internal float splashRate = 450f;
    /// <summary>
    /// Nearest and furthest distance from the camera. RainManager draws between the squares of the
    /// two, so that splashes are even by area and do not crowd near the camera.
    /// </summary>
    internal FloatRange splashDistance = (0.8f, 12f);
    /// <summary>
    /// Degrees added to each side of the camera's horizontal half angle, so that splashes also land
    /// just outside the picture.
    /// </summary>
    internal float splashViewMargin = 20f;
    /// <summary>
    /// Both ends can occur, since the draw adds 1 to the exclusive upper bound.
    /// </summary>
    internal (int Min, int Max) splashDroplets = (1, 3);

    /// <summary>The grading, unless the time of day has its own.</summary>
    internal PostProfile? lookProfile;
    internal float lookWeight = 1f;
    /// <summary>
    /// A factor on the dry value, as are the other shares and scales of the look: below 1 dims,
    /// above 1 strengthens. A sun of 2 falls to 0.7 at full look.
    /// </summary>
    internal float sunShare = 0.35f;
    internal float shadowShare = 0.3f;
    internal float skyExposureShare = 0.45f;
    internal Color skyTintScale = new(0.55f, 0.58f, 0.62f);
    /// <summary>
    /// At the default of 0 the sky's sun size shrinks to nothing at full look.
    /// </summary>
    internal float sunDiskShare;
    internal float fogDensityScale = 1.9f;
    internal Color fogColorScale = new(0.78f, 0.82f, 0.86f);
    internal float forestFogDensityScale = 1.4f;
    internal float forestFogBrightnessShare = 0.75f;
    internal float lookSmoothing = 1.5f;
    /// <summary>
    /// Goes to the bamboo along with the gust boost, but also adds to the drift of the drops.
    /// </summary>
    internal float windStrengthBoost = 1.2f;
    internal float windGustBoost = 2.5f;

    /// <summary>Seconds to soak the world, and to dry it again.</summary>
    internal float wetTime = 25f;
    /// <summary>
    /// Like wetTime a divisor in TickWetness, so it must be above 0.
    /// </summary>
    internal float dryTime = 70f;
    internal float wetDarken = 0.68f;
    internal float wetSheen = 0.45f;
    internal float wetSheenPower = 40f;
    internal float rippleSpacing = 0.32f;
    internal float rippleRate = 1.3f;
    internal float rippleStrength = 1.2f;

    /// <summary>Two loops, each with its volume over the intensity.</summary>
    internal SoundData? lightLoop;
    /// <summary>
    /// Peaks at an intensity of 0.3, then sinks as the heavy loop takes over.
    /// </summary>
    internal Curve lightVolume = new((0f, 0f), (0.3f, 1f), (0.75f, 0.6f), (1f, 0.35f));
    internal SoundData? heavyLoop;
    /// <summary>
    /// Still 0 at an intensity of 0.4, so light rain is carried by the other loop.
    /// </summary>
    internal Curve heavyVolume = new((0f, 0f), (0.4f, 0f), (1f, 1f));
    /// <summary>
    /// The factor on volume under full cover; half cover gives 0.8.
    /// </summary>
    internal float shelteredVolume = 0.6f;
    /// <summary>
    /// The cutoff under full cover. Half cover gives the geometric mean of this and
    /// LowPassFilter.Open.
    /// </summary>
    internal float shelteredCutoff = 1400f;
    internal float shelterSmoothing = 0.5f;

    public FloatRange FirstRainDelay => firstRainDelay;
    public FloatRange Interval => interval;
    public FloatRange Duration => duration;
    public FloatRange PeakIntensity => peakIntensity;
    public float RampIn => rampIn;
    public float RampOut => rampOut;
    public float StopTime => stopTime;
    public Material? DropMaterial => dropMaterial;
    public int MaxDrops => maxDrops;
    public float BoxRadius => boxRadius;
    public float BoxHeight => boxHeight;
    public float BoxDepth => boxDepth;
    public float FallSpeed => fallSpeed;
    public float FallSpeedJitter => fallSpeedJitter;
    public float WindDrift => windDrift;
    public float DropLength => dropLength;
    public float DropWidth => dropWidth;
    public float NearFade => nearFade;
    public LayerMask ShelterMask => shelterMask;
    public int SurfaceResolution => surfaceResolution;
    public float SurfaceCellSize => surfaceCellSize;
    public int SurfaceRaycastsPerFrame => surfaceRaycastsPerFrame;
    public float SurfaceRayHeight => surfaceRayHeight;
    public float SplashRate => splashRate;
    public FloatRange SplashDistance => splashDistance;
    public float SplashViewMargin => splashViewMargin;
    public (int Min, int Max) SplashDroplets => splashDroplets;
    public PostProfile? LookProfile => lookProfile;
    public float LookWeight => lookWeight;
    public float SunShare => sunShare;
    public float ShadowShare => shadowShare;
    public float SkyExposureShare => skyExposureShare;
    public Color SkyTintScale => skyTintScale;
    public float SunDiskShare => sunDiskShare;
    public float FogDensityScale => fogDensityScale;
    public Color FogColorScale => fogColorScale;
    public float ForestFogDensityScale => forestFogDensityScale;
    public float ForestFogBrightnessShare => forestFogBrightnessShare;
    public float LookSmoothing => lookSmoothing;
    public float WindStrengthBoost => windStrengthBoost;
    public float WindGustBoost => windGustBoost;
    public float WetTime => wetTime;
    public float DryTime => dryTime;
    public float WetDarken => wetDarken;
    public float WetSheen => wetSheen;
    public float WetSheenPower => wetSheenPower;
    public float RippleSpacing => rippleSpacing;
    public float RippleRate => rippleRate;
    public float RippleStrength => rippleStrength;
    public SoundData? LightLoop => lightLoop;
    public Curve LightVolume => lightVolume;
    public SoundData? HeavyLoop => heavyLoop;
    public Curve HeavyVolume => heavyVolume;
    public float ShelteredVolume => shelteredVolume;
    public float ShelteredCutoff => shelteredCutoff;
    public float ShelterSmoothing => shelterSmoothing;
    /// <summary>
    /// Length of one side of the surface map: 64 cells of 0.5 give 32.
    /// </summary>
    public float SurfaceSize => surfaceCellSize * surfaceResolution;
}
