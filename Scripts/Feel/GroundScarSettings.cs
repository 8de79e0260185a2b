using Lusoveld.Audio;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Feel;

/// <summary>The marks that blades leave in the ground, and the dirt they throw.</summary>
public sealed class GroundScarSettings : Asset
{
    /// <summary>Scar quads kept; the oldest is overwritten.</summary>
    internal int maxSegments = 384;

    internal Material? material;

    /// <summary>Seconds a scar stays whole, and seconds it then fades.</summary>
    internal Vector2 lifetime = new(16f, 6f);

    internal float openTime = 0.08f;

    /// <summary>Metres a scar floats above the ground, to stay clear of it.</summary>
    internal float lift = 0.015f;

    internal float minSegmentLength = 0.08f;

    /// <summary>A longer jump starts a new stroke.</summary>
    internal float maxSegmentLength = 0.9f;

    internal float swingWidth = 0.09f;
    internal AudioEventPreset? swingHitSound;

    /// <summary>Dirt thrown by a swing's first touch of the ground; later touches throw <see cref="swingSprayCount"/>.</summary>
    internal int swingBurstCount = 14;

    internal int swingSprayCount = 3;
    internal float swingDirtLean = 0.8f;
    internal float waveTrailWidth = 0.22f;

    /// <summary>Width and length of the spirit wave's imprint.</summary>
    internal Vector2 waveGouge = new(0.4f, 0.8f);

    /// <summary>Share of the wave's fade after which its imprint is laid.</summary>
    internal float waveImprintAt = 0.6f;

    internal (int Burst, int Spray) waveDirt = (30, 4);
    internal float waveGlow = 0.8f;
    internal Color dirtColor = new(0.42f, 0.33f, 0.22f, 1f);
    internal float glowTime = 1.6f;

    public int MaxSegments => maxSegments;
    public Material? Material => material;
    public Vector2 Lifetime => lifetime;
    public float OpenTime => openTime;
    public float Lift => lift;
    public float MinSegmentLength => minSegmentLength;
    public float SwingWidth => swingWidth;
    public AudioEventPreset? SwingHitSound => swingHitSound;
    public int SwingBurstCount => swingBurstCount;
    public int SwingSprayCount => swingSprayCount;
    public float SwingDirtLean => swingDirtLean;
    public float WaveTrailWidth => waveTrailWidth;
    public Vector2 WaveGouge => waveGouge;
    public float WaveImprintAt => waveImprintAt;
    public (int Burst, int Spray) WaveDirt => waveDirt;
    public float WaveGlow => waveGlow;
    public Color DirtColor => dirtColor;
    public float GlowTime => glowTime;

    public float HoldTime => MathF.Max(0f, lifetime.X);
    public float FadeTime => MathF.Max(0.01f, lifetime.Y);
    public float MaxSegmentLength => MathF.Max(minSegmentLength, maxSegmentLength);
    public int WaveBurstCount => Math.Max(0, waveDirt.Burst);
    public int WaveSprayCount => Math.Max(0, waveDirt.Spray);
}
