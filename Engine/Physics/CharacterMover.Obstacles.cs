namespace Lusoveld.Engine.Physics;

public sealed partial class CharacterMover
{
    private const int MaxPushes = 4;

    /// <summary>Metres of overlap that are let be.</summary>
    private const float Slack = 0.0005f;

    /// <summary>How far past an edge, in metres, the top of a step is felt for.</summary>
    private const float EdgeProbeDepth = 0.02f;

    /// <summary>A floor whose normal leans this far from the vertical, as squared level length, is the rim of an edge.</summary>
    private const float MinEdgeSideSquared = 0.01f;

    /// <summary>A surface that faces down more than this is a ceiling.</summary>
    private const float CeilingNormalY = -0.7f;

    /// <summary>Takes from a stride the part that would climb ground too steep to walk.</summary>
    private Vector3 AvoidSteepGround(Vector3 across)
    {
        foreach (var collider in nearby)
        {
            if (collider is TerrainCollider terrain && terrain.GetHeight(feet + across) > feet.Y)
            {
                var normal = terrain.GetNormal(feet + across);
                var downhill = normal.Flat.Normalized;
                if (normal.Y < MinFloorNormalY) across -= downhill * MathF.Min(0f, Vector3.Dot(across, downhill));
            }
        }

        return across;
    }

    /// <summary>Takes one short stride and gets clear of whatever it led into. Returns whether it ends on a floor.</summary>
    private bool Stride(Vector3 across, float rise)
    {
        var start = feet;
        strideAcross = across;
        strideDrop = MathF.Max(0f, -rise);
        feet += across + new Vector3(0f, rise, 0f);
        var isOnFloor = false;
        if (TryGetClear(start.Y, ref isOnFloor)) return isOnFloor;

        // Wedged between things whose level pushes undo each other, as in the crease of two rocks: the way out is straight off
        // both, which lets the body slide down the crease or come to rest on what is really under it.
        var wedged = feet;
        isOnFloor = false;
        if (TryGetClearAlongNormals(ref isOnFloor)) return isOnFloor;
        var alongNormals = feet;

        // Still wedged: stay back, unless the start was no better. Only what holds the body where it ends up is a floor, and what
        // it is wedged in holds it up where it cannot go down at all. A start a sliver inside, as the pushes along the normals leave
        // it, is still better than a wedged spot deeper in: taken stride after stride, those would work the body down a crease too
        // narrow for it, as between a chest and the rocks of its nook, until it stood on the ground deep inside them. Where the start
        // is deep inside too, the pushes along the normals may have got nearer the way out than either, although they did not
        // settle: put deep in such a crease, the body comes out up it, where the level pushes would take it deeper and the start
        // would hold it inside for good.
        feet = start;
        isOnFloor = false;
        if (!TryGetClear(start.Y, ref isOnFloor))
        {
            var (startDepth, wedgedDepth) = (DepthInProps(start), DepthInProps(wedged));
            if (DepthInProps(alongNormals) < MathF.Min(startDepth, wedgedDepth) - Slack)
            {
                feet = alongNormals;
                isOnFloor = StandOnGround();
            }
            else if (wedgedDepth > startDepth + Slack)
            {
                (feet, isOnFloor) = (start, false);
            }
            else
            {
                // The last push off a prop may have left the feet a little below ground that rises there.
                feet = wedged;
                isOnFloor |= StandOnGround();
            }
        }

        // Settling the start may stir the feet by a hair, off a surface they touch; they have still stayed back.
        return isOnFloor || (rise < 0f && Vector3.DistanceSquared(feet, start) < Slack * Slack);
    }

    /// <summary>
    /// Pushes the body straight off every surface it is in, and returns whether that settles. Surfaces too steep to stand on each
    /// are a floor together when they hold the body up between them.
    /// </summary>
    private bool TryGetClearAlongNormals(ref bool isOnFloor)
    {
        var start = feet;
        for (var push = 0; push <= MaxPushes * 2; push++)
        {
            var before = feet;
            foreach (var collider in nearby)
            {
                if (collider is TerrainCollider terrain)
                {
                    isOnFloor |= StandOn(terrain);
                    continue;
                }

                var gap = Gap.Between(Shape, collider.Solid);
                if (gap.Width > 0f) continue;

                feet -= gap.Normal * gap.Width;
                isOnFloor |= gap.Normal.Y >= MinFloorNormalY;
            }

            if (Vector3.DistanceSquared(before, feet) < Slack * Slack)
            {
                var lift = feet - start;
                isOnFloor |= lift.LengthSquared() > 0f && lift.Normalized.Y >= MinFloorNormalY;
                return true;
            }
        }

        return false;
    }

    private bool TryGetClear(float stepBase, ref bool isOnFloor)
    {
        for (var push = 0; push <= MaxPushes; push++)
        {
            var before = feet;
            foreach (var collider in nearby)
            {
                isOnFloor |= collider is TerrainCollider terrain ? StandOn(terrain) : GetClearOf(collider, stepBase);
            }

            // Pushes that undo each other, as between two props on either side, leave the body where it was but still inside both.
            if (Vector3.DistanceSquared(before, feet) < Slack * Slack) return IsOutOfProps();
        }

        return false;
    }

    /// <summary>How deep, in metres, the body stood at those feet is in the deepest thing but the ground that it is in.</summary>
    private float DepthInProps(Vector3 at)
    {
        var shape = ShapeAt(at);
        var depth = 0f;
        foreach (var collider in nearby)
        {
            if (collider is not TerrainCollider) depth = MathF.Max(depth, -Gap.Between(shape, collider.Solid).Width);
        }

        return depth;
    }

    /// <summary>Whether the body is out of everything but the ground, but for a sliver.</summary>
    private bool IsOutOfProps()
    {
        foreach (var collider in nearby)
        {
            if (collider is not TerrainCollider && Gap.Between(Shape, collider.Solid).Width < -Slack) return false;
        }

        return true;
    }

    /// <summary>Stands the feet on the ground where they are below it, and returns whether they were.</summary>
    private bool StandOnGround()
    {
        var isOnGround = false;
        foreach (var collider in nearby)
        {
            if (collider is TerrainCollider terrain) isOnGround |= StandOn(terrain);
        }

        return isOnGround;
    }

    private bool StandOn(TerrainCollider terrain)
    {
        var height = terrain.GetHeight(feet);
        if (feet.Y > height) return false;

        feet.Y = height;
        return true;
    }

    /// <summary>Floors push straight up and walls straight sideways, so that leaning on either never slides the character.</summary>
    private bool GetClearOf(Collider obstacle, float stepBase)
    {
        var gap = Gap.Between(Shape, obstacle.Solid);
        if (gap.Width > 0f) return false;

        if (gap.Normal.Y >= MinFloorNormalY)
        {
            var lifted = feet with { Y = feet.Y - gap.Width / gap.Normal.Y };
            var side = gap.Normal.Flat;
            if (side.LengthSquared() < MinEdgeSideSquared || HasHeadroom(lifted, obstacle, feet))
            {
                feet = lifted;
                return true;
            }

            // An edge with no room above it to rise onto holds the body off as a wall does.
            feet -= side.Normalized * gap.Width;
            return false;
        }

        if (gap.Normal.Y <= CeilingNormalY && gap.Width > -Radius)
        {
            feet -= gap.Normal * gap.Width;
            HitCeiling = true;
            return false;
        }

        if (TryClimbEdge(obstacle, gap, stepBase)) return true;

        // What the stride's drop took the body into a face too steep to stand on, it slides back out of along the face, as it slides
        // down it: pushed straight sideways, the drop would come out as a sideways shove about as long as the drop itself.
        var width = gap.Width;
        if (gap.Normal.Y > 0f && strideDrop > 0f)
        {
            var slide = MathF.Min(-width, strideDrop * gap.Normal.Y);
            feet += gap.Normal * slide;
            strideDrop -= slide * gap.Normal.Y;
            width += slide;
        }

        var sideways = gap.Normal.Flat;
        feet += gap.Normal.Y > CeilingNormalY
            ? sideways * (-width / sideways.LengthSquared())
            : ((feet - obstacle.Solid.Center).Flat + new Vector3(0.001f, 0f, 0f)).Normalized * Radius;
        return false;
    }

    /// <summary>Rolls the capsule's foot up over an edge that it walks into, that is low enough and has a floor behind it.</summary>
    private bool TryClimbEdge(Collider obstacle, in Gap gap, float stepBase)
    {
        // Only a stride into the edge climbs it: a foot that stands still beside a rim, or walks away from it, would otherwise be
        // lifted back onto its round side every stride and hang there, rather than go down off it.
        if (!climbsEdges || Vector3.Dot(strideAcross, gap.Normal.Flat) >= 0f) return false;

        var edge = gap.OtherPoint;
        var probe = (edge - gap.Normal.Flat.Normalized * EdgeProbeDepth) with { Y = stepBase + StepHeight + Slack };
        if (edge.Y > probe.Y || !obstacle.CastRay(probe, Vector3.Down, probe.Y - feet.Y, out var top) || top.Normal.Y < MinFloorNormalY)
        {
            return false;
        }

        var toEdge = (edge - feet).Flat;
        var restingHeight = top.Point.Y - Radius + MathF.Sqrt(MathF.Max(0f, Radius * Radius - toEdge.LengthSquared()));
        var raised = feet with { Y = MathF.Max(feet.Y, restingHeight) };

        // A foot that rolls up no higher than the stride began is not getting onto the top, as where the stride runs along the rim
        // rather than into it, or comes down onto the rim from above: it hangs by its round side on the rim, far out from under
        // itself, and lifted back there every stride, the body would stand perched in the air beside the rock.
        if (raised.Y <= stepBase) return false;

        // Rolling up is the way onto the top, so the body must fit standing on it too; a rim it can never get onto, such as a ledge
        // along a wall, would otherwise hold it perched on its round foot for good.
        if (!HasHeadroom(raised, obstacle) || !HasHeadroom(top.Point with { Y = top.Point.Y + Slack }, obstacle)) return false;

        feet = raised;
        return true;
    }

    /// <summary>
    /// Whether the body, stood at those feet, would be clear of everything but what it stands on, or, raised from where it is now,
    /// at least no deeper in anything than it is already: in the crease where two rocks meet it stands in both, and the one does
    /// not keep it from rising out of the other.
    /// </summary>
    private bool HasHeadroom(Vector3 raised, Collider underfoot, Vector3? from = null)
    {
        var shape = ShapeAt(raised);
        foreach (var collider in nearby)
        {
            if (collider == underfoot || collider is TerrainCollider) continue;

            var width = Gap.Between(shape, collider.Solid).Width;
            if (width < -Slack && (from is not { } start || width < Gap.Between(ShapeAt(start), collider.Solid).Width - Slack)) return false;
        }

        return true;
    }
}
