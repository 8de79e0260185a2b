/*
 * Is met once the profile's tally of finished runs reaches the count, one by default.
 */
using Lusoveld.Core.GameState;

namespace Lusoveld.Vows;

/// <summary>Finish a number of runs.</summary>
public sealed class RunsFinishedCondition(int count = 1) : VowUnlockCondition
{
    public int Count => count;

    public override bool IsMet(ProfileDataModel profile) => profile.RunsFinished >= count;
}
