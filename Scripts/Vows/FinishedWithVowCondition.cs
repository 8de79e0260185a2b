using Lusoveld.Core.GameState;

namespace Lusoveld.Vows;

/// <summary>Finish a run under one particular vow.</summary>
public sealed class FinishedWithVowCondition(EVow vow = default) : VowUnlockCondition
{
    public EVow Vow => vow;

    public override bool IsMet(ProfileDataModel profile) => profile.Vows.FinishedWith.Contains(vow.ToString());
}
