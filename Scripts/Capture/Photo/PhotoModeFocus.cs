using Lusoveld.Bamboo;
using Lusoveld.Engine.Physics;

namespace Lusoveld.Capture;

/// <summary>Finds what the camera is looking at. Stalks have no colliders, so they are searched as upright cylinders.</summary>
public sealed class PhotoModeFocus
{
    public const float StepLength = 1f;
    public const float StalkMargin = 0.3f;
    public const float MinHorizontal = 0.01f;

    private readonly PhotoModeSettings settings;
    private readonly BambooFieldManager? fieldManager;
    private readonly List<StalkHandle> stalks = [];

    private PhotoModeFocus(PhotoModeSettings settings, BambooFieldManager? fieldManager) =>
        (this.settings, this.fieldManager) = (settings, fieldManager);

    public static PhotoModeFocus Create(PhotoModeSettings settings, BambooFieldManager? fieldManager)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new PhotoModeFocus(settings, fieldManager);
    }

    public bool TryFind(Ray ray, out float distance)
    {
        var isHit = PhysicsWorld.CastRay(ray.Origin, ray.Direction, settings.AutofocusRange, settings.AutofocusMask, out var hit);
        distance = isHit ? hit.Distance : settings.AutofocusRange;
        return TryFindStalk(ray, ref distance) || isHit;
    }

    /// <param name="origin">Of the ray, seen from above.</param>
    /// <param name="heading">The ray's direction seen from above, one long.</param>
    /// <param name="horizontal">Metres over the ground for each metre along the ray.</param>
    /// <param name="stalk">Its lean is ignored.</param>
    /// <param name="radius">The stalk's.</param>
    /// <param name="distance">Along the ray, to the near side.</param>
    private static bool TryHitCylinder(Vector2 origin, Vector2 heading, float horizontal, in BakedStalk stalk, float radius, out float distance)
    {
        var offset = stalk.Position.XZ - origin;
        var ahead = Vector2.Dot(offset, heading);
        var sqrHalfChord = radius * radius - (offset.LengthSquared() - ahead * ahead);
        var isHit = ahead > 0f && sqrHalfChord >= 0f;
        distance = isHit ? MathF.Max(0f, ahead - MathF.Sqrt(sqrHalfChord)) / horizontal : 0f;
        return isHit;
    }

    /// <summary>Shortens the distance to that of the first stalk within it.</summary>
    private bool TryFindStalk(Ray ray, ref float distance)
    {
        var horizontal = ray.Direction.XZ.Length();
        if (fieldManager?.Field is not { } field || horizontal < MinHorizontal) return false;

        var (heading, limit, isHit) = (ray.Direction.XZ / horizontal, horizontal * distance, false);
        for (var covered = 0f; covered <= limit; covered += StepLength)
        {
            fieldManager.QueryCircle(ray.Origin + heading.AtHeight(0f) * covered, StepLength / 2f + StalkMargin, stalks, EStalkQuery.Standing);
            foreach (var handle in stalks)
            {
                var stalk = field.GetStalk(handle);
                if (!TryHitCylinder(ray.Origin.XZ, heading, horizontal, stalk, field.GetRadius(handle), out var along) || along >= distance)
                    continue;

                var height = ray.PointAt(along).Y - stalk.Position.Y;
                if (height < 0f || height > fieldManager.FieldData!.AgeSettings.GetHeight(stalk.Age)) continue;

                // The circles overlap, so the next one may still hold a stalk whose near side is nearer.
                if (!isHit) limit = covered + StepLength;
                (distance, isHit) = (along, true);
            }
        }

        return isHit;
    }
}
