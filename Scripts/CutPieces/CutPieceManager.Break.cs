using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;
using Lusoveld.Feel;

namespace Lusoveld.CutPieces;

// The end of a piece: what it yields, how it breaks, and who makes way when there are too many bodies.
public sealed partial class CutPieceManager
{
    private const float GroundRayHeight = 3f;
    private const float GroundRayLength = 30f;

    /// <summary>The upward share of the steepest ground a segment is laid along; on anything steeper it would only slide off.</summary>
    private const float MinGroundRise = 0.5f;

    private static readonly ProfileMarker BreakMarker = ProfileMarker.Named("CutPieces.Break");

    /// <summary>Rounds up or down at random, so that the count equals the yield on average.</summary>
    private static int GetSegmentCount(float yieldShare) => (int)MathF.Floor(yieldShare) + (Rng.Value < Scalar.Fraction(yieldShare) ? 1 : 0);

    /// <summary>The share of the way along a length at which the middle of one of its equal parts lies.</summary>
    private static float GetMiddleOf(int index, int count) => (index + 0.5f) / count;

    /// <summary>A whole stalk is worth its age's yield, a part of it a share by length.</summary>
    private float GetYieldShare(float age, float length) =>
        ageSettings.GetSegmentYield(age) * length / MathF.Max(length, ageSettings.GetHeight(age));

    /// <summary>A stump low enough to walk over is paid for with the cut that left it, and is worth nothing afterwards.</summary>
    private float GetPaidYield(StalkHandle handle, float age, float length, float stumpHeight, bool wasWalkable)
    {
        if (!field.IsWalkable(handle))
            return GetYieldShare(age, length);

        return wasWalkable ? 0f : GetYieldShare(age, length + MathF.Max(0f, stumpHeight));
    }

    private float GetSegmentLength(float length, int count) =>
        Scalar.Clamp(length / Math.Max(count, 1), settings.segmentLengthRange.X, settings.segmentLengthRange.Y);

    private void Retire(CutPiece piece, bool canScatter)
    {
        // The body budget may have got to it first.
        if (!activePieces.Contains(piece))
            return;

        if (!shrinkSettledPieces)
            Break(piece, canScatter);
        else if (canScatter)
            piece.BeginShrink();
        else
            Discard(piece);
    }

    private void Break(CutPiece piece, bool canScatter)
    {
        using var sample = BreakMarker.Measure();
        activePieces.Remove(piece);
        int count = GetSegmentCount(piece.YieldShare);
        float length = GetSegmentLength(piece.Length, count);
        piece.GetAxis(out Vector3 start, out Vector3 end);
        Quaternion rotation = Quaternion.FromTo(piece.Node.Up, piece.Up) * piece.Node.Rotation;
        for (int i = 0; i < count; i++)
        {
            // A segment may be longer than its share of a short piece, and would then reach past the piece's end into the ground.
            float radius = piece.GetSegmentRadius(i, count);
            Vector3 position = LiftClearOfGround(Vector3.Lerp(start, end, GetMiddleOf(i, count)), rotation * Vector3.Up * (length / 2f), radius);
            AddPickup(
                position, rotation, length, radius, piece.Age, piece.Color,
                canScatter, piece.Body.VelocityAt(position), piece.Body.AngularVelocity);
        }

        ReturnToPool(piece);
        PlayBreak(piece, start, end);
        AnnounceSegments(count);
    }

    private void PlayBreak(CutPiece piece, Vector3 start, Vector3 end)
    {
        Vector3 middle = (start + end) / 2f;
        EmitBreakDust(start, end);
        gameContext.VfxManager?.Emit(EVfx.PieceBreak, middle, Vector3.Up, piece.Color, settings.breakSplinters);
        if (piece.HasLeaves)
            gameContext.VfxManager?.Emit(EVfx.CutLeaves, end, Vector3.Up, piece.Color, settings.breakLeaves);
        AudioManager.Instance?.PlayEvent(settings.breakSound, middle);
    }

    private void EmitBreakDust(Vector3 start, Vector3 end)
    {
        if (gameContext.VfxManager is not { } vfxManager)
            return;

        int puffs = Math.Min(settings.breakDustClouds, settings.breakDust);
        for (int i = 0; i < puffs; i++)
        {
            Vector3 position = GetRestPosition(Vector3.Lerp(start, end, GetMiddleOf(i, puffs)), settings.breakDustLift);
            int count = settings.breakDust / puffs + (i < settings.breakDust % puffs ? 1 : 0);
            vfxManager.Emit(EVfx.PieceDust, position, Vector3.Up, cutFeelSettings.WalkableStumpDustColor, count);
        }
    }

    private void AnnounceSegments(int count)
    {
        if (count > 0)
            OnPickupsSpawned?.Invoke(count);
    }

    /// <summary>Makes room for more bodies, stopping first what will be missed least. False when nothing more can be stopped.</summary>
    private bool EnsureBodyCapacity(int needed, CutPiece? keep)
    {
        while (PhysicsBodyCount > settings.maxPhysicsBodies - needed)
        {
            if (FindFallingPiece(keep, mustRest: true) is { } resting)
                Retire(resting, canScatter: false);
            else if (dynamicPickups.Count > 0)
                BringToRest(0);
            else if (FindFallingPiece(keep, mustRest: false) is { } falling)
                Retire(falling, canScatter: false);
            else
                return false;
        }

        return true;
    }

    private CutPiece? FindFallingPiece(CutPiece? except, bool mustRest)
    {
        foreach (CutPiece piece in activePieces)
        {
            if (piece != except && piece.State == ECutPieceState.Falling && (!mustRest || piece.RestTime > 0f))
                return piece;
        }

        return null;
    }

    /// <summary>Where something of this radius would lie on the ground under a point; the point itself if there is no ground.</summary>
    private Vector3 GetRestPosition(Vector3 position, float radius) =>
        TryCastGround(position, out RayHit hit) ? position with { Y = hit.Point.Y + radius } : position;

    /// <summary>
    /// A segment laid down at once lies flat on the ground under a point and points anywhere. On a slope it lies along the
    /// ground, for lying level it would stick into the hillside; where there is no ground it stays where it is.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) GetLyingPose(Vector3 position, float radius)
    {
        Quaternion level = Quaternion.Euler(90f, Rng.Range(0f, 360f), 0f);
        if (!TryCastGround(position, out RayHit hit))
            return (position, level);

        float rise = MathF.Max(hit.Normal.Y, MinGroundRise);
        return (position with { Y = hit.Point.Y + radius / rise }, Quaternion.FromTo(Vector3.Up, hit.Normal) * level);
    }

    /// <summary>
    /// Raises a round segment, given by its middle and half its length along its axis, until its underside is on the ground, and out
    /// of the top of a prop that one of its ends dips into; then takes it the shortest way out of any prop that it is still in, as a
    /// piece that rests against a rock sits a little way into it and its flat ends reach past its rounded body. A segment under a prop
    /// or beside it stays there, only clear of it.
    /// </summary>
    private Vector3 LiftClearOfGround(Vector3 middle, Vector3 halfAxis, float radius)
    {
        Vector3 lifted = LiftOutOfGround(middle, halfAxis, radius);
        Vector3 clear = lifted + PhysicsWorld.FindWayOut(lifted - halfAxis, lifted + halfAxis, radius, GameLayers.Obstacles);
        // The way out of a rock may lead down into the ground beside it, which comes first.
        return clear == lifted ? lifted : LiftOutOfGround(clear, halfAxis, radius);
    }

    private Vector3 LiftOutOfGround(Vector3 middle, Vector3 halfAxis, float radius)
    {
        float across = GetUndersideDepth(halfAxis, radius);
        // A ray that starts inside a prop does not meet it, so a dipping end looks for the prop's top from a little above itself.
        float reach = radius + halfAxis.Length();
        float lift = 0f;
        foreach (Vector3 end in (ReadOnlySpan<Vector3>)[middle - halfAxis, middle + halfAxis])
        {
            if (TryCastGround(end, out RayHit hit))
                lift = MathF.Max(lift, hit.Point.Y + across - end.Y);
            if (PhysicsWorld.TouchesSphere(end + Vector3.Down * across, 0f, GameLayers.Obstacles)
                && PhysicsWorld.CastRay(end + Vector3.Up * reach, Vector3.Down, reach + across, GameLayers.Obstacles, out hit))
                lift = MathF.Max(lift, hit.Point.Y + across - end.Y);
        }

        return middle + Vector3.Up * lift;
    }

    /// <summary>How far the underside of a round piece lies below its axis, which runs along <paramref name="axis"/>.</summary>
    private static float GetUndersideDepth(Vector3 axis, float radius)
    {
        float length = axis.Length();
        return length > 0f ? radius * MathF.Sqrt(MathF.Max(0f, 1f - axis.Y * axis.Y / (length * length))) : radius;
    }

    private bool TryCastGround(Vector3 position, out RayHit hit) =>
        PhysicsWorld.CastRay(position + Vector3.Up * GroundRayHeight, Vector3.Down, GroundRayLength, fieldSettings.groundMask, out hit);
}
