/*
 * Draws a cluster size and then up to 64 random centres around the hut from a generator seeded by
 * the run. For each centre, TryGather takes the nearest fitting stalk as the heart and collects
 * the stalks closest to it. The first centre that yields the full count wins; otherwise the
 * results are emptied and the answer is false.
 */
using Lusoveld.Bamboo;

namespace Lusoveld.Run;

/// <summary>Finds a run's one cluster of golden stalks. Only the seed and the baked layout count, so a loaded run finds the same one.</summary>
public static class GoldenStalkSelector
{
    private const uint HashMultiplier = 0x7FEB352D;
    private const uint Salt = 0x601DB4B0;
    private const int CenterTries = 64;
    private const float CenterSearchRadius = 6f;

    /// <summary>
    /// Scratch list shared by all calls: each query refills it and TryTakeNearest removes what it
    /// takes, so selections must not overlap.
    /// </summary>
    private static readonly List<StalkHandle> Nearby = [];

    public static bool TrySelect(int seed, BambooField field, RunSettings settings, Vector3 hut, List<StalkHandle> results)
    {
        ArgumentNullException.ThrowIfNull(field);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(results);

        // The draws form one sequence, so adding or reordering any of them changes which stalks a
        // seed gives.
        var rng = new XorShift32(((uint)seed * HashMultiplier) ^ Salt);
        var (least, most) = settings.GoldenCount;
        // With a range of 3 to 5, a draw of 0.5 gives 3 + (int)1.5 = 4. The Min keeps a draw of 1
        // from exceeding the range.
        var count = Math.Min(least + (int)(rng.NextFloat() * (most - least + 1)), most);

        for (var attempt = 0; count >= 1 && attempt < CenterTries; attempt++)
        {
            var angle = rng.NextFloat() * MathF.PI * 2f;
            var distance = Scalar.Lerp(settings.GoldenHutDistance.Min, settings.GoldenHutDistance.Max, rng.NextFloat());
            var center = hut + new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
            if (TryGather(field, settings, center, count, results)) return true;
        }
        // A failed try can leave a partial cluster behind.
        results.Clear();
        return false;
    }

    private static bool TryGather(BambooField field, RunSettings settings, Vector3 center, int count, List<StalkHandle> results)
    {
        field.QueryCircle(center, CenterSearchRadius, Nearby, EStalkQuery.All);
        if (!TryTakeNearest(field, settings, center, out var first)) return false;

        // The second query finds the heart again at distance zero, so it becomes the first stalk
        // of its own cluster.
        var heart = field.GetStalk(first).Position;
        field.QueryCircle(heart, settings.GoldenClusterRadius, Nearby, EStalkQuery.All);
        results.Clear();
        while (results.Count < count && TryTakeNearest(field, settings, heart, out var stalk)) results.Add(stalk);
        return results.Count == count;
    }

    private static bool TryTakeNearest(BambooField field, RunSettings settings, Vector3 point, out StalkHandle nearest)
    {
        var best = (Distance: float.PositiveInfinity, Id: int.MaxValue, Index: -1);
        for (var i = 0; i < Nearby.Count; i++)
        {
            var stalk = Nearby[i];
            var age = field.GetBakedAge(stalk);
            if (field.IsAncient(stalk) || age < settings.GoldenAgeRange.Min || age > settings.GoldenAgeRange.Max) continue;

            // Compared by squared flat distance, then stalk id, so equal distances do not depend
            // on the order the query returned.
            var rank = ((field.GetStalk(stalk).Position - point).XZ.LengthSquared(), field.GetStalkId(stalk), i);
            if (rank.CompareTo(best) < 0) best = rank;
        }

        nearest = default;
        if (best.Index < 0) return false;
        nearest = Nearby[best.Index];
        // Taken out so that the next call finds the next nearest. The changed order does no harm,
        // because the ranking compares distance and id first.
        Nearby.SwapRemoveAt(best.Index);
        return true;
    }
}
