/*
 * Answers questions about a stalk of a given age by evaluating one curve or gradient for each, so
 * a change of shape or cost is a change of data and not of code. The getters hold no state and
 * read the fields afresh on every call. They pass the age on as it comes, without clamping it;
 * only the spacing, the sakura blend and the variant position are bounded after evaluation.
 */
namespace Lusoveld.Bamboo;

/// <summary>Everything that follows from a stalk's age, which runs from 0 (a shoot) to 1. Colours are sRGB.</summary>
public sealed class StalkAgeSettings : Asset
{
    /// <summary>
    /// Steps between age 0 and age 1, so the search takes 33 samples, 1/32 of the age range apart.
    /// </summary>
    private const int ShortestHeightSamples = 32;

    internal Curve radius = Curve.Linear(0f, 0.015f, 1f, 0.09f);
    internal Curve height = Curve.Linear(0f, 3.5f, 1f, 11f);
    internal Curve leafScale = Curve.Linear(0f, 0.6f, 1f, 1.3f);

    internal Gradient color = new(
        (0f, new Color(0.56f, 0.86f, 0.30f)),
        (0.45f, new Color(0.30f, 0.60f, 0.20f)),
        (0.8f, new Color(0.42f, 0.44f, 0.16f)),
        (1f, new Color(0.50f, 0.42f, 0.18f)));

    internal Color ancientColor = new(0.34f, 0.30f, 0.17f);
    internal Color goldenColor = new(1f, 0.78f, 0.25f);

    internal Gradient sakuraColor = new(
        (0f, new Color(1f, 0.62f, 0.76f)),
        (0.5f, new Color(0.92f, 0.50f, 0.64f)),
        (1f, new Color(0.66f, 0.42f, 0.40f)));

    internal Curve sakuraBlend = new((0f, 1f), (0.5f, 0.55f), (1f, 0.1f));

    /// <summary>Where among the mesh variants an age falls, before the jitter.</summary>
    internal Curve variantByAge = Curve.Linear(0f, 0f, 1f, 1f);
    internal float variantJitter = 0.35f;

    /// <summary>How much more room the baker leaves around a stalk of that age.</summary>
    internal Curve spacingMultiplier = Curve.Linear(0f, 1f, 1f, 1.45f);
    internal Curve cutCost = Curve.Linear(0f, 1f, 1f, 12f);
    internal Curve segmentYield = Curve.Linear(0f, 1f, 1f, 6f);

    public Color AncientColor => ancientColor;
    public Color GoldenColor => goldenColor;

    public float GetRadius(float age) => radius.Evaluate(age);

    public float GetHeight(float age) => height.Evaluate(age);

    public float GetLeafScale(float age) => leafScale.Evaluate(age);

    public float GetCutCost(float age) => cutCost.Evaluate(age);

    public float GetSegmentYield(float age) => segmentYield.Evaluate(age);

    /// <summary>
    /// The floor of 1 means that a curve dipping lower can't shrink the room around a stalk.
    /// </summary>
    public float GetSpacingMultiplier(float age) => MathF.Max(1f, spacingMultiplier.Evaluate(age));

    public Color GetColor(float age) => color.Evaluate(age);

    /// <summary>
    /// The blend is the weight of the sakura colour: with the default curve a shoot is wholly
    /// sakura, at age 0.5 the weight is 0.55, and at age 1 it is 0.1, so nearly the ordinary
    /// colour.
    /// </summary>
    public Color GetColor(float age, bool isSakura) =>
        isSakura ? Color.Lerp(GetColor(age), sakuraColor.Evaluate(age), Scalar.Clamp01(sakuraBlend.Evaluate(age))) : GetColor(age);

    public float GetShortestHeight()
    {
        var shortest = float.PositiveInfinity;
        // The height curve needn't rise with age, so its ends alone don't give the minimum. Both
        // ends are still sampled, hence the inclusive bound.
        for (var i = 0; i <= ShortestHeightSamples; i++)
            shortest = MathF.Min(shortest, GetHeight((float)i / ShortestHeightSamples));
        return shortest;
    }

    /// <param name="random">From 0 to 1.</param>
    public byte GetVariant(float age, float random, int variantCount)
    {
        // With one variant or none there is nothing to choose, and a count of 0 would make the
        // factor below negative.
        if (variantCount < 2)
            return 0;

        // The random number becomes an offset between minus and plus the jitter. With the
        // defaults, age 0.5 and random 1 give 0.85, which among 4 variants is 2.55, so index 3;
        // random 0 gives 0.15, so index 0. The clamp keeps the index from 0 to the count less one.
        var position = Scalar.Clamp01(variantByAge.Evaluate(age) + (2f * random - 1f) * variantJitter);
        return (byte)Scalar.RoundToInt(position * (variantCount - 1));
    }
}
