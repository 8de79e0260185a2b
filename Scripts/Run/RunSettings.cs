using System.Diagnostics.CodeAnalysis;
using Lusoveld.Audio;
using Lusoveld.Engine.Localization;

namespace Lusoveld.Run;

/// <summary>The shape of a run: what stands in the forest, how it is spread, and what finding it pays. Distances are in metres.</summary>
public sealed class RunSettings : Asset
{
    internal SlotCount[] slotCounts =
        [new(ESpawnSlotType.Grave, 1), new(ESpawnSlotType.Shrine, 5), new(ESpawnSlotType.Panda, 6), new(ESpawnSlotType.Secret, 3)];

    internal float minSlotDistance = 20f;
    internal float minHutDistance = 25f;
    internal float directionSpread = 0.7f;

    internal float graveMinAge = 0.8f;
    internal float graveAgeFloor = 0.95f;
    internal float graveAgeInnerRadius = 12f;
    internal float graveAgeRadius = 30f;

    // Rewards go by the order of discovery, not by place.
    internal ShrineReward?[] shrineRewards = [];
    internal ShrineReward?[] secretRewards = [];
    internal int fallbackCurrency = 60;
    internal LocalText[] secretLines = [];

    internal (int Min, int Max) goldenCount = (3, 5);
    internal (float Min, float Max) goldenHutDistance = (35f, 90f);
    internal (float Min, float Max) goldenAgeRange = (0.25f, 0.7f);
    internal float goldenClusterRadius = 4f;
    internal int goldenCurrency = 40;
    internal int goldenSetBonus = 150;
    internal AudioEventPreset? goldenCutSound;
    internal int goldenSparks = 24;

    public float MinSlotDistance => minSlotDistance;
    public float MinHutDistance => minHutDistance;

    /// <summary>0 leaves a type's slots to chance; 1 spreads them as evenly around the hut as it can.</summary>
    public float DirectionSpread => directionSpread;

    /// <summary>The least mean age of the bamboo that a grave may stand in.</summary>
    public float GraveMinAge => graveMinAge;

    /// <summary>The age that the bamboo around the grave is raised to: fully within the inner radius, fading out to the outer.</summary>
    public float GraveAgeFloor => graveAgeFloor;

    public float GraveAgeInnerRadius => graveAgeInnerRadius;
    public float GraveAgeRadius => graveAgeRadius;

    /// <summary>Paid in place of a reward that is missing or cannot be given.</summary>
    public int FallbackCurrency => fallbackCurrency;

    public (int Min, int Max) GoldenCount => goldenCount;
    public (float Min, float Max) GoldenHutDistance => goldenHutDistance;
    public (float Min, float Max) GoldenAgeRange => goldenAgeRange;
    public float GoldenClusterRadius => goldenClusterRadius;
    public int GoldenCurrency => goldenCurrency;

    /// <summary>Paid on top when the last golden stalk falls.</summary>
    public int GoldenSetBonus => goldenSetBonus;

    public AudioEventPreset? GoldenCutSound => goldenCutSound;
    public int GoldenSparks => goldenSparks;

    public int ShrineRewardCount => shrineRewards.Length;
    public int SecretRewardCount => secretRewards.Length;
    public int SecretLineCount => secretLines.Length;

    public int GetActiveCount(ESpawnSlotType type) => Array.Find(slotCounts, count => count.Type == type).ActiveCount;

    public bool TryGetShrineReward(int index, [NotNullWhen(true)] out ShrineReward? reward) =>
        (reward = shrineRewards.ElementAtOrDefault(index)) != null;

    public bool TryGetSecretReward(int index, [NotNullWhen(true)] out ShrineReward? reward) =>
        (reward = secretRewards.ElementAtOrDefault(index)) != null;

    public bool TryGetSecretLine(int index, out LocalText line) => (line = secretLines.ElementAtOrDefault(index)).IsSet;
}
