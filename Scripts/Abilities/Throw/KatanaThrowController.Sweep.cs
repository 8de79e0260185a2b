/*
 * Finds what the disc touches along a level stretch of flight and acts on each strike's result.
 * The flight code sets moveDirection to a level unit vector before it calls Sweep, which queues
 * strikes in the order the disc meets them. Each pass reports to its own handler: an Unaffordable
 * strike sticks the blade on the way out, but only wobbles the stalk on the way back.
 */
using Lusoveld.Feel;
using Lusoveld.Katana;

namespace Lusoveld.Abilities;

// What the disc strikes along one frame's stretch of its path, and what comes of it.
public sealed partial class KatanaThrowController
{
    /// <summary>Metres short of a stalk's axis at which the blade sticks.</summary>
    private const float EmbedBackOff = 0.1f;

    private static readonly ProfileMarker SweepMarker = ProfileMarker.Named("Ability.Throw");

    private readonly CutPass outPass = new();
    private readonly CutPass returnPass = new();
    private readonly BladeTargetFinder outTargets;
    private readonly BladeTargetFinder returnTargets;
    private readonly List<PathHit> hits = new(64);
    private bool isFirstSlice;

    /// <summary>
    /// Begin opens the return pass with a budget of 0, and Hold begins it again with what the
    /// flight out left, so both flights spend one budget.
    /// </summary>
    private void BeginFlightPass(CutPass pass, float budget) =>
        BeginPass(pass, budget, settings.CutHitStopScale, settings.CutTraumaScale, settings.HighlightDuration);

    private void Sweep(CutPass pass, BladeTargetFinder targets, Vector3 from, float length)
    {
        using var sample = SweepMarker.Measure();
        float radius = DiscRadius;
        Vector3 middle = from + moveDirection * (length / 2f);

        // Only the first stretch takes in what the disc covers where it starts.
        float nearest = isFirstSlice ? -radius : 0f;
        isFirstSlice = false;

        hits.Clear();
        // With a radius of 0.6 and a stretch of 0.3, the search reaches 0.75 from the middle. A
        // target 0.3 along is taken now; flying straight on, the next stretch finds it at 0 and
        // passes it over, so it is not struck twice.
        foreach (BladeTarget target in targets.FindAtHeight(middle, radius + length / 2f, settings.FlightHeight, position.Y))
        {
            Vector3 offset = (target.Point - from).Flat;
            float along = Vector3.Dot(offset, moveDirection);
            if (along > nearest && along <= length && (offset - moveDirection * along).Length() <= radius + target.Radius)
                hits.Add(new PathHit(along, target.GetStrike(Vector3.Up, moveDirection, moveDirection * settings.ForwardPush)));
        }

        hits.SortStable(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (PathHit hit in hits)
            context.Cutter.Enqueue(pass, hit.Strike);
    }

    private void OnOutStrikeResolved(CutStrike strike, ECutResult result)
    {
        ReportSlice(strike, result);
        if (result == ECutResult.Unaffordable)
            Embed(strike);
    }

    private void OnReturnStrikeResolved(CutStrike strike, ECutResult result)
    {
        ReportSlice(strike, result);
        if (result == ECutResult.Unaffordable)
            Rebuff(strike.Stalk, strike.Direction, settings.ReturnDeflectWobble, settings.HighlightDuration);
    }

    private void ReportSlice(in CutStrike strike, ECutResult result)
    {
        RaiseSliced(strike, result);
        if (result is ECutResult.Cut or ECutResult.Trimmed)
            Disc.Trail?.AddFlash(settings.TrailCutFlash);
        if (result == ECutResult.Cut)
            RaiseStalkCut(strike.Stalk, TotalCuts);
    }

    /// <summary>
    /// Strikes may resolve after the flight has ended, so this sets Hold again and restarts its
    /// timer.
    /// </summary>
    private void Embed(in CutStrike strike)
    {
        outPass.Halt();
        phase = EThrowPhase.Hold;
        isEmbedded = true;
        holdTimer = settings.EmbedTime;
        position = (strike.Point - heading * EmbedBackOff) with { Y = position.Y };
        // Needs the new position set first: it drops the way points ahead of it, then may keep it
        // as the newest.
        CutWayBackTo(position);
        Disc.Move(position, 0f, discUp);

        Rebuff(strike.Stalk, heading, settings.EmbedWobble, settings.HighlightDuration);
        vfxManager?.Emit(EVfx.BladeStop, strike.Point, -heading, Color.White, settings.EmbedSparks);
        PlaySound(settings.EmbedSound, strike.Point);
    }

    /// <param name="Order">Metres along the stretch.</param>
    private readonly record struct PathHit(float Order, CutStrike Strike);
}
