using Lusoveld.Hut;

namespace Lusoveld.Run;

/// <summary>Decorates the hut. The cosmetic named here joins the run's shuffled order, and the reward unlocks the next in that order.</summary>
public sealed class HutCosmeticReward(EHutCosmetic cosmetic = default) : ShrineReward
{
    public EHutCosmetic Cosmetic => cosmetic;
}
