using Lusoveld.Bamboo;

namespace Lusoveld.Player;

// Stalks have no colliders: the body is kept out of them, and inside the forest's hard limit, from the field's own data.
public sealed partial class PlayerMovementModule
{
    private const float QueryMargin = 0.15f;

    /// <summary>Most stalks that one frame's move slides along.</summary>
    private const int MaxSlides = 3;

    /// <summary>Metres of a stalk's reach that a body may stand in without being inside it.</summary>
    private const float ReachSlack = 0.01f;

    /// <summary>Metres within which a dash that ends in a stalk looks for a way out of it, and the steps it looks in.</summary>
    private const float MaxWayOut = 1f;

    private const int WayOutSteps = 20;

    /// <summary>Turns of the way out, to either side, tried when the way straight off the stalks is barred; the last is the way back.</summary>
    private const int WayOutTurns = 8;

    /// <summary>
    /// Shares of a frame's drop that a body caught between a stalk and a solid tries to slide down round the stalk by, as down a slope
    /// of 45°, the same share aside as down; half the drop first, so that the slide goes no farther than the fall, and less where the
    /// crease is too tight for that.
    /// </summary>
    private static readonly float[] SlideShares = [0.5f, 0.25f, 0.125f];

    /// <summary>
    /// Round the stalk to either side, and last straight down, as the face the body slides down turns it: where its whole fall would
    /// take it into the stalk at the face's foot, part of it may still leave it clear, on its way down.
    /// </summary>
    private static readonly float[] SlideSides = [1f, -1f, 0f];

    private readonly List<StalkHandle> stalkBuffer = [];
    private List<StalkHandle> touchedStalks = [];
    private List<StalkHandle> previouslyTouchedStalks = [];
    private ForestBoundary boundary;

    private float QueryRadius => settings.StalkCollisionRadius + settings.AncientCollisionPadding + QueryMargin;

    /// <summary>Raised once for each new contact.</summary>
    public event Action<StalkHandle>? OnAncientTouched;

    /// <summary>Raised once for each new contact that is fast enough, with the speed into the stalk.</summary>
    public event Action<StalkHandle, float>? OnStalkBrushed;

    /// <summary>Returns as much of a level move as the stalks and the hard limit allow.</summary>
    private Vector3 ResolveStalks(Vector3 start, Vector3 displacement)
    {
        (touchedStalks, previouslyTouchedStalks) = (previouslyTouchedStalks, touchedStalks);
        touchedStalks.Clear();
        if (fieldManager?.Field is not { } field) return displacement;

        var target = start + displacement;
        var entryVelocity = horizontalVelocity;
        // Sliding along the stalks met may take the body anywhere within the move's length.
        field.QueryCircle(start, displacement.Flat.Length() + QueryRadius, stalkBuffer, EStalkQuery.All);

        // The hard limit shortens the move before the stalks are looked for along it, or pulling the body back inside afterwards
        // would cut across the stalks by the edge. What is left after each stalk met slides along it, to the next one in its way;
        // the last slide still ends where it meets a stalk, or the rest of the move would pass through that one.
        Vector3? meeting = null;
        for (var (slide, from) = (0, (Vector3?)start); from is { } slidFrom && slide <= MaxSlides; slide++)
        {
            if (boundary.TryClampToHardLimit(ref target, out var outward)) StopAgainst(-outward);
            from = StopAtFirstStalk(field, slidFrom, entryVelocity, slide < MaxSlides, ref target);
            if (from is { } reached && (meeting is null || !CutsAcrossStalks(field, start, reached))) meeting = reached;
        }

        // A frame is seen only where it starts and ends: a move that slides round a stalk and the next, or one pushed out on a
        // stalk's far side, would be seen to pass through the stalk. Nor does a body that was clear go back against its move: a fast
        // frame that runs far past the hard limit among the ancient stalks is pushed out of them wherever they let it, and would be
        // thrown back behind where it was, and on the next frame out again. A body that starts in the stalks is let out whichever
        // way.
        if (TrySettle(field, entryVelocity, ref target) && (target - start).Flat.Length() <= displacement.Flat.Length() + ReachSlack
            && (!IsClearOfStalks(field, start)
                || (!CutsAcrossStalks(field, start, target) && Vector3.Dot((target - start).Flat, displacement.Flat) >= -ReachSlack * displacement.Flat.Length())))
        {
            return (target - start).Flat;
        }

        // Pushes that do not settle, as between two stalks, that throw the body farther than it was going, or that take it round
        // a stalk would shove it about: it goes only as far as the last stalk it meets in a straight line, or stays where it was
        // clear.
        var limited = meeting ?? start;
        if (meeting is { } met && IsClearOfStalks(field, met) && !boundary.TryClampToHardLimit(ref limited, out _)) return (met - start).Flat;
        return IsClearOfStalks(field, start) ? Vector3.Zero : (target - start).Flat;
    }

    /// <summary>
    /// Whether the body, pushed out of the stalks it stands in and kept inside the hard limit in turn, comes to rest clear of both.
    /// Both take part in every round, so that neither has the last word over the other.
    /// </summary>
    private bool TrySettle(BambooField field, Vector3 entryVelocity, ref Vector3 target)
    {
        for (var pass = 0; pass < settings.PushOutIterations; pass++)
        {
            var isPushed = false;
            foreach (var stalk in stalkBuffer) isPushed |= TryPushOut(field, stalk, entryVelocity, ref target);
            if (boundary.TryClampToHardLimit(ref target, out var outward))
            {
                StopAgainst(-outward);
                isPushed = true;
            }

            if (!isPushed) return true;
        }

        return IsClearOfStalks(field, target);
    }

    /// <summary>
    /// Ends a level move where it first meets a stalk's reach, and lets the rest of it slide along. A fast frame would otherwise
    /// land on the far side of a thin stalk, or hop round it.
    /// </summary>
    /// <returns>Where the move met the stalk, if it met one.</returns>
    /// <param name="slidesOn">Whether what is left of the move after the stalk slides along it, rather than end there.</param>
    private Vector3? StopAtFirstStalk(BambooField field, Vector3 start, Vector3 entryVelocity, bool slidesOn, ref Vector3 target)
    {
        var path = (target - start).Flat;
        var length = path.Length();
        if (length <= MinMoveDistance) return null;

        var (direction, first, contact) = (path / length, length, (StalkHandle?)null);
        foreach (var stalk in stalkBuffer)
        {
            if (!IsInTheWay(field, stalk)) continue;

            var reach = GetContactRadius(field, stalk);
            var offset = (field.GetStalk(stalk).Position - start).Flat;
            var along = Vector3.Dot(offset, direction);
            var across = offset.LengthSquared() - along * along;

            // A move that slides along a stalk, or leaves it, is not in its way; a body that leans on it and moves into it meets it
            // at once.
            if (along <= MinMoveDistance || across >= reach * reach) continue;

            var entry = MathF.Max(0f, along - MathF.Sqrt(reach * reach - across));
            if (entry < first) (first, contact) = (entry, stalk);
        }

        if (contact is not { } met) return null;

        var meeting = start + direction * first;
        var normal = (meeting - field.GetStalk(met).Position).Flat.Normalized;
        var rest = slidesOn ? direction * (length - first) : Vector3.Zero;
        target = target with { X = meeting.X, Z = meeting.Z } + (rest - normal * MathF.Min(0f, Vector3.Dot(rest, normal)));
        Touch(field, met, entryVelocity, normal);
        return meeting;
    }

    /// <summary>
    /// Whether the straight way between two points runs into a stalk's reach, beyond a sliver, other than one that it starts in
    /// and leaves.
    /// </summary>
    private bool CutsAcrossStalks(BambooField field, Vector3 from, Vector3 to)
    {
        var path = (to - from).Flat;
        var length = path.Length();
        if (length <= MinMoveDistance) return false;

        var direction = path / length;
        foreach (var stalk in stalkBuffer)
        {
            if (!IsInTheWay(field, stalk)) continue;

            var reach = GetContactRadius(field, stalk) - ReachSlack;
            var offset = (field.GetStalk(stalk).Position - from).Flat;
            if (offset.LengthSquared() < reach * reach) continue;

            var nearest = offset - direction * Scalar.Clamp(Vector3.Dot(offset, direction), 0f, length);
            if (nearest.LengthSquared() < reach * reach) return true;
        }

        return false;
    }

    /// <summary>
    /// The level move that takes the body back out of the stalks and inside the hard limit when the push off solids, which comes
    /// after theirs, has put it there; none when it is clear of both.
    /// </summary>
    private Vector3? GetPushOutOfStalks()
    {
        var position = Node.Position;
        if (fieldManager?.Field is not { } field || IsClearOfStalks(position)) return null;

        var target = position;
        TrySettle(field, horizontalVelocity, ref target);
        var pushOut = (target - position).Flat;
        return pushOut.LengthSquared() > MinMoveDistance * MinMoveDistance ? pushOut : null;
    }

    /// <summary>
    /// Lets a body that the push off a solid put into a stalk slide out of it along the solid, as it slides down a rock's side
    /// round a stalk standing at its foot; true when that leaves it clear of both without crossing a stalk on the way from where it
    /// was clear.
    /// </summary>
    /// <remarks>
    /// A body in the air goes no farther aside of where its own move takes it than it drops, as it goes round a stalk: the face it
    /// slides down turns each slide off the stalk along it, and three of them could carry a body that stood still on the face a
    /// good way across in one frame, for a drop of a few centimetres.
    /// </remarks>
    /// <param name="across">The level move that the frame asked of the body.</param>
    /// <param name="press">The least drop by which each slide presses the body to the ground, as <see cref="MoveOutOfStalks"/> does.</param>
    /// <param name="lowest">The height below which no slide takes a body in the air, as <see cref="MoveOutOfStalks"/> has it.</param>
    /// <param name="fall">Metres of the frame's drop that a body in the air may take aside, as <see cref="TrySlideRoundStalk"/> has it.</param>
    private bool TrySlideOffStalks(Vector3 start, Vector3 across, Vector3 pushOut, float? press, float lowest, float fall)
    {
        var before = Node.Position;
        for (var slide = 0; slide < MaxSlides; slide++)
        {
            MoveOutOfStalks(pushOut, press, lowest);
            if (GetPushOutOfStalks() is not { } further)
            {
                var isWithinDrop = press is not null
                    || ((Node.Position - start).Flat - across).Length() <= Scalar.Clamp(start.Y - Node.Position.Y, 0f, fall) + ReachSlack;
                if (isWithinDrop && fieldManager?.Field is { } field && !CutsAcrossStalks(field, start, Node.Position)) return true;
                break;
            }

            pushOut = further;
        }

        Node.Position = before;
        return false;
    }

    /// <summary>
    /// Lets a body that falls between a stalk and a solid go on down the crease they make, round the stalk to either side, as it
    /// would slide down a slope of 45°: of its drop, half goes aside and half down, or less of each where the crease is too tight for
    /// that. Taken aside and down by the whole drop each, it would go farther than it falls, and a fast fall would come out as a
    /// sideways shove just as fast. True when that leaves it clear of the stalks, lower, without crossing a stalk from where it was
    /// clear. A body that lands on the ground or a rock's foot on the way drops less than it slides, and what it went aside beyond its
    /// drop would be a shove across the ground: it does not go round there, but stays against the stalk.
    /// </summary>
    /// <param name="fall">Metres of the frame's drop that may go aside, what the body falls this frame from where it was.</param>
    private bool TrySlideRoundStalk(Vector3 start, Vector3 pushOut, float fall)
    {
        var aside = new Vector3(-pushOut.Z, 0f, pushOut.X).Normalized * fall;
        foreach (var share in SlideShares)
        {
            foreach (var side in SlideSides)
            {
                characterController.Move(((aside * side) with { Y = -fall }) * share);
                var dropped = start.Y - Node.Position.Y;
                if (dropped > MinMoveDistance && (Node.Position - start).Flat.Length() <= dropped + ReachSlack && IsClearOfStalks(Node.Position)
                    && fieldManager?.Field is { } field && !CutsAcrossStalks(field, start, Node.Position))
                {
                    return true;
                }

                Node.Position = start;
            }
        }

        return false;
    }

    /// <summary>Whether the body would stand clear of the stalks there, and inside the hard limit.</summary>
    private bool IsClearOfStalks(Vector3 position)
    {
        if (fieldManager?.Field is not { } field) return true;
        var limited = position;
        field.QueryCircle(position, QueryRadius, stalkBuffer, EStalkQuery.All);
        return IsClearOfStalks(field, position) && !boundary.TryClampToHardLimit(ref limited, out _);
    }

    /// <summary>Whether the body stands clear of every stalk's reach, but for a sliver.</summary>
    private bool IsClearOfStalks(BambooField field, Vector3 position)
    {
        foreach (var stalk in stalkBuffer)
        {
            if (IsInTheWay(field, stalk) && (position - field.GetStalk(stalk).Position).Flat.Length() < GetContactRadius(field, stalk) - ReachSlack)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The level way out of the reach of the stalks that a dash passes through, when the body stands well inside one; a dash does
    /// not end there, or the next frame would shove the body out. It leads to where the body stands clear of the solids too, and is
    /// as long as that; where there is no such place near, it is the direction out of the stalks alone.
    /// </summary>
    /// <param name="exitVelocity">The velocity that the body leaves the dash with, as <see cref="GetWayOutOfObstacles"/> takes it.</param>
    public Vector3? GetWayOutOfStalks(Vector3 exitVelocity)
    {
        if (!isInitialized || fieldManager?.Field is not { } field) return null;
        field.QueryCircle(Node.Position, QueryRadius, stalkBuffer, EStalkQuery.All);
        var (way, isInside) = (Vector3.Zero, false);
        foreach (var stalk in stalkBuffer)
        {
            if (field.IsWalkable(stalk) || field.IsAncient(stalk)) continue;

            var away = (Node.Position - field.GetStalk(stalk).Position).Flat;
            var depth = GetContactRadius(field, stalk) - away.Length();
            if (depth <= ReachSlack) continue;

            isInside = true;
            way += (away.LengthSquared() > MinSquaredLength ? away.Normalized : Node.Forward.Flat) * depth;
        }

        if (!isInside) return null;
        way = way.LengthSquared() > MinSquaredLength ? way.Normalized : Node.Forward.Flat.Normalized;

        // A stalk that stands against a rock leads straight out into the rock, whose way out leads straight back into the stalk, and
        // the clearing run would be sent to and fro between the two until it let the body go inside one of them: the way out gets
        // clear of both.
        field.QueryCircle(Node.Position, QueryRadius + MaxWayOut, stalkBuffer, EStalkQuery.All);
        return (IsDashing ? FindWayOut(field, way, exitVelocity) : null) ?? FindWayOut(field, way, null)?.Normalized ?? way;
    }

    /// <summary>
    /// The nearest level way out from the body, straight along that direction where it gets out, or else turned from it: the way
    /// straight off the stalks may lead into the ancient stalks the body is wedged against, which the dash does not pass, and the
    /// clearing run would stand pressed against them until it gave up inside the stalk. It turns a step at a time to either side, to
    /// the nearest way that gets out, the shorter of the two sides where both do. A way that must get clear of the solids too is the
    /// shortest in any direction: straight off the stalks it may lead far round a rock, and a frame later, from nearer its end, the
    /// way straight off them may lead back to a place behind, so that the clearing run would go to and fro between the two. None
    /// within reach.
    /// </summary>
    /// <param name="exitVelocity">
    /// As <see cref="GetWayOutOfObstacles"/> takes it, for a way that must get clear of the solids too; none for one that need not.
    /// </param>
    private Vector3? FindWayOut(BambooField field, Vector3 direction, Vector3? exitVelocity)
    {
        var (shortest, best) = (FindWayOutAlong(field, direction, exitVelocity, MaxWayOut), direction);
        for (var turn = 1; turn <= WayOutTurns && (shortest is null || exitVelocity is not null); turn++)
        {
            for (var side = 1f; side >= -1f; side -= 2f)
            {
                var turned = Quaternion.Euler(0f, side * turn * 180f / WayOutTurns, 0f) * direction;
                var length = FindWayOutAlong(field, turned, exitVelocity, shortest ?? MaxWayOut);
                if (length is not null && (shortest is null || length < shortest))
                {
                    (shortest, best) = (length, turned);
                }
            }
        }

        return shortest is { } way ? best * way : null;
    }

    /// <summary>How far along that level direction the body comes out of every stalk's reach, and of the solids when asked, and
    /// stays inside the hard limit, without crossing an ancient stalk on the way; none within the length given.</summary>
    private float? FindWayOutAlong(BambooField field, Vector3 direction, Vector3? exitVelocity, float within)
    {
        var start = Node.Position;
        for (var step = 1; step <= WayOutSteps && MaxWayOut * step / WayOutSteps <= within; step++)
        {
            var length = MaxWayOut * step / WayOutSteps;
            var end = start + direction * length;
            var limited = end;
            if (CutsAcrossStalks(field, start, end) || boundary.TryClampToHardLimit(ref limited, out _)) return null;
            if (IsOutOfEveryReach(field, end) && (exitVelocity is not { } exit || GetPushOutOfObstacles(end, exit) is null)) return length;
        }

        return null;
    }

    /// <summary>Whether the body stands clear of the reach of every stalk it cannot walk over, dashing or not, but for a sliver.</summary>
    private bool IsOutOfEveryReach(BambooField field, Vector3 position)
    {
        foreach (var stalk in stalkBuffer)
        {
            if (!field.IsWalkable(stalk) && (position - field.GetStalk(stalk).Position).Flat.Length() < GetContactRadius(field, stalk) - ReachSlack)
            {
                return false;
            }
        }

        return true;
    }

    private bool IsInTheWay(BambooField field, StalkHandle stalk) => !field.IsWalkable(stalk) && (!IsDashing || field.IsAncient(stalk));

    private float GetContactRadius(BambooField field, StalkHandle stalk) =>
        settings.StalkCollisionRadius + field.GetRadius(stalk) + (field.IsAncient(stalk) ? settings.AncientCollisionPadding : 0f);

    private bool TryPushOut(BambooField field, StalkHandle stalk, Vector3 entryVelocity, ref Vector3 target)
    {
        if (!IsInTheWay(field, stalk)) return false;

        var contactRadius = GetContactRadius(field, stalk);
        var away = (target - field.GetStalk(stalk).Position).Flat;
        var distance = away.Length();
        if (distance >= contactRadius) return false;

        var normal = distance > MinMoveDistance ? away / distance : -Node.Forward;
        target += normal * (contactRadius - distance);
        Touch(field, stalk, entryVelocity, normal);
        return true;
    }

    private void Touch(BambooField field, StalkHandle stalk, Vector3 entryVelocity, Vector3 normal)
    {
        StopAgainst(normal);
        if (touchedStalks.Contains(stalk)) return;
        touchedStalks.Add(stalk);
        if (previouslyTouchedStalks.Contains(stalk)) return;

        Brush(stalk, entryVelocity, normal);
        if (field.IsAncient(stalk)) OnAncientTouched?.Invoke(stalk);
    }

    /// <summary>Takes from the velocity whatever goes into a surface, and leaves what slides along it.</summary>
    private void StopAgainst(Vector3 normal) => horizontalVelocity -= normal * MathF.Min(0f, Vector3.Dot(horizontalVelocity, normal));

    private void Brush(StalkHandle stalk, Vector3 velocity, Vector3 normal)
    {
        var speed = -Vector3.Dot(velocity, normal);
        if (speed < settings.BrushMinSpeed) return;

        fieldManager?.AddWobble(stalk, velocity.Flat.Normalized.XZ * MathF.Min(settings.BrushWobbleMax, settings.BrushWobblePerSpeed * speed));
        OnStalkBrushed?.Invoke(stalk, speed);
    }
}
