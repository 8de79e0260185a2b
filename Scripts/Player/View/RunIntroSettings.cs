/*
 * Holds the tuning for the opening flight: its path, look direction, roll, field of view, sway,
 * sounds and landing jolt. PlayerIntroModule builds the flight from it and itself reads the ground
 * clearance, both sounds and the landing values. The fields carry defaults, and other code reads
 * them through the get-only properties.
 */
using Lusoveld.Audio;

namespace Lusoveld.Player;

/// <summary>The flight that opens a run. Offsets are from the eye along its heading, and curves run over the flight from 0 to 1.</summary>
public sealed class RunIntroSettings : Asset
{
    internal float duration = 6.5f;
    /// <summary>
    /// The three offsets step down from 42 to 36 to 3 m above the eye.
    /// </summary>
    internal Vector3 startOffset = new(0f, 42f, -38f);
    internal Vector3 launchOffset = new(10f, 36f, -24f);
    internal Vector3 approachOffset = new(-3f, 3f, -9f);
    /// <summary>
    /// Slow, then steep: at 0.38 of the time only 5% of the path is covered, at 0.75 already 82%.
    /// </summary>
    internal Curve pathCurve = new((0f, 0f, 0f, 0.08f), (0.38f, 0.05f, 0.25f, 0.25f), (0.75f, 0.82f, 1.9f, 1.9f), (1f, 1f));
    internal float groundClearance = 2.5f;
    internal float startPitch = 14f;
    internal float startYaw;

    /// <summary>From the starting rotation to the eye's.</summary>
    internal Curve lookCurve = Curve.EaseInOut(0.35f, 0f, 0.92f, 1f);

    internal float diveTilt = 16f;
    /// <summary>
    /// No tilt until 0.4 of the flight, the full diveTilt at 0.62, and level again by 0.9.
    /// </summary>
    internal Curve diveTiltCurve = new((0.4f, 0f), (0.62f, 1f), (0.9f, 0f));

    /// <summary>Degrees of roll for each m/s² of sideways acceleration.</summary>
    internal float bankPerAcceleration = 1.6f;

    /// <summary>
    /// At 1.6 degrees per m/s², 14 degrees corresponds to 8.75 m/s² of sideways acceleration.
    /// </summary>
    internal float maxBank = 14f;
    internal float startFov = 42f;
    internal Curve fovCurve = Curve.EaseInOut(0.35f, 0f, 0.95f, 1f);
    internal float fovPerSpeed = 0.5f;
    /// <summary>
    /// At 0.5 degrees per m/s, this limit corresponds to 24 m/s.
    /// </summary>
    internal float maxSpeedFov = 12f;
    internal float swayDegrees = 0.5f;
    internal float swayFrequency = 0.18f;
    /// <summary>
    /// This bump, the kick and the landing sound are used only when the flight lands; a skip leaves
    /// them out.
    /// </summary>
    internal float landingBump = 0.6f;
    internal float landingKick = -1.2f;
    internal AudioEventPreset? diveSound;

    /// <summary>As a share of the flight.</summary>
    internal float diveSoundTime = 0.4f;

    internal AudioEventPreset? landingSound;

    public float Duration => duration;
    public Vector3 StartOffset => startOffset;
    public Vector3 LaunchOffset => launchOffset;
    public Vector3 ApproachOffset => approachOffset;
    public Curve PathCurve => pathCurve;
    public float GroundClearance => groundClearance;
    public float StartPitch => startPitch;
    public float StartYaw => startYaw;
    public Curve LookCurve => lookCurve;
    public float DiveTilt => diveTilt;
    public Curve DiveTiltCurve => diveTiltCurve;
    public float BankPerAcceleration => bankPerAcceleration;
    public float MaxBank => maxBank;
    public float StartFov => startFov;
    public Curve FovCurve => fovCurve;
    public float FovPerSpeed => fovPerSpeed;
    public float MaxSpeedFov => maxSpeedFov;
    public float SwayDegrees => swayDegrees;
    public float SwayFrequency => swayFrequency;
    public float LandingBump => landingBump;
    public float LandingKick => landingKick;
    public AudioEventPreset? DiveSound => diveSound;
    public float DiveSoundTime => diveSoundTime;
    public AudioEventPreset? LandingSound => landingSound;
}
