using System.Runtime.InteropServices;
using Lusoveld.Bamboo;
using Lusoveld.CutPieces;

namespace Lusoveld.Katana;

/// <summary>
/// Lists what a blade's plane runs through: stalks and stumps in the field's order, then falling pieces, then flopped tops.
/// Each blade decides for itself which of them it reaches in this frame. A list holds until the next search.
/// </summary>
public sealed class BladeTargetFinder(IGameContext gameContext, BladeCutter cutter, CutPass pass)
{
    /// <summary>A stalk that lies nearly in the plane has no one point to be cut at.</summary>
    private const float MinAxisAlignment = 0.2f;

    private readonly List<StalkHandle> stalkBuffer = new(128);
    private readonly List<BladeTarget> targets = new(128);

    // Blades search only while the cutter has a forest to cut.
    private BambooFieldManager Forest => gameContext.BambooFieldManager!;
    private BambooField Field => Forest.Field!;

    /// <summary>For a level blade that meets each stalk at one height above its foot, and loose things at a height in the world.</summary>
    public ReadOnlySpan<BladeTarget> FindAtHeight(Vector3 center, float radius, float cutHeight, float planeY)
    {
        foreach (StalkHandle handle in FindStalks(center, radius))
        {
            if (cutHeight <= (Field.IsCut(handle) ? cutter.GetTrimCeiling(handle, Vector3.Up) : GetStandingHeight(handle)))
                AddStalk(handle, cutHeight);
        }

        return AddLoose(center with { Y = planeY }, Vector3.Up);
    }

    /// <summary>For a blade in a tilted plane through <paramref name="origin"/>, whose cuts will have <paramref name="cutNormal"/>.</summary>
    public ReadOnlySpan<BladeTarget> FindOnPlane(Vector3 center, float radius, Vector3 origin, Vector3 normal, Vector3 cutNormal, KatanaSettings katana)
    {
        foreach (StalkHandle handle in FindStalks(center, radius))
        {
            BakedStalk stalk = Field.GetStalk(handle);
            float alignment = Vector3.Dot(normal, stalk.Lean.AtHeight(1f));
            if (alignment < MinAxisAlignment)
                continue;

            float height = Vector3.Dot(normal, origin - stalk.Position) / alignment;
            if (height < katana.MinCutHeight - katana.GroundTolerance)
                continue;

            // A sweep that dips a little into the ground still cuts just above it.
            height = MathF.Max(height, katana.MinCutHeight);
            if (height <= (Field.IsCut(handle) ? cutter.GetTrimReach(handle, cutNormal) : GetStandingHeight(handle)))
                AddStalk(handle, height);
        }

        return AddLoose(origin, normal);
    }

    private static bool TryCross(Vector3 start, Vector3 end, Vector3 origin, Vector3 normal, out Vector3 point)
    {
        float startSide = Vector3.Dot(normal, start - origin);
        float endSide = Vector3.Dot(normal, end - origin);
        bool crosses = startSide * endSide <= 0f && !Scalar.Approximately(startSide, endSide);
        point = crosses ? Vector3.LerpClamped(start, end, startSide / (startSide - endSide)) : default;
        return crosses;
    }

    private List<StalkHandle> FindStalks(Vector3 center, float radius)
    {
        targets.Clear();
        Forest.QueryCircle(center, radius, stalkBuffer, EStalkQuery.All);
        return stalkBuffer;
    }

    private float GetStandingHeight(StalkHandle handle) => Forest.FieldData!.AgeSettings.GetHeight(Field.GetStalk(handle).Age);

    private void AddStalk(StalkHandle handle, float height)
    {
        if (Forest.IsStumpGone(handle))
            return;

        BakedStalk stalk = Field.GetStalk(handle);
        var strike = new CutStrike { Stalk = handle, IsStump = Field.IsCut(handle), Point = stalk.Position + stalk.Lean.AtHeight(1f) * height };
        targets.Add(new BladeTarget(strike, Field.GetRadius(handle)));
    }

    /// <summary>Adds the pieces and tops that this pass has not struck yet, and returns everything found.</summary>
    private ReadOnlySpan<BladeTarget> AddLoose(Vector3 origin, Vector3 normal)
    {
        if (gameContext.CutPieceManager is { } manager)
        {
            CollectPieces(manager.ActivePieces, origin, normal);
            CollectTops(manager.FloppedTops, origin, normal);
        }

        return CollectionsMarshal.AsSpan(targets);
    }

    private void CollectPieces(IReadOnlyList<CutPiece> pieces, Vector3 origin, Vector3 normal)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            CutPiece piece = pieces[i];
            piece.GetAxis(out Vector3 start, out Vector3 end);
            if (piece.LastPassId != pass.Id && TryCross(start, end, origin, normal, out Vector3 point))
                targets.Add(new BladeTarget(new CutStrike { Piece = piece, PieceStamp = piece.Stamp, Point = point }, piece.Radius));
        }
    }

    private void CollectTops(IReadOnlyList<CutPieceManager.FloppedTop> tops, Vector3 origin, Vector3 normal)
    {
        for (int i = 0; i < tops.Count; i++)
        {
            StalkHandle handle = tops[i].Stalk;
            Forest.GetFloppedTopAxis(handle, out Vector3 start, out Vector3 end);
            if (tops[i].LastPassId != pass.Id && TryCross(start, end, origin, normal, out Vector3 point))
                targets.Add(new BladeTarget(new CutStrike { Stalk = handle, IsFloppedTop = true, Point = point }, Field.GetRadius(handle)));
        }
    }
}
