using System.Runtime.InteropServices;

namespace Lusoveld.Engine.Rendering.Particles;

/// <summary>A glowing streak that follows its node through the world, always turned to the viewer, and thins away behind.</summary>
public sealed class RibbonTrail : Component
{
    private readonly List<(Vector3 Position, float Time)> points = [];
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> headings = [];
    private readonly List<Vector4> edges = [];
    private readonly List<int> triangles = [];
    private readonly Mesh mesh = new("Ribbon");

    /// <summary>Its "_Tint" is the streak's colour.</summary>
    public Material Material { get; init; } = new("Ribbon") { Blend = BlendMode.Additive, IsTwoSided = true };

    /// <summary>Seconds that each stretch of it lasts.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>Metres across at the node.</summary>
    public float Width { get; set; } = 0.1f;

    public bool IsEmitting { get; set; } = true;

    /// <summary>After whatever moves the node in this frame.</summary>
    protected override int ExecutionOrder => 1000;

    /// <summary>Forgets where it has been, as after a jump.</summary>
    public void Clear() => points.Clear();

    protected override void OnEnable() => Graphics.Prepare(new DrawCall(mesh, Material) { CastsShadows = false });

    protected override void OnDisable() => Clear();

    protected override void OnDestroy() => mesh.Dispose();

    protected override void OnAfterFrame()
    {
        while (points.Count > 0 && Clock.Time - points[0].Time > Lifetime) points.RemoveAt(0);
        if (IsEmitting && (points.Count == 0 || Vector3.Distance(points[^1].Position, Node.Position) > 0.01f))
        {
            points.Add((Node.Position, Clock.Time));
        }

        if (points.Count < 2 || !Graphics.IsDrawing) return;
        Rebuild();
        Graphics.Draw(new DrawCall(mesh, Material) { Layer = Node.Layer, CastsShadows = false });
    }

    // Both edges lie on the path itself; the shader pushes them apart for each view.
    private void Rebuild()
    {
        positions.Clear();
        headings.Clear();
        edges.Clear();
        triangles.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            var freshness = 1f - (Clock.Time - points[i].Time) / Lifetime;
            var heading = (points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position).Normalized;
            for (var side = -1; side <= 1; side += 2)
            {
                positions.Add(points[i].Position);
                headings.Add(heading);
                edges.Add(new Vector4(side, freshness, Width * 0.5f * freshness, 0f));
            }

            if (i > 0) triangles.AddRange(i * 2 - 2, i * 2 - 1, i * 2, i * 2 - 1, i * 2 + 1, i * 2);
        }

        mesh.SetPositions(CollectionsMarshal.AsSpan(positions));
        mesh.SetNormals(CollectionsMarshal.AsSpan(headings));
        mesh.SetUvs(0, CollectionsMarshal.AsSpan(edges));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
        mesh.Bounds = mesh.Bounds.Padded(Width);
    }
}
