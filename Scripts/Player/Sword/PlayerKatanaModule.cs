using Lusoveld.Katana;

namespace Lusoveld.Player;

// TODO: fill in.
/// <summary>The katana in the player's hands.</summary>
public sealed class PlayerKatanaModule : Component
{
    public BladeCutter? Cutter => null;

    public float BoostedCutBudget => 0f;
}
