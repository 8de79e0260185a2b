using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Pandas;

public sealed partial class PandaController
{
    private const float GroundRayStart = 3f;
    private const float GroundRayLength = 12f;
    private const int MaxGroundHits = 8;
    private const float StalkQueryMargin = 0.3f;
    private const float MinMoveSpeed = 0.02f;
    private const float BrushInterval = 0.25f;

    /// <summary>Times at most that a step is pushed out of the stalks about it.</summary>
    private const int StalkPushPasses = 8;

    /// <summary>Of the step it means to take, the share it must still go on by for the stalks it walks round not to hold it.</summary>
    private const float HeldStepShare = 0.25f;

    /// <summary>Metres a second it may still go for each metre that is left.</summary>
    private const float ArrivalSlowDown = 3f;

    /// <summary>Anything nearer than this gives no direction to turn to or be pushed in.</summary>
    private const float MinSeparation = 0.01f;
    private const float FacingTolerance = 2f;

    /// <summary>Metres it may rise or sink for each metre it walks, and a second besides: it climbs onto a step, never jumps.</summary>
    private const float ClimbPerStride = 1f;
    private const float ClimbSpeed = 0.5f;

    /// <summary>Shares of its body's width at which it feels how deep it stands in a prop.</summary>
    private static readonly float[] PropDepthShares = [1f, 0.75f, 0.5f, 0.25f];

    private readonly List<StalkHandle> nearbyStalks = [];
    private readonly RayHit[] groundHits = new RayHit[MaxGroundHits];
    private LayerMask groundMask;
    private float brushTimer;

    /// <summary>Always level.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Its last step went round the stalks, and they let it on by hardly any of it.</summary>
    public bool IsHeldByStalks { get; private set; }

    /// <summary>Its last step would have taken it deeper into a prop, and the props let it on by hardly any of it.</summary>
    public bool IsHeldByProps { get; private set; }

    /// <summary>
    /// Steers toward the target; true when it is within the arrive distance. Given a point to face, it turns to that point
    /// instead of to where it goes, and so steps back or aside when the target lies behind it.
    /// </summary>
    public bool MoveTo(Vector3 target, float speed, bool ignoresBamboo, float arriveDistance, float deltaTime, Vector3? facing = null)
    {
        var toTarget = (target - Node.Position).Flat;
        var remaining = toTarget.Length() - arriveDistance;
        if (remaining <= 0f)
        {
            Stop(deltaTime);
            return true;
        }

        // Never past the target in one frame: a slow frame would carry it to and fro across an arrival finer than its step.
        var most = deltaTime > 0f ? toTarget.Length() / deltaTime : speed;
        var desired = MathF.Min(MathF.Min(speed, remaining * ArrivalSlowDown + MinMoveSpeed), most);
        Step(toTarget.Normalized * desired, ignoresBamboo, deltaTime, facing);
        return false;
    }

    public void Stop(float deltaTime)
    {
        if (Velocity == Vector3.Zero) AvoidPlayerAtRest(deltaTime);
        else Step(Vector3.Zero, ignoresBamboo: true, deltaTime);
    }

    /// <summary>Turns toward the point; true when it faces it.</summary>
    public bool Face(Vector3 point, float deltaTime)
    {
        var toPoint = (point - Node.Position).Flat;
        if (toPoint.Length() < MinSeparation) return true;

        Node.Rotation = TurnToward(toPoint, deltaTime);
        return Quaternion.Angle(Node.Rotation, Quaternion.LookRotation(toPoint)) < FacingTolerance;
    }

    public void Teleport(Vector3 position, float yaw)
    {
        Node.SetPose(position with { Y = GetGroundHeight(position, out var normal) }, Quaternion.Euler(0f, yaw, 0f));
        (Velocity, IsHeldByStalks, IsHeldByProps) = (Vector3.Zero, false, false);
        if (!IsInitialized) return;

        Animator.SetGroundNormal(normal);
        Animator.ResetMotion();
    }

    public float GetGroundHeight(Vector3 position, out Vector3 normal) => GetGroundHeight(position, float.PositiveInfinity, out normal);

    /// <summary>Where there is no ground, the point keeps its height.</summary>
    public float GetGroundHeight(Vector3 position, float maxHeight, out Vector3 normal)
    {
        var count = PhysicsWorld.CastRayAll(position + Vector3.Up * GroundRayStart, Vector3.Down, GroundRayLength, groundMask, groundHits);
        var (nearest, height) = (float.PositiveInfinity, position.Y);
        normal = Vector3.Up;
        foreach (var hit in groundHits.AsSpan(0, count))
        {
            if (hit.Distance < nearest && hit.Point.Y <= maxHeight && !Node.IsWithin(hit.Collider.Node))
                (nearest, height, normal) = (hit.Distance, hit.Point.Y, hit.Normal);
        }

        return height;
    }

    private static bool IsTooClose(float distance, float room) => distance >= MinSeparation && distance < room;

    private void Step(Vector3 desiredVelocity, bool ignoresBamboo, float deltaTime, Vector3? facing = null)
    {
        Velocity = Vector3.MoveTowards(Velocity, desiredVelocity, settings.Acceleration * deltaTime);
        var (from, meant) = (Node.Position, Velocity * deltaTime);

        // Pushed off the player before the stalks push it out, so that they also hold it out of them against the player's push,
        // which would otherwise press it a little deeper into a stalk each frame than it walks out of one.
        var pushed = AvoidPlayer(from + meant, deltaTime);
        var next = pushed;
        if (ignoresBamboo) BrushStalks(next, deltaTime);
        else next = ResolveStalks(from, next);

        // Of the step it meant, what the stalks left it: a player in its way is not a stalk that holds it.
        var kept = meant + (next - pushed);
        IsHeldByStalks = !ignoresBamboo && meant != Vector3.Zero && Vector3.Dot(kept, meant) < HeldStepShare * meant.LengthSquared();

        next = Climb(from, KeepOutOfProps(from, next, out var normal, out var isHeld), deltaTime);
        IsHeldByProps = isHeld;
        Animator.SetGroundNormal(normal);
        Node.SetPose(next, TurnAsItSteps(next, facing, deltaTime));
    }

    /// <summary>To where it goes, or to the point it keeps its face to.</summary>
    private Quaternion TurnAsItSteps(Vector3 next, Vector3? facing, float deltaTime)
    {
        if (facing is not { } point) return Velocity.Length() > MinMoveSpeed ? TurnToward(Velocity, deltaTime) : Node.Rotation;

        var toPoint = (point - next).Flat;
        return toPoint.Length() < MinSeparation ? Node.Rotation : TurnToward(toPoint, deltaTime);
    }

    private Vector3 OnGround(Vector3 point, out Vector3 normal) =>
        point with { Y = GetGroundHeight(point, Node.Position.Y + settings.ObstacleStepHeight, out normal) };

    /// <summary>Onto a step or off it, such as the deck of the log rack, over a few frames rather than in one.</summary>
    private static Vector3 Climb(Vector3 from, Vector3 next, float deltaTime)
    {
        var most = Vector3.FlatDistance(from, next) * ClimbPerStride + ClimbSpeed * deltaTime;
        return next with { Y = Math.Clamp(next.Y, from.Y - most, from.Y + most) };
    }

    private Quaternion TurnToward(Vector3 direction, float deltaTime) =>
        Quaternion.RotateTowards(Node.Rotation, Quaternion.LookRotation(direction), settings.TurnSpeed * deltaTime);

    /// <summary>
    /// Pushes it out of whatever stalk the step took it into, but moves it no farther than the step it set out on: one that was
    /// squeezing among them walks out at its own pace, the way the stalks let it, instead of being thrown clear in one frame.
    /// </summary>
    private Vector3 ResolveStalks(Vector3 from, Vector3 next)
    {
        if (fieldManager?.Field is not { } field) return next;

        var stride = Vector3.FlatDistance(from, next);
        fieldManager.QueryCircle(next, settings.BodyRadius + StalkQueryMargin, nearbyStalks, EStalkQuery.All);

        // Out of one stalk may be into the next, where two stand closer than its body is wide: it is pushed again, which brings it
        // to where it touches both.
        var isPushed = true;
        for (var pass = 0; pass < StalkPushPasses && isPushed; pass++)
        {
            isPushed = false;
            foreach (var stalk in nearbyStalks)
            {
                var away = (next - field.GetStalk(stalk).Position).Flat;
                var (distance, room) = (away.Length(), settings.BodyRadius + field.GetRadius(stalk));
                if (!IsTooClose(distance, room) || fieldManager.IsWalkableStump(stalk)) continue;

                next += away * (room / distance - 1f);
                isPushed = true;
            }
        }

        return from + (next - from).ClampLength(stride);
    }

    private void BrushStalks(Vector3 next, float deltaTime)
    {
        brushTimer -= deltaTime;
        if (brushTimer > 0f || fieldManager is null || settings.SqueezeWobble <= 0f || Velocity.Length() < MinMoveSpeed) return;

        brushTimer = BrushInterval;
        fieldManager.QueryCircle(next, settings.BodyRadius, nearbyStalks, EStalkQuery.Standing);
        foreach (var stalk in nearbyStalks) fieldManager.AddWobble(stalk, Velocity.XZ.Normalized * settings.SqueezeWobble);
    }

    private Vector3 AvoidPlayer(Vector3 point, float deltaTime)
    {
        if (gameContext.Player is not { } player || Brain.IsStayingPut) return point;

        var away = (point - player.Node.Position).Flat;
        var (distance, room) = (away.Length(), settings.PlayerAvoidRadius);
        return IsTooClose(distance, room) ? point + away / distance * ((1f - distance / room) * settings.PlayerAvoidSpeed * deltaTime) : point;
    }

    private void AvoidPlayerAtRest(float deltaTime)
    {
        if (Animator.Pose is not (EPandaPose.Stand or EPandaPose.Carry)) return;

        var position = Node.Position;
        var pushed = AvoidPlayer(position, deltaTime);
        if (pushed != position) Node.Position = Climb(position, KeepOutOfProps(position, pushed, out _, out _), deltaTime);
    }

    /// <summary>
    /// Slides along whichever axis is free, or else half a turn to either side, so that it follows the slanting edge of a rock
    /// or a shore as well as a straight one; and gives the point on the ground. A panda that is already in a prop may walk out of
    /// it, but no deeper in; each way is judged where its feet would come to stand, so that a shore that falls away is no way in.
    /// </summary>
    /// <param name="isHeld">
    /// The props let it on by hardly any of its step: no way was open, or only one that goes along a prop, as where the prop
    /// stands square across its way and the way along it goes nowhere.
    /// </param>
    private Vector3 KeepOutOfProps(Vector3 from, Vector3 next, out Vector3 normal, out bool isHeld)
    {
        var depth = GetPropDepth(from);
        var (x, z) = (next.X - from.X, next.Z - from.Z);

        // A step turned an eighth of a turn either way, as far as it takes it along the way it meant to go.
        var (left, right) = (from + new Vector3(x - z, 0f, z + x) / 2f, from + new Vector3(x + z, 0f, z - x) / 2f);
        foreach (var way in (ReadOnlySpan<Vector3>)[next, next with { Z = from.Z }, next with { X = from.X }, left, right])
        {
            var feet = OnGround(way, out normal);
            if (GetPropDepth(feet) > depth) continue;

            isHeld = way != next && (way.X - from.X) * x + (way.Z - from.Z) * z < HeldStepShare * (x * x + z * z);
            return feet;
        }

        (Velocity, isHeld) = (Vector3.Zero, true);
        return OnGround(from, out normal);
    }

    /// <summary>0 when its body is clear of props, and more the deeper they reach into it.</summary>
    private int GetPropDepth(Vector3 feet)
    {
        if (manager.Grid is not { } grid) return 0;

        var depth = 0;
        while (depth < PropDepthShares.Length && grid.IsBodyInProp(feet, settings.BodyRadius * PropDepthShares[depth])) depth++;
        return depth;
    }
}
