using Lusoveld.Bamboo;
using Lusoveld.CutPieces;

namespace Lusoveld.Katana;

// What one strike does to the forest.
public sealed partial class BladeCutter
{
    private static Plane PlaneThrough(Vector3 point, Vector3 normal)
    {
        Vector3 unit = normal.Normalized;
        return new Plane(unit, -Vector3.Dot(point, unit));
    }

    private ECutResult Resolve(CutPass pass, ref CutStrike strike)
    {
        Annotate(ref strike);
        if (strike.IsProp)
            return ECutResult.Blocked;
        if (strike.IsFloppedTop)
            return KnockTop(pass, strike);

        return strike.Piece is { } piece ? RecutPiece(pass, strike, piece) : CutStalk(pass, strike);
    }

    /// <summary>Notes, for the pass's listeners, what the target was before the strike changes it.</summary>
    private void Annotate(ref CutStrike strike)
    {
        if (strike.Piece is not null)
            return;

        if (strike.IsStump)
            strike.WasWalkableStump = Field.IsWalkable(strike.Stalk);
        if (snapSettings is not null && !strike.IsProp)
            strike.IsSnapPlant = strike.IsFloppedTop || Field.GetStalk(strike.Stalk).Age < snapSettings.maxAge;
    }

    private ECutResult CutStalk(CutPass pass, in CutStrike strike)
    {
        if (Field.IsAncient(strike.Stalk))
        {
            OnAncientStruck?.Invoke(strike.Stalk);
            return ECutResult.Unaffordable;
        }

        BakedStalk stalk = Field.GetStalk(strike.Stalk);
        float cost = GetCutCost(stalk.Age);
        if (cost > pass.RemainingBudget || cost > pass.MaxStalkCost)
            return ECutResult.Unaffordable;
        if (!TryCutField(strike, out Vector3 cutPoint, out Vector4 previousPlane))
            return ECutResult.Missed;

        pass.Spend(cost);
        if (snapSettings is not null && cutPieceManager is not null && stalk.Age < snapSettings.maxAge)
        {
            if (strike.IsStump)
                cutPieceManager.ReleaseStumpSection(strike.Stalk, previousPlane, strike.WasWalkableStump);
            else
                cutPieceManager.SnapTop(strike.Stalk, strike.Direction, pass.Id);

            Forest.HighlightStalk(strike.Stalk, MathF.Max(pass.HighlightDuration, snapSettings.contactHighlightDuration), false);
            PlaySnapFeedback(pass, strike, stalk, snapSettings, cutPoint);
        }
        else
        {
            PlayCutFeedback(pass, strike, stalk, cutPoint, previousPlane);
        }

        ECutResult result = strike.IsStump ? ECutResult.Trimmed : ECutResult.Cut;
        pass.Count(result);
        return result;
    }

    /// <summary>
    /// Cuts the stalk or lowers its stump. A cut is raised until no part of it lies below the lowest cut height, and a trim may be moved
    /// off the strike's point to fit under the old cut; one that cannot do both is not made.
    /// </summary>
    private bool TryCutField(in CutStrike strike, out Vector3 cutPoint, out Vector4 previousPlane)
    {
        cutPoint = strike.Point;
        previousPlane = Vector4.Zero;
        Vector3 normal = strike.PlaneNormal;
        cutPoint.Y += MathF.Max(0f, GetShortfall(strike.Stalk, cutPoint, normal));
        if (!strike.IsStump)
            return Forest.TryCutStalk(strike.Stalk, PlaneThrough(cutPoint, normal));
        if (!TryFitTrimPlane(strike.Stalk, ref cutPoint, ref normal) || GetShortfall(strike.Stalk, cutPoint, normal) > FloorTolerance)
            return false;

        cutPieceManager?.ReleaseFloppedTop(strike.Stalk);
        return Forest.TryTrimStump(strike.Stalk, PlaneThrough(cutPoint, normal), out previousPlane);
    }

    /// <summary>A piece is recut once in a sweep at most, and never stops the blade: too little budget is only a miss.</summary>
    private ECutResult RecutPiece(CutPass pass, in CutStrike strike, CutPiece piece)
    {
        float cost = katanaSettings.RecutCost;
        if (cutPieceManager is null || piece.Stamp != strike.PieceStamp || piece.LastPassId == pass.Id || cost > pass.RemainingBudget)
            return ECutResult.Missed;
        if (!cutPieceManager.TryRecut(piece, PlaneThrough(strike.Point, strike.PlaneNormal), pass.Id, pass.HighlightDuration))
            return ECutResult.Missed;

        pass.Spend(cost);
        PlayRecutFeedback(pass, strike);
        pass.Count(ECutResult.Recut);
        return ECutResult.Recut;
    }

    private ECutResult KnockTop(CutPass pass, in CutStrike strike)
    {
        if (cutPieceManager is null || snapSettings is null || !cutPieceManager.TryKnockTop(strike.Stalk, pass.Id))
            return ECutResult.Missed;

        PlayKnockFeedback(pass, strike, snapSettings);
        return ECutResult.Knocked;
    }
}
