using Lusoveld.Katana;

namespace Lusoveld.Player;

/// <summary>Flow, from 0 to 1, rises with every slice and deepens the cut.</summary>
public sealed class FlowSettings : Asset
{
    internal float gainPerSlice = 0.035f;
    internal float abilityGainScale = 0.3f;
    internal float recutGainScale = 1.5f;

    /// <summary>Seconds after the last slice before flow starts to ebb.</summary>
    internal float holdTime = 2.5f;

    internal float decayPerSecond = 0.2f;
    internal float maxCutBudgetMultiplier = 1.35f;
    internal TrailLook flowTrailLook = new(new Color(1.6f, 1.3f, 0.75f, 1f), new Color(1.25f, 0.95f, 0.55f, 1f), 1.12f, 1.25f, 0.35f, 0.3f);

    /// <summary>How quickly the flow that is shown follows the real one, per second.</summary>
    internal float lookSmoothing = 4f;

    internal float motesThreshold = 0.35f;
    internal float motesRate = 18f;

    public float GainPerSlice => gainPerSlice;
    public float AbilityGainScale => abilityGainScale;
    public float RecutGainScale => recutGainScale;
    public float HoldTime => holdTime;
    public float DecayPerSecond => decayPerSecond;
    public float MaxCutBudgetMultiplier => maxCutBudgetMultiplier;
    public TrailLook FlowTrailLook => flowTrailLook;
    public float LookSmoothing => lookSmoothing;
    public float MotesThreshold => motesThreshold;
    public float MotesRate => motesRate;

    public float GetSliceGain(bool isAbility, bool isRecut) =>
        gainPerSlice * (isAbility ? abilityGainScale : 1f) * (isRecut ? recutGainScale : 1f);

    public float GetCutBudgetMultiplier(float flow) => Scalar.Lerp(1f, maxCutBudgetMultiplier, flow);
}
