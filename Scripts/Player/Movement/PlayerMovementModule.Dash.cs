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

    private readonly List<StalkHandle> dashPassedStalks = [];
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
    public bool IsInsideObstacle(LayerMask layers)
    {
        if (!isInitialized) return false;
        var radius = characterController.Radius * ObstacleRadiusShare;
        var bottom = radius + characterController.StepHeight;
        var top = MathF.Max(characterController.Height - radius, bottom);
        return PhysicsWorld.TouchesCapsule(Node.Position + Vector3.Up * bottom, Node.Position + Vector3.Up * top, radius, layers);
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

    /// <summary>The rise or drop that keeps a dashing body on the ground, or none when there is no ground within reach.</summary>
    private float? FindDashGround(DashSettings dash, Vector3 start, Vector3 across, float deltaTime)
    {
        if (fieldManager?.FieldData?.Settings is not { } fieldSettings || verticalVelocity > 0f) return null;

        var slopeRise = across.Length() * MathF.Tan(dash.MaxSlope * Scalar.DegToRad);
        var (end, climb, reach) = (start + across, dash.StepUp + slopeRise, slopeRise + dash.SnapDown);
        var ground = FindHeightBelow(end, climb, reach, fieldSettings.groundMask & ~characterController.ExcludedLayers);

        // What the dash passes through cannot hold the body up, so the body is set exactly on it and not pressed down. Its tops are
        // those of whatever the body walks on, such as the hut's floor, but only a step up: the rise that a slope may make in a fast
        // frame would lift the body onto a lantern or a roof.
        var propTop = FindHeightBelow(end, dash.StepUp, reach, (fieldSettings.groundMask | ~excludedLayersBeforeDash) & dash.PassThroughMask);
        return propTop > (ground ?? float.NegativeInfinity) ? propTop - start.Y : ground - start.Y - GroundStickSpeed * deltaTime;
    }
}
