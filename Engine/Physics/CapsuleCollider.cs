namespace Lusoveld.Engine.Physics;

/// <summary>A capsule along its node's y axis.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip, the round ends included.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    internal override Solid GetSolid()
    {
        var scale = Vector3.Abs(Node.WorldScale);
        return Solid.Capsule(WorldCenter, Node.Rotation, Radius * MathF.Max(scale.X, scale.Z), Height * scale.Y);
    }
}
