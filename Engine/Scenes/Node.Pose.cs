/*
 * Keeps a node's place in the world. The local pose is what is stored; the world pose is a cache
 * that Resolved refills from the parent's on the next read. Changes to the local pose end in
 * MarkMoved, which makes the caches of the whole subtree stale, and the world setters first
 * convert into the parent's space.
 */
namespace Lusoveld.Engine.Scenes;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world pose is worked out when it is asked for. Scale multiplies axis by axis, so nothing is ever skewed.
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private bool isWorldStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => Resolved().worldPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Resolved().worldRotation;
        set => LocalRotation = ToParentSpace(value);
    }

    public Vector3 WorldScale => Resolved().worldScale;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>
    /// Position must come first: reading it refreshes the cached rotation and scale that the later
    /// arguments take straight from their fields.
    /// </summary>
    public Matrix4x4 LocalToWorld => Matrix4x4.Pose(Position, worldRotation, worldScale);

    public void SetPose(Vector3 position, Quaternion rotation) =>
        SetLocalPose(Parent?.InverseTransformPoint(position) ?? position, ToParentSpace(rotation));

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        // An unchanged pose costs no walk of the subtree and calls no component.
        if (localPosition == position && localRotation == rotation) return;
        localPosition = position;
        localRotation = rotation;
        MarkMoved();
    }

    public Vector3 TransformPoint(Vector3 local) => Position + TransformVector(local);

    /// <summary>Turns and scales, without moving.</summary>
    public Vector3 TransformVector(Vector3 local) => Rotation * (local * WorldScale);

    /// <summary>Only turns.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformPoint(Vector3 world) => InverseTransformVector(world - Position);

    /// <summary>
    /// Undoes TransformVector in reverse: that scales and then turns, so this turns back before
    /// dividing.
    /// </summary>
    public Vector3 InverseTransformVector(Vector3 world) => Unscale(InverseTransformDirection(world), WorldScale);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>
    /// An axis scaled to zero gives 0 instead of infinity or NaN: (6, 4, 5) by (2, 0, 1) is (3, 0,
    /// 5).
    /// </summary>
    private static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0f ? 0f : v.X / scale.X, scale.Y == 0f ? 0f : v.Y / scale.Y, scale.Z == 0f ? 0f : v.Z / scale.Z);

    private Quaternion ToParentSpace(Quaternion world) =>
        (Parent is null ? world : Quaternion.Conjugate(Parent.Rotation) * world).Normalized;

    private void MarkMoved()
    {
        isWorldStale = true;
        // Told on every move, even if the cache was already stale.
        foreach (var component in Components) component.OnPoseChanged();
        foreach (var child in children) child.MarkMoved();
    }

    private Node Resolved()
    {
        if (!isWorldStale) return this;
        // The parent resolves itself first, so a read climbs only as far as the nearest fresh
        // ancestor. Unrotated, a parent at x = 10 with scale 2 puts a child's local x = 1 at 12.
        isWorldStale = false;
        (worldPosition, worldRotation, worldScale) = Parent is null
            ? (localPosition, localRotation, localScale)
            : (Parent.TransformPoint(localPosition), Parent.Rotation * localRotation, Parent.WorldScale * localScale);
        return this;
    }
}
