using Lusoveld.Pandas.Animation;

namespace Lusoveld.Pandas;

/// <summary>Animates a panda without clips: four layers add offsets to the rest pose of its rigid parts.</summary>
public sealed partial class PandaAnimator : Component
{
    /// <summary>Anything faster is taken for a teleport.</summary>
    private const float MaxTrackedSpeed = 15f;

    /// <summary>Keeps a panda's rhythm unrelated to the other things drawn from its seed.</summary>
    private const int PhaseSalt = 0x5A3C;

    /// <summary>A shorter direction gives no way to face.</summary>
    private const float MinFacingLength = 0.00001f;

    internal PandaAnimationSettings? settings;
    internal PandaParts? parts;

    private readonly PandaRigPose rigPose = new();

    /// <summary>Null until it is initialised.</summary>
    private AnimationLayers? layers;
    private Vector3 lastPosition;
    private float lastYaw;
    private float pendingTime;

    public event Action? OnFootPlanted;
    public event Action? OnBite;
    public event Action? OnSatDown;
    public event Action? OnStruggle;
    public event Action? OnSneezed;
    public event Action<EPandaPose>? OnPoseFinished;
    public event Action<EPandaIdle>? OnIdleFinished;

    public PandaAnimationSettings? Settings => settings;

    public EPandaAnimationDetail Detail { get; private set; }

    public EPandaPose Pose => layers?.Pose.Pose ?? EPandaPose.Stand;

    public bool IsIdlePlaying => layers?.Pose.IsIdlePlaying ?? false;

    /// <summary>Metres that its reactions lift it by, as last drawn.</summary>
    public float ReactionLift => layers?.Reaction.Lift ?? 0f;

    /// <summary>Degrees that its reactions pitch its body by, as last drawn.</summary>
    public float ReactionPitch => layers?.Reaction.Pitch ?? 0f;

    public float Speed => layers?.Context.Speed ?? 0f;

    /// <summary>Of the ground that the body follows, in world space; up until it is initialised.</summary>
    public Vector3 GroundNormal => layers?.Context.GroundNormal ?? Vector3.Up;

    /// <summary>
    /// The point of the face that first meets the bark of a stalk of the given radius, at the deepest point of a bite, when the
    /// panda comes up to it facing <paramref name="toward"/> where it stands now: in the space of the panda so turned (ahead of
    /// and above its feet), its size included, and its body tilted as ground of the given normal would tilt it, by default the
    /// ground under it. Zero until it is initialised, or when its head has no mesh.
    /// </summary>
    public Vector3 GetGnawMuzzle(Vector3 toward, float barkRadius, Vector3? groundNormal = null)
    {
        if (layers is not { } current || muzzleChain.Length == 0) return Vector3.Zero;

        var forward = toward.Flat.Length() > MinFacingLength ? toward.Flat : Node.Forward.Flat;
        var ground = Quaternion.Conjugate(Quaternion.LookRotation(forward)) * (groundNormal ?? current.Context.GroundNormal);
        var tilt = PandaLocomotionLayer.GetSlopeTilt(current.Context.Settings, ground);
        var head = PlaceHead(current.Context.Settings, current.Context.SizeScale, tilt).Matrix;
        // Of a face coming up to the stalk, the point that touches first is the one that reaches farthest toward the axis, and
        // a point off to one side of it touches the round bark short of its front.
        var (muzzle, reach) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var vertex in facePoints)
        {
            var point = Vector3.Transform(vertex, head);
            var side = MathF.Min(MathF.Abs(point.X), barkRadius);
            var touch = point.Z + MathF.Sqrt(barkRadius * barkRadius - side * side);
            if (touch > reach) (muzzle, reach) = (point, touch);
        }

        return muzzle;
    }

    /// <summary>Takes the parts as they stand for their rest pose, so the looks must have been applied.</summary>
    public void Initialize(int seed)
    {
        if (settings is null || parts is null)
        {
            Log.Error("[PandaAnimator] Settings and Parts must be assigned. Run Lusoveld/Setup/Pandas/Generate Panda.");
            return;
        }

        CleanUp();
        CacheParts(parts);
        FindGnawMuzzle(parts);
        var context = CreateContext(settings, parts, seed ^ PhaseSalt);

        // Each layer draws from the context's generator, so this order fixes the rhythm that a seed gives.
        var locomotion = new PandaLocomotionLayer(context, startPhase: context.Random01());
        var secondary = new PandaSecondaryLayer(context);
        var reaction = new PandaReactionLayer(context, secondary);
        var pose = new PandaPoseLayer(context, reaction, secondary);
        locomotion.OnFootPlanted += () => OnFootPlanted?.Invoke();
        reaction.OnSneezed += () => OnSneezed?.Invoke();
        pose.OnBite += () => OnBite?.Invoke();
        pose.OnSatDown += () => OnSatDown?.Invoke();
        pose.OnStruggle += () => OnStruggle?.Invoke();
        pose.OnPoseFinished += finished => OnPoseFinished?.Invoke(finished);
        pose.OnIdleFinished += finished => OnIdleFinished?.Invoke(finished);
        layers = new AnimationLayers(context, locomotion, secondary, reaction, pose);
        ResetMotion();
    }

    public void CleanUp()
    {
        if (layers is null) return;

        (layers, muzzleChain) = (null, []);
        rigPose.Clear();
        ApplyRigPose(sizeScale: 1f);
    }

    public void Tick(float deltaTime)
    {
        if (deltaTime <= 0f || layers is not var (context, locomotion, secondary, reaction, pose)) return;

        locomotion.Advance(MeasureMotion(context, deltaTime));
        pendingTime += deltaTime;
        if (Detail != EPandaAnimationDetail.Full && pendingTime < context.Settings.ReducedInterval) return;

        var step = pendingTime;
        pendingTime = 0f;
        rigPose.Clear();
        pose.Evaluate(rigPose, step);
        if (Detail != EPandaAnimationDetail.Full) secondary.Settle(step);
        if (Detail == EPandaAnimationDetail.PositionOnly)
        {
            reaction.Settle(step);
            return;
        }

        // Each layer reads what the ones before it wrote to the context, or kicked.
        locomotion.Evaluate(rigPose, step);
        if (Detail == EPandaAnimationDetail.Full) secondary.Evaluate(rigPose, step);
        reaction.Evaluate(rigPose, step);
        ApplyRigPose(context.SizeScale);
    }

    public void SetDetail(EPandaAnimationDetail detail) => Detail = detail;

    /// <summary>The detail that suits a panda in view at this distance.</summary>
    public EPandaAnimationDetail GetDetailAt(float distance) =>
        distance > settings?.ReducedDistance ? EPandaAnimationDetail.Reduced : EPandaAnimationDetail.Full;

    public void SetPose(EPandaPose pose, bool isInstant = false) => layers?.Pose.SetPose(pose, isInstant);

    public void PlayIdle(EPandaIdle idle) => layers?.Pose.PlayIdle(idle);

    public void PlayReaction(EPandaReaction reaction) => layers?.Reaction.Play(reaction);

    public void SetGnawTarget(Vector3 worldPoint) => layers?.Pose.SetGnawTarget(worldPoint);

    public void ClearGnawTarget() => layers?.Pose.ClearGnawTarget();

    public void SetGnawProgress(float progress) => layers?.Pose.SetGnawProgress(progress);

    public void SetLookTarget(Vector3 worldPoint)
    {
        layers?.Context.LookTarget = worldPoint;
        layers?.Context.HasLookTarget = true;
    }

    public void ClearLookTarget() => layers?.Context.HasLookTarget = false;

    public void SetGroundNormal(Vector3 normal) => layers?.Context.GroundNormal = normal;

    /// <summary>After a teleport, so that the jump is not measured as a step.</summary>
    public void ResetMotion()
    {
        (lastPosition, lastYaw) = (Node.Position, Node.Forward.Yaw);
        layers?.Context.Speed = 0f;
        layers?.Context.YawRate = 0f;
    }

    protected override void OnDestroy() => CleanUp();

    /// <summary>Returns the distance walked forward since the last call.</summary>
    private float MeasureMotion(PandaAnimationContext context, float deltaTime)
    {
        var (position, heading) = (Node.Position, Node.Forward.Flat.Normalized);
        var distance = Vector3.Dot(position - lastPosition, heading);
        var turn = Scalar.DeltaAngle(lastYaw, heading.Yaw);
        (lastPosition, lastYaw) = (position, heading.Yaw);
        if (MathF.Abs(distance) > MaxTrackedSpeed * deltaTime) distance = turn = 0f;

        (context.Speed, context.YawRate) = (distance / deltaTime, turn / deltaTime);
        return distance;
    }

    private sealed record AnimationLayers(
        PandaAnimationContext Context,
        PandaLocomotionLayer Locomotion,
        PandaSecondaryLayer Secondary,
        PandaReactionLayer Reaction,
        PandaPoseLayer Pose);
}
