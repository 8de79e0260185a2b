/*
 * Decides how many insects the swarm should hold and adds or releases them. Habitat samples around
 * the camera give a density, and that times the type's maximum and the manager's share gives the
 * target count. Prewarm measures afresh and fills up at once, RefreshDensity follows the camera a
 * sample at a time, and TrySpawn adds one insect. Insects live in reused slots, so ActiveCount and
 * leavingCount must change along with them.
 */
namespace Lusoveld.Insects;

public sealed partial class InsectSwarm
{
    private const int PrewarmTriesPerInsect = 6;
    private const int DensitySamples = 32;
    private const float DensityBlend = 0.04f;
    private const float GoldenAngle = 2.399963f;

    /// <summary>Beyond this share of the spawn radius an insect may appear in plain view.</summary>
    private const float FarSpawnShare = 0.75f;

    private int spawnCursor;
    /// <summary>
    /// Raised before use, so ids start at 1. Clear leaves it alone, and ids remembered from before
    /// don't match newcomers.
    /// </summary>
    private uint nextId;
    private int densitySample;

    /// <summary>How good the habitat around the camera is on the whole.</summary>
    private float density;

    /// <summary>Fills the swarm at once.</summary>
    public void Prewarm(InsectWorld world, float share)
    {
        density = 0f;
        // Takes the mean of the whole pattern, which must be ready before the target count is
        // worked out.
        for (var sample = 0; sample < DensitySamples; sample++) density += SampleDensity(world, sample) / DensitySamples;

        var targetCount = GetTargetCount(share);
        // Spawning can fail on poor habitat, so the tries are limited: a target of 20 allows 120.
        for (var tries = PrewarmTriesPerInsect * targetCount; tries > 0 && StayingCount < targetCount; tries--) TrySpawn(world, isPrewarm: true);
    }

    public void Clear()
    {
        Array.Clear(insects);
        ActiveCount = leavingCount = 0;
    }

    /// <summary>
    /// A density of 0.5, a maximum of 40 and a share of 0.5 give 10 insects.
    /// </summary>
    private int GetTargetCount(float share) => Math.Min(Capacity, Scalar.RoundToInt(density * type.MaxCount * share));

    private float GetHabitat(InsectWorld world, Vector2 place) => world.Habitat.Sample(type.Insect, place.X, place.Y);

    /// <summary>The samples lie like a sunflower's seeds over the disc in which insects appear.</summary>
    private float SampleDensity(InsectWorld world, int sample)
    {
        // The root gives each sample an equal area: the first lies at 0.125 of the radius, the
        // last at about 0.99.
        var radius = MathF.Sqrt((sample + 0.5f) / DensitySamples) * world.Settings.SpawnRadius;
        return GetHabitat(world, world.CameraPosition.XZ + InsectWorld.DirectionAt(sample * GoldenAngle) * radius);
    }

    private void RefreshDensity(InsectWorld world)
    {
        // Each call moves the density 4 percent towards one sample, so a full round of 32 takes up
        // roughly 73 percent of a lasting change without sudden jumps.
        density += (SampleDensity(world, densitySample) - density) * DensityBlend;
        densitySample = (densitySample + 1) % DensitySamples;
    }

    private void TrySpawn(InsectWorld world, bool isPrewarm)
    {
        var inner = world.Settings.MinSpawnDistance / world.Settings.SpawnRadius;
        // Drawing the squared distance evenly spreads insects evenly over the ring, which runs
        // from 6 / 28 = 0.21 of the radius to its rim by default.
        var outward = MathF.Sqrt(world.NextRange((inner * inner, 1f)));
        var place = world.CameraPosition.XZ + world.NextDirection() * (world.Settings.SpawnRadius * outward);
        // Habitat acts as a chance: a place worth 0.3 passes about three times in ten, and one
        // worth 0 is refused.
        if (GetHabitat(world, place) <= world.NextValue() || !world.TryGetGround(place.X, place.Y, out var ground)) return;

        var point = place.AtHeight(ground + world.NextRange(type.FlyHeight));
        // The slot is taken last, so that a refused place doesn't move the cursor.
        if ((outward < FarSpawnShare && !isPrewarm && IsInView(world, point)) || !TryTakeSlot(out var slot)) return;

        // The random flight time keeps insects spawned together from looking for perches at the
        // same moment.
        insects[slot] = new Insect
        {
            IsActive = true,
            Presence = isPrewarm ? 1f : 0f,
            NeedsDecision = true,
            Id = ++nextId,
            Position = point,
            Target = point,
            Home = point,
            Yaw = world.NextValue() * 360f,
            Scale = world.SizeMultiplier * world.NextRange(type.Scale),
            Phase = world.NextValue(),
            FlightLeft = world.NextValue() * type.FlyTime.Max,
            Wings = 1f,
        };
        ActiveCount++;
    }

    private bool TryTakeSlot(out int slot)
    {
        // Starts after the slot tried last and goes round once, so a full swarm ends in false
        // instead of an endless loop.
        for (var tries = 0; tries < Capacity; tries++)
        {
            (slot, spawnCursor) = (spawnCursor, (spawnCursor + 1) % Capacity);
            if (!insects[slot].IsActive) return true;
        }

        slot = 0;
        return false;
    }

    /// <summary>
    /// Only marks the insect, which keeps its slot and stays in ActiveCount. The caller must make
    /// sure it isn't leaving yet, or it would be counted twice.
    /// </summary>
    private void StartLeaving(ref Insect insect)
    {
        insect.IsLeaving = true;
        leavingCount++;
    }
}
