using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Rendering.OpenGl;

/// <summary>
/// What one view sees of the frame's draws: culled, given their levels, opaque ones near to far, then the rest far to near.
/// </summary>
internal sealed class DrawList
{
    /// <summary>
    /// The half height, a metre ahead, of the lens that level distances are chosen for. A longer lens keeps detail farther out.
    /// </summary>
    private const float UsualHalfHeight = 0.55f;

    /// <summary>How far out, against the shadow distance, a copy still throws its shadow in.</summary>
    private const float CasterReach = 1.4f;

    private const int IndexBits = 22;
    private const int OrderShift = IndexBits + 31;
    private const int OrderRange = 255;

    private readonly List<VisibleDraw> visible = [];
    private readonly List<long> opaque = [];
    private readonly List<long> blended = [];
    // Room from the start for the copies that a dense forest shows, which would otherwise grow in play as new stands come into view.
    private readonly List<long> copies = new(8192);
    private readonly List<int> instances = new(16384);
    private Vector3 eye;
    private float levelScale;
    private bool keepsFarMeshes;
    private bool isForShadows;

    public CullingVolume Volume { get; } = new();
    public ReadOnlySpan<int> Instances => CollectionsMarshal.AsSpan(instances);
    public int OpaqueCount => opaque.Count;
    public int Count => visible.Count;

    public VisibleDraw this[int index] =>
        visible[(int)((index < opaque.Count ? opaque[index] : blended[index - opaque.Count]) & ((1 << IndexBits) - 1))];

    /// <summary>
    /// Collects what a camera sees. Lit surfaces beyond <paramref name="mistDistance"/> would be pure mist and are left out.
    /// </summary>
    public void CollectVisible(ReadOnlySpan<DrawCall> calls, Camera camera, float mistDistance)
    {
        Volume.Set(camera.Frustum);
        isForShadows = false;
        Collect(calls, camera, mistDistance);
    }

    /// <summary>Collects the casters inside <see cref="Volume"/>, which the caller has set, at the levels that the camera sees.</summary>
    public void CollectCasters(ReadOnlySpan<DrawCall> calls, Camera camera, float shadowDistance)
    {
        isForShadows = true;
        Collect(calls, camera, shadowDistance * CasterReach);
    }

    private static float DistanceToBox(Vector3 offset, Vector3 extents) => Vector3.Max(Vector3.Abs(offset) - extents, Vector3.Zero).Length();

    private void Collect(ReadOnlySpan<DrawCall> calls, Camera camera, float reach)
    {
        visible.Clear();
        opaque.Clear();
        blended.Clear();
        instances.Clear();
        (eye, keepsFarMeshes) = (camera.Node.Position, camera.KeepsFarMeshes);
        levelScale = Math.Min(1f, camera.HalfExtent.Y / UsualHalfHeight) / Quality.Preset.LevelBias;
        for (var i = 0; i < calls.Length; i++)
        {
            ref readonly var call = ref calls[i];
            if ((call.Camera ?? camera) != camera || !camera.VisibleLayers.Contains(call.Layer))
                continue;
            if (!isForShadows && !call.IsShadowOnly)
                Consider(call, i, call.Material.Shader.Kind == ShaderKind.Surface ? reach : float.MaxValue);
            else if (isForShadows && call is { CastsShadows: true, Material.Blend: BlendMode.Opaque })
                Consider(call, i, reach);
        }
        CollectionsMarshal.AsSpan(opaque).Sort();
        CollectionsMarshal.AsSpan(blended).Sort();
    }

    private void Consider(in DrawCall call, int index, float reach)
    {
        var distance = 0f;
        if (call.Bounds is { } bounds)
        {
            distance = DistanceToBox(bounds.Center - eye, bounds.Extents);
            if (distance > reach || !Volume.Touches(bounds.Center, bounds.Extents))
                return;
        }
        if (call is { Places: { } places, Mesh: { } mesh })
        {
            FindCopies(places, call.InstanceCount, Math.Min(reach, places.MaxDistance));
            AddCopiesByLevel(call, index, mesh);
        }
        else if (call.Mesh is null)
            Add(call, new VisibleDraw(index, null, distance, 0, call.InstanceCount));
        else if (Level(call, ChooseLevel(call.Mesh, distance)) is { } level)
            Add(call, new VisibleDraw(index, level, distance, 0, call.InstanceCount));
    }

    private int ChooseLevel(Mesh mesh, float distance)
    {
        var level = mesh.LevelAt(distance * levelScale);
        return keepsFarMeshes && mesh.GetLevel(level) is null ? level - 1 : level;
    }

    /// <summary>Lists the visible copies near to far, each as its distance's bits above its number.</summary>
    private void FindCopies(in InstancePlaces places, int count, float reach)
    {
        copies.Clear();
        var vectors = places.Records.Vectors;
        var stride = places.Records.VectorsPerRecord;
        // A buffer disposed after its draw was submitted reads as empty, and so shows nothing.
        count = Math.Min(count, vectors.Length / stride - places.First);
        var (offset, extents) = (places.Reach.Center, places.Reach.Extents);
        for (var copy = 0; copy < count; copy++)
        {
            var center = vectors[(places.First + copy) * stride].AsVector3() + offset;
            var distance = DistanceToBox(center - eye, extents);
            if (distance <= reach && Volume.Touches(center, extents))
                copies.Add((long)BitConverter.SingleToInt32Bits(distance) << 32 | (uint)copy);
        }
        CollectionsMarshal.AsSpan(copies).Sort();
    }

    private void AddCopiesByLevel(in DrawCall call, int index, Mesh mesh)
    {
        for (int start = 0, end; start < copies.Count; start = end)
        {
            var level = Level(call, mesh.LevelAt(DistanceOf(start) * levelScale));
            var first = instances.Count;
            for (end = start; end < copies.Count && Level(call, mesh.LevelAt(DistanceOf(end) * levelScale)) == level; end++)
                instances.Add((int)copies[end]);
            if (level is not null)
                Add(call, new VisibleDraw(index, level, DistanceOf(start), first, end - start));
        }
    }

    private float DistanceOf(int copy) => BitConverter.Int32BitsToSingle((int)(copies[copy] >> 32));

    /// <summary>The mesh that stands for a level in this view; null when there is nothing to draw.</summary>
    private Mesh? Level(in DrawCall call, int level)
    {
        var mesh = call.Mesh!.GetLevel(level);
        if (isForShadows && mesh is not null)
            mesh = call.Mesh.ShadowMesh ?? mesh;
        return mesh is not null && call.Submesh < mesh.SubmeshCount && !mesh.GetTriangles(call.Submesh).IsEmpty ? mesh : null;
    }

    private void Add(in DrawCall call, VisibleDraw draw)
    {
        var isOpaque = call.Material.Blend == BlendMode.Opaque;
        var depth = isOpaque
            ? BitConverter.SingleToInt32Bits(draw.Distance)
            : int.MaxValue - BitConverter.SingleToInt32Bits(Vector3.Distance(call.Bounds?.Center ?? eye, eye));
        var order = Math.Clamp(call.Material.Order, -OrderRange, OrderRange) + OrderRange;
        (isOpaque ? opaque : blended).Add((long)order << OrderShift | (long)(depth & int.MaxValue) << IndexBits | (uint)visible.Count);
        visible.Add(draw);
    }
}
