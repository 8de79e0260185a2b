using Lusoveld.Katana;

namespace Lusoveld.Pandas;

public sealed partial class PandaBrain
{
    /// <summary>
    /// A panda coming up to its spot stops as soon as it is this near. Its last step is cut to end on the spot, so this need only
    /// take up rounding: stopping any farther short, or past it, would move the bite by as much, out of the bark or into it.
    /// </summary>
    private const float GnawSpotArriveDistance = 0.0001f;
    private const float MinGnawCost = 0.01f;
    private const float CutWaitTime = 2f;

    /// <summary>The crunch rises in this many steps over one stalk.</summary>
    private const int CrunchSteps = 8;

    private PandaWork work;
    private bool hasClaim;
    private float gnawDamage;
    private float gnawCost;
    private float nextSneezeTime;

    public void OnBite()
    {
        if (State != EPandaState.Gnaw || gnawCost <= 0f) return;

        manager.OnPandaBite(panda, work.Stalk, Scalar.RoundToInt(Scalar.Clamp01(gnawDamage / gnawCost) * CrunchSteps));
        TrySneeze();
    }

    private void TrySneeze()
    {
        if (IsStayingPut || animator.Detail == EPandaAnimationDetail.PositionOnly || Clock.Time < nextSneezeTime) return;
        if (Rng.Value >= settings.SneezeChance) return;

        nextSneezeTime = Clock.Time + settings.SneezeMinInterval;
        animator.PlayReaction(EPandaReaction.Sneeze);
    }

    private void TickFindWork(float deltaTime)
    {
        panda.Stop(deltaTime);
        if (panda.IsFull) GoHome();
        else if (manager.TryFindWork(panda, path, out work)) TakeWork();
    }

    private void TakeWork()
    {
        hasClaim = work.Type != EPandaWork.None;
        switch (work.Type)
        {
            case EPandaWork.LoosePieces:
                manager.ClaimCell(work.Cell);
                Enter(EPandaState.WalkToPieces);
                break;
            case EPandaWork.Stalk:
                manager.ClaimStalk(work.Stalk);
                Enter(EPandaState.WalkToStalk);
                break;
            default:
                if (panda.Carried == 0 && manager.IsHome(Position)) StartIdle();
                else GoHome();
                break;
        }
    }

    private void ReleaseClaim()
    {
        if (!hasClaim) return;

        hasClaim = false;
        if (work.Type == EPandaWork.LoosePieces) manager.ReleaseCell(work.Cell);
        else manager.ReleaseStalk(work.Stalk);
    }

    private void GiveUpWork()
    {
        ReleaseClaim();
        animator.ClearGnawTarget();
        Enter(EPandaState.FindWork);
    }

    /// <summary>Gives up on a stalk that can no longer be gnawed. One that someone else has cut may still do, as a stump.</summary>
    private bool TryKeepStalk()
    {
        var isGnawable = manager.IsGnawable(work.Stalk, out var isStump);
        work = work with { IsStump = isStump };
        if (!isGnawable) GiveUpWork();
        return isGnawable;
    }

    private void TickWalkToStalk(float deltaTime)
    {
        if (!TryKeepStalk()) return;

        CutPathShort(work.Position);
        if (!FollowPath(deltaTime)) return;

        if (!TryFindGnawSpot(out var spot, out var tilt))
        {
            GiveUpWork();
            return;
        }

        var bite = manager.GetGnawPoint(work.Stalk);
        var isThere = StepUpTo(spot, bite, deltaTime);
        if (!isThere || !panda.Face(bite, deltaTime)) return;

        // Its feet straddle a crease: it gnaws with the tilt that its spot was worked out for, and nothing tilts it otherwise
        // while it stands still.
        if (tilt is { } straddling) animator.SetGroundNormal(straddling);
        (gnawDamage, gnawCost) = (0f, MathF.Max(MinGnawCost, manager.GetCutCost(work.Stalk)));
        animator.SetGnawTarget(bite);
        animator.SetGnawProgress(0f);
        animator.SetPose(EPandaPose.Gnaw);
        Enter(EPandaState.Gnaw);
    }

    private void TickGnaw(float deltaTime)
    {
        panda.Stop(deltaTime);
        if (!TryKeepStalk()) return;

        gnawDamage += manager.BiteStrength * deltaTime;
        animator.SetGnawProgress(gnawDamage / gnawCost);
        if (gnawDamage < gnawCost) return;

        // The result may come back before the request returns.
        Enter(EPandaState.WaitForCut);
        manager.CutStalk(this, work.Stalk, work.IsStump, panda.Node.Forward);
    }

    private void TickWaitForCut(float deltaTime)
    {
        panda.Stop(deltaTime);
        if (stateTime > CutWaitTime) GiveUpWork();
    }

    private void HandleStrikeResolved(CutStrike strike, ECutResult result)
    {
        if (State != EPandaState.WaitForCut) return;

        if (result is not (ECutResult.Cut or ECutResult.Trimmed))
        {
            GiveUpWork();
            return;
        }

        animator.ClearGnawTarget();
        SetWalkPose(WalkPose);
        animator.PlayReaction(EPandaReaction.LeanBack);
        manager.OnPandaFelledStalk(panda);
        StartCollecting(work.Position, isLooseOnly: false);
    }
}
