using Lusoveld.Core.GameState;
using Lusoveld.Engine.Physics;
using Lusoveld.Katana;
using Lusoveld.Progression;

namespace Lusoveld.Abilities;

/// <summary>Throws the katana along the ground like a disc. It cuts on its way out and on its way back, and it always comes back.</summary>
public sealed partial class KatanaThrowController : AbilityController
{
    private const float MinDiscSize = 0.1f;
    private const float MinHeadingSquared = 1e-4f;

    /// <summary>A surface that faces up more than this is a floor, and no wall.</summary>
    private const float GroundNormalY = 0.5f;

    /// <summary>A blocked step toward the hand tries climbing by this many even shares of the most it may climb, lowest first.</summary>
    private const int ClimbShares = 3;

    /// <summary>Metres over the ground below which a blade passing an edge never goes.</summary>
    private const float LowestOverGround = 0.1f;

    private readonly KatanaThrowSettings settings;
    private readonly LayerMask propMask;
    private EThrowPhase phase;
    private Vector3 position;
    private Vector3 heading;
    private Vector3 moveDirection;
    private float range;
    private float discScale = 1f;
    private float travelled;
    private float flightTime;
    private float returnTime;
    private float holdTimer;
    private float snapTimer;
    private bool isEmbedded;

    /// <summary>Level metres from the body to where the blade set off.</summary>
    private float launchDistance;

    public KatanaThrowController(KatanaThrowSettings settings, AbilityDataModel dataModel, AbilityContext context)
        : base(settings, dataModel, context)
    {
        this.settings = settings;
        propMask = settings.PropMask & ~GameLayers.PassedByBlades;
        outTargets = new BladeTargetFinder(context.GameContext, context.Cutter, outPass);
        returnTargets = new BladeTargetFinder(context.GameContext, context.Cutter, returnPass);
        outPass.OnStrikeResolved += OnOutStrikeResolved;
        returnPass.OnStrikeResolved += OnReturnStrikeResolved;
    }

    private enum EThrowPhase
    {
        Out,

        /// <summary>At the far end: stuck in a stalk, or waiting for its strikes to be resolved.</summary>
        Hold,

        Return,
    }

    public override float Cooldown => MathF.Max(0f, GetStat(EUpgrade.ThrowCooldown, settings.Cooldown));
    public float Range => GetStat(EUpgrade.ThrowRange, settings.Range);
    public float DiscSize => MathF.Max(MinDiscSize, GetStat(EUpgrade.ThrowDiscSize, 1f));
    public float DiscRadius => settings.DiscRadius * discScale;
    public float OutSpeed => GetStat(EUpgrade.ThrowSpeed, settings.OutSpeed);

    /// <summary>The speed upgrade adds as much to the way back as to the way out.</summary>
    public float ReturnSpeed => settings.ReturnSpeed + (OutSpeed - settings.OutSpeed);

    public float Budget => context.KatanaModule.BoostedCutBudget * settings.BudgetMultiplier;
    public int TotalCuts => outPass.Cuts + returnPass.Cuts;

    // No throw begins without it.
    private ThrownKatana Disc => context.ThrownKatana!;

    public override void CleanUp()
    {
        outPass.OnStrikeResolved -= OnOutStrikeResolved;
        returnPass.OnStrikeResolved -= OnReturnStrikeResolved;
        outPass.Halt();
        returnPass.Halt();
        if (State != EAbilityState.Active && snapTimer <= 0f)
            return;

        snapTimer = 0f;
        ReturnToHand();
        context.KatanaModule.ReleaseBlade();
    }

    protected override float? GetUpgradeValue(EUpgrade upgrade) => upgrade switch
    {
        EUpgrade.ThrowRange => Range,
        EUpgrade.ThrowSpeed => OutSpeed,
        EUpgrade.ThrowCooldown => Cooldown,
        EUpgrade.ThrowDiscSize => DiscSize,
        _ => null,
    };

    protected override bool CanBegin() => context.ThrownKatana.Exists() && context.KatanaModule.CanHoldBlade && context.Cutter.CanCut;

    protected override bool Begin()
    {
        if (!context.KatanaModule.TryHoldBlade())
            return false;

        context.KatanaModule.SetKatanaVisible(false);
        Vector3 ahead = context.Body.Forward.Flat;
        moveDirection = heading = ahead.LengthSquared() > MinHeadingSquared ? ahead.Normalized : Vector3.Forward;
        PlaceAtLaunch();

        phase = TryStartAtObstacle() ? EThrowPhase.Hold : EThrowPhase.Out;
        BeginWay();
        range = Range;
        discScale = DiscSize;
        snapTimer = returnTime = holdTimer = travelled = flightTime = 0f;
        isEmbedded = false;
        isFirstSlice = true;
        BeginFlightPass(outPass, Budget);
        BeginFlightPass(returnPass, 0f);

        ShowDisc();
        context.CameraModule?.AddKick(settings.ThrowKick.X, settings.ThrowKick.Y);
        return true;
    }

    protected override void TickActive(float deltaTime)
    {
        Vector3 frameStart = position;
        flightTime += deltaTime;
        KeepOnWalk();
        switch (phase)
        {
            case EThrowPhase.Out:
                FlyOut(deltaTime);
                break;
            case EThrowPhase.Hold:
                Hold(deltaTime);
                break;
            case EThrowPhase.Return when FlyBack(deltaTime):
                Catch();
                return;
        }

        context.Cutter.Process();
        RefreshDisc(frameStart, deltaTime);
    }

    protected override void TickAlways(float deltaTime)
    {
        context.ThrownKatana?.Trail?.Tick(deltaTime, settings.TrailLifetime, settings.TrailColor, settings.TrailFlashDuration);
        if (snapTimer <= 0f)
            return;

        snapTimer -= deltaTime;
        HoldCaughtPose();
    }

    private void FlyOut(float deltaTime)
    {
        float step = MathF.Min(OutSpeed * deltaTime, range - travelled);
        bool isBlocked = TryFindProp(step, out float freeDistance);
        float travel = isBlocked ? freeDistance : step;
        if (travel > 0f)
        {
            Vector3 from = position;
            Vector3 to = position + heading * travel;
            position = to with { Y = Ease(GetHeightOver(to, travel), travel) };
            TouchSkippedWater();
            Sweep(outPass, outTargets, from, travel);
            travelled += travel;
            KeepOnWay();
        }

        if (isBlocked || travelled >= range || flightTime >= settings.MaxFlightTime)
            phase = EThrowPhase.Hold;
    }

    private bool TryFindProp(float step, out float freeDistance)
    {
        bool isWall = PhysicsWorld.CastRay(position, heading, DiscRadius + step, propMask, out RayHit hit)
            && !hit.Collider.IsTerrain
            && hit.Normal.Y <= GroundNormalY;
        freeDistance = MathF.Max(0f, hit.Distance - DiscRadius);
        return isWall;
    }

    /// <summary>
    /// The blade sets off ahead of the eye, which may already be beyond the face of a wall, a rock or a bank that the body stands
    /// against. Whatever the body could not pass through between the eye and the start is where the blade starts instead: held
    /// there, it turns back at once and reaches nothing beyond. Without a view, the way is taken level from the body.
    /// </summary>
    private bool TryStartAtObstacle()
    {
        LayerMask blocking = (context.MovementModule?.BlockingLayers ?? LayerMask.None) & ~GameLayers.PassedByBlades;
        Vector3 eye = context.CameraModule?.EyePosition ?? context.Body.Position with { Y = position.Y };
        Vector3 way = position - eye;
        if (blocking.IsEmpty || !PhysicsWorld.CastRay(eye, way, way.Length(), blocking, out RayHit hit))
            return false;

        position = hit.Point;
        (groundY, groundNormal) = (context.Body.Position.Y, Vector3.Up);
        launchDistance = (position - context.Body.Position).Flat.Length();
        return true;
    }

    private void Hold(float deltaTime)
    {
        holdTimer -= deltaTime;
        if (holdTimer > 0f || outPass.PendingCount > 0)
            return;

        if (isEmbedded)
            PlaySound(settings.RipFreeSound, position);
        isEmbedded = isFirstSlice = false;
        returnTime = 0f;
        phase = EThrowPhase.Return;
        BeginFlightPass(returnPass, MathF.Max(0f, outPass.RemainingBudget));
    }

    /// <summary>Returns whether the blade has reached the hand.</summary>
    private bool FlyBack(float deltaTime)
    {
        returnTime += deltaTime;
        if (returnTime >= settings.MaxReturnTime)
            return true;

        Vector3 offset = (context.Body.Position - position).Flat;
        float distance = offset.Length();
        if (distance <= settings.CatchRadius)
            return returnPass.PendingCount == 0;

        float step = MathF.Min(ReturnSpeed * deltaTime, distance);

        // Over the last stretch it levels out and rises to the hand.
        tiltShare = Scalar.Clamp01((distance - step) / settings.CatchApproachDistance);
        if ((!isRetracing || IsHandInSight(position)) && TryFlyStraight(offset / distance, step))
            return false;

        // Where the straight way is shut, it goes back the way it came, or over to the thrower's walk where that is in reach, and on
        // along the walk, until the hand is in sight again. Should something have come to stand across that way, it is caught there
        // and then rather than held.
        return !TryRetrace(step);
    }

    /// <summary>
    /// Flies a step toward the hand, if that passes no prop. Over the last stretch its height blends into the hand's, and that eases
    /// as the height over a prop's top does, up to the frame before the catch, wherever the blade is: one that turned close by, at a
    /// face or in a stalk, would else leap in one frame up to a hand that a jump has lifted. A step that is shut is not taken: it
    /// skips on no water. Nor is a step off the way back taken that sinks the blade to where the hand is out of sight again, below
    /// the top of what shut the straight way: the next step would be shut, and the blade would swing between the two.
    /// </summary>
    private bool TryFlyStraight(Vector3 toHand, float step)
    {
        moveDirection = toHand;
        Vector3 from = position;
        Vector3 to = position + toHand * step;
        var water = (isOnWater, skipIndex, skipDistance, hopHeight);
        float height = Scalar.Lerp(Hand.Y, GetHeightOver(to, step), tiltShare);
        to.Y = Ease(height, step, isBlending: tiltShare < 1f);
        if ((!IsClear(from, to) && !TryPassEdge(from, ref to, step)) || (isRetracing && !IsHandInSight(to)))
        {
            (isOnWater, skipIndex, skipDistance, hopHeight, untouchedSkips) = (water.isOnWater, water.skipIndex, water.skipDistance, water.hopHeight, 0);
            return false;
        }

        TouchSkippedWater();
        KeepTurnFromRetrace(from);
        position = to;
        Sweep(returnPass, returnTargets, from, step);
        KeepOnWay();
        return true;
    }

    /// <summary>
    /// Where the step's own height would cut an edge, the blade goes on level (under a roof over a low top), or climbs by as little as
    /// clears it, no faster than it may beside a prop. It keeps <see cref="LowestOverGround"/> over the ground and at most twice its
    /// flight height over the terrain itself, so it takes a low edge this way and never climbs a wall's face. Anything higher is passed by going back along
    /// the way it came.
    /// </summary>
    private bool TryPassEdge(Vector3 from, ref Vector3 to, float step)
    {
        isEasing = true;
        for (int share = 0; share <= ClimbShares; share++)
        {
            to.Y = from.Y + MostChange(step) * share / ClimbShares;
            if (to.Y >= groundY + LowestOverGround && to.Y <= terrainY + 2f * settings.FlightHeight && IsClear(from, to))
                return true;
        }

        return false;
    }

    private void Catch()
    {
        ReturnToHand();
        context.CameraModule?.AddKick(settings.CatchKick.X, settings.CatchKick.Y);
        context.CameraModule?.AddTrauma(settings.CatchTrauma);
        PlaySound(settings.CatchSound);
        snapTimer = settings.CatchSnapTime;
        HoldCaughtPose();
        End(TotalCuts, travelled + launchDistance);
    }

    private void ReturnToHand()
    {
        Disc.Hide();
        context.KatanaModule.SetKatanaVisible(true);
    }

    /// <summary>The blade stays held until the pose it was caught in has faded.</summary>
    private void HoldCaughtPose()
    {
        if (snapTimer > 0f)
            context.KatanaModule.SetPoseOverride(settings.CatchPosition, Quaternion.Euler(settings.CatchEuler), snapTimer / settings.CatchSnapTime);
        else
            context.KatanaModule.ReleaseBlade();
    }
}
