using Lusoveld.Progression;

namespace Lusoveld.Run;

/// <summary>Grants levels of an upgrade for free.</summary>
public sealed class UpgradeLevelReward(EUpgrade upgrade = default, int levels = 1) : ShrineReward
{
    public EUpgrade Upgrade => upgrade;

    public int Levels => levels;
}
