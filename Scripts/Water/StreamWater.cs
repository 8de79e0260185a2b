namespace Lusoveld.Water;

/// <summary>The map's stream: evenly spaced cross-sections along a straight axis, each with an entry in all five arrays.</summary>
public sealed class StreamWater : Component
{
    internal Vector2 origin;

    /// <summary>Downstream, of unit length.</summary>
    internal Vector2 direction = Vector2.UnitX;

    /// <summary>Metres along the axis to the first section.</summary>
    internal float startAlong;
    internal float sectionSpacing = 1f;

    /// <summary>Metres from the axis to the stream's centre, positive to the left.</summary>
    internal float[] centerSides = [];
    internal float[] leftWidths = [];
    internal float[] rightWidths = [];
    internal float[] surfaceHeights = [];
    internal float[] rapids = [];

    public int SectionCount => centerSides.Length;

    private Vector2 Left => new(-direction.Y, direction.X);

    /// <summary>Whether a point lies between the banks and below the surface.</summary>
    public bool TryGetWater(Vector3 point, out StreamWaterSample sample)
    {
        sample = default;
        var place = GetAlong(point) / sectionSpacing;
        if (SectionCount < 2 || !(place >= 0f && place <= SectionCount - 1)) return false;

        var section = Math.Min((int)place, SectionCount - 2);
        var fromCenter = GetSide(point) - Blend(centerSides);
        var surface = Blend(surfaceHeights);
        if (fromCenter > Blend(leftWidths) || -fromCenter > Blend(rightWidths) || surface <= point.Y) return false;

        var flow = (direction * sectionSpacing + Left * Change(centerSides)).AtHeight(Change(surfaceHeights));
        sample = new StreamWaterSample(surface, surface - point.Y, flow.Normalized, Blend(rapids));
        return true;

        float Blend(float[] values) => Scalar.Lerp(values[section], values[section + 1], place - section);
        float Change(float[] values) => values[section + 1] - values[section];
    }

    /// <summary>The sections within a distance of the point along the axis; none when last comes before first.</summary>
    public void GetSectionsAround(Vector3 point, float radius, out int first, out int last)
    {
        var along = GetAlong(point);
        first = Math.Max(0, Scalar.CeilToInt((along - radius) / sectionSpacing));
        last = Math.Min(SectionCount - 1, Scalar.FloorToInt((along + radius) / sectionSpacing));
    }

    public bool TryGetNearestInSection(int section, Vector3 point, out Vector3 nearest, out float rapid)
    {
        (nearest, rapid) = (default, 0f);
        if (!HasSection(section) || leftWidths[section] + rightWidths[section] <= 0f) return false;

        var fromCenter = Scalar.Clamp(GetSide(point) - centerSides[section], -rightWidths[section], leftWidths[section]);
        (nearest, rapid) = (GetSurfacePoint(section, fromCenter), rapids[section]);
        return true;
    }

    /// <summary>Where the water meets a bank, and the level direction away from it.</summary>
    public bool TryGetShore(int section, bool isLeft, out Vector3 point, out Vector3 outward)
    {
        (point, outward) = (default, default);
        var (widths, sign) = isLeft ? (leftWidths, 1f) : (rightWidths, -1f);
        if (!HasSection(section) || widths[section] <= 0f) return false;

        (point, outward) = (GetSurfacePoint(section, sign * widths[section]), (Left * sign).AtHeight(0f));
        return true;
    }

    private bool HasSection(int section) => section >= 0 && section < SectionCount;

    private float GetAlong(Vector3 point) => Vector2.Dot(point.XZ - origin, direction) - startAlong;

    private float GetSide(Vector3 point) => Vector2.Dot(point.XZ - origin, Left);

    private Vector3 GetSurfacePoint(int section, float leftOfCenter) =>
        (origin + direction * (startAlong + section * sectionSpacing) + Left * (centerSides[section] + leftOfCenter))
        .AtHeight(surfaceHeights[section]);
}
