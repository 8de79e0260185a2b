/*
 * Turns the path of a blade along the ground into quads and draws them in one call. The caller
 * owns a GroundScarStroke and passes it to AddPoint, which joins each new point to the last by a
 * quad; AddGouge lays a single one. Both write into arrays used as a ring, and OnAfterFrame
 * advances the clock, uploads the arrays if they changed and draws. Initialize must have succeeded
 * first: until IsReady is set, adding and drawing do nothing.
 */
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Feel;

/// <summary>Keeps every scar that blades leave in the ground as one ring of quads in one mesh. The shader ages them.</summary>
public sealed class GroundScarManager : Component, IManager
{
    private const int QuadVertices = 4;

    /// <summary>The glow that a vertex colour's full alpha stands for.</summary>
    private const float MaxGlow = 4f;

    /// <summary>
    /// Below this peak a glow counts as none, which also avoids dividing by zero.
    /// </summary>
    private const float MinGlow = 1e-4f;
    /// <summary>
    /// Birth time of quads not yet written, a million seconds before the clock's start.
    /// </summary>
    private const float NeverBorn = -1e6f;

    /// <summary>A blade enters the ground with its point, so a stroke starts at this share of its width.</summary>
    private const float StartWidthShare = 0.35f;

    private const float MinGougeLength = 1e-4f;
    private const float MinSqrSide = 1e-6f;

    /// <summary>
    /// Large and fixed, so the bounds need no recomputing as scars are added.
    /// </summary>
    private static readonly Bounds WorldBounds = new(Vector3.Zero, new Vector3(100000f));
    private static readonly ShaderProperty ClockProperty = "_ScarClock";

    internal GroundScarSettings settings = null!;

    private Mesh mesh = null!;
    private Material material = null!;
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector4[] uvs = [];
    private Color[] colors = [];
    /// <summary>
    /// The segment to be written next, which is the oldest one once the ring has filled.
    /// </summary>
    private int nextSegment;
    /// <summary>
    /// Seconds of game time since Initialize. Quads store their birth on this clock, so the shader
    /// must be given the same one.
    /// </summary>
    private float clock;
    private bool isDirty;

    public GroundScarSettings? Settings => settings;
    public bool IsReady { get; private set; }

    /// <summary>
    /// Both edges collapse onto the point and Along stays 0, which tells AddPoint that the next
    /// quad is the stroke's first.
    /// </summary>
    public static void StartAt(ref GroundScarStroke stroke, Vector3 point) =>
        stroke = new GroundScarStroke { HasPoint = true, Point = point, Left = point, Right = point };

    public void Initialize(IGameContext gameContext)
    {
        // Without settings IsReady stays false, so callers may go on adding points without effect.
        if (settings?.Material is not { } source)
        {
            Log.Error("[GroundScarManager] Settings or their material are not assigned, so blades leave no marks in the ground. "
                + "Run Lusoveld/Setup/Look/Build Ground Scars.");
            return;
        }

        BuildMesh();
        // A copy, so the timings and clock set at run time do not alter the source material.
        material = new Material(source) { Name = $"{source.Name} (runtime)" }
            .With("_ScarHold", settings.HoldTime)
            .With("_ScarFade", settings.FadeTime)
            .With("_ScarOpen", settings.OpenTime)
            .With("_ScarGlowTime", settings.GlowTime);
        Graphics.Prepare(new DrawCall(mesh, material) { CastsShadows = false });
        nextSegment = 0;
        clock = 0f;
        IsReady = true;
    }

    public void PostInitialize()
    {
    }

    public void CleanUp()
    {
        if (IsReady)
            mesh.Dispose();
        IsReady = false;
    }

    /// <summary>
    /// Extends a stroke to a point on the ground, and tells whether that left a mark. A point farther than
    /// <paramref name="maxJoin"/> (or, when that is 0, the settings' limit) starts the stroke afresh.
    /// </summary>
    public bool AddPoint(ref GroundScarStroke stroke, Vector3 point, Vector3 normal, float width, Color glow = default, float maxJoin = 0f)
    {
        if (width <= 0f || !IsReady)
            return false;

        // Raised along the normal before measuring, because the stroke's stored point is normally
        // raised too.
        point += normal * settings.Lift;
        float length = Vector3.Distance(point, stroke.Point);
        // The stroke keeps its old point, so short steps add up until their distance is long
        // enough for a quad.
        if (stroke.HasPoint && length < settings.MinSegmentLength)
            return false;

        // One point alone gives no quad, so a new stroke returns false and the next point draws. A
        // jump beyond the limit starts anew in place of stretching a quad across the gap.
        if (!stroke.HasPoint || length > (maxJoin > 0f ? maxJoin : settings.MaxSegmentLength))
        {
            StartAt(ref stroke, point);
            return false;
        }

        if (!TryGetHalfWidth(normal, (point - stroke.Point) / length, width, out Vector3 half))
            return false;

        // The direction is known only now, so the first edge is widened here. A width of 0.2 has a
        // half of 0.1, and the stroke starts 0.035 to each side.
        if (stroke.Along <= 0f)
            (stroke.Left, stroke.Right) = (stroke.Point - half * StartWidthShare, stroke.Point + half * StartWidthShare);

        GroundScarStroke end = EdgeAt(point, half, stroke.Along + length);
        WriteQuad(stroke, end, normal, width, glow);
        // The end edge becomes the next quad's start, so neighbouring quads meet without a gap
        // even where the stroke turns.
        stroke = end;
        return true;
    }

    /// <summary>Lays one quad that belongs to no stroke.</summary>
    public void AddGouge(Vector3 from, Vector3 to, Vector3 normal, float width, Color glow)
    {
        float length = Vector3.Distance(from, to);
        // Points too close together give no usable direction, so the forward axis stands in and
        // division by zero is avoided.
        Vector3 direction = length > MinGougeLength ? (to - from) / length : Vector3.Forward;
        if (width <= 0f || !IsReady || !TryGetHalfWidth(normal, direction, width, out Vector3 half))
            return;

        Vector3 lift = normal * settings.Lift;
        WriteQuad(EdgeAt(from + lift, half, 0f), EdgeAt(to + lift, half, length), normal, width, glow);
    }

    protected override void OnAfterFrame()
    {
        if (!IsReady)
            return;

        clock += Clock.DeltaTime;
        material.SetFloat(ClockProperty, clock);
        // One upload a frame serves however many quads were added since the last.
        if (isDirty)
            Upload();
        Graphics.Draw(new DrawCall(mesh, material) { Bounds = WorldBounds, Layer = Node.Layer, CastsShadows = false });
    }

    private static GroundScarStroke EdgeAt(Vector3 point, Vector3 half, float along) =>
        new() { HasPoint = true, Point = point, Left = point - half, Right = point + half, Along = along };

    /// <summary>
    /// Gives half the width as a vector across the stroke. It fails when the direction runs nearly
    /// along the normal, where the cross product's length falls under 0.001 and has no reliable
    /// direction; half must then not be used.
    /// </summary>
    private static bool TryGetHalfWidth(Vector3 normal, Vector3 direction, float width, out Vector3 half)
    {
        Vector3 side = Vector3.Cross(normal, direction);
        half = side.Normalized * (width / 2f);
        return side.LengthSquared() >= MinSqrSide;
    }

    /// <summary>The glow's hue at full brightness, with its strength in alpha.</summary>
    private static Color PackGlow(Color glow)
    {
        // A glow of (2, 1, 0) has peak 2, so it is stored as hue (1, 0.5, 0) with alpha 2 / 4 =
        // 0.5. Peaks above 4 are clamped to alpha 1.
        float peak = MathF.Max(glow.R, MathF.Max(glow.G, glow.B));
        return peak > MinGlow ? (glow * (1f / peak)).WithAlpha(Scalar.Clamp01(peak / MaxGlow)) : Color.Clear;
    }

    private void BuildMesh()
    {
        int vertexCount = settings.MaxSegments * QuadVertices;
        (vertices, normals, uvs, colors) = (new Vector3[vertexCount], new Vector3[vertexCount], new Vector4[vertexCount], new Color[vertexCount]);
        Array.Fill(normals, Vector3.Up);
        Array.Fill(uvs, new Vector4(0f, 0f, NeverBorn, 0f));

        // Corners 0 and 1 are the left and right of the start edge, 2 and 3 those of the end. The
        // second segment's indices are 4, 6, 5, 5, 6, 7. They never change, since later writes
        // replace just the vertex data.
        int[] quad = [0, 2, 1, 1, 2, 3];
        mesh = new Mesh("GroundScars");
        mesh.SetTriangles([.. Enumerable.Range(0, settings.MaxSegments).SelectMany(segment => quad.Select(corner => segment * QuadVertices + corner))]);
        Upload();
    }

    /// <summary>Overwrites the oldest quad. Its texture coordinates are the side, the metres along, the time of birth and the width.</summary>
    private void WriteQuad(in GroundScarStroke start, in GroundScarStroke end, Vector3 normal, float width, Color glow)
    {
        int first = nextSegment * QuadVertices;
        // The modulo closes the ring: after the last segment the next write goes to segment 0.
        nextSegment = (nextSegment + 1) % settings.MaxSegments;
        WriteEdge(first, start, width);
        WriteEdge(first + 2, end, width);
        normals.AsSpan(first, QuadVertices).Fill(normal);
        colors.AsSpan(first, QuadVertices).Fill(PackGlow(glow));
        isDirty = true;
    }

    /// <summary>
    /// Both vertices share the distance along and the birth time and differ in the side coordinate,
    /// 0 on the left and 1 on the right.
    /// </summary>
    private void WriteEdge(int index, in GroundScarStroke edge, float width)
    {
        (vertices[index], vertices[index + 1]) = (edge.Left, edge.Right);
        (uvs[index], uvs[index + 1]) = (new Vector4(0f, edge.Along, clock, width), new Vector4(1f, edge.Along, clock, width));
    }

    /// <summary>
    /// Sends the whole arrays, not just the changed quads, and clears the flag so unchanged frames
    /// skip this.
    /// </summary>
    private void Upload()
    {
        mesh.SetPositions(vertices);
        mesh.SetNormals(normals);
        mesh.SetUvs(0, uvs);
        mesh.SetColors(colors);
        mesh.Bounds = WorldBounds;
        isDirty = false;
    }
}
