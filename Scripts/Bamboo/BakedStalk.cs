namespace Lusoveld.Bamboo;

/// <summary>One stalk of a baked layout.</summary>
/// <param name="Position">The stalk's base, on the ground.</param>
/// <param name="YRotation">Yaw in radians; also the stalk's own phase in the wind.</param>
/// <param name="Lean">Horizontal shear per metre of height.</param>
/// <param name="Age">0 is a shoot, 1 the oldest.</param>
/// <param name="Variant">Which of the field's meshes draws it.</param>
public record struct BakedStalk(Vector3 Position, float YRotation, Vector2 Lean, float Age, byte Variant);
