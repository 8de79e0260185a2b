namespace Lusoveld.Pandas;

public sealed partial class PandaBrain
{
    private const float WaypointArriveDistance = 0.35f;
    private const float MinSpeedShare = 0.2f;

    private readonly List<Vector3> path = [];
    private int waypoint;

    /// <summary>It pushes through the bamboo rather than around it.</summary>
    private bool isSqueezing;
    private Vector3 progressAnchor;
    private float progressTimer;
    private int stuckCount;
    private EPandaPose lastWalkPose;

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

    /// <summary>True once the last waypoint is behind it.</summary>
    private bool FollowPath(float deltaTime)
    {
        if (waypoint >= path.Count) return true;

        if (waypoint + 1 < path.Count && manager.Grid!.HasLineOfSight(Position, path[waypoint + 1], isSqueezing)) waypoint++;
        if (panda.MoveTo(path[waypoint], GetSpeed(isSqueezing), isSqueezing, WaypointArriveDistance, deltaTime)) waypoint++;
        WatchProgress(deltaTime);
        return waypoint >= path.Count;
    }

    private bool WalkTo(Vector3 target, float speed, bool isThroughBamboo, float arriveDistance, float deltaTime)
    {
        var isThere = panda.MoveTo(target, speed, isThroughBamboo, arriveDistance, deltaTime);
        if (!isThere) WatchProgress(deltaTime);
        return isThere;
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
