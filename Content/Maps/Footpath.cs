namespace Lusoveld.Content.Maps;

/// <summary>A worn track through the given places, which narrows until the forest swallows it.</summary>
internal sealed class Footpath
{
    private const int StepsPerLeg = 4;
    private const float HalfWidth = 0.75f;

    /// <summary>Beyond this many metres the exact distance matters to nobody.</summary>
    private const float Notice = 12f;

    private readonly Vector2[] points;
    private readonly Bounds surroundings;

    public Footpath(params (float X, float Z)[] places)
    {
        var corners = Array.ConvertAll(places, place => new Vector3(place.X, 0f, place.Z));
        var steps = (corners.Length - 1) * StepsPerLeg;
        points = [.. Enumerable.Range(0, steps + 1).Select(step => Spline.Through(corners, (float)step / StepsPerLeg).XZ)];
        surroundings = Bounds.Around(corners).Padded(Notice);
    }

    /// <summary>Metres to its edge, negative on it.</summary>
    public float DistanceTo(Vector2 place)
    {
        var nearest = Notice;
        if (!surroundings.Contains(place.AtHeight(0f))) return nearest;

        for (var i = 1; i < points.Length; i++)
        {
            var (from, leg) = (points[i - 1], points[i] - points[i - 1]);
            var share = Scalar.Clamp01(Vector2.Dot(place - from, leg) / leg.LengthSquared());
            var fading = Scalar.SmoothRamp(0.7f, 1f, (i - 1 + share) / (points.Length - 1));
            nearest = MathF.Min(nearest, Vector2.Distance(place, from + leg * share) - HalfWidth * (1f - 1.5f * fading));
        }

        return nearest;
    }
}
