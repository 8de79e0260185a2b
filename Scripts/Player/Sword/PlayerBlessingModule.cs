/*
 * Keeps movement and jumping unscaled with constant multipliers of 1, and discards event
 * subscribers.
 */
using Lusoveld.Bamboo;

namespace Lusoveld.Player;

// TODO: fill in.
public sealed class PlayerBlessingModule : Component
{
    public event Action<StalkHandle>? OnCompanionStalkCut { add { } remove { } }

    public float MovementMultiplier => 1f;

    public float JumpMultiplier => 1f;
}
