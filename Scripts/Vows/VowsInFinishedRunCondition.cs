using Lusoveld.Core.GameState;

namespace Lusoveld.Vows;

/// <summary>Finish a run under a number of vows at once.</summary>
public sealed class VowsInFinishedRunCondition(int count = 1) : VowUnlockCondition
{
    public int Count => count;

    public override bool IsMet(ProfileDataModel profile) => profile.Vows.MostInFinishedRun >= count;
}
