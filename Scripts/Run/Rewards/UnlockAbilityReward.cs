/*
 * Carries an ability; RunManager unlocks it unless a vow forbids abilities.
 */
using Lusoveld.Abilities;

namespace Lusoveld.Run;

/// <summary>Teaches an ability.</summary>
public sealed class UnlockAbilityReward(EAbility ability = default) : ShrineReward
{
    public EAbility Ability => ability;
}
