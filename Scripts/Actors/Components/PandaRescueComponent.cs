/*
 * Frees a tied panda and throws off its ropes. OnInteraction marks the spot rescued, tells the
 * panda manager and animates the rope; SetRescued only marks the spot and hides the rope. Both go
 * through MarkRescued, which disables the colliders and retires the component.
 */
using Lusoveld.Pandas;

namespace Lusoveld.Actors.Components;

/// <summary>The ropes that hold a panda. It saves nothing: the panda roster remembers who is free.</summary>
public sealed class PandaRescueComponent : ActorComponent
{
    private const float MinOutwardDistance = 0.01f;

    internal PandaController? panda;

    /// <summary>Stands on the ground; each direct child is one piece of rope.</summary>
    internal Node? bindings;

    internal float fallDuration = 0.7f;
    internal float throwDistance = 0.9f;
    internal float throwHeight = 0.5f;

    /// <summary>Degrees that a piece turns over its whole fall.</summary>
    internal float tumble = 220f;
    internal Curve scaleCurve = new((0f, 1f), (0.7f, 1f), (1f, 0f));

    public PandaController? Panda => panda;

    public bool IsRescued { get; private set; }

    public override bool CanInteract(out string reason) => base.CanInteract(out reason) && !IsRescued;

    public override void OnInteraction()
    {
        if (!isInitialized || IsRescued || gameContext.PandaManager is not { } pandas) return;

        MarkRescued(fadesCue: true);
        pandas.Rescue(panda);
        if (bindings != null) StartRoutine(ThrowOff(bindings));
    }

    /// <summary>Shows the spot as it is long after the rescue.</summary>
    public void SetRescued()
    {
        MarkRescued(fadesCue: false);
        bindings?.SetActive(false);
    }

    /// <summary>
    /// Pieces fly away from the middle. One within a centimetre of it has no usable direction, so
    /// it gets a share of the circle by index: the second of four goes out at a yaw of 90 degrees.
    /// </summary>
    private static Vector3 GetOutward(Node piece, int index, int count) =>
        piece.LocalPosition.Flat.Length() > MinOutwardDistance ? piece.LocalPosition.Flat.Normalized : Vector3.FromYaw(index * 360f / count);

    private void MarkRescued(bool fadesCue)
    {
        IsRescued = true;
        // Before initialization only the flag is set, as the actor can't be relied on yet.
        if (!isInitialized) return;

        actor.DisableColliders();
        Retire(fadesCue);
    }

    private IEnumerator<Wait> ThrowOff(Node ropes)
    {
        // The starting poses are copied because the loop overwrites them; without ToArray the
        // query would run again each frame and start from poses already moved.
        var pieces = ropes.Children
            .Select((piece, index) =>
                (piece, piece.LocalPosition, piece.LocalRotation, piece.LocalScale, GetOutward(piece, index, ropes.Children.Count)))
            .ToArray();
        for (var elapsed = 0f; elapsed < fallDuration; elapsed += Clock.DeltaTime)
        {
            var t = elapsed / fallDuration;
            foreach (var (piece, start, rotation, scale, outward) in pieces)
            {
                // The height sinks to the ground while a hop that peaks at throwHeight is added:
                // from 1 with a throwHeight of 0.5, halfway gives 0.75 + 0.5 = 1.25.
                var height = start.Y * (1f - t * t) + 4f * throwHeight * t * (1f - t);
                // The axis is level and square to the flight, so a piece tumbles along its path.
                var turn = Quaternion.AngleAxis(t * tumble, Vector3.Cross(Vector3.Up, outward));
                piece.SetLocalPose((start + outward * (t * throwDistance)) with { Y = height }, turn * rotation);
                piece.LocalScale = scale * MathF.Max(0f, scaleCurve.Evaluate(t));
            }

            yield return Wait.NextFrame;
        }

        ropes.SetActive(false);
    }
}
