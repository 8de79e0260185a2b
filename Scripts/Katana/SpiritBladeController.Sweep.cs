using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;
using Lusoveld.Hut;

namespace Lusoveld.Katana;

// Finding the stalks that the blades pass through in one frame.
public sealed partial class SpiritBladeController
{
    /// <summary>A stalk that lies nearly in the sweep's plane has no one point to be cut at.</summary>
    private const float MinAxisAlignment = 0.2f;

    private const float MinCutHeight = 0.1f;
    private const float GripMargin = 0.05f;

    /// <summary>Metres a second at which a cut piece is pushed away from the player.</summary>
    private const float ReleaseSpeed = 0.6f;

    private static readonly Comparison<PendingHit> ByOrder = (a, b) => a.Order.CompareTo(b.Order);

    private readonly HashSet<StalkHandle> touched = [];
    private readonly List<StalkHandle> candidates = [];
    private readonly List<PendingHit> hits = [];

    // A sweep begins only when the cutter has a forest to cut.
    private BambooFieldManager Forest => context.BambooFieldManager!;

    private void StrikeStalks(BladeCutter cutter, FrogHeroSettings blessing)
    {
        hits.Clear();
        Forest.QueryCircle(origin, blessing.BladeReach + SearchMargin, candidates, EStalkQuery.All);
        foreach (StalkHandle handle in candidates)
        {
            if (touched.Contains(handle) || Forest.IsStumpGone(handle) || !TryGetHit(handle, cutter, blessing.BladeReach, out PendingHit hit))
                continue;

            touched.Add(handle);
            Vector3 toStalk = hit.Strike.Point - origin;
            if (!hasPropsNear || !PhysicsWorld.CastRay(origin, toStalk.Normalized, toStalk.Length(), blessing.PropMask, out _))
                hits.Add(hit);
        }

        hits.Sort(ByOrder);
        foreach (PendingHit hit in hits)
            cutter.Enqueue(pass, hit.Strike);
    }

    private bool TryGetHit(StalkHandle handle, BladeCutter cutter, float reach, out PendingHit hit)
    {
        hit = default;
        BambooField field = Forest.Field!;
        BakedStalk stalk = field.GetStalk(handle);
        Vector3 normal = plane * Vector3.Up;
        Vector3 axis = stalk.Lean.AtHeight(1f);
        float alignment = Vector3.Dot(normal, axis);
        if (MathF.Abs(alignment) < MinAxisAlignment)
            return false;

        bool isStump = field.IsCut(handle);
        float height = Vector3.Dot(normal, origin - stalk.Position) / alignment;
        float top = isStump ? cutter.GetTrimCeiling(handle, normal) : Forest.FieldData!.AgeSettings.GetHeight(stalk.Age);
        if (height < MinCutHeight || height > top)
            return false;

        Vector3 offset = stalk.Position + axis * height - origin;
        float distance = offset.Length();
        float angle = (Quaternion.Conjugate(plane) * offset).Yaw;
        if (distance < reach - BladeLength - GripMargin || distance > reach + field.GetRadius(handle) || !TryGetSweepSign(angle, out float sign))
            return false;

        hit = new PendingHit(angle * sign, new CutStrike
        {
            Stalk = handle,
            IsStump = isStump,
            Point = origin + offset,
            PlaneNormal = normal,
            Direction = Vector3.Cross(normal, offset).Normalized * sign,
            ReleaseVelocity = offset.Normalized * ReleaseSpeed,
        });
        return true;
    }

    /// <summary>Finds the first blade that passes an angle in this frame: +1 if it travels to the right, -1 if to the left.</summary>
    private bool TryGetSweepSign(float angle, out float sign)
    {
        for (int i = 0; i < BladeCount; i++)
        {
            sign = arcTo[i] >= arcFrom[i] ? 1f : -1f;
            if (angle >= MathF.Min(arcFrom[i], arcTo[i]) && angle <= MathF.Max(arcFrom[i], arcTo[i]))
                return true;
        }

        sign = 0f;
        return false;
    }

    private readonly record struct PendingHit(float Order, CutStrike Strike);
}
