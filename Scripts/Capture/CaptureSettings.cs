/*
 * Holds the tuning values that the capture tools share, as internal fields with defaults and
 * public properties that read them. The properties pass values on unchecked, so ranges are kept by
 * the users: FreeCamera clamps speed and field of view, and CaptureManager clamps its indices and
 * scales. The tools read some values once when they are created and others whenever they are
 * needed, so a change while the game runs doesn't reach everything.
 */
namespace Lusoveld.Capture;

/// <summary>Tunes the capture tools. Lengths are metres, angles degrees, and times seconds of unscaled time.</summary>
public sealed class CaptureSettings : Asset
{
    /// <summary>
    /// Where a new FreeCamera starts. It isn't clamped there, so it should lie between the two
    /// limits below.
    /// </summary>
    internal float defaultSpeed = 6f;
    internal float minSpeed = 0.25f;
    internal float maxSpeed = 80f;
    /// <summary>
    /// Multiplies the speed for each scroll step, so steps feel alike at low and high speed: from
    /// 6, one step up gives 7.5, two give 9.375, and one down gives 4.8.
    /// </summary>
    internal float speedScrollFactor = 1.25f;
    /// <summary>
    /// Applies to the movement after the speed was clamped, so a boosted flight may exceed
    /// maxSpeed: 80 becomes 240.
    /// </summary>
    internal float boostMultiplier = 3f;
    /// <summary>
    /// Larger values make the camera trail its target longer; zero or less makes it follow at once.
    /// The other two smooth times work the same way.
    /// </summary>
    internal float positionSmoothTime = 0.15f;

    /// <summary>Degrees for each unit of look input.</summary>
    internal float lookSensitivity = 0.08f;

    internal float rotationSmoothTime = 0.08f;
    internal float rollSpeed = 45f;
    /// <summary>
    /// Degrees for each step; a positive step narrows the view.
    /// </summary>
    internal float fovStep = 2f;
    internal float minFov = 10f;
    internal float maxFov = 110f;
    internal float fovSmoothTime = 0.1f;

    /// <summary>From mild to strong.</summary>
    internal float[] slowMoScales = [0.5f, 0.25f, 0.1f, 0.05f];

    /// <summary>
    /// Index 1 picks 0.25 from the list above. CaptureManager moves it into the list's range, and
    /// treats an empty list as no slow motion.
    /// </summary>
    internal int defaultSlowMoIndex = 1;
    /// <summary>
    /// Multiplied with the chosen step when both are on: 0.25 and 0.1 make 0.025.
    /// </summary>
    internal float smoothSlowMoScale = 0.1f;
    /// <summary>
    /// Easing in and easing out have their own durations; zero makes the change immediate.
    /// </summary>
    internal float smoothSlowMoInDuration = 0.25f;
    internal float smoothSlowMoOutDuration = 0.5f;

    /// <summary>Screenshot sizes, as multiples of the screen's.</summary>
    internal int[] supersampleOptions = [1, 2, 4];

    /// <summary>
    /// Index 1 picks double size, which makes a 1920×1080 screen a picture of 3840×2160.
    /// </summary>
    internal int defaultSupersampleIndex = 1;
    /// <summary>
    /// Joined to the tool folder; the screenshots go into a folder for the day below it.
    /// </summary>
    internal string folderName = "Screenshots";
    internal string filePrefix = "Lusoveld";

    internal float timelapseInterval = 5f;
    internal int timelapseWidth = 1920;
    internal int timelapseHeight = 1080;
    internal float timelapseDrawDistance = 400f;
    internal float timelapseShadowDistance = 300f;
    internal string timelapseFolderName = "Timelapse";
    internal bool isTimelapseJpg;
    internal int timelapseJpgQuality = 92;

    internal float resetRadius = 12f;

    /// <summary>
    /// ShowNext goes through these in order. Saved shots refer to a guide by its name, so renaming
    /// one makes older shots load without it, and two equal names would make the second unreachable
    /// by name.
    /// </summary>
    internal CaptureGuide[] guides =
    [
        new("Rule of thirds", 0f, 0f, hasThirds: true),
        new("16:9", 16f, 9f, hasThirds: true),
        new("9:16 vertical", 9f, 16f, hasThirds: true),
        new("Steam header capsule 920×430", 920f, 430f, hasThirds: false),
        new("Steam small capsule 462×174", 462f, 174f, hasThirds: false),
        new("Steam main capsule 1232×706", 1232f, 706f, hasThirds: false),
        new("Steam vertical capsule 748×896", 748f, 896f, hasThirds: false),
        new("Steam library capsule 600×900", 600f, 900f, hasThirds: false),
        new("Steam library hero 3840×1240", 3840f, 1240f, hasThirds: false),
    ];

    /// <summary>
    /// Both colours are used when the overlay builds its rectangles, so a later change doesn't
    /// reach an existing overlay; the thickness is read at each layout.
    /// </summary>
    internal Color guideLineColor = new(1f, 1f, 1f, 0.7f);
    internal Color guideMatteColor = new(0f, 0f, 0f, 0.55f);
    internal float guideLineThickness = 2f;
    /// <summary>
    /// Entries may be null, so whoever reads the list has to check them.
    /// </summary>
    internal CaptureLookPreset?[] lookPresets = [];

    /// <summary>From the share of a path's time that has passed to the share of its way.</summary>
    internal Curve pathEase = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>
    /// Used at the start, and again for a loaded shot whose own duration isn't above zero.
    /// </summary>
    internal float defaultPathDuration = 8f;
    internal float minPathDuration = 1f;
    internal float maxPathDuration = 120f;
    internal float pathDurationStep = 1f;
    internal string shotFolderName = "CaptureShots";

    /// <summary>
    /// ShowReadout starts its countdown from this, and a further message starts it over.
    /// </summary>
    internal float readoutDuration = 2.5f;
    /// <summary>
    /// Lets messages appear even though the rest of the interface is hidden; screenshots still
    /// leave them out.
    /// </summary>
    internal bool showReadoutWhileUiHidden = true;

    public float DefaultSpeed => defaultSpeed;
    public float MinSpeed => minSpeed;
    public float MaxSpeed => maxSpeed;
    public float SpeedScrollFactor => speedScrollFactor;
    public float BoostMultiplier => boostMultiplier;
    public float PositionSmoothTime => positionSmoothTime;
    public float LookSensitivity => lookSensitivity;
    public float RotationSmoothTime => rotationSmoothTime;
    public float RollSpeed => rollSpeed;
    public float FovStep => fovStep;
    public float MinFov => minFov;
    public float MaxFov => maxFov;
    public float FovSmoothTime => fovSmoothTime;
    /// <summary>
    /// Hands out the array itself, not a copy, so a change to its entries shows at once, and a
    /// shorter array can leave an index that was clamped earlier out of range.
    /// </summary>
    public IReadOnlyList<float> SlowMoScales => slowMoScales;
    public int DefaultSlowMoIndex => defaultSlowMoIndex;
    public float SmoothSlowMoScale => smoothSlowMoScale;
    public float SmoothSlowMoInDuration => smoothSlowMoInDuration;
    public float SmoothSlowMoOutDuration => smoothSlowMoOutDuration;
    public IReadOnlyList<int> SupersampleOptions => supersampleOptions;
    public int DefaultSupersampleIndex => defaultSupersampleIndex;
    public string FolderName => folderName;
    public string FilePrefix => filePrefix;
    public float TimelapseInterval => timelapseInterval;
    public int TimelapseWidth => timelapseWidth;
    public int TimelapseHeight => timelapseHeight;
    public float TimelapseDrawDistance => timelapseDrawDistance;
    public float TimelapseShadowDistance => timelapseShadowDistance;
    public string TimelapseFolderName => timelapseFolderName;
    public bool IsTimelapseJpg => isTimelapseJpg;
    public int TimelapseJpgQuality => timelapseJpgQuality;
    public float ResetRadius => resetRadius;
    public IReadOnlyList<CaptureGuide> Guides => guides;
    public Color GuideLineColor => guideLineColor;
    public Color GuideMatteColor => guideMatteColor;
    public float GuideLineThickness => guideLineThickness;
    public IReadOnlyList<CaptureLookPreset?> LookPresets => lookPresets;
    public Curve PathEase => pathEase;
    public float DefaultPathDuration => defaultPathDuration;
    public float MinPathDuration => minPathDuration;
    public float MaxPathDuration => maxPathDuration;
    public float PathDurationStep => pathDurationStep;
    public string ShotFolderName => shotFolderName;
    public float ReadoutDuration => readoutDuration;
    public bool ShowReadoutWhileUiHidden => showReadoutWhileUiHidden;
}
