using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Player;

// What the dash ability drives: a body that passes through stalks and props and clings to the ground.
public sealed partial class PlayerMovementModule
{
    private const float MaxStalkRadius = 0.2f;

    /// <summary>A little slimmer than the body, so that merely leaning on something is not being inside it.</summary>
    private const float ObstacleRadiusShare = 0.95f;

    /// <summary>Metres that the body may be pushed out of something when a dash ends: no more than leaning on it.</summary>
    private const float ObstacleSlack = 0.01f;

    /// <summary>Directions round the front of the body, in degrees from the dash's own, in which it feels for a floor ahead.</summary>
    private static readonly float[] RimAngles = [0f, -30f, 30f, -60f, 60f, -90f, 90f];

    /// <summary>Metres by which a top may rise or fall along the way and still be one floor.</summary>
    private const float FloorEvenness = 0.05f;

    private const int RimHalvings = 7;

    private const int MaxTopsAhead = 4;

    /// <summary>Metres by which a dash stopped at a floor steps back until it is clear of what stands on the floor's rim.</summary>
    private const float ClearingStep = 0.05f;

    private readonly List<StalkHandle> dashPassedStalks = [];
    private readonly RayHit[] topsAhead = new RayHit[MaxTopsAhead];
    private DashSettings? dashSettings;
    private Vector3 dashVelocity;
    private LayerMask excludedLayersBeforeDash;

    /// <summary>Raised once for each stalk in a dash.</summary>
    public event Action<StalkHandle>? OnStalkPassedThrough;

    public bool IsDashing => dashSettings is not null;

    /// <summary>The level direction that the move input asks for, or straight ahead when the input is too slight.</summary>
    public Vector3 GetMoveDirection(float minInput)
    {
        var input = MoveInput;
        var isSteered = input.LengthSquared() > MinSquaredLength && input.LengthSquared() >= minInput * minInput;
        var direction = ToWorld(isSteered ? input : Vector2.UnitY);
        return direction.LengthSquared() > MinSquaredLength ? direction.Normalized : Vector3.Forward;
    }

    public void BeginDash(DashSettings? dash)
    {
        if (!isInitialized || dash is null || IsDashing) return;
        (dashSettings, dashVelocity, jumpBufferTimer) = (dash, Vector3.Zero, 0f);
        dashPassedStalks.Clear();
        excludedLayersBeforeDash = characterController.ExcludedLayers;
        characterController.ExcludedLayers |= dash.PassThroughMask;
    }

    public void SetDashVelocity(Vector3 velocity) => dashVelocity = velocity.Flat;

    public void EndDash(Vector3 exitVelocity)
    {
        if (!IsDashing) return;
        characterController.ExcludedLayers = excludedLayersBeforeDash;
        (dashSettings, dashVelocity, horizontalVelocity) = (null, Vector3.Zero, exitVelocity.Flat);
    }

    /// <summary>Whether the body, above the height of a step, overlaps anything on those layers.</summary>
    public bool IsInsideObstacle(LayerMask layers) => isInitialized && IsInsideObstacle(Node.Position, layers);

    private bool IsInsideObstacle(Vector3 feet, LayerMask layers)
    {
        var radius = characterController.Radius * ObstacleRadiusShare;
        var bottom = radius + characterController.StepHeight;
        var top = MathF.Max(characterController.Height - radius, bottom);
        return PhysicsWorld.TouchesCapsule(feet + Vector3.Up * bottom, feet + Vector3.Up * top, radius, layers);
    }

    /// <summary>
    /// The level way out of what the dash passes through, where the body's legs stand in it lower than <see cref="IsInsideObstacle(LayerMask)"/>
    /// looks, as in a rock's steep flank or a shrine's side: none where the body stands clear of it, or on it. A dash does not end
    /// there either, or the next frame would shove the body out of it at once, farther than the speed it leaves the dash with. The way
    /// is as long as that push, or, where the push would take the body into a stalk standing against the solid, as long as the
    /// nearest way that gets clear of both.
    /// </summary>
    public Vector3? GetWayOutOfObstacles(Vector3 exitVelocity)
    {
        if (!IsDashing || GetPushOutOfObstacles(Node.Position, exitVelocity) is not { } pushed) return null;
        if (fieldManager?.Field is not { } field) return pushed;

        // Out of the solid straight into a stalk, the way out of the stalk would lead straight back into the solid, and the clearing
        // run would be sent to and fro between the two until it let the body go inside one of them.
        field.QueryCircle(Node.Position, QueryRadius + MaxWayOut, stalkBuffer, EStalkQuery.All);
        return IsOutOfEveryReach(field, Node.Position + pushed) ? pushed : FindWayOut(field, pushed.Normalized, exitVelocity) ?? pushed;
    }

    /// <summary>
    /// The level push that the solids the dash passes through would give a body standing at those feet; none where it stands clear
    /// of them, or on them.
    /// </summary>
    private Vector3? GetPushOutOfObstacles(Vector3 feet, Vector3 exitVelocity)
    {
        var deltaTime = timeManager?.PlayerDeltaTime ?? Clock.DeltaTime;
        // The drop of a body that stands on the ground, as the next frame will press it down.
        var drop = Vector3.Down * ((GroundStickSpeed + settings.Gravity * deltaTime) * deltaTime);
        var exit = exitVelocity.Flat * deltaTime;
        var pushed = characterController.PreviewMove(feet, drop, excludedLayersBeforeDash);
        if (pushed.Length() <= ObstacleSlack)
        {
            // Standing clear, or on a top: the legs may still be on the shoulder of a rock that the first step would slide them off.
            pushed = characterController.PreviewMove(feet, exit + drop, excludedLayersBeforeDash);
            if (pushed.Length() <= exit.Length() + ObstacleSlack) return null;
            pushed -= exit;
        }

        return pushed;
    }

    private static float? FindHeightBelow(Vector3 point, float above, float below, LayerMask layers) =>
        PhysicsWorld.CastRay(point + Vector3.Up * above, Vector3.Down, above + below, layers, out var hit) ? hit.Point.Y : null;

    private void PassThroughStalks(DashSettings dash, Vector3 start, Vector3 across)
    {
        if (fieldManager?.Field is not { } field) return;
        var length = across.Length();
        var direction = length > MinMoveDistance ? across / length : Node.Forward;
        field.QueryCircle(start + across * 0.5f, length * 0.5f + settings.StalkCollisionRadius + MaxStalkRadius, stalkBuffer, EStalkQuery.All);
        foreach (var stalk in stalkBuffer)
        {
            if (field.IsWalkable(stalk) || field.IsAncient(stalk) || dashPassedStalks.Contains(stalk)) continue;

            var offset = (field.GetStalk(stalk).Position - start).Flat;
            var fromPath = offset - direction * Scalar.Clamp(Vector3.Dot(offset, direction), 0f, length);
            if (fromPath.Length() > settings.StalkCollisionRadius + field.GetRadius(stalk)) continue;

            dashPassedStalks.Add(stalk);
            fieldManager.AddWobble(stalk, direction.XZ * dash.PassWobble);
            OnStalkPassedThrough?.Invoke(stalk);
        }
    }

    /// <summary>
    /// The part of a dash's move that stops where the body's rim meets a floor higher than its step, such as the hut's: the dash
    /// passes through what stands in its way, but it cannot step onto such a floor, nor run on beneath it with its legs inside.
    /// </summary>
    private Vector3 StopAtFloorAhead(DashSettings dash, Vector3 start, Vector3 across)
    {
        var length = across.Length();
        if (length <= MinMoveDistance) return across;

        var direction = across / length;
        var samples = (int)MathF.Ceiling(length / characterController.Radius);
        var clear = 0f;
        for (var sample = 1; sample <= samples; sample++)
        {
            var share = length * sample / samples;
            if (!MeetsFloorAhead(dash, start, start + direction * share, direction, isFirst: true))
            {
                clear = share;
                continue;
            }

            var met = share;
            for (var halving = 0; halving < RimHalvings; halving++)
            {
                var middle = (clear + met) * 0.5f;
                if (MeetsFloorAhead(dash, start, start + direction * middle, direction, isFirst: false)) met = middle;
                else clear = middle;
            }

            // A wall that stands on the floor's rim, as the hut's do, is stopped at too, and not ended in. Where it stands out past
            // the floor's edge, as the hut's back wall does, the body is already in it when its rim meets the floor, and steps back
            // out the way it came, by as much as its own width.
            return StepBackOutOfWall(dash, start, direction, clear);
        }

        // A move that ends in that wall short of the floor, its rim not yet over it, stops at the wall as well. Let run on into it,
        // the body would be stepped back out by the next frame, which meets the floor, farther than the dash moves in a frame, and
        // then run on into the wall again. A wall that stands on the rim holds the body all the way there; a lantern before the
        // porch lets it out short of the rim, and is passed through, the dash stopping at the rim beyond it.
        var radius = characterController.Radius;
        if (!IsInsideObstacle(OnDashGround(dash, start + across), dash.PassThroughMask)) return across;
        for (var ahead = radius; ahead <= 2f * radius; ahead += radius)
        {
            if (MeetsFloorAhead(dash, start, start + direction * (length + ahead), direction, isFirst: true))
                return IsInsideAllAlong(dash, start, direction, length, length + ahead) ? StepBackOutOfWall(dash, start, direction, length) : across;
        }

        return across;
    }

    /// <summary>Whether the body is inside what the dash passes through at every spot along the dash between those two distances.</summary>
    private bool IsInsideAllAlong(DashSettings dash, Vector3 start, Vector3 direction, float from, float to)
    {
        for (var along = from; along < to; along += ClearingStep)
        {
            if (!IsInsideObstacle(OnDashGround(dash, start + direction * along), dash.PassThroughMask)) return false;
        }

        return IsInsideObstacle(OnDashGround(dash, start + direction * to), dash.PassThroughMask);
    }

    /// <summary>
    /// The move back along the dash from that far on, to where the body is clear of what stands on a floor's rim: no farther back than
    /// where the frame began, if the body was clear there, and by no more than its own width. Clear as it will stand there, on the
    /// ground that the dash follows: from a stone before the hut's porch it comes down beside the stone, where the porch's rim reaches
    /// lower, and would be stepped back out of it by the next frame.
    /// </summary>
    private Vector3 StepBackOutOfWall(DashSettings dash, Vector3 start, Vector3 direction, float from)
    {
        for (var back = from; back > -2f * characterController.Radius; back = back > 0f ? MathF.Max(0f, back - ClearingStep) : back - ClearingStep)
        {
            if (!IsInsideObstacle(OnDashGround(dash, start + direction * back), dash.PassThroughMask)) return direction * back;
        }

        return Vector3.Zero;
    }

    /// <summary>Those feet on the ground or the top that a dash would set them on there, within a step up or a snap down.</summary>
    private Vector3 OnDashGround(DashSettings dash, Vector3 feet)
    {
        var reach = dash.StepUp + dash.SnapDown;
        var ground = FindHeightBelow(feet, dash.StepUp, reach, GroundLayers);
        var top = FindTopBelow(feet, dash.StepUp, reach, WalkedPassThroughLayers(dash), MathF.Cos(dash.MaxSlope * Scalar.DegToRad));
        return top > (ground ?? float.NegativeInfinity) ? feet with { Y = top.Value } : feet with { Y = ground ?? feet.Y };
    }

    /// <summary>
    /// Whether the rim of a body at those feet lies over a top too high for the dash's step from the ground under the feet, and below
    /// the head. Felt for the first time, the top must also run on ahead farther than a clearing run goes, as the hut's floor does:
    /// a bench, a lantern or a rock's crown is passed through as before, and a dash that ends inside one is cleared of it.
    /// </summary>
    private bool MeetsFloorAhead(DashSettings dash, Vector3 start, Vector3 feet, Vector3 direction, bool isFirst)
    {
        var layers = WalkedPassThroughLayers(dash);
        var ground = FindHeightBelow(feet, dash.StepUp, dash.StepUp + dash.SnapDown, layers | GroundLayers) ?? start.Y;
        var (radius, height) = (characterController.Radius, characterController.Height);
        var minNormalY = MathF.Cos(characterController.SlopeLimit * Scalar.DegToRad);
        foreach (var angle in RimAngles)
        {
            // Every top on the way down, not only the first, which may be that of a wall standing on the floor.
            var outward = Quaternion.Euler(0f, angle, 0f) * direction;
            var rim = (feet + outward * radius) with { Y = ground + height };
            var count = PhysicsWorld.CastRayAll(rim, Vector3.Down, height - dash.StepUp, layers, topsAhead);
            foreach (var top in topsAhead.AsSpan(0, count))
            {
                if (top.Normal.Y >= minNormalY && (!isFirst || RunsOn(top.Point, direction, dash.MaxClearDistance, layers, minNormalY))) return true;
            }
        }

        return false;
    }

    /// <summary>Whether a level top, the height of this point, lies under the whole way from it along that direction.</summary>
    private bool RunsOn(Vector3 from, Vector3 direction, float distance, LayerMask layers, float minNormalY)
    {
        var spacing = characterController.Radius;
        for (var along = spacing; along <= distance; along += spacing)
        {
            var above = from + direction * along + Vector3.Up * FloorEvenness;
            if (!PhysicsWorld.CastRay(above, Vector3.Down, 2f * FloorEvenness, layers, out var under) || under.Normal.Y < minNormalY) return false;
        }

        return true;
    }

    /// <summary>The ground that the dash follows, less what it passes through.</summary>
    private LayerMask GroundLayers => (fieldManager?.FieldData?.Settings?.groundMask ?? default) & ~characterController.ExcludedLayers;

    /// <summary>What the dash passes through of whatever the body walks on when it is not dashing, such as the hut's floor.</summary>
    private LayerMask WalkedPassThroughLayers(DashSettings dash) =>
        ((fieldManager?.FieldData?.Settings?.groundMask ?? default) | ~excludedLayersBeforeDash) & dash.PassThroughMask;

    /// <summary>The rise or drop that keeps a dashing body on the ground, or none when there is no ground within reach.</summary>
    private float? FindDashGround(DashSettings dash, Vector3 start, Vector3 across, float deltaTime)
    {
        if (fieldManager?.FieldData?.Settings is null || verticalVelocity > 0f) return null;

        var slopeRise = across.Length() * MathF.Tan(dash.MaxSlope * Scalar.DegToRad);
        var (end, climb, reach) = (start + across, dash.StepUp + slopeRise, slopeRise + dash.SnapDown);
        var ground = FindHeightBelow(end, climb, reach, GroundLayers);

        // What the dash passes through cannot hold the body up, so the body is set exactly on it and not pressed down. Its tops are
        // those of whatever the body walks on, such as the hut's floor, but only a step up: the rise that a slope may make in a fast
        // frame would lift the body onto a lantern or a roof.
        var propTop = FindTopBelow(end, dash.StepUp, reach, WalkedPassThroughLayers(dash), MathF.Cos(dash.MaxSlope * Scalar.DegToRad));
        return propTop > (ground ?? float.NegativeInfinity) ? propTop - start.Y : ground - start.Y - GroundStickSpeed * deltaTime;
    }

    /// <summary>
    /// The height of the highest top below a point, among those on the layers, that is no steeper than a dash follows; none where
    /// there is none within reach. A rock's steep flank is no top: set on it, the body would stand with its legs deep in the rock,
    /// and the clearing run at the dash's end would be sent to and fro between the flank and the way out of it until it gave up and
    /// put the body back.
    /// </summary>
    private float? FindTopBelow(Vector3 point, float above, float below, LayerMask layers, float minNormalY)
    {
        float? highest = null;
        var count = PhysicsWorld.CastRayAll(point + Vector3.Up * above, Vector3.Down, above + below, layers, topsAhead);
        foreach (var top in topsAhead.AsSpan(0, count))
        {
            if (top.Normal.Y >= minNormalY && (highest is null || top.Point.Y > highest)) highest = top.Point.Y;
        }

        return highest;
    }
}
