/*
 * Moves each insect according to its state. Fly heads for the target and asks for a decision on
 * arrival or timeout; Approach steers to a perch and glides in; Perched rides the stalk until its
 * time is up; Flee races off and falls back to Fly. Steer integrates velocity into position, while
 * GlideIn and RideStalk set the position directly. Choices are left to Decide, which the flight
 * code requests through NeedsDecision.
 */
using Lusoveld.Bamboo;

namespace Lusoveld.Insects;

public sealed partial class InsectSwarm
{
    private const float SlowRadius = 0.7f;
    private const float ArriveDistance = 0.3f;

    /// <summary>Metres from its perch at which an insect stops steering and glides straight in.</summary>
    private const float DirectDistance = 0.4f;
    private const float LandDistance = 0.02f;
    private const float LandingSpeedShare = 0.35f;
    private const float WingBlendRate = 5f;
    private const float PoseTurnRate = 540f;
    private const float StalkPitch = -90f;
    private const float ApproachAccelerationScale = 2f;
    private const float FleeAccelerationScale = 4f;
    private const float PerchRetryTime = 2.5f;
    private const float MinFlightAfterFlee = 3f;
    private const float MinFacingSpeedSquared = 0.01f;
    private const float Negligible = 0.0001f;

    private void TickState(InsectWorld world, ref Insect insect)
    {
        // One timer serves each state in turn: time left for a leg or a hover, for an approach,
        // for a rest or for a flight from danger. Whoever changes the state must set it to match.
        insect.StateTimer -= world.DeltaTime;
        switch (insect.State)
        {
            case EState.Fly: TickFly(ref insect, world.DeltaTime); break;
            case EState.Approach: TickApproach(world, ref insect); break;
            case EState.Perched: TickPerched(world, ref insect); break;
            case EState.Flee: TickFlee(ref insect, world.DeltaTime); break;
        }
    }

    private void TickFly(ref Insect insect, float deltaTime)
    {
        // Counts down only in this state, so approaches and escapes don't use up flight time.
        insect.FlightLeft -= deltaTime;
        var way = insect.Target - insect.Position;
        var distance = way.Length();
        // Slows down evenly inside SlowRadius: 0.35 m from the target the wanted speed is half.
        // The test for a tiny distance avoids dividing by zero.
        var desired = distance > Negligible ? way * (MathF.Min(distance / SlowRadius, 1f) * type.Speed / distance) : Vector3.Zero;
        Steer(ref insect, desired, type.Acceleration, deltaTime);
        LevelOut(ref insect, WingBlendRate, deltaTime);
        // A hovering insect has its own position as target and would count as arrived at once, so
        // only the timer ends a hover.
        if (insect.StateTimer <= 0f || (distance < ArriveDistance && !insect.IsHovering)) insect.NeedsDecision = true;
    }

    private void TickApproach(InsectWorld world, ref Insect insect)
    {
        insect.Wings = Scalar.MoveTowards(insect.Wings, 1f, WingBlendRate * world.DeltaTime);
        var way = insect.Target - insect.Position;
        var distance = way.Length();
        // Returning here also keeps the distance above 0 for the division further down.
        if (distance <= DirectDistance)
        {
            GlideIn(world, ref insect, distance);
            return;
        }

        var speed = type.Speed * Scalar.Clamp(distance / SlowRadius, LandingSpeedShare, 1f);
        Steer(ref insect, way / distance * speed, ApproachAccelerationScale * type.Acceleration, world.DeltaTime);
        // Gives up when the perch can't be reached in time. The countdown isn't checked during the
        // final glide.
        if (insect.StateTimer <= 0f) AbortLanding(ref insect);
    }

    private void GlideIn(InsectWorld world, ref Insect insect, float distance)
    {
        var (step, turn) = (type.Speed * LandingSpeedShare * world.DeltaTime, PoseTurnRate * world.DeltaTime);
        var perchPitch = insect.HasStalk ? StalkPitch : 0f;
        insect.Position = Vector3.MoveTowards(insect.Position, insect.Target, step);
        insect.Velocity = Vector3.Zero;
        insect.Yaw = Scalar.MoveTowardsAngle(insect.Yaw, insect.PerchYaw, turn);
        insect.Pitch = Scalar.MoveTowards(insect.Pitch, perchPitch, turn);
        // The distance was measured before the move, so less the step it is what remains. Within 2
        // cm the insect lands and the pose snaps to the exact perch.
        if (distance - step > LandDistance) return;

        // The stalk may have been cut since it was chosen, so it is checked once more at
        // touchdown.
        if (insect.HasStalk && !IsStanding(world, insect.Stalk))
        {
            AbortLanding(ref insect);
            return;
        }

        (insect.State, insect.StateTimer) = (EState.Perched, world.NextRange(type.PerchTime));
        (insect.Position, insect.Yaw, insect.Pitch) = (insect.Target, insect.PerchYaw, perchPitch);
    }

    /// <summary>
    /// Goes back to flying and asks for a new target at once, because the old one is still the lost
    /// perch. The next perch search waits for PerchRetryTime.
    /// </summary>
    private static void AbortLanding(ref Insect insect)
    {
        (insect.State, insect.FlightLeft) = (EState.Fly, PerchRetryTime);
        (insect.NeedsDecision, insect.IsHovering, insect.HasStalk) = (true, false, false);
    }

    private void TickPerched(InsectWorld world, ref Insect insect)
    {
        insect.Wings = Scalar.MoveTowards(insect.Wings, 0f, WingBlendRate * world.DeltaTime);
        if (insect.HasStalk && !IsStanding(world, insect.Stalk))
        {
            // StartFlee looks only at the horizontal offset from this point, which here is just
            // the sway of the stalk. If that is under 1 cm the direction is random.
            StartFlee(world, ref insect, insect.PerchBase + Vector3.Down);
            return;
        }

        if (insect.HasStalk) RideStalk(world, ref insect);
        if (insect.StateTimer <= 0f) insect.NeedsDecision = true;
    }

    private static void RideStalk(InsectWorld world, ref Insect insect)
    {
        var bend = StalkBend.Evaluate(world.FieldSettings, world.Field.GetInstance(insect.Stalk), world.Time, world.Sway, world.WindBoost);
        var height = GetStalkHeight(world, insect.Stalk);
        // Adds the present bend to the fixed perch point instead of to the last position, so the
        // sway can't build up into drift. The bend is taken at the perch's share of the stalk: 2.1
        // m up a 6 m stalk is 0.35.
        insect.Position = insect.PerchBase + bend.GetOffset(height > 0f ? Scalar.Clamp01(insect.PerchHeight / height) : 0f).AtHeight(0f);
    }

    private static float GetStalkHeight(InsectWorld world, StalkHandle stalk) =>
        world.FieldSettings.referenceHeight * world.Field.GetInstance(stalk).HeightScale;

    /// <summary>
    /// While fleeing, Target holds a unit direction and not a place. Code that reads Target must
    /// check the state first.
    /// </summary>
    private void StartFlee(InsectWorld world, ref Insect insect, Vector3 from)
    {
        var away = (insect.Position - from).XZ;
        if (away.LengthSquared() < Negligible) away = world.NextDirection();

        (insect.State, insect.Target) = (EState.Flee, away.Normalized.AtHeight(type.FleeClimb).Normalized);
        // Spreads the length by 30 percent either way, so insects frightened together don't calm
        // down together.
        insect.StateTimer = type.FleeTime * world.NextRange((0.7f, 1.3f));
        insect.HasStalk = insect.NeedsDecision = insect.IsHovering = false;
    }

    private void TickFlee(ref Insect insect, float deltaTime)
    {
        Steer(ref insect, insect.Target * type.FleeSpeed, FleeAccelerationScale * type.Acceleration, deltaTime);
        LevelOut(ref insect, 2f * WingBlendRate, deltaTime);
        if (insect.StateTimer > 0f) return;

        (insect.State, insect.StateTimer, insect.NeedsDecision) = (EState.Fly, 0f, true);
        // Turns Target back into a place, one second ahead at the present velocity, so the insect
        // flies on smoothly until its decision comes.
        insect.Target = insect.Position + insect.Velocity;
        // Keeps a frightened insect in the air for at least 3 seconds before it looks for a perch.
        insect.FlightLeft = MathF.Max(insect.FlightLeft, MinFlightAfterFlee);
    }

    private void Steer(ref Insect insect, Vector3 desiredVelocity, float acceleration, float deltaTime)
    {
        // Limits the change of velocity: an acceleration of 4 over 0.02 s allows 0.08 m/s. The
        // position then uses the new velocity.
        insect.Velocity = Vector3.MoveTowards(insect.Velocity, desiredVelocity, acceleration * deltaTime);
        insect.Position += insect.Velocity * deltaTime;
        // Below 0.1 m/s of horizontal speed the heading means little, so the insect keeps facing
        // as it was.
        if (insect.Velocity.XZ.LengthSquared() >= MinFacingSpeedSquared)
            insect.Yaw = Scalar.MoveTowardsAngle(insect.Yaw, insect.Velocity.Yaw, type.TurnRate * deltaTime);
    }

    /// <summary>
    /// Rights an insect that left a stalk with its pitch at -90 degrees, which takes 90 / 540, or a
    /// sixth of a second, and spreads its wings alongside.
    /// </summary>
    private static void LevelOut(ref Insect insect, float wingRate, float deltaTime)
    {
        insect.Pitch = Scalar.MoveTowards(insect.Pitch, 0f, PoseTurnRate * deltaTime);
        insect.Wings = Scalar.MoveTowards(insect.Wings, 1f, wingRate * deltaTime);
    }
}
