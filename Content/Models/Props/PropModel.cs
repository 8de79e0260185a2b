using Lusoveld.Content.Materials;
using Lusoveld.Content.Models.Kit;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.Content.Models.Props;

/// <summary>A finished prop, made once and shown wherever it is wanted. Unless it says otherwise it stands on its origin and faces +z.</summary>
internal sealed class PropModel(string name, params (Shape Shape, Material Finish)[] parts)
{
    /// <summary>By here the forest has hidden anything smaller than a house.</summary>
    private const float LostInForest = 48f;

    private readonly Material[] finishes = [.. parts.Select(part => part.Finish)];

    public PropModel(string name, Shape rough) : this(name, (rough, PropMaterials.Rough)) { }

    public Mesh Mesh { get; } = Shape.ToMesh(name, [.. parts.Select(part => part.Shape)]);

    /// <summary>Leaves it undrawn from afar.</summary>
    public PropModel Small()
    {
        Mesh.AddLevel(null, LostInForest);
        return this;
    }

    public Node Place(Node? parent, Vector3 position = default, float yaw = 0f)
    {
        var node = new Node(Mesh.Name, parent) { LocalPosition = position, LocalRotation = Quaternion.Euler(0f, yaw, 0f) };
        node.Add(new MeshView(Mesh, finishes));
        return node;
    }
}
