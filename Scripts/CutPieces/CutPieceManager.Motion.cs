using Lusoveld.Engine.Physics;

namespace Lusoveld.CutPieces;

// A piece from frame to frame: it holds, slides off its stump, falls and settles.
public sealed partial class CutPieceManager
{
    /// <summary>From 1 at the start to 0 once the duration is over; 0 throughout when there is no duration.</summary>
    private static float FadeOut(float elapsed, float duration) => duration > 0f ? Scalar.Clamp01(1f - elapsed / duration) : 0f;

    private void UpdatePiece(CutPiece piece, float deltaTime)
    {
        piece.StateTime += deltaTime;
        piece.TimeSinceCut += deltaTime;
        if (piece.IsGlowing)
            FadeGlow(piece);

        switch (piece.State)
        {
            case ECutPieceState.Still when piece.StateTime >= stillTime:
                EndStillBeat(piece);
                break;
            case ECutPieceState.Holding:
                Hold(piece);
                break;
            case ECutPieceState.Sliding:
                Slide(piece);
                break;
            case ECutPieceState.Falling:
                Fall(piece, deltaTime);
                break;
            case ECutPieceState.Shrinking:
                Shrink(piece);
                break;
        }
    }

    private void FadeGlow(CutPiece piece)
    {
        float highlight = FadeOut(piece.TimeSinceCut, piece.HighlightDuration);
        piece.SetGlow(FadeOut(piece.TimeSinceCut - piece.FlashHold, cutFeelSettings.CutFlashDuration), highlight * highlight, propertyBlock);
    }

    private void EndStillBeat(CutPiece piece)
    {
        PartFromStump(piece, piece.SlideDirection);
        fieldManager.AddWobble(piece.StillStalk, piece.StillJolt);
    }

    private void PartFromStump(CutPiece piece, Vector3 slideDirection)
    {
        piece.BeginHold(slideDirection);
        piece.Node.Position += slideDirection * cutFeelSettings.ContactSeparation;
    }

    private void Hold(CutPiece piece)
    {
        PoseOnStump(piece, 0f);
        if (piece.StateTime >= cutFeelSettings.HoldTime)
            piece.BeginSlide();
    }

    private void Slide(CutPiece piece)
    {
        float progress = 1f - FadeOut(piece.StateTime, cutFeelSettings.SlideDuration);
        PoseOnStump(piece, cutFeelSettings.SlideDistance * cutFeelSettings.SlideCurve.Evaluate(progress));
        if (progress < 1f && !IsOnGround(piece))
            return;

        Vector3 toppleAxis = Vector3.Cross(Vector3.Up, piece.SlideDirection);
        float toppleSpeed = toppleAxis.LengthSquared() > MinSqrDirection ? float.DegreesToRadians(cutFeelSettings.ToppleSpeed) : 0f;
        piece.BeginFall(piece.SlideDirection * cutFeelSettings.ReleaseSpeed + piece.ReleaseVelocity, toppleAxis.Normalized * toppleSpeed);
    }

    /// <summary>
    /// Whether the low end of a piece has come down to the ground: a piece cut low, down a steep face, reaches the ground before the end
    /// of its slide, and falls from there rather than sliding on into the ground.
    /// </summary>
    private bool IsOnGround(CutPiece piece)
    {
        piece.GetAxis(out Vector3 start, out Vector3 end);
        Vector3 low = start.Y < end.Y ? start : end;
        return TryCastGround(low, out RayHit hit) && low.Y - GetUndersideDepth(end - start, piece.Radius) <= hit.Point.Y;
    }

    private void PoseOnStump(CutPiece piece, float slidDistance)
    {
        float impact = FadeOut(piece.TimeSinceCut, cutFeelSettings.ImpactSquashDuration);
        float lift = piece.SetSquash(cutFeelSettings.ImpactSquash * impact * impact);
        piece.Node.Position = piece.SlideStart + piece.SlideDirection * (cutFeelSettings.ContactSeparation + slidDistance) + Vector3.Up * lift;
    }

    private void Fall(CutPiece piece, float deltaTime)
    {
        if (piece.HasSupport && piece.StateTime >= MathF.Min(settings.stumpSupportTime, settings.pickupSettleTime))
            piece.EndSupport();

        bool isTouching = piece.IsTouching;
        bool isSlow = piece.Body.Velocity.Length() < settings.settleSpeed
            && piece.Body.AngularVelocity.Length() < float.DegreesToRadians(settings.settleAngularSpeed);
        bool isLevel = MathF.Abs(piece.Up.Y) < MathF.Sin(float.DegreesToRadians(settings.landedAngle));
        piece.RestTime = isTouching && isSlow ? piece.RestTime + deltaTime : 0f;
        piece.LandedTime = isTouching && isLevel ? piece.LandedTime + deltaTime : 0f;
        // Lying has its own, shorter clock, so the contact timeout only needs to end what neither rests nor lies: a long stalk that
        // toppled over its foot for seconds would otherwise have used most of it up before it could lie still.
        if (isTouching && !isLevel)
            piece.ContactTime += deltaTime;

        if (settings.ShouldBreak(piece.RestTime, piece.LandedTime, piece.ContactTime, piece.StateTime, piece.IsBreakRequested
            && !shrinkSettledPieces))
            Retire(piece, canScatter: true);
    }

    private void Shrink(CutPiece piece)
    {
        float progress = 1f - FadeOut(piece.StateTime, shrinkDuration);
        if (progress >= 1f)
            Discard(piece);
        else
            piece.SetShrink(1f - progress * progress);
    }
}
