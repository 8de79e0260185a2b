/*
 * Plays short idles over the current pose, one at a time. PlayIdle picks a duration and, for most
 * idles, a channel to blend in; EvaluateIdle then runs idleTime up to that duration, adds the
 * idle's own motion, hands the channels back to Pose and raises OnIdleFinished. Eating gets its
 * motion from EvaluateChewing, and scratching from EvaluateScratch, whose spring outlives the idle
 * so that the leg can come down smoothly.
 */
namespace Lusoveld.Pandas.Animation;

public sealed partial class PandaPoseLayer
{
    private const float ScratchLeadIn = 0.4f;
    private const float ScratchLeadOut = 0.3f;
    private const float ScratchFrequency = 3f;
    private const float ScratchEarShare = 1.5f;
    private const float ScratchLegSpread = -12f;
    private const float RollOverHeadShare = 0.5f;
    private const float PettedHeadShare = 0.6f;

    private EPandaIdle idle;
    private float idleTime;
    private float idleDuration;
    private SpringFloat scratch;
    private float scratchClock;

    public bool IsIdlePlaying { get; private set; }

    /// <summary>An idle that is playing is replaced, and not reported as finished.</summary>
    public void PlayIdle(EPandaIdle newIdle)
    {
        // Must be read before SetTargets clears the channels. A standing panda that is petted
        // again is already down, and without this it would plop a second time.
        var wasPetted = IsTargeted(EChannel.Petted);
        // Puts back the pose's own targets first, so the idle that is being replaced leaves no
        // channel on, and the seated check in SetOnlyTarget compares with the pose.
        SetTargets(Pose, canPlop: false);
        (idle, idleTime, IsIdlePlaying) = (newIdle, 0f, true);
        switch (newIdle)
        {
            case EPandaIdle.Eat:
                idleDuration = settings.EatDuration;
                SetOnlyTarget(EChannel.Eat, canPlop: true);
                break;
            case EPandaIdle.RollOver:
                idleDuration = settings.RollOverDuration;
                SetOnlyTarget(EChannel.RollOver, canPlop: false);
                break;
            case EPandaIdle.ScratchEar:
                idleDuration = settings.ScratchDuration;
                // Scratching has no channel of its own and borrows the sitting pose.
                SetOnlyTarget(EChannel.Sit, canPlop: true);
                break;
            case EPandaIdle.Petted:
                idleDuration = settings.PettedDuration;
                SetOnlyTarget(EChannel.Petted, canPlop: !wasPetted);
                break;
            default:
                // No channel is set here, so the look around plays on top of whatever pose is
                // held.
                idleDuration = settings.LookAroundDuration;
                break;
        }
    }

    private void EvaluateScratch(PandaRigPose rig, float deltaTime)
    {
        // With a duration of 2 seconds, the leg is wanted between 0.4 and 1.7 seconds. An idle of
        // 0.7 seconds or less would never scratch.
        var isWanted = IsIdlePlaying && idle == EPandaIdle.ScratchEar && idleTime > ScratchLeadIn && idleTime < idleDuration - ScratchLeadOut;
        var amount = scratch.Step(isWanted ? 1f : 0f, ScratchFrequency, 1f, deltaTime);
        if (amount <= MinWeight) return;

        // A clock apart from idleTime keeps the stroke in phase while the spring fades out, even
        // if a new idle has set idleTime back to 0.
        scratchClock += deltaTime;
        var stroke = settings.ScratchAngle * MathF.Sin(MathF.Tau * settings.ScratchRate * scratchClock);
        rig.AddRotation(EPandaPart.LegBackRight, x: amount * (stroke - settings.ScratchLegRaise), z: amount * ScratchLegSpread);
        rig.AddRotation(EPandaPart.Head, z: -amount * settings.ScratchHeadTilt);
        rig.AddRotation(EPandaPart.EarRight, x: amount * ScratchEarShare * stroke);
    }

    private void EvaluateIdle(PandaRigPose rig, float deltaTime)
    {
        if (!IsIdlePlaying) return;

        idleTime += deltaTime;
        switch (idle)
        {
            case EPandaIdle.Petted: EnjoyPetting(rig); break;
            case EPandaIdle.LookAround: LookAround(rig); break;
            case EPandaIdle.RollOver: WigglePaws(rig); break;
        }

        // The motion above is still added on the last frame.
        if (idleTime < idleDuration) return;

        // Cleared, and the targets restored, before the event, so that a handler can call PlayIdle
        // without its new idle being overwritten here.
        IsIdlePlaying = false;
        SetTargets(Pose, canPlop: false);
        OnIdleFinished?.Invoke(idle);
    }

    private void EnjoyPetting(PandaRigPose rig)
    {
        var petted = GetWeight(EChannel.Petted);
        var sway = petted * settings.PettedSway * IdleWave(settings.PettedSwayRate);
        rig.AddRotation(EPandaPart.Body, z: sway);
        rig.AddRotation(EPandaPart.Head, z: -PettedHeadShare * sway);
        rig.AddRotation(EPandaPart.Tail, y: petted * settings.PettedTailWag * IdleWave(settings.PettedTailWagRate));
        rig.CloseEyes(petted * settings.PettedSquint);
    }

    private void LookAround(PandaRigPose rig)
    {
        var progress = Scalar.Clamp01(idleTime / idleDuration);
        // A look to one side and then the other that starts and ends at rest: about 0.71 of the
        // angle at a quarter of the way, 0 at half, and -0.71 at three quarters.
        rig.AddRotation(EPandaPart.Head, y: MathF.Sin(MathF.Tau * progress) * MathF.Sin(MathF.PI * progress) * settings.LookAroundAngle);
    }

    private void WigglePaws(PandaRigPose rig)
    {
        var wiggle = GetWeight(EChannel.RollOver) * settings.RollOverWiggle * IdleWave(settings.RollOverWiggleRate);
        rig.Paddle(wiggle, wiggle);
        rig.AddRotation(EPandaPart.Head, y: RollOverHeadShare * wiggle);
    }

    /// <summary>
    /// Rate is in cycles a second. The wave is 0 when an idle starts, so the motion begins without
    /// a jump.
    /// </summary>
    private float IdleWave(float rate) => MathF.Sin(MathF.Tau * rate * idleTime);
}
