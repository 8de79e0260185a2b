using Lusoveld.Audio;

namespace Lusoveld.Katana;

/// <summary>The combo, its timing, and the poses in which the held katana is drawn. Metres, seconds and degrees.</summary>
public sealed class SwingSettings : Asset
{
    /// <summary>The combo, in order.</summary>
    internal SwingDefinition[] swings =
    [
        new("Right to left", ESwingDirection.RightToLeft, planeRoll: 6f, weight: 1f, windupDuration: 0.07f),
        new("Left to right", ESwingDirection.LeftToRight, planeRoll: -6f, weight: 1f, windupDuration: 0.07f),
        new("Overhead diagonal", ESwingDirection.RightToLeft, planeRoll: 48f, weight: 1.6f, windupDuration: 0.13f),
    ];

    /// <summary>A swing that begins at most this long after the last one ended continues the combo.</summary>
    internal float comboWindow = 0.45f;

    internal float inputBufferTime = 0.25f;

    /// <summary>Share of the recovery after which a buffered request cancels it into the next swing.</summary>
    internal float comboCancelPoint = 0.45f;

    internal float comboWindupScale = 0.7f;
    internal Vector3 modelEuler;

    /// <summary>Added to the reach curve to find the blade's slash point.</summary>
    internal float slashDepth = 1f;

    internal float hiltDistance = 0.55f;

    /// <summary>Degrees the hilt lags behind the tip along the arc.</summary>
    internal float hiltTrail = 28f;

    internal float hiltDrop = 0.2f;

    /// <summary>Roll of the blade about its length, signed by the swing's direction.</summary>
    internal float bladeFaceAngle;

    internal float handArcShare = 1f;

    /// <summary>When above 0, the pose is placed this far from the tip toward the hilt.</summary>
    internal float contactAlongBlade;

    internal Curve reachCurve = new((0f, 0f), (1f, 0f));
    internal bool windUpFromCurrentPose;
    internal Vector3 restPosition = new(0.26f, -0.3f, 0.42f);
    internal Vector3 restEuler = new(-62f, -14f, 8f);
    internal float viewmodelFov = 60f;

    /// <summary>Where the sword is when the draw begins, from its rest position.</summary>
    internal Vector3 drawOffset = new(0f, -0.45f, 0.1f);

    internal Vector3 drawEuler = new(-20f, -14f, 60f);
    internal float drawDuration = 0.7f;
    internal Curve drawCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Length of the flourish on receiving the katana; 0 for none.</summary>
    internal float flourishDuration = 1.4f;

    internal Vector3 flourishCenterOffset = new(-0.2f, 0.2f, 0.1f);
    internal Curve flourishCenterBlend = new((0f, 1f), (0.78f, 1f), (1f, 0f));
    internal Curve flourishRoll = new((0f, 0f), (0.18f, 75f), (0.42f, -55f), (0.62f, 0f), (1f, 0f));
    internal Curve flourishPitch = new((0f, 0f), (0.3f, -10f), (0.62f, -8f), (0.76f, -38f), (0.86f, 24f), (1f, 0f));
    internal Curve flourishYaw = new((0f, 0f), (0.18f, -14f), (0.42f, 12f), (0.62f, 0f), (1f, 0f));
    internal Curve flourishLift = new((0f, 0f), (0.25f, 0.07f), (0.62f, 0.05f), (0.86f, -0.03f), (1f, 0f));
    internal Curve flourishReach = new((0f, 0f), (0.62f, 0f), (0.86f, 0.1f), (1f, 0f));
    internal AudioEventPreset? flourishSound;

    /// <summary>Shares of the flourish at which its sound plays.</summary>
    internal float[] flourishSoundBeats = [0f, 0.3f, 0.72f];

    internal float[] flourishSoundPitches = [1f, 0.92f, 1.12f];

    /// <summary>Metres the sword trails behind for each degree the view turns.</summary>
    internal float swayPerDegree = 0.004f;

    internal float maxSway = 0.05f;
    internal float swaySmoothing = 10f;
    internal Vector2 bobAmount = new(0.012f, 0.016f);
    internal float trailLifetime = 0.09f;
    internal float trailWidth = 0.22f;
    internal float trailStepDegrees = 4f;
    internal Color trailColor = new(1f, 1f, 1f, 0.6f);

    /// <summary>The trail widens by this share with each cut of a swing, up to <see cref="trailMaxCuts"/> cuts.</summary>
    internal float trailWidthPerCut = 0.18f;

    internal float trailBrightnessPerCut = 0.2f;
    internal int trailMaxCuts = 8;
    internal float trailCutFlash = 1.2f;
    internal float trailFlashDuration = 0.07f;

    /// <summary>How long a stopped swing lasts.</summary>
    internal float recoilDuration = 0.32f;

    internal float recoilAngle = 14f;
    internal Curve recoilCurve = new((0f, 0f, 12f, 12f), (0.25f, 1f), (1f, 0.4f));

    /// <summary>Share of the recoil after which the pose returns to rest.</summary>
    internal float recoilReturnPoint = 0.45f;

    /// <summary>Share of the recoil for which the blade stays lodged before it springs back.</summary>
    internal float lodgePoint = 0.12f;

    internal float lodgeVibration = 1.6f;
    internal float lodgeVibrationFrequency = 55f;
    internal float lodgeVibrationDuration = 0.3f;

    public IReadOnlyList<SwingDefinition> Swings => swings;
    public float ComboWindow => comboWindow;
    public float InputBufferTime => inputBufferTime;
    public float ComboCancelPoint => comboCancelPoint;
    public float ComboWindupScale => comboWindupScale;
    public Vector3 ModelEuler => modelEuler;
    public float SlashDepth => slashDepth;
    public float HiltDistance => hiltDistance;
    public float HiltTrail => hiltTrail;
    public float HiltDrop => hiltDrop;
    public float BladeFaceAngle => bladeFaceAngle;
    public float HandArcShare => handArcShare;
    public float ContactAlongBlade => contactAlongBlade;
    public Curve ReachCurve => reachCurve;
    public bool WindUpFromCurrentPose => windUpFromCurrentPose;
    public Vector3 RestPosition => restPosition;
    public Vector3 RestEuler => restEuler;
    public float ViewmodelFov => viewmodelFov;
    public Vector3 DrawOffset => drawOffset;
    public Vector3 DrawEuler => drawEuler;
    public float DrawDuration => drawDuration;
    public Curve DrawCurve => drawCurve;
    public float FlourishDuration => flourishDuration;
    public Vector3 FlourishCenterOffset => flourishCenterOffset;
    public Curve FlourishCenterBlend => flourishCenterBlend;
    public Curve FlourishRoll => flourishRoll;
    public Curve FlourishPitch => flourishPitch;
    public Curve FlourishYaw => flourishYaw;
    public Curve FlourishLift => flourishLift;
    public Curve FlourishReach => flourishReach;
    public AudioEventPreset? FlourishSound => flourishSound;
    public IReadOnlyList<float> FlourishSoundBeats => flourishSoundBeats;
    public IReadOnlyList<float> FlourishSoundPitches => flourishSoundPitches;
    public float SwayPerDegree => swayPerDegree;
    public float MaxSway => maxSway;
    public float SwaySmoothing => swaySmoothing;
    public Vector2 BobAmount => bobAmount;
    public float TrailLifetime => trailLifetime;
    public float TrailWidth => trailWidth;
    public float TrailStepDegrees => trailStepDegrees;
    public Color TrailColor => trailColor;
    public float TrailWidthPerCut => trailWidthPerCut;
    public float TrailBrightnessPerCut => trailBrightnessPerCut;
    public int TrailMaxCuts => trailMaxCuts;
    public float TrailCutFlash => trailCutFlash;
    public float TrailFlashDuration => trailFlashDuration;
    public float RecoilDuration => recoilDuration;
    public float RecoilAngle => recoilAngle;
    public Curve RecoilCurve => recoilCurve;
    public float RecoilReturnPoint => recoilReturnPoint;
    public float LodgePoint => lodgePoint;
    public float LodgeVibration => lodgeVibration;
    public float LodgeVibrationFrequency => lodgeVibrationFrequency;
    public float LodgeVibrationDuration => lodgeVibrationDuration;
}
