namespace Lusoveld.Engine.Maths;

/// <summary>Colours at times in rising order, blended linearly between and held outside.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    /// <summary>A gradient without stops is white.</summary>
    public Color Evaluate(float time)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            if (time >= stops[i].Time) continue;
            return Color.Lerp(stops[i - 1].Color, stops[i].Color, Scalar.InverseLerp(stops[i - 1].Time, stops[i].Time, time));
        }

        return stops.Length > 0 ? stops[^1].Color : Color.White;
    }
}
