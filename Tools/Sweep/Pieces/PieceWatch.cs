using Lusoveld.Bamboo;
using Lusoveld.CutPieces;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Tools.Sweep.Pieces;

/// <summary>
/// Looks at every flopped top, falling piece and new segment once a frame, and notes how far any of them is in the ground or a prop.
/// Depths are measured from the drawn surface: the underside of a piece or segment, and the axis of a thin top.
/// </summary>
internal sealed class PieceWatch(GameDriver game, HeightGrid ground, string map)
{
    /// <summary>Metres in the ground that a player can see.</summary>
    public const float Deep = 0.05f;

    /// <summary>Seconds for which a piece may be seen in the ground as it lands.</summary>
    private const float Moment = 0.1f;

    private static readonly float[] TopSamples = [0.25f, 0.5f, 0.75f, 1f];

    private readonly Dictionary<CutPiece, PieceTrack> pieces = [];
    private readonly HashSet<SegmentPickup> knownPickups = [];
    private readonly List<CutPiece> ended = [];

    /// <summary>Prints what each glitch looked like as it is found.</summary>
    public bool IsVerbose { get; set; }

    public float WorstTop { get; private set; }

    public bool TopInProp { get; private set; }

    public int TalliedSpawns { get; private set; }

    private BambooFieldManager Forest => game.Context.BambooFieldManager!;

    private CutPieceManager Pieces => game.Context.CutPieceManager!;

    private static LayerMask Solid => LayerMask.Of(GameLayers.Props, GameLayers.Default);

    /// <summary>Starts an episode: whatever lies about already is no part of it.</summary>
    public void Begin()
    {
        (WorstTop, TopInProp) = (0f, false);
        knownPickups.Clear();
        foreach (var pickup in Pieces.ActivePickups) knownPickups.Add(pickup);
    }

    public void Look(SweepCounts counts)
    {
        LookAtTops();
        LookAtPieces(counts);
        LookAtNewSegments(counts);
    }

    /// <summary>Counts the resting segments within a radius that have a part of them in the ground.</summary>
    public void LookAtRestingSegments(Vector3 center, float radius, SweepCounts counts)
    {
        foreach (var pickup in Pieces.ActivePickups)
        {
            if (pickup.IsDynamic || Vector3.FlatDistance(pickup.Node.Position, center) > radius) continue;
            var depth = GetDepth(pickup);
            if (depth <= Deep) continue;

            counts.Add(PieceGlitches.SegmentRestsInGround, depth, "m");
            if (IsVerbose)
            {
                Console.WriteLine($"  segment resting {depth:0.000} m in the ground: {pickup.Length:0.00} m long, radius {pickup.Radius:0.000} m, "
                    + $"at {pickup.Node.Position:0.00}, pointing {pickup.Node.Up:0.00}, {Clock.Time - pickup.SpawnTime:0.00} s old");
            }
        }
    }

    private void LookAtTops()
    {
        if (Forest.FieldData?.Settings.snapSettings is not { } snap) return;

        foreach (var top in Pieces.FloppedTops)
        {
            if (!Forest.Field!.IsFlopped(top.Stalk)) continue;

            Forest.GetFloppedTopAxis(top.Stalk, out var hinge, out var tip);
            var chord = tip - hinge;
            var length = chord.Length();
            if (length < 0.01f) continue;

            // The drawn top curls: each point turns further the nearer it is to the tip, which alone the axis gives. The stalk's lean,
            // left out here, is made good by the share of the way to the tip.
            var toward = chord.Flat.LengthSquared() > 1e-8f ? chord.Flat.Normalized : Vector3.Forward;
            var angle = MathF.Acos(Math.Clamp(chord.Y / length, -1f, 1f)) / (1f + snap.tipCurl);
            var slip = tip - (hinge + StalkFlop.Rotate(snap, Vector3.Up * length, toward.XZ, angle, 1f));
            foreach (var along in TopSamples)
            {
                var point = hinge + StalkFlop.Rotate(snap, Vector3.Up * (length * along), toward.XZ, angle, along) + slip * along;
                var dd = ground.HeightAt(point.X, point.Z) - point.Y;
                WorstTop = MathF.Max(WorstTop, dd);
                var isInProp = PhysicsWorld.TouchesSphere(point, 0.001f, Solid) && PhysicsWorld.TouchesSphere(point + Vector3.Up * Deep, 0.001f, Solid);
                if (isInProp && !TopInProp && IsVerbose)
                {
                    var props = new Collider[1];
                    PhysicsWorld.OverlapSphere(point, 0.001f, Solid, props);
                    Console.WriteLine($"  top in {props[0]?.Node.Name} at {along:0.00} of its length, {point:0.00}: hinge at {hinge:0.00}, tip at {tip:0.00}, "
                        + $"{(Forest.IsFlopStopped(top.Stalk) ? "resting on something" : "at its widest flop")}, released in {top.ReleaseTime - Clock.Time:0.00} s");
                }

                TopInProp |= isInProp;
            }
        }
    }

    private void LookAtPieces(SweepCounts counts)
    {
        var step = game.Host.FrameTime;
        foreach (var piece in Pieces.ActivePieces)
        {
            if (piece.State != ECutPieceState.Falling) continue;

            if (!pieces.TryGetValue(piece, out var track) || track.Stamp != piece.Stamp)
                track = new PieceTrack(piece.Stamp) { Reach = GetReach(piece) };
            var depth = GetDepth(piece, track.Reach);
            track.SunkFor = depth > Deep ? track.SunkFor + step : 0f;
            if (track.SunkFor >= Moment && !track.IsCounted)
            {
                counts.Add(PieceGlitches.PieceSunk, depth, "m");
                track.IsCounted = true;
                if (IsVerbose) Console.WriteLine($"  sunk {depth:0.000} m, reaching {track.Reach:0.000} m from its axis: {Describe(piece)}");
            }

            if (IsVerbose && track.RestTime > 0f && piece.RestTime == 0f)
            {
                track.RestEnded = $"its rest last ended after {piece.ContactTime:0.00} s of contact, "
                    + $"at {piece.Body.Velocity.Length():0.00} m/s and {piece.Body.AngularVelocity.Length():0.00} rad/s";
            }

            (track.Depth, track.ContactTime, track.RestTime, track.FallTime, track.SeenAt) =
                (depth, piece.ContactTime, piece.RestTime, piece.StateTime, Clock.Frame);
            if (IsVerbose) track.Looks = Describe(piece) + "; " + track.RestEnded;
            pieces[piece] = track;
        }

        foreach (var (piece, track) in pieces)
        {
            if (track.SeenAt == Clock.Frame) continue;

            ended.Add(piece);
            if (track.Depth > Deep)
            {
                counts.Add(PieceGlitches.PieceBrokenSunk, track.Depth, "m");
                if (IsVerbose) Console.WriteLine($"  broken {track.Depth:0.000} m in the ground: {track.Looks}");
            }

            var settings = Pieces.Settings!;
            if (track.ContactTime >= settings.maxContactTime - 2f * step && track.RestTime < settings.settleTime - 2f * step)
            {
                counts.Add(PieceGlitches.TimedOut(map));
                if (IsVerbose) Console.WriteLine($"  timed out: {track.Looks}");
            }

            // A piece that lies without coming to rest adds nothing to its contact time, and is ended by this one instead.
            if (track.FallTime >= settings.maxFallTime - 2f * step)
            {
                counts.Add(PieceGlitches.FallTimedOut);
                if (IsVerbose) Console.WriteLine($"  fall timed out: {track.Looks}");
            }
        }

        foreach (var piece in ended) pieces.Remove(piece);
        ended.Clear();
    }

    private void LookAtNewSegments(SweepCounts counts)
    {
        foreach (var pickup in Pieces.ActivePickups)
        {
            if (!knownPickups.Add(pickup)) continue;

            TalliedSpawns++;
            var depth = GetDepth(pickup);
            if (depth > Deep) counts.Add(PieceGlitches.SegmentStartsInGround, depth, "m");

            var half = pickup.Node.Rotation * Vector3.Up * (pickup.Length / 2f);
            var center = pickup.Node.Position;
            var inside = Enumerable.Range(0, 9).Select(i => Vector3.Lerp(center - half, center + half, i / 8f))
                .FirstOrDefault(point => PhysicsWorld.TouchesSphere(point, pickup.Radius * 0.5f, Solid), Vector3.NaN);
            if (!float.IsNaN(inside.X))
            {
                counts.Add(PieceGlitches.SegmentStartsInProp);
                if (IsVerbose)
                {
                    var props = new Collider[1];
                    PhysicsWorld.OverlapSphere(inside, pickup.Radius * 0.5f, Solid, props);
                    Console.WriteLine($"  segment in {props[0]?.Node.Name}: {pickup.Length:0.00} m long, radius {pickup.Radius:0.000} m, "
                        + $"at {center:0.00}, pointing {pickup.Node.Up:0.00}");
                }
            }
        }
    }

    /// <summary>What a glitch's line says of the piece: its size and how it moves.</summary>
    private static string Describe(CutPiece piece) =>
        $"{piece.Length:0.00} m long, radius {piece.Radius:0.000} m, middle at {piece.Node.TransformPoint(piece.LocalBounds.Center):0.00}, "
        + $"pointing {piece.Up:0.00}, "
        + $"{piece.Body.Velocity.Length():0.00} m/s, {piece.Body.AngularVelocity.Length():0.0} rad/s, "
        + $"rest {piece.RestTime:0.00} s, lying {piece.LandedTime:0.00} s, touching {piece.ContactTime:0.00} s";

    /// <summary>
    /// The drawn piece is not the round one that its axis and radius describe: a cut face slants, and the foot is thicker than the
    /// middle. Where the round piece as wide as the drawn one reaches into the ground, the drawn surface itself is asked.
    /// </summary>
    private float GetDepth(CutPiece piece, float reach)
    {
        piece.GetAxis(out var start, out var end);
        var depth = GetDepth(start, end, reach);
        if (depth <= Deep) return depth;

        depth = float.NegativeInfinity;
        foreach (var position in piece.Data.Positions)
        {
            var point = piece.Node.TransformPoint(position);
            depth = MathF.Max(depth, ground.HeightAt(point.X, point.Z) - point.Y);
        }

        return depth;
    }

    /// <summary>How far the drawn surface lies from the piece's axis at the most.</summary>
    private static float GetReach(CutPiece piece)
    {
        piece.GetAxis(out var start, out var end);
        var axis = Vector3.Normalize(end - start);
        var reach = 0f;
        foreach (var position in piece.Data.Positions)
        {
            var offset = piece.Node.TransformPoint(position) - start;
            reach = MathF.Max(reach, (offset - axis * Vector3.Dot(offset, axis)).Length());
        }

        return reach;
    }

    private float GetDepth(SegmentPickup pickup)
    {
        var half = pickup.Node.Rotation * Vector3.Up * (pickup.Length / 2f);
        return GetDepth(pickup.Node.Position - half, pickup.Node.Position + half, pickup.Radius);
    }

    /// <summary>Metres by which the lowest rim of a round piece between two ends is under the ground.</summary>
    private float GetDepth(Vector3 start, Vector3 end, float radius)
    {
        var axis = end - start;
        var length = axis.Length();
        var across = length > 1e-5f ? radius * MathF.Sqrt(MathF.Max(0f, 1f - axis.Y * axis.Y / (length * length))) : radius;
        var deepest = float.NegativeInfinity;
        for (var i = 0; i <= 4; i++)
        {
            var point = Vector3.Lerp(start, end, i / 4f);
            deepest = MathF.Max(deepest, ground.HeightAt(point.X, point.Z) - (point.Y - across));
        }

        return deepest;
    }
}
