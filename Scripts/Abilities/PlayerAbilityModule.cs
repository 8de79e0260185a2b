using System.Diagnostics.CodeAnalysis;
using Lusoveld.Abilities;

namespace Lusoveld.Player;

// TODO: fill in.
public sealed class PlayerAbilityModule : Component
{
    public bool TryGetController(EAbility ability, [NotNullWhen(true)] out AbilityController? controller) => (controller = null) is not null;
}
