using Lusoveld.Katana;
using Lusoveld.Look;
using Lusoveld.Maps;
using Lusoveld.Vows;

namespace Lusoveld.Stats;

/// <summary>A finished run: its figures, how they compare with earlier runs, and what it unlocked.</summary>
public sealed class RunResult(int seed, ETimeOfDay timeOfDay, IReadOnlyList<EVow> vows, int statCount)
{
    private readonly Figure[] figures = new Figure[statCount];
    private readonly List<EVow> unlockedVows = [];
    private readonly List<EKatanaSkin> unlockedKatanaSkins = [];
    private readonly List<EMap> unlockedMaps = [];

    public int Seed => seed;
    public ETimeOfDay TimeOfDay => timeOfDay;
    public IReadOnlyList<EVow> Vows { get; } = [.. vows];
    public IReadOnlyList<EVow> UnlockedVows => unlockedVows;
    public IReadOnlyList<EKatanaSkin> UnlockedKatanaSkins => unlockedKatanaSkins;
    public IReadOnlyList<EMap> UnlockedMaps => unlockedMaps;

    public float GetValue(ERunStat stat) => Of(stat).Value;

    /// <summary>What the value is out of; 0 for most statistics.</summary>
    public int GetTotal(ERunStat stat) => Of(stat).Total;

    /// <summary>The best yet on this map under these vows.</summary>
    public bool IsNewBest(ERunStat stat) => Of(stat).IsNewBest;

    public bool IsNewOverallBest(ERunStat stat) => Of(stat).IsNewOverallBest;

    /// <summary>The best on this map under these vows, as it stood before this run.</summary>
    public bool TryGetPreviousBest(ERunStat stat, out float value)
    {
        value = Of(stat).PreviousBest ?? 0f;
        return Of(stat).PreviousBest.HasValue;
    }

    public void SetValue(ERunStat stat, float value, int total) => (Of(stat).Value, Of(stat).Total) = (value, total);

    public void SetPreviousBest(ERunStat stat, float value) => Of(stat).PreviousBest = value;

    public void SetNewBest(ERunStat stat) => Of(stat).IsNewBest = true;

    public void SetNewOverallBest(ERunStat stat) => Of(stat).IsNewOverallBest = true;

    public void AddUnlockedVow(EVow vow) => unlockedVows.Add(vow);

    public void AddUnlockedKatanaSkin(EKatanaSkin skin) => unlockedKatanaSkins.Add(skin);

    public void AddUnlockedMap(EMap map) => unlockedMaps.Add(map);

    private ref Figure Of(ERunStat stat) => ref figures[(int)stat];

    private record struct Figure(float Value, int Total, float? PreviousBest, bool IsNewBest, bool IsNewOverallBest);
}
