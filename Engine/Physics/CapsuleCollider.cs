namespace Lusoveld.Engine.Physics;

/// <summary>A capsule along its node's y axis, unless it is tilted.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip, the round ends included.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    /// <summary>Turns the capsule about its middle, in the node's space.</summary>
    public Quaternion Tilt { get; set => Change(ref field, value); } = Quaternion.Identity;

    /// <summary>
    /// When set, the ground meets the capsule as this log, whose flat ends and changing thickness a round capsule of one radius cannot
    /// follow: a tapered pole would lie on its middle's radius with its thick foot in the ground, or tip over the rim of its foot into
    /// it. Every other solid still meets the capsule round.
    /// </summary>
    public GroundLog? Log { get; set => Change(ref field, value); }

    internal override Solid GetSolid()
    {
        var scale = Vector3.Abs(Node.WorldScale);
        var girthScale = MathF.Max(scale.X, scale.Z);
        var solid = Solid.Capsule(WorldCenter, Node.Rotation * Tilt, Radius * girthScale, Height * scale.Y);
        return Log is { IsSet: true } log ? solid with { Log = log.Scaled(scale.Y, girthScale) } : solid;
    }
}
