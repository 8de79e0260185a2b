/*
 * Slides a box's lid open, lifts a katana prop out and gives the player the katana. Open runs the
 * sequence with input blocked and finishes in SetOpened, which loading calls directly to reach the
 * same state without the animation. SetLid places the lid relative to the closed pose recorded in
 * Initialize, and re-poses the folding stays so that they follow it. IsOpened is the saved state,
 * while isOpening only bars a second start during the animation.
 */
using Lusoveld.Audio;
using Lusoveld.Core.GameState;
using Lusoveld.Katana;
using Lusoveld.Player;

namespace Lusoveld.Actors.Components;

/// <summary>The box in which the katana waits at the start of a run.</summary>
public sealed class KatanaBoxComponent : SerializableActorComponent
{
    private const float MinStaySpan = 0.0001f;

    internal Node? lid;
    internal Vector3 lidSlideOffset = new(0f, -0.05f, 0.55f);
    internal Vector3 lidSlideEuler = new(-25f, 0f, 0f);
    internal float lidSlideDuration = 0.8f;
    internal Curve lidCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    internal AudioEventPreset? lidSound;

    /// <summary>The length of each of a stay's two arms.</summary>
    internal float lidStayLength = 0.19f;
    internal LidStay[] lidStays = [];

    internal Node? katanaProp;
    internal KatanaSkinView? katanaSkinView;
    internal float riseHeight = 0.5f;
    internal float riseDuration = 1f;
    internal Curve riseCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Seconds that the katana hangs in the air before it is the player's.</summary>
    internal float holdTime = 0.25f;
    internal AudioEventPreset? katanaSound;

    private Vector3 closedPosition;
    private Quaternion closedRotation = Quaternion.Identity;
    private bool isOpening;

    public bool IsOpened { get; private set; }

    public override void Initialize(IGameContext gameContext, ActorController actor)
    {
        base.Initialize(gameContext, actor);
        // The closed pose must be recorded before the first SetLid, because each lid pose is an
        // offset from it.
        if (lid != null) (closedPosition, closedRotation) = (lid.LocalPosition, lid.LocalRotation);
        SetLid(0f);
        if (gameContext.RunManager is { } run && run.TryGetKatanaSkin(out var skin)) katanaSkinView?.Apply(skin);
    }

    public override bool CanInteract(out string reason) => base.CanInteract(out reason) && !IsOpened && !isOpening;

    public override void OnInteraction()
    {
        if (isInitialized && CanInteract(out _)) StartRoutine(Open(gameContext.Player));
    }

    public override void ContributeToGameSave(WorldDataModel world)
    {
        // A save made while the box is still opening stores false, since IsOpened is set only at
        // the end of Open.
        if (CanSave("a save forgets it was opened.")) world.SimpleBoolStates[componentId] = IsOpened;
    }

    public override void ApplyLoadedGame(WorldDataModel world)
    {
        if (IsFlagSet(world)) SetOpened();
    }

    public void SetOpened()
    {
        IsOpened = true;
        SetLid(1f);
        actor.DisableInteraction();
        katanaProp?.SetActive(false);
    }

    /// <summary>From 0, closed, to 1, open.</summary>
    public void SetLid(float amount)
    {
        if (lid == null) return;

        // Offset and angles scale with amount: with the default values, 0.5 moves the lid by (0,
        // -0.025, 0.275) and tips it by -12.5 degrees about x.
        lid.SetLocalPose(closedPosition + lidSlideOffset * amount, closedRotation * Quaternion.Euler(lidSlideEuler * amount));
        // The stays are posed after the lid has moved, since their upper anchor is carried from
        // the lid's space through the world into the box's space.
        foreach (var stay in lidStays) PoseStay(stay, Node.InverseTransformPoint(lid.TransformPoint(stay.lidAnchor)));
    }

    private IEnumerator<Wait> Open(PlayerController? player)
    {
        isOpening = true;
        player?.SetInputBlocked(true);
        PlayKatanaSound(lidSound);
        for (var elapsed = 0f; elapsed < lidSlideDuration; elapsed += Clock.DeltaTime)
        {
            SetLid(Scalar.Clamp01(lidCurve.Evaluate(elapsed / lidSlideDuration)));
            yield return Wait.NextFrame;
        }

        SetLid(1f);
        // With no player, or one who already has a katana, the box just opens: nothing rises and
        // nothing is given.
        if (player?.GetModule<PlayerKatanaModule>() is { HasKatana: false } katanaModule)
        {
            if (katanaProp != null) yield return Wait.For(Raise(katanaProp));
            katanaModule.GiveKatana();
        }

        isOpening = false;
        SetOpened();
        player?.SetInputBlocked(false);
    }

    private IEnumerator<Wait> Raise(Node katana)
    {
        PlayKatanaSound(katanaSound);
        var start = katana.Position;
        for (var elapsed = 0f; elapsed < riseDuration; elapsed += Clock.DeltaTime)
        {
            katana.Position = start + Vector3.Up * (riseHeight * Scalar.Clamp01(riseCurve.Evaluate(elapsed / riseDuration)));
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(holdTime);
    }

    /// <summary>Folds two equal arms between the box and the lid; when they can't reach, they lie straight and stretch.</summary>
    private void PoseStay(LidStay stay, Vector3 onLid)
    {
        var span = onLid - stay.baseAnchor;
        // Without a measurable span the arms have no direction to point in, so the stay keeps its
        // last pose.
        if (stay.lowerArm == null || stay.upperArm == null || stay.elbow == null || stay.lidPivot == null || span.Length() < MinStaySpan) return;

        // Half the span and the bend are the legs of a right triangle whose hypotenuse is one arm.
        // An arm of 0.19 and a span of 0.3 give sqrt(0.0361 - 0.0225), about 0.117. Beyond a span
        // of 0.38 the difference is negative, so it is held at 0 and the elbow lies on the line.
        var bend = MathF.Sqrt(MathF.Max(0f, lidStayLength * lidStayLength - span.LengthSquared() / 4f));
        // The cross product is square to the span and has no x part, so the elbow folds in the
        // box's yz plane. Subtracting it picks the side: for a span straight up, the elbow goes
        // toward -z.
        var elbow = (stay.baseAnchor + onLid) / 2f - Vector3.Cross(Vector3.Right, span).Normalized * bend;
        PoseArm(stay.lowerArm, stay.baseAnchor, elbow);
        PoseArm(stay.upperArm, elbow, onLid);
        stay.elbow.Position = Node.TransformPoint(elbow);
        stay.lidPivot.Position = Node.TransformPoint(onLid);
    }

    private void PoseArm(Node arm, Vector3 from, Vector3 to)
    {
        // Sitting at the midpoint with its length as y scale, the arm ends exactly at from and to,
        // which is also how it stretches when the span is too long.
        arm.SetPose(Node.TransformPoint((from + to) / 2f), Node.Rotation * Quaternion.FromTo(Vector3.Up, to - from));
        arm.LocalScale = new Vector3(1f, Vector3.Distance(from, to), 1f);
    }

    /// <summary>A folding brace between box and lid. Each arm is modelled one unit long on y, about its middle.</summary>
    public sealed class LidStay
    {
        /// <summary>In the box's space.</summary>
        internal Vector3 baseAnchor;

        /// <summary>In the lid's space.</summary>
        internal Vector3 lidAnchor;

        internal Node? lowerArm;
        internal Node? upperArm;
        internal Node? elbow;
        internal Node? lidPivot;
    }
}
