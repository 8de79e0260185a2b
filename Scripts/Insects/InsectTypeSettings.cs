/*
 * Holds the tuning of one kind of insect, from its looks and glow to flight, perching and fleeing.
 * The internal fields carry the defaults and can be set within the assembly, while the public
 * properties read straight through to them, so a change shows at the next read. InsectSwarm takes
 * its pool size, fade time and skittishness from here, and two members at the end work out whether
 * and how brightly the insect glows.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Insects;

/// <summary>One kind of insect, in metres, seconds and degrees. The defaults are a butterfly's.</summary>
public sealed class InsectTypeSettings
{
    internal EInsect insect;
    internal Mesh? mesh;
    /// <summary>
    /// Mesh and material start as null, and InsectSwarm.Create throws until both are set.
    /// </summary>
    internal Material? material;
    /// <summary>
    /// The pair gives the lower and upper end of the range, as in the other ranges here.
    /// </summary>
    internal FloatRange scale = (1.5f, 2.2f);
    internal float tintVariation = 0.2f;
    /// <summary>
    /// Black, together with an intensity of zero, makes Glows false by default.
    /// </summary>
    internal Color glowColor = Color.Black;
    internal float glowIntensity;

    /// <summary>A blink flashes for a share of its period, and rests on a floor between flashes.</summary>
    internal float glowPeriod = 4f;
    /// <summary>
    /// With a period of 4 s, a share of 0.6 makes the flash last 2.4 s.
    /// </summary>
    internal float glowFlashShare = 0.6f;
    internal float glowFloor = 0.3f;
    /// <summary>
    /// Read once, when the swarm builds its pool; a later change doesn't resize it. Zero or less
    /// still gives a pool of one.
    /// </summary>
    internal int maxCount = 40;
    /// <summary>
    /// InsectSwarm raises values under 0.01 s to that before it divides by them.
    /// </summary>
    internal float fadeTime = 1.5f;
    internal bool isNocturnal;

    /// <summary>Share that stays out in the heaviest rain.</summary>
    internal float rainShare = 0.1f;
    internal FloatRange flyHeight = (0.5f, 2.2f);
    internal float speed = 1.6f;
    internal float acceleration = 4f;
    /// <summary>
    /// Degrees a second, so 360 is a full turn in one second.
    /// </summary>
    internal float turnRate = 360f;
    internal FloatRange wanderDistance = (1.5f, 5f);
    internal float hoverChance = 0.1f;
    internal FloatRange hoverTime = (0.6f, 1.8f);

    /// <summary>Amplitude and cycles a second, as for the flutter.</summary>
    internal Vector2 bob = new(0.06f, 1.6f);
    /// <summary>
    /// 5 cm at 2.3 cycles a second, or one cycle in about 0.43 s.
    /// </summary>
    internal Vector2 flutter = new(0.05f, 2.3f);
    internal FloatRange flyTime = (6f, 18f);
    internal FloatRange perchTime = (4f, 14f);
    internal bool landsOnGround = true;
    internal bool landsOnStalks = true;
    internal float stalkChance = 0.5f;
    internal FloatRange perchHeight = (0.4f, 1.8f);
    internal float perchSearchRadius = 3f;

    /// <summary>Multiplies the radius of every threat and scare.</summary>
    internal float skittishness = 1f;
    internal float fleeSpeed = 4.5f;
    internal float fleeTime = 1.6f;
    internal float fleeClimb = 0.6f;
    internal float flapRate = 9f;
    internal float flapAngle = 50f;
    internal float perchedFlapRate = 0.4f;
    internal float perchedFlapAngle;

    public EInsect Insect => insect;
    public Mesh? Mesh => mesh;
    public Material? Material => material;
    public FloatRange Scale => scale;
    public float TintVariation => tintVariation;
    public Color GlowColor => glowColor;
    public float GlowIntensity => glowIntensity;
    public float GlowPeriod => glowPeriod;
    public float GlowFlashShare => glowFlashShare;
    public float GlowFloor => glowFloor;
    public int MaxCount => maxCount;
    public float FadeTime => fadeTime;
    public bool IsNocturnal => isNocturnal;
    public float RainShare => rainShare;
    public FloatRange FlyHeight => flyHeight;
    public float Speed => speed;
    public float Acceleration => acceleration;
    public float TurnRate => turnRate;
    public FloatRange WanderDistance => wanderDistance;
    public float HoverChance => hoverChance;
    public FloatRange HoverTime => hoverTime;
    public Vector2 Bob => bob;
    public Vector2 Flutter => flutter;
    public FloatRange FlyTime => flyTime;
    public FloatRange PerchTime => perchTime;
    public bool LandsOnGround => landsOnGround;
    public bool LandsOnStalks => landsOnStalks;
    public float StalkChance => stalkChance;
    public FloatRange PerchHeight => perchHeight;
    public float PerchSearchRadius => perchSearchRadius;
    /// <summary>
    /// At 2, a scare of 3 m reaches 6 m; at 0 it reaches just an insect exactly on the spot.
    /// </summary>
    public float Skittishness => skittishness;
    public float FleeSpeed => fleeSpeed;
    public float FleeTime => fleeTime;
    public float FleeClimb => fleeClimb;
    public float FlapRate => flapRate;
    public float FlapAngle => flapAngle;
    public float PerchedFlapRate => perchedFlapRate;
    public float PerchedFlapAngle => perchedFlapAngle;
    /// <summary>
    /// Needs a positive intensity and at least one positive colour channel, so a bright black or a
    /// colour at zero intensity doesn't glow. Alpha plays no part.
    /// </summary>
    public bool Glows => glowIntensity > 0f && (glowColor.R > 0f || glowColor.G > 0f || glowColor.B > 0f);
    /// <summary>
    /// Converted to linear before scaling, so intensity multiplies light and not the encoded
    /// colour. Alpha is scaled as well: linear (0.5, 0.2, 0, 1) at intensity 2 gives (1, 0.4, 0,
    /// 2).
    /// </summary>
    public Vector4 GlowLinear => glowColor.Linear.Rgba * glowIntensity;
}
