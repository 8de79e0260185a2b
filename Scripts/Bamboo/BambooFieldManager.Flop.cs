using Lusoveld.Engine.Physics;

namespace Lusoveld.Bamboo;

// Where a snapped top comes to rest: it keels over until some part of its curled length meets the ground or something solid on it.
public sealed partial class BambooFieldManager
{
    /// <summary>Radians the top turns between two looks at what lies in its way; finer where something is met.</summary>
    private const float FlopSearchStep = 5f * Scalar.DegToRad;

    /// <summary>Halvings of a step in which the top met something along its length: a step of 5 degrees comes to under 0.1 degree.</summary>
    private const int FlopRefinements = 6;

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
        // Once the top turns, its stump stands still where it grew, however the cut shook it or the wind swayed it: the top rests from there.
        var hinge = stalk.Position + axis * stumpHeight;
        var top = axis * MathF.Max(0f, fullHeight - stumpHeight);
        var widest = snap.flopAngle * Scalar.DegToRad;

        Span<Vector3> previous = stackalloc Vector3[FlopSearchPoints.Length];
        for (var i = 0; i < previous.Length; i++)
            previous[i] = hinge + top * FlopSearchPoints[i];

        // A top that stands in something before it moves, under a roof or a branch, is not held by it.
        var looksAlong = !IsTopBlocked(snap, hinge, top, direction, 0f, radius);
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

            // The points pass by a rock that bulges between them, which the top meets along its length.
            var reached = MathF.Min(met, to);
            if (looksAlong && IsTopBlocked(snap, hinge, top, direction, reached, radius))
                return FindLastClear(snap, hinge, top, direction, from, reached, radius);
            if (met < float.PositiveInfinity)
                return met;
            from = to;
        }

        return widest;
    }

    /// <summary>The widest angle between a clear one and a blocked one at which the top is still clear, to a few millimetres at its tip.</summary>
    private static float FindLastClear(StalkSnapSettings snap, Vector3 hinge, Vector3 top, Vector2 direction, float clear, float blocked, float radius)
    {
        for (var i = 0; i < FlopRefinements; i++)
        {
            var middle = (clear + blocked) / 2f;
            if (IsTopBlocked(snap, hinge, top, direction, middle, radius))
                blocked = middle;
            else
                clear = middle;
        }

        return clear;
    }

    /// <summary>
    /// Whether the top turned by an angle lies in something along its length: its axis in the ground or anything solid, or the skin it
    /// leads with in a prop. Each stretch between the points that the search follows is looked along from end to end.
    /// </summary>
    private static bool IsTopBlocked(StalkSnapSettings snap, Vector3 hinge, Vector3 top, Vector2 direction, float angle, float radius)
    {
        var ahead = new Vector3(direction.X, 0f, direction.Y);
        var lower = hinge;
        foreach (var along in FlopSearchPoints)
        {
            var upper = hinge + StalkFlop.Rotate(snap, top * along, direction, angle, along);
            var stretch = upper - lower;
            var length = stretch.Length();
            if (length > 0f)
            {
                // The side that faces the way the top turns: the stretch turned a quarter further.
                var leading = (ahead * stretch.Y - Vector3.Up * Vector3.Dot(stretch, ahead)).Normalized * radius;
                if (PhysicsWorld.CastRay(lower, stretch / length, length, GameLayers.Solid, out _)
                    || PhysicsWorld.CastRay(lower + leading, stretch / length, length, GameLayers.Obstacles, out _))
                    return true;
            }

            lower = upper;
        }

        return false;
    }

    private static Vector2 GetFlopDirection(in StalkInstanceData stalk)
    {
        var (sin, cos) = MathF.SinCos(stalk.Growth.W - StalkFlop.YawOffset);
        return new Vector2(sin, cos);
    }
}
