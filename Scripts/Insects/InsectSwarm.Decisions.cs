/*
 * Chooses what an insect does next once the flight code has raised NeedsDecision. One in flight
 * may start to leave, look for a perch when its flight time is spent, hover or wander on; a
 * perched one takes off. The choice is only written into the insect, as state, target, timer and
 * perch data, and the flight code carries it out over the following frames.
 */
using Lusoveld.Bamboo;

namespace Lusoveld.Insects;

public sealed partial class InsectSwarm
{
    private const float ApproachTimeout = 8f;
    private const float TakeOffSpeed = 0.6f;

    /// <summary>Metres from a mesh's origin down to its feet.</summary>
    private const float PerchGap = 0.004f;

    /// <summary>Insects keep to this lower share of a stalk.</summary>
    private const float PerchHeightShare = 0.7f;
    private const int WanderTries = 3;
    private const int StalkTries = 3;
    private const float MinHabitat = 0.05f;

    private void Decide(InsectWorld world, ref Insect insect, int targetCount)
    {
        // Lowered in any state. During an approach or a flight from danger there is nothing to
        // choose, so the request simply lapses.
        insect.NeedsDecision = false;
        if (insect.State == EState.Fly) DecideInFlight(world, ref insect, targetCount);
        else if (insect.State == EState.Perched) TakeOff(world, ref insect);
    }

    private void DecideInFlight(InsectWorld world, ref Insect insect, int targetCount)
    {
        // Surplus insects are picked only while out of view, so the swarm doesn't thin before the
        // player's eyes.
        if (!insect.IsLeaving && StayingCount > targetCount && !IsInView(world, insect.Position)) StartLeaving(ref insect);
        if (insect.FlightLeft <= 0f)
        {
            if (TryPickPerch(world, ref insect)) return;
            // After a failed search the insect flies on for a while, which keeps it from querying
            // the field again at each decision.
            insect.FlightLeft = PerchRetryTime;
        }

        if (world.NextValue() < type.HoverChance)
            (insect.Target, insect.IsHovering, insect.StateTimer) = (insect.Position, true, world.NextRange(type.HoverTime));
        else
            PickWanderTarget(world, ref insect);
    }

    private void TakeOff(InsectWorld world, ref Insect insect)
    {
        // On a stalk PerchYaw faces the stem, so subtracting that direction pushes the insect up
        // and back, clear of it. From the ground it rises straight up.
        insect.Velocity = TakeOffSpeed * (insect.HasStalk ? Vector3.Up - Vector3.FromYaw(insect.PerchYaw) : Vector3.Up);
        (insect.State, insect.HasStalk, insect.FlightLeft) = (EState.Fly, false, world.NextRange(type.FlyTime));
        PickWanderTarget(world, ref insect);
    }

    private void PickWanderTarget(InsectWorld world, ref Insect insect)
    {
        // The pull serves as a chance: at 0.3 about three picks in ten go to the ring, the rest
        // wander as usual.
        var isLured = Glows && world.Lure.W > 0f && world.NextValue() < world.Lure.W;
        var place = isLured
            ? world.Lure.AsVector3().XZ + world.NextDirection() * world.NextRange((world.LureRing.X, world.LureRing.Y))
            : PickWanderPlace(world, insect);
        var height = world.NextRange(type.FlyHeight);
        // Where no ground is found the insect keeps its present height.
        insect.Target = place.AtHeight(world.TryGetGround(place.X, place.Y, out var ground) ? ground + height : insect.Position.Y);
        insect.IsHovering = false;

        // Twice the time that the leg should take, and a second more.
        insect.StateTimer = Vector3.Distance(insect.Target, insect.Position) / type.Speed * 2f + 1f;
    }

    /// <summary>A place nearby that suits it or, failing that, one on the way home.</summary>
    private Vector2 PickWanderPlace(InsectWorld world, in Insect insect)
    {
        for (var attempt = 0; attempt < WanderTries; attempt++)
        {
            var place = insect.Position.XZ + world.NextDirection() * world.NextRange(type.WanderDistance);
            if (GetHabitat(world, place) >= MinHabitat) return place;
        }

        var homeward = (insect.Home - insect.Position).XZ.ClampLength(type.WanderDistance.Max);
        // An insect already above its home gets its own place back, and then only its height
        // changes.
        return homeward.LengthSquared() > Negligible ? insect.Position.XZ + homeward : insect.Position.XZ;
    }

    private bool TryPickPerch(InsectWorld world, ref Insect insect)
    {
        // A kind that lands only on stalks always prefers them; one that uses both draws against
        // StalkChance.
        var prefersStalk = type.LandsOnStalks && (!type.LandsOnGround || world.NextValue() < type.StalkChance);
        // The less favoured kind of perch is the fallback, and the last line applies only when
        // stalks weren't tried first.
        var isFound = (prefersStalk && TryPickStalk(world, ref insect))
            || (type.LandsOnGround && TryPickGround(world, ref insect))
            || (!prefersStalk && type.LandsOnStalks && TryPickStalk(world, ref insect));
        if (isFound) (insect.State, insect.StateTimer, insect.Target, insect.IsHovering) = (EState.Approach, ApproachTimeout, insect.PerchBase, false);
        return isFound;
    }

    private bool TryPickStalk(InsectWorld world, ref Insect insect)
    {
        var count = world.Field.QueryCircle(insect.Position, type.PerchSearchRadius, world.StalkBuffer, EStalkQuery.Standing);
        for (var attempt = 0; attempt < StalkTries && count > 0; attempt++)
        {
            // The cap keeps the index inside the results even if the random value reaches 1: with
            // 10 stalks, 10 becomes 9.
            var handle = world.StalkBuffer[Math.Min((int)(world.NextValue() * count), count - 1)];
            // A stalk 5 m high offers perches up to 3.5 m. If the type's lowest perch lies above
            // that, the stalk is refused, so the height chosen below can't fall under the type's
            // minimum.
            var highest = GetStalkHeight(world, handle) * PerchHeightShare;
            if (world.FieldManager.IsRegrowing(handle) || type.PerchHeight.Min > highest) continue;

            var stalk = world.Field.GetStalk(handle);
            // Lands on the side the insect comes from. Straight above the stem there is no such
            // side, and a fixed direction avoids normalising a zero vector.
            var outward = (insect.Position - stalk.Position).Flat;
            outward = outward.LengthSquared() > Negligible ? outward.Normalized : Vector3.Forward;
            insect.PerchHeight = MathF.Min(world.NextRange(type.PerchHeight), highest);
            // Follows the leaning stem up to the perch, then steps out by its radius and the feet
            // gap: a lean of 0.1 at 2 m height shifts the perch 0.2 m sideways.
            insect.PerchBase = stalk.Position + stalk.Lean.AtHeight(1f) * insect.PerchHeight
                + outward * (world.Field.GetRadius(handle) + insect.Scale * PerchGap);
            (insect.PerchYaw, insect.Stalk, insect.HasStalk) = ((-outward).Yaw, handle, true);
            return true;
        }

        return false;
    }

    private bool TryPickGround(InsectWorld world, ref Insect insect)
    {
        var place = insect.Position.XZ + world.NextDirection() * (world.NextValue() * type.PerchSearchRadius);
        // Ground perches need fitting habitat, known ground and no water over it; a single failed
        // try ends this search.
        if (GetHabitat(world, place) < MinHabitat || !world.TryGetGround(place.X, place.Y, out var ground)
            || world.IsUnderWater(place.X, ground, place.Y))
            return false;

        (insect.PerchBase, insect.PerchYaw) = (place.AtHeight(ground + insect.Scale * PerchGap), world.NextValue() * 360f);
        (insect.PerchHeight, insect.HasStalk) = (0f, false);
        return true;
    }
}
