/*
 * Plays the two motions around a rescue. While the Stuck channel has weight, EvaluateStuck
 * alternates between Struggle, which ends by drawing a random gap, and LieStill, which counts that
 * gap down and raises OnStruggle. EvaluateRescued follows a timeline that SetPose starts: a hop, a
 * landing handed to the reaction layer as a squash and a shake, then OnPoseFinished.
 */
namespace Lusoveld.Pandas.Animation;

public sealed partial class PandaPoseLayer
{
    private const float BackLegShare = 0.5f;
    private const float HeadShakeRateShare = 0.5f;
    private const float EarDroopSpeed = 2f;
    private const float RescuedSettleTime = 0.2f;

    private bool isStruggling;
    private float struggleTime;
    private float struggleTimer;
    private float earDroop;
    private bool isRescuedPlaying;
    private bool hasLanded;
    private float rescuedTime;

    private void EvaluateStuck(PandaRigPose rig, float deltaTime)
    {
        var stuck = GetWeight(EChannel.Stuck);
        // Once the pose has faded, the next time it is stuck begins lying still with ears up. The
        // gap in struggleTimer is kept and counts on from where it was.
        if (stuck < MinWeight)
        {
            (isStruggling, earDroop) = (false, 0f);
            return;
        }

        if (isStruggling) Struggle(rig, stuck, deltaTime);
        else LieStill(deltaTime);

        // At a speed of 2 a full droop or rise takes half a second, so the ears do not snap when a
        // struggle starts or ends.
        earDroop = Scalar.MoveTowards(earDroop, isStruggling ? 0f : 1f, EarDroopSpeed * deltaTime);
        var droop = earDroop * settings.RestingEarDroop * stuck;
        rig.AddRotation(EPandaPart.EarRight, z: -droop);
        rig.AddRotation(EPandaPart.EarLeft, z: droop);
    }

    private void Struggle(PandaRigPose rig, float stuck, float deltaTime)
    {
        struggleTime += deltaTime;
        // Rises from 0 to full at half the duration and falls back to 0, so the struggle joins the
        // stillness at both ends without a jump.
        var effort = stuck * MathF.Sin(MathF.PI * Scalar.Clamp01(struggleTime / settings.StruggleDuration));
        var turn = MathF.Tau * settings.PaddleRate * struggleTime;
        var paddle = effort * settings.PaddleAngle * MathF.Sin(turn);
        rig.Paddle(paddle, BackLegShare * paddle);
        rig.AddRotation(EPandaPart.Head, y: effort * settings.StruggleHeadShake * MathF.Sin(HeadShakeRateShare * turn));
        rig.AddRotation(EPandaPart.Body, z: effort * settings.StruggleBodyWiggle * MathF.Sin(turn));
        if (struggleTime >= settings.StruggleDuration) (isStruggling, struggleTimer) = (false, context.RandomRange(settings.StruggleGap));
    }

    private void LieStill(float deltaTime)
    {
        struggleTimer -= deltaTime;
        if (struggleTimer > 0f) return;

        (isStruggling, struggleTime) = (true, 0f);
        OnStruggle?.Invoke();
    }

    private void EvaluateRescued(PandaRigPose rig, float deltaTime)
    {
        if (!isRescuedPlaying) return;

        rescuedTime += deltaTime;
        if (rescuedTime < settings.HopDuration)
        {
            var flight = rescuedTime / settings.HopDuration;
            // A parabola that peaks at HopHeight: a quarter of the way gives 0.75 of the height,
            // halfway gives all of it, and both ends give 0.
            rig.AddPosition(EPandaPart.Root, y: 4f * settings.HopHeight * flight * (1f - flight));
        }
        else if (!hasLanded)
        {
            // Lets the landing run once. Without it each later frame would restart the squash and
            // the shake, and they would never play out.
            hasLanded = true;
            reaction.Squash(settings.LandSquash);
            reaction.Shake(settings.ShakeAngle, settings.ShakeRate, settings.ShakeDuration, settings.ShakeEarFlap);
        }

        if (rescuedTime < settings.HopDuration + settings.ShakeDuration + RescuedSettleTime) return;

        // Cleared before the event, so that a handler may call SetPose and start again. Pose
        // itself stays Rescued until SetPose changes it.
        isRescuedPlaying = false;
        OnPoseFinished?.Invoke(EPandaPose.Rescued);
    }
}
