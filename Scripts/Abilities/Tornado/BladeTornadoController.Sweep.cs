/*
 * Turns a stretch of the spin, from one angle to a later one, into trail samples, bent grass and
 * queued strikes. The slices must follow on from each other, starting at 0, because each helper
 * leaves the angle at the start of a later slice to the slice before. Strikes are queued in the
 * order the blade reaches them, the nearer first where angles tie.
 */
using Lusoveld.Katana;

namespace Lusoveld.Abilities;

// One frame's slice of the spin. Angles are degrees turned since its start.
public sealed partial class BladeTornadoController
{
    /// <summary>Metres from the player's axis within which a target counts as straight ahead.</summary>
    private const float MinTargetDistance = 0.01f;

    private static readonly ProfileMarker SweepMarker = ProfileMarker.Named("Ability.Tornado");

    private readonly List<SpinHit> hits = new(128);

    private static int CompareHits(SpinHit a, SpinHit b) =>
        Scalar.Approximately(a.Angle, b.Angle) ? a.Distance.CompareTo(b.Distance) : a.Angle.CompareTo(b.Angle);

    private Vector3 GetOutward(float angle) => Vector3.FromYaw(startYaw + angle * spinSign);

    /// <summary>
    /// The quarter turn is added before spinSign applies, so it points along the spin either way:
    /// from a start yaw of 0 with a sign of -1, angle 30 faces yaw -30 and moves toward -120.
    /// </summary>
    private Vector3 GetMotion(float angle) => GetOutward(angle + 90f);

    private void Sweep(float from, float to)
    {
        using var sample = SweepMarker.Measure();
        Vector3 center = context.Body.Position;
        ExtendTrail(center + Vector3.Up * settings.SpinCutHeight, from, to);
        BlowGusts(center, from, to);

        hits.Clear();
        foreach (BladeTarget target in targetFinder.FindAtHeight(center, radius, settings.SpinCutHeight, center.Y + settings.SpinCutHeight))
            TryAddHit(target, center, from, to);
        hits.SortStable(CompareHits);
        foreach (SpinHit hit in hits)
            context.Cutter.Enqueue(pass, hit.Strike);
    }

    private void ExtendTrail(Vector3 center, float from, float to)
    {
        int segments = Math.Max(1, Scalar.CeilToInt((to - from) / settings.TrailStepDegrees));
        // Only the first slice lays a sample at its start; later ones would repeat the last sample
        // of the slice before.
        for (int i = from <= 0f ? 0 : 1; i <= segments; i++)
        {
            Vector3 blade = GetOutward(Scalar.Lerp(from, to, (float)i / segments)) * radius;
            context.TornadoTrail?.AddSample(center + blade * settings.TrailInnerRadius, center + blade, 1f);
        }
    }

    private void BlowGusts(Vector3 center, float from, float to)
    {
        // Gusts sit in the middle of equal shares of a turn: 4 per rotation blow at 45, 135, 225
        // and 315 degrees.
        for (int i = 0; i < settings.GustsPerRotation * rotations; i++)
        {
            float angle = (i + 0.5f) * FullTurn / settings.GustsPerRotation;
            if (angle <= from || angle > to)
                continue;

            Vector3 point = center + GetOutward(angle) * (radius * settings.GustDistance);
            fieldManager?.AddGrassStrike(point, settings.GustRadius, GetMotion(angle).XZ * settings.GustBend);
        }
    }

    /// <summary>
    /// Whole turns are added until the angle is no longer behind the slice. For a slice from 350 to
    /// 370, a target at 5 becomes 365 and is hit.
    /// </summary>
    private void TryAddHit(in BladeTarget target, Vector3 center, float from, float to)
    {
        Vector3 offset = (target.Point - center).Flat;
        float distance = offset.Length();
        float angle = distance > MinTargetDistance ? Scalar.Wrap((offset.Yaw - startYaw) * spinSign, FullTurn) : 0f;

        // The next time that the blade comes by. A target on the border between two slices belongs to the earlier one.
        angle += FullTurn * Math.Max(0, Scalar.CeilToInt((from - angle) / FullTurn));
        // A target exactly at the start was hit by the slice before, so it waits a full turn. At 0
        // there is no earlier slice, and it is kept.
        if (angle <= from && from > 0f)
            angle += FullTurn;
        if (distance > radius + target.Radius || angle > to)
            return;

        Vector3 motion = GetMotion(angle);
        Vector3 release = motion * settings.TangentialPush + GetOutward(angle) * settings.OutwardPush;
        hits.Add(new SpinHit(angle, distance, target.GetStrike(Vector3.Up, motion, release)));
    }

    private readonly record struct SpinHit(float Angle, float Distance, CutStrike Strike);
}
