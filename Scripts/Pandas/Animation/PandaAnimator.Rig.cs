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

    /// <summary>The deepest point of a gnawing bite, posed apart from the rig's own pose so that the measure moves nothing.</summary>
    private readonly PandaRigPose gnawPose = new();

    /// <summary>From the panda's first child down to the head; the index of each rig part, or −1 for a node in between.</summary>
    private (Node Node, int Part)[] muzzleChain = [];

    /// <summary>Every point of the head's mesh once, in the head's own space.</summary>
    private Vector3[] facePoints = [];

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

    /// <summary>Takes the points of the face and the parts that the head hangs from, to find the muzzle with later.</summary>
    private void FindGnawMuzzle(PandaParts source)
    {
        (muzzleChain, facePoints) = ([], []);
        if (source.Head is not { } head || head.Get<MeshView>()?.Mesh is not { VertexCount: > 0 } face) return;

        List<(Node, int)> chain = [];
        for (var node = head; node is not null && node != Node; node = node.Parent)
            chain.Insert(0, (node, Array.FindIndex(rig, part => part.Node == node)));
        (muzzleChain, facePoints) = ([.. chain], [.. face.Positions.ToArray().Distinct()]);
    }

    /// <summary>Where the head is in the panda's own space at the deepest point of a gnawing bite, the body tilted by the slope.</summary>
    private Placement PlaceHead(PandaAnimationSettings tuning, float sizeScale, Vector2 slopeTilt)
    {
        gnawPose.Clear();
        PandaPoseLayer.AddDeepestGnawBite(gnawPose, tuning);
        PandaLocomotionLayer.AddSlopeTilt(gnawPose, tuning, slopeTilt);
        var place = Placement.Identity;
        foreach (var (node, part) in muzzleChain)
            place = place.Then(part >= 0 ? GetPosed(gnawPose, part, sizeScale) : Placement.Of(node));

        return place;
    }

    private PandaAnimationContext CreateContext(PandaAnimationSettings tuning, PandaParts source, int seed) => new(tuning, Node, seed)
    {
        LegLength = MeasureLeg(source.LegFrontLeft),
        SizeScale = source.SizeScale,
        LegSideOffset = rig[(int)EPandaPart.LegFrontRight].Position.X,
        FrontLegOffset = rig[(int)EPandaPart.LegFrontRight].Position.Z,
        HeadRestPosition = source.Head is { } head ? Node.InverseTransformPoint(head.Position) : Vector3.Up * FallbackHeadHeight,
        HeadOnBody = rig[(int)EPandaPart.Head].Position,
    };

    private void ApplyRigPose(float sizeScale)
    {
        for (var i = 0; i < rig.Length; i++)
        {
            if (rig[i].Node is not { } node) continue;

            var (position, rotation, scale) = GetPosed(rigPose, i, sizeScale);
            node.SetLocalPose(position, rotation);
            node.LocalScale = scale;
        }
    }

    /// <summary>Where a part stands in its parent with the offsets of the pose added to its rest.</summary>
    private Placement GetPosed(PandaRigPose pose, int index, float sizeScale)
    {
        var (_, position, rotation, scale) = rig[index];

        // Every other part inherits the panda's size from the root.
        var part = (EPandaPart)index;
        var offset = pose.GetPosition(part) * (part == EPandaPart.Root ? sizeScale : 1f);
        return new Placement(
            position + offset,
            rotation * Quaternion.Euler(pose.GetRotation(part)),
            scale * Vector3.Max(new Vector3(MinPartScale), Vector3.One + pose.GetScale(part)));
    }

    private readonly record struct RestingPart(Node? Node, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    /// <summary>A pose in a parent's space, combined as the scene combines a node with its parent.</summary>
    private readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Placement Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

        public static Placement Of(Node node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);

        public Matrix4x4 Matrix => Matrix4x4.Pose(Position, Rotation, Scale);

        public Vector3 TransformPoint(Vector3 local) => Position + Rotation * (local * Scale);

        public Placement Then(Placement child) => new(TransformPoint(child.Position), Rotation * child.Rotation, Scale * child.Scale);
    }
}
