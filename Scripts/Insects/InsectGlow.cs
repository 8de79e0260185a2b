namespace Lusoveld.Insects;

/// <summary>A firefly's blink. Mirrors Insect.glsl, so that the insect and its light blink together: change both or neither.</summary>
public static class InsectGlow
{
    /// <param name="type">The kind of insect.</param>
    /// <param name="time">Game seconds.</param>
    /// <param name="random">The insect's own number from 0 to 1, which sets its pace and its place in the period.</param>
    public static float Evaluate(InsectTypeSettings type, float time, float random)
    {
        var period = type.GlowPeriod * (0.8f + 0.4f * Scalar.Fraction(random * 13f));
        var moment = Scalar.Fraction(time / period + random);
        var flash = moment < type.GlowFlashShare ? MathF.Sin(MathF.PI * moment / type.GlowFlashShare) : 0f;
        return type.GlowFloor + flash * flash * (1f - type.GlowFloor);
    }
}
