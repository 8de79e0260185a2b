/*
 * Lets a developer try the slicer on a single stalk and see the result in the scene. Slice poses
 * the stalk, cuts it once or twice in this node's local space, logs the time and hangs the parts
 * under this node as children. Each run first removes the children of the last one. Separately,
 * every frame the cutting plane is drawn as thin boxes that follow the plane's node.
 */
using System.Diagnostics;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Bamboo.Slicing;

/// <summary>For developers: slices a posed stalk by the plane of a child node and shows the parts a little apart.</summary>
public sealed class SlicerTestBench : Component
{
    private const float GizmoSize = 0.6f;
    private const float GizmoThickness = 0.001f;
    private const float GizmoLineWidth = 0.004f;
    private const float GizmoNormalLength = 0.2f;
    private const float GizmoFillAlpha = 0.35f;
    private static readonly Color GizmoColor = new(1f, 0.4f, 0.2f);

    internal Mesh? stalkMesh;

    /// <summary>The cut passes through this child, square to its up direction.</summary>
    internal Node? cutPlane;
    internal Material skinMaterial = null!;
    internal Material capMaterial = null!;

    /// <summary>A unit cube and a blended, unlit material, with which the plane is shown.</summary>
    internal Mesh? gizmoCube;
    internal Material? gizmoMaterial;
    internal float yawDegrees;
    internal Vector2 lean;
    internal float radiusScale = 1f;
    internal float heightScale = 1f;
    internal float separation = 0.25f;
    internal bool cutUpperAgain;

    private readonly MeshSlicer slicer = new();
    private readonly DrawOverrides gizmoTint = new();

    public void Slice()
    {
        if (stalkMesh is null || cutPlane is null)
        {
            Log.Error("[SlicerTestBench] Stalk Mesh and Cut Plane must be assigned.");
            return;
        }

        // Old parts go before the cut, so a plane that misses leaves no parts on show.
        DestroyParts();
        SliceMesh source = new(), upper = new(), lower = new(), top = new(), middle = new();
        StalkMeshSource.Create(stalkMesh).BakeStalk(source, yawDegrees * Scalar.DegToRad, lean, radiusScale, heightScale);
        // The baked stalk is in this node's local space, so the plane is brought there too. Its
        // distance is -dot(normal, point), which makes the plane pass through the point.
        var normal = Node.InverseTransformDirection(cutPlane.Up);
        var point = Node.InverseTransformPoint(cutPlane.Position);

        var watch = Stopwatch.StartNew();
        var result = slicer.Slice(source, normal, -Vector3.Dot(normal, point), upper, lower);
        Log.Info($"[SlicerTestBench] {result} in {watch.Elapsed.TotalMilliseconds:0.000} ms (first call includes buffer growth). "
            + $"Source {source.VertexCount} verts, upper {upper.VertexCount}, lower {lower.VertexCount}.");
        if (result != ESliceResult.Split)
            return;

        AddPart("Lower", lower, Vector3.Zero);
        // The second cut runs parallel to the first, through a point one unit higher on the local
        // Y axis. Its source already carries the first cut's cap, which is handled along with the
        // skin. If it misses, the upper part is shown whole.
        if (cutUpperAgain && slicer.Slice(upper, normal, -Vector3.Dot(normal, point + Vector3.Up), top, middle) == ESliceResult.Split)
        {
            AddPart("Middle", middle, normal * separation);
            AddPart("Top", top, normal * (2f * separation));
        }
        else
        {
            AddPart("Upper", upper, normal * separation);
        }
    }

    protected override void OnAfterFrame()
    {
        if (cutPlane is null || gizmoMaterial is null)
            return;

        DrawGizmoBox(Vector3.Zero, new Vector3(GizmoSize, GizmoThickness, GizmoSize), GizmoFillAlpha);
        DrawGizmoBox(Vector3.Up * (GizmoNormalLength / 2f), new Vector3(GizmoLineWidth, GizmoNormalLength, GizmoLineWidth), 1f);
        // The two rims at -0.3 and 0.3 each draw one bar per direction, which gives the four sides
        // of the square.
        foreach (var rim in (ReadOnlySpan<float>)[-GizmoSize / 2f, GizmoSize / 2f])
        {
            DrawGizmoBox(Vector3.Right * rim, new Vector3(GizmoLineWidth, GizmoLineWidth, GizmoSize), 1f);
            DrawGizmoBox(Vector3.Forward * rim, new Vector3(GizmoSize, GizmoLineWidth, GizmoLineWidth), 1f);
        }
    }

    private void DrawGizmoBox(Vector3 center, Vector3 size, float alpha)
    {
        gizmoTint.SetColor("_Tint", GizmoColor.WithAlpha(alpha));
        // Scale comes first so that it doesn't stretch the centre's offset; the plane's own
        // transform comes last and carries the box into the world.
        var transform = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * cutPlane!.LocalToWorld;
        Graphics.Draw(new DrawCall(gizmoCube, gizmoMaterial!) { Transform = transform, Overrides = gizmoTint });
    }

    private void AddPart(string name, SliceMesh part, Vector3 offset)
    {
        var mesh = new Mesh(name);
        part.ApplyTo(mesh, part.ComputeBounds());
        // The materials follow the submesh order of ApplyTo: skin first, caps second.
        new Node(name, Node) { LocalPosition = offset }.Add(new MeshView(mesh, skinMaterial, capMaterial));
    }

    private void DestroyParts()
    {
        // Every child except the cut plane is taken for a part and destroyed, so nothing else
        // should be kept under this node. The list is a copy, so the loop doesn't walk the
        // children while they are being destroyed.
        foreach (var child in Node.Children.Where(child => child != cutPlane).ToList())
        {
            child.Get<MeshView>()?.Mesh?.Dispose();
            child.Destroy();
        }
    }
}
