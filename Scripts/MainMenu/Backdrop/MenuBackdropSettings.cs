using Lusoveld.Audio;

namespace Lusoveld.MainMenu.Backdrop;

/// <summary>How the grove behind the menu sways and regrows, and how its katana flies and cuts.</summary>
public sealed class MenuBackdropSettings : Asset
{
    internal float swayAmount = 0.35f;
    internal float swayPeriod = 7f;

    /// <summary>The way the wind blows, in degrees clockwise from +z.</summary>
    internal float swayAngle = 90f;

    /// <summary>Metres from one gust's crest to the next.</summary>
    internal float swayWavelength = 18f;
    internal float swaySide = 0.35f;

    /// <summary>The least and the most seconds that a stalk stays cut.</summary>
    internal Vector2 regrowDelay = new(8f, 20f);
    internal float growDuration = 1.1f;
    internal float growOvershoot = 1.7f;
    internal float regrowWobble = 0.35f;

    internal float roamSpeed = 6f;
    internal float roamAcceleration = 9f;
    internal Vector2 roamHeight = new(1.2f, 3.2f);

    /// <summary>Degrees a second.</summary>
    internal float roamRollSpeed = 140f;
    internal float approachSpeed = 18f;
    internal float turnSharpness = 9f;

    /// <summary>The least and the most seconds of roaming between two sequences.</summary>
    internal Vector2 sequenceInterval = new(5f, 11f);

    /// <summary>While more than this share of the field lies cut, the katana only roams.</summary>
    internal float maxCutShare = 0.35f;
    internal MenuSlashSequence?[]? sequences = [new MenuDashSequence(), new MenuZigZagSequence(), new MenuSpinSequence()];

    internal float minCutHeight = 0.3f;

    /// <summary>The highest cut, as a share of the stalk's height.</summary>
    internal float maxCutHeightShare = 0.85f;

    /// <summary>Metres a second that a cut piece is given along the stroke.</summary>
    internal float piecePush = 2.5f;
    internal float cutVolume = 0.5f;
    internal float highlightDuration;
    internal AudioEventPreset? strokeSound;

    internal float trailLifetime = 0.28f;
    internal Color trailColor = new(1f, 1f, 1f, 0.8f);

    /// <summary>The share of a stroke's reach that its trail covers.</summary>
    internal float trailWidth = 0.6f;
    internal float trailCutFlash = 0.6f;
    internal float trailFlashDuration = 0.15f;

    /// <summary>How far the camera strays along its own axes, in metres, and about them, in degrees.</summary>
    internal Vector3 driftPosition = new(0.3f, 0.12f, 0.2f);
    internal Vector3 driftRotation = new(1.2f, 2.2f, 0.6f);
    internal float driftSpeed = 0.07f;

    public float SwayAmount => swayAmount;
    public float SwayPeriod => swayPeriod;
    public float SwayAngle => swayAngle;
    public float SwayWavelength => swayWavelength;
    public float SwaySide => swaySide;
    public Vector2 RegrowDelay => regrowDelay;
    public float GrowDuration => growDuration;
    public float GrowOvershoot => growOvershoot;
    public float RegrowWobble => regrowWobble;
    public float RoamSpeed => roamSpeed;
    public float RoamAcceleration => roamAcceleration;
    public Vector2 RoamHeight => roamHeight;
    public float RoamRollSpeed => roamRollSpeed;
    public float ApproachSpeed => approachSpeed;
    public float TurnSharpness => turnSharpness;
    public Vector2 SequenceInterval => sequenceInterval;
    public float MaxCutShare => maxCutShare;
    public float MinCutHeight => minCutHeight;
    public float MaxCutHeightShare => maxCutHeightShare;
    public float PiecePush => piecePush;
    public float CutVolume => cutVolume;
    public float HighlightDuration => highlightDuration;
    public AudioEventPreset? StrokeSound => strokeSound;
    public float TrailLifetime => trailLifetime;
    public Color TrailColor => trailColor;
    public float TrailWidth => trailWidth;
    public float TrailCutFlash => trailCutFlash;
    public float TrailFlashDuration => trailFlashDuration;
    public Vector3 DriftPosition => driftPosition;
    public Vector3 DriftRotation => driftRotation;
    public float DriftSpeed => driftSpeed;
    public int SequenceCount => sequences?.Length ?? 0;

    public MenuSlashSequence? GetSequence(int index) => sequences?[index];
}
