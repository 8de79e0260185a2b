namespace Lusoveld.Engine.Rendering;

/// <summary>One submesh to draw this frame, once or many times over. Hand it to <see cref="Graphics.Draw(in DrawCall)"/>.</summary>
public struct DrawCall(Mesh? mesh, Material material)
{
    /// <summary>Null for a draw without vertex data: see <see cref="VertexCount"/>.</summary>
    public Mesh? Mesh = mesh;

    public int Submesh;
    public Material Material = material;
    public DrawOverrides? Overrides;
    public Matrix4x4 Transform = Matrix4x4.Identity;

    /// <summary>
    /// The world box around everything drawn. Without one, a mesh placed by its transform uses its own; others are never culled.
    /// </summary>
    public Bounds? Bounds;

    /// <summary>Copies to draw; the shader tells them apart by <c>INSTANCE</c>, which counts from 0.</summary>
    public int InstanceCount = 1;

    /// <summary>Lets the renderer cull each copy, and choose its level, on its own.</summary>
    public InstancePlaces? Places;

    /// <summary>Vertices in each copy of a draw without a mesh; the shader places them by <c>VERTEX_INDEX</c>.</summary>
    public int VertexCount;

    /// <summary>The only camera that sees it, or null for all.</summary>
    public Camera? Camera;

    public int Layer;
    public bool CastsShadows = true;
    public bool ReceivesShadows = true;

    /// <summary>Casts its shadow without being seen itself.</summary>
    public bool IsShadowOnly;
}
