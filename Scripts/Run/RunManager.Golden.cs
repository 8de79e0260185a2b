/*
 * Marks a few stalks as golden from the run's seed, pays currency as they are cut and adds a bonus
 * when the set is complete. PostInitialize calls PlaceGoldenStalks, which fills the shared
 * goldenStalks list and subscribes HandleStalkCut to the forest's cut event. From then on that
 * event drives the payments, until CleanUp unsubscribes and empties the list.
 */
using Lusoveld.Audio;
using Lusoveld.Bamboo;
using Lusoveld.Engine.Hosting;
using Lusoveld.Feel;

namespace Lusoveld.Run;

// The golden stalks, and what cutting them pays.
public sealed partial class RunManager
{
    private readonly List<StalkHandle> goldenStalks = [];
    private int goldenCutCount;

    /// <summary>Carries the currency paid.</summary>
    public event Action<int>? OnGoldenStalkCut;

    /// <summary>Carries the bonus paid for the last of them.</summary>
    public event Action<int>? OnGoldenStalksCleared;

    public IReadOnlyList<StalkHandle> GoldenStalks => goldenStalks;

    private void PlaceGoldenStalks(BambooFieldManager forest)
    {
        if (forest.Field is not { } field) return;
        if (!GoldenStalkSelector.TrySelect(Seed, field, settings, HutPosition, goldenStalks))
        {
            Log.Warning($"[RunManager] Seed {Seed}: the forest has no place for the golden stalks, so this run has none. " +
                "Check the golden distance and age range on the Run Settings.");
            return;
        }

        goldenStalks.ForEach(forest.SetGolden);
        // Stalks that are cut already count here without being paid: with 4 golden stalks and 3
        // cut, the next cut completes the set.
        goldenCutCount = goldenStalks.Count(field.IsCut);
        forest.OnStalkCut += HandleStalkCut;

        if (!App.IsDevelopmentBuild) return;
        Log.Info($"[RunManager] Seed {Seed}: {goldenStalks.Count} golden stalks around {field.GetStalk(goldenStalks[0]).Position}, " +
            $"{goldenCutCount} cut.");
    }

    private void HandleStalkCut(StalkHandle stalk)
    {
        if (gameContext.BambooFieldManager is not { Field: { } field } forest || !field.IsGolden(stalk)) return;

        goldenCutCount++;
        var point = field.GetStalk(stalk).Position + Vector3.Up * field.GetStumpHeight(stalk);
        AudioManager.Instance?.PlayEvent(settings.GoldenCutSound, point);
        gameContext.VfxManager?.Emit(EVfx.Sparks, point, Vector3.Up, forest.GetStalkColor(stalk), settings.GoldenSparks);
        gameContext.ProgressionManager?.AddCurrency(settings.GoldenCurrency);
        OnGoldenStalkCut?.Invoke(settings.GoldenCurrency);
        // Equality pays the bonus only on the cut that reaches the full count. If the count starts
        // full, a further cut would pass it and pay no second bonus.
        if (goldenCutCount != goldenStalks.Count) return;

        gameContext.ProgressionManager?.AddCurrency(settings.GoldenSetBonus);
        Log.Info($"[RunManager] Seed {Seed}: every golden stalk is cut.");
        OnGoldenStalksCleared?.Invoke(settings.GoldenSetBonus);
    }
}
