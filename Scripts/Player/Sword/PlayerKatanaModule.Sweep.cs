using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;
using Lusoveld.Katana;

namespace Lusoveld.Player;

// Finding what the blade passes in one frame, and striking it in the order in which the blade gets there.
public sealed partial class PlayerKatanaModule
{
    /// <summary>Metres from the origin within which a target has no angle of its own.</summary>
    private const float MinTargetDistance = 0.01f;

    private static readonly ProfileMarker SweepMarker = ProfileMarker.Named("Katana.Sweep");

    private readonly List<SweepHit> hits = new(64);
    private BladeTargetFinder targetFinder = null!;
    private LayerMask propMask;
    private LayerMask groundMask;

    /// <summary>Whether the blade reaches a round target in this slice, and at what share of the arc.</summary>
    private static bool TryReach(in ArcSlice slice, Vector3 point, float radius, float reach, out float order)
    {
        Vector2 place = slice.Plane.Flatten(point);
        float distance = place.Length();
        float angle = distance > MinTargetDistance ? MathF.Atan2(place.X, place.Y) * Scalar.RadToDeg : 0f;
        float halfSize = radius < distance ? MathF.Asin(radius / distance) * Scalar.RadToDeg : 180f;
        float halfArc = slice.ArcWidth / 2f;

        // A target that only reaches into the arc is met at its edge.
        order = (halfArc + Scalar.Clamp(angle, -halfArc, halfArc) * slice.Plane.DirectionSign) / slice.ArcWidth;
        return distance <= reach + radius && MathF.Abs(angle) - halfSize <= halfArc && slice.Holds(order);
    }

    private void Sweep(float from, float to)
    {
        if (!cutter.CanCut)
            return;

        using var sample = SweepMarker.Measure();
        SweepPlane plane = GetSweepPlane(swing.Definition);
        var slice = new ArcSlice(plane, GetCutNormal(plane.Normal), ArcWidth, from, to);
        StrikeGrass(slice);

        hits.Clear();
        CollectProp(slice);
        CollectTargets(slice);
        SortHits();
        foreach (SweepHit hit in hits)
            cutter.Enqueue(swingPass, hit.Strike);
        cutter.Process();

        if (swing.Phase == ESwingPhase.Stopped)
            return;

        KickPickups(slice);
        SplashWater(slice);
        ScarGround(slice);
    }

    private void SortHits() => hits.SortStable(static (a, b) => a.Order.CompareTo(b.Order));

    private void CollectProp(in ArcSlice slice)
    {
        if (propMask.IsEmpty)
            return;

        SweepPlane plane = slice.Plane;
        foreach (float share in slice.Sample(katanaSettings.PropProbeDegrees))
        {
            float angle = slice.GetAngle(share);
            if (!PhysicsWorld.CastRay(plane.Origin, plane.GetBladeDirection(angle), Reach, propMask, out RayHit hit) || hit.Collider.IsTerrain)
                continue;

            var strike = new CutStrike { IsProp = true, Point = hit.Point, PlaneNormal = plane.Normal, Direction = plane.GetMotion(angle) };
            hits.Add(new SweepHit(share, strike));
            return;
        }
    }

    private void CollectTargets(in ArcSlice slice)
    {
        SweepPlane plane = slice.Plane;
        float reach = Reach;
        foreach (BladeTarget target in targetFinder.FindOnPlane(plane.Origin, reach, plane.Origin, plane.Normal, slice.CutNormal, katanaSettings))
        {
            if (!TryReach(slice, target.Point, target.Radius, target.IsLoose ? reach + katanaSettings.PieceReachBonus : reach, out float order))
                continue;

            CutStrike strike = target.GetStrike(slice.CutNormal, plane.GetMotion(slice.GetAngle(order)));
            if (!target.IsLoose && slice.CutNormal != plane.Normal)
                strike.Point = GetNearSurfacePoint(plane, strike.Stalk, target.Radius);
            hits.Add(new SweepHit(order, strike));
        }
    }

    /// <summary>A cut that leans out of the sweep's plane must still begin where the blade is seen to enter the stalk.</summary>
    private Vector3 GetNearSurfacePoint(in SweepPlane plane, StalkHandle handle, float radius)
    {
        BakedStalk stalk = fieldManager!.Field!.GetStalk(handle);
        Vector3 axis = stalk.Lean.AtHeight(1f);
        Vector3 surface = stalk.Position + (plane.Origin - stalk.Position).Flat.Normalized * radius;
        float height = Vector3.Dot(plane.Normal, plane.Origin - surface) / Vector3.Dot(plane.Normal, axis);
        return surface + axis * MathF.Max(height, katanaSettings.MinCutHeight);
    }

    /// <param name="Order">The share of the arc at which the blade reaches the target.</param>
    private readonly record struct SweepHit(float Order, CutStrike Strike);
}
