namespace Lusoveld.Engine.Rendering;

/// <summary>Shows a mesh at its node, each submesh with the material of the same index.</summary>
public sealed class MeshView : Component
{
    private DrawOverrides? overrides;
    private DrawOverrides?[] submeshOverrides = [];

    public MeshView()
    {
    }

    public MeshView(Mesh? mesh, params Material[] materials) => (Mesh, Materials) = (mesh, materials);

    public Mesh? Mesh { get; set; }
    public Material[] Materials { get; set; } = [];
    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>The first material.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value, .. Materials.Skip(1)];
    }

    /// <summary>The mesh's box in the world.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Node.LocalToWorld);

    public bool HasOverrides => overrides is { IsEmpty: false };

    internal static LiveSet<MeshView> Shown { get; } = new();

    /// <summary>Copies the values for all submeshes that have none of their own; null removes them.</summary>
    public void SetOverrides(DrawOverrides? values) => (overrides ??= new DrawOverrides()).CopyFrom(values);

    /// <summary>Copies the values for one submesh; null removes them.</summary>
    public void SetOverrides(DrawOverrides? values, int submesh)
    {
        if (submesh >= submeshOverrides.Length)
            Array.Resize(ref submeshOverrides, submesh + 1);
        (submeshOverrides[submesh] ??= new DrawOverrides()).CopyFrom(values);
    }

    public void GetOverrides(DrawOverrides into) => into.CopyFrom(overrides);

    public void GetOverrides(DrawOverrides into, int submesh) => into.CopyFrom(submeshOverrides.ElementAtOrDefault(submesh));

    /// <summary>Appends a draw for each submesh that has a material.</summary>
    internal void AddDraws(List<DrawCall> draws)
    {
        if (Mesh is null)
            return;
        var transform = Node.LocalToWorld;
        var bounds = Mesh.Bounds.Transformed(transform);
        for (var submesh = 0; submesh < Math.Min(Mesh.SubmeshCount, Materials.Length); submesh++)
            draws.Add(DrawOf(Mesh, submesh, transform, bounds));
    }

    /// <summary>
    /// What is shown while the scene loads has its shaders compiled then, and not when it first comes into view. A mesh that is
    /// still empty may be filled later, so every material counts.
    /// </summary>
    protected override void OnEnable()
    {
        Shown.Add(this);
        if (!Graphics.IsDrawing)
            return;
        for (var submesh = 0; submesh < Materials.Length; submesh++)
            Graphics.Prepare(DrawOf(Mesh, submesh, Matrix4x4.Identity, null));
    }

    protected override void OnDisable() => Shown.Remove(this);

    private DrawCall DrawOf(Mesh? mesh, int submesh, Matrix4x4 transform, Bounds? bounds)
    {
        var own = submesh < submeshOverrides.Length ? submeshOverrides[submesh] : null;
        return new DrawCall(mesh, Materials[submesh])
        {
            Submesh = submesh,
            Overrides = own is { IsEmpty: false } ? own : overrides,
            Transform = transform,
            Bounds = bounds,
            Layer = Node.Layer,
            CastsShadows = CastsShadows,
            ReceivesShadows = ReceivesShadows,
        };
    }
}
