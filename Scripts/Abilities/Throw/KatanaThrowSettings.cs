using Lusoveld.Audio;

namespace Lusoveld.Abilities;

/// <summary>The katana throw. Lengths are in metres, times in seconds, and kicks in degrees of pitch and yaw.</summary>
public sealed class KatanaThrowSettings : AbilitySettings
{
    internal float range = 12f;
    internal float outSpeed = 18f;
    internal float returnSpeed = 24f;

    /// <summary>Above the ground, and so also the height at which it cuts.</summary>
    internal float flightHeight = 0.5f;

    internal float discRadius = 0.6f;
    internal float launchOffset = 0.6f;

    /// <summary>The cut budget of both flights together, in swings of the sword.</summary>
    internal float budgetMultiplier = 3f;

    internal float forwardPush = 2f;
    internal float cutTraumaScale = 0.15f;
    internal float cutHitStopScale;
    internal float highlightDuration = 0.45f;

    // Sticking in a stalk that is too tough
    internal float embedTime = 0.25f;
    internal float embedWobble = 0.9f;
    internal int embedSparks = 10;
    internal AudioEventPreset? embedSound;
    internal AudioEventPreset? ripFreeSound;
    internal float returnDeflectWobble = 0.5f;

    /// <summary>What turns the blade back on its way out.</summary>
    internal LayerMask propMask = LayerMask.Of(GameLayers.Default);

    internal float maxFlightTime = 3f;

    /// <summary>After this the blade is caught wherever it is.</summary>
    internal float maxReturnTime = 3f;

    internal Vector2 throwKick = new(0.8f, 0f);

    // The catch
    internal float catchRadius = 0.8f;
    internal float catchHeight = 1.1f;
    internal float catchApproachDistance = 2.5f;
    internal Vector2 catchKick = new(-1.5f, 0f);
    internal float catchTrauma = 0.2f;
    internal AudioEventPreset? catchSound;
    internal Vector3 catchPosition = new(0.34f, -0.16f, 0.62f);
    internal Vector3 catchEuler = new(-20f, -40f, 30f);
    internal float catchSnapTime = 0.12f;

    // The disc, in degrees a second, degrees and seconds
    internal float spinSpeed = 1440f;
    internal float maxGroundTilt = 40f;
    internal float groundTiltSmoothing = 0.08f;

    // The trail, whose half width is a share of the disc's radius
    internal float trailWidth = 0.8f;
    internal float trailStepDistance = 0.4f;
    internal float trailLifetime = 0.3f;
    internal Color trailColor = new(1f, 1f, 1f, 0.45f);
    internal float trailCutFlash = 0.6f;
    internal float trailFlashDuration = 0.07f;

    // Where the flight climbs or drops, the ribbon would stand up into a sheet that faces the thrower: it loses this share
    // of its width for each metre of rise a metre, and breaks off where the rise is steeper than the last
    internal float trailSlopeThinning = 1.4f;
    internal float trailBreakSlope = 1.2f;

    // Skipping over water like a stone, until the skips are too short and it skims
    internal float skimHeight = 0.06f;
    internal float skipLength = 3f;
    internal float skipHeight = 0.45f;
    internal float skipDecay = 0.65f;
    internal float minSkipLength = 0.6f;
    internal AudioEventPreset? skipSound;
    internal int skipSplashCount = 8;
    internal Color skipSplashColor = new(0.85f, 0.92f, 1f, 0.8f);
    internal float skipSplashLean = 0.6f;

    internal AudioEventPreset? whooshLoop;

    /// <summary>The whoosh's pitch when leaving at full speed, and when nearing at full speed.</summary>
    internal Vector2 whooshPitchRange = new(0.85f, 1.25f);

    public override EAbility Ability => EAbility.KatanaThrow;

    public float Range => range;
    public float OutSpeed => outSpeed;
    public float ReturnSpeed => returnSpeed;
    public float FlightHeight => flightHeight;
    public float DiscRadius => discRadius;
    public float LaunchOffset => launchOffset;
    public float BudgetMultiplier => budgetMultiplier;
    public float ForwardPush => forwardPush;
    public float CutTraumaScale => cutTraumaScale;
    public float CutHitStopScale => cutHitStopScale;
    public float HighlightDuration => highlightDuration;
    public float EmbedTime => embedTime;
    public float EmbedWobble => embedWobble;
    public int EmbedSparks => embedSparks;
    public AudioEventPreset? EmbedSound => embedSound;
    public AudioEventPreset? RipFreeSound => ripFreeSound;
    public float ReturnDeflectWobble => returnDeflectWobble;
    public LayerMask PropMask => propMask;
    public float MaxFlightTime => maxFlightTime;
    public float MaxReturnTime => maxReturnTime;
    public Vector2 ThrowKick => throwKick;
    public float CatchRadius => catchRadius;
    public float CatchHeight => catchHeight;
    public float CatchApproachDistance => catchApproachDistance;
    public Vector2 CatchKick => catchKick;
    public float CatchTrauma => catchTrauma;
    public AudioEventPreset? CatchSound => catchSound;
    public Vector3 CatchPosition => catchPosition;
    public Vector3 CatchEuler => catchEuler;
    public float CatchSnapTime => catchSnapTime;
    public float SpinSpeed => spinSpeed;
    public float MaxGroundTilt => maxGroundTilt;
    public float GroundTiltSmoothing => groundTiltSmoothing;
    public float TrailWidth => trailWidth;
    public float TrailStepDistance => trailStepDistance;
    public float TrailLifetime => trailLifetime;
    public Color TrailColor => trailColor;
    public float TrailCutFlash => trailCutFlash;
    public float TrailFlashDuration => trailFlashDuration;
    public float TrailSlopeThinning => trailSlopeThinning;
    public float TrailBreakSlope => trailBreakSlope;
    public float SkimHeight => skimHeight;
    public float SkipLength => skipLength;
    public float SkipHeight => skipHeight;
    public float SkipDecay => skipDecay;
    public float MinSkipLength => minSkipLength;
    public AudioEventPreset? SkipSound => skipSound;
    public int SkipSplashCount => skipSplashCount;
    public Color SkipSplashColor => skipSplashColor;
    public float SkipSplashLean => skipSplashLean;
    public AudioEventPreset? WhooshLoop => whooshLoop;
    public Vector2 WhooshPitchRange => whooshPitchRange;
}
