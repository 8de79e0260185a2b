using Lusoveld.Bamboo;

namespace Lusoveld.Player;

// Stalks have no colliders: the body is kept out of them, and inside the forest's hard limit, from the field's own data.
public sealed partial class PlayerMovementModule
{
    private const float QueryMargin = 0.15f;

    private readonly List<StalkHandle> stalkBuffer = [];
    private List<StalkHandle> touchedStalks = [];
    private List<StalkHandle> previouslyTouchedStalks = [];
    private ForestBoundary boundary;

    /// <summary>Raised once for each new contact.</summary>
    public event Action<StalkHandle>? OnAncientTouched;

    /// <summary>Raised once for each new contact that is fast enough, with the speed into the stalk.</summary>
    public event Action<StalkHandle, float>? OnStalkBrushed;

    /// <summary>Returns as much of a level move as the stalks and the hard limit allow.</summary>
    private Vector3 ResolveStalks(Vector3 start, Vector3 displacement)
    {
        (touchedStalks, previouslyTouchedStalks) = (previouslyTouchedStalks, touchedStalks);
        touchedStalks.Clear();
        if (fieldManager?.Field is not { } field) return displacement;

        var target = start + displacement;
        var entryVelocity = horizontalVelocity;
        field.QueryCircle(target, settings.StalkCollisionRadius + settings.AncientCollisionPadding + QueryMargin, stalkBuffer, EStalkQuery.All);

        var isPushed = true;
        for (var pass = 0; isPushed && pass < settings.PushOutIterations; pass++)
        {
            isPushed = false;
            foreach (var stalk in stalkBuffer) isPushed |= TryPushOut(field, stalk, entryVelocity, ref target);
        }

        if (boundary.TryClampToHardLimit(ref target, out var outward)) StopAgainst(-outward);
        return (target - start).Flat;
    }

    private bool TryPushOut(BambooField field, StalkHandle stalk, Vector3 entryVelocity, ref Vector3 target)
    {
        var isAncient = field.IsAncient(stalk);
        if (field.IsWalkable(stalk) || (IsDashing && !isAncient)) return false;

        var contactRadius = settings.StalkCollisionRadius + field.GetRadius(stalk) + (isAncient ? settings.AncientCollisionPadding : 0f);
        var away = (target - field.GetStalk(stalk).Position).Flat;
        var distance = away.Length();
        if (distance >= contactRadius) return false;

        var normal = distance > MinMoveDistance ? away / distance : -Node.Forward;
        target += normal * (contactRadius - distance);
        StopAgainst(normal);

        if (touchedStalks.Contains(stalk)) return true;
        touchedStalks.Add(stalk);
        if (previouslyTouchedStalks.Contains(stalk)) return true;

        Brush(stalk, entryVelocity, normal);
        if (isAncient) OnAncientTouched?.Invoke(stalk);
        return true;
    }

    /// <summary>Takes from the velocity whatever goes into a surface, and leaves what slides along it.</summary>
    private void StopAgainst(Vector3 normal) => horizontalVelocity -= normal * MathF.Min(0f, Vector3.Dot(horizontalVelocity, normal));

    private void Brush(StalkHandle stalk, Vector3 velocity, Vector3 normal)
    {
        var speed = -Vector3.Dot(velocity, normal);
        if (speed < settings.BrushMinSpeed) return;

        fieldManager?.AddWobble(stalk, velocity.Flat.Normalized.XZ * MathF.Min(settings.BrushWobbleMax, settings.BrushWobblePerSpeed * speed));
        OnStalkBrushed?.Invoke(stalk, speed);
    }
}
