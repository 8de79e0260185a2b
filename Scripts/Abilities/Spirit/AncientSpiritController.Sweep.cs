using Lusoveld.Feel;
using Lusoveld.Katana;

namespace Lusoveld.Abilities;

// What the crescent strikes along one frame's stretch of its path, and what comes of it.
public sealed partial class AncientSpiritController
{
    /// <summary>Metres added to the search, since stalks lean.</summary>
    private const float QueryMargin = 0.3f;

    /// <summary>Metres behind its launch within which the wave still cuts.</summary>
    private const float PieceReachMargin = 0.3f;

    private static readonly ProfileMarker SweepMarker = ProfileMarker.Named("Ability.AncientSpirit");

    private readonly CutPass pass = new();
    private readonly BladeTargetFinder targetFinder;
    private readonly List<WaveHit> hits = new(128);
    private float lastDeflectSound;

    private void Sweep(float from, float to)
    {
        using var sample = SweepMarker.Measure();
        Vector3 center = GetPathPoint((from + to - Sag) / 2f);
        float radius = HalfWidth + (to - from + Sag) / 2f + QueryMargin;

        hits.Clear();
        foreach (BladeTarget target in targetFinder.FindOnPlane(center, radius, plane.Origin, plane.Normal, plane.Normal, katanaModule.Settings))
        {
            if (TryGetOrder(target, out float order) && order > from && order <= to)
                hits.Add(new WaveHit(order, target.GetStrike(plane.Normal, plane.Forward, plane.Forward * settings.ForwardPush)));
        }

        hits.SortStable(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (WaveHit hit in hits)
            context.Cutter.Enqueue(pass, hit.Strike);
    }

    /// <summary>How far the wave's middle has flown when the crescent touches a target; false for one that it misses.</summary>
    private bool TryGetOrder(in BladeTarget target, out float order)
    {
        Vector2 place = plane.Flatten(target.Point);
        float across = HalfWidth > 0f ? Scalar.Clamp(place.X / HalfWidth, -1f, 1f) : 0f;
        order = place.Y + across * across * Sag - target.Radius;
        return MathF.Abs(place.X) <= HalfWidth + target.Radius && place.Y >= settings.LaunchOffset - PieceReachMargin;
    }

    private void OnStrikeResolved(CutStrike strike, ECutResult result)
    {
        RaiseSliced(strike, result);
        if (result is ECutResult.Cut or ECutResult.Trimmed or ECutResult.Recut)
        {
            pulse = MathF.Min(1f, pulse + settings.PulsePerCut);
            vfxManager?.Emit(EVfx.Sparks, strike.Point, plane.Forward, cutSparkColor, Sparks(settings.CutSparks));
        }

        if (result == ECutResult.Cut)
            RaiseStalkCut(strike.Stalk, pass.Cuts);
        else if (result == ECutResult.Unaffordable && strike is { Piece: null, IsFloppedTop: false, IsProp: false })
            Deflect(strike);
    }

    /// <summary>The wave passes a stalk that is too tough for it, but breaks on an ancient one.</summary>
    private void Deflect(in CutStrike strike)
    {
        if (fieldManager!.Field!.IsAncient(strike.Stalk))
        {
            Clang(strike.Point, -plane.Forward);
            BeginFade();
            return;
        }

        Rebuff(strike.Stalk, plane.Forward, settings.DeflectWobble, settings.HighlightDuration);
        if (flightTime - lastDeflectSound < settings.DeflectSoundInterval)
            return;

        lastDeflectSound = flightTime;
        PlaySound(settings.DeflectSound, strike.Point);
    }

    private void Clang(Vector3 point, Vector3 normal)
    {
        pass.Halt();
        vfxManager?.Emit(EVfx.Sparks, point, normal, clangSparkColor, Sparks(settings.ClangSparks));
        PlaySound(settings.ClangSound, point);
    }

    private readonly record struct WaveHit(float Order, CutStrike Strike);
}
