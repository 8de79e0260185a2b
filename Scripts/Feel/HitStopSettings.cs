namespace Lusoveld.Feel;

/// <summary>How long, and how hard, the blade and the world catch when the blade cuts or is stopped.</summary>
public sealed class HitStopSettings : Asset
{
    internal float cutBladeTimeScale = 0.05f;
    internal float cutWorldTimeScale = 1f;
    internal float cutDuration = 0.025f;

    /// <summary>Added for every earlier cut or trim of the same sweep.</summary>
    internal float durationPerExtraCut = 0.005f;

    internal float maxCutDuration = 0.08f;

    /// <summary>All the hit stop one sweep may cause, so that a wide sweep doesn't freeze the game.</summary>
    internal float maxPassDuration = 0.05f;

    internal float recutDuration = 0.03f;
    internal float bladeStopBladeTimeScale = 0.02f;
    internal float bladeStopWorldTimeScale = 0.4f;
    internal float bladeStopDuration = 0.14f;

    public float CutBladeTimeScale => cutBladeTimeScale;
    public float CutWorldTimeScale => cutWorldTimeScale;
    public float MaxPassDuration => maxPassDuration;
    public float RecutDuration => recutDuration;
    public float BladeStopBladeTimeScale => bladeStopBladeTimeScale;
    public float BladeStopWorldTimeScale => bladeStopWorldTimeScale;
    public float BladeStopDuration => bladeStopDuration;

    public float GetCutDuration(int cutIndex) => MathF.Min(maxCutDuration, cutDuration + durationPerExtraCut * Math.Max(0, cutIndex));
}
