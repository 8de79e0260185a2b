using Lusoveld.Bamboo;
using Lusoveld.Core.GameState;
using Lusoveld.Feel;
using Lusoveld.Player;
using Lusoveld.Progression;

namespace Lusoveld.Abilities;

/// <summary>A burst of speed through bamboo and props alike, which never ends inside anything. The movement module does the moving.</summary>
public sealed class DashController : AbilityController
{
    private const float MinDuration = 0.01f;

    private readonly DashSettings settings;
    private Vector3 direction;
    private Vector3 startPosition;
    private Vector3 lastClearPosition;
    private float distance;
    private float elapsed;
    private float lastProgress;
    private float clearedDistance;
    private float passSoundTimer;
    private bool isClearing;
    private int leafBursts;

    public DashController(DashSettings settings, AbilityDataModel dataModel, AbilityContext context)
        : base(settings, dataModel, context)
    {
        this.settings = settings;
        context.MovementModule?.OnStalkPassedThrough += OnStalkPassedThrough;
    }

    public override float Cooldown => MathF.Max(0f, GetStat(EUpgrade.DashCooldown, settings.Cooldown));
    public float Distance => GetStat(EUpgrade.DashDistance, settings.Distance);

    // No dash begins without it.
    private PlayerMovementModule Movement => context.MovementModule!;

    public override void CleanUp()
    {
        context.MovementModule?.OnStalkPassedThrough -= OnStalkPassedThrough;
        if (State == EAbilityState.Active)
            LetGo(0f);
    }

    protected override float? GetUpgradeValue(EUpgrade upgrade) => upgrade switch
    {
        EUpgrade.DashCooldown => Cooldown,
        EUpgrade.DashDistance => Distance,
        _ => null,
    };

    protected override bool CanBegin() =>
        context.MovementModule is { IsDashing: false } && context.KatanaModule.CanHoldBlade && context.CameraModule is not { IsCameraDetached: true };

    protected override bool Begin()
    {
        if (!context.KatanaModule.TryHoldBlade())
            return false;

        direction = Movement.GetMoveDirection(settings.MinInputForDirection);
        distance = Distance;
        clearedDistance = passSoundTimer = elapsed = lastProgress = 0f;
        leafBursts = 0;
        isClearing = false;
        startPosition = lastClearPosition = context.Body.Position;
        Movement.BeginDash(settings);
        context.CameraModule?.AddKickback(-settings.PushForward, settings.FovKick, settings.KickDuration);
        context.CameraModule?.AddKick(settings.StartKick.X, settings.StartKick.Y);
        return true;
    }

    protected override void TickActive(float deltaTime)
    {
        elapsed += deltaTime;
        passSoundTimer -= deltaTime;
        bool isInObstacle = Movement.IsInsideObstacle(settings.PassThroughMask);

        // Nor does it end in a stalk, or with its legs in something it cannot stand on, which would shove the body out in the next
        // frame: it clears them by the shortest way.
        Vector3 exitVelocity = direction * settings.ExitSpeed;
        Vector3? wayOut = isInObstacle ? null : Movement.GetWayOutOfStalks(exitVelocity) ?? Movement.GetWayOutOfObstacles(exitVelocity);
        bool isInside = isInObstacle || wayOut is not null;
        if (!isInside)
            lastClearPosition = context.Body.Position;

        if (!isClearing && Advance(deltaTime) < 1f)
            return;

        isClearing = isInside;
        if (isInside)
            RunClear(deltaTime, wayOut);
        else
            Finish(settings.ExitSpeed);
    }

    /// <summary>Sets the pace for this frame, and returns the share of the dash's time that is gone.</summary>
    private float Advance(float deltaTime)
    {
        float time = Scalar.Clamp01(elapsed / MathF.Max(settings.Duration, MinDuration));
        float progress = settings.DistanceCurve.Evaluate(time);
        Movement.SetDashVelocity(direction * ((progress - lastProgress) * distance / deltaTime));
        lastProgress = progress;
        context.KatanaModule.SetPoseOverride(settings.TuckPosition, Quaternion.Euler(settings.TuckEuler), settings.TuckBlend.Evaluate(time));
        return time;
    }

    /// <param name="wayOut">None when the body is inside an obstacle.</param>
    private void RunClear(float deltaTime, Vector3? wayOut)
    {
        clearedDistance += settings.ClearSpeed * deltaTime;
        if (clearedDistance <= settings.MaxClearDistance)
        {
            // A way out of a solid is only as long as the push out of it: run along at full speed, the body would go on past its end
            // into whatever stands beyond, as in the gap between two rocks, and be sent to and fro between them.
            Vector3 way = wayOut ?? direction;
            Movement.SetDashVelocity(way.Normalized * MathF.Min(settings.ClearSpeed, way.Length() / deltaTime));
            return;
        }

        // Only an obstacle holds the body fast; among stalks, or with only its legs in something, it is let go where it is, and
        // what it stands in pushes it clear.
        if (wayOut is null)
            Movement.Teleport(lastClearPosition);
        Finish(0f);
    }

    private void Finish(float exitSpeed)
    {
        LetGo(exitSpeed);
        context.CameraModule?.AddKick(settings.EndKick.X, settings.EndKick.Y);
        End(0, (context.Body.Position - startPosition).Flat.Length());
    }

    private void LetGo(float exitSpeed)
    {
        Movement.EndDash(direction * exitSpeed);
        context.KatanaModule.ReleaseBlade();
    }

    private void OnStalkPassedThrough(StalkHandle stalk)
    {
        if (State != EAbilityState.Active || fieldManager?.Field is not { } forest)
            return;

        Vector3 foot = forest.GetStalk(stalk).Position;
        if (vfxManager is not null && settings.PassLeaves > 0 && leafBursts < settings.MaxLeafBursts)
        {
            leafBursts++;
            Vector3 point = foot + Vector3.Up * MathF.Min(settings.LeafHeight, forest.GetStumpHeight(stalk));
            vfxManager.Emit(EVfx.CutLeaves, point, direction, fieldManager.GetStalkColor(stalk), settings.PassLeaves);
        }

        if (passSoundTimer <= 0f)
        {
            passSoundTimer = settings.PassSoundInterval;
            PlaySound(settings.PassSound, foot);
        }
    }
}
