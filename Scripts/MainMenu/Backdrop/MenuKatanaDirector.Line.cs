/*
 * Turns a straight stroke's start, end and roll into a blade plane and cuts whatever that plane
 * crosses on the way. TryPlanLine must succeed before the approach, since it sets the line fields
 * that the later steps read. On each tick of the stroke TickLine moves the katana and hands the
 * newly covered stretch to SweepLine, which gathers stalks and loose pieces, puts them in order
 * and queues their strikes on the shared pass.
 */
using Lusoveld.Bamboo;
using Lusoveld.CutPieces;

namespace Lusoveld.MainMenu.Backdrop;

public sealed partial class MenuKatanaDirector
{
    private const float MinLineLength = 0.1f;
    private const float StrokeTurnBoost = 3f;

    /// <summary>Metres added to the search, for stalks that lean into the blade's way.</summary>
    private const float QueryMargin = 0.75f;

    /// <summary>Below this the blade's plane runs almost along a stalk, and would split it rather than cut it.</summary>
    private const float MinFacing = 0.2f;

    private readonly List<Hit> hits = [];

    private Vector3 lineDirection;
    private Vector3 lineSide;
    private Vector3 lineNormal;
    private float lineLength;
    /// <summary>
    /// The distance already swept. BeginStroke sets it back to zero, so each stroke searches from
    /// its own start.
    /// </summary>
    private float lineAlong;

    private bool TryPlanLine()
    {
        lineLength = Vector3.Distance(stroke.Start, stroke.End);
        if (lineLength < MinLineLength) return false;

        lineDirection = (stroke.End - stroke.Start) / lineLength;
        var flatSide = Vector3.Cross(Vector3.Up, lineDirection);
        // A vertical line has no level side, because its cross product with up is zero, so the
        // stage's depth direction stands in.
        flatSide = flatSide.LengthSquared() > Negligible ? flatSide.Normalized : stage.Forward;
        lineSide = Quaternion.AngleAxis(stroke.Roll, lineDirection) * flatSide;
        lineNormal = Vector3.Cross(lineDirection, lineSide);
        // Turning both around leaves the plane as it is but points its normal upward, so an
        // upright stalk has a positive facing and MinFacing can be compared without an absolute
        // value.
        if (lineNormal.Y < 0f) (lineNormal, lineSide) = (-lineNormal, -lineSide);

        entryPoint = stroke.Start;
        entryRotation = Quaternion.LookRotation(lineSide, lineNormal);
        return true;
    }

    private void TickLine(float deltaTime)
    {
        var along = lineLength * strokeProgress;
        velocity = lineDirection * (lineLength / StrokeDuration);
        position = stroke.Start + lineDirection * along;
        TurnToward(entryRotation, settings.TurnSharpness * StrokeTurnBoost, deltaTime);
        SweepLine(lineAlong, along);
        lineAlong = along;

        var halfTrail = lineSide * (stroke.Reach * settings.TrailWidth);
        AddTrailSample(position - halfTrail, position + halfTrail);
    }

    /// <summary>Strikes, nearest first, whatever lies in the blade's way between two distances along the line.</summary>
    private void SweepLine(float from, float to)
    {
        if (from >= to) return;

        hits.Clear();
        CollectStalkHits(from, to);
        CollectPieceHits(from, to);
        Sort(hits);
        foreach (var hit in hits) cutter.Enqueue(pass, hit.Strike);
    }

    private void CollectStalkHits(float from, float to)
    {
        var field = fieldManager.Field!;
        var middle = stroke.Start + lineDirection * ((from + to) / 2f);
        // The circle only has to hold every candidate, and TryGetLineHit does the exact test. With
        // a reach of 1.4 and a stretch of 1 m, its radius is 1.4 + 0.5 + 0.75 = 2.65 m.
        fieldManager.QueryCircle(middle, stroke.Reach + (to - from) / 2f + QueryMargin, stalkBuffer, EStalkQuery.Standing);
        foreach (var handle in stalkBuffer)
        {
            var stalk = field.GetStalk(handle);
            var axis = stalk.Lean.AtHeight(1f);
            var facing = Vector3.Dot(lineNormal, axis);
            if (fieldManager.IsRegrowing(handle) || facing < MinFacing) continue;

            // Finds where the leaning axis meets the plane: a foot 1.2 m below it, with a facing
            // of 0.8, gives 1.5. The facing test above keeps the divisor away from zero.
            var height = -DistanceToBladePlane(stalk.Position) / facing;
            if (height >= settings.MinCutHeight && height <= GetHighestCut(stalk)
                && TryGetLineHit(stalk.Position + axis * height, field.GetRadius(handle), from, to, out var hit))
            {
                hits.Add(hit with { Strike = hit.Strike with { Stalk = handle } });
            }
        }
    }

    private void CollectPieceHits(float from, float to)
    {
        var pieces = cutPieceManager?.ActivePieces;
        for (var i = 0; i < pieces?.Count; i++)
        {
            var piece = pieces[i];
            if (piece.State == ECutPieceState.Shrinking || piece.LastPassId == pass.Id) continue;

            piece.GetAxis(out var foot, out var top);
            var (footSide, topSide) = (DistanceToBladePlane(foot), DistanceToBladePlane(top));
            // Ends on the same side mean that the plane misses the piece, and nearly equal
            // distances would leave almost nothing to divide by. Otherwise, -0.3 at the foot and
            // 0.9 at the top put the crossing at -0.3 / -1.2 = 0.25 of the way up.
            if (footSide * topSide > 0f || Scalar.Approximately(footSide, topSide)) continue;

            if (TryGetLineHit(Vector3.LerpClamped(foot, top, footSide / (footSide - topSide)), piece.Radius, from, to, out var hit))
            {
                hits.Add(hit with { Strike = hit.Strike with { Piece = piece, PieceStamp = piece.Stamp } });
            }
        }
    }

    private float DistanceToBladePlane(Vector3 point) => Vector3.Dot(lineNormal, point - stroke.Start);

    private bool TryGetLineHit(Vector3 point, float targetRadius, float from, float to, out Hit hit)
    {
        var offset = point - stroke.Start;
        hit = new Hit(Vector3.Dot(offset, lineDirection), MakeStrike(point, lineNormal, lineDirection));
        // A stretch includes its beginning but not its end, so a target on the border between two
        // frames is found in only one of them.
        return hit.Order >= from && hit.Order < to && MathF.Abs(Vector3.Dot(offset, lineSide)) <= stroke.Reach + targetRadius;
    }
}
