using Lusoveld.Engine.Physics;

namespace Lusoveld.Core.GameState;

/// <summary>Checks a position from a save against the map, since nothing brings back whoever is put down beyond its edge.</summary>
public static class SavedPlace
{
    /// <summary>Metres from the hut that no map reaches.</summary>
    public const float Farthest = 1000f;

    /// <summary>Metres; no ground is this far above or below the hut.</summary>
    private const float Ceiling = 200f;

    /// <summary>Metres that a resting body may seem to be sunk into the ground.</summary>
    private const float Tolerance = 0.25f;

    /// <summary>The position itself, or the ground there if it is buried or in the clouds; null where the map has no ground.</summary>
    public static Vector3? OnMap(Vector3 saved)
    {
        if (!PhysicsWorld.CastRay(saved with { Y = Ceiling }, Vector3.Down, 2f * Ceiling, LayerMask.Of(GameLayers.Terrain), out var ground))
            return null;

        return saved.Y >= ground.Point.Y - Tolerance && saved.Y <= Ceiling ? saved : ground.Point;
    }
}
