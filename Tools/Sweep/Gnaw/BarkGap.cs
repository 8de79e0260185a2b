using Lusoveld.Bamboo;

namespace Lusoveld.Tools.Sweep.Gnaw;

internal static class BarkGap
{
    /// <summary>
    /// How near the face comes to a stalk's bark: in metres from its nearest point, below 0 inside the stalk. Each point of the
    /// face is taken against the axis at its own height, where a leaning stalk stands over toward it or away.
    /// </summary>
    /// <param name="face">The points of the head's mesh, in the head's own space.</param>
    public static float Measure(Node head, ReadOnlySpan<Vector3> face, BakedStalk stalk, float radius)
    {
        var gap = float.PositiveInfinity;
        foreach (var vertex in face)
        {
            var point = head.TransformPoint(vertex);
            var axis = stalk.Position + new Vector3(stalk.Lean.X, 1f, stalk.Lean.Y) * (point.Y - stalk.Position.Y);
            gap = MathF.Min(gap, Vector3.FlatDistance(point, axis) - radius);
        }

        return gap;
    }
}
