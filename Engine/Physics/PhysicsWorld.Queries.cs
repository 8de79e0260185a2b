namespace Lusoveld.Engine.Physics;

// Every query sees colliders as they are now, with no step needed in between, and passes over triggers unless it says otherwise.
public static partial class PhysicsWorld
{
    /// <summary>Overlaps taken away one after another, at most, by <see cref="FindWayOut"/>.</summary>
    private const int WayOutPasses = 4;

    /// <summary>Metres left between a shape moved out and what it was in, so that it no longer counts as touching.</summary>
    private const float WayOutClearance = 0.001f;

    /// <summary>Finds the nearest hit. A ray hits neither a collider it starts in nor the ground from below.</summary>
    public static bool CastRay(Vector3 origin, Vector3 direction, float length, LayerMask layers, out RayHit hit, bool includeTriggers = false)
    {
        hit = default;
        direction = direction.Normalized;
        if (direction == Vector3.Zero) return false;

        foreach (var collider in Colliders.Along(origin, direction, length, layers.Bits))
        {
            if ((includeTriggers || !collider.IsTrigger) && collider.CastRay(origin, direction, length, out var nearer))
            {
                (hit, length) = (nearer, nearer.Distance);
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Writes one hit for each collider on the ray, in no order and as many as fit, and returns their number.</summary>
    public static int CastRayAll(Vector3 origin, Vector3 direction, float length, LayerMask layers, Span<RayHit> hits)
    {
        var count = 0;
        direction = direction.Normalized;
        foreach (var collider in Colliders.Along(origin, direction, length, layers.Bits))
        {
            if (count < hits.Length && !collider.IsTrigger && collider.CastRay(origin, direction, length, out hits[count]))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Writes the colliders that a sphere touches, as many as fit, and returns their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, LayerMask layers, Span<Collider> results) =>
        Overlap(Solid.Sphere(center, radius), layers, results);

    public static bool TouchesSphere(Vector3 center, float radius, LayerMask layers) => Touches(Solid.Sphere(center, radius), layers);

    /// <summary>Whether anything is in a box along the world's axes.</summary>
    public static bool TouchesBox(Vector3 center, Vector3 halfSize, LayerMask layers) =>
        Touches(Solid.Box(center, Quaternion.Identity, halfSize), layers);

    /// <summary>Whether anything is in the upright capsule between two sphere centres.</summary>
    public static bool TouchesCapsule(Vector3 bottom, Vector3 top, float radius, LayerMask layers) =>
        Touches(Solid.Capsule((bottom + top) * 0.5f, Quaternion.Identity, radius, top.Y - bottom.Y + 2f * radius), layers);

    /// <summary>
    /// The shortest move that takes a capsule, given by the centres of its end spheres, clear of every collider it overlaps other than
    /// the ground, one deepest overlap at a time, as the way out of one may lead into another. Zero when it overlaps nothing.
    /// </summary>
    public static Vector3 FindWayOut(Vector3 bottom, Vector3 top, float radius, LayerMask layers)
    {
        var spine = top - bottom;
        var length = spine.Length();
        var rotation = length > 0f ? Quaternion.FromTo(Vector3.Up, spine / length) : Quaternion.Identity;
        var move = Vector3.Zero;
        for (var pass = 0; pass < WayOutPasses; pass++)
        {
            var solid = Solid.Capsule((bottom + top) * 0.5f + move, rotation, radius, length + 2f * radius);
            var deepest = 0f;
            var way = Vector3.Zero;
            foreach (var collider in Colliders.Near(solid.GetBox(), layers.Bits))
            {
                if (collider.IsTrigger || collider.IsTerrain) continue;

                var gap = Gap.Between(solid, collider.Solid);
                if (gap.Width < deepest) (deepest, way) = (gap.Width, gap.Normal);
            }

            if (deepest >= 0f) break;
            move -= way * (deepest - WayOutClearance);
        }

        return move;
    }

    private static bool Touches(in Solid solid, LayerMask layers)
    {
        Collider found = null!;
        return Overlap(solid, layers, new Span<Collider>(ref found)) > 0;
    }

    private static int Overlap(in Solid solid, LayerMask layers, Span<Collider> results)
    {
        var count = 0;
        foreach (var collider in Colliders.Near(solid.GetBox(), layers.Bits))
        {
            if (count < results.Length && !collider.IsTrigger && collider.Overlaps(solid)) results[count++] = collider;
        }

        return count;
    }
}
