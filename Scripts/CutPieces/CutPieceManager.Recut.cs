/*
 * Cuts an active piece in two along a world plane and puts both halves into free fall in its
 * place. TryRecut slices the mesh in the piece's own space into two pooled pieces, and changes the
 * whole only once that has succeeded. The halves then take their pose, yield, leaves, support and
 * motion from the whole, so it goes back to the pool only after the last of these is read.
 */
using Lusoveld.Bamboo.Slicing;

namespace Lusoveld.CutPieces;

// Cutting a piece in two in the air.
public sealed partial class CutPieceManager
{
    private static readonly ProfileMarker RecutMarker = ProfileMarker.Named("CutPieces.Recut");

    /// <summary>
    /// After true the whole is in the pool and activePieces has changed, so a caller must let go of
    /// both the piece and any index into the list.
    /// </summary>
    public bool TryRecut(CutPiece piece, Plane worldPlane, int passId, float highlightDuration)
    {
        int index = activePieces.IndexOf(piece);
        if (!canSpawn || index < 0 || piece.Length < settings.minRecutLength || piece.State == ECutPieceState.Shrinking)
            return false;

        Vector3 localNormal = piece.Node.InverseTransformDirection(worldPlane.Normal);
        // For a unit normal this turns away cuts within about 17 degrees of the axis, and keeps
        // GetAxisHeight from dividing by nearly zero in ShareLeaves.
        if (MathF.Abs(localNormal.Y) < MinAxisAlignment)
            return false;

        using var sample = RecutMarker.Measure();
        // The plane's point nearest the world origin: normal (0, 1, 0) with D = -2 gives (0, 2,
        // 0). For an unturned, unscaled piece at height 1.5 that is 0.5 locally, so W is -0.5.
        Vector3 localPoint = piece.Node.InverseTransformPoint(-worldPlane.Normal * worldPlane.D);
        var localPlane = new Vector4(localNormal, -Vector3.Dot(localNormal, localPoint));
        CutPiece upper = GetPiece(), lower = GetPiece();
        if (slicer.Slice(piece.Data, localNormal, localPlane.W, upper.Data, lower.Data) != ESliceResult.Split)
        {
            ReturnToPool(lower);
            ReturnToPool(upper);
            return false;
        }

        // Has to come before SetUpHalf, since it shifts the node whose pose the halves copy. The
        // stump also gets its wobble here, as UpdatePiece won't reach this piece again.
        if (piece.State == ECutPieceState.Still)
            EndStillBeat(piece);

        SetUpHalf(upper, piece, localPlane, passId, highlightDuration);
        SetUpHalf(lower, piece, localPlane, passId, highlightDuration);
        // Shared by length, the lower half taking the remainder: a share of 6 over lengths 2 and 1
        // gives 4 and 2.
        upper.YieldShare = piece.YieldShare * upper.Length / (upper.Length + lower.Length);
        lower.YieldShare = piece.YieldShare - upper.YieldShare;
        ShareLeaves(piece, upper, lower, localPlane);
        piece.GiveSupportTo(lower);
        ThrowApart(piece, upper, lower, worldPlane.Normal);

        activePieces[index] = lower;
        activePieces.Insert(index + 1, upper);
        ReturnToPool(piece);

        (CutPiece longer, CutPiece shorter) = upper.Length >= lower.Length ? (upper, lower) : (lower, upper);
        // Both halves are already listed, so no further room is asked for.
        if (!EnsureBodyCapacity(0, keep: longer))
            Retire(shorter, canScatter: false);

        OnPieceRecut?.Invoke();
        return true;
    }

    private void SetUpHalf(CutPiece half, CutPiece whole, Vector4 localPlane, int passId, float highlightDuration)
    {
        half.Place(whole.Node.Position, whole.Node.Rotation);
        (half.Traits, half.AxisFoot, half.AxisSlant) = (whole.Traits, whole.AxisFoot, whole.AxisSlant);
        half.Setup(whole.Age, whole.BaseRadius, whole.RadiusTaper, whole.Color, localPlane, propertyBlock);
        LiftClearOfGround(half);
        half.SetLeavesVisible(false);
        half.LastPassId = passId;
        half.StartHighlight(highlightDuration, propertyBlock);
    }

    /// <summary>
    /// A half is as thick as its own middle, and the foot of a piece is thicker than the piece's middle: a whole that lay with its foot
    /// on the ground would leave its lower half starting in it.
    /// </summary>
    private void LiftClearOfGround(CutPiece half)
    {
        half.GetAxis(out Vector3 start, out Vector3 end);
        Vector3 middle = (start + end) / 2f;
        Vector3 lifted = LiftClearOfGround(middle, (end - start) / 2f, half.Radius);
        // The node's origin need not be the half's middle, so only the difference is applied.
        half.Place(half.Node.Position + (lifted - middle), half.Node.Rotation);
    }

    private void ShareLeaves(CutPiece whole, CutPiece upper, CutPiece lower, Vector4 localPlane)
    {
        if (!whole.HasLeaves)
            return;

        // "Upper" is the side the cut's normal points to, which on a tumbling piece may be toward its foot.
        (CutPiece tip, CutPiece foot) = upper.LocalBounds.Center.Y >= lower.LocalBounds.Center.Y ? (upper, lower) : (lower, upper);
        if (!fieldSettings.leavesAlongStem)
        {
            whole.GiveLeavesTo(tip);
            return;
        }

        PieceLeafBake bake = whole.LeafBake;
        // With a reference height of 10 and a scale of 1.2, a cut at 6 gives 0.5: leaves from 0.2
        // to 1 split into 0.2 to 0.5 for the foot and 0.5 to 1 for the tip.
        float weight = Scalar.Clamp(GetAxisHeight(localPlane) / (fieldSettings.referenceHeight * bake.HeightScale),
            bake.MinWeight, bake.MaxWeight);
        BakeLeaves(tip, bake with { MinWeight = weight });
        BakeLeaves(foot, bake with { MaxWeight = weight });
    }

    private void ThrowApart(CutPiece whole, CutPiece upper, CutPiece lower, Vector3 normal)
    {
        bool isFalling = whole.State == ECutPieceState.Falling;
        Vector3 velocity = isFalling ? whole.Body.Velocity : Vector3.Zero;
        Vector3 angularVelocity = isFalling ? whole.Body.AngularVelocity : Vector3.Zero;
        Vector3 push = normal * settings.separationSpeed;

        // Not normalised, so that the spin varies from none to the full rate.
        Vector3 spin = Vector3.Cross(normal, Rng.OnUnitSphere).ProjectOnPlane(whole.Up) * float.DegreesToRadians(settings.separationSpin);
        // Falling at 3 m/s under a level cut with a separation speed of 1, the upper half goes on
        // at 2 and the lower at 4.
        upper.BeginFall(velocity + push, angularVelocity + spin);
        lower.BeginFall(velocity - push, angularVelocity - spin);
    }
}
