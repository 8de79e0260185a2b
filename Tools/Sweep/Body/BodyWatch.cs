using System.Reflection;
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;
using Lusoveld.Player;

namespace Lusoveld.Tools.Sweep.Body;

/// <summary>Watches the body through one episode, frame by frame, and keeps the worst figure of each glitch it shows.</summary>
internal sealed class BodyWatch
{
    public const string InProp = "body in a prop, outside a dash";
    public const string EyeInSolid = "eye within the near clip of a solid, outside a dash";
    public const string Lurch = "lurch beyond the velocity's step";
    public const string TooFast = "faster than 8.5 m/s on foot";
    public const string DashTooFar = "dash farther in a frame than its speed allows";
    public const string PutBack = "dash put back";
    public const string DashLifted = "dash lifted more than its step";
    public const string ThroughStalk = "through a stalk's reach";
    public const string InStalk = "frame ends > 10 cm inside a stalk's reach";
    public const string Hanging = "hanging over the terrain";

    /// <summary>Metres that a frame may move beyond its velocity's step: what the push off a stalk or a wall may add.</summary>
    private const float LurchSlack = 0.05f;

    private const float FootSpeedLimit = 8.5f;
    private const float StalkDepthLimit = 0.1f;

    /// <summary>Metres that a dash frame, or the one that ends it, may move backward before it counts as being put back.</summary>
    private const float PutBackSlack = 0.3f;

    /// <summary>How long, in seconds, a body must stay at one height, unsupported, to be hanging.</summary>
    private const float HangSeconds = 0.25f;

    private const float HangHeight = 0.1f;

    /// <summary>Metres below the foot's underside that something walkable still counts as holding it up.</summary>
    private const float FloorReach = 0.05f;
    private const float HangStillness = 0.01f;
    private const float ContactSlack = 0.01f;

    private static readonly FieldInfo DashVelocityField =
        typeof(PlayerMovementModule).GetField("dashVelocity", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The movement module keeps its dash velocity elsewhere.");

    private static readonly FieldInfo VerticalVelocityField =
        typeof(PlayerMovementModule).GetField("verticalVelocity", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The movement module keeps its fall speed elsewhere.");

    private static readonly FieldInfo DashSettingsField =
        typeof(PlayerMovementModule).GetField("dashSettings", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The movement module keeps its dash settings elsewhere.");

    private readonly GameDriver game;
    private readonly Dictionary<string, float> worst = [];
    private readonly List<string> firsts = [];
    private int frames;
    private readonly List<StalkHandle> stalks = [];
    private readonly Queue<float> stillHeights = new();
    private Vector3 before;
    private bool wasDashing;
    private bool wasGrounded;
    private float footSpeed;
    private Vector3 dashDirection;
    private float dashSpeed;

    public BodyWatch(GameDriver game) => this.game = game;

    /// <summary>Given a line for each frame watched, to follow an episode through.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Where each glitch was first seen, to play its episode again up to there.</summary>
    public IReadOnlyList<string> Firsts => firsts;

    public IReadOnlyList<string> Glitches => [.. worst.Select(pair => $"{pair.Key} {pair.Value:0.###}")];

    private PlayerController Player => game.Root.player;
    private PlayerMovementModule Movement => Player.movementModule!;
    private PlayerMovementSettings Settings => Movement.settings;
    private Vector3 Feet => Player.Node.Position;
    private LayerMask SolidLayers => new(Movement.BlockingLayers.Bits & ~LayerMask.Of(GameLayers.Terrain, GameLayers.Player).Bits);

    /// <summary>Everything solid, the ground included, but not the body itself.</summary>
    private LayerMask SolidOrGround => new(Movement.BlockingLayers.Bits & ~LayerMask.Of(GameLayers.Player).Bits);

    public static void WatchAll(SweepCounts counts)
    {
        counts.Watch(InProp, "cm");
        counts.Watch(EyeInSolid, "cm");
        counts.Watch(Lurch, "m");
        counts.Watch(TooFast, "m/s");
        counts.Watch(DashTooFar, "m");
        counts.Watch(PutBack, "m");
        counts.Watch(DashLifted, "m");
        counts.Watch(ThroughStalk, "cm");
        counts.Watch(InStalk, "cm");
        counts.Watch(Hanging, "m");
    }

    public void Report(SweepCounts counts)
    {
        foreach (var (glitch, figure) in worst) counts.Add(glitch, figure, "");
    }

    public void Before()
    {
        before = Feet;
        wasDashing = Movement.IsDashing;
        wasGrounded = Movement.IsGrounded;
    }

    public void After()
    {
        frames++;
        var deltaTime = game.Context.TimeManager?.PlayerDeltaTime ?? game.Host.FrameTime;
        if (deltaTime <= 0f) return;

        var move = (Feet - before).Flat;
        var isDashing = Movement.IsDashing;
        var putBack = !isDashing && wasDashing ? PutBackBy(move, deltaTime) : null;
        if (isDashing) WatchDash(move, deltaTime);
        else if (putBack is { } back) Note(PutBack, back);
        else WatchFoot(move, Feet - before, deltaTime);

        WatchStalks(isDashing, isPutBack: putBack is not null);
        WatchHanging(isDashing);
        Trace?.Invoke($"{frames}: {Feet.X:0.000} {Feet.Y:0.000} {Feet.Z:0.000} move {move.Length():0.000}{(isDashing ? " dashing" : "")}"
            + $"{(Movement.IsGrounded ? " grounded" : "")} {string.Join("; ", Glitches)}");
    }

    private void WatchDash(Vector3 move, float deltaTime)
    {
        var velocity = (Vector3)DashVelocityField.GetValue(Movement)!;
        if (velocity.LengthSquared() > 0f) dashDirection = velocity.Normalized;
        dashSpeed = velocity.Length();
        var excess = move.Length() - dashSpeed * deltaTime;
        if (excess > LurchSlack) Note(DashTooFar, excess);
        if (wasDashing && Vector3.Dot(move, dashDirection) < -PutBackSlack) Note(PutBack, -Vector3.Dot(move, dashDirection));
        footSpeed = Settings.SprintSpeed;

        // The dash follows the terrain up its slopes, but steps onto what it passes through only as high as its step. A top stepped
        // onto where the terrain falls away beneath it is a step from where the body was, not from the terrain below.
        var rise = Feet.Y - before.Y - MathF.Max(0f, TerrainHeight(Feet) - TerrainHeight(before));
        var step = ((DashSettings)DashSettingsField.GetValue(Movement)!).StepUp;
        if (rise > step + LurchSlack) Note(DashLifted, rise);
    }

    /// <summary>
    /// How far the frame that ends a dash put the body back: the metres beyond what the last speed of the dash or of the feet allows,
    /// in whatever direction, as back to where it was last clear, or the metres back against the way it was going. None when it
    /// moved no farther than either speed, and on the way.
    /// </summary>
    private float? PutBackBy(Vector3 move, float deltaTime)
    {
        var excess = move.Length() - MathF.Max(dashSpeed, FootSpeedAllowed) * deltaTime;
        var back = -Vector3.Dot(move, dashDirection);
        if (excess <= LurchSlack && back <= PutBackSlack) return null;
        return MathF.Max(excess, back);
    }

    /// <summary>The speed that the keys ask for, or what the body kept of its own, within a sprint.</summary>
    private float FootSpeedAllowed
    {
        get
        {
            var speedFactor = Movement.MovementSpeed / 100f;
            var asked = Movement.moveAction.Vector.LengthSquared() > 0f
                ? (Movement.IsSprinting ? Settings.SprintSpeed : Settings.WalkSpeed) * speedFactor
                : 0f;
            return MathF.Max(asked, MathF.Min(footSpeed, Settings.SprintSpeed * speedFactor));
        }
    }

    /// <param name="whole">The frame's move, its rise or drop included.</param>
    private void WatchFoot(Vector3 move, Vector3 whole, float deltaTime)
    {
        var distance = move.Length();
        var allowed = FootSpeedAllowed;
        if (distance - allowed * deltaTime <= LurchSlack) footSpeed = distance / deltaTime;
        else if (!IsFallTurnedAside(whole, allowed * deltaTime, distance - allowed * deltaTime, deltaTime)) Note(Lurch, distance - allowed * deltaTime);
        if (distance / deltaTime > FootSpeedLimit) Note(TooFast, distance / deltaTime);

        var (radius, height) = (Settings.Radius, Settings.Height);
        var depth = Depth(shrink => PhysicsWorld.TouchesCapsule(Feet + Vector3.Up * radius, Feet + Vector3.Up * (height - radius), radius - shrink, SolidLayers), radius);
        if (depth > ContactSlack) Note(InProp, depth * 100f);

        var camera = Player.cameraModule!.playerCamera;
        var eye = camera.Node.Position;
        var clip = Depth(shrink => PhysicsWorld.TouchesSphere(eye, camera.NearClip - shrink, SolidOrGround), camera.NearClip);
        if (clip > 0f) Note(EyeInSolid, clip * 100f);
    }

    /// <summary>
    /// Whether a move that goes farther aside than the level speed allows is only the fall of a body in the air turned aside: a body
    /// that falls onto a face too steep to stand on slides along it, and one that falls between a rock and a stalk goes down round
    /// the stalk as down a slope of 45°, and either takes part of its drop aside, but never farther aside than it drops, nor farther
    /// in all than the whole step of its velocity, level and down. A fall turned into a shove across the ground goes farther aside
    /// than it drops. The speed it keeps is still its own, so the next frame gets no more allowance from it.
    /// </summary>
    /// <param name="aside">Metres that the move went aside beyond the level speed's step.</param>
    private bool IsFallTurnedAside(Vector3 whole, float levelStep, float aside, float deltaTime)
    {
        var fall = -(float)VerticalVelocityField.GetValue(Movement)! * deltaTime;
        if (wasGrounded || fall <= 0f || aside > -whole.Y + ContactSlack) return false;
        return whole.Length() - MathF.Sqrt(levelStep * levelStep + fall * fall) <= LurchSlack;
    }

    /// <param name="isPutBack">
    /// Whether the frame put the body back from the end of a dash. The body is set down there, and does not go the way between: the
    /// way is no pass through the stalks it crosses, but where it is set down still counts.
    /// </param>
    private void WatchStalks(bool isDashing, bool isPutBack)
    {
        if (game.Context.BambooFieldManager?.Field is not { } field) return;
        var path = Feet - before;
        path.Y = 0f;
        var length = path.Length();
        field.QueryCircle(before + path * 0.5f, length * 0.5f + 1f, stalks, EStalkQuery.All);
        foreach (var stalk in stalks)
        {
            var isAncient = field.IsAncient(stalk);
            if (field.IsWalkable(stalk) || (isDashing && !isAncient)) continue;

            var reach = Settings.StalkCollisionRadius + field.GetRadius(stalk) + (isAncient ? Settings.AncientCollisionPadding : 0f) - StalkDepthLimit;
            var axis = field.GetStalk(stalk).Position;
            var (start, end) = ((before - axis).Flat.Length(), (Feet - axis).Flat.Length());
            if (end < reach) Note(InStalk, (reach - end + StalkDepthLimit) * 100f);
            if (isPutBack || length <= 0f || start < reach || end < reach) continue;

            var along = Vector3.Dot((axis - before).Flat, path / length);
            if (along <= 0f || along >= length) continue;
            var nearest = (before + path / length * along - axis).Flat.Length();
            if (nearest < reach) Note(ThroughStalk, (reach - nearest + StalkDepthLimit) * 100f);
        }
    }

    private void WatchHanging(bool isDashing)
    {
        var height = Feet.Y - TerrainHeight(Feet);
        if (isDashing || height <= HangHeight || IsOnFloor())
        {
            stillHeights.Clear();
            return;
        }

        stillHeights.Enqueue(Feet.Y);
        if (stillHeights.Count < MathF.Ceiling(HangSeconds / game.Host.FrameTime)) return;
        if (stillHeights.Max() - stillHeights.Min() < HangStillness) Note(Hanging, height);
        stillHeights.Dequeue();
    }

    /// <summary>
    /// Whether something walkable holds up the body's round foot, felt for straight down at its middle and round two rings: a surface
    /// that reaches the foot's underside, or lies only a sliver below it.
    /// </summary>
    private bool IsOnFloor()
    {
        var radius = Settings.Radius;
        var minNormalY = MathF.Cos(float.DegreesToRadians(Settings.SlopeLimit));
        foreach (var share in (float[])[0f, 0.5f, 0.95f])
        {
            for (var spoke = 0; spoke < (share == 0f ? 1 : 8); spoke++)
            {
                var offset = Vector3.FromYaw(spoke * 45f) * (radius * share);
                var rise = radius - MathF.Sqrt(radius * radius - offset.LengthSquared());
                var from = Feet + offset + Vector3.Up * 0.3f;
                if (PhysicsWorld.CastRay(from, Vector3.Down, 0.3f - rise + FloorReach, SolidOrGround, out var hit) && hit.Normal.Y >= minNormalY)
                {
                    return true;
                }
            }
        }

        return IsOnEdge(minNormalY) || IsWedged();
    }

    /// <summary>
    /// Whether the round foot rests on something, such as the rim of a step, that touches it from a direction no steeper than the
    /// slope the body walks: felt for from the foot's middle, straight down and leaning out to that slope, on a top that it could walk.
    /// </summary>
    private bool IsOnEdge(float minNormalY)
    {
        var radius = Settings.Radius;
        var middle = Feet + Vector3.Up * radius;
        var leanMost = MathF.Acos(minNormalY);
        foreach (var share in (float[])[0f, 0.5f, 1f])
        {
            for (var spoke = 0; spoke < (share == 0f ? 1 : 8); spoke++)
            {
                var lean = leanMost * share;
                var direction = Vector3.FromYaw(spoke * 45f) * MathF.Sin(lean) + Vector3.Down * MathF.Cos(lean);
                if (PhysicsWorld.CastRay(middle, direction, radius + FloorReach, SolidOrGround, out var hit) && hit.Normal.Y >= minNormalY)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the body cannot go down at all, even sliding a little to any side, as between two steep faces that hold it between
    /// them, or a steep face and a stalk. One steep face alone lets it slide away down along it, and so does an edge it only
    /// perches on.
    /// </summary>
    private bool IsWedged()
    {
        var (radius, height) = (Settings.Radius, Settings.Height);
        foreach (var slide in (float[])[0f, FloorReach])
        {
            for (var spoke = 0; spoke < (slide == 0f ? 1 : 8); spoke++)
            {
                var lowered = Feet + Vector3.FromYaw(spoke * 45f) * slide + Vector3.Down * FloorReach;
                if (!PhysicsWorld.TouchesCapsule(lowered + Vector3.Up * radius, lowered + Vector3.Up * (height - radius), radius, SolidOrGround)
                    && !IsInStalks(lowered))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Whether the body, stood there, would be inside a stalk's reach that it cannot walk through, beyond a sliver.</summary>
    private bool IsInStalks(Vector3 feet)
    {
        if (game.Context.BambooFieldManager?.Field is not { } field) return false;
        field.QueryCircle(feet, Settings.StalkCollisionRadius + Settings.AncientCollisionPadding + 1f, stalks, EStalkQuery.All);
        foreach (var stalk in stalks)
        {
            if (field.IsWalkable(stalk)) continue;

            var reach = Settings.StalkCollisionRadius + field.GetRadius(stalk) + (field.IsAncient(stalk) ? Settings.AncientCollisionPadding : 0f);
            if ((feet - field.GetStalk(stalk).Position).Flat.Length() < reach - ContactSlack) return true;
        }

        return false;
    }

    /// <summary>The height of the terrain under a point, or the point's own where there is none within reach below.</summary>
    private static float TerrainHeight(Vector3 point) =>
        PhysicsWorld.CastRay(point + Vector3.Up * 0.05f, Vector3.Down, 100f, LayerMask.Of(GameLayers.Terrain), out var ground) ? ground.Point.Y : point.Y;

    /// <summary>How far a shape must shrink, to the centimetre, before it stops touching.</summary>
    private static float Depth(Func<float, bool> touches, float most)
    {
        var shrink = 0f;
        while (shrink < most && touches(shrink)) shrink += 0.01f;
        return shrink;
    }

    private void Note(string glitch, float figure)
    {
        if (!worst.TryGetValue(glitch, out var known)) firsts.Add($"{glitch} first at {Describe()}");
        if (!worst.TryGetValue(glitch, out known) || figure > known) worst[glitch] = figure;
    }

    private string Describe() =>
        $"frame {frames} from ({before.X:0.###}, {before.Y:0.###}, {before.Z:0.###}) to ({Feet.X:0.###}, {Feet.Y:0.###}, {Feet.Z:0.###})"
        + $"{(wasDashing ? " dashing" : "")}{(Movement.IsDashing ? " still dashing" : "")}";
}
