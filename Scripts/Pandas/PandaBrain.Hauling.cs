/*
 * Carries a panda from gathering pieces through the walk home to unloading. Collecting begins at
 * loose pieces or at a stalk it has just felled, and ends in FindWork or a snack; a full panda
 * then goes home because TickFindWork sends it. GoHome only asks for a path, which TickWalkHome
 * fetches and follows before unloading starts. The path, waypoint, squeezing flag and stuck count
 * are shared with FollowPath and WatchProgress, so a stage resets what it must not inherit.
 */
namespace Lusoveld.Pandas;

public sealed partial class PandaBrain
{
    /// <summary>Of the catching radius: how close it goes to a piece.</summary>
    private const float PieceArriveShare = 0.5f;
    private const float PieceScanInterval = 0.4f;
    private const float MinCollectTime = 1f;
    private const float DepositRefusalWait = 2.5f;

    /// <summary>
    /// Piece searches stay centred here however far the panda wanders while collecting.
    /// </summary>
    private Vector3 collectOrigin;
    private Vector3 pieceTarget;
    private bool hasPieceTarget;
    private bool isCollectingLoose;
    private bool isSqueezingToPiece;
    private float claimTimer;
    private float scanTimer;

    /// <summary>How long there has been nothing to collect and nothing on its way down.</summary>
    private float emptyTime;
    private bool needsHomePath;
    private float depositTimer;

    private void TickWalkToPieces(float deltaTime)
    {
        if (FollowPath(deltaTime)) StartCollecting(work.Position, isLooseOnly: true);
    }

    private void StartCollecting(Vector3 origin, bool isLooseOnly)
    {
        (collectOrigin, isCollectingLoose, hasPieceTarget) = (origin, isLooseOnly, false);
        // Zeroed timers make the first tick both try to catch a piece and scan.
        claimTimer = scanTimer = emptyTime = 0f;
        (stuckCount, isSqueezing) = (0, false);
        Enter(EPandaState.Collect);
    }

    private void TickCollect(float deltaTime)
    {
        // During an idle it only stands, with the timers halted. Once full, it waits for pieces
        // still in flight to land before it finishes.
        if (animator.IsIdlePlaying || panda.IsFull)
        {
            panda.Stop(deltaTime);
            if (!animator.IsIdlePlaying && panda.FlightCount == 0) FinishCollecting();
            return;
        }

        claimTimer -= deltaTime;
        // The interval starts only after a success, so a failed try is repeated next frame.
        if (claimTimer <= 0f && manager.TryCollectPiece(panda, isCollectingLoose)) claimTimer = settings.CollectInterval;

        scanTimer -= deltaTime;
        if (scanTimer <= 0f) ScanForPieces();

        WalkToPiece(deltaTime);

        // Getting unstuck may have taken it home meanwhile.
        if (State == EPandaState.Collect && (emptyTime >= settings.CollectSettleTime || stateTime >= settings.MaxCollectTime)) FinishCollecting();
    }

    private void ScanForPieces()
    {
        scanTimer = PieceScanInterval;
        hasPieceTarget = manager.TryFindPiece(collectOrigin, Position, isCollectingLoose, out pieceTarget, out var isAnythingFalling);
        // Counts in whole scans, and not before stateTime reaches 1 second. A settle time of 1
        // second would take three empty scans, as 0.4 and 0.8 fall short and 1.2 does not.
        emptyTime = hasPieceTarget || isAnythingFalling || stateTime < MinCollectTime ? 0f : emptyTime + PieceScanInterval;
    }

    private void WalkToPiece(float deltaTime)
    {
        if (!hasPieceTarget)
        {
            isSqueezingToPiece = false;
            panda.Stop(deltaTime);
            return;
        }

        // With no clear line to the piece it pushes straight through, since no path is searched
        // for here.
        var isThrough = isSqueezing || !manager.Grid!.HasLineOfSight(Position, pieceTarget, ignoresBamboo: false);
        var isThere = WalkTo(pieceTarget, GetSpeed(isThrough), isThrough, settings.CollectRadius * PieceArriveShare, deltaTime);
        isSqueezingToPiece = isThrough && !isThere;
    }

    private void FinishCollecting()
    {
        ReleaseClaim();
        // Only a panda that felled the stalk itself may snack.
        if (!isCollectingLoose && Rng.Value < settings.SnackChance) StartSnack();
        else Enter(EPandaState.FindWork);
    }

    private void GoHome()
    {
        // FollowPath also calls this when a prop blocks the way, so a trip home can start over
        // with a new search.
        ReleaseClaim();
        (isSqueezing, needsHomePath) = (false, true);
        path.Clear();
        Enter(EPandaState.WalkHome);
    }

    private void TickWalkHome(float deltaTime)
    {
        if (needsHomePath)
        {
            panda.Stop(deltaTime);
            // Without a path yet, it stands and asks again next frame. The waypoint must return to
            // 0 before FollowPath runs, as it still counts along the previous path.
            if (!manager.TryFindPathHome(Position, path, out var isThroughBamboo)) return;
            (needsHomePath, waypoint, isSqueezing) = (false, 0, isThroughBamboo);
            SetOut();
        }

        if (!FollowPath(deltaTime)) return;
        // The path's end need not be within reach of the deposit point, so it walks the remainder
        // directly.
        if (WalkTo(manager.DepositPoint, GetSpeed(isSqueezing), isSqueezing, manager.GetDepositDistance(Position), deltaTime)) StartUnloading();
    }

    private void StartUnloading()
    {
        (stuckCount, depositTimer) = (0, 0f);
        Enter(EPandaState.Deposit);
    }

    private void TickDeposit(float deltaTime)
    {
        panda.Stop(deltaTime);
        panda.Face(manager.DepositPoint, deltaTime);
        if (panda.Carried == 0)
        {
            if (Rng.Value < settings.IdleChanceAfterDeposit) StartIdle();
            else Enter(EPandaState.FindWork);
            return;
        }

        depositTimer -= deltaTime;
        if (depositTimer > 0f) return;

        var isAccepted = manager.TryDepositPiece(panda);
        // A refused piece stays in the bundle and is offered again after 2.5 seconds. The tick
        // after the last one is accepted finds nothing carried and leaves this state.
        depositTimer = isAccepted ? settings.DepositInterval : DepositRefusalWait;
        if (isAccepted) panda.SetCarried(panda.Carried - 1);
    }

    private void HandleCarriedChanged(int carried)
    {
        // The harvest wind has taken its bundle, so there is nothing to go home for.
        if (carried == 0 && State == EPandaState.WalkHome)
            Enter(EPandaState.FindWork);
        else if (State is EPandaState.FindWork or EPandaState.Collect or EPandaState.WalkHome or EPandaState.Deposit && !animator.IsIdlePlaying)
            ApplyWalkPose();
    }
}
