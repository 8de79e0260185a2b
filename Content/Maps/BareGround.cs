namespace Lusoveld.Content.Maps;

/// <summary>Keeps the undergrowth from coming up through whatever stands here, if it is active when the scene starts.</summary>
internal sealed class BareGround(float radius) : Component
{
    public bool Covers(Vector2 place) => Vector2.DistanceSquared(place, Node.Position.XZ) < radius * radius;
}
