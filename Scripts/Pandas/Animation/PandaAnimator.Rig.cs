using Lusoveld.Engine.Rendering;
using Lusoveld.Pandas.Animation;

namespace Lusoveld.Pandas;

public sealed partial class PandaAnimator
{
    private const float FallbackLegLength = 0.2f;
    private const float FallbackHeadHeight = 0.2f;
    private const float MinLegLength = 0.01f;
    private const float MinPartScale = 0.05f;

    private readonly RestingPart[] rig = new RestingPart[PandaRigPose.PartCount];

    private static float MeasureLeg(Node? leg)
    {
        if (PandaParts.GetMeshBounds(leg) is { } bounds) return MathF.Max(MinLegLength, -bounds.Min.Y);

        Log.Error("[PandaAnimator] The front left leg has no mesh, so the stride can't be matched to the leg.");
        return FallbackLegLength;
    }

    private void CacheParts(PandaParts source)
    {
        ReadOnlySpan<Node?> nodes =
        [
            source.Root, source.Body, source.Head, source.EarLeft, source.EarRight, source.EyeLeft, source.EyeRight,
            source.LegFrontLeft, source.LegFrontRight, source.LegBackLeft, source.LegBackRight, source.Tail, source.CarryAnchor,
        ];
        for (var i = 0; i < rig.Length; i++)
        {
            rig[i] = nodes[i] is { } node ? new RestingPart(node, node.LocalPosition, node.LocalRotation, node.LocalScale) : default;
            if (nodes[i] is null) Log.Error($"[PandaAnimator] PandaParts has no {(EPandaPart)i}. Run Lusoveld/Setup/Pandas/Generate Panda.");
        }
    }

    /// <summary>Poses the rig at the deepest point of a gnawing bite, finds the foremost point of the head, and poses it back.</summary>
    private Vector3 MeasureGnawMuzzle(PandaAnimationSettings tuning, PandaParts source)
    {
        if (source.Head is not { } head || head.Get<MeshView>()?.Mesh is not { VertexCount: > 0 } face) return Vector3.Zero;

        rigPose.Clear();
        PandaPoseLayer.AddDeepestGnawBite(rigPose, tuning);
        ApplyRigPose(source.SizeScale);
        var muzzle = new Vector3(float.NegativeInfinity);
        foreach (var vertex in face.Positions)
        {
            var point = Node.InverseTransformPoint(head.TransformPoint(vertex));
            if (point.Z > muzzle.Z) muzzle = point;
        }

        rigPose.Clear();
        ApplyRigPose(source.SizeScale);
        return muzzle;
    }

    private PandaAnimationContext CreateContext(PandaAnimationSettings tuning, PandaParts source, int seed) => new(tuning, Node, seed)
    {
        LegLength = MeasureLeg(source.LegFrontLeft),
        SizeScale = source.SizeScale,
        LegSideOffset = rig[(int)EPandaPart.LegFrontRight].Position.X,
        FrontLegOffset = rig[(int)EPandaPart.LegFrontRight].Position.Z,
        HeadRestPosition = source.Head is { } head ? Node.InverseTransformPoint(head.Position) : Vector3.Up * FallbackHeadHeight,
    };

    private void ApplyRigPose(float sizeScale)
    {
        for (var i = 0; i < rig.Length; i++)
        {
            var (node, position, rotation, scale) = rig[i];
            if (node is null) continue;

            // Every other part inherits the panda's size from the root.
            var part = (EPandaPart)i;
            var offset = rigPose.GetPosition(part) * (part == EPandaPart.Root ? sizeScale : 1f);
            node.SetLocalPose(position + offset, rotation * Quaternion.Euler(rigPose.GetRotation(part)));
            node.LocalScale = scale * Vector3.Max(new Vector3(MinPartScale), Vector3.One + rigPose.GetScale(part));
        }
    }

    private readonly record struct RestingPart(Node? Node, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
