namespace Lusoveld.Engine.Physics;

/// <summary>A capsule along its node's y axis, unless it is tilted.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip, the round ends included.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    /// <summary>Turns the capsule about its middle, in the node's space.</summary>
    public Quaternion Tilt { get; set => Change(ref field, value); } = Quaternion.Identity;

    internal override Solid GetSolid()
    {
        var scale = Vector3.Abs(Node.WorldScale);
        return Solid.Capsule(WorldCenter, Node.Rotation * Tilt, Radius * MathF.Max(scale.X, scale.Z), Height * scale.Y);
    }
}
