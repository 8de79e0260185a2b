using Lusoveld.Audio;
using Lusoveld.Engine.Rendering.Particles;

namespace Lusoveld.Bamboo;

/// <summary>How young stalks snap: the top flops over and hangs on its stump instead of falling. Times are in seconds.</summary>
public sealed class StalkSnapSettings : Asset
{
    /// <summary>Stalks younger than this snap.</summary>
    internal float maxAge = 0.4f;

    /// <summary>A top shorter than this, in metres, breaks into segments at once.</summary>
    internal float minTopLength = 0.25f;

    /// <summary>For a one-metre top; it grows with the square root of the length.</summary>
    internal float fallTime = 0.42f;
    internal float fallTimeJitter = 0.2f;

    /// <summary>Degrees per second at which the fall begins.</summary>
    internal float kickSpeed = 55f;
    internal float fallEase = 2.5f;

    /// <summary>The pause between the cut and the flop.</summary>
    internal float tipLag = 0.09f;

    /// <summary>The widest flop, in degrees.</summary>
    internal float flopAngle = 95f;

    /// <summary>How much further than the hinge the tip turns, as a share of the angle.</summary>
    internal float tipCurl = 0.55f;
    internal float directionJitter = 25f;
    internal float flopDamping = 6f;
    internal float flopFrequency = 15f;

    /// <summary>The least and most time a flopped top hangs before it is released.</summary>
    internal Vector2 beat = new(1.5f, 2.1f);
    internal int maxReleasesPerFrame = 3;

    /// <summary>How many snaps of one sweep are felt.</summary>
    internal int feedbackSnaps = 4;
    internal float hitStopScale = 1f;
    internal float traumaScale = 0.85f;
    internal float neighborWobbleScale = 0.85f;
    internal float feedbackFalloff = 0.55f;
    internal float minimumContactVolume = 0.8f;
    internal float contactHighlightDuration = 0.16f;
    internal float meterFillScale = 2.5f;
    internal float knockMeterFillScale = 1f;

    internal AudioEventPreset? snapSound;
    internal AudioEventPreset? landSound;
    internal AudioEventPreset? releaseSound;
    internal AudioEventPreset? knockSound;

    internal int chipsPerSnap = 6;
    internal int leavesPerSnap = 14;
    internal int flutterPerSnap = 5;

    /// <summary>Upward share of the leaf burst's direction.</summary>
    internal float leafBurstLift = 0.65f;
    internal int dustPerLanding = 6;
    internal int leavesPerRelease = 4;
    internal int chipsPerKnock = 3;

    /// <summary>These three take the place of the usual cut leaves, falling leaves and splinters.</summary>
    internal Func<ParticleEmitter>? leafBurstEffect;
    internal Func<ParticleEmitter>? leafFlutterEffect;
    internal Func<ParticleEmitter>? stemChipsEffect;

    /// <summary>Particles per frame of each of those effects.</summary>
    internal int leafBurstBudget = 64;
    internal int leafFlutterBudget = 24;
    internal int stemChipsBudget = 32;

    /// <param name="snapIndex">The snap's place in its sweep, from 0.</param>
    public float GetFeedbackScale(int snapIndex) => snapIndex >= 0 && snapIndex < feedbackSnaps ? MathF.Pow(feedbackFalloff, snapIndex) : 0f;
}
