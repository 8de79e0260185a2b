using Lusoveld.Audio;

namespace Lusoveld.Katana;

/// <summary>What the player sees, feels and hears when the blade meets bamboo, water or a prop.</summary>
public sealed class CutFeelSettings : Asset
{
    /// <summary>Seconds a fresh piece holds against its stump before it slides.</summary>
    internal float holdTime = 0.06f;

    internal float slideDuration = 0.22f;
    internal float slideDistance = 0.12f;
    internal Curve slideCurve = new((0f, 0f), (1f, 1f, 2f, 2f));
    internal float releaseSpeed = 0.9f;

    /// <summary>Degrees a second at which a piece starts to tip over.</summary>
    internal float toppleSpeed = 50f;

    /// <summary>Metres a fresh piece jumps along the cut, so that the cut reads at once.</summary>
    internal float contactSeparation = 0.025f;

    internal float impactSquash = 0.06f;
    internal float impactSquashDuration = 0.12f;
    internal float stumpWobble = 1.5f;
    internal float cutFlashDuration = 0.25f;
    internal float neighborWobbleRadius = 2f;
    internal float neighborWobble = 0.3f;
    internal float bladeStopWobble = 0.7f;
    internal int grassStrikesPerSwing = 3;

    /// <summary>Share of the reach at which the grass is struck.</summary>
    internal float grassStrikeDistance = 0.7f;

    internal float grassStrikeRadius = 2.2f;
    internal float grassStrikeBend = 0.8f;

    /// <summary>Camera pitch and yaw, in degrees, when a swing starts.</summary>
    internal Vector2 swingKick = new(0.4f, 0.8f);

    /// <summary>Camera pitch and yaw, in degrees, at a swing's first contact.</summary>
    internal Vector2 contactKick = new(0.35f, 0.55f);

    internal float contactRoll = 0.3f;
    internal float traumaPerCut = 0.1f;
    internal float traumaPerRecut = 0.12f;
    internal float bladeStopTrauma = 0.55f;
    internal Vector2 bladeStopKick = new(1.2f, 2.5f);

    /// <summary>Loose segments within this many metres of the sweep plane are kicked; 0 switches kicking off.</summary>
    internal float kickBand = 0.3f;

    internal float kickUpSpeed = 3.2f;
    internal float kickSwingSpeed = 1.8f;
    internal float kickSpread = 0.3f;
    internal float kickSpin = 540f;
    internal float traumaPerKick = 0.02f;
    internal int splintersPerKick = 2;
    internal int leafFallPerCut = 7;
    internal int walkableStumpDust = 8;

    /// <summary>Also the colour of the dust of landing tops and breaking pieces.</summary>
    internal Color walkableStumpDustColor = new(0.72f, 0.64f, 0.5f, 0.7f);

    internal AudioEventPreset? walkableStumpSound;
    internal float leafDelay = 0.06f;
    internal Color cutChipColor = new(0.95f, 0.85f, 0.6f, 1f);
    internal int leavesPerCut = 5;
    internal int splintersPerCut = 8;
    internal int splintersPerRecut = 10;
    internal int bladeStopSplinters = 14;
    internal int propStopSparks = 18;
    internal Color propStopSparkColor = Color.White;
    internal AudioEventPreset? waterHitSound;

    /// <summary>Drops thrown by a swing's first touch of water; later touches throw <see cref="waterSprayCount"/>.</summary>
    internal int waterSplashCount = 24;

    internal int waterSprayCount = 5;
    internal float waterSplashLean = 0.6f;
    internal Color waterSplashColor = new(0.85f, 0.93f, 1f, 0.8f);
    internal AudioEventPreset? swingSound;
    internal AudioEventPreset? cutSound;
    internal AudioEventPreset? swingHitSound;
    internal AudioEventPreset? recutSound;
    internal AudioEventPreset? bladeStopSound;
    internal AudioEventPreset? propStopSound;

    /// <summary>Young stalks sound softer and, by <see cref="agePitch"/>, higher.</summary>
    internal Curve ageVolume = Curve.Linear(0f, 0.5f, 1f, 1f);

    internal Curve agePitch = Curve.Linear(0f, 1.2f, 1f, 1f);

    public float HoldTime => holdTime;
    public float SlideDuration => slideDuration;
    public float SlideDistance => slideDistance;
    public Curve SlideCurve => slideCurve;
    public float ReleaseSpeed => releaseSpeed;
    public float ToppleSpeed => toppleSpeed;
    public float ContactSeparation => contactSeparation;
    public float ImpactSquash => impactSquash;
    public float ImpactSquashDuration => impactSquashDuration;
    public float StumpWobble => stumpWobble;
    public float CutFlashDuration => cutFlashDuration;
    public float NeighborWobbleRadius => neighborWobbleRadius;
    public float NeighborWobble => neighborWobble;
    public float BladeStopWobble => bladeStopWobble;
    public int GrassStrikesPerSwing => grassStrikesPerSwing;
    public float GrassStrikeDistance => grassStrikeDistance;
    public float GrassStrikeRadius => grassStrikeRadius;
    public float GrassStrikeBend => grassStrikeBend;
    public Vector2 SwingKick => swingKick;
    public Vector2 ContactKick => contactKick;
    public float ContactRoll => contactRoll;
    public float TraumaPerCut => traumaPerCut;
    public float TraumaPerRecut => traumaPerRecut;
    public float BladeStopTrauma => bladeStopTrauma;
    public Vector2 BladeStopKick => bladeStopKick;
    public float KickBand => kickBand;
    public float KickUpSpeed => kickUpSpeed;
    public float KickSwingSpeed => kickSwingSpeed;
    public float KickSpread => kickSpread;
    public float KickSpin => kickSpin;
    public float TraumaPerKick => traumaPerKick;
    public int SplintersPerKick => splintersPerKick;
    public int LeafFallPerCut => leafFallPerCut;
    public int WalkableStumpDust => walkableStumpDust;
    public Color WalkableStumpDustColor => walkableStumpDustColor;
    public AudioEventPreset? WalkableStumpSound => walkableStumpSound;
    public float LeafDelay => leafDelay;
    public Color CutChipColor => cutChipColor;
    public int LeavesPerCut => leavesPerCut;
    public int SplintersPerCut => splintersPerCut;
    public int SplintersPerRecut => splintersPerRecut;
    public int BladeStopSplinters => bladeStopSplinters;
    public int PropStopSparks => propStopSparks;
    public Color PropStopSparkColor => propStopSparkColor;
    public AudioEventPreset? WaterHitSound => waterHitSound;
    public int WaterSplashCount => waterSplashCount;
    public int WaterSprayCount => waterSprayCount;
    public float WaterSplashLean => waterSplashLean;
    public Color WaterSplashColor => waterSplashColor;
    public AudioEventPreset? SwingSound => swingSound;
    public AudioEventPreset? CutSound => cutSound;
    public AudioEventPreset? SwingHitSound => swingHitSound;
    public AudioEventPreset? RecutSound => recutSound;
    public AudioEventPreset? BladeStopSound => bladeStopSound;
    public AudioEventPreset? PropStopSound => propStopSound;
    public Curve AgeVolume => ageVolume;
    public Curve AgePitch => agePitch;

    public float GetAgeVolume(float age) => MathF.Max(0f, ageVolume.Evaluate(age));

    public float GetAgePitch(float age) => MathF.Max(0.01f, agePitch.Evaluate(age));
}
