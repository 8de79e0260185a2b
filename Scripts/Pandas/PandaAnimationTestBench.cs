/*
 * Drives a set of panda animators by hand, so that poses, idles, reactions and detail levels can
 * be watched side by side. OnStart seeds the walker and the lineup, gathers those assigned into
 * one array and only then sets IsStarted, without which OnFrame does nothing. Each frame reads the
 * keys first, then moves the walker along its path, and last hands every panda its look target,
 * gnaw progress and detail before ticking it. The public methods act on that same array, so before
 * the start they reach no panda.
 */
using Lusoveld.Engine.Input;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Pandas;

/// <summary>For developers: walks one panda round a figure eight beside a row of others, and has them all do as keys and panel say.</summary>
public sealed class PandaAnimationTestBench : Component
{
    private const int SeedStep = 7919;
    private const float GroundRayHeight = 5f;
    private const float GroundRayLength = 20f;
    private const float SpeedWaveRate = 0.6f;
    private const float SpeedWaveDepth = 0.6f;
    private const float MinPathSpeed = 0.01f;
    /// <summary>
    /// Must equal the number of EDetailMode members, since NextDetailMode wraps by it.
    /// </summary>
    private const int DetailModeCount = 4;

    internal static readonly EPandaPose[] Poses = Enum.GetValues<EPandaPose>();
    internal static readonly EPandaIdle[] Idles = Enum.GetValues<EPandaIdle>();
    internal static readonly EPandaReaction[] Reactions = Enum.GetValues<EPandaReaction>();
    /// <summary>
    /// A key's place in its array is the index into the matching value array, which runs in numeric
    /// order. No key array may be longer than its enum has values, or pressing the surplus key
    /// would throw.
    /// </summary>
    private static readonly Key[] PoseKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6];
    private static readonly Key[] IdleKeys = [Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0];
    private static readonly Key[] ReactionKeys = [Key.Z, Key.X, Key.C, Key.V, Key.B];

    internal PandaAnimator? walker;
    internal PandaAnimator?[] lineup = [];

    /// <summary>What each panda of the lineup gnaws.</summary>
    internal Node?[] lineupStalks = [];
    internal Node? lookTarget;
    internal Node? pathCenter;
    internal float pathRadius = 4f;
    internal float maxSpeed = 2.5f;
    internal float speed = 0.9f;
    internal bool isSpeedVarying = true;
    internal float acceleration = 1.5f;
    internal LayerMask groundMask = LayerMask.All;
    internal int seed = 1;
    internal EDetailMode detailMode;

    private PandaAnimator[] pandas = [];
    private float pathParameter;
    private float currentSpeed;

    public enum EDetailMode
    {
        ByDistance,
        Full,
        Reduced,
        PositionOnly,
    }

    public bool IsStarted { get; private set; }

    public EPandaPose Pose { get; private set; }

    public float GnawProgress { get; set; }

    /// <summary>Of the walker.</summary>
    public int FootPlants { get; private set; }

    /// <summary>Of the first in line.</summary>
    public int Bites { get; private set; }

    public void SetPose(EPandaPose pose)
    {
        Pose = pose;
        // The target is given before the pose, so a panda told to gnaw already knows where. Zip
        // stops at the shorter array, and the walker gets the pose but no target.
        foreach (var (panda, stalk) in lineup.Zip(lineupStalks))
        {
            if (stalk != null) panda?.SetGnawTarget(stalk.Position);
        }

        foreach (var panda in pandas) panda.SetPose(pose);
    }

    public void PlayIdle(EPandaIdle idle)
    {
        foreach (var panda in pandas) panda.PlayIdle(idle);
    }

    public void PlayReaction(EPandaReaction reaction)
    {
        foreach (var panda in pandas) panda.PlayReaction(reaction);
    }

    /// <summary>
    /// Steps on by one and wraps: PositionOnly is 3, and (3 + 1) % 4 is 0, ByDistance.
    /// </summary>
    public void NextDetailMode() => detailMode = (EDetailMode)(((int)detailMode + 1) % DetailModeCount);

    protected override void OnStart()
    {
        if (walker is null)
        {
            Log.Error("[PandaAnimationTestBench] Walker is not assigned. Run Lusoveld/Dev/Create Panda Animation Test Scene.");
            return;
        }

        PandaAnimator?[] places = [walker, .. lineup];
        foreach (var (place, panda) in places.Index())
        {
            panda?.Node.Get<PandaParts>()?.ApplyVariation(seed + SeedStep * place);
            panda?.Initialize(seed + SeedStep * place);
        }

        pandas = [.. places.OfType<PandaAnimator>()];
        walker.OnFootPlanted += CountFootPlant;
        lineup.FirstOrDefault()?.OnBite += CountBite;
        // A distance of zero puts the walker on its path without advancing it, so its motion is
        // reset where it will start walking.
        MoveWalker(walker, 0f);
        walker.ResetMotion();
        IsStarted = true;
    }

    protected override void OnFrame()
    {
        if (!IsStarted || walker is null) return;

        ReadKeys();
        // The wave runs from 0 to 0.6, so a speed of 0.9 swings between 0.9 and 0.36, about once
        // in 10.5 seconds.
        var wave = isSpeedVarying ? SpeedWaveDepth * (0.5f + 0.5f * MathF.Sin(SpeedWaveRate * Clock.Time)) : 0f;
        var canWalk = Pose is EPandaPose.Stand or EPandaPose.Carry && !walker.IsIdlePlaying;
        // Speed eases towards its goal rather than jumping: at an acceleration of 1.5, a walker at
        // 0.9 takes 0.6 seconds to stop once its pose or an idle forbids walking.
        currentSpeed = Scalar.MoveTowards(currentSpeed, canWalk ? speed * (1f - wave) : 0f, acceleration * Clock.DeltaTime);
        MoveWalker(walker, currentSpeed * Clock.DeltaTime);

        foreach (var panda in pandas)
        {
            if (lookTarget != null) panda.SetLookTarget(lookTarget.Position);
            panda.SetGnawProgress(GnawProgress);
            panda.SetDetail(ChooseDetail(panda));
            panda.Tick(Clock.DeltaTime);
        }
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds when the start
        // was broken off.
        walker?.OnFootPlanted -= CountFootPlant;
        lineup.FirstOrDefault()?.OnBite -= CountBite;
    }

    private static int FindPressed(Key[] keys) => Array.FindIndex(keys, static key => Inputs.Keyboard.WasPressed(key));

    private void CountFootPlant() => FootPlants++;

    private void CountBite() => Bites++;

    private void ReadKeys()
    {
        if (FindPressed(PoseKeys) is >= 0 and var pose) SetPose(Poses[pose]);
        if (FindPressed(IdleKeys) is >= 0 and var idle) PlayIdle(Idles[idle]);
        if (FindPressed(ReactionKeys) is >= 0 and var reaction) PlayReaction(Reactions[reaction]);
    }

    /// <summary>
    /// The derivative of the path point by its parameter: it gives the heading, and its length is
    /// the metres covered per unit of parameter.
    /// </summary>
    private Vector3 GetTangent() => pathRadius * new Vector3(MathF.Cos(pathParameter), 0f, MathF.Cos(2f * pathParameter));

    private void MoveWalker(PandaAnimator panda, float distance)
    {
        // Dividing by the tangent's length keeps the pace even round the curve: with a radius of
        // 4, one unit of parameter is worth about 5.7 m at the crossing but 4 m at the far ends.
        // The floor prevents a division by zero when the radius is zero.
        pathParameter += distance / MathF.Max(MinPathSpeed, GetTangent().Length());
        var (sin, cos) = MathF.SinCos(pathParameter);
        var point = (pathCenter ?? Node).Position + pathRadius * new Vector3(sin, 0f, sin * cos);
        // The ray starts 5 m above the path and reaches 15 m below it. If it hits nothing, the
        // walker keeps the centre's height and its last ground normal.
        if (PhysicsWorld.CastRay(point + Vector3.Up * GroundRayHeight, Vector3.Down, GroundRayLength, groundMask, out var ground))
        {
            point.Y = ground.Point.Y;
            panda.SetGroundNormal(ground.Normal);
        }

        panda.Node.SetPose(point, Quaternion.LookRotation(GetTangent()));
    }

    /// <summary>
    /// ByDistance needs a look target to measure from; without one it falls through to full detail.
    /// </summary>
    private EPandaAnimationDetail ChooseDetail(PandaAnimator panda) => detailMode switch
    {
        EDetailMode.Reduced => EPandaAnimationDetail.Reduced,
        EDetailMode.PositionOnly => EPandaAnimationDetail.PositionOnly,
        EDetailMode.ByDistance when lookTarget != null => panda.GetDetailAt(Vector3.Distance(panda.Node.Position, lookTarget.Position)),
        _ => EPandaAnimationDetail.Full,
    };
}
