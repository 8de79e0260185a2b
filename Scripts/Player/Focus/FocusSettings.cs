using Lusoveld.Audio;

namespace Lusoveld.Player;

/// <summary>How slices fill the focus meter, which runs from 0 to 1, and what a charge of it harvests.</summary>
public sealed partial class FocusSettings : Asset
{
    internal int baseCharges = 1;
    internal float baseFillRate = 1f;

    /// <summary>The share that full flow adds to every fill.</summary>
    internal float flowFillBonus;

    internal float fillPerSlice = 0.002f;
    internal float recutFillScale = 2f;

    /// <summary>Each further slice of a swing fills this many times the one before.</summary>
    internal float sliceGrowth = 1.1f;

    internal float maxSliceFill = 0.008f;
    internal Curve? ageFillScale = Curve.Linear(0f, 1f, 1f, 1.5f);
    internal float abilityFillScale = 0.25f;
    internal float abilitySliceGrowth = 1f;
    internal float abilityMaxSliceFill = 0.0017f;

    /// <summary>Real seconds that focus is held to harvest.</summary>
    internal float holdTime = 0.6f;

    /// <summary>Loose segments within this many metres join a harvest.</summary>
    internal float groundRadius = 5f;

    internal AudioEventPreset? focusDeniedSound;
    internal AudioEventPreset? meterFullSound;
    internal AudioEventPreset? gatherSound;
    internal AudioEventPreset? harvestSound;
    internal float harvestTrauma = 0.12f;

    public int BaseCharges => baseCharges;
    public float BaseFillRate => baseFillRate;
    public float FlowFillBonus => flowFillBonus;
    public float FillPerSlice => fillPerSlice;
    public float RecutFillScale => recutFillScale;
    public float SliceGrowth => sliceGrowth;
    public float MaxSliceFill => maxSliceFill;
    public Curve? AgeFillScale => ageFillScale;
    public float AbilityFillScale => abilityFillScale;
    public float AbilitySliceGrowth => abilitySliceGrowth;
    public float AbilityMaxSliceFill => abilityMaxSliceFill;
    public float HoldTime => holdTime;
    public float GroundRadius => groundRadius;
    public AudioEventPreset? FocusDeniedSound => focusDeniedSound;
    public AudioEventPreset? MeterFullSound => meterFullSound;
    public AudioEventPreset? GatherSound => gatherSound;
    public AudioEventPreset? HarvestSound => harvestSound;
    public float HarvestTrauma => harvestTrauma;

    /// <summary>What one slice adds to the meter. Slices count from 1 within their swing or ability.</summary>
    public float GetSliceFill(int sliceIndex, bool isAbility, bool isRecut, float age)
    {
        var fill = fillPerSlice * MathF.Pow(isAbility ? abilitySliceGrowth : sliceGrowth, Math.Max(0, sliceIndex - 1));
        if (isAbility) fill *= abilityFillScale;
        if (isRecut) fill *= recutFillScale;
        return GetAgeFillScale(age) * MathF.Min(fill, isAbility ? abilityMaxSliceFill : maxSliceFill);
    }

    public float GetAgeFillScale(float age) =>
        ageFillScale is { IsEmpty: false } ? MathF.Max(0f, ageFillScale.Evaluate(Scalar.Clamp01(age))) : 1f;
}
