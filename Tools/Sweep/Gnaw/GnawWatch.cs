using Lusoveld.Bamboo;
using Lusoveld.Engine.Rendering;
using Lusoveld.Pandas;

namespace Lusoveld.Tools.Sweep.Gnaw;

/// <summary>
/// Follows one panda through its gnawing: how far it stands from the spot that its reach on the ground under it calls for, and
/// for each settled bite the face's depth into the bark at the deepest point.
/// </summary>
internal sealed class GnawWatch
{
    /// <summary>Seconds into gnawing before the pose has blended in and a bite counts.</summary>
    private const float SettleTime = 1f;

    /// <summary>Seconds that a sneeze or a startle takes to die away.</summary>
    private const float DisturbanceTime = 1.5f;

    /// <summary>
    /// Seconds that a finished bite is held back before it counts: a sneeze is told only at its snap, after the breath in that
    /// has already lifted the head from the bark.
    /// </summary>
    private const float HoldTime = 1f;

    private readonly PandaController panda;
    private readonly BambooField field;
    private readonly Vector3[] face;
    private readonly Node head;
    private readonly Queue<(float Time, float Gap, float Slope)> held = [];
    private float gnawSince = float.NaN;
    private float quietFrom;
    private bool isBiting;
    private bool isBiteDisturbed;
    private float deepestGap;

    public GnawWatch(PandaController panda, BambooField field)
    {
        (this.panda, this.field, head) = (panda, field, panda.parts!.Head!);
        face = head.Get<MeshView>()!.Mesh!.Positions.ToArray();
        panda.Animator.OnBite += FinishBite;
        panda.Animator.OnSneezed += DropSneeze;
    }

    /// <summary>Stand-offs in metres from the spot, one for each gnaw begun.</summary>
    public event Action<float>? OnGnawBegun;

    /// <summary>
    /// A settled bite: the gap from the bark at its deepest point in metres, below 0 inside, the slope in degrees, and the time
    /// that it ended.
    /// </summary>
    public event Action<float, float, float>? OnBite;

    public PandaController Panda => panda;

    /// <summary>From now on for a while, as when the panda is startled.</summary>
    public void Disturb()
    {
        quietFrom = Clock.Time + DisturbanceTime;
        isBiteDisturbed = true;
    }

    /// <summary>Once a frame, after it.</summary>
    public void Observe(PandaManager manager)
    {
        while (held.TryPeek(out var bite) && bite.Time <= Clock.Time - HoldTime) OnBite?.Invoke(held.Dequeue().Gap, bite.Slope, bite.Time);
        if (panda.Brain.State != EPandaState.Gnaw)
        {
            (gnawSince, isBiting) = (float.NaN, false);
            return;
        }

        var stalk = panda.Brain.TargetStalk;
        if (float.IsNaN(gnawSince))
        {
            gnawSince = Clock.Time;
            var position = panda.Node.Position;
            OnGnawBegun?.Invoke(Vector3.FlatDistance(manager.GetGnawSpot(stalk, position, panda.Animator), position));
        }

        if (!isBiting) return;

        isBiteDisturbed |= panda.Animator.Detail != EPandaAnimationDetail.Full;
        deepestGap = MathF.Min(deepestGap, BarkGap.Measure(head, face, field.GetStalk(stalk), field.GetRadius(stalk)));
    }

    /// <summary>The sneeze began with its breath in, before it was told.</summary>
    private void DropSneeze()
    {
        held.Clear();
        Disturb();
    }

    private void FinishBite()
    {
        if (isBiting && !isBiteDisturbed && panda.Brain.State == EPandaState.Gnaw)
            held.Enqueue((Clock.Time, deepestGap, Vector3.Angle(panda.Animator.GroundNormal, Vector3.Up)));

        // A bite counts from its start, once the gnawing has settled and nothing has shaken the panda for a while.
        isBiting = panda.Brain.State == EPandaState.Gnaw && Clock.Time >= gnawSince + SettleTime;
        (isBiteDisturbed, deepestGap) = (Clock.Time < quietFrom, float.PositiveInfinity);
    }
}
