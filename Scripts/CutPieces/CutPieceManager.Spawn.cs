using Lusoveld.Bamboo;
using Lusoveld.Bamboo.Slicing;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.CutPieces;

// Making a piece from a stalk that has just been cut.
public sealed partial class CutPieceManager
{
    /// <summary>A cut whose normal has less than this along the stalk runs with the grain: it is not recut, and bears no weight.</summary>
    private const float MinAxisAlignment = 0.3f;

    /// <summary>Metres between the stump's support and the lowest point of the cut.</summary>
    private const float SupportGap = 0.01f;

    /// <summary>A vector whose squared length is less than this points nowhere.</summary>
    private const float MinSqrDirection = 1e-4f;

    private static readonly ProfileMarker SpawnMarker = ProfileMarker.Named("CutPieces.SpawnStalkPiece");
    private static readonly ShaderProperty LowStumpColor = "_LowStumpColor";
    private static readonly ShaderProperty LowStumpBlend = "_LowStumpBlend";

    private readonly SliceMesh bakeBuffer = new();
    private readonly SliceMesh sectionBuffer = new();
    private readonly List<Vector3> leafPositionBuffer = [];
    private readonly List<Vector3> leafNormalBuffer = [];
    private readonly List<int> leafTriangleBuffer = [];

    /// <summary>Spawns all of the stalk above its fresh cut.</summary>
    public bool TrySpawnStalkPiece(StalkHandle handle, Vector3 swingDirection, int passId, Vector3 releaseVelocity, float highlightDuration) =>
        TrySpawnStumpPiece(handle, Vector4.Zero, wasWalkable: false, swingDirection, passId, releaseVelocity, highlightDuration);

    /// <summary>Spawns what lies between a stump's fresh cut and its previous one, which is given in the stalk's space.</summary>
    public bool TrySpawnStumpPiece(
        StalkHandle handle, Vector4 previousPlane, bool wasWalkable, Vector3 swingDirection,
        int passId, Vector3 releaseVelocity, float highlightDuration)
    {
        if (!canSpawn)
            return false;

        using var sample = SpawnMarker.Measure();
        if (TryCarvePiece(handle, previousPlane, wasWalkable) is not { } piece)
            return false;

        piece.LastPassId = passId;
        piece.ReleaseVelocity = releaseVelocity;
        piece.StartHighlight(highlightDuration, propertyBlock);
        SeatOnStump(piece, handle, swingDirection);
        activePieces.Add(piece);
        return true;
    }

    /// <summary>The way the blade went, along the cut face; or downhill on it, if the blade went straight through the face.</summary>
    private static Vector3 GetSlideDirection(Vector3 planeNormal, Vector3 swingDirection)
    {
        Vector3 normal = planeNormal.Normalized;
        Vector3 slide = swingDirection.ProjectOnPlane(normal);
        if (slide.LengthSquared() < MinSqrDirection)
            slide = Vector3.Down.ProjectOnPlane(normal);

        return slide.LengthSquared() < MinSqrDirection ? Vector3.Forward : slide.Normalized;
    }

    /// <summary>The height at which a plane crosses the axis of its stalk or piece.</summary>
    private static float GetAxisHeight(Vector4 plane) => -plane.W / plane.Y;

    /// <summary>Gives a piece the shape, pose, colour, leaves and worth of the cut-off part of a stalk, as it is drawn this moment.</summary>
    private CutPiece? TryCarvePiece(StalkHandle handle, Vector4 topPlane, bool wasWalkable)
    {
        StalkInstanceData instance = field.GetInstance(handle);
        BakedStalk stalk = field.GetStalk(handle);
        if (instance.CutPlane.AsVector3() == Vector3.Zero || stalk.Variant >= stalkSources.Length)
            return null;

        EnsureBodyCapacity(1, keep: null);
        CutPiece piece = GetPiece();
        stalkSources[stalk.Variant].BakeStalk(bakeBuffer, instance.Yaw, instance.Lean, instance.RadiusScale, instance.HeightScale);
        if (!TrySliceSection(instance.CutPlane, topPlane, piece.Data))
        {
            ReturnToPool(piece);
            return null;
        }

        // The piece leaves the stump where the stalk was drawn, but straight from its cut to its top: see StalkBend.Straightened.
        float height = fieldSettings.referenceHeight * instance.HeightScale;
        float topWeight = topPlane != Vector4.Zero ? GetAxisHeight(topPlane) / height : 1f;
        var bend = StalkBend.Evaluate(fieldSettings, instance, Clock.Time, fieldManager.Sway, fieldManager.WindBoost)
            .Straightened(GetAxisHeight(instance.CutPlane) / height, topWeight);
        piece.Data.ApplyBend(bend);
        piece.Place(stalk.Position, Quaternion.Identity);
        GetTaper(handle, out float baseRadius, out float radiusTaper);
        piece.Traits = new StalkTraits(instance.Yaw, field.IsGolden(handle));
        (piece.AxisFoot, piece.AxisSlant) = (bend.Shift, instance.Lean + bend.Wobble / height);
        piece.Setup(stalk.Age, baseRadius, radiusTaper, GetPieceColor(handle, wasWalkable), instance.CutPlane, propertyBlock);
        piece.YieldShare = GetPaidYield(handle, stalk.Age, piece.Length, GetAxisHeight(instance.CutPlane), wasWalkable);
        GrowLeaves(piece, instance, stalk.Variant, bend, topPlane);
        return piece;
    }

    /// <summary>Keeps what the posed stalk has above one plane and, unless it is all zero, below another.</summary>
    private bool TrySliceSection(Vector4 bottom, Vector4 top, SliceMesh section)
    {
        bool hasTop = top != Vector4.Zero;
        return slicer.Slice(bakeBuffer, bottom.AsVector3(), bottom.W, hasTop ? sectionBuffer : section, null) == ESliceResult.Split
            && (!hasTop || slicer.Slice(sectionBuffer, top.AsVector3(), top.W, null, section) == ESliceResult.Split);
    }

    private void GrowLeaves(CutPiece piece, in StalkInstanceData instance, int variant, in StalkBend bend, Vector4 topPlane)
    {
        piece.SetLeavesVisible(false);
        if (variant >= leafSources.Length)
            return;

        bool hasTop = topPlane != Vector4.Zero;
        if (fieldSettings.leavesAlongStem)
        {
            float height = fieldSettings.referenceHeight * instance.HeightScale;
            float minWeight = GetAxisHeight(instance.CutPlane) / height;
            float maxWeight = hasTop ? GetAxisHeight(topPlane) / height : float.PositiveInfinity;
            BakeLeaves(piece, new PieceLeafBake(variant, instance.Yaw, instance.Lean, instance.LeafScale,
                instance.HeightScale, bend, minWeight, maxWeight));
        }
        else if (!hasTop)
        {
            leafSources[variant].BakeBent(
                piece.LeavesMesh, leafPositionBuffer, leafNormalBuffer, instance.Yaw, instance.Lean,
                instance.LeafScale, instance.HeightScale, bend);
            piece.SetLeavesVisible(true);
        }
    }

    private void BakeLeaves(CutPiece piece, in PieceLeafBake bake)
    {
        piece.LeafBake = bake;
        piece.SetLeavesVisible(leafSources[bake.Variant].TryBakeBentBetween(
            piece.LeavesMesh, leafPositionBuffer, leafNormalBuffer, leafTriangleBuffer,
            bake.YRotation, bake.Lean, bake.LeafScale, bake.HeightScale, bake.Bend, bake.MinWeight, bake.MaxWeight));
    }

    /// <summary>Gives the piece a stump to tip over, and starts it on its way off the cut.</summary>
    private void SeatOnStump(CutPiece piece, StalkHandle handle, Vector3 swingDirection)
    {
        Vector4 cut = field.GetCutPlane(handle);
        Vector3 normal = cut.AsVector3();
        if (MathF.Abs(normal.Y) >= MinAxisAlignment)
        {
            float radius = piece.GetRadius(GetAxisHeight(cut));
            float lowestPoint = GetAxisHeight(cut) - radius * normal.XZ.Length() / MathF.Abs(normal.Y);
            if (lowestPoint > SupportGap)
                piece.PrepareSupport(field.GetStalk(handle).Position, lowestPoint - SupportGap, radius);
        }

        Vector3 slide = GetSlideDirection(normal, swingDirection);
        if (HasStillBeat)
            piece.BeginStill(slide, stillTime, handle, swingDirection.XZ.Normalized * cutFeelSettings.StumpWobble);
        else
            PartFromStump(piece, slide);
    }

    /// <summary>The field tints stumps low enough to walk over, and a section cut from one keeps that tint.</summary>
    private Color GetPieceColor(StalkHandle handle, bool isFromWalkableStump)
    {
        Color color = fieldManager.GetStalkColor(handle);
        if (!isFromWalkableStump || fieldSettings.stalkMaterial is not { } material
            || !material.Has(LowStumpColor) || !material.Has(LowStumpBlend))
            return color;

        return Color.Lerp(color.Linear, material.GetColor(LowStumpColor).Linear, material.GetFloat(LowStumpBlend)).Gamma with { A = color.A };
    }

    private void GetTaper(StalkHandle handle, out float baseRadius, out float radiusTaper)
    {
        ref readonly StalkInstanceData instance = ref field.GetInstance(handle);
        StalkMeshSource source = stalkSources[Math.Min(field.GetStalk(handle).Variant, stalkSources.Length - 1)];
        source.GetTaper(instance.RadiusScale, instance.HeightScale, out baseRadius, out radiusTaper);
    }
}
