using Lusoveld.Engine.Physics;

namespace Lusoveld.Bamboo;

// Where a snapped top comes to rest: it keels over until some part of its curled length meets the ground or something solid on it.
public sealed partial class BambooFieldManager
{
    /// <summary>Radians the top turns between two looks at what lies in its way; finer where something is met.</summary>
    private const float FlopSearchStep = 5f * Scalar.DegToRad;

    /// <summary>Shares of the top's length whose paths are followed: the tip, and the curl before it, which meets a rock first.</summary>
    private static readonly float[] FlopSearchPoints = [0.25f, 0.5f, 0.75f, 1f];

    /// <summary>
    /// The hinge angle at which the flopping top first meets something, or its widest flop. Each point of the top moves along an arc,
    /// and a ray along each stretch of arc finds the first thing in the way, so that neither a rise in the ground nor a boulder is
    /// passed through. The axis may come down onto the ground, off which the segments are lifted, but the top's skin stops at a prop.
    /// </summary>
    private float FindFlopRest(in StalkInstanceData stalk, Vector2 direction, float radius)
    {
        if (Settings.snapSettings is not { } snap)
            return 0f;

        var stumpHeight = stalk.GetStumpHeight();
        var fullHeight = Settings.referenceHeight * stalk.HeightScale;
        var axis = new Vector3(stalk.Lean.X, 1f, stalk.Lean.Y);
        // The stump still shakes from the cut, and the wind sways it, about the place where it stands: the top rests from there.
        var hinge = stalk.Position + axis * stumpHeight;
        var top = axis * MathF.Max(0f, fullHeight - stumpHeight);
        var widest = snap.flopAngle * Scalar.DegToRad;

        Span<Vector3> previous = stackalloc Vector3[FlopSearchPoints.Length];
        for (var i = 0; i < previous.Length; i++)
            previous[i] = hinge + top * FlopSearchPoints[i];

        for (var from = 0f; from < widest;)
        {
            var to = MathF.Min(widest, from + FlopSearchStep);
            var met = float.PositiveInfinity;
            for (var i = 0; i < previous.Length; i++)
            {
                var along = FlopSearchPoints[i];
                var next = hinge + StalkFlop.Rotate(snap, top * along, direction, to, along);
                var path = next - previous[i];
                var length = path.Length();
                if (length > 0f && PhysicsWorld.CastRay(previous[i], path / length, length, GameLayers.Solid, out var hit))
                {
                    var skin = hit.Collider.IsTerrain ? 0f : radius;
                    met = MathF.Min(met, MathF.Max(0f, float.Lerp(from, to, (hit.Distance - skin) / length)));
                }
                previous[i] = next;
            }

            if (met < float.PositiveInfinity)
                return met;
            from = to;
        }

        return widest;
    }

    private static Vector2 GetFlopDirection(in StalkInstanceData stalk)
    {
        var (sin, cos) = MathF.SinCos(stalk.Growth.W - StalkFlop.YawOffset);
        return new Vector2(sin, cos);
    }
}
