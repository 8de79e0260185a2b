namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>A convex region that draws are tested against.</summary>
internal sealed class CullingVolume
{
    private const int FrustumPlanes = 6;

    private readonly Plane[] planes = new Plane[2 * FrustumPlanes];
    private int count;

    public void Set(in Frustum frustum)
    {
        for (count = 0; count < FrustumPlanes; count++)
            planes[count] = frustum[count];
    }

    /// <summary>Also leaves out what lies beyond a side of the view that its shadow, falling along the light, can never cross.</summary>
    public void KeepShadowsFallingInto(in Frustum view, Vector3 lightDirection)
    {
        for (var i = 0; i < FrustumPlanes; i++)
        {
            if (Vector3.Dot(view[i].Normal, lightDirection) <= 0f)
                planes[count++] = view[i];
        }
    }

    public bool Touches(Vector3 center, Vector3 extents)
    {
        foreach (ref readonly var plane in planes.AsSpan(0, count))
        {
            if (Plane.DotCoordinate(plane, center) + Vector3.Dot(Vector3.Abs(plane.Normal), extents) < 0f)
                return false;
        }
        return true;
    }
}
