using Lusoveld.Abilities;
using Lusoveld.Content.Sounds;
using Lusoveld.Engine.Localization;
using Lusoveld.Hut;
using Lusoveld.Progression;
using Lusoveld.Run;

namespace Lusoveld.Content.Tuning;

/// <summary>What a run holds, and what each find gives.</summary>
internal static class RunTuning
{
    private const int SecretLineCount = 8;

    public static RunSettings Create() => new()
    {
        Name = "Run",
        slotCounts =
            [new(ESpawnSlotType.Grave, 1), new(ESpawnSlotType.Shrine, 8), new(ESpawnSlotType.Panda, 6), new(ESpawnSlotType.Secret, 3)],

        // The abilities come early, so that a short run has them too, and the third shrine points the way on.
        shrineRewards =
        [
            new UnlockAbilityReward(EAbility.BladeTornado),
            new UnlockAbilityReward(EAbility.Dash),
            new RevealPoiReward(canRevealGrave: true),
            new UnlockAbilityReward(EAbility.KatanaThrow),
            new PandaReward(),
            new UnlockAbilityReward(EAbility.AncientSpirit),
            new UpgradeLevelReward(EUpgrade.Sharpness),
            new CurrencyReward(300),
        ],
        secretRewards = [.. Enum.GetValues<EHutCosmetic>().Select(cosmetic => new HutCosmeticReward(cosmetic))],
        secretLines = [.. Enumerable.Range(1, SecretLineCount).Select(number => new LocalText($"secret.line{number}"))],
        goldenCutSound = CutSounds.Golden,
    };
}
