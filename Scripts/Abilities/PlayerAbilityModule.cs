/*
 * Answers a controller lookup with false and a null controller, so callers take their branch for a
 * missing ability. The events keep no handlers: subscribing is harmless, but a subscriber is not
 * called.
 */
using System.Diagnostics.CodeAnalysis;
using Lusoveld.Abilities;
using Lusoveld.Bamboo;
using Lusoveld.Katana;

namespace Lusoveld.Player;

// TODO: fill in.
public sealed class PlayerAbilityModule : Component
{
    public event Action<EAbility>? OnAbilityStarted { add { } remove { } }

    public event Action<EAbility, int, float>? OnAbilityEnded { add { } remove { } }

    public event Action<EAbility, StalkHandle, int>? OnAbilityStalkCut { add { } remove { } }

    public event Action<EAbility, ECutResult, float, bool, bool>? OnAbilitySliced { add { } remove { } }

    public bool TryGetController(EAbility ability, [NotNullWhen(true)] out AbilityController? controller) => (controller = null) is not null;
}
