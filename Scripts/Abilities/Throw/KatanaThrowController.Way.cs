using Lusoveld.Engine.Physics;

namespace Lusoveld.Abilities;

// The way the disc has flown, kept so that it can come back along it where the straight way to the hand is shut.
public sealed partial class KatanaThrowController
{
    /// <summary>Metres between two points kept of the way flown, and of the thrower's walk.</summary>
    private const float WaySpacing = 0.2f;

    /// <summary>
    /// Points the way and the walk can each hold. The longest flight out and the longest way back, at full range and speed, come to
    /// about 130 m, or 650 points, and the thrower covers far less meanwhile. Were either ever full, its newest stretch would go
    /// unkept, and a blade going back would make straight for the last point kept where that is clear, and else be caught.
    /// </summary>
    private const int WayCapacity = 1024;

    /// <summary>
    /// Points ahead that a retracing blade looks for a short cut to, so that it cuts the corner where its way out and its way back
    /// meet, or where the thrower turned, rather than flying out to the turn and back again.
    /// </summary>
    private const int ShortCut = 10;

    /// <summary>
    /// From where the blade set off, or last left the thrower's walk, to the blade, every stretch of which it has flown. Going on
    /// adds points, and going back along it takes them off again, so the way from the blade back to its start is always one that it
    /// has been along.
    /// </summary>
    private readonly Vector3[] way = new Vector3[WayCapacity];

    private int wayCount;

    /// <summary>
    /// Where the hand has been since the throw, from where the thrower stood: the body has passed along it, so a blade at the height
    /// of the hand passes too. A blade that has come back along the whole of its way goes on along this to the hand.
    /// </summary>
    private readonly Vector3[] walk = new Vector3[WayCapacity];

    private int walkCount;

    /// <summary>The point of the walk that a blade on it makes for next.</summary>
    private int walkNext;

    /// <summary>Going back along the way flown, because the straight way to the hand was shut.</summary>
    private bool isRetracing;

    private Vector3 Hand => context.Body.Position + Vector3.Up * settings.CatchHeight;

    private void BeginWay()
    {
        (way[0], wayCount, isRetracing) = (position, 1, false);
        (walk[0], walkCount, walkNext) = (Hand, 1, 0);
    }

    private void KeepOnWay()
    {
        if (wayCount == 0 || (wayCount < WayCapacity && Vector3.Distance(way[wayCount - 1], position) >= WaySpacing))
            way[wayCount++] = position;
    }

    private void KeepOnWalk()
    {
        if (walkCount < WayCapacity && Vector3.Distance(walk[walkCount - 1], Hand) >= WaySpacing)
            walk[walkCount++] = Hand;
    }

    /// <summary>
    /// A blade going back along its way, or along the walk, that turns for the hand keeps the point it turns at: it had not reached
    /// the next point of the way, and the line from where it goes on to that point is one it has never flown, which may pass through
    /// the very prop that shut the straight way.
    /// </summary>
    private void KeepTurnFromRetrace(Vector3 turn)
    {
        if (isRetracing && wayCount < WayCapacity)
            way[wayCount++] = turn;
        isRetracing = false;
    }

    /// <summary>An embedding sets the blade back along its way out: what lies beyond is no longer behind it.</summary>
    private void CutWayBackTo(Vector3 point)
    {
        while (wayCount > 1 && Vector3.Dot(way[wayCount - 1] - point, heading) > 0f)
            wayCount--;
        KeepOnWay();
    }

    /// <summary>
    /// Takes the blade up to a step back along the way it came, and from its start on along the thrower's walk. Returns false once it
    /// is at the end of the walk, where the hand is, or where something now stands across the way.
    /// </summary>
    private bool TryRetrace(float step)
    {
        isRetracing = true;
        int nearest = NearestOnWalk();
        if (wayCount > 0 && nearest < walkCount && IsClear(position, walk[nearest]))
            (wayCount, walkNext) = (0, nearest);
        else if (wayCount > ShortCut && IsClear(position, way[wayCount - 1 - ShortCut]))
            wayCount -= ShortCut;
        else if (wayCount == 0 && walkNext + ShortCut < walkCount && IsClear(position, walk[walkNext + ShortCut]))
            walkNext += ShortCut;

        for (float left = step; wayCount > 0 || walkNext < walkCount;)
        {
            Vector3 next = wayCount > 0 ? way[wayCount - 1] : walk[walkNext];
            float length = Vector3.Distance(position, next);

            // Only a prop that has come into the way since could stand across it.
            if (length > 0f && !IsClear(position, next))
                return false;

            if (length >= left)
            {
                FlyAlong(Vector3.Lerp(position, next, left / length));
                return true;
            }

            FlyAlong(next);
            left -= length;
            if (wayCount > 0) wayCount--;
            else walkNext++;
        }

        return false;
    }

    /// <summary>
    /// The point of the walk nearest the blade, of those still ahead of it. A retracing blade that can reach it straight goes on from
    /// there, rather than all the way back along its way: the thrower has often passed close by the edge that shut the straight way.
    /// </summary>
    private int NearestOnWalk()
    {
        int nearest = walkNext;
        for (int index = walkNext + 1; index < walkCount; index++)
        {
            if (Vector3.DistanceSquared(walk[index], position) < Vector3.DistanceSquared(walk[nearest], position))
                nearest = index;
        }

        return nearest;
    }

    /// <summary>
    /// Whether the straight way is worth trying again: the blade could see the hand past every prop, and nothing stands across the
    /// level line to the thrower at the blade's own height either, which the straight way would soon run into and turn back at again.
    /// </summary>
    private bool IsHandInSight(Vector3 from)
    {
        return IsClear(from, Hand) && IsClear(from, context.Body.Position with { Y = from.Y });
    }

    /// <summary>Moves the blade straight to a point, and the return pass cuts along that stretch.</summary>
    private void FlyAlong(Vector3 to)
    {
        Vector3 from = position;
        Vector3 level = (to - from).Flat;
        float length = level.Length();
        position = to;
        if (length <= 0f)
            return;

        moveDirection = level / length;
        Sweep(returnPass, returnTargets, from, length);
    }

    private bool IsClear(Vector3 start, Vector3 end)
    {
        Vector3 path = end - start;
        return !PhysicsWorld.CastRay(start, path, path.Length(), propMask, out RayHit hit) || hit.Collider.IsTerrain;
    }
}
