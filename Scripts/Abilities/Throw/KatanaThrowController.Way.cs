using Lusoveld.Engine.Physics;

namespace Lusoveld.Abilities;

// The way the disc has flown, kept so that it can come back along it where the straight way to the hand is shut.
public sealed partial class KatanaThrowController
{
    /// <summary>Metres between two points kept of the way flown.</summary>
    private const float WaySpacing = 0.2f;

    /// <summary>
    /// Points the way can hold. The longest flight out and the longest way back, at full range and speed, come to about 130 m, or
    /// 650 points. Were it ever full, the newest stretch would go unkept, and a blade going back would make straight for the last
    /// point kept where that is clear, and else be caught.
    /// </summary>
    private const int WayCapacity = 1024;

    /// <summary>
    /// Points back along the way that a retracing blade looks for a short cut to, so that it cuts the corner where its way out and its
    /// way back meet rather than flying out to the turn and back again.
    /// </summary>
    private const int ShortCut = 10;

    /// <summary>
    /// From the launch to the blade, every stretch of which it has flown. Going on adds points, and going back along it takes them
    /// off again, so the way from the blade back to its launch is always one that it has been along.
    /// </summary>
    private readonly Vector3[] way = new Vector3[WayCapacity];

    private int wayCount;

    /// <summary>Going back along the way flown, because the straight way to the hand was shut.</summary>
    private bool isRetracing;

    private void BeginWay()
    {
        (way[0], wayCount, isRetracing) = (position, 1, false);
    }

    private void KeepOnWay()
    {
        if (wayCount < WayCapacity && Vector3.Distance(way[wayCount - 1], position) >= WaySpacing)
            way[wayCount++] = position;
    }

    /// <summary>An embedding sets the blade back along its way out: what lies beyond is no longer behind it.</summary>
    private void CutWayBackTo(Vector3 point)
    {
        while (wayCount > 1 && Vector3.Dot(way[wayCount - 1] - point, heading) > 0f)
            wayCount--;
        KeepOnWay();
    }

    /// <summary>
    /// Takes the blade up to a step back along the way it came. Returns false once it is back at its launch with none of the way left,
    /// where nothing is left to follow, or where something now stands across it.
    /// </summary>
    private bool TryRetrace(float step)
    {
        isRetracing = true;
        int shortCut = wayCount - 1 - ShortCut;
        if (shortCut >= 0 && IsClear(position, way[shortCut]))
            wayCount = shortCut + 1;

        for (float left = step; ; wayCount--)
        {
            Vector3 next = way[wayCount - 1];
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
            if (wayCount == 1)
                return false;
        }
    }

    /// <summary>
    /// Whether the straight way is worth trying again: the blade could see the hand past every prop, and nothing stands across the
    /// level line to the thrower at the blade's own height either, which the straight way would soon run into and turn back at again.
    /// </summary>
    private bool IsHandInSight()
    {
        Vector3 body = context.Body.Position;
        return IsClear(position, body + Vector3.Up * settings.CatchHeight) && IsClear(position, body with { Y = position.Y });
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
