using Lusoveld.Core.GameState;

namespace Lusoveld.Vows;

/// <summary>What a player must have done before a vow is offered.</summary>
public abstract class VowUnlockCondition
{
    public abstract bool IsMet(ProfileDataModel profile);
}
