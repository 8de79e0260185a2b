/*
 * Opens a roped chest in stages and claims its reward. Open runs Rattle, Loosen and LiftOff in
 * turn, skips a stage whose nodes are missing, and then settles, claims the reward and raises
 * OnFound. The stages yield through WatchBox, so the view keeps turning toward the box. SetFound
 * sets the final state both after the animation and for a loaded save, so a change to where the
 * stages leave the nodes must be matched there.
 */
using Lusoveld.Audio;
using Lusoveld.Core.GameState;
using Lusoveld.Feel;
using Lusoveld.Player;

namespace Lusoveld.Actors.Components;

/// <summary>A roped chest hidden in the forest, with a reward and a line of the master's inside.</summary>
public sealed class SecretComponent : SerializableActorComponent
{
    /// <summary>How much the box nods for each degree it rocks.</summary>
    private const float RattlePitchShare = 0.35f;

    /// <summary>Metres behind the lid's pivot at which it meets the ground.</summary>
    private const float LandingEdge = 0.2f;

    internal Node? prop;
    internal Node? lid;
    internal Node? lidRest;
    internal Node? rope;

    internal float rattleDuration = 0.4f;
    internal float rattleAngle = 3.5f;
    internal float rattleFrequency = 14f;
    internal float rattleHop = 0.012f;

    internal float ropeDuration = 0.35f;
    internal Curve ropeSpreadCurve = new((0f, 1f), (0.3f, 1.1f), (0.85f, 1.2f), (1f, 0f));
    internal Curve ropeHeightCurve = new((0f, 1f), (0.3f, 1.04f), (0.85f, 0.05f), (1f, 0f));

    internal float lidDuration = 0.65f;
    internal Curve lidMoveCurve = new((0f, 0f), (0.25f, 0.08f), new CurveKey(1f, 1f, InSlope: 2f));
    internal float lidLift = 0.28f;
    internal Curve lidLiftCurve = new(new CurveKey(0f, 0f, OutSlope: 4f), (0.35f, 1f), new CurveKey(1f, 0f, InSlope: -2.5f));
    internal Curve lidTurnCurve = new((0f, 0f), (0.3f, 0.15f), (0.8f, 1.06f), (1f, 1f));
    internal float settleDuration = 0.35f;

    /// <summary>Degrees a second at which the view is drawn to the box.</summary>
    internal float lookSpeed = 70f;
    internal float leanImpulse = 0.7f;
    internal float landTrauma = 0.12f;
    internal int mouthDust = 10;
    internal int landDust = 8;
    internal Color dustColor = new(0.62f, 0.55f, 0.42f, 0.8f);

    internal AudioEventPreset? rattleSound;
    internal AudioEventPreset? ropeSound;
    internal AudioEventPreset? openSound;
    internal AudioEventPreset? lidLandSound;
    internal AudioEventPreset? rewardSound;

    /// <summary>
    /// Local poses recorded in Initialize. Rattle shakes the prop about its own and SetFound puts
    /// it back there, while LiftOff moves the lid away from its own.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) propStart = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    private (Vector3 Position, Quaternion Rotation) lidStart = (Vector3.Zero, Quaternion.Identity);
    private PlayerCameraModule? view;
    private bool isOpening;

    public event Action<SecretComponent>? OnFound;

    public bool IsFound { get; private set; }

    public override void Initialize(IGameContext gameContext, ActorController actor)
    {
        base.Initialize(gameContext, actor);
        if (prop != null) propStart = (prop.LocalPosition, prop.LocalRotation, prop.LocalScale);
        if (lid != null) lidStart = (lid.LocalPosition, lid.LocalRotation);
        view = gameContext.Player?.GetModule<PlayerCameraModule>();
    }

    public override bool CanInteract(out string reason) => base.CanInteract(out reason) && !IsFound && !isOpening;

    public override void OnInteraction()
    {
        if (isInitialized && CanInteract(out _)) StartRoutine(Open());
    }

    public override void ContributeToGameSave(WorldDataModel world)
    {
        // A save made during the opening stores false, because IsFound is set only after the
        // reward is claimed.
        if (CanSave("a save forgets it was found.")) world.SimpleBoolStates[componentId] = IsFound;
    }

    public override void ApplyLoadedGame(WorldDataModel world)
    {
        if (IsFlagSet(world)) SetFound(fadesCue: false);
    }

    public void SetFound(bool fadesCue)
    {
        IsFound = true;
        prop?.SetLocalPose(propStart.Position, propStart.Rotation);
        prop?.LocalScale = propStart.Scale;
        rope?.SetActive(false);
        if (lid != null && lidRest != null)
        {
            // This is the pose in which LiftOff leaves the lid, set here in world space.
            lid.SetPose(lidRest.Position, lidRest.Rotation);
        }
        else
        {
            // Without a lid and a place to lay it there is no open state to show, so the whole
            // chest disappears and its colliders are disabled with it.
            prop?.SetActive(false);
            actor.DisableColliders();
        }

        Retire(fadesCue);
    }

    /// <summary>
    /// The poses are local, so world up is turned into the parent's space; on a tilted parent,
    /// plain up would lift things at a slant. Without a parent the two are the same.
    /// </summary>
    private static Vector3 UpWithin(Node? parent) => parent?.InverseTransformDirection(Vector3.Up) ?? Vector3.Up;

    private static void Play(AudioEventPreset? sound, Node at) => AudioManager.Instance?.PlayEvent(sound, at.Position);

    private IEnumerator<Wait> Open()
    {
        isOpening = true;
        gameContext.Player?.SetInputBlocked(true);
        if (prop != null && rattleDuration > 0f) yield return Wait.For(Rattle(prop));
        // A rope that is already hidden is skipped, so its sound doesn't play either.
        if (rope is { IsActiveSelf: true }) yield return Wait.For(Loosen(rope));
        if (lid != null && lidRest != null) yield return Wait.For(LiftOff(lid, lidRest));
        // Keeps the view turning toward the box for a moment after the last stage, before the
        // reward.
        for (var elapsed = 0f; elapsed < settleDuration; elapsed += Clock.DeltaTime) yield return WatchBox();

        gameContext.RunManager?.ClaimSecretReward(Node.Position);
        Play(rewardSound, Node);
        isOpening = false;
        SetFound(fadesCue: true);
        gameContext.Player?.SetInputBlocked(false);
        // Raised last, so handlers find IsFound true, the reward claimed and the player's input
        // released.
        OnFound?.Invoke(this);
    }

    private IEnumerator<Wait> Rattle(Node box)
    {
        Play(rattleSound, box);
        var up = UpWithin(box.Parent);
        for (var elapsed = 0f; elapsed < rattleDuration; elapsed += Clock.DeltaTime)
        {
            // A sine wave that dies away evenly to nothing. With the defaults it makes 14 * 0.4 =
            // 5.6 swings, and at 0.2 seconds the roll is held within half of 3.5 degrees, or 1.75.
            var swing = MathF.Sin(MathF.Tau * rattleFrequency * elapsed) * (1f - elapsed / rattleDuration);
            var rock = Quaternion.Euler(RattlePitchShare * rattleAngle * swing, 0f, rattleAngle * swing);
            // The absolute value makes the box hop on both halves of a swing, so it doesn't sink
            // below its starting height.
            box.SetLocalPose(propStart.Position + up * (MathF.Abs(swing) * rattleHop), propStart.Rotation * rock);
            yield return WatchBox();
        }

        box.SetLocalPose(propStart.Position, propStart.Rotation);
    }

    private IEnumerator<Wait> Loosen(Node binding)
    {
        Play(ropeSound, binding);
        var scale = binding.LocalScale;
        for (var elapsed = 0f; elapsed < ropeDuration; elapsed += Clock.DeltaTime)
        {
            var t = elapsed / ropeDuration;
            var spread = ropeSpreadCurve.Evaluate(t);
            // One curve drives x and z and the other y: at 0.85 of the time the rope is 1.2 times
            // as wide and 0.05 times as high, before both shrink to 0. The lower limit keeps a
            // curve that dips below zero from mirroring the mesh.
            binding.LocalScale = scale * Vector3.Max(Vector3.Zero, new Vector3(spread, ropeHeightCurve.Evaluate(t), spread));
            yield return WatchBox();
        }

        // The size is restored as the rope is hidden, so the node isn't left with a scale near
        // zero.
        binding.LocalScale = scale;
        binding.SetActive(false);
    }

    private IEnumerator<Wait> LiftOff(Node cover, Node rest)
    {
        Play(openSound, cover);
        view?.AddBump(leanImpulse);
        RaiseDust(cover.Position, mouthDust);

        // The lid is moved in its parent's space, so the resting pose is converted into that space
        // once; without a parent, world and local poses are the same.
        var restPosition = cover.Parent?.InverseTransformPoint(rest.Position) ?? rest.Position;
        var restRotation = Quaternion.Inverse(cover.Parent?.Rotation ?? Quaternion.Identity) * rest.Rotation;
        var up = UpWithin(cover.Parent);
        for (var elapsed = 0f; elapsed < lidDuration; elapsed += Clock.DeltaTime)
        {
            // Travel, lift and turn follow separate curves over the same t. With the defaults, a
            // quarter of the time covers only 0.08 of the way, and the lift peaks at 0.28 when t
            // is 0.35, so the lid rises clear before it travels far.
            var t = elapsed / lidDuration;
            cover.SetLocalPose(
                Vector3.Lerp(lidStart.Position, restPosition, lidMoveCurve.Evaluate(t)) + up * (lidLift * lidLiftCurve.Evaluate(t)),
                Quaternion.Slerp(lidStart.Rotation, restRotation, lidTurnCurve.Evaluate(t)));
            yield return WatchBox();
        }

        // The loop stops before t reaches 1, so the exact resting pose is set here, before the
        // sound and dust of the landing use the lid's position.
        cover.SetLocalPose(restPosition, restRotation);
        Play(lidLandSound, cover);
        view?.AddTrauma(landTrauma);
        RaiseDust(cover.Position - cover.Forward * LandingEdge, landDust);
    }

    /// <summary>Spends a frame turning the view toward the box.</summary>
    private Wait WatchBox()
    {
        if (prop != null) view?.TurnToward(prop.Position, lookSpeed * Clock.DeltaTime);
        return Wait.NextFrame;
    }

    private void RaiseDust(Vector3 position, int count) => gameContext.VfxManager?.Emit(EVfx.StumpDust, position, Vector3.Up, dustColor, count);
}
