using Jitter2;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Lusoveld.Engine.Physics;

internal sealed partial class BodySimulation
{
    /// <summary>Surfaces this close, in metres, are touching.</summary>
    private const float TouchWidth = 0.015f;

    /// <summary>A body may come to rest this many metres short of a surface.</summary>
    private const float ClosedWidth = 0.004f;

    /// <summary>Metres beyond a step's travel within which a contact is prepared, for what the solver itself sets moving.</summary>
    private const float Foresight = 0.03f;

    /// <summary>The most points the solver keeps for one pair, and the groups in which the ground looks for a body's lowest points.</summary>
    internal const int PointsPerPair = 4;

    /// <summary>The most points that the ground offers a body, each in a pair of its own.</summary>
    internal const int GroundPoints = 6;

    private const float GroundSampleSpacing = 0.5f;

    /// <summary>Against anything thicker than this, in metres, a body is tested in sections, so that it can lie flat on it.</summary>
    private const float BulkyGirth = 0.2f;

    /// <summary>Share of its roll that a box on the ground loses per second.</summary>
    private const float RollResistance = 12f;

    /// <summary>
    /// The ground's give holds a round body back from rolling with this share of its weight, at the lever of its radius: enough to
    /// stop a short piece on a gentle slope, and nothing beside the weight of a long pole that topples.
    /// </summary>
    private const float RollingDrag = 0.5f;

    /// <summary>A log's end face that lies closer than this to along its axis (the cosine between them) is taken as square across it.</summary>
    private const float MinFaceSlant = 0.3f;

    /// <summary>A body lies on another where the way out of it rises at least this steeply (the sine of the slope).</summary>
    private const float MinHoldingSlope = 0.7f;

    /// <summary>Metres by which a body's reach is grown, so that rounding never hides a touch.</summary>
    private const float ReachSlack = 0.01f;

    private readonly HashSet<Arbiter> currentPairs = new(1024);
    private readonly List<Arbiter> endedPairs = [];

    /// <summary>The most pairs that the solver has held at once, stand-ins included. It keeps the room after they are gone.</summary>
    private int pairRoom;

    // By slot, for this step: how far each body can get, the box that it can reach, and the pairs found for it.
    private float[] travels = [];
    private JBoundingBox[] reaches = [];
    private int[] pairCounts = [];

    /// <summary>By slot, the last step in which each body touched the ground, counted by <see cref="steps"/>.</summary>
    private int[] groundedSteps = [];

    private int steps;

    private void FindContacts()
    {
        steps++;
        currentPairs.Clear();
        PrepareReaches();
        foreach (var body in bodies)
        {
            if (body.Collider is { IsActiveAndEnabled: true } collider) FindContacts(body, collider);
        }

        // The solver would go on resting a body on something that has since been taken away. A body that kept every pair it had has
        // nothing to drop.
        foreach (var body in bodies)
        {
            if (pairCounts[body.Slot] < body.Proxy!.Contacts.Count) DropContacts(body.Proxy, keepsCurrent: true);
        }
    }

    /// <summary>Notes how far each body can get in this step, and the box that it can reach.</summary>
    private void PrepareReaches()
    {
        if (travels.Length < bodies.Count)
        {
            Array.Resize(ref travels, bodies.Count * 2);
            Array.Resize(ref reaches, bodies.Count * 2);
            Array.Resize(ref pairCounts, bodies.Count * 2);
            Array.Resize(ref groundedSteps, bodies.Count * 2);
        }

        Array.Clear(pairCounts);
        foreach (var body in bodies)
        {
            if (body.Collider is { } collider)
            {
                travels[body.Slot] = GetTravel(body);
                reaches[body.Slot] = collider.Solid.GetBox(travels[body.Slot] + ReachSlack);
            }
        }
    }

    private void FindContacts(Body body, Collider collider)
    {
        var travel = travels[body.Slot];
        var sink = new ContactSink(this, body, collider, travel);
        colliders.Search(sink.Box, PhysicsWorld.GetCollidingLayers(collider.Node.Layer), ref sink);
    }

    /// <summary>Meets one thing near a body, unless it plainly cannot touch the body within the step.</summary>
    private void Meet(in ContactSink near, Collider other)
    {
        var (body, collider, travel) = (near.Body, near.Collider, near.Travel);
        if (other == collider || other.IsTrigger) return;

        if (other is TerrainCollider terrain)
        {
            MeetGround(body, collider.Solid, terrain);
            return;
        }

        // Of two moving bodies the faster one sees to the pair.
        var mover = other.Body is { Slot: >= 0 } ? other.Body : null;
        var otherTravel = mover is null ? -1f : travels[mover.Slot];
        if (!(otherTravel < travel || (otherTravel == travel && mover!.Slot > body.Slot))) return;

        // The other body's entry was grown to spare moving it at every step; what it can reach in this step is much less. Neither
        // reach grows during the search, so nothing that could touch is passed over.
        if (other == mover?.Collider && JBoundingBox.Disjoint(reaches[mover.Slot], near.Box)) return;

        // The box around a long, slanting pole holds much that is nowhere near the pole.
        var offset = other.Solid.Center - collider.Solid.Center;
        var fromSpine = offset - near.Axis * Scalar.Clamp(Vector3.Dot(offset, near.Axis), -collider.Solid.Core.Y, collider.Solid.Core.Y);
        if (fromSpine.Length() > near.Margin + other.Solid.Core.Length() + other.Solid.Radius) return;

        MeetSolid(body, collider.Solid, other, travel + MathF.Max(0f, otherTravel) + Foresight);
    }

    /// <summary>The farthest any point of a body can get in this step.</summary>
    private float GetTravel(Body body) =>
        (body.Velocity.Length() + body.AngularVelocity.Length() * body.Collider!.Solid.Core.Length()) * stepLength;

    private void MeetSolid(Body body, in Solid solid, Collider other, float reach)
    {
        if (Gap.BetweenSpines(solid, other.Solid).Width > solid.Girth + other.Solid.Girth + reach) return;

        var gap = Gap.Between(solid, other.Solid);
        if (gap.Width > reach) return;

        if (other.Solid.Girth < BulkyGirth)
        {
            Offer(body, other, gap);
            return;
        }

        for (var section = 0; section < PointsPerPair; section++)
        {
            Offer(body, other, Gap.Between(solid.GetSection(section, PointsPerPair), other.Solid));
        }
    }

    /// <summary>
    /// The ground is solid below its surface. Each of four groups of points offers the one that will be lowest: a quarter of a capsule's
    /// length, or two opposite corners of a box.
    /// </summary>
    private void MeetGround(Body body, in Solid solid, TerrainCollider terrain)
    {
        if (solid.Log.IsSet)
        {
            MeetGroundAsLog(body, solid, terrain);
            return;
        }

        if (!solid.IsRound)
        {
            MeetGroundAsBox(body, solid, terrain);
            return;
        }

        var perGroup = 1 + (int)(2f * solid.Core.Y / (GroundSampleSpacing * PointsPerPair));
        Span<Gap> gaps = stackalloc Gap[PointsPerPair];
        var count = 0;
        for (var group = 0; group < PointsPerPair; group++)
        {
            var (lowest, lowestClearance) = (Vector3.Zero, float.PositiveInfinity);
            for (var i = 0; i < perGroup; i++)
            {
                var local = new Vector3(0f, 2f * (group * perGroup + i) / (PointsPerPair * perGroup - 1) - 1f, 0f);
                var offset = Vector3.Transform(local * solid.Core, solid.Rotation);
                var next = solid.Center + offset + (body.Velocity + Vector3.Cross(body.AngularVelocity, offset)) * stepLength;
                var clearance = next.Y - terrain.GetHeight(next);
                if (clearance < lowestClearance) (lowest, lowestClearance) = (solid.Center + offset, clearance);
            }

            count = AddGroundPoint(body, solid, terrain, gaps, count, lowest, lowestClearance);
        }

        OfferGround(body, solid, terrain, gaps[..count]);
    }

    /// <summary>
    /// Meets the ground as a box: each of four groups of two opposite corners offers the one that will be lowest, or a point on the
    /// way from it along the box's longest side to the middle of that edge where the edge crosses into the next of the ground's flat
    /// triangles. Between two crossings the ground under an edge is flat, so the edge comes nearest it at a corner or a crossing; a
    /// long, thin segment lying across a ridge has its corners on the slopes either side and the crest under its middle. No two
    /// groups look along the same half of an edge.
    /// </summary>
    private void MeetGroundAsBox(Body body, in Solid solid, TerrainCollider terrain)
    {
        var longest = solid.Core.X >= solid.Core.Y
            ? solid.Core.X >= solid.Core.Z ? 0 : 2
            : solid.Core.Y >= solid.Core.Z ? 1 : 2;
        var reach = 2f * solid.Radius + Foresight + travels[body.Slot];
        Span<Gap> gaps = stackalloc Gap[PointsPerPair];
        var count = 0;
        for (var group = 0; group < PointsPerPair; group++)
        {
            var (lowest, lowestClearance) = (Vector3.Zero, float.PositiveInfinity);
            for (var i = 0; i < 2; i++)
            {
                var local = new Vector3((group & 1) * 2 - 1, (group & 2) - 1, 1f) * (i * 2 - 1);
                var next = GetNextPoint(body, solid, local);
                var clearance = next.Y - terrain.GetHeight(next);
                if (clearance < lowestClearance) (lowest, lowestClearance) = (local, clearance);
            }

            // A crest under the edge stands above its corners by no more than the slopes either side fall over half the edge.
            if (lowestClearance < reach + 2f * solid.Core[longest])
            {
                var middle = lowest;
                middle[longest] = 0f;
                var (from, to) = (GetNextPoint(body, solid, lowest), GetNextPoint(body, solid, middle));
                var length = MathF.Max(Vector3.Distance(from, to), 1e-6f);
                var (corner, way) = (lowest, (to - from) / length);
                var far = 2f * to - from;
                var (cornerClearance, farClearance) = (lowestClearance, far.Y - terrain.GetHeight(far));

                // Only a crest stands above the line between the edge's two corners; over flat ground a crossing lies on it. A crease
                // through the middle itself is passed by a hair from either side, and is taken at the middle.
                for (var along = 0f; along < 1f;)
                {
                    along += terrain.ToNextCrease(Vector3.Lerp(from, to, along), way) / length;
                    if (!(along < 1f + 0.002f / length)) break;

                    along = MathF.Min(along, 1f);
                    var next = Vector3.Lerp(from, to, along);
                    var clearance = next.Y - terrain.GetHeight(next);
                    if (clearance < MathF.Min(lowestClearance, float.Lerp(cornerClearance, farClearance, along / 2f) - ClosedWidth))
                        (lowest, lowestClearance) = (Vector3.Lerp(corner, middle, along), clearance);
                }
            }

            count = AddGroundPoint(body, solid, terrain, gaps, count, solid.Center + Vector3.Transform(lowest * solid.Core, solid.Rotation), lowestClearance);
        }

        OfferGround(body, solid, terrain, gaps[..count]);
    }

    /// <summary>Where a point of a body, given in its core's own frame, will be at the end of the step, moving on by its own velocity.</summary>
    private Vector3 GetNextPoint(Body body, in Solid solid, Vector3 local)
    {
        var offset = Vector3.Transform(local * solid.Core, solid.Rotation);
        return solid.Center + offset + (body.Velocity + Vector3.Cross(body.AngularVelocity, offset)) * stepLength;
    }

    /// <summary>Adds a point of a body to those it offers the ground, if the point may touch it within the step.</summary>
    private int AddGroundPoint(Body body, in Solid solid, TerrainCollider terrain, Span<Gap> gaps, int count, Vector3 point, float nextClearance)
    {
        if (!(nextClearance < 2f * solid.Radius + Foresight + travels[body.Slot])) return count;

        var height = terrain.GetHeight(point, out var slope);
        var gap = new Gap(point - slope * solid.Radius, slope, (point.Y - height) * slope.Y - solid.Radius);
        return Merge(gaps, count, gap, solid.IsRound);
    }

    /// <summary>
    /// Meets the ground as a log: each point along the axis, from the face of one end to that of the other, stands for the disc of the
    /// log's thickness there, whose lowest rim is what the ground meets. Along the log the discs lie as low as a round capsule's
    /// spheres would; at the ends, where a capsule rounds off, the rim of the cut face reaches the ground, and a slanting cut reaches
    /// it only with its longer side. Both ends are offered, and each half of the log between them offers its point nearest the
    /// ground at the step's end and, where another, at its start; each lies at the middle or where the log crosses from one of the
    /// ground's flat triangles into the next: between two such crossings the ground under the log is flat, and the log's height over
    /// it changes evenly.
    /// </summary>
    private void MeetGroundAsLog(Body body, in Solid solid, TerrainCollider terrain)
    {
        var log = solid.Log;
        var axis = solid.Rotation * Vector3.Up;

        // Where the axis will be at the end of the step: each of its points moves on by its own velocity, which keeps it straight.
        var (footOffset, tipOffset) = (axis * log.Foot.Along, axis * log.Tip.Along);
        var from = solid.Center + footOffset + (body.Velocity + Vector3.Cross(body.AngularVelocity, footOffset)) * stepLength;
        var to = solid.Center + tipOffset + (body.Velocity + Vector3.Cross(body.AngularVelocity, tipOffset)) * stepLength;
        var length = MathF.Max(Vector3.Distance(from, to), 1e-6f);
        var way = (to - from) / length;

        Span<Gap> gaps = stackalloc Gap[GroundPoints];
        Span<int> pairs = stackalloc int[GroundPoints];
        var (footNow, tipNow) = (solid.Center + footOffset, solid.Center + tipOffset);
        var count = AddLogPoint(body, solid, terrain, gaps, pairs, 0, 0, 0f, GetRimClearance(solid, terrain, axis, 0f, from, out _, out _));
        var (along, clearance, clearanceNow) = (0f, float.PositiveInfinity, float.PositiveInfinity);
        for (var group = 1; group < PointsPerPair - 1; group++)
        {
            var end = group / (PointsPerPair - 2f);
            var (lowest, lowestClearance) = (along, clearance);
            var (lowestNow, lowestNowClearance) = (along, clearanceNow);
            while (along < end)
            {
                along = MathF.Min(end, along + terrain.ToNextCrease(Vector3.Lerp(from, to, along), way) / length);
                if (along >= 1f) break;

                var next = Vector3.Lerp(from, to, along);
                clearance = GetRimClearance(solid, terrain, axis, along, next, out _, out var under);
                if (clearance < lowestClearance) (lowest, lowestClearance) = (along, clearance);

                // Its clearance at the step's start is that at the end and the way the point goes in the step, against the ground
                // met at the end: asking the ground again would give the same wherever the point stays over one flat triangle.
                clearanceNow = clearance - Vector3.Dot(next - Vector3.Lerp(footNow, tipNow, along), under);
                if (clearanceNow < lowestNowClearance) (lowestNow, lowestNowClearance) = (along, clearanceNow);
            }

            // A toppling log's far end outruns the rest of its half, and is the half's lowest point at the step's end while a point
            // nearer the pivot is already at the ground: unheld, that one would go the whole step into a mound.
            count = AddLogPoint(body, solid, terrain, gaps, pairs, count, group, lowest, lowestClearance);
            if (lowestNow != lowest) count = AddLogPoint(body, solid, terrain, gaps, pairs, count, PointsPerPair + group - 1, lowestNow, lowestNowClearance);
        }

        count = AddLogPoint(body, solid, terrain, gaps, pairs, count, PointsPerPair - 1, 1f, GetRimClearance(solid, terrain, axis, 1f, to, out _, out _));
        OfferGround(body, solid, terrain, gaps[..count], pairs[..count]);
    }

    /// <summary>
    /// Adds the point a share of the way along a log to those it offers the ground, if it may touch it within the step. Each of the
    /// log's ends and halves offers its point as a pair of its own with the ground, numbered in order from the foot, and a half's
    /// point lowest at the step's start after those.
    /// </summary>
    private int AddLogPoint(
        Body body, in Solid solid, TerrainCollider terrain, Span<Gap> gaps, Span<int> pairs, int count, int pair, float share, float nextClearance)
    {
        if (!(nextClearance < solid.Radius + Foresight + travels[body.Slot])) return count;

        var axis = solid.Rotation * Vector3.Up;
        var point = solid.Center + axis * float.Lerp(solid.Log.Foot.Along, solid.Log.Tip.Along, share);
        var width = GetRimClearance(solid, terrain, axis, share, point, out var rim, out var normal);
        var merged = Merge(gaps, count, new Gap(rim, normal, width), isRound: true);
        if (merged > count) pairs[count] = pair;
        return merged;
    }

    /// <summary>
    /// How far the lowest rim of a log about a point on its axis, a share of the way from its foot to its tip, is clear of the ground
    /// under it, and where it is. The ground is asked under the rim itself: a slanting face reaches far along the axis, and on a bank
    /// the ground there is not the plane of the ground under the axis.
    /// </summary>
    private static float GetRimClearance(
        in Solid solid, TerrainCollider terrain, Vector3 axis, float along, Vector3 onAxis, out Vector3 rimPoint, out Vector3 normal)
    {
        var axisGround = onAxis with { Y = terrain.GetHeight(onAxis, out var axisNormal) };
        rimPoint = onAxis + GetLowestRim(solid, axis, along, axisNormal);
        var height = terrain.GetHeight(rimPoint, out normal);
        var clearance = (rimPoint.Y - height) * normal.Y;
        if (Vector3.Dot(normal, axisNormal) >= 0.99999f) return clearance;

        // The rim lies over another of the ground's triangles. Where that one falls away below the plane under the axis, the log
        // meets the ridge between them, which the point found for neither triangle's normal reaches: the plane under the axis holds
        // the ridge and passes just above the ground beyond it, and stands in for it.
        var planeClearance = Vector3.Dot(rimPoint - axisGround, axisNormal);
        if (planeClearance < clearance)
        {
            var toRim = (rimPoint - onAxis) with { Y = 0f };
            var reach = toRim.Length();
            if (along is > 0f and < 1f || reach < 1e-5f)
            {
                normal = axisNormal;
                return planeClearance;
            }

            // A cut face is flat and does not curve up away from the ridge as a disc does: on the way from the axis to the rim it
            // comes nearest the ground where the ridge crosses it, or at the rim itself, which the face takes lower than the ridge's
            // point wherever it falls more steeply than the ground beyond.
            var onRidge = Vector3.Lerp(onAxis, rimPoint, MathF.Min(1f, terrain.ToNextCrease(onAxis, toRim / reach) / reach));
            var ridgeClearance = (onRidge.Y - terrain.GetHeight(onRidge)) * axisNormal.Y;
            if (ridgeClearance < clearance) (rimPoint, normal, clearance) = (onRidge, axisNormal, ridgeClearance);
            return clearance;
        }

        // Where it rises above that plane, another point of the rim may reach it deeper.
        var otherRim = onAxis + GetLowestRim(solid, axis, along, normal);
        var otherHeight = terrain.GetHeight(otherRim, out var otherNormal);
        var otherClearance = (otherRim.Y - otherHeight) * otherNormal.Y;
        if (otherClearance < clearance) (rimPoint, normal, clearance) = (otherRim, otherNormal, otherClearance);
        return clearance;
    }

    /// <summary>
    /// From a point on a log's axis, a share of the way from its foot to its tip, the way to the rim of its cross-section there that
    /// goes deepest against a normal. Between the ends the cross-section is a disc across the axis; at an end it is the face, which a
    /// slanting cut makes an ellipse: the disc sheared along the axis.
    /// </summary>
    private static Vector3 GetLowestRim(in Solid solid, Vector3 axis, float along, Vector3 normal)
    {
        var log = solid.Log;
        var face = along <= 0f ? solid.Rotation * log.Foot.Face : along >= 1f ? solid.Rotation * log.Tip.Face : axis;
        var slant = Vector3.Dot(face, axis);
        if (MathF.Abs(slant) < MinFaceSlant) (face, slant) = (axis, 1f);

        // The face's points are the disc's, each moved along the axis onto the face; the deepest is found on the disc by turning the
        // normal back through that shear.
        var down = -normal - face * (Vector3.Dot(axis, -normal) / slant);
        var across = down - axis * Vector3.Dot(down, axis);
        var width = across.Length();
        if (width < 1e-4f) return Vector3.Zero;

        var rim = across - axis * (Vector3.Dot(face, across) / slant);
        return rim * (float.Lerp(log.Foot.Radius, log.Tip.Radius, along) / width);
    }

    /// <summary>
    /// Offers a body's points to the ground: a box's corners and a log's points each as a pair of their own, numbered by their place
    /// in <paramref name="pairs"/> where it is given; a round body's points in one pair.
    /// </summary>
    private void OfferGround(Body body, in Solid solid, TerrainCollider terrain, ReadOnlySpan<Gap> gaps, ReadOnlySpan<int> pairs = default)
    {
        var (isTouching, support, normal) = (false, solid.Center, Vector3.Up);
        for (var point = 0; point < gaps.Length; point++)
        {
            var gap = gaps[point];
            Offer(body, terrain, gap, !pairs.IsEmpty ? terrain.GetPointId(pairs[point]) : solid.IsRound ? null : terrain.GetPointId(point));
            if (gap.Width < TouchWidth) (isTouching, support, normal) = (true, gap.OtherPoint, gap.Normal);
        }

        if (!isTouching) return;

        groundedSteps[body.Slot] = steps;
        if (solid.IsRound) DragRolling(body, solid, support, normal);
        else ResistRoll(body, solid.Rotation * Vector3.Up);
    }

    /// <summary>
    /// Holds back the turning of a round body about the point on which it rests by a steady torque, as the ground's give does: a ball
    /// or a short, stubby piece has no edge to stop it, and would roll on down the gentlest slope. The turning held back is the spin
    /// that the body will have once friction has made it roll: its own, and what friction will make of its sliding over the ground,
    /// which for a body at rest on a slope is what gravity gave it in this step. The centre slows with the turning, as it rolls along
    /// with it, so that friction does not hand the turning straight back.
    /// </summary>
    private void DragRolling(Body body, in Solid solid, Vector3 support, Vector3 normal)
    {
        var lever = solid.Center - support;
        var inertia = GetInertia(solid, body.Mass);
        var rolling = Vector3.Cross(normal, body.Velocity - Vector3.Cross(body.AngularVelocity, lever));
        var spin = body.AngularVelocity;
        if (rolling.LengthSquared() > 1e-12f)
        {
            var turning = GetTurning(solid, inertia, body.Mass, lever, Vector3.Normalize(rolling));
            spin += rolling * (body.Mass * Vector3.Dot(lever, normal) / turning);
        }

        var speed = spin.Length();
        if (speed < 1e-6f) return;

        var axis = spin / speed;
        var drag = RollingDrag * Gravity * body.Mass * solid.Radius * stepLength;
        var slowing = MathF.Min(speed, drag / GetTurning(solid, inertia, body.Mass, lever, axis));
        body.AngularVelocity -= axis * slowing;
        body.Velocity -= Vector3.Cross(axis * slowing, lever);
        (body.Proxy!.Velocity, body.Proxy.AngularVelocity) = (body.Velocity, body.AngularVelocity);
        travels[body.Slot] = GetTravel(body);
    }

    /// <summary>How hard a body is to turn about an axis through the point on which it rests, a lever away from its centre.</summary>
    private static float GetTurning(in Solid solid, in JSymmetricMatrix inertia, float mass, Vector3 lever, Vector3 axis)
    {
        var lateral = lever - axis * Vector3.Dot(lever, axis);
        var local = Vector3.Transform(axis, Quaternion.Conjugate(solid.Rotation));
        return inertia.M11 * local.X * local.X + inertia.M22 * local.Y * local.Y + inertia.M33 * local.Z * local.Z
            + mass * lateral.LengthSquared();
    }

    /// <summary>
    /// Adds a ground point to those of a body, or lets it stand for one that it all but coincides with: the points along the spine of an
    /// upright or a short pole lie nearly one above the other, and the solver takes two such points for one and keeps the later. Only
    /// the deeper of the two holds the pole out of the ground. A box's corners are apart by its own thickness, and are kept apart.
    /// </summary>
    private static int Merge(Span<Gap> gaps, int count, Gap gap, bool isRound)
    {
        const float Apart = ContactData.Contact.BreakThreshold;
        for (var i = 0; isRound && i < count; i++)
        {
            if (Vector3.DistanceSquared(gaps[i].Point, gap.Point) >= Apart * Apart
                && Vector3.DistanceSquared(gaps[i].OtherPoint, gap.OtherPoint) >= Apart * Apart) continue;

            if (gap.Width < gaps[i].Width) gaps[i] = gap;
            return count;
        }

        gaps[count] = gap;
        return count + 1;
    }

    /// <summary>With the inertia it is lent, a slender box is a flywheel that would carry itself over its own edges all the way downhill.</summary>
    private void ResistRoll(Body body, Vector3 axis)
    {
        body.AngularVelocity -= axis * (Vector3.Dot(body.AngularVelocity, axis) * MathF.Min(1f, RollResistance * stepLength));
        body.Proxy!.AngularVelocity = body.AngularVelocity;
        travels[body.Slot] = GetTravel(body);
    }

    /// <summary>
    /// Hands the solver a gap that is closed or may close within the step. The solver holds on to what it was given for a pair as the
    /// bodies move, four points at most; a collider that gives several points of its own passes an id for each.
    /// </summary>
    private void Offer(Body body, Collider other, Gap gap, ulong? pointId = null)
    {
        var mover = other.Body is { Slot: >= 0 } ? other.Body : null;
        var velocity = GetVelocity(body, gap.Point) - (mover is null ? Vector3.Zero : GetVelocity(mover, gap.Point));
        var nextWidth = gap.Width + MathF.Min(0f, Vector3.Dot(velocity, gap.Normal)) * stepLength;
        if (!(nextWidth < Foresight + velocity.Length() * stepLength)) return;

        if (nextWidth < TouchWidth)
        {
            body.NoteContact(other, velocity.Length());
            mover?.NoteContact(body.Collider!, velocity.Length());
        }

        // The solver pushes out by a share of the depth each step, so showing it less depth bounds that speed.
        var pushOutSpeed = MathF.Min(body.MaxPushOutSpeed, mover?.MaxPushOutSpeed ?? float.PositiveInfinity);
        var maxDepth = ContactData.Contact.AllowedPenetration + pushOutSpeed * stepLength / ContactData.Contact.BiasFactor;
        gap = gap with { Width = MathF.Max(gap.Width, -maxDepth) };

        // The solver takes any gap under its threshold for closed, and would leave the body resting on air.
        if (gap.Width > ClosedWidth) gap = gap with { Width = MathF.Max(gap.Width, ContactData.Contact.BreakThreshold * 1.01f) };

        // A light body lying on the ground under a heavy one holds it up as the ground would, and is not pressed by it: the solver,
        // which passes the weight down through the light body a share at a time, would drive the light one into the ground.
        if (mover is not null && IsHeldUpBy(body, mover, gap.Normal)) mover = null;
        else if (mover is not null && IsHeldUpBy(mover, body, -gap.Normal)) (body, other, gap, mover) = (mover, body.Collider!, gap.Reversed, null);

        var (proxy, otherProxy) = (body.Proxy!, mover?.Proxy ?? world.NullBody);
        var otherId = mover is null ? pointId ?? other.Id : otherProxy.RigidBodyId;
        var isNew = proxy.RigidBodyId < otherId
            ? Register(proxy.RigidBodyId, otherId, proxy, otherProxy, gap.Point, gap.OtherPoint, -gap.Normal)
            : Register(otherId, proxy.RigidBodyId, otherProxy, proxy, gap.OtherPoint, gap.Point, gap.Normal);
        if (isNew)
        {
            pairCounts[body.Slot]++;
            if (mover is not null) pairCounts[mover.Slot]++;
        }

        static Vector3 GetVelocity(Body body, Vector3 point) => body.Velocity + Vector3.Cross(body.AngularVelocity, point - body.Pose.Position);
    }

    /// <summary>A body that takes another's slot takes what was noted of it; a new one has not touched the ground.</summary>
    private void MoveSlot(int from, int to)
    {
        if (to < groundedSteps.Length) groundedSteps[to] = from >= 0 && from < groundedSteps.Length ? groundedSteps[from] : int.MinValue;
    }

    /// <summary>Whether a body lies on a lighter one, which rested on the ground in the last step: the way out of it is mostly up.</summary>
    private bool IsHeldUpBy(Body upper, Body lower, Vector3 upward) =>
        lower.Mass < upper.Mass && upward.Y > MinHoldingSlope && groundedSteps[lower.Slot] >= steps - 1;

    /// <summary>Returns whether the pair is new to this step.</summary>
    private bool Register(ulong firstId, ulong secondId, RigidBody first, RigidBody second, Vector3 onFirst, Vector3 onSecond, Vector3 normal)
    {
        world.GetOrCreateArbiter(firstId, secondId, first, second, out var pair);
        world.RegisterContact(pair, onFirst, onSecond, normal);
        return currentPairs.Add(pair);
    }

    private void DropContacts(RigidBody proxy, bool keepsCurrent)
    {
        foreach (var pair in proxy.Contacts)
        {
            if (!keepsCurrent || !currentPairs.Contains(pair)) endedPairs.Add(pair);
        }

        foreach (var pair in endedPairs) world.Remove(pair);

        endedPairs.Clear();
    }

    /// <summary>
    /// Keeps room in the solver for twice as many pairs as are in use. Its table of pairs is split into parts by a hash that is seeded
    /// afresh in every run, one part for about every core, and a part grows, allocating the whole part anew, as soon as more pairs than
    /// ever before fall into it: in a heap whose contacts come and go that happens now and then long after it has settled, and on a
    /// machine with few cores a part is large. Stand-ins fill the table and are taken out again, so that it grows only while the pairs
    /// in use double. Nothing else sees them: they go in after the step, when the solver has taken up every new pair, and leave before
    /// it would take them up in turn, so that no body, contact or report hears of them; their fresh ids are those of no real pair; and
    /// they lie behind the real pairs in the solver, so that taking them out moves none of those. Each one taken out is looked for among
    /// the pairs that the step found broken, so a fill costs the pairs in use times those broken, a few milliseconds at several hundred
    /// pairs; it comes only as the pairs double, a few times while a busy scene builds up.
    /// </summary>
    private void KeepRoomForPairs()
    {
        if (currentPairs.Count <= pairRoom / 2) return;

        pairRoom = 4 * currentPairs.Count;
        var standIns = new Arbiter[pairRoom - currentPairs.Count];
        var firstId = World.RequestId(standIns.Length).min;
        for (var i = 0; i < standIns.Length; i++)
        {
            var id = firstId + (ulong)i;
            world.GetOrCreateArbiter(id, id, world.NullBody, world.NullBody, out standIns[i]);
        }

        // The solver searches its new pairs from the first and fills a gap with the last, so in this order each is found at once.
        world.Remove(standIns[0]);
        for (var i = standIns.Length - 1; i > 0; i--) world.Remove(standIns[i]);
    }

    /// <summary>What a body's search hands each thing that it finds to.</summary>
    private readonly struct ContactSink(BodySimulation simulation, Body body, Collider collider, float travel) : ISink<Collider>
    {
        public Body Body => body;

        public Collider Collider => collider;

        public float Travel => travel;

        public Vector3 Axis { get; } = collider.Solid.Rotation * Vector3.Up;

        public float Margin { get; } = collider.Solid.Girth + 2f * travel + Foresight;

        public JBoundingBox Box { get; } = collider.Solid.GetBox(travel + Foresight);

        public void Add(in Collider item) => simulation.Meet(this, item);
    }
}
