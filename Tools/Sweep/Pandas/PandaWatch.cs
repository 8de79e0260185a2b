using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;
using Lusoveld.Pandas;
using Lusoveld.Water;

namespace Lusoveld.Tools.Sweep.Pandas;

/// <summary>Watches one panda through one stretch, frame by frame, for the glitches of its body; each is noted once, with its worst.</summary>
internal sealed class PandaWatch(PandaController panda, PandaManager manager, BambooFieldManager? fields, StreamWater? stream)
{
    public const string HighReaction = "reaction lifts it > 25 cm";
    public const string TippedReaction = "reaction tips it over";
    public const string DeepWater = "in deep water";
    public const string InProp = "> 5 cm in a prop";
    public const string Snap = "> 10 cm past its speed in a frame";
    public const string Stuck = "stuck 3 s with a job, nobody in the way";
    public const string InStalk = "> 2 cm into a stalk on its path, not squeezing";

    private const float MaxLift = 0.25f;
    private const float TippedPitch = 90f;
    private const float MaxPropDepth = 0.05f;
    private const float MaxSnap = 0.1f;
    private const float MaxStalkDepth = 0.02f;

    /// <summary>Anything farther in a frame is a teleport home, which happens only out of sight.</summary>
    private const float TeleportDistance = 3f;
    private const float StuckTime = 3f;
    private const float StuckDistance = 0.05f;

    /// <summary>Metres beyond its avoidance radius within which the player counts as in its way.</summary>
    private const float PlayerWayMargin = 1.5f;
    private const int RayDirections = 16;

    private readonly Dictionary<string, (float Worst, string Where)> found = [];
    private readonly List<StalkHandle> nearbyStalks = [];
    private Vector3 lastPosition = panda.Node.Position;
    private Vector3 stuckAnchor = panda.Node.Position;
    private float stuckTime;

    /// <summary>It was following its path as the frame began, so that the frame's step was taken along it.</summary>
    private bool wasFollowingPath;

    public IReadOnlyDictionary<string, (float Worst, string Where)> Found => found;

    /// <summary>How many frames it went on into a stalk already deeper in its body than it may be while it is not squeezing.</summary>
    public int FramesInStalks { get; private set; }

    private PandaSettings Settings => manager.Settings;

    public void Check(Vector3 playerFeet, float deltaTime, float time)
    {
        var position = panda.Node.Position;
        var where = $"t {time:0.0} s at {position:0.00}, {panda.Brain.State}";
        CheckReaction(where);
        CheckWater(position, where);
        CheckProps(position, where);
        CheckSpeed(position, playerFeet, deltaTime, where);
        CheckProgress(position, playerFeet, deltaTime, where);
        CheckStalks(position, where);
        lastPosition = position;
    }

    private void Note(string glitch, float worst, string where)
    {
        if (!found.TryGetValue(glitch, out var known) || worst > known.Worst) found[glitch] = (worst, where);
    }

    /// <summary>Only what is drawn: out of sight its pose is not shown.</summary>
    private void CheckReaction(string where)
    {
        if (panda.Animator.Detail == EPandaAnimationDetail.PositionOnly) return;

        if (panda.Animator.ReactionLift > MaxLift) Note(HighReaction, panda.Animator.ReactionLift * 100f, where);
        if (MathF.Abs(panda.Animator.ReactionPitch) > TippedPitch) Note(TippedReaction, MathF.Abs(panda.Animator.ReactionPitch), where);
    }

    /// <summary>Deep water is where the pool's deep block stands higher than a panda steps, anywhere under its body.</summary>
    private void CheckWater(Vector3 position, string where)
    {
        if (!TouchesBand(position, LayerMask.Of(GameLayers.DeepWater))) return;

        var depth = stream is { } water && water.TryGetWater(position, out var sample) ? sample.Depth : 0f;
        Note(DeepWater, depth * 100f, where);
    }

    private void CheckProps(Vector3 position, string where)
    {
        var props = Settings.ObstacleMask & ~LayerMask.Of(GameLayers.DeepWater);
        if (!TouchesBand(position, props)) return;

        var depth = MeasurePropDepth(position, props);
        if (depth > MaxPropDepth) Note(InProp, depth * 100f, where);
    }

    private void CheckSpeed(Vector3 position, Vector3 playerFeet, float deltaTime, string where)
    {
        var moved = Vector3.Distance(position, lastPosition);
        var isPushed = Vector3.FlatDistance(position, playerFeet) < Settings.PlayerAvoidRadius;
        var allowed = (manager.WalkSpeed + (isPushed ? Settings.PlayerAvoidSpeed : 0f)) * deltaTime;
        if (moved < TeleportDistance && moved - allowed > MaxSnap) Note(Snap, (moved - allowed) * 100f, where);
    }

    private void CheckProgress(Vector3 position, Vector3 playerFeet, float deltaTime, string where)
    {
        var isWalking = panda.Brain.State is EPandaState.WalkToStalk or EPandaState.WalkToPieces or EPandaState.WalkHome;
        var isPlayerNear = Vector3.FlatDistance(position, playerFeet) < Settings.PlayerAvoidRadius + PlayerWayMargin;
        if (!isWalking || isPlayerNear || panda.Brain.IsStayingPut || Vector3.FlatDistance(position, stuckAnchor) >= StuckDistance)
        {
            (stuckAnchor, stuckTime) = (position, 0f);
            return;
        }

        stuckTime += deltaTime;
        if (stuckTime >= StuckTime) Note(Stuck, stuckTime, where);
    }

    /// <summary>
    /// Along its path, a panda walks round the stalks, and into them only while it squeezes. One that has just stopped squeezing
    /// is pushed out of a stalk at its own pace, and that is not walking into it. Nor is the frame in which it takes up its path:
    /// its step then is the braking one of the work it leaves, which brushes through the stalks.
    /// </summary>
    private void CheckStalks(Vector3 position, string where)
    {
        var brain = panda.Brain;
        var isAlongPath = wasFollowingPath && brain.IsFollowingPath;
        wasFollowingPath = brain.IsFollowingPath;
        if (!isAlongPath || brain.IsStayingPut || brain.Activity == EPandaActivity.Squeezing || fields?.Field is not { } field) return;

        var deepest = 0f;
        fields.QueryCircle(position, Settings.BodyRadius, nearbyStalks, EStalkQuery.All);
        foreach (var stalk in nearbyStalks)
        {
            if (fields.IsWalkableStump(stalk)) continue;

            var (foot, room) = (field.GetStalk(stalk).Position, Settings.BodyRadius + field.GetRadius(stalk));
            var depth = room - Vector3.FlatDistance(position, foot);
            if (depth > MaxStalkDepth && depth > room - Vector3.FlatDistance(lastPosition, foot)) deepest = MathF.Max(deepest, depth);
        }

        if (deepest <= 0f) return;

        FramesInStalks++;
        Note(InStalk, deepest * 100f, where);
    }

    /// <summary>Whether anything of the layers is where a panda can neither step over nor walk under, within its body's square.</summary>
    public static bool TouchesBand(PandaSettings settings, Vector3 position, LayerMask layers)
    {
        var (low, high, radius) = (settings.ObstacleStepHeight, settings.ObstacleClearance, settings.BodyRadius);
        var center = position + Vector3.Up * ((low + high) / 2f);
        return PhysicsWorld.TouchesBox(center, new Vector3(radius, (high - low) / 2f, radius), layers);
    }

    private bool TouchesBand(Vector3 position, LayerMask layers) => TouchesBand(Settings, position, layers);

    /// <summary>How far the round body reaches into a prop, felt by level rays from its middle at the band's foot, middle and top.</summary>
    private float MeasurePropDepth(Vector3 position, LayerMask props)
    {
        var (low, high, radius) = (Settings.ObstacleStepHeight, Settings.ObstacleClearance, Settings.BodyRadius);
        var depth = 0f;
        foreach (var height in (ReadOnlySpan<float>)[low + 0.02f, (low + high) / 2f, high - 0.02f])
        {
            var center = position + Vector3.Up * height;
            if (PhysicsWorld.TouchesSphere(center, 0.001f, props)) return radius;

            for (var i = 0; i < RayDirections; i++)
            {
                if (PhysicsWorld.CastRay(center, Vector3.FromYaw(i * 360f / RayDirections), radius, props, out var hit))
                    depth = MathF.Max(depth, radius - hit.Distance);
            }
        }

        return depth;
    }
}
