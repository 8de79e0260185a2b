namespace Lusoveld.Pandas;

public sealed partial class PandaBrain
{
    private const float WaypointArriveDistance = 0.35f;
    private const float MinSpeedShare = 0.2f;

    /// <summary>Of its speed: a panda steps backwards slowly.</summary>
    private const float BackingSpeedShare = 0.4f;

    /// <summary>The cosine between two ground normals below which they tilt a panda differently.</summary>
    private const float SameGround = 0.99999f;

    /// <summary>Nearer to the stalk than this, there is no telling whether it lies ahead or behind.</summary>
    private const float MinStalkSeparation = 0.01f;

    /// <summary>
    /// Metres from its gnaw spot within which a panda keeps it: more than the spot moves by when the ground tilts the body
    /// otherwise, which is a few millimetres, and little enough that the ground there is the ground it was taken on.
    /// </summary>
    private const float GnawSpotKeepDistance = 0.02f;

    private readonly List<Vector3> path = [];
    private int waypoint;

    /// <summary>
    /// The spot a panda nearly at it steps the rest of the way to, with the tilt that it was worked out for where no ground under
    /// it gives that tilt; none while it is farther.
    /// </summary>
    private (Vector3 Spot, Vector3? Tilt)? gnawSpot;

    /// <summary>
    /// Where the props left it no room at the spot on its way in, the way round the stalk that it goes to gnaw from instead. It
    /// keeps to that way: coming round, its way in would soon be one with hardly room, along the prop, which holds it short.
    /// </summary>
    private Vector3? wayRound;

    /// <summary>It pushes through the bamboo rather than around it.</summary>
    private bool isSqueezing;

    /// <summary>
    /// It stands among the stalks of its own cell and cannot walk round them: it set out from there, which a path does whether or
    /// not that cell is open, as where it squeezed in to gnaw or to gather; or it was pushed in off its way, and they shut it. It
    /// squeezes out of them until it first stands in an open cell, rather than standing held by them until it gives up and squeezes.
    /// </summary>
    private bool isLeavingStalks;
    private Vector3 progressAnchor;
    private float progressTimer;
    private int stuckCount;
    private EPandaPose lastWalkPose;

    /// <summary>It walks along a path it has and has not yet come to the end of.</summary>
    public bool IsFollowingPath =>
        State is EPandaState.WalkToStalk or EPandaState.WalkToPieces or EPandaState.WalkHome && !needsHomePath && waypoint < path.Count;

    private EPandaPose WalkPose => panda.Carried > 0 ? EPandaPose.Carry : EPandaPose.Stand;

    private void ApplyWalkPose()
    {
        if (WalkPose != lastWalkPose || WalkPose != animator.Pose) SetWalkPose(WalkPose);
    }

    private void SetWalkPose(EPandaPose pose, bool isInstant = false)
    {
        lastWalkPose = pose;
        animator.SetPose(pose, isInstant);
    }

    private float GetSpeed(bool isThroughBamboo)
    {
        var speed = manager.WalkSpeed;
        if (panda.Carried > 0) speed *= settings.CarrySpeedMultiplier;
        if (isThroughBamboo) speed *= settings.SqueezeSpeedMultiplier;
        return MathF.Max(speed, MinSpeedShare * settings.WalkSpeed);
    }

    /// <summary>While it follows its path: it walks through the bamboo rather than around it.</summary>
    private bool IsThroughBamboo => isSqueezing || isLeavingStalks;

    private bool IsAmongStalks => manager.Grid!.HasBamboo(manager.Grid.GetCell(Position));

    /// <summary>As it takes a path that begins where it stands.</summary>
    private void SetOut() => isLeavingStalks = IsAmongStalks;

    /// <summary>True once the last waypoint is behind it.</summary>
    private bool FollowPath(float deltaTime)
    {
        if (waypoint >= path.Count)
        {
            isLeavingStalks = false;
            return true;
        }

        isLeavingStalks = IsAmongStalks && (isLeavingStalks || panda.IsHeldByStalks);
        var grid = manager.Grid!;
        if (waypoint + 1 < path.Count && grid.HasLineOfSight(Position, path[waypoint + 1], isSqueezing)) waypoint++;

        // A path runs over open ground only, but the ground may change under it, as where a decoration is put up: a waypoint that
        // now lies in a prop is one it would stand held short of, so it looks for its way again.
        if (grid.HasProp(grid.GetCell(path[waypoint])))
        {
            if (State == EPandaState.WalkHome) GoHome();
            else GiveUpWork();
            return false;
        }

        if (panda.MoveTo(path[waypoint], GetSpeed(IsThroughBamboo), IsThroughBamboo, WaypointArriveDistance, deltaTime)) waypoint++;
        WatchProgress(deltaTime);
        return waypoint >= path.Count;
    }

    private bool WalkTo(Vector3 target, float speed, bool isThroughBamboo, float arriveDistance, float deltaTime, Vector3? facing = null)
    {
        var isThere = panda.MoveTo(target, speed, isThroughBamboo, arriveDistance, deltaTime, facing);
        if (!isThere) WatchProgress(deltaTime);
        return isThere;
    }

    /// <summary>
    /// The last steps to a gnaw spot, taken with the stalk never behind it: a panda that has its back to the stalk first turns
    /// round where it stands, and one whose way would take it from the stalk, because it stands nearer than its spot or is still
    /// walking elsewhere, keeps its face to the stalk and steps slowly backwards. True once it stands still at the spot: as it
    /// stops there it may still slide on, or the player may push it aside, and it would gnaw from wherever that left it. A spot
    /// may also lie where a prop reaches into its body, as against a rock behind it: a prop that holds it no farther from its spot
    /// than its bites are aimed into the bark leaves them in the bark, and no deeper than a bite may take, so it gnaws from there.
    /// </summary>
    private bool StepUpTo(Vector3 spot, Vector3 stalk, float deltaTime)
    {
        var toStalk = (stalk - Position).Flat;
        var way = GetWayRoundStalk(spot);
        var isTurnedAway = toStalk.Length() >= MinStalkSeparation && Vector3.Dot(panda.Node.Forward, toStalk) < 0f;
        var isBackingOff = Vector3.Dot(way - Position, toStalk) < 0f;
        var isFacingStalk = isTurnedAway || isBackingOff || Vector3.Dot(panda.Velocity, toStalk) < 0f;
        var speed = isTurnedAway ? 0f : GetSpeed(isSqueezing) * (isBackingOff ? BackingSpeedShare : 1f);
        var isThere = WalkTo(way, speed, isThroughBamboo: true, GnawSpotArriveDistance, deltaTime, isFacingStalk ? stalk : null);
        var distance = Vector3.FlatDistance(Position, spot);
        return isThere
            ? panda.Velocity == Vector3.Zero && distance <= GnawSpotArriveDistance
            : panda.IsHeldByProps && distance <= PandaManager.BiteDepth;
    }

    /// <summary>
    /// Where to make for on the last steps to a spot round the stalk: the spot itself while the straight way there keeps its body
    /// out of the stalk, otherwise the point at the spot's distance from the stalk, on the side the spot lies, to which the
    /// straight way only grazes the stalk. Made for afresh each frame, that point leads it round the stalk: it brushes through
    /// the other stalks there as it steps up to its spot, but it would not walk through the one it is about to gnaw.
    /// </summary>
    private Vector3 GetWayRoundStalk(Vector3 spot)
    {
        var (from, to) = ((Position - work.Position).Flat, (spot - work.Position).Flat);
        var (near, far, room) = (from.Length(), to.Length(), settings.BodyRadius + manager.GetStalkRadius(work.Stalk));
        if (far <= room || near < MinStalkSeparation) return spot;

        // Of the angle between the two about the stalk, what a straight line that touches the stalk can cover on either side.
        var grazing = MathF.Acos(room / far) + (near > room ? MathF.Acos(room / near) : 0f);
        var between = MathF.Atan2(from.X * to.Z - from.Z * to.X, Vector3.Dot(from, to));
        if (MathF.Abs(between) <= grazing) return spot;

        var (turn, along) = (MathF.CopySign(grazing, between), from / near * far);
        var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
        return work.Position + new Vector3(along.X * cos - along.Z * sin, spot.Y - work.Position.Y, along.X * sin + along.Z * cos);
    }

    /// <summary>
    /// Where to stand to gnaw: on its way in, or round the stalk where a prop leaves it no room there. The reach is taken on the
    /// ground at the spot, which is what tilts the panda once it stands there. The ground underfoot is the same on even ground.
    /// Across a crease in the ground, the reach on the far side may put the spot back across the crease from whichever side it is
    /// taken on, and a panda would step to and fro over the crease for ever: there it takes the reach on ground halfway between
    /// that underfoot and that at the spot. That is the tilt of a panda whose feet straddle the crease, but not that of either
    /// face, which the body would follow once it stands there; so this tilt comes with the spot, for it to gnaw with. Where
    /// several faces of the ground meet, even the halfway spot moves as the panda steps from one face to the next, so once it is
    /// nearly there it keeps the spot it has, and takes a new one only if something pushes it away.
    /// </summary>
    /// <param name="spot">Where to stand.</param>
    /// <param name="tilt">The ground normal that the spot was worked out for, where it is none under it; otherwise null.</param>
    /// <returns>False where the props leave it no room to stand round the stalk.</returns>
    private bool TryFindGnawSpot(out Vector3 spot, out Vector3? tilt)
    {
        if (gnawSpot is { } kept && Vector3.FlatDistance(Position, kept.Spot) <= GnawSpotKeepDistance)
        {
            (spot, tilt) = kept;
            return true;
        }

        (spot, tilt) = (Position, null);
        var from = wayRound is { } round ? round with { Y = Position.Y } : Position;
        if (wayRound is null && !manager.TryFindGnawApproach(work.Stalk, panda, Position, out from)) return false;
        if (from != Position) wayRound = from;

        spot = manager.GetGnawSpot(work.Stalk, from, animator);
        panda.GetGroundHeight(spot, out var there);
        if (Vector3.Dot(there, animator.GroundNormal) <= SameGround)
        {
            var onThere = manager.GetGnawSpot(work.Stalk, from, animator, there);
            panda.GetGroundHeight(onThere, out var beyond);
            tilt = Vector3.Dot(beyond, there) > SameGround ? null : Vector3.Normalize(there + animator.GroundNormal);
            spot = tilt is { } halfway ? manager.GetGnawSpot(work.Stalk, from, animator, halfway) : onThere;
        }

        gnawSpot = Vector3.FlatDistance(Position, spot) <= GnawSpotKeepDistance ? (spot, tilt) : null;
        return true;
    }

    /// <summary>
    /// A panda that already stands nearer to the stalk than its path ends, as one does that found it from the cell beside its own,
    /// goes straight on to the stalk when only bamboo stands between, rather than out along the path with its back to it and back.
    /// </summary>
    private void CutPathShort(Vector3 stalk)
    {
        if (waypoint >= path.Count || Vector3.FlatDistanceSquared(Position, stalk) >= Vector3.FlatDistanceSquared(path[^1], stalk)) return;
        if (manager.Grid!.HasLineOfSight(Position, stalk, ignoresBamboo: true)) waypoint = path.Count;
    }

    /// <summary>A panda that gets nowhere first squeezes through the bamboo, and then turns up at home when nobody is looking.</summary>
    private void WatchProgress(float deltaTime)
    {
        progressTimer += deltaTime;
        if (progressTimer < settings.StuckTime) return;

        var hasMoved = Vector3.FlatDistance(Position, progressAnchor) >= settings.StuckMinProgress;
        (progressAnchor, progressTimer) = (Position, 0f);
        stuckCount = hasMoved ? 0 : stuckCount + 1;
        if (stuckCount == 1) isSqueezing = true;
        if (stuckCount < 2 || !manager.TryTeleportHome(panda)) return;

        stuckCount = 0;
        ReleaseClaim();
        animator.ClearGnawTarget();
        if (panda.Carried > 0) StartUnloading();
        else Enter(EPandaState.FindWork);
    }
}
