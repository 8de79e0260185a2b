/*
 * Compares by value, so corners weld only when all four parts match.
 */
namespace Lusoveld.Content.Models.Kit;

internal readonly record struct ShapeVertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv);
