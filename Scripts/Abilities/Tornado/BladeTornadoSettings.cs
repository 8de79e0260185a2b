using Lusoveld.Audio;

namespace Lusoveld.Abilities;

/// <summary>The blade tornado. Lengths are in metres, times in seconds and angles in degrees.</summary>
public sealed class BladeTornadoSettings : AbilitySettings
{
    internal float radius = 2.2f;
    internal int rotations = 1;
    internal float secondsPerRotation = 0.5f;

    /// <summary>The share of the whole angle reached at each share of the time.</summary>
    internal Curve angleCurve = Curve.Linear(0f, 0f, 1f, 1f);

    internal bool isClockwise = true;

    /// <summary>Above each stalk's own foot; for loose pieces, above the player's.</summary>
    internal float spinCutHeight = 0.5f;

    /// <summary>The spin's cut budget, in swings of the sword.</summary>
    internal float budgetMultiplier = 4f;

    // Speeds at which the cut pieces leave
    internal float tangentialPush = 3f;
    internal float outwardPush = 1.2f;

    // Stalks that are too tough
    internal float deflectWobble = 1.2f;
    internal int deflectSparks = 6;
    internal AudioEventPreset? deflectSound;
    internal float deflectSoundInterval = 0.06f;
    internal float highlightDuration = 0.45f;

    // Camera
    internal float rollKick = 2.5f;
    internal float startTrauma = 0.2f;
    internal float startKickDown = 3.5f;
    internal float startKickback = 0.3f;
    internal float startKickbackFov = 6f;
    internal float startKickbackDuration = 0.4f;
    internal float cutTraumaScale = 0.4f;
    internal float cutHitStopScale;

    // Gusts in the grass, at a share of the radius
    internal int gustsPerRotation = 6;
    internal float gustDistance = 0.6f;
    internal float gustRadius = 1.6f;
    internal float gustBend = 1f;

    // The trail, whose inner edge is a share of the radius
    internal float trailInnerRadius = 0.45f;
    internal float trailStepDegrees = 6f;
    internal float trailLifetime = 0.22f;
    internal Color trailColor = new(1f, 1f, 1f, 0.5f);
    internal float trailCutFlash = 0.6f;
    internal float trailFlashDuration = 0.07f;

    // The katana, whipping round in front of the eye
    internal Vector3 whipPivot = new(0f, -0.24f, 0.32f);
    internal Vector3 whipEuler = new(-8f, 0f, 0f);
    internal int whipsPerRotation = 1;
    internal float whipBlendTime = 0.08f;

    public override EAbility Ability => EAbility.BladeTornado;

    public float Radius => radius;
    public int Rotations => rotations;
    public float SecondsPerRotation => secondsPerRotation;
    public Curve AngleCurve => angleCurve;
    public bool IsClockwise => isClockwise;
    public float SpinCutHeight => spinCutHeight;
    public float BudgetMultiplier => budgetMultiplier;
    public float TangentialPush => tangentialPush;
    public float OutwardPush => outwardPush;
    public float DeflectWobble => deflectWobble;
    public int DeflectSparks => deflectSparks;
    public AudioEventPreset? DeflectSound => deflectSound;
    public float DeflectSoundInterval => deflectSoundInterval;
    public float HighlightDuration => highlightDuration;
    public float RollKick => rollKick;
    public float StartTrauma => startTrauma;
    public float StartKickDown => startKickDown;
    public float StartKickback => startKickback;
    public float StartKickbackFov => startKickbackFov;
    public float StartKickbackDuration => startKickbackDuration;
    public float CutTraumaScale => cutTraumaScale;
    public float CutHitStopScale => cutHitStopScale;
    public int GustsPerRotation => gustsPerRotation;
    public float GustDistance => gustDistance;
    public float GustRadius => gustRadius;
    public float GustBend => gustBend;
    public float TrailInnerRadius => trailInnerRadius;
    public float TrailStepDegrees => trailStepDegrees;
    public float TrailLifetime => trailLifetime;
    public Color TrailColor => trailColor;
    public float TrailCutFlash => trailCutFlash;
    public float TrailFlashDuration => trailFlashDuration;
    public Vector3 WhipPivot => whipPivot;
    public Vector3 WhipEuler => whipEuler;
    public int WhipsPerRotation => whipsPerRotation;
    public float WhipBlendTime => whipBlendTime;
}
