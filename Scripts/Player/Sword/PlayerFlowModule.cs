namespace Lusoveld.Player;

// TODO: fill in.
public sealed class PlayerFlowModule : Component
{
    public float Flow => 0f;
}
