namespace Lusoveld.Engine.Physics;

/// <summary>A box along its node's axes, scaled with the node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    internal override Solid GetSolid() => Solid.Box(WorldCenter, Node.Rotation, Vector3.Abs(Size * Node.WorldScale) * 0.5f);
}
