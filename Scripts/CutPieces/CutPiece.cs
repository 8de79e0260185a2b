using Lusoveld.Bamboo.Slicing;
using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.CutPieces;

/// <summary>
/// The top of a cut stalk, a section of a trimmed stump or half of a recut piece. Its frame is that of the stalk it came
/// from: the origin is the stalk's foot, which may be metres from the piece itself. <see cref="CutPieceManager"/> pools and drives it.
/// </summary>
public sealed partial class CutPiece : Component
{
    private const float MinRadiusShare = 0.1f;

    /// <summary>A cut face must lie at least this far across the piece (the cosine between its normal and the axis) to count as one.</summary>
    private const float MinFaceSlant = 0.3f;

    private readonly CutPieceSettings settings;
    private readonly CapsuleCollider capsule = new();
    private readonly CapsuleCollider support = new() { Enabled = false };
    private readonly Mesh mesh = new("CutPiece");
    private readonly MeshView view;
    private readonly MeshView leavesView;
    private Vector4 cutPlane;

    private CutPiece(CutPieceSettings settings)
    {
        this.settings = settings;
        view = new MeshView(mesh, settings.pieceMaterial!, settings.capMaterial!);
        leavesView = new MeshView { Mesh = new Mesh("CutPieceLeaves"), Material = settings.leavesMaterial, Enabled = false };
        Body = new Body { IsKinematic = true, LinearDamping = settings.linearDamping, AngularDamping = settings.angularDamping };
        Body.ContactBegan += OnContactBegan;
        Body.ContactStayed += NoteContact;
    }

    /// <summary>The piece's shape in its own frame, which the slicer fills.</summary>
    public SliceMesh Data { get; } = new();

    public Body Body { get; }
    public Bounds LocalBounds { get; private set; }
    public bool HasLeaves => leavesView.Enabled;
    public Mesh LeavesMesh => leavesView.Mesh!;
    public PieceLeafBake LeafBake { get; set; }
    public float Length => LocalBounds.Size.Y;

    /// <summary>The way the piece points in the world, toward its tip.</summary>
    public Vector3 Up => Node.Rotation * (capsule.Tilt * Vector3.Up);

    public float Age { get; private set; }

    /// <summary>Halfway along the piece.</summary>
    public float Radius { get; private set; }

    /// <summary>At the foot of the stalk it came from.</summary>
    public float BaseRadius { get; private set; }

    /// <summary>Radius lost for each metre of height.</summary>
    public float RadiusTaper { get; private set; }

    public Color Color { get; private set; }

    /// <summary>Set before <see cref="Setup"/>, which hands it to the shaders.</summary>
    public StalkTraits Traits { get; set; }

    /// <summary>
    /// Set before <see cref="Setup"/>, which lays the capsule along it: the piece is straight, and its axis runs, in the piece's frame,
    /// from this point along x and z at the frame's height 0 ...
    /// </summary>
    public Vector2 AxisFoot { get; set; }

    /// <summary>... by this much along x and z for each metre of height.</summary>
    public Vector2 AxisSlant { get; set; }

    /// <summary>How many segments it breaks into, on average.</summary>
    public float YieldShare { get; set; }

    /// <summary>The sweep that made the piece, which may not cut it again.</summary>
    public int LastPassId { get; set; }

    /// <summary>Changes whenever the pool hands the piece out again, so that a strike aimed at its last life misses.</summary>
    public int Stamp { get; private set; }

    /// <summary>Added to its velocity when it begins to fall.</summary>
    public Vector3 ReleaseVelocity { get; set; }

    public float TimeSinceCut { get; set; }
    public bool IsGlowing { get; private set; }
    public float HighlightDuration { get; private set; }

    /// <summary>Seconds the cut flash stays full before it fades.</summary>
    public float FlashHold { get; private set; }

    public static CutPiece Create(Node parent, CutPieceSettings settings, int layer)
    {
        var piece = new CutPiece(settings);
        var node = new Node("CutPiece", parent) { Layer = layer };
        node.Add(piece.view);
        node.Add(piece.capsule);
        node.Add(piece.Body);
        new Node("Leaves", node) { Layer = layer }.Add(piece.leavesView);
        new Node("StumpSupport", parent) { Layer = layer }.Add(piece.support);
        return node.Add(piece);
    }

    public static float GetRadius(float baseRadius, float radiusTaper, float height) =>
        MathF.Max(baseRadius - radiusTaper * height, MinRadiusShare * baseRadius);

    public void Reserve(int vertexCount, int skinIndexCount, int capIndexCount)
    {
        Data.Reserve(vertexCount, skinIndexCount, capIndexCount);
        mesh.Reserve(vertexCount, skinIndexCount, capIndexCount);
    }

    /// <summary>Starts a new life for the piece, once <see cref="Data"/> holds its shape.</summary>
    public void Setup(float age, float baseRadius, float radiusTaper, Color color, Vector4 cutPlane, DrawOverrides propertyBlock)
    {
        (Age, BaseRadius, RadiusTaper, Color, this.cutPlane) = (age, baseRadius, radiusTaper, color, cutPlane);
        TimeSinceCut = HighlightDuration = FlashHold = 0f;
        ReleaseVelocity = Vector3.Zero;
        IsBreakRequested = false;
        ResetFallTimes();
        EndSupport();
        Stamp++;

        LocalBounds = Data.ComputeBounds();
        Data.ApplyTo(mesh, LocalBounds);
        Radius = GetRadius(LocalBounds.Center.Y);
        LayAxis();
        capsule.Radius = Radius;
        capsule.Height = MathF.Max(2f * HalfAxis.Length(), 2f * Radius);
        capsule.Log = new GroundLog(GetEnd(isTip: false), GetEnd(isTip: true));
        Body.Mass = MathF.Max(settings.minMass, Length * settings.massPerMeter);
        Node.LocalScale = Vector3.One;

        WriteLook(0f, 0f, propertyBlock);
        leavesView.SetOverrides(propertyBlock);
        SetGlow(1f, 0f, propertyBlock);
    }

    public void Place(Vector3 position, Quaternion rotation) => Node.SetPose(position, rotation);

    public void SetGlow(float cutFlash, float highlight, DrawOverrides propertyBlock)
    {
        IsGlowing = MathF.Max(cutFlash, highlight) > 0f;
        WriteLook(cutFlash, highlight, propertyBlock);
        view.SetOverrides(propertyBlock);
    }

    public void StartHighlight(float duration, DrawOverrides propertyBlock)
    {
        if (duration <= 0f)
            return;

        HighlightDuration = duration;
        SetGlow(1f, 1f, propertyBlock);
    }

    public void SetLeavesVisible(bool isVisible) => leavesView.Enabled = isVisible;

    public void GiveLeavesTo(CutPiece other)
    {
        (leavesView.Mesh, other.leavesView.Mesh) = (other.leavesView.Mesh, leavesView.Mesh);
        other.SetLeavesVisible(HasLeaves);
        SetLeavesVisible(false);
    }

    public float GetRadius(float localHeight) => GetRadius(BaseRadius, RadiusTaper, localHeight);

    /// <summary>The radius of one of <paramref name="count"/> equal segments, counted from the lower end.</summary>
    public float GetSegmentRadius(int index, int count) => GetRadius(LocalBounds.Min.Y + (index + 0.5f) / count * Length);

    /// <summary>The piece's lower and upper end, in the world.</summary>
    public void GetAxis(out Vector3 start, out Vector3 end)
    {
        start = Node.TransformPoint(capsule.Center - HalfAxis);
        end = Node.TransformPoint(capsule.Center + HalfAxis);
    }

    /// <summary>
    /// From the middle of the axis to its upper end, in the piece's frame. The axis slants, so it is longer than the piece is tall: it
    /// reaches the heights of both ends, where a capsule only as long as the piece is tall would stop short of its foot and its tip.
    /// </summary>
    private Vector3 HalfAxis => AxisSlant.AtHeight(1f) * LocalBounds.Extents.Y;

    protected override void OnDestroy()
    {
        mesh.Dispose();
        LeavesMesh.Dispose();
        support.Node.Destroy();
    }

    /// <summary>Lays the capsule along the piece's axis, which leans as its stalk did: a long piece's ends lie off the vertical.</summary>
    private void LayAxis()
    {
        float middle = LocalBounds.Center.Y;
        capsule.Center = (AxisFoot + AxisSlant * middle).AtHeight(middle);
        capsule.Tilt = Quaternion.FromTo(Vector3.Up, AxisSlant.AtHeight(1f).Normalized);
    }

    /// <summary>
    /// One of the piece's ends, as the ground is to meet it: where the face of its cut crosses the axis, how that face slants, and how
    /// thick the piece is there. The faces are the slicer's caps, which look out of the piece; an end without one, a stalk's own tip,
    /// is square across the axis.
    /// </summary>
    private LogEnd GetEnd(bool isTip)
    {
        Vector3 axis = AxisSlant.AtHeight(1f).Normalized;
        float half = HalfAxis.Length();
        (Vector3 face, Vector3 middle, int count) = (Vector3.Zero, Vector3.Zero, 0);
        foreach (int index in Data.CapTriangles)
        {
            // A cap looks out of the piece, so its way along the axis tells its end, however far a slanting cut reaches past the
            // middle of a short piece.
            Vector3 normal = Data.Normals[index];
            if (Vector3.Dot(normal, axis) > 0f != isTip)
                continue;

            face += isTip ? normal : -normal;
            (middle, count) = (middle + Data.Positions[index], count + 1);
        }

        // A face that runs nearly along the piece, which no cut leaves, is taken as square across it.
        float along = isTip ? half : -half;
        face = count > 0 && face.LengthSquared() > 1e-8f ? Vector3.Normalize(face) : axis;
        if (count > 0 && Vector3.Dot(face, axis) > MinFaceSlant)
            along = Math.Clamp(Vector3.Dot(face, middle / count - capsule.Center) / Vector3.Dot(face, axis), -half, half);
        else
            face = axis;

        // The face was summed looking toward the tip; the foot's looks out of the piece the other way.
        float height = capsule.Center.Y + axis.Y * along;
        return new LogEnd(along, Quaternion.Conjugate(capsule.Tilt) * (isTip ? face : -face), GetRadius(height));
    }

    private void WriteLook(float cutFlash, float highlight, DrawOverrides propertyBlock)
    {
        propertyBlock.Clear();
        propertyBlock.SetColor(PieceShader.Color, Color);
        propertyBlock.SetFloat(PieceShader.Age, Age);
        propertyBlock.SetVector(PieceShader.Stalk, new Vector4(Traits.Yaw, Traits.IsGolden ? 1f : 0f, 0f, 0f));
        propertyBlock.SetFloat(PieceShader.CutFlash, cutFlash);
        propertyBlock.SetVector(PieceShader.CutFlashPlane, cutPlane);
        propertyBlock.SetFloat(PieceShader.Highlight, highlight);
    }
}
