using Lusoveld.Audio;

namespace Lusoveld.Player;

/// <summary>When a still player sits down, and what changes once fully seated.</summary>
public sealed class MeditationSettings : Asset
{
    internal float stillTime = 60f;

    /// <summary>Metres of drift that still count as standing still.</summary>
    internal float moveTolerance = 0.05f;

    /// <summary>The same for the view, in degrees.</summary>
    internal float lookTolerance = 2f;

    internal float sitDuration = 2.5f;
    internal float standDuration = 0.5f;
    internal Curve sitCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    internal float sitDepth = 0.75f;
    internal float sitPitch = 6f;
    internal float lookWeight = 1f;
    internal AudioEventPreset? sitSound;
    internal AudioEventPreset? standSound;
    internal float musicShare = 0.25f;
    internal float ambienceBoost = 1.3f;

    /// <summary>The chance that a firefly wanders to the ring next.</summary>
    internal float fireflyPull = 0.7f;

    /// <summary>Inner and outer radius around the player.</summary>
    internal Vector2 fireflyRing = new(1.2f, 3.5f);

    public float StillTime => stillTime;
    public float MoveTolerance => moveTolerance;
    public float LookTolerance => lookTolerance;
    public float SitDuration => sitDuration;
    public float StandDuration => standDuration;
    public Curve SitCurve => sitCurve;
    public float SitDepth => sitDepth;
    public float SitPitch => sitPitch;
    public float LookWeight => lookWeight;
    public AudioEventPreset? SitSound => sitSound;
    public AudioEventPreset? StandSound => standSound;
    public float MusicShare => musicShare;
    public float AmbienceBoost => ambienceBoost;
    public float FireflyPull => fireflyPull;
    public Vector2 FireflyRing => fireflyRing;

    /// <summary>How strongly every seated effect shows at a progress of the sit.</summary>
    public float EvaluateSit(float progress) => Scalar.Clamp01(sitCurve.Evaluate(Scalar.Clamp01(progress)));
}
