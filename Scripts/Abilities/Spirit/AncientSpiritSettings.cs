using System.Diagnostics.CodeAnalysis;
using Lusoveld.Audio;
using Lusoveld.Katana;

namespace Lusoveld.Abilities;

/// <summary>The ancient spirit and its wave. Lengths are in metres, times in seconds and angles in degrees.</summary>
public sealed class AncientSpiritSettings : AbilitySettings
{
    /// <summary>Swings that call up a wave; upgrades lower it as far as <see cref="minStrikeThreshold"/>.</summary>
    internal int strikeThreshold = 27;

    internal int minStrikeThreshold = 5;

    /// <summary>The share of the last swing's arc at which the wave leaves the blade.</summary>
    internal float launchAtArc = 0.5f;

    // Flight
    internal float range = 14f;
    internal float speed = 24f;
    internal float launchOffset = 0.8f;
    internal float maxFlightTime = 2f;

    // The crescent: its tips sag behind its middle, and its band bows out of the swing's plane and leans forward
    internal float width = 6f;
    internal float sag = 1f;
    internal float thickness = 1.2f;
    internal float bow = 0.7f;
    internal float lean = 50f;
    internal float startScale = 0.2f;
    internal float growTime = 0.14f;
    internal Curve growCurve = new((0f, 0f, 0f, 3.2f), (0.6f, 1.12f), (1f, 1f));
    internal float glowWidth = 1.15f;
    internal float glowThickness = 2f;

    // It throbs with each cut
    internal float pulsePerCut = 0.35f;
    internal float pulseDecay = 3f;
    internal float pulseScale = 0.08f;

    // Cutting, with a budget counted in swings of the sword
    internal float budgetMultiplier = 2f;
    internal float forwardPush = 3f;
    internal float cutTraumaScale = 0.1f;
    internal float cutHitStopScale;
    internal float highlightDuration = 0.45f;
    internal int cutSparks = 6;
    internal Color cutSparkColor = new(0.6f, 1f, 0.85f);
    internal float deflectWobble = 0.6f;
    internal AudioEventPreset? deflectSound;
    internal float deflectSoundInterval = 0.08f;

    internal float launchHitStop = 0.06f;

    /// <summary>The time scales of the blade and of the world.</summary>
    internal Vector2 launchHitStopScales = new(0.05f, 0.05f);

    internal Vector2 launchKick = new(0.8f, 0f);

    /// <summary>Distance, field of view and duration.</summary>
    internal Vector3 launchKickback = new(0.12f, 4f, 0.35f);

    internal float launchRoll = 2.5f;
    internal float launchTrauma = 0.25f;
    internal float launchTrailFlash = 1f;

    /// <summary>Start radius, end radius and duration.</summary>
    internal Vector3 launchRing = new(0.4f, 3.2f, 0.3f);

    internal float launchRingOpacity = 0.15f;
    internal int launchSparks = 40;
    internal int launchMotes = 25;
    internal AudioEventPreset? launchImpactSound;

    // Parting the forest beside its path
    internal float pathStep = 1.5f;
    internal float partRadius = 4.5f;
    internal float partWobble = 1.2f;
    internal int partLeafStalks = 3;
    internal int partLeaves = 3;

    /// <summary>Radius and push.</summary>
    internal Vector2 grassStrike = new(3f, 0.8f);

    // Meeting a prop, an ancient stalk or the ground
    internal LayerMask propMask = LayerMask.Of(GameLayers.Props);
    internal AudioEventPreset? clangSound;
    internal int clangSparks = 30;
    internal Color clangSparkColor = new(0.75f, 1f, 0.9f);
    internal AudioEventPreset? groundSound;
    internal int groundSplinters = 16;

    // Fading out, with a ring like the launch's
    internal float fadeTime = 0.4f;
    internal float fadeSpeedShare = 0.35f;
    internal Vector3 finaleRing = new(1f, 4.5f, 0.45f);
    internal float finaleRingOpacity = 1f;
    internal int finaleSparks = 24;
    internal int finaleMotes = 40;
    internal AudioEventPreset? finaleSound;

    /// <summary>Its root carries an <see cref="AncientSpiritWave"/>.</summary>
    internal Func<Node>? waveTemplate;

    internal float echoSpacing = 0.55f;
    internal float echoFade = 0.62f;
    internal float echoShrink = 0.06f;

    /// <summary>The distances from the eye between which the echoes fade in.</summary>
    internal Vector2 echoNearFade = new(2.5f, 6f);

    internal AudioEventPreset? whooshLoop;
    internal AncientSpiritSkinLook?[] skinLooks = [];

    public override EAbility Ability => EAbility.AncientSpirit;
    public override bool IsPassive => true;

    public int StrikeThreshold => strikeThreshold;
    public int MinStrikeThreshold => minStrikeThreshold;
    public float LaunchAtArc => launchAtArc;
    public float Range => range;
    public float Speed => speed;
    public float LaunchOffset => launchOffset;
    public float MaxFlightTime => maxFlightTime;
    public float Width => width;
    public float Sag => sag;
    public float Thickness => thickness;
    public float Bow => bow;
    public float Lean => lean;
    public float StartScale => startScale;
    public float GrowTime => growTime;
    public Curve GrowCurve => growCurve;
    public float GlowWidth => glowWidth;
    public float GlowThickness => glowThickness;
    public float PulsePerCut => pulsePerCut;
    public float PulseDecay => pulseDecay;
    public float PulseScale => pulseScale;
    public float BudgetMultiplier => budgetMultiplier;
    public float ForwardPush => forwardPush;
    public float CutTraumaScale => cutTraumaScale;
    public float CutHitStopScale => cutHitStopScale;
    public float HighlightDuration => highlightDuration;
    public int CutSparks => cutSparks;
    public Color CutSparkColor => cutSparkColor;
    public float DeflectWobble => deflectWobble;
    public AudioEventPreset? DeflectSound => deflectSound;
    public float DeflectSoundInterval => deflectSoundInterval;
    public float LaunchHitStop => launchHitStop;
    public Vector2 LaunchHitStopScales => launchHitStopScales;
    public Vector2 LaunchKick => launchKick;
    public Vector3 LaunchKickback => launchKickback;
    public float LaunchRoll => launchRoll;
    public float LaunchTrauma => launchTrauma;
    public float LaunchTrailFlash => launchTrailFlash;
    public Vector3 LaunchRing => launchRing;
    public float LaunchRingOpacity => launchRingOpacity;
    public int LaunchSparks => launchSparks;
    public int LaunchMotes => launchMotes;
    public AudioEventPreset? LaunchImpactSound => launchImpactSound;
    public float PathStep => pathStep;
    public float PartRadius => partRadius;
    public float PartWobble => partWobble;
    public int PartLeafStalks => partLeafStalks;
    public int PartLeaves => partLeaves;
    public Vector2 GrassStrike => grassStrike;
    public LayerMask PropMask => propMask;
    public AudioEventPreset? ClangSound => clangSound;
    public int ClangSparks => clangSparks;
    public Color ClangSparkColor => clangSparkColor;
    public AudioEventPreset? GroundSound => groundSound;
    public int GroundSplinters => groundSplinters;
    public float FadeTime => fadeTime;
    public float FadeSpeedShare => fadeSpeedShare;
    public Vector3 FinaleRing => finaleRing;
    public float FinaleRingOpacity => finaleRingOpacity;
    public int FinaleSparks => finaleSparks;
    public int FinaleMotes => finaleMotes;
    public AudioEventPreset? FinaleSound => finaleSound;
    public Func<Node>? WaveTemplate => waveTemplate;
    public float EchoSpacing => echoSpacing;
    public float EchoFade => echoFade;
    public float EchoShrink => echoShrink;
    public Vector2 EchoNearFade => echoNearFade;
    public AudioEventPreset? WhooshLoop => whooshLoop;
    public IReadOnlyList<AncientSpiritSkinLook?> SkinLooks => skinLooks;

    public bool TryGetSkinLook(EKatanaSkin skin, [NotNullWhen(true)] out AncientSpiritSkinLook? look) =>
        (look = Array.Find(skinLooks, candidate => candidate?.Skin == skin)) is not null;
}
