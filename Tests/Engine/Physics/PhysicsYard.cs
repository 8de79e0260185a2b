/*
 * Builds the ground, props and loose bodies that physics tests place in their scenes. Each method
 * makes a node, adds its collider and, for a loose body, the Body after it, then returns the part
 * a test goes on to use.
 */
using Lusoveld.Engine.Physics;

namespace Lusoveld.Tests.Physics;

/// <summary>Ground, props and loose bodies for physics tests.</summary>
internal static class PhysicsYard
{
    /// <summary>
    /// Apart from layer 0, where props start, so that mask 1 finds props without the ground.
    /// </summary>
    public const int GroundLayer = 3;

    public static HeightGrid AddGround(Func<float, float, float> heightAt)
    {
        // Covers -60 to 60 on both axes; beyond that there is no ground.
        var grid = new HeightGrid(new Rect(-60f, -60f, 120f, 120f), 1f, heightAt);
        new Node("Ground") { Layer = GroundLayer }.Add(new TerrainCollider(grid));
        return grid;
    }

    public static BoxCollider AddBox(Vector3 center, Vector3 size) =>
        new Node("Box") { Position = center }.Add(new BoxCollider { Size = size });

    public static HullCollider AddRock(Vector3 center, Vector3 halfSize)
    {
        // Points on a unit sphere: the pitch climbs by 0.3 degrees a step while the heading turns
        // by 137.5, which spreads them all round. Radius 1 lets the node's scale serve as the half
        // size.
        var points = Enumerable.Range(0, 600).Select(i => Quaternion.Euler(i * 0.3f - 90f, i * 137.5f, 0f) * Vector3.Forward);
        return new Node("Rock") { Position = center, LocalScale = halfSize }.Add(new HullCollider([.. points]));
    }

    /// <summary>A pole whose origin is at its foot, far from its centre of mass.</summary>
    public static Body AddPole(Vector3 foot, Quaternion rotation, float length, float radius = 0.03f)
    {
        var node = new Node("Pole") { Position = foot, Rotation = rotation };
        node.Add(new CapsuleCollider { Radius = radius, Height = length, Center = Vector3.Up * (length * 0.5f) });
        return node.Add(new Body { Mass = 1.2f * length, LinearDamping = 0.05f, AngularDamping = 0.4f });
    }

    public static Body AddBlock(Vector3 center, Quaternion rotation, float thickness = 0.04f)
    {
        // The block gets its shape from the node's scale; its collider keeps its default size.
        var node = new Node("Block") { Position = center, Rotation = rotation, LocalScale = new Vector3(thickness, 0.45f, thickness) };
        node.Add(new BoxCollider());
        return node.Add(new Body { Mass = 0.3f, AngularDamping = 0.4f, MaxPushOutSpeed = 1.5f });
    }
}
