using Lusoveld.Bamboo;

namespace Lusoveld.Katana;

// Fitting a new cut under an old one, so that a trim always takes off a whole slice.
public sealed partial class BladeCutter
{
    /// <summary>Floor of a cut normal's vertical share, which keeps the slope of a steep cut finite.</summary>
    private const float MinAxisAlignment = 0.2f;

    /// <summary>Metres a trim lies below the old cut at the least.</summary>
    private const float MinTrimLength = 0.05f;

    /// <summary>Metres by which a fitted trim may dip under the lowest cut height, which its own arithmetic does not keep exactly.</summary>
    private const float FloorTolerance = 0.001f;

    /// <summary>How much a cut with this normal rises for each metre along x and z.</summary>
    public static Vector2 GetGradient(Vector3 planeNormal)
    {
        Vector3 normal = planeNormal.Normalized;
        if (normal.Y < 0f)
            normal = -normal;

        return -normal.XZ / MathF.Max(normal.Y, MinAxisAlignment);
    }

    /// <summary>The greatest height at which such a cut stays clear of the old one across the whole stump.</summary>
    public float GetTrimCeiling(StalkHandle handle, Vector3 planeNormal) =>
        Field.GetStumpHeight(handle) - GetSpread(handle, planeNormal) - MinTrimLength;

    /// <summary>The greatest height at which such a cut still takes something off the stump.</summary>
    public float GetTrimReach(StalkHandle handle, Vector3 planeNormal) =>
        Field.GetStumpHeight(handle) + GetSpread(handle, planeNormal) - MinTrimLength;

    /// <summary>
    /// Tilts a cut toward the old one, and lowers it if need be, until the two don't cross. False when it passes above the stump.
    /// </summary>
    public bool TryFitTrimPlane(StalkHandle handle, ref Vector3 point, ref Vector3 normal)
    {
        Vector2 oldSlope = GetStumpGradient(handle);
        Vector3 offset = point - Field.GetStalk(handle).Position;
        float clearance = Field.GetStumpHeight(handle) + Vector2.Dot(oldSlope, offset.XZ) - offset.Y - MinTrimLength;
        float spread = GetSpread(handle, normal);
        if (clearance >= spread)
            return true;
        if (clearance + spread < 0f)
            return false;

        Vector2 slope = oldSlope;
        if (clearance >= 0f)
            slope = Vector2.Lerp(GetGradient(normal), oldSlope, Scalar.Clamp01(1f - clearance / spread));
        else
            point.Y += clearance;

        normal = new Vector3(-slope.X, 1f, -slope.Y).Normalized;
        return true;
    }

    private Vector2 GetStumpGradient(StalkHandle handle) => GetGradient(Field.GetCutPlane(handle).AsVector3());

    /// <summary>
    /// Metres by which the lowest point of a cut through the point, on the stalk's rim where the cut slopes down, lies below the lowest
    /// cut height; negative when it is above. A steep cut made low would otherwise reach into the ground, and its piece with it.
    /// </summary>
    private float GetShortfall(StalkHandle handle, Vector3 point, Vector3 normal)
    {
        Vector2 slope = GetGradient(normal);
        Vector3 offset = point - Field.GetStalk(handle).Position;
        float lowest = offset.Y - Vector2.Dot(slope, offset.XZ) - Field.GetRadius(handle) * slope.Length();
        return katanaSettings.MinCutHeight - lowest;
    }

    /// <summary>How far the two cuts diverge in height between the stump's axis and its rim.</summary>
    private float GetSpread(StalkHandle handle, Vector3 planeNormal) =>
        Field.GetRadius(handle) * Vector2.Distance(GetStumpGradient(handle), GetGradient(planeNormal));
}
