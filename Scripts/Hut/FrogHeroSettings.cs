using Lusoveld.Audio;
using Lusoveld.Engine.Localization;

namespace Lusoveld.Hut;

/// <summary>One frog stone's blessing.</summary>
public sealed class FrogHeroSettings : Asset
{
    internal EFrogBlessing blessing;
    internal LocalText displayName;
    internal LocalText description;
    internal float duration = 30f;
    internal float cooldown = 90f;
    internal Color glowColor = new(0.3f, 2f, 1.2f, 1f);
    internal float overlayOpacity = 0.16f;
    internal AudioEventPreset? collectionSound;
    internal float collectionFovKick = 3f;

    // Wind
    internal float movementMultiplier = 1.5f;
    internal float jumpHeightMultiplier = 1.65f;

    // Power
    internal float swingSpeedMultiplier = 1.4f;
    internal float cutBudgetMultiplier = 1.75f;

    // Twin blades
    internal float bladeReach = 2.8f;
    internal float bladeSweepDuration = 0.3f;
    internal float bladeBudgetMultiplier = 0.7f;
    internal float bladeHitStopScale;
    internal float bladeTraumaScale = 0.25f;
    internal float bladeHighlightDuration = 0.35f;
    internal float orbitDegreesPerSecond = 65f;
    internal LayerMask propMask;

    public EFrogBlessing Blessing => blessing;
    public LocalText DisplayName => displayName;
    public LocalText Description => description;
    public float Duration => duration;

    /// <summary>Seconds until the stone is ready again, counted from the moment of collection.</summary>
    public float Cooldown => cooldown;

    /// <summary>The stone's glow while ready, and the tint of the screen's edge while blessed.</summary>
    public Color GlowColor => glowColor;

    public float OverlayOpacity => overlayOpacity;
    public AudioEventPreset? CollectionSound => collectionSound;
    public float CollectionFovKick => collectionFovKick;
    public float MovementMultiplier => movementMultiplier;
    public float JumpHeightMultiplier => jumpHeightMultiplier;
    public float SwingSpeedMultiplier => swingSpeedMultiplier;
    public float CutBudgetMultiplier => cutBudgetMultiplier;
    public float BladeReach => bladeReach;
    public float BladeSweepDuration => bladeSweepDuration;

    /// <summary>A spirit blade's cut budget as a share of the katana's.</summary>
    public float BladeBudgetMultiplier => bladeBudgetMultiplier;

    public float BladeHitStopScale => bladeHitStopScale;
    public float BladeTraumaScale => bladeTraumaScale;
    public float BladeHighlightDuration => bladeHighlightDuration;
    public float OrbitDegreesPerSecond => orbitDegreesPerSecond;

    /// <summary>The layers of props that stop a spirit blade.</summary>
    public LayerMask PropMask => propMask;
}
