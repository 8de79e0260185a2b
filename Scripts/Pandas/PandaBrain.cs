/*
 * Runs a panda as a state machine. Tick runs the handler of the current State, unless the panda is
 * being petted or is waiting for the player: then StayPut takes its place and the state's work is
 * suspended until it is let go. Enter is the common way into a state and resets the fields that
 * belong to one stay in it. Some changes come from animator events instead: the end of the rescue
 * pose starts the search for work, and the end of the petting animation ends the petting. The
 * constructor's subscriptions last until CleanUp.
 */
using Lusoveld.Bamboo;
using Lusoveld.Katana;

namespace Lusoveld.Pandas;

/// <summary>One panda's round of work: find a stalk, gnaw it down, gather the pieces, carry them home, and rest now and then.</summary>
public sealed partial class PandaBrain
{
    /// <summary>Petting ends with its animation; should that be replaced, a timer ends it this much later.</summary>
    private const float PetTimeMargin = 1f;

    /// <summary>
    /// Petted is left out, since StartPetted plays it and its end is what finishes a petting.
    /// </summary>
    private static readonly EPandaIdle[] IdleChoices = [EPandaIdle.Eat, EPandaIdle.RollOver, EPandaIdle.ScratchEar, EPandaIdle.LookAround];

    private readonly PandaController panda;
    private readonly PandaAnimator animator;
    private readonly PandaManager manager;
    private readonly PandaSettings settings;
    /// <summary>
    /// Seconds spent in the current state; it stands still while the panda stays put.
    /// </summary>
    private float stateTime;
    private float idleTimer;
    private bool isSnacking;
    private float petTimer;

    /// <summary>Where it turns while it stays put; null when it must not turn.</summary>
    private Vector3? facePoint;

    /// <summary>
    /// Reads the animator once, so the controller must have its animator before it makes the brain.
    /// </summary>
    public PandaBrain(PandaController panda, PandaManager manager, PandaSettings settings)
    {
        (this.panda, this.manager, this.settings) = (panda, manager, settings);
        animator = panda.Animator;
        CutPass.OnStrikeResolved += HandleStrikeResolved;
        animator.OnPoseFinished += HandlePoseFinished;
        animator.OnIdleFinished += HandleIdleFinished;
        panda.OnCarriedChanged += HandleCarriedChanged;
    }

    public EPandaState State { get; set; }

    /// <summary>
    /// Already true while the rescue animation plays, before the panda can work.
    /// </summary>
    public bool IsRescued => State != EPandaState.Stuck;

    /// <summary>A panda's cut neither stops time nor shakes the camera.</summary>
    public CutPass CutPass { get; } = new() { HitStopScale = 0f, TraumaScale = 0f };

    public StalkHandle TargetStalk => work.Stalk;

    public bool HasTargetStalk => work.Type == EPandaWork.Stalk && State is EPandaState.WalkToStalk or EPandaState.Gnaw or EPandaState.WaitForCut;

    /// <summary>
    /// Petting suspends the state's tick, so these states are the ones it may not interrupt.
    /// </summary>
    public bool CanBePetted => State is not (EPandaState.Stuck or EPandaState.Rescued or EPandaState.WaitForCut);

    public bool IsBeingPetted { get; set; }

    /// <summary>The player is holding it, or choosing its name.</summary>
    public bool IsWaitingForPlayer { get; set; }

    public bool IsStayingPut => IsBeingPetted || IsWaitingForPlayer;

    /// <summary>
    /// Before the first petting, the time since the last one comes out as infinite.
    /// </summary>
    public float LastPetTime { get; private set; } = float.NegativeInfinity;

    /// <summary>
    /// The order of the arms matters: petting hides waiting, and both hide the state. A panda
    /// squeezing through bamboo on its way home shows Squeezing, but Petted while it is stroked.
    /// Stuck has no arm and gives None.
    /// </summary>
    public EPandaActivity Activity => State switch
    {
        _ when IsBeingPetted => EPandaActivity.Petted,
        _ when IsWaitingForPlayer => EPandaActivity.Listening,
        EPandaState.WalkToStalk or EPandaState.WalkToPieces or EPandaState.WalkHome when IsThroughBamboo => EPandaActivity.Squeezing,
        EPandaState.Rescued => EPandaActivity.Freed,
        EPandaState.FindWork => EPandaActivity.Pondering,
        EPandaState.WalkToStalk => EPandaActivity.OffToWork,
        EPandaState.Gnaw => EPandaActivity.Gnawing,
        EPandaState.WaitForCut => EPandaActivity.Timber,
        EPandaState.WalkToPieces => EPandaActivity.TidyingUp,
        EPandaState.Collect => isSqueezingToPiece ? EPandaActivity.Squeezing : EPandaActivity.Gathering,
        EPandaState.WalkHome => EPandaActivity.HeadingHome,
        EPandaState.Deposit => EPandaActivity.Unloading,
        EPandaState.Idle => isSnacking ? EPandaActivity.Snacking : EPandaActivity.Resting,
        _ => EPandaActivity.None,
    };

    private Vector3 Position => panda.Node.Position;

    public void StartStuck()
    {
        State = EPandaState.Stuck;
        animator.SetPose(EPandaPose.Stuck, isInstant: true);
    }

    public void StartRescue()
    {
        Enter(EPandaState.Rescued);
        animator.SetPose(EPandaPose.Rescued);
    }

    /// <summary>For a panda that was already free when the game was saved.</summary>
    public void StartWorking()
    {
        SetWalkPose(WalkPose, isInstant: true);
        Enter(EPandaState.FindWork);
    }

    public void StartPetted(Vector3 petterPosition)
    {
        if (!CanBePetted) return;

        IsBeingPetted = true;
        LastPetTime = Clock.Time;
        TurnTo(petterPosition);
        // With a petting animation of 2 seconds the timer starts at 3, so HandleIdleFinished
        // normally ends the petting first.
        petTimer = (animator.Settings?.PettedDuration ?? 0f) + PetTimeMargin;
        animator.PlayIdle(EPandaIdle.Petted);
        animator.PlayReaction(EPandaReaction.HappyWiggle);
    }

    public void SetWaitingForPlayer(bool isWaiting, Vector3 playerPosition)
    {
        // Letting go leaves facePoint as it was, which does no harm: it is read only while staying
        // put, and both ways into that set it anew.
        IsWaitingForPlayer = isWaiting;
        if (isWaiting) TurnTo(playerPosition);
    }

    public void Startle()
    {
        if (State is not (EPandaState.Stuck or EPandaState.Rescued)) animator.PlayReaction(EPandaReaction.Startle);
    }

    public void Tick(float deltaTime)
    {
        if (IsStayingPut)
        {
            StayPut(deltaTime);
            return;
        }

        stateTime += deltaTime;
        // Stuck and Rescued have no case: a panda leaves them through StartRescue and
        // HandlePoseFinished, not through time.
        switch (State)
        {
            case EPandaState.FindWork: TickFindWork(deltaTime); break;
            case EPandaState.WalkToStalk: TickWalkToStalk(deltaTime); break;
            case EPandaState.Gnaw: TickGnaw(deltaTime); break;
            case EPandaState.WaitForCut: TickWaitForCut(deltaTime); break;
            case EPandaState.WalkToPieces: TickWalkToPieces(deltaTime); break;
            case EPandaState.Collect: TickCollect(deltaTime); break;
            case EPandaState.WalkHome: TickWalkHome(deltaTime); break;
            case EPandaState.Deposit: TickDeposit(deltaTime); break;
            case EPandaState.Idle: TickIdle(deltaTime); break;
        }
    }

    /// <summary>
    /// Undoes the constructor's subscriptions, so that the animator and the controller no longer
    /// call into this brain.
    /// </summary>
    public void CleanUp()
    {
        ReleaseClaim();
        CutPass.OnStrikeResolved -= HandleStrikeResolved;
        animator.OnPoseFinished -= HandlePoseFinished;
        animator.OnIdleFinished -= HandleIdleFinished;
        panda.OnCarriedChanged -= HandleCarriedChanged;
    }

    /// <summary>
    /// Clears what belongs to the last state before the new one begins. As isSnacking is among it,
    /// an idle must be played after Enter, not before.
    /// </summary>
    private void Enter(EPandaState state)
    {
        State = state;
        (stateTime, waypoint, isSqueezingToPiece, isSnacking, isLeavingStalks) = (0f, 0, false, false, false);
        (progressAnchor, progressTimer) = (Position, 0f);
        var setsOut = state is EPandaState.WalkToStalk or EPandaState.WalkToPieces;
        if (setsOut || state is EPandaState.FindWork or EPandaState.WalkHome or EPandaState.Deposit) ApplyWalkPose();
        // Not part of the reset above, so a panda that turns for home in the middle of a squeeze
        // is still squeezing.
        if (setsOut) isSqueezing = false;
        if (setsOut) SetOut();
        if (state == EPandaState.WalkToStalk) (gnawSpot, wayRound) = (null, null);
    }

    /// <summary>A gnawing panda keeps its face to the stalk.</summary>
    private void TurnTo(Vector3 point) => facePoint = State == EPandaState.Gnaw ? null : point;

    private void StayPut(float deltaTime)
    {
        panda.Stop(deltaTime);
        if (facePoint is { } point) panda.Face(point, deltaTime);
        if (!IsBeingPetted) return;

        petTimer -= deltaTime;
        IsBeingPetted = petTimer > 0f;
    }

    private void StartIdle()
    {
        ReleaseClaim();
        // The least time it rests: TickIdle also waits for the animation to end. When no idle has
        // any weight, it just stands for this long.
        idleTimer = Rng.Range(settings.IdleGap.X, settings.IdleGap.Y);
        Enter(EPandaState.Idle);
        if (TryPickIdle(out var idle)) PlayIdle(idle);
    }

    private void StartSnack()
    {
        // With no time to wait, the snack lasts just as long as its animation.
        idleTimer = 0f;
        Enter(EPandaState.Idle);
        PlayIdle(EPandaIdle.Eat);
    }

    private void PlayIdle(EPandaIdle idle)
    {
        animator.PlayIdle(idle);
        isSnacking = idle == EPandaIdle.Eat;
    }

    /// <summary>
    /// Draws an idle by weight; false when the weights add up to nothing. With weights 1, 2, 1 and
    /// 0 and a draw of 0.5, the roll starts at 2, falls to 1 after Eat and to -1 after RollOver,
    /// which is chosen.
    /// </summary>
    private bool TryPickIdle(out EPandaIdle idle)
    {
        var total = 0f;
        foreach (var choice in IdleChoices) total += settings.GetIdleWeight(choice);

        var roll = total * Rng.Value;
        // Stands if rounding leaves the roll a little above zero after the last choice.
        idle = EPandaIdle.LookAround;
        foreach (var choice in IdleChoices)
        {
            roll -= settings.GetIdleWeight(choice);
            if (roll > 0f) continue;

            idle = choice;
            break;
        }

        return total > 0f;
    }

    private void TickIdle(float deltaTime)
    {
        panda.Stop(deltaTime);
        idleTimer -= deltaTime;
        if (idleTimer <= 0f && !animator.IsIdlePlaying) Enter(EPandaState.FindWork);
    }

    private void HandlePoseFinished(EPandaPose pose)
    {
        // Other poses finish too, and only the end of the rescue, while still in that state, may
        // send it to work.
        if (pose != EPandaPose.Rescued || State != EPandaState.Rescued) return;

        SetWalkPose(EPandaPose.Stand);
        Enter(EPandaState.FindWork);
    }

    private void HandleIdleFinished(EPandaIdle idle)
    {
        if (idle == EPandaIdle.Petted) IsBeingPetted = false;
    }
}
