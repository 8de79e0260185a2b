using Lusoveld.Engine.Physics;
using Lusoveld.Engine.Rendering;

namespace Lusoveld.CutPieces;

/// <summary>
/// A short length of bamboo lying in the forest: what the player carries home. A felled forest holds a hundred thousand,
/// so a segment gets its collider and its body only when it first needs them, and has no view of its own.
/// </summary>
public sealed class SegmentPickup : Component
{
    public const int SkinMaterialIndex = 0;
    public const int CapMaterialIndex = 1;

    /// <summary>A moving or carried segment is drawn once for its skin and once for its caps, each with values of its own.</summary>
    public const int DrawsEach = 2;

    private const float HashX = 12.9898f;
    private const float HashZ = 78.233f;
    private const float MaxDepenetrationSpeed = 1.5f;
    private const float MinMeshSize = 0.0001f;

    private readonly Mesh mesh;
    private readonly CutPieceSettings settings;
    private BoxCollider? boxCollider;
    private Body? body;

    private SegmentPickup(Mesh mesh, CutPieceSettings settings) => (this.mesh, this.settings) = (mesh, settings);

    public Body Body => body ??= AddBody();
    public bool IsDynamic { get; private set; }

    /// <summary>Of the stalk it came from.</summary>
    public float Age { get; private set; }

    public float Radius { get; private set; }
    public float Length { get; private set; }

    /// <summary>Seconds it has been slow while dynamic.</summary>
    public float RestTime { get; set; }

    public float SpawnTime { get; private set; }
    public Color Color { get; private set; }

    /// <summary>Where its skin pattern starts, so that no two segments look alike.</summary>
    public Vector2 TextureOffset { get; private set; }

    /// <summary>Its slot in the instanced draw, or -1. The grid slot and the list index are -1 likewise.</summary>
    public int InstanceChunk { get; private set; } = -1;

    public int InstanceIndex { get; private set; } = -1;
    public int GridCell { get; private set; } = -1;
    public int GridIndex { get; private set; } = -1;
    public int ListIndex { get; private set; } = -1;
    public bool IsPhysical => Node.IsActiveSelf;

    /// <summary>Where it last came to rest. Queries read this, which is much quicker than asking the node.</summary>
    internal Vector3 RestPosition { get; private set; }

    /// <summary>Makes an inactive segment.</summary>
    public static SegmentPickup Create(Node parent, Mesh cylinderMesh, CutPieceSettings settings, int layer)
    {
        var node = new Node("SegmentPickup", parent) { Layer = layer };
        node.SetActive(false);

        // Itself, and later its collider and its body.
        node.ReserveComponents(3);
        return node.Add(new SegmentPickup(cylinderMesh, settings));
    }

    public void Place(Vector3 position, Quaternion rotation, float length, float radius, float age, Color color)
    {
        (Age, Radius, Length, Color) = (age, radius, length, color);
        RestTime = 0f;
        SpawnTime = Clock.Time;
        boxCollider?.Enabled = true;
        Node.Position = position;
        Node.Rotation = rotation;
        Node.LocalScale = new Vector3(2f * radius, length, 2f * radius) / Vector3.Max(mesh.Bounds.Size, new Vector3(MinMeshSize));
        TextureOffset = new Vector2(Scalar.Fraction(position.X * HashX + position.Z * HashZ),
            Scalar.Fraction(position.Y * HashX + position.X * HashZ));
    }

    public void SetInstance(int chunk, int index) => (InstanceChunk, InstanceIndex) = (chunk, index);

    public void SetGridSlot(int cell, int index) => (GridCell, GridIndex) = (cell, index);

    public void SetListIndex(int index) => ListIndex = index;

    public void SetPhysical(bool isPhysical)
    {
        if (isPhysical == IsPhysical)
            return;

        if (isPhysical)
            boxCollider ??= Node.Add(new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size });
        Node.SetActive(isPhysical);
    }

    public void SetDynamic(bool isDynamic)
    {
        IsDynamic = isDynamic;
        RestTime = 0f;
        (isDynamic ? Body : body)?.IsKinematic = !isDynamic;
    }

    /// <summary>Hands the segment to a carrier, who moves it: nothing bumps into it any more.</summary>
    public void SetClaimed()
    {
        SetDynamic(false);
        boxCollider?.Enabled = false;
    }

    internal void SetResting()
    {
        SetDynamic(false);
        RestPosition = Node.Position;
    }

    /// <summary>Draws a segment that is moving or being carried, for this frame.</summary>
    internal void Draw(DrawOverrides propertyBlock)
    {
        if (!Node.IsActive)
            return;

        propertyBlock.Clear();
        propertyBlock.SetColor(PieceShader.Color, Color);
        propertyBlock.SetFloat(PieceShader.Age, Age);
        DrawSubmesh(CapMaterialIndex, settings.capMaterial!, propertyBlock);
        propertyBlock.SetVector(PieceShader.Tiling, new Vector4(1f, Length, TextureOffset.X, TextureOffset.Y));
        DrawSubmesh(SkinMaterialIndex, settings.pieceMaterial!, propertyBlock);
    }

    private void DrawSubmesh(int submesh, Material material, DrawOverrides overrides) =>
        Graphics.Draw(new DrawCall(mesh, material) { Submesh = submesh, Overrides = overrides, Transform = Node.LocalToWorld, Layer = Node.Layer });

    private Body AddBody() => Node.Add(new Body
    {
        IsKinematic = true,
        Mass = settings.pickupMass,
        AngularDamping = settings.angularDamping,
        MaxPushOutSpeed = MaxDepenetrationSpeed,
    });
}
