/*
 * Holds one spring weight and one target, 0 or 1, for each channel, and adds the matching pose to
 * the rig by that weight. SetPose and PlayIdle only change targets; Evaluate then moves the
 * weights toward them, publishes the totals to the shared context for other layers, and runs the
 * chewing, stuck, rescued, scratch and idle motions, which scale themselves by the fresh weights.
 * Sitting down from a standing pose also starts a timer that ends in a squash and OnSatDown.
 */
namespace Lusoveld.Pandas.Animation;

/// <summary>Blends the whole-body poses, each on a spring of its own, and plays the motions that belong to them.</summary>
public sealed partial class PandaPoseLayer
{
    /// <summary>
    /// Must equal the number of EChannel members and of entries in poses, since all three arrays
    /// are walked with the same index.
    /// </summary>
    private const int ChannelCount = 7;
    private const float MinWeight = 0.001f;

    private readonly PandaAnimationContext context;
    private readonly PandaAnimationSettings settings;
    private readonly PandaReactionLayer reaction;
    private readonly PandaSecondaryLayer secondary;
    private readonly SpringFloat[] weights = new SpringFloat[ChannelCount];
    private readonly float[] targets = new float[ChannelCount];
    private readonly PandaPoseData[] poses;

    /// <summary>Seconds until the rump lands; 0 when it is not on its way down.</summary>
    private float plopTimer;

    public PandaPoseLayer(PandaAnimationContext context, PandaReactionLayer reaction, PandaSecondaryLayer secondary)
    {
        (this.context, this.reaction, this.secondary) = (context, reaction, secondary);
        settings = context.Settings;
        // In the order of EChannel, because a channel's number picks its pose. A swap here would
        // blend in the wrong pose without an error.
        poses =
        [
            settings.SitPose, settings.GnawPose, settings.CarryPose, settings.StuckPose,
            settings.EatPose, settings.RollOverPose, settings.PettedPose,
        ];

        // Only a part of the first gap, so that no two pandas struggle in step.
        struggleTimer = context.RandomRange(settings.StruggleGap) * context.Random01();
    }

    public event Action? OnBite;
    public event Action? OnSatDown;
    public event Action? OnStruggle;
    public event Action<EPandaPose>? OnPoseFinished;
    public event Action<EPandaIdle>? OnIdleFinished;

    public enum EChannel
    {
        Sit,
        Gnaw,
        Carry,
        Stuck,
        Eat,
        RollOver,
        Petted,
    }

    public EPandaPose Pose { get; private set; }

    /// <summary>
    /// Clamped, unlike the weight used for the pose itself, so overshoot in the spring does not
    /// reach the motions and context amounts built on it.
    /// </summary>
    public float GetWeight(EChannel channel) => Scalar.Clamp01(weights[(int)channel].Value);

    /// <summary>An idle that is playing is dropped, and not reported as finished.</summary>
    public void SetPose(EPandaPose pose, bool isInstant)
    {
        // Later idle ends go back to the targets of this pose. Rescued and any other pose without
        // a case in SetTargets leave every channel at 0.
        Pose = pose;
        IsIdlePlaying = false;
        (isRescuedPlaying, hasLanded, rescuedTime) = (pose == EPandaPose.Rescued, false, 0f);
        SetTargets(pose, canPlop: !isInstant);
        if (!isInstant) return;

        // Puts each spring straight on its target, so no blend is seen, and the next line drops a
        // landing still pending from an earlier pose.
        for (var i = 0; i < ChannelCount; i++) weights[i].Reset(targets[i]);
        plopTimer = 0f;
    }

    public void Evaluate(PandaRigPose rig, float deltaTime)
    {
        // Has to come first: the steps below read the weights that it moves. Scratch comes before
        // idle, so it sees idleTime as the last frame left it.
        BlendPoses(rig, deltaTime);
        EvaluatePlop(deltaTime);
        EvaluateChewing(rig, deltaTime);
        EvaluateStuck(rig, deltaTime);
        EvaluateRescued(rig, deltaTime);
        EvaluateScratch(rig, deltaTime);
        EvaluateIdle(rig, deltaTime);
    }

    private bool IsTargeted(EChannel channel) => targets[(int)channel] > 0f;

    private void SetTargets(EPandaPose pose, bool canPlop)
    {
        switch (pose)
        {
            case EPandaPose.Sit: SetOnlyTarget(EChannel.Sit, canPlop); break;
            case EPandaPose.Gnaw: SetOnlyTarget(EChannel.Gnaw, canPlop); break;
            case EPandaPose.Carry: SetOnlyTarget(EChannel.Carry, canPlop: false); break;
            case EPandaPose.Stuck: SetOnlyTarget(EChannel.Stuck, canPlop: false); break;
            default: ClearTargets(); break;
        }
    }

    private void SetOnlyTarget(EChannel channel, bool canPlop)
    {
        // Read before the targets are cleared. Going from Gnaw to Sit, the rump is already down
        // and no plop follows; from Carry or standing, one does.
        var wasSeated = IsTargeted(EChannel.Sit) || IsTargeted(EChannel.Gnaw) || IsTargeted(EChannel.Eat) || IsTargeted(EChannel.Petted);
        ClearTargets();
        targets[(int)channel] = 1f;
        // The landing is delayed to let the body come down first.
        if (canPlop && !wasSeated) plopTimer = settings.PlopDelay;
    }

    private void ClearTargets() => Array.Clear(targets);

    private void BlendPoses(PandaRigPose rig, float deltaTime)
    {
        for (var i = 0; i < ChannelCount; i++)
        {
            // Left unclamped: a pose that overshoots a little lands with weight.
            var weight = weights[i].Step(targets[i], poses[i].BlendFrequency, poses[i].BlendDamping, deltaTime);
            if (MathF.Abs(weight) > MinWeight) rig.AddPose(poses[i], weight);
        }

        // Blends overlap, so the sum can pass 1: Gnaw at 0.7 and Eat at 0.6 give 1.3, clamped
        // below to 1. Sitting and being petted count as down but not busy, which leaves the head
        // free to look at the player.
        var busy = GetWeight(EChannel.Gnaw) + GetWeight(EChannel.Stuck) + GetWeight(EChannel.Eat) + GetWeight(EChannel.RollOver);
        context.DownAmount = Scalar.Clamp01(busy + GetWeight(EChannel.Sit) + GetWeight(EChannel.Petted));
        context.BusyAmount = Scalar.Clamp01(busy);
        context.GnawAmount = Scalar.Clamp01(GetWeight(EChannel.Gnaw));
        // Carrying counts as neither down nor busy.
        context.CarryAmount = GetWeight(EChannel.Carry);
    }

    private void EvaluatePlop(float deltaTime)
    {
        // Zero or less means that no landing is pending. The timer ends at or below 0, so the
        // squash and the event come once for each plop.
        if (plopTimer <= 0f) return;

        plopTimer -= deltaTime;
        if (plopTimer > 0f) return;

        reaction.Squash(settings.PlopSquash);
        OnSatDown?.Invoke();
    }
}
