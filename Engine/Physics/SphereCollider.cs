namespace Lusoveld.Engine.Physics;

/// <summary>A sphere, grown by the largest of its node's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override Solid GetSolid()
    {
        var scale = Vector3.Abs(Node.WorldScale);
        return Solid.Sphere(WorldCenter, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
