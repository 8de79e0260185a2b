/*
 * Chooses the active slots of a run by seeded draws, weighing chance against an even spread around
 * the hut. CollectCandidates turns scene slots into plain data with the age of their bamboo, and
 * Select works on that data. For each type, Select fills the static Pool with the slots that
 * qualify and then moves them one by one into the results through PickNext. Later picks depend on
 * earlier ones, since distance and direction are measured against the results so far. The same
 * seed gives the same slots only if candidates and settings are also the same.
 */
using Lusoveld.Bamboo;

namespace Lusoveld.Run;

/// <summary>Decides from the seed alone which slots a run uses. A change here changes every seed that players have shared.</summary>
public static class SpawnSlotSelector
{
    private const uint TypeHashStep = 0x85EBCA6B;
    private const uint HashMultiplierA = 0x7FEB352D;
    private const uint HashMultiplierB = 0x846CA68B;
    /// <summary>
    /// With a direction spread of 1 the draw would have no weight, and the first slot of a type has
    /// spread 1 everywhere. This small share lets the draw still decide.
    /// </summary>
    private const float TieBreak = 0.001f;

    /// <summary>
    /// Pool and Stalks are static working lists reused between calls, so two selections must not
    /// overlap.
    /// </summary>
    private static readonly List<SpawnSlotCandidate> Pool = [];
    private static readonly List<StalkHandle> Stalks = [];

    /// <summary>Gives each type a generator of its own, so that one type's count does not disturb the draws of another.</summary>
    public static uint Hash(int seed, ESpawnSlotType type)
    {
        // Adding 1 keeps a type of value 0 from hashing the bare seed. The arithmetic is expected
        // to wrap at 32 bits.
        var x = (uint)seed + ((uint)type + 1) * TypeHashStep;
        x = (x ^ (x >> 16)) * HashMultiplierA;
        x = (x ^ (x >> 15)) * HashMultiplierB;
        return x ^ (x >> 16);
    }

    public static void CollectCandidates(IReadOnlyList<SpawnSlotComponent> slots, BambooField? field, List<SpawnSlotCandidate> results)
    {
        results.Clear();
        foreach (var slot in slots.Where(slot => slot.Exists() && !string.IsNullOrEmpty(slot.SlotId)))
        {
            var position = slot.Node.Position;
            var age = GetFootprintAge(field, position, slot.Radius);
            results.Add(new SpawnSlotCandidate(slot.SlotId, slot.SlotType, position, slot.Radius, age));
        }
    }

    /// <summary>The mean baked age under a circle, removed stalks included; 0 where nothing grows.</summary>
    public static float GetFootprintAge(BambooField? field, Vector3 center, float radius)
    {
        // Age 0 fails any positive grave age, so without a field FillPool ends up dropping the age
        // rule.
        if (field == null) return 0f;

        var (sum, count) = (0f, 0);
        // Removed stalks are queried as well, so clearing the bamboo around a slot does not change
        // its age.
        foreach (var query in (ReadOnlySpan<EStalkQuery>)[EStalkQuery.All, EStalkQuery.Removed])
        {
            count += field.QueryCircle(center, radius, Stalks, query);
            foreach (var stalk in Stalks) sum += field.GetBakedAge(stalk);
            Stalks.Clear();
        }
        // Baked ages of 0.9 and 0.8 give 0.85, old enough for a grave at the default 0.8.
        return count > 0 ? sum / count : 0f;
    }

    /// <summary>Always takes as many slots as it can, bending its rules if it must; each rule bent adds a warning.</summary>
    public static void Select(
        int seed, RunSettings settings, Vector3 hut, List<SpawnSlotCandidate> candidates, List<SpawnSlotCandidate> results,
        List<string>? warnings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(candidates);
        ArgumentNullException.ThrowIfNull(results);

        results.Clear();
        // Sorts the caller's list in place. The draws follow list order, so without this a
        // reordered scene would change the result of a seed.
        candidates.Sort(static (a, b) => string.CompareOrdinal(a.Id, b.Id));
        // Types go in the order of their enum values, and later ones must keep their distance from
        // slots already taken by earlier ones.
        foreach (var type in Enum.GetValues<ESpawnSlotType>())
        {
            var rng = new XorShift32(Hash(seed, type));
            var count = settings.GetActiveCount(type);
            FillPool(type, count, settings, hut, candidates, warnings);
            if (Pool.Count < count) warnings?.Add($"{type}: {count} should be active but only {Pool.Count} slots qualify.");

            for (var left = Math.Min(count, Pool.Count); left > 0; left--)
            {
                var index = PickNext(ref rng, settings, hut, results, out var isRelaxed);
                if (isRelaxed)
                    warnings?.Add($"{type}: no slot left that is {settings.MinSlotDistance:0.#} m from every active slot; took the farthest one.");
                // Must be added before the next pick, which measures its gap and spread against
                // the results.
                results.Add(Pool[index]);
                Pool.RemoveAt(index);
            }
        }
        Pool.Clear();
    }

    private static void FillPool(
        ESpawnSlotType type, int count, RunSettings settings, Vector3 hut, List<SpawnSlotCandidate> candidates, List<string>? warnings)
    {
        // Each attempt refills Pool from the start with fewer rules: first all of them, then
        // without the hut distance, then, for the grave alone, without the age.
        if (TryFill(slot => IsOldEnough(slot) && IsFarFromHut(slot))) return;

        warnings?.Add($"{type}: fewer than {count} slots are {settings.MinHutDistance:0.#} m from the hut; that rule is ignored for this type.");
        // Other types have no age rule, so there is nothing more to drop and they keep what was
        // found, even if it is too few.
        if (TryFill(IsOldEnough) || type != ESpawnSlotType.Grave) return;

        warnings?.Add($"Grave: no slot in bamboo of age {settings.GraveMinAge:0.##} or older; the grave may end up in young bamboo.");
        TryFill(_ => true);

        bool IsOldEnough(SpawnSlotCandidate slot) => type != ESpawnSlotType.Grave || slot.Age >= settings.GraveMinAge;

        bool IsFarFromHut(SpawnSlotCandidate slot) =>
            (slot.Position - hut).XZ.LengthSquared() >= settings.MinHutDistance * settings.MinHutDistance;

        bool TryFill(Predicate<SpawnSlotCandidate> qualifies)
        {
            // Pool keeps its contents when the count is not reached, so the last attempt is the
            // one that Select uses.
            Pool.Clear();
            Pool.AddRange(candidates.Where(slot => slot.Type == type && qualifies(slot)));
            return Pool.Count >= count;
        }
    }

    /// <summary>The best-scoring slot that keeps its distance from those chosen; when none does, the farthest.</summary>
    private static int PickNext(ref XorShift32 rng, RunSettings settings, Vector3 hut, List<SpawnSlotCandidate> chosen, out bool isRelaxed)
    {
        var best = (Index: -1, Score: float.NegativeInfinity);
        var farthest = (Index: 0, Gap: float.NegativeInfinity);
        for (var i = 0; i < Pool.Count; i++)
        {
            // Drawn before the distance check, so rejected slots use up a number too and the later
            // draws do not shift when the distance rule changes.
            var draw = rng.NextFloat();
            var gap = GetSquaredGap(Pool[i], chosen);
            if (gap > farthest.Gap) farthest = (i, gap);
            // Both sides are squared, so the default 20 m is compared as 400.
            if (gap < settings.MinSlotDistance * settings.MinSlotDistance) continue;

            // At the default spread of 0.7, a draw of 0.5 opposite the others scores 0.8505, while
            // a draw of 0.9 in line with one scores 0.2709.
            var score = Scalar.Lerp(draw, GetSpread(Pool[i], hut, chosen), settings.DirectionSpread) + draw * TieBreak;
            // An equal score keeps the earlier slot, the one with the lower id.
            if (score > best.Score) best = (i, score);
        }
        isRelaxed = best.Index < 0;
        return isRelaxed ? farthest.Index : best.Index;
    }

    private static float GetSquaredGap(SpawnSlotCandidate slot, List<SpawnSlotCandidate> chosen)
    {
        // Stays infinite while nothing is chosen, so the first pick passes any distance rule.
        // Slots of all types count here, unlike in GetSpread.
        var gap = float.PositiveInfinity;
        foreach (var other in chosen) gap = MathF.Min(gap, (other.Position - slot.Position).XZ.LengthSquared());
        return gap;
    }

    /// <summary>Seen from the hut: 0 in line with a chosen slot of the same type, 1 opposite all of them.</summary>
    private static float GetSpread(SpawnSlotCandidate slot, Vector3 hut, List<SpawnSlotCandidate> chosen)
    {
        var spread = 1f;
        foreach (var other in chosen)
        {
            if (other.Type != slot.Type) continue;
            // The chosen slot nearest in direction decides: others 90 and 180 degrees away give
            // 0.5 and 1, so the result is 0.5.
            spread = MathF.Min(spread, MathF.Abs(Scalar.DeltaAngle((slot.Position - hut).Yaw, (other.Position - hut).Yaw)) / 180f);
        }
        return spread;
    }
}
