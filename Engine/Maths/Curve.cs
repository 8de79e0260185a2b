/*
 * Evaluate finds the first key later than the given time and has Hermite blend towards it from the
 * key before; the factories only choose keys and slopes.
 */
namespace Lusoveld.Engine.Maths;

/// <summary>A cubic Hermite curve through keys in order of time, held level outside them: <c>new Curve((0, 0), (1, 1))</c>.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public bool IsEmpty => keys.Length == 0;

    public static Curve Constant(float value) => new((0f, value));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new((startTime, startValue), (endTime, endValue));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        // Keys at one time would divide by zero; Evaluate steps over such a pair without blending.
        var slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new Curve((startTime, startValue, 0f, slope), (endTime, endValue, slope, 0f));
    }

    /// <summary>A curve without keys is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        if (IsEmpty) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // Keys in time order make the span passed to Hermite positive here.
            if (time < keys[i].Time) return Hermite(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Hermite(in CurveKey from, in CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        // Slopes are per unit of time, hence the span factor. Linear(0, 0, 2, 4) at 0.5: t = 0.25,
        // 0.625 + 0.375 = 1.
        return from.Value + (to.Value - from.Value) * t * t * (3f - 2f * t) + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }
}
