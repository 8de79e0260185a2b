/*
 * Flies the wave along a plane fixed at launch, then fades it out. Begin clears what the last use
 * left and opens the cut pass. TickActive runs Fly until an obstacle or a spent wave leads to
 * BeginFade, and from then on Fade, until its time is up and no strikes are pending. The wave's
 * middle is found from distance alone, so the sweep, the probes and the visuals all move with it.
 */
using Lusoveld.Engine.Physics;
using Lusoveld.Katana;
using SweepPlane = Lusoveld.Player.PlayerKatanaModule.SweepPlane;

namespace Lusoveld.Abilities;

// The wave's launch, its flight and its fading.
public sealed partial class AncientSpiritController
{
    /// <summary>A surface that faces up more than this is ground, whatever it belongs to.</summary>
    private const float GroundNormalY = 0.5f;

    private readonly LayerMask propMask;
    private readonly LayerMask groundMask;
    private SweepPlane plane;
    private Quaternion rotation;

    /// <summary>Metres from the plane's origin to the wave's middle.</summary>
    private float distance;

    /// <summary>
    /// Seconds since launch. It runs on through the fade, as the pause between deflect sounds is
    /// measured by it.
    /// </summary>
    private float flightTime;
    private float range;
    private float scale;
    private float pulse;
    private float fadeRemaining;
    private bool isFading;

    private enum EWaveEnd
    {
        None,
        Spent,
        Prop,
        Ground,
    }

    /// <summary>The wave swells past its full size as it grows, but never cuts wider.</summary>
    public float CutScale => MathF.Min(scale, 1f);

    // No flight begins without it.
    private AncientSpiritWave Wave => wave!;
    private Vector3 Middle => GetPathPoint(distance);
    private float HalfWidth => settings.Width / 2f * CutScale;
    private float Sag => settings.Sag * CutScale;
    /// <summary>
    /// Any one of these ends the flight: a halted pass, no budget left, the full range or the time
    /// limit.
    /// </summary>
    private bool IsSpent => pass.IsHalted || pass.RemainingBudget <= 0f || distance >= range || flightTime >= settings.MaxFlightTime;

    protected override bool Begin()
    {
        plane = swingPlane;
        rotation = Quaternion.LookRotation(plane.Forward, plane.Normal);
        flightTime = fadeRemaining = pulse = 0f;
        // With both equal, the first frame of flight already parts the forest at the launch point.
        nextPartDistance = distance = settings.LaunchOffset;
        // Never below the launch offset, so the step left to fly cannot be negative. With an
        // offset of 1.5 and a range of 1, the wave has no way to go and fades in its first frame.
        range = MathF.Max(settings.LaunchOffset, Range);
        scale = settings.StartScale;
        leftScar = rightScar = default;
        // Lets the first deflect of a flight sound at once, whatever the interval.
        lastDeflectSound = float.NegativeInfinity;
        isFading = isImprintPending = false;
        // The multiplier buys more stalks, not tougher ones: BeginPass caps the cost of a single
        // stalk at the budget without it.
        float budget = katanaModule.BoostedCutBudget * BudgetMultiplier;
        BeginPass(pass, budget, settings.CutHitStopScale, settings.CutTraumaScale, settings.HighlightDuration);

        Wave.Show();
        PlaceWave(1f);
        Wave.StartWhoosh(settings.WhooshLoop);
        PlayRelease();
        return true;
    }

    protected override void TickActive(float deltaTime)
    {
        flightTime += deltaTime;
        if (isFading)
            Fade(deltaTime);
        else
            Fly(deltaTime);
    }

    /// <summary>
    /// Runs in every state, so the pulse also dies down after the wave has ended, and wave may be
    /// null here.
    /// </summary>
    protected override void TickAlways(float deltaTime)
    {
        pulse = MathF.Max(0f, pulse - settings.PulseDecay * deltaTime);
        wave?.Tick(deltaTime);
    }

    private Vector3 GetPathPoint(float along) => plane.Origin + plane.Forward * along;

    private int Sparks(int count) => Scalar.RoundToInt(sparkScale * count);

    private void PlaceWave(float fade) => Wave.Place(Middle, rotation, scale, fade, distance - settings.LaunchOffset, distance, pulse);

    private void PlayRelease()
    {
        if (settings.LaunchHitStop > 0f)
            context.GameContext.TimeManager?.PlayHitStop(settings.LaunchHitStop, settings.LaunchHitStopScales.X, settings.LaunchHitStopScales.Y);
        katanaModule.Trail?.AddFlash(settings.LaunchTrailFlash);
        if (context.CameraModule is { } camera)
        {
            camera.AddKick(settings.LaunchKick.X, settings.LaunchKick.Y);
            camera.AddKickback(settings.LaunchKickback.X, settings.LaunchKickback.Y, settings.LaunchKickback.Z);
            camera.AddRollKick(settings.LaunchRoll * plane.DirectionSign);
            camera.AddTrauma(settings.LaunchTrauma);
        }

        Vector3 ring = settings.LaunchRing;
        Wave.Burst(Sparks(settings.LaunchSparks), settings.LaunchMotes, Middle, rotation, ring.X, ring.Y, ring.Z, settings.LaunchRingOpacity);
        PlaySound(settings.LaunchImpactSound, Middle);
    }

    private void Fly(float deltaTime)
    {
        Grow();
        float step = MathF.Min(settings.Speed * deltaTime, range - distance);
        // Must come before the sweep: the shortened step keeps the wave from cutting what stands
        // behind the obstacle.
        EWaveEnd end = FindObstacle(ref step, out RayHit obstacle);
        if (step > 0f)
        {
            Sweep(distance, distance + step);
            distance += step;
        }

        // A long frame catches up on each point it passed: with a path step of 0.5, flying from 2
        // to 3.2 parts at 2, 2.5 and 3 if 2 was next. The path step must be above 0 for the loop
        // to end.
        for (; distance >= nextPartDistance; nextPartDistance += settings.PathStep)
            PartForest(GetPathPoint(nextPartDistance));
        CarveGround(step);
        // Comes before the obstacle is struck, since Clang halts the pass and the strikes queued
        // on the way there come first.
        context.Cutter.Process();

        if (end == EWaveEnd.Ground)
            StrikeGround(obstacle.Point, obstacle.Normal);
        else if (end == EWaveEnd.Prop)
            Clang(obstacle.Point, obstacle.Normal);
        else if (IsSpent)
            end = EWaveEnd.Spent;

        if (end != EWaveEnd.None)
            BeginFade();
        PlaceWave(1f);
    }

    private void Grow()
    {
        float time = Scalar.Clamp01(flightTime / settings.GrowTime);
        // Unclamped, so that a curve may overshoot: from a start scale of 0.4, a curve value of
        // 1.1 gives 1.06, while CutScale stays at 1.
        scale = Scalar.LerpUnclamped(settings.StartScale, 1f, settings.GrowCurve.IsEmpty ? Scalar.SmoothStep(time) : settings.GrowCurve.Evaluate(time));
    }

    /// <summary>Shortens the step to the nearest obstacle. The tips meet only props, so that they may drag through the ground.</summary>
    private EWaveEnd FindObstacle(ref float step, out RayHit obstacle)
    {
        obstacle = default;
        if (step <= 0f)
            return EWaveEnd.None;

        // The tips trail the middle by the sag, just as TryGetOrder reckons it for targets.
        Vector3 betweenTips = Middle - plane.Forward * Sag;
        // Each probe reaches only as far as the step the last one left, so a later hit is a nearer
        // one and may replace it.
        bool isFound = Probe(Middle, propMask | groundMask, ref step, ref obstacle);
        isFound |= Probe(betweenTips + plane.Right * HalfWidth, propMask, ref step, ref obstacle);
        isFound |= Probe(betweenTips - plane.Right * HalfWidth, propMask, ref step, ref obstacle);
        if (!isFound)
            return EWaveEnd.None;

        // Ground is the fallback: the level top of a prop counts as ground, its upright side as a
        // prop.
        bool isProp = !obstacle.Collider.IsTerrain && obstacle.Normal.Y <= GroundNormalY && propMask.Contains(obstacle.Collider.Node.Layer);
        return isProp ? EWaveEnd.Prop : EWaveEnd.Ground;
    }

    private bool Probe(Vector3 from, LayerMask mask, ref float step, ref RayHit nearest)
    {
        if (!PhysicsWorld.CastRay(from, plane.Forward, step, mask, out RayHit hit))
            return false;

        (step, nearest) = (hit.Distance, hit);
        return true;
    }

    private void BeginFade()
    {
        // A strike on an ancient stalk may have begun the fade already; the finale must not play
        // twice.
        if (isFading)
            return;

        isFading = true;
        fadeRemaining = settings.FadeTime;
        Wave.StopWhoosh();
        Vector3 ring = settings.FinaleRing * new Vector3(scale, scale, 1f);
        Wave.Burst(Sparks(settings.FinaleSparks), settings.FinaleMotes, Middle, rotation, ring.X, ring.Y, ring.Z, settings.FinaleRingOpacity);
        PlaySound(settings.FinaleSound, Middle);
    }

    private void Fade(float deltaTime)
    {
        // The wave drifts on without sweeping, so it finds no new targets; only strikes already
        // queued are still processed.
        distance += settings.Speed * settings.FadeSpeedShare * deltaTime;
        fadeRemaining -= deltaTime;
        context.Cutter.Process();
        LayImprintWhenDue();
        // Waits for the pending strikes even when the time is up, so that End reports their cuts
        // too.
        if (fadeRemaining > 0f || pass.PendingCount > 0)
        {
            PlaceWave(Scalar.InverseLerp(0f, settings.FadeTime, fadeRemaining));
            return;
        }

        Wave.Hide();
        // The distance counts the launch offset and the drift of the fade.
        End(pass.Cuts, distance);
    }
}
