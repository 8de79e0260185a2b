/*
 * Moves the pieces of each harvest by a clock that the effect keeps itself. OnFrame first handles
 * the launches that are due, then passes each flight whose GatherStart has come to Advance, which
 * hovers or swirls the piece until its LaunchTime, launches it once and flies it away. A finished
 * piece returns to the pool that Play draws from. Most of a pose follows from the clock and the
 * times stored in the flight; the swirl's angle, the rotation and the dust add up from frame to
 * frame.
 */
using System.Runtime.InteropServices;

namespace Lusoveld.Player;

// The pieces' motion: hovering or swirling, then the flight home.
public sealed partial class HarvestWindEffect
{
    private const float BackOffset = 0.35f;
    private const float ShoulderWidth = 0.25f;
    private const float AlignSharpness = 12f;
    private const float DipContract = 0.4f;
    private const float TrembleFrequency = 37f;
    private const float WobbleFrequency = 2.3f;
    private const float MinHomeDistance = 0.01f;
    private const int DustIndexMask = 65535;

    /// <summary>Shares of the flight at which leaves are left behind.</summary>
    private static readonly float[] LeafTrailPoints = [0.3f, 0.6f, 0.85f];

    private int dustIndex;

    protected override void OnFrame()
    {
        var deltaTime = Clock.DeltaTime;
        if (!isInitialized || deltaTime <= 0f) return;
        clock += deltaTime;
        // Comes before the check for flights, so a harvest that shows no pieces still gets its
        // trailing leaves and its OnLaunched.
        HandleDueLaunches();
        if (flights.Count == 0 || view is null) return;

        // Split evenly: 72 flights get 600 / 72, about 8.3 motes per second each, which is below
        // both dust rates; 10 flights get 60 and are held by the rates instead.
        var dustBudget = settings.MaxDustPerSecond / flights.Count;
        for (var i = flights.Count - 1; i >= 0; i--)
        {
            // Refers into the list's own storage, so changes to the struct are kept. Nothing in
            // Advance may add or remove flights while it is in use, and the loop counts down so
            // that RemoveAt shifts only flights already handled.
            ref var flight = ref CollectionsMarshal.AsSpan(flights)[i];
            if (clock < flight.GatherStart || Advance(ref flight, view, deltaTime, dustBudget)) continue;

            flight.Piece.SetActive(false);
            pool.Push(flight.Piece);
            flights.RemoveAt(i);
        }
    }

    /// <summary>
    /// Fast at first, slow at the end: a share of 0.5 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static float EaseOut(float share) => 1f - (1f - share) * (1f - share) * (1f - share);

    private static Vector3 GetDustNoise(int index) => new(SignedHash(3 * index), SignedHash(3 * index + 1), SignedHash(3 * index + 2));

    private void HandleDueLaunches()
    {
        for (var i = launches.Count - 1; i >= 0; i--)
        {
            if (launches[i] > clock) continue;
            // Removed before the event is raised, so a launch is reported once even if a handler
            // throws.
            launches.RemoveAt(i);

            var from = view is null ? GetBackPoint(0f) : GetSwirlCenter(view, 1f);
            var direction = GetHomeDirection(from);
            foreach (var share in LeafTrailPoints)
            {
                // The whole trail is scheduled at the launch. A flight of 2.2 seconds gets its
                // leaves after 0.66, 1.32 and 1.87 seconds, each where a piece with a starting
                // angle of 0 would then be.
                EmitLeaves(GetFlightPoint(from, direction, 0f, share), direction, settings.LeafTrail, share * settings.FlightDuration);
            }

            OnLaunched?.Invoke();
        }
    }

    /// <summary>Returns false once the piece has flown its way.</summary>
    private bool Advance(ref Flight flight, Node eye, float deltaTime, float dustBudget)
    {
        if (!flight.Piece.IsActiveSelf)
        {
            // Gives a reused piece its new start. Launch reads this position if one long frame
            // skips the gathering altogether.
            flight.Piece.Position = flight.IsFromGround ? flight.StartPoint : GetBackPoint(flight.Side);
            flight.Piece.SetActive(true);
        }

        if (clock < flight.LaunchTime)
        {
            if (flight.IsFromGround) Hover(flight, deltaTime);
            else Swirl(ref flight, eye, deltaTime);
            ShedDust(ref flight, MathF.Min(settings.GatherDustRate, dustBudget) * deltaTime);
            return true;
        }

        if (!flight.HasLaunched) Launch(ref flight, eye);
        var progress = (clock - flight.LaunchTime) / settings.FlightDuration;
        if (progress >= 1f) return false;

        // With a share of 0.3 the size stays 1 until progress 0.7 and is 0.5 at 0.85.
        var size = Scalar.Clamp01((1f - progress) / settings.ShrinkShare);
        Fly(flight, progress, size, deltaTime);
        ShedDust(ref flight, size * MathF.Min(settings.DustRate, dustBudget) * deltaTime);
        return true;
    }

    private void Hover(in Flight flight, float deltaTime)
    {
        var lift = EaseOut(GetShare(flight.GatherStart, settings.GroundLiftTime, instant: 1f));
        // The bob is scaled by the lift as well, so the piece rises from exactly where it lay.
        var height = settings.GroundLiftHeight + settings.GroundBob * MathF.Sin(flight.Seed + 2f * WobbleFrequency * clock);
        var turn = Quaternion.AngleAxis(lift * settings.GroundSpin * deltaTime, Vector3.Up);
        flight.Piece.SetPose(flight.StartPoint + Vector3.Up * (lift * height), turn * flight.Piece.Rotation);
    }

    private void Swirl(ref Flight flight, Node eye, float deltaTime)
    {
        var hold = GetShare(flight.HoldStart, settings.HoldDuration, instant: 1f);
        // Squared so that the hold sets in gently: halfway through it is 0.25, and the spin is 1 +
        // 2 * 0.25 = 1.5 times its rate.
        hold *= hold;
        // Added up rather than worked out from the clock, or a changing rate would make the piece
        // jump. Fly starts the spiral from the angle reached here.
        flight.Angle += flight.SpinRate * Scalar.Lerp(1f, settings.HoldSpinUp, hold) * deltaTime;

        var gathered = GetShare(flight.GatherStart, settings.GatherTime, instant: 1f);
        var arc = Vector3.Up * (MathF.Sin(gathered * MathF.PI) * settings.GatherArc);
        // Both ends are found anew each frame, so the gathering follows the player and the view.
        // The arc is zero at either end.
        var position = Vector3.Lerp(GetBackPoint(flight.Side), GetRingPoint(flight, eye, hold), EaseOut(gathered)) + arc;

        var (sin, cos) = MathF.SinCos(flight.Angle * Scalar.DegToRad);
        var radial = eye.TransformDirection(new Vector3(cos, sin * settings.SwirlAspect, 0f)).Normalized;
        var tangent = eye.TransformDirection(new Vector3(-sin, cos * settings.SwirlAspect, 0f)).Normalized;
        var aligned = Quaternion.AngleAxis(flight.Tilt, radial) * Quaternion.LookRotation(eye.Forward, tangent);
        var alignment = EaseOut(gathered) * Scalar.Approach(AlignSharpness, deltaTime);
        flight.Piece.SetPose(position, Quaternion.SlerpClamped(flight.Piece.Rotation, aligned, alignment));
    }

    /// <summary>A piece's place in the swirl, which tightens and trembles through the hold and then ducks for the launch.</summary>
    private Vector3 GetRingPoint(in Flight flight, Node eye, float hold)
    {
        // Without a duration the dip counts as 0, not 1, so switching it off neither shrinks nor
        // lowers the swirl.
        var dip = GetShare(flight.HoldStart + settings.HoldDuration, settings.DipDuration, instant: 0f);
        // The two factors multiply: 0.7 after the hold, then 0.7 * 0.4 = 0.28 after the dip.
        var size = Scalar.Lerp(1f, settings.HoldContract, hold) * Scalar.Lerp(1f, DipContract, dip);
        var wobble = WobbleFrequency * clock + flight.Seed;
        var radius = size * (flight.Radius + MathF.Sin(wobble) * settings.SwirlWobble);
        var (sin, cos) = MathF.SinCos(flight.Angle * Scalar.DegToRad);
        var height = settings.SwirlAspect * sin * radius + MathF.Cos(0.7f * wobble) * settings.SwirlWobble;
        var onRing = new Vector3(cos * radius, height, size * flight.Depth);

        var tremor = TrembleFrequency * clock + flight.Seed;
        var tremble = new Vector3(MathF.Sin(tremor), MathF.Cos(1.3f * tremor), 0f) * (hold * settings.Tremble);
        return GetSwirlCenter(eye, dip) + eye.TransformDirection(onRing + tremble);
    }

    /// <summary>
    /// Fixes the course, which from here on ignores where the player goes or looks. A piece from
    /// the ground takes the swirl's centre as its origin and is blended in from StartPoint by Fly;
    /// the others set out from where they are.
    /// </summary>
    private void Launch(ref Flight flight, Node eye)
    {
        flight.HasLaunched = true;
        flight.StartPoint = flight.Piece.Position;
        flight.Origin = flight.IsFromGround ? GetSwirlCenter(eye, 1f) : flight.Piece.Position;
        flight.Direction = GetHomeDirection(flight.Origin);
    }

    private void Fly(in Flight flight, float progress, float size, float deltaTime)
    {
        var position = GetFlightPoint(flight.Origin, flight.Direction, flight.Angle * Scalar.DegToRad, progress);
        if (flight.IsFromGround) position = Vector3.Lerp(flight.StartPoint, position, Scalar.SmoothRamp(0f, settings.GroundJoinShare, progress));
        flight.Piece.SetPose(position, flight.Piece.Rotation * Quaternion.AngleAxis(settings.FlightSpin * deltaTime, Vector3.Right));
        flight.Piece.LocalScale = pieceScale * size;
    }

    private void ShedDust(ref Flight flight, float motes)
    {
        if (dust is null || motes <= 0f) return;
        if (!dust.IsPlaying) dust.Play();
        // Carries fractions over between frames. At 0.75 motes a frame the debt runs 0.75, 1.5,
        // 1.25, 1, which emits 0, 1, 1 and 1.
        for (flight.DustDebt += motes; flight.DustDebt >= 1f; flight.DustDebt--)
        {
            var position = flight.Piece.Position + GetDustNoise(dustIndex) * settings.DustSpread;
            dust.EmitAt(position, GetDustNoise(dustIndex + 1) * settings.DustDrift, settings.DustColor);
            // Each mote uses two indices, one for its place and one for its drift. The mask wraps
            // 65534 to 0.
            dustIndex = (dustIndex + 2) & DustIndexMask;
        }
    }

    /// <summary>How far a stage has come, from 0 to 1; a stage that takes no time is always at <paramref name="instant"/>.</summary>
    private float GetShare(float start, float duration, float instant) => duration > 0f ? Scalar.Clamp01((clock - start) / duration) : instant;

    /// <summary>
    /// Falls back on world directions without a view, because the leaves need this point even then.
    /// </summary>
    private Vector3 GetBackPoint(float side) =>
        (player ?? Node).Position + Vector3.Up * settings.LaunchHeight
        - (view?.Forward.Flat.Normalized ?? Vector3.Forward) * BackOffset
        + (view?.Right ?? Vector3.Right) * (side * ShoulderWidth);

    private Vector3 GetSwirlCenter(Node eye, float dip) =>
        eye.Position + eye.Forward * settings.GatherDistance + eye.Up * (settings.GatherHeight - MathF.Sin(dip * MathF.PI / 2f) * settings.DipDepth);

    /// <summary>
    /// Ignores height. Closer than a centimetre there is no usable direction to normalise, so world
    /// forward is taken.
    /// </summary>
    private Vector3 GetHomeDirection(Vector3 from) =>
        (home - from).Flat is var way && way.Length() >= MinHomeDistance ? way.Normalized : Vector3.Forward;

    /// <summary>The path rises first and travels later, on a widening spiral.</summary>
    private Vector3 GetFlightPoint(Vector3 origin, Vector3 direction, float startRadians, float progress)
    {
        var (sin, cos) = MathF.SinCos(settings.SpiralTurns * MathF.Tau * progress + startRadians);
        var radius = 2f * progress * settings.SpiralRadius;
        // At half the flight a piece has risen 12 of 16 metres but travelled only 7.5 of 30. The
        // distance is fixed, however far away home is.
        var rise = settings.RiseHeight * (1f - (1f - progress) * (1f - progress));
        return origin + direction * (progress * progress * settings.TravelDistance) + new Vector3(radius * cos, rise, radius * sin);
    }
}
