using Lusoveld.Audio;

namespace Lusoveld.Abilities;

/// <summary>The dash. Lengths are in metres, times in seconds, and kicks in degrees of pitch and yaw.</summary>
public sealed class DashSettings : AbilitySettings
{
    internal float distance = 7f;
    internal float duration = 0.25f;

    /// <summary>The share of the distance covered at each share of the duration.</summary>
    internal Curve distanceCurve = new((0f, 0f, 2.2f, 2.2f), (1f, 1f));

    internal float exitSpeed = 4f;

    /// <summary>With less move input than this, the dash goes straight ahead.</summary>
    internal float minInputForDirection = 0.2f;

    internal LayerMask passThroughMask = GameLayers.Obstacles;

    /// <summary>A dash that ends inside something runs on at this speed; past <see cref="maxClearDistance"/> the player is put back.</summary>
    internal float clearSpeed = 8f;

    internal float maxClearDistance = 3f;

    // Following the ground
    internal float stepUp = 0.4f;
    internal float snapDown = 0.35f;
    internal float maxSlope = 50f;

    // Passing through stalks
    internal float passWobble = 0.6f;
    internal int passLeaves = 4;
    internal int maxLeafBursts = 12;
    internal float leafHeight = 1.4f;
    internal AudioEventPreset? passSound;
    internal float passSoundInterval = 0.06f;

    // Camera
    internal float fovKick = 8f;
    internal float pushForward = 0.08f;
    internal float kickDuration = 0.4f;
    internal Vector2 startKick = new(-0.8f, 0f);
    internal Vector2 endKick = new(0.5f, 0f);

    // The tucked katana
    internal Vector3 tuckPosition = new(0.36f, -0.26f, 0.5f);
    internal Vector3 tuckEuler = new(-30f, -40f, 30f);
    internal Curve tuckBlend = new((0f, 0f), (0.25f, 0.8f), (0.7f, 0.8f), (1f, 0f));

    // Speed lines on the screen
    internal Color linesColor = new(1f, 1f, 1f, 0.55f);
    internal float linesInTime = 0.05f;
    internal float linesOutTime = 0.3f;
    internal float linesStartScale = 1.15f;

    public override EAbility Ability => EAbility.Dash;

    public float Distance => distance;
    public float Duration => duration;
    public Curve DistanceCurve => distanceCurve;
    public float ExitSpeed => exitSpeed;
    public float MinInputForDirection => minInputForDirection;
    public LayerMask PassThroughMask => passThroughMask;
    public float ClearSpeed => clearSpeed;
    public float MaxClearDistance => maxClearDistance;
    public float StepUp => stepUp;
    public float SnapDown => snapDown;
    public float MaxSlope => maxSlope;
    public float PassWobble => passWobble;
    public int PassLeaves => passLeaves;
    public int MaxLeafBursts => maxLeafBursts;
    public float LeafHeight => leafHeight;
    public AudioEventPreset? PassSound => passSound;
    public float PassSoundInterval => passSoundInterval;
    public float FovKick => fovKick;
    public float PushForward => pushForward;
    public float KickDuration => kickDuration;
    public Vector2 StartKick => startKick;
    public Vector2 EndKick => endKick;
    public Vector3 TuckPosition => tuckPosition;
    public Vector3 TuckEuler => tuckEuler;
    public Curve TuckBlend => tuckBlend;
    public Color LinesColor => linesColor;
    public float LinesInTime => linesInTime;
    public float LinesOutTime => linesOutTime;
    public float LinesStartScale => linesStartScale;
}
