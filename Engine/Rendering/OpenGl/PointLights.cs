using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>The point lights in a view, nearest first, from which each draw takes those that reach it.</summary>
internal sealed class PointLights
{
    /// <summary>The length of the array in Lighting.glsl, which takes two vectors for each.</summary>
    private const int MaxPerDraw = 8;

    private readonly List<Entry> inView = [];
    private readonly Vector4[] chosen = new Vector4[2 * MaxPerDraw];

    public void Collect(CullingVolume view, Vector3 eye)
    {
        inView.Clear();
        foreach (var light in Light.Lit)
        {
            var position = light.Node.Position;
            if (light is { Kind: LightKind.Point, Intensity: > 0f, Range: > 0f } && view.Touches(position, new Vector3(light.Range)))
                inView.Add(new Entry(position, light.Range, light.Radiance, light.Mask, Vector3.Distance(position, eye) - light.Range));
        }
        CollectionsMarshal.AsSpan(inView).Sort();
    }

    /// <summary>For each light that reaches the draw: position and 1 / range², then radiance.</summary>
    public ReadOnlySpan<Vector4> Reaching(in DrawCall call)
    {
        var count = 0;
        foreach (var light in inView)
        {
            if (count == chosen.Length)
                break;
            if ((light.Mask & call.Material.LightMask) == 0 || call.Bounds?.DistanceSquared(light.Position) > light.Range * light.Range)
                continue;
            chosen[count++] = new Vector4(light.Position, 1f / (light.Range * light.Range));
            chosen[count++] = new Vector4(light.Radiance, 0f);
        }
        return chosen.AsSpan(0, count);
    }

    private readonly record struct Entry(Vector3 Position, float Range, Vector3 Radiance, uint Mask, float Distance) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Distance.CompareTo(other.Distance);
    }
}
